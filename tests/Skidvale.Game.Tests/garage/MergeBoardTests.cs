/*
 * Drives the merge board with pointer drags and taps and checks slots, stored profile and payments
 * after each: swaps, moves, merges, sales, box openings and gifts. Each test sets up a
 * GarageFixture with item numbers per slot, where 0 is empty, 1 to 40 appear as van levels and 46,
 * 47 and 49 as boxes; inBox carries the van level inside a box. Results are often read from Stored
 * as well as from Items, because a change that stays in memory would be lost on restart.
 */
using Skidvale.Profile;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Garage;

public sealed class MergeBoardTests
{
    /// <summary>
    /// The first four numbers are item and box content of slots 0 and 1, the last four the same
    /// after dragging 0 onto 1. In the second row van 3 lands on a box 46 holding van 7: slot 0
    /// ends with 46 and 7, slot 1 with 3 and 0. A box content must travel with its box.
    /// </summary>
    [Theory]
    // van onto another level, van onto a box, box onto a box of its kind, box onto a box of another kind, onto empty: move
    [InlineData(3, 0, 5, 0, 5, 0, 3, 0)]
    [InlineData(3, 0, 46, 7, 46, 7, 3, 0)]
    [InlineData(46, 2, 46, 9, 46, 9, 46, 2)]
    [InlineData(47, 4, 49, 0, 49, 0, 47, 4)]
    [InlineData(6, 0, 0, 0, 0, 0, 6, 0)]
    public void Drops_on_another_slot_swap_or_move_and_are_stored(int a, int aBox, int b, int bBox, int a2, int aBox2, int b2, int bBox2)
    {
        using var g = new GarageFixture(slots: [a, b], inBox: [aBox, bBox]);
        g.DragSlots(0, 1);
        Assert.Equal([a2, b2], g.Items[..2]);
        var stored = g.Stored;
        Assert.Equal([a2, b2], stored.mySlotItemArray.Take(2));
        Assert.Equal([aBox2, bBox2], stored.mySlotItemInBoxArray.Take(2));
        // A start slot left behind would make the next drag begin from the wrong place.
        Assert.Null(g.Board.DragStartSlot);
    }

    [Fact]
    public void Two_39s_merge_into_a_40_with_the_experience_of_row_39_and_two_40s_stay_with_the_alert()
    {
        // A level far from its next one, so no level-up popup covers the board.
        using var g = new GarageFixture(userLevel: 30, slots: [39, 39, 40, 40]);
        // The experience is read before the merge because it must grow by the row of the two
        // parts, 39, and not by that of the new 40. The new van stands in the slot dropped on, and
        // the slot it came from is emptied.
        var exp = g.Profile.userExperience;
        g.DragSlots(0, 1);
        Assert.Equal([0, 40, 40, 40], g.Items[..4]);
        Assert.Equal(exp + GameManager.Instance.SheetData!.GetRorurSheetData(39).rorurMergeExp, g.Stored.userExperience);
        Assert.Equal(40, g.Profile.userMergeLevel);
        Assert.False(g.Board.IsMerge);

        // Level 40 does not merge further, so the drop changes no slot and the alert is the only
        // answer the player gets.
        g.DragSlots(2, 3);
        Assert.Equal([0, 40, 40, 40], g.Items[..4]);
        Assert.True(GeneralUI.Instance.alert!.IsShowing);
    }

    [Fact]
    public void Making_a_lower_level_for_the_first_time_keeps_the_merge_level()
    {
        using var g = new GarageFixture(slots: [4, 4], mergeLevel: 12);
        g.DragSlots(0, 1);
        Assert.Equal(5, g.Items[1]);
        Assert.Equal(12, g.Stored.userMergeLevel);
        // Van level n keeps its state at index n + 4, so level 5 is at 9; 3 is the value found
        // there once the van has been made.
        Assert.Equal(3, g.Stored.myRorurStateArray[5 + 4]);
    }

