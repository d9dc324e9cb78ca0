namespace Bouncefall.Engine;

/// <summary>A named animation state defined in code: a length, what it does at each point, and what follows its end.</summary>
public sealed class AnimationState(string name, float length, Action<float> apply, bool loop = false)
{
    public string Name { get; } = name;
    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;
    /// <summary>Called with the normalised time, 0 to 1.</summary>
    public Action<float> Apply { get; } = apply;
    public bool Loop { get; } = loop;
    /// <summary>Called once when a non-looping state reaches its end.</summary>
    public Action? OnEnd { get; set; }
}

/// <summary>Plays named states on its object, on scaled or real time.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationState> m_states = new();
    private AnimationState? m_current;
    private float m_time;
    private bool m_ended;

    /// <summary>Plays on real time, so it keeps going while the game's time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }
    public string? CurrentState => m_current?.Name;
    public bool IsPlaying => m_current != null && !m_ended;

    public AnimationState AddState(AnimationState state)
    {
        m_states[state.Name] = state;
        return state;
    }

    public bool HasState(string name) => m_states.ContainsKey(name);

    /// <summary>Starts a state from its beginning; its first pose is applied at once.</summary>
    public void Play(string name)
    {
        if (!m_states.TryGetValue(name, out var state))
        {
            ErrorLog.Error($"No animation state {name} on {GameObject.Name}");
            return;
        }
        m_current = state;
        m_time = 0f;
        m_ended = false;
        state.Apply(0f);
        if (state.Length <= 0f)
            Finish();
    }

    protected internal override void OnFrame()
    {
        var state = m_current;
        if (state == null || m_ended)
            return;
        m_time += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (state.Loop)
        {
            state.Apply(m_time / state.Length % 1f);
            return;
        }
        if (m_time >= state.Length)
            Finish();
        else
            state.Apply(m_time / state.Length);
    }

    private void Finish()
    {
        var state = m_current!;
        m_ended = true;
        state.Apply(1f);
        state.OnEnd?.Invoke();
    }
}
