namespace Bouncefall;

// Extension points for the brick events and the pickups' own rules. The board already calls each of them at the
// right moment; each does nothing until those rules are written.
public sealed partial class GameBrickManager
{
    /// <summary>
    /// EXTENSION POINT (brick events): the board side of a removed brick's event (blasts, missiles, lasers, the
    /// key). Runs after the brick left the board and before the brick-removed callback.
    /// </summary>
    public void CheckBrickEvent(BaseBrickData brick, bool isEnableSFX)
    {
    }

    /// <summary>
    /// EXTENSION POINT (brick events): the lightning of a lightning brick that survived a hit. Runs at the end of
    /// every hit-point loss.
    /// </summary>
    public void CheckLightning(BaseBrickData brick)
    {
    }

    /// <summary>EXTENSION POINT (pickups): the damage pattern of a triggered laser pickup.</summary>
    public void ApplyBuff(BUFF_TYPE type, int x, int y)
    {
    }

    /// <summary>EXTENSION POINT (pickups): links every entry gate to its exit; runs after every batch of placements.</summary>
    public void SetBuffGateData()
    {
    }
}
