/*
 * Hands rows and names to Sheet, which turns nulls into empties.
 */
namespace Skidvale.Data;

public sealed class RorurSheet(IReadOnlyList<RorurSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<RorurSheetData>(rows, sheetName, worksheetName);
