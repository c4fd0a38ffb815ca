/*
 * Builds the repeating shapes of the liveries as flat outlines in the plane of the van's side,
 * where a point's X is the position along the van and its Y the height. Decals calls these methods
 * with the bounds of the panels; some append finished decals, while Flame, Wave and WaveLine
 * return an outline for the caller to colour. Shapes may run past the bounds, because Decals clips
 * them afterwards. Where shapes overlap, Layer decides which lies on top. Variation comes from
 * Hash, so a design number gives the same pattern each time.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

internal static partial class VanLivery
{
    private static void Checker(List<VanDecal> into, float z0, float z1, float y, float cell, Color a, Color b)
    {
        // Lays one band in colour b, 0.01 taller at top and bottom, so that only the squares of
        // colour a need drawing over it.
        into.Add(new(Outline.Rect(z0, y - 0.01f, z1, y + cell * 2f + 0.01f), b));
        // Rounds up so the last column reaches z1: a width of 1.0 with cells of 0.3 gives 4
        // columns, ending at 1.2, and clipping removes the excess.
        var n = (int)MathF.Ceiling((z1 - z0) / cell);
        for (var i = 0; i < n; i++)
            for (var row = 0; row < 2; row++)
                if ((i + row) % 2 == 0)
                    into.Add(new(Outline.Rect(z0 + i * cell, y + row * cell, z0 + (i + 1) * cell, y + (row + 1) * cell), a, Layer: 1));
    }

    private static void Dots(List<VanDecal> into, int seed, float z0, float y0, float z1, float y1, Color a, Color b)
    {
        var h = y1 - y0;
        // The floor of 0.12 keeps a low panel from filling up with tiny dots. A height of 0.6
        // gives a step of 0.27.
        var step = MathF.Max(h * 0.45f, 0.12f);
        var k = 0;
        for (var z = z0 + step * 0.5f; z < z1; z += step, k++)
        {
            var y = y0 + h * (k % 2 == 0 ? 0.32f : 0.7f);
            // The radius stays between 0.22 and 0.30 of a step, so a dot is at most 0.6 of a step
            // wide and neighbours cannot touch.
            var r = step * (0.22f + 0.08f * Hash(seed, k));
            into.Add(new(Outline.Circle(new Vector2(z, y), r, 14), k % 3 == 0 ? b : a));
        }
    }

    private static void Chevrons(List<VanDecal> into, float z0, float z1, float y0, float y1, Color a, Color b)
    {
        var h = y1 - y0;
        var mid = (y0 + y1) * 0.5f;
        var w = h * 0.22f;
        var n = 4;
        var start = z1 - (z1 - z0) * 0.55f;
        for (var i = 0; i < n; i++)
        {
            // Each chevron is w thick and its point reaches 2w ahead, so a step of 1.7w nests it
            // into the one before with 0.7w of paint between. Sizes follow the height alone; only
            // the start depends on the panel's length.
            var z = start + i * w * 1.7f;
            into.Add(new([new(z, y1 - h * 0.1f), new(z + w, y1 - h * 0.1f), new(z + w * 2f, mid), new(z + w, y0 + h * 0.1f), new(z, y0 + h * 0.1f), new(z + w, mid)],
                i % 2 == 0 ? a : b, Layer: i));
        }
        // The tail line stops at 0.8w, just short of the first chevron's notch, whose edge at this
        // half height lies at 0.85w.
        into.Add(new(Outline.Rect(z0, mid - h * 0.06f, start + w * 0.8f, mid + h * 0.06f), a));
    }

    private static void Flames(List<VanDecal> into, float z0, float z1, float y0, float y1, Color a, Color b)
    {
        // The second flame is shorter, slimmer and one layer higher, so the first shows as a rim
        // around it.
        into.Add(new(Flame(z0, z1, y0, y1, 0.0f, 1f), a));
        into.Add(new(Flame(z0, z1, y0, y1, 0.18f, 0.62f), b, Layer: 1));
    }

    /// <summary>Tongues of flame licking back from the nose: the base follows the front, tips point to the rear.</summary>
    private static List<Vector2> Flame(float z0, float z1, float y0, float y1, float inset, float reach)
    {
        var h = y1 - y0;
        var len = (z1 - z0) * 0.78f * reach;
        // Starts 0.05 ahead of the panel, so clipping gives the flame a clean edge along the
        // front.
        var baseZ = z1 + 0.05f;
        var top = y1 - h * (0.05f + inset * 0.5f);
        var bottom = y0 + h * (0.05f + inset * 0.5f);
        var pts = new List<Vector2> { new(baseZ, bottom) };
        const int tongues = 4;
        // Needs one entry for each tongue. With z from 0 to 4 and a reach of 1, len is 3.12 and
        // the second tongue's tip lies at 4.05 - 3.12 = 0.93.
        float[] lengths = [0.75f, 1f, 0.62f, 0.88f];
        for (var t = 0; t < tongues; t++)
        {
            var yb = bottom + (top - bottom) * t / tongues;
            var yt = bottom + (top - bottom) * (t + 1) / tongues;
            var tipY = yb + (yt - yb) * 0.35f;
            var tipZ = baseZ - len * lengths[t];
            // Each tongue adds its lower root, tip and upper root, from bottom to top, so the
            // points form one outline without crossing.
            pts.Add(new Vector2(baseZ - len * lengths[t] * 0.35f, yb + (yt - yb) * 0.1f));
            pts.Add(new Vector2(tipZ, tipY - (yt - yb) * 0.15f));
            pts.Add(new Vector2(baseZ - len * lengths[t] * 0.45f, yt - (yt - yb) * 0.05f));
        }
        pts.Add(new Vector2(baseZ, top));
        return pts;
    }

    private static void StarField(List<VanDecal> into, int seed, float z0, float y0, float z1, float y1, Color a, Color glow)
    {
        var h = y1 - y0;
        var n = Math.Max(5, (int)((z1 - z0) / (h * 0.5f)));
        for (var i = 0; i < n; i++)
        {
            var z = z0 + (z1 - z0) * (i + 0.5f) / n;
            // Different multiples of i give each star separate values for height, size and turn.
            // The centre stays between 0.2 and 0.8 of the height and the radius is at most 0.18,
            // so stars stay inside the band.
            var y = y0 + h * (0.2f + 0.6f * Hash(seed, i * 7 + 1));
            var r = h * (0.1f + 0.08f * Hash(seed, i * 3 + 2));
            into.Add(new(Outline.Star(new Vector2(z, y), r, 0.45f, 5, Hash(seed, i) * 0.6f), i % 2 == 0 ? a : glow, Glow: i % 2 != 0, Layer: 1));
        }
    }

    private static void CandyStripes(List<VanDecal> into, float z0, float z1, float y0, float y1, Color a, Color b)
    {
        var h = y1 - y0;
        var w = h * 0.3f;
        var k = 0;
        // Stripes lean forward by 0.6h, so the first starts a full h early; otherwise the upper
        // rear corner would stay bare. Stripe and gap are equally wide.
        for (var z = z0 - h; z < z1; z += w * 2f, k++)
            into.Add(new([new(z, y0), new(z + w, y0), new(z + w + h * 0.6f, y1), new(z + h * 0.6f, y1)], k % 2 == 0 ? a : b));
    }

    /// <summary>A filled band whose top is a sine wave.</summary>
    private static List<Vector2> Wave(float z0, float z1, float bottom, float top, float amp, float waves, float phase)
    {
        var pts = new List<Vector2> { new(z1, bottom), new(z1, top) };
        const int steps = 24;
        // Runs from front to rear, since the outline has just gone up the front edge; the last
        // point then closes it along the bottom.
        for (var k = steps; k >= 0; k--)
        {
            var z = z0 + (z1 - z0) * k / steps;
            pts.Add(new Vector2(z, top + amp * MathF.Sin(phase + waves * MathF.Tau * k / steps)));
        }
        pts.Add(new Vector2(z0, bottom));
        return Outline.Clean(pts);
    }

    /// <summary>A wavy line of constant thickness.</summary>
    private static List<Vector2> WaveLine(float z0, float z1, float y, float amp, float thickness, float waves, float phase)
    {
        const int steps = 24;
        var top = new List<Vector2>(steps + 1);
        var bottom = new List<Vector2>(steps + 1);
        for (var k = 0; k <= steps; k++)
        {
            var z = z0 + (z1 - z0) * k / steps;
            var c = y + amp * MathF.Sin(phase + waves * MathF.Tau * k / steps);
            bottom.Add(new Vector2(z, c - thickness * 0.5f));
            top.Add(new Vector2(z, c + thickness * 0.5f));
        }
        // Reversing the upper edge makes the outline return along it; without this the shape would
        // cross itself. Thickness is measured upright, so steep stretches look thinner.
        top.Reverse();
        bottom.AddRange(top);
        return bottom;
    }

    private static float Hash(int seed, int i)
    {
        // Relies on integer overflow wrapping, so it must not be compiled as checked code.
        var x = (uint)(seed * 73856093) ^ (uint)(i * 19349663) ^ 0x9E3779B9u;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        // Keeps the low 16 bits and scales them to 0 to 1, both ends included.
        return (x & 0xFFFF) / 65535f;
    }
}
