/*
 * Defines the simulate command and runs its batches of headless drives, writing one JSON line per
 * run followed by closing lines. The action from Create picks one of three paths: the garage
 * simulation, RunThroughResults, which plays on to the payout in one profile folder, or Run, which
 * only drives. Both batch methods swap the global log sink for QuietSink while they work and must
 * put the old one back on every way out. Refusals go through Refuse, which returns exit code 2; a
 * finished batch returns 0.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Skidvale.Cars;
using Skidvale.Content.Scenes.Game;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Runtime;
using Skidvale.Services.Games;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// The <c>simulate</c> command: headless runs of the driving scene with the self-playing driver, as fast as the
/// machine allows; one JSON line per run and a summary line.
/// </summary>
public static class SimulateCommand
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "Number of runs.", DefaultValueFactory = static _ => 10 };
        var seed = new Option<int>("--seed") { Description = "Seed of the first run; run i uses seed + i.", DefaultValueFactory = static _ => 1 };
        var levelLimit = new Option<int>("--level-limit") { Description = "End a run when the road reaches this level.", DefaultValueFactory = static _ => 10 };
        var maxSeconds = new Option<float>("--max-seconds") { Description = "End a run after this much game time.", DefaultValueFactory = static _ => 1800f };
        runs.Validators.Add(static r => { if (r.GetValueOrDefault<int>() < 1) r.AddError("--runs takes 1 or more."); });
        levelLimit.Validators.Add(static r => { if (r.GetValueOrDefault<int>() < 1) r.AddError("--level-limit takes 1 or more."); });
        // Written as a negated comparison so that NaN is refused too; a plain "<= 0" test would
        // let it through.
        maxSeconds.Validators.Add(static r => { if (!(r.GetValueOrDefault<float>() > 0f)) r.AddError("--max-seconds takes a positive number."); });
        var throughResults = new Option<bool>("--through-results") { Description = "Play each run on through the continue offer and the result screen, and report the payout." };
        var ads = new Option<string>("--ads") { Description = "With --through-results: instant (videos pay at once: continue and collect five-fold) or none.", DefaultValueFactory = static _ => "none" };
        ads.AcceptOnlyFromAmong("instant", "none");
        var dataDir = new Option<string?>("--data-dir") { Description = "With --through-results: the profile folder that keeps the payouts (default: a temporary one)." };
        var driver = DriverChoice.Create("How the self-playing driver lets go: clean, early, late or never (never touches: every run ends at the first corner); human: presses and lets go with a person's timing errors (--press-ms, --release-ms and their spreads).", withHuman: true);
        var command = new Command("simulate", "Drive the road headless with the self-playing driver and report each run as a JSON line.")
        {
            runs, seed, levelLimit, maxSeconds, throughResults, ads, dataDir, driver,
        };
        // The action below captures this object, because the values must be read through the very
        // option instances that were added to the command.
        var drive = new SimulateDriveOptions();
        drive.AddTo(command);
        var garage = GarageSimulateOptions.AddTo(command);
        command.SetAction(parse =>
        {
            // Checked first, so a garage run ignores --through-results and --data-dir is allowed
            // with it.
            if (parse.GetValue(garage.Garage))
                return GarageSimulateOptions.Run(parse.GetValue(garage.Minutes), parse.GetValue(seed), parse.GetValue(ads) == "instant", parse.GetValue(dataDir));
            // Refused instead of ignored, so nobody expects payouts in a folder that plain runs
            // would not write to.
            if (!parse.GetValue(throughResults) && parse.GetValue(dataDir) != null)
                return Refuse("--data-dir keeps the payouts of --through-results; plain runs each drive a fresh profile. Add --through-results or drop --data-dir.");
            return parse.GetValue(throughResults)
                ? RunThroughResults(parse.GetValue(runs), parse.GetValue(seed), parse.GetValue(levelLimit), parse.GetValue(maxSeconds),
                    parse.GetValue(ads) == "instant", parse.GetValue(dataDir), Console.Out, DriverChoice.Parse(parse.GetValue(driver)))
                : Run(parse.GetValue(runs), parse.GetValue(seed), parse.GetValue(levelLimit), parse.GetValue(maxSeconds), Console.Out,
                    DriverChoice.Parse(parse.GetValue(driver)), drive.Read(parse, parse.GetValue(driver)));
        });
        return command;
    }

    // One line on the error stream and exit code 2: a table fault, a busy or unusable data folder, a bad option.
    private static int Refuse(string message)
    {
        // Standard output is left to the JSON lines, so a program reading them does not trip over
        // the message.
        Console.Error.WriteLine(message);
        return 2;
    }

    public static int RunThroughResults(int runs, int seed, int levelLimit, float maxSeconds, bool instantVideos, string? dataDir,
        TextWriter output, DriverStyle driver = DriverStyle.Autoplay)
    {
        var previousSink = Log.Sink;
        Log.Sink = QuietSink;
        // Remembers who owns the folder: one made up here is deleted at the end, one named by the
        // caller is kept.
        var temporary = dataDir == null;
        var folder = dataDir ?? Path.Combine(Path.GetTempPath(), "skidvale-sim-" + Guid.NewGuid().ToString("N"));
        if (Skidvale.Runtime.Platform.DataFolder.Problem(folder) is { } problem)
        {
            // This return lies before the try block, so the finally below does not run and the
            // sink has to be restored by hand.
            Log.Sink = previousSink;
            return Refuse(problem);
        }
        try
        {
            var wall = Stopwatch.StartNew();
            long coins = 0, gems = 0;
            var simSeconds = 0.0;
            // Declared inside the try block, so it is disposed before the finally deletes the
            // folder it works in. One simulation serves the whole batch, which lets coins and gems
            // build up in its profile from run to run.
            using var sim = new ResultsSimulation(folder, seed, instantVideos, driver, temporary ? null : DateTime.UtcNow);
            var reachedAt = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < runs; i++)
            {
                var result = sim.Run(i, levelLimit, maxSeconds);
                // Has to follow each run directly, since the run number stored is that of the
                // first check that finds an achievement reached.
                NoteReached(reachedAt, i);
                output.WriteLine(result.ToJson());
                // Flushed line by line, so a reader sees each run as it ends and keeps the
                // finished ones if the batch stops early.
                output.Flush();
                coins += result.Coins;
                gems += result.Gems;
                simSeconds += result.SimSeconds;
            }
            var wallSeconds = wall.Elapsed.TotalSeconds;
            output.WriteLine(GameServicesLine(reachedAt));
            // coinsPaid and gemsPaid add up this batch's results, while profileCoins and
            // profileGems are the balances at the end. With a kept folder the two pairs can differ
            // by what the profile already held.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"summary\":true,\"runs\":{runs},\"coinsPaid\":{coins},\"gemsPaid\":{gems},\"profileCoins\":{sim.Profile.userCoin},\"profileGems\":{sim.Profile.userGem},\"simSeconds\":{simSeconds:0.000},\"wallSeconds\":{wallSeconds:0.000}}}"));
            return 0;
        }
        catch (Exception e) when (e is StartupFailedException or TableException)
        {
            return Refuse(e.Message);
        }
        finally
        {
            Log.Sink = previousSink;
            // Cleaning up is best effort: a file still in use or a denied delete must not replace
            // the exit code with an exception.
            if (temporary) try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // The run after which each achievement was first found reached.
    private static void NoteReached(Dictionary<string, int> reachedAt, int run)
    {
        // Without a services object there is nothing to ask, so the run leaves no mark and the
        // list can stay empty.
        if (GoogleManager.Existing is not { } services) return;
        foreach (var a in AchievementCatalogue.All)
            if (!reachedAt.ContainsKey(a.Id) && services.Platform.Achievement(a.Id).IsReached) reachedAt[a.Id] = run;
    }

    /// <summary>The achievements reached (in the order they were reached, with the run) and the leaderboard's top entry.</summary>
    private static string GameServicesLine(Dictionary<string, int> reachedAt)
    {
        // Ordered by run number, so {"id":"a","run":0} comes before {"id":"b","run":3}.
        // Achievements never reached are absent.
        var reached = string.Join(",", reachedAt.OrderBy(p => p.Value).Select(p => string.Create(CultureInfo.InvariantCulture,
            $"{{\"id\":\"{p.Key}\",\"run\":{p.Value}}}")));
        var top = GoogleManager.Existing?.Platform.Scores.FirstOrDefault();
        // An empty score list gives the bare JSON word null, which keeps the line parseable.
        var topText = top == null ? "null" : string.Create(CultureInfo.InvariantCulture, $"{{\"drifts\":{top.score},\"date\":\"{top.date}\"}}");
        return $"{{\"gameServices\":true,\"achievements\":[{reached}],\"leaderboardTop\":{topText}}}";
    }

    /// <summary>
    /// Drops the start-up failure texts that the command reports through Refuse, sends other
    /// warnings and errors to the error stream, and swallows the remaining levels. The order
    /// matters: the dropped error line also starts with "ERROR " and would pass the second test.
    /// </summary>
    private static void QuietSink(string line)
    {
        // A stopped or refused start is reported once, by the command itself.
        if (line.Contains("start-up stopped: ", StringComparison.Ordinal) || line.StartsWith("ERROR \n=== ", StringComparison.Ordinal)) return;
        if (line.StartsWith("WARN ", StringComparison.Ordinal) || line.StartsWith("ERROR ", StringComparison.Ordinal)) Console.Error.WriteLine(line);
    }

    // The runs' profiles are thrown away: a memory-backed folder spares them the disk flushes that keep real saves safe.
    private static string? MemoryScratchRoot()
    {
        const string shm = "/dev/shm";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(shm)) return null;
        try
        {
            // An existing folder need not be writable, so a uniquely named directory is created
            // and removed as proof. If that fails the result is null, as on other systems, and
            // DrivingSimulation.Run receives null as its scratch root.
            var probe = Directory.CreateDirectory(Path.Combine(shm, "skidvale-probe-" + Guid.NewGuid().ToString("N")));
            probe.Delete();
            return shm;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Drives the runs one after another, each with its own seed, and adds up their results for the
    /// summary. A table or start-up failure ends the batch with exit code 2; lines already written
    /// stay written.
    /// </summary>
    public static int Run(int runs, int seed, int levelLimit, float maxSeconds, TextWriter output, DriverStyle driver = DriverStyle.Autoplay,
        DriveConditions? conditions = null)
    {
        var how = conditions ?? DriveConditions.Default;
        var previousSink = Log.Sink;
        // Only the JSON lines go to standard output; warnings and errors still reach the console.
        Log.Sink = QuietSink;
        try
        {
            // Started before the scratch probe and the first run, so the wall time includes set-up
            // and the writing of lines as well as driving.
            var wall = Stopwatch.StartNew();
            long drifts = 0, perfect = 0, crashes = 0;
            var simSeconds = 0.0;
            var maxLevel = 0;
            var scratch = MemoryScratchRoot();
            var results = new List<SimulationResult>(runs);
            for (var i = 0; i < runs; i++)
            {
                // The seed may wrap: with seed 2147483647, run 1 uses -2147483648 instead of
                // failing in a checked build. Run i of a batch can be repeated alone by passing
                // its own seed.
                var result = DrivingSimulation.Run(i, unchecked(seed + i), levelLimit, maxSeconds, scratch, driver, how);
                results.Add(result);
                output.WriteLine(result.ToJson());
                output.Flush();
                drifts += result.Drifts;
                perfect += result.Perfect;
                simSeconds += result.SimSeconds;
                maxLevel = Math.Max(maxLevel, result.RoadLevel);
                if (result.End == SimulationResult.Crash) crashes++;
            }
            var wallSeconds = wall.Elapsed.TotalSeconds;
            // The speedup is game time over wall time: 1200 simulated seconds in 1.5 s give 800.0.
            // A wall time of 0 gives 0, since infinity is not valid JSON. ProcessBench finds this
            // line by "summary" and reads "speedup", so both names are a contract.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"summary\":true,\"runs\":{runs},\"drifts\":{drifts},\"perfect\":{perfect},\"crashes\":{crashes},\"maxRoadLevel\":{maxLevel},\"simSeconds\":{simSeconds:0.000},\"wallSeconds\":{wallSeconds:0.000},\"speedup\":{(wallSeconds > 0 ? simSeconds / wallSeconds : 0):0.0}}}"));
            // Comes after the summary, so a reader must not take the last line for the totals. The
            // human driver is named from the conditions, not from the driver style.
            output.WriteLine(SimulateDriveOptions.Summary(how, how.Human ? DriverChoice.Human : DriverChoice.Name(driver), results));
            return 0;
        }
        catch (Exception e) when (e is StartupFailedException or TableException)
        {
            return Refuse(e.Message);
        }
        finally { Log.Sink = previousSink; }
    }
}
