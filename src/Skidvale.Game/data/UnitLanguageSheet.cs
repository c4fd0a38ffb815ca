/*
 * Passes its rows and names, any of them null, to Sheet.
 */
namespace Skidvale.Data;

public sealed class UnitLanguageSheet(IReadOnlyList<UnitLanguageSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<UnitLanguageSheetData>(rows, sheetName, worksheetName);
