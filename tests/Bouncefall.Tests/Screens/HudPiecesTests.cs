/*
 * These tests check small HUD parts apart from play: the ball-shop picture, the field mask, and
 * the free and infinite item labels. Sizes, positions and index wrapping go straight to static
 * functions with worked numbers, while the rest act on live objects and step frames through the
 * shared level fixture. Text and picture changes are read straight after the call, but the
 * infinite label's layout needs one frame first.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class HudPiecesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts on its own
    /// level screen and Dispose takes it down.
    /// </summary>
    private readonly LevelScreenFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 3, 0)]   // after the last ball, back to the first
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 0)]   // an empty ball table keeps showing ball 0 rather than failing
    public void TheNextBallWrapsAfterTheLast(int index, int count, int next) =>
        Assert.Equal(next, UIChangeBallEffect.NextIndex(index, count));

    /// <summary>
    /// The height is fixed at 45 and the width follows the picture: 128 x 64 gives 45 * 128 / 64 =
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 45f)]
    [InlineData(128, 64, 90f)]
    [InlineData(32, 64, 22.5f)]
    public void BallIconsAre45HighWithTheirOwnAspect(int width, int height, float shownWidth) =>
        Assert.Equal(new Vector2(shownWidth, 45f), UIChangeBallEffect.IconSize(new Picture("p", "f", width, height)));

    /// <summary>The index on the ball-shop picture every time it changes, over the given scaled seconds.</summary>
    private List<int> ShownIndices(UIChangeBallEffect effect, float seconds)
    {
        // The index before the first frame opens the list, so the list is never empty and
        // shown[^1] is always valid.
        var shown = new List<int> { effect.m_index };
        int frames = (int)(seconds / LevelRun.FrameStep);
        for (int i = 0; i < frames; i++)
        {
            m_f.Run.RunFrame();
            // Only changes are recorded, so a ball that rests for many frames counts once.
            if (effect.m_index != shown[^1])
                shown.Add(effect.m_index);
        }
        return shown;
    }

    [Fact]
    public void TheBallShopPictureCyclesThroughTheBallTableAndStopsWhileHidden()
    {
        // The ball table is static and outlives the fixture, so the finally block must put the
        // full one back for other tests.
        var balls = Table.Ball.tableBalls;
        try
        {
            // three balls, so the wrap comes within a few cycles
            Table.Ball.tableBalls = balls[..3];
            var effect = m_f.Top.m_changeBall;
            // Switching off and on restarts the cycle at ball 0, now with the three-ball table in
            // place.
            effect.GameObject.SetActive(false);
            effect.GameObject.SetActive(true);

            // each swap takes 0.45 s and the ball then stays 3 s: swaps end at 0.45, 3.9, 7.35 and 10.8 s, and at
            // 12.5 s the fourth ball is resting
            Assert.Equal([0, 1, 2, 0, 1], ShownIndices(effect, 12.5f));
            // At rest the main picture carries the current ball at full scale, and the second
            // picture, used for the swap, is shrunk to nothing.
            Assert.Equal(SpriteManager.GetBallIconPath(1), effect.m_imgMain.Sprite?.Path);
            Assert.Equal(45f, effect.m_imgMain.GetComponent<UIRect>()!.Size.Y);
            Assert.Equal(Vector3.One, effect.m_imgMain.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, effect.m_imgSecond.Transform.LocalScale);

            // Eight seconds would hold at least two swaps if the cycle still ran, so a list of
            // just [1] proves it stopped.
            effect.GameObject.SetActive(false);
            Assert.Equal([1], ShownIndices(effect, 8f));

            effect.GameObject.SetActive(true);
            Assert.Equal(0, effect.m_index);
            Assert.Equal(SpriteManager.GetBallIconPath(0), effect.m_imgMain.Sprite?.Path);
        }
        finally
        {
            Table.Ball.tableBalls = balls;
        }
    }

    /// <summary>
    /// Below a height-to-width ratio of 16:9 both sides grow by (16/9) / ratio. For 1200 x 1600
    /// that is 1.778 / 1.333 = 1.333, so 735 becomes 980 and 920 becomes 1226.667.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 735f, 920f)]        // 9:16
    [InlineData(1080, 2340, 735f, 920f)]        // taller screens keep the size
    [InlineData(1200, 1600, 980f, 1226.667f)]   // 3:4, ratio below 16:9
    [InlineData(1000, 1000, 1306.667f, 1635.556f)]
    public void TheFieldMaskGrowsOnlyOnScreensWiderThan9By16(int width, int height, float w, float h)
    {
        var size = UIIngameMask.GetMaskSize(width, height);
        Assert.Equal(w, size.X, 2);
        Assert.Equal(h, size.Y, 2);
    }

    /// <summary>
    /// The icon sits 3 units past half the text width, which is capped at the label width: 60 / 2 +
    /// 3 = 33, and 200 counts as 130, giving 68. The text moves left by half the icon plus 3: -(34
    /// / 2 + 3) = -20.
    /// </summary>
    [Theory]
    [InlineData(60f, 130f, 34f, 33f, -20f)]
    [InlineData(200f, 130f, 34f, 68f, -20f)]    // a text wider than its label places the sign by the label
    [InlineData(0f, 130f, 20f, 3f, -13f)]
    public void TheInfinitySignSitsBesideTheText(float textWidth, float labelWidth, float iconWidth, float iconX, float textX)
    {
        var (ix, tx) = UIInfiniteFreeItem.Place(textWidth, labelWidth, iconWidth);
        Assert.Equal(iconX, ix, 3);
        Assert.Equal(textX, tx, 3);
    }

    [Fact]
    public void TheInfiniteLabelPlacesItsPartsOneFrameAfterItsText()
    {
        var go = Templates.Instantiate(nameof(UIInfiniteFreeItem))!;
        var label = go.GetComponent<UIInfiniteFreeItem>()!;
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Normal20"), label.m_textFree.Text);
        Assert.Equal(Vector3.Zero, label.m_rectIcon.Transform.LocalPosition);

        m_f.Run.RunFrame();
        float textWidth = MathF.Min(label.m_textFree.PreferredWidth, label.m_textFree.GetComponent<UIRect>()!.Size.X);
        Assert.Equal(new Vector3(textWidth / 2f + 3f, 10f, 0f), label.m_rectIcon.Transform.LocalPosition);
        Assert.Equal(new Vector3(-(label.m_rectIcon.Size.X / 2f + 3f), 10f, 0f), label.m_textFree.Transform.LocalPosition);
    }

    [Fact]
    public void TheFreeLabelFollowsTheLanguage()
    {
        var label = Templates.Instantiate(nameof(UIFreeItem))!.GetComponent<UIFreeItem>()!;
        var before = label.m_textFree.Text;
        Controller.Setting.ChangeLanguage();
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Normal20"), label.m_textFree.Text);
        // Without this the check above would also pass if both languages shared the same word.
        Assert.NotEqual(before, label.m_textFree.Text);
    }
}
