/*
 * Checks the banner that slides in for a short message, rests for a second and slides out again.
 * The tests raise alerts on the interface layer, step the host's time and read position, opacity
 * and active state from alertInfo. They also check how an alert behaves towards a second alert,
 * other tweens on the same layer and a paused game.
 */
using Skidvale.Data;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Ui.General;

public sealed class AlertTests
{
    [Fact]
    public void An_alert_drops_in_with_its_chime_waits_a_second_and_leaves()
    {
        using var f = new InterfaceFixture();
        var info = f.Layer.alertInfo!;
        var window = info.window!;

        f.Layer.AlertAppear(GeneralUIType.Alert_LackCoin);
        Assert.Equal("ad_button_alert", AudioManager.Instance.GetAudioType(AudioType.SoundEffect_Two).Clip?.Name);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal("Not enough coins!", info.alertText!.Value);
        // The slide's first step runs at once: the banner starts at the top edge and is just under way.
        Assert.InRange(window.AnchoredPosition.Y, info.startY * 0.8f, info.startY);

        // waitTime is used here as the length of one slide, in as well as out; the extra 0.05
        // seconds allow for frame steps.
        f.Host.Seconds(info.waitTime + 0.05f);
        Assert.Equal(0f, window.AnchoredPosition.Y, 0.01f);
        Assert.Equal(1f, info.background!.Alpha, 0.01f);
        Assert.Equal(1f, info.alertText.Alpha, 0.01f);

        // Still resting just before the second is up.
        f.Host.Seconds(0.9f);
        Assert.Equal(0f, window.AnchoredPosition.Y, 0.01f);
        // The rest ends 0.05 seconds into this step, and the remainder covers the slide out with a
        // small margin.
        f.Host.Seconds(0.1f + info.waitTime + 0.05f);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(info.endY, window.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_second_alert_replaces_the_text_and_restarts_from_the_top()
    {
        using var f = new InterfaceFixture();
        var info = f.Layer.alertInfo!;
        var window = info.window!;
        f.Layer.AlertAppear(GeneralUIType.Alert_LackCoin);
        f.Host.Seconds(1f);

        f.Layer.AlertAppear(GeneralUIType.Alert_SlotFull);
        Assert.Equal("Your garage is full!", info.alertText!.Value);
        Assert.InRange(window.AnchoredPosition.Y, info.startY * 0.8f, info.startY);
        // The fade has to start over too; a banner that kept the first alert's opacity would still
        // be near 1.
        Assert.InRange(info.background!.Alpha, 0f, 0.2f);

        // The first banner's leave time passes; the second keeps its full stay.
        f.Host.Seconds(1f);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(0f, window.AnchoredPosition.Y, 0.01f);
        // Two seconds after the second alert the banner must be gone. That holds only while both
        // slides together fit into one second beside the rest.
        f.Host.Seconds(1f);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_alert_leaves_other_tweens_on_the_layer_running()
    {
        using var f = new InterfaceFixture();
        var value = 0f;
        f.Layer.StartTask(Util_Coroutine.Tween.TweenValue.TweenFloat(0f, 1f, 0.5f, v => value = v));
        f.Host.Frames(3);
        f.Layer.AlertAppear(GeneralUIType.Alert_Already);
        // The tween has had more than its 0.5 seconds by now. Had the alert stopped every task on
        // the layer, the value would have stuck partway.
        f.Host.Seconds(0.6f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_paused_game_holds_the_banner_still()
    {
        using var f = new InterfaceFixture();
        var window = f.Layer.alertInfo!.window!;
        f.Layer.AlertAppear(GeneralUIType.Alert_LackGem);
        f.Host.Frames(5);
        var y = window.AnchoredPosition.Y;
        f.Layer.PauseActive(true);
        // Three seconds is about the time a whole alert needs, so a banner that ignored the pause
        // would have moved or left.
        f.Host.Seconds(3f);
        Assert.Equal(y, window.AnchoredPosition.Y);
        Assert.True(window.SceneObject.ActiveSelf);
    }
}
