/*
 * Keys the inherited language columns by mission kind instead of by text.
 */
namespace Skidvale.Data;

public sealed class OneDayMissionLanguageSheetData : LanguageSheetData
{
    public MissionType missionType;
}
