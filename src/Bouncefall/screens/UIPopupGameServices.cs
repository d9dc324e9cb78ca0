/*
 * Presents a local profile on two pages of one panel, a leaderboard and a paged list of
 * achievements. SetData supplies the profile, sign-in state, board and tab; Refresh then redraws
 * the titles and tabs and fills only the page in view, through RefreshLeaderboard or
 * RefreshAchievements. Tab presses change m_tab and go through Refresh again, while the arrows
 * change m_page and redraw the achievements alone. The screen only reads the profile. SetFitted is
 * also used by other popups, so a change to it reaches beyond this screen.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The game services' own screen: the leaderboard of this computer (the profile's name and best score; there are
/// no other players to show) and the level achievements, locked and unlocked with their dates, a page at a time.
/// </summary>
public sealed class UIPopupGameServices : PopupBaseAnimation
{
    public enum TAB
    {
        LEADERBOARD = 0,
        ACHIEVEMENT = 1,
    }

    /// <summary>
    /// Sets both how many row objects are built and how the list is cut into pages, so the two
    /// cannot drift apart.
    /// </summary>
    public const int RowsPerPage = 10;
    public static readonly Vector2 PanelSize = new(660f, 1120f);
    public static readonly Color TabIdle = Color.FromBytes(226, 220, 210);
    public static readonly Color Card = Color.FromBytes(244, 238, 228);

    public UIText m_textTitle = null!;
    public UIButton m_btnClose = null!;
    public UIButton m_btnTabLeaderboard = null!, m_btnTabAchievement = null!;
    public UIImage m_imgTabLeaderboard = null!, m_imgTabAchievement = null!;
    public UIText m_textTabLeaderboard = null!, m_textTabAchievement = null!;
    public GameObject m_objLeaderboard = null!, m_objAchievement = null!;

    public UIText m_textBoardTitle = null!, m_textBestScore = null!, m_textMyRank = null!, m_textBoardNote = null!;
    public GameObject m_objBoardRow = null!;
    public UIImage m_imgRank = null!;
    public UIText m_textRank = null!, m_textPlayer = null!, m_textScore = null!;

    public UIText m_textAchievementCount = null!, m_textPage = null!;
    public UIRect m_rectAchievementGauge = null!;
    public UIAchievementItem[] m_arrayItems = [];
    public UIButton m_btnPrev = null!, m_btnNext = null!;

    public TAB m_tab;
    /// <summary>
    /// Counted from zero; RefreshAchievements clamps it to the pages there are and shows it counted
    /// from one.
    /// </summary>
    public int m_page;
    /// <summary>
    /// Starts as an empty profile, so the Refresh in OnEnabled has something to read even before
    /// SetData is called.
    /// </summary>
    private LocalProfile m_profile = new();
    private bool m_isSignedIn;
    private string m_leaderboardId = "";

    private static AchievementGameServiceData[] Achievements => Data.Achievement.achievementGameServiceDatas;
    /// <summary>
    /// Division rounded up: 23 achievements give 32 / 10 = 3 pages. An empty table still counts as
    /// one page, which keeps the remainder in TurnPage from dividing by zero and the clamp's range
    /// valid.
    /// </summary>
    public int PageCount => Math.Max(1, (Achievements.Length + RowsPerPage - 1) / RowsPerPage);

    /// <summary>Shows a tab; the achievements open on the page of the next one to earn.</summary>
    public void SetData(LocalProfile profile, bool isSignedIn, TAB tab, string leaderboardId)
    {
        m_profile = profile;
        m_isSignedIn = isSignedIn;
        m_tab = tab;
        m_leaderboardId = leaderboardId;
        // Finds the first achievement without an unlock time. Index 14 opens page 1, the second
        // one; when all are unlocked the search gives -1 and the list opens at the start.
        int next = Array.FindIndex(Achievements, a => profile.GetUnlockTime(a.GetID()) == null);
        m_page = next < 0 ? 0 : next / RowsPerPage;
        Refresh();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The whole Refresh serves as the language handler, since it sets the translated texts
        // again; the tab and page stay as they are.
        Controller.Setting.m_eventChangeLanguage.Add(Refresh);
        Refresh();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(Refresh);
    }

    /// <summary>A text in the language's font, made smaller where a translation is wider than its place.</summary>
    public static void SetFitted(UIText text, string value, float fontSize)
    {
        // Font, full size and text must all be set before the width is measured. Starting from the
        // full size each time also lets a text grow back after a longer translation had shrunk it.
        TranslateManager.Instance.ChangeFont(text);
        text.FontSize = fontSize;
        text.Text = value;
        // The text's object must carry a UIRect; its width is the limit, and the height is not
        // checked.
        float width = text.GetComponent<UIRect>()!.Size.X;
        float need = text.PreferredWidth;
        // Scales in proportion: a text at size 40 that needs 700 units in a place 560 wide comes
        // down to 32. Shorter texts keep the size asked for.
        if (need > width)
            text.FontSize = fontSize * width / need;
    }

    private static string Key(string key) => TranslateManager.Instance.GetTranslateText(key);

    private static string LevelText(long level) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", Key("Normal23"), level);

    /// <summary>
    /// Only the visible page is filled. The hidden one may hold old texts until its tab is chosen,
    /// when ShowTab comes through here again.
    /// </summary>
    private void Refresh()
    {
        SetFitted(m_textTitle, Key("Normal188"), 40f);
        SetTab(m_imgTabLeaderboard, m_textTabLeaderboard, "Normal189", m_tab == TAB.LEADERBOARD);
        SetTab(m_imgTabAchievement, m_textTabAchievement, "Normal190", m_tab == TAB.ACHIEVEMENT);
        // the tab shown is not asked for again
        m_btnTabLeaderboard.Interactable = m_tab != TAB.LEADERBOARD;
        m_btnTabAchievement.Interactable = m_tab != TAB.ACHIEVEMENT;
        m_objLeaderboard.SetActive(m_tab == TAB.LEADERBOARD);
        m_objAchievement.SetActive(m_tab == TAB.ACHIEVEMENT);
        if (m_tab == TAB.LEADERBOARD)
            RefreshLeaderboard();
        else
            RefreshAchievements();
    }

    private static void SetTab(UIImage image, UIText text, string key, bool selected)
    {
        image.Color = selected ? PopupLayout.Band : TabIdle;
        text.Color = selected ? Color.White : PopupLayout.Ink;
        SetFitted(text, Key(key), 32f);
    }

    private void RefreshLeaderboard()
    {
        // Null means the profile has no score for this board, which is shown differently from a
        // score of zero.
        long? score = m_profile.GetScore(m_leaderboardId);
        SetFitted(m_textBoardTitle, Key("GameService_BoardScore"), 36f);
        SetFitted(m_textMyRank, Key("Normal191"), 28f);
        PopupLayout.SetText(m_textBoardNote, Key("GameService_BoardLocal"));
        m_objBoardRow.SetActive(m_isSignedIn);
        m_textMyRank.GameObject.SetActive(m_isSignedIn);
        // Signed out, the score's place holds a message instead, and the method stops early: the
        // row is hidden, so its texts need no update.
        if (!m_isSignedIn)
        {
            SetFitted(m_textBestScore, Key("Normal192"), 34f);
            return;
        }
        // The large size is for a level; the empty board's message is a sentence and starts at 34.
        SetFitted(m_textBestScore, score.HasValue ? LevelText(score.Value) : Key("GameService_BoardEmpty"), score.HasValue ? 60f : 34f);
        // the only player on this computer's board is first once there is a score
        m_textRank.Text = score.HasValue ? "1" : "-";
        m_imgRank.Color = score.HasValue ? PopupLayout.Gold : PopupLayout.Slot;
        SetFitted(m_textPlayer, m_profile.playerName, 34f);
        SetFitted(m_textScore, score.HasValue ? LevelText(score.Value) : "-", 30f);
    }

    private void RefreshAchievements()
    {
        var achievements = Achievements;
        // Counted over the table and not over the profile, so the number cannot exceed the total
        // beside it.
        int unlocked = achievements.Count(a => m_profile.GetUnlockTime(a.GetID()) != null);
        m_textAchievementCount.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", unlocked, achievements.Length);
        // The full length comes from the gauge's track, the fill's parent, because the fill's own
        // width is what changes here.
        float full = m_rectAchievementGauge.Transform.Parent!.GameObject.GetComponent<UIRect>()!.Size.X;
        // Never narrower than 24 units, so a first unlock can be seen: 1 of 50 on a 420 track
        // would be only 8.4. The empty table is handled apart to avoid dividing zero by zero.
        PopupLayout.SetGaugeWidth(m_rectAchievementGauge, achievements.Length == 0 ? 0f : MathF.Max(24f, full * unlocked / achievements.Length));
        // The least width would show a little progress even with nothing unlocked, so the fill is
        // hidden then.
        m_rectAchievementGauge.GameObject.SetActive(unlocked > 0);
        m_page = Math.Clamp(m_page, 0, PageCount - 1);
        for (int i = 0; i < m_arrayItems.Length; i++)
        {
            // The same ten rows are reused for each page. With 23 achievements page 2 starts at
            // index 20, fills three rows and hides the other seven.
            int index = m_page * RowsPerPage + i;
            bool shown = index < achievements.Length;
            m_arrayItems[i].GameObject.SetActive(shown);
            if (shown)
                m_arrayItems[i].SetData(achievements[index], m_profile.GetUnlockTime(achievements[index].GetID()));
        }
        m_textPage.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", m_page + 1, PageCount);
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        m_btnTabLeaderboard.Click += OnTabLeaderboard;
        m_btnTabAchievement.Click += OnTabAchievement;
        m_btnPrev.Click += OnPrev;
        m_btnNext.Click += OnNext;
    }

    /// <summary>
    /// Must mirror AddButtonEvent line for line; a handler left attached would run twice after the
    /// next opening.
    /// </summary>
    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        m_btnTabLeaderboard.Click -= OnTabLeaderboard;
        m_btnTabAchievement.Click -= OnTabAchievement;
        m_btnPrev.Click -= OnPrev;
        m_btnNext.Click -= OnNext;
    }

    /// <summary>
    /// m_page is left alone, so going to the leaderboard and back returns to the same page of
    /// achievements.
    /// </summary>
    private void ShowTab(TAB tab)
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        m_tab = tab;
        Refresh();
    }

    private void OnTabLeaderboard() => ShowTab(TAB.LEADERBOARD);
    private void OnTabAchievement() => ShowTab(TAB.ACHIEVEMENT);

    // the pages go round, so both arrows always answer
    private void TurnPage(int step)
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // The page count is added first because the remainder of a negative number is negative in
        // C#: from page 0 of 3, a step back gives (0 - 1 + 3) % 3 = 2. From the last page, a step
        // on gives 0.
        m_page = (m_page + step + PageCount) % PageCount;
        RefreshAchievements();
    }

    private void OnPrev() => TurnPage(-1);
    private void OnNext() => TurnPage(1);

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupGameServices), PanelSize);
        var popup = root.AddComponent<UIPopupGameServices>();
        float top = PanelSize.Y / 2f;
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        (popup.m_btnTabLeaderboard, popup.m_imgTabLeaderboard, popup.m_textTabLeaderboard) = Tab(panel.Transform, "TabLeaderboard", -152f, top - 160f);
        (popup.m_btnTabAchievement, popup.m_imgTabAchievement, popup.m_textTabAchievement) = Tab(panel.Transform, "TabAchievement", 152f, top - 160f);

        // Both pages are as large as the panel and lie on top of each other, so positions inside
        // them are measured from the panel's centre, and Refresh shows one at a time.
        popup.m_objLeaderboard = UiFactory.Rect("Leaderboard", panel.Transform, PanelSize);
        BuildLeaderboard(popup, popup.m_objLeaderboard.Transform);
        popup.m_objAchievement = UiFactory.Rect("Achievement", panel.Transform, PanelSize);
        BuildAchievements(popup, popup.m_objAchievement.Transform);
        return root;
    }

    private static (UIButton button, UIImage image, UIText text) Tab(Transform parent, string name, float x, float y)
    {
        var size = new Vector2(292f, 72f);
        var go = UiFactory.Rect(name, parent, size, new Vector2(x, y));
        // The image is made a raycast target so that the button added to the same object can
        // receive presses.
        var image = UiFactory.Image(go, TabIdle, ShapeKind.RoundedRectangle, 36f, raycastTarget: true);
        var text = PopupLayout.Label(go.Transform, "Label", size - new Vector2(28f, 0f), Vector2.Zero, 32f, PopupLayout.Ink);
        return (go.AddComponent<UIButton>(), image, text);
    }

    private static void BuildLeaderboard(UIPopupGameServices popup, Transform page)
    {
        popup.m_textBoardTitle = PopupLayout.Label(page, "BoardTitle", new Vector2(560f, 50f), new Vector2(0f, 290f), 36f, PopupLayout.Ink);
        Medal(page, new Vector2(0f, 100f));
        popup.m_textBestScore = PopupLayout.Label(page, "BestScore", new Vector2(560f, 80f), new Vector2(0f, -90f), 60f, PopupLayout.Band);
        popup.m_textMyRank = PopupLayout.Label(page, "MyRank", new Vector2(560f, 40f), new Vector2(0f, -200f), 28f, UIAchievementItem.Muted);

        var row = UiFactory.Rect("BoardRow", page, new Vector2(580f, 104f), new Vector2(0f, -280f));
        UiFactory.Image(row, Card, ShapeKind.RoundedRectangle, 26f);
        popup.m_objBoardRow = row;
        var rank = UiFactory.Rect("Rank", row.Transform, new Vector2(72f, 72f), new Vector2(-240f, 0f));
        popup.m_imgRank = UiFactory.Image(rank, PopupLayout.Gold, ShapeKind.Circle);
        popup.m_textRank = PopupLayout.Label(rank.Transform, "Text", new Vector2(64f, 56f), Vector2.Zero, 36f, PopupLayout.Ink);
        // The columns share a row 580 wide without touching: the rank circle ends at -204, the
        // name runs from -189 to 61 and the score from 95 to 265. Widening one means moving its
        // neighbour.
        popup.m_textPlayer = PopupLayout.Label(row.Transform, "Player", new Vector2(250f, 50f), new Vector2(-64f, 0f), 34f, PopupLayout.Ink, TextAlign.MiddleLeft);
        popup.m_textScore = PopupLayout.Label(row.Transform, "Score", new Vector2(170f, 50f), new Vector2(180f, 0f), 30f, PopupLayout.Band, TextAlign.MiddleRight);

        popup.m_textBoardNote = PopupLayout.Label(page, "Note", new Vector2(540f, 80f), new Vector2(0f, -440f), 26f, UIAchievementItem.Muted);
    }

    /// <summary>A gold medal on two ribbons, with a star.</summary>
    private static void Medal(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("Medal", parent, new Vector2(220f, 220f), position);
        // The ribbons are made before the rim so that they lie behind it, tilted by opposite
        // angles to spread apart below the medal.
        foreach (var (angle, x, color) in new[] { (-18f, -42f, PopupLayout.Band), (18f, 42f, PopupLayout.Negative) })
        {
            var ribbon = UiFactory.Rect("Ribbon", go.Transform, new Vector2(66f, 170f), new Vector2(x, -70f));
            ribbon.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            UiFactory.Image(ribbon, color, ShapeKind.RoundedRectangle, 10f);
        }
        var rim = UiFactory.Rect("Rim", go.Transform, new Vector2(200f, 200f), new Vector2(0f, 10f));
        UiFactory.Image(rim, LobbyLook.GoldDark, ShapeKind.Circle);
        // The face is 32 units smaller than the rim across, which leaves a darker ring 16 wide.
        var face = UiFactory.Rect("Face", rim.Transform, new Vector2(168f, 168f));
        UiFactory.Image(face, PopupLayout.Gold, ShapeKind.Circle);
        var shine = UiFactory.Rect("Shine", face.Transform, new Vector2(96f, 30f), new Vector2(0f, 50f));
        UiFactory.Image(shine, new Color(1f, 1f, 1f, 0.3f), ShapeKind.RoundedRectangle, 15f);
        PopupLayout.Star(face.Transform, "Star", 104f, new Vector2(0f, -4f), Color.White);
    }

    private static void BuildAchievements(UIPopupGameServices popup, Transform page)
    {
        float top = PanelSize.Y / 2f;
        var (fill, _) = PopupLayout.Gauge(page, "Gauge", new Vector2(420f, 28f), new Vector2(-70f, top - 240f), PopupLayout.Slot, PopupLayout.Gold);
        popup.m_rectAchievementGauge = fill;
        popup.m_textAchievementCount = PopupLayout.Label(page, "Count", new Vector2(150f, 44f), new Vector2(220f, top - 240f), 32f,
            PopupLayout.Ink, TextAlign.MiddleRight);

        float rowStep = UIAchievementItem.Size.Y + 8f;
        // Rows go down from 260. The tenth is centred at 260 - 9 * rowStep and has to stay clear
        // of the pager at -494, so a taller item or more rows needs a new layout.
        float firstY = top - 300f;
        popup.m_arrayItems = Enumerable.Range(0, RowsPerPage)
            .Select(i => UIAchievementItem.Build(page, new Vector2(0f, firstY - i * rowStep)))
            .ToArray();

        float pagerY = -top + 66f;
        popup.m_btnPrev = Arrow(page, "Prev", new Vector2(-150f, pagerY), 90f);
        popup.m_btnNext = Arrow(page, "Next", new Vector2(150f, pagerY), -90f);
        popup.m_textPage = PopupLayout.Label(page, "Page", new Vector2(180f, 50f), new Vector2(0f, pagerY), 32f, PopupLayout.Ink);
    }

    private static UIButton Arrow(Transform parent, string name, Vector2 position, float angle)
    {
        var button = PopupLayout.RoundButton(parent, name, 72f, position, PopupLayout.Neutral);
        // Relies on RoundButton naming its inner child "Face"; with another name Find would have
        // no parent to give the arrow.
        var arrow = UiFactory.Rect("Arrow", button.Transform.Find("Face")!, new Vector2(30f, 26f));
        // One triangle serves both buttons: 90 degrees for Prev and -90 for Next make the two
        // point opposite ways.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        UiFactory.Image(arrow, Color.White, ShapeKind.Triangle);
        return button;
    }
}
