using Skidvale.Ui.General;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Garage;

/// <summary>
/// The garage board: builds and redraws the slots, handles drag and drop (move, swap, merge, sell, open a box),
/// places the vans and boxes other parts hand out, and runs the user-level check after each merge.
/// </summary>
public sealed partial class MergeUI : Component
{
    public const string SlotTemplate = Slot.ObjectName;
    public const string CarpetTemplate = SlotCarpet.ObjectName;
    public const string SellName = "Sell";

    public readonly Vector3 mergetemPos = new(0f, 70f, 0f);
    public SlotPosition slotPosition = new();
    private Dictionary<int, Vector3[]>? slotPositionByKey;
    public List<int> slotItemNumberList = new();
    public List<int> slotItemNumberInBoxList = new();
    public List<Slot> slotList = new();
    public Transform? fxTrasnform;
    public UserLevelSheetData? userLvSheetData;
    public Slot? DragStartSlot;
    public Slot? DragEndSlot;
    public bool IsMerge;
    public static int mergeSuccessCount;
    public SceneObject? userLvUpUI;
    public Services.Social.RatingUI? ratingUI;
    public HilightUI? sell;
    public RectTransform? sellrectTr;

    /// <summary>Sparks thrown over a merged slot; they fly on after the board's short effect ends.</summary>
    public ParticleEffect? mergeSparks;

    public delegate void GiveRorurItem(int _rorurNumber);
    public delegate void GiveRorurItemAtIndex(int _rorurNumber, int _slotIndex);
    public delegate void GiveBoxItem(int _boxNumber, int _rorurNumberInBox);

    public static event GiveRorurItem? OnGiveRorurItem;
    public static event GiveRorurItemAtIndex? OnGiveRorurItemAtIndex;
    public static event GiveBoxItem? OnGiveBoxItem;

    public static void DoGiveRorurItem(int _rorurNumber) => OnGiveRorurItem?.Invoke(_rorurNumber);

    public static void DoGiveRorurItemAtIndex(int _rorurNumber, int _slotIndex) => OnGiveRorurItemAtIndex?.Invoke(_rorurNumber, _slotIndex);

    public static void DoGiveBoxItem(int _boxNumber, int _rorurNumberInBox) => OnGiveBoxItem?.Invoke(_boxNumber, _rorurNumberInBox);

    private static UserInfoData Profile => GameManager.Instance.UserInfoData;

    /// <summary>A board is live to place what is handed out.</summary>
    public static bool IsListening => OnGiveBoxItem != null;

    protected override void OnEnable()
    {
        OnGiveRorurItem += GiveRorur;
        OnGiveRorurItemAtIndex += GiveRorurAtIndex;
        OnGiveBoxItem += GiveBox;
        InventoryManager.OnInitSlotUI += InitSlot;
        InventoryManager.OnInitButtonUI += InitBuyButton;
    }

    protected override void OnDisable()
    {
        OnGiveRorurItem -= GiveRorur;
        OnGiveRorurItemAtIndex -= GiveRorurAtIndex;
        OnGiveBoxItem -= GiveBox;
        InventoryManager.OnInitSlotUI -= InitSlot;
        InventoryManager.OnInitButtonUI -= InitBuyButton;
        StopAllTasks();
        IsMerge = false;
        DragStartSlot = null;
        DragEndSlot = null;
    }

    public Vector3[]? FindSlotPosition(int key)
    {
        slotPositionByKey ??= slotPosition.SlotPositionByKey();
        return slotPositionByKey.TryGetValue(key, out var layout) ? layout : null;
    }

    /// <summary>Rebuilds the slot objects for the lists' count and keeps the two lists.</summary>
    public void InitSlot(List<int> items, List<int> boxContents)
    {
        // Child 0 only the first time: the effect is then moved above the slots, so later child 0 is a slot.
        if (fxTrasnform == null && Transform.ChildCount > 0) fxTrasnform = Transform.GetChild(0);
        ReturnSlots();
        slotItemNumberList = items;
        slotItemNumberInBoxList = boxContents;
        BuildSlots();
    }

