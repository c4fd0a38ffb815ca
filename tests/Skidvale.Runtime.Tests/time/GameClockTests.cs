/*
 * Checks that the clock turns real frame time into capped, scaled game time and that physics steps
 * follow that game time. StepCounter counts FixedUpdate calls, so the number of steps can be
 * compared with elapsed game time divided by the step length.
 */
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Time;

public class GameClockTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// In the last case 50 x 0.02 x 0.05 = 0.05 s of game time, which makes 50 steps of 0.001 s.
    /// </summary>
    [Theory]
    // real frame time, time scale, step length, frames, expected physics steps
    [InlineData(0.02f, 1f, 0.02f, 50, 50)]
    [InlineData(1f / 60f, 1f, 0.02f, 60, 50)]
    [InlineData(0.02f, 0f, 0.02f, 100, 0)]
    [InlineData(0.02f, 0.5f, 0.02f, 100, 50)]
    [InlineData(0.02f, 0.05f, 0.001f, 50, 50)]
    public void Physics_steps_follow_game_time(float frameTime, float scale, float step, int frames, int expected)
    {
        var host = new HeadlessHost(frameTime);
        host.World.Clock.TimeScale = scale;
        host.World.Clock.FixedDeltaTime = step;
        var counter = new SceneObject(host.World).AddComponent<StepCounter>();
        host.Frames(frames);
        // One step fewer is accepted because summed float times can end just short of the final
        // step.
        Assert.InRange(counter.Steps, expected - 1, expected);
    }

    [Fact]
    public void A_stalled_frame_is_capped_and_scaled()
    {
        var host = new HeadlessHost(2f);
        host.World.Clock.TimeScale = 0.5f;
        host.Frame();
        var c = host.World.Clock;
        // The 2 s frame is cut to 0.1 s before scaling, so game time advances by 0.1 x 0.5 = 0.05.
        Assert.Equal(0.1f, c.UnscaledDeltaTime);
        Assert.Equal(0.05f, c.DeltaTime, 6);
        Assert.Equal(0.05f, c.Time, 6);
        // A negative scale is raised to zero, so game time cannot run backwards.
        c.TimeScale = -3f;
        Assert.Equal(0f, c.TimeScale);
    }
}
