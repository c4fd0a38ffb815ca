using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

public sealed partial class Car
{
    /// <summary>A drift began round this drift point (the finger went down in a corner's zone).</summary>
    public event Action<Transform>? DriftStarted;

    internal void RaiseDriftStarted(Transform driftPoint) => DriftStarted?.Invoke(driftPoint);
}
