namespace Skidvale.Runtime.Physics;

/// <summary>A solid contact reported to both objects.</summary>
public sealed partial class Collision
{
    public Collider Collider { get; init; } = null!;
}
