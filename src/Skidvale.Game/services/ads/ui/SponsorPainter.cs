using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Services.Ads.Ui;

/// <summary>
/// A small software canvas for the sponsor pictures: shapes given as signed distances (negative inside)
/// are laid over each other with anti-aliased edges. Coordinates run from the top-left corner, in pixels.
/// Pictures are painted once and kept, so none of this runs per frame.
/// </summary>
internal sealed class SponsorPainter
{
    private readonly float[] r, g, b, a;

    public SponsorPainter(int width, int height)
    {
        Width = width;
        Height = height;
        r = new float[width * height]; g = new float[width * height]; b = new float[width * height]; a = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays <paramref name="color"/> wherever <paramref name="distance"/> is negative.</summary>
    public void Fill(Func<Vector2, float> distance, Color color) => Fill(distance, _ => color);

    /// <summary>Lays a colour that varies over the picture (gradients, shading) inside the shape.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var cover = MathX.Clamp01(0.5f - distance(p));
            if (cover <= 0f) continue;
            Blend(y * Width + x, color(p), cover);
        }
    }

    /// <summary>A soft glow: full strength at the centre, fading to nothing at <paramref name="radius"/>.</summary>
    public void Glow(Vector2 centre, float radius, Color color)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius;
            if (d >= 1f) continue;
            var k = 1f - d;
            Blend(y * Width + x, color, k * k);
        }
    }

    private void Blend(int i, Color c, float cover)
    {
        var sa = MathX.Clamp01(c.A * cover);
        var da = a[i];
        var oa = sa + da * (1f - sa);
        if (oa <= 0f) return;
        r[i] = (c.R * sa + r[i] * da * (1f - sa)) / oa;
        g[i] = (c.G * sa + g[i] * da * (1f - sa)) / oa;
        b[i] = (c.B * sa + b[i] * da * (1f - sa)) / oa;
        a[i] = oa;
    }

    /// <summary>Keeps only what lies inside <paramref name="distance"/> (rounded corners of a panel).</summary>
    public void Clip(Func<Vector2, float> distance)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            a[y * Width + x] *= MathX.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
    }

    public Sprite ToSprite(string name)
    {
        var px = new byte[Width * Height * 4];
        for (var i = 0; i < r.Length; i++)
        {
            px[i * 4] = ToByte(r[i]);
            px[i * 4 + 1] = ToByte(g[i]);
            px[i * 4 + 2] = ToByte(b[i]);
            px[i * 4 + 3] = ToByte(a[i]);
        }
        return new Sprite(name, Width, Height, px);
    }

    private static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    // Signed distances of the shapes the pictures are made of.

    public static float Circle(Vector2 p, Vector2 c, float radius) => Vector2.Distance(p, c) - radius;

    public static float Box(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var c = (min + max) * 0.5f;
        var h = (max - min) * 0.5f - new Vector2(radius);
        var q = Vector2.Abs(p - c) - h;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        var t = MathX.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    /// <summary>A convex polygon with its corners in clockwise or anticlockwise order.</summary>
    public static float Polygon(Vector2 p, Vector2[] pts)
    {
        var inside = true;
        var best = float.MaxValue;
        var sign = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            best = MathF.Min(best, Segment(p, a, b, 0f));
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign && cross != 0f) inside = false;
        }
        return inside ? -best : best;
    }

    /// <summary>A four-pointed sparkle: an astroid whose points reach <paramref name="radius"/>.</summary>
    public static float Sparkle(Vector2 p, Vector2 c, float radius)
    {
        var q = Vector2.Abs(p - c) / radius;
        var f = MathF.Sqrt(q.X) + MathF.Sqrt(q.Y);
        return (f - 1f) * radius * 0.35f;
    }
}
