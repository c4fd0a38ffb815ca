/*
 * Spoils one table at a time and checks where TableValidator says the fault is. Each entry of
 * Faults holds a label, an action that damages a DesignTables, and the table, row and column
 * expected in the TableException. The theory applies the action to newly loaded tables, builds
 * them and validates. The last test validates undamaged tables, which shows that the exceptions
 * come from the damage and not from the shipped data.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

// Faults that a positional table cannot show by itself: each one is refused with its table, row and column
// instead of playing on with clamped lookups, missing texts or absurd amounts.
public class TableFaultTests
{
    /// <summary>
    /// Rows count from 1, so index 9 is row 10. Missing rows have no row to point at and expect
    /// null there; a column is still named where the validator misses a key, such as a unit or van
    /// number. For duplicates the later row is blamed: van 10 renumbered to 9 is reported at row
    /// 10. An income of 400,000,000 in twelve slots makes 4.8 billion, over the 32-bit limit of
    /// 2,147,483,647. Raising the minimum of straights above the maximum is reported under the
    /// maximum column.
    /// </summary>
    public static TheoryData<string, Action<DesignTables>, string, int?, string?> Faults => new()
    {
        { "box table one row short", t => t.Box.RemoveAt(3), nameof(BoxSheet), null, null },
        { "road table without its last level", t => t.Road.RemoveAt(t.Road.Count - 1), nameof(RoadSheet), null, null },
        { "shape table without its last row", t => t.Shape.RemoveAt(31), nameof(RoadShapeSheet), null, null },
        { "user levels without the last", t => t.UserLevel.RemoveAt(98), nameof(UserLevelSheet), null, null },
        { "merge levels without the last", t => t.MergeLevel.RemoveAt(39), nameof(UserMergeLevelSheet), null, null },
        { "user levels header only", t => t.UserLevel.Clear(), nameof(UserLevelSheet), null, null },
        { "game texts header only", t => t.GameLanguage.Clear(), nameof(GameLanguageSheet), null, null },
        { "general texts header only", t => t.GeneralLanguage.Clear(), nameof(GeneralLanguageSheet), null, "generalUIType" },
        { "unit texts without one unit", t => t.UnitLanguage.RemoveAt(2), nameof(UnitLanguageSheet), null, "unitType" },
        { "van names without the last van", t => t.RorurName.RemoveAt(44), nameof(RorurNameLanguageSheet), null, "number" },
        { "van lines without the last van", t => t.RorurEx.RemoveAt(44), nameof(RorurExLanguageSheet), null, "number" },
        { "mission texts without one kind", t => t.MissionLanguage.RemoveAt(1), nameof(OneDayMissionLanguageSheet), null, "missionType" },
        { "van number twice", t => t.Rorur[9].number = 9, nameof(RorurSheet), 10, "number" },
        { "box number twice", t => t.Box[1].number = 46, nameof(BoxSheet), 2, "number" },
        { "road level twice", t => t.Road[5].roadLevel = 4, nameof(RoadSheet), 6, "roadLevel" },
        { "user level skipped", t => t.UserLevel[20].userLevel = 22, nameof(UserLevelSheet), 21, "userLevel" },
        { "merge level twice", t => t.MergeLevel[3].userMergeLevel = 3, nameof(UserMergeLevelSheet), 4, "userMergeLevel" },
        { "negative van price", t => t.Rorur[6].rorurCoin = -60, nameof(RorurSheet), 7, "rorurCoin" },
        { "negative gem price", t => t.Rorur[6].rorurGem = -1, nameof(RorurSheet), 7, "rorurGem" },
        { "negative income", t => t.Rorur[2].rorurPlaceIncreaseCoin = -3, nameof(RorurSheet), 3, "rorurPlaceIncreaseCoin" },
        { "income that overflows twelve slots", t => t.Rorur[39].rorurPlaceIncreaseCoin = 400_000_000, nameof(RorurSheet), 40, "rorurPlaceIncreaseCoin" },
        { "negative wheels", t => t.Rorur[0].rorurWheelCount = -4, nameof(RorurSheet), 1, "rorurWheelCount" },
        { "blank van name", t => t.Rorur[4].rorurName = " ", nameof(RorurSheet), 5, "rorurName" },
        { "negative corners", t => t.Road[2].curveRoadCount = -1, nameof(RoadSheet), 3, "curveRoadCount" },
        { "fewest straights above most", t => t.Road[2].minimumDirectRoadCount = 9, nameof(RoadSheet), 3, "maximumDirectRoadCount" },
        { "absurd coin weight", t => t.Road[7].roadCoinWeight = 1e20f, nameof(RoadSheet), 8, "roadCoinWeight" },
        { "negative coin weight", t => t.Road[7].roadCoinWeight = -2f, nameof(RoadSheet), 8, "roadCoinWeight" },
        { "stopped road", t => t.Road[0].roadSpeed = 0f, nameof(RoadSheet), 1, "roadSpeed" },
        { "experience that does not grow", t => t.UserLevel[10].userExperience = t.UserLevel[9].userExperience, nameof(UserLevelSheet), 11, "userExperience" },
        { "negative level reward", t => t.UserLevel[3].userRewardGem = -5, nameof(UserLevelSheet), 4, "userRewardGem" },
        { "absurd pick weight", t => t.MergeLevel[2].giveRorur2Percent = 2_000_000_000, nameof(UserMergeLevelSheet), 3, "giveRorur2Percent" },
        { "negative mission gems", t => t.Mission[1].getGem = -20, nameof(OneDayMissionSheet), 2, "getGem" },
        { "blank text key", t => t.GameLanguage[3].textKey = "", nameof(GameLanguageSheet), 4, "textKey" },
        { "blank theme key", t => t.Color[4].colorType = "", nameof(ColorSheet), 5, "colorType" },
    };

    /// <summary>
    /// MemberData finds Faults by name, so the property has to stay public and static.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_names_its_table_row_and_column(string fault, Action<DesignTables> breakIt, string table, int? row, string? column)
    {
        // Loaded anew for each case, because breakIt changes the lists and rows in place and
        // damage would otherwise pile up.
        var tables = new DesignTables();
        breakIt(tables);

        // Assert.Throws accepts exactly TableException: another exception type, even a derived
        // one, fails the case.
        var error = Assert.Throws<TableException>(() => TableValidator.ValidateTables(tables.Build()));

        // The three parts are compared as one tuple so that a failure prints the label and the
        // validator's own message. Null equals null here, so an expected null demands that the
        // validator leave that part unset.
        Assert.True((table, row, column) == (error.Table, error.Row, error.Column), $"{fault}: {error.Message}");
    }

    /// <summary>
    /// Passes by not throwing.
    /// </summary>
    [Fact]
    public void The_shipped_tables_pass() => TableValidator.ValidateTables(new DesignTables().Build());
}