    /// <summary>
    /// Two vans of level made - 1 give one of level made. Level 8 is too low, 9 is odd and far
    /// enough, and 10 is even, so only the middle row queues a box.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void An_odd_new_level_from_nine_queues_a_special_box(int made, bool queued)
    {
        using var g = new GarageFixture(slots: [made - 1, made - 1]);
        g.DragSlots(0, 1);
        // While the new-van view played, the box spawner may already have put the queued box in a slot.
        var stored = g.Stored;
        Assert.Equal(queued ? 1 : 0, stored.myWaitingSpBox.Count + stored.mySlotItemArray.Count(i => i == (int)InvenSlotItem.Box_Special));
    }

    [Fact]
    public void No_special_box_is_queued_when_one_stands_in_a_slot_or_one_was_taken_today()
    {
        // Two 10s make an 11, an odd level past nine that would queue a box, so the empty queue is
        // due to the box 49 already in the third slot. The second case has no such box and relies
        // on today's time stamp instead.
        using (var g = new GarageFixture(slots: [10, 10, 49]))
        {
            g.DragSlots(0, 1);
            Assert.Empty(g.Stored.myWaitingSpBox);
        }
        using (var g = new GarageFixture(slots: [10, 10], setUp: _ => GameSettings.TimeToGetSpBox = DateTime.UtcNow))
        {
            g.Host.Frame();
            Assert.True(BoxSpawner.IsGetSpBoxToday);
            g.DragSlots(0, 1);
            Assert.Empty(g.Stored.myWaitingSpBox);
        }
    }

    /// <summary>
    /// Item 46 lies past the van rows, so the lookup clamps it to the last one. The cast drops the
    /// fraction of the 35 percent, and the expected value is computed the same way as a whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(46)]
    public void Selling_pays_35_percent_of_the_design_price_of_the_clamped_row(int item)
    {
        using var g = new GarageFixture(slots: [item], inBox: [item == 46 ? 3 : 0]);
        var sheet = GameManager.Instance.SheetData!;
        var expected = (int)(sheet.GetRorurSheetData(item).rorurCoin * 0.35f);
        // A grown buy price plays no part.
        MergeUI.RaisePrices(g.Profile);
        g.Drag(g.SlotAt(0), GarageFixture.Flat(g.Board.sellrectTr!.Position));
        Assert.Equal(0, g.Items[0]);
        // The stored balance is compared with the sale alone, which works because the garage
        // starts without coins.
        Assert.Equal(expected, g.Stored.userCoin);
        // A box finds the last van row, a bonus van's: it sells for nothing.
        Assert.Equal(item == 5, expected > 0);
    }

    [Fact]
    public void Selling_waits_for_the_merge_lesson()
    {
        using var g = new GarageFixture(slots: [5]);
        // Zero means the merge lesson is not completed. The same drag sells the van in the test
        // above; here it must leave both slot and balance alone.
        GameSettings.ShowTutorialMerge = 0;
        g.Drag(g.SlotAt(0), GarageFixture.Flat(g.Board.sellrectTr!.Position));
        Assert.Equal(5, g.Items[0]);
        Assert.Equal(0, g.Profile.userCoin);
    }

    [Fact]
    public void Tapping_a_box_opens_it_into_its_van_and_tapping_a_van_changes_nothing()
    {
        using var g = new GarageFixture(slots: [46, 6], inBox: [7, 0]);
        g.Host.Tap(g.SlotAt(0));
        g.Host.Tap(g.SlotAt(1));
        // The box 46 held a 7 and becomes van 7 in its own slot; van 6 beside it shows that a tap
        // alone does not alter a van.
        Assert.Equal([7, 6], g.Items[..2]);
        Assert.Equal([7, 6], g.Stored.mySlotItemArray.Take(2));
    }

