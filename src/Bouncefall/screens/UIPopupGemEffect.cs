using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Gems fly from the middle of the screen into the wallet counter, moving the pending gems into the wallet as they
/// land, so the counter counts up with them. Whatever is pending when they have all landed is committed with them.
/// </summary>
public sealed class UIPopupGemEffect : PopupBase
{
    /// <summary>Real seconds between two gems setting off.</summary>
    public const float LaunchInterval = 0.05f;
    /// <summary>Real seconds of one gem's flight.</summary>
    public const float FlightSeconds = 0.6f;
    /// <summary>Real seconds the landing stays on screen before the flight closes.</summary>
    public const float EndWaitSeconds = 0.6f;
    public const float StartScale = 1.2f, EndScale = 0.7f;
    /// <summary>Half the width and height, in canvas units, of the area the gems set off from.</summary>
    public static readonly Vector2 LaunchArea = new(250f, 100f);
    public const int PictureCount = 10;
    public const float PictureSize = 64f;

    public GameObject[] m_arrayGems = [];
    public FadeGroup[] m_arrayGemGroups = [];
    public GameObject m_objParticle = null!;
    public Animator m_animParticle = null!;
    /// <summary>How a gem fades in over its flight, by the flight's fraction.</summary>
    public AnimationCurve m_curveFade = new(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1f, 1f));

    private Routine? m_routine;
    private Action? m_onComplete;
    private bool m_isFlying;

    public bool IsFlying => m_isFlying;

    protected override void OnDisabled()
    {
        // closed before every gem landed: the rest is committed here, so none of it waits for the next start
        if (!m_isFlying)
            return;
        m_isFlying = false;
        StopRoutine(m_routine);
        m_routine = null;
        Controller.User.CheckPrevGem();
        HidePictures();
        var action = m_onComplete;
        m_onComplete = null;
        action?.Invoke();
    }

    /// <summary>Opens the flight over the screens; without its template the gems are committed at once.</summary>
    public static void Open(int gemCount, Action? onComplete)
    {
        var popup = UIManager.Instance.OpenPopup<UIPopupGemEffect>(0f, false, false);
        if (popup != null)
        {
            popup.SetData(gemCount, onComplete);
            return;
        }
        Controller.User.CheckPrevGem();
        onComplete?.Invoke();
    }

    public void SetData(int gemCount, Action? onComplete)
    {
        StopRoutine(m_routine);
        HidePictures();
        // a flight cut short still owes its caller the end, which now comes with this one's
        m_onComplete = m_isFlying ? m_onComplete + onComplete : onComplete;
        m_isFlying = true;
        m_routine = StartRoutine(Fly(gemCount));
    }

    private IEnumerator<object?> Fly(int gemCount)
    {
        var target = FindTarget();
        m_objParticle.Transform.LocalPosition = target;
        m_objParticle.SetActive(false);
        int n = m_arrayGems.Length;
        int share = n > 0 ? gemCount / n : 0;
        var starts = new Vector3[n];
        for (int i = 0; i < n; i++)
            starts[i] = new Vector3(GameRandom.Range(-LaunchArea.X, LaunchArea.X), GameRandom.Range(-LaunchArea.Y, LaunchArea.Y), 0f);

        float elapsed = 0f;
        int landed = 0;
        var done = new bool[n];
        while (landed < n)
        {
            for (int i = 0; i < n; i++)
            {
                if (done[i])
                    continue;
                float t = (elapsed - i * LaunchInterval) / FlightSeconds;
                if (t < 0f)
                    continue;
                var gem = m_arrayGems[i];
                if (t >= 1f)
                {
                    done[i] = true;
                    landed++;
                    gem.SetActive(false);
                    Land(share, landed == n);
                    continue;
                }
                gem.SetActive(true);
                gem.Transform.LocalPosition = Util.EasingCurve.GetValue(starts[i], target, t, EASING_TYPE.easeInQuad);
                float s = StartScale + (EndScale - StartScale) * t;
                gem.Transform.LocalScale = new Vector3(s, s, 1f);
                m_arrayGemGroups[i].Alpha = m_curveFade.Evaluate(t);
            }
            if (landed == n)
                break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }

        Controller.User.CheckPrevGem();
        yield return new WaitRealSeconds(EndWaitSeconds);
        HidePictures();
        m_isFlying = false;
        m_routine = null;
        var action = m_onComplete;
        m_onComplete = null;
        action?.Invoke();
        UIManager.Instance.ClosePopup(this);
    }

    /// <summary>One gem's share moves from the pending balance into the wallet; never more than is pending.</summary>
    private void Land(int share, bool isLast)
    {
        int moved = Math.Clamp(share, 0, Math.Max(Data.User.userData.saveData.prevGem, 0));
        if (moved > 0)
        {
            Controller.User.AddPrevGem(-moved);
            Controller.User.AddGem(moved);
        }
        if (!isLast)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.gemstoneLanding);
        m_objParticle.SetActive(true);
        m_animParticle.Play("Landing");
    }

    /// <summary>The gem icon of the wallet counter nearest the top: the topmost popup's, else the scene's.</summary>
    private Vector3 FindTarget()
    {
        var popups = UIManager.Instance.m_listOpenPopup;
        for (int i = popups.Count - 1; i >= 0; i--)
        {
            var popup = popups[i].popupBase;
            if (popup != null && popup != this && popup.GameObject.GetComponentInChildren<UIGem>() is { } counter)
                return CanvasSpace.PointIn(Transform, counter.GetGemIconTrans);
        }
        foreach (var root in Host.Current!.Roots)
            if (root.ActiveSelf && root.GetComponentInChildren<UIGem>() is { } counter)
                return CanvasSpace.PointIn(Transform, counter.GetGemIconTrans);
        return new Vector3(0f, Canvas.Size.Y / 2f - 60f, 0f);
    }

    private void HidePictures()
    {
        foreach (var gem in m_arrayGems)
            gem.SetActive(false);
    }

    public override void AndroidBackKey() { }

    public static GameObject Build()
    {
        var root = PopupLayout.Overlay(nameof(UIPopupGemEffect));
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupGemEffect>();
        popup.m_objParticle = BuildParticle(root.Transform, popup);
        popup.m_arrayGems = new GameObject[PictureCount];
        popup.m_arrayGemGroups = new FadeGroup[PictureCount];
        for (int i = 0; i < PictureCount; i++)
        {
            var gem = PopupLayout.Gem(root.Transform, PictureSize, Vector2.Zero);
            var group = gem.AddComponent<FadeGroup>();
            group.BlocksRaycasts = false;
            gem.SetActive(false);
            popup.m_arrayGems[i] = gem;
            popup.m_arrayGemGroups[i] = group;
        }
        return root;
    }

    /// <summary>A ring and sparks of gem light bursting out at the counter.</summary>
    private static GameObject BuildParticle(Transform parent, UIPopupGemEffect popup)
    {
        var go = UiFactory.Rect("Particle", parent, new Vector2(120f, 120f));
        var group = go.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        var ring = UiFactory.Rect("Ring", go.Transform, new Vector2(120f, 120f));
        UiFactory.Image(ring, new Color(0.6f, 0.92f, 1f, 0.6f), ShapeKind.Circle);
        var sparks = new List<Transform>();
        for (int i = 0; i < 8; i++)
        {
            var spark = UiFactory.Rect("Spark", go.Transform, new Vector2(16f, 16f));
            spark.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            UiFactory.Image(spark, PopupLayout.GemBlue, ShapeKind.Diamond);
            sparks.Add(spark.Transform);
        }
        var animator = go.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState(new AnimationState("Landing", EndWaitSeconds, t =>
        {
            float ease = 1f - (1f - t) * (1f - t);
            ring.Transform.LocalScale = new Vector3(0.3f + 0.9f * ease, 0.3f + 0.9f * ease, 1f);
            group.Alpha = 1f - t;
            for (int i = 0; i < sparks.Count; i++)
            {
                float a = i * MathF.PI / 4f + 0.2f;
                sparks[i].LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (24f + 70f * ease);
            }
        }));
        popup.m_animParticle = animator;
        go.SetActive(false);
        return go;
    }
}
