using System.Text;

namespace Bouncefall.Engine;

/// <summary>
/// Turns a text into the order and letter forms a left-to-right glyph renderer must draw: Arabic letters take
/// their joined forms (initial, medial, final, isolated, and the lam-alef ligatures) and right-to-left runs are
/// reversed, while digits and Latin inside them keep their own order. Other scripts pass through unchanged.
/// </summary>
public static class TextShaping
{
    // isolated, final, initial, medial forms in the presentation block; 0 where the letter has no such form
    private static readonly Dictionary<char, (char iso, char fin, char ini, char med)> s_forms = new()
    {
        ['\u0621'] = ('\uFE80', '\0', '\0', '\0'),
        ['\u0622'] = ('\uFE81', '\uFE82', '\0', '\0'),
        ['\u0623'] = ('\uFE83', '\uFE84', '\0', '\0'),
        ['\u0624'] = ('\uFE85', '\uFE86', '\0', '\0'),
        ['\u0625'] = ('\uFE87', '\uFE88', '\0', '\0'),
        ['\u0626'] = ('\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'),
        ['\u0627'] = ('\uFE8D', '\uFE8E', '\0', '\0'),
        ['\u0628'] = ('\uFE8F', '\uFE90', '\uFE91', '\uFE92'),
        ['\u0629'] = ('\uFE93', '\uFE94', '\0', '\0'),
        ['\u062A'] = ('\uFE95', '\uFE96', '\uFE97', '\uFE98'),
        ['\u062B'] = ('\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'),
        ['\u062C'] = ('\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'),
        ['\u062D'] = ('\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'),
        ['\u062E'] = ('\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'),
        ['\u062F'] = ('\uFEA9', '\uFEAA', '\0', '\0'),
        ['\u0630'] = ('\uFEAB', '\uFEAC', '\0', '\0'),
        ['\u0631'] = ('\uFEAD', '\uFEAE', '\0', '\0'),
        ['\u0632'] = ('\uFEAF', '\uFEB0', '\0', '\0'),
        ['\u0633'] = ('\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'),
        ['\u0634'] = ('\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'),
        ['\u0635'] = ('\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'),
        ['\u0636'] = ('\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'),
        ['\u0637'] = ('\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'),
        ['\u0638'] = ('\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'),
        ['\u0639'] = ('\uFEC9', '\uFECA', '\uFECB', '\uFECC'),
        ['\u063A'] = ('\uFECD', '\uFECE', '\uFECF', '\uFED0'),
        ['\u0641'] = ('\uFED1', '\uFED2', '\uFED3', '\uFED4'),
        ['\u0642'] = ('\uFED5', '\uFED6', '\uFED7', '\uFED8'),
        ['\u0643'] = ('\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'),
        ['\u0644'] = ('\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'),
        ['\u0645'] = ('\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'),
        ['\u0646'] = ('\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'),
        ['\u0647'] = ('\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'),
        ['\u0648'] = ('\uFEED', '\uFEEE', '\0', '\0'),
        ['\u0649'] = ('\uFEEF', '\uFEF0', '\0', '\0'),
        ['\u064A'] = ('\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4'),
    };

    // lam followed by an alef: isolated and final ligature forms
    private static readonly Dictionary<char, (char iso, char fin)> s_lamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    private static readonly Dictionary<string, string> s_cache = new();

    /// <summary>True for the characters that read right to left.</summary>
    public static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    private static bool IsArabicMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    /// <summary>The drawing order and forms of a text; texts without right-to-left letters come back as they are.</summary>
    public static string ToVisual(string text)
    {
        bool any = false;
        foreach (var c in text)
            if (IsRightToLeft(c))
            {
                any = true;
                break;
            }
        if (!any)
            return text;
        if (s_cache.TryGetValue(text, out var cached))
            return cached;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            lines[i] = Reorder(Join(lines[i]));
        var visual = string.Join('\n', lines);
        if (s_cache.Count > 4096)
            s_cache.Clear();
        s_cache[text] = visual;
        return visual;
    }

