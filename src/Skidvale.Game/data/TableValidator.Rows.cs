/*
 * Checks row counts, numbering and value ranges of the loaded tables. ValidateRows drives it:
 * sizes first, then the number columns, then the values of each table and last the keys that must
 * exist. Helpers take an index from 0 and report a row from 1. Nothing is corrected or collected;
 * the first fault throws a TableException and later checks do not run.
 */
using Skidvale.Core;

namespace Skidvale.Data;

// Lookups by number clamp silently past the last row and keyed lookups answer nothing for a missing key, so a short
// table, a repeated or skipped number and a value the game cannot use would play on quietly wrong: each is refused.
public static partial class TableValidator
{
    /// <summary>User levels the garage is balanced for.</summary>
    public const int UserLevelRowCount = 99;

    /// <summary>Largest weight of one choice in a pick; keeps every sum of weights inside 32 bits.</summary>
    public const int MaxPickWeight = 1_000_000;

    /// <summary>Largest road coin weight: seconds of garage income one drift pays.</summary>
    public const float MaxRoadCoinWeight = 1000f;

    private static void ValidateRows(SheetData data)
    {
        RequireRows(nameof(BoxSheet), data.BoxSheet.dataArray.Count, ConstValue.BoxCount, exact: true);
        // Road levels count from 0, so reaching MaximumRoadLevel takes one row more than its
        // value. Extra rows are allowed here, unlike in the tables marked exact.
        RequireRows(nameof(RoadSheet), data.RoadSheet.dataArray.Count, ConstValue.MaximumRoadLevel + 1, exact: false);
        RequireRows(nameof(RoadShapeSheet), data.RoadShapeSheet.dataArray.Count, 2 * ShapeFamilySize, exact: true);
        RequireRows(nameof(UserLevelSheet), data.UserLevelSheet.dataArray.Count, UserLevelRowCount, exact: true);
        RequireRows(nameof(UserMergeLevelSheet), data.UserMergeLevelSheet.dataArray.Count, ConstValue.RorurBasicCount, exact: true);
        RequireRows(nameof(GameLanguageSheet), data.GameLanguageSheet.dataArray.Count, 1, exact: false);

        // The numbered lookups go by position and never read the number column, so a row out of
        // place would be served under another number.
        CheckNumbers(nameof(RorurSheet), "number", data.RorurSheet.dataArray, r => r.number, 1);
        CheckNumbers(nameof(BoxSheet), "number", data.BoxSheet.dataArray, r => r.number, ConstValue.RorurBasicCount + ConstValue.RorurBonusCount + 1);
        // Starts at 0 because GetRoadSheetData uses the level itself as index, while the van and
        // user level lookups subtract 1.
        CheckNumbers(nameof(RoadSheet), "roadLevel", data.RoadSheet.dataArray, r => r.roadLevel, 0);
        CheckNumbers(nameof(UserLevelSheet), "userLevel", data.UserLevelSheet.dataArray, r => r.userLevel, 1);
        CheckNumbers(nameof(UserMergeLevelSheet), "userMergeLevel", data.UserMergeLevelSheet.dataArray, r => r.userMergeLevel, 1);

        ValidateVans(data.RorurSheet.dataArray);
        ValidateRoads(data.RoadSheet.dataArray);
        ValidateUserLevels(data.UserLevelSheet.dataArray);
        var boxes = data.BoxSheet.dataArray;
        for (var i = 0; i < boxes.Count; i++) RequireText(nameof(BoxSheet), i, "boxName", boxes[i].boxName);
        var missions = data.OneDayMissionSheet.dataArray;
        for (var i = 0; i < missions.Count; i++)
        {
            AtLeast(nameof(OneDayMissionSheet), i, "getGem", missions[i].getGem, 0);
            // The 0f picks the float overload, in line with getCoin being a fraction.
            AtLeast(nameof(OneDayMissionSheet), i, "getCoin", missions[i].getCoin, 0f);
        }

        var texts = data.GameLanguageSheet.dataArray;
        for (var i = 0; i < texts.Count; i++) RequireText(nameof(GameLanguageSheet), i, "textKey", texts[i].textKey);
        // The expected keys come from the enumeration itself, so a new member without a row in
        // this table stops validation.
        RequireKeys(nameof(GeneralLanguageSheet), "generalUIType", data.GeneralLanguageSheet.dataArray, r => r.generalUIType, Enum.GetValues<GeneralUIType>());
        RequireKeys(nameof(UnitLanguageSheet), "unitType", data.UnitLanguageSheet.dataArray, r => r.unitType, Enum.GetValues<UnitType>());
        RequireKeys(nameof(OneDayMissionLanguageSheet), "missionType", data.OneDayMissionLanguageSheet.dataArray, r => r.missionType, Enum.GetValues<MissionType>());
        // Both van language tables need a row for each number from 1 to VanRowCount; their order
        // in the file does not matter.
        var vans = Enumerable.Range(1, VanRowCount).ToArray();
        RequireKeys(nameof(RorurNameLanguageSheet), "number", data.RorurNameLanguageSheet.dataArray, r => r.number, vans);
        RequireKeys(nameof(RorurExLanguageSheet), "number", data.RorurExLanguageSheet.dataArray, r => r.number, vans);
    }

