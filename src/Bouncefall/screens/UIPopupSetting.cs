/*
 * Builds and runs the settings popup. Build lays out the panel and fills the component's fields;
 * while the popup is enabled it listens to the setting, language and saved game events, and
 * SetIcons and SetText redraw it from the stored settings. The switch buttons do not touch their
 * own icons: they call the setting controller, and the change events bring the redraw. The cloud
 * buttons run as chains of callbacks (sign-in, question, transfer, notice), and a load leaves the
 * local progress alone until the player answers its last notice.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The settings: the effects, music and notification switches, the language list, sharing, the review prompt,
/// the cloud save and load of the progress with its last save time, and the version.
/// </summary>
public sealed class UIPopupSetting : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(620f, 880f);
    public static readonly Color Muted = Color.FromBytes(130, 126, 120);
    public static readonly Color OffFace = Color.FromBytes(150, 146, 140);

    public UIText m_textTitle = null!;
    public UIButton m_btnSFX = null!, m_btnBGM = null!, m_btnPush = null!, m_btnLanguage = null!, m_btnShare = null!,
        m_btnReview = null!, m_btnCloudSave = null!, m_btnCloudLoad = null!, m_btnClose = null!;
    public UIText m_textSFX = null!, m_textBGM = null!, m_textPush = null!, m_textLanguage = null!, m_textShare = null!,
        m_textReview = null!, m_textCloudSave = null!, m_textCloudLoad = null!;
    /// <summary>
    /// SetIcons keeps exactly one object of each pair active, so a pair must always be switched
    /// together.
    /// </summary>
    public GameObject m_objSFXOn = null!, m_objSFXOff = null!, m_objBGMOn = null!, m_objBGMOff = null!,
        m_objPushOn = null!, m_objPushOff = null!;
    /// <summary>The current language's name, in its own language, beside the language button's label.</summary>
    public UIText m_textLanguageName = null!;
    public UIText m_textLastSaveTime = null!;
    /// <summary>The cloud buttons, raised to make room for the last save time while it shows.</summary>
    public Transform m_transCloudButtons = null!;
    public UIText m_textVersion = null!;

    private static GameServiceManager Service => GameServiceManager.Instance;
    private static string Key(string key) => TranslateManager.Instance.GetTranslateText(key);

    /// <summary>
    /// The events only tell of later changes, so SetIcons and SetText are also called once here to
    /// show the present state. Each Add needs its Remove in OnDisabled, or a closed popup would go
    /// on being called and the next opening would add its handlers again.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeBGM.Add(SetIcons);
        Controller.Setting.m_eventChangeSFX.Add(SetIcons);
        Controller.Setting.m_eventChangePush.Add(SetIcons);
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Service.AddEventChangeSaveFile(OnChangeSaveFile);
        SetIcons();
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeBGM.Remove(SetIcons);
        Controller.Setting.m_eventChangeSFX.Remove(SetIcons);
        Controller.Setting.m_eventChangePush.Remove(SetIcons);
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Service.RemoveEventChangeSaveFile(OnChangeSaveFile);
    }

    /// <summary>
    /// Redraws all three switches from the saved settings whichever one changed, which lets a
    /// single handler serve all three events.
    /// </summary>
    private void SetIcons()
    {
        var saved = Data.Setting.settingData.saveData;
        (GameObject on, GameObject off, bool isOn)[] icons =
        [
            (m_objSFXOn, m_objSFXOff, saved.EnableSFX), (m_objBGMOn, m_objBGMOff, saved.EnableBGM),
            (m_objPushOn, m_objPushOff, saved.EnablePush),
        ];
        foreach (var (on, off, isOn) in icons)
        {
            on.SetActive(isOn);
            off.SetActive(!isOn);
        }
    }

    /// <summary>
    /// Runs on opening and on each language change, so a text that depends on the language belongs
    /// here and not in Build, which runs without setting any wording.
    /// </summary>
    private void SetText()
    {
        UIPopupGameServices.SetFitted(m_textTitle, Key("Normal85"), 40f);
        (UIText text, string key, float size)[] labels =
        [
            (m_textSFX, "Normal04", 28f), (m_textBGM, "Normal03", 28f), (m_textPush, "Normal99", 28f),
            (m_textCloudSave, "Normal66", 32f), (m_textCloudLoad, "Normal67", 32f), (m_textShare, "Normal68", 32f),
            (m_textReview, "Normal70", 32f), (m_textLanguage, "Normal69", 32f),
        ];
        foreach (var (text, key, size) in labels)
            UIPopupGameServices.SetFitted(text, Key(key), size);
        UIPopupLanguage.SetName(m_textLanguageName, Data.Setting.settingData.saveData.language, 28f);
        // The save time line starts with a translated label, so it is rebuilt with the other
        // texts. The state is asked from the service because no event accompanies a language
        // change.
        SetLastSaveTime(Service.GetSaveDataValid());
        m_textVersion.Text = GetVersionText(BuildInfo.Load(), BuildInfo.OsName, BuildInfo.AppVersion);
    }

    /// <summary>"Linux 1.2.0" in a release; a test build names its version code and build time instead.</summary>
    public static string GetVersionText(BuildInfo info, string osName, string appVersion) => info.isRelease
        ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", osName, appVersion)
        : string.Format(CultureInfo.InvariantCulture, "Test({0}) {1}", info.versionCode, info.buildTime);

    /// <summary>
    /// True when the open saved game holds a save; a saved game that was never written opens too, with no time.
    /// </summary>
    public static bool HasCloudCopy(GameServiceManager.SaveDataValid valid) => valid.isValid && valid.dateTime != DateTime.MinValue;

    private void OnChangeSaveFile(GameServiceManager.SaveDataValid valid) => SetLastSaveTime(valid);

    /// <summary>
    /// Shows or hides the time line and moves the cloud buttons to match. When there is no cloud
    /// copy the old text stays in the hidden label, which does no harm because the text is set
    /// again whenever the label is shown.
    /// </summary>
    private void SetLastSaveTime(GameServiceManager.SaveDataValid valid)
    {
        bool shown = HasCloudCopy(valid);
        m_textLastSaveTime.GameObject.SetActive(shown);
        // The time label covers y -70 to -30 in the cloud box. Buttons 88 high centred on 0 would
        // reach down to -44 and overlap it; raised by 22 they end at -22, which leaves a gap of 8.
        m_transCloudButtons.LocalPosition = new Vector3(0f, shown ? 22f : 0f, 0f);
        if (shown)
            UIPopupGameServices.SetFitted(m_textLastSaveTime, string.Format(CultureInfo.InvariantCulture, "{0} : {1}",
                Key("Normal89"), valid.dateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)), 26f);
    }

    /// <summary>
    /// One table for adding and removing, so the two cannot drift apart; a new button needs only a
    /// row here. The array and its delegates are made anew at each read, yet the removal works
    /// because delegates with the same target and method compare equal.
    /// </summary>
    private (UIButton button, Action action)[] Bindings =>
    [
        (m_btnSFX, OnSFX), (m_btnBGM, OnBGM), (m_btnPush, OnPush), (m_btnLanguage, OnLanguage), (m_btnShare, OnShare),
        (m_btnReview, OnReview), (m_btnCloudSave, OnCloudSave), (m_btnCloudLoad, OnCloudLoad), (m_btnClose, OnClose),
    ];

    public override void AddButtonEvent()
    {
        foreach (var (button, action) in Bindings)
            button.Click += action;
    }

    public override void RemoveButtonEvent()
    {
        foreach (var (button, action) in Bindings)
            button.Click -= action;
    }

    private static void Click() => SoundManager.Instance.PlayEffectSound(SFX.button);

    // the sound follows the switch, so turning effects off is silent and turning them on is heard
    private void OnSFX()
    {
        Controller.Setting.ChangeSFX();
        Click();
    }

    private void OnBGM()
    {
        Click();
        Controller.Setting.ChangeBGM();
    }

    private void OnPush()
    {
        Click();
        Controller.Setting.ChangePush();
    }

    private void OnLanguage()
    {
        Click();
        UIManager.Instance.OpenPopup<UIPopupLanguage>(0.9f, true, true);
    }

    private void OnShare()
    {
        Click();
        ShareManager.Instance.ShareText("", StoreLinks.ShareText);
    }

    private void OnReview()
    {
        Click();
        UIManager.Instance.OpenPopup<UIPopupReview>(0.9f, true, true);
    }

    private void OnClose()
    {
        Click();
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnClose);

    /// <summary>
    /// Opens a notice with a single outcome: onAnswer is given for both OK and close, so it runs
    /// whichever way the player answers. If the popup cannot be opened, OpenPopup gives null and
    /// onAnswer is not run.
    /// </summary>
    private static void Notice(string key, Action? onAnswer = null) =>
        UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)?
            .SetData(true, Key("Normal99"), Key(key), actionOK: onAnswer, actionClose: onAnswer);

    /// <summary>
    /// Only the yes answer has an action; any other answer leaves everything as it was, since the
    /// work to be done sits wholly in onYes.
    /// </summary>
    private static void Ask(string text, Action onYes) =>
        UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)?.SetData(false, Key("Normal99"), text, actionYes: onYes);

    /// <summary>Signs in first when needed; goes on once the saved game is open and the player is signed in.</summary>
    private static void WithSignIn(Action then)
    {
        if (Service.IsLogin())
        {
            then();
            return;
        }
        // The login is checked again in the callback, because the end of the saved game step does
        // not by itself prove that the player is signed in. Without a login, the action is dropped
        // silently here.
        GameServiceFlow.SignIn(onCompleteSaveFile: () =>
        {
            if (Service.IsLogin())
                then();
        });
    }

    private void OnCloudSave()
    {
        Click();
        if (!Service.IsLogin())
        {
            WithSignIn(SaveCloud);
            return;
        }
        // A signed-in player is asked before an existing copy is overwritten. A saved game that
        // was never written has nothing to lose, so it is written at once.
        if (HasCloudCopy(Service.GetSaveDataValid()))
            Ask(Key("Normal95"), SaveCloud);
        else
            SaveCloud();
    }

    // the blob is made at the moment of writing, so it holds the progress of that moment
    private static void SaveCloud() =>
        Service.SaveData(Controller.Setting.SaveCloudData(), success => Notice(success ? "Normal90" : "Normal96"));

    /// <summary>
    /// Signing in has to come first: LoadCloud looks at the saved game, which is open only after
    /// the sign-in has finished. A player already signed in goes straight on.
    /// </summary>
    private void OnCloudLoad()
    {
        Click();
        WithSignIn(LoadCloud);
    }

    /// <summary>
    /// Runs in three steps, each started by the callback of the one before: the question, the
    /// download, and the notice whose answer applies the data. Stopping at any of them leaves the
    /// local progress unchanged.
    /// </summary>
    private static void LoadCloud()
    {
        if (!HasCloudCopy(Service.GetSaveDataValid()))
        {
            Notice("Normal91");
            return;
        }
        Ask(string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", Key("Normal92"), Key("Normal93")), () =>
            Service.LoadData((success, data) =>
            {
                // a copy that cannot be applied is a failed load, said before anything is promised
                if (success && Save.IsCloudReadable(data))
                    Notice("Normal94", () => ApplyCloud(data));
                else
                    Notice("Normal97");
            }));
    }

    /// <summary>The loaded progress replaces the local one and the game starts again from its title.</summary>
    private static void ApplyCloud(byte[] data)
    {
        // The popups are closed before the progress beneath them is replaced, and the title scene
        // is set last, so that it starts from the loaded data. Changing the order would let the
        // title start from the old progress.
        UIManager.Instance.CloseAllPopup();
        Controller.Setting.LoadCloudData(data);
        UIManager.Instance.SetScene<SceneTitle>(true);
    }

    /// <summary>
    /// Creates the object tree and wires the fields, and leaves the texts and switch states to
    /// OnEnabled. Positions are offsets from the centre of the parent, with y growing upwards.
    /// </summary>
    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupSetting), PanelSize);
        var popup = root.AddComponent<UIPopupSetting>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);

        (popup.m_btnSFX, popup.m_textSFX, popup.m_objSFXOn, popup.m_objSFXOff) = Switch(panel, "SFX", -190f, SettingGlyphs.Sound);
        (popup.m_btnBGM, popup.m_textBGM, popup.m_objBGMOn, popup.m_objBGMOff) = Switch(panel, "BGM", 0f, SettingGlyphs.Music);
        (popup.m_btnPush, popup.m_textPush, popup.m_objPushOn, popup.m_objPushOff) = Switch(panel, "Push", 190f, SettingGlyphs.Bell);

        (popup.m_btnLanguage, popup.m_textLanguage) = PopupLayout.Button(panel, "BtnLanguage", new Vector2(520f, 88f), new Vector2(0f, 70f), PopupLayout.Neutral);
        // the label keeps the left part of the button, the current language's name the right
        var labelRect = popup.m_textLanguage.GetComponent<UIRect>()!;
        // The name's background, centred at 130 and 220 wide, covers x 20 to 240 of the button.
        // The label is narrowed to 250 and moved 115 to the left to stay clear of it.
        labelRect.Size = new Vector2(250f, 80f);
        labelRect.Transform.LocalPosition += new Vector3(-115f, 0f, 0f);
        var nameBack = UiFactory.Rect("NameBack", popup.m_btnLanguage.Transform, new Vector2(220f, 60f), new Vector2(130f, 4f));
        UiFactory.Image(nameBack, new Color(1f, 1f, 1f, 0.9f), ShapeKind.RoundedRectangle, 30f);
        popup.m_textLanguageName = PopupLayout.Label(nameBack.Transform, "Name", new Vector2(196f, 52f), Vector2.Zero, 28f, PopupLayout.Band);

        // Two buttons 250 wide centred at -135 and 135 cover -260 to -10 and 10 to 260, which
        // lines their outer edges up with the language button, 520 wide.
        var half = new Vector2(250f, 88f);
        (popup.m_btnShare, popup.m_textShare) = PopupLayout.Button(panel, "BtnShare", half, new Vector2(-135f, -45f), PopupLayout.Positive);
        (popup.m_btnReview, popup.m_textReview) = PopupLayout.Button(panel, "BtnReview", half, new Vector2(135f, -45f), PopupLayout.Gold);

        var cloud = UiFactory.Rect("Cloud", panel.Transform, new Vector2(560f, 170f), new Vector2(0f, -210f));
        UiFactory.Image(cloud, Color.FromBytes(240, 232, 220), ShapeKind.RoundedRectangle, 28f);
        // The two cloud buttons share this parent so that SetLastSaveTime can raise them with one
        // move, while the time label hangs on the box itself and stays in place.
        var buttons = UiFactory.Rect("Buttons", cloud.Transform, new Vector2(560f, 100f));
        popup.m_transCloudButtons = buttons.Transform;
        (popup.m_btnCloudSave, popup.m_textCloudSave) = PopupLayout.Button(buttons, "BtnCloudSave", half - new Vector2(10f, 0f), new Vector2(-135f, 0f), PopupLayout.Neutral);
        (popup.m_btnCloudLoad, popup.m_textCloudLoad) = PopupLayout.Button(buttons, "BtnCloudLoad", half - new Vector2(10f, 0f), new Vector2(135f, 0f), PopupLayout.Neutral);
        popup.m_textLastSaveTime = PopupLayout.Label(cloud.Transform, "LastSaveTime", new Vector2(520f, 40f), new Vector2(0f, -50f), 26f, PopupLayout.Ink);

        popup.m_textVersion = PopupLayout.Label(panel.Transform, "Version", new Vector2(520f, 36f), new Vector2(0f, -PanelSize.Y / 2f + 44f), 24f, Muted);
        return root;
    }

    /// <summary>A round switch with its name beneath: a bright face when on, a grey one with a slash when off.</summary>
    private static (UIButton, UIText, GameObject on, GameObject off) Switch(GameObject panel, string name, float x, Action<Transform, Color> glyph)
    {
        // The round button, 128 across, ends at y 181 (245 - 64), and the name beneath, centred at
        // 153 and 44 high, begins at 175.
        const float y = 245f;
        var button = PopupLayout.RoundButton(panel.Transform, "Btn" + name, 128f, new Vector2(x, y), PopupLayout.Slot);
        // Relies on RoundButton making a child named "Face"; both states are placed under it.
        var face = button.Transform.Find("Face")!;
        var on = UiFactory.Rect("On", face, new Vector2(120f, 120f));
        UiFactory.Image(on, PopupLayout.Gold, ShapeKind.Circle);
        glyph(on.Transform, Color.White);
        // The off state has no circle of its own, so the button's own face shows behind the grey
        // glyph. The slash is a child of this object and so appears and vanishes with it.
        var off = UiFactory.Rect("Off", face, new Vector2(120f, 120f));
        glyph(off.Transform, OffFace);
        var slash = UiFactory.Rect("Slash", off.Transform, new Vector2(92f, 10f));
        slash.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        UiFactory.Image(slash, PopupLayout.Negative, ShapeKind.RoundedRectangle, 5f);
        var label = PopupLayout.Label(panel.Transform, name, new Vector2(180f, 44f), new Vector2(x, y - 92f), 28f, PopupLayout.Ink);
        return (button, label, on, off);
    }
}
