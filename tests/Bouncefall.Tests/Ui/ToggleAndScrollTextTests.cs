/*
 * Drives UIToggle and UIScrollText through simulated taps, drags and wheel notches on a headless
 * host. Tests give positions in canvas units from the centre, and Screen shifts them to pointer
 * positions. Input is only posted, so a frame has to run before its effect can be checked. Scroll
 * results are read back from the line objects in the box, as a player would see them.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class ToggleAndScrollTextTests : IDisposable
{
    // the headless renderer gives every character 0.55 of the font size: 11 units at size 20
    private const float FontSize = 20f;
    private readonly TestHost m_t = new(installGame: true);
    private readonly Transform m_canvas;

    public ToggleAndScrollTextTests() => m_canvas = UiFactory.Canvas("Canvas", 0).Transform;

    public void Dispose() => m_t.Dispose();

    /// <summary>A canvas point as a pointer position: this host's pixels are canvas units from the bottom left.</summary>
    private static Vector2 Screen(Vector2 canvas) => canvas + new Vector2(360f, 640f);

    /// <summary>
    /// Two frames run first, so that objects built just before have been through the frame loop
    /// when the tap arrives.
    /// </summary>
    private void Tap(Vector2 canvas)
    {
        m_t.Run.RunFrames(2);
        m_t.Run.Tap(Screen(canvas));
    }

    [Fact]
    public void AToggleRaisesOnEveryChangeButNotWhenSetWithoutNoticeAndALockedOneIgnoresTaps()
    {
        // The toggle spans x from -200 to 200 around its centre, so -172 lies near its left edge
        // and 150 well to the right.
        var (toggle, _) = UIToggle.Build(m_canvas, "Toggle", new Vector2(400f, 60f), new Vector2(0f, 100f));
        var changes = new List<bool>();
        toggle.onValueChanged += changes.Add;

        Tap(new Vector2(-172f, 100f)); // the box
        Tap(new Vector2(150f, 100f)); // the label
        toggle.isOn = false; // already off
        toggle.isOn = true;
        // The two taps give true and false, setting false again gives nothing, and setting true
        // gives the third entry.
        Assert.Equal([true, false, true], changes);
        Assert.True(toggle.m_objCheck.ActiveSelf);

        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.isOn || toggle.m_objCheck.ActiveSelf);
        toggle.interactable = false;
        Tap(new Vector2(-172f, 100f));
        Assert.False(toggle.isOn);
        // Still three: neither the silent set nor the tap on the locked toggle raised the event.
        Assert.Equal(3, changes.Count);
    }

    private UIScrollText TenLines()
    {
        // three lines of 28 fit in the 100 high box
        var scroll = UIScrollText.Build(m_canvas, "Doc", new Vector2(300f, 100f), Vector2.Zero, 260f, FontSize, Color.White);
        // Each line is 6 characters, 66 units wide, so none wraps at 260 and ten lines stay ten.
        scroll.SetText(string.Join('\n', Enumerable.Range(0, 10).Select(i => "line " + i)));
        return scroll;
    }

    /// <summary>
    /// Sorting by height puts the top line first, whatever order the line objects come in.
    /// </summary>
    private static string[] Shown(UIScrollText scroll) =>
        scroll.GameObject.GetComponentsInChildren<UIText>().Where(t => t.GameObject.Name == "Line")
            .OrderByDescending(t => t.Transform.LocalPosition.Y).Select(t => t.Text).ToArray();

    [Fact]
    public void TheBoxShowsOnlyTheLinesThatFitFromTheScrollAndTheWheelAndDragsMoveItWithinTheText()
    {
        var scroll = TenLines();
        Assert.Equal(3, scroll.VisibleLineCount);
        Assert.Equal(["line 0", "line 1", "line 2"], Shown(scroll));
        foreach (var text in scroll.GameObject.GetComponentsInChildren<UIText>().Where(t => t.GameObject.Name == "Line"))
            Assert.True(MathF.Abs(text.Transform.LocalPosition.Y) + scroll.LinePitch / 2f <= 50f);

        // one notch towards the reader brings up three lines; many notches stop at the last line
        m_t.Host.Input.PostScroll(Screen(Vector2.Zero), -1f);
        m_t.Run.RunFrame();
        Assert.Equal(["line 3", "line 4", "line 5"], Shown(scroll));
        // Twenty notches would be 60 lines, but the first shown line stops at 10 - 3 = 7.
        m_t.Host.Input.PostScroll(Screen(Vector2.Zero), -20f);
        m_t.Run.RunFrame();
        Assert.Equal(["line 7", "line 8", "line 9"], Shown(scroll));

        // a wheel outside the box leaves it alone
        m_t.Host.Input.PostScroll(Screen(new Vector2(0f, 200f)), 5f);
        m_t.Run.RunFrame();
        Assert.Equal("line 7", Shown(scroll)[0]);

        // pulling the text down by two lines' height shows the lines above
        m_t.Run.PointerDown(Screen(new Vector2(0f, 20f)));
        m_t.Run.RunFrame();
        m_t.Run.PointerMove(Screen(new Vector2(0f, 20f - 2f * scroll.LinePitch)));
        m_t.Run.RunFrame();
        // Two pitches are 56 units, so the drag ends at 20 - 56 = -36, still inside the box whose
        // lower edge is at -50.
        m_t.Run.PointerUp(Screen(new Vector2(0f, 20f - 2f * scroll.LinePitch)));
        m_t.Run.RunFrame();
        Assert.Equal(["line 5", "line 6", "line 7"], Shown(scroll));
    }

    [Fact]
    public void TheTextWrapsToItsWidthAndAShortTextNeitherScrollsNorShowsABar()
    {
        var scroll = UIScrollText.Build(m_canvas, "Doc", new Vector2(300f, 100f), Vector2.Zero, 110f, FontSize, Color.White);
        scroll.SetText("aaaa bbbb cccc dddd");
        // At 11 units a character, "aaaa bbbb" takes 99 of the 110 units, and a third word would
        // need 154.
        Assert.Equal(["aaaa bbbb", "cccc dddd"], scroll.Lines);
        Assert.Equal(0f, scroll.MaxScroll);
        Assert.False(scroll.m_rectBar.GameObject.ActiveSelf);

        // Now one word (44 units) fits and two do not. Four lines exceed the three visible ones,
        // so the bar appears.
        scroll.SetTextWidth(60f);
        Assert.Equal(["aaaa", "bbbb", "cccc", "dddd"], scroll.Lines);
        Assert.Equal(["aaaa", "bbbb", "cccc"], Shown(scroll));
        Assert.True(scroll.m_rectBar.GameObject.ActiveSelf);
    }
}
