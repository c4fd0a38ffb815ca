namespace Skidvale;

public enum AdsAvailability { Normal, Instant, None }

/// <summary>How a host starts the game: the command-line choices that reach the game itself.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public bool Debug { get; init; }
    public int? Seed { get; init; }
    public AdsAvailability Ads { get; init; } = AdsAvailability.Normal;
    public bool Autoplay { get; init; }

    /// <summary>
    /// The host draws frames while the content builds on worker threads (a window); otherwise the loading
    /// screen builds it within its first frame (headless runs).
    /// </summary>
    public bool DrawWhileLoading { get; init; }

    /// <summary>How the self-playing driver uses its finger.</summary>
    public Skidvale.Cars.DriverStyle Driver { get; init; } = Skidvale.Cars.DriverStyle.Autoplay;
}
