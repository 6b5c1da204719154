/*
 * Keeps one texture per sprite, found by the sprite's identity. Get returns it while the versions
 * match, refills it when the sprite has changed and creates it on first use; the last two paths
 * end in Prepare, which sets sampling. Textures stay until Dispose.
 */
using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>Uploads each sprite's pixels once and again only when the sprite's version changes.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (uploaded.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version) return entry.Texture;
            // Overwrites the same texture at its existing size, so a sprite must keep its width
            // and height between versions.
            fixed (byte* p = sprite.Pixels) Raylib.UpdateTexture(entry.Texture, p);
            var updated = Prepare(entry.Texture, sprite);
            uploaded[sprite] = (updated, sprite.Version);
            return updated;
        }
        Texture2D texture;
        fixed (byte* p = sprite.Pixels)
        {
            // The image only borrows the pinned pixels, so it must not be unloaded.
            var image = new Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        texture = Prepare(texture, sprite);
        uploaded[sprite] = (texture, sprite.Version);
        return texture;
    }

    private static Texture2D Prepare(Texture2D texture, Sprite sprite)
    {
        if (sprite.Smooth)
        {
            // Writes the mipmap count into the struct, which is why Prepare returns it for
            // storing.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, sprite.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in uploaded.Values) Raylib.UnloadTexture(texture);
        uploaded.Clear();
    }
}
