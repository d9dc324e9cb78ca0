using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The decorations of the pickups, drawn as plain shapes until their pictures ship; each part is named by the
/// picture that will replace it ("effect/{name}").
/// </summary>
public static class BuffLook
{
    private static readonly Color s_ring = new(1f, 1f, 1f, 0.55f);
    private static readonly Color s_pointer = Color.FromBytes(30, 60, 90);
    private static readonly Color s_cannon = Color.FromBytes(90, 200, 240);
    private static readonly Color s_tornado = Color.FromBytes(255, 90, 110, 200);
    private static readonly Color s_splash = Color.FromBytes(120, 255, 200);
    private static readonly Color[] s_gates = [Color.FromBytes(190, 120, 255), Color.FromBytes(255, 150, 60), Color.FromBytes(90, 220, 130)];
    private static readonly Color s_gateHole = Color.FromBytes(20, 24, 40);

    /// <summary>Gate pickups take their number's colour so pairs can be told apart; other types keep their own.</summary>
    public static Color GetColor(BUFF_TYPE type, Color own) =>
        GameBuffItem.IsGate(type) ? s_gates[((int)type - (int)BUFF_TYPE.GATE_01_ENTER) / 2] : own;

    /// <summary>Types whose plain look is their decorations alone, with no body shape under them.</summary>
    public static bool IsDrawnByDecorations(BUFF_TYPE type) =>
        type is BUFF_TYPE.RANDOM_360 or BUFF_TYPE.LASER_CIRCLE or BUFF_TYPE.SPLASH_ENERGY || GameBuffItem.IsLineLaser(type);

    /// <summary>The movers' arrow points where it sends the ball; the triangle shape points up unturned.</summary>
    public static float GetShapeAngle(BUFF_TYPE type) => type switch
    {
        BUFF_TYPE.MOVE_LEFT_UP => 45f,
        BUFF_TYPE.MOVE_RIGHT_UP => -45f,
        BUFF_TYPE.MOVE_RIGHT_DOWN => -135f,
        BUFF_TYPE.MOVE_LEFT_DOWN => 135f,
        _ => 0f,
    };

    /// <summary>The gate ring: an entry has a dark hole in it, an exit a light one.</summary>
    public static void SetGate(SpriteRenderer gate, BUFF_TYPE type)
    {
        bool entry = ((int)type - (int)BUFF_TYPE.GATE_01_ENTER) % 2 == 0;
        gate.Color = entry ? s_gateHole : Color.White;
        gate.Size = entry ? new Vector2(0.22f, 0.22f) : new Vector2(0.14f, 0.14f);
    }

    /// <summary>Adds the decorations of every type to a pickup's template, all hidden until the pickup's type shows one.</summary>
    public static void BuildDecorations(GameBuffItem buff, Transform body)
    {
        int order = BrickLook.BuffOrder;
        var add = new GameObject("AddBallRotation", body);
        foreach (var (dx, dy) in new[] { (1f, 0f), (0f, 1f), (-1f, 0f), (0f, -1f) })
            Part(buff, "AddBallDot", add.Transform, ShapeKind.Circle, s_ring, 0.07f, order - 1).Transform.LocalPosition = new Vector3(dx * 0.26f, dy * 0.26f, 0f);
        add.AddComponent<Spin>().m_speed = -90f;
        buff.m_objAddBallRotation = add;

        var splash = new GameObject("Splash", body);
        Part(buff, "SplashGlow", splash.Transform, ShapeKind.Circle, s_splash.WithAlpha(0.35f), 0.46f, order - 1);
        Part(buff, "SplashCore", splash.Transform, ShapeKind.Diamond, s_splash, 0.3f, order);
        buff.m_objSplash = splash;

        var cannon = new GameObject("Cannon", body).Transform;
        buff.m_objCannonBase = Part(buff, "CannonBase", cannon, ShapeKind.Circle, s_cannon, 0.34f, order).GameObject;
        Part(buff, "CannonBarrel", cannon, ShapeKind.Rectangle, s_pointer, 0.08f, order + 1, 0.26f).Transform.LocalPosition = new Vector3(0f, 0.13f, 0f);
        buff.m_transCannon = cannon;

        var aim = new GameObject("Aim90", body).Transform;
        Part(buff, "AimPointer", aim, ShapeKind.Rectangle, s_pointer, 0.05f, order + 1, 0.2f).Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        buff.m_transAim90 = aim;

        var bar = new GameObject("Bar", body);
        buff.m_objBar = bar;

        var tornado = new GameObject("TornadoEffect", body).Transform;
        Part(buff, "TornadoRing", tornado, ShapeKind.Circle, s_tornado, 0.4f, order);
        Part(buff, "TornadoCore", tornado, ShapeKind.Circle, Color.White, 0.14f, order + 1);
        var pulse = Part(buff, "TornadoPulse", body, ShapeKind.Circle, s_tornado.WithAlpha(0.4f), 0.4f, order - 1);
        pulse.GameObject.SetActive(false);
        buff.m_transTornadoEffect = tornado;
        buff.m_spriteRendererEffectTornado = pulse;

        var laser = new GameObject("Laser", body);
        (buff.m_objLaserVertical, buff.m_objLaserHorizontal) = EffectLook.LaserArms(laser.Transform, order);
        Part(buff, "LaserCore", laser.Transform, ShapeKind.Circle, Color.White, 0.12f, order + 1);
        buff.m_objLaser = laser;

        var gate = new GameObject("Gate", body);
        buff.m_spriteRendererGate = Part(buff, "GateHole", gate.Transform, ShapeKind.Circle, s_gateHole, 0.22f, order + 1);
        buff.m_objGate = gate;

        foreach (var go in new[] { add, splash, cannon.GameObject, aim.GameObject, bar, tornado.GameObject, laser, gate })
            go.SetActive(false);
    }

    private static SpriteRenderer Part(GameBuffItem buff, string look, Transform parent, ShapeKind shape, Color color, float width, int order,
        float height = 0f)
    {
        var sprite = EffectLook.Sprite(look, parent, shape, color, new Vector2(width, height > 0f ? height : width), order);
        buff.AddRenderer(sprite);
        return sprite;
    }

    /// <summary>Turns its object at a steady rate, degrees per second.</summary>
    private sealed class Spin : Behaviour
    {
        public float m_speed;

        protected override void OnFrame()
        {
            var a = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = a with { Z = a.Z + m_speed * Time.DeltaTime };
        }
    }
}
