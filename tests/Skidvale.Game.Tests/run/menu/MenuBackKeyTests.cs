/*
 * Checks what the back key does in the garage and game menus, and how the garage menu leaves for
 * the road. Each test starts from a profile whose daily gift is already paid, opens a menu scene
 * through the fixture, and then presses keys, taps or calls the menu's handlers. The key toggles
 * the exit confirmation while the menu is in charge, raises the pause screen once a run has
 * started, and opens no confirmation while another part holds the game.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Ads;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Run.Menu;

public sealed class MenuBackKeyTests
{
    // A gift already paid today: the menus open without a reward popup.
    private static MenuFixture WithoutGift()
    {
        var f = new MenuFixture();
        // A period started now with step 0 means that day 0 is paid. Both values must be set
        // before a scene is opened, since opening pays the gift that is due, and its popup would
        // take the back key for itself.
        f.Profile.SetData(UserDataField.VipGetTime, UtcTime.Format(f.Host.Clock.UtcNow));
        f.Profile.SetData(UserDataField.VipGetRewardStep, 0);
        return f;
    }

    [Theory]
    [InlineData(SceneType.Inventory)]
    [InlineData(SceneType.Game)]
    public void The_back_key_opens_the_exit_confirmation_and_pressed_again_closes_it(SceneType scene)
    {
        using var f = WithoutGift();
        f.Open(scene);
        Assert.False(f.Escape.IsOpen);
        f.Back();
        Assert.True(f.Escape.IsOpen);
        f.Host.Seconds(1f);
        f.Back();
        // Opening shows at once, but closing takes a moment, so the state is read after 0.3 s.
        f.Host.Seconds(0.3f);
        Assert.False(f.Escape.IsOpen);
        f.Back();
        Assert.True(f.Escape.IsOpen);
    }

    [Fact]
    public void Stay_closes_the_confirmation_and_quit_asks_the_host_to_close()
    {
        using var f = WithoutGift();
        f.Open(SceneType.Inventory);
        f.Back();
        f.Host.Seconds(1f);
        // The card sits a little above the middle; its Stay button is on the right, Quit on the left.
        f.Host.Tap(new Vector2(540 + 185, 960 + 20 - 200));
        f.Host.Seconds(0.3f);
        Assert.False(f.Escape.IsOpen);
        Assert.False(f.Host.World.QuitRequested);

        f.Back();
        f.Host.Seconds(1f);
        f.Host.Tap(new Vector2(540 - 185, 960 + 20 - 200));
        Assert.True(f.Host.World.QuitRequested);
    }

    [Theory]
    [InlineData("ad")]
    [InlineData("pause")]
    [InlineData("driving lesson")]
    [InlineData("merge lesson")]
    public void The_back_key_opens_nothing_while_something_else_holds_the_game(string holder)
    {
        using var f = WithoutGift();
        f.Open(SceneType.Inventory);
        // The flag is set after the menu has opened normally, so it affects just the key press.
        // There is no default case: a misspelt holder would set nothing, the confirmation would
        // open and the test would fail.
        switch (holder)
        {
            case "ad": AdsUtility.IsShowingAd = true; break;
            case "pause": f.Manager.IsPausing = true; break;
            case "driving lesson": f.Manager.IsPlayingTutorial = true; break;
            case "merge lesson": f.Manager.IsMergeTutorial = true; break;
        }
        f.Back();
        f.Host.Seconds(0.5f);
        Assert.False(f.Escape.IsOpen);
    }

    [Fact]
    public void After_a_run_started_the_back_key_raises_the_pause_screen_instead()
    {
        using var f = WithoutGift();
        f.Open(SceneType.Game);
        // Once the run has started the scene is still the same, but the key now belongs to the
        // run.
        f.Menu.OnClick_PlayDriving();
        f.Host.Seconds(0.6f);
        f.Back();
        Assert.True(f.Manager.IsPausing);
        Assert.True(GeneralUI.Instance.pausePanel!.panel!.ActiveSelf);
        Assert.False(f.Escape.IsOpen);
    }

    [Fact]
    public void Drive_slides_the_garage_menu_out_and_opens_the_road()
    {
        using var f = WithoutGift();
        f.Open(SceneType.Inventory);
        // Kept in a local because f.Menu searches the world on each use and would find the new
        // scene's menu after the load. The old one is needed below for its final panel positions.
        var menu = f.Menu;
        Assert.Equal(MenuUI.PanelShift, menu.left!.AnchoredPosition.X, 2);
        Assert.Equal(-MenuUI.PanelShift, menu.right!.AnchoredPosition.X, 2);
        Assert.Equal(0f, menu.top!.AnchoredPosition.Y, 2);
        Assert.Equal(GameStep.InventoryMenu, f.Manager.gameStep);

        menu.OnClick_SceneLoad((int)SceneType.Game);
        // Leaving: the back key is no longer the menu's.
        f.Back();
        Assert.False(f.Escape.IsOpen);
        // The scene changes after the slide, so the load is awaited for up to a second.
        Assert.True(f.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Game, 1f));
        Assert.Equal(0f, menu.left.AnchoredPosition.X, 2);
        Assert.Equal(MenuUI.PanelShift, menu.top.AnchoredPosition.Y, 2);
        f.Host.Frames(2);
        Assert.Equal(GameStep.Menu, f.Manager.gameStep);
    }
}
