using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Core;

public sealed class TextShapingTests
{
    [Theory]
    // ba (initial) + ba (final), drawn right to left: the final form comes first
    [InlineData("\u0628\u0628", "\uFE90\uFE91")]
    // alef never joins forward: alef-ba are both isolated
    [InlineData("\u0627\u0628", "\uFE8F\uFE8D")]
    // lam + alef make one ligature
    [InlineData("\u0644\u0627", "\uFEFB")]
    // ba + lam + alef: the ligature in its joined form
    [InlineData("\u0628\u0644\u0627", "\uFEFC\uFE91")]
    // digits keep their own order inside a right-to-left line
    [InlineData("\u0628 12", "12 \uFE8F")]
    // texts without right-to-left letters pass through unchanged
    [InlineData("Level 12", "Level 12")]
    [InlineData("안녕 x3", "안녕 x3")]
    // an Arabic word inside an English line turns round on its own
    [InlineData("Hi \u0628\u0628 there", "Hi \uFE90\uFE91 there")]
    public void ArabicIsJoinedAndLaidOutForALeftToRightRenderer(string text, string visual) =>
        Assert.Equal(visual, TextShaping.ToVisual(text));

    [Fact]
    public void EachLineIsLaidOutOnItsOwn() =>
        Assert.Equal("\uFE8F\n\uFE8D", TextShaping.ToVisual("\u0628\n\u0627"));
}
