/*
 * Checks the authored language tables for mistakes that would show up in the game: wrong columns,
 * missing translations, unknown keys and characters a font cannot draw. The tests read the CSV
 * files through LanguageTableFiles, and the font test also uses FontCmap. Cells are addressed by
 * language index, with text, font and size side by side after the key.
 */
using System.Text;
using static Skidvale.Game.Tests.Localisation.LanguageTableFiles;

namespace Skidvale.Game.Tests.Localisation;

public class LanguageTablesContentTests
{
    // Cells deliberately equal to the English text: words spelled the same in that language.
    private static readonly HashSet<(string Table, string Key, string Language)> SameAsEnglish =
    [
        ("GameLanguageSheet", "Text_Garage", "french"),
        ("GameLanguageSheet", "Text_Garage", "german"),
        ("GameLanguageSheet", "Text_Garage", "italian"),
        ("GameLanguageSheet", "Text_DriftLabel", "german"),
        ("GameLanguageSheet", "Text_Drifts", "german"),
        ("GameLanguageSheet", "Text_Ach_TotalDrifts", "german"),
    ];

    /// <summary>
    /// Passes on both parts of each entry, so a test using this data must take two parameters.
    /// </summary>
    public static TheoryData<string, string> TableNames()
    {
        var data = new TheoryData<string, string>();
        foreach (var (table, key) in Tables) data.Add(table, key);
        return data;
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Header_is_the_key_then_text_font_and_size_per_language(string table, string keyColumn)
    {
        var (header, rows) = Read(table);

        var expected = new List<string> { keyColumn };
        // With 14 languages this makes 1 + 3 * 14 = 43 columns, in exactly this order; the other
        // tests depend on it when they compute cell positions.
        foreach (var language in Languages) expected.AddRange([language, language + "Font", language + "FontSize"]);
        Assert.Equal(expected, header);
        Assert.All(rows, row => Assert.Equal(header.Length, row.Length));
        // Zero is a valid size, while an empty cell or a negative number is not.
        Assert.All(rows, row => Assert.All(Enumerable.Range(0, Languages.Length),
            l => Assert.True(int.TryParse(row[3 + 3 * l], out var size) && size >= 0, $"{row[0]}: size {row[3 + 3 * l]}")));
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Every_cell_is_translated_and_no_column_copies_the_english(string table, string keyColumn)
    {
        // This test does not need the key column but shares its data with the header test, which
        // does.
        _ = keyColumn;
        var (_, rows) = Read(table);
        // Faults are gathered and asserted at the end, so one run lists them all.
        var faults = new List<string>();
        foreach (var row in rows)
        {
            var key = row[0];
            // The unit of small amounts is deliberately nothing at all.
            var emptyIntended = table == "UnitLanguageSheet" && key == "None";
            var english = row[1];
            for (var l = 0; l < Languages.Length; l++)
            {
                var text = row[1 + 3 * l];
                var font = row[2 + 3 * l];
                // Comes before the skip below, because even the intentionally empty unit needs a
                // font in each language.
                if (string.IsNullOrWhiteSpace(font)) faults.Add($"{key} {Languages[l]}: no font");
                if (emptyIntended) continue;
                // Index 0 is English itself and is left out of the comparison. A word that is
                // rightly the same elsewhere needs an entry in SameAsEnglish.
                if (string.IsNullOrWhiteSpace(text)) faults.Add($"{key} {Languages[l]}: empty");
                else if (l > 0 && text == english && !SameAsEnglish.Contains((table, key, Languages[l])))
                    faults.Add($"{key} {Languages[l]}: same as English \"{text}\"");
                // In composed form an accented letter such as é is the single character U+00E9,
                // not e followed by a combining accent, which matters because fonts are checked
                // one code point at a time.
                if (!text.IsNormalized(NormalizationForm.FormC)) faults.Add($"{key} {Languages[l]}: not NFC");
                // Line breaks are written as the two characters backslash and n.
                if (text.Contains('\n') || text.Contains('\r')) faults.Add($"{key} {Languages[l]}: raw line break");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("UnitLanguageSheet")]
    [InlineData("RorurNameLanguageSheet")]
    [InlineData("RorurExLanguageSheet")]
    [InlineData("OneDayMissionLanguageSheet")]
    public void Tables_shown_verbatim_hold_no_line_break_escape(string table)
    {
        // These cells are set as they stand, so a "\n" there would show as two characters.
        var (_, rows) = Read(table);
        Assert.All(rows, row => Assert.All(Enumerable.Range(0, Languages.Length),
            l => Assert.DoesNotContain("\\n", row[1 + 3 * l])));
    }

    [Fact]
    public void Keys_cover_every_value_they_are_looked_up_by()
    {
        // Both sides are sorted, so row order is free, but a missing, extra or repeated key makes
        // the sequences differ.
        Assert.Equal(
            Enum.GetNames<Skidvale.Data.GeneralUIType>().Order(),
            Read("GeneralLanguageSheet").Rows.Select(r => r[0]).Order());
        Assert.Equal(
            Enum.GetNames<Skidvale.Data.UnitType>().Order(),
            Read("UnitLanguageSheet").Rows.Select(r => r[0]).Order());
        Assert.Equal(
            Enum.GetNames<Skidvale.Data.MissionType>().Order(),
            Read("OneDayMissionLanguageSheet").Rows.Select(r => r[0]).Order());
        // Van rows are compared unsorted, so they must run from 1 to 45 in order. Game keys have
        // no enum to match and only need to be unique.
        var vans = Enumerable.Range(1, 45).Select(n => n.ToString());
        Assert.Equal(vans, Read("RorurNameLanguageSheet").Rows.Select(r => r[0]));
        Assert.Equal(vans, Read("RorurExLanguageSheet").Rows.Select(r => r[0]));
        var gameKeys = Read("GameLanguageSheet").Rows.Select(r => r[0]).ToList();
        Assert.Equal(gameKeys.Count, gameKeys.Distinct().Count());
    }

    [Fact]
    public void Mission_lines_carry_the_target_number_slot_in_every_language()
    {
        var (_, rows) = Read("OneDayMissionLanguageSheet");
        // The slot must appear literally as {0}, since the target number is put there.
        Assert.All(rows, row => Assert.All(Enumerable.Range(0, Languages.Length),
            l => Assert.Contains("{0}", row[1 + 3 * l])));
    }

    [Fact]
    public void Every_named_font_exists_and_has_every_character_of_its_columns()
    {
        // Caches each font's characters by name, so a file shared by many cells is read only once.
        var fonts = new Dictionary<string, HashSet<int>>();
        var faults = new List<string>();
        foreach (var (table, _) in Tables)
        {
            var (_, rows) = Read(table);
            foreach (var row in rows)
            {
                for (var l = 0; l < Languages.Length; l++)
                {
                    var name = row[2 + 3 * l];
                    if (!fonts.TryGetValue(name, out var cmap))
                    {
                        // Tries .ttf before .otf and takes the first file that exists.
                        var path = new[] { ".ttf", ".otf" }
                            .Select(ext => Path.Combine(ContentFolder, "fonts", name + ext)).FirstOrDefault(File.Exists);
                        if (path == null)
                        {
                            // A missing font is not cached, so each cell naming it gets its own
                            // entry in the list.
                            faults.Add($"{table} {row[0]} {Languages[l]}: font file {name} is missing");
                            continue;
                        }
                        fonts[name] = cmap = FontCmap.Read(path);
                    }
                    var text = row[1 + 3 * l];
                    // Characters above U+FFFF take two chars, so the step is 2 for a surrogate
                    // pair and 1 otherwise. ConvertToUtf32 throws on half a pair, which fails the
                    // test.
                    for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
                    {
                        var point = char.ConvertToUtf32(text, i);
                        if (!cmap.Contains(point)) faults.Add($"{table} {row[0]} {Languages[l]}: {name} lacks U+{point:X4}");
                    }
                }
            }
        }
        Assert.Empty(faults);
    }
}
