/*
 * Offers a way to go on after a death, against a countdown. OnEnabled sets up the gem and advert
 * buttons and starts Timer; the offer then ends through OnGem, OnAds or GiveUp. Both ways of
 * continuing stop the timer, close the popup, call Controller.Ingame.Continue and then switch to
 * the RETRY state, the advert one after a delay. The close button and the end of the countdown
 * meet in GiveUp, which opens the result popup and fails the level.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Offered after a death: ten seconds to continue for gems (dearer each time) or once for an advert; letting the
/// time run out is the same as closing, which ends the level as failed.
/// </summary>
public sealed class UIPopupContinue : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 780f);
    /// <summary>Full width of the timer bar, interface units.</summary>
    public const float TimerWidth = 480f;

    /// <summary>
    /// Length of the countdown in seconds. At zero the loop in Timer is never entered and the offer
    /// is given up at once.
    /// </summary>
    public float m_maxTimer = 10f;
    public UIText m_textTitle = null!, m_textExplain = null!, m_textAds = null!, m_textGemPrice = null!, m_textTimer = null!;
    public UIRect m_imgTimer = null!;
    public UIButton m_btnGem = null!, m_btnAds = null!, m_btnClose = null!;
    public GameObject m_objNoAds = null!;
    public Transform m_transGemRoot = null!;
    public UIGem? m_uiGem;

    /// <summary>
    /// Handle of the running countdown, null once it has been stopped or has run out.
    /// </summary>
    private Routine? m_timer;
    private AdvertOffer? m_advert;

    /// <summary>The price of the next gem continue, or null when all five have been used.</summary>
    public static int? GetGemPrice()
    {
        // The number of gem continues already used is the index of the next price: none used gives
        // the first entry. Once the count reaches the array's length there is no price, so the
        // array alone decides how many continues are sold.
        var prices = Data.Ingame.arrayContinueGem;
        int used = Data.Ingame.continueGemCount;
        return used < prices.Length ? prices[used] : null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.Instance.PlayEffectSound(SFX.death);
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        // Created on the first enable and kept; later enables only attach it again, matching the
        // Detach in OnDisabled.
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        var price = GetGemPrice();
        // Without a price the button disappears instead of turning grey, and its text is left
        // untouched.
        m_btnGem.GameObject.SetActive(price != null);
        if (price != null)
            m_textGemPrice.Text = price.Value.ToString(CultureInfo.InvariantCulture);
        m_btnAds.GameObject.SetActive(Data.Ingame.isEnableContinueAds);
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);
        m_timer = StartRoutine(Timer());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_advert?.Detach();
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textTitle, translate.GetTranslateText("Normal79"));
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal19"));
        PopupLayout.SetText(m_textAds, translate.GetTranslateText("Normal20"));
    }

    private IEnumerator<object?> Timer()
    {
        float t = 0f;
        while (t < m_maxTimer)
        {
            // Rounds down, so 10 shows only at the very start, 9 from just after it, and 0 during
            // the whole last second. The bar uses the time after the step: at 2.5 of 10 seconds it
            // is 480 * 0.75 = 360 wide.
            m_textTimer.Text = ((int)MathF.Floor(m_maxTimer - t)).ToString(CultureInfo.InvariantCulture);
            t += Time.DeltaTime;
            PopupLayout.SetGaugeWidth(m_imgTimer, TimerWidth * (1f - Math.Min(t / m_maxTimer, 1f)));
            yield return null;
        }
        PopupLayout.SetGaugeWidth(m_imgTimer, TimerWidth);
        // Cleared before GiveUp, whose StopTimer would otherwise stop the routine that is making
        // the call.
        m_timer = null;
        GiveUp();
    }

    private void StopTimer()
    {
        StopRoutine(m_timer);
        m_timer = null;
    }

    public override void AddButtonEvent()
    {
        m_btnGem.Click += OnGem;
        m_btnAds.Click += OnAds;
        m_btnClose.Click += OnClose;
    }

    public override void RemoveButtonEvent()
    {
        m_btnGem.Click -= OnGem;
        m_btnAds.Click -= OnAds;
        m_btnClose.Click -= OnClose;
    }

    private void OnGem()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // Covers a press that arrives when no price is left; the price read here is also the
        // amount charged below.
        if (GetGemPrice() is not { } price)
            return;
        // Holding exactly the price is enough. With less, nothing is charged and the offer stays
        // open.
        if (Data.User.userData.saveData.gem < price)
        {
            // the shop opens over this popup and the clock keeps running
            UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
            return;
        }
        Controller.User.AddGem(-price);
        AnalyticsManager.Instance.UseGem(AnalyticsManager.Key("continnue_{0}", Data.Ingame.level));
        // Stopped before closing, so the countdown cannot run out and fail a level that has just
        // been paid for.
        StopTimer();
        Close();
        // The argument tells the two kinds of continue apart: false for gems, true for an advert.
        Controller.Ingame.Continue(false);
        Controller.Ingame.ChangeState(GAME_STATE.RETRY);
    }

    private void OnAds()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        AdvertOffer.Show(() =>
        {
            StopTimer();
            Close();
            // the popup has gone by the time the field clears; the manager outlives it
            UIManager.Instance.StartRoutine(ContinueAfterAdvert());
        });
    }

    /// <summary>Seconds between an advert's reward and the continue it pays for.</summary>
    public const float AdvertContinueDelay = 1f;

    /// <summary>
    /// Static because it must not lean on the popup, which is closed by then. The level number is
    /// read after the wait, not when the advert was shown.
    /// </summary>
    private static IEnumerator<object?> ContinueAfterAdvert()
    {
        yield return new WaitSeconds(AdvertContinueDelay);
        int level = Data.Ingame.level;
        AnalyticsManager.Instance.ShowRewardAds(AnalyticsManager.Key("continue_{0}", level), AnalyticsManager.Key("{0:D4}", level));
        Controller.Ingame.Continue(true);
        Controller.Ingame.ChangeState(GAME_STATE.RETRY);
    }

    private void OnClose()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        GiveUp();
    }

    /// <summary>No continue: the level ends as failed, and its next play offers a free advert splash.</summary>
    private void GiveUp()
    {
        // The countdown and the close button can both arrive here. Once closing has begun a second
        // call must do nothing, or the result popup would open twice and the level be failed
        // twice.
        if (popupState is POPUP_ANIMATION_STATE.CLOSE_PLAYING_ANIMATION or POPUP_ANIMATION_STATE.CLOSE_COMPLETE)
            return;
        StopTimer();
        Close();
        UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true);
        Controller.Level.FailLevel();
    }

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupContinue), PanelSize);
        // Stays inactive until every field is set, since enabling plays the sound, writes the
        // texts and starts the countdown.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupContinue>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Body(panel, new Vector2(520f, 100f), new Vector2(0f, 220f));

        var clock = UiFactory.Rect("Clock", panel.Transform, new Vector2(170f, 170f), new Vector2(0f, 60f));
        UiFactory.Image(clock, PopupLayout.Negative, ShapeKind.Circle);
        // A white disc of 146 on a coloured one of 170 leaves a ring 12 wide around the number.
        var inner = UiFactory.Rect("Inner", clock.Transform, new Vector2(146f, 146f));
        UiFactory.Image(inner, Color.White, ShapeKind.Circle);
        popup.m_textTimer = PopupLayout.Label(clock.Transform, "Count", new Vector2(150f, 120f), Vector2.Zero, 84f, PopupLayout.Negative);
        (popup.m_imgTimer, _) = PopupLayout.Gauge(panel.Transform, "Timer", new Vector2(TimerWidth, 24f), new Vector2(0f, -60f),
            PopupLayout.Slot, PopupLayout.Negative);
        PopupLayout.SetGaugeWidth(popup.m_imgTimer, TimerWidth);

        var size = new Vector2(420f, 96f);
        (popup.m_btnGem, _) = PopupLayout.Button(panel, "BtnGem", size, new Vector2(0f, -170f), PopupLayout.Positive);
        PopupLayout.Gem(popup.m_btnGem.Transform, 44f, new Vector2(-50f, 0f));
        // The button's own label is discarded above; the price gets a separate one, shifted 30
        // right to balance the gem at -50.
        popup.m_textGemPrice = PopupLayout.Label(popup.m_btnGem.Transform, "Price", new Vector2(160f, 80f), new Vector2(30f, 0f), 40f, Color.White);

        (popup.m_btnAds, popup.m_textAds) = PopupLayout.Button(panel, "BtnAds", size, new Vector2(0f, -285f), PopupLayout.Advert);
        PopupLayout.AdvertMark(popup.m_btnAds.Transform, new Vector2(-70f, 0f));
        popup.m_textAds.Transform.LocalPosition = new Vector3(35f, 0f, 0f);
        popup.m_objNoAds = PopupLayout.Cover(popup.m_btnAds.Transform, size);

        // Lies 50 above the panel's top edge, at y = 390 + 50 = 440, so the gem counter stands
        // outside the panel.
        popup.m_transGemRoot = UiFactory.Rect("GemRoot", panel.Transform, new Vector2(200f, 60f), new Vector2(0f, PanelSize.Y / 2f + 50f)).Transform;
        return root;
    }
}
