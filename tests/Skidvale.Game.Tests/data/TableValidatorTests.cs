/*
 * Breaks design tables on purpose and checks that TableValidator throws a TableException whose
 * Table, Row and Column point at the bad cell. A test edits the lists of a fresh DesignTables, and
 * Invalid builds them and catches the error. Reported rows count from 1 while the lists count from
 * 0, so a fault at index 5 is expected as row 6. Mesh, material and font names go through their
 * own validator methods, which compare the sheets with sets of known names.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class TableValidatorTests
{
    /// <summary>
    /// Builds again on every call, so a test can keep editing the same tables and validate them
    /// afresh. Assert.Throws fails if nothing is thrown or if the exception is of another type,
    /// derived ones included.
    /// </summary>
    private static TableException Invalid(DesignTables tables) =>
        Assert.Throws<TableException>(() => TableValidator.ValidateTables(tables.Build()));

    [Fact]
    public void DuplicateThemeKeyIsNamedWithBothRows()
    {
        var tables = new DesignTables();
        // Copies the key of row 3 into row 6. The error belongs to the later row, and its message
        // points back to the first.
        tables.Color[5].colorType = tables.Color[2].colorType;

        var error = Invalid(tables);

        Assert.Equal((nameof(ColorSheet), 6, "colorType"), (error.Table, error.Row, error.Column));
        Assert.Contains("first in row 3", error.Message);
    }

    [Fact]
    public void MissingThemeRowIsNamed()
    {
        var tables = new DesignTables();
        // No row number is asserted below, because a row that is gone has none; the message has to
        // quote the missing key instead.
        tables.Color.RemoveAll(c => c.colorType == "Road2_Night_4");

        var error = Invalid(tables);

        Assert.Equal(nameof(ColorSheet), error.Table);
        Assert.Contains("\"Road2_Night_4\"", error.Message);
    }

    [Fact]
    public void BadColourTextIsNamed()
    {
        var tables = new DesignTables();
        // Five digits after the hash, one short of a six-digit colour. Index 7 comes back as row
        // 8.
        tables.Color[7].color2 = "#12345";

        var error = Invalid(tables);

        Assert.Equal((8, "color2"), (error.Row, error.Column));
    }

    [Fact]
    public void ShapeTableShorterThanOneFamilyStops()
    {
        var tables = new DesignTables();
        // Fifteen rows are fewer than one family needs. The fault lies in the length of the table
        // and not in a cell, so Row has to be null.
        tables.Shape = tables.Shape.GetRange(0, 15);

        var error = Invalid(tables);

        Assert.Equal((nameof(RoadShapeSheet), (int?)null), (error.Table, error.Row));
        Assert.Contains("15 rows", error.Message);
    }

    [Fact]
    public void ShapeKeysMayRepeatAcrossFamiliesButNotWithinOne()
    {
        var tables = new DesignTables();
        // Indexes 3 and 20 lie in different families, so this shared key is allowed; the plain
        // call below would throw and fail the test otherwise.
        tables.Shape[20].roadShapeKey = tables.Shape[3].roadShapeKey;
        TableValidator.ValidateTables(tables.Build());

        // Indexes 20 and 21 are both in the second family, so the same key is now a duplicate,
        // reported on the later row, 22.
        tables.Shape[21].roadShapeKey = tables.Shape[20].roadShapeKey;
        var error = Invalid(tables);

        Assert.Equal((22, "roadShapeKey"), (error.Row, error.Column));
        Assert.Contains("family two", error.Message);
    }

    [Fact]
    public void VanTableMustHoldTheWholeCollection()
    {
        var tables = new DesignTables();
        tables.Rorur.RemoveAt(44);

        Assert.Equal(nameof(RorurSheet), Invalid(tables).Table);
    }

    [Fact]
    public void MissionRowsAreCompleteAndUnique()
    {
        var tables = new DesignTables();
        // The type written here is already used by another row, so row 4 becomes the duplicate.
        tables.Mission[3].missionType = MissionType.DriftCount;

        var error = Invalid(tables);

        Assert.Equal((nameof(OneDayMissionSheet), 4, "missionType"), (error.Table, error.Row, error.Column));
        // Removing the row ends the duplicate, but the type it held before the overwrite,
        // PlayGame, is still absent, so validation now fails on completeness.
        tables.Mission.RemoveAt(3);
        Assert.Contains("PlayGame", Invalid(tables).Message);
    }

    [Fact]
    public void LanguageKeysAreUniqueAndSizesNotNegative()
    {
        var tables = new DesignTables();
        // Emptied first so the row numbers are known: "Play" stands in rows 1 and 3.
        tables.GameLanguage.Clear();
        tables.GameLanguage.AddRange([new() { textKey = "Play" }, new() { textKey = "Shop" }, new() { textKey = "Play" }]);

        var error = Invalid(tables);

        Assert.Equal((nameof(GameLanguageSheet), 3, "textKey"), (error.Table, error.Row, error.Column));
        // The duplicate has to go first, so that the negative size is the only fault left. Its
        // column is reported as germanFontSize, with a small first letter unlike the property.
        tables.GameLanguage[2].textKey = "Quit";
        tables.GameLanguage[1].GermanFontSize = -40;
        Assert.Equal((2, "germanFontSize"), (Invalid(tables).Row, Invalid(tables).Column));
    }

    [Fact]
    public void MergeLevelPicksNameOrdinaryVansWithLiveWeights()
    {
        var tables = new DesignTables();
        // The van table has at least 45 rows, yet 41 is refused here, because a quick pick must be
        // an ordinary van.
        tables.MergeLevel[9].quickRorur3Num = 41;
        Assert.Equal((10, "quickRorur3Num"), (Invalid(tables).Row, Invalid(tables).Column));

        // Starts over, since the bad pick in row 10 would still be reported. With all four weights
        // of row 1 at zero there is nothing to draw from, and the error lands on the first of the
        // four columns.
        tables = new DesignTables();
        (tables.MergeLevel[0].giveRorur1Percent, tables.MergeLevel[0].giveRorur2Percent,
            tables.MergeLevel[0].giveRorur3Percent, tables.MergeLevel[0].giveRorur4Percent) = (0, 0, 0, 0);
        Assert.Equal((1, "giveRorur1Percent"), (Invalid(tables).Row, Invalid(tables).Column));
    }

    [Fact]
    public void ShapeRowsMustNameAuthoredMeshesAndMaterials()
    {
        var sheet = new RoadShapeSheet(new DesignTables().Shape);
        // Both sets come from the sheet itself, so the first validation must pass and later
        // failures come only from the name taken out. Material names are read just up to the count
        // of their row.
        var meshes = sheet.dataArray.Select(r => r.roadFillterName).ToHashSet();
        var materials = sheet.dataArray.SelectMany(r => Enumerable.Range(0, r.roadMaterialCount).Select(r.GetMaterialName))
            .ToHashSet();
        TableValidator.ValidateRoadShapeAssets(sheet, meshes, materials);

        // The name disappears for all rows that use it, so expecting row 18 relies on no earlier
        // row sharing that mesh.
        var lessMeshes = meshes.Where(m => m != sheet.dataArray[17].roadFillterName).ToHashSet();
        var error = Assert.Throws<TableException>(() => TableValidator.ValidateRoadShapeAssets(sheet, lessMeshes, materials));
        Assert.Equal((18, "roadFillterName"), (error.Row, error.Column));

        var lessMaterials = materials.Where(m => m != "m_common_road_fog_body").ToHashSet();
        error = Assert.Throws<TableException>(() => TableValidator.ValidateRoadShapeAssets(sheet, meshes, lessMaterials));
        Assert.Equal(1, error.Row);
        Assert.Contains("m_common_road_fog_body", error.Message);
    }

    [Fact]
    public void LanguageFontsMustBeShipped()
    {
        var tables = new DesignTables();
        tables.ClearLanguages();
        var row = new GeneralLanguageSheetData { generalUIType = GeneralUIType.Pause_Title, EnglishFont = "NotoSans" };
        // Fonts can be set by language index; the error then names the column after the language,
        // "thaiFont".
        row.SetFont(LanguageSheetData.IndexOfLanguage("thai"), "NotoSansThaiBold");
        tables.GeneralLanguage.Add(row);
        var data = tables.Build();

        var error = Assert.Throws<TableException>(() => TableValidator.ValidateFonts(data, new HashSet<string> { "NotoSans" }));

        Assert.Equal((nameof(GeneralLanguageSheet), 1, "thaiFont"), (error.Table, error.Row, error.Column));
        // With both fonts in the set the same data passes, which shows that the Thai font was the
        // only thing missing.
        TableValidator.ValidateFonts(data, new HashSet<string> { "NotoSans", "NotoSansThaiBold" });
    }
}
