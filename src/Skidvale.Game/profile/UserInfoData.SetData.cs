/*
 * Changes single values of the live profile, picked by a UserDataField and by the argument types:
 * plain numbers, indexed list entries, the two waiting-box lists and time texts. Indexed writes go
 * through SetEntry, which checks the index but not the value. Ranges are restored only when Repair
 * and its ClampValues run, so callers pass valid values and arrange the save themselves.
 */
using Skidvale.Runtime;

namespace Skidvale.Profile;

// Each overload writes only the fields of its value type and ignores every other field; none of them saves.
public sealed partial class UserInfoData
{
    public void SetData(UserDataField field, int value)
    {
        switch (field)
        {
            case UserDataField.UserLevel: userLevel = value; break;
            case UserDataField.UserExperience: userExperience = value; break;
            case UserDataField.UserMergeLevel: userMergeLevel = value; break;
            case UserDataField.UserBestDrift: userBestDrift = value; break;
            case UserDataField.UserSelectedRorurNumber: userSelectedRorurNumber = value; break;
            case UserDataField.MissionTypeInt: missionTypeInt = value; break;
            case UserDataField.VipGetRewardStep: vipGetRewardStep = value; break;
        }
    }

    /// <summary>
    /// The argument must be typed long: SetData(UserCoin, 5) binds to the int overload and changes
    /// nothing, while 5L sets the coins.
    /// </summary>
    public void SetData(UserDataField field, long value)
    {
        switch (field)
        {
            case UserDataField.UserCoin: userCoin = value; break;
            case UserDataField.UserGem: userGem = value; break;
        }
    }

    public void SetData(UserDataField field, int index, int value)
    {
        switch (field)
        {
            case UserDataField.InvenRorurState: SetEntry(myRorurStateArray, field, index, value); break;
            // Widened because the coin list holds long; the long overload below reaches the same
            // entry for prices beyond int.
            case UserDataField.InvenRorurCoin: SetEntry(myRorurCoinArray, field, index, (long)value); break;
            case UserDataField.InvenSlotItem: SetEntry(mySlotItemArray, field, index, value); break;
            case UserDataField.InvenSlotItemInBox: SetEntry(mySlotItemInBoxArray, field, index, value); break;
            case UserDataField.MissionAchiveArray: SetEntry(missionAchiveArray, field, index, value); break;
        }
    }

    public void SetData(UserDataField field, int index, long value)
    {
        if (field == UserDataField.InvenRorurCoin) SetEntry(myRorurCoinArray, field, index, value);
    }

    /// <summary>With <paramref name="isAdd"/> appends <paramref name="value"/> to a waiting list; without it removes the last entry.</summary>
    public void SetData(UserDataField field, bool isAdd, int value = -1)
    {
        var list = field switch
        {
            UserDataField.InvenWaitingAdBox => myWaitingAdBox,
            UserDataField.InvenWaitingSpBox => myWaitingSpBox,
            _ => null,
        };
        if (list is null) return;
        // The value counts only when adding; removal takes the newest entry whatever it holds, and
        // an empty list stays empty.
        if (isAdd) list.Add(value);
        else if (list.Count > 0) list.RemoveAt(list.Count - 1);
    }

    /// <summary>
    /// The text is stored unparsed, so pass what UtcTime.Format gives; Repair replaces an
    /// unreadable one with the new-profile time.
    /// </summary>
    public void SetData(UserDataField field, string value)
    {
        switch (field)
        {
            case UserDataField.MissionTimeToGet: missionGetTime = value; break;
            case UserDataField.MissionRewardTimeToGet: missionRewardGetTime = value; break;
            case UserDataField.VipGetTime: vipGetTime = value; break;
            case UserDataField.FreeRewardGetTime: freeRewardGetTime = value; break;
        }
    }

    // A bad index is a caller's bug; losing one write beats crashing the player out of the game.
    private static void SetEntry<T>(List<T> list, UserDataField field, int index, T value)
    {
        // As uint, a negative index turns huge (-1 becomes 4294967295), so this one comparison
        // rejects both ends, and an empty list rejects every index.
        if ((uint)index < (uint)list.Count) list[index] = value;
        else Log.Warn($"UserInfoData: {field} index {index} is outside 0..{list.Count - 1}; ignored");
    }
}
