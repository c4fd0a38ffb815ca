/*
 * Swaps process-wide state, the data folder override and the current settings store, so it belongs
 * in a using block and two tests must not hold one at the same time.
 */
using Skidvale.Runtime.Platform;

namespace Skidvale.Game.Tests.Profile;

/// <summary>Points the data folder and the settings store at a fresh temporary folder for one test.</summary>
internal sealed class ProfileFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this catches the earlier override
    /// before it is replaced.
    /// </summary>
    private readonly string? savedOverride = DataFolder.Override;

    public ProfileFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skidvale-profile-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = Path;
        SettingsStore.Current = new SettingsStore(DataFolder.Path);
    }

    public string Path { get; }

    public string ProfilePath => System.IO.Path.Combine(Path, "UserInfoJson.json");

    public string[] Names() => Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)!).Order().ToArray();

    public void Dispose()
    {
        DataFolder.Override = savedOverride;
        SettingsStore.Current = null;
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
