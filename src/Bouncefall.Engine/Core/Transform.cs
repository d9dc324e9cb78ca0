using System.Numerics;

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

    public GameObject GameObject { get; }
    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalEulerAngles { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => m_parent;
    public int ChildCount => m_children.Count;
    public Transform GetChild(int index) => m_children[index];
    public IReadOnlyList<Transform> Children => m_children;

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
            var local = LocalMatrix;
            return m_parent == null ? local : local * m_parent.LocalToWorld;
        }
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
    }
}
