using System.Diagnostics;

namespace Skidvale.Runtime.Platform;

/// <summary>
/// Opens web and mail links with the operating system's opener. The link is passed as one argument to the opener
/// program, never through a shell, and only https and mailto links are accepted.
/// </summary>
public static class LinkOpener
{
    private static readonly string[] AllowedSchemes = { "https", "mailto" };

    /// <summary>Starts the opener process; tests replace it to see what would be launched.</summary>
    public static Func<ProcessStartInfo, bool> Launcher { get; set; } = StartProcess;

    /// <summary>Opens <paramref name="url"/>; false (with a log line) when it is refused or the opener fails. Never throws.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warn($"LinkOpener: refused link \"{url}\"");
            return false;
        }
        var info = OpenerFor(url!.Trim());
        try
        {
            if (Launcher(info)) return true;
            Log.Warn($"LinkOpener: {info.FileName} did not start");
        }
        catch (Exception e)
        {
            Log.Warn($"LinkOpener: cannot open link with {info.FileName}: {e.Message}");
        }
        return false;
    }

    /// <summary>Whether <paramref name="url"/> is an absolute https or mailto link without control characters.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        var text = url.Trim();
        foreach (var c in text)
            if (char.IsControl(c)) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        if (Array.IndexOf(AllowedSchemes, uri.Scheme) < 0) return false;
        // Web links need a host; "https:foo" would reach the opener as a relative path on some systems.
        return uri.Scheme == "mailto" || uri.Host.Length > 0;
    }

    /// <summary>The opener command for this system with the link as its only argument.</summary>
    public static ProcessStartInfo OpenerFor(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
