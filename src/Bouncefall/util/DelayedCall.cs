using System.Collections;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A wait, then a call, as a routine body its owner keeps and starts again, so that a timer set every shot or round
/// allocates nothing. It steps like an iterator that yields the wait and then makes the call.
/// </summary>
public sealed class DelayedCall(WaitSeconds wait, Action call) : IEnumerator
{
    private int m_step = 2;

    public object? Current { get; private set; }

    /// <summary>Readies the wait from its beginning; the routine that ran it before must have stopped.</summary>
    public DelayedCall Begin()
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
                Current = wait;
                return true;
            case 1:
                m_step = 2;
                Current = null;
                call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();
}
