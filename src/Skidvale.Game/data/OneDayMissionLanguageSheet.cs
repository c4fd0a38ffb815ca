/*
 * Binds the shared sheet base to the mission texts, whose rows carry a MissionType.
 */
namespace Skidvale.Data;

public sealed class OneDayMissionLanguageSheet(IReadOnlyList<OneDayMissionLanguageSheetData>? rows, string? sheetName = "", string? worksheetName = "")
    : Sheet<OneDayMissionLanguageSheetData>(rows, sheetName, worksheetName);
