/*
 * Turns a folder of CSV files into one SheetData. LoadAll calls Read once per table; Read opens
 * the file and ReadRows parses it, checking the header through CheckHeader before it builds a row.
 * Columns are matched by position, so the TableColumn arrays in TableSchemas fix both the order
 * and the number of cells. A TableCell carries the table, row and column of each value into the
 * error message. The first fault ends the whole load, so no partly filled SheetData is returned.
 */
using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Skidvale.Data;

/// <summary>
/// Reads the fourteen design tables from CSV files named after their tables (RorurSheet.csv, …). Each file is UTF-8
/// with a header row naming the columns in order. Any fault stops with a <see cref="TableException"/>.
/// </summary>
public static class TableLoader
{
    /// <summary>The tables shipped beside the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>The table names, in the order <see cref="SheetData"/> takes them.</summary>
    public static readonly IReadOnlyList<string> TableNames =
    [
        nameof(RorurSheet), nameof(BoxSheet), nameof(RoadSheet), nameof(RoadShapeSheet), nameof(ColorSheet),
        nameof(UserLevelSheet), nameof(UserMergeLevelSheet), nameof(OneDayMissionSheet), nameof(GameLanguageSheet),
        nameof(GeneralLanguageSheet), nameof(UnitLanguageSheet), nameof(RorurNameLanguageSheet),
        nameof(RorurExLanguageSheet), nameof(OneDayMissionLanguageSheet),
    ];

    public static SheetData LoadAll(string? folder = null)
    {
        folder ??= DefaultFolder;
        // Arguments are evaluated in order, so with several faulty files the error names the
        // earliest table in this list.
        return new SheetData(
            new RorurSheet(Read(folder, nameof(RorurSheet), TableSchemas.Rorur), nameof(RorurSheet), nameof(RorurSheet)),
            new BoxSheet(Read(folder, nameof(BoxSheet), TableSchemas.Box), nameof(BoxSheet), nameof(BoxSheet)),
            new RoadSheet(Read(folder, nameof(RoadSheet), TableSchemas.Road), nameof(RoadSheet), nameof(RoadSheet)),
            new RoadShapeSheet(Read(folder, nameof(RoadShapeSheet), TableSchemas.RoadShape),
                nameof(RoadShapeSheet), nameof(RoadShapeSheet)),
            new ColorSheet(Read(folder, nameof(ColorSheet), TableSchemas.Color), nameof(ColorSheet), nameof(ColorSheet)),
            new UserLevelSheet(Read(folder, nameof(UserLevelSheet), TableSchemas.UserLevel),
                nameof(UserLevelSheet), nameof(UserLevelSheet)),
            new UserMergeLevelSheet(Read(folder, nameof(UserMergeLevelSheet), TableSchemas.UserMergeLevel),
                nameof(UserMergeLevelSheet), nameof(UserMergeLevelSheet)),
            new OneDayMissionSheet(Read(folder, nameof(OneDayMissionSheet), TableSchemas.OneDayMission),
                nameof(OneDayMissionSheet), nameof(OneDayMissionSheet)),
            new GameLanguageSheet(Read(folder, nameof(GameLanguageSheet), TableSchemas.GameLanguage),
                nameof(GameLanguageSheet), nameof(GameLanguageSheet)),
            new GeneralLanguageSheet(Read(folder, nameof(GeneralLanguageSheet), TableSchemas.GeneralLanguage),
                nameof(GeneralLanguageSheet), nameof(GeneralLanguageSheet)),
            new UnitLanguageSheet(Read(folder, nameof(UnitLanguageSheet), TableSchemas.UnitLanguage),
                nameof(UnitLanguageSheet), nameof(UnitLanguageSheet)),
            new RorurNameLanguageSheet(Read(folder, nameof(RorurNameLanguageSheet), TableSchemas.RorurNameLanguage),
                nameof(RorurNameLanguageSheet), nameof(RorurNameLanguageSheet)),
            new RorurExLanguageSheet(Read(folder, nameof(RorurExLanguageSheet), TableSchemas.RorurExLanguage),
                nameof(RorurExLanguageSheet), nameof(RorurExLanguageSheet)),
            new OneDayMissionLanguageSheet(Read(folder, nameof(OneDayMissionLanguageSheet),
                TableSchemas.OneDayMissionLanguage), nameof(OneDayMissionLanguageSheet), nameof(OneDayMissionLanguageSheet)));
    }

