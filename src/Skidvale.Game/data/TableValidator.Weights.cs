/*
 * Checks the weighted van picks of the merge-level rows. ValidateMergeLevels sends two picks per
 * row, four basic-box entries and six quick-buy entries, through CheckPick, which throws at the
 * first bad cell. ValidateTables calls it once the sheet is known to have a row.
 */
namespace Skidvale.Data;

public static partial class TableValidator
{
    private const int LastOrdinaryVan = 40;

    // Boxes and the quick buy hand out ordinary vans only; a weight set that sums to nothing always picks the first.
    private static void ValidateMergeLevels(UserMergeLevelSheet sheet)
    {
        var rows = sheet.dataArray;
        for (var i = 0; i < rows.Count; i++)
        {
            CheckPick(i, "giveRorur", rows[i].GiveRorurNums, rows[i].GiveRorurPercents);
            CheckPick(i, "quickRorur", rows[i].QuickRorurNums, rows[i].QuickRorurPercents);
        }
    }

    /// <summary>
    /// Entry k of vans pairs with entry k of weights; k = 2 with prefix giveRorur names column
    /// giveRorur3Num.
    /// </summary>
    private static void CheckPick(int index, string prefix, int[] vans, int[] weights)
    {
        var sum = 0;
        for (var k = 0; k < vans.Length; k++)
        {
            if (vans[k] < 1 || vans[k] > LastOrdinaryVan)
                throw new TableException(nameof(UserMergeLevelSheet), index + 1, $"{prefix}{k + 1}Num",
                    $"van level {vans[k]} is outside 1 to {LastOrdinaryVan}.");
            // Without this, weights 5 and -5 would sum to 0 and be reported as all 0.
            if (weights[k] < 0)
                throw new TableException(nameof(UserMergeLevelSheet), index + 1, $"{prefix}{k + 1}Percent",
                    $"weight {weights[k]} is negative.");
            if (weights[k] > MaxPickWeight)
                throw new TableException(nameof(UserMergeLevelSheet), index + 1, $"{prefix}{k + 1}Percent",
                    $"weight {weights[k]} is above {MaxPickWeight}.");
            sum += weights[k];
        }
        if (sum == 0)
            throw new TableException(nameof(UserMergeLevelSheet), index + 1, $"{prefix}1Percent",
                "all weights of this pick are 0.");
    }
}
