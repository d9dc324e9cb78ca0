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
    // shown again whenever a brick comes down to the alert row: the pulse and the second warning reuse their bodies
    // and routines, made with the behaviour, as the object is built hidden
    private static readonly WaitSeconds s_warningGap = new(WarningGap);
    private readonly AlertPulse m_pulseBody;
    private readonly DelayedCall m_secondWarning;
    private readonly Routine m_pulseRun;
    private readonly Routine m_soundRun;

    public EndAlertEffect()
    {
        m_pulseBody = new AlertPulse(this);
        m_secondWarning = new DelayedCall(s_warningGap, PlayWarning);
        m_pulseRun = ReserveRoutine();
        m_soundRun = ReserveRoutine();
    }

    protected override void OnEnabled()
    {
        int mapX = Math.Max(1, Data.Ingame.mapX);
        for (int i = 0; i < m_arraySpriteRenderAlert.Length; i++)
            m_arraySpriteRenderAlert[i].GameObject.SetActive(i < mapX);
        float s = GameBrickManager.BaseColumns / mapX;
        m_spriteRenderArea.Size = new Vector2(7.15f / s, 9.1f / s);
        m_spriteRenderArea.Transform.LocalPosition = new Vector3((mapX - 1) * ConstData.blockGap / 2f, ConstData.blockGap, 0f);
        m_objBanner?.SetActive(true);
        PlayWarning();
        m_sound = RestartRoutine(m_soundRun, m_secondWarning.Begin());
        m_pulse = RestartRoutine(m_pulseRun, m_pulseBody.Begin());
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

    /// <summary>Keeps the parts' own colours, which the pulse tints: called once the parts are made.</summary>
    public void KeepColors() => SetColor(Color.White);

    private static void PlayWarning() => SoundManager.Instance.PlayEffectSound(SFX.warning);

    /// <summary>Tints every part by the pulse colour, over its own colour.</summary>
    private void SetColor(Color tint)
    {
        foreach (var sprite in m_arraySpriteRenderAlert)
            Tint(sprite, tint);
        Tint(m_spriteRenderArea, tint);
    }

    private void Tint(SpriteRenderer sprite, Color tint)
    {
        if (!m_baseColors.TryGetValue(sprite, out var c))
            m_baseColors[sprite] = c = sprite.Color;
        sprite.Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
    }

    /// <summary>
    /// White to clear and back over twice the pulse time, round and round, as a routine body: it steps like the
    /// looping colour ping-pong, one frame's progress per step, starting over the step after a trip ends.
    /// </summary>
    private sealed class AlertPulse(EndAlertEffect alert) : KeptRoutine
    {
        private static readonly Color s_clear = Color.White.WithAlpha(0f);
        private float m_t;

        public AlertPulse Begin()
        {
            m_t = 0f;
            return this;
        }

        public override bool MoveNext()
        {
            if (!(m_t < 1f))
                m_t = 0f;
            m_t += Util.Progress(Time.DeltaTime, 2f * PulseTime);
            alert.SetColor(Color.White + (s_clear - Color.White) * Util.EasingCurve.GetValue(0f, 1f, Util.PingPong01(m_t), EASING_TYPE.linear));
            return true;
        }
    }
}
