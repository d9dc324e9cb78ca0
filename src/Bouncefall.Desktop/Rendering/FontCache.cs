using Bouncefall.Engine;

namespace Bouncefall.Desktop;

/// <summary>One <see cref="FontSlot"/> per font file, plus one for raylib's built-in font (a null font).</summary>
internal sealed class FontCache
{
    private readonly Dictionary<string, FontSlot> m_slots = new();
    private readonly DisposalStack m_owners;
    private readonly FontSlot m_builtIn = new(null);

    /// <param name="owners">Takes each font slot, to unload it with everything else in reverse order.</param>
    public FontCache(DisposalStack owners) => m_owners = owners;

    public FontSlot Get(FontAsset? font)
    {
        if (font == null)
            return m_builtIn;
        if (!m_slots.TryGetValue(font.File, out var slot))
        {
            slot = m_owners.Push(new FontSlot(font.File));
            m_slots[font.File] = slot;
        }
        return slot;
    }
}
