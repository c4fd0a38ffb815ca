namespace Skidvale.Services.Games;

/// <summary>
/// One achievement as the platform is configured: its identifier, what it counts and the number that reaches it.
/// <paramref name="Steps"/> is the step target of an incremental achievement, 0 for one reported as a percentage.
/// The name and description keys are rows of the game's language table; a key ending in a family name is a
/// format whose <c>{0}</c> is the threshold.
/// </summary>
public sealed record AchievementInfo(string Id, AchievementFamily Family, int Threshold, int Steps, string NameKey, string DescriptionKey)
{
    public bool IsIncremental => Steps > 0;

    /// <summary>Whether the name is a format of the threshold (the drift-total and collection families).</summary>
    public bool NameTakesThreshold => Family is AchievementFamily.TotalDrifts or AchievementFamily.Collect;

    /// <summary>Whether the description is a format of the threshold.</summary>
    public bool DescriptionTakesThreshold => Family is AchievementFamily.RunDrifts or AchievementFamily.TotalDrifts or AchievementFamily.Collect;
}
