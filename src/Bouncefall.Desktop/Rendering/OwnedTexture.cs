using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A texture loaded from a picture file, unloaded when disposed.</summary>
internal sealed class OwnedTexture : IDisposable
{
    private OwnedTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>The file as a mipmapped, trilinear-filtered texture (pictures are mostly drawn smaller than their files), or null.</summary>
    public static OwnedTexture? Load(string file)
    {
        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
            return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new OwnedTexture(texture);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
