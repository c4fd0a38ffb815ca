using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

/// <summary>The shipped design tables as editable row lists, for fixtures that break one thing at a time.</summary>
internal sealed class DesignTables
{
    public List<RorurSheetData> Rorur = Read(nameof(RorurSheet), TableSchemas.Rorur);
    public List<BoxSheetData> Box = Read(nameof(BoxSheet), TableSchemas.Box);
    public List<RoadSheetData> Road = Read(nameof(RoadSheet), TableSchemas.Road);
    public List<RoadShapeSheetData> Shape = Read(nameof(RoadShapeSheet), TableSchemas.RoadShape);
    public List<ColorSheetData> Color = Read(nameof(ColorSheet), TableSchemas.Color);
    public List<UserLevelSheetData> UserLevel = Read(nameof(UserLevelSheet), TableSchemas.UserLevel);
    public List<UserMergeLevelSheetData> MergeLevel = Read(nameof(UserMergeLevelSheet), TableSchemas.UserMergeLevel);
    public List<OneDayMissionSheetData> Mission = Read(nameof(OneDayMissionSheet), TableSchemas.OneDayMission);
    public List<GameLanguageSheetData> GameLanguage = [];
    public List<GeneralLanguageSheetData> GeneralLanguage = [];

    public SheetData Build() => new(
        new RorurSheet(Rorur), new BoxSheet(Box), new RoadSheet(Road), new RoadShapeSheet(Shape),
        new ColorSheet(Color), new UserLevelSheet(UserLevel), new UserMergeLevelSheet(MergeLevel),
        new OneDayMissionSheet(Mission), new GameLanguageSheet(GameLanguage), new GeneralLanguageSheet(GeneralLanguage),
        new UnitLanguageSheet(null), new RorurNameLanguageSheet(null), new RorurExLanguageSheet(null),
        new OneDayMissionLanguageSheet(null));

    private static List<TRow> Read<TRow>(string table, TableColumn<TRow>[] columns) where TRow : new() =>
        TableLoader.Read(TableLoader.DefaultFolder, table, columns);
}
