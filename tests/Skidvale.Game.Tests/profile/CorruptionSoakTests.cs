using Skidvale.Content.Scenes.Game;
using Skidvale.Profile;
using Skidvale.Runtime;

namespace Skidvale.Game.Tests.Profile;

// Whole runs are played while another thread truncates, scribbles over, deletes and replaces the data folder's
// files at random moments: the game must never fail, the coins in play never drop, and once the vandal stops
// the next start reads back what was earned.
public class CorruptionSoakTests
{
    private static readonly string[] Targets =
        ["UserInfoJson.json", "UserInfoJson.json.bak", "UserInfoJson.json.tmp", "settings.json", "settings.json.bak", "analytics.jsonl"];

    [Fact]
    public void Runs_survive_a_folder_being_corrupted_under_them()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-soak-" + Guid.NewGuid().ToString("N"));
        var errors = new List<string>();
        var saved = Log.Sink;
        Log.Sink = line =>
        {
            // A component that threw is reported as "<callback> of <type> on '<object>' failed: <exception>".
            if (line.Contains("' failed: ")) lock (errors) errors.Add(line);
        };
        var stop = new CancellationTokenSource();
        Task? vandal = null;
        var acts = 0;
        long earned;
        try
        {
            using (var sim = new ResultsSimulation(dir, seed: 16, instantVideos: false))
            {
                vandal = Task.Run(() => acts = Vandalise(dir, new Random(16), stop.Token));
                var coins = sim.Profile.userCoin;
                for (var run = 0; run < 3; run++)
                {
                    var result = sim.Run(run, levelLimit: 1, maxSimSeconds: 40f);
                    Assert.True(sim.Profile.userCoin >= coins, $"run {run}: coins fell from {coins} to {sim.Profile.userCoin}");
                    Assert.True(result.Coins >= result.RunCoins, $"run {run}: paid {result.Coins} of {result.RunCoins}");
                    coins = sim.Profile.userCoin;
                }
                stop.Cancel();
                vandal.Wait();
                earned = coins;
            }

            Assert.True(acts > 20, $"only {acts} acts of vandalism");
            Assert.Empty(errors);
            using var next = new GameFixture(dataDir: dir) { OwnsFolder = false };
            next.Host.Frame();
            Assert.Equal(earned, Skidvale.Core.GameManager.Instance.UserInfoData.userCoin);
        }
        finally
        {
            stop.Cancel();
            vandal?.Wait();
            Log.Sink = saved;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static int Vandalise(string dir, Random random, CancellationToken stop)
    {
        var acts = 0;
        byte[]? older = null;
        while (!stop.IsCancellationRequested)
        {
            Thread.Sleep(random.Next(2, 25));
            var path = Path.Combine(dir, Targets[random.Next(Targets.Length)]);
            try
            {
                switch (random.Next(6))
                {
                    case 0 when File.Exists(path):
                        using (var f = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
                            f.SetLength(random.Next((int)Math.Max(1, f.Length)));
                        break;
                    case 1:
                        var junk = new byte[random.Next(1, 200)];
                        random.NextBytes(junk);
                        File.WriteAllBytes(path, junk);
                        break;
                    case 2:
                        File.Delete(path);
                        break;
                    case 3 when File.Exists(path):
                        older = File.ReadAllBytes(path);
                        break;
                    case 3:
                    case 4 when older != null:
                        // An older copy put back, as a sync tool or a backup restore would.
                        if (older != null) File.WriteAllBytes(path, older);
                        break;
                    case 5 when !File.Exists(path):
                        Directory.CreateDirectory(path);
                        break;
                    default:
                        continue;
                }
                acts++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The game held the file or had just replaced it: try something else.
            }
        }
        return acts;
    }
}
