/*
 * Exercises pausing in a started game by direct call, by the back key and by a system suspension.
 * The outcome is read from the manager's flag, the clock's time scale and the panel's active
 * state, which have to change together. Each test has its own InterfaceFixture, whose disposal
 * resets the static run and ad flags set here.
 */
using System.Numerics;
using Skidvale.Run;
using Skidvale.Runtime.Input;
using Skidvale.Services.Ads;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Ui.General;

public sealed class PauseScreenTests
{
    [Fact]
    public void Pause_stops_time_and_sound_and_a_tap_resumes()
    {
        using var f = new InterfaceFixture();
        var music = AudioManager.Instance.GetAudioType(AudioType.BackgroundMusic);
        // Music has to be playing first, so that the pause has a track to hold and the tap one to
        // release.
        AudioManager.Instance.Play(AudioType.BackgroundMusic, "ad_bgm_main", true);
        InGameManager.IsPlaying = true;

        f.Layer.PauseActive(true);
        var panel = f.Layer.pausePanel!;
        Assert.True(f.Manager.IsPausing);
        Assert.Equal(0f, f.World.Clock.TimeScale);
        Assert.True(panel.panel!.ActiveSelf);
        Assert.Equal("PAUSED", panel.texts[0].Value);
        Assert.Equal("Tap to continue", panel.texts[1].Value);
        Assert.True(music.IsPaused);

        // The whole screen is the button: a tap anywhere goes back to the run.
        f.Host.Tap(new Vector2(200, 300));
        Assert.False(f.Manager.IsPausing);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        Assert.False(panel.panel.ActiveSelf);
        Assert.False(music.IsPaused);
    }

    [Fact]
    public void Pause_is_refused_while_a_tutorial_holds_the_game()
    {
        using var f = new InterfaceFixture();
        f.Manager.IsPlayingTutorial = true;
        f.Layer.PauseActive(true);
        Assert.False(f.Manager.IsPausing);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        Assert.False(f.Layer.pausePanel!.panel!.ActiveSelf);
    }

    /// <summary>
    /// Rows read playing, ad, paused, raised. Only the first expects the panel; each other row
    /// breaks one of its three conditions.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void Back_key_raises_pause_only_during_a_run_with_no_ad_and_no_pause(bool playing, bool ad, bool paused, bool raised)
    {
        using var f = new InterfaceFixture();
        InGameManager.IsPlaying = playing;
        AdsUtility.IsShowingAd = ad;
        // Only the flag is set, not PauseActive, so the panel is still hidden and time still runs
        // at 1. In the fourth row a hidden panel therefore proves that the key was ignored.
        f.Manager.IsPausing = paused;

        f.Host.PressKey(Key.Back);

        Assert.Equal(raised, f.Layer.pausePanel!.panel!.ActiveSelf);
        Assert.Equal(raised ? 0f : 1f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void System_suspension_during_a_run_raises_pause_and_coming_back_keeps_it()
    {
        using var f = new InterfaceFixture();
        InGameManager.IsPlaying = true;
        f.World.NotifyApplicationPause(true);
        Assert.True(f.Manager.IsPausing);
        f.World.NotifyApplicationPause(false);
        // Three frames pass after the return, so a resume that came a little late would be caught
        // too.
        f.Host.Frames(3);
        Assert.True(f.Manager.IsPausing);
        Assert.True(f.Layer.pausePanel!.panel!.ActiveSelf);
    }

    [Fact]
    public void System_suspension_outside_a_run_leaves_the_game_running()
    {
        using var f = new InterfaceFixture();
        f.World.NotifyApplicationPause(true);
        Assert.False(f.Manager.IsPausing);
        Assert.Equal(1f, f.World.Clock.TimeScale);
    }
}
