namespace Bouncefall;

/// <summary>A ball skin joined with its progress.</summary>
public sealed class BallData
{
    public int index;
    public int price;
    public int size;
    public float radius;
    public int openLevel;
    public int addBallCount;
    public bool isNewOpenBall;
    public SaveBall saveData = new();
}
