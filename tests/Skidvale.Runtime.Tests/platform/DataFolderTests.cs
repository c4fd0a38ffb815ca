/*
 * Checks how the data folder is chosen: an absolute XDG path wins, anything else falls back to the
 * home folder, and an override replaces the default.
 */
using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/Skidvale")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Skidvale")]
    [InlineData("", "/home/p", "/home/p/.local/share/Skidvale")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/Skidvale")]   // XDG ignores relative paths
    public void Unix_default_follows_xdg(string? xdg, string home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(expected, DataFolder.UnixDefault(xdg, home));
    }

    [Fact]
    public void The_override_is_created_and_used()
    {
        using var dir = new TempFolder();
        // Override is static and outlives the test, so the saved value is put back in the finally
        // block even when an assertion fails. Otherwise later tests would use a deleted temporary
        // folder.
        var saved = DataFolder.Override;
        try
        {
            var target = Path.Combine(dir.Path, "nested", "data");
            DataFolder.Override = target;
            Assert.Equal(target, DataFolder.Path);
            Assert.True(Directory.Exists(target));
            Assert.Equal(Path.Combine(target, "UserInfoJson.json"), DataFolder.File("UserInfoJson.json"));
        }
        finally
        {
            DataFolder.Override = saved;
        }
    }
}
