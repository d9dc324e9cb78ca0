using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

public sealed class CodepointSetTests
{
    [Theory]
    [InlineData("Score 120 Größe", new int[0])]           // ASCII and Latin-1 are there from the start
    [InlineData("a\nb\tc", new int[0])]                   // control characters need no glyph
    [InlineData("Привет", new[] { 0x41F, 0x440, 0x438, 0x432, 0x435, 0x442 })]
    [InlineData("★ 你好", new[] { 0x2605, 0x4F60, 0x597D })]
    [InlineData("🏆", new[] { 0x1F3C6 })]                  // one code point from a surrogate pair, not two halves
    public void AddsOnlyNewCodepoints(string text, int[] added)
    {
        var set = new CodepointSet();
        int before = set.Count;

        bool grew = set.AddFrom(text);

        Assert.Equal(added.Length > 0, grew);
        Assert.Equal(before + added.Length, set.Count);
        Assert.All(added, c => Assert.Contains(c, set.ToArray()));
        Assert.False(set.AddFrom(text));
    }

    [Fact]
    public void ListsCodepointsInOrderAfterGrowing()
    {
        var set = new CodepointSet();
        set.ToArray();
        set.AddFrom("你★");

        var all = set.ToArray();

        Assert.Equal(all.Order(), all);
        Assert.Contains(0x4F60, all);
    }
}
