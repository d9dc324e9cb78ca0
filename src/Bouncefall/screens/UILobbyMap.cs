/*
 * Runs the theme carousel as a loop over the values of MAP_THEME_TYPE. Enabling it reads the saved
 * theme, fills the previews and shows one through SetTheme; a press goes through Slide, which
 * moves m_themeType on, starts SlideRoutine and passes the theme to the controller. m_themeType is
 * also the index into the previews, name pads and colours, so those arrays must follow the enum's
 * values.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The theme carousel: one preview per map theme, slid in by the arrows or the name button. Showing a theme only
/// selects it when it is open; a locked one is shown with its lock and price.
/// </summary>
public sealed class UILobbyMap : Behaviour
{
    /// <summary>How far a preview slides, canvas units: past the screen's edge.</summary>
    public const float SlideDistance = 800f;
    /// <summary>Seconds of one slide.</summary>
    public const float SlideSeconds = 0.5f;

    public UIButton m_btnThemeName = null!, m_btnPrev = null!, m_btnNext = null!;
    public UIImage m_imgThemeNamePad = null!;
    public UIText m_textTheme = null!;
    public Transform m_transRootMap = null!;
    public UILobbyPreviewMap[] m_arrayMaps = [];
    public Picture?[] m_arraySpriteNamePad = [];
    public MAP_THEME_TYPE m_themeType;
    public bool m_isAnimate;
    public bool m_isNext;

    /// <summary>
    /// Indexed by theme value, so the order here matters, not the key numbers; SetThemeName clamps
    /// a value past the end to the last key.
    /// </summary>
    private static readonly string[] s_themeNameKeys = ["Normal259", "Normal260", "Normal258"];

    private static int ThemeCount => Enum.GetValues<MAP_THEME_TYPE>().Length;

    protected override void OnEnabled()
    {
        // A flag left set by an interrupted slide would make Slide ignore further presses.
        m_isAnimate = false;
        m_themeType = Data.User.userData.saveLocalData.theme;
        var themes = Data.Theme.themeDatas;
        for (int i = 0; i < m_arrayMaps.Length && i < themes.Length; i++)
            m_arrayMaps[i].SetData(themes[i]);
        m_btnNext.Click += OnNext;
        m_btnThemeName.Click += OnNext;
        m_btnPrev.Click += OnPrev;
        Controller.Setting.m_eventChangeLanguage.Add(SetThemeName);
        SetTheme();
    }

    protected override void OnDisabled()
    {
        m_btnNext.Click -= OnNext;
        m_btnThemeName.Click -= OnNext;
        m_btnPrev.Click -= OnPrev;
        Controller.Setting.m_eventChangeLanguage.Remove(SetThemeName);
        m_isAnimate = false;
    }

    /// <summary>Shows the current theme alone, centred, with its name.</summary>
    public void SetTheme()
    {
        for (int i = 0; i < m_arrayMaps.Length; i++)
        {
            bool shown = i == (int)m_themeType;
            m_arrayMaps[i].GameObject.SetActive(shown);
            if (shown)
            {
                m_arrayMaps[i].Transform.LocalPosition = Vector3.Zero;
                m_arrayMaps[i].PlayEffectAnimation();
            }
        }
        m_transRootMap.LocalPosition = Vector3.Zero;
        int index = (int)m_themeType;
        // Without a picture for this theme the pad takes the theme's frame colour, or RoundButton
        // when the index lies past ThemeColors.
        if (index < m_arraySpriteNamePad.Length && m_arraySpriteNamePad[index] is { } pad)
        {
            m_imgThemeNamePad.Sprite = pad;
            m_imgThemeNamePad.Color = Color.White;
        }
        else
        {
            m_imgThemeNamePad.Sprite = null;
            m_imgThemeNamePad.Color = index < LobbyLook.ThemeColors.Length ? LobbyLook.ThemeColors[index].frame : LobbyLook.RoundButton;
        }
        SetThemeName();
    }

    private void SetThemeName() => LobbyLook.SetKey(m_textTheme, s_themeNameKeys[Math.Clamp((int)m_themeType, 0, s_themeNameKeys.Length - 1)]);

    public void OnNext() => Slide(true);

    public void OnPrev() => Slide(false);

    private void Slide(bool isNext)
    {
        if (m_isAnimate)
            return;
        LobbyLook.Press();
        m_isNext = isNext;
        int count = ThemeCount;
        // Going back adds count - 1 because % in C# can return a negative number: with three
        // themes, 0 goes to (0 + 2) % 3 = 2, and next from 2 goes to 3 % 3 = 0.
        m_themeType = (MAP_THEME_TYPE)(((int)m_themeType + (isNext ? 1 : count - 1)) % count);
        StartRoutine(SlideRoutine());
        Controller.Theme.ChangeTheme(m_themeType);
    }

    private IEnumerator<object?> SlideRoutine()
    {
        m_isAnimate = true;
        float direction = m_isNext ? 1f : -1f;
        var preview = m_arrayMaps[(int)m_themeType];
        preview.GameObject.SetActive(true);
        // The root carries the old and new previews together: for next, the new one waits at +800
        // and the root ends at -800, which brings it to the centre.
        preview.Transform.LocalPosition = new Vector3(SlideDistance * direction, 0f, 0f);
        float t = 0f;
        while (t < SlideSeconds)
        {
            t += Time.UnscaledDeltaTime;
            // The last frame can overshoot the half second, so the fraction is capped at 1.
            float x = Util.EasingCurve.GetValue(0f, -SlideDistance * direction, Math.Min(t / SlideSeconds, 1f), Util.EasingCurve.EASING_TYPE.easeOutCirc);
            m_transRootMap.LocalPosition = new Vector3(x, 0f, 0f);
            yield return null;
        }
        m_isAnimate = false;
        // Hides the old preview and sets root and new preview back to zero, which is the same
        // place on screen, so nothing jumps.
        SetTheme();
    }
}
