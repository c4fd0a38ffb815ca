/*
 * Checks how times are stored as text and how elapsed time is measured when the system clock moves
 * back. UtcTime formats to whole seconds in UTC and parses several forms back without throwing,
 * while ForwardUtcClock wraps another clock and never lets its reading fall. The clock test drives
 * it with a ManualUtcClock, so no real time passes.
 */
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Time;

namespace Skidvale.Runtime.Tests.Platform;

public class UtcTimeTests
{
    [Fact]
    public void Stored_text_has_whole_seconds_and_reads_back_to_the_same_value()
    {
        // A tick is 100 ns, so 4,567,890 ticks add about 0.457 s, which formatting must cut off
        // without rounding.
        var time = new DateTime(2026, 12, 23, 10, 57, 3, DateTimeKind.Utc).AddTicks(4_567_890);
        var text = UtcTime.Format(time);
        Assert.Equal("2026-12-23T10:57:03Z", text);
        Assert.True(UtcTime.TryParse(text, out var back));
        Assert.Equal(new DateTime(2026, 12, 23, 10, 57, 3, DateTimeKind.Utc), back);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        Assert.Equal(text, UtcTime.Format(back));

        // The earliest and latest times survive too (the special-box time starts at the earliest).
        Assert.True(UtcTime.TryParse(UtcTime.Format(DateTime.MinValue), out var min));
        Assert.Equal(DateTime.MinValue, min);
        Assert.True(UtcTime.TryParse(UtcTime.Format(DateTime.MaxValue), out var max));
        Assert.Equal(UtcTime.WholeSeconds(DateTime.MaxValue), max);
    }

    [Fact]
    public void Local_times_are_stored_as_utc()
    {
        var utc = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // On a machine whose zone is UTC the conversion shifts nothing, so the check says more in
        // other zones.
        Assert.Equal(UtcTime.Format(utc), UtcTime.Format(utc.ToLocalTime()));
    }

    /// <summary>
    /// An offset is applied, so 12:57:03+02:00 becomes 10:57:03Z, and text without a zone is taken
    /// as UTC.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23T10:57:03.1234567Z", "2026-12-23T10:57:03Z")]
    [InlineData("2026-12-23T12:57:03+02:00", "2026-12-23T10:57:03Z")]
    [InlineData("2026-12-23T10:57:03", "2026-12-23T10:57:03Z")]
    [InlineData("  2026-12-23T10:57:03Z ", "2026-12-23T10:57:03Z")]
    public void Older_round_trip_forms_are_read(string text, string expected)
    {
        Assert.True(UtcTime.TryParse(text, out var utc));
        Assert.Equal(expected, UtcTime.Format(utc));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2026-13-45T99:00:00Z")]
    public void Unreadable_text_is_false_never_an_exception(string? text)
    {
        Assert.False(UtcTime.TryParse(text, out var utc));
        Assert.Equal(DateTime.MinValue, utc);
        var fallback = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(fallback, UtcTime.ParseOr(text, fallback));
    }

    [Fact]
    public void A_clock_moved_back_gives_no_negative_span()
    {
        var start = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal(TimeSpan.Zero, UtcTime.Since(start, start.AddHours(-3)));
        Assert.Equal(TimeSpan.FromHours(3), UtcTime.Since(start, start.AddHours(3)));

        var manual = new ManualUtcClock(start);
        var clock = new ForwardUtcClock(manual);
        // This first reading sets the floor. The inner clock then goes from 10:00 to 08:00, where
        // the wrapper stays at 10:00, and on to 11:00, where it follows again and one hour has
        // passed.
        Assert.Equal(start, clock.UtcNow);
        manual.Advance(TimeSpan.FromHours(-2));
        Assert.Equal(start, clock.UtcNow);
        Assert.Equal(TimeSpan.Zero, clock.Since(start));
        manual.Advance(TimeSpan.FromHours(3));
        Assert.Equal(TimeSpan.FromHours(1), clock.Since(start));
    }
}
