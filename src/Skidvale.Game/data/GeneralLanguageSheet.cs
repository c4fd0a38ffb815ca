/*
 * Binds the shared sheet base to language rows that carry a GeneralUIType value.
 */
namespace Skidvale.Data;

public sealed class GeneralLanguageSheet(IReadOnlyList<GeneralLanguageSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<GeneralLanguageSheetData>(rows, sheetName, worksheetName);
