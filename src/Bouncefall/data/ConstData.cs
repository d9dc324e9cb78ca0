namespace Bouncefall;

/// <summary>The game-wide fixed values.</summary>
public static class ConstData
{
    public const int levelCount = 1000;
    /// <summary>Balls of a shot before additions.</summary>
    public const int baseBallCount = 50;
    /// <summary>Drawn side of a one-cell brick, board units.</summary>
    public const float brickImgSize = 0.63f;
    /// <summary>Collision side of a one-cell brick, board units.</summary>
    public const float brickAreaSize = 0.64f;
    /// <summary>Pitch between cell origins, board units.</summary>
    public const float blockGap = 0.65f;
    public const float twoStarScoreRate = 5.0f;
    public const float threeStarScoreRate = 10.0f;
    public const int adsGemCount = 50;
    public const int passFreeGem = 10;
    public const int passPayGem = 100;
    public const int lvBonusGem = 20;
    public const int splashEnergyMaxCount = 5;
    public const float ballSmallRadius = 10.0f;
    public const float ballMediumRadius = 11.0f;
    public const float ballLargeRadius = 12.0f;

    /// <summary>Where the game can be found, for the share text and the review prompt.</summary>
    public const string storeLink = "https://bouncefall.example/download";
    public const string publisherLink = "https://bouncefall.example";
    public const string shareLink = "https://bouncefall.example/s";
}
