using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A wait, then a call, as a routine body its owner keeps and starts again, so that a timer set every shot or round
/// allocates nothing. It steps like an iterator that yields the wait and then makes the call.
/// </summary>
public sealed class DelayedCall(WaitSeconds wait, Action call) : KeptRoutine
{
    /// <summary>Readies the wait from its beginning; the routine that ran it before must have stopped.</summary>
    public DelayedCall Begin()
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
}
