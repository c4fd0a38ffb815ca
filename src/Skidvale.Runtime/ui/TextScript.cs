namespace Skidvale.Runtime.Ui;

/// <summary>Character classes that matter to line breaking and width.</summary>
public static class TextScript
{
    /// <summary>Han, kana, Hangul and full-width forms: lines may break between any two of them.</summary>
    public static bool IsWideBreakable(int cp) =>
        cp is >= 0x1100 and <= 0x11FF       // Hangul jamo
            or >= 0x2E80 and <= 0x9FFF      // CJK radicals, kana, CJK symbols, unified ideographs
            or >= 0xAC00 and <= 0xD7AF      // Hangul syllables
            or >= 0xF900 and <= 0xFAFF      // CJK compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF      // full-width forms
            or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Lines may break between two of these: Chinese and Japanese, but not Korean, whose words break at spaces.</summary>
    public static bool BreaksBetween(int cp) => IsWideBreakable(cp) && !IsHangul(cp);

    private static bool IsHangul(int cp) => cp is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF;

    /// <summary>Combining marks drawn over the previous letter (Thai vowels and tones, Latin diacritics).</summary>
    public static bool IsCombining(int cp) =>
        cp is >= 0x0300 and <= 0x036F
            or 0x0E31 or >= 0x0E34 and <= 0x0E3A or >= 0x0E47 and <= 0x0E4E
            or >= 0x1AB0 and <= 0x1AFF or >= 0x20D0 and <= 0x20FF;

    /// <summary>
    /// Characters that must not start a line in CJK text: closing punctuation and brackets, small kana, the
    /// prolonged sound and iteration marks.
    /// </summary>
    public static bool IsNoLineStart(int cp) =>
        cp is '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '％' or '・' or '…' or '‥' or '〜' or '～'
            or '）' or '」' or '』' or '】' or '〉' or '》' or '〕' or '］' or '｝' or '〗' or '〙' or '〟' or '’' or '”' or '｣'
            or 'ー' or '々' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' or '゛' or '゜'
            or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ'
            or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ'
            or >= 0x31F0 and <= 0x31FF
            or '!' or '?' or ',' or '.' or ')' or ']' or '}' or ':' or ';' or '%';

    /// <summary>CJK marks that end a clause or sentence: the natural places for a line to end.</summary>
    public static bool IsClauseEnd(int cp) => cp is '。' or '、' or '！' or '？' or '，' or '；' or '：' or '．';

    /// <summary>Characters that must not end a line in CJK text (opening brackets and quotes).</summary>
    public static bool IsNoLineEnd(int cp) =>
        cp is '（' or '「' or '『' or '【' or '〈' or '《' or '〔' or '［' or '｛' or '〖' or '〘' or '〝' or '‘' or '“' or '｢'
            or '(' or '[' or '{';
}
