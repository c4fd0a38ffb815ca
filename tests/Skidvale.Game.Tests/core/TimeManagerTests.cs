/*
 * Checks how TimeManager drives the clock of a headless world through pauses and through Slow and
 * Freeze effects. Setup builds a host with a 0.02 s step and adds a Stepper, whose FixedUpdate
 * calls Manager.Update, so effects advance while the host runs frames. The tests queue effects
 * with SetTimeData, run a counted number of frames and read TimeScale and FixedDeltaTime from the
 * same clock the manager was given.
 */
using Skidvale.Core;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Core;

public class TimeManagerTests
{
    // Stands in for the game manager: advances the effects once per physics step.
    private sealed class Stepper : Component
    {
        public TimeManager Manager = null!;
        protected override void FixedUpdate() => Manager.Update();
    }

    private static (HeadlessHost host, TimeManager tm) Setup()
    {
        var host = new HeadlessHost(0.02f);
        var tm = new TimeManager(host.World.Clock);
        // The callback hands over the manager while the component is being added; without it
        // Manager stays null and FixedUpdate throws.
        new SceneObject(host.World, "manager").AddComponent<Stepper>(s => s.Manager = tm);
        return (host, tm);
    }

    [Fact]
    public void Pause_and_resume_with_no_effect_leave_the_step_alone()
    {
        var (host, tm) = Setup();
        var clock = host.World.Clock;
        tm.SetPause(true);
        host.Frames(10);
        Assert.Equal(0f, clock.TimeScale);
        tm.SetPause(false);
        host.Frames(10);
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(0.02f, clock.FixedDeltaTime);
    }

    [Fact]
    public void Slow_eases_from_its_speed_back_to_normal_over_its_time()
    {
        var (host, tm) = Setup();
        var clock = host.World.Clock;
        tm.SetTimeData(new TimeData(2f, 0.5f, TimeType.Slow));
        Assert.Equal(0.5f, clock.TimeScale);
        Assert.Equal(0.01f, clock.FixedDeltaTime, 6);
        // 50 frames of 0.02 s are half of the 2 s, so the scale is half way from 0.5 to 1: 0.75.
        // At 99 frames (1.98 s) it is still short of 1, and 101 frames pass the end.
        host.Frames(50);
        Assert.Equal(0.75f, clock.TimeScale, 2);
        host.Frames(49);
        Assert.True(clock.TimeScale < 1f);
        host.Frames(2);
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(0.02f, clock.FixedDeltaTime);
        Assert.Empty(tm.timeDatas);
    }

    [Fact]
    public void Freeze_creeps_up_by_its_speed_per_real_second_then_jumps_to_normal()
    {
        var (host, tm) = Setup();
        var clock = host.World.Clock;
        tm.SetTimeData(new TimeData(1f, 0.05f, TimeType.Freeze));
        Assert.Equal(0.05f, clock.TimeScale);
        Assert.Equal(0.001f, clock.FixedDeltaTime, 6);
        // After 0.5 s the scale is 0.05 + 0.05 × 0.5 = 0.075, and after 49 frames about 0.099,
        // still far from 1.
        host.Frames(25);
        Assert.Equal(0.075f, clock.TimeScale, 3);
        host.Frames(24);
        Assert.InRange(clock.TimeScale, 0.09f, 0.1f);
        host.Frames(2);
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(0.02f, clock.FixedDeltaTime);
    }

    [Fact]
    public void Queued_effects_run_in_turn_and_appending_restarts_the_running_one()
    {
        var (host, tm) = Setup();
        var clock = host.World.Clock;
        tm.SetTimeData(new TimeData(1f, 0.5f, TimeType.Slow));
        host.Frames(25);
        Assert.True(clock.TimeScale > 0.6f);
        tm.SetTimeData(new TimeData(1f, 0.2f, TimeType.Slow));
        Assert.Equal(0.5f, clock.TimeScale); // the head starts over
        Assert.Equal(0f, tm.currentTime);
        // 51 frames are 1.02 s: enough to end the restarted 1 s effect, while the second has had
        // time to rise from 0.2 by about 0.02 at most.
        host.Frames(51);
        Assert.Single(tm.timeDatas);
        Assert.InRange(clock.TimeScale, 0.2f, 0.25f); // the second has just begun
        host.Frames(51);
        Assert.Empty(tm.timeDatas);
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void A_pause_holds_the_running_effect_and_resume_carries_it_on()
    {
        var (host, tm) = Setup();
        var clock = host.World.Clock;
        var pausing = false;
        tm.IsPausing = () => pausing;
        tm.SetTimeData(new TimeData(2f, 0.5f, TimeType.Slow));
        host.Frames(50);
        var progress = tm.currentTime;
        pausing = true;
        tm.SetPause(true);
        host.Frames(200);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(progress, tm.currentTime);
        pausing = false;
        tm.SetPause(false);
        // Resume first writes a plain 1; the eased value returns with the next Update, one frame
        // later.
        Assert.Equal(1f, clock.TimeScale);
        host.Frame();
        // Back on the eased value, not counting the paused seconds.
        Assert.InRange(clock.TimeScale, 0.75f, 0.77f);
        Assert.InRange(tm.currentTime, progress, progress + 0.02f);
    }
}
