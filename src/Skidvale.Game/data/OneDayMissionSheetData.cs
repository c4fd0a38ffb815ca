/*
 * Holds one mission row; unset, it reads as DriftCount with zero amounts.
 */
namespace Skidvale.Data;

public sealed class OneDayMissionSheetData
{
    public MissionType missionType;
    public int valueToGive;
    public int getGem;
    public float getCoin;
}
