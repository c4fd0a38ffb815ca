using Skidvale.Content.Road;
using Skidvale.Content.Sound;
using Skidvale.Content.Ui;
using Skidvale.Data;

namespace Skidvale.Content;

/// <summary>
/// What every start builds from fixed inputs (sounds, van models and pictures, road meshes, the loading art),
/// made on worker threads so a window can draw its logo at once. Each piece is built once per process; the
/// tables are read afresh for every start, as they may have changed on disk.
/// </summary>
public static class StartupContent
{
    // Share of the building each piece takes, roughly as measured: the bar moves as the pieces finish.
    private static readonly (Func<object> Build, float Weight)[] Pieces =
    [
        (static () => { SoundBank.BetweenRecipes = Compact; return SoundBank.Shared; }, 0.4f),
        (static () => { Vans.VanModels.Prepare(); return 0; }, 0.2f),
        (static () => Scenes.Services.VanLists, 0.15f),
        (static () => RoadContent.Meshes, 0.1f),
        (static () => LogoArt.Badge, 0.05f),
        (static () => LogoArt.Tyre, 0.05f),
        (static () => WarmJson(), 0f),
        (static () => PaintInterfaceArt(), 0.05f),
    ];

    // The interface's painted pictures are made on first use; painted here, the first scene to show them (the
    // garage, the menus) does not paint them within its build frame.
    private static readonly Type[] ArtSheets = [typeof(Garage.GarageArt), typeof(Skidvale.Ui.Widgets.IconArt), typeof(Skidvale.Ui.Widgets.MenuIconArt)];

    private static object PaintInterfaceArt()
    {
        var painted = 0;
        foreach (var sheet in ArtSheets)
            foreach (var p in sheet.GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
                if (p.PropertyType == typeof(Runtime.Ui.Sprite) && p.GetValue(null) != null) painted++;
        return painted;
    }

    // The settings and the profile are read on the main thread during the first frames: let a worker pay the
    // JSON library's first-use cost (loading and compiling its code) while the window opens.
    private static object WarmJson()
    {
        using var doc = System.Text.Json.JsonDocument.Parse("{\"ints\":{\"a\":1},\"floats\":{\"b\":0.5},\"texts\":{\"c\":\"d\"}}");
        return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, float>>>("{\"a\":{\"b\":1}}")!;
    }

    // Frees the working buffers of what was just built and hands the memory back, before the next piece.
    private static void Compact() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private static readonly object gate = new();
    private static Task[]? pieces;
    private static (string? Folder, Task<SheetData> Load)? tables;

    /// <summary>
    /// Starts the process-wide pieces, one after another on a worker thread (each may spread over cores itself);
    /// later calls do nothing. Building makes several times its result in short-lived buffers: a collection
    /// after each piece lets the next one reuse that memory instead of growing the process.
    /// </summary>
    public static void Begin()
    {
        lock (gate)
        {
            if (pieces != null) return;
            var sources = new TaskCompletionSource[Pieces.Length];
            for (var i = 0; i < sources.Length; i++) sources[i] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            pieces = sources.Select(static s => s.Task).ToArray();
            var worker = new Thread(() =>
            {
                for (var i = 0; i < Pieces.Length; i++)
                {
                    try
                    {
                        Pieces[i].Build();
                        Compact();
                        sources[i].SetResult();
                    }
                    catch (Exception e) { sources[i].SetException(e); }
                }
            })
            {
                IsBackground = true,
                Name = "Content builder",
            };
            worker.Start();
        }
    }

    /// <summary>Starts reading the tables of a folder for this start (a new read unless one of the same folder is pending).</summary>
    public static Task<SheetData> BeginTables(string? folder)
    {
        lock (gate)
        {
            if (tables is { } t && t.Folder == folder && !t.Load.IsCompleted) return t.Load;
            var load = Task.Run(() => TableLoader.LoadAll(folder));
            tables = (folder, load);
            return load;
        }
    }

    /// <summary>The tables of a folder, waiting for a read started by <see cref="BeginTables"/>; a table's fault is thrown as it is.</summary>
    public static SheetData Tables(string? folder)
    {
        Task<SheetData>? pending;
        lock (gate)
        {
            pending = tables is { } t && t.Folder == folder ? t.Load : null;
            tables = null;
        }
        return pending != null ? pending.GetAwaiter().GetResult() : TableLoader.LoadAll(folder);
    }

    /// <summary>Share of the process-wide pieces built, 0 to 1; exactly 1 once every piece is done.</summary>
    public static float Progress
    {
        get
        {
            var started = Volatile.Read(ref pieces);
            if (started == null) return 0f;
            float done = 0f, total = 0f;
            var all = true;
            for (var i = 0; i < started.Length; i++)
            {
                total += Pieces[i].Weight;
                if (started[i].IsCompleted) done += Pieces[i].Weight;
                else all = false;
            }
            return all ? 1f : Math.Min(0.99f, done / total);
        }
    }

    /// <summary>Waits for every piece; a piece that failed throws its own error here, on the caller's thread.</summary>
    public static void Wait()
    {
        Begin();
        foreach (var t in pieces!) t.GetAwaiter().GetResult();
    }
}
