/*
 * Checks the van models against the van table and against what the game expects of their layout.
 * Copies placed in a headless world show the child order, wheels, tagged anchors and materials,
 * while the raw mesh data shows triangle counts, normals, winding and size. Most checks run once
 * per van number from VanRows. Numbers start at 1, whereas the template list starts at 0.
 */
using System.Numerics;
using Skidvale.Content.Vans;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Content.Vans;

public class VanModelsTests
{
    private static readonly string[] anchorTags =
        [VanAnchor.AheadPos, VanAnchor.ExhaustPos, VanAnchor.ExhaustAddPos, VanAnchor.HeadLightPos_R, VanAnchor.HeadLightPos_L, VanAnchor.ImmediatePos];

    /// <summary>
    /// Van numbers start at 1, so van 5 is template 4. The copy gets a new world of its own, and no
    /// other van can affect the lookups.
    /// </summary>
    private static SceneObject Copy(int number) => VanModels.CreateTemplates()[number - 1].Instantiate(new HeadlessHost().World);

    [Fact]
    public void OneTemplatePerTableRowNamedByNumber()
    {
        var templates = VanModels.CreateTemplates();
        Assert.Equal(VanRows.All.Count, templates.Count);
        for (var i = 0; i < templates.Count; i++) Assert.Equal($"Rorur_{i + 1}", templates[i].Name);
    }

    // The wheel set takes children 1 … N of the model as its wheels and spins each about its own x axis.
    [Theory]
    [MemberData(nameof(VanRows.Numbers), MemberType = typeof(VanRows))]
    public void WheelsAreChildrenOneToCountAndEveryEffectAnchorIsTagged(int number)
    {
        var van = Copy(number);
        var count = VanRows.Row(number).rorurWheelCount;
        var t = van.Transform;
        // Strictly more than count, because child 0 is not a wheel and the wheels fill places 1 to
        // count.
        Assert.True(t.ChildCount > count);
        Assert.DoesNotContain("Wheel", t.GetChild(0).Name);
        var radius = VanCatalog.Get(number).WheelRadius;
        for (var i = 1; i <= count; i++)
        {
            var wheel = t.GetChild(i);
            Assert.StartsWith("Wheel", wheel.Name);
            // An unrotated wheel has its x axis along the van's, so spinning about its own x rolls
            // it forwards.
            Assert.Equal(Quaternion.Identity, wheel.LocalRotation);
            // A wheel centre one radius above the origin puts the tyre's lowest point at height 0.
            Assert.Equal(radius, wheel.LocalPosition.Y, 3);
            Assert.NotNull(wheel.SceneObject.GetComponent<MeshFilter>()?.Mesh);
            Assert.NotNull(wheel.Find("Hub")?.SceneObject.GetComponent<MeshRenderer>());
        }
        // A wheel placed after the counted ones would never be spun.
        Assert.DoesNotContain(t.Children.Skip(count + 1), c => c.Name.StartsWith("Wheel"));
        // Left and right wheels alternate, front axle first.
        Assert.True(t.GetChild(1).LocalPosition.X < 0 && t.GetChild(2).LocalPosition.X > 0);
        // The front is towards +z, so the first wheel must lie ahead of the last.
        Assert.True(t.GetChild(1).LocalPosition.Z > t.GetChild(count).LocalPosition.Z);

        foreach (var tag in anchorTags)
            Assert.Contains(t.Children, c => c.SceneObject.Tag == tag);
        // Assert.All passes on an empty set; the loop above has already shown that this tag is
        // present.
        Assert.All(t.Children.Where(c => c.SceneObject.Tag == VanAnchor.HeadLightPos_L), c => Assert.True(c.LocalPosition.X < 0));
        Assert.All(t.Children.Where(c => c.SceneObject.Tag == VanAnchor.HeadLightPos_R), c => Assert.True(c.LocalPosition.X > 0));
        // Exhaust smoke flows backwards: the anchor's +z points to the van's rear.
        Assert.All(t.Children.Where(c => c.SceneObject.Tag == VanAnchor.ExhaustPos), c => Assert.True(Vector3.Transform(Vector3.UnitZ, c.LocalRotation).Z < -0.99f));
    }

