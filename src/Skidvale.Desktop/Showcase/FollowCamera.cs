using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Showcase;

/// <summary>Keeps a fixed world offset from its target after everything has moved.</summary>
internal sealed class FollowCamera : Component
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; }

    protected override void LateUpdate()
    {
        if (Target != null) Transform.Position = Target.Position + Offset;
    }
}
