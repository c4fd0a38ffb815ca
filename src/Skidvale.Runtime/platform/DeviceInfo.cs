using System.Reflection;
using System.Runtime.InteropServices;

namespace Skidvale.Runtime.Platform;

/// <summary>
/// What the feedback mail reports about this computer. The operating system and processor are read here; the
/// screen and graphics device are known only to the desktop host, which sets them after opening its window.
/// </summary>
public static class DeviceInfo
{
    private static string? processor;
    private static string? model;

    /// <summary>The game's version: the entry assembly's informational version unless a host sets another.</summary>
    public static string AppVersion { get; set; } = ReadAppVersion();

    public static string OperatingSystemName => RuntimeInformation.OSDescription;

    public static string OperatingSystemVersion => Environment.OSVersion.VersionString;

    /// <summary>The computer's product name where the system tells it, with the architecture.</summary>
    public static string DeviceModel => model ??= ReadModel();

    public static string ProcessorType => processor ??= ReadProcessor();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string GraphicsDeviceName { get; set; } = "unknown";

    public static string GraphicsDeviceVersion { get; set; } = "unknown";

    /// <summary>Window size in pixels, set by the host; 0 before a window exists.</summary>
    public static int ScreenWidth { get; set; }

    public static int ScreenHeight { get; set; }

    private static string ReadAppVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The build appends "+<commit>"; players need the version only.
            var plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly?.GetName().Version?.ToString() ?? "0.0.0";
    }

    private static string ReadModel()
    {
        var arch = RuntimeInformation.OSArchitecture.ToString();
        if (OperatingSystem.IsLinux())
        {
            var product = FirstLine("/sys/devices/virtual/dmi/id/product_name");
            if (product is not null) return product + " (" + arch + ")";
        }
        if (OperatingSystem.IsMacOS()) return "Mac (" + arch + ")";
        return "PC (" + arch + ")";
    }

    private static string ReadProcessor()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                foreach (var line in File.ReadLines("/proc/cpuinfo"))
                    if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
                        return line[(colon + 1)..].Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        var identifier = Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER");
        return string.IsNullOrWhiteSpace(identifier) ? RuntimeInformation.ProcessArchitecture.ToString() : identifier;
    }

    private static string? FirstLine(string path)
    {
        try
        {
            var text = File.ReadLines(path).FirstOrDefault()?.Trim();
            return string.IsNullOrEmpty(text) ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
