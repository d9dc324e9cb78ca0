using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The lobby's top: the gem counter, made the first time the lobby is shown, and the coin bank beside it.</summary>
public sealed class UILobbyTop : Behaviour
{
    public Transform m_transRootGem = null!;
    public UIGem? m_uiGem;
    public UIButton m_btnCoinPig = null!;

    protected override void OnEnabled()
    {
        m_uiGem = UIGem.CreateUnder(m_transRootGem, m_uiGem);
        m_btnCoinPig.Click += OnCoinPig;
    }

    protected override void OnDisabled() => m_btnCoinPig.Click -= OnCoinPig;

    private void OnCoinPig()
    {
        LobbyLook.Press();
        UIManager.Instance.OpenPopup<UIPopupCoinPig>(0.9f, true, true);
    }
}
