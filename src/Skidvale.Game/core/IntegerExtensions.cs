namespace Skidvale.Core;

/// <summary>Ints that stand for booleans in the settings store.</summary>
public static class IntegerExtensions
{
    public static int True = 1;
    public static int False = 0;
}
