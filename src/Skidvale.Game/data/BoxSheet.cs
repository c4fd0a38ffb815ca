/*
 * Hands the box rows and both optional names unchanged to the shared sheet base.
 */
namespace Skidvale.Data;

public sealed class BoxSheet(IReadOnlyList<BoxSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<BoxSheetData>(rows, sheetName, worksheetName);
