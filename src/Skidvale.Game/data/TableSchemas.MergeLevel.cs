/*
 * Lists the columns of the user merge level table, in file order. TableLoader compares the header
 * with these names one by one and then lets each entry parse its cell into the row field.
 */
namespace Skidvale.Data;

internal static partial class TableSchemas
{
    /// <summary>
    /// The level comes first, then the give group and the quick group, each with its numbers ahead
    /// of its percents. An entry can move only together with its column in the file. Each cell must
    /// hold a whole number; an empty one stops the load, so an unused slot needs a written value
    /// such as 0.
    /// </summary>
    public static readonly TableColumn<UserMergeLevelSheetData>[] UserMergeLevel =
    [
        new("userMergeLevel", (r, c) => r.userMergeLevel = c.Int()),
        new("giveRorur1Num", (r, c) => r.giveRorur1Num = c.Int()),
        new("giveRorur2Num", (r, c) => r.giveRorur2Num = c.Int()),
        new("giveRorur3Num", (r, c) => r.giveRorur3Num = c.Int()),
        new("giveRorur4Num", (r, c) => r.giveRorur4Num = c.Int()),
        new("giveRorur1Percent", (r, c) => r.giveRorur1Percent = c.Int()),
        new("giveRorur2Percent", (r, c) => r.giveRorur2Percent = c.Int()),
        new("giveRorur3Percent", (r, c) => r.giveRorur3Percent = c.Int()),
        new("giveRorur4Percent", (r, c) => r.giveRorur4Percent = c.Int()),
        new("quickRorur1Num", (r, c) => r.quickRorur1Num = c.Int()),
        new("quickRorur2Num", (r, c) => r.quickRorur2Num = c.Int()),
        new("quickRorur3Num", (r, c) => r.quickRorur3Num = c.Int()),
        new("quickRorur4Num", (r, c) => r.quickRorur4Num = c.Int()),
        new("quickRorur5Num", (r, c) => r.quickRorur5Num = c.Int()),
        new("quickRorur6Num", (r, c) => r.quickRorur6Num = c.Int()),
        new("quickRorur1Percent", (r, c) => r.quickRorur1Percent = c.Int()),
        new("quickRorur2Percent", (r, c) => r.quickRorur2Percent = c.Int()),
        new("quickRorur3Percent", (r, c) => r.quickRorur3Percent = c.Int()),
        new("quickRorur4Percent", (r, c) => r.quickRorur4Percent = c.Int()),
        new("quickRorur5Percent", (r, c) => r.quickRorur5Percent = c.Int()),
        new("quickRorur6Percent", (r, c) => r.quickRorur6Percent = c.Int()),
    ];
}
