using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Plays the visual effects of a level. Effects that carry game logic (missiles, gems, laser pickups, splash
/// points, the bomb brick's blast, ball drops) are kept in lists until they end, so the round can wait for them
/// and the undo can cancel them; the others are fire-and-forget and destroy themselves.
/// </summary>
public sealed partial class GameEffectManager : Behaviour
{
    /// <summary>Chance that a normal removal shows hearts instead of coloured pieces.</summary>
    public const float HeartChance = 2f / 3f;
    /// <summary>Depth of the numbers over bricks, and of effects that fly to the HUD.</summary>
    public const float NumberDepth = 100f;
    public const float FlyDepth = -200f;

    /// <summary>Scaled like the board; set by the scene.</summary>
    public Transform? m_transRootMap;
    /// <summary>Parent of board effects: cell (x, y) sits at local (0.65·x, 0.65·y).</summary>
    public Transform m_transRoot = null!;
    /// <summary>Where flying gems go: the HUD's gem counter.</summary>
    public Transform? m_transTargetCoin;
    /// <summary>Where splash points go: the HUD's splash gauge.</summary>
    public Transform? m_transTargetSplash;
    public EffectAddBall? m_effectAddBall;

    public readonly List<EffectMissile> m_listMissile = new();
    public readonly List<EffectGetGem> m_listGetGem = new();
    public readonly List<EffectGetSplashPoint> m_listGetSplashPoint = new();
    public readonly List<EffectAddLaser> m_listAddLaser = new();
    public readonly List<EffectBigBoomExplosion> m_listBigBoomExplosion = new();

    // one-shot effects go back to a pool per template at the end of their lives, kept under a hidden holder
    private readonly Dictionary<string, Stack<EffectOneShot>> m_pools = new();
    private Transform? m_transPool;
    private Action<EffectOneShot>? m_release;
    private readonly List<SpriteRenderer> m_beams = new();

    protected override void OnCreated()
    {
        m_transRoot ??= Transform;
        MakeAhead();
    }

    /// <summary>Makes the hits' effects before play, so that the first of each in play allocates nothing.</summary>
    private void MakeAhead()
    {
        var holder = new GameObject("EffectPool", Transform);
        holder.SetActive(false);
        m_transPool = holder.Transform;
        foreach (var template in EffectTemplates.MadeAhead)
            if (Templates.Instantiate(template, m_transPool)?.GetComponent<EffectOneShot>() is { } shot)
            {
                shot.GameObject.SetActive(false);
                Release(Adopt(shot, template));
            }
        MakeDropsAhead();
    }

    private EffectOneShot Adopt(EffectOneShot shot, string template)
    {
        shot.m_template = template;
        shot.m_release = m_release ??= Release;
        if (!m_pools.ContainsKey(template))
            m_pools[template] = new Stack<EffectOneShot>();
        return shot;
    }

    /// <summary>A one-shot effect whose life is over waits, hidden, for the next of its template.</summary>
    private void Release(EffectOneShot shot)
    {
        var go = shot.GameObject;
        if (go.IsDestroyed || m_transPool == null)
            return;
        go.SetActive(false);
        go.Transform.SetParent(m_transPool, false);
        m_pools[shot.m_template].Push(shot);
    }

    public void Init() => SetMapSize();

    public void SetMapSize()
    {
        float s = GameBrickManager.BaseColumns / Math.Max(1, Data.Ingame.mapX);
        if (m_transRootMap != null && m_transRootMap != m_transRoot)
            m_transRootMap.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>True while an effect the round's game logic waits on is running; ball drops do not count.</summary>
    public bool IsAnyEffect() =>
        m_listMissile.Count > 0 || m_listGetGem.Count > 0 || m_listAddLaser.Count > 0
        || m_listGetSplashPoint.Count > 0 || m_listBigBoomExplosion.Count > 0;

    /// <summary>
    /// The undo of a shot: what the shot's effects would still have done never happens. Splash points in flight
    /// are left to land, so the energy a ball earned is kept.
    /// </summary>
    public void RestoreStage()
    {
        foreach (var missile in m_listMissile)
        {
            DestroyObject(missile.m_objTarget);
            DestroyObject(missile.GameObject);
        }
        m_listMissile.Clear();
        DestroyAll(m_listGetGem);
        DestroyAll(m_listAddLaser);
        DestroyAll(m_listBigBoomExplosion);
        DestroyAll(m_listBuffAddBall);
    }

    private static void DestroyAll<T>(List<T> list) where T : Behaviour
    {
        foreach (var effect in list)
            DestroyObject(effect.GameObject);
        list.Clear();
    }

    private static void DestroyObject(GameObject? go)
    {
        if (go is { IsDestroyed: false })
            GameObject.Destroy(go);
    }

    // ---- placement ----

    /// <summary>Effect position of a brick: its centre, taking multi-cell bricks' size into account.</summary>
    public static Vector3 GetCenterBrickPosi(BaseBrickData brick)
    {
        GameBrickManager.GetBrickSize(brick, out int w, out int h);
        return new Vector3(ConstData.blockGap * brick.posiX + (w - 1) * ConstData.blockGap / 2f,
            ConstData.blockGap * brick.posiY + GameBrickShape.Lift + (h - 1) * ConstData.blockGap / 2f, 0f);
    }

    public static Vector3 GetCellPosi(int x, int y) => new(ConstData.blockGap * x, ConstData.blockGap * y, 0f);

    /// <summary>Makes an effect from its template under the board root; null (logged by the registry) when it is missing.</summary>
    private GameObject? Make(string template, Vector3 localPosition)
    {
        if (m_pools.TryGetValue(template, out var pool) && pool.Count > 0)
        {
            // as a new one would: last among the effects, placed, then shown
            var pooled = pool.Pop().GameObject;
            pooled.Transform.SetParent(m_transRoot, false);
            pooled.Transform.LocalPosition = localPosition;
            pooled.SetActive(true);
            return pooled;
        }
        var go = Templates.Instantiate(template, m_transRoot);
        if (go == null)
            return null;
        go.Transform.LocalPosition = localPosition;
        if (go.GetComponent<EffectOneShot>() is { } shot)
            Adopt(shot, template);
        return go;
    }

    private T? Make<T>(string template, Vector3 localPosition) where T : Behaviour =>
        Make(template, localPosition)?.GetComponent<T>();

    // ---- one-shot effects ----

    public void ShowScoreEffect(BaseBrickData brickData, int score) => ShowNumber("EffectScore", brickData, NumberText.Of(score));

    /// <summary>The "-n" over a brick the reduce item halved.</summary>
    public void ShowReduceHpEffect(BaseBrickData brickData, int hp) =>
        ShowNumber("EffectReduceHp", brickData, "-" + hp.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void ShowNumber(string template, BaseBrickData brick, string text)
    {
        var go = Make(template, GetCenterBrickPosi(brick) with { Z = NumberDepth });
        if (go?.GetComponentInChildren<TextRenderer>() is { } renderer)
            renderer.Text = text;
    }

    public void ShowBlockExplosion(BaseBrickData brickData)
    {
        if (GameRandom.Value < HeartChance)
        {
            Make("EffectHeartExplosion", GetCenterBrickPosi(brickData));
            return;
        }
        var go = Make(GetExplosionTemplate(brickData), GetCenterBrickPosi(brickData));
        if (go == null)
            return;
        var (rect, tri) = GetExplosionPieces(brickData.type);
        go.Transform.Find("Rectangle")?.GameObject.SetActive(rect);
        go.Transform.Find("Triangle")?.GameObject.SetActive(tri);
    }

    /// <summary>The coloured explosion of a brick's explosion colour.</summary>
    public static string GetExplosionTemplate(BaseBrickData brick)
    {
        BrickLook.TryGetColor(brick, out var color);
        return color switch
        {
            BRICK_COLOR_TYPE.blue or BRICK_COLOR_TYPE.green => "EffectBrickExplosionGreen",
            BRICK_COLOR_TYPE.lightgreen or BRICK_COLOR_TYPE.mint => "EffectBrickExplosionBlue",
            BRICK_COLOR_TYPE.orange => "EffectBrickExplosionViolet",
            BRICK_COLOR_TYPE.pink or BRICK_COLOR_TYPE.purple => "EffectBrickExplosionRed",
            _ => "EffectBrickExplosionYellow",
        };
    }

    /// <summary>Which pieces fly for a brick kind: rectangles, triangles, or neither.</summary>
    public static (bool rectangles, bool triangles) GetExplosionPieces(BRICK_SHAPE shape) => shape switch
    {
        BRICK_SHAPE.square or BRICK_SHAPE.circle or BRICK_SHAPE.open_and_close or BRICK_SHAPE.transparency => (true, false),
        BRICK_SHAPE.triangle or BRICK_SHAPE.regular_triangle or BRICK_SHAPE.diamond => (false, true),
        _ => (false, false),
    };

    public void ShowBlockForceExplosion(BaseBrickData brickData) => Make("EffectBrickExplosionForce", GetCenterBrickPosi(brickData));

    public void ShowBoomExplosion(BaseBrickData brickData) => Make("EffectBoom", GetCenterBrickPosi(brickData));

    public void ShowBoomLineExplosion(BaseBrickData brickData) =>
        ShowBeams("EffectBoomLine", GetCenterBrickPosi(brickData), brickData.eventType == BRICK_EVENT_TYPE.bomb_left_right ? 0f : 90f);

    /// <summary>The horizontal blast over a row a continue cleared, at cell (x, y).</summary>
    public void ShowContinueBoomLineExplosion(int x, int y) =>
        ShowBeams("EffectBoomLine", GetCellPosi(x, y) + new Vector3(0f, GameBrickShape.Lift, 0f), 0f);

    public void ShowBoomCrossExplosion(BaseBrickData brickData, bool isCross) =>
        ShowBeams("EffectBoomCross", GetCenterBrickPosi(brickData), isCross ? 0f : 45f);

    private void ShowBeams(string template, Vector3 centre, float angle)
    {
        var go = Make(template, centre);
        if (go == null)
            return;
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        m_beams.Clear();
        go.GetComponentsInChildren(true, m_beams);
        foreach (var beam in m_beams)
            FitBeam(beam, centre, angle + beam.Transform.LocalEulerAngles.Z);
        m_beams.Clear();
    }

    /// <summary>Cuts a blast beam to the part of its line that lies on the field, so it never covers the HUD.</summary>
    private static void FitBeam(SpriteRenderer beam, Vector3 centre, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float half = ConstData.blockGap / 2f;
        var min = new Vector2(-half, 0f);
        var max = new Vector2(Data.Ingame.mapX * ConstData.blockGap - half, Data.Ingame.mapY * ConstData.blockGap);
        float t0 = float.NegativeInfinity, t1 = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float c = axis == 0 ? centre.X : centre.Y, v = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(v) < 1e-5f)
                continue;
            float ta = (lo - c) / v, tb = (hi - c) / v;
            t0 = MathF.Max(t0, MathF.Min(ta, tb));
            t1 = MathF.Min(t1, MathF.Max(ta, tb));
        }
        if (!(t1 > t0))
        {
            // a pooled beam shows as made
            beam.Size = beam.Size with { X = EffectTemplates.BeamLength };
            beam.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        beam.Size = beam.Size with { X = t1 - t0 };
        float beamAngle = beam.Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        float mid = (t0 + t1) / 2f;
        beam.Transform.LocalPosition = new Vector3(MathF.Cos(beamAngle) * mid, MathF.Sin(beamAngle) * mid, 0f);
    }

    public void ShowKeyOpenEvent(BaseBrickData brickData) => Make("EffectOpenKey", GetCenterBrickPosi(brickData));

    public void ShowMissileExplosionEffect(int x, int y) =>
        Make("EffectMissileExplosion", GetCellPosi(x, y) + new Vector3(0f, GameBrickShape.Lift, 0f));

    /// <summary>The HUD burst of an add-ball item or reward at a world position; at once when there is no burst to show.</summary>
    public void ShowAddBall(Vector3 position, Action? onComplete)
    {
        if (m_effectAddBall == null || !GameObject.ActiveInHierarchy)
        {
            onComplete?.Invoke();
            return;
        }
        m_effectAddBall.Show(position, onComplete);
    }
}
