namespace Skidvale.Garage;

/// <summary>What a garage slot holds: nothing, a van of level 1..40, or one of the four closed boxes.</summary>
public enum InvenSlotItem
{
    Default = 0,
    Rorur_1 = 1,
    Rorur_40 = 40,
    Box_Basic = 46,
    Box_AD = 47,
    Box_Buy = 48,
    Box_Special = 49,
}

/// <summary>Ranges of slot item numbers.</summary>
public static class SlotItems
{
    public static bool IsRorur(int item) => item >= 1 && item <= Core.ConstValue.RorurBasicCount;

    public static bool IsBox(int item) => item >= (int)InvenSlotItem.Box_Basic && item <= (int)InvenSlotItem.Box_Special;
}