    private static void ValidateVans(IReadOnlyList<RorurSheetData> rows)
    {
        const string table = nameof(RorurSheet);
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            RequireText(table, i, "rorurName", r.rorurName);
            AtLeast(table, i, "rorurMergeExp", r.rorurMergeExp, 0);
            AtLeast(table, i, "rorurGem", r.rorurGem, 0);
            AtLeast(table, i, "rorurCoin", r.rorurCoin, 0);
            AtLeast(table, i, "rorurBuyIncreaseCoin", r.rorurBuyIncreaseCoin, 0);
            // Keeps the sign right before the upper limit is tested. For twelve slots that limit
            // is 2147483647 / 12 = 178956970: twelve times that is 2147483640, which fits, while
            // one more per van gives 2147483652, which does not.
            AtLeast(table, i, "rorurPlaceIncreaseCoin", r.rorurPlaceIncreaseCoin, 0);
            // The garage sums the incomes of twelve slots in 32 bits.
            if (r.rorurPlaceIncreaseCoin > int.MaxValue / ConstValue.SlotMaxCount)
                throw new TableException(table, i + 1, "rorurPlaceIncreaseCoin",
                    $"{r.rorurPlaceIncreaseCoin} is so large that twelve such vans overflow the garage's income.");
            // Both ends are allowed: 2 and 8 pass, 1 and 9 are refused.
            if (r.rorurWheelCount is < 2 or > 8)
                throw new TableException(table, i + 1, "rorurWheelCount", $"{r.rorurWheelCount} wheels; a van has 2 to 8.");
        }
    }

    private static void ValidateRoads(IReadOnlyList<RoadSheetData> rows)
    {
        const string table = nameof(RoadSheet);
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            AtLeast(table, i, "curveRoadCount", r.curveRoadCount, 1);
            AtLeast(table, i, "minimumDirectRoadCount", r.minimumDirectRoadCount, 0);
            // The row's own minimum is the lower bound, so equal values pass and give a fixed
            // count; a minimum of 3 with a maximum of 2 fails with "2 is below 3."
            AtLeast(table, i, "maximumDirectRoadCount", r.maximumDirectRoadCount, r.minimumDirectRoadCount);
            AtLeast(table, i, "maximumRTurnRoadCount", r.maximumRTurnRoadCount, 0);
            // Written as a negated comparison so that NaN, for which every comparison is false, is
            // refused too.
            if (!(r.roadSpeed > 0f)) throw new TableException(table, i + 1, "roadSpeed", $"speed {r.roadSpeed} must be above 0.");
            if (!(r.roadDriftSpeed > 0f)) throw new TableException(table, i + 1, "roadDriftSpeed", $"speed {r.roadDriftSpeed} must be above 0.");
            if (!(r.roadCoinWeight >= 0f && r.roadCoinWeight <= MaxRoadCoinWeight))
                throw new TableException(table, i + 1, "roadCoinWeight", $"weight {r.roadCoinWeight} is outside 0 to {MaxRoadCoinWeight}.");
        }
    }

    private static void ValidateUserLevels(IReadOnlyList<UserLevelSheetData> rows)
    {
        const string table = nameof(UserLevelSheet);
        // Starting from 0 makes the first level's total at least 1.
        var previous = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // The header's bar runs from the previous level's total to this one: it needs room to fill.
            if (r.userExperience <= previous)
                throw new TableException(table, i + 1, "userExperience",
                    $"total {r.userExperience} must be above the previous level's {previous}.");
            // Set only after the test, so each row is compared with the one before it: totals of
            // 100, 250, 250 fail at row 3.
            previous = r.userExperience;
            AtLeast(table, i, "userRewardCoin", r.userRewardCoin, 0);
            AtLeast(table, i, "userRewardGem", r.userRewardGem, 0);
        }
    }

    /// <summary>
    /// Requires the column to run first, first + 1, first + 2 and so on, in row order.
    /// </summary>
    private static void CheckNumbers<TRow>(string table, string column, IReadOnlyList<TRow> rows, Func<TRow, int> number, int first)
    {
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var n = number(rows[i]);
            // Asked before the gap test to give the clearer message: for 1, 2, 2 it says that 2
            // appears twice, first in row 2, instead of "2 stands where 3 belongs".
            if (seen.TryGetValue(n, out var earlier))
                throw new TableException(table, i + 1, column, $"{n} appears twice (first in row {earlier}).");
            seen[n] = i + 1;
            // The expected value follows from the position: with first = 1, the numbers 1, 3 fail
            // at row 2, where 1 + 1 = 2 belongs.
            if (n != first + i)
                throw new TableException(table, i + 1, column, $"{n} stands where {first + i} belongs; rows run from {first} without gaps.");
        }
    }

    /// <summary>
    /// Checks one direction only: each expected key needs a row, while a row whose key is not
    /// expected passes.
    /// </summary>
    private static void RequireKeys<TRow, TKey>(string table, string column, IReadOnlyList<TRow> rows, Func<TRow, TKey> key,
        IEnumerable<TKey> expected) where TKey : notnull
    {
        var present = rows.Select(key).ToHashSet();
        // Goes through the expected keys in their own order, so the first missing one is named.
        // There is no row to point at, hence the null.
        foreach (var k in expected)
            if (!present.Contains(k))
                throw new TableException(table, null, column, $"the key \"{k}\" has no row.");
    }

    private static void AtLeast(string table, int index, string column, int value, int min)
    {
        // The bound itself is allowed; index + 1 turns the list index into the row number used in
        // messages.
        if (value < min) throw new TableException(table, index + 1, column, $"{value} is below {min}.");
    }

    private static void AtLeast(string table, int index, string column, float value, float min)
    {
        // Not the same as value < min: NaN would slip through that test, but fails this one.
        if (!(value >= min)) throw new TableException(table, index + 1, column, $"{value} is below {min}.");
    }
}
