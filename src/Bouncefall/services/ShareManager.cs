namespace Bouncefall;

/// <summary>The game's way to share a text; one plain object made on first use.</summary>
public sealed class ShareManager
{
    private static ShareManager? instance;

    public static ShareManager Instance => instance ??= new ShareManager();

    public IShare shareClass = new ClipboardShare();

    public void ShareText(string title, string contents) => shareClass.ShareText(title, contents);

    public void ShareTextWithImage(string title, string contents, string imagePath) => shareClass.ShareImageWithText(title, contents, imagePath);
}
