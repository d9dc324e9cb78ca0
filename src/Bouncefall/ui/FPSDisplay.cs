using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The development frame-rate overlay in the top-left corner. Survives scene changes.</summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>Drawn above every other canvas.</summary>
    public const int CanvasSortingOrder = 10000;

    public float deltaTime;
    public int w;
    public int h;
    public UIText m_text = null!;
    public UIRect m_rect = null!;

    protected override void OnStart()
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
    }

    protected override void OnFrame()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        m_text.Text = GetText(deltaTime);
        m_text.Color = GetColor(deltaTime);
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
