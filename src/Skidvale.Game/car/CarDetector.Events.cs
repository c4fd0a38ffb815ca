using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

public sealed partial class CarDetector : Component
{
    public delegate void DriftEnd(bool _isShow);

    public delegate void DownRoad(int _roadTurenIndex);

    /// <summary>A drift was scored; true for a perfect drift.</summary>
    public static event DriftEnd? OnDriftEnd;

    /// <summary>The van has passed the corner with this turn index.</summary>
    public static event DownRoad? OnDownRoad;

    /// <summary>Old background objects may be cleared.</summary>
    public static event Action? OnDespawnBackOb;

    /// <summary>"Perfect" markers entered since the last scored drift.</summary>
    public static int NumberToPerfectDrift;

    public static void DoDriftEnd(bool isPerfect) => OnDriftEnd?.Invoke(isPerfect);

    public static void DoDownRoad(int roadTurnIndex) => OnDownRoad?.Invoke(roadTurnIndex);

    public static void DoDespawnBackOb() => OnDespawnBackOb?.Invoke();
}
