using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bouncefall.Engine;

/// <summary>
/// A shape on a scene object, placed by the object's transform (position, rotation, scale, parents) and
/// <see cref="Offset"/>. On an object with a <see cref="PhysicsBody"/> it is the body's own shape; otherwise it is
/// static: it never moves by itself, but follows its transform, which the world reads again at every step.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector2 m_offset;
    private Matrix3x2 m_lastMatrix;
    private int m_lastVersion = -1;
    private int m_lastWorldVersion = -1;

    /// <summary>Bumped by every change of the local shape, so the world shape is rebuilt only when needed.</summary>
    internal int m_version;

    // registration in the host's world
    internal bool m_inWorld;
    internal int m_slot = -1;
    internal bool m_inBodyList;
    internal int m_registration;
    internal PhysicsBody? m_body;

    // the world shape: a circle, or a convex polygon wound anticlockwise with outward unit edge normals
    internal bool m_isCircle;
    internal bool m_empty = true;
    internal Vector2 m_centre;
    internal float m_radius;
    internal Vector2[] m_points = [];
    internal Vector2[] m_normals = [];
    internal int m_count;
    internal Bounds2 m_bounds;

    private protected Collider()
    {
    }

    /// <summary>Makes the world shape's arrays for a polygon of <paramref name="corners"/> points now rather than at its first step.</summary>
    private protected void ReserveCorners(int corners)
    {
        if (m_points.Length >= corners)
            return;
        m_points = new Vector2[corners];
        m_normals = new Vector2[corners];
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => m_offset;
        set
        {
            m_offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger is passed through: bodies report entering and leaving it instead of bouncing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public PhysicsBody? AttachedBody => m_body;

    /// <summary>The world box around the shape, as the transform places it now.</summary>
    public Bounds2 Bounds
    {
        get
        {
            UpdateWorldShape();
            return m_bounds;
        }
    }

    /// <summary>Whether a world point lies inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        UpdateWorldShape();
        return !m_empty && ShapeMath.SignedDistance(this, point, out _) <= 0f;
    }

    // this file's helpers of the physics step are compiled optimised from their first call: a headless run of
    // one level is over before tiered compilation would reach them
    /// <summary>Rebuilds the world shape when the transform or the local shape changed; true if it changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool UpdateWorldShape()
    {
        var t = Transform;
        t.Refresh();
        bool localChanged = m_version != m_lastVersion;
        if (!localChanged && t.m_worldVersion == m_lastWorldVersion)
            return false;
        m_lastWorldVersion = t.m_worldVersion;
        m_lastVersion = m_version;
        return BuildWorldShape(t.WorldMatrix, localChanged);
    }

    /// <summary>
    /// Builds the world shape from a world matrix computed anew or a changed local shape; true if the world shape is
    /// not the one it was (a matrix computed again can come out the same, as when a parent moves and comes back).
    /// </summary>
    private protected abstract bool BuildWorldShape(in Matrix3x2 localToWorld, bool localChanged);

    /// <summary>
    /// Stores a convex polygon given in local space (either winding) as the world shape, unless neither it nor the
    /// matrix changed since the last one; true if it stored it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private protected bool SetWorldPolygon(ReadOnlySpan<Vector2> local, in Matrix3x2 m, bool localChanged)
    {
        if (!localChanged && SameMatrix(m, m_lastMatrix))
            return false;
        m_lastMatrix = m;
        m_isCircle = false;
        int n = local.Length;
        if (m_points.Length < n)
        {
            m_points = new Vector2[n];
            m_normals = new Vector2[n];
        }
        m_count = n;
        var offset = m_offset;
        float area = 0f;
        for (int i = 0; i < n; i++)
            m_points[i] = Vector2.Transform(local[i] + offset, m);
        for (int i = 0; i < n; i++)
        {
            var a = m_points[i];
            var b = m_points[i + 1 == n ? 0 : i + 1];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (n < 3 || !(MathF.Abs(area) > 1e-12f))
        {
            m_empty = true;
            m_bounds = new Bounds2(Vector2.Zero, Vector2.Zero);
            return true;
        }
        // a mirroring scale turns the winding round; the sweeps want it anticlockwise
        if (area < 0f)
            Array.Reverse(m_points, 0, n);
        var min = m_points[0];
        var max = m_points[0];
        for (int i = 0; i < n; i++)
        {
            var a = m_points[i];
            var e = m_points[i + 1 == n ? 0 : i + 1] - a;
            float len = e.Length();
            // a repeated point leaves a zero edge; its normal stays zero and the sweeps skip it
            m_normals[i] = len > 1e-9f ? new Vector2(e.Y / len, -e.X / len) : Vector2.Zero;
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, a);
        }
        m_bounds = new Bounds2(min, max);
        m_empty = false;
        return true;
    }

    /// <summary>The matrices' equality, field by field.</summary>
    private static bool SameMatrix(in Matrix3x2 a, in Matrix3x2 b) =>
        a.M31 == b.M31 && a.M32 == b.M32 && a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    // the matrix's linear part the circle's scale was last taken from; NaN matches nothing, so the first rebuild takes it
    private float m_scaleM11 = float.NaN, m_scaleM12 = float.NaN, m_scaleM21 = float.NaN, m_scaleM22 = float.NaN;
    private float m_scale;

    /// <summary>Stores the circle as the world shape; true if it is not the one it was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private protected bool SetWorldCircle(float localRadius, in Matrix3x2 m, bool localChanged)
    {
        var centre = m_centre;
        float radius = m_radius;
        m_isCircle = true;
        m_count = 0;
        m_centre = Vector2.Transform(m_offset, m);
        // a moving ball changes only the matrix's translation: the scale of the last rebuild still holds then
        if (m.M11 != m_scaleM11 || m.M12 != m_scaleM12 || m.M21 != m_scaleM21 || m.M22 != m_scaleM22)
        {
            // under an uneven scale the circle stays round and takes the larger axis
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            m_scale = MathF.Max(sx, sy);
            m_scaleM11 = m.M11;
            m_scaleM12 = m.M12;
            m_scaleM21 = m.M21;
            m_scaleM22 = m.M22;
        }
        m_radius = localRadius * m_scale;
        m_empty = !(m_radius > 0f);
        m_bounds = Bounds2.FromCircle(m_centre, m_radius);
        return localChanged || m_centre != centre || m_radius != radius;
    }

    /// <summary>Marks the local shape changed.</summary>
    private protected void ShapeChanged()
    {
        m_version++;
        if (m_inWorld && m_body == null)
            GameObject.Host.Physics.StaticMoved();
    }

    protected internal sealed override void OnEnabled()
    {
        m_body = GetComponent<PhysicsBody>();
        GameObject.Host.Physics.Register(this);
    }

    protected internal sealed override void OnDisabled() => GameObject.Host.Physics.Unregister(this);
}
