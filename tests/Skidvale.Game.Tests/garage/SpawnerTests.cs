/*
 * Checks how boxes reach the garage slots: waiting ones, the basic timer's, and those a balloon
 * pays. Each test opens a GarageFixture with chosen slots, advances frames or seconds, and reads
 * the items back. In those items 49 is a special box, 47 a video box and 46 a basic one.
 */
using Skidvale.Profile;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Services.Ads;

namespace Skidvale.Game.Tests.Garage;

public sealed class SpawnerTests
{
    [Fact]
    public void Waiting_special_boxes_come_first_then_video_boxes_from_the_end_of_their_list_one_a_frame()
    {
        using var g = new GarageFixture(slots: [9, 0, 0, 0], setUp: p =>
        {
            p.SetData(UserDataField.InvenWaitingSpBox, true, 0);
            p.SetData(UserDataField.InvenWaitingAdBox, true, 3);
            p.SetData(UserDataField.InvenWaitingAdBox, true, 5);
        });
        // Three frames for three boxes. Video boxes were queued as 3 then 5, so taking from the
        // end places 5 before 3.
        g.Host.Frames(3);
        Assert.Equal([9, 49, 47, 47], g.Items);
        Assert.Equal([0, 0, 5, 3], g.Board.slotItemNumberInBoxList.ToArray());
        Assert.Empty(g.Stored.myWaitingAdBox);
    }

    [Fact]
    public void The_basic_timer_stands_still_while_the_garage_is_full_and_resumes_where_it_stood()
    {
        using var g = new GarageFixture(slots: [3, 4, 5, 0]);
        var spawner = g.Host.World.FindObjectOfType<BoxSpawner>()!;
        // Leaves five seconds on the timer, then fills the last empty slot so that it must stop.
        g.Host.Seconds(BoxSpawner.BasicBoxSeconds - 5f);
        g.Board.GiveRorur(8);
        var stood = spawner.time;
        g.Host.Seconds(30f);
        Assert.Equal(stood, spawner.time);
        // Selling the van in slot 3 frees it, and 5.5 seconds then cover the five that were left.
        g.Drag(g.SlotAt(3), GarageFixture.Flat(g.Board.sellrectTr!.Position));
        g.Host.Seconds(5.5f);
        Assert.Equal(46, g.Items[3]);
    }

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(0, 0, 4)]
    [InlineData(5, 4, 0)]
    public void The_balloon_pays_four_video_boxes_placing_what_fits_and_queueing_the_rest(int empty, int placed, int queued)
    {
        // Fills 12 slots with van 3 except for the given number of empty ones; with one empty, one
        // box is placed and three are queued.
        var slots = Enumerable.Repeat(3, 12 - empty).Concat(Enumerable.Repeat(0, empty)).ToArray();
        using var g = new GarageFixture(userLevel: 9, slots: slots, mergeLevel: 10);
        var van = GameManager.Instance.SheetData!.GetUserMergeLevelSheetData(10).giveRorur1Num;
        // DontReady still pays, whereas Fail below adds nothing.
        BalloonSpawner.Reward(AdResult.DontReady);
        Assert.Equal(placed, g.Items.Count(i => i == 47));
        Assert.Equal(Enumerable.Repeat(van, queued), g.Stored.myWaitingAdBox);
        BalloonSpawner.Reward(AdResult.Fail);
        Assert.Equal(placed, g.Items.Count(i => i == 47));
    }

    [Fact]
    public void A_balloon_comes_only_with_four_empty_slots_and_no_waiting_box_and_its_tap_pays()
    {
        using (var g = new GarageFixture(slots: [1, 0, 0, 0]))
        {
            // Three empty slots are one too few, however long the wait.
            g.Host.Seconds(BalloonSpawner.BalloonSeconds + 5f);
            Assert.False(BalloonSpawner.ExistBalloon);
        }
        using (var g = new GarageFixture(userLevel: 2, slots: [0, 0, 0, 0, 0]))
        {
            // Once the menu is in (it would start the merge lesson), no box arrives by itself.
            g.Host.Seconds(1f);
            GameSettings.ShowTutorialMerge = 0;
            g.Host.Seconds(BalloonSpawner.BalloonSeconds + 1f);
            Assert.True(BalloonSpawner.ExistBalloon);
            var balloon = g.Host.World.FindObjectOfType<PendulumChcker>()!;
            // Taps a point 220 units up the balloon's own Y axis, converted to world space so that
            // it follows the balloon's position and rotation.
            g.Host.Tap(GarageFixture.Flat(balloon.Transform.TransformPoint(new System.Numerics.Vector3(0f, 220f, 0f))));
            Assert.False(BalloonSpawner.ExistBalloon);
            Assert.Equal(4, g.Items.Count(i => i == 47));
        }
    }
}
