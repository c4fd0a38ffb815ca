/*
 * Defines the bench command's options and the action that runs the chosen groups of measurements.
 * Each group adds its rows to one shared BenchReport, which is printed once at the end. Groups
 * that need no display run first; the others run only when a display is found, and otherwise leave
 * one skipped row. The exit code is 0 even when goals are missed, so a caller has to read the
 * table.
 */
using System.CommandLine;
using Skidvale.Desktop.Hosting;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// The <c>bench</c> command: every speed and memory figure beside its goal, each timed against its bare
/// counterpart in the same run where it has one, and a closing table saying met or missed.
/// </summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Frames measured per rendered case.", DefaultValueFactory = static _ => 600 };
        var headlessOnly = new Option<bool>("--headless") { Description = "Only the figures that need no display." };
        var starts = new Option<int>("--starts") { Description = "Starts of the game and of a bare window timed, alternating.", DefaultValueFactory = static _ => 5 };
        var simulations = new Option<int>("--simulations") { Description = "Times the one-core simulation is run (the median counts).", DefaultValueFactory = static _ => 3 };
        var only = new Option<string?>("--only") { Description = "Measure one group: headless, simulate, startup, memory or rendered." };
        // A mistyped group is refused while parsing; otherwise it would match no group and end in
        // an empty table.
        only.AcceptOnlyFromAmong("headless", "simulate", "startup", "memory", "rendered");
        var bareWindow = new Option<bool>("--bare-window") { Description = "Open a bare raylib window, draw one frame, print when it showed, quit (the start-up reference).", Hidden = true };
        var command = new Command("bench", "Measure start-up, loading, memory, simulation speed and rendering against bare raylib, with their goals.")
        {
            frames, headlessOnly, starts, simulations, only, bareWindow,
        };
        command.SetAction(parse =>
        {
            // Handled before anything else is set up, so that a process started as the bare
            // reference does no bench work before its frame.
            if (parse.GetValue(bareWindow)) return BareWindow.Run();
            var report = new BenchReport();
            // Fewer than 60 frames are raised to 60, so --frames 10 still measures 60. The same
            // count goes to the headless and the rendered benches.
            var n = Math.Max(60, parse.GetValue(frames));
            var group = parse.GetValue(only);
            // Without --only each group is wanted.
            bool Wanted(string name) => group == null || group == name;
            if (Wanted("headless"))
            {
                HeadlessBench.Run(n, report);
                SaveFrameBench.Run(report);
            }
            if (Wanted("simulate")) ProcessBench.Simulation(report, Math.Max(1, parse.GetValue(simulations)));
            // Only a name is made here. The random part keeps two benches running at once out of
            // each other's files.
            var scratch = Path.Combine(Path.GetTempPath(), "skidvale-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                // Nothing to do: these choices need no display, so none is looked for and no
                // skipped row is added.
                if (parse.GetValue(headlessOnly) || group is "headless" or "simulate") { }
                else if (DesktopHost.MissingDisplayReason() is { } reason)
                {
                    Console.WriteLine("rendered figures skipped: " + reason);
                    report.Skipped("start-up, loading, memory and rendered figures", "see the issue's table", "no display");
                }
                else
                {
                    if (Wanted("startup"))
                    {
                        ProcessBench.StartUp(report, Math.Max(1, parse.GetValue(starts)), scratch);
                        ProcessBench.Loading(report, scratch);
                    }
                    if (Wanted("memory")) ProcessBench.Memory(report, scratch);
                    if (Wanted("rendered")) RenderBench.Run(n, report);
                }
            }
            finally
            {
                // The folder may not exist when no group used it; the exception for that is an
                // IOException, so it is swallowed like a failed delete.
                try { Directory.Delete(scratch, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
            report.Print(Console.Out);
            return 0;
        });
        return command;
    }
}
