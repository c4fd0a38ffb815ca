using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class WindowStateTests
{
    private static readonly ScreenArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, -200, 1440, 2560)];

    [Fact]
    public void A_stored_window_comes_back_as_it_was_left_after_a_restart()
    {
        using var dir = new TempFolder();
        new WindowState(600, 1066, 2100, 40, FullScreen: true).Save(new SettingsStore(dir.Path));

        var restored = WindowState.Load(new SettingsStore(dir.Path))!.FitTo(TwoMonitors);
        Assert.Equal(new WindowState(600, 1066, 2100, 40, true), restored);
        Assert.Null(WindowState.Load(new SettingsStore(Path.Combine(dir.Path, "fresh"))));
    }

    public static TheoryData<WindowState, WindowState> Placements => new()
    {
        // Left on a monitor that is gone: the size stays, the window opens centred.
        { new WindowState(540, 960, 5000, 300, false), new WindowState(540, 960, null, null, false) },
        { new WindowState(540, 960, -3000, -3000, false), new WindowState(540, 960, null, null, false) },
        // Only its title strip needs to be on a monitor, so a window hanging off an edge is kept where it was.
        { new WindowState(540, 960, -200, 100, false), new WindowState(540, 960, -200, 100, false) },
        // Too small or larger than any monitor: clamped.
        { new WindowState(10, 10, 100, 100, false), new WindowState(270, 480, 100, 100, false) },
        { new WindowState(9000, 9000, 0, 0, true), new WindowState(1920, 2560, 0, 0, true) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_stored_place_is_kept_only_on_a_visible_monitor(WindowState stored, WindowState expected) =>
        Assert.Equal(expected, stored.FitTo(TwoMonitors));
}
