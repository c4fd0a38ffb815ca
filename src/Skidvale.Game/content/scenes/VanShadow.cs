using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>
/// The van's soft shadow: flat under it on the road, turning with its heading; once the van leaves the road it lies
/// on the land below it, so a tumbling wreck keeps a shadow that stays on the ground.
/// </summary>
public sealed class VanShadow : Component
{
    public static readonly Vector2 Size = new(2.1f, 3.3f);

    /// <summary>How far the shadow lies from under the van, away from the scene's sun (high in the south-west).</summary>
    public static readonly Vector3 SunLean = new(0.32f, 0f, 0.45f);

    /// <summary>Below this height the van has left the road.</summary>
    public const float OffRoadBelow = -0.3f;

    public Car? car;
    public float groundHeight;

    public static VanShadow Attach(World world, Car car, DeadZone deadZone)
    {
        var o = SoftShadow.Attach(world, null, Size, car.Transform.Position);
        return o.AddComponent<VanShadow>(s =>
        {
            s.car = car;
            s.groundHeight = deadZone.Transform.Position.Y + LandGround.Lift * 2f;
        });
    }

    protected override void LateUpdate()
    {
        if (car == null || car.IsDestroyed) return;
        var t = car.Transform;
        var p = t.Position;
        var onRoad = car.CurrentState != CarState.Dead && p.Y > OffRoadBelow;
        Transform.Position = new Vector3(p.X, onRoad ? p.Y + 0.025f : groundHeight, p.Z) + SunLean;
        var f = t.Forward with { Y = 0f };
        if (f.LengthSquared() > 1e-6f) Transform.Rotation = MathX.LookRotation(Vector3.Normalize(f));
    }
}
