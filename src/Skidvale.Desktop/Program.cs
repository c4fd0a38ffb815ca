/*
 * Turns the command line into a GameLaunchOptions for DesktopHost.Run, or hands control to a
 * subcommand. Main builds the command tree, parses the arguments and returns the exit code of
 * whatever was invoked. Validators on the options report malformed text during parsing, and an
 * error there keeps the root action from running. TryParseSize and the scripted tap and drag
 * parsers therefore serve twice: first to check the text, then in the action to produce the
 * values.
 */
using System.CommandLine;
using Skidvale.Desktop.Commands;
using Skidvale.Desktop.Hosting;

namespace Skidvale.Desktop;

public static class Program
{
    // Further commands (a headless run, tools) join here.
    private static readonly Func<Command>[] subcommands = [BenchCommand.Create, SimulateCommand.Create];

    public static int Main(string[] args) => BuildCommandLine().Parse(args).Invoke();

    /// <summary>
    /// The option objects are also the keys the action reads values with, so an option must be both
    /// listed in the root command and captured by the action to have an effect.
    /// </summary>
    public static RootCommand BuildCommandLine()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the profile, settings and analytics (default: the user's data folder)." };
        var language = new Option<string?>("--language") { Description = "Interface language to use, e.g. en, ko, ja." };
        var debug = new Option<bool>("--debug") { Description = "Extra log lines (analytics echo, traces)." };
        var seed = new Option<int?>("--seed") { Description = "Seed for the game's random choices." };
        var ads = new Option<string>("--ads") { Description = "Sponsor breaks: normal, instant or none.", DefaultValueFactory = static _ => "normal" };
        ads.AcceptOnlyFromAmong("normal", "instant", "none");
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a picture of the game to this file, then quit." };
        var after = new Option<float>("--after") { Description = "Seconds to run before the screenshot.", DefaultValueFactory = static _ => 2f };
        // Each --tap takes a single value, so two taps need the option written twice.
        var tap = new Option<string[]>("--tap") { Description = "Tap X,Y (design units, origin bottom-left) at SECONDS of game time, e.g. 540,600@4.5, or press the back key: back@4.5; may repeat.", AllowMultipleArgumentsPerToken = false };
        var drag = new Option<string[]>("--drag") { Description = "Drag from X1,Y1 to X2,Y2 (design units) starting at SECONDS, e.g. 380,600>700,600@4.5; may repeat.", AllowMultipleArgumentsPerToken = false };
        drag.Validators.Add(static r =>
        {
            // Checks every repeat separately, so the message quotes the very text that failed.
            foreach (var d in r.GetValueOrDefault<string[]>() ?? [])
                if (!ScriptedDrag.TryParse(d, out _)) r.AddError($"--drag takes X1,Y1>X2,Y2@SECONDS, e.g. 380,600>700,600@4.5 (got \"{d}\").");
        });
        var frameLog = new Option<string?>("--frame-log") { Description = "Write each frame's time and work (draw calls, triangles, bytes allocated, collections) to this CSV file." };
        var quitAfter = new Option<float?>("--quit-after") { Description = "Quit after this many seconds of running." };
        quitAfter.Validators.Add(static r =>
        {
            // An absent option is null and passes. The negated comparison also turns away NaN,
            // which q < 0 would let through.
            if (r.GetValueOrDefault<float?>() is float q && !(q >= 0f)) r.AddError("--quit-after takes a number of seconds, 0 or more.");
        });
        var autoplay = new Option<bool>("--autoplay") { Description = "A driver plays by itself." };
        var driver = DriverChoice.Create("How the self-playing driver lets go (implies --autoplay): clean, early, late or never.");
        var start = new Option<string>("--start") { Description = "What to start: game (default) or showcase (the renderer's demo scene).", DefaultValueFactory = static _ => "game" };
        // Only these two words get past parsing, so the action can treat whatever isn't "game" as
        // the showcase.
        start.AcceptOnlyFromAmong("showcase", "game");
        var size = new Option<string>("--size") { Description = "Window size as WxH.", DefaultValueFactory = static _ => "540x960" };
        size.Validators.Add(static r =>
        {
            if (!TryParseSize(r.GetValueOrDefault<string>(), out _, out _)) r.AddError("--size takes WxH, e.g. 540x960 (each 100..10000).");
        });
        tap.Validators.Add(static r =>
        {
            foreach (var t in r.GetValueOrDefault<string[]>() ?? [])
                if (!ScriptedTap.TryParse(t, out _)) r.AddError($"--tap takes X,Y@SECONDS or back@SECONDS, e.g. 540,600@4.5 (got \"{t}\").");
        });
        after.Validators.Add(static r =>
        {
            if (!(r.GetValueOrDefault<float>() >= 0f)) r.AddError("--after takes a number of seconds, 0 or more.");
        });

        var root = new RootCommand("Skidvale: drift a van down an endless road, merge vans in the garage.")
        {
            dataDir, language, debug, seed, ads, screenshot, after, tap, drag, autoplay, driver, start, size, frameLog, quitAfter,
        };
        root.SetAction(parse =>
        {
            // A folder problem ends the run with exit code 2 before the host starts; without
            // --data-dir the check is skipped.
            if (parse.GetValue(dataDir) is { } folder && Skidvale.Runtime.Platform.DataFolder.Problem(folder) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 2;
            }
            // The result can be ignored because the validator has already refused bad sizes; the
            // default gives 540 and 960.
            TryParseSize(parse.GetValue(size)!, out var w, out var h);
            // A driver other than DriverChoice.Clean turns autoplay on even without the flag, and
            // a missing --quit-after becomes infinity, meaning no limit. WindowSizeGiven asks
            // whether --size was typed, not whether it differs: an explicit 540x960 counts as
            // given.
            var options = new GameLaunchOptions
            {
                DataDir = parse.GetValue(dataDir),
                Language = parse.GetValue(language),
                Debug = parse.GetValue(debug),
                Seed = parse.GetValue(seed),
                Ads = parse.GetValue(ads) switch { "instant" => AdsMode.Instant, "none" => AdsMode.None, _ => AdsMode.Normal },
                ScreenshotPath = parse.GetValue(screenshot),
                ScreenshotAfter = parse.GetValue(after),
                Taps = ParseTaps(parse.GetValue(tap)),
                Drags = [.. (parse.GetValue(drag) ?? []).Select(static d => ScriptedDrag.TryParse(d, out var s) ? s : default).OrderBy(static d => d.At)],
                FrameLogPath = parse.GetValue(frameLog),
                QuitAfter = parse.GetValue(quitAfter) ?? float.PositiveInfinity,
                Autoplay = parse.GetValue(autoplay) || parse.GetValue(driver) != DriverChoice.Clean,
                Driver = DriverChoice.Parse(parse.GetValue(driver)),
                Start = parse.GetValue(start) == "game" ? StartContent.Game : StartContent.Showcase,
                WindowSizeGiven = parse.GetResult(size) is { Implicit: false },
                WindowWidth = w,
                WindowHeight = h,
            };
            return DesktopHost.Run(options);
        });
        // The array holds factories, so each call builds fresh commands for its own root.
        foreach (var make in subcommands) root.Subcommands.Add(make());
        return root;
    }

    private static ScriptedTap[] ParseTaps(string[]? texts)
    {
        var taps = new List<ScriptedTap>();
        foreach (var t in texts ?? []) if (ScriptedTap.TryParse(t, out var tap)) taps.Add(tap);
        taps.Sort(static (a, b) => a.At.CompareTo(b.At));
        return taps.ToArray();
    }

    /// <summary>
    /// Accepts either case of the separator and surrounding spaces, so " 540X960 " gives 540 and
    /// 960. Use the outputs only when the answer is true: "50x960" fails the range check but still
    /// leaves 50 in width.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        // The count is tested first, so "540" fails before parts[1] is read.
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 100 and <= 10000 && height is >= 100 and <= 10000;
    }
}
