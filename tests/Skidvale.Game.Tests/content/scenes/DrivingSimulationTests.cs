using Skidvale.Content.Scenes.Game;

namespace Skidvale.Game.Tests.Content.Scenes;

public sealed class DrivingSimulationTests
{
    [Fact]
    public void Two_runs_from_the_same_seed_report_the_same_line()
    {
        var first = DrivingSimulation.Run(0, 12345, levelLimit: 1, maxSimSeconds: 40f);
        var second = DrivingSimulation.Run(0, 12345, levelLimit: 1, maxSimSeconds: 40f);
        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.True(first.SimSeconds > 0);
    }
}
