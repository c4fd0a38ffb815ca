using System.Globalization;

namespace Skidvale.Runtime.Platform;

/// <summary>The one text form of every stored date-time: UTC, whole seconds, e.g. "2026-12-23T10:57:03Z".</summary>
public static class UtcTime
{
    public const string Pattern = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>The stored text of <paramref name="time"/>: local times are converted, unspecified ones taken as UTC, fractions dropped.</summary>
    public static string Format(DateTime time) =>
        WholeSeconds(ToUtc(time)).ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses the stored pattern, and also older round-trip forms (fractions, offsets, no zone taken as UTC).
    /// Never throws: null, empty or unreadable text gives false and <see cref="DateTime.MinValue"/>.
    /// </summary>
    public static bool TryParse(string? text, out DateTime utc)
    {
        utc = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc))
            return true;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc))
            return true;
        utc = DateTime.MinValue;
        return false;
    }

    /// <summary>Parses like <see cref="TryParse"/> and answers <paramref name="fallback"/> for unreadable text.</summary>
    public static DateTime ParseOr(string? text, DateTime fallback) => TryParse(text, out var utc) ? utc : fallback;

    /// <summary>The time from <paramref name="earlier"/> to <paramref name="later"/>; a clock moved back counts as zero.</summary>
    public static TimeSpan Since(DateTime earlier, DateTime later)
    {
        var span = ToUtc(later) - ToUtc(earlier);
        return span < TimeSpan.Zero ? TimeSpan.Zero : span;
    }

    public static DateTime ToUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };

    public static DateTime WholeSeconds(DateTime time) =>
        new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);
}
