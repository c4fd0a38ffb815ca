/*
 * Numbers the van's states; the values index Car.stateArr, so keep both aligned.
 */
namespace Skidvale.Cars;

public enum CarState
{
    Idle = 0,
    MoveForward = 1,
    Drift = 2,
    DriftCorrection = 3,
    Dead = 4,
}
