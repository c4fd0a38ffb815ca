/*
 * Supplies the strings that tie a catalogue entry or a score report to its record on the platform.
 * Progress is both reported and looked up by these values, so changing one makes lookups miss what
 * was stored under the old string. The catalogue refers to the achievement constants, and the
 * score report uses the leaderboard one directly.
 */
namespace Skidvale.Services.Games;

/// <summary>Identifiers of the achievements and the leaderboard on the game-services platform.</summary>
public static class GPGSIds
{
    public const string achievement_drift_beginner = "achievement_drift_beginner";
    public const string achievement_drift_novice = "achievement_drift_novice";
    public const string achievement_drift_graduate = "achievement_drift_graduate";
    public const string achievement_drift_expert = "achievement_drift_expert";
    public const string achievement_drift_master = "achievement_drift_master";
    public const string achievement_drift_grand_master = "achievement_drift_grand_master";
    public const string achievement_drift_legend = "achievement_drift_legend";
    public const string achievement_drift_god = "achievement_drift_god";

    /// <summary>
    /// The number here is only part of the text; the threshold and step target that count are set
    /// in AchievementCatalogue.
    /// </summary>
    public const string achievement_100_drifts = "achievement_100_drifts";
    public const string achievement_1000_drifts = "achievement_1000_drifts";
    public const string achievement_3000_drifts = "achievement_3000_drifts";
    public const string achievement_5000_drifts = "achievement_5000_drifts";
    public const string achievement_10000_drifts = "achievement_10000_drifts";

    public const string achievement_collect_lv10_roll_cart = "achievement_collect_lv10_roll_cart";
    public const string achievement_collect_lv17_roll_cart = "achievement_collect_lv17_roll_cart";
    public const string achievement_collect_lv25_roll_cart = "achievement_collect_lv25_roll_cart";
    public const string achievement_collect_lv32_roll_cart = "achievement_collect_lv32_roll_cart";
    public const string achievement_collect_lv40_roll_cart = "achievement_collect_lv40_roll_cart";

    /// <summary>
    /// Reported as a single step, unlike the big fan below, which is reported as 100 percent.
    /// </summary>
    public const string achievement_revival_of_drift_spirit = "achievement_revival_of_drift_spirit";
    public const string achievement_big_fan_of_skidvale = "achievement_big_fan_of_skidvale";

    /// <summary>
    /// Not in the catalogue: AddLeaderboard_YouDriftMeCrazy passes it to ReportScore with the run's
    /// drifts.
    /// </summary>
    public const string leaderboard_you_drift_me_crazy = "leaderboard_you_drift_me_crazy";
}
