/*
 * Presents one reward and, when the multiple is 2 or more, an advert that pays extra. A caller
 * opens the popup and then calls SetData, whose ball, gem and item forms reset the shared state
 * through Store. Items and balls show their buttons at once; for gems, OnCompleteOpenAniamtion
 * starts the gem flight, whose callback ShowButtons fades them in. When an advert pays,
 * OnAdRewarded books the extra and withdraws the offer. OnReceive runs the caller's action and
 * closes.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Announces a reward that has already been granted, as an item, gems or balls, and may offer an advert that adds
/// the reward times the offer's multiple on top. Gems are not in the wallet yet: the gem flight puts them there.
/// </summary>
public sealed class UIPopupRewardEffect : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 660f);
    public static readonly Vector2 ButtonSize = new(340f, 96f);
    /// <summary>Real seconds a button takes to fade in.</summary>
    public const float ButtonFadeSeconds = 0.3f;
    /// <summary>Real seconds the receive button waits behind an advert offer, so the offer is seen first.</summary>
    public const float ReceiveDelaySeconds = 1f;
    private const float AdsY = -175f, ReceiveY = -270f;
    public const float GemScale = 1.6f, ItemScale = 1.5f, BallScale = 3f;

    public REWARD_TYPE m_type;
    /// <summary>
    /// m_multiple below 2 means there is no offer, and OnAdRewarded sets it to 0 once the advert
    /// has paid. m_rewardIndex holds the item type for items and 0 for gems and balls.
    /// </summary>
    public int m_rewardCount, m_rewardIndex, m_multiple;
    public string m_analyticsKey = "";

    public UIText m_textTitle = null!, m_textCount = null!, m_textExplain = null!, m_textReceive = null!, m_textAds = null!;
    public GameObject m_objGem = null!, m_objItem = null!, m_objBall = null!;
    public UIImage m_imgItem = null!, m_imgBall = null!;
    public UIButton m_btnReceive = null!, m_btnAds = null!;
    public FadeGroup m_groupReceive = null!, m_groupAds = null!;
    public GameObject m_objNoAds = null!;
    public Transform m_transGemRoot = null!;
    public UIGem? m_uiGem;

    /// <summary>
    /// Runs at most once per SetData, because OnReceive clears it before calling it.
    /// </summary>
    private Action? m_actionOK;
    private AdvertOffer m_advert = null!;
    private Routine? m_routineButtons;
    /// <summary>
    /// Carries the outcome of an advert from OnAdRewarded to OnAdClosed.
    /// </summary>
    private bool m_isAdRewarded;

    /// <summary>
    /// SetText is registered here but not called, because the reward is not known yet; Store fills
    /// the texts once SetData arrives.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.Instance.PlayEffectSound(SFX.rewardPopup);
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);
        m_uiGem?.SetShopButton(false);
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_advert.Detach();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_routineButtons = null;
    }

    /// <summary>Opens the screen over everything for a reward.</summary>
    public static UIPopupRewardEffect? Open() => UIManager.Instance.OpenPopup<UIPopupRewardEffect>(0.9f, true, true);

    /// <summary>
    /// Call this after Open and before the opening animation completes, since
    /// OnCompleteOpenAniamtion branches on m_type. The overloads differ by their arguments: a count
    /// and an action select balls, a multiple in between selects gems, and a leading ITEM_TYPE
    /// selects items. The index matters only for items, balls drop the multiple, and only gems are
    /// reported to analytics here.
    /// </summary>
    public void SetData(REWARD_TYPE type, int count, string analyticsKey, bool sendAnalytice, int index, int multiple, Action? actionOK)
    {
        m_analyticsKey = analyticsKey;
        switch (type)
        {
            case REWARD_TYPE.BALL:
                SetData(count, actionOK);
                break;
            case REWARD_TYPE.GEM:
                SetData(count, multiple, actionOK);
                if (sendAnalytice)
                    AnalyticsManager.Instance.GetGem(analyticsKey, count.ToString(CultureInfo.InvariantCulture));
                break;
            case REWARD_TYPE.ITEM:
                SetData((ITEM_TYPE)index, count, multiple, actionOK);
                break;
        }
    }

    /// <summary>The item form.</summary>
    public void SetData(ITEM_TYPE type, int count, int multiple, Action? actionOK)
    {
        // Store has to come first, because the offer test at the end reads m_multiple.
        Store(REWARD_TYPE.ITEM, count, (int)type, multiple, actionOK);
        PopupLayout.SetPicture(m_imgItem, SpriteManager.GetItemPath(type), ItemLook.Color(type), ShapeKind.Circle);
        ItemLook.SetGlyph(m_objItem, type);
        ShowPicture(m_objItem, ItemScale);
        m_btnReceive.GameObject.SetActive(true);
        m_groupReceive.Alpha = 1f;
        // A multiple of 0 or 1 hides the offer; 2 is the smallest that shows it.
        SetAdsVisible(m_multiple > 1);
    }

    /// <summary>The gem form: its buttons wait for the gems to land.</summary>
    public void SetData(int count, int multiple, Action? actionOK)
    {
        Store(REWARD_TYPE.GEM, count, 0, multiple, actionOK);
        ShowPicture(m_objGem, GemScale);
        // Both buttons stay hidden until ShowButtons runs, which OnCompleteOpenAniamtion hands to
        // the gem flight as its callback.
        m_btnReceive.GameObject.SetActive(false);
        m_btnAds.GameObject.SetActive(false);
    }

    /// <summary>The ball form, without an offer.</summary>
    public void SetData(int ballCount, Action? actionOK)
    {
        Store(REWARD_TYPE.BALL, ballCount, 0, 0, actionOK);
        var icon = BallSkin.GetIcon();
        m_imgBall.Sprite = icon;
        // Without an icon the image is a plain gold circle; with one, white replaces the gold so
        // that it does not tint the icon.
        m_imgBall.Color = icon != null ? Color.White : PopupLayout.Gold;
        ShowPicture(m_objBall, BallScale);
        m_btnReceive.GameObject.SetActive(true);
        m_groupReceive.Alpha = 1f;
        SetAdsVisible(false);
    }

    /// <summary>
    /// Common reset for the three forms. A fade left over from an earlier reward is stopped, as it
    /// would go on changing button alpha and visibility under the new one. SetText comes last
    /// because its wording depends on the type, count and multiple stored above.
    /// </summary>
    private void Store(REWARD_TYPE type, int count, int index, int multiple, Action? actionOK)
    {
        m_type = type;
        m_rewardCount = count;
        m_rewardIndex = index;
        m_multiple = multiple;
        m_actionOK = actionOK;
        m_isAdRewarded = false;
        StopRoutine(m_routineButtons);
        m_routineButtons = null;
        // Balls have their count inside the explanation sentence, so the separate label is hidden
        // for them.
        m_textCount.GameObject.SetActive(type != REWARD_TYPE.BALL);
        SetCount(count);
        SetText();
    }

    /// <summary>
    /// Expects one of the three objects listed below; that one is shown and scaled, and the other
    /// two are hidden.
    /// </summary>
    private void ShowPicture(GameObject picture, float scale)
    {
        foreach (var go in new[] { m_objGem, m_objItem, m_objBall })
            go.SetActive(go == picture);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void SetAdsVisible(bool visible)
    {
        m_btnAds.GameObject.SetActive(visible);
        // An interrupted fade can leave the group partly transparent, so full alpha is restored
        // even when the button is being hidden.
        m_groupAds.Alpha = 1f;
        PlaceReceive(visible);
    }

    /// <summary>Without an offer the receive button takes the advert's place, so no gap is left above it.</summary>
    private void PlaceReceive(bool belowOffer) =>
        m_btnReceive.Transform.LocalPosition = new Vector3(0f, belowOffer ? ReceiveY : AdsY, 0f);

    private void SetCount(int count) =>
        m_textCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", count);

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textTitle, translate.GetTranslateText("Normal25"));
        PopupLayout.SetText(m_textReceive, translate.GetTranslateText("Normal09"));
        PopupLayout.SetText(m_textAds, string.Format(CultureInfo.InvariantCulture, "{0} x{1}", translate.GetTranslateText("Normal73"), m_multiple));
        // Gems get an empty explanation, since the picture and the count label carry the message.
        string explain = m_type switch
        {
            REWARD_TYPE.ITEM => translate.GetTranslateText("Normal77"),
            REWARD_TYPE.BALL => string.Format(CultureInfo.InvariantCulture, translate.GetTranslateText("Normal159"), m_rewardCount),
            _ => "",
        };
        PopupLayout.SetText(m_textExplain, explain);
    }

    /// <summary>
    /// Waits for the end of the opening animation before the pending reward is dealt with: gems go
    /// through the gem flight, items through CheckPrevItem. Balls need no step here.
    /// </summary>
    public override void OnCompleteOpenAniamtion()
    {
        base.OnCompleteOpenAniamtion();
        if (m_type == REWARD_TYPE.GEM)
            UIPopupGemEffect.Open(m_rewardCount, ShowButtons);
        else if (m_type == REWARD_TYPE.ITEM)
            Controller.Item.CheckPrevItem();
    }

    private void ShowButtons()
    {
        // The gem flight may finish after this popup has been hidden, and then there is nothing to
        // fade in.
        if (!GameObject.ActiveInHierarchy)
            return;
        StopRoutine(m_routineButtons);
        m_routineButtons = StartRoutine(FadeInButtons());
    }

    /// <summary>
    /// Fades in the offer, if there is one, and then the receive button. Unscaled time keeps the
    /// fade going even when the game's time scale is 0.
    /// </summary>
    private IEnumerator<object?> FadeInButtons()
    {
        bool offer = m_multiple >= 2;
        m_btnAds.GameObject.SetActive(offer);
        m_btnReceive.GameObject.SetActive(true);
        PlaceReceive(offer);
        m_groupAds.Alpha = 0f;
        m_groupReceive.Alpha = 0f;
        float receiveFrom = offer ? ReceiveDelaySeconds : 0f;
        // With an offer the loop covers 1 + 0.3 = 1.3 seconds: the advert button is opaque from
        // 0.3 on, while the receive button starts at 1 and has alpha 0.5 at 1.15. Without an offer
        // receiveFrom is 0, so the receive button fades over the first 0.3 seconds.
        for (float t = 0f; t < receiveFrom + ButtonFadeSeconds; t += Time.UnscaledDeltaTime)
        {
            m_groupAds.Alpha = Math.Clamp(t / ButtonFadeSeconds, 0f, 1f);
            m_groupReceive.Alpha = Math.Clamp((t - receiveFrom) / ButtonFadeSeconds, 0f, 1f);
            yield return null;
        }
        // The last pass of the loop usually stops just short of full alpha, so both groups are set
        // to 1 here.
        m_groupAds.Alpha = 1f;
        m_groupReceive.Alpha = 1f;
        m_routineButtons = null;
    }

    public override void AddButtonEvent()
    {
        m_btnReceive.Click += OnReceive;
        m_btnAds.Click += OnAds;
    }

    public override void RemoveButtonEvent()
    {
        m_btnReceive.Click -= OnReceive;
        m_btnAds.Click -= OnAds;
    }

    /// <summary>
    /// The action is taken out of the field before it is called, so a second press during the
    /// closing animation cannot run it again. It runs before Close, while this popup is still up.
    /// </summary>
    private void OnReceive()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        var action = m_actionOK;
        m_actionOK = null;
        action?.Invoke();
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnReceive);

    private void OnAds()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // After the advert has paid, m_multiple is 0, so a late press ends here and starts no
        // second advert.
        if (m_multiple < 2)
            return;
        AdvertOffer.Show(OnAdRewarded, OnAdClosed);
    }

    /// <summary>
    /// Pays the extra for a watched advert. Both buttons disappear first; ShowButtons later brings
    /// back just the receive button, because m_multiple is 0 by then.
    /// </summary>
    private void OnAdRewarded()
    {
        if (m_multiple < 2)
            return;
        m_isAdRewarded = true;
        // The extra comes on top of the first reward: 50 with a multiple of 2 gives 100 more, and
        // the label then reads x150. It has to be computed before m_multiple is cleared below.
        int extra = m_rewardCount * m_multiple;
        StopRoutine(m_routineButtons);
        m_routineButtons = null;
        m_btnAds.GameObject.SetActive(false);
        m_btnReceive.GameObject.SetActive(false);
        m_multiple = 0;
        SetCount(m_rewardCount + extra);
        if (m_type == REWARD_TYPE.GEM)
        {
            // Only the extra is booked, because the first amount was granted before the popup
            // opened.
            Controller.User.AddPrevGem(extra);
            string gems = extra.ToString(CultureInfo.InvariantCulture);
            // The key given to SetData decides which advert event is reported, ignoring case. A
            // key that contains neither word reports nothing here.
            if (m_analyticsKey.Contains("dailybonus", StringComparison.OrdinalIgnoreCase))
                AnalyticsManager.Instance.ShowRewardAds(AnalyticsManager.Key("dailyBonus_{0}", extra), gems);
            else if (m_analyticsKey.Contains("playtime", StringComparison.OrdinalIgnoreCase))
                AnalyticsManager.Instance.ShowRewardAds(AnalyticsManager.Key("playtime_{0}", extra), gems);
            // hidden before the advert came back: the gems are committed unseen rather than left pending
            if (GameObject.ActiveInHierarchy)
                UIPopupGemEffect.Open(extra, ShowButtons);
            else
                Controller.User.CheckPrevGem();
        }
        else if (m_type == REWARD_TYPE.ITEM)
        {
            // Items have no flight to wait for, so the buttons can return straight away.
            Controller.Item.AddItem((ITEM_TYPE)m_rewardIndex, extra);
            ShowButtons();
        }
    }

    /// <summary>
    /// Plays the reward sound once the advert has closed, and only if it paid. Clearing the flag
    /// keeps a later advert that pays nothing from sounding like a success.
    /// </summary>
    private void OnAdClosed()
    {
        if (!m_isAdRewarded)
            return;
        m_isAdRewarded = false;
        SoundManager.Instance.PlayEffectSound(SFX.rewardPopup);
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupRewardEffect), PanelSize);
        // Inactive until the fields are filled, because OnEnabled reads m_objNoAds and
        // m_transGemRoot.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupRewardEffect>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        var picture = new Vector2(0f, 100f);
        // Two discs share one centre, the larger one fainter, which gives the glow a soft edge.
        foreach (var (size, alpha) in new[] { (280f, 0.16f), (210f, 0.28f) })
        {
            var glow = UiFactory.Rect("Glow", panel.Transform, new Vector2(size, size), picture);
            UiFactory.Image(glow, new Color(1f, 0.86f, 0.4f, alpha), ShapeKind.Circle);
        }
        // The gem, item and ball pictures share one position, as ShowPicture leaves a single one
        // of them active.
        popup.m_objGem = PopupLayout.Gem(panel.Transform, 100f, picture);
        popup.m_objItem = UiFactory.Rect("Item", panel.Transform, new Vector2(110f, 110f), picture);
        popup.m_imgItem = UiFactory.Image(popup.m_objItem, PopupLayout.Gold, ShapeKind.Circle);
        popup.m_objBall = UiFactory.Rect("Ball", panel.Transform, new Vector2(50f, 50f), picture);
        popup.m_imgBall = UiFactory.Image(popup.m_objBall, PopupLayout.Gold, ShapeKind.Circle);
        popup.m_textCount = PopupLayout.Label(panel.Transform, "Count", new Vector2(300f, 64f), new Vector2(0f, -30f), 54f, PopupLayout.Band);
        popup.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(520f, 50f), new Vector2(0f, -85f), 34f, PopupLayout.Ink);

        (popup.m_btnAds, popup.m_textAds) = PopupLayout.Button(panel, "BtnAds", ButtonSize, new Vector2(0f, AdsY), PopupLayout.Advert);
        PopupLayout.AdvertMark(popup.m_btnAds.Transform, new Vector2(-ButtonSize.X / 2f + 60f, 4f), 40f);
        popup.m_textAds.GetComponent<UIRect>()!.Size = new Vector2(ButtonSize.X - 130f, ButtonSize.Y);
        popup.m_textAds.Transform.LocalPosition = new Vector3(40f, 4f, 0f);
        popup.m_objNoAds = PopupLayout.Cover(popup.m_btnAds.Transform, ButtonSize);
        // Each button has its own group, which lets FadeInButtons start them at different times.
        popup.m_groupAds = popup.m_btnAds.GameObject.AddComponent<FadeGroup>();

        (popup.m_btnReceive, popup.m_textReceive) = PopupLayout.Button(panel, "BtnReceive", ButtonSize, new Vector2(0f, ReceiveY), PopupLayout.Positive);
        popup.m_groupReceive = popup.m_btnReceive.GameObject.AddComponent<FadeGroup>();
        popup.m_transGemRoot = UiFactory.Rect("GemRoot", panel.Transform, UIGem.Size, new Vector2(0f, PanelSize.Y / 2f + 50f)).Transform;
        return root;
    }
}
