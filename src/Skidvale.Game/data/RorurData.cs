/*
 * Copies one van's row into read-only properties. The constructor hands the number to
 * InitRorurData, which tests the range, asks SheetData for the row and copies it field by field.
 * The copy is made once, at construction, so showing another van needs a new instance.
 */
namespace Skidvale.Data;

/// <summary>The design values of the van being driven, copied from its table row.</summary>
public sealed class RorurData
{
    public const int LastVanNumber = 45;

    /// <summary>Fills from the row of <paramref name="selectedRorurNumber"/>; a number outside 1..45 leaves it empty.</summary>
    public RorurData(SheetData sheetData, int selectedRorurNumber)
    {
        InitRorurData(sheetData, selectedRorurNumber);
    }

    /// <summary>
    /// The texts start as "", so an out-of-range number leaves no null here.
    /// </summary>
    public string RorurName { get; private set; } = "";
    public int RorurMergeExp { get; private set; }
    public int RorurGem { get; private set; }
    public int RorurCoin { get; private set; }
    public float RorurBuyIncreaseCoin { get; private set; }
    public int RorurPlaceIncreaseCoin { get; private set; }
    public int RorurWheelCount { get; private set; }
    public string RorurFxSmokeBase { get; private set; } = "";
    public string RorurFxSmokeFire { get; private set; } = "";
    public string RorurFxSmokeDust { get; private set; } = "";
    public string RorurFxHeadLightLeft { get; private set; } = "";
    public string RorurFxHeadLightRight { get; private set; } = "";
    public string RorurFxWindBase { get; private set; } = "";
    public string RorurFxHitBase { get; private set; } = "";

    private void InitRorurData(SheetData sheetData, int number)
    {
        // Tested before the lookup, which clamps only at the top: 0 would become index -1 and
        // throw, and with 45 rows 46 would quietly get the last one.
        if (number < 1 || number > LastVanNumber) return;
        var row = sheetData.GetRorurSheetData(number);
        RorurName = row.rorurName;
        RorurMergeExp = row.rorurMergeExp;
        RorurGem = row.rorurGem;
        RorurCoin = row.rorurCoin;
        // Widens a whole number to float, exact up to 16777216; above that it may round, so
        // 16777217 becomes 16777216.
        RorurBuyIncreaseCoin = row.rorurBuyIncreaseCoin;
        RorurPlaceIncreaseCoin = row.rorurPlaceIncreaseCoin;
        RorurWheelCount = row.rorurWheelCount;
        RorurFxSmokeBase = row.rorurFxSmokeBase;
        RorurFxSmokeFire = row.rorurFxSmokeFire;
        RorurFxSmokeDust = row.rorurFxSmokeDust;
        RorurFxHeadLightLeft = row.rorurFxHeadLightLeft;
        RorurFxHeadLightRight = row.rorurFxHeadLightRight;
        RorurFxWindBase = row.rorurFxWindBase;
        RorurFxHitBase = row.rorurFxHitBase;
    }
}
