namespace Skidvale.Data;

/// <summary>What a basic box and the quick-buy button can hold at one merge level, with weights.</summary>
public sealed class UserMergeLevelSheetData
{
    public int userMergeLevel;
    public int giveRorur1Num;
    public int giveRorur2Num;
    public int giveRorur3Num;
    public int giveRorur4Num;
    public int giveRorur1Percent;
    public int giveRorur2Percent;
    public int giveRorur3Percent;
    public int giveRorur4Percent;
    public int quickRorur1Num;
    public int quickRorur2Num;
    public int quickRorur3Num;
    public int quickRorur4Num;
    public int quickRorur5Num;
    public int quickRorur6Num;
    public int quickRorur1Percent;
    public int quickRorur2Percent;
    public int quickRorur3Percent;
    public int quickRorur4Percent;
    public int quickRorur5Percent;
    public int quickRorur6Percent;

    /// <summary>Van levels a basic box can hold, in column order.</summary>
    public int[] GiveRorurNums => [giveRorur1Num, giveRorur2Num, giveRorur3Num, giveRorur4Num];

    public int[] GiveRorurPercents => [giveRorur1Percent, giveRorur2Percent, giveRorur3Percent, giveRorur4Percent];

    /// <summary>Van levels the quick-buy button can offer, in column order.</summary>
    public int[] QuickRorurNums => [quickRorur1Num, quickRorur2Num, quickRorur3Num, quickRorur4Num, quickRorur5Num, quickRorur6Num];

    public int[] QuickRorurPercents =>
        [quickRorur1Percent, quickRorur2Percent, quickRorur3Percent, quickRorur4Percent, quickRorur5Percent, quickRorur6Percent];
}
