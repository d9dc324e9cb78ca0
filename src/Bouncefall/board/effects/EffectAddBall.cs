using System.Collections;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The burst of an add-ball item or reward: pairs of ball icons rain in on the launch point from both sides,
/// then the balls count as added.
/// </summary>
public sealed class EffectAddBall : Behaviour
{
    public const float PairGap = 0.02f;
    public const float BurstTime = 0.6f;
    public const float FadeTime = 0.2f;
    public const float MoveTime = 0.3f;
    public const float EndDelay = 0.5f;
    /// <summary>Reach of the icons' start points, world units (the interface's 150 pixels).</summary>
    public const float Spread = 1.5f;
    public const float MinRise = 0.3f;

    public GameObject m_objRoot = null!;
    public SpriteRenderer[] m_arrayBall = [];

    private Routine? m_burst;

    public void Show(Vector3 position, Action? onComplete)
    {
        StopRoutine(m_burst);
        m_objRoot.SetActive(true);
        m_burst = StartRoutine(Burst(position, onComplete));
    }

    public bool IsShowing => m_burst != null;

    private IEnumerator Burst(Vector3 target, Action? onComplete)
    {
        // the selected ball, read at each burst so a change of ball shows at once
        foreach (var sprite in m_arrayBall)
            BallSkin.Apply(sprite, false, null);
        int icon = 0;
        for (float t = 0f; t < BurstTime; t += PairGap)
        {
            for (int k = 0; k < 2 && m_arrayBall.Length > 0; k++)
            {
                var ball = m_arrayBall[icon % m_arrayBall.Length];
                float sign = icon % 2 == 0 ? 1f : -1f;
                var start = target + new Vector3(sign * GameRandom.Range(0f, Spread), GameRandom.Range(MinRise, Spread), 0f);
                StartRoutine(Fly(ball, start, target));
                icon++;
            }
            yield return new WaitSeconds(PairGap);
        }
        yield return new WaitSeconds(EndDelay);
        m_objRoot.SetActive(false);
        m_burst = null;
        onComplete?.Invoke();
    }

    private static IEnumerator Fly(SpriteRenderer ball, Vector3 from, Vector3 to)
    {
        ball.GameObject.SetActive(true);
        ball.Transform.Position = from;
        ball.Color = ball.Color.WithAlpha(0f);
        float t = 0f;
        while (t < 1f)
        {
            yield return null;
            t = Math.Min(1f, t + Time.DeltaTime / MoveTime);
            ball.Transform.Position = Vector3.Lerp(from, to, t);
            ball.Color = ball.Color.WithAlpha(Math.Min(1f, t * MoveTime / FadeTime));
        }
        ball.GameObject.SetActive(false);
    }
}
