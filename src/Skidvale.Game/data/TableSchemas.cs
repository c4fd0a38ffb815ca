/*
 * Pairs each column name with a lambda that parses a cell and stores it in the row. TableLoader
 * walks an array twice: once to compare the header and once per record to fill a new row. Adding a
 * column takes a row field, an entry here and a column at the same position in the file, or the
 * header check fails. Only the form of a cell is tested at this stage; TableValidator looks at
 * ranges and keys.
 */
namespace Skidvale.Data;

/// <summary>The columns of every design table file, in file order, and how each cell fills its row.</summary>
internal static partial class TableSchemas
{
    /// <summary>
    /// The effect names are stored as written, and an empty cell stays "". Prices, income and wheel
    /// count get their limits later, in ValidateVans.
    /// </summary>
    public static readonly TableColumn<RorurSheetData>[] Rorur =
    [
        new("number", (r, c) => r.number = c.Int()),
        new("rorurName", (r, c) => r.rorurName = c.Text),
        new("rorurMergeExp", (r, c) => r.rorurMergeExp = c.Int()),
        new("rorurGem", (r, c) => r.rorurGem = c.Int()),
        new("rorurCoin", (r, c) => r.rorurCoin = c.Int()),
        new("rorurBuyIncreaseCoin", (r, c) => r.rorurBuyIncreaseCoin = c.Int()),
        new("rorurPlaceIncreaseCoin", (r, c) => r.rorurPlaceIncreaseCoin = c.Int()),
        new("rorurWheelCount", (r, c) => r.rorurWheelCount = c.Int()),
        new("rorurFxSmokeBase", (r, c) => r.rorurFxSmokeBase = c.Text),
        new("rorurFxSmokeFire", (r, c) => r.rorurFxSmokeFire = c.Text),
        new("rorurFxSmokeDust", (r, c) => r.rorurFxSmokeDust = c.Text),
        new("rorurFxHeadLightLeft", (r, c) => r.rorurFxHeadLightLeft = c.Text),
        new("rorurFxHeadLightRight", (r, c) => r.rorurFxHeadLightRight = c.Text),
        new("rorurFxWindBase", (r, c) => r.rorurFxWindBase = c.Text),
        new("rorurFxHitBase", (r, c) => r.rorurFxHitBase = c.Text),
    ];

    /// <summary>
    /// The numbers do not start at 1: ValidateRows expects the first to be RorurBasicCount +
    /// RorurBonusCount + 1.
    /// </summary>
    public static readonly TableColumn<BoxSheetData>[] Box =
    [
        new("number", (r, c) => r.number = c.Int()),
        new("boxName", (r, c) => r.boxName = c.Text),
    ];

    /// <summary>
    /// Speeds and weight need a point as decimal sign whatever the system's language: "1.5" is
    /// read, a quoted "1,5" is refused.
    /// </summary>
    public static readonly TableColumn<RoadSheetData>[] Road =
    [
        new("roadLevel", (r, c) => r.roadLevel = c.Int()),
        new("curveRoadCount", (r, c) => r.curveRoadCount = c.Int()),
        new("maximumDirectRoadCount", (r, c) => r.maximumDirectRoadCount = c.Int()),
        new("minimumDirectRoadCount", (r, c) => r.minimumDirectRoadCount = c.Int()),
        new("maximumRTurnRoadCount", (r, c) => r.maximumRTurnRoadCount = c.Int()),
        new("roadSpeed", (r, c) => r.roadSpeed = c.Float()),
        new("roadDriftSpeed", (r, c) => r.roadDriftSpeed = c.Float()),
        new("roadCoinWeight", (r, c) => r.roadCoinWeight = c.Float()),
    ];

    /// <summary>
    /// All four material cells must be present in every row, even when roadMaterialCount is lower;
    /// those past the count may stay empty, as the asset check does not reach them.
    /// </summary>
    public static readonly TableColumn<RoadShapeSheetData>[] RoadShape =
    [
        new("roadShapeKey", (r, c) => r.roadShapeKey = c.Text),
        new("roadFillterName", (r, c) => r.roadFillterName = c.Text),
        new("roadMaterialCount", (r, c) => r.roadMaterialCount = c.Int()),
        new("roadMaterial0", (r, c) => r.roadMaterial0 = c.Text),
        new("roadMaterial1", (r, c) => r.roadMaterial1 = c.Text),
        new("roadMaterial2", (r, c) => r.roadMaterial2 = c.Text),
        new("roadMaterial3", (r, c) => r.roadMaterial3 = c.Text),
    ];

    /// <summary>
    /// Colours stay text here. GetColorSheetData compares colorType exactly, so a stray space or
    /// another case in that cell makes the lookup answer null.
    /// </summary>
    public static readonly TableColumn<ColorSheetData>[] Color =
    [
        new("colorType", (r, c) => r.colorType = c.Text),
        new("backgroundColor", (r, c) => r.backgroundColor = c.Text),
        new("color0", (r, c) => r.color0 = c.Text),
        new("color1", (r, c) => r.color1 = c.Text),
        new("color2", (r, c) => r.color2 = c.Text),
        new("color3", (r, c) => r.color3 = c.Text),
        new("backgroundObjectColor", (r, c) => r.backgroundObjectColor = c.Text),
    ];

    /// <summary>
    /// userExperience is a running total, not the step from the level before, and must rise from
    /// row to row.
    /// </summary>
    public static readonly TableColumn<UserLevelSheetData>[] UserLevel =
    [
        new("userLevel", (r, c) => r.userLevel = c.Int()),
        new("userExperience", (r, c) => r.userExperience = c.Int()),
        new("userRewardCoin", (r, c) => r.userRewardCoin = c.Int()),
        new("userRewardGem", (r, c) => r.userRewardGem = c.Int()),
    ];

    /// <summary>
    /// The mission may be given by name or by defined number. Coins are read as a fraction, gems as
    /// a whole number.
    /// </summary>
    public static readonly TableColumn<OneDayMissionSheetData>[] OneDayMission =
    [
        new("missionType", (r, c) => r.missionType = c.Enum<MissionType>()),
        new("valueToGive", (r, c) => r.valueToGive = c.Int()),
        new("getGem", (r, c) => r.getGem = c.Int()),
        new("getCoin", (r, c) => r.getCoin = c.Float()),
    ];
}
