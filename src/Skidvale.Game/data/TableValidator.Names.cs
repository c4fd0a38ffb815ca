/*
 * Checks the names that tables use to point at something else: meshes, materials, fonts and their
 * own language keys. The caller supplies the sets of known asset names, and whether case matters
 * depends on how those sets compare. ValidateFonts and ValidateLanguageKeys pass each language
 * table to a shared helper, CheckFonts or CheckKeys. The first fault is thrown as a TableException
 * with a row counted from 1.
 */
namespace Skidvale.Data;

public static partial class TableValidator
{
    /// <summary>Every shape row names an authored mesh and authored materials.</summary>
    public static void ValidateRoadShapeAssets(RoadShapeSheet sheet, IReadOnlySet<string> meshNames,
        IReadOnlySet<string> materialNames)
    {
        var rows = sheet.dataArray;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!meshNames.Contains(row.roadFillterName))
                throw new TableException(nameof(RoadShapeSheet), i + 1, "roadFillterName",
                    $"mesh \"{row.roadFillterName}\" is not among the road meshes.");
            // A row has four material fields, so m stops at 3 whatever the count says. A count of
            // 2 checks roadMaterial0 and roadMaterial1; a count of 0 checks none.
            for (var m = 0; m < row.roadMaterialCount && m < 4; m++)
            {
                var name = row.GetMaterialName(m);
                if (!materialNames.Contains(name))
                    throw new TableException(nameof(RoadShapeSheet), i + 1, "roadMaterial" + m,
                        $"material \"{name}\" is not among the road materials.");
            }
        }
    }

    /// <summary>Every font named in a language table is a shipped font.</summary>
    public static void ValidateFonts(SheetData data, IReadOnlySet<string> fontNames)
    {
        // The row types differ, so each table needs its own call; a new language table has to be
        // added here and in ValidateLanguageKeys.
        CheckFonts(nameof(GameLanguageSheet), data.GameLanguageSheet.dataArray, fontNames);
        CheckFonts(nameof(GeneralLanguageSheet), data.GeneralLanguageSheet.dataArray, fontNames);
        CheckFonts(nameof(UnitLanguageSheet), data.UnitLanguageSheet.dataArray, fontNames);
        CheckFonts(nameof(RorurNameLanguageSheet), data.RorurNameLanguageSheet.dataArray, fontNames);
        CheckFonts(nameof(RorurExLanguageSheet), data.RorurExLanguageSheet.dataArray, fontNames);
        CheckFonts(nameof(OneDayMissionLanguageSheet), data.OneDayMissionLanguageSheet.dataArray, fontNames);
    }

    private static void CheckFonts<TRow>(string table, IReadOnlyList<TRow> rows, IReadOnlySet<string> fontNames)
        where TRow : LanguageSheetData
    {
        for (var i = 0; i < rows.Count; i++)
        {
            // The index is the one the schema used for SetFont, so ColumnName(lang) + "Font" names
            // the very column the font was read from.
            for (var lang = 0; lang < LanguageSheetData.LanguageNames.Count; lang++)
            {
                var font = rows[i].GetFont(lang);
                // An empty font cell is allowed: static texts then fall back to English, dynamic texts keep theirs.
                if (string.IsNullOrWhiteSpace(font) || fontNames.Contains(font)) continue;
                throw new TableException(table, i + 1, LanguageSheetData.ColumnName(lang) + "Font",
                    $"font \"{font}\" is not among the shipped fonts.");
            }
        }
    }

    /// <summary>
    /// Finds repeated keys and negative font sizes. Keys without a row are found by RequireKeys in
    /// ValidateRows.
    /// </summary>
    private static void ValidateLanguageKeys(SheetData data)
    {
        CheckKeys(nameof(GameLanguageSheet), "textKey", data.GameLanguageSheet.dataArray, r => r.textKey);
        CheckKeys(nameof(GeneralLanguageSheet), "generalUIType", data.GeneralLanguageSheet.dataArray,
            r => r.generalUIType);
        CheckKeys(nameof(UnitLanguageSheet), "unitType", data.UnitLanguageSheet.dataArray, r => r.unitType);
        CheckKeys(nameof(RorurNameLanguageSheet), "number", data.RorurNameLanguageSheet.dataArray, r => r.number);
        CheckKeys(nameof(RorurExLanguageSheet), "number", data.RorurExLanguageSheet.dataArray, r => r.number);
        CheckKeys(nameof(OneDayMissionLanguageSheet), "missionType", data.OneDayMissionLanguageSheet.dataArray,
            r => r.missionType);
    }

    private static void CheckKeys<TRow, TKey>(string table, string column, IReadOnlyList<TRow> rows, Func<TRow, TKey> key)
        where TRow : LanguageSheetData where TKey : notnull
    {
        // Maps each key to the row, counted from 1, where it first stood.
        var seen = new Dictionary<TKey, int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var k = key(rows[i]);
            // TryAdd leaves the first entry in place when the key exists, so seen[k] still gives
            // the earlier row: a key in rows 2 and 5 is reported at row 5, "first in row 2".
            if (!seen.TryAdd(k, i + 1))
                throw new TableException(table, i + 1, column, $"key \"{k}\" appears twice (first in row {seen[k]}).");
            // 0 leaves the element's own size; below that is a typing slip.
            for (var lang = 0; lang < LanguageSheetData.LanguageNames.Count; lang++)
            {
                if (rows[i].GetFontSize(lang) < 0)
                    throw new TableException(table, i + 1, LanguageSheetData.ColumnName(lang) + "FontSize",
                        $"font size {rows[i].GetFontSize(lang)} is negative.");
            }
        }
    }
}
