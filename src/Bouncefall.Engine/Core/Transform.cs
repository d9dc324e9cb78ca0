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

    // World matrices are cached. A change marks the transform and everything below it stale, so a read of a fresh
    // one costs a flag test instead of a walk up its parents: a moving ball, read several times a step, has no
    // children to mark, while a parent that moves marks its subtree once until it is read again.
    private Vector3 m_localPosition;
    private Vector3 m_localEulerAngles;
    private Vector3 m_localScale = Vector3.One;
    // stale: the world matrix must be computed again; every transform below a stale one is stale too
    private bool m_worldStale = true;
    // every child is stale: set when the children are marked, cleared when one of them computes its matrix
    private bool m_childrenStale;
    private Matrix3x2 m_world;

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
            if (!m_worldStale)
                MarkStale();
            m_staticWatcher?.StaticMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => m_localEulerAngles;
        set
        {
            m_localEulerAngles = value;
            if (!m_worldStale)
                MarkStale();
            m_staticWatcher?.StaticMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            if (!m_worldStale)
                MarkStale();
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
            float angle = m_localEulerAngles.Z;
            // most objects never turn: skip the trigonometry for them
            if (angle == 0f)
                return new Matrix3x2(m_localScale.X, 0f, 0f, m_localScale.Y, m_localPosition.X, m_localPosition.Y);
            float radians = angle * MathF.PI / 180f;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            return new Matrix3x2(m_localScale.X * cos, m_localScale.X * sin, -m_localScale.Y * sin, m_localScale.Y * cos,
                m_localPosition.X, m_localPosition.Y);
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

    /// <summary>The cached world matrix as it stands, without a copy; only after <see cref="Refresh"/>.</summary>
    internal ref readonly Matrix3x2 WorldMatrix => ref m_world;

    /// <summary>
    /// The inverse of <see cref="LocalToWorld"/>, kept until the world matrix changes: every ball moved under one
    /// parent needs the same one. False, with the inverse undefined, when the matrix cannot be inverted.
    /// </summary>
    internal bool TryGetWorldInverse(out Matrix3x2 inverse)
    {
        Refresh();
        if (m_inverseStale)
        {
            m_inverseValid = Matrix3x2.Invert(m_world, out m_inverse);
            m_inverseStale = false;
        }
        inverse = m_inverse;
        return m_inverseValid;
    }

    private Matrix3x2 m_inverse;
    private bool m_inverseStale = true;
    private bool m_inverseValid;

    /// <summary>
    /// Counts the world matrices computed: a reader that saw this number knows the matrix is still the one it read,
    /// with no need to compare it.
    /// </summary>
    internal int m_worldVersion;

    /// <summary>Brings the cached world matrix up to date.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Refresh()
    {
        if (!m_worldStale)
            return;
        var local = LocalMatrix;
        if (m_parent == null)
            m_world = local;
        else
        {
            m_parent.Refresh();
            m_world = local * m_parent.m_world;
            m_parent.m_childrenStale = false;
        }
        m_worldStale = false;
        m_inverseStale = true;
        m_worldVersion++;
    }

    /// <summary>Marks this fresh world matrix and every one below it stale; a stale subtree is stale throughout already.</summary>
    private void MarkStale()
    {
        m_worldStale = true;
        // a ball moves every step while its pictures' matrices are never read: once marked, its children are not
        // visited again until one of them is read
        if (!m_childrenStale)
            MarkChildrenStale();
    }

    private void MarkChildrenStale()
    {
        m_childrenStale = true;
        var children = m_children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].m_worldStale)
                children[i].MarkStale();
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
        if (!m_worldStale)
            MarkStale();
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
        if (!m_worldStale)
            MarkStale();
        m_staticWatcher?.StaticReparented();
    }
}
