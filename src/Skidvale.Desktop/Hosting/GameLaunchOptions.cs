namespace Skidvale.Desktop.Hosting;

/// <summary>Everything the command line says about one start of the game.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>Overrides the data folder (profile, settings, analytics).</summary>
    public string? DataDir { get; init; }

    /// <summary>Interface language to force, by name or code.</summary>
    public string? Language { get; init; }

    public bool Debug { get; init; }

    /// <summary>Seed for the game's random choices; null picks one.</summary>
    public int? Seed { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Normal;

    /// <summary>Save a picture of the design surface here, then quit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running before the picture is taken.</summary>
    public float ScreenshotAfter { get; init; } = 2f;

    /// <summary>Writes each frame's time and work to this file (CSV).</summary>
    public string? FrameLogPath { get; init; }

    /// <summary>Quits after this many seconds of running (for measurements).</summary>
    public float QuitAfter { get; init; } = float.PositiveInfinity;

    /// <summary>A driver plays by itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How the self-playing driver uses its finger.</summary>
    public Skidvale.Cars.DriverStyle Driver { get; init; } = Skidvale.Cars.DriverStyle.Autoplay;

    public StartContent Start { get; init; } = StartContent.Game;

    /// <summary>
    /// Scripted taps in design units (origin bottom-left), for pictures and checks, at seconds of the game's own
    /// clock from its first frame (frame time capped as the game caps it), so a slow machine delays them with the game.
    /// </summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];

    /// <summary>Scripted drags, on the same clock as the taps.</summary>
    public IReadOnlyList<ScriptedDrag> Drags { get; init; } = [];

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>
    /// The size came from the command line: the stored window state is neither used nor changed, and pictures
    /// are taken of the window as it is, bars and all.
    /// </summary>
    public bool WindowSizeGiven { get; init; }
}
