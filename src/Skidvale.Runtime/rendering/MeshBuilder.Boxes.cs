using System.Numerics;

namespace Skidvale.Runtime.Rendering;

public sealed partial class MeshBuilder
{
    // Corner order of a hexahedron: bottom (-x,-z), (+x,-z), (+x,+z), (-x,+z), then the top four alike.
    private static readonly int[] hexFaces =
    [
        0, 1, 2, 3, // bottom
        4, 5, 6, 7, // top
        0, 1, 5, 4, // south (-z)
        3, 2, 6, 7, // north (+z)
        0, 3, 7, 4, // west (-x)
        1, 2, 6, 5, // east (+x)
    ];

    /// <summary>Flat-shaded solid from eight corners: bottom (−x,−z), (+x,−z), (+x,+z), (−x,+z), then the top four in the same order. Collapsed faces are skipped.</summary>
    public void Hexahedron(ReadOnlySpan<Vector3> corners)
    {
        if (corners.Length != 8) throw new ArgumentException("A hexahedron has eight corners.", nameof(corners));
        var centroid = Vector3.Zero;
        for (var i = 0; i < 8; i++) centroid += corners[i];
        centroid /= 8f;
        for (var f = 0; f < 6; f++)
        {
            var a = corners[hexFaces[f * 4]];
            var b = corners[hexFaces[f * 4 + 1]];
            var c = corners[hexFaces[f * 4 + 2]];
            var d = corners[hexFaces[f * 4 + 3]];
            var n = Vector3.Cross(c - a, d - b);
            if (n.LengthSquared() < 1e-14f) continue;
            if (Vector3.Dot(n, (a + b + c + d) * 0.25f - centroid) < 0f) n = -n;
            Quad(a, b, c, d, n);
        }
    }

    public void Box(Vector3 center, Vector3 size) => TaperedBox(center, size, new Vector2(size.X, size.Z), Vector2.Zero);

    /// <summary>A box whose top face has its own size and is shifted by <paramref name="topOffset"/> (x, z): cabins, bonnets, roofs.</summary>
    public void TaperedBox(Vector3 center, Vector3 size, Vector2 topSize, Vector2 topOffset)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = center + new Vector3(-h.X, -h.Y, -h.Z);
        c[1] = center + new Vector3(h.X, -h.Y, -h.Z);
        c[2] = center + new Vector3(h.X, -h.Y, h.Z);
        c[3] = center + new Vector3(-h.X, -h.Y, h.Z);
        var tx = topSize.X * 0.5f;
        var tz = topSize.Y * 0.5f;
        var top = center + new Vector3(topOffset.X, h.Y, topOffset.Y);
        c[4] = top + new Vector3(-tx, 0, -tz);
        c[5] = top + new Vector3(tx, 0, -tz);
        c[6] = top + new Vector3(tx, 0, tz);
        c[7] = top + new Vector3(-tx, 0, tz);
        Hexahedron(c);
    }

    /// <summary>A box whose top slopes down toward +z, where it stands <paramref name="frontHeight"/> high (0 makes a triangular prism).</summary>
    public void Wedge(Vector3 center, Vector3 size, float frontHeight)
    {
        var h = size * 0.5f;
        var bottom = center.Y - h.Y;
        var front = bottom + Math.Clamp(frontHeight, 0f, size.Y);
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = new Vector3(center.X - h.X, bottom, center.Z - h.Z);
        c[1] = new Vector3(center.X + h.X, bottom, center.Z - h.Z);
        c[2] = new Vector3(center.X + h.X, bottom, center.Z + h.Z);
        c[3] = new Vector3(center.X - h.X, bottom, center.Z + h.Z);
        c[4] = new Vector3(center.X - h.X, center.Y + h.Y, center.Z - h.Z);
        c[5] = new Vector3(center.X + h.X, center.Y + h.Y, center.Z - h.Z);
        c[6] = new Vector3(center.X + h.X, front, center.Z + h.Z);
        c[7] = new Vector3(center.X - h.X, front, center.Z + h.Z);
        Hexahedron(c);
    }

    /// <summary>A ramp rising from nothing at −z to the full height at +z.</summary>
    public void Ramp(Vector3 center, Vector3 size)
    {
        PushTransform(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(center));
        Wedge(Vector3.Zero, size, 0f);
        PopTransform();
    }

    /// <summary>A box with rounded edges and corners; <paramref name="segments"/> steps per 45 degrees of the rounding (1 gives a bevel).</summary>
    public void RoundedBox(Vector3 center, Vector3 size, float radius, int segments = 2)
    {
        var h = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (radius < 1e-5f) { Box(center, size); return; }
        segments = Math.Clamp(segments, 1, 8);
        var inner = h - new Vector3(radius);
        Span<float> sx = stackalloc float[2 * (segments + 1)];
        Span<float> sy = stackalloc float[2 * (segments + 1)];
        Span<float> sz = stackalloc float[2 * (segments + 1)];
        RoundedSamples(sx, h.X, radius, segments);
        RoundedSamples(sy, h.Y, radius, segments);
        RoundedSamples(sz, h.Z, radius, segments);
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
                RoundedFace(center, h, inner, radius, axis, sign, sx, sy, sz);
    }

    /// <summary>A box with flat 45-degree bevels on its edges.</summary>
    public void BevelledBox(Vector3 center, Vector3 size, float bevel) => RoundedBox(center, size, bevel, 1);

    private static void RoundedSamples(Span<float> s, float half, float radius, int segments)
    {
        // Evenly spaced in angle once projected onto the rounding: each face covers 45 degrees of an edge.
        for (var k = 0; k <= segments; k++)
        {
            var phi = (1f - (float)k / segments) * MathF.PI / 4f;
            var t = radius * MathF.Tan(phi);
            s[k] = -half + radius - t;
            s[s.Length - 1 - k] = half - radius + t;
        }
    }

    private void RoundedFace(Vector3 center, Vector3 h, Vector3 inner, float radius, int axis, int sign,
        ReadOnlySpan<float> sx, ReadOnlySpan<float> sy, ReadOnlySpan<float> sz)
    {
        var ua = (axis + 1) % 3;
        var va = (axis + 2) % 3;
        var su = ua == 0 ? sx : ua == 1 ? sy : sz;
        var sv = va == 0 ? sx : va == 1 ? sy : sz;
        var faceNormal = Axis(axis) * sign;
        var n = su.Length;
        var first = VertexCount;
        for (var j = 0; j < n; j++)
            for (var i = 0; i < n; i++)
            {
                var p = Axis(axis) * (sign * Get(h, axis)) + Axis(ua) * su[i] + Axis(va) * sv[j];
                var q = Vector3.Clamp(p, -inner, inner);
                var d = p - q;
                var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : faceNormal;
                AddVertex(center + q + normal * radius, normal, new Vector2((float)i / (n - 1), (float)j / (n - 1)));
            }
        for (var j = 0; j < n - 1; j++)
            for (var i = 0; i < n - 1; i++)
            {
                var a = first + j * n + i;
                AddTriangleFacing(a, a + 1, a + n + 1, faceNormal);
                AddTriangleFacing(a, a + n + 1, a + n, faceNormal);
            }
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
