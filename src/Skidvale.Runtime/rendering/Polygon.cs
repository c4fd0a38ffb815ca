/*
 * Computes polygon area and cuts polygons into triangles by clipping ears. Triangulate uses
 * SignedArea to bring the indices into counter-clockwise order, which both its corner test and
 * PointInTriangle rely on. It then removes one corner per pass until three are left.
 */
using System.Numerics;

namespace Skidvale.Runtime.Rendering;

/// <summary>Simple polygons in a plane: area and ear-clipping triangulation.</summary>
public static class Polygon
{
    /// <summary>Positive when the points run counter-clockwise in (x, y).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var a = 0f;
        // j trails i and starts at the last point, so the closing edge is included; no points give
        // 0.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a * 0.5f;
    }

    /// <summary>Triangles of a simple polygon (convex or concave) as index triples into <paramref name="p"/>.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> p)
    {
        var n = p.Length;
        if (n < 3) return [];
        var ccw = SignedArea(p) > 0f;
        var idx = new List<int>(n);
        // Clockwise input is walked backwards, so four points become 3, 2, 1, 0 and the triangles
        // come out counter-clockwise either way.
        for (var i = 0; i < n; i++) idx.Add(ccw ? i : n - 1 - i);
        var result = new List<int>((n - 2) * 3);
        var guard = 0;
        while (idx.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                Vector2 a = p[ia], b = p[ib], c = p[ic];
                // A reflex or straight corner cannot be an ear.
                if (Cross(b - a, c - b) <= 1e-12f) continue;
                var inside = false;
                for (var k = 0; k < idx.Count && !inside; k++)
                {
                    var j = idx[k];
                    if (j == ia || j == ib || j == ic) continue;
                    // Points on the triangle's edge count as inside, so they also block the ear.
                    inside = PointInTriangle(p[j], a, b, c);
                }
                if (inside) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                // The scan restarts after each cut because the neighbours' corners have changed.
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // Collinear leftovers: drop the middle point.
            if (!clipped) idx.RemoveAt(0);
        }
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        return result.ToArray();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
