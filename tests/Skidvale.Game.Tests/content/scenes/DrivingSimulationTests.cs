/*
 * Checks whole headless driving runs by their reported results: equal seeds must give equal report
 * lines, and a driver that never touches must crash without scoring a drift.
 */
using Skidvale.Content.Scenes.Game;

namespace Skidvale.Game.Tests.Content.Scenes;

public sealed class DrivingSimulationTests
{
    private static List<string> TwoRuns(int seed)
    {
        var lines = new List<string>();
        // Run i gets seed + i, here 12345 and 12346, so the comparison covers two different seeds
        // and a second run played after a first in the same process.
        for (var i = 0; i < 2; i++) lines.Add(DrivingSimulation.Run(i, seed + i, levelLimit: 1, maxSimSeconds: 40f).ToJson());
        return lines;
    }

    [Fact]
    public void Two_short_runs_from_the_same_seed_report_the_same_lines()
    {
        var first = TwoRuns(12345);
        var second = TwoRuns(12345);
        Assert.Equal(first, second);
        // Each run's world ends with it: a handler left behind would drive the next run's counters too.
        StaticEventSubscribers.AssertNoneFromGame("After the runs");
        Assert.All(first, line => Assert.Contains("\"end\":\"level-limit\"", line));
    }

    [Fact]
    public void A_driver_that_never_touches_crashes_every_run_with_no_drift()
    {
        // Three seeds show that the crash does not hang on one road layout.
        for (var seed = 1; seed <= 3; seed++)
        {
            var run = DrivingSimulation.Run(0, seed, levelLimit: 1, maxSimSeconds: 20f, driver: Skidvale.Cars.DriverStyle.NeverTouches);
            Assert.Equal(SimulationResult.Crash, run.End);
            Assert.Equal(0, run.Drifts);
        }
    }
}
