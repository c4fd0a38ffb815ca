/*
 * Holds one box row; an unset name stays empty text, not null.
 */
namespace Skidvale.Data;

public sealed class BoxSheetData
{
    public int number;
    public string boxName = "";
}
