/*
 * Runs the design-table checks in a fixed order and stops at the first fault, since the checks
 * throw instead of collecting. Validate starts with ValidateTables, then compares the tables with
 * the mesh, material and font names it is given. ValidateTables counts rows before it looks into
 * cells. Road shapes, colours and missions share one pattern: walk the rows, record each key with
 * its one-based row number in a dictionary, and report a repeat with both rows. Colours and
 * missions then make sure that each required key was seen.
 */
using Skidvale.Runtime.Maths;

namespace Skidvale.Data;

/// <summary>
/// Start-up checks of the design tables: what the game relies on but a positional table cannot promise by itself.
/// Each fault throws a <see cref="TableException"/> naming the table, row and column.
/// </summary>
public static partial class TableValidator
{
    public const int VanRowCount = 45;
    public const int ShapeFamilySize = 16;

    /// <summary>Every check: the tables themselves, their asset names and their fonts.</summary>
    public static void Validate(SheetData data, IReadOnlySet<string> meshNames, IReadOnlySet<string> materialNames,
        IReadOnlySet<string> fontNames)
    {
        ValidateTables(data);
        ValidateRoadShapeAssets(data.RoadShapeSheet, meshNames, materialNames);
        ValidateFonts(data, fontNames);
    }

    /// <summary>The checks that need nothing but the tables.</summary>
    public static void ValidateTables(SheetData data)
    {
        // 44 or 46 van rows both fail, while the sheets below may grow beyond their minimum.
        RequireRows(nameof(RorurSheet), data.RorurSheet.dataArray.Count, VanRowCount, exact: true);
        RequireRows(nameof(BoxSheet), data.BoxSheet.dataArray.Count, 1, exact: false);
        RequireRows(nameof(RoadSheet), data.RoadSheet.dataArray.Count, 1, exact: false);
        // Sixteen rows fill family one; with just these, family two is empty and this check still
        // passes.
        RequireRows(nameof(RoadShapeSheet), data.RoadShapeSheet.dataArray.Count, ShapeFamilySize, exact: false);
        RequireRows(nameof(UserLevelSheet), data.UserLevelSheet.dataArray.Count, 1, exact: false);
        RequireRows(nameof(UserMergeLevelSheet), data.UserMergeLevelSheet.dataArray.Count, 1, exact: false);
        ValidateRoadShapes(data.RoadShapeSheet);
        ValidateColors(data.ColorSheet);
        ValidateMissions(data.OneDayMissionSheet);
        ValidateMergeLevels(data.UserMergeLevelSheet);
        ValidateLanguageKeys(data);
        ValidateRows(data);
    }

    /// <summary>
    /// Row and column are passed as null because a wrong count belongs to the table, not to a cell.
    /// </summary>
    private static void RequireRows(string table, int count, int needed, bool exact)
    {
        if (exact && count != needed)
            throw new TableException(table, null, null, $"has {count} rows; it needs exactly {needed}.");
        if (count < needed)
            throw new TableException(table, null, null, $"has {count} rows; it needs at least {needed}.");
    }

