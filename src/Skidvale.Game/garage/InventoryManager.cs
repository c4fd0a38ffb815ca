using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Scene;

namespace Skidvale.Garage;

/// <summary>
/// The garage's slot model: how many slots the player has, the two slot lists the board edits, the empty-slot count
/// and the income rate, and the garage-wide events that keep its screens in step. Lives with the garage scene.
/// </summary>
public sealed partial class InventoryManager : Component
{
    public static int MySlotCount { get; set; }
    public static bool IsFullSlot { get; set; }
    public static int EmptySlotCount { get; set; }
    public static int CurrentMergeLevel { get; set; }
    public static ObjectPooling? ObjectPooling { get; private set; }
    public static ObjectPoolingUI? ObjectPoolingUI { get; private set; }

    public MergeUI? mergeUI;
    public List<int> mySlotItemNumberList = new();
    public List<int> mySlotItemNumberInBoxList = new();
    public IOfflineIncomePopup? offlineRewardUI;
    public IOfflineIncomePopup? offlinePopUpUI;

    /// <summary>Showcase order: the five bonus vans first, then levels 1 to 40.</summary>
    public static int[] ShowcaseOrder()
    {
        var order = new int[UserInfoData.RorurStateCount];
        for (var p = 0; p < order.Length; p++)
            order[p] = p < ConstValue.RorurBonusCount ? ConstValue.RorurBasicCount + 1 + p : p - ConstValue.RorurBonusCount + 1;
        return order;
    }

    /// <summary>Slots in use at a user level: 4 at level 1, one more per level, 12 from level 9 on.</summary>
    public static int SlotCountOf(int userLevel) =>
        userLevel < 9 ? Math.Max(userLevel, 1) + ConstValue.SlotInitCount - 1 : ConstValue.SlotMaxCount;

    protected override void Awake()
    {
        ObjectPooling = World.FindObjectOfType<ObjectPooling>(includeInactive: true);
        ObjectPoolingUI = World.FindObjectOfType<ObjectPoolingUI>(includeInactive: true);
        mergeUI ??= World.FindObjectOfType<MergeUI>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        OnUserLevelUp += ChangeSlotInfo;
        Run.CameraAdapterInventory.OnMenuShown += RedrawShown;
    }

    protected override void OnDisable()
    {
        OnUserLevelUp -= ChangeSlotInfo;
        Run.CameraAdapterInventory.OnMenuShown -= RedrawShown;
    }

    // Back from the new-van view, the slots drop in again.
    private void RedrawShown() => DoInitSlotUI(true);

    protected override void Start()
    {
        ShowcaseReady?.Invoke(ShowcaseOrder());
        SetSlotInfo();
        SetOpenOfflineInfo();
    }

    /// <summary>The showcase takes the 45 van numbers in its order when the garage starts.</summary>
    public static Action<int[]>? ShowcaseReady { get; set; }

    public void SetSlotInfo()
    {
        mySlotItemNumberList = new List<int>();
        mySlotItemNumberInBoxList = new List<int>();
        ChangeSlotInfo();
        DoInitRorurUI(SelectType.Use, GameManager.Instance.UserInfoData.userSelectedRorurNumber);
    }

    /// <summary>Re-reads the slots in use from the profile and rebuilds the board for them.</summary>
    public void ChangeSlotInfo()
    {
        var profile = GameManager.Instance.UserInfoData;
        mySlotItemNumberList.Clear();
        mySlotItemNumberInBoxList.Clear();
        MySlotCount = SlotCountOf(profile.userLevel);
        for (var i = 0; i < MySlotCount; i++)
        {
            mySlotItemNumberList.Add(profile.mySlotItemArray[i]);
            mySlotItemNumberInBoxList.Add(profile.mySlotItemInBoxArray[i]);
        }
        mergeUI?.InitSlot(mySlotItemNumberList, mySlotItemNumberInBoxList);
        DoInitSlotUI(true);
        DoInitButtonUI();
    }

    /// <summary>Counts the empty slots of the list; boxes count as occupied.</summary>
    public static void CountEmptySlots(IReadOnlyList<int> items)
    {
        var empty = 0;
        for (var i = 0; i < items.Count; i++) if (items[i] == (int)InvenSlotItem.Default) empty++;
        EmptySlotCount = empty;
        IsFullSlot = empty == 0;
    }

    /// <summary>Coins a second earned by the vans standing in the slots (0.3 of their summed tick income), stored for the next start.</summary>
    public static double ComputeIncomeRate(IReadOnlyList<int> items)
    {
        var sheet = GameManager.Instance.SheetData;
        var vans = 0;
        var sum = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (!SlotItems.IsRorur(items[i]) || sheet == null) continue;
            vans++;
            sum = Saturating.Add(sum, sheet.GetRorurSheetData(items[i]).rorurPlaceIncreaseCoin);
        }
        var rate = vans > 0 ? sum * 0.3 : 0.0;
        GameManager.Instance.IncreaseCoinBySeconds = rate;
        GameSettings.IncreaseCoin = rate;
        return rate;
    }
}
