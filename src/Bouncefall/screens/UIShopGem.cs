/*
 * Offers gems for watching an advert and, when no adverts are left, shows a running countdown in
 * the button's place. Refresh chooses between the two from the user's remaining advert count and
 * starts or stops the Countdown routine to match. It runs on enabling and whenever the count
 * changes, so a shown advert or a refill reaches the page through the same path. OnEnabled and
 * OnDisabled must stay mirror images, since they attach the advert offer and the event handlers.
 * The click itself is connected separately, through AddButtonEvent.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The gem page's advert offer: 50 gems for an advert while the offer has adverts left, else the time until it
/// refills, counting down and refilling it when due.
/// </summary>
public sealed class UIShopGem : Behaviour
{
    public static readonly Vector2 Size = new(560f, 520f);
    public static readonly Vector2 ButtonSize = new(320f, 96f);
    /// <summary>Real seconds between countdown updates; real, since the shop stops the game's time.</summary>
    public const float CountdownStep = 0.2f;

    public UIText m_textGemCount = null!, m_textFree = null!, m_textWaitTime = null!;
    public GameObject m_objAdsIcon = null!, m_objNoAds = null!, m_objWaitTime = null!;
    public UIButton m_btnAds = null!;
    private AdvertOffer? m_advert;
    private Routine? m_countdown;

    /// <summary>
    /// Read afresh from the user's data at each use, so the button, the countdown and the click
    /// handler judge by the current count.
    /// </summary>
    private static bool HasOffer => Data.User.shopAdsRewardCount > 0;

    protected override void OnEnabled()
    {
        // Created on the first enabling and kept; later ones only attach it again. It needs
        // m_objNoAds to be set by then.
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        Controller.Shop.m_eventChangeShopAdsRewardCount.Add(Refresh);
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        m_textGemCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", ConstData.adsGemCount);
        SetText();
        // Comes before Refresh so that a refill that fell due while the page was closed shows as
        // an offer at once, not as a countdown at 00:00.
        Controller.Shop.CheckAdsRewardTime();
        Refresh();
    }

    protected override void OnDisabled()
    {
        m_advert?.Detach();
        Controller.Shop.m_eventChangeShopAdsRewardCount.Remove(Refresh);
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        // Forgets the old routine, so the next Refresh starts from a clean handle.
        m_countdown = null;
    }

    private void SetText() => UIPopupGameServices.SetFitted(m_textFree, TranslateManager.Instance.GetTranslateText("Normal20"), 38f);

    private void Refresh()
    {
        bool offer = HasOffer;
        m_btnAds.GameObject.SetActive(offer);
        m_objWaitTime.SetActive(!offer);
        // Stops the previous countdown before another may start, because Refresh can run several
        // times in a row and two routines would write the same text. The handle is null when none
        // was running.
        StopRoutine(m_countdown);
        m_countdown = offer ? null : StartRoutine(Countdown());
    }

    public static string GetRemainText(DateTime until)
    {
        var left = until - Controller.User.Now();
        // A time already past reads 00:00 rather than a negative value. Fractions are cut off, so
        // 65 minutes and 9.9 seconds read 65:09, and D2 is a minimum width, so 125 minutes read
        // 125:00.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        // an hour's rest reads 60:00, not 00:00
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)left.TotalMinutes, left.Seconds);
    }

    private IEnumerator<object?> Countdown()
    {
        while (!HasOffer)
        {
            // Read again on each turn, so a changed refill time is followed without restarting the
            // routine.
            var until = Data.User.userData.saveLocalData.shopAdsRewardTime;
            m_textWaitTime.Text = GetRemainText(until);
            // Strictly later: at the exact moment the text reads 00:00 and the refill waits for
            // the next turn, 0.2 seconds on.
            if (Controller.User.Now() > until)
            {
                // the refill's event redraws the page and ends this routine
                Controller.Shop.CheckAdsRewardTime();
                yield break;
            }
            yield return new WaitRealSeconds(CountdownStep);
        }
    }

    public void AddButtonEvent() => m_btnAds.Click += OnAds;
    public void RemoveButtonEvent() => m_btnAds.Click -= OnAds;

    private void OnAds()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        if (!HasOffer)
            return;
        // The reward steps are in the callback, so the click alone grants nothing. The amount has
        // the same source as the label on the card, which keeps what is promised and what is given
        // equal.
        AdvertOffer.Show(() =>
        {
            Controller.Shop.ShowAdsReward();
            Controller.User.AddPrevGem(ConstData.adsGemCount);
            RewardScreen.ShowGems(ConstData.adsGemCount);
        });
    }

    public static UIShopGem Build(Transform parent)
    {
        var card = UiFactory.Rect("ShopGem", parent, Size, new Vector2(0f, -40f));
        UiFactory.Image(card, UIPopupGameServices.Card, ShapeKind.RoundedRectangle, 32f);
        var gem = card.AddComponent<UIShopGem>();

        var glow = UiFactory.Rect("Glow", card.Transform, new Vector2(250f, 250f), new Vector2(0f, 110f));
        UiFactory.Image(glow, new Color(0.35f, 0.84f, 1f, 0.25f), ShapeKind.Circle);
        PopupLayout.Gem(card.Transform, 150f, new Vector2(-40f, 120f));
        PopupLayout.Gem(card.Transform, 96f, new Vector2(60f, 80f));
        gem.m_textGemCount = PopupLayout.Label(card.Transform, "Count", new Vector2(300f, 70f), new Vector2(0f, -40f), 60f, PopupLayout.Band);

        var buttonPanel = UiFactory.Rect("Buttons", card.Transform, ButtonSize, new Vector2(0f, -170f));
        (gem.m_btnAds, gem.m_textFree) = PopupLayout.Button(buttonPanel, "BtnAds", ButtonSize, Vector2.Zero, PopupLayout.Advert);
        gem.m_objAdsIcon = PopupLayout.AdvertMark(gem.m_btnAds.Transform, new Vector2(-ButtonSize.X / 2f + 58f, 4f), 40f);
        // The label is narrowed and shifted to make room for the advert mark: it is 190 wide
        // around x = 38, so it starts at -57, right of the mark centred at -102.
        gem.m_textFree.GetComponent<UIRect>()!.Size = new Vector2(ButtonSize.X - 130f, ButtonSize.Y);
        gem.m_textFree.Transform.LocalPosition = new Vector3(38f, 4f, 0f);
        gem.m_objNoAds = PopupLayout.Cover(gem.m_btnAds.Transform, ButtonSize);

        // Lies in the same panel and has the same size as the button, so Refresh can swap them
        // without moving anything.
        gem.m_objWaitTime = UiFactory.Rect("WaitTime", buttonPanel.Transform, ButtonSize);
        UiFactory.Image(gem.m_objWaitTime, PopupLayout.Slot, ShapeKind.RoundedRectangle, ButtonSize.Y / 2f);
        Clock(gem.m_objWaitTime.Transform, new Vector2(-ButtonSize.X / 2f + 56f, 0f));
        gem.m_textWaitTime = PopupLayout.Label(gem.m_objWaitTime.Transform, "Time", new Vector2(200f, 80f), new Vector2(30f, 0f), 44f, PopupLayout.Ink);
        return gem;
    }

    /// <summary>A small clock face, for a waiting time.</summary>
    public static void Clock(Transform parent, Vector2 position, float size = 52f)
    {
        var face = UiFactory.Rect("Clock", parent, new Vector2(size, size), position);
        UiFactory.Image(face, Color.White, ShapeKind.Circle);
        // Three nested discs make the ring: at size 52 they are 52, 44 and 38 wide, leaving a
        // white border of 4 and a dark ring of 3.
        var rim = UiFactory.Rect("Inner", face.Transform, new Vector2(size - 8f, size - 8f));
        UiFactory.Image(rim, PopupLayout.Ink, ShapeKind.Circle);
        var inner = UiFactory.Rect("Face", rim.Transform, new Vector2(size - 14f, size - 14f));
        UiFactory.Image(inner, Color.White, ShapeKind.Circle);
        // Each hand is shifted by a little under half its length, so it starts just behind the
        // centre: at size 52 this one runs from about y = -1 to 13.5.
        var hour = UiFactory.Rect("Hour", inner.Transform, new Vector2(5f, size * 0.28f), new Vector2(0f, size * 0.12f));
        UiFactory.Image(hour, PopupLayout.Ink, ShapeKind.RoundedRectangle, 2f);
        var minute = UiFactory.Rect("Minute", inner.Transform, new Vector2(size * 0.26f, 5f), new Vector2(size * 0.11f, 0f));
        UiFactory.Image(minute, PopupLayout.Ink, ShapeKind.RoundedRectangle, 2f);
    }
}
