using Skidvale.Core;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;

namespace Skidvale.Progression;

/// <summary>A mark on the button of a mission panel kept in a popup: shown while today's reward waits to be taken.</summary>
public sealed class MissionBadge : Component
{
    public SceneObject? badge;

    protected override void OnEnable()
    {
        OneDayMission.OnProgressChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => OneDayMission.OnProgressChanged -= Refresh;

    // Cheap enough for every frame, and it follows the reward being taken and the day changing.
    protected override void Update() => Refresh();

    public static bool RewardWaiting(DateTime utcNow)
    {
        var manager = GameManager.Existing;
        var profile = manager?.UserInfoData;
        if (manager == null || profile == null || manager.MissionTodayValue <= 0) return false;
        if (OneDayMission.Progress(profile) < manager.MissionTodayValue) return false;
        return !UtcTime.TryParse(profile.missionRewardGetTime, out var taken) || OneDayMission.IsNewDay(taken, utcNow);
    }

    private void Refresh()
    {
        var show = RewardWaiting(World.UtcClock.UtcNow);
        if (badge != null && badge.ActiveSelf != show) badge.SetActive(show);
    }
}
