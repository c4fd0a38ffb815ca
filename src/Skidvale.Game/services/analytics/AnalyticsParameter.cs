namespace Skidvale.Services.Analytics;

public enum AnalyticsValueKind { Long, Double, Text }

/// <summary>One named event parameter: a 64-bit integer, a double or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, long LongValue, double DoubleValue, string? TextValue)
{
    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Long => $"{Name} = {LongValue}",
        AnalyticsValueKind.Double => $"{Name} = {DoubleValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"{Name} = {TextValue}",
    };
}
