using Skidvale.Core;
using Skidvale.Profile;
using Keys = Skidvale.Core.ConstValue.SettingsKeys;

namespace Skidvale.Services.Games;

// The report points: end of a run, a granted continue, a new van level, user level 99.
public sealed partial class GoogleManager
{
    public static readonly string[] AccomplishDriftKeys =
    {
        Keys.IsAccomplishDrift_5, Keys.IsAccomplishDrift_10, Keys.IsAccomplishDrift_30, Keys.IsAccomplishDrift_50,
        Keys.IsAccomplishDrift_70, Keys.IsAccomplishDrift_100, Keys.IsAccomplishDrift_200, Keys.IsAccomplishDrift_300,
    };

    public static readonly string[] CompleteDriftsKeys =
    {
        Keys.IsCompleteDrifts_100, Keys.IsCompleteDrifts_1000, Keys.IsCompleteDrifts_3000, Keys.IsCompleteDrifts_5000,
        Keys.IsCompleteDrifts_10000,
    };

    public int increaseContinueShowAdCount;
    public int increaseCompleteDriftsCount;
    public int accomplishDriftsCount;
    public readonly bool[] AccomplishDriftArray = new bool[8];
    public bool isAccomplishDrift;
    public readonly bool[] CompleteDriftsArray = new bool[5];
    public bool isCompleteDrifts;

    private void ClearFlags()
    {
        Array.Clear(AccomplishDriftArray);
        Array.Clear(CompleteDriftsArray);
    }

    /// <summary>Reads the stored counters and flags; a missing key keeps its value.</summary>
    public void HashKeyLoad()
    {
        if (GameSettings.TryGetCounter(Keys.IncreaseContinueShowAdCount, out var continues)) increaseContinueShowAdCount = continues;
        for (var i = 0; i < AccomplishDriftKeys.Length; i++)
            if (GameSettings.TryGetFlag(AccomplishDriftKeys[i], out var reached)) AccomplishDriftArray[i] = reached;
        if (GameSettings.TryGetCounter(Keys.IncreaseCompleteDriftsCount, out var total)) increaseCompleteDriftsCount = total;
        for (var i = 0; i < CompleteDriftsKeys.Length; i++)
            if (GameSettings.TryGetFlag(CompleteDriftsKeys[i], out var reached)) CompleteDriftsArray[i] = reached;
        FollowPlatform();
        isAccomplishDrift = AllSet(AccomplishDriftArray);
        isCompleteDrifts = AllSet(CompleteDriftsArray);
    }

    // A store that lost its file (moved aside when damaged) starts empty: a flag of an achievement it no longer
    // holds would block that achievement for good, so it is reported again by the next run that meets it, and the
    // drift totals get back the steps counted so far.
    private void FollowPlatform()
    {
        for (var i = 0; i < AccomplishDriftArray.Length; i++)
            AccomplishDriftArray[i] &= Platform.Achievement(AchievementCatalogue.RunDrifts[i].Id).IsReached;
        for (var i = 0; i < CompleteDriftsArray.Length; i++)
        {
            var info = AchievementCatalogue.TotalDrifts[i];
            var stored = Platform.Achievement(info.Id);
            if (CompleteDriftsArray[i] && stored.IsReached) continue;
            CompleteDriftsArray[i] = false;
            var missing = Math.Min(increaseCompleteDriftsCount, info.Steps) - stored.steps;
            if (missing > 0 && Platform.IsAuthenticated) Platform.IncrementAchievement(info.Id, missing, _ => { });
        }
    }

