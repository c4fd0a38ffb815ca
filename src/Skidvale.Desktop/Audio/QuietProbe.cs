using System.Runtime.InteropServices;

namespace Skidvale.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's error output sent nowhere: the system sound libraries print dozens of
/// lines while looking for a device that is not there, and the game reports the outcome itself in one line.
/// </summary>
internal static partial class QuietProbe
{
    private const int StdErr = 2;

    public static T Run<T>(Func<T> probe)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS()) return probe();
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(StdErr);
            sink = open("/dev/null", 1 /* O_WRONLY */);
            if (saved < 0 || sink < 0 || dup2(sink, StdErr) < 0) return probe();
            return probe();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return probe();
        }
        finally
        {
            if (saved >= 0)
            {
                fflush(IntPtr.Zero);
                dup2(saved, StdErr);
                close(saved);
            }
            if (sink >= 0) close(sink);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);
}
