/*
 * Freezes the game while the pause menu is up and carries out the player's choice only after the
 * menu has closed. The buttons record that choice in m_closeType and call Close;
 * OnCompleteCloseAniamtion then reads it and restarts the level, goes to the lobby or does nothing
 * more. OnEnabled starts the freeze and OnDisabled restores the time scale, so the two must stay
 * paired. The music and sound switches change the settings through Controller.Setting, and
 * RefreshToggles, registered for both change events, brings the icons in line.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Pauses the level (time stands still from the frame after it opens), with the music and sound switches, and
/// continue, restart or home; home asks first.
/// </summary>
public sealed class UIPopupPause : PopupBaseAnimation
{
    /// <summary>
    /// What happens after the closing animation. CONTINUE has no case in OnCompleteCloseAniamtion,
    /// since nothing needs changing beyond the time scale that OnDisabled resets.
    /// </summary>
    public enum CLOSE_TYPE
    {
        LOBBY = 0,
        RETRY = 1,
        CONTINUE = 2,
    }

    public static readonly Vector2 PanelSize = new(600f, 760f);

    /// <summary>
    /// Set explicitly because the enum's zero value is LOBBY, which would send the player home if
    /// no button had recorded a choice.
    /// </summary>
    public CLOSE_TYPE m_closeType = CLOSE_TYPE.CONTINUE;
    public UIText m_textTitle = null!, m_textSound = null!, m_textMusic = null!, m_textRetry = null!, m_textLobby = null!, m_textContinue = null!;
    public UIButton m_btnMusic = null!, m_btnSound = null!, m_btnLobby = null!, m_btnRetry = null!, m_btnContinue = null!, m_btnClose = null!;
    public GameObject m_objMusicOn = null!, m_objMusicOff = null!, m_objSoundOn = null!, m_objSoundOff = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Reset at each enabling so that a RETRY or LOBBY left from an earlier showing cannot
        // decide this one.
        m_closeType = CLOSE_TYPE.CONTINUE;
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.Setting.m_eventChangeBGM.Add(RefreshToggles);
        Controller.Setting.m_eventChangeSFX.Add(RefreshToggles);
        SetText();
        RefreshToggles();
        StartRoutine(Freeze());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.Setting.m_eventChangeBGM.Remove(RefreshToggles);
        Controller.Setting.m_eventChangeSFX.Remove(RefreshToggles);
        // TimeScale is global, so without this line the game would stay frozen after the menu is
        // gone, whichever way it was closed.
        Time.TimeScale = 1f;
    }

    private static IEnumerator<object?> Freeze()
    {
        // Waits one frame, so the frame in which the popup opens still runs at the old time scale.
        yield return null;
        Time.TimeScale = 0f;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        (UIText text, string key)[] texts =
        [
            (m_textTitle, "Normal02"), (m_textSound, "Normal04"), (m_textMusic, "Normal03"), (m_textRetry, "Normal05"),
            (m_textLobby, "Normal06"), (m_textContinue, "Normal07"),
        ];
        foreach (var (text, key) in texts)
            PopupLayout.SetText(text, translate.GetTranslateText(key));
    }

    /// <summary>
    /// Serves both the music and the sound event, so it sets all four objects; in each pair exactly
    /// one is switched on.
    /// </summary>
    private void RefreshToggles()
    {
        var setting = Data.Setting.settingData.saveData;
        m_objMusicOn.SetActive(setting.EnableBGM);
        m_objMusicOff.SetActive(!setting.EnableBGM);
        m_objSoundOn.SetActive(setting.EnableSFX);
        m_objSoundOff.SetActive(!setting.EnableSFX);
    }

    public override void AddButtonEvent()
    {
        m_btnMusic.Click += OnMusic;
        m_btnSound.Click += OnSound;
        m_btnLobby.Click += OnLobby;
        m_btnRetry.Click += OnRetry;
        m_btnContinue.Click += OnContinue;
        // The corner button shares OnContinue, as does the Android back key, so dismissing the
        // menu counts as continuing.
        m_btnClose.Click += OnContinue;
    }

    public override void RemoveButtonEvent()
    {
        m_btnMusic.Click -= OnMusic;
        m_btnSound.Click -= OnSound;
        m_btnLobby.Click -= OnLobby;
        m_btnRetry.Click -= OnRetry;
        m_btnContinue.Click -= OnContinue;
        m_btnClose.Click -= OnContinue;
    }

    private static void Click() => SoundManager.Instance.PlayEffectSound(SFX.button);

    private void OnMusic()
    {
        Click();
        // The icons are not touched here; they follow when the change event calls RefreshToggles.
        Controller.Setting.ChangeBGM();
    }

    private void OnSound()
    {
        Click();
        Controller.Setting.ChangeSFX();
    }

    private void OnContinue()
    {
        Click();
        m_closeType = CLOSE_TYPE.CONTINUE;
        Close();
    }

    private void OnRetry()
    {
        Click();
        // Recorded before Close, because the choice is read when the closing ends.
        m_closeType = CLOSE_TYPE.RETRY;
        Close();
    }

    private void OnLobby()
    {
        Click();
        var translate = TranslateManager.Instance;
        var notice = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true);
        // Yes leaves the level; No keeps the pause open
        notice?.SetData(false, translate.GetTranslateText("Normal99"), translate.GetTranslateText("Normal162"), actionYes: () =>
        {
            m_closeType = CLOSE_TYPE.LOBBY;
            Close();
        });
    }

    public override void AndroidBackKey() => WhenOpen(OnContinue);

    public override void OnCompleteCloseAniamtion()
    {
        base.OnCompleteCloseAniamtion();
        switch (m_closeType)
        {
            case CLOSE_TYPE.RETRY:
                // The running level is released first, then its data is set up afresh, and only
                // then is the game scene set. The lobby case needs no InitData, as no level is
                // started there.
                Controller.Ingame.ChangeState(GAME_STATE.Release);
                Controller.Ingame.InitData();
                UIManager.Instance.SetScene<SceneGame>(true);
                break;
            case CLOSE_TYPE.LOBBY:
                Controller.Ingame.ChangeState(GAME_STATE.Release);
                UIManager.Instance.SetScene<SceneLobby>(true);
                break;
        }
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupPause), PanelSize);
        // The root is switched off before the component is added and is returned that way;
        // OnEnabled writes to the texts and toggle objects that are assigned below.
        root.SetActive(false);
        var pause = root.AddComponent<UIPopupPause>();
        pause.m_textTitle = PopupLayout.Title(panel, PanelSize);
        pause.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        (pause.m_btnMusic, pause.m_textMusic, pause.m_objMusicOn, pause.m_objMusicOff) = Toggle(panel, "Music", -120f, MusicGlyph);
        (pause.m_btnSound, pause.m_textSound, pause.m_objSoundOn, pause.m_objSoundOff) = Toggle(panel, "Sound", 120f, SoundGlyph);
        // The three buttons are 92 high and 115 apart, which leaves 23 units between them.
        var size = new Vector2(420f, 92f);
        (pause.m_btnContinue, pause.m_textContinue) = PopupLayout.Button(panel, "BtnContinue", size, new Vector2(0f, -40f), PopupLayout.Positive);
        (pause.m_btnRetry, pause.m_textRetry) = PopupLayout.Button(panel, "BtnRetry", size, new Vector2(0f, -155f), PopupLayout.Neutral);
        (pause.m_btnLobby, pause.m_textLobby) = PopupLayout.Button(panel, "BtnLobby", size, new Vector2(0f, -270f), PopupLayout.Negative);
        return root;
    }

    /// <summary>A round switch with its name beneath: a bright face when on, a grey one with a slash when off.</summary>
    private static (UIButton, UIText, GameObject on, GameObject off) Toggle(GameObject panel, string name, float x, Action<Transform, Color> glyph)
    {
        var button = PopupLayout.RoundButton(panel.Transform, "Btn" + name, 132f, new Vector2(x, 170f), PopupLayout.Slot);
        // Relies on RoundButton having made a child called "Face"; renaming it there would break
        // this lookup.
        var face = button.Transform.Find("Face")!;
        var on = UiFactory.Rect("On", face, new Vector2(124f, 124f));
        UiFactory.Image(on, PopupLayout.Gold, ShapeKind.Circle);
        glyph(on.Transform, Color.White);
        // Has no disc of its own, unlike the On object, so the button's own face shows behind the
        // grey glyph.
        var off = UiFactory.Rect("Off", face, new Vector2(124f, 124f));
        glyph(off.Transform, Color.FromBytes(150, 146, 140));
        // Added after the glyph so that it is drawn across it.
        var slash = UiFactory.Rect("Slash", off.Transform, new Vector2(96f, 10f));
        slash.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        UiFactory.Image(slash, PopupLayout.Negative, ShapeKind.RoundedRectangle, 5f);
        var label = PopupLayout.Label(panel.Transform, name, new Vector2(200f, 44f), new Vector2(x, 80f), 30f, PopupLayout.Ink);
        return (button, label, on, off);
    }

    /// <summary>
    /// A note made of three shapes. The stem spans y −17 to 33 and the flag y 23 to 33, so their
    /// tops line up; moving one means moving the other.
    /// </summary>
    private static void MusicGlyph(Transform parent, Color color)
    {
        var stem = UiFactory.Rect("Stem", parent, new Vector2(8f, 50f), new Vector2(6f, 8f));
        UiFactory.Image(stem, color, ShapeKind.RoundedRectangle, 3f);
        var head = UiFactory.Rect("Head", parent, new Vector2(30f, 24f), new Vector2(-6f, -18f));
        UiFactory.Image(head, color, ShapeKind.Circle);
        var flag = UiFactory.Rect("Flag", parent, new Vector2(22f, 10f), new Vector2(18f, 28f));
        UiFactory.Image(flag, color, ShapeKind.RoundedRectangle, 4f);
    }

    private static void SoundGlyph(Transform parent, Color color)
    {
        var box = UiFactory.Rect("Box", parent, new Vector2(18f, 24f), new Vector2(-18f, 0f));
        UiFactory.Image(box, color, ShapeKind.RoundedRectangle, 3f);
        var cone = UiFactory.Rect("Cone", parent, new Vector2(40f, 30f), new Vector2(-2f, 0f));
        // The quarter turn swaps the sides: the 40 × 30 triangle takes up 30 across and 40 in
        // height, x −17 to 13, overlapping the box that ends at −9 and stopping short of the wave
        // that starts at 18.
        cone.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        UiFactory.Image(cone, color, ShapeKind.Triangle);
        var wave = UiFactory.Rect("Wave", parent, new Vector2(8f, 30f), new Vector2(22f, 0f));
        UiFactory.Image(wave, color, ShapeKind.RoundedRectangle, 4f);
    }
}
