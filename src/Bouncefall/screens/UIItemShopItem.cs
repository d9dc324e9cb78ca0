/*
 * Displays one shop row in one of two modes: SetData binds an item with a gem price and its stock,
 * SetAds a single free item behind an advert and a wait. Build makes the parts for both, and the
 * setters show one set and hide the other. The row subscribes to no item event itself: its owner
 * calls OnChangeItemCount, which starts CountUp or rechecks the wait, and hooks the button up
 * through AddButtonEvent. CountUp and Wait run as routines whose handles are cleared when they
 * end.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A row of the item shop: an item for gems, with its stock counting up as it grows, or the advert row giving one
/// item free once its wait is over.
/// </summary>
public sealed class UIItemShopItem : Behaviour
{
    public static readonly Vector2 Size = new(580f, 112f);
    public static readonly Vector2 PriceSize = new(180f, 72f);
    /// <summary>Real seconds between the stock's steps as it counts up.</summary>
    public const float CountUpStep = 0.2f;
    /// <summary>Real seconds between updates of the advert row's waiting time.</summary>
    public const float WaitStep = 0.3f;

    public ItemData? m_itemData;
    public bool m_isAds;
    public ITEM_TYPE m_type;
    public UIImage m_imgIcon = null!;
    public UIText m_textCount = null!, m_textName = null!, m_textPrice = null!, m_textFree = null!, m_textExplain = null!, m_textWaitTime = null!;
    public GameObject m_objPrice = null!, m_objAds = null!, m_objAdsIcon = null!, m_objNoAds = null!, m_objWait = null!;
    public UIButton m_btnClick = null!;
    /// <summary>
    /// The stock counted up to so far, which trails the saved count while CountUp runs.
    /// </summary>
    public int m_prevCount;
    public Animator m_animItemAdd = null!, m_animAds = null!;
    public Action<UIItemShopItem>? m_actionClick;
    /// <summary>
    /// Null means that no such routine is running; the checks before each start depend on it.
    /// </summary>
    private Routine? m_countUp, m_wait;
    private AdvertOffer? m_advert;

    /// <summary>True once the advert item's wait is over.</summary>
    public static bool IsAdsReady => Controller.User.Now() >= Data.User.userData.saveLocalData.ingameItemShopAdsTime;

    protected override void OnEnabled()
    {
        // A priced row has neither an advert nor a wait to follow.
        if (!m_isAds)
            return;
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        CheckAdsTime();
    }

    protected override void OnDisabled()
    {
        m_advert?.Detach();
        // routines end with the row; the shown stock catches up when it shows again
        m_countUp = m_wait = null;
        if (m_itemData != null)
            m_prevCount = m_itemData.saveData.count;
    }

    public void SetData(ItemData itemData)
    {
        m_itemData = itemData;
        m_type = itemData.type;
        m_isAds = false;
        // Taking the saved stock as already shown lets a newly bound row start without counting up
        // from 0.
        m_prevCount = itemData.saveData.count;
        PopupLayout.SetPicture(m_imgIcon, SpriteManager.GetItemPath(itemData.type), PopupLayout.Gold, ShapeKind.Circle);
        m_textPrice.Text = itemData.price.ToString(CultureInfo.InvariantCulture);
        m_objPrice.SetActive(true);
        m_objAds.SetActive(false);
        m_textExplain.GameObject.SetActive(false);
        m_textName.GameObject.SetActive(true);
        SetCount(m_prevCount);
        SetText();
    }

    public void SetAds(ITEM_TYPE type)
    {
        m_itemData = null;
        m_type = type;
        m_isAds = true;
        PopupLayout.SetPicture(m_imgIcon, SpriteManager.GetItemPath(type), PopupLayout.Gold, ShapeKind.Circle);
        // The advert gives one item, so the label is a fixed x1 and not the player's stock.
        SetCount(1);
        m_objPrice.SetActive(false);
        m_objAds.SetActive(true);
        m_textExplain.GameObject.SetActive(true);
        m_textName.GameObject.SetActive(false);
        SetText();
        // An inactive row leaves the check to OnEnabled, which makes it when the row is shown.
        if (IsActiveAndEnabled)
        {
            m_advert ??= new AdvertOffer(m_objNoAds);
            CheckAdsTime();
        }
    }

    public void SetText()
    {
        var translate = TranslateManager.Instance;
        // An advert row has no item data, and its name label is hidden, so the name is skipped.
        if (m_itemData != null)
            UIPopupGameServices.SetFitted(m_textName, translate.GetTranslateText(m_itemData.name), 30f);
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal163"));
        FitLines(m_textExplain, 24f);
        UIPopupGameServices.SetFitted(m_textFree, translate.GetTranslateText("Normal20"), 32f);
    }

    /// <summary>Shrinks a wrapped text until its lines fit its height.</summary>
    private static void FitLines(UIText text, float fontSize)
    {
        var rect = text.GetComponent<UIRect>()!;
        // Line breaks from an earlier wrapping become spaces again, so each size wraps the whole
        // text afresh.
        string raw = text.Text.Replace('\n', ' ');
        // Tries 24, 22 and so on down to 14; if even 14 is too tall, the text keeps that size.
        for (float size = fontSize; size >= 14f; size -= 2f)
        {
            text.FontSize = size;
            PopupLayout.SetText(text, raw);
            int lines = text.Text.Split('\n').Length;
            // A line is taken as 1.2 times the font size. In the 96-high explanation box at size
            // 24, three lines need 86.4 and fit, while four need 115.2 and lead to the next
            // smaller size.
            if (lines * size * 1.2f <= rect.Size.Y)
                return;
        }
    }

    private void SetCount(int count) => m_textCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", count);

    /// <summary>After an item change: a grown stock counts up to the new one, the advert row looks at its wait again.</summary>
    public void OnChangeItemCount()
    {
        if (m_isAds)
        {
            CheckAdsTime();
            return;
        }
        if (m_itemData == null)
            return;
        int count = m_itemData.saveData.count;
        // A stock that fell or stayed the same is shown at once, ending any count-up; only growth
        // is animated.
        if (count <= m_prevCount)
        {
            StopRoutine(m_countUp);
            m_countUp = null;
            m_prevCount = count;
            SetCount(count);
        }
        else if (m_countUp == null && IsActiveAndEnabled)
            m_countUp = StartRoutine(CountUp());
    }

    private IEnumerator<object?> CountUp()
    {
        // The target is read again at each step, so stock added meanwhile joins the same run.
        // Going from 2 to 5 takes three steps of 0.2 seconds, the last wait included. The loop
        // also ends if the row loses its item to SetAds.
        while (m_itemData != null && m_prevCount < m_itemData.saveData.count)
        {
            m_prevCount++;
            SetCount(m_prevCount);
            m_animItemAdd.Play("ItemAddAnimation");
            yield return new WaitRealSeconds(CountUpStep);
        }
        m_countUp = null;
    }

    /// <summary>
    /// Switches the advert button between its offer and its waiting look. It can be called at any
    /// time: a priced row ignores it, and a wait already running isn't started twice.
    /// </summary>
    public void CheckAdsTime()
    {
        if (!m_isAds)
            return;
        bool ready = IsAdsReady;
        m_textFree.GameObject.SetActive(ready);
        m_objAdsIcon.SetActive(ready);
        m_objWait.SetActive(!ready);
        m_animAds.Play(ready ? "AdsButtonAnimation" : "AdsButtonIdleAnimation");
        if (ready)
        {
            StopRoutine(m_wait);
            m_wait = null;
            return;
        }
        m_textWaitTime.Text = UIShopGem.GetRemainText(Data.User.userData.saveLocalData.ingameItemShopAdsTime);
        // The text above is written even on an inactive row, but the routine needs an active one;
        // OnEnabled comes back here to start it.
        if (m_wait == null && IsActiveAndEnabled)
            m_wait = StartRoutine(Wait());
    }

    private IEnumerator<object?> Wait()
    {
        // The end time is read from the save at each pass, so a changed one is picked up within
        // 0.3 seconds.
        while (!IsAdsReady)
        {
            m_textWaitTime.Text = UIShopGem.GetRemainText(Data.User.userData.saveLocalData.ingameItemShopAdsTime);
            yield return new WaitRealSeconds(WaitStep);
        }
        // Cleared before the call, so that CheckAdsTime finds no handle and doesn't stop the
        // routine it is being called from.
        m_wait = null;
        CheckAdsTime();
    }

    /// <summary>
    /// Pair each call with RemoveButtonEvent: adding the handler twice would run the action twice
    /// for one press.
    /// </summary>
    public void AddButtonEvent() => m_btnClick.Click += OnClick;
    public void RemoveButtonEvent() => m_btnClick.Click -= OnClick;

    private void OnClick() => m_actionClick?.Invoke(this);

    /// <summary>
    /// Lays out both modes on top of each other; SetData or SetAds must follow to fill the row and
    /// hide the parts it doesn't use.
    /// </summary>
    public static UIItemShopItem Build(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("ItemShopItem", parent, Size, position);
        UiFactory.Image(go, UIPopupGameServices.Card, ShapeKind.RoundedRectangle, 26f, raycastTarget: true);
        var item = go.AddComponent<UIItemShopItem>();
        item.m_btnClick = go.AddComponent<UIButton>();
        // Places count from the row's centre, so the left edge is -580 / 2 = -290 and the icon's
        // centre lands at -232.
        float left = -Size.X / 2f;

        var iconBack = UiFactory.Rect("IconBack", go.Transform, new Vector2(92f, 92f), new Vector2(left + 58f, 0f));
        UiFactory.Image(iconBack, Color.White, ShapeKind.Circle);
        var icon = UiFactory.Rect("Icon", iconBack.Transform, new Vector2(80f, 80f));
        item.m_imgIcon = UiFactory.Image(icon, PopupLayout.Gold, ShapeKind.Circle);
        item.m_animItemAdd = icon.AddComponent<Animator>();
        // Unscaled time goes with the real-second waits of the routines, so the row keeps moving
        // while game time is slowed or stopped.
        item.m_animItemAdd.UseUnscaledTime = true;
        item.m_animItemAdd.AddState(new AnimationState("ItemAddAnimation", 0.18f, t =>
        {
            // Half a sine wave: the scale is 1 at t = 0, 1.25 at t = 0.5 and 1 again at t = 1, so
            // the icon ends at its normal size.
            float s = 1f + 0.25f * MathF.Sin(t * MathF.PI);
            icon.Transform.LocalScale = new Vector3(s, s, 1f);
        }));
        var countPad = UiFactory.Rect("CountPad", go.Transform, new Vector2(70f, 36f), new Vector2(left + 96f, -34f));
        UiFactory.Image(countPad, PopupLayout.Ink, ShapeKind.RoundedRectangle, 18f);
        item.m_textCount = PopupLayout.Label(countPad.Transform, "Count", new Vector2(64f, 32f), Vector2.Zero, 26f, Color.White);

        item.m_textName = PopupLayout.Label(go.Transform, "Name", new Vector2(200f, 60f), new Vector2(-40f, 0f), 30f, PopupLayout.Ink, TextAlign.MiddleLeft);
        item.m_textExplain = PopupLayout.Label(go.Transform, "Explain", new Vector2(200f, 96f), new Vector2(-40f, 0f), 24f, PopupLayout.Ink, TextAlign.MiddleLeft);

        // 290 - 90 - 16 = 184, which leaves 16 units between the button and the row's right edge.
        // Price and advert button share this place, since each setter shows just one of them.
        float right = Size.X / 2f - PriceSize.X / 2f - 16f;
        item.m_objPrice = UiFactory.Rect("Price", go.Transform, PriceSize, new Vector2(right, 0f));
        UiFactory.Image(item.m_objPrice, PopupLayout.Neutral, ShapeKind.RoundedRectangle, PriceSize.Y / 2f);
        PopupLayout.Gem(item.m_objPrice.Transform, 40f, new Vector2(-50f, 0f));
        item.m_textPrice = PopupLayout.Label(item.m_objPrice.Transform, "Text", new Vector2(100f, 56f), new Vector2(22f, 0f), 34f, Color.White);

        item.m_objAds = UiFactory.Rect("Ads", go.Transform, PriceSize, new Vector2(right, 0f));
        UiFactory.Image(item.m_objAds, PopupLayout.Advert, ShapeKind.RoundedRectangle, PriceSize.Y / 2f);
        item.m_animAds = item.m_objAds.AddComponent<Animator>();
        item.m_animAds.UseUnscaledTime = true;
        var ads = item.m_objAds.Transform;
        item.m_animAds.AddState(new AnimationState("AdsButtonAnimation", 1.2f, t =>
        {
            // A whole sine wave, from 1 to 1.05, down to 0.95 and back to 1, so the loop repeats
            // without a jump.
            float s = 1f + 0.05f * MathF.Sin(t * MathF.PI * 2f);
            ads.LocalScale = new Vector3(s, s, 1f);
        }, loop: true));
        // Sets the scale back to 1, as the pulse may have been cut off at any size from 0.95 to
        // 1.05.
        item.m_animAds.AddState(new AnimationState("AdsButtonIdleAnimation", 0f, _ => ads.LocalScale = Vector3.One));
        item.m_objAdsIcon = PopupLayout.AdvertMark(ads, new Vector2(-PriceSize.X / 2f + 40f, 0f), 30f);
        item.m_textFree = PopupLayout.Label(ads, "Free", new Vector2(PriceSize.X - 80f, 56f), new Vector2(30f, 0f), 32f, Color.White);
        // As large as the button itself, so the waiting look replaces the advert colour while it
        // is shown.
        item.m_objWait = UiFactory.Rect("Wait", ads, PriceSize);
        UiFactory.Image(item.m_objWait, PopupLayout.Slot, ShapeKind.RoundedRectangle, PriceSize.Y / 2f);
        UIShopGem.Clock(item.m_objWait.Transform, new Vector2(-PriceSize.X / 2f + 36f, 0f), 42f);
        item.m_textWaitTime = PopupLayout.Label(item.m_objWait.Transform, "Time", new Vector2(110f, 56f), new Vector2(24f, 0f), 32f, PopupLayout.Ink);
        // This cover is the object that AdvertOffer receives when the row creates it.
        item.m_objNoAds = PopupLayout.Cover(ads, PriceSize);
        return item;
    }
}
