/*
 * Shows a message box whose answer is remembered first and acted on last. SetData fills it for
 * each opening; a button press or the back key then sets m_select and calls Close, and
 * OnCompleteCloseAniamtion runs the one action that matches. Build lays out both button sets, and
 * SetData decides which is visible.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The shared message box: Yes and No, or OK alone; its answer runs after it has left the stack.</summary>
public sealed class UIPopupNotice : PopupBaseAnimation
{
    public enum SELECT_TYPE
    {
        YES = 0,
        NO = 1,
        OK = 2,
        CLOSE = 3,
    }

    public static readonly Vector2 PanelSize = new(600f, 460f);

    public UIText m_textTitle = null!;
    public UIText m_textContents = null!;
    public UIButton m_btnYes = null!, m_btnNo = null!, m_btnOK = null!;
    public UIText m_textYes = null!, m_textNo = null!, m_textOK = null!;
    /// <summary>
    /// CLOSE stands unless a button sets another answer, so a closing that no button caused runs
    /// m_actionClose.
    /// </summary>
    public SELECT_TYPE m_select = SELECT_TYPE.CLOSE;
    private Action? m_actionYes, m_actionNo, m_actionOK, m_actionClose;

    public void SetData(bool isOK, string title, string contents, Action? actionYes = null, Action? actionNo = null,
        Action? actionOK = null, Action? actionClose = null, string? strYes = null, string? strNo = null, string? strOK = null)
    {
        m_btnOK.GameObject.SetActive(isOK);
        m_btnYes.GameObject.SetActive(!isOK);
        m_btnNo.GameObject.SetActive(!isOK);
        // The manager reuses the instance between openings, so every action is overwritten, null
        // included; an old one left here would answer the new question.
        m_actionYes = actionYes;
        m_actionNo = actionNo;
        m_actionOK = actionOK;
        m_actionClose = actionClose;
        m_select = SELECT_TYPE.CLOSE;
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textTitle, title);
        PopupLayout.SetText(m_textContents, contents);
        // A null or empty label falls back to the translated one. All three are set, even those on
        // hidden buttons.
        m_textYes.Text = string.IsNullOrEmpty(strYes) ? translate.GetTranslateText("Normal11") : strYes;
        m_textNo.Text = string.IsNullOrEmpty(strNo) ? translate.GetTranslateText("Normal12") : strNo;
        m_textOK.Text = string.IsNullOrEmpty(strOK) ? translate.GetTranslateText("Normal09") : strOK;
        translate.ChangeFont(m_textYes);
        translate.ChangeFont(m_textNo);
        translate.ChangeFont(m_textOK);
    }

    /// <summary>
    /// Needs a matching RemoveButtonEvent before it is called again: a handler added twice would
    /// run twice for one press.
    /// </summary>
    public override void AddButtonEvent()
    {
        m_btnYes.Click += OnYes;
        m_btnNo.Click += OnNo;
        m_btnOK.Click += OnOK;
    }

    public override void RemoveButtonEvent()
    {
        m_btnYes.Click -= OnYes;
        m_btnNo.Click -= OnNo;
        m_btnOK.Click -= OnOK;
    }

    private void Choose(SELECT_TYPE select)
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        m_select = select;
        Close();
    }

    private void OnYes() => Choose(SELECT_TYPE.YES);
    private void OnNo() => Choose(SELECT_TYPE.NO);
    private void OnOK() => Choose(SELECT_TYPE.OK);

    public override void AndroidBackKey()
    {
        // Back counts only in the fully open state; in any other state the press is dropped and
        // m_select keeps its value.
        if (popupState != POPUP_ANIMATION_STATE.OPEN_COMPLETE)
            return;
        m_select = SELECT_TYPE.CLOSE;
        Close();
    }

    public override void OnCompleteCloseAniamtion()
    {
        base.OnCompleteCloseAniamtion();
        // The action is picked and run only after the base class has done its own closing step; a
        // null action means nothing follows the answer.
        var action = m_select switch
        {
            SELECT_TYPE.YES => m_actionYes,
            SELECT_TYPE.NO => m_actionNo,
            SELECT_TYPE.OK => m_actionOK,
            _ => m_actionClose,
        };
        action?.Invoke();
    }

    public static GameObject Build()
    {
        // OK shares its row with Yes and No, which works because SetData never shows it together
        // with them.
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupNotice), PanelSize);
        var notice = root.AddComponent<UIPopupNotice>();
        notice.m_textTitle = PopupLayout.Title(panel, PanelSize);
        notice.m_textContents = PopupLayout.Body(panel, new Vector2(520f, 200f), new Vector2(0f, 20f));
        (notice.m_btnYes, notice.m_textYes) = PopupLayout.Button(panel, "Yes", new Vector2(230f, 84f), new Vector2(-130f, -160f), PopupLayout.Positive);
        (notice.m_btnNo, notice.m_textNo) = PopupLayout.Button(panel, "No", new Vector2(230f, 84f), new Vector2(130f, -160f), PopupLayout.Negative);
        (notice.m_btnOK, notice.m_textOK) = PopupLayout.Button(panel, "OK", new Vector2(300f, 84f), new Vector2(0f, -160f), PopupLayout.Neutral);
        return root;
    }
}
