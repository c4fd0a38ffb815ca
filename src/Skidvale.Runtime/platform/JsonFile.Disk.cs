using System.Runtime.InteropServices;

namespace Skidvale.Runtime.Platform;

public static partial class JsonFile
{
    private const int RetryCount = 5;
    private const int RetryDelayMs = 40;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    // Virus scanners and indexers on Windows open fresh files for a moment; a short retry rides that out.
    private static void WithRetry(Action action)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                action();
                return;
            }
            catch (Exception e) when (OperatingSystem.IsWindows() && attempt < RetryCount && IsTransientLock(e))
            {
                Thread.Sleep(RetryDelayMs * attempt);
            }
        }
    }

    private static bool IsTransientLock(Exception e) =>
        e is UnauthorizedAccessException || (e is IOException && e.HResult is SharingViolation or LockViolation);

    // On Linux a rename is durable only once the folder entry itself reaches the disk.
    private static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var fd = open(folder, 0 /* O_RDONLY */);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A libc without these calls: the rename is still atomic, only less durable.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
