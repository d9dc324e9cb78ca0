using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A texture loaded from a picture file, unloaded when disposed.</summary>
internal sealed class OwnedTexture : IDisposable
{
    private OwnedTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>The file as a mipmapped, trilinear-filtered, edge-clamped texture (pictures are mostly drawn smaller than their files), or null.</summary>
    public static OwnedTexture? Load(string file)
    {
        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
            return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // repeating (the default) lets filtering pull the far edge's pixels in: a faint line along the near edge
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new OwnedTexture(texture);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
