using Skidvale.Core;
using Skidvale.Profile;

namespace Skidvale.Garage;

/// <summary>The collection states the showcase reads from the profile (entry p of the state list is showcase position p).</summary>
public static class RorurStates
{
    public static InvenRorurState Of(UserInfoData profile, int position) =>
        (uint)position < (uint)profile.myRorurStateArray.Count ? (InvenRorurState)profile.myRorurStateArray[position] : InvenRorurState.Default;

    /// <summary>Van <paramref name="number"/> can be driven: made by merging, or a bonus van made available.</summary>
    public static bool IsObtained(UserInfoData profile, int number)
    {
        if (number < 1 || number > ConstValue.RorurBasicCount + ConstValue.RorurBonusCount) return false;
        var state = Of(profile, ShowcasePositions.PositionOf(number));
        return state is InvenRorurState.Merged or InvenRorurState.BonusAvailable;
    }
}
