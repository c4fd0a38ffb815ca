/*
 * Adds a text key, empty until set, to the inherited language columns.
 */
namespace Skidvale.Data;

public sealed class GameLanguageSheetData : LanguageSheetData
{
    public string textKey = "";
}
