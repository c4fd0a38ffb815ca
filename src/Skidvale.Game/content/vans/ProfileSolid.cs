using System.Numerics;
using System.Runtime.InteropServices;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Vans;

/// <summary>
/// Turns a side profile (z, y) into a solid across the width: two flat sides, the wrap round the outline and a
/// bevel between them, so edges catch the light like a pressed panel. Wrap normals are smoothed over gentle
/// bends (round roofs) and kept sharp at corners.
/// </summary>
internal static class ProfileSolid
{
    private const float SmoothCos = 0.77f; // bends under about 40 degrees shade smoothly

    /// <param name="edgeColor">Colour of the wrap along edge i (i → i + 1); null paints it like the sides.</param>
    public static void Add(MeshBuilder b, List<Vector2> outline, float halfWidth, float bevel, Color side, Func<int, Color?>? edgeColor = null)
    {
        var n = outline.Count;
        if (n < 3) return;
        var inset = Outline.Inset(outline, bevel);
        var inner = halfWidth - bevel;
        var keep = b.Color;

        b.Color = side;
        Cap(b, inset, -halfWidth, -Vector3.UnitX);
        Cap(b, inset, halfWidth, Vector3.UnitX);

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var e = Outline.EdgeNormal(outline, i);
            var ni = VertexNormal(outline, i, e, true);
            var nj = VertexNormal(outline, j, e, false);
            var n3 = To3(e);
            b.Color = edgeColor?.Invoke(i) ?? side;
            Strip(b, V(-inner, outline[i]), V(-inner, outline[j]), V(inner, outline[j]), V(inner, outline[i]), To3(ni), To3(nj), To3(nj), To3(ni), n3);
            for (var sgn = -1; sgn <= 1; sgn += 2)
            {
                var sx = new Vector3(sgn, 0, 0);
                var mi = Vector3.Normalize(sx + To3(ni));
                var mj = Vector3.Normalize(sx + To3(nj));
                Strip(b, V(sgn * halfWidth, inset[i]), V(sgn * halfWidth, inset[j]), V(sgn * inner, outline[j]), V(sgn * inner, outline[i]),
                    mi, mj, mj, mi, Vector3.Normalize(sx + n3));
            }
        }
        b.Color = keep;
    }

    /// <summary>A flat polygon (z, y) lying in the plane x = <paramref name="x"/>, facing <paramref name="normal"/>.</summary>
    public static void Cap(MeshBuilder b, List<Vector2> poly, float x, Vector3 normal)
    {
        if (poly.Count < 3) return;
        var tris = Polygon.Triangulate(CollectionsMarshal.AsSpan(poly));
        var first = b.VertexCount;
        foreach (var p in poly) b.AddVertex(V(x, p), normal, new Vector2(p.X, p.Y));
        for (var t = 0; t < tris.Length; t += 3)
            b.AddTriangleFacing(first + tris[t], first + tris[t + 1], first + tris[t + 2], normal);
    }

    public static Vector3 V(float x, Vector2 zy) => new(x, zy.Y, zy.X);

    public static Vector3 To3(Vector2 zyNormal) => new(0, zyNormal.Y, zyNormal.X);

    private static Vector2 VertexNormal(List<Vector2> p, int i, Vector2 edge, bool atStart)
    {
        var n = p.Count;
        var other = Outline.EdgeNormal(p, atStart ? (i + n - 1) % n : i);
        if (Vector2.Dot(other, edge) < SmoothCos) return edge;
        var m = other + edge;
        return m.LengthSquared() > 1e-8f ? Vector2.Normalize(m) : edge;
    }

    private static void Strip(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Vector3 na, Vector3 n1, Vector3 n2, Vector3 nd, Vector3 facing)
    {
        var i0 = b.AddVertex(a, na, Vector2.Zero);
        var i1 = b.AddVertex(c1, n1, Vector2.UnitX);
        var i2 = b.AddVertex(c2, n2, Vector2.One);
        var i3 = b.AddVertex(d, nd, Vector2.UnitY);
        b.AddTriangleFacing(i0, i1, i2, facing);
        b.AddTriangleFacing(i0, i2, i3, facing);
    }
}
