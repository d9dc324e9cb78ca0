namespace Bouncefall;

/// <summary>A map theme joined with its lock.</summary>
public sealed class ThemeData
{
    public int index;
    public int openLv;
    public int price;
    public SaveTheme saveData = new();
}
