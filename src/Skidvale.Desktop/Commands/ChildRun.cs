using System.Diagnostics;

namespace Skidvale.Desktop.Commands;

/// <summary>Runs this program again as a child (a fresh process, as a player starts it) and collects its output.</summary>
internal static class ChildRun
{
    /// <summary>Answers the child's standard output, or null when it failed or ran past the time limit.</summary>
    public static string? Run(IEnumerable<string> args, TimeSpan limit, string? pinToCpu = null)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (pinToCpu != null)
        {
            // Pinned from its first instruction, every thread of the child (the runtime's own included) shares one core.
            start.FileName = "taskset";
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(pinToCpu);
            start.ArgumentList.Add(self);
        }
        else start.FileName = self;
        // Started through the dotnet host, the program's own file comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start);
            if (p == null) return null;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(limit))
            {
                p.Kill(entireProcessTree: true);
                return null;
            }
            p.WaitForExit();
            return p.ExitCode == 0 ? stdout.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public static bool HasTaskset() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(d => File.Exists(Path.Combine(d, "taskset")));
}
