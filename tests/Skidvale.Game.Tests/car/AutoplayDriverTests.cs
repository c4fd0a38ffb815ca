using Skidvale.Cars;
using Skidvale.Game.Tests.Road;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

/// <summary>The three drivers on the shipped road generator's road, one physics step per 1/60 s frame.</summary>
public sealed class AutoplayDriverTests
{
    private sealed record Outcome(bool Crashed, int Corners, int Drifts, int RoadLevel, float Seconds);

    private static Outcome Drive(DriverStyle style, int seed, int untilLevel, float maxSeconds, float frameTime = 1f / 60f)
    {
        AutoplayDriver driver = null!;
        using var road = new RoadFixture(seed, w =>
        {
            var car = CarFactory.Build(w);
            CarFactory.BuildDeadZone(w);
            driver = new SceneObject(w, "Driver").AddComponent<AutoplayDriver>(d =>
            {
                d.car = car;
                d.Style = style;
            });
        });
        road.Host.FrameTime = frameTime;
        road.Host.Frame();
        InGameManager.DoGameStart();
        var start = road.World.Clock.Time;
        road.Host.RunUntil(() => !InGameManager.IsPlaying || InGameManager.RoadLevel >= untilLevel, maxSeconds);
        var outcome = new Outcome(!InGameManager.IsPlaying, driver.CornersDriven, InGameManager.TotalDrift, InGameManager.RoadLevel,
            road.World.Clock.Time - start);
        InGameManager.ResetStartCounter();
        return outcome;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Autoplay_drifts_through_the_size_down_and_on_to_level_eight(int seed)
    {
        var o = Drive(DriverStyle.Autoplay, seed, untilLevel: 8, maxSeconds: 150f);
        Assert.False(o.Crashed, $"crashed after {o.Drifts} drifts on level {o.RoadLevel}");
        Assert.Equal(8, o.RoadLevel);
        Assert.True(o.Drifts >= 40, $"{o.Drifts} drifts");
    }

    [Theory]
    [InlineData(1, 1f / 15f)]
    [InlineData(2, 1f / 24f)]
    // A slow machine runs several physics steps per frame; the finger still lets go on the right step.
    public void Autoplay_keeps_its_line_when_frames_are_slow(int seed, float frameTime)
    {
        var o = Drive(DriverStyle.Autoplay, seed, untilLevel: 5, maxSeconds: 100f, frameTime);
        Assert.False(o.Crashed, $"crashed after {o.Drifts} drifts on level {o.RoadLevel}");
        Assert.Equal(5, o.RoadLevel);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    // Running straight through the corner's zone, the van leaves it before it falls: a miss, not a drift.
    public void A_driver_that_never_touches_runs_off_at_the_first_corner_with_no_drift(int seed)
    {
        var o = Drive(DriverStyle.NeverTouches, seed, untilLevel: 1, maxSeconds: 20f);
        Assert.True(o.Crashed);
        Assert.Equal(0, o.Corners);
        Assert.Equal(0, o.Drifts);
        Assert.True(o.Seconds < 3f, $"crashed after {o.Seconds} s");
    }

    [Theory]
    [InlineData(DriverStyle.ReleasesEarly, 1, 10, 1)]
    [InlineData(DriverStyle.ReleasesEarly, 2, 10, 1)]
    [InlineData(DriverStyle.ReleasesEarly, 3, 10, 1)]
    [InlineData(DriverStyle.ReleasesEarly, 4, 10, 1)]
    [InlineData(DriverStyle.ReleasesEarly, 5, 10, 1)]
    [InlineData(DriverStyle.ReleasesEarly, 6, 10, 1)]
    [InlineData(DriverStyle.ReleasesLate, 1, 15, 2)]
    [InlineData(DriverStyle.ReleasesLate, 2, 15, 2)]
    [InlineData(DriverStyle.ReleasesLate, 3, 15, 2)]
    [InlineData(DriverStyle.ReleasesLate, 4, 15, 2)]
    [InlineData(DriverStyle.ReleasesLate, 5, 15, 2)]
    [InlineData(DriverStyle.ReleasesLate, 6, 15, 2)]
    // Let go a quarter turn early: a right angle only puts the van about half its width out of line, but a hairpin
    // leaves the side road the nearest direction and the van is straightened onto it, so the end comes at the first
    // hairpin or when right-angle errors add up. Held a quarter turn too long the van comes out on the inside of the
    // corner, often off the road at once; on a run of right angles the next corner may carry it back for a few more.
    // The corner it falls from is not a drift.
    public void A_driver_that_lets_go_a_quarter_turn_early_or_late_runs_off_within_a_few_corners(DriverStyle style, int seed,
        int maxDrifts, int maxLevel)
    {
        var o = Drive(style, seed, untilLevel: 99, maxSeconds: 120f);
        Assert.True(o.Crashed, $"still driving after {o.Corners} corners on level {o.RoadLevel}");
        Assert.InRange(o.Drifts, 0, maxDrifts);
        Assert.True(o.Drifts <= o.Corners, $"{o.Drifts} drifts from {o.Corners} corners driven");
        Assert.True(o.RoadLevel <= maxLevel, $"level {o.RoadLevel}");
    }

    [Fact]
    public void After_a_continue_the_van_drives_the_fresh_road_again()
    {
        AutoplayDriver driver = null!;
        using var road = new RoadFixture(1, w =>
        {
            var car = CarFactory.Build(w);
            CarFactory.BuildDeadZone(w);
            driver = new SceneObject(w, "Driver").AddComponent<AutoplayDriver>(d =>
            {
                d.car = car;
                d.Style = DriverStyle.NeverTouches;
            });
        });
        road.Host.Frame();
        InGameManager.DoGameStart();
        Assert.True(road.Host.RunUntil(() => !InGameManager.IsPlaying, 10f));
        road.Host.Seconds(1f);

        InGameManager.DoGameReset();
        road.Host.Seconds(0.5f);
        driver.Style = DriverStyle.Autoplay;
        InGameManager.DoGameStart();
        road.Host.Seconds(20f);
        InGameManager.ResetStartCounter();
        Assert.True(InGameManager.IsPlaying, "crashed after the continue");
        Assert.True(driver.CornersDriven >= 8, $"{driver.CornersDriven} corners");
    }
}
