using System.Collections;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A wall's flash as a routine body the wall keeps and starts again, so that a ball hitting a wall allocates
/// nothing: shows the effect, waits, hides it and reports the end.
/// </summary>
public sealed class WallFlash(GameObject effect, WaitSeconds wait, Action onEnd) : IEnumerator
{
    private int m_step = 2;

    public GameObject Effect { get; } = effect;

    public object? Current { get; private set; }

    /// <summary>Readies the flash from its beginning; the routine that ran it before must have stopped.</summary>
    public WallFlash Begin()
    {
        m_step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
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

    public void Reset() => throw new NotSupportedException();
}
