namespace Skidvale.Services.Games;

/// <summary>What an achievement counts.</summary>
public enum AchievementFamily
{
    /// <summary>Drifts in one run.</summary>
    RunDrifts = 0,
    /// <summary>Drifts of all finished runs.</summary>
    TotalDrifts = 1,
    /// <summary>A van level made for the first time.</summary>
    Collect = 2,
    /// <summary>Continues after a crash.</summary>
    Revival = 3,
    /// <summary>The user level.</summary>
    BigFan = 4,
}
