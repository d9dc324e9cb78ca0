/*
 * Lays out an aim path from a list of points, redrawing it whole on each SetPosition call.
 * SetPosition first hands the objects in use back to their stacks, then walks the points in pairs,
 * and Take serves each dot or marker from a stack before it asks Templates for a new one. A live
 * pooled object is either in a list under m_transShow or in a stack under m_transHide, and Release
 * and Take move it between the two.
 */
using System.Numerics;
using Bouncefall.Engine;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

/// <summary>
/// Draws a predicted aim path: an arrow at the start, dots along the first stretch, a marker at each bounce and
/// smaller dots after it. Dots are pooled under two holders, so dragging the finger creates no objects once warm.
/// </summary>
public sealed class GuideLineDontMove : Behaviour
{
    /// <summary>Depth of the dots and the arrow.</summary>
    public const float DotZ = 700f;
    /// <summary>Depth of the bounce marker, just in front of the dots.</summary>
    public const float BigAimZ = 699f;
    /// <summary>How far in front of a stretch's start the arrow sits, world units.</summary>
    public const float ArrowOffset = 0.05f;

    public string m_objAim = BallTemplates.GuideAim;
    public string m_objAimHalf = BallTemplates.GuideAimHalf;
    public string m_objBigAim = BallTemplates.GuideBigAim;
    public GameObject? m_objArrow;
    /// <summary>Spacing of the dots along a stretch, world units.</summary>
    public float m_gap = 0.5f;
    public EngineTransform m_transHide = null!;
    public EngineTransform m_transShow = null!;
    public GuidePointData[] m_arrayPos = [];

    private readonly Stack<GameObject> m_stackAim = new();
    private readonly Stack<GameObject> m_stackAimHalf = new();
    private readonly Stack<GameObject> m_stackBigAim = new();
    public readonly List<GameObject> m_listAim = new();
    public readonly List<GameObject> m_listAimHalf = new();
    public readonly List<GameObject> m_listBigAim = new();

    protected override void OnCreated() => EnsureHolders();

    private void EnsureHolders()
    {
        // m_transHide alone marks the work as done, so a SetPosition that comes before OnCreated
        // builds the holders and the later call leaves them be.
        if (m_transHide != null)
            return;
        var hide = new GameObject("Hide", Transform);
        hide.SetActive(false);
        m_transHide = hide.Transform;
        m_transShow = new GameObject("Show", Transform).Transform;
    }

    public void SetPosition(GuidePointData[] arrayPos)
    {
        EnsureHolders();
        m_arrayPos = arrayPos;
        // All three kinds go back first, so the objects of the last path can serve the new one.
        Release(m_listAim, m_stackAim);
        Release(m_listAimHalf, m_stackAimHalf);
        Release(m_listBigAim, m_stackBigAim);
        m_objArrow?.SetActive(false);

        for (int i = 0; i + 1 < arrayPos.Length; i++)
        {
            // A stretch counts only when its end point is filled; an empty slot is passed over and
            // the walk goes on.
            if (!arrayPos[i + 1].isEnable)
                continue;
            var p = arrayPos[i].pos;
            var delta = arrayPos[i + 1].pos - p;
            var u = Vector3.Normalize(delta with { Z = 0f });
            float a = new Vector2(delta.X, delta.Y).Length();
            // Normalising a zero vector yields NaN, so two points with the same X and Y are
            // skipped before NaN can reach a position.
            if (a <= 0f || float.IsNaN(u.X))
                continue;

            if (i == 0)
            {
                if (m_objArrow != null)
                {
                    m_objArrow.SetActive(true);
                    var at = p + u * ArrowOffset;
                    m_objArrow.Transform.Position = new Vector3(at.X, at.Y, DotZ);
                    float angle = MathF.Atan2(u.Y, u.X) * 180f / MathF.PI;
                    // Atan2 gives 90 degrees for a path straight up, which becomes rotation 0; a
                    // path to the right becomes -90.
                    m_objArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle - 90f);
                }
            }
            else
            {
                var marker = Take(m_objBigAim, m_stackBigAim, m_listBigAim);
                if (marker != null)
                {
                    marker.Transform.Position = new Vector3(p.X, p.Y, BigAimZ);
                    marker.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                }
            }

            // Dots start one gap in and stop short of the end: at gap 0.5 a length of 1.6 gives
            // dots at 0.5, 1 and 1.5, while 1.5 gives just 0.5 and 1. The gap must be above zero
            // for the length to run out.
            for (int j = 1; a - j * m_gap > 0f; j++)
            {
                var dot = i == 0 ? Take(m_objAim, m_stackAim, m_listAim) : Take(m_objAimHalf, m_stackAimHalf, m_listAimHalf);
                if (dot == null)
                    break;
                var at = p + u * (j * m_gap);
                dot.Transform.Position = new Vector3(at.X, at.Y, DotZ);
            }
        }
    }

    private void Release(List<GameObject> inUse, Stack<GameObject> idle)
    {
        foreach (var dot in inUse)
        {
            if (dot.IsDestroyed)
                continue;
            // The dot's own active flag stays as it is; the switched-off holder is what hides it.
            dot.Transform.SetParent(m_transHide, false);
            idle.Push(dot);
        }
        inUse.Clear();
    }

    private GameObject? Take(string template, Stack<GameObject> idle, List<GameObject> inUse)
    {
        GameObject? dot = null;
        while (idle.Count > 0 && dot == null)
        {
            // An object may have been destroyed while idle, so dead entries are dropped until a
            // live one turns up.
            var candidate = idle.Pop();
            if (!candidate.IsDestroyed)
                dot = candidate;
        }
        dot ??= Templates.Instantiate(template);
        if (dot == null)
            return null;
        dot.Transform.SetParent(m_transShow, false);
        inUse.Add(dot);
        return dot;
    }
}