    /// <summary>End of a run: each single-run drift achievement not yet reached whose threshold the run met.</summary>
    public void UnlockAchievement_AccomplishDriftScore(int totalDrift)
    {
        if (isAccomplishDrift) return;
        isAccomplishDrift = AllSet(AccomplishDriftArray);
        accomplishDriftsCount = totalDrift;
        for (var i = 0; i < AchievementCatalogue.RunDrifts.Length; i++)
        {
            if (AccomplishDriftArray[i] || accomplishDriftsCount < AchievementCatalogue.RunDrifts[i].Threshold) continue;
            var index = i;
            Platform.ReportProgress(AchievementCatalogue.RunDrifts[i].Id, 100.0, ok =>
            {
                if (!ok) return;
                AccomplishDriftArray[index] = true;
                GameSettings.SetFlag(AccomplishDriftKeys[index], true);
            });
        }
    }

    /// <summary>End of a run: the run's drifts go to every drift-total achievement not yet reached.</summary>
    public void UnlockAchievement_CompleteDrifts(int totalDrift)
    {
        if (isCompleteDrifts) return;
        isCompleteDrifts = AllSet(CompleteDriftsArray);
        increaseCompleteDriftsCount = Saturating.Add(increaseCompleteDriftsCount, Math.Max(0, totalDrift));
        GameSettings.SetCounter(Keys.IncreaseCompleteDriftsCount, increaseCompleteDriftsCount);
        for (var i = 0; i < AchievementCatalogue.TotalDrifts.Length; i++)
        {
            if (CompleteDriftsArray[i]) continue;
            var index = i;
            Platform.IncrementAchievement(AchievementCatalogue.TotalDrifts[i].Id, Math.Max(0, totalDrift), ok =>
            {
                if (!ok || increaseCompleteDriftsCount < AchievementCatalogue.TotalDrifts[index].Threshold) return;
                CompleteDriftsArray[index] = true;
                GameSettings.SetFlag(CompleteDriftsKeys[index], true);
            });
        }
    }

    /// <summary>End of a run: its drifts as a score on the drift leaderboard.</summary>
    public void AddLeaderboard_YouDriftMeCrazy(int totalDrift) =>
        Platform.ReportScore(totalDrift, GPGSIds.leaderboard_you_drift_me_crazy, ok => Debug($"\n=== game services: leaderboard score {totalDrift} reported: {ok}"));

    /// <summary>A granted continue: one step, up to <see cref="AchievementCatalogue.MaxContinueReports"/> continues.</summary>
    public void UnlockAchievement_ContinueGamePlay()
    {
        if (increaseContinueShowAdCount >= AchievementCatalogue.MaxContinueReports) return;
        increaseContinueShowAdCount++;
        GameSettings.SetCounter(Keys.IncreaseContinueShowAdCount, increaseContinueShowAdCount);
        Platform.IncrementAchievement(AchievementCatalogue.Revival.Id, 1, ok => Debug($"\n=== game services: continue reported: {ok}"));
    }

    /// <summary>A van level made for the first time: levels 10, 17, 25, 32 and 40 have an achievement.</summary>
    public void UnlockAchievement_RollcartCollect(int currentMergeLevel)
    {
        if (AchievementCatalogue.ForCollectLevel(currentMergeLevel) is not { } info) return;
        Platform.ReportProgress(info.Id, 100.0, ok => Debug($"\n=== game services: {info.Id} reported: {ok}"));
    }

    // The level-up popup opens on every user level-up; the one that reaches level 99 reports the big fan.
    private void OnUserLevelUp()
    {
        var level = GameManager.Existing?.UserInfoData?.userLevel ?? 0;
        if (level == AchievementCatalogue.BigFanLevel) UnlockAchievement_BigFan(level);
    }

    /// <summary>The level-up popup at user level 99 (the caller checks the level).</summary>
    public void UnlockAchievement_BigFan(int userLevel) =>
        Platform.ReportProgress(AchievementCatalogue.BigFan.Id, 100.0, ok => Debug($"\n=== game services: big fan at level {userLevel} reported: {ok}"));

    private static bool AllSet(bool[] flags)
    {
        foreach (var f in flags) if (!f) return false;
        return true;
    }
}
