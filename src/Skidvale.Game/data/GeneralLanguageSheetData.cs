/*
 * Adds an enum key to the text, font and size columns it inherits.
 */
namespace Skidvale.Data;

public sealed class GeneralLanguageSheetData : LanguageSheetData
{
    public GeneralUIType generalUIType;
}
