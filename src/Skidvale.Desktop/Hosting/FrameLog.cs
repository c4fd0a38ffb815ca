using System.Diagnostics;
using System.Globalization;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// One line per frame (CSV): when it ended, how long it took and where the time went, the drawing work done,
/// the managed memory the main thread allocated and the collections that ran, so a slow frame can be explained.
/// A last comment line holds the process's peak resident memory.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "frame,t_s,dt_ms,update_ms,draw_ms,present_ms,draw_calls,triangles,alloc_bytes,gc_count,gc_pause_ms,scene,rss_mb";

    private readonly Microsoft.Win32.SafeHandles.SafeFileHandle? statm;
    private readonly byte[] statmBuffer = new byte[128];
    private readonly long pageSize = Environment.SystemPageSize;

    private readonly StreamWriter writer;
    private readonly char[] line = new char[256];
    private readonly long startTicks;
    private long frame, lastEnd;
    private long lastAlloc;
    private int lastGcCount;
    private TimeSpan lastPause;

    public FrameLog(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        writer = new StreamWriter(full, append: false) { AutoFlush = false };
        writer.WriteLine(Header);
        // Times count from the process start, so the first line says how long the window took to show anything.
        startTicks = Stopwatch.GetTimestamp() - (long)(ProcessAge().TotalSeconds * Stopwatch.Frequency);
        lastEnd = Stopwatch.GetTimestamp();
        lastAlloc = GC.GetAllocatedBytesForCurrentThread();
        lastGcCount = GcCount();
        lastPause = GC.GetTotalPauseDuration();
        try { statm = OperatingSystem.IsLinux() ? File.OpenHandle("/proc/self/statm") : null; }
        catch (IOException) { statm = null; }
        catch (UnauthorizedAccessException) { statm = null; }
    }

    // Resident pages are the second number of /proc/self/statm; read in place, without allocating.
    private double ResidentMb()
    {
        if (statm == null) return 0;
        var n = RandomAccess.Read(statm, statmBuffer, 0);
        var i = 0;
        while (i < n && statmBuffer[i] != ' ') i++;
        long pages = 0;
        for (i++; i < n && statmBuffer[i] is >= (byte)'0' and <= (byte)'9'; i++) pages = pages * 10 + (statmBuffer[i] - '0');
        return pages * pageSize / (1024.0 * 1024.0);
    }

    /// <summary>Seconds since the process started, from the system's own record of it.</summary>
    public static TimeSpan ProcessAge()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    /// <summary>Timestamps (<see cref="Stopwatch.GetTimestamp"/>) of one frame's phases: start, after update, after drawing, after presenting.</summary>
    public void Record(long start, long updated, long drawn, long presented, int drawCalls, long triangles, int scene)
    {
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        var gcs = GcCount();
        var pause = GC.GetTotalPauseDuration();
        var span = line.AsSpan();
        var n = 0;
        Put(span, ref n, frame++);
        Put(span, ref n, Seconds(presented - startTicks), "F4");
        Put(span, ref n, Ms(presented - lastEnd));
        Put(span, ref n, Ms(updated - start));
        Put(span, ref n, Ms(drawn - updated));
        Put(span, ref n, Ms(presented - drawn));
        Put(span, ref n, drawCalls);
        Put(span, ref n, triangles);
        Put(span, ref n, alloc - lastAlloc);
        Put(span, ref n, gcs - lastGcCount);
        Put(span, ref n, (pause - lastPause).TotalMilliseconds, "F3");
        Put(span, ref n, scene);
        Put(span, ref n, ResidentMb(), "F1", last: true);
        writer.Write(span[..n]);
        writer.WriteLine();
        lastEnd = presented;
        lastPause = pause;
        lastGcCount = gcs;
        // What the log itself allocates is not the frame's.
        lastAlloc = GC.GetAllocatedBytesForCurrentThread();
        if (frame % 120 == 0) writer.Flush();
    }

    private static int GcCount() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static void Put(Span<char> span, ref int n, double value, string format = "F3", bool last = false)
    {
        value.TryFormat(span[n..], out var w, format, CultureInfo.InvariantCulture);
        n += w;
        if (!last) span[n++] = ',';
    }

    private static void Put(Span<char> span, ref int n, long value, bool last = false)
    {
        value.TryFormat(span[n..], out var w, default, CultureInfo.InvariantCulture);
        n += w;
        if (!last) span[n++] = ',';
    }

    /// <summary>The most resident memory the process has used, in bytes (Linux; 0 elsewhere).</summary>
    public static long PeakResidentBytes()
    {
        try
        {
            foreach (var l in File.ReadLines("/proc/self/status"))
                if (l.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(l[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    public void Dispose()
    {
        var gc = GC.GetGCMemoryInfo();
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# peak_rss_mb={PeakResidentBytes() / (1024.0 * 1024.0):F1} managed_heap_mb={gc.HeapSizeBytes / (1024.0 * 1024.0):F1} managed_committed_mb={gc.TotalCommittedBytes / (1024.0 * 1024.0):F1}"));
        writer.Dispose();
        statm?.Dispose();
    }
}
