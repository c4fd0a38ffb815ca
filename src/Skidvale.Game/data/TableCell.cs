/*
 * Converts the text of one CSV cell to the type its row field needs. Each parser trims first,
 * reads in the invariant culture and throws what Fault builds when the text does not fit; Text
 * alone hands the cell over untrimmed.
 */
using System.Globalization;

namespace Skidvale.Data;

/// <summary>One cell being read, with its place for error messages.</summary>
internal readonly struct TableCell(string table, int row, string column, string text)
{
    public string Text => text;

    public int Int()
    {
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw Fault("is not a whole number");
    }

    public float Float()
    {
        var s = text.Trim();
        // IsFinite is needed because TryParse also accepts "NaN" and "Infinity".
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw Fault("is not a number");
    }

    /// <summary>An enumeration value by its name (exact) or its defined number.</summary>
    public TEnum Enum<TEnum>() where TEnum : struct, Enum
    {
        var s = text.Trim();
        // The letter test sends "3" to the number branch, since TryParse itself accepts digits,
        // even for a value no member has.
        if (s.Length > 0 && char.IsLetter(s[0]) && System.Enum.TryParse<TEnum>(s, ignoreCase: false, out var named)
            && System.Enum.IsDefined(named))
            return named;
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            var numbered = (TEnum)System.Enum.ToObject(typeof(TEnum), n);
            if (System.Enum.IsDefined(numbered)) return numbered;
        }
        throw Fault($"is not a {typeof(TEnum).Name}");
    }

    private TableException Fault(string what) => new(table, row, column, $"\"{text}\" {what}.");
}
