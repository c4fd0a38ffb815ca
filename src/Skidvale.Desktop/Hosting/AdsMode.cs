namespace Skidvale.Desktop.Hosting;

/// <summary>How the local sponsor breaks behave.</summary>
public enum AdsMode
{
    /// <summary>A full-screen break with a countdown and a skip button.</summary>
    Normal,
    /// <summary>Granted at once, no break shown.</summary>
    Instant,
    /// <summary>Never ready.</summary>
    None,
}
