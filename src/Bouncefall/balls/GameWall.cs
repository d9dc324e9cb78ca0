using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A side or top wall that flashes when a ball hits it.</summary>
public sealed class GameWall : Behaviour
{
    /// <summary>How long a flash shows, seconds.</summary>
    public const float FlashTime = 0.1f;
    /// <summary>Thickness of the default flash along the wall's inner face, world units.</summary>
    public const float FlashThickness = 0.06f;

    private static readonly Color s_flash = new(1f, 1f, 1f, 0.6f);

    public GameObject? m_objCollisionEffect;

    private Routine? m_routineFlash;
    private readonly WaitSeconds m_wait = new(FlashTime);
    // the flash reuses its body and routine: balls hit the walls many times a frame
    private WallFlash? m_flash;
    private Routine? m_flashRun;

    /// <summary>A wall built without its own flash lights a strip along the face that looks into the field.</summary>
    protected override void OnCreated()
    {
        if (m_objCollisionEffect == null && GetComponent<BoxCollider>() is { } box)
            m_objCollisionEffect = BuildFlash(box);
        // made with the wall rather than at its first hit in play
        if (m_objCollisionEffect != null)
        {
            m_flash = NewFlash(m_objCollisionEffect);
            m_flashRun = ReserveRoutine();
        }
    }

    private WallFlash NewFlash(GameObject effect) => new(effect, m_wait, () => m_routineFlash = null);

    private GameObject BuildFlash(BoxCollider box)
    {
        var go = new GameObject("CollisionEffect", Transform);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Color = s_flash;
        sprite.SortingOrder = -40;
        var p = Transform.Position;
        var half = box.Size / 2f;
        if (MathF.Abs(p.X) >= MathF.Abs(p.Y))
        {
            float side = -MathF.Sign(p.X);
            go.Transform.LocalPosition = new Vector3(box.Offset.X + side * (half.X + FlashThickness / 2f), box.Offset.Y, 0f);
            sprite.Size = new Vector2(FlashThickness, box.Size.Y);
        }
        else
        {
            float side = -MathF.Sign(p.Y);
            go.Transform.LocalPosition = new Vector3(box.Offset.X, box.Offset.Y + side * (half.Y + FlashThickness / 2f), 0f);
            sprite.Size = new Vector2(box.Size.X, FlashThickness);
        }
        go.SetActive(false);
        return go;
    }

    protected override void OnEnabled() => StopFlash();

    protected override void OnDisabled() => StopFlash();

    private void StopFlash()
    {
        StopRoutine(m_routineFlash);
        m_routineFlash = null;
        m_objCollisionEffect?.SetActive(false);
    }

    /// <summary>A contact during a flash does not extend it.</summary>
    protected override void OnContactEnter(in Contact contact)
    {
        if (m_objCollisionEffect == null || m_routineFlash != null)
            return;
        if (m_flash == null || m_flash.Effect != m_objCollisionEffect)
            m_flash = NewFlash(m_objCollisionEffect);
        m_routineFlash = m_flashRun = RestartRoutine(m_flashRun, m_flash.Begin());
    }
}
