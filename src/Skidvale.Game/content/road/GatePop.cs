using System.Numerics;
using Skidvale.Cars;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>
/// The level-up gate bursts away as the van drives through it: left standing, its beam comes between the camera
/// behind the van and the van itself for the first metres of the stretch.
/// </summary>
public sealed class GatePop : Component
{
    /// <summary>Seconds of the burst: a quick swell, then shrinking to nothing.</summary>
    public const float PopTime = 0.22f;

    /// <summary>How far past the gate the van's centre is when the gate goes.</summary>
    public const float PopPast = 0.2f;

    private Car? car;
    private float popped = -1f;

    protected override void OnEnable()
    {
        // A pooled piece brings its gate back whole.
        popped = -1f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (popped >= 0f)
        {
            popped += Time.DeltaTime;
            var t = popped / PopTime;
            var s = t >= 1f ? 0f : t < 0.3f ? 1f + 0.5f * t : 1.15f * (1f - (t - 0.3f) / 0.7f);
            Transform.LocalScale = new Vector3(s, s, s);
            return;
        }
        car ??= World.FindObjectOfType<Car>();
        if (car == null) return;
        var local = Transform.InverseTransformPoint(car.Transform.Position);
        // Through the gate's opening and just past its plane, whichever way the stretch runs.
        if (local.Z > PopPast && local.Z < 3f && MathF.Abs(local.X) < 3f) popped = 0f;
    }
}
