using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall.Desktop;

/// <summary>
/// Places the lines of a text in its box. Each line is aligned on its own; lines are one font size apart,
/// the atlas' full ascent-to-descent height. A zero box aligns the text around its centre point.
/// </summary>
internal static class TextLayout
{
    /// <summary>The top-left corner of a line relative to the box centre, before rotation.</summary>
    public static Vector2 LineOrigin(TextAlign align, Vector2 box, float lineWidth, int line, int lineCount, float fontSize)
    {
        int column = (int)align % 3;
        int row = (int)align / 3;
        float x = column switch
        {
            0 => -box.X / 2f,
            1 => -lineWidth / 2f,
            _ => box.X / 2f - lineWidth,
        };
        float textHeight = lineCount * fontSize;
        float top = row switch
        {
            0 => -box.Y / 2f,
            1 => -textHeight / 2f,
            _ => box.Y / 2f - textHeight,
        };
        return new Vector2(x, top + line * fontSize);
    }

    /// <summary>The lines of a text; a '\r' before a '\n' is dropped.</summary>
    public static string[] SplitLines(string text) =>
        text.Contains('\r') ? text.Replace("\r\n", "\n").Split('\n') : text.Split('\n');
}
