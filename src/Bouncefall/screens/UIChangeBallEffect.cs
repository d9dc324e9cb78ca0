using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The ball-shop button's picture: it shows each ball of the ball table in turn, swapping every few seconds, so the
/// button advertises what the shop holds.
/// </summary>
public sealed class UIChangeBallEffect : Behaviour
{
    /// <summary>Height of a ball icon, interface units; the width follows the picture's aspect.</summary>
    public const float IconHeight = 45f;
    /// <summary>Scaled seconds each ball stays before the next swaps in.</summary>
    public const float ShowSeconds = 3f;
    public const string AnimationName = "ChangeBallAnimation";
    public const string IdleName = "New State";

    public Transform m_root = null!;
    public UIImage m_imgMain = null!;
    public UIImage m_imgSecond = null!;
    public Animator m_anim = null!;
    /// <summary>Index of the ball on the main image.</summary>
    public int m_index;

    private static readonly WaitSeconds s_show = new(ShowSeconds);

    private Routine? m_loop;
    // looked up once, so the loop neither formats paths nor reads file headers while a level plays
    private Picture?[] m_icons = [];

    protected override void OnEnabled()
    {
        int count = Table.Ball.tableBalls.Length;
        if (m_icons.Length != count)
        {
            m_icons = new Picture?[count];
            for (int i = 0; i < count; i++)
                m_icons[i] = SpriteManager.GetBallIcon(i);
        }
        m_loop = StartRoutine(Loop());
    }

    protected override void OnDisabled()
    {
        StopRoutine(m_loop);
        m_loop = null;
    }

    /// <summary>The ball after <paramref name="index"/>, back to the first after the last.</summary>
    public static int NextIndex(int index, int count) => count <= 0 ? 0 : (index + 1) % count;

    private IEnumerator<object?> Loop()
    {
        m_index = 0;
        SetIcon(m_imgMain, m_index);
        while (true)
        {
            int next = NextIndex(m_index, Table.Ball.tableBalls.Length);
            SetIcon(m_imgSecond, next);
            m_anim.Play(AnimationName);
            yield return null;
            while (m_anim.IsPlaying)
                yield return null;
            m_anim.Play(IdleName);
            m_index = next;
            SetIcon(m_imgMain, m_index);
            m_root.LocalPosition = Vector3.Zero;
            yield return s_show;
        }
    }

    private void SetIcon(UIImage image, int index)
    {
        var picture = (uint)index < (uint)m_icons.Length ? m_icons[index] : SpriteManager.GetBallIcon(index);
        image.Sprite = picture;
        image.Color = picture != null ? Color.White : PopupLayout.GemBlue;
        image.GetComponent<UIRect>()!.Size = IconSize(picture);
    }

    /// <summary>The icon's size: 45 high, as wide as the picture's own aspect makes it.</summary>
    public static Vector2 IconSize(Picture? picture) =>
        picture == null || picture.Height <= 0
            ? new Vector2(IconHeight, IconHeight)
            : new Vector2(IconHeight * picture.Width / picture.Height, IconHeight);

    /// <summary>
    /// Builds the picture under <paramref name="parent"/>: the new ball drops in over the old, which shrinks away, and
    /// the pair give a small hop.
    /// </summary>
    public static UIChangeBallEffect Build(Transform parent)
    {
        var root = UiFactory.Rect("UIChangeBallEffect", parent, new Vector2(IconHeight, IconHeight));
        root.SetActive(false);
        var main = UiFactory.Image(UiFactory.Rect("Main", root.Transform, new Vector2(IconHeight, IconHeight)), Color.White, ShapeKind.Circle);
        var second = UiFactory.Image(UiFactory.Rect("Second", root.Transform, new Vector2(IconHeight, IconHeight)), Color.White, ShapeKind.Circle);
        var effect = root.AddComponent<UIChangeBallEffect>();
        effect.m_root = root.Transform;
        effect.m_imgMain = main;
        effect.m_imgSecond = second;
        effect.m_anim = root.AddComponent<Animator>();
        var mainT = main.Transform;
        var secondT = second.Transform;
        effect.m_anim.AddState(new AnimationState(AnimationName, 0.45f, v =>
        {
            float outScale = 1f - Util.EasingCurve.GetValue(0f, 1f, Math.Min(v * 2f, 1f), Util.EasingCurve.EASING_TYPE.easeInQuad);
            mainT.LocalScale = new Vector3(outScale, outScale, 1f);
            float inScale = Util.EasingCurve.GetValue(0f, 1f, v, Util.EasingCurve.EASING_TYPE.easeOutBack);
            secondT.LocalScale = new Vector3(inScale, inScale, 1f);
            secondT.LocalPosition = new Vector3(0f, 10f * (1f - v), 0f);
            effect.m_root.LocalPosition = new Vector3(0f, 3f * MathF.Sin(v * MathF.PI), 0f);
        }));
        effect.m_anim.AddState(new AnimationState(IdleName, 0f, _ =>
        {
            mainT.LocalScale = Vector3.One;
            secondT.LocalScale = Vector3.Zero;
            secondT.LocalPosition = Vector3.Zero;
        }));
        secondT.LocalScale = Vector3.Zero;
        root.SetActive(true);
        return effect;
    }
}
