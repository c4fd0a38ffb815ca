namespace Skidvale.Data;

/// <summary>The driven van's speeds on the current road level.</summary>
public sealed class CarData
{
    private readonly SheetData sheetData;

    public CarData(SheetData sheetData)
    {
        this.sheetData = sheetData;
        ReboundSpeed = 0.08f;
        ReboundDecrease = 0.1f;
        InitCarData(0);
    }

    /// <summary>Forward speed; the car overrides it while it crosses a level-up stretch.</summary>
    public float Speed { get; set; }

    public float DriftSpeed { get; set; }

    public float ReboundSpeed { get; }

    public float ReboundDecrease { get; }

    public void InitCarData(int roadLevel)
    {
        var row = sheetData.GetRoadSheetData(Math.Min(roadLevel, RoadData.MaximumRoadLevel));
        Speed = row.roadSpeed;
        DriftSpeed = row.roadDriftSpeed;
    }
}
