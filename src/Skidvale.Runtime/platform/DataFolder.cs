namespace Skidvale.Runtime.Platform;

/// <summary>
/// The game's private persistent folder: <c>$XDG_DATA_HOME/Skidvale</c> (else <c>~/.local/share/Skidvale</c>) on Linux,
/// <c>%APPDATA%\Skidvale</c> on Windows, <c>~/Library/Application Support/Skidvale</c> on macOS.
/// Hosts set <see cref="Override"/> from the command line before anything reads <see cref="Path"/>.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "Skidvale";

    private static string? overridePath;
    private static string? resolved;

    /// <summary>A folder that replaces the platform default (the <c>--data-dir</c> flag); null for the default.</summary>
    public static string? Override
    {
        get => overridePath;
        set
        {
            overridePath = string.IsNullOrWhiteSpace(value) ? null : System.IO.Path.GetFullPath(value);
            resolved = null;
        }
    }

    /// <summary>The full path of the data folder; created if it does not exist yet.</summary>
    public static string Path
    {
        get
        {
            var path = ResolvedPath;
            // Re-created on every read: a player may delete the folder while the game runs.
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>
    /// Makes <paramref name="path"/> as a folder if it is not one yet; answers what stands in the way (a file, a path
    /// under a file, no permission) in one line, or null when the folder is usable.
    /// </summary>
    public static string? Problem(string path)
    {
        try
        {
            path = System.IO.Path.GetFullPath(path);
            if (System.IO.File.Exists(path)) return $"The data folder {path} is a file, not a folder.";
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The data folder {path} cannot be made: {e.Message}";
        }
    }

    /// <summary>The full path of the data folder without touching the disk.</summary>
    public static string ResolvedPath => resolved ??= System.IO.Path.GetFullPath(overridePath ?? DefaultPath());

    /// <summary>The full path of a file in the data folder.</summary>
    public static string File(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>The platform default folder, without creating it.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(SpecialFolder(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var home = SpecialFolder(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", AppFolderName);
        return UnixDefault(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The XDG rule: a relative or empty <c>XDG_DATA_HOME</c> is ignored.</summary>
    public static string UnixDefault(string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, AppFolderName);
        return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string SpecialFolder(Environment.SpecialFolder folder)
    {
        // Without Create a fresh home lacking the folder answers "".
        var path = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.Create);
        if (path.Length > 0) return path;
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home;
    }
}
