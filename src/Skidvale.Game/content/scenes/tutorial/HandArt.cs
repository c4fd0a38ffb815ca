using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes.Tutorial;

/// <summary>The pointing hand of the lesson hints, drawn once: a white glove with an ink outline, fingertip at the top.</summary>
public static class HandArt
{
    public const int Width = 160, Height = 200;

    /// <summary>Where the fingertip touches, from the sprite's centre in sprite pixels (y up).</summary>
    public static readonly Vector2 Tip = new(-4f, 93f);

    private static Sprite? sprite;

    public static Sprite Hand => sprite ??= Draw();

    private static Sprite Draw()
    {
        var px = new byte[Width * Height * 4];
        var ink = Color.FromBytes(60, 36, 40);
        var glove = Color.White;
        var shade = Color.FromBytes(255, 222, 196);
        const float outline = 7f;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Shape space: y up from the bottom of the sprite.
            var p = new Vector2(x + 0.5f, Height - y - 0.5f);
            var d = Shape(p);
            var fill = Math.Clamp(0.5f - d, 0f, 1f);
            var edge = Math.Clamp(0.5f - (d + outline), 0f, 1f);
            // A soft shade along the palm's lower edge gives the glove some volume.
            var body = Color.Lerp(glove, shade, Math.Clamp((60f - p.Y) / 60f, 0f, 1f) * 0.6f);
            var c = Color.Lerp(ink, body, edge);
            var i = (y * Width + x) * 4;
            px[i] = (byte)(c.R * 255f);
            px[i + 1] = (byte)(c.G * 255f);
            px[i + 2] = (byte)(c.B * 255f);
            px[i + 3] = (byte)(fill * 255f);
        }
        return new Sprite("tutorial_hand", Width, Height, px);
    }

    // Signed distance to the hand: the pointing finger, three curled fingers, the thumb and the palm.
    private static float Shape(Vector2 p)
    {
        var d = Capsule(p, new Vector2(76, 174), new Vector2(76, 96), 19f);
        d = MathF.Min(d, Capsule(p, new Vector2(106, 112), new Vector2(106, 92), 17f));
        d = MathF.Min(d, Capsule(p, new Vector2(130, 104), new Vector2(130, 86), 16f));
        d = MathF.Min(d, Capsule(p, new Vector2(148, 92), new Vector2(146, 76), 12f));
        d = MathF.Min(d, Capsule(p, new Vector2(30, 96), new Vector2(50, 62), 16f));
        d = MathF.Min(d, RoundedBox(p, new Vector2(98, 56), new Vector2(52, 46), 26f));
        return d;
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float r)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
