using Skidvale.Runtime;
using Skidvale.Runtime.Platform;

namespace Skidvale.Services.Games;

// The store's file: written off the main thread, so a report never holds up a frame; the newest state wins.
public sealed partial class LocalGameServices
{
    private readonly object gate = new();
    private string? pendingText;
    private Task writer = Task.CompletedTask;

    public sealed class StoredAchievement
    {
        /// <summary>0 to 100.</summary>
        public double percent;
        /// <summary>Steps of an incremental achievement.</summary>
        public int steps;
        /// <summary>When it was reached (UTC text), null until then.</summary>
        public string? reached;

        public bool IsReached => reached is not null;
    }

    public sealed class StoredScore
    {
        public long score;
        /// <summary>When the run ended (UTC text).</summary>
        public string date = "";
    }

    private sealed class StoredServices
    {
        public Dictionary<string, StoredAchievement> achievements = new(StringComparer.Ordinal);
        public List<StoredScore> scores = new();
    }

    private static StoredServices Load(string path)
    {
        // An unreadable file is moved aside by the reader; the player keeps playing with an empty store.
        if (!JsonFile.TryRead<StoredServices>(path, out var stored)) return new StoredServices();
        var clean = new StoredServices();
        if (stored.achievements is not null)
            foreach (var (id, a) in stored.achievements)
                if (a is not null && AchievementCatalogue.Find(id) is not null)
                {
                    a.percent = double.IsFinite(a.percent) ? Math.Clamp(a.percent, 0, 100) : 0;
                    a.steps = Math.Max(0, a.steps);
                    if (a.reached is not null && !UtcTime.TryParse(a.reached, out _)) a.reached = null;
                    clean.achievements[id] = a;
                }
        if (stored.scores is not null)
            foreach (var s in stored.scores)
                if (s is not null && s.score >= 0 && UtcTime.TryParse(s.date, out _)) clean.scores.Add(s);
        SortScores(clean.scores);
        if (clean.scores.Count > KeptScores) clean.scores.RemoveRange(KeptScores, clean.scores.Count - KeptScores);
        return clean;
    }

    // Serialised on the main thread (the state is only touched there), written by one background writer.
    private void Changed()
    {
        var text = System.Text.Json.JsonSerializer.Serialize(data, JsonFile.Options);
        lock (gate)
        {
            var idle = pendingText is null;
            pendingText = text;
            if (idle) writer = writer.ContinueWith(_ => Drain(), TaskScheduler.Default);
        }
    }

    private void Drain()
    {
        while (true)
        {
            string? text;
            lock (gate)
            {
                text = pendingText;
                pendingText = null;
            }
            if (text is null) return;
            try
            {
                JsonFile.WriteText(FilePath, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"game services: cannot save {FileName}: {e.Message}");
            }
        }
    }

    /// <summary>Waits until the last change is on disk (quit, scene change, tests).</summary>
    public void Flush()
    {
        Task running;
        lock (gate) running = writer;
        running.Wait();
    }
}