    /// <summary>
    /// The table name doubles as the file name: "BoxSheet" is read from BoxSheet.csv in the folder.
    /// </summary>
    internal static List<TRow> Read<TRow>(string folder, string table, TableColumn<TRow>[] columns) where TRow : new()
    {
        var path = Path.Combine(folder, table + ".csv");
        if (!File.Exists(path)) throw new TableException(table, null, null, $"the file {path} is missing.");
        // The false only concerns writing a byte order mark; when reading, a mark at the start of
        // the file is detected and skipped.
        using var reader = new StreamReader(path, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return ReadRows(table, reader, columns);
    }

    /// <summary>
    /// Takes ownership of the reader: CsvParser disposes it by default when this method ends.
    /// </summary>
    internal static List<TRow> ReadRows<TRow>(string table, TextReader reader, TableColumn<TRow>[] columns)
        where TRow : new()
    {
        // Declared before the config because the stray-quote callback captures it: with two rows
        // stored, the fault is reported in row 3.
        var rows = new List<TRow>();
        var config = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            IgnoreBlankLines = true,
            // A stray quote would otherwise surface as the parser's own error, without the table's name.
            BadDataFound = args => throw new TableException(table, args.Context.Parser?.Row <= 1 ? null : rows.Count + 1,
                null, $"has a stray quote in \"{args.Field}\"."),
        };
        using var parser = new CsvParser(reader, config);
        // The first Read consumes the header, so the loop below sees data rows only. A file with a
        // header and nothing else gives an empty list.
        if (!parser.Read()) throw new TableException(table, null, null, "the file is empty; it needs a header row.");
        CheckHeader(table, parser.Record ?? [], columns);
        while (parser.Read())
        {
            var record = parser.Record ?? [];
            var rowNumber = rows.Count + 1;
            // Must come before the cells are read: a short record would run past its end in the
            // loop below, and a long one would lose its extra cells unnoticed.
            if (record.Length != columns.Length)
                throw new TableException(table, rowNumber, null,
                    $"has {record.Length} cells where the header has {columns.Length}.");
            var row = new TRow();
            // The header check has proved that cell i belongs to columns[i], so no lookup by name
            // is needed.
            for (var i = 0; i < columns.Length; i++)
                columns[i].Fill(row, new TableCell(table, rowNumber, columns[i].Name, record[i]));
            rows.Add(row);
        }
        return rows;
    }

    private static void CheckHeader<TRow>(string table, string[] header, TableColumn<TRow>[] columns)
    {
        // Runs to the longer of the two lists, so both a missing and an extra column are met.
        for (var i = 0; i < Math.Max(header.Length, columns.Length); i++)
        {
            // Trim does not count U+FEFF as white space, so a mark left by the reader is stripped
            // separately; otherwise the first name would not match.
            var found = i < header.Length ? header[i].Trim().TrimStart('\uFEFF') : null;
            var expected = i < columns.Length ? columns[i].Name : null;
            // Names must match exactly, including case. Past the end of one list its side is null,
            // which cannot equal a name from the other.
            if (found == expected) continue;
            // With number and boxName expected, the header "number" lacks boxName at position 2,
            // while "number,boxName,note" has the extra column "note" at position 3.
            var problem = expected == null
                ? $"header has an extra column \"{found}\" at position {i + 1}."
                : found == null
                    ? $"header lacks this column at position {i + 1}."
                    : $"header has \"{found}\" at position {i + 1} where this column belongs.";
            // An extra column has no expected name, so the one found is reported instead.
            throw new TableException(table, null, expected ?? found, problem);
        }
    }
}
