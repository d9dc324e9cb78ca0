/*
 * Shows the coin bank and pays it out, with the bank's numbers living in Data.CoinPig and its
 * rules in Controller.CoinPig. SetGauge is the centre: it runs on every enable, on each change
 * event of the bank and when the countdown ends, and it redraws the marks, restarts the two
 * routines and finishes with SetText. Fill slides the bar from the previously shown coins to the
 * present ones, while Countdown runs for a full bank. Build must have assigned the fields before
 * the popup is first enabled, because enabling draws at once.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The coin bank: its gauge, its level and bonus, and the button that turns the coins into gems. A full bank counts
/// down the day it has left; when that runs out the gauge is drawn again, which empties the bank.
/// </summary>
public sealed class UIPopupCoinPig : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(620f, 840f);
    public static readonly Vector2 GaugeSize = new(480f, 52f);
    /// <summary>Seconds the bar takes to move from the coins before the latest gain to the coins now.</summary>
    public const float FillSeconds = 0.3f;
    /// <summary>Real seconds between refreshes of the countdown.</summary>
    public const float RefreshSeconds = 0.3f;

    public static readonly Color Pink = Color.FromBytes(255, 150, 178);
    public static readonly Color PinkDark = Color.FromBytes(222, 96, 132);
    public static readonly Color BonusYellow = Color.FromBytes(255, 226, 64);

    public UIButton m_btnClose = null!, m_btnInfo = null!, m_btnOpen = null!;
    public UIText m_textTitle = null!, m_textCoin = null!, m_textLevel = null!, m_textBonus = null!, m_textOpen = null!;
    public UIText m_textExplain = null!, m_textFull = null!, m_textTime = null!;
    public UIRect m_rectGauge = null!, m_rectMark = null!;
    public GameObject m_objHappy = null!, m_objPlain = null!, m_objFull = null!, m_objOpenCover = null!;
    /// <summary>
    /// Handles of the running bar animation and countdown, null when none runs. SetGauge uses them
    /// to end the old routine before starting another; without that, two fills would pull the same
    /// bar to different widths.
    /// </summary>
    private Routine? m_fillRoutine, m_timeRoutine;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.CoinPig.m_eventChangeCoinPig.Add(SetGauge);
        // Events raised while the popup was disabled were not heard, so it draws afresh on every
        // enable. SetGauge ends in SetText, which brings the language up to date as well.
        SetGauge();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.CoinPig.m_eventChangeCoinPig.Remove(SetGauge);
        // Cutting a fill short skips its SetPrevCoin call, so the next showing replays the
        // movement from the same starting coins.
        StopRoutine(m_fillRoutine);
        StopRoutine(m_timeRoutine);
        m_fillRoutine = m_timeRoutine = null;
    }

    /// <summary>
    /// Reaching the capacity exactly counts as full, and so does any excess. The value is read
    /// live, so it can change between two calls if the bank changes.
    /// </summary>
    public bool IsFull => Data.CoinPig.coinPigData.m_saveData.coin >= Data.CoinPig.coinPigData.target_02;

    /// <summary>Draws the bank; a bank left full past its day is emptied first.</summary>
    public void SetGauge()
    {
        // Has to come before the coins are read: the number copied below feeds the text, the face
        // and the fill, and would be out of date if the bank were emptied afterwards.
        Controller.CoinPig.CheckDeleteTime();
        var bank = Data.CoinPig.coinPigData;
        int coin = bank.m_saveData.coin;
        m_textCoin.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", coin, bank.target_02);
        // The first target decides the face, the second is the capacity. With targets of 300 and
        // 600, 299 coins give the plain face and 300 the happy one. The button follows
        // EnableReward instead.
        bool happy = coin >= bank.target_01;
        m_objHappy.SetActive(happy);
        m_objPlain.SetActive(!happy);
        m_objFull.SetActive(IsFull);
        m_textExplain.GameObject.SetActive(!IsFull);
        bool enable = Controller.CoinPig.EnableReward();
        m_btnOpen.Interactable = enable;
        m_objOpenCover.SetActive(!enable);
        // Places the opening mark at the first target's share of the bar, measured from the bar's
        // middle. Targets of 450 and 600 give 0.75, so x = (0.75 - 0.5) * 480 = 120. A capacity of
        // zero puts the mark at the left end instead of dividing by it.
        float mark = bank.target_02 > 0 ? Math.Clamp((float)bank.target_01 / bank.target_02, 0f, 1f) : 0f;
        m_rectMark.Transform.LocalPosition = new Vector3((mark - 0.5f) * GaugeSize.X, 0f, 0f);

        StopRoutine(m_fillRoutine);
        // Starts from prevCoin, which moves on only when a fill completes. A redraw in the middle
        // of a fill therefore begins again from the old coins.
        m_fillRoutine = StartRoutine(Fill(bank.prevCoin, coin, bank.target_02));
        StopRoutine(m_timeRoutine);
        // A bank that is not full has no deadline to show, so its handle stays null and no routine
        // runs.
        m_timeRoutine = IsFull ? StartRoutine(Countdown()) : null;
        SetText();
    }

    /// <summary>
    /// Width of the filled part for a number of coins: 150 of 600 gives 480 * 0.25 = 120. Coins
    /// above the capacity stop at the full 480, and a capacity of zero or less gives an empty bar.
    /// </summary>
    public static float GaugeWidth(int coin, int capacity) =>
        capacity > 0 ? GaugeSize.X * Math.Clamp((float)coin / capacity, 0f, 1f) : 0f;

    private IEnumerator<object?> Fill(int from, int to, int capacity)
    {
        // Runs on unscaled time, so the game's time scale does not affect the bar. Halfway from
        // 100 to 200 coins, at t = 0.15, the bar stands at 150 coins.
        for (float t = 0f; t < FillSeconds; t += Time.UnscaledDeltaTime)
        {
            float coins = from + (to - from) * (t / FillSeconds);
            PopupLayout.SetGaugeWidth(m_rectGauge, GaugeSize.X * Math.Clamp(coins / Math.Max(1, capacity), 0f, 1f));
            yield return null;
        }
        // The loop ends at the first frame past FillSeconds without drawing the end value, so the
        // exact final width is set here.
        PopupLayout.SetGaugeWidth(m_rectGauge, GaugeWidth(to, capacity));
        // shown once: the next showing starts where this one ended
        Controller.CoinPig.SetPrevCoin(to);
        m_fillRoutine = null;
    }

    private IEnumerator<object?> Countdown()
    {
        while (true)
        {
            // The time left is worked out anew from the stored deadline on every pass, so late
            // wake-ups never add up; the wait only decides how often the text changes.
            var remain = Data.CoinPig.coinPigData.m_saveData.deleteTime - Controller.User.Now();
            if (remain <= TimeSpan.Zero)
            {
                // Cleared before SetGauge, which stops whatever this handle holds; otherwise the
                // routine would ask to stop itself while still running. SetGauge may store a new
                // handle, so nothing may touch the field after that call.
                m_timeRoutine = null;
                SetGauge();
                yield break;
            }
            m_textTime.Text = FormatTime(remain);
            yield return new WaitRealSeconds(RefreshSeconds);
        }
    }

    /// <summary>
    /// Hours come from the total, so a day and more stays readable: 1 day, 1 hour, 5 minutes and 9
    /// seconds gives 25:05:09. Fractions are dropped, so the last second before the deadline reads
    /// 00:00:00.
    /// </summary>
    public static string FormatTime(TimeSpan remain) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)remain.TotalHours, remain.Minutes, remain.Seconds);

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        var bank = Data.CoinPig.coinPigData;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal227"), 40f);
        UIPopupGameServices.SetFitted(m_textOpen, translate.GetTranslateText("Normal228"), 34f);
        UIPopupGameServices.SetFitted(m_textFull, translate.GetTranslateText("Normal232"), 32f);
        bool enable = Controller.CoinPig.EnableReward();
        // The explanation depends on whether the bank can be opened now. SetGauge hides this text
        // while the bank is full, so the choice is visible only below capacity.
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText(enable ? "Normal231" : "Normal235"));
        SetBonusLine(translate.GetTranslateText("Normal23"), bank.level, translate.GetTranslateText("Normal22"), bank.bonus);
    }

    /// <summary>
    /// "{0} {1}" then, in yellow, "{2} {3}%": two texts side by side, centred together, shrunk together if too wide.
    /// </summary>
    private void SetBonusLine(string levelWord, int level, string bonusWord, float bonus)
    {
        const float width = 440f, fontSize = 32f, gap = 14f;
        TranslateManager.Instance.ChangeFont(m_textLevel);
        TranslateManager.Instance.ChangeFont(m_textBonus);
        // Both sizes go back to 32 before measuring, since an earlier call may have left them
        // shrunk and the preferred widths would then belong to the smaller size.
        m_textLevel.FontSize = m_textBonus.FontSize = fontSize;
        m_textLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", levelWord, level);
        // MathF.Round takes halves to the even neighbour, so a bonus of 12.5 shows as 12% and 13.5
        // as 14%.
        m_textBonus.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}%", bonusWord, (int)MathF.Round(bonus));
        float left = m_textLevel.PreferredWidth, right = m_textBonus.PreferredWidth;
        // Texts 400 and 466 wide need 400 + 14 + 466 = 880, so the scale is 0.5. They become 200
        // and 233 with a gap of 7, the pair starts at -220, and the centres fall at -120 and
        // 103.5. The gap keeps the divisor above zero even when both texts are empty.
        float scale = MathF.Min(1f, width / (left + gap + right));
        m_textLevel.FontSize = m_textBonus.FontSize = fontSize * scale;
        left *= scale;
        right *= scale;
        float start = -(left + gap * scale + right) / 2f;
        // The 4 extra units are slack around the scaled estimate, so a slightly wider text still
        // has room in its box.
        m_textLevel.GetComponent<UIRect>()!.Size = new Vector2(left + 4f, 50f);
        m_textBonus.GetComponent<UIRect>()!.Size = new Vector2(right + 4f, 50f);
        m_textLevel.Transform.LocalPosition = new Vector3(start + left / 2f, 0f, 0f);
        m_textBonus.Transform.LocalPosition = new Vector3(start + left + gap * scale + right / 2f, 0f, 0f);
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        m_btnInfo.Click += OnInfo;
        m_btnOpen.Click += OnOpen;
    }

    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        m_btnInfo.Click -= OnInfo;
        m_btnOpen.Click -= OnOpen;
    }

    private void OnInfo()
    {
        LobbyLook.Press();
        UIManager.Instance.OpenPopup<UIPopupCoinPigInfo>(0.9f, true, true);
    }

    /// <summary>Opens the bank and shows the gems it paid.</summary>
    private void OnOpen()
    {
        // Asked again at the press because the button's state dates from the last SetGauge and the
        // bank may have changed since.
        if (!Controller.CoinPig.EnableReward())
            return;
        LobbyLook.Press();
        // The reward is taken before coinReward is passed on to be shown. No redraw happens here;
        // the popup relies on the bank's change event for that.
        Controller.CoinPig.GetReward();
        RewardScreen.ShowGems(Data.CoinPig.coinReward, "piggybank");
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupCoinPig), PanelSize);
        // Kept inactive while the fields are filled, because OnEnabled draws through them straight
        // away. The caller activates the returned root.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupCoinPig>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        // Leaves 110 free at either end. The info button's right edge is at -310 + 56 + 32 = -222
        // and the title starts at -200, so a long title does not run under it.
        popup.m_textTitle.GetComponent<UIRect>()!.Size = new Vector2(PanelSize.X - 220f, 80f);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_btnInfo = PopupLayout.RoundButton(panel.Transform, "BtnInfo", 64f, new Vector2(-PanelSize.X / 2f + 56f, PanelSize.Y / 2f - 48f), PopupLayout.Neutral);
        PopupLayout.Label(popup.m_btnInfo.Transform.Find("Face")!, "Label", new Vector2(56f, 56f), new Vector2(0f, 1f), 40f, Color.White).Text = "i";

        (popup.m_objHappy, popup.m_objPlain) = Pig(panel.Transform, new Vector2(0f, 205f));

        var gauge = UiFactory.Rect("Gauge", panel.Transform, GaugeSize, new Vector2(0f, 40f));
        (popup.m_rectGauge, _) = PopupLayout.Gauge(gauge.Transform, "Bar", GaugeSize, Vector2.Zero, PopupLayout.Slot, PopupLayout.Gold);
        // the opening mark: from here on the bank can be opened
        var mark = UiFactory.Rect("Mark", gauge.Transform, new Vector2(22f, 16f));
        var pointer = UiFactory.Rect("Pointer", mark.Transform, new Vector2(22f, 16f), new Vector2(0f, -GaugeSize.Y / 2f - 12f));
        UiFactory.Image(pointer, PinkDark, ShapeKind.Triangle);
        popup.m_rectMark = mark.GetComponent<UIRect>()!;
        popup.m_textCoin = PopupLayout.Label(gauge.Transform, "Coin", new Vector2(GaugeSize.X - 20f, GaugeSize.Y), new Vector2(0f, 1f), 32f, PopupLayout.Ink);

        var line = UiFactory.Rect("BonusLine", panel.Transform, new Vector2(480f, 64f), new Vector2(0f, -45f));
        UiFactory.Image(line, PopupLayout.Band, ShapeKind.RoundedRectangle, 32f);
        // Both texts start at the centre with provisional sizes; SetBonusLine replaces positions
        // and widths whenever the text is set.
        popup.m_textLevel = PopupLayout.Label(line.Transform, "Level", new Vector2(200f, 50f), Vector2.Zero, 32f, Color.White);
        popup.m_textBonus = PopupLayout.Label(line.Transform, "Bonus", new Vector2(200f, 50f), Vector2.Zero, 32f, BonusYellow);

        popup.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(520f, 100f), new Vector2(0f, -150f), 30f, PopupLayout.Ink);
        // Shares its place with the explanation above, so the two must never be active together;
        // SetGauge switches them in opposite directions.
        var full = UiFactory.Rect("Full", panel.Transform, new Vector2(520f, 110f), new Vector2(0f, -150f));
        popup.m_textFull = PopupLayout.Label(full.Transform, "Text", new Vector2(520f, 46f), new Vector2(0f, 26f), 32f, PopupLayout.Danger);
        var clock = UiFactory.Rect("Clock", full.Transform, new Vector2(220f, 54f), new Vector2(0f, -28f));
        UiFactory.Image(clock, PopupLayout.Ink, ShapeKind.RoundedRectangle, 27f);
        popup.m_textTime = PopupLayout.Label(clock.Transform, "Time", new Vector2(200f, 50f), new Vector2(0f, 1f), 36f, Color.White);
        popup.m_objFull = full;

        (popup.m_btnOpen, popup.m_textOpen) = PopupLayout.Button(panel, "BtnOpen", new Vector2(340f, 96f), new Vector2(0f, -300f), PopupLayout.Positive);
        popup.m_textOpen.GetComponent<UIRect>()!.Size = new Vector2(300f, 90f);
        popup.m_objOpenCover = PopupLayout.Cover(popup.m_btnOpen.Transform, new Vector2(340f, 96f));
        return root;
    }

    /// <summary>The bank drawn as a pig; it smiles once it can be opened.</summary>
    private static (GameObject happy, GameObject plain) Pig(Transform parent, Vector2 position)
    {
        var root = UiFactory.Rect("Pig", parent, new Vector2(240f, 200f), position);
        foreach (float side in new[] { -1f, 1f })
        {
            // Ears and legs are made before the body so that it covers their inner ends. The
            // factor of -1 or 1 mirrors both position and tilt.
            var ear = UiFactory.Rect("Ear", root.Transform, new Vector2(58f, 58f), new Vector2(side * 66f, 70f));
            ear.Transform.LocalEulerAngles = new Vector3(0f, 0f, side * 20f);
            UiFactory.Image(ear, PinkDark, ShapeKind.Triangle);
            var leg = UiFactory.Rect("Leg", root.Transform, new Vector2(40f, 44f), new Vector2(side * 58f, -72f));
            UiFactory.Image(leg, PinkDark, ShapeKind.RoundedRectangle, 14f);
        }
        var body = UiFactory.Rect("Body", root.Transform, new Vector2(230f, 170f));
        UiFactory.Image(body, Pink, ShapeKind.Circle);
        var slot = UiFactory.Rect("Slot", root.Transform, new Vector2(60f, 10f), new Vector2(0f, 70f));
        UiFactory.Image(slot, PinkDark, ShapeKind.RoundedRectangle, 5f);
        var snout = UiFactory.Rect("Snout", root.Transform, new Vector2(76f, 52f), new Vector2(0f, -8f));
        UiFactory.Image(snout, PinkDark, ShapeKind.Circle);
        foreach (float side in new[] { -1f, 1f })
        {
            var nostril = UiFactory.Rect("Nostril", snout.Transform, new Vector2(14f, 18f), new Vector2(side * 14f, 0f));
            UiFactory.Image(nostril, Color.FromBytes(150, 50, 84), ShapeKind.Circle);
            var eye = UiFactory.Rect("Eye", root.Transform, new Vector2(20f, 24f), new Vector2(side * 44f, 34f));
            UiFactory.Image(eye, PopupLayout.Ink, ShapeKind.Circle);
        }
        // the smile is a dark disc whose upper part the body's colour covers
        var happy = UiFactory.Rect("Happy", root.Transform, new Vector2(60f, 34f), new Vector2(0f, -50f));
        var smile = UiFactory.Rect("Mouth", happy.Transform, new Vector2(56f, 34f));
        UiFactory.Image(smile, Color.FromBytes(150, 50, 84), ShapeKind.Circle);
        // The cover's lower edge is at 9 - 15 = -6 and the mouth's at -17, which leaves a dark
        // crescent 11 high in the middle. It must keep the body's colour to go unseen.
        var cover = UiFactory.Rect("Cover", happy.Transform, new Vector2(60f, 30f), new Vector2(0f, 9f));
        UiFactory.Image(cover, Pink, ShapeKind.Circle);
        var plain = UiFactory.Rect("Plain", root.Transform, new Vector2(36f, 7f), new Vector2(0f, -52f));
        UiFactory.Image(plain, Color.FromBytes(150, 50, 84), ShapeKind.RoundedRectangle, 3f);
        // Neither mouth is switched off here; the first SetGauge picks one.
        return (happy, plain);
    }
}
