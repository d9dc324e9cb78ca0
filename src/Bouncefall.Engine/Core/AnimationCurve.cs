namespace Bouncefall.Engine;

/// <summary>One point of an animation curve: a value at a time.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// A designer-made curve evaluated at a time: keyframes joined by straight lines and held flat outside them,
/// or a function when a template computes its curve.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] m_keys;
    private readonly Func<float, float>? m_function;

    /// <summary>Keyframes in any order; they are sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        m_keys = (Keyframe[])keys.Clone();
        Array.Sort(m_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public AnimationCurve(Func<float, float> function)
    {
        m_keys = [];
        m_function = function;
    }

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Linear01() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    public IReadOnlyList<Keyframe> Keys => m_keys;

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (m_function != null)
            return m_function(time);
        var keys = m_keys;
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;
        int i = 1;
        while (keys[i].Time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        return a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}
