/*
 * Keeps one GPU copy for each Texture object, matched by reference, with the version it was made
 * from. Get returns that copy while the versions agree and uploads the pixels again when they
 * differ. The cache owns these handles until Dispose, so callers of Get must not unload them.
 */
using Raylib_cs;
using RtTexture = Skidvale.Runtime.Rendering.Texture;

namespace Skidvale.Desktop.Rendering;

/// <summary>Runtime textures uploaded once per version, repeating, with their filter.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<RtTexture, (int Version, Texture2D Gpu)> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(RtTexture texture)
    {
        if (textures.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Gpu;
            // Freed before the entry is overwritten below, because the old handle would be lost
            // with it.
            Raylib.UnloadTexture(e.Gpu);
        }
        var gpu = Upload(texture.Pixels, texture.Width, texture.Height);
        Raylib.SetTextureFilter(gpu, texture.Filter == Skidvale.Runtime.Rendering.TextureFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        textures[texture] = (texture.Version, gpu);
        return gpu;
    }

    /// <summary>RGBA8 pixels (row 0 at the top) to a GPU texture.</summary>
    public static Texture2D Upload(byte[] rgba, int width, int height)
    {
        // The array is pinned only during the call, which copies the pixels to the GPU. It must
        // hold width * height * 4 bytes.
        fixed (byte* p = rgba)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var e in textures.Values) Raylib.UnloadTexture(e.Gpu);
        textures.Clear();
    }
}
