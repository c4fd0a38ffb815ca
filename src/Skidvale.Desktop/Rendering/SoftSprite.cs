/*
 * Computes a white square whose alpha fades from the centre to the rim and uploads it through
 * TextureCache.Upload, leaving the caller to unload the returned texture.
 */
using Raylib_cs;

namespace Skidvale.Desktop.Rendering;

/// <summary>The round, soft-edged white sprite particles are drawn with.</summary>
internal static class SoftSprite
{
    public static Texture2D Create(int size = 64)
    {
        var px = new byte[size * size * 4];
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                var a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep keeps 0.5 at 0.5 but flattens the slope at both ends, so no hard line
                // shows at the rim.
                a = a * a * (3f - 2f * a);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f);
            }
        var tex = TextureCache.Upload(px, size, size);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }
}
