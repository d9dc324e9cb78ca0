using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bouncefall.Engine;

/// <summary>
/// A moving circle: the <see cref="CircleCollider"/> on the same object, carried by <see cref="Velocity"/> in a
/// straight line at constant speed and mirrored at every solid it meets. Bodies pass through each other, and
/// other colliders on the body's object take no part.
/// </summary>
public sealed class PhysicsBody : Behaviour
{
    private bool m_simulated = true;
    private CircleCollider? m_collider;

    internal readonly List<TriggerOverlap> m_overlaps = new(4);
    internal bool m_inWorld;
    internal int m_slot = -1;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// Off: the body is neither moved nor touched and forgets the triggers it was in (without exit calls);
    /// turned on inside a trigger, it enters that trigger again.
    /// </summary>
    public bool Simulated
    {
        get => m_simulated;
        set
        {
            m_simulated = value;
            if (!value)
                m_overlaps.Clear();
        }
    }

    /// <summary>The body's circle, or null when the object has no enabled circle collider.</summary>
    public CircleCollider? Collider => LiveCollider();

    // this file's helpers of the physics step are compiled optimised from their first call: a headless run of
    // one level is over before tiered compilation would reach them
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal CircleCollider? LiveCollider()
    {
        if (m_collider is { m_inWorld: true } c && c.m_body == this)
            return c;
        m_collider = GetComponent<CircleCollider>();
        return m_collider is { m_inWorld: true } found ? found : null;
    }

    protected internal override void OnEnabled()
    {
        var world = GameObject.Host.Physics;
        var behaviours = GameObject.m_behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Collider c)
            {
                // a collider that was static until now leaves the static set
                if (c.m_inWorld && c.m_body == null)
                    world.StaticSetChanged();
                c.m_body = this;
            }
        world.Register(this);
    }

    protected internal override void OnDisabled()
    {
        m_overlaps.Clear();
        GameObject.Host.Physics.Unregister(this);
    }
}

/// <summary>A trigger a body is inside; the registration number tells a trigger enabled again from the old one.</summary>
internal readonly record struct TriggerOverlap(Collider Trigger, int Registration);
