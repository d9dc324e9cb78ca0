/*
 * Confirms a bought ball with its picture and the number of balls it adds. Showing it only hooks
 * the language event, so the opener must call SetData, which stores the ball index and callback,
 * sets the picture and fills the texts. A language change runs SetText again from the stored
 * index. The button and the back key both end in OnReceive, which runs the callback and then
 * closes.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>Shows a ball just bought in the shop; its button takes it and runs what the opener asked for.</summary>
public sealed class UIPopupGetBall : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 620f);

    public UIText m_textTitle = null!, m_textCount = null!, m_textReceive = null!;
    public UIImage m_imgBall = null!;
    public UIButton m_btnReceive = null!;
    public int m_ballIndex;
    private Action? m_actionReceive;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
    }

    /// <summary>
    /// Keeps the index as well as drawing from it, because SetText looks the ball up again on each
    /// language change.
    /// </summary>
    public void SetData(int ballIndex, Action? actionReceive)
    {
        m_ballIndex = ballIndex;
        m_actionReceive = actionReceive;
        PopupLayout.SetPicture(m_imgBall, SpriteManager.GetBallIconPath(ballIndex), PopupLayout.Gold, ShapeKind.Circle);
        SetText();
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        var ball = Data.Ball.GetBallData(m_ballIndex);
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal77"), 40f);
        // An index with no ball data shows "+0" instead of failing.
        UIPopupGameServices.SetFitted(m_textCount,
            string.Format(CultureInfo.InvariantCulture, "{0} +{1}", translate.GetTranslateText("Normal75"), ball?.addBallCount ?? 0), 40f);
        UIPopupGameServices.SetFitted(m_textReceive, translate.GetTranslateText("Normal26"), 36f);
    }

    public override void AddButtonEvent() => m_btnReceive.Click += OnReceive;
    public override void RemoveButtonEvent() => m_btnReceive.Click -= OnReceive;

    private void OnReceive()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        var action = m_actionReceive;
        // Cleared before the call, so a second press while the popup is closing cannot run the
        // callback twice.
        m_actionReceive = null;
        action?.Invoke();
        Close();
    }

    /// <summary>
    /// Back counts as taking the ball, so the opener's callback is not skipped.
    /// </summary>
    public override void AndroidBackKey() => WhenOpen(OnReceive);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupGetBall), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupGetBall>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        // The wide, faint disc is built first, then the smaller, stronger one, then the ball, all
        // centred at (0, 80), so the glow brightens towards the ball.
        foreach (var (size, alpha) in new[] { (260f, 0.18f), (200f, 0.3f) })
        {
            var glow = UiFactory.Rect("Glow", panel.Transform, new Vector2(size, size), new Vector2(0f, 80f));
            UiFactory.Image(glow, new Color(1f, 0.85f, 0.35f, alpha), ShapeKind.Circle);
        }
        var ball = UiFactory.Rect("Ball", panel.Transform, new Vector2(140f, 140f), new Vector2(0f, 80f));
        popup.m_imgBall = UiFactory.Image(ball, PopupLayout.Gold, ShapeKind.Circle);
        popup.m_textCount = PopupLayout.Label(panel.Transform, "Count", new Vector2(460f, 60f), new Vector2(0f, -100f), 40f, PopupLayout.Band);
        (popup.m_btnReceive, popup.m_textReceive) = PopupLayout.Button(panel, "BtnReceive", new Vector2(300f, 90f), new Vector2(0f, -210f), PopupLayout.Positive);
        popup.m_textReceive.GetComponent<UIRect>()!.Size = new Vector2(260f, 90f);
        return root;
    }
}
