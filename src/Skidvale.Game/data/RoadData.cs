namespace Skidvale.Data;

/// <summary>The road layout numbers of the current road level.</summary>
public sealed class RoadData
{
    /// <summary>Highest road level with its own table row and gem award.</summary>
    public const int MaximumRoadLevel = 99;

    private readonly SheetData sheetData;

    /// <summary>The road level whose level-up stretch narrows the road from big to small cells.</summary>
    public readonly int sizeDownLevel = 4;

    /// <summary>Straight pieces in a level-up stretch.</summary>
    public readonly int levelUpDirectRoadCount = 7;

    public RoadData(SheetData sheetData)
    {
        this.sheetData = sheetData;
        InitRoadData(0);
    }

    public int CurveRoadCount { get; set; }

    public int MaximumDirectRoadCount { get; set; }

    public int MinimumDirectRoadCount { get; set; }

    public int MaximumRTurnRoadCount { get; set; }

    public void InitRoadData(int roadLevel)
    {
        var row = sheetData.GetRoadSheetData(Math.Min(roadLevel, MaximumRoadLevel));
        CurveRoadCount = row.curveRoadCount;
        MaximumDirectRoadCount = row.maximumDirectRoadCount;
        MinimumDirectRoadCount = row.minimumDirectRoadCount;
        MaximumRTurnRoadCount = row.maximumRTurnRoadCount;
    }
}
