/*
 * Types the shared sheet base for colour-theme rows, passing its arguments straight through.
 */
namespace Skidvale.Data;

public sealed class ColorSheet(IReadOnlyList<ColorSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<ColorSheetData>(rows, sheetName, worksheetName);
