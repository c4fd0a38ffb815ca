/*
 * Plays a new player's first minutes from end to end: the driving lesson, the merge lesson in the
 * garage, a drive with the merged van, then a return two hours later. The first game runs in
 * TutorialFixture, and its saved files are copied out before it closes. A second game starts from
 * that copy with a later clock, so what it shows must come from the save. Stages must run in
 * order, as each one starts from the coins, vans and lesson step left by the one before.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Game.Tests.Run.Tutorial;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Garage;

public sealed class FirstMinutesScenarioTests
{
    private static void Tap(HeadlessHost host, Transform t) => host.Tap(new Vector2(t.Position.X, t.Position.Y));

    /// <summary>
    /// Flushes before loading, so the checks see what a restart would read and not just the profile
    /// in memory.
    /// </summary>
    private static UserInfoData Stored(UserInfoData profile)
    {
        profile.FlushSave();
        return UserInfoData.LoadData(level => 0)!;
    }

    [Fact]
    public void A_new_player_drives_the_lesson_merges_through_the_garage_lesson_drives_the_new_van_and_is_paid_for_the_time_away()
    {
        // A uniquely named folder apart from the first game's own data, so the save can be handed
        // to the second game.
        var kept = Path.Combine(Path.GetTempPath(), "skidvale-first-minutes-" + Guid.NewGuid().ToString("N"));
        long coinsAfterLesson;
        DateTime leftAt;
        using (var t = new TutorialFixture())
        {
            var host = t.Host;
            // The driving lesson, played to its reward.
            t.Start();
            t.Drive(() => t.Tutorial.RewardUIScript!.IsShowing);
            host.Seconds(0.5f);
            t.Click("Text_Get Button");
            // RunUntil gives up after the stated seconds; asserting its result makes a stuck scene
            // change fail here and not at some later step.
            Assert.True(host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 5f));
            var stored = Stored(t.Profile);
            Assert.Equal(1, GameSettings.ShowTutorialDriving);
            Assert.Equal(t.StartCoins + TutorialManager.Tutorial_Coin, stored.userCoin);

            // The garage's first visit: the merge lesson leads, and only the element it points at takes a press.
            var layer = GeneralUI.Instance;
            Assert.True(host.RunUntil(() => layer.CurrentStep == Tutorial_MergeType.Step1, 3f));
            var helper = InventoryTutorialHelper.Instance!;
            var coins = t.Profile.userCoin;
            Tap(host, host.World.FindObjectOfType<MergeUI>()!.buyButtonPanel.RectTr!);
            // The lesson must swallow the press on the store button. The store is searched for
            // with inactive objects included, because it is expected to be closed.
            Assert.False(host.World.FindObjectOfType<CarStoreUI>(includeInactive: true)!.SceneObject.ActiveSelf);
            // Two buys give the two level 1 vans that the next step merges.
            Tap(host, helper.buyBtn!);
            host.Seconds(0.3f);
            Tap(host, helper.buyBtn!);
            host.Seconds(0.3f);
            Assert.Equal(Tutorial_MergeType.Step2, layer.CurrentStep);
            stored = Stored(t.Profile);
            Assert.Equal(new[] { 1, 1, 0, 0 }, stored.mySlotItemArray.Take(4));
            Assert.True(stored.userCoin < coins);

            var from = new Vector2(helper.slotBtn!.Position.X, helper.slotBtn.Position.Y);
            var to = new Vector2(helper.dragTarget!.Position.X, helper.dragTarget.Position.Y);
            // The drag is spread over frames so the game sees press, move and release apart. The
            // step already changes on the press, before the van has moved.
            host.PointerDown(from);
            host.Frame();
            Assert.Equal(Tutorial_MergeType.Step3, layer.CurrentStep);
            host.PointerMove((from + to) / 2f);
            host.Frame();
            host.PointerMove(to);
            host.Frame();
            host.PointerUp();
            var unlock = host.World.FindObjectOfType<UnlockManager>(includeInactive: true)!;
            // The merge makes level 2 for the first time, so the new-van view opens, and its
            // button has to be pressed before the lesson goes on.
            Assert.True(host.RunUntil(() => unlock.getButton!.ActiveInHierarchy, 6f));
            Assert.Equal(2, unlock.myRorurNumber);
            Tap(host, unlock.getButton!.Transform);
            host.Frames(3);
            Assert.Equal(Tutorial_MergeType.Step4, layer.CurrentStep);
            Tap(host, helper.carSelectBtn!);
            Assert.True(host.RunUntil(() => host.World.FindObjectOfType<RewardUI>() is { IsShowing: true }, 2f));
            host.Seconds(0.5f);
            var reward = host.World.FindObjectOfType<RewardUI>()!;
            // Read after the two buys and before the reward is taken, so the later difference is
            // exactly Tutorial_Coin.
            var afterBuys = t.Profile.userCoin;
            Tap(host, reward.SceneObject.Transform.FindDeep("Text_Get Button")!);
            host.Seconds(1f);

            stored = Stored(t.Profile);
            Assert.Equal(1, GameSettings.ShowTutorialMerge);
            Assert.False(t.Manager.IsMergeTutorial);
            Assert.Equal(2, stored.userSelectedRorurNumber);
            Assert.Equal(2, stored.userMergeLevel);
            // The state of van 2 sits at index 6, four past its number.
            Assert.Equal((int)InvenRorurState.Merged, stored.myRorurStateArray[2 + 4]);
            // The merged van stays in slot 1, where it was dropped, and slot 0 is empty again.
            Assert.Equal(new[] { 0, 2, 0, 0 }, stored.mySlotItemArray.Take(4));
            Assert.Equal(afterBuys + GeneralUI.Tutorial_Coin, stored.userCoin);

            // The short sponsor break that follows the lesson runs out; then the next drive takes the van chosen in the showcase.
            Assert.True(host.RunUntil(() => Skidvale.Services.Ads.SponsorBreaks.Current == null, 8f));
            Assert.False(t.Manager.IsShowInterstitialAD_Tutorial);
            Tap(host, host.World.Roots.First(r => r.Name == "Inventory Canvas").Transform.FindDeep("Text_Drive Button")!);
            Assert.True(host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Game, 5f));
            host.Frames(5);
            Assert.Equal(2, host.World.FindObjectOfType<Car>()!.RorurNumber);

            // Leaving the game: the quit time is kept with the profile.
            coinsAfterLesson = t.Profile.userCoin;
            // Taken from the host's clock, which the second game also starts from, so the time
            // away is exactly two hours.
            leftAt = host.Clock.UtcNow;
            GameSettings.SetTimeAtOfflineQuit(leftAt);
            // Must come before the copy, or the copied folder would miss changes not yet written.
            t.Profile.FlushSave();
            CopyFolder(DataFolder.Path, kept);
        }

        // Two hours later the garage pays its income, capped at half an hour, twice over after a sponsor break.
        using var back = new GameFixture(leftAt.AddHours(2), kept, new GameOptions { Language = "English", Ads = AdsAvailability.Instant });
        Assert.True(back.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 10f));
        var offline = back.Host.World.FindObjectOfType<OfflineRewardUI>(includeInactive: true)!;
        Assert.True(back.Host.RunUntil(() => offline.SceneObject.ActiveSelf, 3f));
        var rate = GameManager.Instance.IncreaseCoinBySeconds;
        Assert.True(rate > 0);
        // Two hours are 7,200 seconds, but only 1,800 count. At 2.5 coins a second, getCoin would
        // be 4,500 and the doubled payment 9,000.
        Assert.Equal(Saturating.ToLong(rate * 1800), offline.getCoin);
        back.Host.Seconds(1f);
        var paid = offline.getCoin * 2;
        // One reward at a time: the day's gem gift does not open over the welcome-back popup.
        Assert.False(back.Host.World.FindObjectOfType<RewardUI>() is { IsShowing: true });
        // Ads are Instant in this second game, so the doubled coins are in the profile right after
        // the tap.
        Tap(back.Host, offline.SceneObject.Transform.FindDeep("Text_GetDouble Button")!);
        var profile = Stored(GameManager.Instance.UserInfoData);
        // Income is added to the balance at the moment of leaving, which shows that the coins
        // survived the restart too.
        Assert.Equal(coinsAfterLesson + paid, profile.userCoin);
        Assert.Equal(2, profile.userSelectedRorurNumber);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Takes only the files directly in the folder. Lock files are left out, so the second game
        // does not find the first one's lock in its data.
        foreach (var file in Directory.GetFiles(from))
        {
            if (file.EndsWith(".lock", StringComparison.Ordinal)) continue;
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        }
    }
}
