using Bouncefall.Engine;

namespace Bouncefall.Desktop;

/// <summary>Textures by picture file, loaded on first use; a file that fails is reported once and then skipped.</summary>
internal sealed class TextureCache
{
    private readonly Dictionary<string, OwnedTexture?> m_textures = new();
    private readonly DisposalStack m_owners;

    /// <param name="owners">Takes each loaded texture, to unload it with everything else in reverse order.</param>
    public TextureCache(DisposalStack owners) => m_owners = owners;

    public OwnedTexture? Get(Picture picture)
    {
        if (m_textures.TryGetValue(picture.File, out var cached))
            return cached;
        var texture = OwnedTexture.Load(picture.File);
        if (texture == null)
            ErrorLog.Warning($"Picture {picture.File} cannot be loaded");
        else
            m_owners.Push(texture);
        m_textures[picture.File] = texture;
        return texture;
    }
}
