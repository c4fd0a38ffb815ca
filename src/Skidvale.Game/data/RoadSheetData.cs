namespace Skidvale.Data;

/// <summary>One road level: layout counts of its regular stretch, the van's speeds and the drift coin weight.</summary>
public sealed class RoadSheetData
{
    public int roadLevel;
    public int curveRoadCount;
    public int maximumDirectRoadCount;
    public int minimumDirectRoadCount;
    public int maximumRTurnRoadCount;
    public float roadSpeed;
    public float roadDriftSpeed;
    public float roadCoinWeight;
}
