using System.Numerics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using static Skidvale.Desktop.Showcase.ShowcasePalette;

namespace Skidvale.Desktop.Showcase;

/// <summary>
/// A small delivery van built from boxes: body, cabin, glass, lights, bumpers, and four wheels as separate
/// children (child 0 is the body, children 1 to 4 the wheels) so they can spin.
/// </summary>
internal static class VanModel
{
    public const float WheelRadius = 0.27f;
    public static readonly Vector3[] WheelPositions =
    [
        new(-0.52f, WheelRadius, 0.62f), new(0.52f, WheelRadius, 0.62f),
        new(-0.52f, WheelRadius, -0.62f), new(0.52f, WheelRadius, -0.62f),
    ];

    public static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        // Paint and trim share the lit material (vertex colours); lamps use the unlit one in slot 1.
        b.With(Paint).RoundedBox(new Vector3(0, 0.56f, 0), new Vector3(1.1f, 0.6f, 2.0f), 0.12f, 2);
        b.With(Roof).TaperedBox(new Vector3(0, 1.06f, -0.18f), new Vector3(1.02f, 0.42f, 1.5f), new Vector2(0.92f, 1.18f), new Vector2(0, -0.12f));
        b.With(Roof).RoundedBox(new Vector3(0, 1.3f, -0.3f), new Vector3(0.94f, 0.1f, 1.22f), 0.04f, 1);

        // Glass: windscreen on the cabin's sloped front, side windows and the rear window.
        b.Color = Glass;
        var frontBottom = new Vector3(0, 0.87f, 0.57f);
        var frontTop = new Vector3(0, 1.25f, 0.29f);
        var slope = Vector3.Normalize(new Vector3(0, 0.28f, 0.38f));
        b.Quad(frontBottom + new Vector3(-0.43f, 0.02f, 0.012f), frontBottom + new Vector3(0.43f, 0.02f, 0.012f),
            frontTop + new Vector3(0.38f, -0.03f, 0.02f), frontTop + new Vector3(-0.38f, -0.03f, 0.02f), slope);
        b.Box(new Vector3(-0.505f, 1.07f, -0.1f), new Vector3(0.02f, 0.26f, 0.95f));
        b.Box(new Vector3(0.505f, 1.07f, -0.1f), new Vector3(0.02f, 0.26f, 0.95f));
        b.Box(new Vector3(0, 1.07f, -0.935f), new Vector3(0.8f, 0.24f, 0.02f));

        // A side stripe, bumpers, grille and wheel arches.
        b.Color = Roof;
        b.Box(new Vector3(-0.553f, 0.62f, 0), new Vector3(0.012f, 0.08f, 1.7f));
        b.Box(new Vector3(0.553f, 0.62f, 0), new Vector3(0.012f, 0.08f, 1.7f));
        b.Color = Trim;
        b.RoundedBox(new Vector3(0, 0.33f, 1.0f), new Vector3(1.14f, 0.16f, 0.12f), 0.05f, 1);
        b.RoundedBox(new Vector3(0, 0.33f, -1.0f), new Vector3(1.14f, 0.16f, 0.12f), 0.05f, 1);
        b.Box(new Vector3(0, 0.55f, 1.005f), new Vector3(0.42f, 0.14f, 0.02f));
        foreach (var w in WheelPositions)
            b.Box(new Vector3(w.X * 1.03f, 0.44f, w.Z), new Vector3(0.06f, 0.08f, 0.68f));

        b.SubMesh = 1;
        b.Color = HeadLight;
        b.RoundedBox(new Vector3(-0.36f, 0.62f, 1.0f), new Vector3(0.24f, 0.13f, 0.05f), 0.03f, 1);
        b.RoundedBox(new Vector3(0.36f, 0.62f, 1.0f), new Vector3(0.24f, 0.13f, 0.05f), 0.03f, 1);
        b.Color = TailLight;
        b.Box(new Vector3(-0.44f, 0.64f, -1.005f), new Vector3(0.16f, 0.2f, 0.03f));
        b.Box(new Vector3(0.44f, 0.64f, -1.005f), new Vector3(0.16f, 0.2f, 0.03f));
        return b.Build("Van Body");
    }

    public static Mesh BuildWheel()
    {
        var b = new MeshBuilder();
        b.Wheel(Vector3.Zero, WheelRadius, 0.22f, Tyre, Rim, Hub, 22);
        // Two spokes make the spin visible.
        b.Color = Hub;
        b.Box(new Vector3(0, 0, 0), new Vector3(0.245f, 0.3f, 0.05f));
        b.Box(new Vector3(0, 0, 0), new Vector3(0.245f, 0.05f, 0.3f));
        return b.Build("Van Wheel");
    }

    /// <summary>Builds the van under <paramref name="parent"/>; answers the model root.</summary>
    public static SceneObject Create(World world, Transform parent)
    {
        var lit = new Material("m_van_paint", Runtime.Maths.Color.White);
        var lamps = new Material("m_van_lamps", Runtime.Maths.Color.White) { Unlit = true };
        var model = new SceneObject(world, "Van Model");
        model.Transform.SetParent(parent, false);

        var body = new SceneObject(world, "Body");
        body.Transform.SetParent(model.Transform, false);
        body.AddComponent<MeshFilter>(f => f.Mesh = BuildBody());
        body.AddComponent<MeshRenderer>(r => r.Materials = [lit, lamps]);

        var wheelMesh = BuildWheel();
        for (var i = 0; i < WheelPositions.Length; i++)
        {
            var wheel = new SceneObject(world, "Wheel " + (i + 1));
            wheel.Transform.SetParent(model.Transform, false);
            wheel.Transform.LocalPosition = WheelPositions[i];
            // The left wheels are turned round so their hub faces outward too.
            if (WheelPositions[i].X < 0) wheel.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            wheel.AddComponent<MeshFilter>(f => f.Mesh = wheelMesh);
            wheel.AddComponent<MeshRenderer>(r => r.Material = lit);
        }
        return model;
    }
}
