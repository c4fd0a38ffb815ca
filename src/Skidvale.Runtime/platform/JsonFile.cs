using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Skidvale.Runtime.Platform;

/// <summary>
/// Whole-file storage that never leaves a half-written file behind. A write goes to <c>name.tmp</c>, is flushed to
/// disk and then replaces <c>name</c>, keeping the previous copy as <c>name.bak</c>. A read that finds a file it
/// cannot parse moves it aside as <c>name.corrupt-&lt;UTC time&gt;</c> and falls back to the backup.
/// </summary>
public static partial class JsonFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string CorruptInfix = ".corrupt-";

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Options for the typed helpers: indented, fields included, named float literals allowed.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Writes the whole text atomically. A symbolic link is written through to its target. Throws
    /// <see cref="IOException"/> (or access errors) when the disk refuses; no partial temporary file is left then.
    /// </summary>
    public static void WriteText(string path, string text)
    {
        path = FollowLinks(Path.GetFullPath(path));
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temp = path + TempSuffix;
        var backup = path + BackupSuffix;
        // A folder where one of the three files must go would fail every save: it goes aside like a broken file.
        foreach (var blocked in new[] { temp, backup, path })
            if (Directory.Exists(blocked)) MoveAside(blocked);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }
            WithRetry(() =>
            {
                if (File.Exists(path))
                    File.Replace(temp, path, backup, ignoreMetadataErrors: true);
                else
                    File.Move(temp, path, overwrite: true);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves an empty or cut temporary file: the next save starts it afresh anyway.
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            throw;
        }
        SyncFolder(folder);
    }

    // The file a link names is the one the player keeps elsewhere (a synced folder): replacing the link with a
    // plain file would quietly stop saving there.
    private static string FollowLinks(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return path;
            return info.ResolveLinkTarget(returnFinalTarget: true) is { } target ? Path.GetFullPath(target.FullName) : path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    /// <summary>Serialises <paramref name="value"/> with <see cref="Options"/> and writes it atomically.</summary>
    public static void Write<T>(string path, T value, JsonSerializerOptions? options = null) =>
        WriteText(path, JsonSerializer.Serialize(value, options ?? Options));

    /// <summary>
    /// Reads the file's text if <paramref name="isValid"/> accepts it. A file it rejects (or a folder in its place)
    /// is moved aside and the backup is tried. A valid file that <paramref name="isComplete"/> finds lacking gives
    /// way to a complete backup. A missing file, or one that cannot be recovered, reads as absent (false).
    /// </summary>
    public static bool TryReadText(string path, Func<string, bool> isValid, out string text, Func<string, bool>? isComplete = null)
    {
        path = Path.GetFullPath(path);
        text = "";
        var backup = path + BackupSuffix;
        if (Directory.Exists(path))
        {
            MoveAside(path);
        }
        else
        {
            // A missing main file means "never saved" or "deleted on purpose": the backup must not bring it back.
            if (!File.Exists(path)) return false;
            if (TryReadValid(path, isValid, out text))
            {
                if (isComplete == null || isComplete(text)) return true;
                if (File.Exists(backup) && TryReadValid(backup, isValid, out var previous) && isComplete(previous))
                {
                    Log.Warn($"JsonFile: {Path.GetFileName(path)} lacks values its previous copy holds; recovered the previous copy");
                    MoveAside(path);
                    text = previous;
                    return true;
                }
                return true;
            }
            MoveAside(path);
        }
        if (File.Exists(backup))
        {
            if (TryReadValid(backup, isValid, out text))
            {
                Log.Warn($"JsonFile: {Path.GetFileName(path)} could not be read; recovered the previous copy");
                return true;
            }
            MoveAside(backup);
        }
        text = "";
        return false;
    }

    /// <summary>Reads and parses the file as <typeparamref name="T"/>, with the same recovery as <see cref="TryReadText"/>.</summary>
    public static bool TryRead<T>(string path, out T value, JsonSerializerOptions? options = null, Func<string, bool>? isComplete = null)
        where T : class
    {
        options ??= Options;
        value = null!;
        if (!TryReadText(path, candidate => TryParse<T>(candidate, options, out _), out var text, isComplete)) return false;
        if (!TryParse<T>(text, options, out var parsed)) return false;
        value = parsed!;
        return true;
    }

    /// <summary>Deletes the file and its backup, so a deleted record cannot come back. Never throws for a missing file.</summary>
    public static void Delete(string path)
    {
        path = Path.GetFullPath(path);
        File.Delete(path);
        File.Delete(path + BackupSuffix);
        File.Delete(path + TempSuffix);
    }

    /// <summary>The name a rejected file is moved to: <c>name.corrupt-yyyyMMddTHHmmssZ</c>.</summary>
    public static string CorruptName(string path, DateTime utcNow) =>
        path + CorruptInfix + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    private static bool TryParse<T>(string text, JsonSerializerOptions options, out T? value) where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
            return value is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = null;
            return false;
        }
    }

    private static bool TryReadValid(string path, Func<string, bool> isValid, out string text)
    {
        try
        {
            // Strict decoding: bytes torn mid-character are a broken file, not replacement characters.
            var read = "";
            WithRetry(() => read = File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true)));
            text = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warn($"JsonFile: cannot read {Path.GetFileName(path)}: {e.Message}");
            text = "";
            return false;
        }
        return isValid(text);
    }

    private static void MoveAside(string path)
    {
        var target = CorruptName(path, DateTime.UtcNow);
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = CorruptName(path, DateTime.UtcNow) + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(path)) WithRetry(() => Directory.Move(path, target));
            else WithRetry(() => File.Move(path, target));
            Log.Warn($"JsonFile: moved unreadable {Path.GetFileName(path)} aside as {Path.GetFileName(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"JsonFile: cannot move {Path.GetFileName(path)} aside: {e.Message}");
        }
    }
}
