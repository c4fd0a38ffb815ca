namespace Skidvale.Desktop.Text;

/// <summary>
/// Turns a glyph's coverage bitmap into a signed distance field: each texel holds how far it lies from the
/// glyph's edge, so one small image draws crisp at any size, and outlines are a threshold instead of copies.
/// Distances come from an exact Euclidean transform of the coverage (partly covered texels place the edge
/// inside themselves), encoded as 0.5 on the edge, towards 1 inside and 0 outside, over <c>spread</c> texels.
/// </summary>
public static class SdfGenerator
{
    private const float Far = 1e20f;

    /// <summary>
    /// The field of a <paramref name="width"/> × <paramref name="height"/> coverage bitmap (0 empty, 255 ink),
    /// padded by <paramref name="spread"/> on every side: the result is (width + 2·spread) × (height + 2·spread).
    /// </summary>
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height, int spread)
    {
        var w = width + 2 * spread;
        var h = height + 2 * spread;
        var n = w * h;
        var outer = new float[n];
        var inner = new float[n];
        Array.Fill(outer, Far);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var a = coverage[y * width + x] / 255f;
            var i = (y + spread) * w + x + spread;
            if (a >= 1f) { outer[i] = 0f; inner[i] = Far; }
            else if (a > 0f)
            {
                // The edge runs through this texel, nearer the side that has less of it.
                var d = 0.5f - a;
                outer[i] = d > 0f ? d * d : 0f;
                inner[i] = d < 0f ? d * d : 0f;
            }
        }
        var longest = Math.Max(w, h);
        var f = new float[longest];
        var v = new int[longest];
        var z = new float[longest + 1];
        Transform(outer, w, h, f, v, z);
        Transform(inner, w, h, f, v, z);
        var field = new byte[n];
        var scale = 0.5f / spread;
        for (var i = 0; i < n; i++)
        {
            var dist = MathF.Sqrt(outer[i]) - MathF.Sqrt(inner[i]);
            var value = 0.5f - dist * scale;
            field[i] = (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
        }
        return field;
    }

    // Squared distances in two separable passes: columns, then rows.
    private static void Transform(float[] grid, int w, int h, float[] f, int[] v, float[] z)
    {
        for (var x = 0; x < w; x++) Pass(grid, x, w, h, f, v, z);
        for (var y = 0; y < h; y++) Pass(grid, y * w, 1, w, f, v, z);
    }

    // One dimension of the transform: the lower envelope of the parabolas rooted at each sample.
    private static void Pass(float[] grid, int offset, int stride, int length, float[] f, int[] v, float[] z)
    {
        for (var q = 0; q < length; q++) f[q] = grid[offset + q * stride];
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        var k = 0;
        for (var q = 1; q < length; q++)
        {
            float s;
            do
            {
                var r = v[k];
                s = (f[q] - f[r] + q * q - r * r) / (q - r) * 0.5f;
            } while (s <= z[k] && --k > -1);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < length; q++)
        {
            while (z[k + 1] < q) k++;
            var r = v[k];
            grid[offset + q * stride] = f[r] + (q - r) * (q - r);
        }
    }
}
