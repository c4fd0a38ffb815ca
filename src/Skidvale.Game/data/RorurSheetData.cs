namespace Skidvale.Data;

/// <summary>One van: prices, income, merge experience, wheels and the names of its effect templates.</summary>
public sealed class RorurSheetData
{
    public int number;
    public string rorurName = "";
    public int rorurMergeExp;
    public int rorurGem;
    public int rorurCoin;
    public int rorurBuyIncreaseCoin;
    public int rorurPlaceIncreaseCoin;
    public int rorurWheelCount;
    public string rorurFxSmokeBase = "";
    public string rorurFxSmokeFire = "";
    public string rorurFxSmokeDust = "";
    public string rorurFxHeadLightLeft = "";
    public string rorurFxHeadLightRight = "";
    public string rorurFxWindBase = "";
    public string rorurFxHitBase = "";
}
