/*
 * Sets up what the language service needs to run without the real content: a device language,
 * small tables, three fonts and two scenes. A test creates the fixture, changes settings if it
 * wants to, calls StartService and then loads a scene by its number. The language hooks and
 * World.Current are static, so the fixture must be disposed before the next one is made.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Game.Tests.Profile;
using Skidvale.Localisation;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Localisation;

// A world with a game manager holding small language tables, a settings store in a temporary folder and
// scenes whose static texts are listed in a container.
internal sealed class LanguageFixture : IDisposable
{
    public const int MenuScene = 1;
    public const int GarageScene = 2;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder is in place before the
    /// host and the game manager are created.
    /// </summary>
    private readonly ProfileFolder folder = new();

    public LanguageFixture(string deviceLanguage = "English")
    {
        // Both hooks are static, so they are set here before a service can start, and an override
        // from elsewhere is cleared.
        LanguageManager.DeviceLanguageName = () => deviceLanguage;
        LanguageManager.LanguageOverride = null;
        Host = new HeadlessHost();
        var sheet = Tables();
        // The fonts carry the names used in the table rows below, because a row refers to its font
        // by name.
        GameManager = new SceneObject(Host.World, "Game Manager").AddComponent<GameManager>(m =>
        {
            m.resourcesCaching.sheetData = sheet;
            m.resourcesCaching.fontArray.AddRange([new Font("Latin"), new Font("Hangul"), new Font("Thai")]);
        });
        // Registering only hands over a builder; a test has to load the scene before its texts can
        // be found.
        Host.World.RegisterScene(new SceneDefinition(MenuScene, "Menu", w => BuildScene(w, "Text_Play", "Text_TwoLines")));
        Host.World.RegisterScene(new SceneDefinition(GarageScene, "Garage", w => BuildScene(w, "Text_Garage")));
    }

    public HeadlessHost Host { get; }

    public GameManager GameManager { get; }

    public SettingsStore Settings => SettingsStore.Current;

    /// <summary>
    /// Init chooses the language, so a stored choice or an override has to be set before this call.
    /// A later change needs another Init.
    /// </summary>
    public LanguageManager StartService()
    {
        var service = LanguageManager.Instance;
        service.Init();
        return service;
    }

    /// <summary>
    /// Finds a text by its object name, which is also its table key.
    /// </summary>
    public Text SceneText(string name) => Host.World.Find(name)!.GetComponent<Text>()!;

    /// <summary>
    /// The starting text, size 10 and the font "Authored" appear in no table row, so a test can
    /// tell which properties the service left alone.
    /// </summary>
    public static Text NewText(World world, string name, string value = "before")
    {
        var text = new SceneObject(world, name, ui: true).AddComponent<Text>();
        text.Value = value;
        text.FontSize = 10;
        text.Font = new Font("Authored");
        return text;
    }

    /// <summary>
    /// Gives device detection back to the static hook, which would otherwise keep returning this
    /// fixture's language.
    /// </summary>
    public void Dispose()
    {
        LanguageManager.DeviceLanguageName = DeviceLanguage.Detect;
        LanguageManager.LanguageOverride = null;
        DestroyAll(Host.World);
        folder.Dispose();
    }

    /// <summary>Ends a test world: its singletons forget themselves, so the next test starts clean.</summary>
    public static void DestroyAll(World world)
    {
        // Iterates over a copy, because destroying a root changes the collection it comes from.
        foreach (var root in world.Roots.ToList()) SceneObject.DestroyImmediate(root);
        World.Current = null;
    }

    /// <summary>
    /// Names each text after its key and lists it in the container, through which the service
    /// reaches the static texts.
    /// </summary>
    private static void BuildScene(World world, params string[] keys)
    {
        var container = new SceneObject(world, "Language Container").AddComponent<LanguageContainer>();
        foreach (var key in keys) container.textArray.Add(NewText(world, key));
    }

    /// <summary>
    /// Fills only the languages given and returns the row, so that rows can be written inline.
    /// Columns of other languages stay as the row was created.
    /// </summary>
    private static T Row<T>(T row, params (string Language, string Text, string Font, int Size)[] cells) where T : LanguageSheetData
    {
        foreach (var (language, text, font, size) in cells)
        {
            var i = LanguageSheetData.IndexOfLanguage(language);
            row.SetText(i, text);
            row.SetFont(i, font);
            row.SetFontSize(i, size);
        }
        return row;
    }

    /// <summary>
    /// Gaps in the rows are the test cases: Pause_Title has no Korean text, Pause_Tap no Korean
    /// font, and the unit rows have size 0. Filling one in would take away the case a test relies
    /// on. Sheets the language tests do not need get null. A doubled backslash before n puts the
    /// two characters into the cell, not a line break.
    /// </summary>
    private static SheetData Tables() => new(
        new RorurSheet(null), new BoxSheet(null), new RoadSheet(null), new RoadShapeSheet(null), new ColorSheet(null),
        new UserLevelSheet(null), new UserMergeLevelSheet(null), new OneDayMissionSheet(null),
        new GameLanguageSheet(
        [
            Row(new GameLanguageSheetData { textKey = "Text_Play" },
                ("English", "PLAY", "Latin", 120), ("Korean", "플레이", "Hangul", 110), ("Thai", "เล่น", "Thai", 100)),
            // Korean text without a Korean font: the English columns take over.
            Row(new GameLanguageSheetData { textKey = "Text_Garage" },
                ("English", "Garage", "Latin", 52), ("Korean", "차고", "", 48)),
            Row(new GameLanguageSheetData { textKey = "Text_TwoLines" },
                ("English", "One\\nTwo", "Latin", 50), ("Korean", "하나\\n둘", "Hangul", 50)),
        ]),
        new GeneralLanguageSheet(
        [
            Row(new GeneralLanguageSheetData { generalUIType = GeneralUIType.Pause_Title },
                ("English", "PAUSED", "Latin", 120), ("Korean", "", "Hangul", 100)),
            Row(new GeneralLanguageSheetData { generalUIType = GeneralUIType.Pause_Tap },
                ("English", "Tap\\nto continue", "Latin", 64), ("Korean", "탭하여\\n계속", "", 60)),
        ]),
        new UnitLanguageSheet(
        [
            Row(new UnitLanguageSheetData { unitType = UnitType.KB }, ("English", "K", "Latin", 0), ("Korean", "천", "Hangul", 0)),
            Row(new UnitLanguageSheetData { unitType = UnitType.None }, ("English", "", "Latin", 0), ("Korean", "", "Hangul", 0)),
        ]),
        new RorurNameLanguageSheet(
        [
            Row(new RorurNameLanguageSheetData { number = 1 }, ("English", "Pip\\nSquared", "Latin", 80), ("Korean", "핍\\n제곱", "Hangul", 78)),
        ]),
        new RorurExLanguageSheet([Row(new RorurExLanguageSheetData { number = 1 }, ("English", "A tiny runabout.", "Latin", 46))]),
        new OneDayMissionLanguageSheet(
        [
            Row(new OneDayMissionLanguageSheetData { missionType = MissionType.MergeCount },
                ("English", "Merge vans {0} times", "Latin", 52), ("Korean", "밴 {0}회 합치기", "Hangul", 52)),
        ]));
}
