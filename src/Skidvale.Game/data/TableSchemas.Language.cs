/*
 * Defines the columns of the six language tables. They differ only in their key column, so
 * Language takes that one and appends the same three columns per language. The language order
 * comes from LanguageSheetData.LanguageNames, which therefore also sets the column order of the
 * files.
 */
namespace Skidvale.Data;

internal static partial class TableSchemas
{
    /// <summary>
    /// Text is not trimmed, so a space around a key in the file becomes part of the key.
    /// </summary>
    public static readonly TableColumn<GameLanguageSheetData>[] GameLanguage =
        Language<GameLanguageSheetData>(new("textKey", (r, c) => r.textKey = c.Text));

    public static readonly TableColumn<GeneralLanguageSheetData>[] GeneralLanguage =
        Language<GeneralLanguageSheetData>(new("generalUIType", (r, c) => r.generalUIType = c.Enum<GeneralUIType>()));

    public static readonly TableColumn<UnitLanguageSheetData>[] UnitLanguage =
        Language<UnitLanguageSheetData>(new("unitType", (r, c) => r.unitType = c.Enum<UnitType>()));

    public static readonly TableColumn<RorurNameLanguageSheetData>[] RorurNameLanguage =
        Language<RorurNameLanguageSheetData>(new("number", (r, c) => r.number = c.Int()));

    public static readonly TableColumn<RorurExLanguageSheetData>[] RorurExLanguage =
        Language<RorurExLanguageSheetData>(new("number", (r, c) => r.number = c.Int()));

    public static readonly TableColumn<OneDayMissionLanguageSheetData>[] OneDayMissionLanguage =
        Language<OneDayMissionLanguageSheetData>(new("missionType", (r, c) => r.missionType = c.Enum<MissionType>()));

    // Key column, then text, font and font size per language; the names are the language names in lower camel case.
    private static TableColumn<TRow>[] Language<TRow>(TableColumn<TRow> key) where TRow : LanguageSheetData
    {
        // The key comes first; two languages would give 1 + 2 * 3 = 7 columns.
        var columns = new List<TableColumn<TRow>> { key };
        for (var i = 0; i < LanguageSheetData.LanguageNames.Count; i++)
        {
            // The lambdas run after the loop has ended and would all see the final i, one past the
            // last language; a copy per turn keeps each on its own.
            var index = i;
            var column = LanguageSheetData.ColumnName(i);
            columns.Add(new(column, (r, c) => r.SetText(index, c.Text)));
            columns.Add(new(column + "Font", (r, c) => r.SetFont(index, c.Text)));
            // An empty cell is refused by Int, so a size left open must be written as 0.
            columns.Add(new(column + "FontSize", (r, c) => r.SetFontSize(index, c.Int())));
        }
        return columns.ToArray();
    }
}