    private static void ValidateRoadShapes(RoadShapeSheet sheet)
    {
        var rows = sheet.dataArray;
        var familyOne = new Dictionary<string, int>(StringComparer.Ordinal);
        var familyTwo = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Position decides the family: indexes 0 to 15 (rows 1 to 16) are family one and all
            // later rows family two. A key may therefore occur once in each family, so rows 3 and
            // 19 may share one.
            var keys = i < ShapeFamilySize ? familyOne : familyTwo;
            var family = i < ShapeFamilySize ? "one" : "two";
            // Must precede TryAdd, which throws ArgumentNullException on a null key and would lose
            // the table, row and column.
            RequireText(nameof(RoadShapeSheet), i, "roadShapeKey", row.roadShapeKey);
            if (!keys.TryAdd(row.roadShapeKey, i + 1))
                throw new TableException(nameof(RoadShapeSheet), i + 1, "roadShapeKey",
                    $"\"{row.roadShapeKey}\" appears twice in family {family} (first in row {keys[row.roadShapeKey]}).");
            RequireText(nameof(RoadShapeSheet), i, "roadFillterName", row.roadFillterName);
            // The range is settled before the loop, so GetMaterialName is asked only for 0 to 3.
            if (row.roadMaterialCount < 1 || row.roadMaterialCount > 4)
                throw new TableException(nameof(RoadShapeSheet), i + 1, "roadMaterialCount",
                    $"{row.roadMaterialCount} is outside 1 to 4.");
            for (var m = 0; m < row.roadMaterialCount; m++)
                RequireText(nameof(RoadShapeSheet), i, "roadMaterial" + m, row.GetMaterialName(m));
        }
    }

    private static void RequireText(string table, int index, string column, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new TableException(table, index + 1, column, "the cell is empty.");
    }

    private static void ValidateColors(ColorSheet sheet)
    {
        var rows = sheet.dataArray;
        // Ordinal comparison makes keys case-sensitive, so road1_night does not stand in for
        // Road1_Night.
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            RequireText(nameof(ColorSheet), i, "colorType", row.colorType);
            if (!seen.TryAdd(row.colorType, i + 1))
                throw new TableException(nameof(ColorSheet), i + 1, "colorType",
                    $"theme \"{row.colorType}\" appears twice (first in row {seen[row.colorType]}).");
            RequireColor(i, "backgroundColor", row.backgroundColor);
            RequireColor(i, "color0", row.color0);
            RequireColor(i, "color1", row.color1);
            RequireColor(i, "color2", row.color2);
            RequireColor(i, "color3", row.color3);
            RequireColor(i, "backgroundObjectColor", row.backgroundObjectColor);
        }
        // Catches the keys no row supplied; an empty sheet passes the loop above and fails here at
        // Road1_Morning. Extra themes are allowed.
        foreach (var key in ThemeKeys)
        {
            if (!seen.ContainsKey(key))
                throw new TableException(nameof(ColorSheet), null, "colorType", $"the theme \"{key}\" has no row.");
        }
    }

    private static void RequireColor(int index, string column, string value)
    {
        // The # is tested on its own, so hex digits without it are refused whatever TryParseHex
        // makes of them.
        if (!value.StartsWith('#') || !Color.TryParseHex(value, out _))
            throw new TableException(nameof(ColorSheet), index + 1, column,
                $"\"{value}\" is not an HTML colour such as \"#5B5B5B\".");
    }

    /// <summary>The theme keys the road forms: start and first level, then five variants of each time of day.</summary>
    public static IReadOnlyList<string> ThemeKeys { get; } = BuildThemeKeys();

    /// <summary>
    /// Yields 22 keys: the two plain ones, then 2 shapes by 2 times by 5 variants, from
    /// Road1_Morning_1 to Road2_Night_5.
    /// </summary>
    private static string[] BuildThemeKeys()
    {
        var keys = new List<string> { "Road1_Morning", "Road1_Night" };
        foreach (var shape in new[] { "Road1", "Road2" })
        foreach (var time in new[] { "Morning", "Night" })
        for (var v = 1; v <= 5; v++)
            keys.Add($"{shape}_{time}_{v}");
        return keys.ToArray();
    }

    private static void ValidateMissions(OneDayMissionSheet sheet)
    {
        var rows = sheet.dataArray;
        var seen = new Dictionary<MissionType, int>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (!seen.TryAdd(rows[i].missionType, i + 1))
                throw new TableException(nameof(OneDayMissionSheet), i + 1, "missionType",
                    $"mission {rows[i].missionType} appears twice (first in row {seen[rows[i].missionType]}).");
            if (rows[i].valueToGive < 1)
                throw new TableException(nameof(OneDayMissionSheet), i + 1, "valueToGive",
                    $"target {rows[i].valueToGive} can never be shown as progress; it must be 1 or more.");
        }
        // Walks the enum rather than the rows, so adding a MissionType value makes this check fail
        // until the sheet has a row for it.
        foreach (var type in Enum.GetValues<MissionType>())
        {
            if (!seen.ContainsKey(type))
                throw new TableException(nameof(OneDayMissionSheet), null, "missionType", $"mission {type} has no row.");
        }
    }
}
