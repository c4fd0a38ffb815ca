using Skidvale.Core;
using Skidvale.Game.Tests.Run.Tutorial;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Ui.Input;

/// <summary>A first session played without the mouse: the keyboard alone, or the gamepad alone.</summary>
public sealed class KeysOnlySessionTests
{
    public sealed record Pad(Key Finger, Key Confirm, Key Next);

    public static TheoryData<string, Key, Key> Inputs => new()
    {
        { "keyboard", Key.Space, Key.Tab },
        { "gamepad", Key.PadSouth, Key.PadRight },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Both_lessons_a_run_and_the_result_screen_play_through_without_the_pointer(string device, Key finger, Key next)
    {
        using var t = new TutorialFixture { FingerKey = finger };
        var host = t.Host;
        var pointerAt = host.PointerPosition;

        host.PressKey(finger);
        Assert.True(t.Tutorial.IsStarted, device);
        t.Drive(() => t.Tutorial.RewardUIScript!.IsShowing);
        Assert.Equal(3, InGameManager.TotalDrift);
        host.Seconds(0.5f);
        host.PressKey(finger);
        Assert.True(host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 5f), device);
        Assert.Equal(t.StartCoins + TutorialManager.Tutorial_Coin, t.Profile.userCoin);

        // The garage's lesson: the guard leaves one thing to press at a time, so the focus is always on it; the drag
        // is a press on one van, a step to the other and a press there.
        host.Seconds(1.5f);
        Assert.True(t.Manager.IsMergeTutorial, "the garage's lesson did not start");
        var board = host.World.FindObjectOfType<Skidvale.Garage.MergeUI>()!;
        var trail = "";
        for (var i = 0; i < 40 && t.Manager.IsMergeTutorial; i++)
        {
            if (board.IsKeyCarrying)
            {
                host.PressKey(next);
                host.Frame();
            }
            host.PressKey(finger);
            host.Seconds(1.2f);
            trail += $" {Skidvale.Ui.General.GeneralUI.Instance.CurrentStep}:{host.World.Ui.FocusedButton?.SceneObject.Name}";
        }
        Assert.False(t.Manager.IsMergeTutorial, "the garage's lesson did not finish with keys alone" + trail);
        Assert.Equal(1, Skidvale.Profile.GameSettings.ShowTutorialMerge);
        Assert.Equal(2, t.Profile.userMergeLevel);

        // The lesson ends with a short sponsor break; then the keys walk the focus to the drive button and press it.
        Assert.True(host.RunUntil(() => !Skidvale.Services.Ads.AdsUtility.IsShowingAd, 15f), "the sponsor break did not end");
        host.Seconds(1f);
        Assert.True(FocusOnto(host, next, "Drive"), "no focus reached the drive button");
        host.PressKey(finger);
        Assert.True(host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Game, 5f), device);

        // The menu: the arrival gift's popup takes the first press (its button has the focus), PLAY the next.
        host.Seconds(1.5f);
        for (var i = 0; i < 4 && !InGameManager.IsPlaying; i++)
        {
            host.PressKey(finger);
            host.Seconds(1f);
        }
        Assert.True(InGameManager.IsPlaying, device);
        // Untouched, the van leaves the road at the first corner; the result screen's main button collects.
        Assert.True(host.RunUntil(() => !InGameManager.IsPlaying, 30f));
        var result = host.World.FindObjectOfType<ResultUI>()!;
        Assert.True(host.RunUntil(() => host.World.Ui.FocusCandidates().Count > 0 && result.SceneObject.ActiveInHierarchy, 10f));
        host.Seconds(3f);
        var before = t.Profile.userCoin;
        // Keys were used before, so the focus moved onto the new screen's main button by itself.
        Assert.True(host.World.Ui.FocusVisible);
        var main = host.World.Ui.FocusedButton;
        Assert.True(main?.IsMainButton, $"the focus is on {main?.SceneObject.Name}, not the result screen's main button");
        host.PressKey(finger);
        // Without a drift the main button plays again (back to the menu); with one it collects and leads to the garage.
        Assert.True(host.RunUntil(() => t.Manager.gameStep == GameStep.Menu || SceneLoader.CurrentScene == SceneType.Inventory, 8f),
            $"pressing {main!.SceneObject.Name} did nothing");
        Assert.True(t.Profile.userCoin >= before);
        Assert.Equal(pointerAt, host.PointerPosition);
    }

    // Shows the focus, then steps it on until it lands on a button whose name holds the text.
    private static bool FocusOnto(HeadlessHost host, Key next, string name)
    {
        for (var i = 0; i < 20; i++)
        {
            if (host.World.Ui.FocusedButton?.SceneObject.Name.Contains(name) == true) return true;
            host.PressKey(next);
            host.Frame();
        }
        return host.World.Ui.FocusedButton?.SceneObject.Name.Contains(name) == true;
    }
}
