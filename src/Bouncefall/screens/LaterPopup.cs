using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Opens popups whose screens come with later features (the treasure house and the lucky wheel): until
/// their template exists the press is only answered, instead of filling the error log.
/// </summary>
public static class LaterPopup
{
    public static void Open<T>() where T : PopupBase
    {
        if (Templates.Exists(typeof(T).Name))
            UIManager.Instance.OpenPopup<T>(0.9f, true, true);
    }
}
