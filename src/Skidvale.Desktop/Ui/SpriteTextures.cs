using Raylib_cs;
using Sprite = Skidvale.Runtime.Ui.Sprite;

namespace Skidvale.Desktop.Ui;

/// <summary>
/// GPU copies of interface sprites, uploaded on first use. A sprite not drawn for a while (a scene left behind,
/// a popup closed) is released and uploaded again if it comes back: a software renderer keeps textures in main memory.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private const long EvictAfterFrames = 300;
    private readonly Dictionary<Sprite, (Texture2D Gpu, long LastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> evict = new();
    private long frame;

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var e))
        {
            if (e.LastUsed != frame) textures[sprite] = (e.Gpu, frame);
            return e.Gpu;
        }
        Texture2D tex;
        fixed (byte* p = sprite.Pixels)
        {
            var image = new Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        textures[sprite] = (tex, frame);
        return tex;
    }

    /// <summary>Once per drawn frame: now and then releases the sprites nobody drew for about five seconds.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var kv in textures)
            if (frame - kv.Value.LastUsed > EvictAfterFrames) evict.Add(kv.Key);
        foreach (var s in evict)
        {
            Raylib.UnloadTexture(textures[s].Gpu);
            textures.Remove(s);
        }
        evict.Clear();
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t.Gpu);
        textures.Clear();
    }
}
