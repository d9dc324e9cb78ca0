namespace Bouncefall;

/// <summary>Hands a text, or a picture with a text, to whatever the system shares with.</summary>
public interface IShare
{
    void ShareText(string title, string contents);
    void ShareImageWithText(string title, string contents, string imagePath);
}
