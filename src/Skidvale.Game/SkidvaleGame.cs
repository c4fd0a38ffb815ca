using Skidvale.Content.Scenes;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Analytics;

namespace Skidvale;

/// <summary>Installs the game into a world: storage, analytics, random seeds, the four scenes, the first load.</summary>
public static class SkidvaleGame
{
    public static GameOptions Options { get; private set; } = new();

    private static JsonLinesAnalyticsSink? analytics;
    private static DataFolderLock? folderLock;
    private static string? refusedScratch;

    /// <summary>
    /// Why this copy must not play (another copy holds the data folder, or the folder cannot be made); null when it
    /// may. A refused copy shows the reason on the loading screen and writes nothing into the folder.
    /// </summary>
    public static string? StartRefusal { get; private set; }

    /// <summary>The refusal is another copy holding the data folder (the one refusal a player meets by accident).</summary>
    public static bool AnotherCopyRunning { get; private set; }

    public static void Install(World world, GameOptions options)
    {
        Options = options;
        World.Current = world;
        analytics?.Dispose();
        analytics = null;
        folderLock?.Dispose();
        folderLock = null;
        DataFolder.Override = options.DataDir;
        SettingsStore.Current = null;

        AnotherCopyRunning = false;
        StartRefusal = DataFolder.Problem(DataFolder.ResolvedPath);
        if (StartRefusal == null)
        {
            folderLock = DataFolderLock.TryAcquire(DataFolder.ResolvedPath, out var refusal);
            StartRefusal = refusal;
            AnotherCopyRunning = refusal != null;
        }
        if (StartRefusal != null)
        {
            Log.Error("\n=== " + StartRefusal);
            // Whatever the refused copy's services read or write lands in an empty scratch folder, never in the
            // folder another copy plays from.
            refusedScratch = Path.Combine(Path.GetTempPath(), "skidvale-refused-" + Guid.NewGuid().ToString("N"));
            DataFolder.Override = refusedScratch;
        }
        else analytics = new JsonLinesAnalyticsSink(DataFolder.File("analytics.jsonl"));
        DesktopSettings.Apply();
        // Two drift-less runs in a row are counted within one session of the game.
        Run.ResultUI.isPraticeFlag = false;
        AnalyticsUtility.Sink = analytics;
        AnalyticsUtility.Debug = options.Debug;
        AnalyticsUtility.UtcNow = () => world.UtcClock.UtcNow;

        LanguageManager.LanguageOverride = LanguageNames.ParseOverride(options.Language);
        if (options.Language != null && LanguageManager.LanguageOverride == null)
            Log.Warn($"\n=== --language \"{options.Language}\" names no language; using the stored or device language.");

        if (options.Seed is int seed)
        {
            RandomArray.Source = new Random(seed);
            OneDayMission.Random = new Random(seed ^ 0x5eed);
            Road.RoadManager.Random = new Random(seed ^ 0x20ad);
        }

        world.RegisterScene(new SceneDefinition((int)SceneType.Loading, nameof(SceneType.Loading), LoadingScene.Build));
        world.RegisterScene(new SceneDefinition((int)SceneType.Game, nameof(SceneType.Game), GameScene.Build));
        world.RegisterScene(new SceneDefinition((int)SceneType.Inventory, nameof(SceneType.Inventory), InventoryScene.Build));
        world.RegisterScene(new SceneDefinition((int)SceneType.TutorialGame, nameof(SceneType.TutorialGame), TutorialGameScene.Build));
        SceneLoader.Attach(world);
        world.LoadScene((int)SceneType.Loading, immediate: true);
        Log.Info($"\n=== Skidvale started; data folder {DataFolder.ResolvedPath}");
    }

    /// <summary>Writes a pending save and closes what the game keeps open (the analytics log, the folder's lock).</summary>
    public static void Shutdown()
    {
        SettingsStore.FlushAll();
        GameManager.Existing?.UserInfoData?.FlushSave();
        analytics?.Dispose();
        analytics = null;
        AnalyticsUtility.Sink = null;
        folderLock?.Dispose();
        folderLock = null;
        if (refusedScratch != null)
        {
            try { Directory.Delete(refusedScratch, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            refusedScratch = null;
        }
    }
}
