/*
 * Binds the shared sheet base to language rows that carry a text key.
 */
namespace Skidvale.Data;

public sealed class GameLanguageSheet(IReadOnlyList<GameLanguageSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<GameLanguageSheetData>(rows, sheetName, worksheetName);
