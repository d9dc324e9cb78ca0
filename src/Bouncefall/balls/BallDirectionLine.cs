using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Predicts the aim path by sweeping a circle of the ball's size through the walls and the bottom line, bouncing
/// once off a wall. Bricks are left out on purpose: the line shows the shot's angle, not where it will end.
/// </summary>
public sealed class BallDirectionLine : Behaviour
{
    public const int MaxPoints = 5;
    /// <summary>Length of a guide-mode stretch, world units.</summary>
    public const float GuideDistance = 8f;
    /// <summary>Length of the sweep after the bounce, world units.</summary>
    public const float BounceDistance = 1f;
    /// <summary>How far a stretch that meets nothing is drawn, world units.</summary>
    public const float MissDistance = 2f;
    /// <summary>A bounce needs more than this much of the sweep left over, world units.</summary>
    public const float MinRest = 0.1f;
    /// <summary>The drawing starts this far in front of the launch ball, world units.</summary>
    public const float StartOffset = 0.3f;
    /// <summary>Direction changes shorter than this (squared) are not worth a redraw.</summary>
    public const float MinDirectionChangeSqr = 1e-10f;

    public GuideLineDontMove m_guideLineDontMove = null!;
    public readonly GuidePointData[] m_arrayPoints = new GuidePointData[MaxPoints];
    public int m_arrayIndex;
    public Vector2 m_direction = Vector2.UnitY;
    /// <summary>Radius of the swept circle, world units.</summary>
    public float m_radius = 0.11f;
    /// <summary>Length of the first sweep, world units.</summary>
    public float m_distance = 14f;
    public int m_maskLayers;
    public bool m_isChange;
    public bool m_isGuide;
    public int m_curveCount = 1;

    private Vector3 m_lastOrigin;

    public void ChangeDistance()
    {
        m_maskLayers = Layers.GetMask("wall", "end");
        m_curveCount = 1;
    }

    /// <summary>Takes the ball radius in hundredths of a unit, at the board's scale.</summary>
    public void SetRadius(float radius)
    {
        m_radius = radius / 100f * GameBallManager.GetMapScale();
        m_isChange = true;
    }

    public void SetDirectionPosition(Vector2 direction, bool isGuide)
    {
        m_isGuide = isGuide;
        if (Vector2.DistanceSquared(direction, m_direction) < MinDirectionChangeSqr)
            return;
        m_direction = direction;
        m_isChange = true;
    }

    protected override void OnFrame()
    {
        // the launch point moves between rounds while the aim may not: a moved line needs a new path too
        if (!m_isChange && Transform.Position == m_lastOrigin)
            return;
        m_isChange = false;
        RefreshPath();
    }

    /// <summary>Recomputes the path from the line's position and redraws it.</summary>
    public void RefreshPath()
    {
        if (m_maskLayers == 0)
            ChangeDistance();
        m_lastOrigin = Transform.Position;
        for (int i = 0; i < m_arrayPoints.Length; i++)
            m_arrayPoints[i] = GuidePointData.Empty;
        m_arrayIndex = 0;
        AddPoint(m_lastOrigin);
        var origin = new Vector2(m_lastOrigin.X, m_lastOrigin.Y);
        Sweep(origin, GameBallItem.Normalize(m_direction), m_distance, 0);
    }

    private void Sweep(Vector2 origin, Vector2 direction, float distance, int curve)
    {
        float length = m_isGuide ? GuideDistance : curve < m_curveCount ? distance : BounceDistance;
        direction = GameBallItem.Normalize(direction);
        if (Physics.CircleCast(origin, m_radius, direction, length, m_maskLayers, out var hit))
        {
            var centre = GetContactCentre(origin, direction, length, m_radius, hit.Point);
            AddPoint(new Vector3(centre, 0f));
            float rest = length - Vector2.Distance(origin, centre) - MinRest;
            if (curve < m_curveCount && hit.Collider.GameObject.Layer == Layers.NameToLayer("wall") && rest > 0f && !m_isGuide)
            {
                var n = hit.Normal;
                var reflected = GameBallItem.Normalize(direction - 2f * Vector2.Dot(direction, n) * n);
                Sweep(centre, reflected, rest, curve + 1);
                return;
            }
        }
        else
        {
            var end = origin + direction * (m_isGuide ? GuideDistance : MissDistance);
            AddPoint(new Vector3(end, 0f));
        }
        SetGuideLine();
    }

    /// <summary>
    /// The ball's centre when it touches the contact point: back along the sweep from the point of the swept
    /// segment nearest the contact, by what the radius leaves of the distance between them.
    /// </summary>
    public static Vector2 GetContactCentre(Vector2 origin, Vector2 direction, float length, float radius, Vector2 contact)
    {
        var nearest = origin;
        if (length > 0f)
        {
            float along = Math.Clamp(Vector2.Dot(contact - origin, direction), 0f, length);
            nearest = origin + direction * along;
        }
        float side = Vector2.DistanceSquared(contact, nearest);
        return nearest - direction * MathF.Sqrt(MathF.Max(0f, radius * radius - side));
    }

    private void AddPoint(Vector3 point)
    {
        if (m_arrayIndex >= m_arrayPoints.Length)
            return;
        m_arrayPoints[m_arrayIndex++] = new GuidePointData(point);
    }

    /// <summary>Starts the drawing a little in front of the launch ball, then draws.</summary>
    private void SetGuideLine()
    {
        if (m_arrayPoints[1].isEnable)
        {
            var first = m_arrayPoints[0].pos;
            var toward = m_arrayPoints[1].pos - first;
            var step = GameBallItem.Normalize(new Vector2(toward.X, toward.Y)) * StartOffset;
            m_arrayPoints[0] = new GuidePointData(new Vector3(first.X + step.X, first.Y + step.Y, 0f));
        }
        m_guideLineDontMove.SetPosition(m_arrayPoints);
    }

    /// <summary>The filled points of the path, start first.</summary>
    public IEnumerable<Vector2> GetPath()
    {
        for (int i = 0; i < m_arrayIndex; i++)
            yield return new Vector2(m_arrayPoints[i].pos.X, m_arrayPoints[i].pos.Y);
    }
}
