/*
 * Checks that UnitConvert's text and unit agree for the same number, with steps at a thousand, a
 * million and a billion.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class UnitConvertTests
{
    /// <summary>
    /// The one decimal is cut, not rounded: 1,150 gives 1.1 and 999,999 stays 999.9 KB. Negative
    /// numbers are left whole, and above GB the digits simply grow.
    /// </summary>
    [Theory]
    [InlineData(0L, "0", UnitType.None)]
    [InlineData(999L, "999", UnitType.None)]
    [InlineData(1_000L, "1", UnitType.KB)]
    [InlineData(1_100L, "1.1", UnitType.KB)]
    [InlineData(1_150L, "1.1", UnitType.KB)]
    [InlineData(999_999L, "999.9", UnitType.KB)]
    [InlineData(1_000_000L, "1", UnitType.MB)]
    // Scaling in doubles would cut these to "1" and "3.1".
    [InlineData(1_100_000L, "1.1", UnitType.MB)]
    [InlineData(3_200_000L, "3.2", UnitType.MB)]
    [InlineData(23_456_789L, "23.4", UnitType.MB)]
    [InlineData(2_300_000_000L, "2.3", UnitType.GB)]
    [InlineData(-5_000L, "-5000", UnitType.None)]
    [InlineData(long.MaxValue, "9223372036.8", UnitType.GB)]
    [InlineData(1_999_999_999L, "1.9", UnitType.GB)]
    public void AbbreviatesWithTheUnitOfItsSize(long number, string text, UnitType unit)
    {
        Assert.Equal(text, UnitConvert.GetString(number));
        Assert.Equal(unit, UnitConvert.GetType(number));
    }
}
