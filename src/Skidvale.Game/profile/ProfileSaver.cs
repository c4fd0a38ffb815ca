using Skidvale.Runtime;

namespace Skidvale.Profile;

/// <summary>
/// Coalesces the profile's saves: a change marks the record dirty, and a dirty record is written at most once per
/// <see cref="Interval"/> by a background writer, so income ticks and mission counters never cost a frame. The text is
/// made on the main thread (a snapshot), the disk work (write, flush, replace, folder sync) happens on the writer,
/// one write at a time and in order. <see cref="Flush"/> writes at once and waits (scene changes, pauses, quit).
/// </summary>
internal sealed class ProfileSaver
{
    /// <summary>Seconds of unscaled game time between two background writes.</summary>
    public const double Interval = 1.0;

    private readonly Func<string> snapshot;
    private readonly object gate = new();
    private Task<bool>? inFlight;
    private bool pending;
    private double lastWriteAt = double.NegativeInfinity;
    private bool failing;

    public ProfileSaver(Func<string> snapshot) => this.snapshot = snapshot;

    /// <summary>True while a change waits to be written (or a failed write waits to be retried).</summary>
    public bool Pending => pending;

    /// <summary>Raised on the main thread once when saving starts failing; again only after a save has worked.</summary>
    public event Action? SaveFailed;

    public void MarkDirty() => pending = true;

    /// <summary>Main thread, every frame: collects the writer's last answer and starts the next write when one is due.</summary>
    public void Tick(double unscaledNow)
    {
        if (inFlight is { IsCompleted: false }) return;
        Collect();
        if (!pending || unscaledNow - lastWriteAt < Interval) return;
        lastWriteAt = unscaledNow;
        pending = false;
        var path = ProfilePath();
        var text = snapshot();
        var quiet = failing;
        inFlight = Task.Run(() => Write(path, text, quiet));
    }

    /// <summary>
    /// Writes a pending change now and waits for it; answers whether the profile on disk is current. With
    /// <paramref name="always"/> it writes even when nothing is pending (quit: the file may have been damaged or
    /// removed since the last write, and the live record is the truth).
    /// </summary>
    public bool Flush(bool always = false)
    {
        inFlight?.Wait();
        Collect();
        if (!pending && !always) return !failing;
        pending = false;
        inFlight = Task.FromResult(Write(ProfilePath(), snapshot(), failing));
        Collect();
        return !failing;
    }

    /// <summary>Drops a pending change and waits for a write in progress (the profile is about to be deleted).</summary>
    public void Cancel()
    {
        inFlight?.Wait();
        inFlight = null;
        pending = false;
    }

    // A failed write is retried at the next due save: the change stays pending.
    private void Collect()
    {
        if (inFlight is null) return;
        var ok = inFlight.Result;
        inFlight = null;
        if (ok)
        {
            if (failing) Log.Info("UserInfoData: saving works again");
            failing = false;
            return;
        }
        pending = true;
        if (failing) return;
        failing = true;
        SaveFailed?.Invoke();
    }

    private static string ProfilePath() => JsonData<UserInfoData>.PathOf(UserInfoData.DataName);

    private bool Write(string path, string text, bool quiet)
    {
        // One write at a time, whichever thread asks: a flush never overtakes the writer.
        lock (gate)
        {
            try
            {
                return JsonData<UserInfoData>.SaveTextToPath(path, text, quiet);
            }
            catch (Exception e)
            {
                // Whatever the disk throws stays a failed save to retry, never a fault of the frame that collects it.
                if (!quiet) Log.Error($"UserInfoData: the save failed: {e.Message}");
                return false;
            }
        }
    }
}
