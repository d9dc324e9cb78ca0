namespace Bouncefall;

/// <summary>A map theme, in enumeration order.</summary>
public sealed class TableTheme
{
    public int index;
    public int openlevel;
    public int price;
}
