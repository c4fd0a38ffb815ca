using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Ui;

namespace Skidvale.Desktop.Ui;

/// <summary>
/// Maps an element's local rectangle to the render target: design units, Y flipped to raylib's top-down rows.
/// Rotation and scale come from the element's world matrix (no shear in interface trees).
/// </summary>
public readonly struct Placement
{
    private readonly Matrix4x4 m;
    private readonly float scaleX, scaleY, rotation;
    private readonly bool mirrored;

    public Placement(RectTransform rt)
    {
        m = rt.LocalToWorldMatrix;
        scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        var angle = MathF.Atan2(m.M12, m.M11);
        if (mirrored) angle = MathF.Atan2(-m.M12, -m.M11);
        // Counter-clockwise in the Y-up design is a negative (clockwise-positive) angle on screen.
        rotation = -angle * (180f / MathF.PI);
    }

    public bool Visible => scaleX > 1e-5f && scaleY > 1e-5f;

    public float ScaleX => scaleX;

    public float ScaleY => scaleY;

    public bool Axial => MathF.Abs(rotation % 90f) < 0.01f;

    /// <summary>A local (Y-up) point on the render target (Y down).</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, Canvas.ReferenceHeight - p.Y);
    }

    /// <summary>Draws part of a texture over a local rectangle given by its top-left corner and size.</summary>
    public void Quad(Texture2D texture, Rectangle source, Vector2 localTopLeft, Vector2 size, Color color)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var corner = mirrored ? localTopLeft + new Vector2(size.X, 0f) : localTopLeft;
        if (mirrored) source.Width = -source.Width;
        var p = ToScreen(corner);
        Raylib.DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, size.X * scaleX, size.Y * scaleY), Vector2.Zero, rotation, color);
    }

    /// <summary>A plain coloured rectangle.</summary>
    public void Fill(Vector2 localTopLeft, Vector2 size, Color color)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var corner = mirrored ? localTopLeft + new Vector2(size.X, 0f) : localTopLeft;
        var p = ToScreen(corner);
        Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, size.X * scaleX, size.Y * scaleY), Vector2.Zero, rotation, color);
    }
}
