using System.Text;
using System.Text.Json;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;

namespace Skidvale.Profile;

/// <summary>
/// Stores one record of type <typeparamref name="T"/> per data name as "name.json" in the data folder: an indented
/// JSON object with one member per line, written atomically with the previous copy kept.
/// </summary>
public static class JsonData<T> where T : class
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Converters = { new LenientIntConverter(), new LenientLongConverter() },
    };

    public static string PathOf(string dataName) => DataFolder.File(dataName + ".json");

    public static bool IsExistDataToPath(string dataName) => File.Exists(PathOf(dataName));

    /// <summary>Writes the record; false (logged) when the disk refuses, so a full disk never stops the game.</summary>
    public static bool SaveDataToJson(string dataName, T record) => SaveTextToPath(PathOf(dataName), ToText(record));

    /// <summary>Writes text made by <see cref="ToText"/>; safe off the main thread. <paramref name="quiet"/> skips the log line of a repeated failure.</summary>
    public static bool SaveTextToPath(string path, string text, bool quiet = false)
    {
        try
        {
            JsonFile.WriteText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!quiet) Log.Error($"JsonData: cannot save {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
    }

    /// <summary>The stored record, or null when there is none or it cannot be read (a broken file is moved aside).</summary>
    public static T? LoadDataToJson(string dataName) =>
        JsonFile.TryRead<T>(PathOf(dataName), out var record, Compact, HasEveryField) ? record : null;

    // A stored record lacking a key the game always writes is not one it wrote whole: a complete previous copy wins.
    private static readonly string[] FieldNames = typeof(T).GetFields().Where(f => !f.IsStatic && !f.IsInitOnly).Select(f => f.Name).ToArray();

    private static bool HasEveryField(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var name in FieldNames)
                if (!document.RootElement.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return false;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Removes the record's file and its previous copy. Throws the disk's error; callers decide how to report it.</summary>
    public static void DeleteData(string dataName) => JsonFile.Delete(PathOf(dataName));

    /// <summary>The stored text: each top-level member on its own line, values compact.</summary>
    public static string ToText(T record)
    {
        using var document = JsonSerializer.SerializeToDocument(record, Compact);
        var text = new StringBuilder("{\n");
        var first = true;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (!first) text.Append(",\n");
            first = false;
            text.Append("    ").Append(JsonSerializer.Serialize(member.Name)).Append(": ").Append(member.Value.GetRawText());
        }
        return text.Append("\n}\n").ToString();
    }
}
