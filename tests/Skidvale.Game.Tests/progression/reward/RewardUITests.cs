/*
 * Tests the reward popup together with the header that shows the player's coins.
 * RewardUI.DoRewardAppear opens the popup and raises IsReceivingReward, which holds the header
 * back; pressing the get button lowers the flag, starts the effect and sets off a timed header
 * refresh and close. The tests step the host clock to just before and just after each of those
 * moments, so their waits depend on the popup's timing.
 */
using System.Numerics;
using Skidvale.Game.Tests.Ui.General;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Progression.Reward;

public sealed class RewardUITests
{
    private sealed class Screen : IDisposable
    {
        public readonly InterfaceFixture Game;
        public RewardUI Popup = null!;
        public UserInfoUI Header = null!;

        public Screen()
        {
            // Header and Popup are declared with null! and get their values in this callback, so
            // they are usable once the fixture has built its world.
            Game = new InterfaceFixture(world =>
            {
                var canvas = Skidvale.Content.Ui.UiFactory.Canvas(world, "Menu Canvas");
                Header = UserInfoUiFactory.Build(canvas.RectTransform);
                Popup = RewardUiFactory.Build(canvas.RectTransform);
            });
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(RewardShowType.Coin, 1_500_000L, 0L, "1.5M", null)]
    [InlineData(RewardShowType.Gem, 5L, 0L, "5", null)]
    [InlineData(RewardShowType.CoinGem, 2_400L, 12L, "2.4K", "12")]
    public void The_popup_shows_the_amounts_in_short_form_with_their_unit_words(RewardShowType type, long one, long two, string first, string? second)
    {
        using var s = new Screen();
        RewardUI.DoRewardAppear(type, one, two);
        // Picks the panel that belongs to the type under test; the check at the end then proves
        // that no other panel is active beside it.
        var shown = type switch
        {
            RewardShowType.Coin => s.Popup.rewardPanelCoin,
            RewardShowType.Gem => s.Popup.rewardPanelGem,
            _ => s.Popup.rewardPanelCoinGem,
        };
        Assert.True(s.Popup.IsShowing);
        Assert.True(s.Game.Manager.IsReceivingReward);
        Assert.True(shown.panel!.ActiveSelf);
        Assert.Equal(first, shown.counts[0].Value);
        Assert.Equal(RewardUI.CountFontSize, shown.counts[0].FontSize);
        if (second != null) Assert.Equal(second, shown.counts[1].Value);
        // Only the panel of this type is up.
        var panels = new[] { s.Popup.rewardPanelCoin, s.Popup.rewardPanelGem, s.Popup.rewardPanelCoinGem };
        Assert.Single(panels, p => p.panel!.ActiveSelf);
    }

    [Fact]
    public void Taking_the_reward_bursts_refreshes_the_header_after_half_a_second_and_closes()
    {
        using var s = new Screen();
        var profile = s.Game.Manager.UserInfoData;
        var before = s.Header.userCoinText!.Value;
        RewardUI.DoRewardAppear(RewardShowType.Coin, 2000, 0);
        // The paying screen has already added the coins; the header waits for the take.
        profile.userCoin += 2000;
        // This redraw is ignored while the reward waits. Without the hold, the header would show
        // the new total before the player has taken the coins.
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        Assert.Equal(before, s.Header.userCoinText.Value);

        s.Game.Host.Seconds(0.4f);
        var button = s.Popup.panel!.Transform.FindDeep("Text_Get Button")!;
        // Goes through a real tap at the button's position instead of calling OnClick_Get, so it
        // also fails if something covers the button.
        s.Game.Host.Tap(ScreenPoint(button));
        Assert.False(s.Game.Manager.IsReceivingReward);
        Assert.Equal("ad_button_basic", AudioManager.Instance.GetAudioType(AudioType.SoundEffect_Two).Clip?.Name);
        Assert.True(s.Popup.oneFxFirst!.SceneObject.ActiveSelf);

        // Counted from the tap, 0.45 s is still before the refresh, 0.55 s is after it with the
        // popup still open, and 0.65 s is after the close.
        s.Game.Host.Seconds(0.45f);
        Assert.Equal(before, s.Header.userCoinText.Value);
        s.Game.Host.Seconds(0.1f);
        Assert.Equal(Skidvale.Data.UnitConvert.GetString(profile.userCoin) + "K", s.Header.userCoinText.Value);
        Assert.True(s.Popup.IsShowing);
        s.Game.Host.Seconds(0.1f);
        Assert.False(s.Popup.IsShowing);
        Assert.False(s.Popup.blackBoard!.ActiveSelf);
        Assert.False(s.Popup.oneFxFirst.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_press_on_get_does_not_restart_the_closing()
    {
        using var s = new Screen();
        RewardUI.DoRewardAppear(RewardShowType.Gem, 5, 0);
        s.Popup.OnClick_Get();
        s.Game.Host.Seconds(0.3f);
        // The popup closes between 0.55 and 0.65 s after a press. A restart by this second press
        // at 0.3 s would push that to at least 0.85 s, yet the popup must be gone at 0.65 s.
        s.Popup.OnClick_Get();
        s.Game.Host.Seconds(0.35f);
        Assert.False(s.Popup.IsShowing);
    }

    [Fact]
    public void With_no_popup_listening_a_reward_changes_nothing()
    {
        // Built without a callback, so no popup exists. If the flag were raised anyway, no get
        // button could lower it and the header would stay held.
        using var f = new InterfaceFixture();
        RewardUI.DoRewardAppear(RewardShowType.Coin, 100, 0);
        Assert.False(f.Manager.IsReceivingReward);
    }

    /// <summary>
    /// Drops Z and uses the world X and Y directly as the tap position.
    /// </summary>
    internal static Vector2 ScreenPoint(Transform t) => new(t.Position.X, t.Position.Y);
}
