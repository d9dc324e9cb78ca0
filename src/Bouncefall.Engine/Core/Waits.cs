namespace Bouncefall.Engine;

/// <summary>Waits for seconds of scaled game time; a time scale of 0 holds it.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the next frame; the same as yielding null.</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();
    private WaitFrame() { }
}

/// <summary>Waits until the next fixed physics step has run.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();
    private WaitPhysicsStep() { }
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
