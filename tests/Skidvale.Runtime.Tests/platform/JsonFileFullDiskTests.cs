using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class JsonFileFullDiskTests
{
    // The temporary file is made to land on /dev/full, which refuses every byte as a full disk does: the write must
    // fail as an IOException, keep the last good file and leave no temporary file behind.
    [Fact]
    public void A_write_the_disk_refuses_keeps_the_last_file_and_leaves_no_temporary_file()
    {
        if (!File.Exists("/dev/full")) return;
        using var dir = new TempFolder();
        var path = dir.File("save.json");
        JsonFile.WriteText(path, "{\"coins\": 1}");
        File.CreateSymbolicLink(path + JsonFile.TempSuffix, "/dev/full");

        Assert.ThrowsAny<IOException>(() => JsonFile.WriteText(path, "{\"coins\": 2}"));

        Assert.Equal("{\"coins\": 1}", File.ReadAllText(path));
        Assert.Equal(new[] { "save.json" }, dir.Names());
        Assert.False(File.Exists(path + JsonFile.TempSuffix) || new FileInfo(path + JsonFile.TempSuffix).LinkTarget != null);
        JsonFile.WriteText(path, "{\"coins\": 3}");
        Assert.Equal("{\"coins\": 3}", File.ReadAllText(path));
    }
}
