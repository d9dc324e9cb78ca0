/*
 * Builds the list of pictures to draw, pairing a resource path and a size with the action that
 * paints it. All walks the game's enums and asks SpriteManager for the paths, then adds interface
 * and effect pictures under paths written out here. Nothing is painted while the list is built;
 * the actions run when a piece is rendered. ArtWriter.ResourcesRoot must be set before All is
 * called, because the number of balls is read from a table below it. A picture in a folder that
 * Folders does not name would escape the search for stale files.
 */
using Bouncefall;
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Every picture we ship. The game's own lookups name the board's pictures, so a value the game can ask for is
/// never left undrawn; the interface and effect pictures have paths of our choosing.
/// </summary>
public static class ArtCatalog
{
    /// <summary>The folders the generator owns; anything else in them is stale.</summary>
    public static readonly string[] Folders = ["Bricks", "buffbrick", "eventbrick", "ready", "item", "gems", "ball", "ui", "effect"];

    public static IReadOnlyList<ArtPiece> All()
    {
        var list = new List<ArtPiece>();
        var seen = new HashSet<string>();
        void Add(string path, int w, int h, Action<SKCanvas> paint)
        {
            // The first picture added for a path wins and later ones are dropped. The lookups may
            // give one path for several combinations, so the order of the loops decides which
            // painter is used.
            if (seen.Add(path))
                list.Add(new ArtPiece(path, w, h, paint));
        }
        const int cell = BrickArt.Cell;

        // Colours run from blue up to, but not including, MAX, which only marks the end of the
        // range.
        foreach (var theme in Enum.GetValues<MAP_THEME_TYPE>())
            foreach (var shape in Enum.GetValues<BRICK_SHAPE>())
                for (var color = BRICK_COLOR_TYPE.blue; color < BRICK_COLOR_TYPE.MAX; color++)
                {
                    // The paint action runs after the loop has moved on. A for variable such as
                    // color is shared by all passes, so without a copy the actions would see its
                    // final value, MAX.
                    var (s, col, th) = (shape, color, theme);
                    // The first three shapes have painters that take neither colour nor theme. An
                    // open_and_close brick is drawn as a square, here and in its shadow and
                    // splash.
                    Action<SKCanvas> paint = shape switch
                    {
                        BRICK_SHAPE.unbreakable => BrickArt.Unbreakable,
                        BRICK_SHAPE.transparency => BrickArt.Transparent,
                        BRICK_SHAPE.bomb => BrickArt.Dynamite,
                        _ => c => BrickArt.Brick(c, s == BRICK_SHAPE.open_and_close ? BRICK_SHAPE.square : s, col, th),
                    };
                    Add(SpriteManager.GetBrickPath(shape, color, theme), cell, cell, paint);
                }
        foreach (var shape in Enum.GetValues<BRICK_SHAPE>())
        {
            var s = shape;
            Add(SpriteManager.GetBrickShadowPath(shape), cell, cell, c => BrickArt.Shadow(c, s == BRICK_SHAPE.open_and_close ? BRICK_SHAPE.square : s));
            // A null path means the shape has no splash picture, so none is added.
            if (SpriteManager.GetSplashPath(shape) is { } splash)
                Add(splash, cell, cell, c => BrickArt.Splash(c, s == BRICK_SHAPE.open_and_close ? BRICK_SHAPE.square : s));
        }
        foreach (var e in Enum.GetValues<BRICK_EVENT_TYPE>())
        {
            // NONE stands for no event and has no picture.
            if (e == BRICK_EVENT_TYPE.NONE)
                continue;
            var type = e;
            Add(SpriteManager.GetBrickEventPath(e), cell, cell, c => PickupArt.Event(c, type));
            Add(SpriteManager.GetReadyEventBrickPath(e)!, cell, cell, c => PickupArt.ReadyEvent(c, type));
        }
        foreach (var b in Enum.GetValues<BUFF_TYPE>())
        {
            if (b == BUFF_TYPE.NONE)
                continue;
            var type = b;
            Add(SpriteManager.GetBuffPath(b), cell, cell, c => PickupArt.Buff(c, type));
            Add(SpriteManager.GetReadyBuffPath(b), cell, cell, c => PickupArt.ReadyBuff(c, type));
        }
        // No value is skipped here, so a new ITEM_TYPE member needs both a path and a painter.
        foreach (var i in Enum.GetValues<ITEM_TYPE>())
        {
            var type = i;
            Add(SpriteManager.GetItemPath(i), cell, cell, c => PickupArt.Item(c, type));
        }
        for (int i = 0; i < PickupArt.GemIcons; i++)
        {
            // Copied for the same reason as the colour above: the action would otherwise see i
            // after the loop has ended.
            int index = i;
            Add(SpriteManager.GetCoinIconPath(i), 96, 96, c => PickupArt.Gems(c, index, 96));
        }
        for (int i = 0; i < BallCount(); i++)
        {
            int index = i;
            Add(SpriteManager.GetBallIconPath(i), BallArt.Size, BallArt.Size, c => BallArt.Ball(c, index));
        }
        Add(BallSkin.SplashPicturePath, BallArt.Size, BallArt.Size, BallArt.SkillBall);

        // The size is given twice, once for the canvas and once for the painter, and the two must
        // be changed together. The same holds for the pictures below that pass their size on.
        foreach (var (name, color) in UiArt.Buttons)
            Add($"ui/button_{name}", 320, 120, c => UiArt.Button(c, color, 320, 120));
        Add("ui/button_close", 96, 96, c => UiArt.CloseButton(c, 96));
        Add("ui/popup_panel", 600, 720, c => UiArt.Panel(c, 600, 720));
        Add("ui/star_on", cell, cell, c => UiArt.Star(c, cell, true));
        Add("ui/star_off", cell, cell, c => UiArt.Star(c, cell, false));
        Add("ui/star_gauge_back", 512, 48, c => UiArt.GaugeBack(c, 512, 48));
        Add("ui/star_gauge_fill", 512, 48, c => UiArt.GaugeFill(c, 512, 48));
        Add("ui/hand", 160, 160, c => UiArt.Hand(c, 160));
        Add("ui/icon", IconArt.Size, IconArt.Size, IconArt.Icon);
        foreach (var theme in Enum.GetValues<MAP_THEME_TYPE>())
        {
            var th = theme;
            Add(SpriteManager.GetThemeBackgroundPath(theme), 540, 960, c => UiArt.Background(c, th, 540, 960));
            Add(SpriteManager.GetThemeFieldPath(theme), 360, 400, c => UiArt.Field(c, th, 360, 400));
        }
        for (int f = 0; f < EffectArt.ExplosionFrames; f++)
        {
            int frame = f;
            // File names count from 01 while the painter counts from 0, so frame 0 is drawn into
            // explosion_01.
            Add($"effect/explosion_{f + 1:D2}", 256, 256, c => EffectArt.Explosion(c, 256, frame));
        }
        Add("effect/ring", 256, 256, c => EffectArt.Ring(c, 256));
        Add("effect/spark", 64, 64, c => EffectArt.Spark(c, 64));
        Add("effect/laser_beam", 64, 512, c => EffectArt.LaserBeam(c, 64, 512));
        Add("effect/lightning", 96, 512, c => EffectArt.Lightning(c, 96, 512));
        return list;
    }

    /// <summary>The balls of the ball table; the table decides how many skins there are.</summary>
    private static int BallCount()
    {
        var file = System.IO.Path.Combine(ArtWriter.ResourcesRoot, "Table", "ball.json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        // Uses the highest index and not the number of rows, since balls are looked up by index:
        // indexes 0, 1 and 4 give 5, and pictures for 2 and 3 are drawn too. An empty table makes
        // Max throw.
        return doc.RootElement.EnumerateArray().Max(e => e.GetProperty("index").GetInt32()) + 1;
    }
}
