using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A wall's flash as a routine body the wall keeps and starts again, so that a ball hitting a wall allocates
/// nothing: shows the effect, waits, hides it and reports the end.
/// </summary>
public sealed class WallFlash(GameObject effect, WaitSeconds wait, Action onEnd) : KeptRoutine
{
    public GameObject Effect { get; } = effect;

    /// <summary>Readies the flash from its beginning; the routine that ran it before must have stopped.</summary>
    public WallFlash Begin()
    {
        Rewind();
        return this;
    }

    public override bool MoveNext()
    {
        switch (m_step)
        {
            case 0:
                m_step = 1;
                Effect.SetActive(true);
                Current = wait;
                return true;
            case 1:
                m_step = 2;
                Current = null;
                Effect.SetActive(false);
                onEnd();
                return false;
            default:
                return false;
        }
    }
}
