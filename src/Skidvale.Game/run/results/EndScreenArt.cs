using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>
/// The coloured icons of the end screens, painted once in code: the perfect star, the video
/// mark and the five countdown rings. Shapes are signed distances sampled 4× per pixel for smooth edges.
/// </summary>
public static class EndScreenArt
{
    public const int IconSize = 128;

    private static readonly Lazy<Sprite> star = new(() => Paint("end:star", IconSize, StarPixel));
    private static readonly Lazy<Sprite> video = new(() => Paint("end:video", IconSize, VideoPixel));
    private static readonly Lazy<Sprite[]> countdown = new(() =>
    {
        var pictures = new Sprite[5];
        for (var i = 0; i < pictures.Length; i++)
        {
            var lit = pictures.Length - i;
            pictures[i] = Paint("end:countdown" + i, 256, p => CountdownPixel(p, lit));
        }
        return pictures;
    });

    public static Sprite Star => star.Value;

    public static Sprite Video => video.Value;

    /// <summary>Five rings of five segments: picture i has 5 − i segments lit, green going to red.</summary>
    public static Sprite[] Countdown => countdown.Value;

    // p runs over −1..1 on both axes, y up.
    private delegate Color Shader(Vector2 p);

    private static Sprite Paint(string name, int size, Shader shade)
    {
        var px = new byte[size * size * 4];
        Span<Vector2> taps = stackalloc Vector2[] { new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f) };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            foreach (var t in taps)
            {
                var p = new Vector2((x + t.X) / size * 2f - 1f, 1f - (y + t.Y) / size * 2f);
                var c = shade(p);
                // Averaged premultiplied, so transparent taps do not darken the edge.
                r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
            }
            var i = (y * size + x) * 4;
            if (a > 0f) { r /= a; g /= a; b /= a; }
            px[i] = ToByte(r);
            px[i + 1] = ToByte(g);
            px[i + 2] = ToByte(b);
            px[i + 3] = ToByte(a / taps.Length);
        }
        return new Sprite(name, size, size, px);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Color StarPixel(Vector2 p)
    {
        // Five points: the outline of a star in polar form, pointing up.
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Tau / 5f;
        var local = MathF.Abs(((angle % sector) + sector) % sector - sector * 0.5f) / (sector * 0.5f);
        var radius = 0.42f + 0.5f * local * local;
        var d = p.Length();
        if (d > radius) return Color.Clear;
        var edge = radius - d < 0.1f;
        return edge ? Color.FromBytes(236, 150, 20) : Color.Lerp(Color.FromBytes(255, 214, 60), Color.FromBytes(255, 244, 170), MathF.Max(0f, p.Y));
    }

    private static Color VideoPixel(Vector2 p)
    {
        var d = p.Length();
        if (d > 0.94f) return Color.Clear;
        if (d > 0.8f) return Color.White;
        // A play triangle pointing right, centred by its area.
        var q = p - new Vector2(-0.1f, 0f);
        var inside = q.X > -0.26f && q.X < 0.42f && MathF.Abs(q.Y) < (0.42f - q.X) * 0.62f;
        return inside ? Color.White : Color.Clear;
    }

    private static Color CountdownPixel(Vector2 p, int lit)
    {
        var d = p.Length();
        if (d < 0.72f || d > 0.96f) return Color.Clear;
        // Clockwise from the top; a narrow gap between the five segments.
        var angle = MathF.Atan2(p.X, p.Y);
        if (angle < 0f) angle += MathF.Tau;
        var seg = angle / (MathF.Tau / 5f);
        var index = (int)seg;
        var within = seg - index;
        if (within < 0.04f || within > 0.96f) return Color.Clear;
        if (index >= lit) return new Color(1f, 1f, 1f, 0.18f);
        return LitColor(lit);
    }

    public static Color LitColor(int lit) => lit switch
    {
        >= 5 => Color.FromBytes(92, 214, 120),
        4 => Color.FromBytes(164, 222, 82),
        3 => Color.FromBytes(255, 212, 72),
        2 => Color.FromBytes(255, 150, 60),
        _ => Color.FromBytes(244, 72, 72),
    };
}