    [Fact]
    public void Opening_the_special_box_asks_for_a_rating_and_marks_today()
    {
        using var g = new GarageFixture(slots: [49]);
        g.Host.Tap(g.SlotAt(0));
        // Box 49 leaves its slot empty instead of turning into a van, unlike the ordinary box
        // above.
        Assert.Equal(0, g.Items[0]);
        var rating = g.Board.ratingUI!;
        Assert.True(rating.SceneObject.ActiveInHierarchy);
        Assert.True(rating.ratingPopups[1].ActiveSelf);
        Assert.True(BoxSpawner.IsGetSpBoxToday);
        Assert.NotEqual(DateTime.MinValue, GameSettings.TimeToGetSpBox);
    }

    [Fact]
    public void A_drop_on_nothing_returns_the_van_and_gifts_to_a_full_garage_are_dropped()
    {
        using var g = new GarageFixture(slots: [3, 4, 5, 6]);
        // The point lies away from the slots, so the drag finds no target. The two gifts after it
        // find no empty slot, and must not overwrite a van to make room.
        g.Drag(g.SlotAt(0), new System.Numerics.Vector2(540, 1500));
        Assert.Equal([3, 4, 5, 6], g.Items);
        MergeUI.DoGiveRorurItem(9);
        MergeUI.DoGiveBoxItem(46, 2);
        Assert.Equal([3, 4, 5, 6], g.Items);
        Assert.True(InventoryManager.IsFullSlot);
    }

    [Fact]
    public void A_van_picked_up_while_it_drops_in_leaves_its_shadow_home_and_follows_the_finger()
    {
        // The board has just drawn its slots with their drop-in bounce; the finger is quicker.
        using var g = new GarageFixture(slots: [3, 0]);
        var slot = g.Board.slotList[0];
        var to = new System.Numerics.Vector2(100, 1000);
        g.Host.PointerDown(g.SlotAt(0));
        g.Host.Frame();
        g.Host.PointerMove(to);
        // The wait gives the drop-in bounce time to pull the van back to its slot. It must instead
        // stay within one unit of the finger, with slotItemAfter hidden until the release.
        g.Host.Seconds(0.6f);
        Assert.False(slot.slotItemAfter!.SceneObject.ActiveSelf);
        Assert.InRange(System.Numerics.Vector2.Distance(GarageFixture.Flat(slot.slotItem!.Transform.Position), to), 0f, 1f);
        g.Host.PointerUp();
        g.Host.Frame();
        g.Host.Seconds(0.3f);
        Assert.True(slot.slotItemAfter.SceneObject.ActiveSelf);
        Assert.Equal(3, g.Items[0]);
    }

    [Fact]
    public void After_the_slots_are_rebuilt_a_merge_effect_leaves_every_van_earning()
    {
        // The fault: the rebuilt board took a slot for its effect holder, and the effect then hid parts of that slot.
        using var g = new GarageFixture(userLevel: 30, slots: [3, 3, 2, 5]);
        // The level stays at 30; the call is made only because it rebuilds the slots, which must
        // happen before the merge plays its effect.
        InventoryManager.DoUserLevelUp();
        g.DragSlots(0, 1);
        g.Host.Seconds(0.5f);
        Assert.Equal([0, 4, 2, 5], g.Items[..4]);
        var sheet = GameManager.Instance.SheetData!;
        var before = g.Profile.userCoin;
        // A van pays every 3 s, so 3.2 s covers one payment from each of the vans 4, 2 and 5. If
        // the effect had hidden part of a slot, its share would be missing from the sum.
        g.Host.Seconds(3.2f);
        var tick = sheet.GetRorurSheetData(4).rorurPlaceIncreaseCoin + sheet.GetRorurSheetData(2).rorurPlaceIncreaseCoin + sheet.GetRorurSheetData(5).rorurPlaceIncreaseCoin;
        Assert.Equal(before + tick, g.Profile.userCoin);
        Assert.All(g.Board.slotList, s => Assert.True(s.SlotItemTr!.SceneObject.ActiveSelf));
    }
}
