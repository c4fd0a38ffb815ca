/*
 * Adds the garage options to a command and runs the garage simulation for them. AddTo returns the
 * two options so that the caller can read their parsed values and pass them to Run. Run answers 0
 * on success and 2 when start-up fails; other exceptions pass through after the clean-up.
 */
using System.CommandLine;
using Skidvale.Content.Scenes.Garage;
using Skidvale.Core;
using Skidvale.Runtime;

namespace Skidvale.Desktop.Commands;

/// <summary><c>simulate --garage --minutes M</c>: the garage played headless by the greedy player, a JSON line a minute.</summary>
public static class GarageSimulateOptions
{
    public sealed record Options(Option<bool> Garage, Option<int> Minutes);

    public static Options AddTo(Command command)
    {
        var garage = new Option<bool>("--garage") { Description = "Play the merge garage instead of the road (with --minutes, --seed, --ads instant|none, --data-dir)." };
        var minutes = new Option<int>("--minutes") { Description = "With --garage: simulated minutes to play.", DefaultValueFactory = static _ => 15 };
        // Zero or negative minutes are refused while parsing, so Run does not check them again.
        minutes.Validators.Add(static r => { if (r.GetValueOrDefault<int>() < 1) r.AddError("--minutes takes 1 or more."); });
        command.Options.Add(garage);
        command.Options.Add(minutes);
        return new Options(garage, minutes);
    }

    public static int Run(int minutes, int seed, bool instantVideos, string? dataDir)
    {
        var previousSink = Log.Sink;
        // Only warnings and errors are let through, and to the error output, which keeps log lines
        // out of the simulation's standard output.
        Log.Sink = static line =>
        {
            if (line.StartsWith("WARN ", StringComparison.Ordinal) || line.StartsWith("ERROR ", StringComparison.Ordinal)) Console.Error.WriteLine(line);
        };
        // Only a folder made up here is deleted afterwards; one the caller named is kept with its
        // contents.
        var temporary = dataDir == null;
        var folder = dataDir ?? Path.Combine(Path.GetTempPath(), "skidvale-garage-" + Guid.NewGuid().ToString("N"));
        try
        {
            GarageSimulation.Run(folder, minutes, seed, instantVideos, Console.Out);
            return 0;
        }
        catch (StartupFailedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        finally
        {
            Log.Sink = previousSink;
            if (temporary) try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