    private static bool Joins(char c) => s_forms.TryGetValue(c, out var f) && f.ini != '\0';
    private static bool IsLetter(char c) => s_forms.ContainsKey(c);

    /// <summary>Neighbouring letter in logical order, skipping vowel marks.</summary>
    private static char Neighbour(string s, int i, int step)
    {
        for (int j = i + step; j >= 0 && j < s.Length; j += step)
            if (!IsArabicMark(s[j]))
                return s[j];
        return '\0';
    }

    /// <summary>Replaces every Arabic letter by its contextual form, in logical order.</summary>
    public static string Join(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (!s_forms.TryGetValue(c, out var f))
            {
                sb.Append(c);
                continue;
            }
            char prev = Neighbour(s, i, -1);
            bool joinedBefore = prev != '\0' && Joins(prev);
            char next = Neighbour(s, i, 1);
            if (c == '\u0644' && s_lamAlef.TryGetValue(next, out var lig))
            {
                sb.Append(joinedBefore ? lig.fin : lig.iso);
                // skip to the alef, keeping any marks between
                int j = i + 1;
                while (j < s.Length && IsArabicMark(s[j]))
                    sb.Append(s[j++]);
                i = j;
                continue;
            }
            bool joinsAfter = f.ini != '\0' && next != '\0' && IsLetter(next);
            char form = (joinedBefore, joinsAfter) switch
            {
                (true, true) => f.med,
                (true, false) => f.fin,
                (false, true) => f.ini,
                _ => f.iso,
            };
            sb.Append(form == '\0' ? f.iso : form);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Lays a line out for a left-to-right renderer: a line that starts right to left is reversed as a whole,
    /// with runs of digits and Latin letters put back in their own order.
    /// </summary>
    public static string Reorder(string line)
    {
        var chars = line.ToCharArray();
        foreach (var c in chars)
        {
            if (IsStrongLeftToRight(c))
                return ReverseRightToLeftRuns(chars);
            if (IsRightToLeft(c))
                break;
        }
        Array.Reverse(chars);
        // put left-to-right runs (digits, Latin, and the spaces and signs between them) back the right way round
        int k = 0;
        while (k < chars.Length)
        {
            if (!IsStrongLeftToRight(chars[k]))
            {
                k++;
                continue;
            }
            int start = k;
            int end = k;
            while (end + 1 < chars.Length && (IsStrongLeftToRight(chars[end + 1]) || IsWeakInsideRun(chars, end + 1)))
                end++;
            Array.Reverse(chars, start, end - start + 1);
            k = end + 1;
        }
        return new string(chars);
    }

    /// <summary>A left-to-right line with right-to-left words inside: only those words turn round.</summary>
    private static string ReverseRightToLeftRuns(char[] chars)
    {
        int k = 0;
        while (k < chars.Length)
        {
            if (!IsRightToLeft(chars[k]))
            {
                k++;
                continue;
            }
            int end = k;
            while (end + 1 < chars.Length && (IsRightToLeft(chars[end + 1]) || (!IsStrongLeftToRight(chars[end + 1]) && NextStrongIsRightToLeft(chars, end + 1))))
                end++;
            Array.Reverse(chars, k, end - k + 1);
            k = end + 1;
        }
        return new string(chars);
    }

    private static bool NextStrongIsRightToLeft(char[] chars, int i)
    {
        for (int j = i; j < chars.Length; j++)
        {
            if (IsRightToLeft(chars[j]))
                return true;
            if (IsStrongLeftToRight(chars[j]))
                return false;
        }
        return false;
    }

    private static bool IsStrongLeftToRight(char c) => char.IsLetterOrDigit(c) && !IsRightToLeft(c);

    private static bool IsWeakInsideRun(char[] chars, int i)
    {
        char c = chars[i];
        if (IsRightToLeft(c) || IsStrongLeftToRight(c))
            return false;
        // a space or sign stays inside a run only when the run goes on after it
        for (int j = i + 1; j < chars.Length; j++)
        {
            if (IsStrongLeftToRight(chars[j]))
                return true;
            if (IsRightToLeft(chars[j]))
                return false;
        }
        return false;
    }
}
