namespace Skidvale;

public enum AdsMode { Normal, Instant, None }

/// <summary>How a host starts the game: the command-line choices that reach the game itself.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public bool Debug { get; init; }
    public int? Seed { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Normal;
    public bool Autoplay { get; init; }
}
