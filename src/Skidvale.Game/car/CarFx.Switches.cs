/*
 * Switches the van's effects on and off by handing the lists that Init fills to the shared helpers
 * in the other half of the class. Until Init has run the lists are empty, so a call does nothing.
 * Dust goes through SetActiveAllFx, which leaves its objects alone; the other switches also change
 * the effect's object.
 */
using System.Numerics;

namespace Skidvale.Cars;

public sealed partial class CarFx
{
    public void PlayFxSmokeBase() => SetActiveAllOb(fxSmokeBaseList, true);

    public void StopFxSmokeBase() => SetActiveAllOb(fxSmokeBaseList, false);

    public void PlayFxSmokeFire() => SetActiveAllOb(fxSmokeFireList, true);

    public void StopFxSmokeFire() => SetActiveAllOb(fxSmokeFireList, false);

    // The dust's object stays active so that stopping lets its last puffs drift away.
    public void PlayFxSmokeDust() => SetActiveAllFx(fxSmokeDustList, true);

    public void StopFxSmokeDust() => SetActiveAllFx(fxSmokeDustList, false);

    public void PlayFxWindBase() => SetActiveAllOb(fxWindList, true);

    public void StopFxWindBase() => SetActiveAllOb(fxWindList, false);

    public void PlayFxHeadLightBase()
    {
        SetActiveAllOb(fxLightRightList, true);
        SetActiveAllOb(fxLightLeftList, true);
    }

    public void StopFxHeadLightBase()
    {
        SetActiveAllOb(fxLightRightList, false);
        SetActiveAllOb(fxLightLeftList, false);
    }

    /// <summary>
    /// Moves the same sparks to each new impact and restarts them: step 1 gives scale 3, step 2
    /// gives 2, any other a random 1 to 2.
    /// </summary>
    public void PlayFxHitBase(int step, Vector3 worldPos) => SetActiveRandomSizeFx(fxHitList, worldPos, step);

    public void StopFxHitBase() => SetActiveAllOb(fxHitList, false);
}
