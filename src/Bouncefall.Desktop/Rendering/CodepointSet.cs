using System.Text;

namespace Bouncefall.Desktop;

/// <summary>
/// The code points a font atlas must hold. Starts with printable ASCII and Latin-1, which nearly every text
/// uses, so other scripts only cost an atlas rebuild the first time one of their characters shows up.
/// </summary>
internal sealed class CodepointSet
{
    private readonly HashSet<int> m_codepoints = new();
    private int[]? m_sorted;

    public CodepointSet()
    {
        for (int c = 0x20; c <= 0x7E; c++)
            m_codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++)
            m_codepoints.Add(c);
    }

    public int Count => m_codepoints.Count;

    public bool Contains(int codepoint) => m_codepoints.Contains(codepoint);

    /// <summary>Adds the text's code points (not its control characters); true if any was new.</summary>
    public bool AddFrom(string text)
    {
        bool added = false;
        foreach (Rune rune in text.EnumerateRunes())
        {
            // A lone surrogate comes out as U+FFFD, which is worth a glyph of its own.
            if (Rune.IsControl(rune))
                continue;
            if (m_codepoints.Add(rune.Value))
            {
                added = true;
                m_sorted = null;
            }
        }
        return added;
    }

    /// <summary>The code points in ascending order, for loading the atlas.</summary>
    public int[] ToArray()
    {
        if (m_sorted == null)
        {
            m_sorted = [.. m_codepoints];
            Array.Sort(m_sorted);
        }
        return m_sorted;
    }
}
