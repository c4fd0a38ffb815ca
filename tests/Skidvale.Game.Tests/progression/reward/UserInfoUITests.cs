/*
 * Covers the header with the player's level, experience, coins and gems. Tests write to the
 * profile directly and then ask for a redraw, either with the static UserInfoUI.Init, for
 * everything or for one field, or through a language change. Each test builds its own world
 * through Screen. The static pause switch and the manager's reward flag can both hold redraws
 * back, so a test that raises them has to lower them again.
 */
using Skidvale.Game.Tests.Ui.General;
using Skidvale.Localisation;
using Skidvale.Progression;

namespace Skidvale.Game.Tests.Progression.Reward;

public sealed class UserInfoUITests
{
    private sealed class Screen : IDisposable
    {
        public readonly InterfaceFixture Game;
        public UserInfoUI Header = null!;

        public Screen(UserInfoUI_Type type = UserInfoUI_Type.All)
        {
            // The header is created inside the fixture's callback because it needs the world's
            // canvas; type decides which groups it may show.
            Game = new InterfaceFixture(world =>
            {
                var canvas = Skidvale.Content.Ui.UiFactory.Canvas(world, "Menu Canvas");
                Header = UserInfoUiFactory.Build(canvas.RectTransform, type);
            });
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English, 999L, 7L, "999", "7")]
    [InlineData(SystemLanguage.English, 1_500L, 1_000L, "1.5K", "1K")]
    [InlineData(SystemLanguage.English, 2_500_000_000L, 3_500_000L, "2.5B", "3.5M")]
    [InlineData(SystemLanguage.Korean, 1_500L, 25L, "1.5천", "25")]
    [InlineData(SystemLanguage.German, 4_200_000L, 12_000L, "4.2 Mio.", "12 Tsd.")]
    public void Coins_and_gems_show_in_short_form_with_the_language_unit_word(SystemLanguage language, long coins, long gems, string coinText, string gemText)
    {
        using var s = new Screen();
        var profile = s.Game.Manager.UserInfoData;
        profile.userCoin = coins;
        profile.userGem = gems;
        // The language change re-translates and the header redraws on it.
        LanguageManager.Instance.SystemLanguage = language;
        Assert.Equal(coinText, s.Header.userCoinText!.Value);
        Assert.Equal(gemText, s.Header.userGemText!.Value);
    }

    [Fact]
    public void The_experience_bar_fills_between_the_two_level_thresholds_and_shows_full_past_the_table()
    {
        using var s = new Screen();
        var manager = s.Game.Manager;
        var sheet = manager.SheetData!;
        var profile = manager.UserInfoData;
        // At level 2 the bar runs from the level 1 threshold to the level 2 threshold, so the
        // experience counts from e1, not from zero.
        var e1 = sheet.GetUserLevelSheetData(1).userExperience;
        var e2 = sheet.GetUserLevelSheetData(2).userExperience;
        profile.userLevel = 2;
        profile.userExperience = e1 + (e2 - e1) / 2;
        UserInfoUI.Init();
        // The expected fill is worked out again instead of being written as 0.5, because the
        // halving above rounds down. With thresholds of 100 and 201 the experience is 150 and the
        // fill 50 / 101, about 0.495.
        Assert.Equal((profile.userExperience - e1) / (float)(e2 - e1), s.Header.userExImage!.FillAmount, 3);
        Assert.Equal("2", s.Header.userLevelText!.Value);

        // Level 1 has no row below it, so its bar has to start at zero experience.
        profile.userLevel = 1;
        profile.userExperience = 0;
        UserInfoUI.Init();
        Assert.Equal(0f, s.Header.userExImage.FillAmount);

        // Five levels past the last row there are no thresholds to divide by. Experience is still
        // 0 here, so the full bar comes from the level alone.
        profile.userLevel = sheet.UserLevelSheet.dataArray.Count + 5;
        UserInfoUI.Init();
        Assert.Equal(1f, s.Header.userExImage.FillAmount);
    }

    [Fact]
    public void A_changed_field_pulses_up_and_back()
    {
        using var s = new Screen();
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        // Four more steps of a sixtieth complete the 0.075 s rise (its first step ran at once).
        s.Game.Host.Frames(4);
        // Five steps of a sixtieth make about 0.083 s, just past the rise, so the scale is at its
        // peak of 1.25. The gem text stays at 1 because only the coin field was named.
        Assert.Equal(1.25f, s.Header.userCoinText!.Transform.LocalScale.X, 2);
        Assert.Equal(1f, s.Header.userGemText!.Transform.LocalScale.X);
        s.Game.Host.Seconds(0.09f);
        Assert.Equal(1f, s.Header.userCoinText.Transform.LocalScale.X);
    }

    [Fact]
    public void Updates_hold_while_suspended_or_while_a_reward_waits()
    {
        using var s = new Screen();
        var profile = s.Game.Manager.UserInfoData;
        var shown = s.Header.userCoinText!.Value;
        profile.userCoin += 5000;
        UserInfoUI.IsPause = true;
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        Assert.Equal(shown, s.Header.userCoinText.Value);
        // The pause is lifted before the reward flag is raised, so that the second check proves
        // the flag holds the header on its own.
        UserInfoUI.IsPause = false;
        s.Game.Manager.IsReceivingReward = true;
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        Assert.Equal(shown, s.Header.userCoinText.Value);
        s.Game.Manager.IsReceivingReward = false;
        // The coins do not change again before this call. An update that was held is not lost, it
        // shows at the next redraw once both holds are gone.
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        Assert.NotEqual(shown, s.Header.userCoinText.Value);
    }

    [Fact]
    public void A_header_without_a_level_never_shows_the_level_group()
    {
        using var s = new Screen(UserInfoUI_Type.NonLevel);
        Assert.False(s.Header.levelGroup!.ActiveSelf);
        s.Header.IsActive(false);
        Assert.False(s.Header.coinGroup!.ActiveSelf);
        // Showing the header again must bring back only the groups its type has, so the level
        // group stays off while coins and gems return.
        s.Header.IsActive(true);
        Assert.False(s.Header.levelGroup.ActiveSelf);
        Assert.True(s.Header.coinGroup.ActiveSelf);
        Assert.True(s.Header.gemGroup!.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_header_no_longer_listens()
    {
        using var s = new Screen();
        // The text is fetched before the header is destroyed, so that its last value can still be
        // read afterwards.
        var text = s.Header.userCoinText!;
        var shown = text.Value;
        Skidvale.Runtime.Scene.SceneObject.DestroyImmediate(s.Header.SceneObject);
        s.Game.Manager.UserInfoData.userCoin += 123456;
        // Both ways to a redraw are tried, the static Init and the language change. A listener
        // left on either would write the new total into the old text.
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        LanguageManager.Instance.SystemLanguage = SystemLanguage.French;
        Assert.Equal(shown, text.Value);
    }
}
