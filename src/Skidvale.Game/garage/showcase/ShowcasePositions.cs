using Skidvale.Core;

namespace Skidvale.Garage;

/// <summary>
/// Where each van stands in the showcase and in the new-van view: showcase position p holds bonus van 41+p for
/// p below 5 and level p−4 after; some models sit a little forward or back so that they fill the stand alike.
/// </summary>
public static class ShowcasePositions
{
    public const int Count = ConstValue.RorurBasicCount + ConstValue.RorurBonusCount;

    private static readonly float[] showcaseZ = BuildShowcaseZ();
    private static readonly float[] unlockZ = BuildUnlockZ();

    public static int NumberAt(int position) => position < ConstValue.RorurBonusCount ? 41 + position : position - ConstValue.RorurBonusCount + 1;

    public static int PositionOf(int number) => number > ConstValue.RorurBasicCount ? number - 41 : number + ConstValue.RorurBonusCount - 1;

    /// <summary>The 45 van numbers in showcase order: 41..45, then 1..40.</summary>
    public static int[] Order()
    {
        var a = new int[Count];
        for (var p = 0; p < Count; p++) a[p] = NumberAt(p);
        return a;
    }

    public static float ShowcaseZ(int position) => (uint)position < (uint)showcaseZ.Length ? showcaseZ[position] : 0f;

    public static float UnlockZ(int level) => level >= 1 && level <= unlockZ.Length ? unlockZ[level - 1] : -0.2f;

    public static float UnlockHeight(int level) => level is 23 or 24 ? 0.55f : 0.175f;

    public static float UnlockScale(int level) => level switch
    {
        7 or 8 => 0.8f,
        9 or 10 or 31 or 32 => 0.9f,
        23 or 24 => 0.75f,
        _ => 1f,
    };

    /// <summary>The turntable's height for a screen shape: taller screens lift it less.</summary>
    public static float TurntableHeight(ScreenType type) => type switch
    {
        ScreenType.S_1080_1920 or ScreenType.S_750_1334 or ScreenType.S_1242_2208 => 3.7f,
        ScreenType.S_1440_3040 => 3.3f,
        ScreenType.S_1242_2688 => 3.25f,
        ScreenType.S_2048_2732 => 3.75f,
        _ => 3.55f,
    };

    private static float[] BuildShowcaseZ()
    {
        var z = new float[Count];
        z[1] = -0.15f;
        z[4] = -0.1f;
        z[9] = z[10] = 0.05f;
        z[11] = z[12] = 0.5f;
        z[19] = z[20] = 0.13f;
        z[31] = z[32] = -0.1f;
        z[35] = z[36] = 0.3f;
        z[41] = z[42] = 0.1f;
        z[43] = z[44] = 0.2f;
        return z;
    }

    private static float[] BuildUnlockZ()
    {
        var z = new float[ConstValue.RorurBasicCount];
        Array.Fill(z, -0.2f);
        z[4] = z[5] = -0.75f;
        z[6] = z[7] = 0.95f;
        z[28] = z[29] = -0.35f;
        z[30] = z[31] = -0.25f;
        z[38] = z[39] = 0.25f;
        return z;
    }
}
