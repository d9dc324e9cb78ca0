using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The base of the scene controllers: registers the scene's callbacks with the interface manager when shown.</summary>
public abstract class SceneBase : Behaviour
{
    protected override void OnEnabled() =>
        UIManager.Instance.SetActionOpenSceneComplete(OnLoadedComplete, AndroidBackKey, OnFocus, OnDefocus);

    /// <summary>The scene change has finished fading in.</summary>
    public virtual void OnLoadedComplete() { }

    /// <summary>The back key with no popup open.</summary>
    public virtual void AndroidBackKey() { }

    public virtual void OnFocus() { }

    public virtual void OnDefocus() { }
}
