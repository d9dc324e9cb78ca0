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
    // kept between frames: the frame call runs every frame and makes nothing
    private readonly List<Action> m_due = new();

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
        int kept = 0;
        for (int i = 0; i < m_answers.Count; i++)
        {
            var a = m_answers[i];
            if (a.frame < frame)
                m_due.Add(a.answer);
            else
                m_answers[kept++] = a;
        }
        m_answers.RemoveRange(kept, m_answers.Count - kept);
        try
        {
            for (int i = 0; i < m_due.Count; i++)
                m_due[i]();
        }
        finally
        {
            m_due.Clear();
        }
    }
}
