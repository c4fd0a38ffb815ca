/*
 * Holds the string constants that name entries in the player's settings store, so that readers and
 * writers share one spelling. The value, not the C# name, is what reaches the store:
 * GameManager.AwakeServices, for one, passes Haptic to SettingsStore to read the vibration switch.
 * Changing a value makes entries saved under the old string unreachable, while renaming a constant
 * leaves stored data alone.
 */
namespace Skidvale.Core;

public static partial class ConstValue
{
    /// <summary>Keys of the settings store. Types and defaults are those of <c>Skidvale.Profile.GameSettings</c>.</summary>
    public static class SettingsKeys
    {
        public const string Music = "Music";
        public const string SoundEffect = "SoundEffect";
        /// <summary>
        /// The stored string is "Vibration". The entry is read as text with "true" as the fallback,
        /// so a player without it gets vibration on.
        /// </summary>
        public const string Haptic = "Vibration";
        public const string Language = "Language";
        public const string ShowTutorialDriving = "ShowTutorialDriving";
        public const string ShowTutorialMerge = "ShowTutorialMerge";
        public const string TimeToGetSpBox = "TimeToGetSpecialBox";
        public const string TimeAtOffline_Quit = "TimeAtOffline_Quit";
        public const string IncreaseCoin = "IncreaseCoin";
        public const string IncreaseDailyMissionCount = "IncreaseDailyMissionCount";
        /// <summary>Draw time of the last mission counted as completed (text), so each mission counts once.</summary>
        public const string DailyMissionCounted = "DailyMissionCounted";
        public const string IncreasePlayRacingCount = "IncreasePlayRacingCount";
        public const string IncreaseContinueShowAdCount = "IncreaseContinueShowAdCount";
        public const string IncreaseCompleteDriftsCount = "IncreaseCompleteDriftsCount";

        /// <summary>
        /// The number is part of the key, so each of these has its own entry and one can change
        /// without touching the others.
        /// </summary>
        public const string IsCompleteDrifts_100 = "IsCompleteDrifts_100";
        public const string IsCompleteDrifts_1000 = "IsCompleteDrifts_1000";
        public const string IsCompleteDrifts_3000 = "IsCompleteDrifts_3000";
        public const string IsCompleteDrifts_5000 = "IsCompleteDrifts_5000";
        public const string IsCompleteDrifts_10000 = "IsCompleteDrifts_10000";

        public const string IsAccomplishDrift_5 = "IsAccomplishDrift_5";
        public const string IsAccomplishDrift_10 = "IsAccomplishDrift_10";
        public const string IsAccomplishDrift_30 = "IsAccomplishDrift_30";
        public const string IsAccomplishDrift_50 = "IsAccomplishDrift_50";
        public const string IsAccomplishDrift_70 = "IsAccomplishDrift_70";
        public const string IsAccomplishDrift_100 = "IsAccomplishDrift_100";
        public const string IsAccomplishDrift_200 = "IsAccomplishDrift_200";
        public const string IsAccomplishDrift_300 = "IsAccomplishDrift_300";
    }
}
