namespace Bouncefall.Tests.EndToEnd;

/// <summary>A window rectangle, left, top, right and bottom, as <see cref="WindowDriver.WaitFor"/> takes it.</summary>
public readonly record struct WindowRect(int X0, int Y0, int X1, int Y1)
{
    public (int, int, int, int) Tuple => (X0, Y0, X1, Y1);
    public int MidY => (Y0 + Y1) / 2;
}
