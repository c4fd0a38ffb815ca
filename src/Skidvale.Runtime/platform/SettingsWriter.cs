namespace Skidvale.Runtime.Platform;

/// <summary>
/// Writes one settings file's texts in the order they were saved, on a worker, one at a time. The writers of the
/// process are known by path, so a store opened on a folder first waits for the one that is still writing there,
/// and the process's end waits for all of them.
/// </summary>
internal sealed class SettingsWriter
{
    private static readonly object registryGate = new();
    private static readonly Dictionary<string, List<WeakReference<SettingsWriter>>> byPath = new(StringComparer.Ordinal);

    static SettingsWriter() => AppDomain.CurrentDomain.ProcessExit += static (_, _) => FlushAll();

    private readonly string path;
    private readonly object gate = new();
    private readonly Queue<string> queue = new();
    private Task done = Task.CompletedTask;
    private bool running;

    public SettingsWriter(string path) => this.path = path;

    public void Enqueue(string text)
    {
        lock (gate)
        {
            queue.Enqueue(text);
            if (running) return;
            running = true;
            done = Task.Run(Drain);
        }
    }

    private void Drain()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    running = false;
                    return;
                }
                text = queue.Dequeue();
            }
            try
            {
                JsonFile.WriteText(path, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"SettingsStore: cannot save {SettingsStore.FileName}: {e.Message}");
            }
        }
    }

    public void Flush()
    {
        while (true)
        {
            Task wait;
            lock (gate)
            {
                if (!running) return;
                wait = done;
            }
            wait.Wait();
        }
    }

    public static void Register(SettingsWriter writer)
    {
        lock (registryGate)
        {
            if (!byPath.TryGetValue(writer.path, out var list)) byPath[writer.path] = list = new List<WeakReference<SettingsWriter>>();
            list.RemoveAll(static w => !w.TryGetTarget(out _));
            list.Add(new WeakReference<SettingsWriter>(writer));
        }
    }

    public static void FlushPath(string path)
    {
        foreach (var w in Live(path)) w.Flush();
    }

    public static void FlushAll()
    {
        foreach (var w in Live(null)) w.Flush();
    }

    private static List<SettingsWriter> Live(string? path)
    {
        var writers = new List<SettingsWriter>();
        lock (registryGate)
            foreach (var (p, list) in byPath)
                if (path == null || p == path)
                    foreach (var weak in list)
                        if (weak.TryGetTarget(out var w)) writers.Add(w);
        return writers;
    }
}
