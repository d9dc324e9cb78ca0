using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The pass: one line per milestone with its free and premium rewards. Opens a little above the first step not yet
/// reached, so the player sees what was just earned and what comes next.
/// </summary>
public sealed class UIPopupPremiumPass : PopupBaseAnimation, IRecycleListSource
{
    public static readonly Vector2 PanelSize = new(640f, 1120f);
    /// <summary>Lines shown above the first step not yet reached when the list opens.</summary>
    public const int JumpBack = 3;
    // the strips above and below the list are drawn over it and hide the lines scrolling out: at least a line high
    private const float StripHeight = 104f;

    public UIButton m_btnClose = null!;
    public UIText m_textTitle = null!, m_textLevel = null!, m_textFree = null!, m_textPremium = null!, m_textExplain = null!;
    public UIRecycleList scroller = null!;
    public PassData[] m_passDatas = [];
    private Routine? m_scrollRoutine;

    protected override void OnCreated()
    {
        base.OnCreated();
        scroller.CanScroll = () => UIManager.Instance.GetCurrentOpenPopup() == this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.Pass.m_eventChangePass.Add(Refresh);
        SetText();
        m_passDatas = Data.Pass.passDatas.OrderBy(p => p.index).ToArray();
        m_scrollRoutine = StartRoutine(ScrollRoutine());
    }

    // the list's own start runs after this popup's, so it is filled a frame later
    private IEnumerator<object?> ScrollRoutine()
    {
        scroller.Delegate = this;
        yield return null;
        scroller.ReloadData();
        scroller.JumpToDataIndex(GetJumpIndex(m_passDatas));
        m_scrollRoutine = null;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.Pass.m_eventChangePass.Remove(Refresh);
        StopRoutine(m_scrollRoutine);
        m_scrollRoutine = null;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal226"), 40f);
        UIPopupGameServices.SetFitted(m_textLevel, translate.GetTranslateText("Normal23"), 28f);
        UIPopupGameServices.SetFitted(m_textFree, translate.GetTranslateText("Normal222"), 28f);
        UIPopupGameServices.SetFitted(m_textPremium, translate.GetTranslateText("Normal223"), 28f);
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal224"));
        UIPopupGameServices.SetFitted(m_textExplain, m_textExplain.Text, 28f);
    }

    /// <summary>The line to put at the top: the first step not yet reached, less <see cref="JumpBack"/>, never above the first.</summary>
    public static int GetJumpIndex(PassData[] steps)
    {
        int first = Array.FindIndex(steps, p => !Controller.Pass.IsOpen(p));
        if (first < 0)
            first = steps.Length;
        return Math.Max(0, first - JumpBack);
    }

    private void Refresh()
    {
        if (m_scrollRoutine != null)
            return;
        float position = scroller.ScrollPosition;
        scroller.ReloadData();
        scroller.SetScrollPosition(position);
    }

    public int GetNumberOfCells(UIRecycleList list) => m_passDatas.Length;

    public float GetCellViewSize(UIRecycleList list, int dataIndex) => UIPassItem.Height;

    public GameObject GetCellView(UIRecycleList list, int dataIndex)
    {
        var view = list.GetCellView(UIPassItem.Build);
        view.GetComponent<UIPassItem>()!.SetData(m_passDatas[dataIndex], OnReward);
        return view;
    }

    /// <summary>Claims one reward of a step and shows its gems; a step not reached or a reward taken does nothing.</summary>
    public void OnReward(PassData passData, bool isFree)
    {
        if (popupState != POPUP_ANIMATION_STATE.OPEN_COMPLETE)
            return;
        bool before = isFree ? passData.saveData.getFree : passData.saveData.getPremium;
        Controller.Pass.GetReward(passData, isFree);
        bool after = isFree ? passData.saveData.getFree : passData.saveData.getPremium;
        if (before == after)
            return;
        LobbyLook.Press();
        RewardScreen.ShowGems(isFree ? ConstData.passFreeGem : ConstData.passPayGem, "pass");
    }

    public override void AddButtonEvent() => m_btnClose.Click += OnClose;
    public override void RemoveButtonEvent() => m_btnClose.Click -= OnClose;

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupPremiumPass), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupPremiumPass>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_textTitle.GetComponent<UIRect>()!.Size = new Vector2(PanelSize.X - 200f, 80f);

        float top = PanelSize.Y / 2f - 106f;
        float bottom = -PanelSize.Y / 2f + 20f;
        float listTop = top - StripHeight, listBottom = bottom + StripHeight;
        var list = UiFactory.Rect("Scroller", panel.Transform, new Vector2(UIPassItem.Size.X, listTop - listBottom),
            new Vector2(0f, (listTop + listBottom) / 2f));
        new GameObject("Content", list.Transform);
        popup.scroller = list.AddComponent<UIRecycleList>();
        popup.scroller.Padding = 6f;

        // built after the list, so the lines scrolling out pass under them
        var head = UiFactory.Rect("Head", panel.Transform, new Vector2(PanelSize.X - 20f, StripHeight), new Vector2(0f, top - StripHeight / 2f));
        UiFactory.Image(head, PopupLayout.Panel);
        var columns = UiFactory.Rect("Columns", head.Transform, new Vector2(UIPassItem.Size.X, 64f), new Vector2(0f, 8f));
        UiFactory.Image(columns, PopupLayout.Band, ShapeKind.RoundedRectangle, 20f);
        popup.m_textLevel = PopupLayout.Label(columns.Transform, "Level", new Vector2(130f, 50f), new Vector2(UIPassItem.LevelX, 0f), 28f, Color.White);
        popup.m_textFree = PopupLayout.Label(columns.Transform, "Free", new Vector2(196f, 50f), new Vector2(UIPassItem.FreeX, 0f), 28f, Color.White);
        popup.m_textPremium = PopupLayout.Label(columns.Transform, "Premium", new Vector2(196f, 50f), new Vector2(UIPassItem.PremiumX, 0f), 28f, PopupLayout.Gold);

        var foot = UiFactory.Rect("Foot", panel.Transform, new Vector2(PanelSize.X - 20f, StripHeight), new Vector2(0f, bottom + StripHeight / 2f));
        UiFactory.Image(foot, PopupLayout.Panel);
        popup.m_textExplain = PopupLayout.Label(foot.Transform, "Explain", new Vector2(PanelSize.X - 60f, 60f), new Vector2(0f, -6f), 28f, PopupLayout.Ink);

        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        return root;
    }
}
