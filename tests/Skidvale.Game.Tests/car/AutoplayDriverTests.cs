using Skidvale.Cars;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

public sealed class AutoplayDriverTests
{
    private static readonly int[] turns = [1, -1, -1, 1, 1, -1, 1, 1];

    private static (bool Crashed, int Corners, float Seconds) Drive(DriverStyle style)
    {
        using var rig = new CarRig(roadLength: 0.01f, roadWidth: 0.01f, extra: w => TestCorners.Lay(w, 3, turns));
        var driver = new SceneObject(rig.World, "Driver").AddComponent<AutoplayDriver>(d =>
        {
            d.car = rig.Car;
            d.Style = style;
        });
        rig.Host.FrameTime = 1f / 60f;
        rig.Start();
        // Eight corners with three straights between them take about 12 s; the road ends a little later.
        var start = rig.World.Clock.Time;
        rig.Host.RunUntil(() => !InGameManager.IsPlaying, 12f);
        return (!InGameManager.IsPlaying, driver.CornersDriven, rig.World.Clock.Time - start);
    }

    [Fact]
    public void Autoplay_drifts_every_corner_of_a_winding_road()
    {
        var (crashed, corners, _) = Drive(DriverStyle.Autoplay);
        Assert.False(crashed);
        Assert.Equal(turns.Length, corners);
    }

    [Fact]
    public void A_driver_that_never_touches_runs_off_at_the_first_corner()
    {
        var (crashed, corners, seconds) = Drive(DriverStyle.NeverTouches);
        Assert.True(crashed);
        Assert.Equal(0, corners);
        Assert.True(seconds < 3f, $"crashed after {seconds} s");
    }

    [Fact]
    public void A_driver_that_lets_go_a_quarter_turn_early_crashes_within_a_few_corners()
    {
        var (crashed, corners, _) = Drive(DriverStyle.ReleasesEarly);
        Assert.True(crashed);
        Assert.InRange(corners, 1, 5);
    }
}
