/*
 * Names the mission kinds that key both mission tables; DriftCount is the default value.
 */
namespace Skidvale.Data;

public enum MissionType
{
    DriftCount = 0,
    DriftTotalCount = 1,
    MergeCount = 2,
    PlayGame = 3,
}
