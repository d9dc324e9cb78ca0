using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The lobby's top: the gem counter, made the first time the lobby is shown.</summary>
public sealed class UILobbyTop : Behaviour
{
    public Transform m_transRootGem = null!;
    public UIGem? m_uiGem;

    protected override void OnEnabled() => m_uiGem = UIGem.CreateUnder(m_transRootGem, m_uiGem);
}
