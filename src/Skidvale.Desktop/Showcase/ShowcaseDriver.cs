using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Showcase;

/// <summary>Drifts the van round the ring: it slides with its nose turned in and its wheels spinning.</summary>
internal sealed class ShowcaseDriver : Component
{
    public float Speed { get; set; } = 6f;
    public float DriftAngle { get; set; } = 24f;
    public float StartAngle { get; set; } = 200f;
    public List<Transform> Wheels { get; } = new();

    private float angle;

    protected override void Start() => angle = StartAngle;

    protected override void Update()
    {
        angle += Speed / ShowcaseTrack.Radius * Time.DeltaTime * MathX.Rad2Deg;
        var rad = angle * MathX.Deg2Rad;
        Transform.Position = new Vector3(MathF.Sin(rad) * ShowcaseTrack.Radius, 0, MathF.Cos(rad) * ShowcaseTrack.Radius);
        // Moving with rising compass angle is a right-hand circle; the heading is 90 degrees on from the angle.
        Transform.Rotation = MathX.Euler(0, angle + 90f + DriftAngle, 0);
        var spin = Speed / VanModel.WheelRadius * Time.DeltaTime * MathX.Rad2Deg;
        var forward = Transform.Forward;
        foreach (var w in Wheels)
        {
            var dir = Vector3.Dot(w.Forward, forward) >= 0 ? 1f : -1f;
            w.Rotate(new Vector3(spin * dir, 0, 0));
        }
    }
}
