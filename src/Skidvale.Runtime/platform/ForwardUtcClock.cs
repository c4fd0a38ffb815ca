using Skidvale.Runtime.Time;

namespace Skidvale.Runtime.Platform;

/// <summary>
/// A UTC clock that never runs backwards: it answers the latest time its source has shown, so a system clock moved
/// back makes time stand still instead of producing negative spans.
/// </summary>
public sealed class ForwardUtcClock : IUtcClock
{
    private readonly IUtcClock source;
    private DateTime latest = DateTime.MinValue;

    public ForwardUtcClock(IUtcClock source) => this.source = source;

    public DateTime UtcNow
    {
        get
        {
            var now = UtcTime.ToUtc(source.UtcNow);
            if (now > latest) latest = now;
            return latest;
        }
    }

    /// <summary>Time since <paramref name="earlier"/>, never negative.</summary>
    public TimeSpan Since(DateTime earlier) => UtcTime.Since(earlier, UtcNow);
}
