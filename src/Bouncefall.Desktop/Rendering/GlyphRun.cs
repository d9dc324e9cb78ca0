using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Bouncefall.Desktop;

/// <summary>
/// Lays a line out glyph by glyph with each glyph's own advance, so marks that carry no advance (Thai vowels and
/// tone marks) sit on their letter instead of opening a gap after it.
/// </summary>
internal static unsafe class GlyphRun
{
    public static float Width(Font font, string line, float fontSize, float spacing)
    {
        float scale = fontSize / font.BaseSize;
        float x = 0f;
        bool any = false;
        foreach (var rune in line.EnumerateRunes())
        {
            float advance = Advance(font, rune.Value, scale);
            if (advance > 0f)
            {
                x += advance + spacing;
                any = true;
            }
        }
        return any ? x - spacing : 0f;
    }

    /// <summary>Draws a line turned by rotation degrees about position, with its top left at -origin in that frame.</summary>
    public static void Draw(Font font, string line, Vector2 position, Vector2 origin, float rotation, float fontSize,
        float spacing, RlColor color)
    {
        float scale = fontSize / font.BaseSize;
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, 0f);
        Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-origin.X, -origin.Y, 0f);
        float x = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            int cp = rune.Value;
            float advance = Advance(font, cp, scale);
            if (cp != ' ' && cp != '\t')
                Raylib.DrawTextCodepoint(font, cp, new Vector2(x, 0f), fontSize, color);
            if (advance > 0f)
                x += advance + spacing;
        }
        Rlgl.PopMatrix();
    }

    private static float Advance(Font font, int codepoint, float scale)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        // a glyph without its own advance is a mark on the letter before it, unless it has no outline to place
        if (glyph.AdvanceX != 0)
            return glyph.AdvanceX * scale;
        return IsMark(codepoint) ? 0f : font.Recs[index].Width * scale;
    }

    private static bool IsMark(int cp) => Rune.GetUnicodeCategory(new Rune(cp)) is
        System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark;
}
