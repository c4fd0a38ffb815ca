using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Road;

/// <summary>
/// The land the road stands on, one look per shape family: mown grass for the first, rippled sand with dry scrub
/// for the second. Small tiling pictures near white, tinted by the ground's colour; soft in contrast, since the
/// far ground is seen at a grazing angle without mip levels.
/// </summary>
public static class GroundLook
{
    /// <summary>World units one repeat of a ground picture covers.</summary>
    public const float TileSize = 8f;

    private const int Size = 128;

    private static Texture? grass, sand;

    public static Texture Grass => grass ??= Paint("ground_grass", GrassPixel);

    public static Texture Sand => sand ??= Paint("ground_sand", SandPixel);

    private static Texture Paint(string name, Func<int, int, Color> pixel)
    {
        var t = new Texture(name, Size, Size) { Filter = TextureFilter.Bilinear };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++) t.SetPixel(x, y, pixel(x, y));
        t.MarkChanged();
        return t;
    }

    // Mottled turf: broad patches of lighter and darker grass, fine speckle of blades, a few clover dots.
    private static Color GrassPixel(int x, int y)
    {
        var patches = Noise(x, y, 4, 11) * 0.6f + Noise(x, y, 8, 23) * 0.4f;
        var blades = Hash(x, y, 5) * 0.5f + Hash(x / 2, y, 6) * 0.5f;
        var l = 0.8f + 0.2f * patches + 0.12f * (blades - 0.5f);
        var warm = Noise(x, y, 2, 31);
        var clover = Hash(x / 3, y / 3, 7) > 0.985f ? 0.08f : 0f;
        return new Color(l * (0.9f + 0.12f * warm) + clover, l + clover * 0.5f, l * (0.86f - 0.06f * warm) + clover, 1f);
    }

    // Wind ripples across the sand, bent by a slow swell, with scattered tufts of dry scrub and a few pebbles.
    private static Color SandPixel(int x, int y)
    {
        var swell = Noise(x, y, 2, 41);
        var phase = (y / (float)Size * 6f + swell * 0.9f + Noise(x, y, 4, 43) * 0.25f) * MathF.PI * 2f;
        var ripple = 0.5f + 0.5f * MathF.Sin(phase);
        var grain = Hash(x, y, 9) - 0.5f;
        var l = 0.9f + 0.07f * ripple + 0.05f * swell + 0.04f * grain;
        var c = new Color(l, l * 0.97f, l * 0.93f, 1f);
        var scrub = Scrub(x, y);
        if (scrub > 0f) c = Color.Lerp(c, new Color(0.55f, 0.6f, 0.38f, 1f), scrub);
        if (Hash(x / 2, y / 2, 13) > 0.993f) c = new Color(l * 0.78f, l * 0.74f, l * 0.7f, 1f);
        return c;
    }

    // Tufts on a coarse grid, each at a hashed spot in its cell, drawn as a soft ring of twigs.
    private static float Scrub(int x, int y)
    {
        const int cell = 32;
        var best = 0f;
        for (var cy = -1; cy <= 1; cy++)
        for (var cx = -1; cx <= 1; cx++)
        {
            var gx = Wrap(x / cell + cx, Size / cell);
            var gy = Wrap(y / cell + cy, Size / cell);
            if (Hash(gx, gy, 17) < 0.45f) continue;
            var px = (x / cell + cx) * cell + Hash(gx, gy, 19) * cell;
            var py = (y / cell + cy) * cell + Hash(gx, gy, 21) * cell;
            var d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
            var r = 3.5f + 2.5f * Hash(gx, gy, 23);
            if (d > r) continue;
            var twig = Hash(x, y, 25) > 0.45f ? 1f : 0.35f;
            best = MathF.Max(best, (1f - d / r) * 0.85f * twig);
        }
        return best;
    }

    private static int Wrap(int v, int n) => ((v % n) + n) % n;

    // Value noise that tiles across the picture: <paramref name="cells"/> lattice cells per side.
    private static float Noise(int x, int y, int cells, int seed)
    {
        var fx = x * cells / (float)Size;
        var fy = y * cells / (float)Size;
        int x0 = (int)fx, y0 = (int)fy;
        var tx = MathX.SmoothStep01(fx - x0);
        var ty = MathX.SmoothStep01(fy - y0);
        float At(int i, int j) => Hash(Wrap(i, cells), Wrap(j, cells), seed);
        var a = MathX.Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var b = MathX.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return MathX.Lerp(a, b, ty);
    }

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
