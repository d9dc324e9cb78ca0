using System.Collections;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The bolts of a lightning brick, from the brick to each struck target, shown for a moment.</summary>
public sealed class EffectLightning : Behaviour
{
    public const string TemplateName = "EffectLightning";
    /// <summary>Seconds the bolts show after the last strike.</summary>
    public const float ShowTime = 0.4f;
    /// <summary>Board units between two kinks of a bolt.</summary>
    public const float KinkStep = 0.25f;
    /// <summary>Largest sideways offset of a kink, board units.</summary>
    public const float KinkSize = 0.09f;

    public LineRenderer[] m_arrayLightning = [];
    public Vector3[] m_arrayStart = [];
    public Vector3[] m_arrayEnd = [];

    private Routine? m_hide;

    protected override void OnCreated()
    {
        for (int i = 0; i < m_arrayStart.Length; i++)
            m_arrayStart[i] = Vector3.Zero;
    }

    /// <summary>Bolt i goes to target i, relative to the brick at (x, y); the rest hide.</summary>
    public void ShowEffect(int x, int y, IReadOnlyList<BaseBrickData> targets)
    {
        for (int i = 0; i < m_arrayLightning.Length; i++)
        {
            bool show = i < targets.Count;
            m_arrayLightning[i].GameObject.SetActive(show);
            if (!show)
                continue;
            m_arrayEnd[i] = new Vector3((targets[i].posiX - x) * ConstData.blockGap, (targets[i].posiY - y) * ConstData.blockGap, 0f);
            DrawBolt(Transform, m_arrayLightning[i], m_arrayStart[i], m_arrayEnd[i]);
        }
        StopRoutine(m_hide);
        m_hide = StartRoutine(Hide());
    }

    public int VisibleBolts => m_arrayLightning.Count(b => b.GameObject.ActiveSelf);

    private IEnumerator Hide()
    {
        yield return new WaitSeconds(ShowTime);
        foreach (var bolt in m_arrayLightning)
            bolt.GameObject.SetActive(false);
        m_hide = null;
    }

    /// <summary>A jagged line in world points: kinks every step, offset sideways at random.</summary>
    private static void DrawBolt(Transform space, LineRenderer bolt, Vector3 start, Vector3 end)
    {
        bolt.Points.Clear();
        var d = end - start;
        float length = d.Length();
        int n = Math.Max(1, (int)(length / KinkStep));
        var side = length > 0f ? new Vector3(-d.Y / length, d.X / length, 0f) : Vector3.Zero;
        for (int k = 0; k <= n; k++)
        {
            var p = start + d * (k / (float)n);
            if (k > 0 && k < n)
                p += side * GameRandom.Range(-KinkSize, KinkSize);
            bolt.Points.Add(space.TransformPoint(p));
        }
    }
}
