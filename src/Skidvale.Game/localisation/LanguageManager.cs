using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Localisation;

/// <summary>
/// The application-wide language service: the current language, the six language tables by key, and the
/// writing of text, font and font size into text elements. Survives every scene change.
/// </summary>
public sealed partial class LanguageManager : Component
{
    public const string ObjectName = "Language Manager";
    public const string SettingsKey = ConstValue.SettingsKeys.Language;

    private static LanguageManager? instance;

    /// <summary>The live service; creates one on a new "Language Manager" object when none exists.</summary>
    public static LanguageManager Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            var world = World.Current ?? throw new InvalidOperationException("No current world.");
            var found = world.FindObjectOfType<LanguageManager>(includeInactive: true);
            if (found != null && !found.IsDestroyed) return instance = found;
            return new SceneObject(world, ObjectName).AddComponent<LanguageManager>();
        }
    }

    /// <summary>The live service if one exists; never creates one.</summary>
    public static LanguageManager? Existing => IsLive(instance) ? instance : null;

    // A service left behind by a world that is no longer current (a finished test host) does not count.
    private static bool IsLive(LanguageManager? service) =>
        service != null && !service.IsDestroyed && (World.Current == null || service.World == World.Current);

    /// <summary>
    /// A language the host forces for this run (the --language option), taking the place of the stored choice
    /// and the device language at <see cref="Init"/>; it is not stored. Null when not given.
    /// </summary>
    public static SystemLanguage? LanguageOverride { get; set; }

    /// <summary>The device language's name; tests replace it.</summary>
    internal static Func<string> DeviceLanguageName { get; set; } = DeviceLanguage.Detect;

    /// <summary>Raised after a refresh outside the loading step, so the player header redraws its amounts.</summary>
    public static event Action? OnRefreshed;

    public SystemLanguage systemLanguage;

    /// <summary>The current language; setting it re-translates the scene.</summary>
    public SystemLanguage SystemLanguage
    {
        get => systemLanguage;
        set
        {
            systemLanguage = value;
            Refresh();
        }
    }

    /// <summary>The current scene's container; found on first use, forgotten at every scene load.</summary>
    public LanguageContainer? LanguageContainer;

    public readonly Dictionary<string, Font> fontByName = new(StringComparer.Ordinal);
    public readonly Dictionary<string, GameLanguageSheetData> gameTextByKey = new(StringComparer.Ordinal);
    public readonly Dictionary<GeneralUIType, GeneralLanguageSheetData> generalTextByKey = new();
    public readonly Dictionary<UnitType, UnitLanguageSheetData> unitTextByKey = new();
    public readonly Dictionary<int, RorurNameLanguageSheetData> rorurNameTextByKey = new();
    public readonly Dictionary<int, RorurExLanguageSheetData> rorurExTextByKey = new();
    public readonly Dictionary<MissionType, OneDayMissionLanguageSheetData> missionTextByKey = new();

    private World? sceneEvents;
    private bool destroyedAsDuplicate;

    /// <summary>True when this copy found another service and removed itself.</summary>
    public bool IsDuplicate => destroyedAsDuplicate;

    /// <summary>Column position of the current language; languages without columns read English.</summary>
    public int LanguageIndex
    {
        get
        {
            var index = LanguageSheetData.IndexOfLanguage(systemLanguage.ToString());
            return index < 0 ? LanguageSheetData.EnglishIndex : index;
        }
    }

    protected override void Awake()
    {
        foreach (var other in World.FindObjectsOfType<LanguageManager>(includeInactive: true))
        {
            if (other == this || other.IsDestroyed) continue;
            SceneObject.Destroy(SceneObject);
            destroyedAsDuplicate = true;
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (sceneEvents != null)
        {
            sceneEvents.SceneLoaded -= ForgetContainer;
            sceneEvents.SceneLoaded -= RefreshAfterLoad;
            sceneEvents = null;
        }
        if (instance == this) instance = null;
    }

    /// <summary>Start-up: the language, the fonts, the table indexes and the scene-load handlers.</summary>
    public void Init()
    {
        var stored = SettingsStore.Current.GetString(SettingsKey, DeviceLanguageName());
        systemLanguage = LanguageOverride ?? LanguageNames.Parse(stored);
        Refresh();

        var manager = GameManager.Existing;
        fontByName.Clear();
        if (manager != null)
        {
            foreach (var font in manager.resourcesCaching.fontArray) fontByName[font.Name] = font;
        }
        var sheet = manager?.SheetData ?? manager?.resourcesCaching.sheetData;
        if (sheet != null) Index(sheet);
        else Log.Warn("\n=== LanguageManager: no design tables; every text keeps what it shows.");

        if (sceneEvents == null)
        {
            sceneEvents = World;
            sceneEvents.SceneLoaded += ForgetContainer;
            sceneEvents.SceneLoaded += RefreshAfterLoad;
        }
    }

    /// <summary>Indexes the six language tables, each row under its key, later rows replacing earlier ones.</summary>
    public void Index(SheetData sheet)
    {
        gameTextByKey.Clear();
        foreach (var row in sheet.GameLanguageSheet.dataArray) gameTextByKey[row.textKey] = row;
        generalTextByKey.Clear();
        foreach (var row in sheet.GeneralLanguageSheet.dataArray) generalTextByKey[row.generalUIType] = row;
        unitTextByKey.Clear();
        foreach (var row in sheet.UnitLanguageSheet.dataArray) unitTextByKey[row.unitType] = row;
        rorurNameTextByKey.Clear();
        foreach (var row in sheet.RorurNameLanguageSheet.dataArray) rorurNameTextByKey[row.number] = row;
        rorurExTextByKey.Clear();
        foreach (var row in sheet.RorurExLanguageSheet.dataArray) rorurExTextByKey[row.number] = row;
        missionTextByKey.Clear();
        foreach (var row in sheet.OneDayMissionLanguageSheet.dataArray) missionTextByKey[row.missionType] = row;
    }

    /// <summary>Re-translates the current scene's static texts.</summary>
    public void Refresh()
    {
        if (LanguageContainer == null || LanguageContainer.IsDestroyed)
            LanguageContainer = World.FindObjectOfType<LanguageContainer>(includeInactive: true);
        if (LanguageContainer != null)
        {
            var language = systemLanguage.ToString();
            var texts = LanguageContainer.textArray;
            for (var i = 0; i < texts.Count; i++)
            {
                var text = texts[i];
                if (text == null || text.IsDestroyed) continue;
                Translate(text, text.SceneObject.Name, language);
            }
        }
        var manager = GameManager.Existing;
        if (manager != null && manager.gameStep != GameStep.Loading) OnRefreshed?.Invoke();
    }

    private void ForgetContainer(int sceneIndex) => LanguageContainer = null;

    private void RefreshAfterLoad(int sceneIndex) => Refresh();
}
