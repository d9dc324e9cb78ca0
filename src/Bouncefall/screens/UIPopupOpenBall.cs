/*
 * Shows one unlocked ball with its picture and the number of balls it adds, then runs a callback
 * once the popup has finished closing. The caller supplies the ball and the callback through
 * SetData, which also writes the texts. The callback is held in m_actionClose until
 * OnCompleteCloseAniamtion takes it out and invokes it.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>Announces a ball the clear has unlocked; closing it goes on to the next one, then the result.</summary>
public sealed class UIPopupOpenBall : PopupOkBase
{
    public static readonly Vector2 PanelSize = new(600f, 640f);

    public UIText m_textTitle = null!, m_textCount = null!, m_textExplain = null!, m_textOK = null!;
    public UIImage m_imgBall = null!;
    /// <summary>
    /// Null when nothing is to follow, and again as soon as the callback has been taken for
    /// running.
    /// </summary>
    private Action? m_actionClose;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.Instance.PlayEffectSound(SFX.rewardPopup);
    }

    public void SetData(int ballIndex, Action? actionClose)
    {
        m_actionClose = actionClose;
        var translate = TranslateManager.Instance;
        PopupLayout.SetPicture(m_imgBall, SpriteManager.GetBallIconPath(ballIndex), PopupLayout.Gold, ShapeKind.Circle);
        // Array.Find gives null when no record has this index; the count line then reads +0
        // instead of failing.
        var ball = Array.Find(Data.Ball.ballDatas, b => b.index == ballIndex);
        PopupLayout.SetText(m_textTitle, translate.GetTranslateText("Normal153"));
        PopupLayout.SetText(m_textCount, string.Format(CultureInfo.InvariantCulture, "{0} +{1}", translate.GetTranslateText("Normal75"), ball?.addBallCount ?? 0));
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal154"));
        PopupLayout.SetText(m_textOK, translate.GetTranslateText("Normal09"));
    }

    public override void OnCompleteCloseAniamtion()
    {
        base.OnCompleteCloseAniamtion();
        var action = m_actionClose;
        // Cleared before the call, not after it: the callback may show this popup again through
        // SetData, and clearing afterwards would wipe the callback just stored. It also keeps a
        // later close from running the same one twice.
        m_actionClose = null;
        action?.Invoke();
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupOpenBall), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupOpenBall>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        // Built before the ball and at the same centre, so it lies behind; 220 against 130 units
        // leaves a 45-unit ring of glow around the picture.
        var glow = UiFactory.Rect("Glow", panel.Transform, new Vector2(220f, 220f), new Vector2(0f, 110f));
        UiFactory.Image(glow, new Color(1f, 0.85f, 0.35f, 0.35f), ShapeKind.Circle);
        var ball = UiFactory.Rect("Ball", panel.Transform, new Vector2(130f, 130f), new Vector2(0f, 110f));
        popup.m_imgBall = UiFactory.Image(ball, PopupLayout.Gold, ShapeKind.Circle);
        popup.m_textCount = PopupLayout.Label(panel.Transform, "Count", new Vector2(400f, 50f), new Vector2(0f, -20f), 38f, PopupLayout.Band);
        popup.m_textExplain = PopupLayout.Body(panel, new Vector2(520f, 100f), new Vector2(0f, -100f));
        popup.m_textExplain.FontSize = 28f;
        (popup.m_btnOK, popup.m_textOK) = PopupLayout.Button(panel, "BtnOK", new Vector2(300f, 90f), new Vector2(0f, -230f), PopupLayout.Positive);
        return root;
    }
}
