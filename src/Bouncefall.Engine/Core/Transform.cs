using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bouncefall.Engine;

/// <summary>
/// Position, rotation about the view axis and scale of a scene object, relative to its parent.
/// Only the z Euler angle turns a drawing; x and y are kept so that tweens can animate whole vectors.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> m_children = new();
    private Transform? m_parent;

    internal Transform(GameObject owner) => GameObject = owner;

    // World matrices are cached: a transform recomputes its own only when its local values or its parent's world
    // matrix changed since, which a stamp per computed matrix tells without walking the matrices again.
    private static long s_worldStamps;
    private Vector3 m_localPosition;
    private Vector3 m_localEulerAngles;
    private Vector3 m_localScale = Vector3.One;
    private bool m_localChanged = true;
    private Matrix3x2 m_world;
    private long m_worldStamp;
    private long m_parentStampSeen = -1;

    /// <summary>
    /// The physics world while a static collider sits on this transform or below it: it is told of every move, so
    /// it reads its static colliders again only after one of them may have moved.
    /// </summary>
    internal PhysicsWorld? m_staticWatcher;

    public GameObject GameObject { get; }

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            m_localChanged = true;
            m_staticWatcher?.StaticMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => m_localEulerAngles;
        set
        {
            m_localEulerAngles = value;
            m_localChanged = true;
            m_staticWatcher?.StaticMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            m_localChanged = true;
            m_staticWatcher?.StaticMoved();
        }
    }

    public Transform? Parent => m_parent;
    public int ChildCount => m_children.Count;

    /// <summary>Makes room for <paramref name="count"/> children, so that filling up to them allocates nothing.</summary>
    public void ReserveChildren(int count) => m_children.EnsureCapacity(count);
    public Transform GetChild(int index) => m_children[index];
    public IReadOnlyList<Transform> Children => m_children;

    /// <summary>The children as the list itself, for the host's walks: no interface calls, no boxed enumerator.</summary>
    internal List<Transform> ChildList => m_children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.m_parent != null)
                t = t.m_parent;
            return t;
        }
    }

    /// <summary>The affine map from local to parent space: scale, then turn, then move.</summary>
    public Matrix3x2 LocalMatrix
    {
        // this file's helpers of the physics step are compiled optimised from their first call: a headless run of
        // one level is over before tiered compilation would reach them
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var p = LocalPosition;
            var s = LocalScale;
            float angle = LocalEulerAngles.Z;
            // most objects never turn: skip the trigonometry for them
            if (angle == 0f)
                return new Matrix3x2(s.X, 0f, 0f, s.Y, p.X, p.Y);
            float radians = angle * MathF.PI / 180f;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            return new Matrix3x2(s.X * cos, s.X * sin, -s.Y * sin, s.Y * cos, p.X, p.Y);
        }
    }

    /// <summary>The affine map from local to world space in the plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return m_world;
        }
    }

    /// <summary>
    /// The inverse of <see cref="LocalToWorld"/>, kept until the world matrix changes: every ball moved under one
    /// parent needs the same one. False, with the inverse undefined, when the matrix cannot be inverted.
    /// </summary>
    internal bool TryGetWorldInverse(out Matrix3x2 inverse)
    {
        long stamp = Refresh();
        if (stamp != m_inverseStamp)
        {
            m_inverseValid = Matrix3x2.Invert(m_world, out m_inverse);
            m_inverseStamp = stamp;
        }
        inverse = m_inverse;
        return m_inverseValid;
    }

    private Matrix3x2 m_inverse;
    private long m_inverseStamp = -1;
    private bool m_inverseValid;

    /// <summary>Brings the cached world matrix up to date and returns its stamp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long Refresh()
    {
        long parentStamp = m_parent?.Refresh() ?? 0;
        if (m_localChanged || parentStamp != m_parentStampSeen)
        {
            var local = LocalMatrix;
            m_world = m_parent == null ? local : local * m_parent.m_world;
            m_localChanged = false;
            m_parentStampSeen = parentStamp;
            m_worldStamp = ++s_worldStamps;
        }
        return m_worldStamp;
    }

    public Vector3 Position
    {
        get
        {
            if (m_parent == null)
                return LocalPosition;
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), m_parent.LocalToWorld);
            return new Vector3(p, LocalPosition.Z + m_parent.Position.Z);
        }
        set => LocalPosition = InverseTransformPoint(value);
    }

    /// <summary>World rotation about the view axis in degrees.</summary>
    public float Rotation
    {
        get
        {
            float a = LocalEulerAngles.Z;
            for (var p = m_parent; p != null; p = p.m_parent)
                a += p.LocalEulerAngles.Z;
            return a;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = m_parent; p != null; p = p.m_parent)
                s *= p.LocalScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p, local.Z + Position.Z);
    }

    /// <summary>Converts a world point into the parent's space, which is where the local position lives.</summary>
    private Vector3 InverseTransformPoint(Vector3 world)
    {
        if (m_parent == null)
            return world;
        Matrix3x2.Invert(m_parent.LocalToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - m_parent.Position.Z);
    }

    /// <summary>Converts a world point into this transform's own local space.</summary>
    public Vector3 WorldToLocal(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - Position.Z);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == m_parent)
            return;
        for (var p = parent; p != null; p = p.m_parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");

        bool wasActive = GameObject.ActiveInHierarchy;
        var world = Position;
        float worldRot = Rotation;
        var worldScale = LossyScale;

        if (m_parent != null)
            m_parent.m_children.Remove(this);
        else
            GameObject.Host.RemoveRoot(GameObject);

        m_parent = parent;
        m_localChanged = true;
        m_staticWatcher?.StaticReparented();
        if (parent != null)
            parent.m_children.Add(this);
        else
            GameObject.Host.AddRoot(GameObject);

        if (worldPositionStays)
        {
            Position = world;
            float parentRot = parent?.Rotation ?? 0f;
            LocalEulerAngles = LocalEulerAngles with { Z = worldRot - parentRot };
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        GameObject.Host.OnHierarchyActiveMaybeChanged(GameObject, wasActive);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex() => m_parent?.m_children.IndexOf(this) ?? GameObject.Host.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (m_parent == null)
            return;
        var list = m_parent.m_children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform? Find(string name)
    {
        foreach (var c in m_children)
            if (c.GameObject.Name == name)
                return c;
        return null;
    }

    internal void DetachForDestroy()
    {
        if (m_parent != null)
            m_parent.m_children.Remove(this);
        else
            GameObject.Host.RemoveRoot(GameObject);
        m_parent = null;
        m_localChanged = true;
        m_staticWatcher?.StaticReparented();
    }
}
