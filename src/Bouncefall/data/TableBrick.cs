namespace Bouncefall;

/// <summary>The flags of one brick shape.</summary>
public sealed class TableBrick
{
    public int index;
    public string name = "";
    public bool breachable;
    public bool movedown;
    public bool color_exchange;
    public bool rotation;
}
