/*
 * Checks which collider pairs raise trigger enter and exit events, who receives them and how
 * often. Zone makes a trigger volume without a body, Mover makes a box with a kinematic body, and
 * PhysicsProbe components record the events as text such as "enter:Car". Tests compare whole logs,
 * so a missing, repeated or misordered event fails. Events arise while frames run, so a change to
 * the scene shows in the logs only after the host or world has advanced.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Physics;

public class TriggerTests
{
    private static SceneObject Zone(World w, string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(w, name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return o;
    }

    /// <summary>
    /// The body is kinematic, so gravity does not pull it out of place and it moves only where a
    /// test puts it.
    /// </summary>
    private static (SceneObject obj, Rigidbody body) Mover(World w, string name, Vector3 at)
    {
        var o = new SceneObject(w, name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        var rb = o.AddComponent<Rigidbody>(r => { r.IsKinematic = true; });
        return (o, rb);
    }

    [Fact]
    public void Kinematic_body_passing_through_reports_enter_and_exit_once_each_to_both_sides()
    {
        var host = new HeadlessHost(0.02f);
        var zone = Zone(host.World, "Zone", new Vector3(0, 0, 10), new Vector3(4, 2, 4));
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var (car, body) = Mover(host.World, "Car", Vector3.Zero);
        var carProbe = car.AddComponent<PhysicsProbe>();

        // 10 units per second along +z: through the zone and out the other side.
        for (var i = 0; i < 120; i++)
        {
            body.MovePosition(car.Transform.Position + new Vector3(0, 0, 0.2f));
            host.Frame();
        }
        Assert.Equal(new[] { "enter:Car", "exit:Car" }, zoneProbe.Log);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, carProbe.Log);
    }

    [Fact]
    public void Static_trigger_and_static_collider_never_pair()
    {
        var host = new HeadlessHost(0.02f);
        var zone = Zone(host.World, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        var probe = zone.AddComponent<PhysicsProbe>();
        var wall = new SceneObject(host.World, "Wall");
        wall.AddComponent<BoxCollider>();
        // Zone and wall overlap at the origin from the start, but neither has a Rigidbody, and a
        // pair needs one on at least one side.
        host.Frames(5);
        Assert.Empty(probe.Log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void Switching_off_a_collider_inside_a_trigger_gives_the_other_side_one_exit(string how)
    {
        var host = new HeadlessHost(0.02f);
        var zone = Zone(host.World, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var (car, _) = Mover(host.World, "Car", Vector3.Zero);
        var carProbe = car.AddComponent<PhysicsProbe>();
        host.Frames(3);
        Assert.Equal(new[] { "enter:Car" }, zoneProbe.Log);

        switch (how)
        {
            case "deactivate": car.SetActive(false); break;
            case "destroy": SceneObject.Destroy(car); break;
            case "disable collider": car.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        host.Frames(5);
        // The zone gets its exit although the car did not move away: losing the collider ends the
        // pair just as leaving would. This includes a destroyed car, whose name must still be
        // readable then.
        Assert.Equal(new[] { "enter:Car", "exit:Car" }, zoneProbe.Log);
        // The side that was switched off hears nothing more.
        Assert.Equal(new[] { "enter:Zone" }, carProbe.Log);

        if (how == "deactivate")
        {
            car.SetActive(true);
            host.Frames(3);
            // The earlier pair was closed by its exit, so switching the car on again inside the
            // zone counts as a fresh enter.
            Assert.Equal(new[] { "enter:Car", "exit:Car", "enter:Car" }, zoneProbe.Log);
        }
    }

    [Fact]
    public void A_volume_that_switches_itself_off_in_its_enter_does_not_crash_or_repeat()
    {
        var host = new HeadlessHost(0.02f);
        var gem = Zone(host.World, "Gem", new Vector3(0, 0, 3), Vector3.One);
        gem.AddComponent<Vanisher>();
        var (car, body) = Mover(host.World, "Car", Vector3.Zero);
        var carProbe = car.AddComponent<PhysicsProbe>();
        for (var i = 0; i < 60; i++)
        {
            body.MovePosition(car.Transform.Position + new Vector3(0, 0, 0.2f));
            host.Frame();
        }
        Assert.False(gem.ActiveSelf);
        // The gem is off as soon as its enter runs, yet the car, still active, must receive both
        // its enter and one exit. Driving on through z 2.5 to 3.5 may not raise a second enter.
        Assert.Equal(new[] { "enter:Gem", "exit:Gem" }, carProbe.Log);
    }

    /// <summary>
    /// Deactivates its own object from inside the callback, so the pair changes while events are
    /// still being handed out.
    /// </summary>
    private sealed class Vanisher : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => SceneObject.SetActive(false);
    }

    [Fact]
    public void Child_collider_belongs_to_the_parent_body_and_reports_to_both_objects()
    {
        var host = new HeadlessHost(0.02f);
        var zone = Zone(host.World, "Zone", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var car = new SceneObject(host.World, "Car");
        var body = car.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var carProbe = car.AddComponent<PhysicsProbe>();
        var checker = new SceneObject(host.World, "Checker");
        checker.Transform.SetParent(car.Transform, false);
        checker.Transform.LocalPosition = new Vector3(0, 0, 1);
        var volume = checker.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var checkerProbe = checker.AddComponent<PhysicsProbe>();
        host.Frame();
        Assert.Same(body, volume.AttachedRigidbody);

        // Moving the parent carries the child volume into the zone: the child's nose (z 1.5) reaches it at z 4.
        car.Transform.Position = new Vector3(0, 0, 3.1f);
        host.Frame();
        // The zone sees the object that holds the collider, Checker, not the body's owner. The car
        // has no collider but hears the event because its body owns the volume. Both volumes are
        // triggers, and that pair still reports.
        Assert.Equal(new[] { "enter:Checker" }, zoneProbe.Log);
        Assert.Equal(new[] { "enter:Zone" }, checkerProbe.Log);
        Assert.Equal(new[] { "enter:Zone" }, carProbe.Log);
    }

    [Fact]
    public void Ignored_layers_do_not_pair()
    {
        var host = new HeadlessHost(0.02f);
        var zone = Zone(host.World, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.Layer = LayerMask.DeadZone;
        var probe = zone.AddComponent<PhysicsProbe>();
        var (car, _) = Mover(host.World, "Car", Vector3.Zero);
        car.Layer = 8;
        host.World.Physics.IgnoreLayerCollision(LayerMask.DeadZone, 8);
        host.Frames(3);
        Assert.Empty(probe.Log);
        // Passing false lifts the ignore. The car has stood in the zone all along, so the overlap
        // is now reported as a new enter without any movement.
        host.World.Physics.IgnoreLayerCollision(LayerMask.DeadZone, 8, false);
        host.Frames(3);
        Assert.Equal(new[] { "enter:Car" }, probe.Log);
    }

    [Fact]
    public void Many_static_volumes_and_one_mover_find_only_the_near_ones()
    {
        var host = new HeadlessHost(0.02f);
        var probes = new List<PhysicsProbe>();
        for (var i = 0; i < 500; i++)
            probes.Add(Zone(host.World, "Z" + i, new Vector3(0, 0, i * 4f), new Vector3(1, 1, 1)).AddComponent<PhysicsProbe>());
        var (car, body) = Mover(host.World, "Car", new Vector3(0, 0, -2));
        // 200 units along z at 0.25 per step: the van passes zones 0..49 and no others.
        for (var i = 0; i < 800; i++)
        {
            body.MovePosition(car.Transform.Position + new Vector3(0, 0, 0.25f));
            host.World.Frame(0.02f);
        }
        for (var i = 0; i < 500; i++)
            Assert.Equal(i < 50 ? 2 : 0, probes[i].Log.Count);
    }
}
