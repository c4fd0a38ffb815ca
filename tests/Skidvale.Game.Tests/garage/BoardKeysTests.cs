using Skidvale.Garage;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Garage;

/// <summary>The board played with keys alone: the focus walks the slots, a press lifts and the next one drops.</summary>
public sealed class BoardKeysTests
{
    // Walks the key focus onto a slot (or the sell icon) by stepping through the screen in reading order.
    private static void FocusOn(GarageFixture g, Button target)
    {
        // A tapped key reads as held for one frame, so taps come a frame apart as a hand's would.
        for (var i = 0; i < 40 && g.Host.World.Ui.FocusedButton != target; i++)
        {
            g.Host.PressKey(Key.Tab);
            g.Host.Frame();
        }
        Assert.True(target == g.Host.World.Ui.FocusedButton, $"the focus stopped on {g.Host.World.Ui.FocusedButton?.SceneObject.Name}");
    }

    private static Button SlotButton(GarageFixture g, int i) => g.Board.slotList[i].SceneObject.GetComponent<Button>()!;

    private static void PressOn(GarageFixture g, Button target, Key key = Key.Enter)
    {
        FocusOn(g, target);
        g.Host.PressKey(key);
        g.Host.Frames(2);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadSouth)]
    public void Keys_move_merge_and_open_a_box_as_the_finger_does(Key press)
    {
        using var g = new GarageFixture(userLevel: 30, slots: [3, 0, 5, 5, 46], inBox: [0, 0, 0, 0, 2]);
        g.Host.Frames(5);

        // Lifted, the van follows the focus; dropped on an empty slot, it moves there.
        PressOn(g, SlotButton(g, 0), press);
        Assert.True(g.Board.IsKeyCarrying);
        PressOn(g, SlotButton(g, 1), press);
        Assert.False(g.Board.IsKeyCarrying);
        Assert.Equal([0, 3, 5, 5, 46], g.Items[..5]);

        // Two equal vans: a merge.
        PressOn(g, SlotButton(g, 2), press);
        PressOn(g, SlotButton(g, 3), press);
        g.TakeNewVan();
        Assert.Equal([0, 3, 0, 6, 46], g.Items[..5]);

        // A press and a second press on the same box open it, as a tap does.
        PressOn(g, SlotButton(g, 4), press);
        PressOn(g, SlotButton(g, 4), press);
        g.Host.Seconds(1f);
        Assert.Equal(2, g.Items[4]);
        Assert.Equal(g.Items, g.Stored.mySlotItemArray.Take(g.Items.Length));
    }

    [Fact]
    public void A_van_carried_onto_the_sell_icon_is_sold()
    {
        using var g = new GarageFixture(userLevel: 30, slots: [7, 2]);
        g.Host.Frames(5);
        var coins = g.Profile.userCoin;
        PressOn(g, SlotButton(g, 0));
        PressOn(g, g.Board.sellrectTr!.SceneObject.GetComponent<Button>()!);
        Assert.Equal(0, g.Items[0]);
        Assert.Equal(coins + MergeUI.SellPrice(7), g.Profile.userCoin);
    }
}
