using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Fires a prepared list of shot angles, one each time the round is ready: the bot's play in a window. A tutorial
/// that opens is read for a moment and closed with its own button first, as a player would, so the level is
/// played in view.
/// </summary>
public sealed class ScriptedShots : Behaviour
{
    /// <summary>Seconds of game time a tutorial stays up before the bot closes it.</summary>
    public const float ReadSeconds = 1f;

    public IReadOnlyList<float> m_angles = [];
    private int m_next;
    private PopupBase? m_reading;
    private float m_readFor;

    protected override void OnCreated() => GameObject.DontDestroyOnLoad();

    protected override void OnFrame()
    {
        if (CloseTutorial())
            return;
        if (Data.Ingame.m_state != GAME_STATE.READY || m_next >= m_angles.Count)
            return;
        var host = GameObject.Host;
        var game = LevelSession.FindGameManager(host);
        if (game != null)
            LevelSession.Fire(game, m_angles[m_next++]);
    }

    /// <summary>True while a tutorial is on top: the bot reads it, then presses the button that closes it.</summary>
    private bool CloseTutorial()
    {
        var top = UIManager.Instance.GetCurrentOpenPopup();
        var close = top switch
        {
            UIPopupTutorialItem item => item.m_btnOK,
            UIPopupTutorialSplash splash => splash.m_btnOK,
            UIPopupTutorialFocusItem focus => focus.m_btnClose,
            _ => null,
        };
        if (close == null)
        {
            m_reading = null;
            return false;
        }
        if (top != m_reading)
        {
            m_reading = top;
            m_readFor = 0f;
        }
        m_readFor += Time.DeltaTime;
        // an animated popup's buttons answer only once it has opened
        bool open = top is not PopupBaseAnimation animated || animated.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE;
        if (m_readFor >= ReadSeconds && open)
            close.Press();
        return true;
    }
}
