using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A texture loaded from a picture file, unloaded when disposed.</summary>
internal sealed class OwnedTexture : IDisposable
{
    private OwnedTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>
    /// The file as a mipmapped, trilinear-filtered, edge-clamped texture (pictures are mostly drawn smaller than their
    /// files), or null. The smaller levels are made from the decoded picture and uploaded with it: asking the driver
    /// to make them draws them, and a software renderer finishes all the frame's pending drawing first, several
    /// milliseconds for each picture a brick shows for the first time.
    /// </summary>
    public static OwnedTexture? Load(string file)
    {
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
            return null;
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
            return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // repeating (the default) lets filtering pull the far edge's pixels in: a faint line along the near edge
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new OwnedTexture(texture);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
