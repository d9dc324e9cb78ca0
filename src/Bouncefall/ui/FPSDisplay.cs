using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The development frame-rate overlay in the top-left corner. Survives scene changes.</summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>Drawn above every other canvas.</summary>
    public const int CanvasSortingOrder = 10000;

    /// <summary>
    /// The window's own measurements of its frames, shown in smaller lines under the frame time; unset where
    /// nothing measures them, as in the headless runs.
    /// </summary>
    public static Func<string>? LiveFigures { get; set; }

    /// <summary>Lines of the window's figures the backdrop is sized for.</summary>
    public const int FiguresLines = 7;

    public float deltaTime;
    public int w;
    public int h;
    public UIText m_text = null!;
    public UIRect m_rect = null!;
    public UIText? m_textFigures;
    public UIRect? m_rectFigures;

    protected override void OnStart() => Layout();

    // sized from the screen, so it follows the window's
    protected override void OnEnabled() => Screen.Info.Resized += Layout;

    protected override void OnDisabled() => Screen.Info.Resized -= Layout;

    private void Layout()
    {
        w = Screen.Width;
        h = Screen.Height;
        // pixel sizes are turned into canvas units, which is what the interface draws in
        float toCanvas = Canvas.ReferenceWidth / w;
        var labelSize = new Vector2(w, h * 2 / 100) * toCanvas;
        m_rect.AnchorMin = new Vector2(0f, 1f);
        m_rect.AnchorMax = new Vector2(0f, 1f);
        m_rect.Size = labelSize;
        m_rect.Transform.LocalPosition = new Vector3(labelSize.X / 2f, -labelSize.Y / 2f, 0f);
        m_text.FontSize = h * 3 / 100 * toCanvas;
        m_text.Alignment = TextAlign.UpperLeft;
        m_rectFigures?.GameObject.SetActive(LiveFigures != null);
        if (m_rectFigures != null && m_textFigures != null)
        {
            m_rectFigures.AnchorMin = new Vector2(0f, 1f);
            m_rectFigures.AnchorMax = new Vector2(0f, 1f);
            // seven lines in half the frame time's size, on a backdrop that keeps them readable over any scene
            float fontSize = h * 3 / 200 * toCanvas;
            var size = new Vector2(labelSize.X * 0.8f, fontSize * FiguresLines * 1.3f);
            m_rectFigures.Size = size;
            m_rectFigures.Transform.LocalPosition = new Vector3(size.X / 2f, -labelSize.Y * 1.6f - size.Y / 2f, 0f);
            m_textFigures.FontSize = fontSize;
            m_textFigures.Alignment = TextAlign.UpperLeft;
        }
    }

    protected override void OnFrame()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        m_text.Text = GetText(deltaTime);
        m_text.Color = GetColor(deltaTime);
        if (m_textFigures != null)
            m_textFigures.Text = LiveFigures?.Invoke() ?? "";
    }

    public static string GetText(float deltaTime) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    public static Color GetColor(float deltaTime)
    {
        float fps = 1f / deltaTime;
        if (fps > 40f)
            return Color.Green;
        if (fps > 20f)
            return Color.FromBytes(255, 235, 4);
        return Color.Red;
    }
}