    private void BuildSlots()
    {
        if (slotList.Count > 0) return;
        var pool = InventoryManager.ObjectPoolingUI;
        var layout = FindSlotPosition(Math.Min(Profile.userLevel, 9));
        if (pool == null || layout == null) return;
        var carpetLayer = Transform.Parent is { ChildCount: > 1 } p ? p.GetChild(1) : Transform;
        foreach (var position in layout)
        {
            var slotObj = pool.Spawn(SlotTemplate);
            var carpetObj = pool.Spawn(CarpetTemplate);
            if (slotObj == null || carpetObj == null) continue;
            slotObj.Name = Slot.ObjectName;
            slotObj.Transform.SetParent(Transform, false);
            slotObj.Transform.LocalPosition = position;
            carpetObj.Transform.SetParent(carpetLayer, false);
            carpetObj.Transform.LocalPosition = position;
            var slot = slotObj.GetComponent<Slot>()!;
            // The merge tutorial points at the first slot the board ever builds.
            if (InventoryTutorialHelper.Instance is { slotBtn: null } helper) helper.slotBtn = slotObj.RectTransform;
            var carpet = carpetObj.GetComponent<SlotCarpet>()!;
            slot.SlotCarpet = carpet;
            carpet.Init();
            slot.Hilight = carpetObj.GetComponent<HilightUI>();
            slot.Hilight?.OnHilight(false);
            slotList.Add(slot);
        }
        // The effect stays above the slots it plays over.
        fxTrasnform?.SetAsLastSibling();
        MakeKeyTargets();
    }

    private void ReturnSlots()
    {
        if (slotList.Count == 0) return;
        var pool = InventoryManager.ObjectPoolingUI;
        foreach (var slot in slotList)
        {
            // A lifted item lives on the board; it goes home with its slot.
            if (slot.slotItem != null && slot.SlotItemTr != null && slot.slotItem.Transform.Parent != slot.SlotItemTr)
                slot.slotItem.Transform.SetParent(slot.SlotItemTr, false);
            slot.Hilight = null;
            pool?.Despawn(slot.SlotCarpet?.SceneObject);
            pool?.Despawn(slot.SceneObject);
        }
        slotList.Clear();
        DragStartSlot = null;
        DragEndSlot = null;
    }

    /// <summary>Redraws every slot from the two lists; then the empty-slot count and the income rate follow.</summary>
    public void InitSlot(bool _isInitSlot)
    {
        if (slotItemNumberList.Count == 0) return;
        for (var i = 0; i < slotList.Count && i < slotItemNumberList.Count; i++)
        {
            var slot = slotList[i];
            slot.SlotIndex = i;
            var number = slotItemNumberList[i];
            var inBox = slotItemNumberInBoxList[i];
            if (slot.slotItem == null || slot.slotItemAfter == null) continue;
            if (number == (int)InvenSlotItem.Default)
            {
                slot.HasItem = false;
                slot.slotItem.ItemNumber = 0;
                slot.slotItem.ItemNumberInBox = inBox;
                slot.SlotCarpet?.PlayAniLift(_isInitSlot ? SlotCarpetAniType.Idle : SlotCarpetAniType.Down);
                slot.slotItem.SceneObject.SetActive(false);
                slot.slotItemAfter.SceneObject.SetActive(false);
            }
            else
            {
                slot.HasItem = true;
                slot.slotItem.ItemNumber = number;
                slot.slotItem.ItemNumberInBox = inBox;
                slot.slotItemAfter.ItemNumber = number;
                slot.slotItemAfter.ItemNumberInBox = inBox;
                slot.SlotCarpet?.PlayAniLift(SlotCarpetAniType.Up);
                slot.slotItem.Init();
                slot.slotItemAfter.Init();
                slot.slotItem.SceneObject.SetActive(true);
                if (_isInitSlot)
                {
                    slot.slotItemAfter.SceneObject.SetActive(false);
                    slot.slotItem.LiftUp(slot.slotItemAfter);
                }
                else slot.slotItemAfter.SceneObject.SetActive(true);
            }
            slot.ShowRorurNumber();
        }
        InventoryManager.CountEmptySlots(slotItemNumberList);
        InventoryManager.ComputeIncomeRate(slotItemNumberList);
    }

    /// <summary>Writes slot <paramref name="index"/> to the list and the profile (not saved).</summary>
    private void WriteSlot(int index, int item, int inBox)
    {
        slotItemNumberList[index] = item;
        slotItemNumberInBoxList[index] = inBox;
        Profile.SetData(UserDataField.InvenSlotItem, index, item);
        Profile.SetData(UserDataField.InvenSlotItemInBox, index, inBox);
    }
}
