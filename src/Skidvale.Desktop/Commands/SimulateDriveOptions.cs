/*
 * Holds the simulate options that shape a drive, turns the parsed values into DriveConditions, and
 * writes the closing JSON line that sums up a batch under those conditions. The constructor
 * attaches the range checks, AddTo registers the options on the command, and Read fetches their
 * values after parsing. AddTo and Read must be called on the same instance, because a value is
 * looked up by its option object. Summary is static and needs only the conditions and the results.
 */
using System.CommandLine;
using System.Globalization;
using Skidvale.Content.Scenes.Game;

namespace Skidvale.Desktop.Commands;

/// <summary>The options of <c>simulate</c> that say how a run is driven: the human finger's timing, the frame times, where it starts.</summary>
internal sealed class SimulateDriveOptions
{
    private readonly Option<float> releaseMs = new("--release-ms") { Description = "Human: let go this many ms after the van faces the way out (negative: early)." };
    private readonly Option<float> releaseSigma = new("--release-sigma-ms") { Description = "Human: a normal error of this many ms on every release." };
    private readonly Option<float> pressMs = new("--press-ms") { Description = "Human: press this many ms of driving past the corner's ideal spot (negative: early)." };
    private readonly Option<float> pressSigma = new("--press-sigma-ms") { Description = "Human: a normal error of this many ms on every press." };
    /// <summary>
    /// Left out, this reads as 0, which stands for the default of 1/60 s; Summary applies the same
    /// rule when it prints the frame time.
    /// </summary>
    private readonly Option<float> frameMs = new("--frame-ms") { Description = "Milliseconds a frame (default exactly 1/60 s)." };
    private readonly Option<float> frameJitter = new("--frame-jitter-ms") { Description = "Each frame lasts --frame-ms plus or minus up to this many ms." };
    private readonly Option<int> cornerLimit = new("--corner-limit") { Description = "End a run once it has survived this many corners (0: no limit)." };
    private readonly Option<int> startLevel = new("--start-level") { Description = "The road level runs start on (small road past level 4)." };

    public SimulateDriveOptions()
    {
        // Only the spreads are kept from going negative. The release and press offsets stay
        // unchecked here, because a negative one means early.
        foreach (var o in new[] { releaseSigma, pressSigma, frameJitter })
            o.Validators.Add(static r => { if (r.GetValueOrDefault<float>() < 0f) r.AddError("A spread takes 0 or more."); });
        // 0 has to pass, since it selects the default frame time.
        frameMs.Validators.Add(static r => { var v = r.GetValueOrDefault<float>(); if (v < 0f || v > 100f) r.AddError("--frame-ms takes 0 to 100."); });
        cornerLimit.Validators.Add(static r => { if (r.GetValueOrDefault<int>() < 0) r.AddError("--corner-limit takes 0 or more."); });
        startLevel.Validators.Add(static r => { var v = r.GetValueOrDefault<int>(); if (v < 0 || v > 99) r.AddError("--start-level takes 0 to 99."); });
    }

    public void AddTo(Command command)
    {
        // A new option must be added to this list as well as to Read, or the command line will not
        // know it.
        foreach (var o in new Option[] { releaseMs, releaseSigma, pressMs, pressSigma, frameMs, frameJitter, cornerLimit, startLevel })
            command.Options.Add(o);
    }

    /// <summary>
    /// Options that were not given come back as 0, so each of these settings must keep 0 as a
    /// workable value. Human depends on the driver's name alone; the timing values are copied even
    /// when another driver is chosen.
    /// </summary>
    public DriveConditions Read(ParseResult parse, string? driver) => new()
    {
        Human = driver == DriverChoice.Human,
        ReleaseMs = parse.GetValue(releaseMs),
        ReleaseSigmaMs = parse.GetValue(releaseSigma),
        PressMs = parse.GetValue(pressMs),
        PressSigmaMs = parse.GetValue(pressSigma),
        FrameMs = parse.GetValue(frameMs),
        FrameJitterMs = parse.GetValue(frameJitter),
        CornerLimit = parse.GetValue(cornerLimit),
        StartLevel = parse.GetValue(startLevel),
    };

    /// <summary>The per-condition figures of a batch of runs: corners survived and the share of corners made, by road size.</summary>
    public static string Summary(DriveConditions how, string driver, IReadOnlyList<SimulationResult> results)
    {
        // A run without corner data counts as 0 survived, so it pulls the median and minimum down.
        // The ascending order is what makes corners[0] the minimum and the middle entries the
        // median.
        var corners = results.Select(static r => r.Corners?.Survived ?? 0).Order().ToArray();
        int bigIn = 0, bigOut = 0, smallIn = 0, smallOut = 0;
        foreach (var r in results)
        {
            // Here a run without corner data is left out altogether, so it changes neither
            // survival share.
            if (r.Corners is not { } c) continue;
            bigIn += c.BigEntered; bigOut += c.BigCrashes; smallIn += c.SmallEntered; smallOut += c.SmallCrashes;
        }
        // The share of entered corners that did not end in a crash: 200 entered with 3 crashes
        // give 0.9850. If none was entered the share is unknown, and JSON null says so instead of
        // a division by zero.
        static string Share(int entered, int crashes) =>
            entered == 0 ? "null" : (1.0 - (double)crashes / entered).ToString("0.0000", CultureInfo.InvariantCulture);
        // An odd count takes the middle value, 5 for {3, 5, 8}; an even one averages the middle
        // two, 6.5 for {3, 5, 8, 12}. No runs give 0.
        var median = corners.Length == 0 ? 0.0 : corners.Length % 2 == 1
            ? corners[corners.Length / 2]
            : 0.5 * (corners[corners.Length / 2 - 1] + corners[corners.Length / 2]);
        // The invariant culture keeps the decimal point a point; a decimal comma would break the
        // JSON. A frame time of 0 is printed as the 16.667 ms it stands for.
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"condition\":true,\"driver\":\"{driver}\",\"releaseMs\":{how.ReleaseMs},\"releaseSigmaMs\":{how.ReleaseSigmaMs},\"pressMs\":{how.PressMs},\"pressSigmaMs\":{how.PressSigmaMs},\"frameMs\":{(how.FrameMs > 0f ? how.FrameMs : 1000f / 60f):0.###},\"frameJitterMs\":{how.FrameJitterMs},\"startLevel\":{how.StartLevel},\"medianCorners\":{median},\"minCorners\":{(corners.Length > 0 ? corners[0] : 0)},\"bigSurvival\":{Share(bigIn, bigOut)},\"smallSurvival\":{Share(smallIn, smallOut)},\"bigCorners\":{bigIn},\"smallCorners\":{smallIn}}}");
    }
}
