namespace Bouncefall.Desktop;

/// <summary>
/// Turns the window's focus and minimised state into pause changes: the game goes to the background when
/// the window loses focus or is minimised and comes back when it is focused again. Reports changes only.
/// </summary>
internal sealed class FocusWatcher
{
    private bool m_paused;

    /// <summary>The new pause state when it changed this frame, else null.</summary>
    public bool? Update(bool focused, bool minimised)
    {
        bool paused = !focused || minimised;
        if (paused == m_paused)
            return null;
        m_paused = paused;
        return paused;
    }
}
