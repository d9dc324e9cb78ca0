namespace Bouncefall;

/// <summary>The message box that says no advert can be shown now.</summary>
public static class NoAdvertNotice
{
    public static void Show()
    {
        var notice = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true);
        var translate = TranslateManager.Instance;
        notice?.SetData(true, translate.GetTranslateText("Normal99"), translate.GetTranslateText("Normal196"));
    }
}
