using System.Numerics;
using Skidvale.Cars;
using Skidvale.Run;

namespace Skidvale.Game.Tests.Cars;

public sealed class CarDriftTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // Point 3 east of a north-bound van: a right drift round a centre 3 east, starting at angle π.
    [InlineData(3f, 0f, 1f, MathF.PI)]
    // Point 3 west: a left drift, centre 3 west, starting at angle 0.
    [InlineData(-3f, 0f, -1f, 0f)]
    // Straight ahead counts as right; the centre is beside the van, not at the point.
    [InlineData(0f, 2f, 1f, MathF.PI)]
    public void Drift_start_fixes_radius_side_centre_and_angle(float dx, float dz, float side, float radian)
    {
        using var rig = new CarRig();
        rig.Start();
        var p = rig.Car.Rigidbody.Position;
        rig.Car.Target = rig.Point(p + new Vector3(dx, 0f, dz));
        rig.Car.OnDriftStart();

        var radius = MathF.Sqrt(dx * dx + dz * dz);
        Assert.Equal(CarState.Drift, rig.Car.showCarState);
        Assert.Equal(radius, rig.Drift.radius, 4);
        Assert.Equal(side, rig.Car.TurnDirection);
        AssertNear(new Vector3(p.X + side * radius, 0f, p.Z), rig.Drift.targetPosition);
        Assert.Equal(radian, rig.Drift.radian, 4);
        Assert.True(rig.Car.IsDrifting);
    }

    [Fact]
    public void Arc_turns_at_drift_speed_minus_radius_and_heads_east_after_a_quarter_turn()
    {
        using var rig = new CarRig();
        rig.Start();
        rig.Car.CarData.DriftSpeed = 8f;
        var p = rig.Car.Rigidbody.Position;
        rig.Car.Target = rig.Point(p + new Vector3(3f, 0f, 0f));
        rig.Car.OnDriftStart();
        var centre = rig.Drift.targetPosition;

        for (var step = 1; step <= 16; step++)
        {
            rig.Host.Frame();
            // 5 rad/s clockwise seen from above: the angle falls by 0.1 a step.
            var a = MathF.PI - 0.1f * step;
            Assert.Equal(a, rig.Drift.radian, 3);
            AssertNear(centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 3f, CarDrift.Flat(rig.Car.Rigidbody.Position));
        }
        // 0.32 s: about a quarter turn, the van faces east.
        var heading = rig.Car.Forward;
        Assert.True(Vector3.Dot(heading, Vector3.UnitX) > MathF.Cos(6f * MathF.PI / 180f), $"heading {heading}");
    }

    [Theory]
    [InlineData(8f, 0f)]   // radius equal to the drift speed: standing on the arc
    [InlineData(10f, -2f)] // farther than the drift speed: backwards
    public void Arc_wider_than_the_drift_speed_stalls_or_runs_backwards(float radius, float angularSpeed)
    {
        using var rig = new CarRig();
        rig.Start();
        rig.Car.CarData.DriftSpeed = 8f;
        rig.Car.Target = rig.Point(rig.Car.Rigidbody.Position + new Vector3(radius, 0f, 0f));
        rig.Car.OnDriftStart();
        rig.Host.Frames(10);
        Assert.Equal(MathF.PI - angularSpeed * 0.2f, rig.Drift.radian, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(44f, 0f, 0f, 1f)]
    [InlineData(45f, 1f, 0f, 0f)]  // a tie goes to the later direction: right after forward
    [InlineData(46f, 1f, 0f, 0f)]
    [InlineData(-100f, -1f, 0f, 0f)]
    [InlineData(170f, 0f, 0f, -1f)]
    public void Correction_picks_the_nearest_compass_direction(float yawDegrees, float x, float y, float z)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        Assert.Equal(new Vector3(x, y, z), CarDriftCorrection.NearestDirection(forward, Vector3.UnitZ));
    }

    [Fact]
    public void Release_after_a_turn_swings_and_pushes_then_drives_on_exactly_along_the_new_direction()
    {
        using var rig = new CarRig();
        rig.Start();
        var car = rig.Car;
        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(3f, 0f, 0f));
        car.OnDriftStart();
        // Turn to about 70°, then let go.
        rig.Host.RunUntil(() => Vector3.Dot(car.Forward, Vector3.UnitX) > 0.94f, 2f);
        car.OnDriftEnd();
        Assert.Equal(CarState.DriftCorrection, car.showCarState);
        Assert.Equal(Vector3.UnitX, rig.Correction.correctDirection);
        Assert.True(rig.Correction.hasRebound);
        Assert.Equal(0.08f, rig.Correction.currentReboundSpeed);

        // One step: the forward move plus the rebound push of 0.08 × 0.1 along the swinging model.
        var before = car.Rigidbody.Position;
        var forward = car.Forward;
        var model = car.ModelForward;
        rig.Host.Frame();
        var push = CarDrift.Flat(car.Rigidbody.Position - before - forward * (car.CarData.Speed * 0.02f));
        Assert.True(MathF.Abs(push.Length() - 0.008f) < 2e-4f, $"push {push}, {push.Length()}");
        Assert.True(Vector3.Dot(Vector3.Normalize(push), model) > 0.99f, $"push {push} model {model} fwd {forward}");

        Assert.True(rig.Host.RunUntil(() => car.showCarState == CarState.MoveForward, 2f));
        Assert.Equal(Vector3.UnitX, car.PreviousDirection);
        Assert.False(car.IsDrifting);
        AssertNear(Vector3.UnitX, car.Forward, 1e-4f);
        var v = car.Rigidbody.Velocity;
        Assert.True(MathF.Abs(v.Z) < 1e-4f && MathF.Abs(v.Y) < 1e-3f || v.Length() < 1e-3f, $"velocity {v}");
    }

    // The swing starts 30° ahead of the van: a van let go about that far short of the way out must still
    // straighten (and slide outward) instead of being set straight on the first step.
    [Fact]
    public void An_earlier_release_always_leaves_the_van_farther_out_of_line()
    {
        var previous = 0f;
        foreach (var turned in new[] { 80f, 70f, 60f, 50f })
        {
            using var rig = new CarRig();
            rig.Start();
            var car = rig.Car;
            var start = car.Rigidbody.Position;
            car.Target = rig.Point(start + new Vector3(2f, 0f, 0f));
            car.OnDriftStart();
            var cos = MathF.Cos(turned * MathF.PI / 180f);
            rig.Host.RunUntil(() => Vector3.Dot(car.Forward, Vector3.UnitZ) <= cos, 2f);
            car.OnDriftEnd();
            rig.Host.Frame();
            Assert.Equal(CarState.DriftCorrection, car.showCarState);
            Assert.True(rig.Host.RunUntil(() => car.showCarState == CarState.MoveForward, 2f));
            // The exit line of the full quarter turn: 2 ahead of where the drift began.
            var outward = car.Rigidbody.Position.Z - (start.Z + 2f);
            Assert.True(outward > previous + 0.1f, $"let go at {turned}°: {outward} out of line, after {previous}");
            previous = outward;
            InGameManager.ResetStartCounter();
        }
    }

    [Fact]
    public void Rebound_push_keeps_its_strength_during_the_swing_and_then_fades_by_twice_the_step()
    {
        using var rig = new CarRig();
        rig.Start();
        var car = rig.Car;
        var correction = rig.Correction;
        correction.hasRebound = true;
        correction.currentReboundSpeed = 0.08f;
        correction.MoveForward(car);
        Assert.Equal(0.08f, correction.currentReboundSpeed);
        correction.hasRebound = false;
        correction.MoveForward(car);
        correction.MoveForward(car);
        Assert.Equal(0.08f * 0.96f * 0.96f, correction.currentReboundSpeed, 6);
    }

    [Fact]
    public void Release_before_turning_settles_at_once_on_the_old_direction()
    {
        using var rig = new CarRig();
        rig.Start();
        var car = rig.Car;
        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(3f, 0f, 0f));
        car.OnDriftStart();
        rig.Host.Frame();
        car.OnDriftEnd();
        Assert.Equal(CarState.MoveForward, car.showCarState);
        Assert.Equal(Vector3.UnitZ, car.PreviousDirection);
        Assert.False(car.IsDrifting);
    }

    [Fact]
    public void Leaving_the_zone_ends_the_drift_without_a_release()
    {
        using var rig = new CarRig();
        rig.Start();
        var car = rig.Car;
        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(3f, 0f, 0f));
        car.OnDriftStart();
        rig.Host.Frames(8);
        car.Target = null;
        var p = car.Rigidbody.Position;
        rig.Host.Frame();
        Assert.NotEqual(CarState.Drift, car.showCarState);
    }
}
