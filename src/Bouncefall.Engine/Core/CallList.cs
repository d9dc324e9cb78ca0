namespace Bouncefall.Engine;

/// <summary>
/// Behaviours in the order they were enabled, for one kind of host call. Leaving empties a slot, so a walk in
/// progress is not disturbed; the list closes its gaps between frames, once they are a fair share of it or take
/// the room it would grow into: a walk steps over a gap for almost nothing, while closing them moves every
/// behaviour behind the first.
/// </summary>
internal sealed class CallList
{
    private readonly List<Behaviour?> m_items = new();
    private readonly Behaviour.CallKind m_kind;
    private int m_gaps;
    // the objects that come and go are mostly the newest, so their gaps lie near the end: compaction starts here
    private int m_firstGap = int.MaxValue;

    public CallList(Behaviour.CallKind kind) => m_kind = kind;

    /// <summary>Slots, gaps included: a walk reads this once so that behaviours added on the way wait for the next walk.</summary>
    public int Count => m_items.Count;

    /// <summary>The behaviour in a slot, or null for a gap.</summary>
    public Behaviour? this[int index] => m_items[index];

    public bool HasAny => m_items.Count > m_gaps;

    public void Add(Behaviour b)
    {
        b.CallSlot(m_kind) = m_items.Count;
        m_items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref b.CallSlot(m_kind);
        if (slot >= 0 && slot < m_items.Count && m_items[slot] == b)
        {
            m_items[slot] = null;
            m_gaps++;
            if (slot < m_firstGap)
                m_firstGap = slot;
        }
        slot = -1;
    }

    /// <summary>Gaps a list keeps before closing them, at the least; a long list keeps up to a quarter of its slots.</summary>
    private const int GapsKept = 32;

    public void Compact()
    {
        if (m_gaps == 0)
            return;
        // kept in a full list, the gaps made a fresh game's lists grow a size more in its first shot
        bool few = m_gaps <= GapsKept || m_gaps * 4 <= m_items.Count;
        if (few && m_items.Capacity - m_items.Count >= m_gaps)
            return;
        int kept = m_firstGap;
        for (int i = m_firstGap; i < m_items.Count; i++)
        {
            var b = m_items[i];
            if (b == null)
                continue;
            b.CallSlot(m_kind) = kept;
            m_items[kept++] = b;
        }
        m_items.RemoveRange(kept, m_items.Count - kept);
        m_gaps = 0;
        m_firstGap = int.MaxValue;
    }
}
