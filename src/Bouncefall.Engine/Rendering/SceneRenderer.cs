/*
 * Build makes a frame's draw list in two phases. Collect first walks the scene from its roots and
 * files world renderers and canvases into growable arrays beside their sort keys. Then EmitWorld
 * turns the sorted renderers into commands in view pixels, and EmitInterface lays out, draws and
 * registers for touches one canvas tree in a single descent. These methods share the arrays, the
 * counts, the canvas scale and the view height as fields that Build sets up, so they depend on its
 * order of steps. The targets registered on the way serve hit tests once the next Build begins.
 */
using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// Walks the scene once a frame and turns the renderers into a draw list: world renderers by sorting order
/// (ties in scene order), then each canvas by its sorting order, its elements in tree order.
/// </summary>
public sealed class SceneRenderer
{
    private readonly Host m_host;
    private WorldRenderer[] m_world = new WorldRenderer[256];
    /// <summary>
    /// Shares its index with m_world; null means the renderer is not clipped.
    /// </summary>
    private Bounds2?[] m_worldClips = new Bounds2?[256];
    private long[] m_worldKeys = new long[256];
    private int m_worldCount;
    private Canvas[] m_canvases = new Canvas[16];
    private long[] m_canvasKeys = new long[16];
    private int m_canvasCount;
    /// <summary>
    /// View pixels per canvas unit, set in Build before any canvas is emitted.
    /// </summary>
    private float m_canvasScale;
    private float m_viewHeight;

    internal SceneRenderer(Host host)
    {
        m_host = host;
        Interface = new InterfaceInput();
    }

    public DrawList DrawList { get; } = new();
    public InterfaceInput Interface { get; }

    internal void Build()
    {
        var list = DrawList;
        list.Clear();
        m_worldCount = 0;
        m_canvasCount = 0;
        // Must run before the first AddTarget: it puts the finished targets aside for hit tests
        // and empties the list that this walk fills.
        Interface.BeginLayout();

        var roots = m_host.Roots;
        for (int i = 0; i < roots.Count; i++)
            Collect(roots[i], null);

        // Without a main camera the world is left out and the background is black, but the
        // canvases are still drawn and take touches.
        var camera = Camera.Main;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;
        if (camera != null)
        {
            // the clips travel with their renderers through the sort
            for (int i = 0; i < m_worldCount; i++)
                m_worldOrder[i] = i;
            // Array.Sort carries one companion array along, so indices are sorted and m_world and
            // m_worldClips stay where they are, both read through k. The sort is not stable; ties
            // keep scene order because the index is part of the key.
            Array.Sort(m_worldKeys, m_worldOrder, 0, m_worldCount);
            float ppu = camera.PixelsPerUnit;
            for (int i = 0; i < m_worldCount; i++)
            {
                int k = m_worldOrder[i];
                EmitWorld(m_world[k], camera, ppu, m_worldClips[k]);
            }
        }

        var screen = m_host.Screen;
        // A view 1080 pixels wide gives 1.5 pixels per canvas unit.
        m_canvasScale = screen.Width / Canvas.ReferenceWidth;
        m_viewHeight = screen.Height;
        Array.Sort(m_canvasKeys, m_canvases, 0, m_canvasCount);
        var size = Canvas.Size;
        for (int i = 0; i < m_canvasCount; i++)
        {
            var canvas = m_canvases[i];
            // the canvas root sits at the centre of the view
            var m = Matrix3x2.CreateTranslation(size.X / 2f, size.Y / 2f);
            // Canvas space here has its origin at the bottom left, as the hit tests expect: on a
            // 720 by 1280 canvas the root sits at (360, 640).
            EmitInterface(canvas.GameObject, m, size, 1f, true, true, null, true);
        }
        // Needs the targets that the canvases have just added, and comes last so that the ring
        // lies over them.
        Interface.EmitFocus(DrawList, m_canvasScale, m_viewHeight);
        // Drops the references so that the arrays do not keep removed objects alive until the
        // slots are used again.
        Array.Clear(m_world, 0, m_worldCount);
        Array.Clear(m_worldClips, 0, m_worldCount);
        Array.Clear(m_canvases, 0, m_canvasCount);
    }

