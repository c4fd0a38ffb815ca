using System.Globalization;

namespace Skidvale.Data;

/// <summary>Short amounts for the interface: 1,150 is "1.1" of <see cref="UnitType.KB"/>.</summary>
public static class UnitConvert
{
    public static UnitType GetType(long number)
    {
        if (number > 999_999_999) return UnitType.GB;
        if (number > 999_999) return UnitType.MB;
        if (number > 999) return UnitType.KB;
        return UnitType.None;
    }

    public static string GetString(long number)
    {
        if (number < 1000) return number.ToString(CultureInfo.InvariantCulture);
        // Whole tenths by integer division: scaling in doubles would show 3,200,000 as "3.1" and 1,100,000 as "1".
        long tenthDivisor = number >= 1_000_000_000 ? 100_000_000 : number >= 1_000_000 ? 100_000 : 100;
        var tenths = number / tenthDivisor;
        var whole = tenths / 10;
        var fraction = tenths % 10;
        return fraction == 0
            ? whole.ToString(CultureInfo.InvariantCulture)
            : whole.ToString(CultureInfo.InvariantCulture) + "." + fraction.ToString(CultureInfo.InvariantCulture);
    }
}
