/*
 * Checks the meshes that MeshBuilder produces and the checks Mesh makes on its own data. A named
 * shape is built by Make and then tested for unit normals, valid indices and outward winding,
 * since the renderer tells front from back by the order of a triangle's corners. Further tests
 * cover how slots become submeshes, how Merge shifts them, and the compass angles of arcs.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Runtime.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// These names must match the cases in Make: an unknown name builds an empty mesh, which then
    /// fails the triangle count check.
    /// </summary>
    public static TheoryData<string> Shapes => new()
    {
        "box", "tapered", "wedge", "ramp", "rounded", "bevelled", "cylinder", "cone", "wheel", "sphere", "plane",
        "extrude-concave", "arc-thick", "arc-reverse", "mirrored-box",
    };

    private static Mesh Make(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.Box(new Vector3(1, 2, 3), new Vector3(2, 1, 4)); break;
            case "tapered": b.TaperedBox(Vector3.Zero, new Vector3(2, 1, 3), new Vector2(1.6f, 1.8f), new Vector2(0, -0.4f)); break;
            case "wedge": b.Wedge(Vector3.Zero, new Vector3(1, 1, 2), 0.3f); break;
            case "ramp": b.Ramp(Vector3.Zero, new Vector3(2, 0.5f, 3)); break;
            case "rounded": b.RoundedBox(Vector3.Zero, new Vector3(2, 1, 3), 0.3f, 3); break;
            case "bevelled": b.BevelledBox(Vector3.Zero, new Vector3(1, 1, 1), 0.1f); break;
            case "cylinder": b.Cylinder(Vector3.Zero, 0.5f, 2f, Vector3.UnitY, 12); break;
            // A cone is a cylinder with a final argument of 0. Triangles collapsed at the tip
            // would be caught by the zero-area check.
            case "cone": b.Cylinder(Vector3.Zero, 1f, 2f, Vector3.UnitY, 10, 0f); break;
            case "wheel": b.Wheel(Vector3.Zero, 0.4f, 0.3f, Color.Black, Color.White, Color.White); break;
            case "sphere": b.Sphere(Vector3.Zero, 1f, 6, 10); break;
            case "plane": b.Plane(Vector3.Zero, 4, 2); break;
            case "extrude-concave":
                // A U-shaped outline: a 3 by 3 square with a notch from x = 1 to 2 and y = 1 to 3.
                // A simple fan from one corner would cover the notch, so this needs real concave
                // triangulation.
                b.ExtrudePolygon([new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 0, 1);
                break;
            case "arc-thick": b.ArcStrip(Vector3.Zero, 2, 4, 0, 90, 12, 0.5f); break;
            // The negative angle reverses the direction along the arc, which would turn the faces
            // inside out if the winding did not follow.
            case "arc-reverse": b.ArcStrip(Vector3.Zero, 2, 4, 90, -90, 12, 0.5f); break;
            case "mirrored-box":
                // A scale of -1 on one axis turns triangles inside out, so the builder has to swap
                // their corners to keep them facing outward.
                b.PushTransform(Matrix4x4.CreateScale(-1, 1, 1));
                b.Box(Vector3.Zero, Vector3.One);
                b.PopTransform();
                break;
        }
        return b.Build(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_unit_normals_valid_indices_and_outward_triangles(string shape)
    {
        var m = Make(shape);
        Assert.True(m.TriangleCount > 0);
        // Lighting expects unit length; the margin allows for float rounding.
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.VertexCount - 1));
        // The submeshes together must account for all indices, or some triangles would never be
        // drawn or would be drawn twice.
        Assert.Equal(m.Indices.Length, m.SubMeshes.Sum(s => s.IndexCount));
        // Winding must follow the convention the renderer relies on: cross(b - a, c - a) points outward,
        // i.e. the same way as the vertex normals.
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            var face = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            // A triangle without area has no direction, so the winding check below would mean
            // nothing for it.
            Assert.True(face.LengthSquared() > 0f, $"{shape}: degenerate triangle {t / 3}");
            // Corners of a rounded shape have differing normals, so their sum stands for the
            // direction of the whole triangle.
            var vn = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, vn) > 0f, $"{shape}: triangle {t / 3} winds against its normals");
        }
    }

    /// <summary>
    /// An independent check that does not trust the normals: winding and normals could both point
    /// inward and still agree. It suits convex shapes only, because the notch walls of a concave
    /// one may face the centre.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("rounded")]
    [InlineData("cylinder")]
    [InlineData("sphere")]
    [InlineData("mirrored-box")]
    public void Convex_solids_face_away_from_their_centre(string shape)
    {
        var m = Make(shape);
        var centre = m.Bounds.Center;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            var pa = m.Positions[m.Indices[t]];
            var pb = m.Positions[m.Indices[t + 1]];
            var pc = m.Positions[m.Indices[t + 2]];
            var face = Vector3.Cross(pb - pa, pc - pa);
            // The vector runs from the centre of the bounds to the middle of the triangle, so a
            // positive dot product means the face looks outward.
            Assert.True(Vector3.Dot(face, (pa + pb + pc) / 3f - centre) > 0f, $"{shape}: triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void Slots_become_contiguous_submeshes_and_merge_shifts_them()
    {
        var b = new MeshBuilder();
        // A box has 6 sides of 2 triangles, so 6 x 2 x 3 = 36 indices. Slot 1 is never used but
        // stays as an empty submesh, so that a slot number is also the submesh index.
        b.With(Color.White, 0).Box(Vector3.Zero, Vector3.One);
        b.With(Color.Black, 2).Plane(Vector3.UnitY * 2, 1, 1);
        var m = b.Build("parts");
        Assert.Equal(3, m.SubMeshCount);
        Assert.Equal(36, m.SubMeshes[0].IndexCount);
        Assert.Equal(0, m.SubMeshes[1].IndexCount);
        Assert.Equal(6, m.SubMeshes[2].IndexCount);
        Assert.Equal(36, m.SubMeshes[2].IndexStart);
        // The plane's vertices carry its own colour.
        Assert.Equal(Color.Black, m.Colors[m.Indices[m.SubMeshes[2].IndexStart]]);

        var outer = new MeshBuilder();
        // Merge adds the current slot to those of the merged mesh: 0 and 2 become 1 and 3, which
        // leaves slots 0 and 2 empty and makes four in all.
        outer.SubMesh = 1;
        outer.PushTransform(Matrix4x4.CreateTranslation(10, 0, 0));
        outer.Merge(m);
        var merged = outer.Build("merged");
        Assert.Equal(4, merged.SubMeshCount);
        Assert.Equal(0, merged.SubMeshes[0].IndexCount);
        Assert.Equal(36, merged.SubMeshes[1].IndexCount);
        Assert.Equal(6, merged.SubMeshes[3].IndexCount);
        // The pushed translation applies to merged vertices too.
        Assert.Equal(10f, merged.Bounds.Center.X, 3);
    }

    [Fact]
    public void Arc_strip_follows_compass_angles()
    {
        var b = new MeshBuilder();
        b.ArcStrip(Vector3.Zero, 1, 2, 0, 90, 8);
        var m = b.Build("arc");
        // 0 degrees is north (+z), 90 is east (+x): the strip fills the north-east quarter.
        Assert.All(m.Positions, p => Assert.True(p.X >= -1e-4f && p.Z >= -1e-4f));
        // The two probes lie on the outer radius, 2, at the start and the end of the arc.
        Assert.Contains(m.Positions, p => Vector3.Distance(p, new Vector3(0, 0, 2)) < 1e-4f);
        Assert.Contains(m.Positions, p => Vector3.Distance(p, new Vector3(2, 0, 0)) < 1e-4f);
    }

    [Fact]
    public void Mesh_rejects_indices_and_submeshes_out_of_range()
    {
        var m = new Mesh("bad");
        m.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]);
        // Three vertices allow indices 0 to 2, so 3 is refused; the next line asks for six indices
        // where only three exist.
        Assert.Throws<ArgumentException>(() => m.SetIndices([0, 1, 3]));
        Assert.Throws<ArgumentException>(() => m.SetIndices([0, 1, 2], [new SubMesh(0, 6)]));
        m.SetIndices([0, 2, 1]);
        // With no submesh given, the mesh makes one for the indices.
        Assert.Single(m.SubMeshes);
    }
}
