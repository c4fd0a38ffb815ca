
/*
 * Holds the fixed table that the report code and the achievement screen read for identifiers,
 * thresholds, step targets and text keys. GoogleManager pairs RunDrifts and TotalDrifts by index
 * with its flag arrays of 8 and 5 and with their settings keys, so adding, removing or reordering
 * entries must be matched there. Static fields are initialised from top to bottom, so All has to
 * stay below the arrays and entries it is built from.
 */
namespace Skidvale.Services.Games;

/// <summary>Every achievement of the game, in the order the achievement screen lists them.</summary>
public static class AchievementCatalogue
{
    /// <summary>
    /// Serves as the threshold of BigFan and as the level OnUserLevelUp compares for equality, so
    /// 98 or 100 reports nothing.
    /// </summary>
    public const int BigFanLevel = 99;
    /// <summary>
    /// The stored count stops here: at 49 a continue is counted as the 50th and reported, at 50 the
    /// method returns before doing either.
    /// </summary>
    public const int MaxContinueReports = 50;

    /// <summary>
    /// Shared by the run entries, whose names are separate keys; the screen formats the threshold
    /// into this description only.
    /// </summary>
    private const string RunDesc = "Text_AchDesc_RunDrifts";
    /// <summary>
    /// One name serves all five totals because the screen puts the threshold, 100 to 10000, into
    /// it.
    /// </summary>
    private const string TotalName = "Text_Ach_TotalDrifts";
    private const string TotalDesc = "Text_AchDesc_TotalDrifts";
    private const string CollectName = "Text_Ach_Collect";
    private const string CollectDesc = "Text_AchDesc_Collect";

    /// <summary>The eight single-run drift achievements in threshold order, with the settings key of their flag.</summary>
    public static readonly AchievementInfo[] RunDrifts =
    {
        new(GPGSIds.achievement_drift_beginner, AchievementFamily.RunDrifts, 5, 0, "Text_Ach_DriftBeginner", RunDesc),
        new(GPGSIds.achievement_drift_novice, AchievementFamily.RunDrifts, 10, 0, "Text_Ach_DriftNovice", RunDesc),
        new(GPGSIds.achievement_drift_graduate, AchievementFamily.RunDrifts, 30, 0, "Text_Ach_DriftGraduate", RunDesc),
        new(GPGSIds.achievement_drift_expert, AchievementFamily.RunDrifts, 50, 0, "Text_Ach_DriftExpert", RunDesc),
        new(GPGSIds.achievement_drift_master, AchievementFamily.RunDrifts, 70, 0, "Text_Ach_DriftMaster", RunDesc),
        new(GPGSIds.achievement_drift_grand_master, AchievementFamily.RunDrifts, 100, 0, "Text_Ach_DriftGrandMaster", RunDesc),
        new(GPGSIds.achievement_drift_legend, AchievementFamily.RunDrifts, 200, 0, "Text_Ach_DriftLegend", RunDesc),
        new(GPGSIds.achievement_drift_god, AchievementFamily.RunDrifts, 300, 0, "Text_Ach_DriftGod", RunDesc),
    };

    /// <summary>The five drift-total achievements, incremental with one step per drift.</summary>
    public static readonly AchievementInfo[] TotalDrifts =
    {
        new(GPGSIds.achievement_100_drifts, AchievementFamily.TotalDrifts, 100, 100, TotalName, TotalDesc),
        new(GPGSIds.achievement_1000_drifts, AchievementFamily.TotalDrifts, 1000, 1000, TotalName, TotalDesc),
        new(GPGSIds.achievement_3000_drifts, AchievementFamily.TotalDrifts, 3000, 3000, TotalName, TotalDesc),
        new(GPGSIds.achievement_5000_drifts, AchievementFamily.TotalDrifts, 5000, 5000, TotalName, TotalDesc),
        new(GPGSIds.achievement_10000_drifts, AchievementFamily.TotalDrifts, 10000, 10000, TotalName, TotalDesc),
    };

    /// <summary>The van-collection achievements by van level.</summary>
    public static readonly AchievementInfo[] Collect =
    {
        new(GPGSIds.achievement_collect_lv10_roll_cart, AchievementFamily.Collect, 10, 0, CollectName, CollectDesc),
        new(GPGSIds.achievement_collect_lv17_roll_cart, AchievementFamily.Collect, 17, 0, CollectName, CollectDesc),
        new(GPGSIds.achievement_collect_lv25_roll_cart, AchievementFamily.Collect, 25, 0, CollectName, CollectDesc),
        new(GPGSIds.achievement_collect_lv32_roll_cart, AchievementFamily.Collect, 32, 0, CollectName, CollectDesc),
        new(GPGSIds.achievement_collect_lv40_roll_cart, AchievementFamily.Collect, 40, 0, CollectName, CollectDesc),
    };

    /// <summary>One continue after a crash revives the drift spirit.</summary>
    public static readonly AchievementInfo Revival =
        new(GPGSIds.achievement_revival_of_drift_spirit, AchievementFamily.Revival, 1, 1, "Text_Ach_Revival", "Text_AchDesc_Revival");

    /// <summary>
    /// Steps is 0, so this is reported as a percentage and the screen takes the threshold as
    /// target: user level 33 shows 33 / 99, a bar one third full.
    /// </summary>
    public static readonly AchievementInfo BigFan =
        new(GPGSIds.achievement_big_fan_of_skidvale, AchievementFamily.BigFan, BigFanLevel, 0, "Text_Ach_BigFan", "Text_AchDesc_BigFan");

    /// <summary>All twenty, in screen order.</summary>
    public static readonly AchievementInfo[] All = [.. RunDrifts, .. TotalDrifts, .. Collect, Revival, BigFan];

    /// <summary>
    /// Compares identifiers exactly, including case, and returns null for an unknown one.
    /// </summary>
    public static AchievementInfo? Find(string id)
    {
        foreach (var a in All) if (a.Id == id) return a;
        return null;
    }

    /// <summary>The collection achievement of a van level, or null for a level that has none.</summary>
    public static AchievementInfo? ForCollectLevel(int level)
    {
        // Only an exact level matches: 17 finds its entry, while 18 gives null and
        // UnlockAchievement_RollcartCollect then reports nothing.
        foreach (var a in Collect) if (a.Threshold == level) return a;
        return null;
    }
}
