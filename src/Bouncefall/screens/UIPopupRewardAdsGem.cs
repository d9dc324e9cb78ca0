/*
 * Offers a fixed number of gems for watching an advert. OnAds starts the advert, and its callback
 * books the gems as pending, calls the shop controller and opens the gem reward screen, which
 * receives CloseIfOpen to finish this popup. OnEnabled and OnDisabled pair the language listener
 * and the advert attachment, and OnDisabled also sets the time scale to 1. Build has to fill the
 * fields before OnEnabled runs, because OnEnabled passes several of them on.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// One more advert for 50 gems, offered as the gem shop closes. It holds the time the shop stopped until it goes.
/// </summary>
public sealed class UIPopupRewardAdsGem : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 660f);
    public static readonly Vector2 ButtonSize = new(340f, 96f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textCount = null!, m_textAds = null!;
    public UIButton m_btnAds = null!, m_btnClose = null!;
    public GameObject m_objNoAds = null!;
    public Transform m_transGemRoot = null!;
    public UIGem? m_uiGem;
    /// <summary>
    /// Null until the popup is first enabled, then kept and attached again on later openings.
    /// </summary>
    private AdvertOffer? m_advert;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        // The count does not depend on the language, so it is set here and not in SetText.
        m_textCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", ConstData.adsGemCount);
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_advert?.Detach();
        // Placed here and not in a click handler, so time runs again whichever way the popup was
        // closed.
        Time.TimeScale = 1f;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal250"), 40f);
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal105"));
        UIPopupGameServices.SetFitted(m_textAds, translate.GetTranslateText("Normal20"), 36f);
    }

    public override void AddButtonEvent()
    {
        m_btnAds.Click += OnAds;
        m_btnClose.Click += OnClose;
    }

    public override void RemoveButtonEvent()
    {
        m_btnAds.Click -= OnAds;
        m_btnClose.Click -= OnClose;
    }

    private void OnAds()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        AdvertOffer.Show(() =>
        {
            // The gems are booked before the screen that presents them opens.
            Controller.User.AddPrevGem(ConstData.adsGemCount);
            Controller.Shop.ShowPopupAdsReward();
            RewardScreen.ShowGems(ConstData.adsGemCount, CloseIfOpen);
        });
    }

    /// <summary>
    /// The reward screen calls back at its own time, when this popup may already be closing. The
    /// state test keeps Close from starting a second time; an opening animation still in progress
    /// counts as open.
    /// </summary>
    private void CloseIfOpen()
    {
        if (popupState is POPUP_ANIMATION_STATE.OPEN_PLAYING_ANIMATION or POPUP_ANIMATION_STATE.OPEN_COMPLETE)
            Close();
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupRewardAdsGem), PanelSize);
        // Kept inactive while the component is added, since OnEnabled needs fields that are filled
        // in further down.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupRewardAdsGem>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Body(panel, new Vector2(520f, 100f), new Vector2(0f, 180f));

        var glow = UiFactory.Rect("Glow", panel.Transform, new Vector2(210f, 210f), new Vector2(0f, 30f));
        UiFactory.Image(glow, new Color(0.35f, 0.84f, 1f, 0.25f), ShapeKind.Circle);
        PopupLayout.Gem(panel.Transform, 130f, new Vector2(-20f, 40f));
        PopupLayout.Gem(panel.Transform, 80f, new Vector2(60f, 0f));
        popup.m_textCount = PopupLayout.Label(panel.Transform, "Count", new Vector2(300f, 64f), new Vector2(0f, -110f), 54f, PopupLayout.Band);

        (popup.m_btnAds, popup.m_textAds) = PopupLayout.Button(panel, "BtnAds", ButtonSize, new Vector2(0f, -230f), PopupLayout.Advert);
        PopupLayout.AdvertMark(popup.m_btnAds.Transform, new Vector2(-ButtonSize.X / 2f + 60f, 4f), 40f);
        // The mark sits at x = -340 / 2 + 60 = -110. The label is 340 - 130 = 210 wide and moved
        // 40 to the right, so it spans -65 to 145 and stays clear of the mark.
        popup.m_textAds.GetComponent<UIRect>()!.Size = new Vector2(ButtonSize.X - 130f, ButtonSize.Y);
        popup.m_textAds.Transform.LocalPosition = new Vector3(40f, 4f, 0f);
        popup.m_objNoAds = PopupLayout.Cover(popup.m_btnAds.Transform, ButtonSize);

        // 660 / 2 + 50 = 380 puts the middle of the gem counter 50 above the panel's top edge.
        popup.m_transGemRoot = UiFactory.Rect("GemRoot", panel.Transform, UIGem.Size, new Vector2(0f, PanelSize.Y / 2f + 50f)).Transform;
        return root;
    }
}
