using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

/// <summary>A collision or trigger volume on a scene object.</summary>
public abstract partial class Collider : Component
{
    public bool IsTrigger { get; set; }
}
