using Skidvale.Core;

namespace Skidvale.Garage;

public sealed partial class InventoryManager
{
    /// <summary>Offline income is paid for at most this long an absence.</summary>
    public const int OfflineCapSeconds = 1800;

    /// <summary>Absences up to this long get the small popup, longer ones the large one.</summary>
    public const int SmallOfflineSeconds = 300;

    /// <summary>Whole seconds of absence paid, and whether the large popup pays them.</summary>
    public static (int Seconds, bool Large) OfflinePayment(TimeSpan away)
    {
        if (away.TotalSeconds > OfflineCapSeconds) return (OfflineCapSeconds, true);
        var s = away.Minutes * 60 + away.Seconds;
        return (s, s > SmallOfflineSeconds);
    }

    /// <summary>Opens the popup that pays the time away, then forgets the absence so it is never paid twice.</summary>
    public void SetOpenOfflineInfo()
    {
        var manager = GameManager.Instance;
        var (seconds, large) = OfflinePayment(manager.GetTimeInOffline());
        if (large) offlineRewardUI?.SetSeconds(seconds);
        else offlinePopUpUI?.SetSeconds(seconds);
        manager.QuitTime_Offline = TimeSpan.Zero;
        manager.PauseTime_Offline = TimeSpan.Zero;
        manager.GameTime_Offline = TimeSpan.Zero;
    }

    protected override void OnApplicationPause(bool paused)
    {
        var manager = GameManager.Instance;
        var now = World.UtcClock.UtcNow;
        if (paused)
        {
            manager.PauseTime = now;
            return;
        }
        manager.PauseTime_Offline = GameManager.SpanSince(manager.PauseTime, now);
        SetOpenOfflineInfo();
    }
}
