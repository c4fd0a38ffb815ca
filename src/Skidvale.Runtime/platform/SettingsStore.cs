using System.Text.Json;

namespace Skidvale.Runtime.Platform;

/// <summary>
/// Key-value store of ints, floats and texts, kept in <c>settings.json</c> of a data folder and written through
/// atomically at every change. A key holds one value of one type; reading it as another type converts where that is
/// meaningful and otherwise answers the caller's default. Nothing here throws for a bad key or a failing disk.
/// </summary>
public sealed partial class SettingsStore
{
    public const string FileName = "settings.json";

    private static SettingsStore? current;
    private static bool currentSetByHost;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Opens the store of <paramref name="folder"/>, loading what was saved there.</summary>
    public SettingsStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        writer = new SettingsWriter(FilePath);
        // Another store of this folder may still be writing: read what it wrote, not what it had written so far.
        SettingsWriter.FlushPath(FilePath);
        Load();
        SettingsWriter.Register(writer);
    }

    private readonly SettingsWriter writer;

    /// <summary>Waits until every save of this store is on the disk.</summary>
    public void Flush() => writer.Flush();

    /// <summary>Waits until every store's saves are on the disk (quit, and the end of the process).</summary>
    public static void FlushAll() => SettingsWriter.FlushAll();

    /// <summary>
    /// The store the game uses: the one of <see cref="DataFolder.Path"/> unless a host or test set another;
    /// setting null goes back to the data folder's store.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static SettingsStore Current
    {
        get
        {
            // The default store follows the data folder, so a --data-dir set after a first read still wins.
            if (current is null || (!currentSetByHost && current.Folder != DataFolder.ResolvedPath))
                current = new SettingsStore(DataFolder.Path);
            return current;
        }
        set
        {
            current = value;
            currentSetByHost = value is not null;
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key)) Save();
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        texts.Clear();
        Save();
    }

    // Setting a key to the value it already holds writes nothing: sliders and toggles repeat their value often.
    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        RemoveEverywhere(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        RemoveEverywhere(key);
        floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (texts.TryGetValue(key, out var old) && old == value) return;
        RemoveEverywhere(key);
        texts[key] = value;
        Save();
    }

    private bool RemoveEverywhere(string key)
    {
        var removed = ints.Remove(key);
        removed |= floats.Remove(key);
        removed |= texts.Remove(key);
        return removed;
    }

    /// <summary>
    /// Saves the whole store. Called by every change: the text is made at once and written, in order, by a worker,
    /// so a press never waits on the disk (an atomic write with its syncs costs several milliseconds). A failing disk
    /// is logged and memory keeps the values. <see cref="Flush"/> waits for the writes.
    /// </summary>
    public void Save() => writer.Enqueue(System.Text.Json.JsonSerializer.Serialize(
        new StoredSettings { ints = ints, floats = floats, texts = texts }, JsonFile.Options));

    private void Load()
    {
        if (!JsonFile.TryRead<StoredSettings>(FilePath, out var stored)) return;
        Copy(stored.ints, ints);
        Copy(stored.floats, floats);
        if (stored.texts is null) return;
        foreach (var (key, value) in stored.texts)
            if (value is not null && !HasKey(key)) texts[key] = value;
    }

    private void Copy<T>(Dictionary<string, T>? from, Dictionary<string, T> to)
    {
        if (from is null) return;
        // A hand-edited file may list a key twice in different sections; the first section wins.
        foreach (var (key, value) in from)
            if (!HasKey(key)) to[key] = value;
    }

    private sealed class StoredSettings
    {
        public Dictionary<string, int>? ints;
        public Dictionary<string, float>? floats;
        public Dictionary<string, string>? texts;
    }
}
