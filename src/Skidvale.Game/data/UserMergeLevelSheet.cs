/*
 * Fixes the base sheet's row type to UserMergeLevelSheetData, whose picks TableValidator checks.
 */
namespace Skidvale.Data;

public sealed class UserMergeLevelSheet(IReadOnlyList<UserMergeLevelSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<UserMergeLevelSheetData>(rows, sheetName, worksheetName);
