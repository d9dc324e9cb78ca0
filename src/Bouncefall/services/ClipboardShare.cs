using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Sharing on a desktop: the text goes to the clipboard and a short notice says so; a picture is written beside the
/// saves as "ShareImage.png" and its path follows the text.
/// </summary>
public sealed class ClipboardShare : IShare
{
    public const string ImageFileName = "ShareImage.png";

    public void ShareText(string title, string contents)
    {
        Platform.SetClipboardText(string.IsNullOrEmpty(title) ? contents : title + "\n" + contents);
        ShowNotice();
    }

    /// <summary>Shares a picture already written to <paramref name="imagePath"/>: it is copied beside the saves first.</summary>
    public void ShareImageWithText(string title, string contents, string imagePath)
    {
        string? shared = null;
        if (ServiceConfig.DataFolder is { } folder && File.Exists(imagePath))
        {
            shared = Path.Combine(folder, ImageFileName);
            try
            {
                File.Copy(imagePath, shared, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                ErrorLog.Warning($"The shared picture cannot be written: {ex.Message}");
                shared = null;
            }
        }
        ShareText(title, shared == null ? contents : contents + "\n" + shared);
    }

    private static void ShowNotice()
    {
        var translate = TranslateManager.Instance;
        UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)?
            .SetData(true, translate.GetTranslateText("Normal99"), translate.GetTranslateText("Share_Copied"));
    }
}
