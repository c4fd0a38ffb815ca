/*
 * Fixes the base sheet's row type to UserLevelSheetData; rows may be null.
 */
namespace Skidvale.Data;

public sealed class UserLevelSheet(IReadOnlyList<UserLevelSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<UserLevelSheetData>(rows, sheetName, worksheetName);
