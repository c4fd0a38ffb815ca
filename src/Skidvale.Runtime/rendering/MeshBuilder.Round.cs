/*
 * Adds round parts to the shared builder: cylinders and frustums, discs, spheres, and a wheel
 * composed of the first two. Each shape appends rings or rows of vertices from a remembered
 * VertexCount, then joins neighbours by index arithmetic, so the order of the vertex loops and the
 * index formulas must change together. AddTriangleFacing settles the winding from an outward
 * direction taken at the middle of each cell. It also drops collapsed triangles, which lets cones
 * and sphere poles use the same loops as everything else.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A cylinder (or cone frustum when <paramref name="topRadius"/> differs) centred on <paramref name="center"/>
    /// along <paramref name="axis"/>; smooth sides, flat caps.
    /// </summary>
    public void Cylinder(Vector3 center, float radius, float length, Vector3 axis, int segments = 16, float? topRadius = null, bool caps = true)
    {
        segments = Math.Clamp(segments, 3, 128);
        var a = Vector3.Normalize(axis);
        Basis(a, out var p, out var q);
        var r0 = radius;
        var r1 = topRadius ?? radius;
        var bottom = center - a * (length * 0.5f);
        var top = center + a * (length * 0.5f);
        var first = VertexCount;
        // The loop runs one step past the last segment: the seam position is stored twice, with u
        // = 0 and u = 1, so the texture does not run backwards across the final segment.
        for (var k = 0; k <= segments; k++)
        {
            var ang = k * MathF.Tau / segments;
            var radial = p * MathF.Cos(ang) + q * MathF.Sin(ang);
            // This is perpendicular to the side line a * length + radial * (r1 - r0), since the
            // two products cancel. With radii 1 and 0 and length 1 it leans 45 degrees toward the
            // tip; with equal radii it is purely radial.
            var n = Vector3.Normalize(radial * length - a * (r1 - r0));
            var u = (float)k / segments;
            AddVertex(bottom + radial * r0, n, new Vector2(u, 0));
            AddVertex(top + radial * r1, n, new Vector2(u, 1));
        }
        for (var k = 0; k < segments; k++)
        {
            var i = first + k * 2;
            var mid = (float)(k + 0.5f) * MathF.Tau / segments;
            var outward = p * MathF.Cos(mid) + q * MathF.Sin(mid);
            AddTriangleFacing(i, i + 2, i + 3, outward);
            AddTriangleFacing(i, i + 3, i + 1, outward);
        }
        if (!caps) return;
        // A cone's tip has no cap. The caps reuse p, q and segments so that their rims meet the
        // side vertices exactly, but have their own vertices to keep the edge sharp.
        if (r0 > 1e-5f) Disc(bottom, r0, -a, p, q, segments);
        if (r1 > 1e-5f) Disc(top, r1, a, p, q, segments);
    }

    /// <summary>A flat round disc facing <paramref name="normal"/>.</summary>
    public void Disc(Vector3 center, float radius, Vector3 normal, int segments = 16)
    {
        var n = Vector3.Normalize(normal);
        Basis(n, out var p, out var q);
        Disc(center, radius, n, p, q, Math.Clamp(segments, 3, 128));
    }

    /// <summary>
    /// Expects n, p and q to be unit length and mutually perpendicular, and segments to be clamped
    /// already.
    /// </summary>
    private void Disc(Vector3 center, float radius, Vector3 n, Vector3 p, Vector3 q, int segments)
    {
        var c = AddVertex(center, n, new Vector2(0.5f, 0.5f));
        var ring = VertexCount;
        for (var k = 0; k < segments; k++)
        {
            var ang = k * MathF.Tau / segments;
            var cs = MathF.Cos(ang);
            var sn = MathF.Sin(ang);
            AddVertex(center + (p * cs + q * sn) * radius, n, new Vector2(0.5f + cs * 0.5f, 0.5f + sn * 0.5f));
        }
        // A fan around the centre vertex. The modulo closes the ring without a duplicate seam
        // vertex, because these UVs are a flat projection that does not wrap.
        for (var k = 0; k < segments; k++)
            AddTriangleFacing(c, ring + k, ring + (k + 1) % segments, n);
    }

    /// <summary>
    /// A wheel turning about the x axis: tyre with softened shoulders, a rim and a hub cap standing proud of
    /// both sides, each in its own colour.
    /// </summary>
    public void Wheel(Vector3 center, float radius, float width, Color tyre, Color rim, Color hub, int segments = 20)
    {
        // Color is builder state, so the caller's value is put back at the end.
        var keep = Color;
        var x = Vector3.UnitX;
        Color = tyre;
        Cylinder(center, radius, width * 0.78f, x, segments, caps: false);
        var shoulder = width * 0.11f;
        // The tread takes 0.78 of the width and each shoulder 0.11, which adds up to the full
        // width. A shoulder's centre lies at 0.39 + 0.055 = 0.445 of the width, so it spans 0.39
        // to 0.5 and meets the disc there.
        var sideOffset = width * 0.39f + shoulder * 0.5f;
        Cylinder(center + x * sideOffset, radius, shoulder, x, segments, radius * 0.9f, caps: false);
        // The axis still points to +x, so the cylinder's bottom is the outer end here and the two
        // radii swap places.
        Cylinder(center - x * sideOffset, radius * 0.9f, shoulder, x, segments, radius, caps: false);
        Disc(center + x * (width * 0.5f), radius * 0.9f, x, segments);
        Disc(center - x * (width * 0.5f), radius * 0.9f, -x, segments);
        Color = rim;
        // Rim and hub run right through the tyre and stand out by 0.02 and 0.06 of the width on
        // each side, which keeps their caps from coinciding with the tyre's discs.
        Cylinder(center, radius * 0.6f, width * 1.04f, x, segments);
        Color = hub;
        Cylinder(center, radius * 0.22f, width * 1.12f, x, Math.Max(8, segments / 2));
        Color = keep;
    }

    /// <summary>A sphere of <paramref name="rings"/> latitude bands; low counts give a faceted, toy-like look.</summary>
    public void Sphere(Vector3 center, float radius, int rings = 8, int segments = 12)
    {
        rings = Math.Clamp(rings, 2, 64);
        segments = Math.Clamp(segments, 3, 128);
        var first = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var theta = MathF.PI * r / rings;
            var y = MathF.Cos(theta);
            var s = MathF.Sin(theta);
            for (var k = 0; k <= segments; k++)
            {
                var phi = MathF.Tau * k / segments;
                // Sine and cosine make this unit length, so it serves as both normal and offset
                // from the centre. Row 0 is the +y pole.
                var n = new Vector3(s * MathF.Sin(phi), y, s * MathF.Cos(phi));
                AddVertex(center + n * radius, n, new Vector2((float)k / segments, (float)r / rings));
            }
        }
        // Each row holds one extra vertex for the seam, so 12 segments make rows of 13.
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var k = 0; k < segments; k++)
            {
                // The cell's corners are a and a + 1, with a + row and a + row + 1 in the row
                // below. At a pole one row's corners coincide, leaving a single triangle per cell.
                var a = first + r * row + k;
                // Facing is judged in part space from the middle of the band.
                var mid = (MathF.PI * (r + 0.5f)) / rings;
                var phiMid = MathF.Tau * (k + 0.5f) / segments;
                var o = new Vector3(MathF.Sin(mid) * MathF.Sin(phiMid), MathF.Cos(mid), MathF.Sin(mid) * MathF.Cos(phiMid));
                AddTriangleFacing(a, a + row, a + row + 1, o);
                AddTriangleFacing(a, a + row + 1, a + 1, o);
            }
    }

    private static void Basis(Vector3 a, out Vector3 p, out Vector3 q)
    {
        // A helper nearly parallel to the axis would make the cross product vanish, so steep axes
        // use x instead of y. For a = +y this gives p = +z and q = +x.
        var helper = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        p = Vector3.Normalize(Vector3.Cross(helper, a));
        // The cross product of two perpendicular unit vectors is already unit length.
        q = Vector3.Cross(a, p);
    }
}
