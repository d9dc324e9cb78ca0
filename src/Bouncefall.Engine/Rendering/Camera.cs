using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>The orthographic world camera. The orthographic size is half the visible height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 6.4f;
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Host.Current?.Cameras;
            return cameras is { Count: > 0 } ? cameras[0] : null;
        }
    }

    protected internal override void OnEnabled() => GameObject.Host.Cameras.Add(this);
    protected internal override void OnDisabled() => GameObject.Host.Cameras.Remove(this);

    private static ScreenInfo ScreenNow => Host.Require().Screen;

    /// <summary>View pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenNow.Height / (2f * OrthographicSize);

    /// <summary>A screen point (pixels, origin bottom left, y up) in world space; z is kept.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = ScreenNow;
        float ppu = PixelsPerUnit;
        var cam = Transform.Position;
        return new Vector3(cam.X + (screen.X - s.Width / 2f) / ppu, cam.Y + (screen.Y - s.Height / 2f) / ppu, screen.Z);
    }

    /// <summary>A world point as a screen point (pixels, origin bottom left, y up).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = ScreenNow;
        float ppu = PixelsPerUnit;
        var cam = Transform.Position;
        return new Vector3(s.Width / 2f + (world.X - cam.X) * ppu, s.Height / 2f + (world.Y - cam.Y) * ppu, world.Z);
    }

    /// <summary>A world point in draw-list pixels (origin top left, y down).</summary>
    internal Vector2 WorldToView(Vector3 world)
    {
        var p = WorldToScreenPoint(world);
        return new Vector2(p.X, ScreenNow.Height - p.Y);
    }
}
