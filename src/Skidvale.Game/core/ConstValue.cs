namespace Skidvale.Core;

/// <summary>The game's fixed numbers, its links and the names of the settings-store keys.</summary>
public static partial class ConstValue
{
    public const string ProjectName = "Skidvale";

    /// <summary>Ordinary vans, levels 1 to 40.</summary>
    public const int RorurBasicCount = 40;

    /// <summary>Bonus vans, numbers 41 to 45.</summary>
    public const int RorurBonusCount = 5;

    public const int SlotInitCount = 4;
    public const int SlotMaxCount = 12;

    /// <summary>Kinds of box, item numbers 46 to 49.</summary>
    public const int BoxCount = 4;

    public const int MaximumRoadLevel = 99;
    public const int AdBoxToGiveCount = 4;
    public const int MaxDailyMissionCount = 30;
    public const int MaxPlayRacingTotal = 2147483647;
    public const int MaxPlayRacingCount = 100;
    public const int MaxFailTrackLevel = 11;
    public const int MaxShutdownTrackLevel = 9;
    public const int ShowAD_ContinueShowAdCount = 50;

    /// <summary>Seconds between two garage income ticks.</summary>
    public const float IncCoinSpawnTime = 3.0f;

    public const float CarSpeedOnLevelUp_Start = 1.0f;
    public const float CarSpeedOnLevelUp_End = 16.0f;
    public const float InGameViewZoomIn = 35.0f;
    public const float InGameViewZoomOut = 60.0f;
    public const float GameOverViewZoomIn = 32.0f;
    public const float GameOverViewZoomOut = 46.0f;
    public const float SettingUIPosY = 0.0f;
}
