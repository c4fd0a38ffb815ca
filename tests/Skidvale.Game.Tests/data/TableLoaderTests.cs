/*
 * Checks how TableLoader turns CSV text into typed rows and how it refuses bad text. The tests
 * feed a header and body through a StringReader to ReadRows with a schema from TableSchemas, so
 * they need no table files; the missing-file test works on an empty temp folder instead. Faults
 * arrive as a TableException whose Row counts data rows from 1, leaving out the header, and is
 * null when the header itself is wrong.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class TableLoaderTests
{
    /// <summary>
    /// Expects the text to be refused and returns the exception for closer checks; text that loads
    /// fails the test here.
    /// </summary>
    private static TableException ReadRoad(string csv) =>
        Assert.Throws<TableException>(() => TableLoader.ReadRows(nameof(RoadSheet), new StringReader(csv), TableSchemas.Road));

    /// <summary>
    /// Follows the order of the schema, with the maximum before the minimum, since headers are
    /// checked by position. It must be const to be usable in InlineData.
    /// </summary>
    private const string RoadHeader =
        "roadLevel,curveRoadCount,maximumDirectRoadCount,minimumDirectRoadCount,maximumRTurnRoadCount,roadSpeed,roadDriftSpeed,roadCoinWeight";

    [Fact]
    public void ReadsRowsInOrderWithInvariantNumbers()
    {
        // The blank line between the rows and the final line break must not produce rows, hence
        // the count of 2.
        var rows = TableLoader.ReadRows(nameof(RoadSheet),
            new StringReader(RoadHeader + "\n0,5,4,2,0,9.5,7.25,1\n\n1,6,4,2,0,10,7.5,1.25\n"), TableSchemas.Road);

        Assert.Equal(2, rows.Count);
        Assert.Equal((1, 6, 10f, 7.5f, 1.25f),
            (rows[1].roadLevel, rows[1].curveRoadCount, rows[1].roadSpeed, rows[1].roadDriftSpeed, rows[1].roadCoinWeight));
    }

    /// <summary>
    /// The quoted 9,5 stays one cell, so the row still has eight cells and fails as a number
    /// instead of on the count. A wrong cell count or a stray quote belongs to no single column, so
    /// the column is null.
    /// </summary>
    [Theory]
    [InlineData("0,5,4,2,0,9.5,7.25,1\n1,6,four,2,0,10,7.5,1", 2, "maximumDirectRoadCount", "\"four\"")]
    [InlineData("0,5,4,2,0,9,5;7,1", 1, "roadDriftSpeed", "\"5;7\"")]
    [InlineData("0,5,4,2,0,\"9,5\",7,1", 1, "roadSpeed", "\"9,5\"")]
    [InlineData("0,5,4,2,0,9.5,7", 1, null, "7 cells")]
    [InlineData("0,5,4,2,0,9.5,7.25,1\n1,6,4,2,0,1\"0,7.5,1", 2, null, "stray quote")]
    public void BadCellNamesTableRowAndColumn(string body, int row, string? column, string detail)
    {
        var error = ReadRoad(RoadHeader + "\n" + body + "\n");

        Assert.Equal((nameof(RoadSheet), row, column), (error.Table, error.Row, error.Column));
        Assert.Contains($"RoadSheet, row {row}", error.Message);
        if (column != null) Assert.Contains($"column '{column}'", error.Message);
        Assert.Contains(detail, error.Message);
    }

    /// <summary>
    /// With two columns swapped, the error names the one expected at the first mismatch. A header
    /// that is too short names the missing column, and one that is too long names the extra.
    /// </summary>
    [Theory]
    [InlineData("roadLevel,curveRoadCount,minimumDirectRoadCount,maximumDirectRoadCount,maximumRTurnRoadCount,roadSpeed,roadDriftSpeed,roadCoinWeight", "maximumDirectRoadCount")]
    [InlineData("roadLevel,curveRoadCount,maximumDirectRoadCount,minimumDirectRoadCount,maximumRTurnRoadCount,roadSpeed,roadDriftSpeed", "roadCoinWeight")]
    [InlineData(RoadHeader + ",extra", "extra")]
    public void WrongHeaderNamesTheColumn(string header, string column)
    {
        var error = ReadRoad(header + "\n0,5,4,2,0,9.5,7.25,1\n");

        Assert.Null(error.Row);
        Assert.Equal(column, error.Column);
    }

    [Fact]
    public void EnumCellsTakeNamesOrDefinedNumbers()
    {
        const string header = "missionType,valueToGive,getGem,getCoin";
        // The cell 3 is read as the enum value with that number, PlayGame. DriftScore below is not
        // a defined name and is refused in row 2.
        var rows = TableLoader.ReadRows(nameof(OneDayMissionSheet),
            new StringReader(header + "\nMergeCount,10,15,0\n3,5,10,0\n"), TableSchemas.OneDayMission);
        Assert.Equal([MissionType.MergeCount, MissionType.PlayGame], rows.Select(r => r.missionType));

        var error = Assert.Throws<TableException>(() => TableLoader.ReadRows(nameof(OneDayMissionSheet),
            new StringReader(header + "\nMergeCount,10,15,0\nDriftScore,5,10,0\n"), TableSchemas.OneDayMission));
        Assert.Equal((2, "missionType"), (error.Row, error.Column));
    }

    [Fact]
    public void LanguageRowsFillEveryLanguageColumn()
    {
        var columns = TableSchemas.GeneralLanguage;
        var header = string.Join(",", columns.Select(c => c.Name));
        var cells = new List<string> { "Pause_Tap" };
        // One key plus 14 languages with three cells each makes the 43 columns. Every cell carries
        // its language index, so a shifted column shows up as a wrong number.
        for (var i = 0; i < 14; i++) cells.AddRange([$"text{i}", $"font{i}", $"{30 + i}"]);

        var row = TableLoader.ReadRows(nameof(GeneralLanguageSheet),
            new StringReader(header + "\n" + string.Join(",", cells) + "\n"), columns).Single();

        Assert.Equal(43, columns.Length);
        Assert.Equal(["generalUIType", "english", "englishFont", "englishFontSize", "korean"], columns[..5].Select(c => c.Name));
        // Language index 4 fills columns 13 to 15 (1 + 4 × 3 = 13), so 15 is its font size, the
        // cell holding 34.
        Assert.Equal("chineseSimplifiedFontSize", columns[15].Name);
        Assert.Equal(GeneralUIType.Pause_Tap, row.generalUIType);
        Assert.Equal(("text0", "font0", 30), (row.English, row.EnglishFont, row.EnglishFontSize));
        Assert.Equal(("text4", "font4", 34), (row.ChineseSimplified, row.ChineseSimplifiedFont, row.ChineseSimplifiedFontSize));
        Assert.Equal(("text13", "font13", 43), (row.Thai, row.ThaiFont, row.ThaiFontSize));
    }

    [Fact]
    public void MissingFileNamesTheTable()
    {
        // The folder exists but is empty, so the load fails on a missing table, and the error must
        // name RorurSheet.
        var folder = Directory.CreateTempSubdirectory("skidvale-tables-").FullName;
        try
        {
            var error = Assert.Throws<TableException>(() => TableLoader.LoadAll(folder));
            Assert.Equal(nameof(RorurSheet), error.Table);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
