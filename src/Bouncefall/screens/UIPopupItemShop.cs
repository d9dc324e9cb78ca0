/*
 * Sells level items for gems, singly or as a package, and gives one for watching an advert.
 * SetData must follow opening: it builds missing rows, fills them and points the advert row at the
 * wanted item. Purchases go through Controller.Item, whose count event refreshes the rows; a
 * player short of gems is sent to the gem shop. The advert path waits for two callbacks, then
 * flies an icon to the item's row and adds the item on landing. Rows, icon and landing ring share
 * one parent, so their positions use the same coordinates.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;
using EASING = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// Opened in a level when an item has run out: each item for gems, one of the missing item for an advert every
/// ten minutes, and the package of ten of each.
/// </summary>
public sealed class UIPopupItemShop : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(640f, 660f);
    /// <summary>Rows stand this far apart, so the item of type t sits at (2 − t) rows above the advert row.</summary>
    public const float RowStep = 120f;
    /// <summary>Seconds the free item takes to fly to its row.</summary>
    public const float FlySeconds = 0.5f;

    public UIText m_textTitle = null!, m_textPackage = null!, m_textPackagePrice = null!;
    public UIButton m_btnClose = null!, m_btnPackage = null!;
    public Transform m_transItemRoot = null!, m_transGemRoot = null!;
    public UIImage m_imgFly = null!;
    public Animator m_animLanding = null!;
    /// <summary>
    /// Row i shows items[i]. Rows are kept and refilled by later SetData calls, not rebuilt.
    /// </summary>
    public readonly List<UIItemShopItem> m_listItems = new();
    public UIItemShopItem? m_adsItem;
    public ITEM_TYPE m_type;
    public UIGem? m_uiGem;
    /// <summary>
    /// The two halves of one advert, reported separately; TryGiveAdsItem acts only when both are
    /// set.
    /// </summary>
    private bool m_isAdsClosed, m_isAdsRewarded;
    /// <summary>
    /// The item on offer when the advert was started, kept apart from m_type so that a later
    /// SetData cannot change what is given.
    /// </summary>
    private ITEM_TYPE m_adsType;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.Item.m_eventChangeItemCount.Add(OnChangeItemCount);
        SetText();
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);
        m_uiGem?.SetShopButton(false);
        // The icon belongs to a flight only, so it starts hidden each time the popup is shown.
        m_imgFly.GameObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.Item.m_eventChangeItemCount.Remove(OnChangeItemCount);
    }

    /// <summary>Shows the items, with the advert row offering <paramref name="type"/>.</summary>
    public void SetData(ITEM_TYPE type)
    {
        m_type = type;
        var items = Data.Item.items;
        // Starts at the number of rows already built, so a repeated call adds only what is
        // missing. Row 0 sits at y = 240, row 1 at 120, row 2 at 0.
        for (int i = m_listItems.Count; i < items.Length; i++)
        {
            var row = UIItemShopItem.Build(m_transItemRoot, new Vector2(0f, (2 - i) * RowStep));
            row.m_actionClick = OnClickItem;
            m_listItems.Add(row);
            // A row built after the popup has fully opened hooks its own button; one built earlier
            // is left to the popup's AddButtonEvent, which goes through all rows.
            if (popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE)
                row.AddButtonEvent();
        }
        for (int i = 0; i < items.Length; i++)
            m_listItems[i].SetData(items[i]);
        if (m_adsItem == null)
        {
            // Takes the place just below the last item: with two items, y = (2 - 2) * 120 = 0. It
            // is placed once, when first built.
            m_adsItem = UIItemShopItem.Build(m_transItemRoot, new Vector2(0f, (2 - items.Length) * RowStep));
            m_adsItem.m_actionClick = OnClickAds;
            if (popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE)
                m_adsItem.AddButtonEvent();
        }
        m_adsItem.SetAds(type);
        // the flying icon draws over the rows
        m_imgFly.Transform.SetAsLastSibling();
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal13"), 40f);
        UIPopupGameServices.SetFitted(m_textPackage, translate.GetTranslateText("Normal149"), 34f);
        // The price is a bare number, so it bypasses the translated, fitted texts.
        m_textPackagePrice.Text = Controller.Item.ItemPackagePrice.ToString(CultureInfo.InvariantCulture);
        foreach (var row in m_listItems)
            row.SetText();
        m_adsItem?.SetText();
    }

    private void OnChangeItemCount()
    {
        foreach (var row in m_listItems)
            row.OnChangeItemCount();
        m_adsItem?.OnChangeItemCount();
    }

    private void OnClickItem(UIItemShopItem row)
    {
        // A row with no item data ignores the click.
        if (row.m_itemData is not { } item)
            return;
        // Having exactly the price is enough. With fewer gems nothing is bought, and the gem shop
        // opens instead.
        if (Data.User.userData.saveData.gem < item.price)
        {
            SoundManager.Instance.PlayEffectSound(SFX.button);
            UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
            return;
        }
        SoundManager.Instance.PlayEffectSound(SFX.gemstoneLanding);
        Controller.Item.BuyItem(item);
    }

    private void OnClickAds(UIItemShopItem row)
    {
        // during the wait the row only shows the time left
        if (!UIItemShopItem.IsAdsReady)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // An earlier advert closed without paying leaves m_isAdsClosed set. Without this reset,
        // the next reward would be given while its advert was still on screen.
        m_isAdsClosed = m_isAdsRewarded = false;
        m_adsType = row.m_type;
        // The first callback reports the reward, the second the closing. Both end in the same
        // check, so their order does not matter.
        AdvertOffer.Show(() =>
        {
            m_isAdsRewarded = true;
            TryGiveAdsItem();
        }, () =>
        {
            m_isAdsClosed = true;
            TryGiveAdsItem();
        });
    }

    /// <summary>The item is given once the advert has both paid and gone, whichever comes last.</summary>
    private void TryGiveAdsItem()
    {
        if (!m_isAdsClosed || !m_isAdsRewarded)
            return;
        // Cleared before giving, so another callback from the same advert finds the pair
        // incomplete and gives nothing more.
        m_isAdsClosed = m_isAdsRewarded = false;
        var type = m_adsType;
        // With the popup hidden there is nothing to animate, so the item is added directly.
        if (!GameObject.ActiveInHierarchy)
        {
            Controller.Item.AddIngameAdsItem(type);
            return;
        }
        var picture = Resources.LoadPicture(SpriteManager.GetItemPath(type));
        var rect = m_imgFly.GetComponent<UIRect>()!;
        // The icon takes the picture's proportions at 0.8 of its size; without a picture it
        // becomes a 90 by 90 square for the fallback circle.
        rect.Size = picture != null ? new Vector2(picture.Width, picture.Height) * 0.8f : new Vector2(90f, 90f);
        PopupLayout.SetPicture(m_imgFly, SpriteManager.GetItemPath(type), PopupLayout.Gold, ShapeKind.Circle);
        var fly = m_imgFly.Transform;
        // The icon and its scale are reused between flights, so both go back to their start before
        // it is shown.
        fly.LocalPosition = Vector3.Zero;
        fly.LocalScale = Vector3.One;
        m_imgFly.GameObject.SetActive(true);
        // Must match the row formula in SetData, and relies on the enum value being the item's
        // index in the list: type 0 flies to y = 240, type 1 to 120.
        var to = new Vector3(0f, (2 - (int)type) * RowStep, 0f);
        StartRoutine(Util.Tween.TweenFloatPingPong(1f, 2f, FlySeconds, 1, EASING.linear, null, s => fly.LocalScale = new Vector3(s, s, 1f)));
        // Runs beside the scaling for the same FlySeconds. The item is added only in the landing
        // callback, so the row's count changes as the icon arrives.
        StartRoutine(Util.Move.MoveByTime(fly, Vector3.Zero, to, false, FlySeconds, EASING.linear, () =>
        {
            SoundManager.Instance.PlayEffectSound(SFX.ballCollect);
            Controller.Item.AddIngameAdsItem(type);
            m_imgFly.GameObject.SetActive(false);
            m_animLanding.Transform.LocalPosition = to;
            // Rows built by SetData come after the ring among the siblings and would cover it, so
            // it is moved to the front before playing.
            m_animLanding.Transform.SetAsLastSibling();
            m_animLanding.Play("Landing");
        }, true));
    }

    private void OnPackage()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // BuyItemPackage makes the purchase itself and returns false when it did not go through,
        // which leads to the gem shop.
        if (!Controller.Item.BuyItemPackage())
            UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        m_btnPackage.Click += OnPackage;
        foreach (var row in m_listItems)
            row.AddButtonEvent();
        // Null until the first SetData, which then hooks the advert row itself if the popup is
        // already open.
        m_adsItem?.AddButtonEvent();
    }

    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        m_btnPackage.Click -= OnPackage;
        foreach (var row in m_listItems)
            row.RemoveButtonEvent();
        m_adsItem?.RemoveButtonEvent();
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(Close);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupItemShop), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupItemShop>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        // As large as the panel but 80 lower, so row positions are measured from a centre below
        // the panel's own.
        popup.m_transItemRoot = UiFactory.Rect("Items", panel.Transform, PanelSize, new Vector2(0f, -80f)).Transform;

        var packageSize = new Vector2(UIItemShopItem.Size.X, 130f);
        // Centred at -330 + 95 = -235 and 130 high, it ends at -300, leaving 30 above the panel's
        // lower edge.
        var package = UiFactory.Rect("Package", panel.Transform, packageSize, new Vector2(0f, -PanelSize.Y / 2f + 95f));
        UiFactory.Image(package, Color.FromBytes(255, 236, 196), ShapeKind.RoundedRectangle, 26f, raycastTarget: true);
        // The whole plate is the button, which is why its image is made a raycast target.
        popup.m_btnPackage = package.AddComponent<UIButton>();
        float left = -packageSize.X / 2f;
        foreach (var (type, x, y) in new[] { (ITEM_TYPE.REDUCE_HP, 50f, 14f), (ITEM_TYPE.ADD_BALL, 100f, -10f) })
        {
            var icon = UiFactory.Rect("Icon", package.Transform, new Vector2(74f, 74f), new Vector2(left + x, y));
            PopupLayout.Picture(icon, SpriteManager.GetItemPath(type), PopupLayout.Gold, ShapeKind.Circle);
        }
        var countPad = UiFactory.Rect("CountPad", package.Transform, new Vector2(70f, 36f), new Vector2(left + 136f, -40f));
        UiFactory.Image(countPad, PopupLayout.Ink, ShapeKind.RoundedRectangle, 18f);
        // Written once at build time; SetText does not touch it, since it needs no translation.
        PopupLayout.Label(countPad.Transform, "Count", new Vector2(64f, 32f), Vector2.Zero, 26f, Color.White).Text =
            string.Format(CultureInfo.InvariantCulture, "x{0}", Controller.Item.ItemPackageCount);
        popup.m_textPackage = PopupLayout.Label(package.Transform, "Label", new Vector2(190f, 60f), new Vector2(-20f, 0f), 34f, LobbyLook.GoldDark,
            TextAlign.MiddleLeft);
        // Measured from the right edge: half the price plate's width plus 16 keeps a margin of 16
        // whatever the two widths are.
        var price = UiFactory.Rect("Price", package.Transform, UIItemShopItem.PriceSize, new Vector2(packageSize.X / 2f - UIItemShopItem.PriceSize.X / 2f - 16f, 0f));
        UiFactory.Image(price, PopupLayout.Gold, ShapeKind.RoundedRectangle, UIItemShopItem.PriceSize.Y / 2f);
        PopupLayout.Gem(price.Transform, 40f, new Vector2(-54f, 0f));
        popup.m_textPackagePrice = PopupLayout.Label(price.Transform, "Text", new Vector2(110f, 56f), new Vector2(22f, 0f), 34f, Color.White);

        var fly = UiFactory.Rect("Fly", popup.m_transItemRoot, new Vector2(90f, 90f));
        popup.m_imgFly = UiFactory.Image(fly, PopupLayout.Gold, ShapeKind.Circle);
        var landing = UiFactory.Rect("Landing", popup.m_transItemRoot, new Vector2(120f, 120f));
        // Starts with alpha 0, so the ring stays unseen until its animation first plays.
        var ring = UiFactory.Image(landing, new Color(1f, 0.9f, 0.4f, 0f), ShapeKind.Circle);
        popup.m_animLanding = landing.AddComponent<Animator>();
        // Keeps the ring running on real time, whatever the level's time scale is.
        popup.m_animLanding.UseUnscaledTime = true;
        popup.m_animLanding.AddState(new AnimationState("Landing", 0.35f, t =>
        {
            // Over t from 0 to 1 the ring grows from 0.4 to 1.6, or 48 to 192 units across, while
            // its alpha falls from 0.7 to 0. It ends invisible, so nothing has to switch it off.
            float s = 0.4f + 1.2f * t;
            landing.Transform.LocalScale = new Vector3(s, s, 1f);
            ring.Color = new Color(1f, 0.9f, 0.4f, 0.7f * (1f - t));
        }));

        // Centred 50 above the panel's top edge, at y = 380, so the gem counter stays clear of the
        // title; OnEnabled puts the counter in it.
        popup.m_transGemRoot = UiFactory.Rect("GemRoot", panel.Transform, UIGem.Size, new Vector2(0f, PanelSize.Y / 2f + 50f)).Transform;
        return root;
    }
}
