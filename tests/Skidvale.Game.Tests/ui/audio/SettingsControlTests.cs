/*
 * Checks that the settings controls start from the stored values and that using them changes the
 * icon, the live game state and the store together. Sliders are built by MakeSlider and the haptic
 * toggle is assembled inside its own test, both over AudioFixture, which writes the settings
 * before the world exists. The last test covers the small component that plays a sound for an
 * animation.
 */
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Ui.Audio;

public class SettingsControlTests
{
    /// <summary>
    /// The two sprites have the same content and are told apart by reference, so the tests compare
    /// them with Assert.Same.
    /// </summary>
    private static readonly Sprite On = new("on", 1, 1, new byte[4]);
    private static readonly Sprite Off = new("off", 1, 1, new byte[4]);

    private static (ChangeSlider control, Slider slider, Image icon) MakeSlider(AudioFixture f, ChangeSliderType type)
    {
        var obj = new SceneObject(f.Host.World, "slider", ui: true);
        var slider = obj.AddComponent<Slider>();
        var icon = new SceneObject(f.Host.World, "icon", ui: true).AddComponent<Image>();
        var control = obj.AddComponent<ChangeSlider>(c =>
        {
            // The references are assigned in the AddComponent callback because the tests expect
            // the slider and icon to show the stored value with no frame run in between.
            c.type = type;
            c.slider = slider;
            c.icon = icon;
            c.iconSprites = new AbleSprite { enable = On, disable = Off };
        });
        return (control, slider, icon);
    }

    [Theory]
    [InlineData(ChangeSliderType.Music, "Music")]
    [InlineData(ChangeSliderType.SoundEffect, "SoundEffect")]
    public void A_volume_slider_at_zero_shows_disabled_and_any_positive_value_enabled(ChangeSliderType type, string key)
    {
        using var f = new AudioFixture(s => s.SetFloat(key, 0f));
        var (control, slider, icon) = MakeSlider(f, type);
        float Volume() => type == ChangeSliderType.Music ? f.Audio.Music_Volume : f.Audio.SoundEffect_Volume;
        Assert.Equal(0f, slider.Value);
        Assert.Same(Off, icon.Sprite);
        Assert.False(control.isEnable);
        Assert.Equal(0f, Volume());

        // A value just above zero is enough to switch the icon and flag to enabled; there is no
        // higher threshold.
        slider.Value = 0.05f;
        Assert.Same(On, icon.Sprite);
        Assert.True(control.isEnable);
        Assert.Equal(0.05f, Volume());
        Assert.Equal(0.05f, SettingsStore.Current.GetFloat(key, -1f));
        // A second store opened on the same folder has to read the value from disk, which shows
        // that the change was saved and not only held in memory. The default of -1 would reveal a
        // missing key.
        Assert.Equal(0.05f, new SettingsStore(SettingsStore.Current.Folder).GetFloat(key, -1f));
    }

    /// <summary>
    /// With nothing stored, the slider must start at 1 and not at 0, or a new player would begin
    /// with the music off.
    /// </summary>
    [Fact]
    public void A_fresh_slider_starts_full_and_enabled()
    {
        using var f = new AudioFixture();
        var (_, slider, icon) = MakeSlider(f, ChangeSliderType.Music);
        Assert.Equal(1f, slider.Value);
        Assert.Same(On, icon.Sprite);
    }

    /// <summary>
    /// Of these texts only "False" turns the haptics off. Unreadable text counts as on, so the
    /// first click after "garbage" stores "False".
    /// </summary>
    [Theory]
    [InlineData("False", false)]
    [InlineData("True", true)]
    [InlineData("garbage", true)]
    public void The_haptic_toggle_starts_from_the_stored_text_and_click_flips_and_stores_it(string stored, bool expected)
    {
        using var f = new AudioFixture(s => s.SetString("Vibration", stored));
        var obj = new SceneObject(f.Host.World, "haptic", ui: true);
        var image = obj.AddComponent<Image>();
        // The button is not handed to the toggle, yet its click must reach it, so it is added to
        // the same object before the toggle.
        var button = obj.AddComponent<Button>();
        var toggle = obj.AddComponent<AcceptButton>(b =>
        {
            b.buttonImage = image;
            b.buttonSprites = new AbleSprite { enable = On, disable = Off };
        });
        Assert.Equal(expected, toggle.isEnable);
        Assert.Equal(expected, f.Game.AcceptVibration);
        Assert.Same(expected ? On : Off, image.Sprite);

        button.OnClick.Invoke();
        Assert.Equal(!expected, toggle.isEnable);
        Assert.Equal(!expected, f.Game.AcceptVibration);
        Assert.Equal(expected ? "False" : "True", SettingsStore.Current.GetString("Vibration"));
        Assert.Same(expected ? Off : On, image.Sprite);
    }

    [Fact]
    public void An_animation_sound_plays_once_on_the_first_channel()
    {
        using var f = new AudioFixture();
        var ani = new SceneObject(f.Host.World, "ani").AddComponent<AniAudio>(a => a.audioName = "short");
        ani.PlayAudio();
        var ch = f.Audio.GetAudioType(AudioType.SoundEffect_One);
        Assert.Equal("short", ch.Clip?.Name);
        Assert.False(ch.Loop);
        // Six frames are 0.3 seconds, longer than the 0.2 second clip, so a channel that does not
        // loop must have stopped.
        f.Host.Frames(6);
        Assert.False(ch.IsPlaying);
    }
}
