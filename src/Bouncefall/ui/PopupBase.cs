using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The base of every popup. The manager calls these; each does nothing unless a popup overrides it.</summary>
public abstract class PopupBase : Behaviour
{
    public virtual void AndroidBackKey() { }
    public virtual void AddButtonEvent() { }
    public virtual void RemoveButtonEvent() { }
    public virtual void OnFocus() { }
    public virtual void OnDefocus() { }
}