    [Theory]
    [MemberData(nameof(VanRows.Numbers), MemberType = typeof(VanRows))]
    public void MeshesAreSoundAndWithinBudget(int number)
    {
        var d = VanModels.Data(number);
        Assert.InRange(d.TriangleCount, 300, 4500);
        foreach (var mesh in new[] { d.Body, d.Glass, d.Lights, d.Tyre, d.Hub })
        {
            Assert.True(mesh.TriangleCount > 0, mesh.Name);
            // An index outside the vertex list would make the triangle lookups below fail.
            Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
            // Unit length to three decimals; a zero or unnormalised normal would distort the
            // lighting.
            Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
            Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
            // Winding must agree with the normals, or the backend culls the outside away.
            var wrong = 0;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
                // The cross product gives the side the triangle faces by its vertex order. With a
                // at the origin, b at (1,0,0) and c at (0,1,0) it is (0,0,1).
                var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                // The three vertex normals are summed so that smooth shading, where they differ,
                // is judged by their common direction. A triangle with no area gives 0 and is not
                // counted.
                if (Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) < 0f) wrong++;
            }
            Assert.True(wrong == 0, $"{mesh.Name}: {wrong} triangles wound against their normals");
        }
    }

    // The road is 3 to 4 units wide: a van must fit it, stand on the ground and keep its wheels on it.
    [Theory]
    [MemberData(nameof(VanRows.Numbers), MemberType = typeof(VanRows))]
    public void VansFitTheRoadAndStandOnTheGround(int number)
    {
        var d = VanModels.Data(number);
        var b = d.Body.Bounds;
        Assert.InRange(b.Size.X, 1.05f, 1.6f);
        Assert.InRange(b.Size.Z, 1.8f, 3.1f);
        // The body may hang at most 0.02 below the ground and start at most 0.3 above it.
        Assert.InRange(b.Min.Y, -0.02f, 0.3f);
        Assert.InRange(b.Max.Y, 1.1f, 2.1f);
        // Tyre bounds are relative to the wheel centre: a tyre reaching 0.3 below a centre at
        // height 0.3 gives 0, on the ground to two decimals.
        foreach (var w in d.WheelPositions) Assert.Equal(0f, d.Tyre.Bounds.Min.Y + w.Y, 2);
    }

    [Fact]
    public void CopiesShareMeshesButNotMaterials()
    {
        var world = new HeadlessHost().World;
        var t = VanModels.CreateTemplates()[4];
        var a = t.Instantiate(world);
        var b = t.Instantiate(world);
        // Mesh data is shared to keep copies cheap, so changing it through one van would change
        // the others too.
        Assert.Same(a.GetComponent<MeshFilter>()!.Mesh, b.GetComponent<MeshFilter>()!.Mesh);
        var ma = a.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).ToList();
        var mb = b.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).ToList();
        Assert.All(ma, m => Assert.Equal(Skidvale.Runtime.Maths.Color.White, m!.Color));
        // No material may appear in both copies, or tinting one van would tint the other.
        Assert.Empty(ma.Intersect(mb));
    }

    [Fact]
    public void EveryVanLooksDifferent()
    {
        // The tuple compares by value, so two vans may share a paint or a roof but not all five
        // traits.
        var looks = VanCatalog.All.Select(s => (s.Palette.Paint, s.Livery, s.Gear, s.Length, s.Roof)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // Compares the wheel counts in order, so the table and the catalogue must list the vans in
        // the same sequence.
        Assert.Equal(VanRows.All.Select(r => r.rorurWheelCount), VanCatalog.All.Select(s => s.WheelCount));
    }
}
