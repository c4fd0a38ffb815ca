using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>
/// Keeps a skid mark on the road: the mark is placed at a wheel's centre, so each late frame (before its trail
/// records) it drops to just above its parent's ground level. Its parent stands on the road: the van's anchor
/// while drawing, the world origin once left behind.
/// </summary>
public sealed class SkidMarkGround : Component
{
    /// <summary>Height above the parent's ground.</summary>
    public float Lift { get; set; } = 0.02f;

    protected override void LateUpdate()
    {
        var t = Transform;
        var p = t.LocalPosition;
        if (p.Y != Lift) t.LocalPosition = p with { Y = Lift };
    }
}
