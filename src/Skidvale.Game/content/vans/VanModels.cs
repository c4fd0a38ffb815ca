using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Vans;

/// <summary>
/// The van templates "Rorur_1" … "Rorur_45". A copy is laid out as the car and the showcase expect:
/// <list type="bullet">
/// <item>the root carries the painted body (so a colour control finds a renderer on the model itself);</item>
/// <item>child 0, "Trim", holds the glass and the lamps as their own renderers;</item>
/// <item>children 1 … N are the wheels (front left, front right, then each rear axle left, right), each a tyre
/// with its "Hub" as a child, unrotated so they spin about their own x axis;</item>
/// <item>after them the effect anchors, tagged and named by their slot (<see cref="VanAnchor"/>).</item>
/// </list>
/// Meshes are shared by every copy of a van; materials are made per copy because the showcase tints a
/// model's materials black for a van not yet made, and that must not darken the other copies.
/// </summary>
public static class VanModels
{
    private static readonly Lazy<VanModelData>[] data = CreateData();

    public static string TemplateName(int number) => $"Rorur_{number}";

    /// <summary>Meshes and layout of a van number (1 … 45), built on first use.</summary>
    public static VanModelData Data(int number) => data[number - 1].Value;

    /// <summary>Builds every van's meshes now, in parallel (the loading screen's moment), instead of at first copy.</summary>
    public static void Prepare() => Parallel.For(1, VanCatalog.Count + 1, n => _ = Data(n));

    /// <summary>The 45 templates; index = number − 1.</summary>
    public static List<Template> CreateTemplates()
    {
        var list = new List<Template>(VanCatalog.Count);
        for (var n = 1; n <= VanCatalog.Count; n++)
        {
            var number = n;
            list.Add(new Template(TemplateName(number), world => Build(world, Data(number))));
        }
        return list;
    }

    public static SceneObject Build(World world, VanModelData d)
    {
        var name = TemplateName(d.Design.Number);
        var paint = new Material($"{name} Paint", Color.White);
        var glass = new Material($"{name} Glass", Color.White);
        var lamps = new Material($"{name} Lights", Color.White) { Unlit = true };
        var rubber = new Material($"{name} Tyre", Color.White);
        var rim = new Material($"{name} Rim", Color.White);

        var root = new SceneObject(world, name);
        Show(root, d.Body, paint);
        var trim = Child(world, root.Transform, "Trim");
        Show(Child(world, trim.Transform, "Glass"), d.Glass, glass);
        Show(Child(world, trim.Transform, "Lights"), d.Lights, lamps);

        string[] wheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR", "Wheel_BL", "Wheel_BR"];
        for (var i = 0; i < d.WheelPositions.Length; i++)
        {
            var wheel = Child(world, root.Transform, wheelNames[i]);
            wheel.Transform.LocalPosition = d.WheelPositions[i];
            Show(wheel, d.Tyre, rubber);
            Show(Child(world, wheel.Transform, "Hub"), d.Hub, rim);
        }

        foreach (var a in d.Anchors)
        {
            var anchor = Child(world, root.Transform, a.Tag);
            anchor.Tag = a.Tag;
            anchor.Transform.LocalPosition = a.Position;
            anchor.Transform.LocalRotation = a.Rotation;
        }
        return root;
    }

    private static SceneObject Child(World world, Transform parent, string name)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent, false);
        return o;
    }

    private static void Show(SceneObject o, Mesh mesh, Material material)
    {
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.Material = material);
    }

    private static Lazy<VanModelData>[] CreateData()
    {
        var a = new Lazy<VanModelData>[VanCatalog.Count];
        for (var i = 0; i < a.Length; i++)
        {
            var design = VanCatalog.Get(i + 1);
            a[i] = new Lazy<VanModelData>(() => VanModelData.Build(design), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return a;
    }
}
