/*
 * Checks that a saved JSON file survives interrupted writes, damage and deletion. The tests drive
 * JsonFile in a fresh TempFolder and judge it by the values read back and by the names left in the
 * folder. Up to four kinds of file sit side by side there: the main file, a .bak copy of the
 * previous write, a .tmp file used while writing, and .corrupt- files that a read has moved out of
 * the way.
 */
using System.Text.Json;
using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class JsonFileTests
{
    /// <summary>
    /// Holds its data in public fields, not properties, so these tests pass only while JsonFile
    /// serialises fields.
    /// </summary>
    private sealed class Record
    {
        public int coins;
        public List<int> slots = new();
    }

    /// <summary>
    /// Serves as the validity check handed to TryReadText: a parse error becomes false instead of
    /// escaping. It asks only for well-formed JSON, so the text null would pass here.
    /// </summary>
    private static bool IsJson(string text)
    {
        try { using var _ = JsonDocument.Parse(text); return true; }
        catch (JsonException) { return false; }
    }

    [Fact]
    public void Writes_replace_the_file_and_keep_the_previous_copy()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.json");
        JsonFile.Write(path, new Record { coins = 1 });
        Assert.Equal(new[] { "save.json" }, dir.Names());
        // The second write turns the first file into the backup, so .bak must hold coins = 1 while
        // the main file holds 2.
        JsonFile.Write(path, new Record { coins = 2 });
        Assert.Equal(new[] { "save.json", "save.json.bak" }, dir.Names());
        Assert.True(JsonFile.TryRead<Record>(path, out var now));
        Assert.Equal(2, now.coins);
        Assert.True(JsonFile.TryRead<Record>(path + ".bak", out var before));
        Assert.Equal(1, before.coins);
    }

    [Fact]
    public void A_write_killed_before_the_replace_leaves_the_last_complete_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.json");
        JsonFile.Write(path, new Record { coins = 7, slots = { 1, 2 } });
        // The process died while writing the temporary file.
        File.WriteAllText(path + ".tmp", "{\"coins\": 9, \"slo");

        Assert.True(JsonFile.TryRead<Record>(path, out var read));
        Assert.Equal(7, read.coins);

        // The next save overwrites the torn temporary file.
        JsonFile.Write(path, new Record { coins = 8 });
        Assert.True(JsonFile.TryRead<Record>(path, out read));
        Assert.Equal(8, read.coins);
        Assert.DoesNotContain("save.json.tmp", dir.Names());
    }

    /// <summary>
    /// Two writes put 5 in the backup and 6 in the main file, which is then overwritten with the
    /// broken text. Reading 5 therefore proves that the backup answered. The text null is valid
    /// JSON but yields no record, so it counts as broken too.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": 12, \"slots\": [1, 2")]   // cut short
    [InlineData("")]                                 // emptied
    [InlineData("\0\0\0\0\0\0")]                     // zero-filled block after a power loss
    [InlineData("null")]
    public void A_broken_main_file_is_moved_aside_and_the_backup_is_read(string broken)
    {
        using var dir = new TempFolder();
        var path = dir.File("save.json");
        JsonFile.Write(path, new Record { coins = 5 });
        JsonFile.Write(path, new Record { coins = 6 });
        File.WriteAllText(path, broken);

        Assert.True(JsonFile.TryRead<Record>(path, out var read));
        Assert.Equal(5, read.coins);
        var names = dir.Names();
        // The read does not copy the backup into place: the main name stays free until the next
        // write.
        Assert.DoesNotContain("save.json", names);
        var corrupt = Assert.Single(names, n => n.StartsWith("save.json.corrupt-"));
        Assert.Matches(@"^save\.json\.corrupt-\d{8}T\d{6}Z$", corrupt);
        Assert.Equal(broken, File.ReadAllText(dir.File(corrupt)));
    }

    [Fact]
    public void Invalid_bytes_are_a_broken_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.txt");
        JsonFile.WriteText(path, "{\"a\":1}");
        JsonFile.WriteText(path, "{\"a\":2}");
        // 0xC3 opens a two-byte UTF-8 sequence that never ends, so the file cannot be decoded as
        // strict UTF-8.
        File.WriteAllBytes(path, new byte[] { 0x7B, 0x22, 0xC3 });
        Assert.True(JsonFile.TryReadText(path, IsJson, out var text));
        Assert.Equal("{\"a\":1}", text);
    }

    [Fact]
    public void Unrecoverable_or_missing_files_read_as_absent()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.json");
        Assert.False(JsonFile.TryRead<Record>(path, out _));

        File.WriteAllText(path, "garbage");
        File.WriteAllText(path + ".bak", "also garbage");
        Assert.False(JsonFile.TryRead<Record>(path, out _));
        // Both files are set aside under different names, even when they are moved within the same
        // second.
        Assert.Equal(2, dir.Names().Count(n => n.Contains(".corrupt-")));

        // After a corrupt main file the next save starts over cleanly.
        JsonFile.Write(path, new Record { coins = 3 });
        Assert.True(JsonFile.TryRead<Record>(path, out var read));
        Assert.Equal(3, read.coins);
    }

    [Fact]
    public void A_deleted_file_does_not_come_back_from_its_backup()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.json");
        JsonFile.Write(path, new Record { coins = 1 });
        JsonFile.Write(path, new Record { coins = 2 });
        // Were the backup left behind, the read below would fall back to it and bring coins = 1
        // back.
        JsonFile.Delete(path);
        Assert.Empty(dir.Names());
        Assert.False(JsonFile.TryRead<Record>(path, out _));
        // Deleting what is already gone must not throw.
        JsonFile.Delete(path);
    }
}
