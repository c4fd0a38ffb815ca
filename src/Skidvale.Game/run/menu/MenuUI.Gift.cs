using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Platform;

namespace Skidvale.Run;

// The daily gem gift: one gift for each of the seven days of a period, at the first menu opening of that day.
public sealed partial class MenuUI
{
    public const long VipDailyGem = 30;
    /// <summary>The line the reward popup shows under its title for the daily gems.</summary>
    public const string DailyGemsReasonKey = "Text_RewardDailyGems";
    /// <summary>Day index of a period's last gift; a period is over once more whole days have passed.</summary>
    public const int VipLastDay = 6;

    /// <summary>
    /// Pays the gift of today's day of the running period. A profile with no running period (a new one, or one
    /// whose period began seven or more days ago) starts a new period now and is paid from its next opening on.
    /// </summary>
    public void CheckVipDailyGive()
    {
        var manager = GameManager.Existing;
        var profile = manager?.UserInfoData;
        // During the garage's lesson the guard lets only the lesson's element take presses, so a gift popup could
        // never be taken: the gift waits, unchanged, for the next menu opening.
        if (profile == null || manager!.IsMergeTutorial) return;
        // Nor over the welcome-back popup: one reward at a time.
        if (World.FindObjectOfType<Garage.OfflineRewardUI>() is { } offline && offline.SceneObject.ActiveInHierarchy) return;
        var now = World.UtcClock.UtcNow;
        var day = VipDay(profile.vipGetTime, now);
        if (day > VipLastDay)
        {
            profile.SetData(UserDataField.VipGetTime, UtcTime.Format(now));
            profile.SetData(UserDataField.VipGetRewardStep, -1);
            profile.SaveData();
            return;
        }
        if (day == profile.vipGetRewardStep) return;
        profile.SetData(UserDataField.UserGem, Saturating.Add(profile.userGem, VipDailyGem));
        profile.SetData(UserDataField.VipGetRewardStep, day);
        profile.SaveData();
        RewardUI.DoRewardAppear(RewardShowType.Gem, VipDailyGem, 0, DailyGemsReasonKey);
    }

    /// <summary>Whole days from the period's start to <paramref name="utcNow"/>; a clock set back counts as day 0, an unreadable start as no period.</summary>
    public static int VipDay(string vipGetTime, DateTime utcNow)
    {
        if (!UtcTime.TryParse(vipGetTime, out var start)) return int.MaxValue;
        var days = UtcTime.Since(start, utcNow).TotalDays;
        return days >= int.MaxValue ? int.MaxValue : (int)days;
    }
}
