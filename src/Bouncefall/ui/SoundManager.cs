/*
 * Plays one looping music track and short effects through a fixed pool of audio sources under a
 * single game object. Callers reach it through Instance, and Init must run before music is played
 * because it loads the clips and creates the sources. PlayEffectSound moves a source from the free
 * list to the held list, and OnFrame or a later effect moves it back through Release. PlayBGM and
 * ChangeBGMVolume share m_fade, so starting one fade stops the one before it.
 */
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The music and the sound effects: a looping music source with fades, and 13 effect sources of which at most
/// three are held at a time. Repeats of one effect within 0.05 s are dropped. Survives scene changes.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public enum SOUND_BGM_TYPE
    {
        NONE = -1,
        bgm = 0,
    }

    /// <summary>
    /// Member names double as file names: Init loads ballCollect from Sounds/ballCollect, so
    /// renaming a member here, or in the music enum above, changes the clip it looks for.
    /// </summary>
    public enum SOUND_EFFECT_TYPE
    {
        addBall50 = 0, addBallTouch = 1, ballCollect = 2, boom = 3, boxPopup = 4, brickArray = 5, brickBlast = 6,
        brickDown = 7, brickExplosion = 8, brickImpact = 9, brickImpact_useSkill = 10, buffTouch = 11, button = 12,
        chestOpen = 13, complete = 14, death = 15, dynamite = 16, energyGathering = 17, exclamation = 18, failed = 19,
        gemFull = 20, gemstoneLanding = 21, guardianBrick = 22, ItemLanding = 23, laserScatter = 24,
        levelClearRewardGage = 25, lightning = 26, zavrelLogo = 27, popup_open = 28, removeHp = 29, rewardPopup = 30,
        skillBall = 31, starLanding = 32, starPoint = 33, startPopup = 34, warning = 35,
    }

    public sealed class AudioClipData(SoundClip? clip, float volume)
    {
        public SoundClip? m_audioClip = clip;
        public float m_volume = volume;
    }

    public sealed class AudioSourceData(AudioSource source)
    {
        public AudioSource audioSource = source;
        public SOUND_EFFECT_TYPE type;
        /// <summary>Scaled time at which the held source goes back to the free ones; NaN while it is free.</summary>
        public double releaseAt = double.NaN;
    }

    public const int sourceCount = 10;
    public const int collisionSoundCount = 3;
    /// <summary>Seconds within which a repeat of the same effect is dropped.</summary>
    public const float RepeatFilterSeconds = 0.05f;
    /// <summary>Seconds of a music fade out or in.</summary>
    public const float FadeSeconds = 0.3f;
    public const float MusicVolume = 0.5f;
    /// <summary>Used when a clip's length is not known: long enough for any of our effects.</summary>
    private const float DefaultClipSeconds = 1f;

    private static SoundManager? instance;

    public AudioSource m_sourceBGM = null!;
    public readonly Dictionary<SOUND_BGM_TYPE, AudioClipData> m_dicBGMDatas = new();
    public readonly Dictionary<SOUND_EFFECT_TYPE, AudioClipData> m_dicSoundDatas = new();
    public readonly List<AudioSourceData> m_listSourceDatas = new();
    public readonly List<AudioSourceData> m_listPlayingCollisionSourceData = new();
    public readonly Dictionary<SOUND_EFFECT_TYPE, double> m_dicLastPlayTime = new();
    public SOUND_BGM_TYPE m_currentBGM = SOUND_BGM_TYPE.NONE;
    public bool m_isMuteSFX;
    private Routine? m_fade;

    /// <summary>The effects asked to play lately, muted or not, for tests and tools; the oldest half goes at 4096.</summary>
    public List<SOUND_EFFECT_TYPE> RequestedEffects { get; } = new(RequestedEffectsKept);
    private const int RequestedEffectsKept = 4096;

    public static SoundManager Instance
    {
        get
        {
            // An instance whose object was destroyed or belongs to another host is replaced. The
            // replacement starts with empty maps and no sources, so Init must run on it again.
            if (instance != null && !instance.GameObject.IsDestroyed && instance.GameObject.Host == Host.Current)
                return instance;
            var go = new GameObject("SoundManager");
            instance = go.AddComponent<SoundManager>();
            go.DontDestroyOnLoad();
            return instance;
        }
    }

    public static float GetVolume(SOUND_EFFECT_TYPE type) =>
        type is SOUND_EFFECT_TYPE.complete or SOUND_EFFECT_TYPE.startPopup ? 0.7f : 1f;

    public void Init()
    {
        var missing = new List<string>();
        foreach (SOUND_BGM_TYPE type in Enum.GetValues<SOUND_BGM_TYPE>())
            if (type != SOUND_BGM_TYPE.NONE)
                m_dicBGMDatas[type] = new AudioClipData(Load(type.ToString(), missing), MusicVolume);

        // A repeated Init reloads the clips and clears the repeat times but keeps the sources, so
        // the pool stays at 13.
        if (m_sourceBGM == null)
        {
            m_sourceBGM = new GameObject("BGM", Transform).AddComponent<AudioSource>();
            m_sourceBGM.Loop = true;
            for (int i = 1; i <= sourceCount + collisionSoundCount; i++)
                m_listSourceDatas.Add(new AudioSourceData(new GameObject($"Source {i:D2}", Transform).AddComponent<AudioSource>()));
        }
        m_sourceBGM.Mute = false;

        foreach (SOUND_EFFECT_TYPE type in Enum.GetValues<SOUND_EFFECT_TYPE>())
        {
            m_dicSoundDatas[type] = new AudioClipData(Load(type.ToString(), missing), GetVolume(type));
            m_dicLastPlayTime[type] = 0;
        }
        if (missing.Count > 0)
            ErrorLog.Warning("Sounds missing or refused, silent: " + string.Join(", ", missing));
    }

    private static SoundClip? Load(string name, List<string> missing)
    {
        var clip = Resources.LoadClip("Sounds/" + name);
        if (clip == null)
            missing.Add(name);
        return clip;
    }

    public void PlayEffectSound(SOUND_EFFECT_TYPE type)
    {
        if (RequestedEffects.Count == RequestedEffectsKept)
            RequestedEffects.RemoveRange(0, RequestedEffectsKept / 2);
        RequestedEffects.Add(type);
        // Runs before the mute and repeat checks, so a button press shows its particle even when
        // its sound is dropped. Without a main camera there is no world point to place it at.
        if (type == SOUND_EFFECT_TYPE.button)
        {
            var camera = Camera.Main;
            var pointer = Input.PointerPosition;
            if (camera != null)
                UIManager.Instance.ShowButtonParticle(camera.ScreenToWorldPoint(new System.Numerics.Vector3(pointer, 0f)));
        }
        if (m_isMuteSFX)
            return;
        double now = Time.RealtimeSinceStartup;
        // After a play at 10.00 s, a request at 10.04 is dropped and one at 10.06 plays. Dropped
        // requests leave the stored time alone, so a steady stream still sounds about every 0.05
        // s. The last > 0 test keeps the zero set by Init from silencing effects in the first
        // moments of a run.
        if (m_dicLastPlayTime.TryGetValue(type, out var last) && now <= last + RepeatFilterSeconds && last > 0)
            return;
        m_dicLastPlayTime[type] = now;

        // With three held, the oldest goes to the tail of the free list, behind ten others. New
        // effects take the head, so the released sound can ring on until the eleventh play,
        // counting this one, reuses its source.
        while (m_listPlayingCollisionSourceData.Count >= collisionSoundCount)
            Release(m_listPlayingCollisionSourceData[0]);
        if (m_listSourceDatas.Count == 0)
            return;
        var data = m_listSourceDatas[0];
        m_listSourceDatas.RemoveAt(0);
        m_listPlayingCollisionSourceData.Add(data);

        m_dicSoundDatas.TryGetValue(type, out var clip);
        data.type = type;
        data.audioSource.Clip = clip?.m_audioClip;
        data.audioSource.Volume = clip?.m_volume ?? 1f;
        data.audioSource.Play();
        float length = clip?.m_audioClip?.Length ?? 0f;
        // A 0.4 s clip started at scaled time 20 is held until 20.4; a missing clip has length 0
        // and holds its source for 1 s. A held source must have a number here, because Release
        // ignores NaN and the loop above would then not end.
        data.releaseAt = Time.ScaledTime + (length > 0f ? length : DefaultClipSeconds);
    }

    // a time per held source, not a routine per sound: hits play many sounds a second
    protected override void OnFrame()
    {
        double now = Time.ScaledTime;
        for (int i = 0; i < m_listPlayingCollisionSourceData.Count; i++)
        {
            var data = m_listPlayingCollisionSourceData[i];
            if (now >= data.releaseAt)
            {
                Release(data);
                // Release has removed this entry and shifted the next one into its index, so the
                // index steps back to avoid skipping it.
                i--;
            }
        }
    }

    /// <summary>Gives a source back without cutting its sound off.</summary>
    private void Release(AudioSourceData data)
    {
        // NaN marks a source that is already free. A second release would list it twice and let
        // two effects share it.
        if (double.IsNaN(data.releaseAt))
            return;
        data.releaseAt = double.NaN;
        m_listPlayingCollisionSourceData.Remove(data);
        m_listSourceDatas.Add(data);
    }

    public void PlayBGM(SOUND_BGM_TYPE type)
    {
        if (type == m_currentBGM)
        {
            // a paused track goes on from where it was held; one that ended or never began starts over
            if (m_sourceBGM.IsPaused)
                m_sourceBGM.UnPause();
            else if (!m_sourceBGM.IsPlaying)
                m_sourceBGM.Play();
            return;
        }
        StopRoutine(m_fade);
        m_fade = null;
        if (type == SOUND_BGM_TYPE.NONE)
        {
            // m_currentBGM keeps its value, so a later request for that track takes the branch
            // above and unpauses it.
            m_sourceBGM.Pause();
            return;
        }
        m_currentBGM = type;
        m_fade = StartRoutine(ChangeTrack(type));
    }

    /// <summary>
    /// Fades the old track to silence before swapping the clip, so the cut is not heard, then
    /// raises the new one to its own volume: 0.3 s each way, 0.6 s in all. PlayBGM sets
    /// m_currentBGM before this starts, so repeating the request during the fade does not restart
    /// it.
    /// </summary>
    private IEnumerator<object?> ChangeTrack(SOUND_BGM_TYPE type)
    {
        yield return Util.Tween.TweenFloat(m_sourceBGM.Volume, 0f, FadeSeconds, false, Util.EasingCurve.EASING_TYPE.linear, null, v => m_sourceBGM.Volume = v);
        var clip = m_dicBGMDatas.GetValueOrDefault(type);
        m_sourceBGM.Clip = clip?.m_audioClip;
        m_sourceBGM.Play();
        yield return Util.Tween.TweenFloat(0f, clip?.m_volume ?? MusicVolume, FadeSeconds, false, Util.EasingCurve.EASING_TYPE.linear, null, v => m_sourceBGM.Volume = v);
        m_fade = null;
    }

    public void ChangeBGMVolume(float target)
    {
        StopRoutine(m_fade);
        m_fade = StartRoutine(Util.Tween.TweenFloat(m_sourceBGM.Volume, target, FadeSeconds, false, Util.EasingCurve.EASING_TYPE.linear, () => m_fade = null, v => m_sourceBGM.Volume = v));
    }

    public void MuteBGM(bool isMute) => m_sourceBGM.Mute = isMute;

    /// <summary>
    /// The flag is checked only when an effect is requested, so sounds already playing run on.
    /// </summary>
    public void SetMuteSFX(bool isMute) => m_isMuteSFX = isMute;
}
