using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>
/// Soft contact shadows: one small blurred patch, unlit and blended, laid flat under the van and the plants. One
/// quad each and one shared picture: far cheaper than shadow maps, and soft at every size.
/// </summary>
public static class SoftShadow
{
    /// <summary>Darkness at the patch's middle.</summary>
    public const float Strength = 0.5f;

    private static Mesh? mesh;
    private static Material? material;
    private static Texture? patch;

    public static Mesh Quad => mesh ??= BuildQuad();

    public static Material Material => material ??= new Material("m_soft_shadow", new Color(0.04f, 0.05f, 0.09f, Strength))
    {
        MainTexture = Patch,
        Unlit = true,
        Transparent = true,
    };

    /// <summary>A patch <paramref name="size"/> across (x by z), under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static SceneObject Attach(World world, Transform? parent, Vector2 size, Vector3 at)
    {
        var o = new SceneObject(world, "Soft Shadow");
        if (parent != null) o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        o.AddComponent<MeshFilter>(f => f.Mesh = Quad);
        o.AddComponent<MeshRenderer>(r => r.Material = Material);
        return o;
    }

    private static Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        b.Plane(Vector3.Zero, 1f, 1f);
        return b.Build("SoftShadowQuad");
    }

    private static Texture Patch => patch ??= Paint(64);

    // A rounded square that is darkest in the middle and fades out over its outer half.
    private static Texture Paint(int size)
    {
        var t = new Texture("soft_shadow", size, size) { Filter = TextureFilter.Bilinear };
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = MathF.Abs(x - c) / c;
            var dy = MathF.Abs(y - c) / c;
            var d = MathF.Pow(MathF.Pow(dx, 3f) + MathF.Pow(dy, 3f), 1f / 3f);
            t.SetPixel(x, y, new Color(1f, 1f, 1f, MathX.SmoothStep01((1f - d) / 0.55f)));
        }
        t.MarkChanged();
        return t;
    }
}
