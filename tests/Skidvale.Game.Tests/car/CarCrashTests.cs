/*
 * Sends the test van off the end of a short road onto the dead zone and checks the crash, the
 * tumbling wreck, the continue and the loss of wheels. A nested recorder owns the rig, subscribes
 * to the static game events when it is made and counts them until it is disposed. The tests step
 * simulated time until a recorded count changes, then compare the van's state with those counts.
 * The first impact raises the game over; later ones are counted as wreck impacts.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Run;
using Skidvale.Runtime.Physics;

namespace Skidvale.Game.Tests.Cars;

public sealed class CarCrashTests
{
    /// <summary>
    /// The events are static, so handlers left attached would keep counting crashes from later
    /// tests. Each test therefore holds this in a using declaration.
    /// </summary>
    private sealed class Crash : IDisposable
    {
        /// <summary>
        /// Built by the field initialiser, so the scene stands before the constructor body
        /// subscribes. The road covers z 0 to 20 and x -3 to 3, and the van starts at z 8, which
        /// leaves it 12 units to drive.
        /// </summary>
        public readonly CarRig Rig = new(roadLength: 20f, roadWidth: 6f);
        public readonly List<GameOverType> GameOvers = new();
        public int Wrecks, Broken;

        public Crash()
        {
            InGameManager.OnGameOver += OnOver;
            InGameManager.OnCarWreck += OnWreck;
            InGameManager.OnCarBroken += OnBroken;
        }

        private void OnOver(GameOverType t) => GameOvers.Add(t);
        private void OnWreck() => Wrecks++;
        private void OnBroken() => Broken++;

        public void Dispose()
        {
            InGameManager.OnGameOver -= OnOver;
            InGameManager.OnCarWreck -= OnWreck;
            InGameManager.OnCarBroken -= OnBroken;
            Rig.Dispose();
        }
    }

    [Fact]
    public void Running_off_the_road_crashes_on_the_dead_zone_and_the_wreck_tumbles_to_rest_reported_once()
    {
        using var crash = new Crash();
        var rig = crash.Rig;
        var car = rig.Car;
        rig.Start();
        Assert.True(rig.Host.RunUntil(() => crash.GameOvers.Count > 0, 10f), "no crash");
        Assert.Equal(GameOverType.GameOver, crash.GameOvers[0]);
        Assert.False(InGameManager.IsPlaying);
        Assert.Equal(CarState.Dead, car.showCarState);
        Assert.True(car.Rigidbody.Velocity.Y > 0f, "the crash throws the van up");
        Assert.False(car.CarFx.fxSmokeBaseList[0].IsPlaying);
        Assert.True(car.CarFx.fxHitList[0].SceneObject.ActiveSelf);
        // This is the size for impact step 1, which the theory below fixes at exactly 3.
        Assert.Equal(3f, car.CarFx.fxHitList[0].Transform.LocalScale.X);

        Assert.True(rig.Host.RunUntil(() => crash.Broken > 0, 30f), "the wreck never came to rest");
        Assert.True(rig.DeadState.isBroken);
        Assert.True(crash.Wrecks >= 1, "the tumbling wreck hit the dead zone again");
        var off = car.WheelController!.wheels.Count(w => w.IsWrecked);
        // One wheel comes off per wreck impact and the van has four, so 3 impacts leave 3 wheels
        // off and 6 leave 4.
        Assert.Equal(Math.Min(crash.Wrecks, 4), off);
        Assert.True(car.Transform.Position.Y < CarFactory.DeadZoneHeight + 2f);

        // Stepping on after the van has come to rest would expose a second report of the same
        // wreck.
        rig.Host.Seconds(3f);
        Assert.Equal(1, crash.Broken);
        Assert.Single(crash.GameOvers);
        // One step per impact: the crash itself and each bounce of the wreck.
        Assert.Equal(crash.Wrecks + 2, rig.DeadZone.deadContectStep);
    }

    [Fact]
    public void Continue_puts_the_van_back_whole_at_the_start_and_the_next_run_drives_it_again()
    {
        using var crash = new Crash();
        var rig = crash.Rig;
        var car = rig.Car;
        rig.Start();
        Assert.True(rig.Host.RunUntil(() => crash.GameOvers.Count > 0, 10f));
        // The continue is taken while the wreck still tumbles and sheds wheels.
        Assert.True(rig.Host.RunUntil(() => crash.Wrecks > 0, 5f));
        Assert.Equal(0, crash.Broken);
        // Kept from before the reset to show at the end that the reset leaves the counter alone.
        // After one wreck impact it is 3, and the second crash makes it 4.
        var wreckImpacts = rig.DeadZone.deadContectStep;

        InGameManager.DoGameReset();
        Assert.Equal(Car.StartPosition, car.Transform.Position);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
        // The reset restores the van's place and parts but not its state; it leaves Dead when the
        // next run starts.
        Assert.Equal(CarState.Dead, car.showCarState);
        foreach (var w in car.WheelController!.wheels)
        {
            Assert.False(w.IsWrecked);
            // A torn-off wheel has a rigid body of its own. If it stayed, physics would go on
            // moving the wheel apart from the van.
            Assert.Null(w.model.SceneObject.GetComponent<Rigidbody>());
            Assert.Equal(w.startPosition, w.model.LocalPosition);
        }
        Assert.True(car.CarFx.fxSmokeBaseList[0].IsPlaying);
        Assert.False(car.CarFx.fxHitList[0].SceneObject.ActiveSelf);
        // At rest on the fresh road during the reset: not reported as a broken wreck.
        rig.Host.Seconds(2f);
        // The Dead state still notices the standstill and sets its flag without raising the event,
        // so the two are checked separately.
        Assert.True(rig.DeadState.isBroken);
        Assert.Equal(0, crash.Broken);

        InGameManager.DoGameStart();
        Assert.Equal(CarState.MoveForward, car.showCarState);
        rig.Host.Seconds(1f);
        Assert.True(car.Rigidbody.Position.Z > Car.StartPosition.Z + 5f);
        Assert.True(rig.Host.RunUntil(() => crash.GameOvers.Count > 1, 10f));
        // The counter lives with the scene: the second crash starts with the smaller sparks.
        Assert.Equal(wreckImpacts + 1, rig.DeadZone.deadContectStep);
    }

    [Theory]
    [InlineData(1, 3f, 3f)]
    [InlineData(2, 2f, 2f)]
    [InlineData(3, 1f, 2f)]
    [InlineData(7, 1f, 2f)]
    public void Hit_effect_size_by_impact(int step, float min, float max)
    {
        // From the third impact on the size is bounded rather than fixed, so several calls are
        // sampled.
        for (var i = 0; i < 20; i++) Assert.InRange(CarFx.HitScale(step), min, max);
    }

    [Fact]
    public void Each_impact_after_the_game_over_tears_off_one_wheel_in_order_and_a_fifth_changes_nothing()
    {
        using var crash = new Crash();
        var rig = crash.Rig;
        var car = rig.Car;
        rig.Start();
        Assert.True(rig.Host.RunUntil(() => crash.GameOvers.Count > 0, 10f));
        // Puts back any wheel already lost, so that the first call below starts with wheel 0.
        car.WheelController!.ReSet();
        for (var i = 1; i <= 5; i++)
        {
            var before = crash.Wrecks;
            car.Dead();
            Assert.Equal(before + 1, crash.Wrecks);
            // After call i the wheels 0 to i - 1 are off: i = 2 gives wheels 0 and 1. At i = 5 the
            // four wheels are already gone, yet the impact is still counted.
            for (var w = 0; w < 4; w++) Assert.Equal(w < i, car.WheelController!.wheels[w].IsWrecked);
        }
        Assert.Single(crash.GameOvers);
        Assert.NotNull(car.WheelController!.wheels[0].model.SceneObject.GetComponent<Rigidbody>());
    }
}
