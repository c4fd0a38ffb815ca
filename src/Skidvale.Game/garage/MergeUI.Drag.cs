/*
 * Turns pointer input into moves on the board: press lifts an item, hold carries it, release
 * decides its fate. DragStartSlot and DragEndSlot hold the drag's state between frames, and
 * TurnOffSlotCarpet_All clears them. A release can move, swap, merge, sell, open a box or put the
 * item back. Changes to the slots are written with WriteSlot and saved before DoInitSlotUI makes
 * the screens redraw, and the carried picture is then returned to its slot.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

public sealed partial class MergeUI
{
    public const string SellClip = "ad_button_sell";
    public const string BoxOpenClip = "ad_box_open";
    public const float SellShare = 0.35f;

    /// <summary>How quickly a carried item catches up with the pointer (per second): fluid, yet close under the finger.</summary>
    public const float FollowRate = 32f;

    /// <summary>
    /// Smoothed position of the carried item. Press sets it to the pointer, and Hold moves it from
    /// there.
    /// </summary>
    private Vector3 carried;

    protected override void Update()
    {
        // Input is ignored while a merge plays, so its slots cannot be dragged from under it.
        if (IsMerge) return;
        FollowKeys();
        var input = World.Input;
        var point = input.PointerPosition;
        if (input.PointerDown) Press(point);
        else if (input.PointerHeld) Hold(point);
        // Tested apart from the press, so a press and release arriving in the same frame are both
        // handled.
        if (input.PointerUp) Release(point);
    }

    /// <summary>The self-playing finger's press, carry and release, taken as the pointer's would be.</summary>
    public void PlayPress(Vector2 point) => Press(point);

    public void PlayHold(Vector2 point) => Hold(point);

    public void PlayRelease(Vector2 point) => Release(point);

    private void Press(Vector2 point)
    {
        // A drag already under way keeps its start slot; a second press cannot replace it.
        if (DragStartSlot != null) return;
        DragStartSlot = SlotUnder(point);
        // An empty slot stays recorded as the start but lifts nothing. Hold skips it, and Release
        // clears it.
        if (DragStartSlot == null || !DragStartSlot.HasItem) return;
        GeneralUI.Existing?.OnTutorialChangeState(Tutorial_MergeType.Step2);
        carried = new Vector3(point, 0f);
        DragStartSlot.SetHilightSlotItem(true, Transform, carried);
        HilightOn(DragStartSlot);
    }

    private void Hold(Vector2 point)
    {
        if (DragStartSlot is not { HasItem: true, slotItem: { } item }) return;
        // The exponential makes the catch-up independent of frame rate: at 60 frames a second k is
        // about 0.41, so each frame closes some 41% of the gap. Unscaled time keeps the carry
        // moving when game time is slowed or stopped.
        var k = 1f - MathF.Exp(-FollowRate * World.Clock.UnscaledDeltaTime);
        carried = Vector3.Lerp(carried, new Vector3(point, 0f), k);
        item.Transform.Position = carried;
    }

    private void Release(Vector2 point)
    {
        var s = DragStartSlot;
        if (s == null || !s.HasItem)
        {
            TurnOffSlotCarpet_All();
            return;
        }
        DragEndSlot = SlotUnder(point);
        var e = DragEndSlot;
        var at = new Vector3(point, 0f);
        if (e != null)
        {
            e.SetHilightSlotItem(true, Transform, e == s ? CarriedPosition(s, at) : at);
            // The order of the tests below matters. An empty target takes the item, and different
            // items swap. Equal vans under level 40 merge, so 5 on 5 starts the merge, while 40 on
            // 40 goes back with an alert. Equal boxes also swap, since their contents may differ.
            var a = slotItemNumberList[s.SlotIndex];
            var b = slotItemNumberList[e.SlotIndex];
            if (e != s)
            {
                if (b == (int)InvenSlotItem.Default) Move(s, e);
                else if (a != b) Swap(s, e);
                else if (SlotItems.IsRorur(a) && a < ConstValue.RorurBasicCount) StartTask(MergeSequence(s, e));
                else if (SlotItems.IsRorur(a))
                {
                    PutBack(s);
                    PutBack(e);
                    TurnOffSlotCarpet_All();
                    GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_MaxMerge);
                }
                else Swap(s, e);
            }
            else if (SlotItems.IsBox(a)) OpenBox(s);
            else
            {
                PutBack(s);
                TurnOffSlotCarpet_All();
            }
            return;
        }
        if (SellUnder(point))
        {
            // While ShowTutorialMerge is 0, dropping on the sell icon only returns the item.
            if (GameSettings.ShowTutorialMerge != 0) Sell(s);
            else
            {
                PutBack(s);
                TurnOffSlotCarpet_All();
            }
            return;
        }
        PutBack(s);
        TurnOffSlotCarpet_All();
    }

    // A tap lifts nothing visibly: the item stays where the carry had brought it.
    private Vector3 CarriedPosition(Slot s, Vector3 fallback) => s.slotItem?.Transform.Position ?? fallback;

    /// <summary>The board's slot under a design point: the topmost interface target there, or one of its parents, when it is a slot of this board.</summary>
    public Slot? SlotUnder(Vector2 point)
    {
        var hit = TopTarget(point);
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            // The nearest ancestor with the slot name settles the answer. If it is not in slotList
            // the result is null, and the walk goes no higher.
            if (t.SceneObject.Name != Slot.ObjectName) continue;
            var slot = t.SceneObject.GetComponent<Slot>();
            return slot != null && slotList.Contains(slot) ? slot : null;
        }
        return null;
    }

    /// <summary>True when the topmost interface target under the point is the sell icon (or inside it).</summary>
    public bool SellUnder(Vector2 point)
    {
        for (var t = TopTarget(point)?.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == SellName) return true;
        return false;
    }

    // Only the frontmost target counts, so a popup or an alert over the board takes the press instead.
    private SceneObject? TopTarget(Vector2 point)
    {
        World.Ui.Raycast(point, hits);
        return hits.Count > 0 ? hits[0].SceneObject : null;
    }

    /// <summary>
    /// Reused for each raycast to avoid a new list per query; its contents matter only until the
    /// next one.
    /// </summary>
    private readonly List<Runtime.Ui.UiRaycastHit> hits = new();

    private void HilightOn(Slot lifted)
    {
        sell?.OnHilight(true);
        // Slots with the same van number light up as merge partners, the lifted slot included. A
        // box lights only the sell icon.
        var number = slotItemNumberList[lifted.SlotIndex];
        if (!SlotItems.IsRorur(number)) return;
        foreach (var slot in slotList)
            if (slotItemNumberList[slot.SlotIndex] == number) slot.Hilight?.OnHilight(true);
    }

    /// <summary>Ends the drag: no start or end slot, every highlight off.</summary>
    public void TurnOffSlotCarpet_All()
    {
        DragStartSlot = null;
        DragEndSlot = null;
        sell?.OnHilight(false);
        foreach (var slot in slotList) slot.Hilight?.OnHilight(false);
    }

    private static void PutBack(Slot slot)
    {
        if (slot.SlotItemTr != null) slot.SetHilightSlotItem(false, slot.SlotItemTr, Vector3.Zero);
    }

    private void Move(Slot s, Slot e)
    {
        // The target is written before the source is cleared; the other way round, the item and
        // its box content would be copied as zeros.
        WriteSlot(e.SlotIndex, slotItemNumberList[s.SlotIndex], slotItemNumberInBoxList[s.SlotIndex]);
        WriteSlot(s.SlotIndex, 0, 0);
        Profile.SaveData();
        InventoryManager.DoInitSlotUI(false);
        e.slotItem?.LiftUp(e.slotItemAfter);
        PutBack(s);
        PutBack(e);
        TurnOffSlotCarpet_All();
    }

    private void Swap(Slot s, Slot e)
    {
        int si = s.SlotIndex, ei = e.SlotIndex;
        // All four values are read before either write, because the first write would otherwise
        // overwrite what the second needs. The box content travels with its box.
        int sItem = slotItemNumberList[si], sBox = slotItemNumberInBoxList[si];
        int eItem = slotItemNumberList[ei], eBox = slotItemNumberInBoxList[ei];
        WriteSlot(ei, sItem, sBox);
        WriteSlot(si, eItem, eBox);
        Profile.SaveData();
        InventoryManager.DoInitSlotUI(false);
        PutBack(s);
        PutBack(e);
        TurnOffSlotCarpet_All();
    }

    /// <summary>Design price of the item's row (clamped lookup) times 0.35, truncated.</summary>
    public static int SellPrice(int itemNumber)
    {
        var sheet = GameManager.Instance.SheetData;
        if (sheet == null) return 0;
        // The cast drops the fraction: a row priced at 10 coins gives 3.5 and so pays 3.
        return (int)(sheet.GetRorurSheetData(itemNumber).rorurCoin * SellShare);
    }

    private void Sell(Slot s)
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, SellClip, false);
        // Priced before the slot is cleared, since the price depends on the number still in it.
        var price = SellPrice(slotItemNumberList[s.SlotIndex]);
        Profile.SetData(UserDataField.UserCoin, Saturating.Add(Profile.userCoin, price));
        WriteSlot(s.SlotIndex, 0, 0);
        Profile.SaveData();
        InventoryManager.DoInitSlotUI(false);
        PutBack(s);
        TurnOffSlotCarpet_All();
        // A sale worth nothing leaves the coin display as it is.
        if (price != 0) UserInfoUI.Init(UserInfoUI_Field.Coin);
    }

    private void OpenBox(Slot s)
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, BoxOpenClip, false);
        // Read before the slot is cleared, which wipes the content too. The slot is emptied first
        // so that the van inside can then be given at the same index.
        var content = slotItemNumberInBoxList[s.SlotIndex];
        WriteSlot(s.SlotIndex, 0, 0);
        Profile.SaveData();
        InventoryManager.DoInitSlotUI(false);
        PutBack(s);
        TurnOffSlotCarpet_All();
        if (content != 0)
        {
            PlayMergeFx(s);
            DoGiveRorurItemAtIndex(content, s.SlotIndex);
            return;
        }
        if (ratingUI != null)
        {
            // Activated, then straight to the store prompt.
            ratingUI.Open();
            ratingUI.OnClick_OpenRate();
        }
        // Reached only by a box with content 0, which gives no van. One time reading goes to both
        // the spawner and the settings, so the running and the stored time agree.
        var now = World.UtcClock.UtcNow;
        BoxSpawner.TimeToGetSpBox = now;
        GameSettings.TimeToGetSpBox = now;
        BoxSpawner.IsGetSpBoxToday = true;
    }
}
