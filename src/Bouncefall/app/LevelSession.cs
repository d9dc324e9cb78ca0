using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Starts a level straight from start-up, without the lobby: for demos, the headless runner and tests.</summary>
public static class LevelSession
{
    /// <summary>
    /// Permanent extra balls per shot given to every level begun here, in place of the fresh save's none: lets the
    /// headless runs play a level with the balls a player would have earned by then.
    /// </summary>
    public static int ExtraBalls { get; set; }

    /// <summary>Loads the game's data, prepares the level and builds the game scene. False when the level cannot be played.</summary>
    public static bool Begin(Host host, int level)
    {
        StartUp.Run();
        // the turning aims live for the whole process; a level begun here starts as in a fresh process, or the
        // bot's trial games would each meet the aims where the previous one left them and replay differently
        Data.Ingame.random90 = 0f;
        Data.Ingame.random360 = 0f;
        if (ExtraBalls > 0)
            Data.User.userData.saveData.additiveBall = ExtraBalls;
        return Enter(host, level);
    }

    /// <summary>Prepares the level and builds the game scene with the data already loaded.</summary>
    public static bool Enter(Host host, int level)
    {
        Controller.Ingame.SetLevel(level);
        if (!Controller.Ingame.InitData())
            return false;
        _ = UIManager.Instance;
        host.Scenes.Load("SceneGame");
        return true;
    }

    public static GameManager? FindGameManager(Host host)
    {
        foreach (var root in host.Roots)
            if (root.GetComponent<GameManager>() is { } manager)
                return manager;
        return null;
    }

    /// <summary>Fires a shot at an angle in degrees from straight up (negative to the left), as a release of the finger would.</summary>
    public static void Fire(GameManager game, float angle)
    {
        var launch = game.m_ballManager.GetStartBallPosi;
        float radians = angle * MathF.PI / 180f;
        var target = launch + new System.Numerics.Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f) * 5f;
        game.OnPointDown(target);
        game.OnPointUp(target);
    }
}
