/*
 * Adds parts built from flat faces to the shared builder: a rectangle, an extruded polygon and a
 * ring segment. Large surfaces append their vertices with AddVertex and index them from a
 * VertexCount read beforehand, so no other vertices may slip in between. Walls go through Quad,
 * which gives each one its own four vertices and hence hard edges. Winding is left to
 * AddTriangleFacing, so the code here only has to supply a correct outward direction. Colour, slot
 * and transform come from the builder's current state.
 */
using System.Numerics;

namespace Skidvale.Runtime.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A flat rectangle facing up (+y), <paramref name="width"/> along x and <paramref name="depth"/> along z; UVs run 0..uvScale.</summary>
    public void Plane(Vector3 center, float width, float depth, Vector2 uvScale = default)
    {
        var hx = width * 0.5f;
        var hz = depth * 0.5f;
        // A default uvScale is passed on as zero, which Quad replaces with one, so the texture
        // then covers the rectangle once.
        Quad(center + new Vector3(-hx, 0, -hz), center + new Vector3(hx, 0, -hz), center + new Vector3(hx, 0, hz), center + new Vector3(-hx, 0, hz), Vector3.UnitY, uvScale);
    }

    /// <summary>
    /// A prism from a polygon in the x-z plane (x, z pairs, either winding, may be concave) between heights
    /// <paramref name="bottom"/> and <paramref name="top"/>.
    /// </summary>
    public void ExtrudePolygon(ReadOnlySpan<Vector2> outline, float bottom, float top, bool capBottom = true)
    {
        var n = outline.Length;
        if (n < 3) throw new ArgumentException("A polygon needs three points.", nameof(outline));
        var area = Polygon.SignedArea(outline);
        // An outline with almost no area, such as points on one line, adds nothing and raises no
        // error.
        if (MathF.Abs(area) < 1e-9f) return;
        // The sign records which way the outline runs; the walls need it to tell outside from
        // inside.
        var sign = MathF.Sign(area);
        var tris = Polygon.Triangulate(outline);
        var minX = float.MaxValue; var minZ = float.MaxValue; var maxX = float.MinValue; var maxZ = float.MinValue;
        foreach (var p in outline) { minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minZ = MathF.Min(minZ, p.Y); maxZ = MathF.Max(maxZ, p.Y); }
        // The floor keeps the UV division in Cap away from zero.
        var spanX = MathF.Max(maxX - minX, 1e-6f);
        var spanZ = MathF.Max(maxZ - minZ, 1e-6f);

        Cap(outline, tris, top, Vector3.UnitY, minX, minZ, spanX, spanZ);
        if (capBottom) Cap(outline, tris, bottom, -Vector3.UnitY, minX, minZ, spanX, spanZ);

        var height = top - bottom;
        for (var i = 0; i < n; i++)
        {
            var a = outline[i];
            // The modulo joins the last point back to the first, so the outline need not repeat
            // its start.
            var b = outline[(i + 1) % n];
            var d = b - a;
            // A repeated point gives an edge without direction, and normalising its zero outward
            // vector in Quad would yield NaN.
            if (d.LengthSquared() < 1e-12f) continue;
            // The edge is turned a quarter in the x-z plane. For the square (0,0), (1,0), (1,1),
            // (0,1) the first edge (1,0) becomes (0,0,-1), away from the square when sign is +1;
            // the opposite winding reverses both the edge and the sign.
            var outward = new Vector3(d.Y, 0, -d.X) * sign;
            // The wall's UVs run to edge length and height, so its texture keeps one scale on long
            // and short edges alike, unlike the caps, which stretch 0..1 over the bounding
            // rectangle.
            Quad(new Vector3(a.X, bottom, a.Y), new Vector3(b.X, bottom, b.Y), new Vector3(b.X, top, b.Y), new Vector3(a.X, top, a.Y),
                outward, new Vector2(d.Length(), height));
        }
    }

    private void Cap(ReadOnlySpan<Vector2> outline, int[] tris, float y, Vector3 normal, float minX, float minZ, float spanX, float spanZ)
    {
        // The triangle indices count from the start of the outline, so they must be shifted by the
        // vertices already in the builder.
        var first = VertexCount;
        foreach (var p in outline)
            AddVertex(new Vector3(p.X, y, p.Y), normal, new Vector2((p.X - minX) / spanX, (p.Y - minZ) / spanZ));
        for (var i = 0; i < tris.Length; i += 3)
            AddTriangleFacing(first + tris[i], first + tris[i + 1], first + tris[i + 2], normal);
    }

    /// <summary>
    /// A flat ring segment (curved road) around <paramref name="center"/>, whose y is the top surface. Angles are
    /// compass degrees (0 = +z north, 90 = +x east). UVs: u across from inner to outer, v along the middle line
    /// in units of the strip's width. With <paramref name="thickness"/> the strip gets walls, ends and a bottom.
    /// </summary>
    public void ArcStrip(Vector3 center, float innerRadius, float outerRadius, float startAngle, float endAngle, int segments = 16, float thickness = 0f)
    {
        segments = Math.Clamp(segments, 1, 256);
        var width = MathF.Max(outerRadius - innerRadius, 1e-4f);
        var midRadius = (innerRadius + outerRadius) * 0.5f;
        var sweep = (endAngle - startAngle) * MathF.PI / 180f;
        var start = startAngle * MathF.PI / 180f;
        var down = new Vector3(0, -thickness, 0);
        var topFirst = VertexCount;
        for (var k = 0; k <= segments; k++)
        {
            var a = start + sweep * k / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // Arc length along the middle line divided by the width: radii 4 and 6 over 90 degrees
            // give 1.571 * 5 / 2, so v ends near 3.93. The absolute value keeps v rising when the
            // sweep is negative.
            var v = MathF.Abs(sweep) * midRadius * k / segments / width;
            AddVertex(center + dir * innerRadius, Vector3.UnitY, new Vector2(0, v));
            AddVertex(center + dir * outerRadius, Vector3.UnitY, new Vector2(1, v));
        }
        for (var k = 0; k < segments; k++)
        {
            // Each step added an inner and then an outer vertex, so i and i + 1 are this step's
            // pair and i + 2 and i + 3 the next one's.
            var i = topFirst + k * 2;
            AddTriangleFacing(i, i + 1, i + 3, Vector3.UnitY);
            AddTriangleFacing(i, i + 3, i + 2, Vector3.UnitY);
        }
        if (thickness <= 0f) return;

        for (var k = 0; k < segments; k++)
        {
            var a0 = start + sweep * k / segments;
            var a1 = start + sweep * (k + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            // The direction halfway between both ends serves as the flat normal of the outer wall
            // and, negated, of the inner one.
            var mid = Vector3.Normalize(d0 + d1);
            Quad(center + d0 * outerRadius, center + d1 * outerRadius, center + d1 * outerRadius + down, center + d0 * outerRadius + down, mid);
            // At a radius near zero the inner wall shrinks to a line, so it is left out.
            if (innerRadius > 1e-4f)
                Quad(center + d0 * innerRadius, center + d1 * innerRadius, center + d1 * innerRadius + down, center + d0 * innerRadius + down, -mid);
            Quad(center + d0 * innerRadius + down, center + d1 * innerRadius + down, center + d1 * outerRadius + down, center + d0 * outerRadius + down, -Vector3.UnitY);
        }
        var turn = MathF.Sign(sweep);
        var ds = new Vector3(MathF.Sin(start), 0, MathF.Cos(start));
        var de = new Vector3(MathF.Sin(start + sweep), 0, MathF.Cos(start + sweep));
        // The tangents point toward growing angle. The start face must look against the sweep and
        // the end face along it, hence the minus on ts and the factor turn: from 0 to 90 degrees
        // ts is +x and the start faces -x.
        var ts = new Vector3(MathF.Cos(start), 0, -MathF.Sin(start));
        var te = new Vector3(MathF.Cos(start + sweep), 0, -MathF.Sin(start + sweep));
        Quad(center + ds * innerRadius, center + ds * outerRadius, center + ds * outerRadius + down, center + ds * innerRadius + down, -ts * turn);
        Quad(center + de * innerRadius, center + de * outerRadius, center + de * outerRadius + down, center + de * innerRadius + down, te * turn);
    }
}
