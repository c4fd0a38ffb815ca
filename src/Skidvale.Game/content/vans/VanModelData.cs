/*
 * Turns one van design into the meshes and wheel positions that its copies share. Build is the way
 * in, since the constructor is private: it derives the side profile, gathers parts and decals from
 * it, has one whole body mesh made and cuts that into body, glass and lights. Tyre and hub are
 * built once and placed by the wheel positions.
 */
using System.Numerics;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Vans;

/// <summary>The shared meshes and layout of one van number, built once and used by every copy.</summary>
public sealed class VanModelData
{
    private VanModelData(VanDesign design, Mesh body, Mesh glass, Mesh lights, Mesh tyre, Mesh hub, Vector3[] wheels, List<VanAnchor> anchors)
    {
        Design = design;
        Body = body;
        Glass = glass;
        Lights = lights;
        Tyre = tyre;
        Hub = hub;
        WheelPositions = wheels;
        Anchors = anchors;
    }

    public VanDesign Design { get; }
    public Mesh Body { get; }
    public Mesh Glass { get; }
    public Mesh Lights { get; }
    public Mesh Tyre { get; }
    public Mesh Hub { get; }
    /// <summary>Wheel centres in model order: front left, front right, then each rear axle left and right.</summary>
    public Vector3[] WheelPositions { get; }
    public List<VanAnchor> Anchors { get; }

    /// <summary>
    /// Tyre and hub count once per wheel, so this is the total for one copy: with three axles they
    /// count six times.
    /// </summary>
    public int TriangleCount => Body.TriangleCount + Glass.TriangleCount + Lights.TriangleCount + (Tyre.TriangleCount + Hub.TriangleCount) * WheelPositions.Length;

    public static VanModelData Build(VanDesign design)
    {
        var shape = new VanShape(design);
        var parts = new List<VanPart>();
        VanDetails.Add(shape, parts);
        VanGearParts.Add(shape, parts);
        var decals = VanLivery.Decals(shape);
        var whole = VanMesh.Body(shape, decals, parts);
        var n = $"Rorur_{design.Number}";
        // The names follow the VanSlot order (0 paint, 1 glass, 2 glow), because the return below
        // picks the meshes by index.
        var split = MeshSplit.BySubMesh(whole, 3, [$"{n} Body", $"{n} Glass", $"{n} Lights"]);
        var track = WheelMesh.Track(design);
        var axles = design.Axles;
        var wheels = new Vector3[axles.Length * 2];
        for (var i = 0; i < axles.Length; i++)
        {
            // Centres sit one wheel radius up, so the tyres touch y = 0.
            wheels[i * 2] = new Vector3(-track, design.WheelRadius, axles[i]);
            wheels[i * 2 + 1] = new Vector3(track, design.WheelRadius, axles[i]);
        }
        return new VanModelData(design, split[0], split[1], split[2], WheelMesh.Tyre(design), WheelMesh.Hub(design), wheels, VanAnchor.For(shape));
    }
}
