/*
 * Adds a reverb tail to a mono Track or to a left and right pair. The Track overload feeds a copy
 * of the signal to the buffer overload, which runs Side once per channel in parallel, then
 * averages both results back into the Track. Side only reads send and adds into dst, so left and
 * right have to be separate arrays, neither of them send.
 */
namespace Skidvale.Content.Sound;

/// <summary>A small stereo room (parallel combs into allpasses, different lengths per side).</summary>
internal static class Reverb
{
    /// <summary>
    /// Delay lengths in samples at 44100 Hz; Side scales them to the actual rate, so 1116 becomes
    /// 558 at 22050 Hz.
    /// </summary>
    private static readonly int[] CombL = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllL = { 556, 441 };
    private const int Spread = 23;

    /// <summary>Adds the room's response to <paramref name="send"/> into left and right, scaled by <paramref name="wet"/>.</summary>
    public static void Apply(float[] send, float[] left, float[] right, int rate, float size, float damp, float wet, bool circular)
    {
        Parallel.Invoke(
            () => Side(send, left, rate, size, damp, wet, 0, circular),
            () => Side(send, right, rate, size, damp, wet, Spread, circular));
    }

    /// <summary>Adds a room to a mono track in place.</summary>
    public static void Apply(Track t, float size, float damp, float wet)
    {
        var send = (float[])t.Data.Clone();
        var l = new float[send.Length];
        var r = new float[send.Length];
        Apply(send, l, r, t.Rate, size, damp, wet, t.Circular);
        for (var i = 0; i < send.Length; i++) t.Data[i] += 0.5f * (l[i] + r[i]);
    }

    private static void Side(float[] send, float[] dst, int rate, float size, float damp, float wet, int spread, bool circular)
    {
        var scale = rate / 44100f;
        var combs = new float[CombL.Length][];
        var ci = new int[CombL.Length];
        var store = new float[CombL.Length];
        for (var c = 0; c < combs.Length; c++) combs[c] = new float[(int)((CombL[c] + spread) * scale)];
        var alls = new float[AllL.Length][];
        var ai = new int[AllL.Length];
        for (var a = 0; a < alls.Length; a++) alls[a] = new float[(int)((AllL[a] + spread) * scale)];
        // Size 0 to 1 gives 0.7 to 0.98; the value must stay below 1 for the tail to die away.
        var feedback = 0.7f + 0.28f * size;
        // A loop's start hears the tail of its end: settle the room on the last seconds first.
        var warm = circular ? Math.Min(send.Length, 3 * rate) : 0;
        // One-shots run only pass 1. Loops first run pass 0 over up to three seconds of the end
        // without writing, and the delay buffers, indices and store carry over into pass 1.
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            var write = pass == 1;
            for (var i = write ? 0 : send.Length - warm; i < send.Length; i++)
            {
                var x = send[i] * 0.2f;
                var y = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var buf = combs[c];
                    var o = buf[ci[c]];
                    store[c] = o * (1f - damp) + store[c] * damp;
                    buf[ci[c]] = x + store[c] * feedback;
                    if (++ci[c] == buf.Length) ci[c] = 0;
                    y += o;
                }
                for (var a = 0; a < alls.Length; a++)
                {
                    var buf = alls[a];
                    var o = buf[ai[a]];
                    // Store before y is overwritten: the delay line needs the stage's input, not
                    // its output.
                    buf[ai[a]] = y + o * 0.5f;
                    y = o - y;
                    if (++ai[a] == buf.Length) ai[a] = 0;
                }
                if (write) dst[i] += y * wet;
            }
        }
    }
}
