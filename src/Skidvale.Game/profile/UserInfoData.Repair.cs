using Skidvale.Core;
using Skidvale.Runtime.Platform;

namespace Skidvale.Profile;

// A stored profile from an older build or a hand edit may lack keys or hold lists of another length; every reader
// indexes these lists by van, slot and mission, so they are brought back to their fixed lengths on load.
public sealed partial class UserInfoData
{
    internal void Repair(Func<int, long> rorurCoinOfLevel, DateTime utcNow, int userLevelCount = int.MaxValue)
    {
        myRorurStateArray = Fit(myRorurStateArray, RorurStateCount, NewRorurState);
        myRorurCoinArray = Fit(myRorurCoinArray, ConstValue.RorurBasicCount, i => rorurCoinOfLevel(i + 1));
        mySlotItemArray = Fit(mySlotItemArray, ConstValue.SlotMaxCount, _ => 0);
        mySlotItemInBoxArray = Fit(mySlotItemInBoxArray, ConstValue.SlotMaxCount, _ => 0);
        missionAchiveArray = Fit(missionAchiveArray, MissionKindCount, _ => -1);
        myWaitingAdBox ??= new List<int>();
        myWaitingSpBox ??= new List<int>();
        missionGetTime = FitTime(missionGetTime, NewMissionGetTime(utcNow));
        missionRewardGetTime = FitTime(missionRewardGetTime, NewMissionRewardGetTime(utcNow));
        vipGetTime = FitTime(vipGetTime, NewVipGetTime(utcNow));
        freeRewardGetTime = FitTime(freeRewardGetTime, NewFreeRewardGetTime(utcNow));
        ClampValues(rorurCoinOfLevel, userLevelCount, utcNow);
    }

    private static List<T> Fit<T>(List<T>? list, int length, Func<int, T> newValue)
    {
        list ??= new List<T>(length);
        if (list.Count > length) list.RemoveRange(length, list.Count - length);
        for (var i = list.Count; i < length; i++) list.Add(newValue(i));
        return list;
    }

    // Older texts are rewritten in the one stored pattern; unreadable ones take the new-profile value.
    private static string FitTime(string? text, string newValue) =>
        UtcTime.TryParse(text, out var utc) ? UtcTime.Format(utc) : newValue;
}
