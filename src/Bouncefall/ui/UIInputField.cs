using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A one-line text field: a press on it takes the keyboard and a press anywhere else gives it back; typed
/// characters are added up to a maximum length, Backspace removes the last one and Enter submits a text that is
/// not blank. A blinking caret marks the end of the text while it has the keyboard.
/// </summary>
public sealed class UIInputField : Behaviour
{
    /// <summary>Seconds the caret is shown, then hidden, in turn (real time).</summary>
    public const float CaretBlinkSeconds = 0.5f;
    /// <summary>Canvas units between the frame's left edge and the text.</summary>
    public const float Padding = 22f;

    public static readonly Color FrameIdle = PopupLayout.Slot;
    public static readonly Color FrameFocused = PopupLayout.Neutral;

    public UIButton m_btnField = null!;
    public UIImage m_imgFrame = null!;
    public UIText m_text = null!;
    public UIImage m_imgCaret = null!;
    /// <summary>The most characters the text may hold, counted as the player sees them.</summary>
    public int m_maxLength = 16;

    private string m_value = "";
    private float m_blink;

    public bool IsFocused { get; private set; }

    /// <summary>Raised after every change of the text.</summary>
    public event Action? Changed;
    /// <summary>Enter with a text that is not blank: the trimmed text.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => m_value;
        set
        {
            m_value = Clip(value ?? "", m_maxLength);
            Refresh();
        }
    }

    /// <summary>The text without the spaces around it.</summary>
    public string Value => m_value.Trim();

    public bool HasValue => Value.Length > 0;

    /// <summary>The first <paramref name="maxLength"/> characters of a text, never splitting one the player sees as one.</summary>
    public static string Clip(string text, int maxLength)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= maxLength ? text : info.SubstringByTextElements(0, Math.Max(0, maxLength));
    }

    public void Focus()
    {
        IsFocused = true;
        Input.TextEntry = true;
        m_blink = 0f;
        Refresh();
    }

    public void Blur()
    {
        if (IsFocused)
            Input.TextEntry = false;
        IsFocused = false;
        Refresh();
    }

    protected override void OnEnabled() => m_btnField.Click += Focus;

    protected override void OnDisabled()
    {
        m_btnField.Click -= Focus;
        Blur();
    }

    protected override void OnFrame()
    {
        if (Input.GetPointerDown() && !m_btnField.IsPressed)
            Blur();
        if (!IsFocused)
            return;
        string before = m_value;
        string typed = Input.TypedText;
        if (typed.Length > 0)
        {
            var info = new StringInfo(m_value);
            int room = m_maxLength - info.LengthInTextElements;
            var added = new StringInfo(typed);
            if (room > 0)
                m_value += Clip(typed, Math.Min(room, added.LengthInTextElements));
        }
        if (Input.GetKeyDown(Key.Backspace) && m_value.Length > 0)
        {
            var info = new StringInfo(m_value);
            m_value = info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        }
        if (m_value != before)
        {
            // the caret stays lit while the player types
            m_blink = 0f;
            Refresh();
            Changed?.Invoke();
        }
        if (Input.GetKeyDown(Key.Enter) && HasValue)
            Submitted?.Invoke(Value);
        m_blink += Time.UnscaledDeltaTime;
        m_imgCaret.GameObject.SetActive(m_blink % (2f * CaretBlinkSeconds) < CaretBlinkSeconds);
    }

    private void Refresh()
    {
        m_text.Text = m_value;
        m_imgFrame.Color = IsFocused ? FrameFocused : FrameIdle;
        var box = m_text.GetComponent<UIRect>()!.Size;
        float x = -box.X / 2f + MathF.Min(m_text.PreferredWidth, box.X) + 3f;
        m_imgCaret.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        m_imgCaret.GameObject.SetActive(IsFocused);
    }

    /// <summary>A field: a light box in a frame that lights up while it has the keyboard, the text left in it.</summary>
    public static UIInputField Build(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, int maxLength)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        var frame = UiFactory.Image(go, FrameIdle, ShapeKind.RoundedRectangle, size.Y / 4f, raycastTarget: true);
        var inner = UiFactory.Rect("Inner", go.Transform, size - new Vector2(8f, 8f));
        UiFactory.Image(inner, Color.White, ShapeKind.RoundedRectangle, size.Y / 4f - 4f);
        var field = go.AddComponent<UIInputField>();
        field.m_btnField = go.AddComponent<UIButton>();
        field.m_imgFrame = frame;
        field.m_maxLength = maxLength;
        field.m_text = PopupLayout.Label(go.Transform, "Text", new Vector2(size.X - 2f * Padding, size.Y), Vector2.Zero, fontSize,
            PopupLayout.Ink, TextAlign.MiddleLeft);
        var caret = UiFactory.Rect("Caret", field.m_text.Transform, new Vector2(3f, fontSize * 1.05f));
        field.m_imgCaret = UiFactory.Image(caret, PopupLayout.Ink);
        caret.SetActive(false);
        return field;
    }
}
