/*
 * Hands rows and names to Sheet, which turns nulls into empties.
 */
namespace Skidvale.Data;

public sealed class RorurNameLanguageSheet(IReadOnlyList<RorurNameLanguageSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<RorurNameLanguageSheetData>(rows, sheetName, worksheetName);
