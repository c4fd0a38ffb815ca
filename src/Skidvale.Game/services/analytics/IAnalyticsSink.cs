namespace Skidvale.Services.Analytics;

/// <summary>Where logged events go. Implementations must never throw.</summary>
public interface IAnalyticsSink
{
    void Write(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters);
}
