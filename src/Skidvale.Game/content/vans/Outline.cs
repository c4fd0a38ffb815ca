using System.Numerics;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Vans;

/// <summary>
/// Plane polygon helpers for van profiles. Profiles live in the side plane as (z, y): x of the vector is the
/// length axis, y the height.
/// </summary>
internal static class Outline
{
    /// <summary>Rounds every corner that has a radius with a quadratic curve of <paramref name="steps"/> segments.</summary>
    public static List<Vector2> Round(IReadOnlyList<(Vector2 P, float R)> corners, int steps = 3)
    {
        var result = new List<Vector2>(corners.Count * (steps + 1));
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var (p, r) = corners[i];
            if (r <= 1e-4f) { result.Add(p); continue; }
            var a = corners[(i + n - 1) % n].P;
            var b = corners[(i + 1) % n].P;
            var ta = MathF.Min(r, Vector2.Distance(a, p) * 0.45f);
            var tb = MathF.Min(r, Vector2.Distance(b, p) * 0.45f);
            var p0 = p + Vector2.Normalize(a - p) * ta;
            var p2 = p + Vector2.Normalize(b - p) * tb;
            for (var k = 0; k <= steps; k++)
            {
                var t = (float)k / steps;
                var u = 1f - t;
                result.Add(u * u * p0 + 2f * u * t * p + t * t * p2);
            }
        }
        return Clean(result);
    }

    /// <summary>Drops points that sit on top of their neighbour.</summary>
    public static List<Vector2> Clean(List<Vector2> p)
    {
        var r = new List<Vector2>(p.Count);
        foreach (var v in p)
            if (r.Count == 0 || Vector2.DistanceSquared(r[^1], v) > 1e-6f) r.Add(v);
        while (r.Count > 1 && Vector2.DistanceSquared(r[0], r[^1]) <= 1e-6f) r.RemoveAt(r.Count - 1);
        return r;
    }

    /// <summary>The same polygon running counter-clockwise.</summary>
    public static List<Vector2> Ccw(List<Vector2> p)
    {
        if (Polygon.SignedArea(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p)) < 0f) p.Reverse();
        return p;
    }

    /// <summary>Outward unit normal of edge i → i + 1 of a counter-clockwise polygon.</summary>
    public static Vector2 EdgeNormal(IReadOnlyList<Vector2> p, int i)
    {
        var d = p[(i + 1) % p.Count] - p[i];
        var n = new Vector2(d.Y, -d.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitY;
    }

    /// <summary>Moves every edge of a counter-clockwise polygon inward by <paramref name="d"/> (mitred, clamped at sharp corners).</summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> p, float d)
    {
        var n = p.Count;
        var r = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var n0 = EdgeNormal(p, (i + n - 1) % n);
            var n1 = EdgeNormal(p, i);
            var bis = n0 + n1;
            bis = bis.LengthSquared() > 1e-8f ? Vector2.Normalize(bis) : n1;
            var cos = MathF.Max(Vector2.Dot(bis, n1), 0.5f);
            r.Add(p[i] - bis * (d / cos));
        }
        return r;
    }

    /// <summary>Keeps the part of the polygon where dot(point, n) ≤ c (Sutherland–Hodgman against one line).</summary>
    public static List<Vector2> ClipHalf(IReadOnlyList<Vector2> p, Vector2 n, float c)
    {
        var r = new List<Vector2>(p.Count + 4);
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            var da = Vector2.Dot(a, n) - c;
            var db = Vector2.Dot(b, n) - c;
            if (da <= 0f) r.Add(a);
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f)) r.Add(a + (b - a) * (da / (da - db)));
        }
        return Clean(r);
    }

    /// <summary>Keeps the part between two heights.</summary>
    public static List<Vector2> ClipY(IReadOnlyList<Vector2> p, float minY, float maxY) =>
        ClipHalf(ClipHalf(p, new Vector2(0, -1), -minY), new Vector2(0, 1), maxY);

    /// <summary>Keeps the part between two lengths.</summary>
    public static List<Vector2> ClipZ(IReadOnlyList<Vector2> p, float minZ, float maxZ) =>
        ClipHalf(ClipHalf(p, new Vector2(-1, 0), -minZ), new Vector2(1, 0), maxZ);

    /// <summary>Clips <paramref name="subject"/> to the inside of a convex counter-clockwise polygon.</summary>
    public static List<Vector2> ClipConvex(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> convex)
    {
        var r = new List<Vector2>(subject);
        for (var i = 0; i < convex.Count && r.Count >= 3; i++)
        {
            var n = EdgeNormal(convex, i);
            r = ClipHalf(r, n, Vector2.Dot(convex[i], n));
        }
        return r;
    }

    /// <summary>The convex hull, counter-clockwise (monotone chain).</summary>
    public static List<Vector2> ConvexHull(IReadOnlyList<Vector2> points)
    {
        var p = new List<Vector2>(points);
        p.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (p.Count < 3) return p;
        var h = new List<Vector2>(p.Count * 2);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = h.Count;
            foreach (var v in p)
            {
                while (h.Count >= start + 2 && Cross(h[^1] - h[^2], v - h[^2]) <= 1e-9f) h.RemoveAt(h.Count - 1);
                h.Add(v);
            }
            h.RemoveAt(h.Count - 1);
            p.Reverse();
        }
        return h;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static List<Vector2> Rect(float z0, float y0, float z1, float y1) =>
        [new(z0, y0), new(z1, y0), new(z1, y1), new(z0, y1)];

    /// <summary>A regular polygon or star (inner radius below 1 × radius makes points).</summary>
    public static List<Vector2> Star(Vector2 c, float radius, float innerRatio, int points, float turn = 0f)
    {
        var r = new List<Vector2>(points * 2);
        for (var k = 0; k < points * 2; k++)
        {
            var a = turn + MathF.PI * k / points + MathF.PI / 2f;
            var rad = k % 2 == 0 ? radius : radius * innerRatio;
            r.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad);
        }
        return r;
    }

    public static List<Vector2> Circle(Vector2 c, float radius, int segments = 12)
    {
        var r = new List<Vector2>(segments);
        for (var k = 0; k < segments; k++)
        {
            var a = MathF.Tau * k / segments;
            r.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        return r;
    }

    public static float Area(List<Vector2> p) => MathF.Abs(Polygon.SignedArea(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p)));
}
