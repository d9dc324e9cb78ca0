/*
 * Runs scene changes, routes the back key and gives access to one manager that outlives scenes.
 * SetScene and BackScene first adjust the history in listOpenScene; they and OpenScene then go
 * through ChangeScene, which starts a routine that loads an empty scene, records the target and
 * loads it, with or without the cover. A scene registers its callbacks through
 * SetActionOpenSceneComplete, for the end of a faded opening, the back key and focus changes. The
 * fading routine and the back key share m_sceneFadeState, which keeps the scene from getting the
 * key until it is NONE again.
 */
using System.Numerics;
using System.Reflection;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Phase of a scene change with a fade; changes without one and plain fades leave it alone.
/// </summary>
public enum FADE_STATE
{
    NONE = 0,
    FADE_OUT = 1,
    FADE_IN = 2,
}

/// <summary>
/// Owns everything drawn above a scene: the popup stack, the backdrop, the black cover and the change from one
/// scene to the next. Survives scene changes.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    /// <summary>Sorting order of the manager's canvas: above every scene canvas.</summary>
    public const int CanvasSortingOrder = 100;

    private static UIManager? instance;

    public UIFadeOutIn fadeOutIn = null!;
    public UIPopupBack m_popupBack = null!;
    public Transform m_transRootPopup = null!;
    public UIButtonParticle m_btnParticle = null!;
    public FADE_STATE m_sceneFadeState = FADE_STATE.NONE;
    /// <summary>
    /// History of scene classes, the current one last, each listed once.
    /// </summary>
    public readonly List<Type> listOpenScene = new();

    private Action? m_onCompleteOpenScene;
    private Action? m_onBackKeyScene;
    private Action? m_onFocusScene;
    private Action? m_onDefocusScene;

    public static UIManager Instance
    {
        get
        {
            // The kept reference counts only while its object is alive and belongs to the current
            // host; otherwise a loaded manager is looked for before a new one is built.
            if (instance != null && !instance.GameObject.IsDestroyed && instance.GameObject.Host == Host.Current)
                return instance;
            instance = FindLoaded();
            if (instance != null)
                return instance;
            var go = Templates.Instantiate("UIManager") ?? throw new InvalidOperationException("No Resources = UIManager");
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalEulerAngles = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
            instance = go.GetComponent<UIManager>()!;
            return instance;
        }
    }

    private static UIManager? FindLoaded()
    {
        var host = Host.Current;
        if (host == null)
            return null;
        foreach (var root in host.Roots)
        {
            var m = root.GetComponentInChildren<UIManager>();
            if (m != null)
                return m;
        }
        return null;
    }

    protected override void OnCreated()
    {
        instance = this;
        GameObject.DontDestroyOnLoad();
        m_btnParticle.GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // A newer manager may already have taken the field, and the end of an older one must not
        // clear it.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Replaces all four callbacks together, so a null argument clears the one set before.
    /// </summary>
    public void SetActionOpenSceneComplete(Action? onCompleteOpenScene, Action? onBackKeyScene, Action? onFocusScene, Action? onDefocusScene)
    {
        m_onCompleteOpenScene = onCompleteOpenScene;
        m_onBackKeyScene = onBackKeyScene;
        m_onFocusScene = onFocusScene;
        m_onDefocusScene = onDefocusScene;
    }

    /// <summary>Routes one press of the back key: the top popup, else the scene when no fade runs.</summary>
    public bool AndroidBackKey()
    {
        var top = GetCurrentOpenPopup();
        if (top != null)
        {
            top.AndroidBackKey();
            return true;
        }
        if (m_onBackKeyScene == null)
            return false;
        // During a fading scene change the press is swallowed: the result is true but the scene is
        // not told. False means that no popup is open and no scene handler is set.
        if (m_sceneFadeState == FADE_STATE.NONE)
            m_onBackKeyScene();
        return true;
    }

    public void ShowButtonParticle(Vector3 worldPosition) => m_btnParticle.Show(worldPosition);

    // ---- scenes ----

    public void SetScene<T>(bool withFade, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null) where T : SceneBase
        => SetScene(typeof(T), withFade, onCompleteFadeOut, onCompleteFadeIn);

    public void SetScene<T>(Func<bool> waitFadeOutUntilTrue, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null) where T : SceneBase
        => SetScene(typeof(T), waitFadeOutUntilTrue, onCompleteFadeOut, onCompleteFadeIn);

    public void SetScene(Type sceneType, bool withFade, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null)
    {
        // The history is emptied first, so the new scene becomes its only entry and BackScene has
        // nowhere to go; GetCurrentScene returns null until RecordScene runs.
        listOpenScene.Clear();
        ChangeScene(sceneType, withFade, null, onCompleteFadeOut, onCompleteFadeIn);
    }

    /// <summary>
    /// A wait condition implies a fade. It is checked after onCompleteFadeOut, under the opaque
    /// cover, and the target scene starts to load only once it returns true.
    /// </summary>
    public void SetScene(Type sceneType, Func<bool> waitFadeOutUntilTrue, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null)
    {
        listOpenScene.Clear();
        ChangeScene(sceneType, true, waitFadeOutUntilTrue, onCompleteFadeOut, onCompleteFadeIn);
    }

    public void OpenScene<T>(bool withFade, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null) where T : SceneBase
        => ChangeScene(typeof(T), withFade, null, onCompleteFadeOut, onCompleteFadeIn);

    public void OpenScene<T>(Func<bool> waitFadeOutUntilTrue, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null) where T : SceneBase
        => ChangeScene(typeof(T), true, waitFadeOutUntilTrue, onCompleteFadeOut, onCompleteFadeIn);

    public void BackScene(bool withFade, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null)
    {
        // Fewer than two entries means there is no earlier scene, and the call does nothing.
        if (listOpenScene.Count < 2)
            return;
        var prev = listOpenScene[^2];
        listOpenScene.RemoveAt(listOpenScene.Count - 2);
        ChangeScene(prev, withFade, null, onCompleteFadeOut, onCompleteFadeIn);
    }

    public void BackScene(Func<bool> waitFadeOutUntilTrue, Action? onCompleteFadeOut = null, Action? onCompleteFadeIn = null)
    {
        if (listOpenScene.Count < 2)
            return;
        var prev = listOpenScene[^2];
        listOpenScene.RemoveAt(listOpenScene.Count - 2);
        ChangeScene(prev, true, waitFadeOutUntilTrue, onCompleteFadeOut, onCompleteFadeIn);
    }

    public Type? GetCurrentScene() => listOpenScene.Count > 0 ? listOpenScene[^1] : null;

    public Type? GetPrevScene() => listOpenScene.Count >= 2 ? listOpenScene[^2] : null;

    /// <summary>The scene resource named by a scene class's marker, or null when it has none.</summary>
    public static string? GetSceneName(Type sceneType) => sceneType.GetCustomAttribute<SceneNameAttribute>()?.Name;

    private void ChangeScene(Type sceneType, bool withFade, Func<bool>? waitFadeOutUntilTrue, Action? onCompleteFadeOut, Action? onCompleteFadeIn)
    {
        var name = GetSceneName(sceneType);
        // The marker is not inherited, so a subclass of a marked scene needs its own; without one
        // nothing is loaded.
        if (name == null)
        {
            ErrorLog.Error("No SceneName = " + sceneType.Name);
            return;
        }
        // Without a fade, onCompleteFadeOut still runs, between the empty scene and the new one,
        // but onCompleteFadeIn has no moment to run and is not passed on.
        if (withFade)
            StartRoutine(ChangeSceneWithFade(sceneType, name, waitFadeOutUntilTrue, onCompleteFadeOut, onCompleteFadeIn));
        else
            StartRoutine(ChangeSceneWithoutFade(sceneType, name, onCompleteFadeOut));
    }

    private IEnumerator<object?> ChangeSceneWithFade(Type sceneType, string name, Func<bool>? waitFadeOutUntilTrue,
        Action? onCompleteFadeOut, Action? onCompleteFadeIn)
    {
        m_sceneFadeState = FADE_STATE.FADE_OUT;
        // a near-zero fade makes the cover opaque from this frame on, without being waited for
        fadeOutIn.FadeOut(0.000001f, null);
        // The empty scene comes in between, so the callback and the wait condition run before any
        // loading of the new scene has started.
        var empty = Scenes.LoadAsync(Engine.SceneManager.EmptySceneName);
        yield return new WaitUntil(() => empty.IsDone);

        onCompleteFadeOut?.Invoke();
        if (waitFadeOutUntilTrue != null)
            yield return new WaitUntil(waitFadeOutUntilTrue);
        // Recorded before the load, so code that runs while the scene loads already gets it from
        // GetCurrentScene.
        RecordScene(sceneType);
        var load = Scenes.LoadAsync(name);
        yield return new WaitUntil(() => load.IsDone);

        // Collecting while the cover is still opaque keeps the pause out of the visible fade.
        GC.Collect();
        yield return null;

        m_sceneFadeState = FADE_STATE.FADE_IN;
        yield return fadeOutIn.FadeIn(fadeOutIn.m_fadeTime, onCompleteFadeIn);

        // Read only now, so the new scene can register its callbacks while it loads.
        // onCompleteFadeIn has already run, and the state turns NONE last, so the back key is
        // still held off during this callback.
        m_onCompleteOpenScene?.Invoke();
        m_sceneFadeState = FADE_STATE.NONE;
    }

    private IEnumerator<object?> ChangeSceneWithoutFade(Type sceneType, string name, Action? onCompleteFadeOut)
    {
        var empty = Scenes.LoadAsync(Engine.SceneManager.EmptySceneName);
        yield return new WaitUntil(() => empty.IsDone);
        onCompleteFadeOut?.Invoke();
        RecordScene(sceneType);
        var load = Scenes.LoadAsync(name);
        yield return new WaitUntil(() => load.IsDone);
        GC.Collect();
    }

    private void RecordScene(Type sceneType)
    {
        // Removing before adding keeps each class single: with A, B, C recorded, opening A again
        // gives B, C, A.
        listOpenScene.Remove(sceneType);
        listOpenScene.Add(sceneType);
    }

    // ---- fades without a scene change ----

    public void FadeInOut(Action? onCompleteFadeOut, Action? onCompleteFadeIn) => fadeOutIn.FadeOutIn(onCompleteFadeOut, onCompleteFadeIn);

    /// <summary>
    /// Plain fades do not touch m_sceneFadeState, so the back key still reaches the scene while
    /// they run.
    /// </summary>
    public void FadeOut(float fadeTime, Action? onCompleteFadeOut) => fadeOutIn.FadeOut(fadeTime, onCompleteFadeOut);

    public void FadeIn(float fadeTime, Action? onCompleteFadeIn) => fadeOutIn.FadeIn(fadeTime, onCompleteFadeIn);
}

/// <summary>Names the scene resource a scene class loads.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
