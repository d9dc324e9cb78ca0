/*
 * Runs the shop popup, with its two pages, their tabs and the ball entries. Open shows the popup
 * and then picks the page through SetData, which all later page changes also use, whether from a
 * tab or from a ball the player cannot afford. m_type holds the page on show and decides what
 * happens on leaving: the new balls are marked as seen, or the advert offer follows. A click on a
 * ball entry comes back through OnClickBall, which selects an owned ball or asks before Purchase
 * buys one.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The shop: a gem page with a free-gems advert and a ball page to buy and choose balls. The game's time stands
/// still while it is open; leaving the gem page with the after-shop offer left hands the stopped time on to it.
/// </summary>
public sealed class UIPopupShop : PopupBaseAnimation
{
    /// <summary>
    /// The values are not array positions: BALL is 2, yet its tab and page stand at index 1. NONE
    /// means that no page has been chosen since the popup was last closed.
    /// </summary>
    public enum SHOP_TYPE
    {
        GEM = 0,
        BALL = 2,
        NONE = 3,
    }

    public static readonly Vector2 PanelSize = new(680f, 1180f);
    public const int BallColumns = 4;

    /// <summary>
    /// Runs parallel to m_arrayShopItems: the tab at an index belongs to the page at the same
    /// index, gem first and ball second. SetData walks both with one counter, so they must keep the
    /// same length and order.
    /// </summary>
    public UIShopTapButton[] m_arrayTapButton = [];
    public GameObject[] m_arrayShopItems = [];
    public SHOP_TYPE m_type = SHOP_TYPE.NONE;
    public UIButton m_btnClose = null!;
    public UIShopGem m_shopGem = null!;
    public UIShopBall[] m_arrayShopBalls = [];
    public Transform m_transBallRoot = null!, m_transGemRoot = null!;
    public UIGem? m_uiGem;

    /// <summary>Opens the shop on a page, over whatever is open.</summary>
    public static UIPopupShop? Open(SHOP_TYPE type)
    {
        // Opening comes before SetData, so OnEnabled runs with m_type still NONE and the page is
        // filled only once it has been chosen.
        var shop = UIManager.Instance.OpenPopup<UIPopupShop>(0.9f, true, true);
        shop?.SetData(type);
        return shop;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Time.TimeScale = 0f;
        Controller.User.CheckNewDate();
        // The tabs are told their page here, at each opening, and SetData compares against that
        // value to find the page to show.
        m_arrayTapButton[0].SetData(SHOP_TYPE.GEM, OnChangeTap);
        m_arrayTapButton[1].SetData(SHOP_TYPE.BALL, OnChangeTap);
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.Shop.m_eventChangeBall.Add(RefreshBalls);
        SetText();
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);
        // the shop's own counter has no shop to open; the pages are the tabs
        m_uiGem?.SetShopButton(false);
        AnalyticsManager.Instance.EnterShop();
    }

    /// <summary>
    /// Uses m_type to see which page is being left, so it is reset to NONE only at the very end.
    /// Every path must either restart the time or open the offer that does so, or the game would
    /// stay frozen.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.Shop.m_eventChangeBall.Remove(RefreshBalls);
        if (m_type == SHOP_TYPE.BALL)
            Controller.Shop.ShowNewOpenBall();
        // Comes before the offer is decided, so that the reward count below is read after this
        // check has run.
        Controller.Shop.CheckPopupAdsRewardTime();
        if (m_type == SHOP_TYPE.GEM && Data.User.shopPopupAdsRewardCount > 0)
        {
            // the offer keeps the time stopped and restarts it when it goes
            SoundManager.Instance.PlayEffectSound(SFX.popup_open);
            UIManager.Instance.OpenPopup<UIPopupRewardAdsGem>(0.9f, true, true);
        }
        else
            Time.TimeScale = 1f;
        m_type = SHOP_TYPE.NONE;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        m_arrayTapButton[0].SetText(translate.GetTranslateText("Normal42"));
        m_arrayTapButton[1].SetText(translate.GetTranslateText("Normal75"));
        // The ball entries are refreshed only while their page shows; the gem page needs nothing,
        // because SetData fills the balls when the player turns to them.
        if (m_type == SHOP_TYPE.BALL)
            RefreshBalls();
    }

    /// <summary>Shows a page; leaving the ball page counts as having seen its new balls.</summary>
    public void SetData(SHOP_TYPE type)
    {
        if (m_type == SHOP_TYPE.BALL && type != SHOP_TYPE.BALL)
            Controller.Shop.ShowNewOpenBall();
        m_type = type;
        for (int i = 0; i < m_arrayTapButton.Length; i++)
        {
            bool shown = m_arrayTapButton[i].m_type == type;
            m_arrayTapButton[i].SetEnable(shown);
            m_arrayShopItems[i].SetActive(shown);
        }
        if (type == SHOP_TYPE.BALL)
            RefreshBalls();
    }

    private void OnChangeTap(SHOP_TYPE type)
    {
        if (type != m_type)
            SetData(type);
    }

    /// <summary>
    /// Gives the entries the balls of the table in order and hides those without one. The number of
    /// entries is fixed in Build, so with an empty table the single entry made there stays hidden.
    /// </summary>
    private void RefreshBalls()
    {
        var balls = Data.Ball.ballDatas;
        for (int i = 0; i < m_arrayShopBalls.Length; i++)
        {
            bool shown = i < balls.Length;
            m_arrayShopBalls[i].GameObject.SetActive(shown);
            if (shown)
                m_arrayShopBalls[i].SetData(balls[i]);
        }
    }

    private void OnClickBall(UIShopBall entry)
    {
        if (entry.m_ballData is not { } ball)
            return;
        // Only two states react: an owned ball is selected, and an open one is offered for sale. A
        // ball in any other state ignores the click, without a sound.
        switch (ball.saveData.state)
        {
            case BALL_STATE.GET:
                SoundManager.Instance.PlayEffectSound(SFX.button);
                Controller.Shop.SelectBall(ball.index);
                Controller.Shop.ShowNewOpenBall();
                RefreshBalls();
                break;
            case BALL_STATE.OPEN:
                SoundManager.Instance.PlayEffectSound(SFX.button);
                // Having exactly the price is enough: with a price of 100, 100 gems lead to the
                // question and 99 lead to the gem page.
                if (Data.User.userData.saveData.gem < ball.price)
                {
                    SetData(SHOP_TYPE.GEM);
                    return;
                }
                var translate = TranslateManager.Instance;
                var notice = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true);
                notice?.SetData(false, translate.GetTranslateText("Normal57"), translate.GetTranslateText("Normal58"), () => Purchase(ball.index));
                break;
        }
    }

    /// <summary>
    /// PurchaseBall decides whether the ball is bought; the comparison in OnClickBall was made
    /// before the question, and the gems may have changed since.
    /// </summary>
    private void Purchase(int index)
    {
        if (!Controller.Shop.PurchaseBall(index))
        {
            // the gems went elsewhere while the question was open
            SetData(SHOP_TYPE.GEM);
            return;
        }
        SoundManager.Instance.PlayEffectSound(SFX.rewardPopup);
        UIManager.Instance.OpenPopup<UIPopupGetBall>(0.9f, true, true)?.SetData(index, null);
        RefreshBalls();
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        foreach (var tap in m_arrayTapButton)
            tap.AddButtonEvent();
        m_shopGem.AddButtonEvent();
        foreach (var ball in m_arrayShopBalls)
            ball.AddButtonEvent();
    }

    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        foreach (var tap in m_arrayTapButton)
            tap.RemoveButtonEvent();
        m_shopGem.RemoveButtonEvent();
        foreach (var ball in m_arrayShopBalls)
            ball.RemoveButtonEvent();
    }

    private void OnClose()
    {
        // the after-shop offer opens with a sound of its own
        if (Data.User.shopPopupAdsRewardCount <= 0 && m_type != SHOP_TYPE.GEM)
            SoundManager.Instance.PlayEffectSound(SFX.button);
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(Close);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupShop), PanelSize);
        // The root is switched off before the component is added, because OnEnabled indexes the
        // tab array, which is still empty at this point.
        root.SetActive(false);
        var shop = root.AddComponent<UIPopupShop>();
        float top = PanelSize.Y / 2f;
        shop.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        shop.m_transGemRoot = UiFactory.Rect("GemRoot", panel.Transform, UIGem.Size, new Vector2(-PanelSize.X / 2f + UIGem.Size.X / 2f + 30f, top - 48f)).Transform;

        // With a panel 1180 high, top is 590 and the tabs sit at y 440, 160 to either side of the
        // middle.
        float tabY = top - 150f;
        shop.m_arrayTapButton =
        [
            UIShopTapButton.Build(panel.Transform, "TapGem", new Vector2(-160f, tabY)),
            UIShopTapButton.Build(panel.Transform, "TapBall", new Vector2(160f, tabY)),
        ];

        var gemPage = UiFactory.Rect("GemPage", panel.Transform, PanelSize);
        shop.m_shopGem = UIShopGem.Build(gemPage.Transform);
        var ballPage = UiFactory.Rect("BallPage", panel.Transform, PanelSize);
        shop.m_transBallRoot = ballPage.Transform;
        shop.m_arrayShopItems = [gemPage, ballPage];

        // one entry per ball of the table, in rows under the page buttons
        int count = Math.Max(Data.Ball.ballDatas.Length, 1);
        float stepX = UIShopBall.Size.X + 10f, stepY = UIShopBall.Size.Y + 8f;
        float firstY = tabY - 52f - UIShopBall.Size.Y / 2f;
        shop.m_arrayShopBalls = Enumerable.Range(0, count).Select(i =>
        {
            // Entries run left to right, then down, centred on the panel. With four columns, index
            // 5 is column 1 of row 1: x is (1 - 1.5) * stepX, half a step left of the middle, and
            // y is firstY - stepY.
            int column = i % BallColumns, row = i / BallColumns;
            var entry = UIShopBall.Build(ballPage.Transform, new Vector2((column - (BallColumns - 1) / 2f) * stepX, firstY - row * stepY));
            entry.m_actionClick = shop.OnClickBall;
            return entry;
        }).ToArray();
        return root;
    }
}
