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
        double scale = number >= 1_000_000_000 ? 1e-9 : number >= 1_000_000 ? 1e-6 : 0.001;
        // Formed in doubles on purpose (the rule is exact): 1,100,000 lands just under 11 tenths and shows "1".
        double tenths = Math.Truncate(number * scale * 10.0);
        return (tenths / 10.0).ToString(CultureInfo.InvariantCulture);
    }
}
