namespace Skidvale.Runtime;

/// <summary>Process-wide log sink. Hosts replace <see cref="Sink"/>; tests capture it.</summary>
public static class Log
{
    public static Action<string> Sink { get; set; } = Console.WriteLine;

    public static void Info(string message) => Sink(message);

    public static void Warn(string message) => Sink("WARN " + message);

    public static void Error(string message) => Sink("ERROR " + message);
}
