/*
 * Keeps one texture per sprite in a cache keyed by the sprite, stored with the version its pixels
 * had at upload. Get returns the cached texture on a version match, rewrites it on a mismatch and
 * creates it on a miss; both uploads pass through Prepare before being stored.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>Uploads each sprite's pixels once and again only when the sprite's version changes; frees an upload left unused for a while.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly UploadCache<Sprite, Texture2D> uploaded = new(Raylib.UnloadTexture);

    // Bound now: binding a native call allocates, and the first unload comes mid-game.
    public GpuTextures() => Marshal.Prelink(((Action<Texture2D>)Raylib.UnloadTexture).Method);

    public Texture2D Get(Sprite sprite)
    {
        if (uploaded.TryGet(sprite, out var existing, out var version))
        {
            if (version == sprite.Version) return existing;
            // Overwrites the pixels in place, keeping the texture's id, size and format.
            fixed (byte* p = sprite.Pixels) Raylib.UpdateTexture(existing, p);
            var updated = Prepare(existing, sprite);
            uploaded.Set(sprite, updated, sprite.Version);
            return updated;
        }
        Texture2D texture;
        fixed (byte* p = sprite.Pixels)
        {
            // The image only borrows the pinned pixels, so it must not be unloaded, and the upload
            // has to finish inside the fixed block.
            var image = new Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        texture = Prepare(texture, sprite);
        uploaded.Set(sprite, texture, sprite.Version);
        return texture;
    }

    public void EndFrame() => uploaded.EndFrame();

    private static Texture2D Prepare(Texture2D texture, Sprite sprite)
    {
        if (sprite.Smooth)
        {
            // An upload fills only the base level, so the smaller levels are rebuilt each time.
            // The call records the level count in this struct copy, which is why callers store the
            // returned value.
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

    public void Dispose() => uploaded.Dispose();
}
