using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Clips the object and everything below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => SceneObject.RectTransform ?? throw new InvalidOperationException($"'{Name}' is not an interface object (ui: true).");

    /// <summary>The clip rectangle in design units: the bounds of the (possibly rotated) world corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
            RectTransform.GetWorldCorners(c);
            float minX = c[0].X, maxX = c[0].X, minY = c[0].Y, maxY = c[0].Y;
            for (var i = 1; i < 4; i++)
            {
                minX = MathF.Min(minX, c[i].X); maxX = MathF.Max(maxX, c[i].X);
                minY = MathF.Min(minY, c[i].Y); maxY = MathF.Max(maxY, c[i].Y);
            }
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
