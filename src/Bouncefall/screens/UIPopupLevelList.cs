namespace Bouncefall;

/// <summary>Its template name is reserved here; the screen is built with its feature.</summary>
public sealed class UIPopupLevelList : PopupBase
{
}
