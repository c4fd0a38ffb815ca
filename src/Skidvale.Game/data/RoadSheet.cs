/*
 * Types the shared sheet base for road-level rows, forwarding its arguments unchanged.
 */
namespace Skidvale.Data;

public sealed class RoadSheet(IReadOnlyList<RoadSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<RoadSheetData>(rows, sheetName, worksheetName);
