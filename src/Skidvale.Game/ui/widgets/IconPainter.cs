using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// Paints layers of signed-distance shapes into a square picture, each pixel covered by how far it lies inside
/// the shape (anti-aliased edges). Coordinates are pixels with y running down from the top row.
/// </summary>
internal sealed class IconPainter
{
    private readonly int size;
    private readonly Vector4[] px;

    public IconPainter(int size)
    {
        this.size = size;
        px = new Vector4[size * size];
    }

    public int Size => size;

    /// <summary>Lays a shape over what is painted: <paramref name="distance"/> is negative inside, in pixels.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color, float opacity = 1f)
    {
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var cover = MathX.Clamp01(0.5f - distance(p)) * opacity;
            if (cover <= 0f) continue;
            var c = color(p);
            var a = cover * c.A;
            ref var dst = ref px[y * size + x];
            // Straight-alpha "over".
            var outA = a + dst.W * (1f - a);
            if (outA <= 0f) continue;
            var rgb = (new Vector3(c.R, c.G, c.B) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a)) / outA;
            dst = new Vector4(rgb, outA);
        }
    }

    public void Fill(Func<Vector2, float> distance, Color color, float opacity = 1f) => Fill(distance, _ => color, opacity);

    public Sprite ToSprite(string name)
    {
        var bytes = new byte[size * size * 4];
        for (var i = 0; i < px.Length; i++)
        {
            var c = px[i];
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = ToByte(c.W);
        }
        return new Sprite(name, size, size, bytes);
    }

    private static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        // Scaled circle: close enough for soft highlights.
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Signed distance to a closed polygon (either winding).</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * MathX.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>The corners of a five-pointed star, first point straight up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>A vertical blend from <paramref name="top"/> to <paramref name="bottom"/> over the picture.</summary>
    public Func<Vector2, Color> Vertical(Color top, Color bottom, float from = 0f, float to = -1f)
    {
        var end = to < 0f ? size : to;
        return p => Color.Lerp(top, bottom, MathX.Clamp01((p.Y - from) / (end - from)));
    }
}
