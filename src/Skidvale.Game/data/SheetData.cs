namespace Skidvale.Data;

/// <summary>
/// The fourteen design tables and their lookups. Numbered lookups clamp to the last row; keyed lookups answer null
/// for a key without a row. Built once at start-up and never changed.
/// </summary>
public sealed class SheetData
{
    public SheetData(
        RorurSheet rorurSheet,
        BoxSheet boxSheet,
        RoadSheet roadSheet,
        RoadShapeSheet roadShapeSheet,
        ColorSheet colorSheet,
        UserLevelSheet userLevelSheet,
        UserMergeLevelSheet userMergeLevelSheet,
        OneDayMissionSheet oneDayMissionSheet,
        GameLanguageSheet gameLanguageSheet,
        GeneralLanguageSheet generalLanguageSheet,
        UnitLanguageSheet unitLanguageSheet,
        RorurNameLanguageSheet rorurNameLanguageSheet,
        RorurExLanguageSheet rorurExLanguageSheet,
        OneDayMissionLanguageSheet oneDayMissionLanguageSheet)
    {
        RorurSheet = rorurSheet;
        BoxSheet = boxSheet;
        RoadSheet = roadSheet;
        RoadShapeSheet = roadShapeSheet;
        ColorSheet = colorSheet;
        UserLevelSheet = userLevelSheet;
        UserMergeLevelSheet = userMergeLevelSheet;
        OneDayMissionSheet = oneDayMissionSheet;
        GameLanguageSheet = gameLanguageSheet;
        GeneralLanguageSheet = generalLanguageSheet;
        UnitLanguageSheet = unitLanguageSheet;
        RorurNameLanguageSheet = rorurNameLanguageSheet;
        RorurExLanguageSheet = rorurExLanguageSheet;
        OneDayMissionLanguageSheet = oneDayMissionLanguageSheet;
    }

    public RorurSheet RorurSheet { get; }
    public BoxSheet BoxSheet { get; }
    public RoadSheet RoadSheet { get; }
    public RoadShapeSheet RoadShapeSheet { get; }
    public ColorSheet ColorSheet { get; }
    public UserLevelSheet UserLevelSheet { get; }
    public UserMergeLevelSheet UserMergeLevelSheet { get; }
    public OneDayMissionSheet OneDayMissionSheet { get; }
    public GameLanguageSheet GameLanguageSheet { get; }
    public GeneralLanguageSheet GeneralLanguageSheet { get; }
    public UnitLanguageSheet UnitLanguageSheet { get; }
    public RorurNameLanguageSheet RorurNameLanguageSheet { get; }
    public RorurExLanguageSheet RorurExLanguageSheet { get; }
    public OneDayMissionLanguageSheet OneDayMissionLanguageSheet { get; }

    /// <summary>Row of a road level (from 0); levels past the end use the last row.</summary>
    public RoadSheetData GetRoadSheetData(int roadLevel) => Clamped(RoadSheet.dataArray, roadLevel);

    /// <summary>Row of a van number (from 1); numbers past the end use the last row.</summary>
    public RorurSheetData GetRorurSheetData(int number) => Clamped(RorurSheet.dataArray, number - 1);

    public BoxSheetData GetBoxSheetData(int number) => Clamped(BoxSheet.dataArray, number - 1);

    public UserLevelSheetData GetUserLevelSheetData(int userLevel) => Clamped(UserLevelSheet.dataArray, userLevel - 1);

    public UserMergeLevelSheetData GetUserMergeLevelSheetData(int mergeLevel) =>
        Clamped(UserMergeLevelSheet.dataArray, mergeLevel - 1);

    /// <summary>The first theme row whose key equals <paramref name="colorType"/> exactly, or null.</summary>
    public ColorSheetData? GetColorSheetData(string? colorType)
    {
        var rows = ColorSheet.dataArray;
        for (var i = 0; i < rows.Count; i++)
        {
            if (string.Equals(rows[i].colorType, colorType, StringComparison.Ordinal)) return rows[i];
        }
        return null;
    }

    /// <summary>The first mission row of that kind, or null.</summary>
    public OneDayMissionSheetData? GetOneDayMissionSheet(MissionType missionType)
    {
        var rows = OneDayMissionSheet.dataArray;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].missionType == missionType) return rows[i];
        }
        return null;
    }

    private static T Clamped<T>(IReadOnlyList<T> rows, int index) => rows[index >= rows.Count ? rows.Count - 1 : index];
}
