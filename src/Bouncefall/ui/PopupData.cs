namespace Bouncefall;

/// <summary>One entry of the popup stack: the popup and how the backdrop behaves under it.</summary>
public readonly struct PopupData
{
    public readonly bool isEnable;
    public readonly PopupBase? popupBase;
    public readonly float backAlpha;
    public readonly bool isBackRaycastTarget;
    public readonly bool isBackSort;

    public PopupData(bool isEnable)
    {
        this.isEnable = isEnable;
        popupBase = null;
        backAlpha = 0f;
        isBackRaycastTarget = false;
        isBackSort = false;
    }

    public PopupData(PopupBase popupBase, float backAlpha, bool isBackRaycastTarget, bool isBackSort)
    {
        isEnable = true;
        this.popupBase = popupBase;
        this.backAlpha = backAlpha;
        this.isBackRaycastTarget = isBackRaycastTarget;
        this.isBackSort = isBackSort;
    }

    /// <summary>Two records stand for the same open popup when they hold the same popup object.</summary>
    public bool IsSame(PopupData other) => popupBase != null && ReferenceEquals(popupBase, other.popupBase);
}
