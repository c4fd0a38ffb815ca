/*
 * Gives each of the fourteen languages a text, font and font-size property over the private arrays
 * declared in the class's other part. The fixed index in a property is the language's position in
 * LanguageNames, so a named property and an indexed call such as GetText reach the same slot.
 * Reordering LanguageNames without changing these indexes would make the two disagree.
 */
namespace Skidvale.Data;

// The per-language columns as named properties, so a language's columns are found by its name.
public abstract partial class LanguageSheetData
{
    /// <summary>
    /// Setting null stores empty text, because the setter goes through SetText; fonts do the same
    /// through SetFont. Slot 0 matches EnglishIndex.
    /// </summary>
    public string English { get => texts[0]; set => SetText(0, value); }
    public string EnglishFont { get => fonts[0]; set => SetFont(0, value); }
    /// <summary>
    /// Sizes are written straight to the array with no range check, and read 0 until set.
    /// </summary>
    public int EnglishFontSize { get => fontSizes[0]; set => fontSizes[0] = value; }

    public string Korean { get => texts[1]; set => SetText(1, value); }
    public string KoreanFont { get => fonts[1]; set => SetFont(1, value); }
    public int KoreanFontSize { get => fontSizes[1]; set => fontSizes[1] = value; }

    public string Japanese { get => texts[2]; set => SetText(2, value); }
    public string JapaneseFont { get => fonts[2]; set => SetFont(2, value); }
    public int JapaneseFontSize { get => fontSizes[2]; set => fontSizes[2] = value; }

    public string Chinese { get => texts[3]; set => SetText(3, value); }
    public string ChineseFont { get => fonts[3]; set => SetFont(3, value); }
    public int ChineseFontSize { get => fontSizes[3]; set => fontSizes[3] = value; }

    /// <summary>
    /// Separate from Chinese at 3: IndexOfLanguage compares whole names, so "chinesesimplified"
    /// gives 4 and "chinese" gives 3. ColumnName(4) gives "chineseSimplified", which differs from
    /// this property's name only in its first letter.
    /// </summary>
    public string ChineseSimplified { get => texts[4]; set => SetText(4, value); }
    public string ChineseSimplifiedFont { get => fonts[4]; set => SetFont(4, value); }
    public int ChineseSimplifiedFontSize { get => fontSizes[4]; set => fontSizes[4] = value; }

    public string French { get => texts[5]; set => SetText(5, value); }
    public string FrenchFont { get => fonts[5]; set => SetFont(5, value); }
    public int FrenchFontSize { get => fontSizes[5]; set => fontSizes[5] = value; }

    public string German { get => texts[6]; set => SetText(6, value); }
    public string GermanFont { get => fonts[6]; set => SetFont(6, value); }
    public int GermanFontSize { get => fontSizes[6]; set => fontSizes[6] = value; }

    public string Spanish { get => texts[7]; set => SetText(7, value); }
    public string SpanishFont { get => fonts[7]; set => SetFont(7, value); }
    public int SpanishFontSize { get => fontSizes[7]; set => fontSizes[7] = value; }

    public string Italian { get => texts[8]; set => SetText(8, value); }
    public string ItalianFont { get => fonts[8]; set => SetFont(8, value); }
    public int ItalianFontSize { get => fontSizes[8]; set => fontSizes[8] = value; }

    public string Portuguese { get => texts[9]; set => SetText(9, value); }
    public string PortugueseFont { get => fonts[9]; set => SetFont(9, value); }
    public int PortugueseFontSize { get => fontSizes[9]; set => fontSizes[9] = value; }

    public string Russian { get => texts[10]; set => SetText(10, value); }
    public string RussianFont { get => fonts[10]; set => SetFont(10, value); }
    public int RussianFontSize { get => fontSizes[10]; set => fontSizes[10] = value; }

    public string Turkish { get => texts[11]; set => SetText(11, value); }
    public string TurkishFont { get => fonts[11]; set => SetFont(11, value); }
    public int TurkishFontSize { get => fontSizes[11]; set => fontSizes[11] = value; }

    public string Vietnamese { get => texts[12]; set => SetText(12, value); }
    public string VietnameseFont { get => fonts[12]; set => SetFont(12, value); }
    public int VietnameseFontSize { get => fontSizes[12]; set => fontSizes[12] = value; }

    /// <summary>
    /// Index 13 is the last slot of the 14-element arrays; another language needs longer arrays and
    /// a LanguageNames entry as well as its three properties.
    /// </summary>
    public string Thai { get => texts[13]; set => SetText(13, value); }
    public string ThaiFont { get => fonts[13]; set => SetFont(13, value); }
    public int ThaiFontSize { get => fontSizes[13]; set => fontSizes[13] = value; }
}
