using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// The host's physics: the enabled colliders and bodies, the layer collision matrix, the grid over the static
/// colliders, the fixed step that moves the bodies, and the queries.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Solid contacts one body may make in one step; the rest of its step is dropped after that many.</summary>
    public const int MaxContactsPerStep = 8;

    /// <summary>Trigger entries one body may make in one step; later ones wait for the next step.</summary>
    public const int MaxTriggerEventsPerStep = 16;

    /// <summary>Gap in world units left between a ball and the surface it bounced off, so it never starts inside.</summary>
    public const float Skin = 2e-5f;

    /// <summary>Side of a grid cell in world units: one brick cell.</summary>
    public const float DefaultCellSize = 0.65f;

    /// <summary>How much further than touching a ball must be before it has left a trigger, in world units.</summary>
    private const float ExitSlop = 1e-5f;

    /// <summary>Rounds of pushing a ball out of overlapping solids at the start of its step.</summary>
    private const int DepenetrationPasses = 4;

    /// <summary>Longest cast in world units; longer or infinite casts are cut to it.</summary>
    private const float MaxCastDistance = 1e4f;

    // the static colliders (and those that became a body's while enabled) in the order they were enabled
    private readonly List<Collider> m_colliders = new();
    private readonly List<Collider> m_bodyColliders = new();
    private readonly List<PhysicsBody?> m_bodies = new();
    private int m_bodyGaps;
    private readonly uint[] m_layerCollisions = new uint[Layers.MaxLayers];
    private readonly StaticGrid m_grid;
    private PhysicsBody?[] m_bodySnapshot = new PhysicsBody[16];
    private Collider[] m_static = new Collider[64];
    private int m_staticCount;
    private bool m_membershipDirty = true;
    // a static collider may have moved since the last refresh; the transforms that tell so when they move
    private bool m_staticsMoved = true;
    private bool m_rewatch = true;
    private readonly List<Transform> m_watched = new();
    // bumped when a body joins or leaves, so the step copies the list of bodies only then
    private int m_bodiesVersion;
    private int m_snapshotVersion = -1;
    private int m_snapshotCount;
    /// <summary>Callbacks sent by the step so far; a change tells that game code has run since.</summary>
    private int m_eventsSent;
    private int m_registrations;

    internal PhysicsWorld(Host host)
    {
        Host = host;
        Array.Fill(m_layerCollisions, uint.MaxValue);
        // the play field is 7.2 × 12.8 around the origin; a cell of margin all round keeps the walls inside
        m_grid = new StaticGrid(new Vector2(-5.2f, -8.45f), new Vector2(5.2f, 8.45f), DefaultCellSize);
    }

    public Host Host { get; }

    /// <summary>Bodies taking part in the world (simulated or not).</summary>
    public int BodyCount => m_bodies.Count - m_bodyGaps;

    /// <summary>Enabled colliders, bodies' circles included.</summary>
    public int ColliderCount => m_colliders.Count + m_bodyColliders.Count;

    /// <summary>Lays the static grid over another area; colliders outside it still work, only more slowly.</summary>
    public void ConfigureGrid(Vector2 min, Vector2 max, float cellSize)
    {
        m_grid.Configure(min, max, cellSize);
        m_membershipDirty = true;
    }

    /// <summary>Makes bodies on one layer pass through colliders on the other (both ways), or collide again.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            m_layerCollisions[layerA] &= ~(1u << layerB);
            m_layerCollisions[layerB] &= ~(1u << layerA);
        }
        else
        {
            m_layerCollisions[layerA] |= 1u << layerB;
            m_layerCollisions[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (m_layerCollisions[layerA] & (1u << layerB)) == 0;
    }

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= Layers.MaxLayers)
            throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
    }

    /// <summary>Layers outside 0..31 collide with nothing.</summary>
    private bool LayersCollide(int bodyLayer, int otherLayer) => InCollisionMask(CollisionMask(bodyLayer), otherLayer);

    /// <summary>The layers a body's layer collides with, none for a layer outside 0..31: a walk reads it once.</summary>
    private uint CollisionMask(int bodyLayer) =>
        (uint)bodyLayer < Layers.MaxLayers ? m_layerCollisions[bodyLayer] : 0u;

    /// <summary>Whether a layer is among a body's <see cref="CollisionMask"/>.</summary>
    private static bool InCollisionMask(uint mask, int otherLayer) =>
        (uint)otherLayer < Layers.MaxLayers && (mask & (1u << otherLayer)) != 0;

    private static bool InMask(int layerMask, int layer) =>
        (uint)layer < Layers.MaxLayers && (layerMask & (1 << layer)) != 0;

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.m_inWorld)
            return;
        c.m_inWorld = true;
        c.m_registration = ++m_registrations;
        // a body's own circle is not in the static grid: balls switching on and off leave the grid alone
        if (c.m_body != null)
        {
            c.m_inBodyList = true;
            c.m_slot = m_bodyColliders.Count;
            m_bodyColliders.Add(c);
            return;
        }
        c.m_inBodyList = false;
        c.m_slot = m_colliders.Count;
        m_colliders.Add(c);
        m_membershipDirty = true;
    }

    /// <summary>
    /// Takes a collider out at once. A step or query already holding it skips it from then on; bodies inside it,
    /// if it is a trigger, forget it without an exit call.
    /// </summary>
    internal void Unregister(Collider c)
    {
        if (!c.m_inWorld)
            return;
        if (c.m_inBodyList)
        {
            // bodies' circles are never walked in order: the last one fills the hole
            var last = m_bodyColliders[^1];
            m_bodyColliders[c.m_slot] = last;
            last.m_slot = c.m_slot;
            m_bodyColliders.RemoveAt(m_bodyColliders.Count - 1);
        }
        else
        {
            // removing in place keeps the order of the rest, which decides ties between equal hits
            m_colliders.RemoveAt(c.m_slot);
            for (int i = c.m_slot; i < m_colliders.Count; i++)
                m_colliders[i].m_slot = i;
        }
        c.m_inWorld = false;
        c.m_slot = -1;
        if (c.m_body == null)
            m_membershipDirty = true;
    }

    internal void Register(PhysicsBody b)
    {
        if (b.m_inWorld)
            return;
        // a list mostly made of holes is closed up here too, for worlds that are not stepped
        if (m_bodyGaps > 16 && m_bodyGaps * 2 > m_bodies.Count)
            CompactBodies();
        b.m_inWorld = true;
        b.m_slot = m_bodies.Count;
        m_bodies.Add(b);
        m_bodiesVersion++;
    }

    /// <summary>Leaves a hole, closed before the next step, so that balls landing one after another cost no shifting.</summary>
    internal void Unregister(PhysicsBody b)
    {
        if (!b.m_inWorld)
            return;
        m_bodies[b.m_slot] = null;
        m_bodyGaps++;
        b.m_inWorld = false;
        b.m_slot = -1;
        m_bodiesVersion++;
    }

    /// <summary>Closes the holes of the body list, keeping the order the bodies were enabled in.</summary>
    private void CompactBodies()
    {
        if (m_bodyGaps == 0)
            return;
        int kept = 0;
        for (int i = 0; i < m_bodies.Count; i++)
        {
            var b = m_bodies[i];
            if (b == null)
                continue;
            b.m_slot = kept;
            m_bodies[kept++] = b;
        }
        m_bodies.RemoveRange(kept, m_bodies.Count - kept);
        m_bodyGaps = 0;
    }

    /// <summary>A static collider's transform (or one above it) or its shape changed.</summary>
    internal void StaticMoved() => m_staticsMoved = true;

    /// <summary>A transform at or above a static collider changed parent: the watched transforms are marked again.</summary>
    internal void StaticReparented()
    {
        m_staticsMoved = true;
        m_rewatch = true;
    }

    /// <summary>A collider joined or left the static set other than by registering.</summary>
    internal void StaticSetChanged() => m_membershipDirty = true;

    /// <summary>
    /// After a static collider may have moved, reads every static collider's transform again, and rebuilds the grid
    /// if any of them moved or the set changed. Unmoved colliders cost one matrix comparison; when no watched
    /// transform was touched, nothing is read.
    /// </summary>
    internal void Refresh()
    {
        bool rebuild = false;
        if (m_membershipDirty)
        {
            m_rewatch = true;
            m_membershipDirty = false;
            int previous = m_staticCount;
            if (m_static.Length < m_colliders.Count)
                Array.Resize(ref m_static, Math.Max(m_colliders.Count, m_static.Length * 2));
            m_staticCount = 0;
            for (int i = 0; i < m_colliders.Count; i++)
                if (m_colliders[i].m_body == null)
                    m_static[m_staticCount++] = m_colliders[i];
            if (previous > m_staticCount)
                Array.Clear(m_static, m_staticCount, previous - m_staticCount);
            rebuild = true;
        }
        if (m_rewatch)
            Rewatch();
        if (m_staticsMoved)
        {
            m_staticsMoved = false;
            for (int i = 0; i < m_staticCount; i++)
                if (m_static[i].UpdateWorldShape())
                    rebuild = true;
        }
        if (rebuild)
            m_grid.Build(m_static, m_staticCount);
    }

    /// <summary>Marks the transforms of the static colliders and of everything above them, and only those.</summary>
    private void Rewatch()
    {
        m_rewatch = false;
        m_staticsMoved = true;
        foreach (var t in m_watched)
            t.m_staticWatcher = null;
        m_watched.Clear();
        for (int i = 0; i < m_staticCount; i++)
            for (var t = m_static[i].Transform; t != null && t.m_staticWatcher != this; t = t.Parent)
            {
                t.m_staticWatcher = this;
                m_watched.Add(t);
            }
    }
}
