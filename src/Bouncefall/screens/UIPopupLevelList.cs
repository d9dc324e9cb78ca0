using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Every level as one winding path of rows of five, the highest at the top; opens on the row of the last opened
/// level. Rebuilt at every showing, so it always shows the current progress.
/// </summary>
public sealed class UIPopupLevelList : PopupBase, IRecycleListSource
{
    public const float RowHeight = 130f;
    public const float HeaderHeight = 150f;

    public Transform m_transRootUIGem = null!;
    public UIButton m_btnClose = null!;
    public UIText m_textTitle = null!;
    public UIRecycleList scroller = null!;
    public LevelData?[][] m_arrayLevelDatas = [];
    public UIGem? m_uiGem;

    private Routine? m_scrollRoutine;

    protected override void OnCreated() => scroller.CanScroll = () => UIManager.Instance.GetCurrentOpenPopup() == this;

    protected override void OnEnabled()
    {
        m_btnClose.Click += OnClose;
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        m_uiGem = UIGem.CreateUnder(m_transRootUIGem, m_uiGem);
        FitToScreen();
        Screen.Info.Resized += FitToScreen;
        m_arrayLevelDatas = BuildRows(Data.Level.levelDatas);
        m_scrollRoutine = StartRoutine(ScrollRoutine());
    }

    protected override void OnDisabled()
    {
        m_btnClose.Click -= OnClose;
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Screen.Info.Resized -= FitToScreen;
        StopRoutine(m_scrollRoutine);
        m_scrollRoutine = null;
    }

    private void SetText() => LobbyLook.SetKey(m_textTitle, "Normal106");

    // the list fills the screen below the header, whatever the screen's shape
    private void FitToScreen()
    {
        float height = Canvas.Size.Y;
        var rect = scroller.GetComponent<UIRect>()!;
        rect.Size = new Vector2(Canvas.ReferenceWidth, height - HeaderHeight);
        scroller.Transform.LocalPosition = new Vector3(0f, -HeaderHeight / 2f, 0f);
        m_transRootUIGem.Parent!.LocalPosition = new Vector3(0f, height / 2f - HeaderHeight / 2f, 0f);
    }

    /// <summary>
    /// Rows of five, the top row first: row r holds the five levels from rows × 5 − 4 − 5r upwards; a level number
    /// without a record is an empty slot.
    /// </summary>
    public static LevelData?[][] BuildRows(LevelData[] levels)
    {
        if (levels.Length == 0)
            return [];
        int rows = (levels.Length - 1) / UILevelScrollItem.SlotCount + 1;
        var byLevel = new Dictionary<int, LevelData>(levels.Length);
        foreach (var level in levels)
            byLevel.TryAdd(level.level, level);
        var result = new LevelData?[rows][];
        for (int r = 0; r < rows; r++)
        {
            int first = rows * 5 - 4 - 5 * r;
            result[r] = new LevelData?[UILevelScrollItem.SlotCount];
            for (int k = 0; k < UILevelScrollItem.SlotCount; k++)
                result[r][k] = byLevel.GetValueOrDefault(first + k);
        }
        return result;
    }

    /// <summary>The row to put at the top so the last opened level's row sits mid-view; never above the first row.</summary>
    public static int GetJumpIndex(int rows, float viewHeight, int lastOpenLevel)
    {
        int half = (int)Math.Round(viewHeight / RowHeight * 0.5f, MidpointRounding.ToEven);
        return Math.Max(0, rows - 1 - half - (lastOpenLevel - 1) / UILevelScrollItem.SlotCount);
    }

    private IEnumerator<object?> ScrollRoutine()
    {
        scroller.Delegate = this;
        yield return null;
        scroller.ReloadData();
        if (Data.Level.levelDatas.Length > 0)
        {
            int last = Data.Level.GetLastOpenLevelData().level;
            scroller.JumpToDataIndex(GetJumpIndex(m_arrayLevelDatas.Length, scroller.ViewHeight, last));
        }
        m_scrollRoutine = null;
    }

    public int GetNumberOfCells(UIRecycleList list) => m_arrayLevelDatas.Length;

    public float GetCellViewSize(UIRecycleList list, int dataIndex) => RowHeight;

    public GameObject GetCellView(UIRecycleList list, int dataIndex)
    {
        var view = list.GetCellView(UILevelScrollItem.Build);
        view.GetComponent<UILevelScrollItem>()!.SetData(m_arrayLevelDatas[dataIndex], OnSelectLevel, dataIndex % 2 == 1, dataIndex == 0);
        return view;
    }

    /// <summary>A locked level only plays the press; any other opens the ready popup over the list.</summary>
    public void OnSelectLevel(LevelData level)
    {
        if (level.saveData.state == LOCK_STATE.CLOSE)
            return;
        Controller.Ingame.SetLevel(level.level);
        UIManager.Instance.OpenPopup<UIPopupReady>(0.9f, true, true);
    }

    private void OnClose()
    {
        LobbyLook.Press();
        UIManager.Instance.ClosePopup(this);
    }

    public override void AndroidBackKey() => OnClose();

    public static GameObject Build()
    {
        var root = new GameObject(nameof(UIPopupLevelList));
        root.AddComponent<UIRect>().Stretch();
        var back = UiFactory.Stretch("Back", root.Transform);
        var backImage = UiFactory.Image(back, LobbyLook.ListBack, raycastTarget: true);
        backImage.GradientColor = LobbyLook.ListBackBottom;

        var popup = root.AddComponent<UIPopupLevelList>();
        var list = UiFactory.Rect("Scroller", root.Transform, new Vector2(Canvas.ReferenceWidth, 1000f));
        new GameObject("Content", list.Transform);
        popup.scroller = list.AddComponent<UIRecycleList>();
        // room for the stars of the bottom row and above the top row
        popup.scroller.Padding = 36f;

        // the header is built after the list, so rows scrolling under it are hidden
        var header = UiFactory.Rect("Header", root.Transform, new Vector2(Canvas.ReferenceWidth + 40f, HeaderHeight));
        var headerImage = UiFactory.Image(header, LobbyLook.Deep, raycastTarget: true);
        headerImage.GradientColor = LobbyLook.ListBack;
        var edge = UiFactory.Rect("Edge", header.Transform, new Vector2(Canvas.ReferenceWidth + 40f, 6f), new Vector2(0f, -HeaderHeight / 2f));
        UiFactory.Image(edge, LobbyLook.Shade);
        popup.m_textTitle = LobbyLook.Label(header.Transform, "Title", new Vector2(300f, 70f), new Vector2(0f, -6f), 48f, Color.White);
        popup.m_transRootUIGem = UiFactory.Rect("GemRoot", header.Transform, UIGem.Size, new Vector2(-220f, -6f)).Transform;
        var close = UiFactory.Rect("Close", header.Transform, new Vector2(76f, 76f), new Vector2(300f, -6f));
        LobbyLook.Raised(close, PopupLayout.Negative, Color.FromBytes(170, 64, 60), ShapeKind.Circle, 38f, 5f);
        UiFactory.Image(close, new Color(0f, 0f, 0f, 0f), ShapeKind.Circle, raycastTarget: true);
        LobbyLook.Label(close.Transform, "X", new Vector2(76f, 76f), new Vector2(0f, 2f), 44f, Color.White).Text = "X";
        popup.m_btnClose = close.AddComponent<UIButton>();
        return root;
    }
}
