/*
 * Checks the van over the course of a run: touches before the start, a finger held into a zone,
 * the speed ramp of a level-up and the drift voices. The tests play the part of the touch input
 * and the detector, setting the target and calling the touch methods themselves, then step the
 * host. Level-ups go through the road manager's static call, which the van answers by changing its
 * speed and effects.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Road;
using Skidvale.Run;

namespace Skidvale.Game.Tests.Cars;

public sealed class CarRunTests
{
    [Fact]
    public void No_state_changes_before_the_run_starts()
    {
        using var rig = new CarRig();
        var car = rig.Car;
        // The target is in place, so the missing start of the run is what holds the drift back.
        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(3f, 0f, 0f));
        car.OnDriftStart();
        car.OnTouching();
        rig.Host.Frames(5);
        Assert.Equal(CarState.Idle, car.showCarState);
        Assert.False(car.IsDrifting);
        Assert.Equal(8f, car.Rigidbody.Position.Z, 3);
    }

    [Fact]
    public void A_finger_held_into_a_zone_starts_the_drift_on_entry_and_a_release_outside_starts_nothing()
    {
        using var rig = new CarRig();
        rig.Start();
        var car = rig.Car;
        car.OnDriftStart();
        car.OnDriftEnd();
        // A held finger is one OnTouching call per frame. Without a target it leaves the van
        // driving straight.
        for (var i = 0; i < 10; i++) { car.OnTouching(); rig.Host.Frame(); }
        Assert.Equal(CarState.MoveForward, car.showCarState);

        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(-3f, 0f, 2f));
        // Holding is enough once a target exists: the drift begins inside this call, with no new
        // press. The point lies 3 to the west, hence the left turn.
        car.OnTouching();
        Assert.Equal(CarState.Drift, car.showCarState);
        Assert.Equal(Turn.Left, car.TurnDirection);
    }

    [Theory]
    // The ramp runs on step time: 30 units a second for half a second from 1, then 16, at any frame rate.
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Level_up_ramp_runs_half_a_second_of_step_time_from_1_to_16_at_any_frame_rate(int fps)
    {
        using var rig = new CarRig();
        rig.Start();
        // Changed after the start, so a frame no longer matches one physics step: at 30 a second
        // some frames hold two steps, at 144 many hold none.
        rig.Host.FrameTime = 1f / fps;
        RoadManager.DoRoadLevelUp(true);
        Assert.Equal(1f, rig.Car.CarData.Speed);
        var start = rig.Car.Rigidbody.Position.Z;
        var startTime = rig.Host.World.Clock.FixedTime;
        var highest = 0f;
        while (rig.Car.isDelayInLvUp)
        {
            // Read before the frame, so it ends as the last speed seen during the ramp. A step
            // adds 30 × 0.02 = 0.6, and 1 + 24 × 0.6 = 15.4.
            highest = rig.Car.CarData.Speed;
            rig.Host.Frame();
        }
        Assert.Equal(0.5f, rig.Host.World.Clock.FixedTime - startTime, 3);
        Assert.InRange(highest, 15.3f, 15.5f);
        // 25 steps driven at 1, 1.6, … 15.4: the same stretch of road at every frame rate.
        Assert.Equal(4.1f, rig.Car.Rigidbody.Position.Z - start, 2);
        // The distance above follows from the mean speed, (1 + 15.4) / 2 = 8.2, over 0.5 s, which
        // gives 4.1.
        Assert.Equal(16f, rig.Car.CarData.Speed);
        Assert.True(rig.Car.CarFx.fxWindList[0].IsPlaying);
        Assert.False(rig.Car.CarFx.fxSmokeBaseList[0].IsPlaying);

        // Set before the call, because the speed after the boost follows the road level. No frame
        // is run before the checks, so speed and effects must change within the call.
        InGameManager.RoadLevel = 1;
        RoadManager.DoRoadLevelUp(false);
        Assert.Equal(9.2f, rig.Car.CarData.Speed, 3);
        Assert.False(rig.Car.CarFx.fxWindList[0].IsPlaying);
        Assert.True(rig.Car.CarFx.fxSmokeBaseList[0].IsPlaying);
    }

    [Fact]
    public void A_level_up_lets_a_drift_still_swinging_out_of_the_last_corner_finish()
    {
        using var rig = new CarRig();
        rig.Start();
        var car = rig.Car;
        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(3f, 0f, 0f));
        car.OnDriftStart();
        // 12 frames are 0.24 s, which leaves the van in mid-turn when the level-up comes.
        rig.Host.Frames(12);
        RoadManager.DoRoadLevelUp(true);
        Assert.Equal(CarState.Drift, car.showCarState);
        // Turning must go on after the level-up: these frames bring the van close enough to east
        // for the release to settle on that direction.
        rig.Host.Frames(4);
        car.OnDriftEnd();
        Assert.True(rig.Host.RunUntil(() => car.showCarState == CarState.MoveForward, 2f));
        Assert.Equal(Vector3.UnitX, car.PreviousDirection);
    }

    [Theory]
    [InlineData(43, "ad_rorur_vip3_drift_")]
    [InlineData(40, null)]
    public void A_bonus_van_adds_its_own_drift_voice(int van, string? bonusClip)
    {
        using var rig = new CarRig(van: van);
        rig.Start();
        var car = rig.Car;
        car.Target = rig.Point(car.Rigidbody.Position + new Vector3(3f, 0f, 0f));
        car.OnDriftStart();
        var audio = Skidvale.Ui.Audio.AudioManager.Instance;
        // The car picks one of three takes, and both voices must use the same number.
        var n = car.driftAudioNumber;
        Assert.InRange(n, 1, 3);
        Assert.Equal("ad_rorur_drift_" + n, audio.soundEffect_Two!.Clip?.Name);
        Assert.True(audio.soundEffect_Two.IsPlaying);
        if (bonusClip == null) Assert.False(audio.soundEffect_Three!.IsPlaying);
        else Assert.Equal(bonusClip + n, audio.soundEffect_Three!.Clip?.Name);

        // A release has to silence both channels, including the bonus one.
        car.OnDriftEnd();
        Assert.False(audio.soundEffect_Two.IsPlaying);
        Assert.False(audio.soundEffect_Three.IsPlaying);
    }
}
