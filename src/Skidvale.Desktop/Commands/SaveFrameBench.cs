using System.Diagnostics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// A headless drive on a day whose mission counts every drift, with the profile saved to a real folder on disk:
/// each drift changes the profile, so saves run all through the drive. Frames in which a save was started are
/// timed apart from the others; none may pass the 60 frames-per-second budget.
/// </summary>
internal static class SaveFrameBench
{
    private const double Budget = 1000.0 / 60.0;

    /// <summary>
    /// One settings-store write, as a released slider, a switch or a language button makes it (a drag itself writes
    /// nothing until the finger lets go), a frame apart.
    /// </summary>
    private static void SettingsWrites(BenchReport report)
    {
        var store = Runtime.Platform.SettingsStore.Current;
        var times = new List<double>();
        for (var i = 0; i < 30; i++)
        {
            var t = Stopwatch.GetTimestamp();
            store.SetFloat(ConstValue.SettingsKeys.Music, i / 30f);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            Thread.Sleep(16);
        }
        var worst = times.Max();
        Console.WriteLine($"settings store: 30 single writes a frame apart, median {BenchReport.Median(times):F2} ms, worst {worst:F2} ms");
        report.Add("one settings-store write (slider released, switch, language)", $"median {BenchReport.F(BenchReport.Median(times))} ms, worst {BenchReport.F(worst)} ms", "≤ 16.7 ms", worst <= Budget);
    }

    public static void Run(BenchReport report, int maxFrames = 60 * 90)
    {
        // Under the user's temporary folder, which is a disk: a memory-backed folder would hide the cost.
        var dataDir = Path.Combine(Path.GetTempPath(), "skidvale-savebench-" + Guid.NewGuid().ToString("N"));
        var sink = Runtime.Log.Sink;
        Runtime.Log.Sink = static line => { if (line.StartsWith("ERROR ", StringComparison.Ordinal)) Console.Error.WriteLine(line); };
        var host = new HeadlessHost(1f / 60f);
        host.World.RethrowCallbackErrors = false;
        try
        {
            SkidvaleGame.Install(host.World, new GameOptions { DataDir = dataDir, Seed = 11, Autoplay = true, Ads = AdsAvailability.None });
            GameSettings.ShowTutorialDriving = 1;
            host.Frame();
            var manager = GameManager.Instance;
            var profile = manager.UserInfoData;
            profile.SetData(UserDataField.MissionTypeInt, (int)MissionType.DriftTotalCount);
            profile.SetData(UserDataField.MissionAchiveArray, (int)MissionType.DriftTotalCount, 0);
            manager.MissionToday = MissionType.DriftTotalCount;
            manager.MissionTodayValue = OneDayMission.Target(MissionType.DriftTotalCount);
            SceneLoader.Load(SceneType.Game);
            host.RunUntil(() => InGameManager.IsPlaying, 20f);
            if (!InGameManager.IsPlaying)
            {
                report.Skipped("frame with a save during a drive", "≤ 16.7 ms", "the run did not start");
                return;
            }

            var saveFrames = new List<double>();
            var otherFrames = new List<double>();
            var progressBefore = OneDayMission.Progress(profile);
            for (var i = 0; i < maxFrames && InGameManager.IsPlaying; i++)
            {
                var pending = profile.IsSavePending;
                var t = Stopwatch.GetTimestamp();
                host.Frame();
                var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                // A write starts in the frame that finds the record dirty and leaves it clean.
                var saved = (pending && !profile.IsSavePending);
                (saved ? saveFrames : otherFrames).Add(ms);
            }
            var drifts = OneDayMission.Progress(profile) - progressBefore;
            profile.FlushSave();
            if (saveFrames.Count == 0)
            {
                report.Skipped("frame with a save during a drive", "≤ 16.7 ms", "no save happened");
                return;
            }
            var worst = saveFrames.Max();
            var over = saveFrames.Count(ms => ms > Budget);
            var median = BenchReport.Median(otherFrames);
            Console.WriteLine($"saves during a drive: {drifts} drifts on a drift-total mission day, {saveFrames.Count} frames started a profile save: worst {worst:F2} ms, median {BenchReport.Median(saveFrames):F2} ms (other frames: median {median:F2} ms, worst {otherFrames.Max():F2} ms); {over} save frames over {Budget:F1} ms");
            report.Add("frame that starts a save during a drive (headless, drift-total mission day)", $"worst {BenchReport.F(worst)} ms over {saveFrames.Count} saves", "≤ 16.7 ms", over == 0);
            SettingsWrites(report);
        }
        finally
        {
            Runtime.Log.Sink = sink;
            host.World.NotifyApplicationQuit();
            foreach (var root in host.World.Roots.ToList()) root.SetActive(false);
            SkidvaleGame.Shutdown();
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
