using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The crackling outline a brick shows while splash damage reaches it: one jittering line per side of its outline,
/// redrawn every frame while shown.
/// </summary>
public sealed class SplashLightningEffect : Behaviour
{
    /// <summary>Board units between two points of a side.</summary>
    public const float PointStep = 0.1f;
    /// <summary>Largest sideways jitter of a point, board units.</summary>
    public const float Jitter = 0.05f;
    public const float LineWidth = 0.05f;

    public readonly List<SplashLightningEffectItem> m_listItem = new();
    private int m_count;

    /// <summary>Makes, hidden, lines for outlines of up to <paramref name="count"/> points, so that binding one makes nothing.</summary>
    public void Reserve(int count)
    {
        while (m_listItem.Count < count)
            AddItem().GameObject.SetActive(false);
    }

    private SplashLightningEffectItem AddItem()
    {
        var line = EffectLook.Line("SplashLightning", Transform, BrickLook.SplashColor, LineWidth, BrickLook.SplashOrder + 1);
        var item = line.GameObject.AddComponent<SplashLightningEffectItem>();
        m_listItem.Add(item);
        return item;
    }

    /// <summary>Outline points relative to the cell's centre; a brick of w x h cells stretches the positive side out to its far cells.</summary>
    public void SetData(IReadOnlyList<Vector2> points, int width, int height)
    {
        while (m_listItem.Count < points.Count)
            AddItem();
        m_count = points.Count;
        for (int i = 0; i < m_listItem.Count; i++)
        {
            m_listItem[i].GameObject.SetActive(i < m_count);
            if (i >= m_count)
                continue;
            m_listItem[i].m_start = Place(points[i], width, height);
            m_listItem[i].m_end = Place(points[(i + 1) % m_count], width, height);
        }
    }

    public static Vector3 Place(Vector2 p, int width, int height) => new(
        p.X + (p.X > 0f && width >= 2 ? (width - 1) * ConstData.blockGap : 0f),
        p.Y + (p.Y > 0f && height >= 2 ? (height - 1) * ConstData.blockGap : 0f) + GameBrickShape.Lift, 0f);

    public int VisibleItems => m_listItem.Count(i => i.GameObject.ActiveSelf);
}
