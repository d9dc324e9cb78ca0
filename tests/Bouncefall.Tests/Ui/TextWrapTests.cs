/*
 * Checks how PopupLayout breaks long texts into lines, using a real UIText on a canvas. Wrap is
 * tested directly with a width measured from a sample string, and SetText is tested through the
 * size of the text's rectangle. The constructor needs the host that the field initializer has
 * already set up, and Dispose releases it after each test.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class TextWrapTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);
    private readonly UIText m_text;

    public TextWrapTests()
    {
        var canvas = UiFactory.Canvas("Canvas", 0);
        m_text = UiFactory.Text(UiFactory.Rect("Text", canvas.Transform, new System.Numerics.Vector2(400f, 200f)), "", 30f, Color.White);
    }

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Measuring the widest expected line keeps the cases independent of font metrics. The sample
    /// stays in m_text afterwards.
    /// </summary>
    private float Width(string fits)
    {
        m_text.Text = fits;
        return m_text.PreferredWidth;
    }

    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb", "aaa bbb\nccc")]                 // between words
    [InlineData("aaa bbb\nccc ddd eee", "ccc ddd", "aaa bbb\nccc ddd\neee")] // its own breaks are kept
    [InlineData("abcdefgh", "abc", "abc\ndef\ngh")]                        // no spaces: between characters
    [InlineData("\u0e01\u0e34\u0e01\u0e34\u0e01", "\u0e01\u0e34\u0e01", "\u0e01\u0e34\n\u0e01\u0e34\u0e01")] // a mark stays with its letter
    [InlineData("short", "short", "short")]
    public void LongTextsBreakIntoLinesThatFit(string value, string widest, string wrapped)
    {
        float width = Width(widest);
        Assert.Equal(wrapped, PopupLayout.Wrap(m_text, value, width));
        // The component must hold the unwrapped value afterwards, although Width had left the
        // sample in it.
        Assert.Equal(value, m_text.Text);
    }

    [Fact]
    public void ABodyTextIsWrappedToItsRectangleAndALabelIsNot()
    {
        string sentence = string.Join(' ', Enumerable.Repeat("word", 40));
        PopupLayout.SetText(m_text, sentence);
        Assert.Contains('\n', m_text.Text);
        // Only the height changes, from 200 to 40, so height alone turns the same sentence from a
        // wrapped body into a one-line label.
        m_text.GetComponent<UIRect>()!.Size = new System.Numerics.Vector2(400f, 40f);
        PopupLayout.SetText(m_text, sentence);
        Assert.Equal(sentence, m_text.Text);
    }
}
