/*
 * Loads the fourteen tables through TableLoader when an instance is constructed and turns them
 * into a SheetData on Build. A test creates an instance, adds, removes or edits rows in the public
 * lists, and then calls Build. Nothing is validated here, so a broken set can be built and handed
 * to TableValidator.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

/// <summary>The shipped design tables as editable row lists, for fixtures that break one thing at a time.</summary>
public sealed class DesignTables
{
    /// <summary>
    /// The compiler ties the schema to the row type but not to the name: a wrong nameof would still
    /// compile and ask the loader for another table.
    /// </summary>
    public List<RorurSheetData> Rorur = Read(nameof(RorurSheet), TableSchemas.Rorur);
    public List<BoxSheetData> Box = Read(nameof(BoxSheet), TableSchemas.Box);
    public List<RoadSheetData> Road = Read(nameof(RoadSheet), TableSchemas.Road);
    public List<RoadShapeSheetData> Shape = Read(nameof(RoadShapeSheet), TableSchemas.RoadShape);
    public List<ColorSheetData> Color = Read(nameof(ColorSheet), TableSchemas.Color);
    public List<UserLevelSheetData> UserLevel = Read(nameof(UserLevelSheet), TableSchemas.UserLevel);
    public List<UserMergeLevelSheetData> MergeLevel = Read(nameof(UserMergeLevelSheet), TableSchemas.UserMergeLevel);
    public List<OneDayMissionSheetData> Mission = Read(nameof(OneDayMissionSheet), TableSchemas.OneDayMission);
    public List<GameLanguageSheetData> GameLanguage = Read(nameof(GameLanguageSheet), TableSchemas.GameLanguage);
    public List<GeneralLanguageSheetData> GeneralLanguage = Read(nameof(GeneralLanguageSheet), TableSchemas.GeneralLanguage);
    public List<UnitLanguageSheetData> UnitLanguage = Read(nameof(UnitLanguageSheet), TableSchemas.UnitLanguage);
    public List<RorurNameLanguageSheetData> RorurName = Read(nameof(RorurNameLanguageSheet), TableSchemas.RorurNameLanguage);
    public List<RorurExLanguageSheetData> RorurEx = Read(nameof(RorurExLanguageSheet), TableSchemas.RorurExLanguage);
    public List<OneDayMissionLanguageSheetData> MissionLanguage = Read(nameof(OneDayMissionLanguageSheet), TableSchemas.OneDayMissionLanguage);

    /// <summary>Empties the six language tables, for fixtures that build one row of them.</summary>
    public void ClearLanguages()
    {
        // The lists are emptied in place; the other eight tables keep their loaded rows.
        GameLanguage.Clear();
        GeneralLanguage.Clear();
        UnitLanguage.Clear();
        RorurName.Clear();
        RorurEx.Clear();
        MissionLanguage.Clear();
    }

    /// <summary>
    /// Lookups on the result return the very row objects held in these lists, so editing a row
    /// after Build shows through in the SheetData as well.
    /// </summary>
    public SheetData Build() => new(
        new RorurSheet(Rorur), new BoxSheet(Box), new RoadSheet(Road), new RoadShapeSheet(Shape),
        new ColorSheet(Color), new UserLevelSheet(UserLevel), new UserMergeLevelSheet(MergeLevel),
        new OneDayMissionSheet(Mission), new GameLanguageSheet(GameLanguage), new GeneralLanguageSheet(GeneralLanguage),
        new UnitLanguageSheet(UnitLanguage), new RorurNameLanguageSheet(RorurName), new RorurExLanguageSheet(RorurEx),
        new OneDayMissionLanguageSheet(MissionLanguage));

    /// <summary>
    /// TRow is inferred from the schema array, which keeps the field initialisers free of type
    /// arguments.
    /// </summary>
    private static List<TRow> Read<TRow>(string table, TableColumn<TRow>[] columns) where TRow : new() =>
        TableLoader.Read(TableLoader.DefaultFolder, table, columns);
}
