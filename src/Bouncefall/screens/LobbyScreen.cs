/*
 * Builds the lobby's object tree in code and hands the finished pieces to the components that run
 * it. Build reads the canvas height once and passes it to the top, logo and button builders, which
 * place their objects from the centre with y upwards and pin them to an edge; the carousel stays
 * centred. Each builder adds a component, then fills its public fields with the buttons, labels
 * and images it makes, so the lobby's behaviour is left to those components. Later children lie
 * over earlier ones, so the order of creation is also the order of depth. Colours, pictures and
 * raised shapes come from LobbyLook, and icons are drawn from simple shapes when no picture is
 * found.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Builds the lobby's objects: the top with the gem counter, the theme carousel and the button panel.</summary>
public static class LobbyScreen
{
    /// <summary>
    /// Shared by the cards, the lock veil, the carousel's height, the name plate and the arrows, so
    /// changing it moves them together. The brick grid in BuildPreview has a fixed cell size and
    /// doesn't scale with it.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(520f, 580f);
    /// <summary>
    /// Side of the four bottom buttons; the top pair passes its own 84.
    /// </summary>
    public const float RoundButtonSize = 100f;

    /// <summary>
    /// The components returned by the builders are dropped here, since they already live on the
    /// objects under the root.
    /// </summary>
    public static void Build(Transform canvas)
    {
        // Read once so that all offsets and pins are worked out from the same height.
        float h = Canvas.Size.Y;
        var root = UiFactory.Stretch("Lobby", canvas);
        BuildTop(root.Transform, h);
        BuildLogo(root.Transform, h);
        BuildMap(root.Transform, new Vector2(0f, 20f));
        BuildButtonBar<UILobbyButtons>(root.Transform, h);
    }

    /// <summary>
    /// The strip is 110 high with its centre 62 below the top edge, which leaves a gap of 7. With a
    /// height of 1280 the centre is at 578 and the strip's top at 633, against an edge at 640.
    /// </summary>
    private static UILobbyTop BuildTop(Transform parent, float h)
    {
        var go = UiFactory.PinToEdge(UiFactory.Rect(nameof(UILobbyTop), parent, new Vector2(Canvas.ReferenceWidth, 110f), new Vector2(0f, h / 2f - 62f)), 1f, h);
        var top = go.AddComponent<UILobbyTop>();
        // Only an empty holder of the gem counter's size is made here; the component receives its
        // transform as the place for the counter.
        top.m_transRootGem = UiFactory.Rect("GemRoot", go.Transform, UIGem.Size, new Vector2(220f, 0f)).Transform;
        top.m_btnCoinPig = BuildCoinPigButton(go.Transform, new Vector2(40f, 0f));
        return top;
    }

    /// <summary>The coin bank's button: a round pig face.</summary>
    private static UIButton BuildCoinPigButton(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("BtnCoinPig", parent, new Vector2(76f, 76f), position);
        LobbyLook.Raised(go, UIPopupCoinPig.Pink, UIPopupCoinPig.PinkDark, ShapeKind.Circle, 38f, 5f);
        // A fully transparent circle takes the pointer. At 84 wide it reaches 4 beyond the 76 face
        // on each side, so a press just outside the pig still counts.
        UiFactory.Image(UiFactory.Rect("Hit", go.Transform, new Vector2(84f, 84f)), new Color(0f, 0f, 0f, 0f), ShapeKind.Circle, raycastTarget: true);
        var snout = UiFactory.Rect("Snout", go.Transform, new Vector2(34f, 24f), new Vector2(0f, -4f));
        UiFactory.Image(snout, UIPopupCoinPig.PinkDark, ShapeKind.Circle);
        // Mirrors the pair of features about the middle: nostrils at -7 and 7 on the snout, eyes
        // at -16 and 16 on the face.
        foreach (float side in new[] { -1f, 1f })
        {
            var nostril = UiFactory.Rect("Nostril", snout.Transform, new Vector2(7f, 9f), new Vector2(side * 7f, 0f));
            UiFactory.Image(nostril, Color.FromBytes(150, 50, 84), ShapeKind.Circle);
            var eye = UiFactory.Rect("Eye", go.Transform, new Vector2(9f, 11f), new Vector2(side * 16f, 14f));
            UiFactory.Image(eye, PopupLayout.Ink, ShapeKind.Circle);
        }
        return go.AddComponent<UIButton>();
    }

    /// <summary>
    /// The shadow is created first so that it lies behind the title, 3 to the right and 5 down.
    /// Both labels are siblings, so each needs its own pin to the top; pinning only one would pull
    /// them apart when the height changes.
    /// </summary>
    private static void BuildLogo(Transform parent, float h)
    {
        float y = h / 2f - 175f;
        var shadow = LobbyLook.Label(parent, "LogoShadow", new Vector2(640f, 100f), new Vector2(3f, y - 5f), 76f, new Color(0f, 0f, 0f, 0.35f));
        shadow.Text = "BOUNCEFALL";
        UiFactory.PinToEdge(shadow.GameObject, 1f, h);
        var logo = LobbyLook.Label(parent, "Logo", new Vector2(640f, 100f), new Vector2(0f, y), 76f, Color.White);
        logo.Text = "BOUNCEFALL";
        UiFactory.PinToEdge(logo.GameObject, 1f, h);
    }

    // ---- theme carousel ----

    private static UILobbyMap BuildMap(Transform parent, Vector2 position)
    {
        // The 120 added to the card's height leaves 60 above and below it, room for the name plate
        // that straddles the card's top edge.
        var go = UiFactory.Rect(nameof(UILobbyMap), parent, new Vector2(Canvas.ReferenceWidth, PreviewSize.Y + 120f), position);
        var map = go.AddComponent<UILobbyMap>();
        // Only the cards hang under this holder. The name plate and arrows are its siblings, so
        // moving the holder leaves them where they are.
        var slide = UiFactory.Rect("RootMap", go.Transform, PreviewSize);
        map.m_transRootMap = slide.Transform;
        // The enum sets how many cards are built, and BuildPreview uses the same index in
        // LobbyLook.ThemeColors. A new theme therefore needs a colour pair there too, or the
        // lookup goes out of range.
        int themes = Enum.GetValues<MAP_THEME_TYPE>().Length;
        map.m_arrayMaps = new UILobbyPreviewMap[themes];
        map.m_arraySpriteNamePad = new Picture?[themes];
        for (int i = 0; i < themes; i++)
        {
            // No position is given to a card, so they are all created at the same spot in the
            // holder; spreading or choosing among them is not done here.
            map.m_arrayMaps[i] = BuildPreview(slide.Transform, i);
            // An entry is null when the theme's picture is not found, so readers of this array
            // must allow for that. Theme 1 looks for "lobby/theme_name_01".
            map.m_arraySpriteNamePad[i] = LobbyLook.Quiet(LobbyLook.GetThemeNamePadPath(i));
        }

        // The centre is at 290 + 8 = 298 and the plate is 72 high, so it runs from 262 to 334
        // across the card's top edge at 290.
        var name = UiFactory.Rect("ThemeName", go.Transform, new Vector2(300f, 72f), new Vector2(0f, PreviewSize.Y / 2f + 8f));
        var nameEdge = UiFactory.Rect("Edge", name.Transform, new Vector2(300f, 72f), new Vector2(0f, -6f));
        UiFactory.Image(nameEdge, LobbyLook.Shade, ShapeKind.RoundedRectangle, 36f);
        var pad = UiFactory.Rect("Pad", name.Transform, new Vector2(300f, 72f));
        // Starts in the first theme's frame colour. The pad takes the pointer, while the button
        // sits on its parent.
        map.m_imgThemeNamePad = UiFactory.Image(pad, LobbyLook.ThemeColors[0].frame, ShapeKind.RoundedRectangle, 36f, raycastTarget: true);
        map.m_textTheme = LobbyLook.Label(name.Transform, "Text", new Vector2(280f, 60f), new Vector2(0f, 2f), 40f, Color.White);
        map.m_btnThemeName = name.AddComponent<UIButton>();

        map.m_btnPrev = Arrow(go.Transform, "Prev", -1f);
        map.m_btnNext = Arrow(go.Transform, "Next", 1f);
        return map;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and it sets the position, the nudge and the turn
    /// alike. The centre lies at 260 + 46 = 306 from the middle, so the 76 wide circle starts 8
    /// beyond the card's edge.
    /// </summary>
    private static UIButton Arrow(Transform parent, string name, float side)
    {
        var go = UiFactory.Rect(name, parent, new Vector2(76f, 76f), new Vector2(side * (PreviewSize.X / 2f + 46f), 0f));
        LobbyLook.Raised(go, Color.White, Color.FromBytes(170, 186, 214), ShapeKind.Circle, 38f, 5f);
        // The area for pressing is larger than the circle, most of all in height: 96 by 120
        // against 76 by 76.
        var hit = UiFactory.Rect("Hit", go.Transform, new Vector2(96f, 120f));
        UiFactory.Image(hit, new Color(0f, 0f, 0f, 0f), raycastTarget: true);
        var arrow = UiFactory.Rect("Arrow", go.Transform, new Vector2(30f, 34f), new Vector2(side * 3f, 0f));
        UiFactory.Image(arrow, LobbyLook.RoundButtonDark, ShapeKind.Triangle);
        // The triangle points up when unturned, so -90 degrees aims it right for side 1 and 90
        // degrees aims it left for side -1.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f * side);
        return go.AddComponent<UIButton>();
    }

    /// <summary>
    /// Column 0 is the leftmost and 3 the middle; row 0 is the top. The colour number is cast to
    /// BRICK_COLOR_TYPE, so it must be one that BrickLook has a palette for, and hp is only printed
    /// on the brick.
    /// </summary>
    private static readonly (int column, int row, int color, int hp)[] s_previewBricks =
    [
        (0, 0, 0, 12), (1, 0, 4, 8), (3, 0, 7, 21), (4, 0, 8, 5), (6, 0, 5, 17),
        (0, 1, 1, 9), (2, 1, 6, 14), (3, 1, 3, 6), (5, 1, 0, 11),
        (1, 2, 8, 3), (2, 2, 2, 7), (4, 2, 4, 10), (5, 2, 7, 4), (6, 2, 1, 2),
        (0, 3, 5, 4), (3, 3, 0, 1), (6, 3, 6, 6),
    ];

    /// <summary>A theme's card: framed board, a few numbered bricks, the aim line and the balls; the lock on top.</summary>
    private static UILobbyPreviewMap BuildPreview(Transform parent, int theme)
    {
        var (boardColor, frameColor) = LobbyLook.ThemeColors[theme];
        var go = UiFactory.Rect(nameof(UILobbyPreviewMap), parent, PreviewSize);
        var preview = go.AddComponent<UILobbyPreviewMap>();
        // The card is a child of its own so that the effect can scale it without scaling the lock,
        // which is added beside it.
        var card = UiFactory.Rect("Card", go.Transform, PreviewSize);
        var frame = LobbyLook.Raised(card, frameColor, LobbyLook.Shade, ShapeKind.RoundedRectangle, 40f, 10f);
        // Takes 18 off each side, so the frame shows as an even border around a board of 484 by
        // 544.
        var boardSize = PreviewSize - new Vector2(36f, 36f);
        var board = UiFactory.Rect("Board", card.Transform, boardSize);
        var boardImage = LobbyLook.Picture(board, LobbyLook.GetThemePreviewPath(theme), boardColor, ShapeKind.RoundedRectangle, 28f);
        // Only the plain shape gets a gradient, towards 70 per cent of its colour; a found picture
        // keeps the white tint set by LobbyLook.Picture.
        if (boardImage.Sprite == null)
            boardImage.GradientColor = Mul(boardColor, 0.7f);
        _ = frame;

        // Bricks are 58 wide in cells of 64, which leaves gaps of 6. Seven columns run from -192
        // to 192, so starting at -3 cells centres the grid.
        const float cell = 64f;
        float left = -3f * cell;
        // Rows count downwards from here: row 0 is at 272 - 60 = 212 and row 3 at 212 - 192 = 20.
        float topRow = boardSize.Y / 2f - 60f;
        foreach (var (column, row, color, hp) in s_previewBricks)
        {
            var brick = UiFactory.Rect("Brick", board.Transform, new Vector2(cell - 6f, cell - 6f), new Vector2(left + column * cell, topRow - row * cell));
            var shade = UiFactory.Rect("Shadow", brick.Transform, new Vector2(cell - 6f, cell - 6f), new Vector2(3f, -4f));
            UiFactory.Image(shade, BrickLook.Shadow, ShapeKind.RoundedRectangle, 10f);
            var face = UiFactory.Rect("Face", brick.Transform, new Vector2(cell - 6f, cell - 6f));
            UiFactory.Image(face, BrickLook.GetPalette((BRICK_COLOR_TYPE)color), ShapeKind.RoundedRectangle, 10f);
            LobbyLook.Label(brick.Transform, "Hp", new Vector2(cell, 40f), new Vector2(0f, 1f), 28f, Color.FromBytes(30, 30, 40)).Text =
                hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // aim line from the launch ball up towards the bricks, as dots
        float launchY = -boardSize.Y / 2f + 54f;
        // Made unit length so that the dots are exactly 30 apart along the slope. The direction is
        // about (0.39, 0.92), which puts the ninth dot near (125, 31), just below the brick in
        // column 5 of row 2.
        var aim = Vector2.Normalize(new Vector2(0.42f, 1f));
        for (int i = 1; i <= 9; i++)
        {
            var dot = UiFactory.Rect("Aim", board.Transform, new Vector2(10f, 10f), new Vector2(20f, launchY) + aim * (30f * i));
            // The dots fade with distance, from an alpha of 0.69 at the first to 0.21 at the
            // ninth.
            UiFactory.Image(dot, new Color(1f, 1f, 1f, 0.75f - i * 0.06f), ShapeKind.Circle);
        }
        var line = UiFactory.Rect("BottomLine", board.Transform, new Vector2(boardSize.X - 40f, 4f), new Vector2(0f, launchY - 24f));
        UiFactory.Image(line, new Color(1f, 1f, 1f, 0.3f));

        var balls = new UIImage[3];
        // The balls share a root at the point where the aim line starts, so the effect can lift
        // them together. The first ball sits on that point and the others trail to its left in
        // steps of 34.
        var ballRoot = UiFactory.Rect("Balls", board.Transform, new Vector2(120f, 40f), new Vector2(20f, launchY));
        for (int i = 0; i < balls.Length; i++)
        {
            var ball = UiFactory.Rect("Ball", ballRoot.Transform, new Vector2(UILobbyPreviewMap.PlainBallSize, UILobbyPreviewMap.PlainBallSize), new Vector2(-34f * i, 0f));
            balls[i] = UiFactory.Image(ball, BallSkin.BallColor, ShapeKind.Circle);
        }
        preview.m_arrayImgBall = balls;

        // the effect: the card settles in and the balls hop once
        var anim = go.AddComponent<Animator>();
        // Keeps the effect running at its own pace whatever the game's time scale is.
        anim.UseUnscaledTime = true;
        // The state is only registered here; it has to be played by name through m_animEffect.
        // Progress t runs from 0 to 1 over 0.6 seconds.
        anim.AddState(new AnimationState(UILobbyPreviewMap.EffectAnimationName, 0.6f, t =>
        {
            // The ease-out-back curve goes a little past 1 before it settles, which gives the card
            // its small bounce.
            float s = Util.EasingCurve.GetValue(0.94f, 1f, t, Util.EasingCurve.EASING_TYPE.easeOutBack);
            card.Transform.LocalScale = new Vector3(s, s, 1f);
            // A parabola that is 0 at both ends and 26 at t = 0.5, so the balls land exactly where
            // they started. The position is set outright, so its base must match the one given to
            // the ball root above.
            float hop = 26f * 4f * t * (1f - t);
            ballRoot.Transform.LocalPosition = new Vector3(20f, launchY + hop, 0f);
        }));
        preview.m_animEffect = anim;

        // Added last so that it covers the card. It is left active, so an open theme needs its
        // lock hidden through m_objLock.
        BuildLock(go.Transform, preview);
        return preview;
    }

    /// <summary>
    /// All parts of the lock, the buy button included, are children of the veil, so switching that
    /// one object shows or hides them together. The veil takes the pointer over the whole card.
    /// </summary>
    private static void BuildLock(Transform parent, UILobbyPreviewMap preview)
    {
        var veil = UiFactory.Rect("Lock", parent, PreviewSize);
        UiFactory.Image(veil, LobbyLook.LockVeil, ShapeKind.RoundedRectangle, 40f, raycastTarget: true);
        preview.m_objLock = veil;

        var padlock = UiFactory.Rect("Padlock", veil.Transform, new Vector2(110f, 130f), new Vector2(0f, 130f));
        var shackle = UiFactory.Rect("Shackle", padlock.Transform, new Vector2(76f, 86f), new Vector2(0f, 30f));
        UiFactory.Image(shackle, Color.FromBytes(200, 208, 222), ShapeKind.RoundedRectangle, 38f);
        // Painted over the shackle in the veil's colour to make it look like an open arch; nothing
        // is cut out. The body comes later and hides the arch's lower end.
        var hole = UiFactory.Rect("Hole", shackle.Transform, new Vector2(44f, 60f), new Vector2(0f, 6f));
        UiFactory.Image(hole, LobbyLook.LockVeil, ShapeKind.RoundedRectangle, 22f);
        var body = UiFactory.Rect("Body", padlock.Transform, new Vector2(110f, 80f), new Vector2(0f, -22f));
        LobbyLook.Raised(body, LobbyLook.Gold, LobbyLook.GoldDark, ShapeKind.RoundedRectangle, 16f, 6f);
        var keyhole = UiFactory.Rect("Keyhole", body.Transform, new Vector2(18f, 18f), new Vector2(0f, 4f));
        UiFactory.Image(keyhole, LobbyLook.GoldDark, ShapeKind.Circle);

        preview.m_textEnableOpen = LobbyLook.Label(veil.Transform, "EnableOpen", new Vector2(460f, 50f), new Vector2(0f, 20f), 34f, new Color(1f, 1f, 1f, 0.8f));
        preview.m_textOpenLevel = LobbyLook.Label(veil.Transform, "OpenLevel", new Vector2(460f, 64f), new Vector2(0f, -32f), 50f, Color.White);

        var buy = UiFactory.Rect("BuyTheme", veil.Transform, new Vector2(300f, 104f), new Vector2(0f, -170f));
        LobbyLook.Raised(buy, LobbyLook.Play, LobbyLook.PlayDark, ShapeKind.RoundedRectangle, 30f, 7f);
        // LobbyLook.Raised puts its images on children, which leaves the button's own object free
        // for this transparent one that takes the pointer.
        UiFactory.Image(buy, new Color(0f, 0f, 0f, 0f), ShapeKind.RoundedRectangle, 30f, raycastTarget: true);
        preview.m_btnBuyTheme = buy.AddComponent<UIButton>();
        preview.m_textOpen = LobbyLook.Label(buy.Transform, "Open", new Vector2(280f, 40f), new Vector2(0f, 20f), 32f, Color.White);
        // The icon and the price share PriceY to stay on one line. The preview keeps both, so it
        // can place them as a pair.
        var gem = LobbyLook.GemIcon(buy.Transform, 36f, new Vector2(-40f, UILobbyPreviewMap.PriceY));
        preview.m_rectGemIcon = gem.GetComponent<UIRect>()!;
        preview.m_textGemCount = LobbyLook.Label(buy.Transform, "GemCount", new Vector2(160f, 40f), new Vector2(40f, UILobbyPreviewMap.PriceY), 34f, Color.White, TextAlign.MiddleLeft);
    }

    /// <summary>
    /// Alpha is left alone, so a factor below 1 darkens a colour without making it more
    /// see-through.
    /// </summary>
    private static Color Mul(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    // ---- button panel ----

    /// <summary>Either bar variant with the same layout; only the panel variant names the level to play.</summary>
    public static T BuildButtonBar<T>(Transform parent, float h) where T : UILobbyButtonBar, new()
    {
        // The object is switched off while the component is added and its fields are filled, so
        // that code which waits for activation finds them set.
        var go = UiFactory.Stretch(typeof(T).Name, parent);
        go.SetActive(false);
        var bar = go.AddComponent<T>();
        var captions = new List<(UIText, string)>();

        // the small top-left pair
        float topY = h / 2f - 62f;
        (bar.m_btnSetting, bar.m_objAlertSetting) = Round(go.Transform, "Setting", new Vector2(-300f, topY), 84f, DrawGear, captions, null);
        (bar.m_btnRank, bar.m_objAlertRank) = Round(go.Transform, "Rank", new Vector2(-200f, topY), 84f, DrawPodium, captions, null);

        // the play button, with the level to play above its label
        var play = UiFactory.Rect("Play", go.Transform, new Vector2(440f, 130f), new Vector2(0f, -h / 2f + 290f));
        // The raised shapes, labels and hit area are all children or parts of this object, so the
        // pulse below scales them as one.
        LobbyLook.Raised(play, LobbyLook.Play, LobbyLook.PlayDark, ShapeKind.RoundedRectangle, 50f, 10f);
        UiFactory.Image(play, new Color(0f, 0f, 0f, 0f), ShapeKind.RoundedRectangle, 50f, raycastTarget: true);
        bar.m_btnPlay = play.AddComponent<UIButton>();
        var level = LobbyLook.Label(play.Transform, "Level", new Vector2(400f, 36f), new Vector2(0f, 32f), 30f, new Color(1f, 1f, 1f, 0.85f));
        // The level label is made for both variants but handed only to this one; in the other it
        // stays empty.
        if (bar is UILobbyButtons withLevel)
            withLevel.m_textLevel = level;
        // Moved down by 12 when the level is shown above it, and centred when it is not.
        bar.m_textPlay = LobbyLook.Label(play.Transform, "PlayLabel", new Vector2(400f, 70f), new Vector2(0f, bar is UILobbyButtons ? -12f : 0f), 62f, Color.White);
        var pulse = play.AddComponent<Animator>();
        pulse.UseUnscaledTime = true;
        pulse.AddState(new AnimationState("Breathe", 1.6f, t =>
        {
            // The sine is 0 at t = 0 and t = 1, so the loop joins without a jump. The scale peaks
            // at 1.035 a quarter of the way through and falls to 0.965 at three quarters.
            float s = 1f + 0.035f * MathF.Sin(t * MathF.PI * 2f);
            play.Transform.LocalScale = new Vector3(s, s, 1f);
        }, loop: true));
        pulse.Play("Breathe");

        // the bottom panel of four
        float barY = -h / 2f + 92f;
        // Reaches 20 past the reference width on each side and 10 below the bottom edge, so the
        // lower corners fall outside the view. It takes the pointer, which covers the gaps between
        // the buttons.
        var panel = UiFactory.Rect("Panel", go.Transform, new Vector2(Canvas.ReferenceWidth + 40f, 184f), new Vector2(0f, barY - 10f));
        UiFactory.Image(panel, LobbyLook.Bar, ShapeKind.RoundedRectangle, 40f, raycastTarget: true);
        var edge = UiFactory.Rect("Edge", panel.Transform, new Vector2(Canvas.ReferenceWidth + 40f, 4f), new Vector2(0f, 92f));
        UiFactory.Image(edge, LobbyLook.BarEdge);
        // The centres are 170 apart, the same as the width of a caption in Round, so neighbouring
        // captions meet without overlapping.
        float[] xs = [-255f, -85f, 85f, 255f];
        (bar.m_btnShop, bar.m_objAlertShop) = Round(go.Transform, "Shop", new Vector2(xs[0], barY + 14f), RoundButtonSize, DrawGem, captions, "Normal27");
        (bar.m_btnDailyFree, bar.m_objAlertDailyFree) = Round(go.Transform, "DailyFree", new Vector2(xs[1], barY + 14f), RoundButtonSize, DrawGift, captions, "Normal250");
        (bar.m_btnPass, bar.m_objAlertPass) = Round(go.Transform, "Pass", new Vector2(xs[2], barY + 14f), RoundButtonSize, DrawTicket, captions, "Normal221");
        (bar.m_btnLevelList, bar.m_objAlertLevelList) = Round(go.Transform, "LevelList", new Vector2(xs[3], barY + 14f), RoundButtonSize, DrawPath, captions, "Normal106");
        // Holds the four bottom buttons only, because the top pair passes no key. The pinning that
        // follows goes over the direct children, so every button must be created before it.
        bar.m_captions = captions.ToArray();
        // the top pair stays under the top edge, the rest on the bottom, when the window changes shape
        foreach (var child in go.Transform.Children.ToArray())
            UiFactory.PinToEdge(child.GameObject, child == bar.m_btnSetting.Transform || child == bar.m_btnRank.Transform ? 1f : 0f, h);
        // Comes last, once the fields are filled and the children are pinned.
        go.SetActive(true);
        return bar;
    }

    /// <summary>A raised round button with its icon (a picture when it ships), an alert dot and an optional caption.</summary>
    private static (UIButton, GameObject) Round(Transform parent, string name, Vector2 position, float size,
        Action<Transform, float> drawIcon, List<(UIText, string)> captions, string? captionKey)
    {
        // The name is also part of the icon's path, so "Shop" looks for "lobby/icon_Shop";
        // renaming a button changes which picture is found.
        var go = UiFactory.Rect(name, parent, new Vector2(size, size), position);
        LobbyLook.Raised(go, LobbyLook.RoundButton, LobbyLook.RoundButtonDark, ShapeKind.Circle, size / 2f, size * 0.07f);
        UiFactory.Image(go, new Color(0f, 0f, 0f, 0f), ShapeKind.Circle, raycastTarget: true);
        var icon = UiFactory.Rect("Icon", go.Transform, new Vector2(size * 0.6f, size * 0.6f));
        var picture = LobbyLook.Quiet(LobbyLook.GetButtonIconPath(name));
        // A found picture replaces the drawn icon entirely. Either one fills 60 per cent of the
        // button, 60 for a size of 100.
        if (picture != null)
            UiFactory.Image(icon, Color.White).Sprite = picture;
        else
            drawIcon(icon.Transform, size * 0.6f);
        // At a size of 100 the centre is at (36, 36), about 51 from the middle, so the dot sits on
        // the circle's rim at the upper right. It is returned visible, and the caller's component
        // decides when to hide it.
        var alert = UiFactory.Rect("Alert", go.Transform, new Vector2(size * 0.28f, size * 0.28f), new Vector2(size * 0.36f, size * 0.36f));
        UiFactory.Image(alert, LobbyLook.Alert, ShapeKind.Circle);
        LobbyLook.Label(alert.Transform, "Mark", new Vector2(size * 0.28f, size * 0.28f), new Vector2(0f, 1f), size * 0.22f, Color.White).Text = "!";
        if (captionKey != null)
        {
            // Centred 24 below the button's lower edge. The text stays empty here; the label is
            // stored with its key so that the bar can fill it in.
            var caption = LobbyLook.Label(go.Transform, "Caption", new Vector2(170f, 34f), new Vector2(0f, -size / 2f - 24f), 26f, Color.White);
            captions.Add((caption, captionKey));
        }
        return (go.AddComponent<UIButton>(), alert);
    }

    /// <summary>
    /// The building block of the drawn icons. Callers give sizes and offsets as fractions of the
    /// icon's side, measured from its centre, and the rotation in degrees. A later part covers an
    /// earlier one, so the order of calls matters.
    /// </summary>
    private static GameObject Part(Transform parent, string name, Vector2 size, Vector2 position, Color color, ShapeKind shape, float radius = 6f, float rotation = 0f)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        UiFactory.Image(go, color, shape, radius);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return go;
    }

    private static void DrawGem(Transform t, float s) => LobbyLook.GemIcon(t, s * 0.95f, Vector2.Zero);

    private static void DrawGift(Transform t, float s)
    {
        Part(t, "Box", new Vector2(s * 0.8f, s * 0.6f), new Vector2(0f, -s * 0.14f), LobbyLook.Alert, ShapeKind.RoundedRectangle);
        Part(t, "Lid", new Vector2(s * 0.92f, s * 0.22f), new Vector2(0f, s * 0.2f), Color.FromBytes(255, 110, 110), ShapeKind.RoundedRectangle);
        // Drawn after the box and lid so that it crosses both. It ends at 0.37 of the side above
        // the centre, where the two bows meet it.
        Part(t, "Ribbon", new Vector2(s * 0.16f, s * 0.82f), new Vector2(0f, -s * 0.04f), LobbyLook.Gold, ShapeKind.Rectangle);
        Part(t, "BowL", new Vector2(s * 0.3f, s * 0.2f), new Vector2(-s * 0.14f, s * 0.38f), LobbyLook.Gold, ShapeKind.Circle);
        Part(t, "BowR", new Vector2(s * 0.3f, s * 0.2f), new Vector2(s * 0.14f, s * 0.38f), LobbyLook.Gold, ShapeKind.Circle);
    }

    private static void DrawTicket(Transform t, float s)
    {
        Part(t, "Ticket", new Vector2(s * 0.95f, s * 0.62f), Vector2.Zero, LobbyLook.Gold, ShapeKind.RoundedRectangle, 10f, 12f);
        var star = LobbyLook.Star(t, s * 0.42f, Vector2.Zero, Color.White);
        // The star is a sibling of the ticket, not its child, so it needs the same 12 degree turn
        // to look printed on it.
        star.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
    }

    private static void DrawPath(Transform t, float s)
    {
        // The three roads form a U lying on its side, open to the left. Their lengths of 0.7 and
        // 0.52 are twice the dots' offsets of 0.35 and 0.26, so each road ends at the centre of a
        // dot.
        Part(t, "RoadA", new Vector2(s * 0.7f, s * 0.1f), new Vector2(0f, s * 0.26f), new Color(1f, 1f, 1f, 0.6f), ShapeKind.Rectangle);
        Part(t, "RoadB", new Vector2(s * 0.1f, s * 0.52f), new Vector2(s * 0.35f, 0f), new Color(1f, 1f, 1f, 0.6f), ShapeKind.Rectangle);
        Part(t, "RoadC", new Vector2(s * 0.7f, s * 0.1f), new Vector2(0f, -s * 0.26f), new Color(1f, 1f, 1f, 0.6f), ShapeKind.Rectangle);
        (float x, float y, Color c)[] dots =
        [
            (-0.35f, 0.26f, LobbyLook.PadComplete), (0.35f, 0.26f, LobbyLook.PadComplete),
            (0.35f, -0.26f, Color.White), (-0.35f, -0.26f, LobbyLook.PadLock),
        ];
        // Drawn after the roads to hide their ends and the brighter patches where two
        // half-transparent roads overlap.
        foreach (var (x, y, c) in dots)
            Part(t, "Dot", new Vector2(s * 0.32f, s * 0.32f), new Vector2(s * x, s * y), c, ShapeKind.Circle);
    }

    private static void DrawGear(Transform t, float s)
    {
        // Each bar passes through the centre and sticks out at both ends, so four bars at 0, 45,
        // 90 and 135 degrees give eight teeth.
        for (int i = 0; i < 4; i++)
            Part(t, "Tooth", new Vector2(s * 0.22f, s * 0.96f), Vector2.Zero, Color.White, ShapeKind.RoundedRectangle, 4f, i * 45f);
        Part(t, "Wheel", new Vector2(s * 0.74f, s * 0.74f), Vector2.Zero, Color.White, ShapeKind.Circle);
        // Painted in the button's face colour to look like a hole, so it must change whenever that
        // colour does.
        Part(t, "Hole", new Vector2(s * 0.32f, s * 0.32f), Vector2.Zero, LobbyLook.RoundButton, ShapeKind.Circle);
    }

    /// <summary>
    /// The three blocks stand on one line at 0.45 below the centre: each offset is half the height
    /// minus 0.45, as in 0.8 / 2 - 0.45 = -0.05 for the first. Changing a height means changing its
    /// offset as well.
    /// </summary>
    private static void DrawPodium(Transform t, float s)
    {
        Part(t, "Second", new Vector2(s * 0.3f, s * 0.5f), new Vector2(-s * 0.32f, -s * 0.2f), Color.FromBytes(210, 220, 236), ShapeKind.RoundedRectangle, 4f);
        Part(t, "First", new Vector2(s * 0.3f, s * 0.8f), new Vector2(0f, -s * 0.05f), LobbyLook.Gold, ShapeKind.RoundedRectangle, 4f);
        Part(t, "Third", new Vector2(s * 0.3f, s * 0.36f), new Vector2(s * 0.32f, -s * 0.27f), Color.FromBytes(226, 150, 96), ShapeKind.RoundedRectangle, 4f);
    }
}
