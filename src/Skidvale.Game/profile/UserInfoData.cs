using Skidvale.Core;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;

namespace Skidvale.Profile;

/// <summary>
/// The player's progress. Every change goes through a SetData overload followed by <see cref="SaveData"/>.
/// The fields are stored as JSON keys in declaration order, so their order is part of the file format.
/// </summary>
public sealed partial class UserInfoData
{
    public const string DataName = "UserInfoJson";

    public const int RorurStateCount = ConstValue.RorurBasicCount + ConstValue.RorurBonusCount;
    public const int MissionKindCount = 4;

    // Collection states written by a new profile (the values of InvenRorurState).
    internal const int StateBonusAvailable = 1;
    internal const int StateBonusPending = 2;
    internal const int StateMerged = 3;
    internal const int StateNotMerged = 4;

    public int userLevel = 1;
    public int userExperience;
    public int userMergeLevel = 1;
    public long userCoin;
    public long userGem;
    public int userBestDrift;
    public int userSelectedRorurNumber = 1;
    public List<int> myRorurStateArray = NewRorurStates();
    public List<long> myRorurCoinArray = new(new long[ConstValue.RorurBasicCount]);
    public List<int> mySlotItemArray = new(new int[ConstValue.SlotMaxCount]);
    public List<int> mySlotItemInBoxArray = new(new int[ConstValue.SlotMaxCount]);
    public List<int> myWaitingAdBox = new();
    public List<int> myWaitingSpBox = new();
    public int missionTypeInt = -1;
    public string missionGetTime;
    public List<int> missionAchiveArray = NewMissionProgress();
    public string missionRewardGetTime;
    public string vipGetTime;
    public int vipGetRewardStep = -1;
    public string freeRewardGetTime;

    // "Now" of this record's new-profile values; also dates the values that repair a stored profile.
    private readonly DateTime createdUtc;

    /// <summary>A new profile dated by the current world's UTC clock.</summary>
    public UserInfoData() : this(CurrentUtc()) { }

    /// <summary>A new profile whose reward and mission times are dated from <paramref name="utcNow"/>.</summary>
    public UserInfoData(DateTime utcNow)
    {
        createdUtc = utcNow;
        missionGetTime = NewMissionGetTime(utcNow);
        missionRewardGetTime = NewMissionRewardGetTime(utcNow);
        vipGetTime = NewVipGetTime(utcNow);
        freeRewardGetTime = NewFreeRewardGetTime(utcNow);
    }

    internal static DateTime CurrentUtc() => World.Current?.UtcClock.UtcNow ?? DateTime.UtcNow;

    internal static string NewMissionGetTime(DateTime utcNow) => UtcTime.Format(utcNow.AddDays(-1));

    internal static string NewMissionRewardGetTime(DateTime utcNow) => UtcTime.Format(utcNow.AddDays(-1));

    internal static string NewVipGetTime(DateTime utcNow) => UtcTime.Format(utcNow.AddDays(-7));

    internal static string NewFreeRewardGetTime(DateTime utcNow) => UtcTime.Format(utcNow.AddDays(-1));

    /// <summary>Bonus vans pending, van 1 owned, every other van not yet made.</summary>
    internal static int NewRorurState(int index) =>
        index < ConstValue.RorurBonusCount ? StateBonusPending
        : index == ConstValue.RorurBonusCount ? StateMerged
        : StateNotMerged;

    private static List<int> NewRorurStates()
    {
        var states = new List<int>(RorurStateCount);
        for (var i = 0; i < RorurStateCount; i++) states.Add(NewRorurState(i));
        return states;
    }

    private static List<int> NewMissionProgress() => new() { -1, -1, -1, -1 };
}
