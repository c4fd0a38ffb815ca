/*
 * Builds the world that the rendered bench draws, with nothing random in it, so each run measures
 * the same scene. Build lays out camera, sun, meshes and texts, with the counts taken from
 * RenderBench. BareLoop reads the meshes back from the finished world but calls BenchText and
 * BenchTextPosition itself, so a change to either reaches both sides of the comparison.
 */
using System.Numerics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using RtColor = Skidvale.Runtime.Maths.Color;

namespace Skidvale.Desktop.Commands;

/// <summary>The rendered bench's content: 300 meshes in a lit, fogged field and 60 interface texts.</summary>
internal static class BenchScene
{
    public static World Build()
    {
        var world = new World();
        // The new world stays the current one after Build returns.
        World.Current = world;
        var cam = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 26, -20);
        cam.Transform.EulerAngles = new Vector3(45, 0, 0);
        cam.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.BackgroundColor = new RtColor(0.62f, 0.84f, 0.95f); });
        var sun = new SceneObject(world, "Sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>();

        var meshes = Meshes();
        var materials = new Material[10];
        for (var i = 0; i < materials.Length; i++)
            materials[i] = new Material("bench " + i, new RtColor(0.4f + 0.06f * i, 0.9f - 0.05f * i, 0.5f + 0.03f * i));
        for (var i = 0; i < RenderBench.MeshCount; i++)
        {
            var o = new SceneObject(world, "Mesh " + i);
            // Ten columns centred on x = 0, with rows going away along z. Mesh 23 is column 3, row
            // 2: x = (3 - 4.5) * 1.7 = -2.55 and z = 2 * 1.7 - 6 = -2.6.
            o.Transform.Position = new Vector3((i % 10 - 4.5f) * 1.7f, 0.5f, (i / 10) * 1.7f - 6f);
            o.Transform.EulerAngles = new Vector3(0, i * 17 % 360, 0);
            // Six shapes against ten materials give 30 different pairs before the pattern repeats.
            // As a row also holds ten meshes, each column has one colour.
            var mesh = meshes[i % meshes.Length];
            o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
            o.AddComponent<MeshRenderer>(r => r.Material = materials[i % materials.Length]);
        }

        var canvas = new SceneObject(world, "Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < RenderBench.TextCount; i++)
        {
            var t = new SceneObject(world, "Text " + i, ui: true);
            t.Transform.SetParent(canvas.Transform, false);
            var rt = t.RectTransform!;
            // Anchors and pivot all sit in the lower-left corner, so the anchored position counts
            // from the canvas's bottom left. BareLoop relies on this when it flips the height.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
            rt.Pivot = new Vector2(0, 0);
            rt.SizeDelta = new Vector2(340, 50);
            rt.AnchoredPosition = BenchTextPosition(i);
            t.AddComponent<Skidvale.Runtime.Ui.Text>(x => { x.Value = BenchText(i); x.FontSize = 34; x.Color = RtColor.White; x.Alignment = TextAnchor.LowerLeft; });
        }
        // One frame of zero length runs the world before it is handed out, without time passing.
        world.Frame(0f);
        return world;
    }

    /// <summary>
    /// Three columns, filled row by row: text 4 is column 1, row 1, at (370, 130).
    /// </summary>
    public static Vector2 BenchTextPosition(int i) => new(20 + (i % 3) * 350, 40 + (i / 3) * 90);

    /// <summary>
    /// Text 4 reads "Drift 5: 1924 pts", from 4 * 37 = 148 and 148 * 13 = 1924.
    /// </summary>
    public static string BenchText(int i) => $"Drift {i + 1}: {(i * 37 % 1000) * 13} pts";

    private static Mesh[] Meshes()
    {
        var list = new List<Mesh>();
        // One builder makes all the shapes, so it must be cleared after each Build or the next
        // mesh would start with the previous one's geometry.
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, new Vector3(1.2f, 1f, 1.6f), 0.15f, 2); list.Add(b.Build("rounded")); b.Clear();
        b.Cylinder(Vector3.Zero, 0.6f, 1f, Vector3.UnitY, 20); list.Add(b.Build("cylinder")); b.Clear();
        b.Sphere(Vector3.Zero, 0.7f, 10, 16); list.Add(b.Build("sphere")); b.Clear();
        b.Wheel(Vector3.Zero, 0.6f, 0.4f, new RtColor(0.15f, 0.15f, 0.17f), RtColor.White, new RtColor(0.6f, 0.6f, 0.65f)); list.Add(b.Build("wheel")); b.Clear();
        b.Wedge(Vector3.Zero, new Vector3(1.2f, 1f, 1.6f), 0.3f); list.Add(b.Build("wedge")); b.Clear();
        b.ArcStrip(Vector3.Zero, 0.4f, 1f, 0, 180, 16, 0.4f); list.Add(b.Build("arc"));
        return list.ToArray();
    }
}
