using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Collection;

/// <summary>
/// The back wall seen behind the showcase's turntable: a picture on a quad hung in front of the camera so that it
/// covers exactly the band of the screen from <c>bottom</c> to the top edge (design units from the bottom), far
/// enough back that the turntable and its van stand before it. The interface's floor meets it at that line.
/// </summary>
public static class ShowcaseBackdrop
{
    public const float Distance = 40f;

    public static SceneObject Build(Camera camera, float bottom, Texture picture)
    {
        var world = camera.World;
        var h = Distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var w = h * Runtime.Rendering.Camera.DesignSize.X / Runtime.Rendering.Camera.DesignSize.Y;
        var y0 = (bottom / Runtime.Rendering.Camera.DesignSize.Y * 2f - 1f) * h;
        var b = new MeshBuilder();
        b.With(Color.White);
        var n = -Vector3.UnitZ;
        var v0 = b.AddVertex(new Vector3(-w, y0, 0f), n, new Vector2(0f, 1f));
        var v1 = b.AddVertex(new Vector3(w, y0, 0f), n, new Vector2(1f, 1f));
        var v2 = b.AddVertex(new Vector3(w, h, 0f), n, new Vector2(1f, 0f));
        var v3 = b.AddVertex(new Vector3(-w, h, 0f), n, new Vector2(0f, 0f));
        b.AddTriangle(v0, v2, v1);
        b.AddTriangle(v0, v3, v2);
        var wall = new SceneObject(world, "Showcase Backdrop");
        wall.Transform.SetParent(camera.Transform, false);
        wall.Transform.LocalPosition = new Vector3(0f, 0f, Distance);
        wall.AddComponent<MeshFilter>(f => f.Mesh = b.Build("Showcase Backdrop"));
        wall.AddComponent<MeshRenderer>(r => r.Material = new Material("Showcase Backdrop", Color.White) { Unlit = true, MainTexture = picture });
        return wall;
    }

    /// <summary>Lays <paramref name="inset"/>, tinted, over the picture, centred at <paramref name="centre"/> (0..1 across, 0..1 down).</summary>
    public static void Inset(Texture tex, Sprite inset, Vector2 centre, Vector2 insetSize, Color insetTint)
    {
        int width = tex.Width, height = tex.Height;
        var iw = (int)(insetSize.X * width);
        var ih = (int)(insetSize.Y * height);
        var x0 = (int)(centre.X * width - iw / 2f);
        var y0 = (int)(centre.Y * height - ih / 2f);
        for (var y = 0; y < ih; y++)
        for (var x = 0; x < iw; x++)
        {
            var tx = x0 + x;
            var ty = y0 + y;
            if ((uint)tx >= (uint)width || (uint)ty >= (uint)height) continue;
            var sx = Math.Min(inset.Width - 1, x * inset.Width / iw);
            var sy = Math.Min(inset.Height - 1, y * inset.Height / ih);
            var i = (sy * inset.Width + sx) * 4;
            var a = inset.Pixels[i + 3] / 255f;
            if (a <= 0f) continue;
            var src = new Color(inset.Pixels[i] / 255f * insetTint.R, inset.Pixels[i + 1] / 255f * insetTint.G, inset.Pixels[i + 2] / 255f * insetTint.B);
            var at = (ty * width + tx) * 4;
            var dst = new Color(tex.Pixels[at] / 255f, tex.Pixels[at + 1] / 255f, tex.Pixels[at + 2] / 255f);
            tex.SetPixel(tx, ty, Color.Lerp(dst, src, a));
        }
        tex.MarkChanged();
    }

    /// <summary>A wall picture: a vertical gradient with panel seams and, centred at <paramref name="centre"/> (0..1 across, 0..1 down), an inset picture.</summary>
    public static Texture Paint(int width, int height, Color bottomColor, Color topColor, Sprite? inset, Vector2 centre, Vector2 insetSize, Color insetTint)
    {
        var tex = new Texture("Showcase Wall", width, height);
        for (var y = 0; y < height; y++)
        {
            var row = Color.Lerp(topColor, bottomColor, y / (float)(height - 1));
            for (var x = 0; x < width; x++)
            {
                var c = row;
                var u = x / (float)width * 6f;
                if (MathF.Abs(u - MathF.Round(u)) * width / 6f < 1.2f && MathF.Round(u) is > 0 and < 6) c = Color.Lerp(c, new Color(0f, 0f, 0.1f), 0.12f);
                tex.SetPixel(x, y, c);
            }
        }
        if (inset != null) Inset(tex, inset, centre, insetSize, insetTint);
        tex.MarkChanged();
        return tex;
    }
}
