/*
 * Opens the settings from the driving menu and taps the three desktop switches with real pointer
 * input. Each tap has to flip its DesktopSettings value from the starting state checked first, and
 * the text size must also change on a label that was on screen before the tap.
 */
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Social;

namespace Skidvale.Game.Tests.Content.Menu;

public sealed class DesktopSwitchTests
{
    [Fact]
    public void The_settings_switches_flip_the_desktop_choices_at_once_and_keep_them()
    {
        using var f = new DailyMenuFixture();
        f.Open(SceneType.Game);
        f.Tap(f.Named("Text_Settings Round Button"));
        f.Host.Seconds(1f);
        Assert.True(f.Find<SettingUI>().SceneObject.ActiveSelf);
        var play = f.Named("Text_Play").GetComponent<Text>()!;
        Assert.True(DesktopSettings.MuteInBackground);
        Assert.False(DesktopSettings.LargerText);
        Assert.False(DesktopSettings.CalmScreen);
        // Measured before any tap, as the reference for both the growth and the return.
        var size = play.ResolvedFontSize;

        f.Tap(f.Named("Text_MuteInBackground Switch"));
        f.Tap(f.Named("Text_LargerText Switch"));
        f.Tap(f.Named("Text_CalmScreen Switch"));
        Assert.False(DesktopSettings.MuteInBackground);
        Assert.True(DesktopSettings.LargerText);
        Assert.True(DesktopSettings.CalmScreen);
        // Larger text reaches texts already on screen.
        Assert.True(play.ResolvedFontSize > size, $"{play.ResolvedFontSize} after {size}");

        // A second tap must restore the exact size, so the scaling may not accumulate.
        f.Tap(f.Named("Text_LargerText Switch"));
        Assert.Equal(size, play.ResolvedFontSize);
    }
}
