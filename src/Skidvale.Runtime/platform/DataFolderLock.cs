namespace Skidvale.Runtime.Platform;

/// <summary>
/// An exclusive lock on a data folder, held for as long as one copy of the game plays from it: two copies saving
/// into one profile would overwrite each other's progress. The operating system drops the lock when the process
/// ends in any way, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skidvale.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// The lock of <paramref name="folder"/>; null with the reason when another copy holds it. A folder where no lock
    /// can be made at all (read-only, full) plays unlocked, as it did before: refusing to start would help nobody.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? refusal)
    {
        refusal = null;
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // FileShare.None takes an exclusive advisory lock on Unix and a sharing lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            refusal = "Skidvale is already running with this data folder. Close the other copy first.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DataFolderLock: cannot lock {folder} ({e.Message}); playing without the lock");
            return new DataFolderLock(null);
        }
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk cannot note the process number; the lock itself holds.
        }
        return new DataFolderLock(stream);
    }

    // EWOULDBLOCK on Linux (11) and macOS (35); sharing and lock violations on Windows.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
