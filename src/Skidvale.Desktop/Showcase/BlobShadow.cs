/*
 * Lays a flat, unlit quad under a parent transform and fades its edges with a generated alpha
 * texture. The material gives the dark tint and half opacity, while the texture is white and
 * varies only in alpha. Being a child, the patch moves and turns with the parent.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Showcase;

/// <summary>A soft dark patch under a vehicle that grounds it on the road.</summary>
internal static class BlobShadow
{
    public static SceneObject Create(World world, Transform parent, Vector2 size)
    {
        var b = new MeshBuilder();
        b.Plane(Vector3.Zero, size.X, size.Y);
        var material = new Material("m_blob_shadow", new Color(0.05f, 0.07f, 0.1f, 0.5f))
        {
            MainTexture = SoftPatch(64),
            Unlit = true,
        };
        var o = new SceneObject(world, "Shadow");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = new Vector3(0, 0.012f, 0);
        o.AddComponent<MeshFilter>(f => f.Mesh = b.Build("Blob Shadow"));
        o.AddComponent<MeshRenderer>(r => r.Material = material);
        return o;
    }

    private static Texture SoftPatch(int size)
    {
        var t = new Texture("blob", size, size);
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // A rounded square: full in the middle, fading over the outer third.
                var dx = MathF.Abs(x - c) / c;
                var dy = MathF.Abs(y - c) / c;
                // The fourth-power distance gives a squarer outline than a circle: at dx = dy =
                // 0.7 it is about 0.83, where the plain distance is 0.99.
                var d = MathF.Pow(MathF.Pow(dx, 4) + MathF.Pow(dy, 4), 0.25f);
                // The argument is 1 at d = 0.65 and 0 at d = 1; corners, at d = 1.19, go below 0.
                var a = MathX.SmoothStep01((1f - d) / 0.35f);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.MarkChanged();
        return t;
    }
}
