using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The "GameService" object, which survives scene changes: the local game services hand their answers to it, and it
/// runs each one in a later frame than the one that asked, on the main thread. So no caller is ever answered from
/// inside its own call, and a test steps frames to see the answers arrive.
/// </summary>
public sealed class GameServiceCallbacks : Behaviour
{
    public const string ObjectName = "GameService";

    private readonly List<(long frame, Action answer)> m_answers = new();

    public static GameServiceCallbacks Create()
    {
        var go = new GameObject(ObjectName);
        go.DontDestroyOnLoad();
        return go.AddComponent<GameServiceCallbacks>();
    }

    /// <summary>Answers not yet run.</summary>
    public int PendingCount => m_answers.Count;

    public void Post(Action answer) => m_answers.Add((Time.FrameCount, answer));

    protected override void OnFrame()
    {
        if (m_answers.Count == 0)
            return;
        long frame = Time.FrameCount;
        // answers posted during this frame, also by the answers run now, wait for the next one
        var due = m_answers.Where(a => a.frame < frame).Select(a => a.answer).ToArray();
        m_answers.RemoveAll(a => a.frame < frame);
        foreach (var answer in due)
            answer();
    }
}
