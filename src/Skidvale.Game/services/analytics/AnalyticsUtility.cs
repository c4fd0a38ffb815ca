using Skidvale.Runtime;

namespace Skidvale.Services.Analytics;

/// <summary>The one way to log an analytics event. Never throws and returns at once.</summary>
public static class AnalyticsUtility
{
    private static readonly AnalyticsParameter[] one = new AnalyticsParameter[1];

    /// <summary>The sink events go to; null drops them (tests and tools may leave it unset).</summary>
    public static IAnalyticsSink? Sink { get; set; }

    /// <summary>Echo every event to the log (the game manager's debug mode).</summary>
    public static bool Debug { get; set; }

    /// <summary>UTC time source for the event stamps.</summary>
    public static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>Raised after each event; lets tests and tools watch the stream.</summary>
    public static event Action<string, AnalyticsParameter?>? Logged;

    public static void FirebaseLog(string message) => Emit(message, ReadOnlySpan<AnalyticsParameter>.Empty);

    public static void FirebaseLog(string name, string paramName, int paramValue) => FirebaseLog(name, MakeParameter(paramName, (long)paramValue));

    public static void FirebaseLog(string name, string paramName, long paramValue) => FirebaseLog(name, MakeParameter(paramName, paramValue));

    public static void FirebaseLog(string name, string paramName, double paramValue) => FirebaseLog(name, MakeParameter(paramName, paramValue));

    public static void FirebaseLog(string name, string paramName, string paramValue) => FirebaseLog(name, MakeParameter(paramName, paramValue));

    public static void FirebaseLog(string name, params AnalyticsParameter[] parameters) => Emit(name, parameters);

    private static void FirebaseLog(string name, AnalyticsParameter parameter)
    {
        one[0] = parameter;
        Emit(name, one);
    }

    public static AnalyticsParameter MakeParameter(string parameterName, int value) => MakeParameter(parameterName, (long)value);

    public static AnalyticsParameter MakeParameter(string parameterName, long value) => new(parameterName, AnalyticsValueKind.Long, value, 0, null);

    public static AnalyticsParameter MakeParameter(string parameterName, double value) => new(parameterName, AnalyticsValueKind.Double, 0, value, null);

    public static AnalyticsParameter MakeParameter(string parameterName, string value) => new(parameterName, AnalyticsValueKind.Text, 0, 0, value);

    private static void Emit(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (string.IsNullOrEmpty(name)) return;
        try
        {
            if (Debug)
            {
                Log.Info(parameters.Length == 0
                    ? $"\n=== FirebaseLog message = {name}"
                    : $"\n=== FirebaseLog message = {name}, {string.Join(", ", parameters.ToArray())}");
            }
            Sink?.Write(UtcNow(), name, parameters);
            Logged?.Invoke(name, parameters.Length > 0 ? parameters[0] : null);
        }
        catch (Exception e)
        {
            Log.Warn($"analytics event '{name}' dropped: {e.Message}");
        }
    }
}