    /// <summary>
    /// The clip is passed by value, so a WorldClip reaches its own object and what lies below it,
    /// but not its siblings. An inner clip replaces the outer one; the two are not intersected.
    /// </summary>
    private void Collect(GameObject go, Bounds2? clip)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var behaviours = go.m_behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is Canvas c && c.Enabled)
            {
                // World renderers on the canvas object itself are skipped too, since the return
                // comes before the loop that adds them.
                AddCanvas(c);
                return; // everything below belongs to the interface pass
            }
            if (b is WorldClip w && w.Enabled)
                clip = w.Rect;
        }
        // A second loop, so that a clip counts for renderers listed before it on the same object.
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is WorldRenderer r && r.Enabled)
                AddWorld(r, clip);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i].GameObject, clip);
    }

    private void AddWorld(WorldRenderer r, Bounds2? clip)
    {
        // The four arrays share one index and grow together, so checking one length is enough.
        if (m_worldCount == m_world.Length)
        {
            Array.Resize(ref m_world, m_world.Length * 2);
            Array.Resize(ref m_worldKeys, m_worldKeys.Length * 2);
            Array.Resize(ref m_worldClips, m_worldClips.Length * 2);
            Array.Resize(ref m_worldOrder, m_worldOrder.Length * 2);
        }
        // The sorting order fills the high 32 bits and the collection index the low ones. Order -1
        // at index 3 gives -4294967293, still below order 0 at index 0.
        m_worldKeys[m_worldCount] = ((long)r.SortingOrder << 32) + m_worldCount;
        m_worldClips[m_worldCount] = clip;
        m_world[m_worldCount++] = r;
    }

    /// <summary>
    /// Indices into m_world in drawing order, refilled from 0 upwards before each sort.
    /// </summary>
    private int[] m_worldOrder = new int[256];

    /// <summary>A world rectangle as a draw-list clip (left, top, width, height in view pixels).</summary>
    private static Vector4 ClipInView(Bounds2 rect, Camera camera)
    {
        // The lower world corner need not be the upper left one in the view. Corners at (100, 500)
        // and (300, 200) give left 100, top 200, width 200, height 300.
        var a = camera.WorldToView(new Vector3(rect.Min, 0f));
        var b = camera.WorldToView(new Vector3(rect.Max, 0f));
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private void AddCanvas(Canvas c)
    {
        if (m_canvasCount == m_canvases.Length)
        {
            Array.Resize(ref m_canvases, m_canvases.Length * 2);
            Array.Resize(ref m_canvasKeys, m_canvasKeys.Length * 2);
        }
        m_canvasKeys[m_canvasCount] = ((long)c.SortingOrder << 32) + m_canvasCount;
        m_canvases[m_canvasCount++] = c;
    }

    private void EmitWorld(WorldRenderer r, Camera camera, float ppu, Bounds2? clipRect)
    {
        // Marks where this renderer's commands start, so that the clip covers all segments of a
        // line.
        int first = DrawList.Count;
        var t = r.Transform;
        var center = camera.WorldToView(t.Position);
        var scale = t.LossyScale;
        float rotation = -t.Rotation;
        switch (r)
        {
            case SpriteRenderer s:
            {
                // The size takes the scale without its sign; a negative X scale goes into FlipX
                // instead, where it cancels a flip already set. The corner radius is a fraction of
                // the shorter side: 0.25 on 80 by 40 pixels gives 10.
                var size = new Vector2(s.Size.X * MathF.Abs(scale.X), s.Size.Y * MathF.Abs(scale.Y)) * ppu;
                DrawList.Add(new DrawCommand
                {
                    Kind = s.Sprite != null ? DrawKind.Picture : DrawKind.Shape,
                    Picture = s.Sprite,
                    Shape = s.Shape,
                    CornerRadius = s.CornerRadius * MathF.Min(size.X, size.Y),
                    Center = center,
                    Size = size,
                    Rotation = rotation,
                    Color = s.Color,
                    FillAmount = 1f,
                    FlipX = s.FlipX ^ (scale.X < 0),
                });
                break;
            }
            case TextRenderer text when text.Text.Length > 0:
                DrawList.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Text = TextShaping.ToVisual(text.Text),
                    Font = text.Font ?? m_host.DefaultFont,
                    FontSize = text.FontSize * MathF.Abs(scale.Y) * ppu,
                    Center = center,
                    Rotation = rotation,
                    Color = text.Color,
                    Align = text.Alignment,
                });
                break;
            case LineRenderer line:
                // Each pair of neighbouring points makes one segment, so fewer than two points
                // draw nothing. The points are used as world positions; the object's transform
                // does not move them.
                for (int i = 1; i < line.Points.Count; i++)
                {
                    DrawList.Add(new DrawCommand
                    {
                        Kind = DrawKind.Line,
                        From = camera.WorldToView(line.Points[i - 1]),
                        To = camera.WorldToView(line.Points[i]),
                        Width = line.Width * ppu,
                        Dash = line.Dash * ppu,
                        Gap = line.Gap * ppu,
                        Color = line.Color,
                    });
                }
                break;
        }
        if (clipRect is Bounds2 rect && DrawList.Count > first)
            DrawList.ClipFrom(first, ClipInView(rect, camera));
    }

    /// <summary>
    /// Lays out and draws one interface node. m maps the parent's local space (origin at its centre) to canvas
    /// space; parentSize is the parent rectangle's size.
    /// </summary>
    private void EmitInterface(GameObject go, Matrix3x2 parentToCanvas, Vector2 parentSize, float alpha,
        bool raycasts, bool interactable, UIButton? button, bool isRoot)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var t = go.Transform;
        UIRect? rect = null;
        UIImage? image = null;
        UIText? text = null;
        var behaviours = go.m_behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case UIRect r: rect = r; break;
                case UIImage img when img.Enabled: image = img; break;
                case UIText txt when txt.Enabled: text = txt; break;
                case FadeGroup g when g.Enabled:
                    // The changed parameters pass down to the children. Alphas multiply, so 0.5
                    // inside 0.5 shows at 0.25, and an inner group cannot give back touches that
                    // an outer one has turned off.
                    alpha *= g.Alpha;
                    raycasts &= g.BlocksRaycasts;
                    interactable &= g.Interactable;
                    break;
                // Replaces the button inherited from above, so a graphic below a button presses
                // the nearest enabled one.
                case UIButton b when b.Enabled: button = b; break;
            }
        }

        Vector2 size, center;
        if (isRoot)
        {
            size = parentSize;
            center = Vector2.Zero;
        }
        else if (rect != null)
        {
            // With a parent of 720 by 1280, both anchors at (0.5, 1) and a size of 200 by 80, both
            // anchor points fall on (0, 640). The size stays 200 by 80, and a local Y of -60 puts
            // the centre 60 units below the top edge.
            var half = parentSize / 2f;
            var aMin = -half + rect.AnchorMin * parentSize;
            var aMax = -half + rect.AnchorMax * parentSize;
            size = aMax - aMin + rect.Size;
            center = (aMin + aMax) / 2f + new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
            rect.LaidOutSize = size;
        }
        else
        {
            size = parentSize;
            center = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        }

        // Row vectors apply the factors from left to right: scaling and turning happen about the
        // node's own centre before it is moved into place. The size stays unscaled, as the matrix
        // carries the scale.
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                    * Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(center);
        var toCanvas = local * parentToCanvas;

        // Zero alpha skips the drawing alone; the node can still take touches and its children are
        // still visited.
        if (alpha > 0f && (image != null || text != null))
        {
            var c = Vector2.Transform(Vector2.Zero, toCanvas);
            // The lengths of the transformed axes give the scale gathered from the node and its
            // ancestors.
            float sx = new Vector2(toCanvas.M11, toCanvas.M12).Length();
            float sy = new Vector2(toCanvas.M21, toCanvas.M22).Length();
            float rot = -MathF.Atan2(toCanvas.M12, toCanvas.M11) * 180f / MathF.PI;
            // Canvas Y runs up and view Y down, which also turns the sign of the rotation. At 1.5
            // pixels per unit and 1920 high, (360, 640) lands on (540, 960).
            var view = new Vector2(c.X * m_canvasScale, m_viewHeight - c.Y * m_canvasScale);
            var px = new Vector2(size.X * sx, size.Y * sy) * m_canvasScale;
            if (image != null)
            {
                DrawList.Add(new DrawCommand
                {
                    Kind = image.Sprite != null ? DrawKind.Picture : DrawKind.Shape,
                    Picture = image.Sprite,
                    Shape = image.Shape,
                    CornerRadius = image.CornerRadius * MathF.Min(sx, sy) * m_canvasScale,
                    Center = view,
                    Size = px,
                    Rotation = rot,
                    Color = image.Color.WithAlpha(image.Color.A * alpha),
                    Color2 = image.GradientColor is { } g ? g.WithAlpha(g.A * alpha) : default,
                    HasGradient = image.GradientColor.HasValue,
                    FillAmount = Math.Clamp(image.FillAmount, 0f, 1f),
                    Slice = image.Sprite != null ? image.Slice : Vector4.Zero,
                    SliceView = image.Sprite != null ? SliceInView(image.Slice, sx, sy, px) : Vector4.Zero,
                });
            }
            if (text != null && text.Text.Length > 0)
            {
                DrawList.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Text = TextShaping.ToVisual(text.Text),
                    Font = text.Font ?? m_host.DefaultFont,
                    FontSize = text.FontSize * sy * m_canvasScale,
                    Center = view,
                    Size = px,
                    Rotation = rot,
                    Color = text.Color.WithAlpha(text.Color.A * alpha),
                    Align = text.Alignment,
                });
            }
        }

        if (raycasts)
        {
            // A button's own object is a target even without a graphic, which gives it its whole
            // rectangle to press.
            bool isTarget = (image != null && image.RaycastTarget) || (text != null && text.RaycastTarget)
                            || (button != null && button.GameObject == go);
            // A node scaled to zero has no inverse and cannot be hit. With interactable off the
            // target is still added, without its button, so it keeps touches from what lies
            // beneath.
            if (isTarget && Matrix3x2.Invert(toCanvas, out var inverse))
                Interface.AddTarget(inverse, size / 2f, button != null && interactable ? button : null, go);
        }

        // Children follow their parent in both the draw list and the targets; hit tests search
        // from the end, so what is drawn later is hit first.
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            EmitInterface(children[i].GameObject, toCanvas, size, alpha, raycasts, interactable, button, false);
    }

    /// <summary>Picture borders in view pixels: canvas units scaled like the image, shrunk to fit when they would overlap.</summary>
    private Vector4 SliceInView(Vector4 slice, float sx, float sy, Vector2 px)
    {
        if (slice == Vector4.Zero)
            return Vector4.Zero;
        var view = new Vector4(slice.X * sx, slice.Y * sy, slice.Z * sx, slice.W * sy) * m_canvasScale;
        // One factor for both axes keeps the corners in proportion: borders of 50 and 50 in a
        // width of 60 shrink by 0.6 to 30 each, if the height allows it. The small floor avoids
        // dividing by zero when an axis has no borders.
        float fit = MathF.Min(1f, MathF.Min(px.X / MathF.Max(view.X + view.Z, 1e-3f), px.Y / MathF.Max(view.Y + view.W, 1e-3f)));
        return view * fit;
    }
}
