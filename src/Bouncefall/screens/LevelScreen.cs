using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The level's screen objects the round shows and hides: the level and score line, the speed-up banner, the
/// retrieve hint, the aiming hand and the danger warning.
/// </summary>
public sealed class LevelScreen
{
    private static readonly Color s_banner = Color.FromBytes(255, 196, 62);
    private static readonly Color s_danger = Color.FromBytes(255, 80, 80);

    public LevelScreen(Transform canvas)
    {
        var top = UiFactory.Rect("Top", canvas, new Vector2(720f, 110f));
        var rect = top.GetComponent<UIRect>()!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Size = new Vector2(0f, 110f);
        top.Transform.LocalPosition = new Vector3(0f, -55f, 0f);
        var score = UiFactory.Rect("Score", top.Transform, new Vector2(680f, 80f));
        top.AddComponent<ScoreLine>().m_text = UiFactory.Text(score, "", 40f, Color.White);

        SpeedUp = Banner(canvas, "SpeedUp", "x2", s_banner, new Vector2(0f, 120f));
        RetrieveGuide = Banner(canvas, "RetrieveGuide", "Tap to call the balls back", s_banner, new Vector2(0f, -560f));
        AimGuide = Banner(canvas, "AimGuide", "Drag to aim, release to shoot", Color.White, new Vector2(0f, -300f));
        AlertDie = Banner(canvas, "AlertDie", "!", s_danger, new Vector2(0f, -470f));
    }

    public GameObject SpeedUp { get; }
    public GameObject RetrieveGuide { get; }
    public GameObject AimGuide { get; }
    public GameObject AlertDie { get; }

    private static GameObject Banner(Transform parent, string name, string text, Color color, Vector2 position)
    {
        var go = UiFactory.Rect(name, parent, new Vector2(600f, 60f), position);
        var label = UiFactory.Text(go, text, 34f, color);
        label.RaycastTarget = false;
        go.SetActive(false);
        return go;
    }
}

/// <summary>Shows the level number and the score, kept up to date by the score event.</summary>
public sealed class ScoreLine : Behaviour
{
    public UIText m_text = null!;

    protected override void OnEnabled()
    {
        Controller.Ingame.m_eventChangeScore.Add(Refresh);
        Refresh();
    }

    protected override void OnDisabled() => Controller.Ingame.m_eventChangeScore.Remove(Refresh);

    private void Refresh() => m_text.Text = $"LEVEL {Data.Ingame.level}    {Data.Ingame.score}";
}
