/*
 * Fills the host's template table with one builder per effect name; a builder assembles a new
 * object tree of sprites, lines or text and wires it to the behaviour that drives it. Effects that
 * play once go through OneShot, and their closure in m_animate receives progress 0..1 from
 * EffectOneShot. These closures compute each value they set from the progress alone, so an object
 * handed back to a pool starts over correctly at 0. The other builders only assemble parts and
 * fill the fields of their own behaviour, which does the moving. Spread and FadeBeams are the
 * animation steps shared between builders.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Registers the board's effect templates. Each is drawn from plain shapes through <see cref="EffectLook"/>; an
/// effect object's origin is where it is placed (a brick's centre or a cell).
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// The one-shot effects of hits and removals, each as many times as a game makes ahead of play: the numbers of four
    /// bricks broken within a second, with their hearts or pieces, and one of every event's.
    /// </summary>
    public static readonly string[] MadeAhead =
    [
        .. Enumerable.Repeat("EffectScore", 4), .. Enumerable.Repeat("EffectHeartExplosion", 3),
        .. EffectLook.Explosions.SelectMany(e => Enumerable.Repeat(e.template, 2)),
        "EffectBrickExplosionForce", "EffectBoom", "EffectMissileExplosion", "EffectBoomLine", "EffectBoomCross", "EffectOpenKey",
    ];

    /// <summary>
    /// Names registered here are repeated by hand in MadeAhead, so a renamed one-shot effect has to
    /// change in both places. Builders that serve several names are wrapped in lambdas that carry
    /// the name, colour and size.
    /// </summary>
    public static void Register(Host host)
    {
        var t = host.Templates;
        t.Register("EffectHeartExplosion", BuildHeart);
        // The loop variables are new in each pass, so each lambda keeps its own name and colour
        // although it runs later.
        foreach (var (name, color) in EffectLook.Explosions)
            t.Register(name, () => BuildPieces(name, color));
        // The last argument is the blast's base size: 1.1 here against 2.2 for EffectBoom, and
        // BuildBurst scales its parts from it.
        t.Register("EffectBrickExplosionForce", () => BuildBurst("EffectBrickExplosionForce", EffectLook.Flash, 1.1f));
        t.Register("EffectBoom", () => BuildBurst("EffectBoom", EffectLook.Fire, 2.2f));
        t.Register("EffectMissileExplosion", () => BuildBurst("EffectMissileExplosion", EffectLook.Fire, 1.2f));
        t.Register("EffectBoomLine", BuildBoomLine);
        t.Register("EffectBoomCross", BuildBoomCross);
        t.Register("EffectOpenKey", BuildOpenKey);
        // Score and lost-health numbers share a builder; the flag makes only the score shrink
        // while it fades.
        t.Register("EffectScore", () => BuildNumber("EffectScore", Color.White, true));
        t.Register("EffectReduceHp", () => BuildNumber("EffectReduceHp", EffectLook.Fire, false));
        t.Register("EffectMissile", BuildMissile);
        t.Register("EffectTarget", BuildTarget);
        t.Register("EffectGetGem", BuildGem);
        t.Register("EffectGetSplashPoint", BuildSplashPoint);
        t.Register("EffectAddLaser", BuildAddLaser);
        t.Register("EffectBigBoomExplosion", BuildBigBoom);
        // The beam and lightning names come from constants on their behaviours, and the builders
        // name their objects from the same constants.
        t.Register(EffectLaser.TemplateName, BuildLaser);
        t.Register(EffectLightning.TemplateName, BuildLightning);
    }

    /// <summary>
    /// Sets only the animation time; the life stays at EffectOneShot.LifeTime, 1 s. A 0.5 s
    /// animation therefore holds its last state for another half second, which is why the
    /// animations here reach alpha 0 at t = 1. The time must be above zero because progress is
    /// elapsed time divided by it. The caller still has to set m_animate, or nothing moves.
    /// </summary>
    private static (GameObject go, EffectOneShot shot) OneShot(string name, float animationTime)
    {
        var go = new GameObject(name);
        var shot = go.AddComponent<EffectOneShot>();
        shot.m_animationTime = animationTime;
        return (go, shot);
    }

    /// <summary>Six hearts leap out of the brick and fade.</summary>
    private static GameObject BuildHeart()
    {
        var (go, shot) = OneShot("EffectHeartExplosion", 0.6f);
        // Select is lazy, so ToArray is what creates the six sprites, once, and keeps them for the
        // animation to move.
        var hearts = Enumerable.Range(0, 6).Select(_ =>
            EffectLook.Sprite("Heart", go.Transform, ShapeKind.Circle, EffectLook.Heart, new Vector2(0.14f, 0.14f))).ToArray();
        shot.m_animate = t => Spread(hearts, t, 0.55f, EffectLook.Heart);
        return go;
    }

    /// <summary>Rectangle and triangle pieces fly apart; the explosion shows the set that fits the brick's shape.</summary>
    private static GameObject BuildPieces(string name, Color color)
    {
        var (go, shot) = OneShot(name, 0.5f);
        // The two piece sets hang under separate parents so that either can be hidden whole. The
        // animation moves both sets regardless of which is showing.
        var rect = new GameObject("Rectangle", go.Transform);
        var tri = new GameObject("Triangle", go.Transform);
        var rects = Enumerable.Range(0, 8).Select(_ =>
            EffectLook.Sprite("Piece", rect.Transform, ShapeKind.Rectangle, color, new Vector2(0.12f, 0.12f))).ToArray();
        var tris = Enumerable.Range(0, 8).Select(_ =>
            EffectLook.Sprite("Piece", tri.Transform, ShapeKind.Triangle, color, new Vector2(0.14f, 0.12f))).ToArray();
        var flash = EffectLook.Sprite("Flash", go.Transform, ShapeKind.RoundedRectangle, EffectLook.Flash, new Vector2(0.63f, 0.63f));
        shot.m_animate = t =>
        {
            Spread(rects, t, 0.6f, color);
            Spread(tris, t, 0.6f, color);
            // Squaring the remaining time makes the flash drop faster than the pieces: alpha is
            // 0.8 at the start and 0.2 at t = 0.5, where a straight fade would still be at 0.4.
            flash.Color = EffectLook.Flash.WithAlpha(0.8f * (1f - t) * (1f - t));
            flash.Transform.LocalScale = new Vector3(1f + 0.3f * t, 1f + 0.3f * t, 1f);
        };
        return go;
    }

    /// <summary>
    /// Blasts, missile hits and forced removals: the explosion's frames under a swelling shock ring when they ship,
    /// else a disc and a ring that swell out and fade.
    /// </summary>
    private static GameObject BuildBurst(string name, Color color, float size)
    {
        var (go, shot) = OneShot(name, 0.5f);
        // Frames returns null if even one picture is missing, so a partial set falls through to
        // the plain shapes. The choice is made when the object is built and holds for its whole
        // life, pooled reuse included.
        if (EffectLook.Frames(EffectLook.ExplosionLook, EffectLook.ExplosionFrames) is { } frames)
        {
            // the frames carry their glow in a margin, so they are drawn a little larger than the blast
            var fire = EffectLook.Sprite(EffectLook.ExplosionLook, go.Transform, ShapeKind.Circle, color, new Vector2(size * 1.3f, size * 1.3f), EffectLook.Order + 1);
            // Keeps the default order, one below the fire, so the ring shows only where it grows
            // past the frames.
            var ring = EffectLook.Sprite("ring", go.Transform, ShapeKind.Circle, color, new Vector2(size * 1.2f, size * 1.2f));
            shot.m_animate = t =>
            {
                // Each frame gets an equal share of the time: with 4 frames, t = 0.5 gives index
                // 2. At t = 1 the product is 4, one past the end, hence the Min.
                fire.Sprite = frames[Math.Min(frames.Length - 1, (int)(t * frames.Length))];
                float s = 0.7f + 0.3f * MathF.Sqrt(t);
                fire.Transform.LocalScale = new Vector3(s, s, 1f);
                // Opaque until t = 0.7, then a straight fall to zero: t = 0.85 gives 0.5. Dividing
                // by 0.3 keeps the two branches meeting at 1.
                fire.Color = Color.White.WithAlpha(t < 0.7f ? 1f : (1f - t) / 0.3f);
                // The square root makes the ring burst out quickly and then slow down: scale 0.3
                // at the start, 0.75 already at t = 0.25, and 1.2 at the end.
                float r = 0.3f + 0.9f * MathF.Sqrt(t);
                ring.Transform.LocalScale = new Vector3(r, r, 1f);
                ring.Color = Color.White.WithAlpha(0.9f * (1f - t));
            };
            return go;
        }
        var disc = EffectLook.Sprite("Disc", go.Transform, ShapeKind.Circle, color, new Vector2(size, size));
        var core = EffectLook.Sprite("Core", go.Transform, ShapeKind.Circle, EffectLook.Flash, new Vector2(size * 0.5f, size * 0.5f), EffectLook.Order + 1);
        shot.m_animate = t =>
        {
            // Disc and core share one scale, so the core stays half the disc's width as both swell
            // from 0.3 to full size.
            float s = 0.3f + 0.7f * MathF.Sqrt(t);
            disc.Transform.LocalScale = new Vector3(s, s, 1f);
            disc.Color = color.WithAlpha(0.85f * (1f - t));
            core.Transform.LocalScale = new Vector3(s, s, 1f);
            core.Color = EffectLook.Flash.WithAlpha(1f - t);
        };
        return go;
    }

    /// <summary>A beam along the row that narrows away; turned by the manager for a column.</summary>
    private static GameObject BuildBoomLine()
    {
        var (go, shot) = OneShot("EffectBoomLine", 0.5f);
        // A one-element array lets the single beam use the same fade as the cross.
        var beams = new[] { Beam(go.Transform, 0f) };
        shot.m_animate = t => FadeBeams(beams, t);
        return go;
    }

    /// <summary>Two crossing beams; turned by the manager for the X.</summary>
    private static GameObject BuildBoomCross()
    {
        var (go, shot) = OneShot("EffectBoomCross", 0.5f);
        var beams = new[] { Beam(go.Transform, 0f), Beam(go.Transform, 90f) };
        shot.m_animate = t => FadeBeams(beams, t);
        return go;
    }

    /// <summary>A blast beam's length as made, world units: long enough to cross the tallest board from any cell.</summary>
    public const float BeamLength = 30f;

    /// <summary>
    /// At angle 0 the long side lies along x. The angle is local to the parent, so turning the
    /// effect's root turns its beams together and keeps a cross at right angles.
    /// </summary>
    private static SpriteRenderer Beam(Transform parent, float angle)
    {
        var beam = EffectLook.Sprite("BoomBeam", parent, ShapeKind.Rectangle, EffectLook.Fire, new Vector2(BeamLength, 0.5f));
        beam.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return beam;
    }

    /// <summary>
    /// Only the local y scale shrinks, from 1 to 0.2, so a beam thins from 0.5 to 0.1 at full
    /// length. Local scale applies before the beam's own turn, so this also holds for the beam at
    /// 90 degrees.
    /// </summary>
    private static void FadeBeams(SpriteRenderer[] beams, float t)
    {
        foreach (var beam in beams)
        {
            beam.Transform.LocalScale = new Vector3(1f, 1f - 0.8f * t, 1f);
            beam.Color = EffectLook.Fire.WithAlpha(0.9f * (1f - t));
        }
    }

    /// <summary>The key swells over the opened brick and fades; its life counts from when it shows.</summary>
    private static GameObject BuildOpenKey()
    {
        var (go, shot) = OneShot("EffectOpenKey", 0.6f);
        var bow = EffectLook.Sprite("KeyBow", go.Transform, ShapeKind.Circle, EffectLook.Key, new Vector2(0.24f, 0.24f));
        bow.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        var shaft = EffectLook.Sprite("KeyShaft", go.Transform, ShapeKind.Rectangle, EffectLook.Key, new Vector2(0.08f, 0.34f));
        shaft.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        shot.m_animate = t =>
        {
            // Scaling the root moves the parts apart as they grow, so bow and shaft stay joined up
            // to the final 2.2. It also overwrites any scale a caller gave the object.
            float s = 1f + 1.2f * t;
            go.Transform.LocalScale = new Vector3(s, s, 1f);
            bow.Color = EffectLook.Key.WithAlpha(1f - t);
            shaft.Color = EffectLook.Key.WithAlpha(1f - t);
        };
        return go;
    }

    /// <summary>
    /// A number over a brick: rises from 0.2 to 0.5 in 0.5 s, then its alpha (and for the score its size) falls
    /// to nothing in 0.4 s.
    /// </summary>
    private static GameObject BuildNumber(string name, Color color, bool shrink)
    {
        // 0.9 s is the 0.5 s rise plus the 0.4 s fade. The closure multiplies t by the same 0.9 to
        // get seconds back, so these numbers must change together.
        var (go, shot) = OneShot(name, 0.9f);
        // No string is set here; the code that shows the number has to fill in this text.
        var text = EffectLook.Text("Text", go.Transform, color, 0.3f);
        shot.m_animate = t =>
        {
            float seconds = t * 0.9f;
            float rise = Math.Min(1f, seconds / 0.5f);
            text.Transform.LocalPosition = new Vector3(0f, 0.2f + 0.3f * rise, 0f);
            // Worked example: t = 0.8 is 0.72 s, so fade is 1 - 0.22 / 0.4 = 0.45. Max stops
            // rounding at the end from giving a negative alpha or scale.
            float fade = seconds <= 0.5f ? 1f : Math.Max(0f, 1f - (seconds - 0.5f) / 0.4f);
            text.Color = color.WithAlpha(fade);
            if (shrink)
                text.Transform.LocalScale = new Vector3(fade, fade, 1f);
        };
        return go;
    }

    /// <summary>
    /// The parts are laid out pointing up, head at +y and flame at -y. EffectMissile subtracts 90
    /// degrees from its flight angle to suit that, so a missile drawn another way round would fly
    /// askew.
    /// </summary>
    private static GameObject BuildMissile()
    {
        var go = new GameObject("EffectMissile");
        var missile = go.AddComponent<EffectMissile>();
        // EffectMissile moves the outer object but turns only this root, so it must be set before
        // Play is called.
        missile.m_transRoot = new GameObject("Root", go.Transform).Transform;
        EffectLook.Sprite("MissileBody", missile.m_transRoot, ShapeKind.RoundedRectangle, EffectLook.Missile, new Vector2(0.12f, 0.3f));
        EffectLook.Sprite("MissileHead", missile.m_transRoot, ShapeKind.Triangle, EffectLook.Target, new Vector2(0.12f, 0.1f))
            .Transform.LocalPosition = new Vector3(0f, 0.19f, 0f);
        EffectLook.Sprite("MissileFlame", missile.m_transRoot, ShapeKind.Circle, EffectLook.Fire, new Vector2(0.12f, 0.16f))
            .Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        return go;
    }

    /// <summary>The crosshair on a missile's target, pulsing until the missile lands.</summary>
    private static GameObject BuildTarget()
    {
        // Has no lifetime of its own: the pulse runs until other code hides or removes the object.
        var go = new GameObject("EffectTarget");
        var ring = EffectLook.Sprite("TargetRing", go.Transform, ShapeKind.Circle, EffectLook.Target.WithAlpha(0.45f), new Vector2(0.56f, 0.56f));
        EffectLook.Sprite("TargetCross", go.Transform, ShapeKind.Rectangle, EffectLook.Target, new Vector2(0.6f, 0.05f), EffectLook.Order + 1);
        EffectLook.Sprite("TargetCross", go.Transform, ShapeKind.Rectangle, EffectLook.Target, new Vector2(0.05f, 0.6f), EffectLook.Order + 1);
        // Only the ring is handed to the pulse; the two cross bars keep their size.
        go.AddComponent<Pulse>().m_target = ring.Transform;
        return go;
    }

    private static GameObject BuildGem()
    {
        var go = new GameObject("EffectGetGem");
        var gem = go.AddComponent<EffectGetGem>();
        var sprite = new GameObject("Gem", go.Transform).AddComponent<SpriteRenderer>();
        var picture = Resources.LoadPicture(SpriteManager.GetCoinIconPath(0));
        sprite.Sprite = picture;
        sprite.Shape = ShapeKind.Diamond;
        // White leaves the picture's own colours unchanged; the gem colour is only for the plain
        // diamond.
        sprite.Color = picture != null ? Color.White : EffectLook.Gem;
        sprite.Size = new Vector2(0.3f, 0.3f);
        sprite.SortingOrder = EffectLook.Order + 5;
        gem.m_transGem = sprite.Transform;
        var sparkle = EffectLook.Sprite("GemSparkle", go.Transform, ShapeKind.Circle, EffectLook.Flash.WithAlpha(0.6f), new Vector2(0.5f, 0.5f));
        gem.m_objParticle = sparkle.GameObject;
        // Starts hidden, so the sparkle appears only once something activates it through
        // m_objParticle.
        sparkle.GameObject.SetActive(false);
        return go;
    }

    private static GameObject BuildSplashPoint()
    {
        var go = new GameObject("EffectGetSplashPoint");
        go.AddComponent<EffectGetSplashPoint>();
        EffectLook.Sprite("SplashPoint", go.Transform, ShapeKind.Diamond, EffectLook.Splash, new Vector2(0.22f, 0.22f), EffectLook.Order + 5);
        return go;
    }

    private static GameObject BuildAddLaser()
    {
        var go = new GameObject("EffectAddLaser");
        var laser = go.AddComponent<EffectAddLaser>();
        (laser.m_objVertical, laser.m_objHorizontal) = EffectLook.LaserArms(go.Transform, EffectLook.Order + 5);
        laser.m_objCore = EffectLook.Sprite("LaserCore", go.Transform, ShapeKind.Diamond, EffectLook.Laser, new Vector2(0.3f, 0.3f), EffectLook.Order + 6).GameObject;
        laser.m_spriteBuff = new GameObject("Buff", go.Transform).AddComponent<SpriteRenderer>();
        // The sprite has no picture or shape yet. EffectLook.DressBuff sets the order again from
        // its own argument, so a call that dresses this sprite must pass this order or the mark
        // drops to the default one.
        laser.m_spriteBuff.SortingOrder = EffectLook.Order + 6;
        return go;
    }

    private static GameObject BuildBigBoom()
    {
        var go = new GameObject("EffectBigBoomExplosion");
        var boom = go.AddComponent<EffectBigBoomExplosion>();
        boom.m_transBody = new GameObject("Body", go.Transform).Transform;
        // centred on the bomb brick's 2 x 2 cells
        boom.m_transBody.LocalPosition = new Vector3(ConstData.blockGap / 2f, ConstData.blockGap, 0f);
        EffectLook.Sprite("BigBoomGlow", boom.m_transBody, ShapeKind.Circle, EffectLook.Fire.WithAlpha(0.7f), new Vector2(1.6f, 1.6f));
        EffectLook.Sprite("BigBoomCore", boom.m_transBody, ShapeKind.Circle, EffectLook.Flash, new Vector2(0.8f, 0.8f), EffectLook.Order + 1);
        return go;
    }

    /// <summary>
    /// Builds both beam forms in one object: a cross of four arms and a line of two opposite arms.
    /// Each form has its own parent, so switching one object shows or hides it whole.
    /// </summary>
    private static GameObject BuildLaser()
    {
        var go = new GameObject(EffectLaser.TemplateName);
        var laser = go.AddComponent<EffectLaser>();
        laser.m_objCross = new GameObject("Cross", go.Transform);
        laser.m_spriteRenderCrossTop = Arm(laser.m_objCross.Transform, 0f);
        // Positive angles turn counter-clockwise, so -90 points an arm's up axis to the right and
        // 90 to the left.
        laser.m_spriteRenderCrossRight = Arm(laser.m_objCross.Transform, -90f);
        laser.m_spriteRenderCrossBottom = Arm(laser.m_objCross.Transform, 180f);
        laser.m_spriteRenderCrossLeft = Arm(laser.m_objCross.Transform, 90f);
        laser.m_objLine = new GameObject("Line", go.Transform);
        laser.m_spriterRenderLineTopRight = Arm(laser.m_objLine.Transform, 0f);
        laser.m_spriterRenderLineBottomLeft = Arm(laser.m_objLine.Transform, 180f);
        // Both forms start hidden; a new beam shows nothing until one of them is activated.
        laser.m_objCross.SetActive(false);
        laser.m_objLine.SetActive(false);
        return go;
    }

    /// <summary>An arm on its own pivot turned to its side; the beam sizes it along the pivot's up axis.</summary>
    private static SpriteRenderer Arm(Transform parent, float angle)
    {
        var pivot = new GameObject("Arm", parent).Transform;
        pivot.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Ordered one below BrickLook.BuffOrder rather than by the usual effect order, so pickups
        // are drawn over the beam.
        return EffectLook.Sprite("LaserBeam", pivot, ShapeKind.Rectangle, EffectLook.Laser.WithAlpha(0.85f), new Vector2(0.12f, 1f), BrickLook.BuffOrder - 1);
    }

    /// <summary>
    /// The three arrays must have the same length, because EffectLightning.ShowEffect uses one
    /// index for all of them. That length also caps the bolts: targets beyond LightningCount get
    /// none.
    /// </summary>
    private static GameObject BuildLightning()
    {
        var go = new GameObject(EffectLightning.TemplateName);
        var effect = go.AddComponent<EffectLightning>();
        int n = GameBrickManager.LightningCount;
        effect.m_arrayLightning = new LineRenderer[n];
        // A new array is already all zeros, so each bolt starts at the effect's own origin.
        effect.m_arrayStart = new Vector3[n];
        effect.m_arrayEnd = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            effect.m_arrayLightning[i] = EffectLook.Line("LightningBolt", go.Transform, EffectLook.Bolt, 0.05f);
            // Bolts stay hidden until ShowEffect switches on one for each target.
            effect.m_arrayLightning[i].GameObject.SetActive(false);
        }
        return go;
    }

    /// <summary>Sends the parts out in a ring, fading, with progress t.</summary>
    private static void Spread(SpriteRenderer[] parts, float t, float reach, Color color)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            // Even steps round the circle, turned by 0.4 radians so that no piece starts out
            // exactly along the x axis; six hearts stand 60 degrees apart.
            float a = i * MathF.Tau / parts.Length + 0.4f;
            // Half the reach is covered by t = 0.25, so the parts shoot out and then slow down.
            float d = reach * MathF.Sqrt(t);
            // The squared term is a fall like gravity's: 0.075 down at t = 0.5 and 0.3 at the end.
            parts[i].Transform.LocalPosition = new Vector3(MathF.Cos(a) * d, MathF.Sin(a) * d - 0.3f * t * t, 0f);
            // One full turn over the animation, with each part starting 40 degrees after the last
            // so they don't spin in step.
            parts[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, 360f * t + i * 40f);
            parts[i].Color = color.WithAlpha(1f - t);
        }
    }

    /// <summary>Breathes a part's scale while it lives.</summary>
    private sealed class Pulse : Behaviour
    {
        public Transform? m_target;
        /// <summary>
        /// Seconds of pulsing so far; it only grows, and the scale is taken from it directly rather
        /// than built up frame by frame.
        /// </summary>
        private float m_time;

        protected override void OnFrame()
        {
            m_time += Time.DeltaTime;
            // Swings between 0.85 and 1.15, about 1.6 times a second (10 radians per second).
            float s = 1f + 0.15f * MathF.Sin(m_time * 10f);
            if (m_target != null)
                m_target.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
