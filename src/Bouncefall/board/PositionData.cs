namespace Bouncefall;

/// <summary>A board cell, copied by value.</summary>
public struct PositionData(int x, int y)
{
    public int x = x;
    public int y = y;
}
