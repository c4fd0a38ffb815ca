/*
 * Checks the key-value settings store: typed reads and writes, defaults, conversion between types,
 * and how values reach the disk. Saves are queued to a worker, so a test that touches the file
 * directly flushes first, while one that opens a second store on the folder relies on the store to
 * see pending saves. The last test covers the process-wide SettingsStore.Current, which is static
 * and has to be put back afterwards.
 */
using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_every_write_reaches_the_file()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path);
        store.SetInt("ShowTutorialDriving", 1);
        store.SetFloat("Music", 0.25f);
        store.SetString("Language", "Korean");
        store.SetString("Quote", "a \"b\" \n c");
        // JSON has no number literal for NaN, so this value survives only if the store writes it
        // in some other form.
        store.SetFloat("Odd", float.NaN);

        // No flush comes first: a new store on the same folder must already see the saves made
        // above.
        var reopened = new SettingsStore(dir.Path);
        Assert.Equal(1, reopened.GetInt("ShowTutorialDriving"));
        Assert.Equal(0.25f, reopened.GetFloat("Music"));
        Assert.Equal("Korean", reopened.GetString("Language"));
        Assert.Equal("a \"b\" \n c", reopened.GetString("Quote"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));

        reopened.DeleteKey("Music");
        Assert.False(new SettingsStore(dir.Path).HasKey("Music"));
        reopened.DeleteAll();
        Assert.False(new SettingsStore(dir.Path).HasKey("Language"));
    }

    [Fact]
    public void Missing_keys_answer_the_default()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path);
        Assert.False(store.HasKey("Music"));
        Assert.Equal(1f, store.GetFloat("Music", 1f));
        Assert.Equal(-3, store.GetInt("Count", -3));
        Assert.Equal("true", store.GetString("Vibration", "true"));
        // Without a given default, a missing number reads as 0 and a missing string as empty text.
        Assert.Equal(0, store.GetInt("Count"));
        Assert.Equal("", store.GetString("Text"));
    }

    [Fact]
    public void A_key_holds_one_type_and_other_reads_convert_or_fall_back()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path);
        store.SetInt("k", 3);
        // Setting a float replaces the int 3 under the same key, so no stale int is left for
        // GetInt to find.
        store.SetFloat("k", 2.5f);
        Assert.Equal(2.5f, store.GetFloat("k"));
        Assert.Equal(-1, store.GetInt("k", -1));          // not a whole number
        Assert.Equal("2.5", store.GetString("k", "x"));

        store.SetFloat("whole", 4f);
        Assert.Equal(4, store.GetInt("whole"));
        // 1e20 is a whole number but far above the int limit of 2,147,483,647, so GetInt answers
        // the default and does not wrap or clamp.
        store.SetFloat("huge", 1e20f);
        Assert.Equal(-1, store.GetInt("huge", -1));

        store.SetInt("i", 7);
        Assert.Equal(7f, store.GetFloat("i"));
        Assert.Equal("7", store.GetString("i"));

        // Text is parsed as a number with the surrounding spaces ignored; text that is no number,
        // such as True below, gives the default.
        store.SetString("t", " 12 ");
        Assert.Equal(12, store.GetInt("t"));
        Assert.Equal(12f, store.GetFloat("t"));
        store.SetString("t", "True");
        Assert.Equal(5, store.GetInt("t", 5));
        Assert.Equal(5f, store.GetFloat("t", 5f));
    }

    [Fact]
    // Saves are written by a worker in order: a burst of changes ends with the last value on the disk, and a store
    // opened on the folder meanwhile reads it, never an older one.
    public void A_burst_of_saves_reaches_the_disk_in_order_and_a_reopened_store_sees_the_last()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path);
        for (var i = 1; i <= 200; i++) store.SetInt("n", i);
        Assert.Equal(200, new SettingsStore(dir.Path).GetInt("n"));
        store.SetString("last", "yes");
        SettingsStore.FlushAll();
        // The file is read directly here, past the store, so FlushAll has to come first. The match
        // includes the space after the colon and so depends on how the writer formats its JSON.
        Assert.Contains("\"last\": \"yes\"", File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void A_broken_settings_file_falls_back_to_the_previous_copy()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path);
        // The two saves are separate writes: the first holds only a, and the second pushes it into
        // the backup. That is why a comes back below and b does not.
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // The saves are written by a worker: the file breaks after they have landed.
        store.Flush();
        File.WriteAllText(store.FilePath, "{\"ints\": {\"a\": 1, \"b\"");

        var reopened = new SettingsStore(dir.Path);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void A_save_failure_keeps_values_in_memory_and_does_not_throw()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path);
        // A folder where the file should be makes every write fail.
        Directory.CreateDirectory(store.FilePath + ".tmp");
        store.SetInt("a", 9);
        Assert.Equal(9, store.GetInt("a"));
    }

    [Fact]
    public void The_process_store_follows_the_data_folder_until_a_host_sets_one()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        // The override and the current store are static, so they are restored in the finally
        // block, or later tests would use a deleted folder.
        var savedFolder = DataFolder.Override;
        try
        {
            // Setting null drops a chosen store, and the next read of Current makes one for the
            // data folder.
            SettingsStore.Current = null;
            DataFolder.Override = first.Path;
            SettingsStore.Current.SetInt("a", 1);
            // While the folder stays the same, Current hands out one instance, so callers share
            // their values.
            Assert.Same(SettingsStore.Current, SettingsStore.Current);
            DataFolder.Override = second.Path;
            Assert.False(SettingsStore.Current.HasKey("a"));
            Assert.Equal(second.Path, SettingsStore.Current.Folder);

            // A store set explicitly wins over the folder: changing the override below must not
            // replace it.
            var chosen = new SettingsStore(first.Path);
            SettingsStore.Current = chosen;
            DataFolder.Override = second.Path + "-other";
            Assert.Same(chosen, SettingsStore.Current);
        }
        finally
        {
            DataFolder.Override = savedFolder;
            SettingsStore.Current = null;
        }
    }
}
