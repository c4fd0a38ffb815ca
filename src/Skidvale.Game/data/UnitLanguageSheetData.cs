/*
 * Adds a unitType to the language row it inherits from.
 */
namespace Skidvale.Data;

public sealed class UnitLanguageSheetData : LanguageSheetData
{
    public UnitType unitType;
}
