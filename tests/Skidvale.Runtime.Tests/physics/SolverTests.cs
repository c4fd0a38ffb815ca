/*
 * Runs whole scenes through the rigid body solver and checks where bodies end up, what contacts
 * they report and when they sleep. Each test builds its own HeadlessHost, places objects with
 * Ground and Crate, advances frames and then reads transforms, bodies and PhysicsProbe logs. A
 * host frame of 0.02 s matches one physics step, so forces and moves can be counted frame by
 * frame. The tests at 1/60 s have frames shorter than a step, so some frames hold no step at all.
 * Expected values are mostly ranges, since contacts settle with a small tolerance.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Physics;

public class SolverTests
{
    /// <summary>
    /// The slab is 1 thick, so its centre sits half a unit below the requested top. It has no
    /// Rigidbody and therefore stays put unless a test moves its transform.
    /// </summary>
    private static SceneObject Ground(World w, float top = 0f)
    {
        var g = new SceneObject(w, "Ground");
        g.Transform.Position = new Vector3(0, top - 0.5f, 0);
        g.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 1, 200));
        return g;
    }

    private static (SceneObject obj, Rigidbody body) Crate(World w, Vector3 at, Vector3 size, string name = "Crate")
    {
        var o = new SceneObject(w, name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return (o, o.AddComponent<Rigidbody>());
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("tilted box")]
    public void Body_dropped_on_a_box_comes_to_rest_without_sinking_or_jitter(string shape)
    {
        var host = new HeadlessHost(0.02f);
        Ground(host.World);
        var o = new SceneObject(host.World, "Body");
        o.Transform.Position = new Vector3(0, 2, 0);
        if (shape == "sphere") o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        else o.AddComponent<BoxCollider>();
        // A box landing on an edge must tip over onto a face.
        if (shape == "tilted box") o.Transform.Rotation = MathX.Euler(0, 0, 30);
        var body = o.AddComponent<Rigidbody>();
        var probe = o.AddComponent<PhysicsProbe>();
        host.Seconds(4f);
        var rest = o.Transform.Position;
        host.Seconds(1f);
        // All three shapes end with their centre half a unit above the ground. The range lets them
        // sink by 0.006 but float by only 0.002.
        Assert.InRange(o.Transform.Position.Y, 0.494f, 0.502f);
        // Exact equality holds only because the body has fallen asleep: a sleeping body is no
        // longer integrated, so its pose may not change in the last digit.
        Assert.Equal(rest, o.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsSleeping);
        Assert.Equal("hit:Ground", probe.Log[0]);
        // In the ground's hit the normal points from the ground toward the body, and the relative
        // velocity is the ground's as seen from the body, hence upward.
        Assert.Equal(Vector3.UnitY, probe.Hits[0].GetContact(0).Normal);
        Assert.True(probe.Hits[0].RelativeVelocity.Y > 3f, "the ground approaches the falling body from below");
        if (shape != "sphere")
        {
            // Lying on a face: one axis points straight up or down.
            var up = MathF.Max(MathF.Abs(o.Transform.Up.Y), MathF.Max(MathF.Abs(o.Transform.Right.Y), MathF.Abs(o.Transform.Forward.Y)));
            Assert.InRange(up, 0.999f, 1.0001f);
        }
    }

    [Fact]
    public void Wreck_thrown_forward_and_flipped_tumbles_bounces_and_comes_to_rest()
    {
        var host = new HeadlessHost(0.02f);
        var ground = Ground(host.World, top: -3f);
        ground.GetComponent<BoxCollider>()!.Bounciness = 0.3f;
        var groundProbe = ground.AddComponent<PhysicsProbe>();
        var (van, body) = Crate(host.World, new Vector3(0, 0.5f, 0), new Vector3(1, 0.8f, 2), "Car");
        van.Tag = "Car";
        van.GetComponent<BoxCollider>()!.Bounciness = 0.3f;
        body.AddForce(van.Transform.Up * 10f + van.Transform.Forward * 20f, ForceMode.VelocityChange);
        body.AddTorque(van.Transform.Right * 10f, ForceMode.VelocityChange);
        // The -1 marks "not at rest yet" and also ends up in the range check below, so a wreck
        // still moving after 1000 frames (20 s) fails there.
        var restAt = -1f;
        for (var t = 0; t < 1000 && restAt < 0; t++)
        {
            host.Frame();
            // The forward speed of 20 keeps the total speed well above this limit at the top of
            // the arc, where only the vertical part passes through zero.
            if (body.Velocity.Length() < 0.00001f) restAt = t * 0.02f;
        }
        Assert.InRange(restAt, 1f, 12f);
        Assert.True(groundProbe.Log.Count >= 2, "the wreck should hit the ground more than once");
        Assert.All(groundProbe.Log, e => Assert.Equal("hit:Car", e));
        Assert.True(van.Transform.Position.Z > 5f);
        // Resting on one of its faces: the lowest point sits on the ground.
        var b = van.GetComponent<BoxCollider>()!.Bounds;
        Assert.InRange(b.Min.Y, -3.02f, -2.98f);
    }

    /// <summary>
    /// Drives a body forward at constant speed from the fixed step. Body has to be assigned in the
    /// AddComponent callback, since FixedUpdate uses it without a null check.
    /// </summary>
    private sealed class Driver : Component
    {
        public Rigidbody Body = null!;
        public float Speed = 16f;

        /// <summary>
        /// Starts from Body.Position, not Transform.Position, because an interpolated transform
        /// shows a pose between steps and would make the drive lose ground. At speed 16 and a 0.02
        /// s step each move is 0.32.
        /// </summary>
        protected internal override void FixedUpdate() =>
            Body.MovePosition(Body.Position + Transform.Forward * Speed * Time.DeltaTime);
    }

    [Fact]
    public void Van_moved_along_a_road_of_boxes_rides_their_tops_touches_each_once_then_falls_onto_the_plane()
    {
        var host = new HeadlessHost(1f / 60f);
        var w = host.World;
        var pieces = new List<PhysicsProbe>();
        for (var i = 0; i < 6; i++)
        {
            var piece = new SceneObject(w, "Road" + i) { Layer = LayerMask.Road };
            // Half of the 0.5 thickness puts the tops at y 0. Six pieces of length 4 centred at z
            // 0 to 20 form an unbroken road from z -2 to 22.
            piece.Transform.Position = new Vector3(0, -0.25f, i * 4f);
            piece.AddComponent<BoxCollider>(c => c.Size = new Vector3(4, 0.5f, 4));
            pieces.Add(piece.AddComponent<PhysicsProbe>());
        }
        var plane = Ground(w, top: -6f);
        plane.Name = "DeadZone";
        plane.Layer = LayerMask.DeadZone;
        var planeProbe = plane.AddComponent<PhysicsProbe>();
        var van = new SceneObject(w, "Car") { Tag = "Car" };
        van.Transform.Position = new Vector3(0, 0.03f, 0);
        // The collider centre is raised by half its height, so the van's position is the bottom of
        // its box and can be compared directly with the road top at y 0.
        van.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1, 0.8f, 2); c.Center = new Vector3(0, 0.4f, 0); });
        var body = van.AddComponent<Rigidbody>();
        van.AddComponent<Driver>(d => d.Body = body);

        var minY = float.MaxValue;
        var maxY = float.MinValue;
        // Stops at z 21, when the 2-long van's nose reaches the road's end at 22, so the height
        // range covers only driving on the road and not the fall.
        while (van.Transform.Position.Z < 21f)
        {
            host.Frame();
            minY = MathF.Min(minY, van.Transform.Position.Y);
            maxY = MathF.Max(maxY, van.Transform.Position.Y);
        }
        // No hitch at the seams: it neither sinks into the road nor hops over the joins.
        Assert.InRange(minY, -0.01f, 0.031f);
        Assert.InRange(maxY, -0.01f, 0.031f);
        Assert.InRange(MathF.Abs(van.Transform.Position.X), 0f, 0.001f);
        Assert.InRange(van.Transform.Up.Y, 0.99999f, 1.00001f);
        // One entry per piece means that a contact lasting many steps is reported when it begins,
        // not again on each step.
        foreach (var p in pieces) Assert.Equal(new[] { "hit:Car" }, p.Log);
        Assert.True(host.RunUntil(() => planeProbe.Log.Count > 0, 5f));
        Assert.Equal("Car", planeProbe.Hits[0].Collider.SceneObject.Tag);
        Assert.InRange(planeProbe.Hits[0].GetContact(0).Point.Y, -6.05f, -5.95f);
    }

    [Fact]
    public void Wheel_given_its_own_body_leaves_the_parent_and_falls_on_its_own()
    {
        var host = new HeadlessHost(0.02f);
        var w = host.World;
        Ground(w, top: -1f);
        var van = new SceneObject(w, "Car");
        var vanBody = van.AddComponent<Rigidbody>(r => { r.IsKinematic = true; });
        van.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 0.5f, 2));
        var wheel = new SceneObject(w, "Wheel") { Layer = 9 };
        wheel.Transform.SetParent(van.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0.8f, 0, 0.7f);
        var wheelCollider = wheel.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        host.Frame();
        // With no body of its own, the wheel's collider belongs to the nearest body above it in
        // the hierarchy.
        Assert.Same(vanBody, wheelCollider.AttachedRigidbody);

        // Torn off: collider first, then its own body, as the wreck code does.
        var wheelBody = wheel.AddComponent<Rigidbody>();
        wheelBody.AddForce(new Vector3(0, 5, 20) * 35f);
        wheelBody.AddTorque(new Vector3(1, 0, 0) * 10f);
        host.Frame();
        Assert.Same(wheelBody, wheelCollider.AttachedRigidbody);
        // The van moving away does not drag the loose wheel with it.
        vanBody.MovePosition(new Vector3(-10, 0, 0));
        host.Seconds(1f);
        // The wheel is still a child of the van, which has moved to x -10. Had it followed, it
        // would be near x -9.2 and not at its own x.
        Assert.True(wheel.Transform.Position.X > 0.5f);
        Assert.True(wheel.Transform.Position.Z > 5f);
        // The ground top is at -1 and the radius is 0.3, so the wheel's centre rests at -0.7.
        Assert.InRange(wheel.Transform.Position.Y, -0.71f, -0.69f);

        // Put back: remove the body and the wheel rides with the van again.
        wheel.RemoveComponent(wheelBody);
        // The local position is taken relative to the van's new place, giving x -10 + 0.8 = -9.2
        // in the world.
        wheel.Transform.LocalPosition = new Vector3(0.8f, 0, 0.7f);
        host.Frame();
        Assert.Same(vanBody, wheelCollider.AttachedRigidbody);
        Assert.Equal(new Vector3(-9.2f, 0, 0.7f), wheel.Transform.Position);
    }

    [Fact]
    public void Kinematic_body_pushes_a_dynamic_box_and_gravity_can_be_changed()
    {
        var host = new HeadlessHost(0.02f);
        var w = host.World;
        Ground(w);
        var (crate, _) = Crate(w, new Vector3(0, 0.5f, 3), Vector3.One);
        var pusher = new SceneObject(w, "Pusher");
        pusher.Transform.Position = new Vector3(0, 0.5f, 0);
        pusher.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 1));
        var pushBody = pusher.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        for (var i = 0; i < 100; i++)
        {
            // 100 moves of 0.05 carry the pusher from z 0 to 5. It meets the crate's rear face at
            // z 2.5 on the way.
            pushBody.MovePosition(pusher.Transform.Position + new Vector3(0, 0, 0.05f));
            host.Frame();
        }
        // The pusher's front is at z 5.5; the crate stays ahead of it.
        Assert.InRange(crate.Transform.Position.Z, 5.9f, 6.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        w.Physics.Gravity = new Vector3(0, 9.81f, 0);
        host.Seconds(1f);
        // One second of upward 9.81 lifts the crate by about 4.9 from height 0.5, so 4 leaves some
        // margin.
        Assert.True(crate.Transform.Position.Y > 4f);
    }

    /// <summary>
    /// With force 20, mass 2 and a 0.02 s step: Force gives 20 / 2 × 0.02 = 0.2, Acceleration
    /// ignores the mass and gives 20 × 0.02 = 0.4, Impulse ignores the time and gives 20 / 2 = 10,
    /// and VelocityChange ignores both and gives 20.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]
    [InlineData(ForceMode.Acceleration, 0.4f)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 20f)]
    public void Force_modes_change_velocity_by_their_own_rule(ForceMode mode, float expected)
    {
        var host = new HeadlessHost(0.02f);
        var (_, body) = Crate(host.World, Vector3.Zero, Vector3.One);
        body.Mass = 2f;
        body.UseGravity = false;
        host.Frame();
        body.AddForce(new Vector3(20, 0, 0), mode);
        host.Frame();
        Assert.Equal(expected, body.Velocity.X, 4);
        host.Frame();
        // Continuous forces act for one step only.
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void Force_off_the_centre_spins_the_body()
    {
        var host = new HeadlessHost(0.02f);
        var (crate, body) = Crate(host.World, Vector3.Zero, Vector3.One);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        host.Frame();
        // Pushing the top edge toward +z turns the body about +x (top toward +z).
        body.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(0, 0.5f, 0), ForceMode.Impulse);
        host.Frame();
        Assert.True(body.AngularVelocity.X > 1f);
        Assert.InRange(MathF.Abs(body.AngularVelocity.Y) + MathF.Abs(body.AngularVelocity.Z), 0f, 1e-4f);
        Assert.Equal(10f, body.Velocity.Z, 4);
        Assert.True(crate.Transform.Up.Z > 0f);
    }

    [Fact]
    public void Sleeping_body_falls_when_its_support_sinks_away()
    {
        var host = new HeadlessHost(0.02f);
        var piece = Ground(host.World);
        var (crate, body) = Crate(host.World, new Vector3(0, 0.6f, 0), Vector3.One);
        host.Seconds(2f);
        Assert.True(body.IsSleeping);
        for (var i = 0; i < 60; i++)
        {
            // The support is a collider without a body, moved through its transform, so the solver
            // has to notice that move and wake the sleeping crate.
            piece.Transform.Position += new Vector3(0, -0.02f, 0);
            host.Frame();
        }
        Assert.False(body.IsSleeping);
        // 60 moves of 0.02 lower the top from 0 to -1.2, so a crate still resting on it has its
        // centre near -0.7.
        Assert.InRange(crate.Transform.Position.Y, -1f, -0.6f);
    }

    [Fact]
    public void Interpolated_body_moves_smoothly_at_sixty_frames_while_steps_see_the_simulated_pose()
    {
        var host = new HeadlessHost(1f / 60f);
        var van = new SceneObject(host.World, "Car");
        van.AddComponent<BoxCollider>();
        var body = van.AddComponent<Rigidbody>(r => { r.UseGravity = false; r.Interpolate = true; });
        van.AddComponent<Driver>(d => d.Body = body);
        host.Frames(10);
        var last = van.Transform.Position.Z;
        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            var z = van.Transform.Position.Z;
            // 16 units per second shown at 60 frames: 0.267 per frame, never a stall or a double step.
            Assert.InRange(z - last, 0.2f, 0.33f);
            last = z;
        }
        // The drive itself covers exactly its steps: 70 frames of 1/60 s hold 58 steps of 0.02 s.
        Assert.Equal(58 * 0.32f, body.Position.Z, 3);

        // A move made outside the steps is a teleport: shown at once, not smeared.
        van.GetComponent<Driver>()!.Enabled = false;
        van.Transform.Position = new Vector3(0, 0, 100);
        host.Frames(3);
        Assert.Equal(100f, van.Transform.Position.Z, 3);
        Assert.Equal(100f, body.Position.Z, 3);
    }

    [Fact]
    public void Two_bodies_stack_and_come_to_rest_on_each_other()
    {
        var host = new HeadlessHost(0.02f);
        Ground(host.World);
        var (lower, _) = Crate(host.World, new Vector3(0, 0.6f, 0), new Vector3(2, 1, 2), "Lower");
        var (upper, upperBody) = Crate(host.World, new Vector3(0.3f, 2.5f, 0), Vector3.One, "Upper");
        var probe = upper.AddComponent<PhysicsProbe>();
        host.Seconds(5f);
        Assert.Equal("hit:Lower", probe.Log[0]);
        Assert.InRange(lower.Transform.Position.Y, 0.49f, 0.51f);
        // The lower crate is 1 high and its top is at 1, so the upper one's centre belongs at 1.5.
        // Its x may drift by 0.05 from the 0.3 it was dropped at.
        Assert.InRange(upper.Transform.Position.Y, 1.48f, 1.51f);
        Assert.InRange(upper.Transform.Position.X, 0.25f, 0.35f);
        Assert.True(upperBody.IsSleeping);
    }

    /// <summary>
    /// A box holds while friction exceeds the tangent of the slope, here tan 20° = 0.364, so 0.6
    /// holds and 0.1 slides. Sliding accelerates at about 9.81 × (0.342 - 0.1 × 0.940) = 2.4, or
    /// some 4.9 units in 2 s.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.1f, true)]
    public void Friction_holds_a_box_on_a_slope_or_lets_it_slide(float friction, bool slides)
    {
        var host = new HeadlessHost(0.02f);
        var slope = new SceneObject(host.World, "Slope");
        slope.Transform.Rotation = MathX.Euler(20, 0, 0);
        slope.AddComponent<BoxCollider>(c => { c.Size = new Vector3(10, 1, 40); c.Friction = friction; });
        var (crate, _) = Crate(host.World, Vector3.Zero, Vector3.One);
        crate.GetComponent<BoxCollider>()!.Friction = friction;
        crate.Transform.Rotation = slope.Transform.Rotation;
        // In the slope's own space its top is at 0.5 and the crate's half height is 0.5, so 1.01
        // starts it with a gap of 0.01.
        crate.Transform.Position = slope.Transform.TransformPoint(new Vector3(0, 1.01f, 0));
        var start = crate.Transform.Position;
        host.Seconds(2f);
        var moved = Vector3.Distance(start, crate.Transform.Position);
        if (slides) Assert.True(moved > 3f, $"slid only {moved}");
        else Assert.InRange(moved, 0f, 0.05f);
    }
}
