using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>A component with a frame and a physics callback doing a little real work each.</summary>
internal sealed class BenchObject : Component
{
    private float phase;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        if (phase > 1f) phase -= 1f;
    }

    protected override void FixedUpdate()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase * MathF.Tau) * 0.1f, p.Z);
    }
}
