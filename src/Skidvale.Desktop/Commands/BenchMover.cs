using System.Numerics;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>Drives a kinematic body back and forth through the trigger field and counts what it touches.</summary>
internal sealed class BenchMover : Component
{
    private Rigidbody? body;
    private float t;

    public int Enters { get; private set; }

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        t += Time.DeltaTime;
        var x = MathF.Sin(t * 0.5f) * 45f;
        var z = MathF.Cos(t * 0.37f) * 45f;
        body?.MovePosition(new Vector3(x, 0.5f, z));
    }

    protected override void OnTriggerEnter(Collider other) => Enters++;
}
