namespace Skidvale.Data;

/// <summary>
/// The shared layout of the language tables: a key column, then text, font name and font size for each of the
/// fourteen languages in <see cref="LanguageNames"/> order.
/// </summary>
public abstract partial class LanguageSheetData
{
    /// <summary>The supported languages, in column order; English is the fallback.</summary>
    public static readonly IReadOnlyList<string> LanguageNames =
    [
        "English",
        "Korean",
        "Japanese",
        "Chinese",
        "ChineseSimplified",
        "French",
        "German",
        "Spanish",
        "Italian",
        "Portuguese",
        "Russian",
        "Turkish",
        "Vietnamese",
        "Thai",
    ];

    public const int EnglishIndex = 0;

    private readonly string[] texts = new string[14];
    private readonly string[] fonts = new string[14];
    private readonly int[] fontSizes = new int[14];

    protected LanguageSheetData()
    {
        Array.Fill(texts, "");
        Array.Fill(fonts, "");
    }

    /// <summary>Column position of a language name (any case), or -1 for a language without columns.</summary>
    public static int IndexOfLanguage(string? languageName)
    {
        if (languageName == null) return -1;
        for (var i = 0; i < LanguageNames.Count; i++)
        {
            if (string.Equals(LanguageNames[i], languageName, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>The column name of a language's text: the language name in lower camel case ("chineseSimplified").</summary>
    public static string ColumnName(int languageIndex)
    {
        var name = LanguageNames[languageIndex];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public string GetText(int languageIndex) => texts[languageIndex];

    public string GetFont(int languageIndex) => fonts[languageIndex];

    public int GetFontSize(int languageIndex) => fontSizes[languageIndex];

    public void SetText(int languageIndex, string? text) => texts[languageIndex] = text ?? "";

    public void SetFont(int languageIndex, string? font) => fonts[languageIndex] = font ?? "";

    public void SetFontSize(int languageIndex, int size) => fontSizes[languageIndex] = size;
}
