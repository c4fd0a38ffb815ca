using Skidvale.Core;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;

namespace Skidvale.Profile;

// A stored number outside what the game can produce (a hand edit, a torn sector, a bug of an older build) would
// crash a reader or drive an invisible van; each one is brought into its range on load and the mend is logged.
public sealed partial class UserInfoData
{
    /// <summary>First item number of a box in a slot (46 to 49).</summary>
    public const int FirstBoxItem = 46;

    /// <summary>Stored times this far ahead of the clock still count as they stand (clock drift between devices).</summary>
    public static readonly TimeSpan FutureTolerance = TimeSpan.FromMinutes(5);

    private void ClampValues(Func<int, long> rorurCoinOfLevel, int userLevelCount, DateTime utcNow)
    {
        var mends = new List<string>();
        int Clamp(string name, int value, int min, int max)
        {
            var fitted = Math.Clamp(value, min, max);
            if (fitted != value) mends.Add($"{name} {value} -> {fitted}");
            return fitted;
        }
        // Where the nearest end would be a gift or a loss (a box holding van 40, a gift day already paid), the
        // new-profile value is taken instead.
        int OrNew(string name, int value, int min, int max, int newValue)
        {
            if (value >= min && value <= max) return value;
            mends.Add($"{name} {value} -> {newValue}");
            return newValue;
        }
        long AtLeastZero(string name, long value)
        {
            if (value >= 0) return value;
            mends.Add($"{name} {value} -> 0");
            return 0;
        }

        userLevel = Clamp(nameof(userLevel), userLevel, 1, Math.Max(1, userLevelCount));
        userExperience = Clamp(nameof(userExperience), userExperience, 0, int.MaxValue);
        userMergeLevel = Clamp(nameof(userMergeLevel), userMergeLevel, 1, ConstValue.RorurBasicCount);
        userCoin = AtLeastZero(nameof(userCoin), userCoin);
        userGem = AtLeastZero(nameof(userGem), userGem);
        userBestDrift = Clamp(nameof(userBestDrift), userBestDrift, 0, int.MaxValue);
        missionTypeInt = OrNew(nameof(missionTypeInt), missionTypeInt, -1, MissionKindCount - 1, -1);
        vipGetRewardStep = OrNew(nameof(vipGetRewardStep), vipGetRewardStep, -1, 6, -1);

        for (var i = 0; i < myRorurStateArray.Count; i++)
        {
            var state = myRorurStateArray[i];
            var valid = i < ConstValue.RorurBonusCount ? state is StateBonusAvailable or StateBonusPending : state is StateMerged or StateNotMerged;
            // Van 1 is owned from the first start.
            if (i == ConstValue.RorurBonusCount && state != StateMerged) valid = false;
            if (valid) continue;
            myRorurStateArray[i] = NewRorurState(i);
            mends.Add($"{nameof(myRorurStateArray)}[{i}] {state} -> {myRorurStateArray[i]}");
        }
        for (var i = 0; i < myRorurCoinArray.Count; i++)
        {
            if (myRorurCoinArray[i] >= 0) continue;
            var price = Math.Max(0, rorurCoinOfLevel(i + 1));
            mends.Add($"{nameof(myRorurCoinArray)}[{i}] {myRorurCoinArray[i]} -> {price}");
            myRorurCoinArray[i] = price;
        }
        for (var i = 0; i < mySlotItemArray.Count; i++)
        {
            var item = mySlotItemArray[i];
            if (IsSlotItem(item)) continue;
            mySlotItemArray[i] = 0;
            mySlotItemInBoxArray[i] = 0;
            mends.Add($"{nameof(mySlotItemArray)}[{i}] {item} -> 0");
        }
        for (var i = 0; i < mySlotItemInBoxArray.Count; i++)
            mySlotItemInBoxArray[i] = OrNew($"{nameof(mySlotItemInBoxArray)}[{i}]", mySlotItemInBoxArray[i], 0, ConstValue.RorurBasicCount, 0);
        for (var i = 0; i < myWaitingAdBox.Count; i++)
            myWaitingAdBox[i] = OrNew($"{nameof(myWaitingAdBox)}[{i}]", myWaitingAdBox[i], 0, ConstValue.RorurBasicCount, 0);
        for (var i = 0; i < myWaitingSpBox.Count; i++)
            myWaitingSpBox[i] = OrNew($"{nameof(myWaitingSpBox)}[{i}]", myWaitingSpBox[i], 0, ConstValue.RorurBasicCount, 0);
        for (var i = 0; i < missionAchiveArray.Count; i++)
            missionAchiveArray[i] = OrNew($"{nameof(missionAchiveArray)}[{i}]", missionAchiveArray[i], -1, int.MaxValue, -1);

        if (!CanDrive(userSelectedRorurNumber))
        {
            mends.Add($"{nameof(userSelectedRorurNumber)} {userSelectedRorurNumber} -> 1");
            userSelectedRorurNumber = 1;
        }

        missionGetTime = NotAfter(nameof(missionGetTime), missionGetTime, utcNow, mends);
        missionRewardGetTime = NotAfter(nameof(missionRewardGetTime), missionRewardGetTime, utcNow, mends);
        vipGetTime = NotAfter(nameof(vipGetTime), vipGetTime, utcNow, mends);
        freeRewardGetTime = NotAfter(nameof(freeRewardGetTime), freeRewardGetTime, utcNow, mends);

        if (mends.Count > 0) Log.Warn("UserInfoData: mended stored values out of range: " + string.Join(", ", mends));
    }

    /// <summary>Empty, a van of level 1 to 40, or one of the four boxes.</summary>
    public static bool IsSlotItem(int item) =>
        item is >= 0 and <= ConstValue.RorurBasicCount || item is >= FirstBoxItem and < FirstBoxItem + ConstValue.BoxCount;

    /// <summary>A van number the player owns: an ordinary van obtained, or a bonus van.</summary>
    public bool CanDrive(int number)
    {
        if (number is >= 1 and <= ConstValue.RorurBasicCount)
            return myRorurStateArray[number + ConstValue.RorurBonusCount - 1] == StateMerged;
        var bonus = number - ConstValue.RorurBasicCount - 1;
        return bonus is >= 0 and < ConstValue.RorurBonusCount;
    }

    // Times that the game stamps with "now" cannot lie ahead; one that does (a clock once set forward, a hand
    // edit) would hold a daily reward back until that date.
    private static string NotAfter(string name, string text, DateTime utcNow, List<string> mends)
    {
        if (!UtcTime.TryParse(text, out var utc) || utc <= utcNow + FutureTolerance) return text;
        var now = UtcTime.Format(utcNow);
        mends.Add($"{name} {text} -> {now}");
        return now;
    }
}
