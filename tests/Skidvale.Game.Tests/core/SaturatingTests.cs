/*
 * Pins down arithmetic that clamps to the ends of the integer range instead of wrapping round, for
 * sums, products and conversion from floating point. The cases sit just inside or at a limit, next
 * to ordinary values that must pass unchanged.
 */
using Skidvale.Core;
using Xunit;

namespace Skidvale.Game.Tests.Core;

public class SaturatingTests
{
    /// <summary>
    /// The two extremes added together give -1 without clamping, since operands of opposite sign
    /// cannot overflow.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 5, 10, long.MaxValue)]
    [InlineData(long.MinValue + 5, -10, long.MinValue)]
    [InlineData(long.MaxValue, long.MinValue, -1)]
    [InlineData(100, -30, 70)]
    public void LongSumsStopAtTheEnds(long a, long b, long expected) => Assert.Equal(expected, Saturating.Add(a, b));

    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(7, 8, 15)]
    public void IntSumsStopAtTheEnds(int a, int b, int expected) => Assert.Equal(expected, Saturating.Add(a, b));

    /// <summary>
    /// NaN has no nearest end and becomes 0, while 12.9 drops its fraction and becomes 12.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, long.MaxValue)]
    [InlineData(-1e30, long.MinValue)]
    [InlineData(12.9, 12)]
    public void FloatAmountsTruncateWithinRange(double amount, long expected) => Assert.Equal(expected, Saturating.ToLong(amount));

    [Fact]
    public void ProductsStopAtTheEnds()
    {
        Assert.Equal(long.MaxValue, Saturating.Multiply(long.MaxValue / 2, 3));
        // The sign of the true product picks the end, not the sign of the first factor.
        Assert.Equal(long.MinValue, Saturating.Multiply(long.MaxValue / 2, -3));
        Assert.Equal(42, Saturating.Multiply(6, 7));
    }
}
