/*
 * Checks that the collision grid keeps up when static triggers move, lose their body, go inactive
 * or meet a new cell size. Probes are kinematic boxes that log the triggers they enter and leave,
 * and a ray on the zone's layer checks queries separately. Each test lets a few frames run after a
 * change and then compares the full log, so a stale pair, a missed one or a repeated report fails
 * it.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Physics;

public class BroadphaseTests
{
    private const int ZoneLayer = 8;

    /// <summary>
    /// A kinematic body without gravity stays where it is put, so the reports come from the zone's
    /// moves and not from the probe drifting.
    /// </summary>
    private static SceneObject Probe(World w, string name, Vector3 at)
    {
        var o = new SceneObject(w, name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        o.AddComponent<PhysicsProbe>();
        return o;
    }

    /// <summary>
    /// Casts straight down from 50 above the point to 50 below it. The mask lets through the zone's
    /// layer alone, so the probe boxes standing at the same places can't be hit.
    /// </summary>
    private static bool RayHitsZone(World w, Vector3 at, out Collider? hit)
    {
        var found = w.Physics.Raycast(at + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var h, 100f, 1 << ZoneLayer);
        hit = found ? h.Collider : null;
        // On a miss the collider is null, even though the ray call has filled its result variable.
        return found;
    }

    // A static trigger is moved by the game; bodies at its old and new places must hear it leave and arrive.
    [Theory]
    [InlineData("across cells", 20f, 0f, 0f, 2f, false, false)]
    [InlineData("sinking in place", 0f, -3f, 0f, 2f, false, false)]
    [InlineData("moved by its parent", 0f, 0f, -13f, 2f, true, false)]
    [InlineData("refreshed by a query before the step", 20f, 0f, 8f, 2f, false, true)]
    [InlineData("larger than the grid's cell limit", 100f, 0f, 0f, 40f, false, false)]
    public void A_moved_static_trigger_pairs_and_answers_rays_at_its_new_place_only(string how, float dx, float dy, float dz,
        float size, bool viaParent, bool queryFirst)
    {
        var host = new HeadlessHost(0.02f);
        var w = host.World;
        var holder = new SceneObject(w, "Holder");
        var zone = new SceneObject(w, "Zone") { Layer = ZoneLayer };
        zone.Transform.SetParent(holder.Transform, false);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(size, 2f, size); c.IsTrigger = true; });
        var delta = new Vector3(dx, dy, dz);
        // One probe waits at each end of the move before anything happens; the arrival one must
        // stay silent until the zone comes.
        var old = Probe(w, "Old", Vector3.Zero).GetComponent<PhysicsProbe>()!;
        var arrived = Probe(w, "New", delta).GetComponent<PhysicsProbe>()!;
        host.Frames(3);
        Assert.Equal(new[] { "enter:Zone" }, old.Log);
        Assert.Empty(arrived.Log);

        // Through the parent, the zone's own local position doesn't change, so the move shows in
        // its world position alone.
        if (viaParent) holder.Transform.Position = delta;
        else zone.Transform.Position = delta;
        // This query comes after the move and before the next step. It must already find the zone
        // at its new place, and the step must still report the exit and the enter afterwards.
        if (queryFirst) Assert.True(RayHitsZone(w, delta, out _));
        host.Frames(3);

        Assert.True(old.Log.SequenceEqual(new[] { "enter:Zone", "exit:Zone" }), how + ": " + string.Join(",", old.Log));
        Assert.Equal(new[] { "enter:Zone" }, arrived.Log);
        // A purely vertical move leaves the zone in the same column, so the downward ray would hit
        // it from both places and prove nothing.
        if (dy == 0f)
        {
            Assert.True(RayHitsZone(w, delta, out var hit));
            Assert.Same(zone.GetComponent<BoxCollider>(), hit);
            Assert.False(RayHitsZone(w, Vector3.Zero, out _));
        }
    }

    [Fact]
    public void Static_colliders_that_come_back_or_lose_their_body_are_found_again()
    {
        var host = new HeadlessHost(0.02f);
        var w = host.World;
        var zone = new SceneObject(w, "Zone");
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f, 2f, 2f); c.IsTrigger = true; });
        var zoneBody = zone.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        var probe = Probe(w, "Car", new Vector3(30f, 0f, 0f)).GetComponent<PhysicsProbe>()!;
        host.Frames(2);

        // Without its body the zone is static, and must be found where it now stands.
        zone.RemoveComponent(zoneBody);
        zone.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Frames(2);
        Assert.Equal(new[] { "enter:Zone" }, probe.Log);

        // The zone is moved while inactive. When it comes back at -30 it must not be paired at the
        // place it had before, so the log gains one exit and no second enter.
        zone.SetActive(false);
        host.Frames(2);
        zone.Transform.Position = new Vector3(-30f, 0f, 0f);
        zone.SetActive(true);
        host.Frames(2);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, probe.Log);

        zone.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Frames(2);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone", "enter:Zone" }, probe.Log);
    }

    [Fact]
    public void Changing_the_cell_size_keeps_every_pair()
    {
        var host = new HeadlessHost(0.02f);
        var w = host.World;
        var zone = new SceneObject(w, "Zone");
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(6f, 2f, 6f); c.IsTrigger = true; });
        var car = Probe(w, "Car", Vector3.Zero);
        var probe = car.GetComponent<PhysicsProbe>()!;
        host.Frames(2);

        // The 6 by 6 zone spans many cells at size 0.5 and few at 16. The overlap itself hasn't
        // changed, so neither switch may report an exit or another enter.
        w.Physics.GridCellSize = 0.5f;
        host.Frames(2);
        w.Physics.GridCellSize = 16f;
        host.Frames(2);
        Assert.Equal(new[] { "enter:Zone" }, probe.Log);

        // Moving the car away shows that the pair is still tracked after the switches and can end
        // normally.
        car.GetComponent<Rigidbody>()!.MovePosition(new Vector3(0f, 0f, 40f));
        host.Frames(2);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, probe.Log);
    }
}
