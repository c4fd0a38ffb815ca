namespace Skidvale.Core;

public sealed partial class GameManager
{
    /// <summary>Moments the player left: last system pause, last quit, the moment the main menu recorded.</summary>
    public DateTime PauseTime, QuitTime, GameTime;

    /// <summary>How long the player was away, measured from each of the three moments.</summary>
    public TimeSpan PauseTime_Offline, QuitTime_Offline, GameTime_Offline;

    /// <summary>The longest of the three spans; the pause span wins a tie with the quit span.</summary>
    public TimeSpan GetTimeInOffline()
    {
        var longest = PauseTime_Offline >= QuitTime_Offline ? PauseTime_Offline : QuitTime_Offline;
        return GameTime_Offline > longest ? GameTime_Offline : longest;
    }

    /// <summary>A span from <paramref name="from"/> to now; a clock moved back counts as zero.</summary>
    public static TimeSpan SpanSince(DateTime from, DateTime now)
    {
        var span = now - from;
        return span < TimeSpan.Zero ? TimeSpan.Zero : span;
    }

    /// <summary>The system suspended (true) or resumed (false) the game.</summary>
    public void MarkPause(bool paused)
    {
        var now = World.UtcClock.UtcNow;
        if (paused) PauseTime = now;
        else PauseTime_Offline = SpanSince(PauseTime, now);
    }

    /// <summary>The main menu records when it left (true) and measures on return (false).</summary>
    public void MarkGameTime(bool leaving)
    {
        var now = World.UtcClock.UtcNow;
        if (leaving) GameTime = now;
        else GameTime_Offline = SpanSince(GameTime, now);
    }
}
