using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The warning shown while a brick stands one row above the bottom line: a mark over every column and a tint
/// over the field, pulsing until it is hidden, with the warning sound twice.
/// </summary>
public sealed class EndAlertEffect : Behaviour
{
    /// <summary>One alert mark per column of the widest level the loader takes.</summary>
    public const int MaxColumns = LevelValidator.MaxColumns;
    public const float WarningGap = 0.3f;
    /// <summary>Seconds of each half of the pulse.</summary>
    public const float PulseTime = 0.5f;

    public SpriteRenderer[] m_arraySpriteRenderAlert = [];
    public SpriteRenderer m_spriteRenderArea = null!;
    /// <summary>The HUD's banner, shown and hidden with the marker.</summary>
    public GameObject? m_objBanner;

    private readonly Dictionary<SpriteRenderer, Color> m_baseColors = new();
    private Routine? m_pulse;
    private Routine? m_sound;

    protected override void OnEnabled()
    {
        int mapX = Math.Max(1, Data.Ingame.mapX);
        for (int i = 0; i < m_arraySpriteRenderAlert.Length; i++)
            m_arraySpriteRenderAlert[i].GameObject.SetActive(i < mapX);
        float s = GameBrickManager.BaseColumns / mapX;
        m_spriteRenderArea.Size = new Vector2(7.15f / s, 9.1f / s);
        m_spriteRenderArea.Transform.LocalPosition = new Vector3((mapX - 1) * ConstData.blockGap / 2f, ConstData.blockGap, 0f);
        m_objBanner?.SetActive(true);
        m_sound = StartRoutine(Warning());
        m_pulse = StartRoutine(Util.Tween.TweenColorPingPong(Color.White, Color.White.WithAlpha(0f), 2f * PulseTime, true, EASING_TYPE.linear, null, SetColor));
    }

    protected override void OnDisabled()
    {
        StopRoutine(m_pulse);
        StopRoutine(m_sound);
        m_pulse = m_sound = null;
        SetColor(Color.White);
        m_objBanner?.SetActive(false);
    }

    public int VisibleMarks => m_arraySpriteRenderAlert.Count(a => a.GameObject.ActiveSelf);

    private static IEnumerator Warning()
    {
        SoundManager.Instance.PlayEffectSound(SFX.warning);
        yield return new WaitSeconds(WarningGap);
        SoundManager.Instance.PlayEffectSound(SFX.warning);
    }

    /// <summary>Tints every part by the pulse colour, over its own colour.</summary>
    private void SetColor(Color tint)
    {
        foreach (var sprite in m_arraySpriteRenderAlert.Append(m_spriteRenderArea))
        {
            if (!m_baseColors.TryGetValue(sprite, out var c))
                m_baseColors[sprite] = c = sprite.Color;
            sprite.Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }
}
