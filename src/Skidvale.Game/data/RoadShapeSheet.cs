/*
 * Types the shared sheet base for road-shape rows and adds no members itself.
 */
namespace Skidvale.Data;

public sealed class RoadShapeSheet(IReadOnlyList<RoadShapeSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<RoadShapeSheetData>(rows, sheetName, worksheetName);
