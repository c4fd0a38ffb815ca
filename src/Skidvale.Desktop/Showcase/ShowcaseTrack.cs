/*
 * Builds the surroundings as three merged meshes: ground, road and scenery. Colours are stored in
 * the vertices, so all three share one white material. Every position is baked into the meshes,
 * and Add therefore leaves its objects untransformed. ShowcaseDriver steers by the same Radius,
 * which keeps the van on the road.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using static Skidvale.Desktop.Showcase.ShowcasePalette;

namespace Skidvale.Desktop.Showcase;

/// <summary>A ring of road with kerbs and a centre line on a grass plane, with trees and rocks around.</summary>
internal static class ShowcaseTrack
{
    public const float Radius = 9f;
    /// <summary>
    /// The asphalt runs from 7.4 to 10.6; kerbs and scenery are placed from these edges.
    /// </summary>
    public const float HalfWidth = 1.6f;

    public static void Create(World world)
    {
        var lit = new Material("m_showcase_world", Color.White);

        var ground = new MeshBuilder();
        // Slightly below zero, so the grass does not flicker through surfaces at road level.
        ground.With(Ground).Plane(new Vector3(0, -0.02f, 0), 400, 400);
        Add(world, "Ground", ground.Build("Ground"), lit);

        var road = new MeshBuilder();
        road.With(Asphalt).ArcStrip(Vector3.Zero, Radius - HalfWidth, Radius + HalfWidth, 0, 360, 96, 0.06f);
        // Dashed centre line and red-white kerbs, slightly above the asphalt.
        road.Color = Line;
        // 24 steps of 15 degrees close the ring, each with 8 degrees painted and 7 left bare; dash
        // 1 spans 15 to 23.
        for (var k = 0; k < 24; k++)
            road.ArcStrip(new Vector3(0, 0.005f, 0), Radius - 0.06f, Radius + 0.06f, k * 15f, k * 15f + 8f, 3);
        // 72 pieces of 5 degrees close the ring, and the even count keeps red next to white at the
        // seam.
        for (var k = 0; k < 72; k++)
        {
            road.Color = k % 2 == 0 ? Kerb : KerbRed;
            road.ArcStrip(new Vector3(0, 0.03f, 0), Radius + HalfWidth, Radius + HalfWidth + 0.3f, k * 5f, k * 5f + 5f, 2, 0.09f);
            road.ArcStrip(new Vector3(0, 0.03f, 0), Radius - HalfWidth - 0.3f, Radius - HalfWidth, k * 5f, k * 5f + 5f, 2, 0.09f);
        }
        Add(world, "Road", road.Build("Road Ring"), lit);

        var scenery = new MeshBuilder();
        // The fixed seed gives the same layout each time. Each item draws angle, distance and size
        // in that order, so an extra draw would move everything after it.
        var rng = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            var angle = (float)(rng.NextDouble() * MathF.Tau);
            // Every fifth item, 14 of 70, lies inside at 2 to 6 units, short of the inner kerb at
            // 7.1. The rest lie between 13.1 and 43.1 units out.
            var inside = i % 5 == 0;
            var dist = inside ? 2f + (float)rng.NextDouble() * 4f : Radius + HalfWidth + 2.5f + (float)rng.NextDouble() * 30f;
            var at = new Vector3(MathF.Sin(angle) * dist, 0, MathF.Cos(angle) * dist);
            // Only rocks inside the ring: the camera passes over it.
            if (inside || i % 4 == 3) Rock(scenery, at, 0.3f + (float)rng.NextDouble() * 0.5f);
            else Tree(scenery, at, 0.8f + (float)rng.NextDouble() * 0.7f, i % 2 == 0 ? Leaves : LeavesDark);
        }
        Add(world, "Scenery", scenery.Build("Scenery"), lit);
    }

    private static void Tree(MeshBuilder b, Vector3 at, float scale, Color leaves)
    {
        b.Color = Trunk;
        // The centre is at half the trunk's height, so it stands on the ground. The lower cone
        // starts at 0.7 and covers the trunk's top at 0.8, both times scale.
        b.Cylinder(at + new Vector3(0, 0.4f * scale, 0), 0.12f * scale, 0.8f * scale, Vector3.UnitY, 7);
        b.Color = leaves;
        b.Cylinder(at + new Vector3(0, 1.35f * scale, 0), 0.75f * scale, 1.3f * scale, Vector3.UnitY, 8, 0f);
        b.Cylinder(at + new Vector3(0, 2.0f * scale, 0), 0.55f * scale, 1.0f * scale, Vector3.UnitY, 8, 0f);
    }

    private static void Rock(MeshBuilder b, Vector3 at, float size)
    {
        // Qualified because the plain name Rock means this method here.
        b.Color = ShowcasePalette.Rock;
        // Raised by only 0.35 of its size, the rock stays partly sunk in the ground.
        b.Sphere(at + new Vector3(0, size * 0.35f, 0), size, 3, 6);
    }

    private static void Add(World world, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(world, name);
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.Material = material);
    }
}
