namespace Bouncefall;

/// <summary>A map theme's lock.</summary>
public sealed class SaveTheme
{
    public int index;
    public bool isOpen;
}
