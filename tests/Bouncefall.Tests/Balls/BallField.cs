using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Balls;

/// <summary>
/// The play field as the game scene lays it out, in a headless host: side walls with inner faces at ±3.575, a top
/// wall, the bottom line ("end") with its top edge at −4.3, and the ball manager with its launch point at (0, −4.2).
/// The error log must stay empty.
/// </summary>
public sealed class BallField : IDisposable
{
    public const float LaunchY = -4.2f;
    public const float BottomY = -4.3f;
    public const float FieldHalfWidth = 3.575f;

    public static readonly Vector3 Launch = new(0f, LaunchY, 0f);

    /// <param name="topY">Lower face of the top wall; null for none.</param>
    public BallField(float? topY = 4.5f, int mapX = 11, bool init = true)
    {
        T = new TestHost(installGame: true);
        ResetData(mapX);
        AddBox("WallLeft", new Vector2(-FieldHalfWidth - 0.5f, 0f), new Vector2(1f, 30f), "wall").AddComponent<GameWall>();
        AddBox("WallRight", new Vector2(FieldHalfWidth + 0.5f, 0f), new Vector2(1f, 30f), "wall").AddComponent<GameWall>();
        if (topY is { } top)
            AddBox("WallTop", new Vector2(0f, top + 0.5f), new Vector2(9f, 1f), "wall").AddComponent<GameWall>();
        AddBox("BottomLine", new Vector2(0f, BottomY - 0.5f), new Vector2(9f, 1f), "end", "end");
        Effects = new GameObject("GameEffectManager").AddComponent<GameEffectManager>();
        Manager = GameBallManager.Build(new GameObject("Field").Transform, Effects, Launch);
        if (!init)
            return;
        Manager.Init(() => ArriveCalls++);
        Manager.SetReady();
    }

    public TestHost T { get; }
    public GameBallManager Manager { get; }
    public GameEffectManager Effects { get; }
    public int ArriveCalls { get; private set; }

    /// <summary>The play state of a fresh level on a board <paramref name="mapX"/> cells wide, no ball chosen.</summary>
    public static void ResetData(int mapX)
    {
        Data.Ingame.m_state = GAME_STATE.READY;
        Data.Ingame.mapX = mapX;
        Data.Ingame.mapY = Controller.Ingame.GetMapY(mapX);
        Data.Ingame.enableSplash = false;
        Data.Ingame.splashEnergyCount = 0;
        Data.Ingame.addBallWithBuff = 0;
        Data.Ingame.enableAddBallWithItem = false;
        Data.Ingame.enableAddBallWithAds = false;
        Data.Ingame.random90 = 0f;
        Data.Ingame.random360 = 0f;
        Data.Ball.ballDatas = [];
        Data.User.userData = new UserData();
    }

    public static GameObject AddBox(string name, Vector2 centre, Vector2 size, string layer, string tag = "Untagged", bool trigger = false)
    {
        var go = new GameObject(name) { Layer = Layers.NameToLayer(layer), Tag = tag };
        go.Transform.Position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public void Shoot(Vector3 target)
    {
        Data.Ingame.m_state = GAME_STATE.SHOT;
        Manager.ShotBall(target);
    }

    /// <summary>Runs until the shot has ended and every ball has finished its last move.</summary>
    public bool RunUntilCollected(int maxFrames = 60 * 60)
    {
        int calls = ArriveCalls;
        return T.Run.RunUntil(() => ArriveCalls > calls && Manager.m_isCollectComplete, maxFrames);
    }

    public int LiveBallObjects()
    {
        int count = 0;
        foreach (var ball in Manager.m_transRootBall.Children)
            if (ball.GameObject.GetComponent<GameBallItem>() != null && !ball.GameObject.IsDestroyed)
                count++;
        return count;
    }

    public void Dispose()
    {
        var errors = T.Log.Errors.ToList();
        T.Dispose();
        Assert.Empty(errors);
    }
}
