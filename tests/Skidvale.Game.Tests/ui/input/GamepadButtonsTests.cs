using Skidvale.Core;
using Skidvale.Game.Tests.Content.Scenes;
using Skidvale.Run;
using Skidvale.Runtime.Input;

namespace Skidvale.Game.Tests.Ui.Input;

public sealed class GamepadButtonsTests
{
    [Fact]
    public void Start_pauses_a_run_the_south_button_resumes_it_and_east_is_the_back_key()
    {
        using var scene = new GameSceneTests.Driving();
        var host = scene.Host;
        host.Seconds(1f);
        var manager = GameManager.Instance;
        // Outside a run Start does nothing.
        host.PressKey(Key.PadStart);
        Assert.False(manager.IsPausing);

        scene.Find<MenuUI>().OnClick_PlayDriving();
        Assert.True(host.RunUntil(() => InGameManager.IsPlaying, 2f));
        host.Frames(10);
        host.PressKey(Key.PadStart);
        Assert.True(manager.IsPausing);
        // With the pause screen over the drive the south button is no longer the finger: it presses the screen.
        host.Frame();
        host.PressKey(Key.PadSouth);
        host.Frames(3);
        Assert.False(manager.IsPausing);
        Assert.True(InGameManager.IsPlaying);

        // East is the back key: during a run it pauses as Esc does.
        host.PressKey(Key.PadEast);
        Assert.True(manager.IsPausing);
    }
}
