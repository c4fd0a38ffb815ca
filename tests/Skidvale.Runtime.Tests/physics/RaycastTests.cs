/*
 * Checks the ray and overlap queries of the physics world against small hand-placed scenes whose
 * distances can be worked out on paper. Most scenes are built from Cell boxes, 4 wide and 1 high,
 * so a ray at height 0 runs through the middle of them. Every scene gets its own HeadlessHost and
 * is queried without advancing a frame, so the queries must see colliders and transform changes
 * straight away. RoadMask limits a query to the road layer, while AllLayers also takes in objects
 * left on other layers.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Physics;

public class RaycastTests
{
    private const int RoadMask = 1 << LayerMask.Road;

    /// <summary>
    /// The box reaches 2 units from its centre along x and z, so a cell at distance d along an axis
    /// is hit at d - 2. Cells 4 apart share a face.
    /// </summary>
    private static BoxCollider Cell(World w, string name, Vector3 at, int layer = LayerMask.Road, bool trigger = false)
    {
        var o = new SceneObject(w, name) { Layer = layer };
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4, 1, 4); c.IsTrigger = trigger; });
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(11, LayerMask.NameToLayer("Road"));
        Assert.Equal(2048, LayerMask.GetMask("Road"));
        Assert.Equal(LayerMask.DeadZone, LayerMask.NameToLayer("DeadZone"));
        // An unknown name gives layer -1, yet its mask must be 0. Shifting by -1 in C# would set
        // bit 31 instead, so the mask cannot be built from the index unchecked.
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal(0, LayerMask.GetMask("Nope"));
        Assert.Equal((1 << 11) | 1, LayerMask.GetMask("Road", "Default"));
    }

    [Fact]
    public void One_cell_rays_from_a_free_cell_see_the_neighbouring_pieces_only()
    {
        var host = new HeadlessHost();
        var w = host.World;
        // Pieces laid just now, before any physics step: behind (south) and east of the free cell at the origin.
        var south = Cell(w, "South", new Vector3(0, 0, -4));
        Cell(w, "East", new Vector3(4, 0, 0));
        Cell(w, "Decor", new Vector3(-4, 0, 0), layer: 0);
        var far = Cell(w, "FarNorth", new Vector3(0, 0, 8));
        var p = w.Physics;

        Assert.True(p.Raycast(Vector3.Zero, -Vector3.UnitZ, 4f, RoadMask, out var hit));
        Assert.Same(south, hit.Collider);
        // South spans z -6 to -2, so its near face is 2 away. The normal points back toward the
        // ray's start.
        Assert.Equal(2f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, -2), hit.Point);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
        Assert.Equal(south.Transform, hit.Transform);
        Assert.True(p.Raycast(Vector3.Zero, Vector3.UnitX, 4f, RoadMask, out _));
        // Decoration on another layer is not a road.
        Assert.False(p.Raycast(Vector3.Zero, -Vector3.UnitX, 4f, RoadMask, out _));
        Assert.True(p.Raycast(Vector3.Zero, -Vector3.UnitX, 4f, PhysicsWorld.AllLayers, out _));
        // The far piece starts 6 away: beyond one cell, within two.
        Assert.False(p.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, RoadMask, out _));
        Assert.True(p.Raycast(Vector3.Zero, Vector3.UnitZ, 8f, RoadMask, out hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it_and_reports_the_next()
    {
        var host = new HeadlessHost();
        var w = host.World;
        Cell(w, "Here", Vector3.Zero);
        var next = Cell(w, "Next", new Vector3(0, 0, 4));
        // Here spans z -2 to 2 and encloses the start, so the hit is Next, whose face also lies at
        // z 2. The opposite ray meets only the far wall of Here from inside and must report
        // nothing.
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, RoadMask, out var hit));
        Assert.Same(next, hit.Collider);
        Assert.False(w.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 4f, RoadMask, out _));
    }

    [Fact]
    public void Nearest_hit_wins_and_ray_cast_all_lists_in_order()
    {
        var host = new HeadlessHost();
        var w = host.World;
        // Added far first so order of registration is not what decides.
        Cell(w, "C", new Vector3(0, 0, 20));
        Cell(w, "B", new Vector3(0, 0, 12));
        Cell(w, "A", new Vector3(0, 0, 6));
        // The direction has length 5, but the distance is still expected in world units: 6 - 2 =
        // 4. The query therefore may not scale its result by the direction's length.
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 5f, 100f, RoadMask, out var hit));
        Assert.Equal("A", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 4);
        var all = new List<RaycastHit>();
        // The near faces lie at 4, 10 and 18, so a length of 15 leaves out C. The list must run
        // from near to far although B was added before A.
        Assert.Equal(2, w.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 15f, RoadMask, all));
        Assert.Equal(new[] { "A", "B" }, all.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Triggers_are_hit_unless_the_query_ignores_them()
    {
        var host = new HeadlessHost();
        var w = host.World;
        Cell(w, "Zone", new Vector3(0, 0, 4), trigger: true);
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, RoadMask, out _));
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, RoadMask, out _, QueryTriggerInteraction.Ignore));
        // The world-wide setting decides for calls that pass no trigger option, so the same call
        // that hit above now misses.
        w.Physics.QueriesHitTriggers = false;
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, RoadMask, out _));
    }

    [Fact]
    public void Rotated_scaled_and_moved_shapes_follow_their_transform()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var parent = new SceneObject(w, "Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = Cell(w, "Box", Vector3.Zero);
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalPosition = new Vector3(0, 0, 5);
        // Box of 4 × 2 scale = 8 wide, centred at z 10: its near face is at z 6.
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, RoadMask, out var hit));
        Assert.Equal(6f, hit.Distance, 4);
        // A quarter turn about y carries the parent's +z axis onto +x. The box centre moves from
        // (0, 0, 10) to (10, 0, 0), so the ray along z misses and the one along x finds the face
        // at 6.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, RoadMask, out _));
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 20f, RoadMask, out hit));
        Assert.Equal(6f, hit.Distance, 4);
        // A box fitted to points (a mesh's vertices) covers exactly their extent.
        var fitted = new SceneObject(w, "Fitted").AddComponent<BoxCollider>();
        fitted.FitTo(new[] { new Vector3(-1, 20, -1), new Vector3(1, 22, 3) });
        // The points span z -1 to 3, so a ray starting at z -10 travels 9. This object is given no
        // layer, hence AllLayers.
        Assert.True(w.Physics.Raycast(new Vector3(0, 21, -10), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out hit));
        Assert.Equal(9f, hit.Distance, 4);
        var sphere = new SceneObject(w, "Ball").AddComponent<SphereCollider>(s => s.Radius = 1f);
        sphere.Transform.Position = new Vector3(0, 5, 0);
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 20f, PhysicsWorld.AllLayers, out hit));
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void Overlap_queries_find_the_shapes_they_touch()
    {
        var host = new HeadlessHost();
        var w = host.World;
        Cell(w, "A", Vector3.Zero);
        Cell(w, "B", new Vector3(10, 0, 0));
        var found = new List<Collider>();
        // A ends at x 2 and the sphere reaches down to 1.9, a narrow overlap; B starts at x 8,
        // well out of reach.
        Assert.Equal(1, w.Physics.OverlapSphere(new Vector3(2.5f, 0, 0), 0.6f, PhysicsWorld.AllLayers, found));
        Assert.Equal("A", found[0].Name);
        // The second argument is half the box's size: 5 ± 3.5 covers 1.5 to 8.5 and touches both
        // cells. Read as a full size it would cover 3.25 to 6.75 and touch neither.
        Assert.Equal(2, w.Physics.OverlapBox(new Vector3(5, 0, 0), new Vector3(3.5f, 1, 1), Quaternion.Identity, PhysicsWorld.AllLayers, found));
        Assert.False(w.Physics.CheckSphere(new Vector3(5, 0, 0), 1f));
        Assert.False(w.Physics.CheckBox(new Vector3(5, 0, 0), new Vector3(1, 1, 1), Quaternion.Identity, 0));
    }
}
