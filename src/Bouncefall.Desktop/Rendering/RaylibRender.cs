using System.Numerics;
using Bouncefall.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Bouncefall.Desktop;

/// <summary>
/// Draws the host's draw list into the window's view and measures texts with the fonts it draws them with.
/// Needs the window to exist; textures and fonts load on first use and are unloaded on dispose.
/// </summary>
public sealed class RaylibRender : IRenderBackend, IDisposable
{
    private readonly DisposalStack m_owners = new();
    private readonly TextureCache m_textures;
    private readonly FontCache m_fonts;

    public RaylibRender()
    {
        m_textures = new TextureCache(m_owners);
        m_fonts = new FontCache(m_owners);
    }

    public Vector2 MeasureText(FontAsset? font, string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f)
            return new Vector2(0f, MathF.Max(0f, fontSize));
        return m_fonts.Get(font).Measure(text, fontSize);
    }

    /// <summary>
    /// One frame, between raylib's begin and end drawing: the window cleared to the list's colour, the commands in
    /// view pixels, then black bars beside the view over anything that spilled past it. A clear colour that is not
    /// opaque is laid over black instead, as it would show on a black window.
    /// </summary>
    public void Draw(DrawList list, ViewLayout view, int screenWidth, int screenHeight)
    {
        var clearColor = Colors.ToRaylib(list.ClearColor);
        // clearing is far cheaper than filling the view with a rectangle, which a software renderer blends pixel by pixel
        Raylib.ClearBackground(clearColor.A == 255 ? clearColor : RlColor.Black);

        // Raylib draws in screen units; the list is in render pixels with the view's own origin.
        Rlgl.PushMatrix();
        Rlgl.Scalef(1f / view.PixelsPerScreenUnit.X, 1f / view.PixelsPerScreenUnit.Y, 1f);
        Rlgl.Translatef(view.X, view.Y, 0f);
        if (clearColor.A != 255)
            Raylib.DrawRectangleRec(new Rectangle(0, 0, view.Width, view.Height), clearColor);
        bool clipping = false;
        Vector4 clip = default;
        foreach (ref readonly var cmd in list.Commands)
        {
            // a scissor change flushes raylib's batch, so runs of commands with the same clip share one
            if (cmd.HasClip != clipping || (cmd.HasClip && cmd.Clip != clip))
            {
                if (clipping)
                    Raylib.EndScissorMode();
                clipping = cmd.HasClip;
                clip = cmd.Clip;
                if (clipping)
                    BeginClip(clip, view);
            }
            DrawCommand(in cmd);
        }
        if (clipping)
            Raylib.EndScissorMode();
        Rlgl.PopMatrix();

        float left = view.X / view.PixelsPerScreenUnit.X;
        float right = (view.X + view.Width) / view.PixelsPerScreenUnit.X;
        if (left > 0f)
            Raylib.DrawRectangleRec(new Rectangle(0, 0, left, screenHeight), RlColor.Black);
        if (right < screenWidth)
            Raylib.DrawRectangleRec(new Rectangle(right, 0, screenWidth - right, screenHeight), RlColor.Black);
    }

    /// <summary>The scissor works in window screen units, past the matrix the view's pixels are drawn under.</summary>
    private static void BeginClip(Vector4 clip, ViewLayout view)
    {
        var k = view.PixelsPerScreenUnit;
        int left = (int)MathF.Floor((view.X + clip.X) / k.X);
        int top = (int)MathF.Floor((view.Y + clip.Y) / k.Y);
        int right = (int)MathF.Ceiling((view.X + clip.X + clip.Z) / k.X);
        int bottom = (int)MathF.Ceiling((view.Y + clip.Y + clip.W) / k.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void DrawCommand(in DrawCommand cmd)
    {
        if (cmd.Color.A <= 0f)
            return;
        var color = Colors.ToRaylib(cmd.Color);
        switch (cmd.Kind)
        {
            case DrawKind.Picture:
                DrawPicture(in cmd, color);
                break;
            case DrawKind.Shape:
                ShapePainter.Draw(in cmd, color);
                break;
            case DrawKind.Text:
                DrawText(in cmd, color);
                break;
            case DrawKind.Line:
                DrawLine(in cmd, color);
                break;
        }
    }

    private void DrawPicture(in DrawCommand cmd, RlColor color)
    {
        if (cmd.Picture == null || cmd.Size.X <= 0f || cmd.Size.Y <= 0f)
            return;
        var owned = m_textures.Get(cmd.Picture);
        if (owned == null)
            return;
        var texture = owned.Texture;
        float fill = Math.Clamp(cmd.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        if (cmd.Slice != Vector4.Zero && cmd.Rotation == 0f && !cmd.FlipX)
        {
            DrawSliced(texture, in cmd, color);
            return;
        }

        // The shown part is the left of the picture as it appears, so a flipped one shows the file's right side.
        float srcWidth = texture.Width * fill;
        var source = cmd.FlipX
            ? new Rectangle(texture.Width - srcWidth, 0, -srcWidth, texture.Height)
            : new Rectangle(0, 0, srcWidth, texture.Height);
        var dest = new Rectangle(cmd.Center.X, cmd.Center.Y, cmd.Size.X * fill, cmd.Size.Y);
        // The origin stays at the full picture's centre, so a partly filled one stays where the full one would be.
        Raylib.DrawTexturePro(texture, source, dest, cmd.Size / 2f, cmd.Rotation, color);
    }

    /// <summary>Nine pieces: the corners at their border size, the edges stretched one way, the middle both.</summary>
    private static void DrawSliced(Texture2D texture, in DrawCommand cmd, RlColor color)
    {
        var s = cmd.Slice;
        var v = cmd.SliceView;
        ReadOnlySpan<float> sx = [0f, s.X, texture.Width - s.Z, texture.Width];
        ReadOnlySpan<float> sy = [0f, s.Y, texture.Height - s.W, texture.Height];
        float left = cmd.Center.X - cmd.Size.X / 2f, top = cmd.Center.Y - cmd.Size.Y / 2f;
        ReadOnlySpan<float> dx = [left, left + v.X, left + cmd.Size.X - v.Z, left + cmd.Size.X];
        ReadOnlySpan<float> dy = [top, top + v.Y, top + cmd.Size.Y - v.W, top + cmd.Size.Y];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (source.Width > 0f && source.Height > 0f && dest.Width > 0f && dest.Height > 0f)
                    Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
            }
    }

    private void DrawText(in DrawCommand cmd, RlColor color)
    {
        string? text = cmd.Text;
        float size = cmd.FontSize;
        if (string.IsNullOrEmpty(text) || size <= 0f)
            return;
        var slot = m_fonts.Get(cmd.Font);
        var font = slot.For(text);
        float spacing = slot.Spacing(size);

        if (text.IndexOf('\n') < 0)
        {
            DrawLineOfText(in cmd, font, slot, text, 0, 1, spacing, color);
            return;
        }
        var lines = TextLayout.SplitLines(text);
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Length > 0)
                DrawLineOfText(in cmd, font, slot, lines[i], i, lines.Length, spacing, color);
    }

    private static void DrawLineOfText(in DrawCommand cmd, Font font, FontSlot slot, string line, int index, int count,
        float spacing, RlColor color)
    {
        float width = slot.LineWidth(font, line, cmd.FontSize);
        var origin = TextLayout.LineOrigin(cmd.Align, cmd.Size, width, index, count, cmd.FontSize);
        GlyphRun.Draw(font, line, cmd.Center, -origin, cmd.Rotation, cmd.FontSize, spacing, color);
    }

    private static void DrawLine(in DrawCommand cmd, RlColor color)
    {
        if (cmd.Width <= 0f)
            return;
        // Thinner than a pixel would flicker in and out; a hairline stays visible.
        float width = MathF.Max(cmd.Width, 1f);
        var from = cmd.From;
        var delta = cmd.To - from;
        float length = delta.Length();
        if (length <= 0f)
            return;
        // Dashes finer than a pixel cannot be told from a solid line, and would cost a draw each.
        if (cmd.Dash <= 0f || cmd.Gap <= 0f || cmd.Dash + cmd.Gap < 2f)
        {
            Raylib.DrawLineEx(from, cmd.To, width, color);
            return;
        }
        var dir = delta / length;
        float period = cmd.Dash + cmd.Gap;
        for (float at = 0f; at < length; at += period)
            Raylib.DrawLineEx(from + dir * at, from + dir * MathF.Min(at + cmd.Dash, length), width, color);
    }

    public void Dispose() => m_owners.Dispose();
}
