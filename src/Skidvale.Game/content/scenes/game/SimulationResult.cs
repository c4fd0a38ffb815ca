using System.Globalization;

namespace Skidvale.Content.Scenes.Game;

/// <summary>One simulated run: its seed, what the driver scored and why the run ended.</summary>
public sealed record SimulationResult(int Run, int Seed, int Drifts, int Perfect, int RoadLevel, string End, double SimSeconds)
{
    public const string Crash = "crash";
    public const string LevelLimit = "level-limit";
    public const string TimeLimit = "time-limit";
    public const string CornerLimit = "corner-limit";

    /// <summary>The corners entered, by road size.</summary>
    public CornerTally? Corners { get; init; }

    /// <summary>One JSON object on one line; numbers in invariant form so the line is the same everywhere.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"run\":{Run},\"seed\":{Seed},\"drifts\":{Drifts},\"perfect\":{Perfect},\"roadLevel\":{RoadLevel},\"end\":\"{End}\",\"simSeconds\":{SimSeconds:0.000}{CornerFields()}}}");

    private string CornerFields() => Corners is not { } c ? "" : string.Create(CultureInfo.InvariantCulture,
        $",\"corners\":{c.Survived},\"bigCorners\":{c.BigEntered},\"bigCrashes\":{c.BigCrashes},\"smallCorners\":{c.SmallEntered},\"smallCrashes\":{c.SmallCrashes},\"road\":\"{c.Road:x8}\"");
}
