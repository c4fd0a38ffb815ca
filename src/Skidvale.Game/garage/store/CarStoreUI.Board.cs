using Skidvale.Core;
using Skidvale.Profile;

namespace Skidvale.Garage;

// Where the store meets the garage board.
public sealed partial class CarStoreUI
{
    public const int BoxAd = (int)InvenSlotItem.Box_AD;
    public const int BoxBuy = (int)InvenSlotItem.Box_Buy;

    public static bool IsFullSlot() => InventoryManager.IsFullSlot;

    public static void GiveBox(int box, int level) => MergeUI.DoGiveBoxItem(box, level);

    /// <summary>A video box earned while the garage filled up waits in the queue the box spawner delivers from.</summary>
    public static void GiveVideoBox(int level)
    {
        if (InventoryManager.IsFullSlot)
        {
            var profile = GameManager.Instance.UserInfoData;
            profile.SetData(UserDataField.InvenWaitingAdBox, true, level);
            profile.SaveData();
            return;
        }
        GiveBox(BoxAd, level);
    }

    public static void InitButtons() => InventoryManager.DoInitButtonUI();
}
