using System.Collections;

namespace Bouncefall;

/// <summary>
/// A routine body its owner keeps and begins again, so that a routine started every shot or round allocates nothing.
/// It steps like an iterator: <see cref="Current"/> is what a step yields (a wait, a routine to wait for, or null for
/// the next frame). A body written in numbered steps keeps its place in <see cref="m_step"/>, which
/// <see cref="Rewind"/> sets back to the first; a step it does not know is its end.
/// </summary>
public abstract class KeptRoutine : IEnumerator
{
    /// <summary>A step no body numbers: where a body stands before it is first begun.</summary>
    protected const int NotBegun = -1;

    protected int m_step = NotBegun;

    public object? Current { get; protected set; }

    /// <summary>Back to the first step with nothing yielded; the routine that ran the body before must have stopped.</summary>
    protected void Rewind()
    {
        m_step = 0;
        Current = null;
    }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();
}
