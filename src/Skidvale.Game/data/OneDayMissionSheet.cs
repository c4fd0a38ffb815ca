/*
 * Passes mission rows and both optional names unchanged to the shared sheet base.
 */
namespace Skidvale.Data;

public sealed class OneDayMissionSheet(IReadOnlyList<OneDayMissionSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<OneDayMissionSheetData>(rows, sheetName, worksheetName);
