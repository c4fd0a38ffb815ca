/*
 * Checks the arithmetic of Transform: Euler angles, world and local placement under a parent, path
 * lookup and the local matrix. Placement tests use round numbers that can be worked out by hand,
 * and the matrix test compares bit patterns with the plain product of three matrices. World values
 * are derived through the parent chain, so the order of setting a parent and setting a position
 * decides which of the two is kept.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Scene;

public class TransformTests
{
    [Fact]
    public void Euler_angles_that_were_set_read_back_as_set_until_the_rotation_changes_otherwise()
    {
        // Fault guarded: (100, 0, 0) read back as (80, 180, 180), so changing one angle flipped the others.
        var host = new HeadlessHost();
        var t = new SceneObject(host.World).Transform;
        // Angles are brought into 0 to 360 when set, so -30 reads back as 330. The object has no
        // parent, so its world angles are the same as its local ones.
        t.LocalEulerAngles = new Vector3(100f, -30f, 0f);
        Assert.Equal(new Vector3(100f, 330f, 0f), t.LocalEulerAngles);
        Assert.Equal(new Vector3(100f, 330f, 0f), t.EulerAngles);
        // Setting the rotation directly discards the remembered angles. They are then worked out
        // from the rotation, where a pitch of 100 comes back as 80 with the other two axes turned
        // half round.
        t.LocalRotation = MathX.Euler(100f, 0f, 0f);
        Assert.Equal(80f, t.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values_as_asked()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = MathX.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject(host.World, "child").Transform;
        child.Position = new Vector3(0f, 0f, 5f);
        // World placement is kept by default, so the local values change to make up for the
        // parent: its scale of 2 turns the child's local scale into 0.5.
        child.SetParent(parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 5f), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.One * 0.5f, child.LocalScale) < 1e-5f);
        var other = new SceneObject(host.World, "other").Transform;
        other.LocalPosition = new Vector3(0f, 0f, 1f);
        other.SetParent(parent, false);
        Assert.Equal(new Vector3(0f, 0f, 1f), other.LocalPosition);
        // +Z of a parent turned 90° points east, scaled by 2.
        Assert.True(Vector3.Distance(new Vector3(12f, 0f, 0f), other.Position) < 1e-4f);
    }

    /// <summary>
    /// With scale 2 and the parent at (100, 50), local 10 maps to 100 + 20 = 120 and 50 + 20 = 70.
    /// The way back divides by 2 on X and Y and gives 0 on the flattened Z axis, where a division
    /// would have no finite result.
    /// </summary>
    [Fact]
    public void A_parent_flattened_to_zero_Z_scale_still_maps_points_both_ways()
    {
        // Fault guarded: the singular matrix inverse turned every child position into NaN.
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent").Transform;
        parent.Position = new Vector3(100f, 50f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 0f);
        var child = new SceneObject(host.World, "child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(10f, 10f, 0f);
        Assert.Equal(new Vector3(120f, 70f, 0f), child.Position);
        Assert.Equal(new Vector3(10f, 10f, 0f), parent.InverseTransformPoint(new Vector3(120f, 70f, 0f)));
        // Setting a world position takes the same inverse path: (140 - 100) / 2 and (90 - 50) / 2
        // both give 20.
        child.Position = new Vector3(140f, 90f, 0f);
        Assert.Equal(new Vector3(20f, 20f, 0f), child.LocalPosition);
    }

    /// <summary>
    /// Each part of the path names a direct child of the one before. "b" fails because it is a
    /// grandchild of the root, and "a/" because its last part is empty and matches no child.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("a/x", null)]
    [InlineData("b", null)]
    [InlineData("a/", null)]
    public void Find_follows_a_path_of_direct_children(string path, string? expected)
    {
        var host = new HeadlessHost();
        var root = new SceneObject(host.World, "root").Transform;
        Transform parent = root;
        foreach (var name in new[] { "a", "b", "c" })
        {
            var t = new SceneObject(host.World, name).Transform;
            t.SetParent(parent);
            // Moving parent down each time builds the chain root, a, b, c instead of three
            // siblings.
            parent = t;
        }
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    // Placements must not drift from the three-matrix product the game was tuned on, not even in a zero's sign.
    [Fact]
    public void The_local_matrix_has_the_bits_of_scale_times_rotation_times_translation()
    {
        // A fixed seed repeats the same values on each run within one runtime, so a failure can be
        // reproduced.
        var random = new Random(9);
        float Next(double s) => (float)((random.NextDouble() * 2 - 1) * s);
        // Half turns about the axes and zero or negative scales make exact zeros of either sign.
        Quaternion[] turns = [Quaternion.Identity, new(1f, 0f, 0f, 0f), new(0f, 1f, 0f, 0f), new(0f, 0f, 1f, 0f)];
        Vector3[] scales = [Vector3.One, new(-0f, -0f, -0f), new(-1f, -2f, -3f), new(-0f, 2f, 0f)];
        for (var i = 0; i < 20_000; i++)
        {
            // The index picks exact values on some turns and random ones on the others. All three
            // special kinds meet when i is a multiple of 30: i = 30 takes the half turn about Z,
            // scale (-1, -2, -3) and a translation of negative zeros.
            var q = i % 2 == 0 ? turns[i / 2 % 4] : Quaternion.Normalize(new Quaternion(Next(1), Next(1), Next(1), Next(1)));
            var s = i % 3 == 0 ? scales[i / 3 % 4] : new Vector3(Next(3), Next(3), Next(3));
            var p = i % 5 == 0 ? new Vector3(-0f, -0f, -0f) : new Vector3(Next(100), Next(100), Next(100));
            var expected = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(p);
            var actual = Transform.LocalMatrix(s, q, p);
            // Comparing bits tells -0 from 0, which an ordinary float comparison treats as equal.
            for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                Assert.True(BitConverter.SingleToInt32Bits(expected[r, c]) == BitConverter.SingleToInt32Bits(actual[r, c]),
                    $"[{r},{c}] of {s} {q} {p}: {expected[r, c]} against {actual[r, c]}");
        }
    }
}
