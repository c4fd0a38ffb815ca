using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// Interface pictures drawn in code with anti-aliased edges: white shapes (tinted by the image colour) with
/// nine-slice borders where they stretch, one design unit per pixel. Each recipe is made once and cached.
/// </summary>
public static class SpriteFactory
{
    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    /// <summary>A rounded rectangle that stretches to any size (corner radius in design units).</summary>
    public static Sprite RoundedRect(int radius) =>
        Get($"round:{radius}", () => RoundedShape($"round:{radius}", Math.Max(radius, 0), 0, 0));

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> units wide.</summary>
    public static Sprite RoundedOutline(int radius, int thickness) =>
        Get($"outline:{radius}:{thickness}", () => RoundedShape($"outline:{radius}:{thickness}", Math.Max(radius, thickness), thickness, 0));

    /// <summary>A capsule for bars and buttons <paramref name="height"/> units tall; stretches in width.</summary>
    public static Sprite Pill(int height) => RoundedRect(Math.Max(1, height / 2));

    /// <summary>A soft shadow of a rounded rectangle: opaque inside, fading over <paramref name="blur"/> units.</summary>
    public static Sprite Shadow(int radius, int blur) =>
        Get($"shadow:{radius}:{blur}", () => RoundedShape($"shadow:{radius}:{blur}", Math.Max(radius, 0), 0, Math.Max(blur, 1)));

    /// <summary>A filled disc.</summary>
    public static Sprite Circle(int diameter) =>
        Get($"circle:{diameter}", () => Disc($"circle:{diameter}", Math.Max(diameter, 2), 0f));

    /// <summary>A ring <paramref name="thickness"/> units wide (for radial fills and highlights).</summary>
    public static Sprite Ring(int diameter, int thickness) =>
        Get($"ring:{diameter}:{thickness}", () => Disc($"ring:{diameter}:{thickness}", Math.Max(diameter, 2), thickness));

    /// <summary>A gradient from <paramref name="from"/> (bottom or left) to <paramref name="to"/> (top or right).</summary>
    public static Sprite Gradient(Color from, Color to, bool vertical = true) =>
        Get($"grad:{from.ToHex()}:{to.ToHex()}:{vertical}", () =>
        {
            const int n = 256;
            var w = vertical ? 1 : n;
            var h = vertical ? n : 1;
            var px = new byte[w * h * 4];
            for (var i = 0; i < n; i++)
            {
                var t = i / (n - 1f);
                var c = Color.Lerp(from, to, t);
                // Rows run from the top, so a vertical gradient starts at the last row.
                var idx = vertical ? (n - 1 - i) * 4 : i * 4;
                Put(px, idx, c.R, c.G, c.B, c.A);
            }
            return new Sprite($"grad:{from.ToHex()}:{to.ToHex()}:{vertical}", w, h, px);
        });

    private static Sprite Get(string key, Func<Sprite> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(key, out var s)) cache[key] = s = make();
            return s;
        }
    }

    // Corner radius r, an outline thickness (0: filled), a blur width (0: crisp edge).
    private static Sprite RoundedShape(string name, int r, int thickness, int blur)
    {
        var border = r + blur + 1;
        var size = border * 2 + 2;
        var px = new byte[size * size * 4];
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Signed distance to a rounded box whose straight edges lie blur + 1 pixels inside the sprite.
            var p = new Vector2(MathF.Abs(x + 0.5f - half), MathF.Abs(y + 0.5f - half));
            var q = p - (new Vector2(half - blur - 1) - new Vector2(r));
            var outside = new Vector2(MathF.Max(q.X, 0f), MathF.Max(q.Y, 0f)).Length();
            var d = outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
            float a;
            if (blur > 0) a = 1f - MathX.SmoothStep01((d + blur * 0.35f) / blur);
            else
            {
                a = Math.Clamp(0.5f - d, 0f, 1f);
                if (thickness > 0) a *= Math.Clamp(d + thickness + 0.5f, 0f, 1f);
            }
            Put(px, (y * size + x) * 4, 1f, 1f, 1f, a);
        }
        return new Sprite(name, size, size, px) { Border = new Vector4(border) };
    }

    private static Sprite Disc(string name, int diameter, float thickness)
    {
        var px = new byte[diameter * diameter * 4];
        var c = diameter * 0.5f;
        var r = c - 0.5f;
        for (var y = 0; y < diameter; y++)
        for (var x = 0; x < diameter; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c)) - r;
            var a = Math.Clamp(0.5f - d, 0f, 1f);
            if (thickness > 0f) a *= Math.Clamp(d + thickness + 0.5f, 0f, 1f);
            Put(px, (y * diameter + x) * 4, 1f, 1f, 1f, a);
        }
        return new Sprite(name, diameter, diameter, px);
    }

    private static void Put(byte[] px, int i, float r, float g, float b, float a)
    {
        px[i] = (byte)MathF.Round(MathX.Clamp01(r) * 255f);
        px[i + 1] = (byte)MathF.Round(MathX.Clamp01(g) * 255f);
        px[i + 2] = (byte)MathF.Round(MathX.Clamp01(b) * 255f);
        px[i + 3] = (byte)MathF.Round(MathX.Clamp01(a) * 255f);
    }
}
