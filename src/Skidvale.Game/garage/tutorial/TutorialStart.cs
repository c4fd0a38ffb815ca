using Skidvale.Core;
using Skidvale.Profile;

namespace Skidvale.Ui.General;

/// <summary>
/// Makes the garage fit for the merge tutorial's first step. A game killed in the middle of the tutorial (no
/// quit steps ran) comes back with whatever the board held then; the tutorial starts over from the state of a
/// first visit, so that its two buys, the merge and the new-van view can all happen again.
/// </summary>
public static class TutorialStart
{
    /// <summary>Raised after the garage was put back, so the board redraws.</summary>
    public static event Action? OnGarageReset;

    public static void PrepareGarage()
    {
        var manager = GameManager.Instance;
        var sheet = manager.SheetData;
        var profile = manager.UserInfoData;
        if (sheet == null) return;
        if (!IsFresh(profile, sheet))
        {
            for (var i = 0; i < ConstValue.SlotMaxCount; i++)
            {
                profile.SetData(UserDataField.InvenSlotItem, i, 0);
                profile.SetData(UserDataField.InvenSlotItemInBox, i, 0);
            }
            while (profile.myWaitingAdBox.Count > 0) profile.SetData(UserDataField.InvenWaitingAdBox, false);
            while (profile.myWaitingSpBox.Count > 0) profile.SetData(UserDataField.InvenWaitingSpBox, false);
            for (var level = 2; level <= ConstValue.RorurBasicCount; level++)
                profile.SetData(UserDataField.InvenRorurState, level + ConstValue.RorurBonusCount - 1, (int)Garage.InvenRorurState.No_Merged);
            for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
                profile.SetData(UserDataField.InvenRorurCoin, level - 1, (long)sheet.GetRorurSheetData(level).rorurCoin);
            profile.SetData(UserDataField.UserMergeLevel, 1);
            // The merge's experience is earned again with the merge.
            profile.SetData(UserDataField.UserExperience, 0);
            if (profile.userSelectedRorurNumber is > 1 and <= ConstValue.RorurBasicCount) profile.SetData(UserDataField.UserSelectedRorurNumber, 1);
        }
        // The two buys must be affordable, or the first step could never end.
        var first = sheet.GetRorurSheetData(1);
        long twoBuys = profile.myRorurCoinArray[0] * 2 + first.rorurBuyIncreaseCoin;
        if (profile.userCoin < twoBuys) profile.SetData(UserDataField.UserCoin, twoBuys);
        profile.SaveData();
        OnGarageReset?.Invoke();
    }


    /// <summary>As a first visit leaves it: empty slots, nothing queued, only van 1 made, store prices untouched.</summary>
    public static bool IsFresh(UserInfoData profile, Data.SheetData sheet)
    {
        for (var i = 0; i < ConstValue.SlotMaxCount; i++)
            if (profile.mySlotItemArray[i] != 0) return false;
        if (profile.myWaitingAdBox.Count > 0 || profile.myWaitingSpBox.Count > 0 || profile.userMergeLevel != 1) return false;
        for (var level = 2; level <= ConstValue.RorurBasicCount; level++)
            if (profile.myRorurStateArray[level + ConstValue.RorurBonusCount - 1] == (int)Garage.InvenRorurState.Merged) return false;
        for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
            if (profile.myRorurCoinArray[level - 1] != sheet.GetRorurSheetData(level).rorurCoin) return false;
        return true;
    }
}
