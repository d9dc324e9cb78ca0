namespace Bouncefall;

/// <summary>Opened by the level's round; its screen is built with the in-game popups.</summary>
public sealed class UIPopupTutorialSplash : PopupBase
{
}
