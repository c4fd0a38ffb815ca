using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>
/// The coloured icons of the end screens, painted once in code: the coin, the gem, the perfect star, the video
/// mark and the five countdown rings. Shapes are signed distances sampled 4× per pixel for smooth edges.
/// </summary>
public static class EndScreenArt
{
    public const int IconSize = 128;

    public static readonly Color CoinGold = Color.FromBytes(255, 196, 46);
    public static readonly Color CoinDeep = Color.FromBytes(226, 132, 20);
    public static readonly Color GemLight = Color.FromBytes(140, 236, 255);
    public static readonly Color GemDeep = Color.FromBytes(36, 120, 236);

    private static readonly Lazy<Sprite> coin = new(() => Paint("end:coin", IconSize, CoinPixel));
    private static readonly Lazy<Sprite> gem = new(() => Paint("end:gem", IconSize, GemPixel));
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

    public static Sprite Coin => coin.Value;

    public static Sprite Gem => gem.Value;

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

    private static Color CoinPixel(Vector2 p)
    {
        var d = p.Length();
        if (d > 0.94f) return Color.Clear;
        if (d > 0.8f) return Color.Lerp(CoinDeep, CoinGold, (p.Y + 1f) * 0.35f);
        // A raised inner ring and a diagonal shine.
        if (d > 0.66f && d < 0.72f) return Color.Lerp(CoinDeep, CoinGold, 0.35f);
        var face = Color.Lerp(CoinGold, Color.FromBytes(255, 232, 120), MathF.Max(0f, p.Y) * 0.8f);
        var shine = MathF.Abs(p.X + p.Y - 0.55f) < 0.11f && d < 0.6f;
        return shine ? Color.Lerp(face, Color.White, 0.65f) : face;
    }

    private static Color GemPixel(Vector2 p)
    {
        // A cut stone: a flat table on a crown above a pointed pavilion.
        var x = MathF.Abs(p.X);
        var top = 0.5f;
        var girdle = 0.1f;
        if (p.Y > top || p.Y < -0.9f) return Color.Clear;
        if (p.Y >= girdle)
        {
            var halfWidth = 0.55f + (top - p.Y) / (top - girdle) * 0.35f;
            if (x > halfWidth) return Color.Clear;
            var facet = x < 0.28f ? Color.Lerp(GemLight, Color.White, 0.45f) : GemLight;
            return p.X < -0.5f ? Color.Lerp(facet, GemDeep, 0.3f) : facet;
        }
        var width = 0.9f * (p.Y + 0.9f) / (girdle + 0.9f);
        if (x > width) return Color.Clear;
        var inner = x < width * 0.4f;
        var c = inner ? Color.Lerp(GemLight, GemDeep, 0.35f) : GemDeep;
        return p.X > 0f && !inner ? Color.Lerp(c, GemLight, 0.25f) : c;
    }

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
