/*
 * Pins down how SheetData finds rows: numbered lookups turn a number into a position and clamp
 * past the end, keyed lookups search for a match. Assert.Same compares object identity with the
 * lists in DesignTables, so a neighbouring row or an equal copy would fail.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class SheetDataTests
{
    [Fact]
    public void NumberedLookupsCountFromTheirStartAndClampToTheLastRow()
    {
        var tables = new DesignTables();
        // Cut to levels 0 to 49, so that 80 lies past the end.
        tables.Road = tables.Road.GetRange(0, 50);
        var data = tables.Build();

        Assert.Same(tables.Road[0], data.GetRoadSheetData(0));
        Assert.Same(tables.Road[49], data.GetRoadSheetData(80));
        // Vans count from 1 and roads from 0: van 1 is index 0, and 46 clamps to index 44.
        Assert.Same(tables.Rorur[0], data.GetRorurSheetData(1));
        Assert.Same(tables.Rorur[44], data.GetRorurSheetData(46));
        Assert.Same(tables.Box[3], data.GetBoxSheetData(9));
        Assert.Same(tables.UserLevel[1], data.GetUserLevelSheetData(2));
        Assert.Same(tables.UserLevel[^1], data.GetUserLevelSheetData(500));
        Assert.Same(tables.MergeLevel[^1], data.GetUserMergeLevelSheetData(41));
    }

    [Fact]
    public void KeyedLookupsAnswerTheFirstExactMatchOrNull()
    {
        var tables = new DesignTables();
        var duplicate = new ColorSheetData { colorType = "Road1_Night", backgroundColor = "#000000" };
        // Appended last, so the shipped row with the same key comes first and must win.
        tables.Color.Add(duplicate);
        tables.Mission.RemoveAll(m => m.missionType == MissionType.PlayGame);
        var data = tables.Build();

        Assert.NotSame(duplicate, data.GetColorSheetData("Road1_Night"));
        Assert.Equal("Road1_Night", data.GetColorSheetData("Road1_Night")!.colorType);
        Assert.Null(data.GetColorSheetData("road1_night"));
        Assert.Null(data.GetColorSheetData("Road2_Morning"));
        Assert.Equal(MissionType.MergeCount, data.GetOneDayMissionSheet(MissionType.MergeCount)!.missionType);
        Assert.Null(data.GetOneDayMissionSheet(MissionType.PlayGame));
    }

    [Fact]
    public void TableWithoutRowsHoldsAnEmptyList()
    {
        // Null rows become an empty list, so callers can loop without a null check.
        Assert.Empty(new BoxSheet(null).dataArray);
        Assert.Equal("", new BoxSheet(null).SheetName);
    }
}
