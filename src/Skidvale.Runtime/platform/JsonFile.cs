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

    /// <summary>Writes the whole text atomically. Throws <see cref="IOException"/> (or access errors) when the disk refuses.</summary>
    public static void WriteText(string path, string text)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8NoBom.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(true);
        }
        WithRetry(() =>
        {
            if (File.Exists(path))
                File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
            else
                File.Move(temp, path, overwrite: true);
        });
        SyncFolder(folder);
    }

    /// <summary>Serialises <paramref name="value"/> with <see cref="Options"/> and writes it atomically.</summary>
    public static void Write<T>(string path, T value, JsonSerializerOptions? options = null) =>
        WriteText(path, JsonSerializer.Serialize(value, options ?? Options));

    /// <summary>
    /// Reads the file's text if <paramref name="isValid"/> accepts it. A file it rejects is moved aside and the backup
    /// is tried. A missing file, or one that cannot be recovered, reads as absent (false).
    /// </summary>
    public static bool TryReadText(string path, Func<string, bool> isValid, out string text)
    {
        path = Path.GetFullPath(path);
        text = "";
        // A missing main file means "never saved" or "deleted on purpose": the backup must not bring it back.
        if (!File.Exists(path)) return false;
        if (TryReadValid(path, isValid, out text)) return true;
        MoveAside(path);
        var backup = path + BackupSuffix;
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
    public static bool TryRead<T>(string path, out T value, JsonSerializerOptions? options = null) where T : class
    {
        T? parsed = null;
        var found = TryReadText(path, candidate => TryParse(candidate, options ?? Options, out parsed), out _);
        value = parsed!;
        return found && parsed is not null;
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
        for (var n = 2; File.Exists(target); n++)
            target = CorruptName(path, DateTime.UtcNow) + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            WithRetry(() => File.Move(path, target));
            Log.Warn($"JsonFile: moved unreadable {Path.GetFileName(path)} aside as {Path.GetFileName(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"JsonFile: cannot move {Path.GetFileName(path)} aside: {e.Message}");
        }
    }
}
