namespace Bouncefall;

public static partial class Data
{
    /// <summary>The state of the one level being played. Nothing of it is saved.</summary>
    public static partial class Ingame
    {
        public static int level;
        public static GAME_STATE m_state;
        public static int score;
        public static int secondStarScore;
        public static int maxStarScore;
        /// <summary>Bricks destroyed since the player last got control.</summary>
        public static int brickCombo;
        /// <summary>Gems picked up whose flight to the counter is still playing.</summary>
        public static int gemCount;
        /// <summary>Gems credited to the wallet during the current round.</summary>
        public static int roundGem;
        public static int splashEnergyCount;
        public static bool enableSplash;
        public static int addBallWithBuff;
        public static bool enableAddBallWithItem;
        public static bool enableAddBallWithAds;
        public static bool isFirstClearMap;
        public static bool isEnableContinueAds;
        public static int continueGemCount;
        /// <summary>Gem prices of the first to fifth gem continue.</summary>
        public static readonly int[] arrayContinueGem = [200, 300, 400, 500, 1000];
        public static FreeItemInfo? freeItemInfo;
        public static int mapX;
        public static int mapY;
        /// <summary>Degrees; swings between -45 and 45.</summary>
        public static float random90;
        /// <summary>Degrees; turns clockwise, never wrapped.</summary>
        public static float random360;
    }
}
