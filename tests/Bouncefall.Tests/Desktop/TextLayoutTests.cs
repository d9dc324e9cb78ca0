using System.Numerics;
using Bouncefall.Desktop;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Desktop;

public sealed class TextLayoutTests
{
    // A 200 x 100 box around the centre, lines 40 wide and 20 high; the top-left corner of each line.
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 1, -100, -50)]
    [InlineData(TextAlign.UpperCenter, 0, 1, -20, -50)]
    [InlineData(TextAlign.UpperRight, 0, 1, 60, -50)]
    [InlineData(TextAlign.MiddleCenter, 0, 1, -20, -10)]
    [InlineData(TextAlign.MiddleCenter, 0, 2, -20, -20)]
    [InlineData(TextAlign.MiddleCenter, 1, 2, -20, 0)]
    [InlineData(TextAlign.LowerLeft, 0, 2, -100, 10)]
    [InlineData(TextAlign.LowerRight, 1, 2, 60, 30)]
    public void PlacesLinesInTheBox(TextAlign align, int line, int lines, float x, float y)
    {
        var origin = TextLayout.LineOrigin(align, new Vector2(200, 100), 40, line, lines, 20);

        Assert.Equal(new Vector2(x, y), origin);
    }

    // World texts have no box: the alignment says where the centre point sits on the text.
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.MiddleCenter, -20, -10)]
    [InlineData(TextAlign.LowerRight, -40, -20)]
    public void AlignsAroundThePointWithoutABox(TextAlign align, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), TextLayout.LineOrigin(align, Vector2.Zero, 40, 0, 1, 20));
    }

    [Theory]
    [InlineData("one", new[] { "one" })]
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\r\nb\n", new[] { "a", "b", "" })]
    public void SplitsLines(string text, string[] lines) => Assert.Equal(lines, TextLayout.SplitLines(text));
}
