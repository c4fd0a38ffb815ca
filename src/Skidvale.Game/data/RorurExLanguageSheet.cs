/*
 * Hands rows and names to Sheet, which turns nulls into empties.
 */
namespace Skidvale.Data;

public sealed class RorurExLanguageSheet(IReadOnlyList<RorurExLanguageSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<RorurExLanguageSheetData>(rows, sheetName, worksheetName);
