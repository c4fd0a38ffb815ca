using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Collection;

/// <summary>The meshes of the showcase and new-van stages: the turntable, the floor with its pool of light, the sunburst.</summary>
public static class StageMeshes
{
    public const float TableRadius = 0.95f;
    public const float TableHeight = 0.14f;

    /// <summary>A round table whose top is at y = 0: a dark deck with a lit rim and a ring of studs.</summary>
    public static Mesh Turntable()
    {
        var b = new MeshBuilder();
        b.With(Color.FromBytes(58, 50, 96));
        b.Cylinder(new Vector3(0, -TableHeight / 2f, 0), TableRadius, TableHeight, Vector3.UnitY, 48);
        b.With(Color.FromBytes(84, 74, 140));
        b.Disc(new Vector3(0, 0.002f, 0), TableRadius * 0.92f, Vector3.UnitY, 48);
        b.With(Color.FromBytes(255, 196, 90));
        b.ArcStrip(new Vector3(0, 0.004f, 0), TableRadius * 0.92f, TableRadius * 0.97f, 0f, 360f, 48);
        b.With(Color.FromBytes(255, 230, 170));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            b.Cylinder(new Vector3(MathF.Cos(a), 0.006f, MathF.Sin(a)) * new Vector3(TableRadius * 0.83f, 1f, TableRadius * 0.83f) + new Vector3(0, 0.006f, 0),
                0.03f, 0.012f, Vector3.UnitY, 8);
        }
        return b.Build("Turntable");
    }

    /// <summary>The base the turntable turns on: a wider, lower drum.</summary>
    public static Mesh Plinth()
    {
        var b = new MeshBuilder();
        b.With(Color.FromBytes(40, 34, 72));
        b.Cylinder(new Vector3(0, -0.32f, 0), TableRadius * 1.12f, 0.36f, Vector3.UnitY, 48, TableRadius * 1.05f);
        return b.Build("Turntable Plinth");
    }

    /// <summary>A wide floor disc.</summary>
    public static Mesh Floor(Color color)
    {
        var b = new MeshBuilder();
        b.With(color);
        b.Disc(Vector3.Zero, 14f, Vector3.UnitY, 64);
        return b.Build("Stage Floor");
    }

    /// <summary>Rays from the centre in the xy plane, alternating with gaps, for an unlit glowing material.</summary>
    public static Mesh Sunburst(int rays, float radius)
    {
        var b = new MeshBuilder();
        b.With(Color.White);
        var step = MathF.PI * 2f / rays;
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * step;
            var a1 = a0 + step * 0.5f;
            var n = -Vector3.UnitZ;
            var c = b.AddVertex(Vector3.Zero, n, new Vector2(0.5f, 0.5f));
            var p0 = b.AddVertex(new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * radius, n, Vector2.Zero);
            var p1 = b.AddVertex(new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * radius, n, Vector2.One);
            b.AddTriangle(c, p1, p0);
            b.AddTriangle(c, p0, p1);
        }
        return b.Build("Sunburst");
    }
}
