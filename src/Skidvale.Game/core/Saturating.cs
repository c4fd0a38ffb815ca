namespace Skidvale.Core;

/// <summary>
/// Sums of amounts (coins, gems, experience, counters) stop at the type's ends instead of wrapping, so a
/// profile near the limit never turns negative.
/// </summary>
public static class Saturating
{
    public static long Add(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow happened exactly when both operands share a sign that the sum lacks.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>A 64-bit float amount truncated to coins; NaN gives 0, beyond the range gives the end.</summary>
    public static long ToLong(double amount)
    {
        if (double.IsNaN(amount)) return 0;
        if (amount >= long.MaxValue) return long.MaxValue;
        if (amount <= long.MinValue) return long.MinValue;
        return (long)amount;
    }

    public static long Multiply(long a, long b)
    {
        var product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }
}
