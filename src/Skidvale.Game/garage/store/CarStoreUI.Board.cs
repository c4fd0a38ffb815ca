using Skidvale.Core;
using Skidvale.Profile;

namespace Skidvale.Garage;

// Where the store meets the garage board.
public sealed partial class CarStoreUI
{
    public const int BoxAd = 47;
    public const int BoxBuy = 48;
    private const int SlotInitCount = 4;

    private static int SlotCount(UserInfoData profile) => Math.Min(ConstValue.SlotMaxCount, SlotInitCount - 1 + Math.Max(1, profile.userLevel));

    public static bool IsFullSlot()
    {
        var profile = GameManager.Instance.UserInfoData;
        var n = SlotCount(profile);
        for (var i = 0; i < n; i++) if (profile.mySlotItemArray[i] == 0) return false;
        return true;
    }

    public static void GiveBox(int box, int level)
    {
        var profile = GameManager.Instance.UserInfoData;
        var n = SlotCount(profile);
        for (var i = 0; i < n; i++)
        {
            if (profile.mySlotItemArray[i] != 0) continue;
            profile.SetData(UserDataField.InvenSlotItem, i, box);
            profile.SetData(UserDataField.InvenSlotItemInBox, i, level);
            profile.SaveData();
            return;
        }
    }

    /// <summary>A video box earned while the garage filled up waits in the queue the box spawner delivers from.</summary>
    public static void GiveVideoBox(int level)
    {
        if (IsFullSlot())
        {
            var profile = GameManager.Instance.UserInfoData;
            profile.SetData(UserDataField.InvenWaitingAdBox, true, level);
            profile.SaveData();
            return;
        }
        GiveBox(BoxAd, level);
    }

    public static void InitButtons() { }
}
