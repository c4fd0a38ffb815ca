/*
 * Gives the content tests access to the authored CSV tables. FindContent locates the content
 * folder once, and Read then returns a table's header and rows as plain strings. The two lists
 * describe the layout the tests expect.
 */
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Skidvale.Game.Tests.Localisation;

// The six language tables as authored, read straight from the repository's content folder.
internal static class LanguageTableFiles
{
    /// <summary>
    /// The order is that of the columns: language l has text, font and size at 1 + 3l, 2 + 3l and 3
    /// + 3l, so Korean uses 4, 5 and 6. English must stay first.
    /// </summary>
    public static readonly string[] Languages =
    [
        "english", "korean", "japanese", "chinese", "chineseSimplified", "french", "german", "spanish", "italian",
        "portuguese", "russian", "turkish", "vietnamese", "thai",
    ];

    public static readonly (string Table, string KeyColumn)[] Tables =
    [
        ("GameLanguageSheet", "textKey"),
        ("GeneralLanguageSheet", "generalUIType"),
        ("UnitLanguageSheet", "unitType"),
        ("RorurNameLanguageSheet", "number"),
        ("RorurExLanguageSheet", "number"),
        ("OneDayMissionLanguageSheet", "missionType"),
    ];

    public static string ContentFolder { get; } = FindContent();

    public static (string[] Header, List<string[]> Rows) Read(string table)
    {
        var path = Path.Combine(ContentFolder, "tables", table + ".csv");
        using var reader = new StreamReader(path);
        using var parser = new CsvParser(reader, new CsvConfiguration(CultureInfo.InvariantCulture));
        // The parser treats the header as an ordinary record, so it is taken off before the rows.
        parser.Read();
        var header = parser.Record!;
        var rows = new List<string[]>();
        while (parser.Read()) rows.Add(parser.Record!);
        return (header, rows);
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // Looks for a known table, so another folder named content is passed over on the way
            // up.
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "tables", "GameLanguageSheet.csv"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/tables not found above " + AppContext.BaseDirectory);
    }
}
