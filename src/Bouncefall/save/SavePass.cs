namespace Bouncefall;

/// <summary>A pass step's claims.</summary>
public sealed class SavePass
{
    public int index;
    public bool getPremium;
    public bool getFree;
}
