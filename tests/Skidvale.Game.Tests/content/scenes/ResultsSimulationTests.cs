using Skidvale.Cars;
using Skidvale.Content.Scenes.Game;
using Skidvale.Profile;

namespace Skidvale.Game.Tests.Content.Scenes;

public class ResultsSimulationTests
{
    [Theory]
    [InlineData(true, "x5", 5)]
    [InlineData(false, "x1", 1)]
    public void Whole_runs_pay_into_the_profile_that_is_kept_on_disk(bool instantVideos, string collect, int factor)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        var pick = Skidvale.Data.RandomArray.Source;
        try
        {
            PayoutResult first, second;
            using (var sim = new ResultsSimulation(dir, seed: 5, instantVideos))
            {
                first = sim.Run(0, levelLimit: 2);
                second = sim.Run(1, levelLimit: 1);
            }
            // Its world is gone with it: none of its objects may still listen to the run events.
            StaticEventSubscribers.AssertNoneFromGame("After the simulation");
            Assert.Equal(collect, first.Collect);
            // A continue needs a watched (or unavailable) video; with videos never ready it is still granted.
            Assert.True(first.Continued);
            Assert.True(first.Drifts > 0 && first.RunCoins > 0 && first.Gems > 0);
            Assert.Equal(factor * first.RunCoins, first.Coins);
            Assert.Equal(factor * second.RunCoins, second.Coins);
            var saved = Skidvale.Runtime.Platform.JsonFile.TryRead<UserInfoData>(Path.Combine(dir, "UserInfoJson.json"), out var profile);
            Assert.True(saved);
            Assert.Equal(first.Coins + second.Coins, profile.userCoin);
            // The day's gem gift, paid by the menu between the runs, comes on top of the runs' gems.
            var gift = profile.vipGetRewardStep >= 0 ? Skidvale.Run.MenuUI.VipDailyGem : 0;
            Assert.Equal(first.Gems + second.Gems + gift, profile.userGem);
            Assert.Equal(Math.Max(first.Drifts, second.Drifts), profile.userBestDrift);
        }
        finally
        {
            Skidvale.Data.RandomArray.Source = pick;
            Skidvale.Run.InGameManager.ResetStartCounter();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    // The crash corner of a van never touched once counted as a drift: the result said "NEW RECORD!" with BEST 1.
    public void A_van_never_touched_scores_no_drift_and_sets_no_record()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        var pick = Skidvale.Data.RandomArray.Source;
        try
        {
            PayoutResult run;
            using (var sim = new ResultsSimulation(dir, seed: 3, instantVideos: false, DriverStyle.NeverTouches)) run = sim.Run(0, levelLimit: 1);
            Assert.Equal(0, run.Drifts);
            Assert.False(run.Continued);
            Assert.Equal(0, run.RunCoins);
            Assert.True(Skidvale.Runtime.Platform.JsonFile.TryRead<UserInfoData>(Path.Combine(dir, "UserInfoJson.json"), out var profile));
            Assert.Equal(0, profile.userBestDrift);
        }
        finally
        {
            Skidvale.Data.RandomArray.Source = pick;
            Skidvale.Run.InGameManager.ResetStartCounter();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
