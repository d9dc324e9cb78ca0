using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Before a level: its number, a preview of the board's lowest rows, play, and 50 more balls for an advert.
/// Every showing prepares a fresh run of the level in <see cref="Data.Ingame"/>.
/// </summary>
public sealed class UIPopupReady : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(640f, 900f);
    /// <summary>The preview's window, interface units.</summary>
    public static readonly Vector2 PreviewSize = new(560f, 440f);
    /// <summary>The board's lowest rows are left out of the preview; bricks enter above them.</summary>
    public const int HiddenRows = 3;

    public UIText m_textTitle = null!, m_textAddBall = null!, m_textPlay = null!;
    public UIButton m_btnClose = null!, m_btnPlay = null!, m_btnAddBall = null!;
    public GameObject m_objNoAds = null!;
    public Transform m_transPreview = null!;
    public readonly List<UIReadyScrollBlocks> m_listRows = new();
    public int m_lineCount;
    public GameTileData?[][] m_tileData = [];
    /// <summary>Rows the preview is scrolled up from the lowest; dragging inside the window changes it.</summary>
    public int m_scrollRows;

    private int m_visibleRows;
    private float m_rowHeight, m_rowScale;
    private float? m_dragStartY;
    private int m_dragStartRows;
    private AdvertOffer? m_advert;

    /// <summary>Opens the popup for a level; what the lobby's level buttons and the result call.</summary>
    public static UIPopupReady? Open(int level)
    {
        Controller.Ingame.SetLevel(level);
        return UIManager.Instance.OpenPopup<UIPopupReady>(0.9f, true, true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.Instance.PlayEffectSound(SFX.startPopup);
        if (!Controller.Ingame.InitData())
        {
            // a level that cannot be played says so instead of opening
            StartRoutine(Refuse());
            return;
        }
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        BuildPreview();
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_advert?.Detach();
    }

    private IEnumerator<object?> Refuse()
    {
        yield return null;
        UIManager.Instance.ClosePopup(this);
        var translate = TranslateManager.Instance;
        UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)?
            .SetData(true, translate.GetTranslateText("Normal99"), translate.GetTranslateText("Notice_LevelUnplayable"));
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textTitle, $"{translate.GetTranslateText("Normal23")} {Data.Ingame.level}");
        PopupLayout.SetText(m_textAddBall, $"+50 {translate.GetTranslateText("Normal75")}");
        PopupLayout.SetText(m_textPlay, translate.GetTranslateText("Normal116"));
    }

    /// <summary>The preview rows, lowest first: preview row i is board row i + 3 of every column.</summary>
    public static GameTileData?[][] GetPreviewRows()
    {
        var lines = Data.Ingame.m_arrayLineTiles;
        int count = lines.Length > 0 ? Math.Max(0, lines[0].arrayTiles.Length - HiddenRows) : 0;
        var rows = new GameTileData?[count][];
        for (int i = 0; i < count; i++)
        {
            rows[i] = new GameTileData?[lines.Length];
            for (int x = 0; x < lines.Length; x++)
            {
                var tiles = lines[x].arrayTiles;
                rows[i][x] = i + HiddenRows < tiles.Length ? tiles[i + HiddenRows] : null;
            }
        }
        return rows;
    }

    /// <summary>
    /// Shows the lowest rows that fit the window, the way the list opens scrolled to its end; row objects are
    /// made once and reused by later showings.
    /// </summary>
    private void BuildPreview()
    {
        m_tileData = GetPreviewRows();
        m_lineCount = m_tileData.Length;
        int mapX = Math.Max(1, Data.Ingame.mapX);
        m_rowScale = PreviewSize.X / (mapX * UIReadyBlock.Pitch);
        m_rowHeight = UIReadyBlock.Pitch * m_rowScale;
        m_visibleRows = Math.Min(m_lineCount, (int)(PreviewSize.Y / m_rowHeight));
        while (m_listRows.Count < m_visibleRows)
            m_listRows.Add(UIReadyScrollBlocks.Build(m_transPreview));
        m_scrollRows = 0;
        m_dragStartY = null;
        ShowRows();
    }

    /// <summary>Fills the reused row objects with the rows now in the window.</summary>
    private void ShowRows()
    {
        for (int r = 0; r < m_listRows.Count; r++)
        {
            var row = m_listRows[r];
            row.GameObject.SetActive(r < m_visibleRows);
            if (r >= m_visibleRows)
                continue;
            // drawn top row first, so a tall brick of a lower row lies over the rows above it
            int i = m_visibleRows - 1 - r;
            row.Transform.LocalPosition = new Vector3(0f, -PreviewSize.Y / 2f + (i + 0.5f) * m_rowHeight, 0f);
            row.SetData(m_tileData[i + m_scrollRows], m_rowScale);
        }
    }

    /// <summary>Scrolls the preview to show rows from <paramref name="rows"/> above the lowest, within the board.</summary>
    public void ScrollTo(int rows)
    {
        int clamped = Math.Clamp(rows, 0, Math.Max(0, m_lineCount - m_visibleRows));
        if (clamped == m_scrollRows)
            return;
        m_scrollRows = clamped;
        ShowRows();
    }

    // dragging down inside the window brings the higher rows into view, a row at a time
    protected override void OnFrame()
    {
        if (popupState != POPUP_ANIMATION_STATE.OPEN_COMPLETE || m_rowHeight <= 0f)
            return;
        var pointer = Canvas.ScreenToCanvas(Input.PointerPosition);
        if (Input.GetPointerDown())
        {
            var offset = pointer - WindowCentre();
            m_dragStartY = Math.Abs(offset.X) <= PreviewSize.X / 2f && Math.Abs(offset.Y) <= PreviewSize.Y / 2f ? pointer.Y : null;
            m_dragStartRows = m_scrollRows;
        }
        else if (m_dragStartY is { } start && Input.GetPointer())
            ScrollTo(m_dragStartRows + (int)MathF.Round((start - pointer.Y) / m_rowHeight));
        if (Input.GetPointerUp())
            m_dragStartY = null;
    }

    /// <summary>The preview window's centre in canvas units: the popup is laid out at the canvas centre.</summary>
    private Vector2 WindowCentre()
    {
        var local = m_transPreview.LocalPosition;
        var parent = m_transPreview.Parent!.LocalPosition;
        return new Vector2(parent.X + local.X, parent.Y + local.Y);
    }

    public override void AddButtonEvent()
    {
        m_btnPlay.Click += OnPlay;
        m_btnAddBall.Click += OnAddBall;
        m_btnClose.Click += OnClose;
    }

    public override void RemoveButtonEvent()
    {
        m_btnPlay.Click -= OnPlay;
        m_btnAddBall.Click -= OnAddBall;
        m_btnClose.Click -= OnClose;
    }

    private void Play()
    {
        UIManager.Instance.SetScene<SceneGame>(true);
        if (UIManager.Instance.GetOpenPopup<UIPopupLevelList>() != null)
            UIManager.Instance.ClosePopup<UIPopupLevelList>();
        Close();
    }

    private void OnPlay()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        Play();
    }

    private void OnAddBall()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        AdvertOffer.Show(() =>
        {
            int level = Data.Ingame.level;
            AnalyticsManager.Instance.ShowRewardAds(AnalyticsManager.Key("bonus_ball_{0}", level), AnalyticsManager.Key("{0:D4}", level));
            Controller.Ingame.SetAddBallWithAds(true);
            Play();
        });
    }

    private void OnClose()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        if (UIManager.Instance.GetCurrentScene() != typeof(SceneLobby))
            UIManager.Instance.SetScene<SceneLobby>(true);
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupReady), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupReady>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_textTitle.FontSize = 46f;
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);

        var window = UiFactory.Rect("Preview", panel.Transform, PreviewSize + new Vector2(24f, 24f), new Vector2(0f, 90f));
        UiFactory.Image(window, Color.FromBytes(28, 42, 78), ShapeKind.RoundedRectangle, 24f);
        var line = UiFactory.Rect("BottomLine", window.Transform, new Vector2(PreviewSize.X, 4f), new Vector2(0f, -PreviewSize.Y / 2f - 4f));
        UiFactory.Image(line, new Color(1f, 0.47f, 0.47f, 0.8f), ShapeKind.RoundedRectangle, 2f);
        popup.m_transPreview = UiFactory.Rect("Rows", window.Transform, PreviewSize).Transform;

        (popup.m_btnAddBall, popup.m_textAddBall) = PopupLayout.Button(panel, "BtnAddBall", new Vector2(440f, 92f), new Vector2(0f, -225f), PopupLayout.Advert);
        PopupLayout.AdvertMark(popup.m_btnAddBall.Transform, new Vector2(-130f, 0f));
        popup.m_textAddBall.Transform.LocalPosition = new Vector3(30f, 0f, 0f);
        popup.m_objNoAds = PopupLayout.Cover(popup.m_btnAddBall.Transform, new Vector2(440f, 92f));
        // the dimmed button still answers, with the message that no advert is ready
        popup.m_objNoAds.GetComponent<UIImage>()!.RaycastTarget = false;

        (popup.m_btnPlay, popup.m_textPlay) = PopupLayout.Button(panel, "BtnPlay", new Vector2(440f, 110f), new Vector2(0f, -345f), PopupLayout.Positive);
        popup.m_textPlay.FontSize = 48f;
        return root;
    }
}

/// <summary>One row of the board preview: a cell per column, scaled so every row spans the same width.</summary>
public sealed class UIReadyScrollBlocks : Behaviour
{
    public readonly List<UIReadyBlock> m_listBlocks = new();

    public void SetData(GameTileData?[] tiles, float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        while (m_listBlocks.Count < tiles.Length)
            m_listBlocks.Add(UIReadyBlock.Build(Transform, Vector2.Zero));
        float left = -(tiles.Length - 1) * UIReadyBlock.Pitch / 2f;
        for (int x = 0; x < m_listBlocks.Count; x++)
        {
            var block = m_listBlocks[x];
            if (x >= tiles.Length)
            {
                block.GameObject.SetActive(false);
                continue;
            }
            block.Transform.LocalPosition = new Vector3(left + x * UIReadyBlock.Pitch, 0f, 0f);
            block.SetData(tiles[x]);
        }
    }

    public static UIReadyScrollBlocks Build(Transform parent)
    {
        var go = UiFactory.Rect("UIReadyScrollBlocks", parent, new Vector2(UIReadyBlock.Pitch, UIReadyBlock.Pitch));
        return go.AddComponent<UIReadyScrollBlocks>();
    }
}
