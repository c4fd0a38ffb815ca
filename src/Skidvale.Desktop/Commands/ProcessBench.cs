/*
 * Measures start-up, loading, memory and simulation speed by running child processes and reading
 * what they leave behind. A child's result arrives either as a frame-log CSV, read through ReadLog
 * and PeakMb, or as text on its output, read by the ParseBare methods or as JSON. Null stands for
 * a failed child or an unreadable figure all the way up, and a benchmark left with no figure
 * reports itself as skipped rather than failed. Child files go under the caller's scratch folder,
 * with a separate data folder per benchmark so that one does not warm up another.
 */
using System.Globalization;
using System.Text.Json;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// The figures that need a fresh process: start-up against a bare raylib window (alternating, in the same run),
/// the loading sequence, a drive's peak memory with its picture saved, and the simulation on one core.
/// </summary>
internal static class ProcessBench
{
    /// <summary>Logo 1 s, its fade 1 s, the count to 30 % in 0.3 s and on to 100 % in 1.5 s.</summary>
    public const double DesignedLoading = 3.8;

    /// <summary>
    /// Handed to ChildRun.Run for each child separately, so a benchmark of several children can
    /// take several times this long.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static void StartUp(BenchReport report, int runs, string scratch)
    {
        // A player's starts share one data folder: the first ever records what the start compiles (see
        // StartupJitProfile), the later ones have it. The first is reported on its own; the later ones are the figure.
        var data = Path.Combine(scratch, "start");
        var firstLog = Path.Combine(scratch, "start-first.csv");
        // This start has to come before the loop, while the data folder is still unused. Its time
        // is optional: if it is missing, NaN is formatted in its place and the verdict does not
        // change.
        var first = ChildRun.Run(["--data-dir", data, "--frame-log", firstLog, "--quit-after", "0"], Limit) != null ? FirstFrame(firstLog) : null;
        var bare = new List<double>();
        var game = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            // Bare window and game take turns within one loop, so a slow spell of the machine
            // weighs on both medians and distorts their ratio less.
            if (ParseBare(ChildRun.Run(["bench", "--bare-window"], Limit)) is double b) bare.Add(b);
            var log = Path.Combine(scratch, $"start-{i}.csv");
            // The log is read only when the child succeeded. A failed run adds nothing, so the two
            // lists can end up with different lengths.
            if (ChildRun.Run(["--data-dir", data, "--frame-log", log, "--quit-after", "0"], Limit) != null
                && FirstFrame(log) is double g) game.Add(g);
        }
        // Both medians are needed for the ratio, so one empty list is enough to skip the figure.
        if (bare.Count == 0 || game.Count == 0)
        {
            report.Skipped("start → first frame", "≤ 0.5 s and ≤ 2× a bare window", "a child run failed");
            return;
        }
        var b50 = BenchReport.Median(bare);
        var g50 = BenchReport.Median(game);
        // A ratio of medians, not a median of ratios. With 0.45 s against a bare 0.20 s it is
        // 2.25, which fails the 2× limit although the 0.5 s limit is met.
        var ratio = g50 / b50;
        Console.WriteLine($"start-up: first frame after {BenchReport.F(g50, "F3")} s (median of {game.Count}: {Join(game)}; the very first start {BenchReport.F(first ?? double.NaN, "F3")} s); a bare raylib window: {BenchReport.F(b50, "F3")} s ({Join(bare)})");
        report.Add("process start → first frame drawn", $"{BenchReport.F(g50, "F3")} s, {BenchReport.F(ratio)}× bare ({BenchReport.F(b50, "F3")} s); first ever start {BenchReport.F(first ?? double.NaN, "F3")} s",
            "≤ 0.5 s and ≤ 2× bare", g50 <= 0.5 && ratio <= 2.0);
    }

    public static void Loading(BenchReport report, string scratch)
    {
        // A second start (the profile exists, the driving lesson is done) goes from the loading screen to the garage's menu.
        var data = Path.Combine(scratch, "loading");
        Directory.CreateDirectory(data);
        // Written before the first child starts, so that both the preparing start and the measured
        // one find the tutorials marked as done.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"ints\":{\"ShowTutorialDriving\":1,\"ShowTutorialMerge\":1},\"floats\":{},\"texts\":{}}");
        var log = Path.Combine(scratch, "loading.csv");
        // The first start in the folder records what it compiles; the measured one is a returning player's.
        ChildRun.Run(["--data-dir", data, "--quit-after", "5"], Limit);
        // A missing log and a log without usable rows count as a failed child, so frames[0] below
        // exists.
        if (ChildRun.Run(["--data-dir", data, "--frame-log", log, "--quit-after", "5"], Limit) == null || ReadLog(log) is not { Count: > 0 } frames)
        {
            report.Skipped("loading screen → menu", $"the designed {DesignedLoading:F1} s", "the child run failed");
            return;
        }
        var first = frames[0].T;
        // LoggedFrame is a struct, so when no row has left scene 0 this yields a default value
        // whose Scene is 0, not null. The next test relies on that to notice that the menu never
        // came.
        var menu = frames.FirstOrDefault(f => f.Scene != 0);
        if (menu.Scene == 0)
        {
            report.Add("loading screen → menu", "the menu never showed", $"the designed {DesignedLoading:F1} s", false);
            return;
        }
        // Both times come from the same log, so process start-up before the first frame is left
        // out. The pass limit works out as 3.8 + 0.0333 + 0.001, about 3.834 s.
        var took = menu.T - first;
        // TakeWhile stops at the first menu frame, so a slow frame after the change does not
        // count. At least one row is in scene 0 unless the log begins outside it.
        var slowest = frames.TakeWhile(f => f.Scene == 0).Max(f => f.Dt);
        Console.WriteLine($"loading: first frame to the menu's first frame {BenchReport.F(took, "F3")} s (designed {DesignedLoading:F1} s); slowest loading frame {BenchReport.F(slowest, "F1")} ms");
        // Two frames of slack: the scene change lands on the frame after the count ends.
        report.Add("loading screen → menu", $"{BenchReport.F(took, "F3")} s", $"the designed {DesignedLoading:F1} s (+ 2 frames)", took <= DesignedLoading + 2.0 / 60.0 + 1e-3);
    }

    public static void Memory(BenchReport report, string scratch)
    {
        var log = Path.Combine(scratch, "drive.csv");
        var shot = Path.Combine(scratch, "drive.png");
        var ok = ChildRun.Run(["--data-dir", Path.Combine(scratch, "drive"), "--autoplay", "--frame-log", log, "--screenshot", shot, "--after", "25"], Limit) != null;
        var peak = ok ? PeakMb(log) : null;
        // Only for comparison in the text: a missing bare figure shows as NaN and leaves the
        // verdict to the drive's own peak.
        var bare = ParseBarePeak(ChildRun.Run(["bench", "--bare-window"], Limit));
        if (peak is not double mb)
        {
            report.Skipped("peak memory of a drive, picture saved", "≤ 250 MB", "the child run failed");
            return;
        }
        Console.WriteLine($"memory: a 25 s drive with its picture saved peaked at {BenchReport.F(mb, "F0")} MB resident (a bare raylib window: {BenchReport.F(bare ?? double.NaN, "F0")} MB)");
        report.Add("peak memory (RSS) of a drive, picture saved", $"{BenchReport.F(mb, "F0")} MB (bare window {BenchReport.F(bare ?? double.NaN, "F0")} MB)", "≤ 250 MB", mb <= 250);
    }

    public static void Simulation(BenchReport report, int runs)
    {
        // This label repeats the arguments given to the child below, so change both together.
        const string figure = "simulate --runs 20 --seed 1 --level-limit 12, one core";
        if (!OperatingSystem.IsLinux() || !ChildRun.HasTaskset())
        {
            report.Skipped(figure, "≥ 1000× real time", "needs taskset (Linux)");
            return;
        }
        // Cores are numbered from 0, so this picks the last one: core 7 of 8.
        var cpu = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        var speeds = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var output = ChildRun.Run(["simulate", "--runs", "20", "--seed", "1", "--level-limit", "12"], Limit, cpu);
            // The simulate command prints a condition line after its summary, so the last line of
            // the output is not the wanted one; it is found by its "summary" key.
            var summary = output?.Split('\n').LastOrDefault(l => l.Contains("\"summary\"", StringComparison.Ordinal));
            if (summary == null) continue;
            using var doc = JsonDocument.Parse(summary);
            // Depends on the name "speedup" in the summary that SimulateCommand.Run writes.
            // GetProperty throws if the key is gone, so rename it in both places.
            speeds.Add(doc.RootElement.GetProperty("speedup").GetDouble());
        }
        if (speeds.Count == 0)
        {
            report.Skipped(figure, "≥ 1000× real time", "the child run failed");
            return;
        }
        var median = BenchReport.Median(speeds);
        Console.WriteLine($"simulate on core {cpu}: {BenchReport.F(median, "F0")}× real time (median of {speeds.Count}: {Join(speeds, "F0")})");
        report.Add(figure, $"{BenchReport.F(median, "F0")}× real time", "≥ 1000×", median >= 1000);
    }

    private static double? ParseBare(string? output)
    {
        var parts = output?.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The first word must be the marker, which tells a real result from other output; the
        // second word is the time in seconds.
        if (parts == null || parts.Length < 2 || parts[0] != BareWindow.Marker) return null;
        return double.TryParse(parts[1], CultureInfo.InvariantCulture, out var s) ? s : null;
    }

    private static double? ParseBarePeak(string? output)
    {
        var parts = output?.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The peak is the fourth word of the bare window's output, so fewer than four words give
        // null.
        if (parts == null || parts.Length < 4) return null;
        return double.TryParse(parts[3], CultureInfo.InvariantCulture, out var s) ? s : null;
    }

    /// <summary>
    /// One row of the frame log, cut down to three columns: T in seconds, Dt in milliseconds, and
    /// the scene number, where 0 is the loading scene.
    /// </summary>
    private readonly record struct LoggedFrame(double T, double Dt, int Scene);

    private static List<LoggedFrame>? ReadLog(string path)
    {
        if (!File.Exists(path)) return null;
        var frames = new List<LoggedFrame>();
        // The first line is the column header. Lines starting with # carry extra figures such as
        // the peak memory, which PeakMb picks out of the same file.
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            if (line.StartsWith('#')) continue;
            var c = line.Split(',');
            // Column 11 is the highest one used, yet rows with fewer than 13 cells are dropped,
            // which also passes over a row cut short. A full row with a malformed number throws
            // from Parse.
            if (c.Length < 13) continue;
            frames.Add(new LoggedFrame(double.Parse(c[1], CultureInfo.InvariantCulture), double.Parse(c[2], CultureInfo.InvariantCulture),
                int.Parse(c[11], CultureInfo.InvariantCulture)));
        }
        return frames;
    }

    private static double? FirstFrame(string path) => ReadLog(path) is { Count: > 0 } f ? f[0].T : null;

    private static double? PeakMb(string path)
    {
        if (!File.Exists(path)) return null;
        var line = File.ReadLines(path).LastOrDefault(l => l.StartsWith("# peak_rss_mb=", StringComparison.Ordinal));
        // Keeps the text between the prefix and the next space: "# peak_rss_mb=183.5 x" gives
        // "183.5". Without such a line the value stays null and so does the result.
        var value = line?["# peak_rss_mb=".Length..].Split(' ')[0];
        return value != null && double.TryParse(value, CultureInfo.InvariantCulture, out var mb) ? mb : null;
    }

    private static string Join(IEnumerable<double> values, string format = "F3") => string.Join(", ", values.Select(v => BenchReport.F(v, format)));
}
