using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Rendering;

/// <summary>
/// The keys' focus over the buttons a tap could reach. The layout: a row of three (the middle one the biggest)
/// above a lower button, and a fifth under a veil, as the buttons beneath a popup are.
/// </summary>
public sealed class FocusTests : IDisposable
{
    private readonly TestHost m_t = new(width: 720, height: 1280);
    private readonly Dictionary<string, UIButton> m_buttons = new();
    private readonly List<string> m_pressed = new();

    public FocusTests()
    {
        var canvas = UiFactory.Canvas("Canvas", 0).Transform;
        Add(canvas, "Covered", new Vector2(300f, 120f), new Vector2(0f, -500f));
        var veil = UiFactory.Rect("Veil", canvas, new Vector2(720f, 300f), new Vector2(0f, -500f));
        UiFactory.Image(veil, Color.Black, raycastTarget: true);
        Add(canvas, "Left", new Vector2(120f, 80f), new Vector2(-220f, 0f));
        Add(canvas, "Middle", new Vector2(240f, 100f), Vector2.Zero);
        Add(canvas, "Right", new Vector2(120f, 80f), new Vector2(220f, 0f));
        Add(canvas, "Low", new Vector2(120f, 80f), new Vector2(180f, -200f));
        m_t.Run.RunFrames(2);
    }

    private void Add(Transform canvas, string name, Vector2 size, Vector2 at)
    {
        var go = UiFactory.Rect(name, canvas, size, at);
        UiFactory.Image(go, Color.White, raycastTarget: true);
        var button = go.AddComponent<UIButton>();
        button.Click += () => m_pressed.Add(name);
        m_buttons[name] = button;
    }

    public void Dispose() => m_t.Dispose();

    private InterfaceInput Focus => m_t.Host.Renderer.Interface;

    private void Keys(string keys)
    {
        bool shift = false;
        foreach (var word in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "Shift")
            {
                m_t.Host.Input.PostKeyHeld(Key.Shift, shift = !shift);
                continue;
            }
            m_t.Run.Key(Enum.Parse<Key>(word));
            m_t.Run.RunFrame();
        }
    }

    // the first key shows the focus on the biggest button; the next ones move or press it
    [Theory]
    [InlineData("Tab", "Middle", "")]
    [InlineData("Enter", "Middle", "")]
    [InlineData("Enter Enter", "Middle", "Middle")]
    [InlineData("Tab Tab", "Right", "")]
    [InlineData("Tab Tab Tab Tab", "Left", "")]            // round the reachable ones, never the covered one
    [InlineData("Tab Shift Tab Shift", "Left", "")]
    [InlineData("Right Right Space", "Right", "Right")]
    [InlineData("Left Left", "Left", "")]
    [InlineData("Left Left Left", "Left", "")]             // nothing further that way: it stays
    [InlineData("Right Down", "Low", "")]
    [InlineData("Down Up Up", "Middle", "")]
    public void KeysMoveTheFocusOverReachableButtonsAndPressIt(string keys, string focused, string pressed)
    {
        Keys(keys);
        Assert.Same(m_buttons[focused], Focus.Focused);
        Assert.Equal(pressed, string.Join(",", m_pressed));
    }

    [Fact]
    public void TheRingIsDrawnRoundTheFocusUntilThePointerIsUsed()
    {
        Keys("Tab");
        var ring = Ring();
        Assert.Equal(4, ring.Count);
        // round the middle button (240 × 100 at the centre) with its margin, at 1 pixel a unit
        float left = ring.Min(c => MathF.Min(c.From.X, c.To.X)), right = ring.Max(c => MathF.Max(c.From.X, c.To.X));
        Assert.Equal(360f - 120f - InterfaceInput.RingMargin, left, 1);
        Assert.Equal(360f + 120f + InterfaceInput.RingMargin, right, 1);

        m_t.Run.Tap(new Vector2(10f, 10f));
        Assert.Empty(Ring());
    }

    // a popup opened over the focused button hides its ring; the next key starts on the popup's own buttons
    [Fact]
    public void AButtonCoveredSinceShowsNoRingAndTheNextKeyFocusesWhatIsOnTop()
    {
        Keys("Tab");
        var canvas = m_buttons["Middle"].Transform.Parent!;
        UiFactory.Image(UiFactory.Stretch("Backdrop", canvas), Color.Black, raycastTarget: true);
        Add(canvas, "Popup", new Vector2(200f, 80f), new Vector2(0f, 300f));
        m_t.Run.RunFrames(2);
        Assert.Empty(Ring());
        Keys("Enter");
        Assert.Same(m_buttons["Popup"], Focus.Focused);
        Assert.Equal(4, Ring().Count);
    }

    [Fact]
    public void WhileTheGameTakesTheKeysTheFocusLetsThemThrough()
    {
        Focus.KeyNavigation = false;
        bool seen = false;
        m_t.Host.Input.PostKey(Key.Enter);
        var watcher = new GameObject("Watcher").AddComponent<KeyWatcher>();
        watcher.OnSeen = () => seen = true;
        m_t.Run.RunFrame();
        Assert.True(seen);
        Assert.Null(Focus.Focused);
        Assert.Empty(m_pressed);
    }

    private List<DrawCommand> Ring() => m_t.Host.Renderer.DrawList.Commands.ToArray()
        .Where(c => c.Kind == DrawKind.Line && c.Color == InterfaceInput.RingColor).ToList();

    private sealed class KeyWatcher : Behaviour
    {
        public Action? OnSeen;

        protected override void OnFrame()
        {
            if (Input.GetKeyDown(Key.Enter))
                OnSeen?.Invoke();
        }
    }
}
