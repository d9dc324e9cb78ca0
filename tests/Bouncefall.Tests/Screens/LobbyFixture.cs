using Bouncefall.Engine;

namespace Bouncefall.Tests.Screens;

/// <summary>The game installed in a headless host with its data loaded, and the lobby scene shown.</summary>
public sealed class LobbyFixture : IDisposable
{
    public TestHost T { get; } = new(installGame: true);

    public LobbyFixture(int levels = 0)
    {
        StartUp.Run();
        if (levels > 0)
            SetLevels(levels, openUpTo: 1);
        // the very first visit shows nothing over the lobby
        Data.User.userData.saveLocalData.isFirstPlay = true;
        T.Host.Scenes.Load("SceneLobby");
        T.Run.RunFrames(2);
    }

    /// <summary>A catalogue of that many levels, cleared below <paramref name="openUpTo"/>, which is open.</summary>
    public static void SetLevels(int count, int openUpTo)
    {
        Data.Level.levelDatas = Enumerable.Range(1, count).Select(l => new LevelData
        {
            level = l,
            saveData = new SaveLevel
            {
                level = l,
                state = l < openUpTo ? LOCK_STATE.COMPLETE : l == openUpTo ? LOCK_STATE.OPEN : LOCK_STATE.CLOSE,
                star = l < openUpTo ? 1 + l % 3 : 0,
            },
        }).ToArray();
    }

    public static T Find<T>() where T : class
    {
        foreach (var root in Host.Current!.Roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }

    public List<SoundManager.SOUND_EFFECT_TYPE> Sounds => SoundManager.Instance.RequestedEffects;

    public void Dispose() => T.Dispose();
}
