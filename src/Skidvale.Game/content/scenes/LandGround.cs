using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Road;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>
/// The visible land of the driving scenes, lying on the dead zone: a textured plane that keeps pace with the van in
/// whole repeats of its picture, so the land stays put without its picture scrolling. The dead zone itself stays
/// as the unseen catch plane.
/// </summary>
public sealed class LandGround : Component
{
    /// <summary>Side of the land plane: past the far edge of the view from the driving camera.</summary>
    public const float Size = 256f;

    /// <summary>Lifted off the dead zone's top by this much, so the two never fight over a pixel.</summary>
    public const float Lift = 0.01f;

    public Car? car;
    public float height;

    private static Mesh? mesh;

    public static GroundController Build(World world, DeadZone deadZone)
    {
        var seen = deadZone.GetComponent<MeshRenderer>();
        if (seen != null) seen.Enabled = false;
        var o = new SceneObject(world, "Land");
        var y = deadZone.Transform.Position.Y + Lift;
        o.Transform.Position = new Vector3(0f, y, 0f);
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh ??= PlaneMesh());
        var sky = Color.FromBytes(166, 221, 240);
        o.AddComponent<MeshRenderer>(r => r.Material = new Material("m_land", GroundController.LandColor(sky, RoadShape.one))
        {
            MainTexture = GroundLook.Grass,
        });
        o.AddComponent<LandGround>(l => l.height = y);
        return o.AddComponent<GroundController>(g => g.familyLooks = [GroundLook.Grass, GroundLook.Sand]);
    }

    private static Mesh PlaneMesh()
    {
        var b = new MeshBuilder();
        b.Plane(Vector3.Zero, Size, Size, new Vector2(Size / GroundLook.TileSize, Size / GroundLook.TileSize));
        return b.Build("LandPlane");
    }

    protected override void LateUpdate()
    {
        car ??= World.FindObjectOfType<Car>();
        if (car == null || car.IsDestroyed) return;
        var p = car.Transform.Position;
        const float step = GroundLook.TileSize;
        Transform.Position = new Vector3(MathF.Round(p.X / step) * step, height, MathF.Round(p.Z / step) * step);
    }
}
