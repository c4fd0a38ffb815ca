/*
 * Checks how GameSettings turns stored texts into typed values and which defaults it gives when a
 * key is absent or unreadable. GameSettings is static and reads the current SettingsStore, so each
 * test first opens a ProfileFolder, which puts a store over a new folder in place. Values go in
 * either through the typed setters or as raw text through the store, the latter for texts the
 * setters would not write.
 */
using Skidvale.Profile;
using Skidvale.Runtime.Platform;
using Keys = Skidvale.Core.ConstValue.SettingsKeys;

namespace Skidvale.Game.Tests.Profile;

public class GameSettingsTests
{
    [Fact]
    public void Absent_keys_read_their_table_defaults()
    {
        using var folder = new ProfileFolder();
        var now = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1f, GameSettings.Music);
        Assert.Equal(1f, GameSettings.SoundEffect);
        Assert.True(GameSettings.Haptic);
        Assert.Equal(DeviceLanguage.Detect(), GameSettings.Language);
        Assert.Equal(0, GameSettings.ShowTutorialDriving);
        Assert.Equal(0, GameSettings.ShowTutorialMerge);
        Assert.Equal(DateTime.MinValue, GameSettings.TimeToGetSpBox);
        // With no quit time stored, the caller's own time comes back, so the time away works out
        // as zero.
        Assert.Equal(now, GameSettings.GetTimeAtOfflineQuit(now));
        Assert.Equal(0d, GameSettings.IncreaseCoin);
        Assert.False(GameSettings.TryGetCounter(Keys.IncreasePlayRacingCount, out _));
        Assert.False(GameSettings.TryGetFlag(Keys.IsCompleteDrifts_100, out _));
    }

    [Fact]
    public void Values_are_stored_under_the_key_texts_in_their_stored_types()
    {
        using var folder = new ProfileFolder();
        GameSettings.Haptic = false;
        // The property is a double but the store is read back as a float; 12.5 is exact in both,
        // so the comparison below needs no tolerance.
        GameSettings.IncreaseCoin = 12.5;
        GameSettings.SetTimeAtOfflineQuit(new DateTime(2026, 12, 23, 7, 0, 0, DateTimeKind.Utc));
        GameSettings.SetFlag(Keys.IsAccomplishDrift_300, true);
        GameSettings.SetCounter(Keys.IncreaseCompleteDriftsCount, 42);

        // No save call comes before this, so the setters themselves must have put the values on
        // disk.
        var store = new SettingsStore(folder.Path);   // what the next start reads
        Assert.Equal("False", store.GetString("Vibration"));
        Assert.Equal(12.5f, store.GetFloat("IncreaseCoin"));
        Assert.Equal("2026-12-23T07:00:00Z", store.GetString("TimeAtOffline_Quit"));
        Assert.Equal("True", store.GetString("IsAccomplishDrift_300"));
        Assert.True(GameSettings.TryGetCounter(Keys.IncreaseCompleteDriftsCount, out var count));
        Assert.Equal(42, count);
    }

    /// <summary>
    /// The default is true, so only the "false" row proves that the stored text is used; " TRUE "
    /// must be accepted or fall back, with the same result.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData(" TRUE ", true)]
    [InlineData("yes", true)]      // unreadable: the default
    [InlineData("", true)]
    public void Haptic_text_is_read_without_regard_to_case(string stored, bool expected)
    {
        using var folder = new ProfileFolder();
        SettingsStore.Current.SetString(Keys.Haptic, stored);
        Assert.Equal(expected, GameSettings.Haptic);
    }

    [Fact]
    public void An_unreadable_quit_time_counts_as_now()
    {
        using var folder = new ProfileFolder();
        SettingsStore.Current.SetString(Keys.TimeAtOffline_Quit, "garbage");
        var now = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal(now, GameSettings.GetTimeAtOfflineQuit(now));
    }
}
