namespace Bouncefall;

/// <summary>
/// A change event without arguments: callbacks run in the order they were added, synchronously, and may nest.
/// A callback removed during a dispatch is not called afterwards in it.
/// </summary>
public sealed class GameEvent
{
    private readonly List<Action> m_callbacks = new();
    private Action[] m_snapshot = [];
    private bool m_dirty;

    public void Add(Action callback)
    {
        m_callbacks.Add(callback);
        m_dirty = true;
    }

    public void Remove(Action callback)
    {
        if (m_callbacks.Remove(callback))
            m_dirty = true;
    }

    public int Count => m_callbacks.Count;

    public void Raise()
    {
        if (m_dirty)
        {
            m_snapshot = m_callbacks.ToArray();
            m_dirty = false;
        }
        var snapshot = m_snapshot;
        foreach (var callback in snapshot)
            if (m_callbacks.Contains(callback))
                callback();
    }

    public void Clear()
    {
        m_callbacks.Clear();
        m_dirty = true;
    }
}
