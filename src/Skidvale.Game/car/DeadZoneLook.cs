using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Cars;

/// <summary>
/// The dead zone's plane and its pattern. Texture coordinates run against the axes, one repeat per 10 units
/// across and per 2 units along, matching the scroll of (x × −0.1, z × −0.5) so the pattern stays on the ground.
/// </summary>
public static class DeadZoneLook
{
    private const int PixelsPerUnit = 16;
    private const int RepeatX = 10;
    private const int RepeatZ = 2;

    public static Mesh Mesh(float size)
    {
        var b = new MeshBuilder();
        b.Plane(Vector3.Zero, size, size, new Vector2(-size / RepeatX, -size / RepeatZ));
        return b.Build("DeadZonePlane");
    }

    public static Material Material()
    {
        var m = new Material("DeadZone", Color.White) { MainTexture = Pattern() };
        m.SetTextureOffset(Runtime.Rendering.Material.MainTexProperty, Vector2.Zero);
        return m;
    }

    // A dusky ground with a faint 2-unit tile grid and a soft speck in each tile: enough texture to read the fall.
    private static Texture Pattern()
    {
        const int w = RepeatX * PixelsPerUnit;
        const int h = RepeatZ * PixelsPerUnit;
        var tex = new Texture("DeadZonePattern", w, h) { Filter = TextureFilter.Bilinear };
        var baseColor = Color.FromBytes(58, 64, 86);
        var line = Color.FromBytes(74, 82, 108);
        var speck = Color.FromBytes(66, 73, 97);
        const int tile = 2 * PixelsPerUnit;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var tx = x % tile;
            var ty = y % tile;
            var c = baseColor;
            if (tx < 1 || ty < 1) c = line;
            else
            {
                var dx = tx - tile * 0.5f;
                var dy = ty - tile * 0.5f;
                if (dx * dx + dy * dy < 9f) c = speck;
            }
            tex.SetPixel(x, y, c);
        }
        tex.MarkChanged();
        return tex;
    }
}
