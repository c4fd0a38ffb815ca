using Skidvale.Runtime;
using Skidvale.Runtime.Platform;

namespace Skidvale.Services.Games;

/// <summary>
/// The game-services platform of this machine: one player who is always signed in, the achievements' progress and
/// steps with the moment each was reached, and the leaderboard's best runs with their dates. Kept in its own file
/// beside the profile; a damaged file is moved aside and the store starts empty. Every answer comes at once,
/// through the caller's completion.
/// </summary>
public sealed partial class LocalGameServices
{
    public const string FileName = "GameServices.json";

    /// <summary>How many runs the leaderboard keeps.</summary>
    public const int KeptScores = 50;

    private readonly Func<DateTime> utcNow;
    private StoredServices data;

    public LocalGameServices(string filePath, Func<DateTime> utcNow)
    {
        FilePath = filePath;
        this.utcNow = utcNow;
        data = Load(filePath);
    }

    public string FilePath { get; }

    public bool IsAuthenticated { get; private set; }

    public string UserName => "Player";

    /// <summary>The latest score reported in this session.</summary>
    public StoredScore? LastReported { get; private set; }

    /// <summary>The latest run: this session's last report, else the kept run with the latest date.</summary>
    public StoredScore? Latest => LastReported ?? data.scores.MaxBy(static s => s.date, StringComparer.Ordinal);

    /// <summary>Signs the local player in; there is no account to check, so it always succeeds.</summary>
    public void Authenticate(Action<bool, string> completion)
    {
        IsAuthenticated = true;
        completion(true, "signed in to the local game services as " + UserName);
    }

    public void SignOut() => IsAuthenticated = false;

    /// <summary>Sets an achievement's progress to <paramref name="percent"/> when higher; 100 reaches it.</summary>
    public void ReportProgress(string id, double percent, Action<bool> completion)
    {
        if (!IsAuthenticated || AchievementCatalogue.Find(id) is null)
        {
            completion(false);
            return;
        }
        var a = Entry(id);
        var value = Math.Clamp(double.IsFinite(percent) ? percent : 0, 0, 100);
        if (value > a.percent)
        {
            a.percent = value;
            if (value >= 100) Reach(a);
            Changed();
        }
        completion(true);
    }

    /// <summary>Adds steps to an incremental achievement; reaching its step target reaches it.</summary>
    public void IncrementAchievement(string id, int steps, Action<bool> completion)
    {
        var info = AchievementCatalogue.Find(id);
        if (!IsAuthenticated || info is not { IsIncremental: true } || steps < 0)
        {
            completion(false);
            return;
        }
        var a = Entry(id);
        if (steps > 0 && a.steps < info.Steps)
        {
            a.steps = (int)Math.Min(info.Steps, (long)a.steps + steps);
            a.percent = 100.0 * a.steps / info.Steps;
            if (a.steps >= info.Steps) Reach(a);
            Changed();
        }
        completion(true);
    }

    /// <summary>Records one run's score on the leaderboard; the board keeps its best <see cref="KeptScores"/> runs.</summary>
    public void ReportScore(long score, string boardId, Action<bool> completion)
    {
        if (!IsAuthenticated || boardId != GPGSIds.leaderboard_you_drift_me_crazy || score < 0)
        {
            completion(false);
            return;
        }
        var entry = new StoredScore { score = score, date = UtcTime.Format(utcNow()) };
        data.scores.Add(entry);
        SortScores(data.scores);
        if (data.scores.Count > KeptScores) data.scores.RemoveRange(KeptScores, data.scores.Count - KeptScores);
        LastReported = entry;
        Changed();
        completion(true);
    }

    /// <summary>The achievement's stored state; an unreported one reads as nothing reached.</summary>
    public StoredAchievement Achievement(string id) =>
        data.achievements.TryGetValue(id, out var a) ? a : new StoredAchievement();

    /// <summary>The kept runs, best first (equal scores: the earlier run first).</summary>
    public IReadOnlyList<StoredScore> Scores => data.scores;

    /// <summary>The rank (1 = best) of a kept entry, 0 when it is not on the board.</summary>
    public int RankOf(StoredScore? entry)
    {
        if (entry is null) return 0;
        var index = data.scores.IndexOf(entry);
        return index < 0 ? 0 : index + 1;
    }

    private StoredAchievement Entry(string id)
    {
        if (!data.achievements.TryGetValue(id, out var a)) data.achievements[id] = a = new StoredAchievement();
        return a;
    }

    private void Reach(StoredAchievement a)
    {
        a.percent = 100;
        a.reached ??= UtcTime.Format(utcNow());
    }

    private static void SortScores(List<StoredScore> scores) =>
        scores.Sort(static (x, y) => x.score != y.score ? y.score.CompareTo(x.score) : string.CompareOrdinal(x.date, y.date));
}
