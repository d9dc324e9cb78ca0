/*
 * Redraws one side as a jagged line between two points in the parent's space, which
 * SplashLightningEffect.SetData sets; both ends stay unjittered, so sides that share a corner
 * still meet.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One side of the splash outline: evenly spaced points from start to end, each nudged sideways at random every frame.</summary>
public sealed class SplashLightningEffectItem : Behaviour
{
    public Vector3 m_start;
    public Vector3 m_end;
    private LineRenderer m_line = null!;

    protected override void OnCreated() => m_line = GameObject.GetComponent<LineRenderer>()!;

    protected override void OnFrame()
    {
        var space = Transform.Parent ?? Transform;
        var d = m_end - m_start;
        float length = d.Length();
        var dir = length > 0f ? d / length : Vector3.Zero;
        var side = new Vector3(-dir.Y, dir.X, 0f);
        // A length of 0.25 gives n = 3: the start, jittered points at 0.1 and 0.2, then the end; a
        // length of 0 gives n = 1, the two ends alone.
        int n = (int)(length / SplashLightningEffect.PointStep) + 1;
        m_line.Points.Clear();
        m_line.Points.Add(space.TransformPoint(m_start));
        for (int k = 1; k < n; k++)
            m_line.Points.Add(space.TransformPoint(m_start + dir * SplashLightningEffect.PointStep * k
                + side * GameRandom.Range(-SplashLightningEffect.Jitter, SplashLightningEffect.Jitter)));
        m_line.Points.Add(space.TransformPoint(m_end));
    }
}
