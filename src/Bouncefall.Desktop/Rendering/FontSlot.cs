using System.Numerics;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// Owns the raylib font of one font file (or stands for raylib's built-in font). The atlas is rasterised at
/// <see cref="AtlasSize"/> with the code points seen so far and rebuilt when a text brings new ones, so any
/// character the file has draws; drawing scales the atlas to the asked size with bilinear filtering.
/// </summary>
internal sealed class FontSlot : IDisposable
{
    /// <summary>Pixel height the atlas glyphs are rasterised at; large enough that big titles stay sharp.</summary>
    public const int AtlasSize = 64;

    private readonly string? m_file;
    private readonly CodepointSet m_codepoints = new();
    private Font m_font;
    private bool m_owned;
    private bool m_stale = true;
    private bool m_failed;

    /// <param name="file">A TrueType file, or null for raylib's built-in font.</param>
    public FontSlot(string? file) => m_file = file;

    /// <summary>The font ready for the text: its atlas holds every code point of it.</summary>
    public Font For(string text)
    {
        if (m_file != null && !m_failed && m_codepoints.AddFrom(text))
            m_stale = true;
        if (m_stale)
            Load();
        return m_font;
    }

    /// <summary>Letter spacing at a size: the built-in bitmap font needs a gap, TrueType advances already include it.</summary>
    public float Spacing(float fontSize) => m_owned ? 0f : fontSize / 10f;

    public float LineWidth(Font font, string line, float fontSize) =>
        line.Length == 0 ? 0f : GlyphRun.Width(font, line, fontSize, Spacing(fontSize));

    public Vector2 Measure(string text, float fontSize)
    {
        var font = For(text);
        if (text.IndexOf('\n') < 0)
            return new Vector2(LineWidth(font, text, fontSize), fontSize);
        var lines = TextLayout.SplitLines(text);
        float widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, LineWidth(font, line, fontSize));
        return new Vector2(widest, lines.Length * fontSize);
    }

    private void Load()
    {
        m_stale = false;
        Release();
        if (m_file == null)
        {
            m_font = Raylib.GetFontDefault();
            return;
        }

        int[] codepoints = m_codepoints.ToArray();
        var font = Raylib.LoadFontEx(m_file, AtlasSize, codepoints, codepoints.Length);
        // raylib hands back its built-in font when the file cannot be read; that one is not ours to unload.
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            // Said once and not retried: a broken file stays broken for the session.
            ErrorLog.Warning($"Font {m_file} cannot be loaded; using the built-in font");
            m_failed = true;
            m_font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        m_font = font;
        m_owned = true;
    }

    private void Release()
    {
        if (m_owned)
            Raylib.UnloadFont(m_font);
        m_owned = false;
        m_font = default;
    }

    public void Dispose() => Release();
}
