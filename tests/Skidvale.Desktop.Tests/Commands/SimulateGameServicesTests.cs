/*
 * Runs the simulate command through the results flow and checks its line-by-line JSON output: the
 * game services line must agree with the run lines printed before it.
 */
using System.Text.Json;
using Skidvale.Desktop.Commands;

namespace Skidvale.Desktop.Tests.Commands;

public sealed class SimulateGameServicesTests
{
    [Fact]
    public void Through_results_ends_with_the_achievements_reached_and_the_leaderboard_top_before_the_summary()
    {
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.RunThroughResults(2, 3, 2, 600f, instantVideos: true, dataDir: null, output));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var runs = lines.Take(2).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // The services line is read from the end, second to last, with the summary after it.
        using var services = JsonDocument.Parse(lines[^2]);
        Assert.True(services.RootElement.GetProperty("gameServices").GetBoolean());
        Assert.StartsWith("{\"summary\":true", lines[^1]);

        var best = runs.Max(r => r.GetProperty("drifts").GetInt32());
        // The leaderboard top must equal the best single run, not a sum: runs of 4 and 7 drifts
        // give 7.
        Assert.Equal(best, services.RootElement.GetProperty("leaderboardTop").GetProperty("drifts").GetInt32());
        var reached = services.RootElement.GetProperty("achievements").EnumerateArray()
            .Select(a => (Id: a.GetProperty("id").GetString(), Run: a.GetProperty("run").GetInt32())).ToArray();
        // Each achievement appears once, at the first run that reached it, in run order.
        Assert.Equal(reached.Length, reached.Select(a => a.Id).Distinct().Count());
        Assert.Equal(reached.OrderBy(a => a.Run).Select(a => a.Run), reached.Select(a => a.Run));
        var firstRun = runs[0].GetProperty("drifts").GetInt32();
        // Checked both ways: 5 drifts in the first run require the achievement at run 0, and 4
        // drifts require its absence there.
        Assert.Equal(firstRun >= 5, reached.Any(a => a.Id == "achievement_drift_beginner" && a.Run == 0));
    }
}
