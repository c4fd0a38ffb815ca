/*
 * Keys the texts and fonts inherited from LanguageSheetData by van number.
 */
namespace Skidvale.Data;

public sealed class RorurExLanguageSheetData : LanguageSheetData
{
    public int number;
}
