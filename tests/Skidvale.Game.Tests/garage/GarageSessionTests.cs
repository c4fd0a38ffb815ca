/*
 * Plays a garage session of simulated pointer input in a folder of its own, then starts a second
 * game on that folder and compares the two profiles. The simulation must be disposed before the
 * second game opens, so that the comparison reads what was stored and not what is in memory.
 */
using System.Numerics;
using Skidvale.Content.Scenes.Garage;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;

namespace Skidvale.Game.Tests.Garage;

public sealed class GarageSessionTests
{
    [Fact]
    public void A_session_through_the_pointer_buys_merges_opens_and_is_found_again_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-garage-" + Guid.NewGuid().ToString("N"));
        try
        {
            int mergeLevel, userLevel;
            long coins;
            int[] slots;
            using (var sim = new GarageSimulation(dir, 3, instantVideos: true))
            {
                sim.Play(240);
                Assert.True(sim.Player.VansBought >= 4);
                Assert.True(sim.Player.Merges >= 4);
                Assert.True(sim.Player.BoxesOpened >= 1);
                mergeLevel = sim.Profile.userMergeLevel;
                userLevel = sim.Profile.userLevel;
                Assert.True(mergeLevel >= 4, $"merge level {mergeLevel}");
                coins = sim.Profile.userCoin;
                // Copied because the simulation is gone by the time the slots are compared.
                slots = sim.Profile.mySlotItemArray.ToArray();
            }
            // The stored garage is the one the session left.
            using var again = new GameFixture(dataDir: dir) { OwnsFolder = false };
            again.Host.Frame();
            var p = GameManager.Instance.UserInfoData;
            Assert.Equal(mergeLevel, p.userMergeLevel);
            Assert.Equal(userLevel, p.userLevel);
            Assert.Equal(slots, p.mySlotItemArray);
            Assert.True(p.userCoin >= coins - 1 && p.userCoin <= coins + 100000);
        }
        finally
        {
            // A file still held open must not fail a test whose checks have passed.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
