/*
 * Reads the shipped van table into one static list that supplies theory rows and lookups by
 * number.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Content.Vans;

/// <summary>The shipped van table, read once.</summary>
internal static class VanRows
{
    public static readonly List<RorurSheetData> All = TableLoader.Read(TableLoader.DefaultFolder, nameof(RorurSheet), TableSchemas.Rorur);

    public static IEnumerable<object[]> Numbers() => All.Select(r => new object[] { r.number });

    /// <summary>
    /// Throws unless exactly one row has the number.
    /// </summary>
    public static RorurSheetData Row(int number) => All.Single(r => r.number == number);
}
