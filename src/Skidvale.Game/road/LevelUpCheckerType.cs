/*
 * Start makes LevelUpChecker pass true to RoadManager.IsLevelUp, End false.
 */
namespace Skidvale.Road;

public enum LevelUpCheckerType
{
    Start = 0,
    End = 1,
}
