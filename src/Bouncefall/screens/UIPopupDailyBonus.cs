namespace Bouncefall;

/// <summary>The daily bonus popup, opened from the lobby when a bonus is due.</summary>
public sealed class UIPopupDailyBonus : PopupBase
{
}
