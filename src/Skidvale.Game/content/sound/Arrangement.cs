using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>
/// A loop of whole bars in 4/4 made of circular parts, balanced by loudness and mixed to stereo with a room and an
/// echo, so the end of the last bar runs straight into the first.
/// </summary>
internal sealed class Arrangement
{
    private readonly List<(Track track, float level, float pan, float room, float echo)> parts = new();

    public Arrangement(float bpm, int bars, int rate)
    {
        Rate = rate;
        BeatSeconds = 60f / bpm;
        Frames = (int)MathF.Round(bars * 4 * BeatSeconds * rate);
    }

    public int Rate { get; }

    public float BeatSeconds { get; }

    public int Frames { get; }

    /// <summary>Seconds at a bar (from 0) and a beat within it.</summary>
    public float At(int bar, float beat) => (bar * 4 + beat) * BeatSeconds;

    public float Beats(float beats) => beats * BeatSeconds;

    /// <summary>
    /// A new part; <paramref name="levelDb"/> is its loudness relative to the others. A part that repeats every
    /// <paramref name="cycleBars"/> bars is written for one cycle only and repeated by the mix.
    /// </summary>
    public Track Part(float levelDb, float pan = 0f, float room = 0f, float echo = 0f, int cycleBars = 0)
    {
        var frames = cycleBars > 0 ? (int)MathF.Round(cycleBars * 4 * BeatSeconds * Rate) : Frames;
        if (Frames % frames != 0) throw new ArgumentException("A cycle must divide the loop.", nameof(cycleBars));
        var t = new Track(Rate, frames, circular: true);
        parts.Add((t, MathF.Pow(10f, levelDb / 20f), pan, room, echo));
        return t;
    }

    public AudioClip Mix(string name, float peak, float roomSize, float echoBeats, float echoFeedback)
    {
        var left = new float[Frames];
        var right = new float[Frames];
        var roomSend = new float[Frames];
        var echoSend = new float[Frames];
        var gains = new (float l, float r, float room, float echo)[parts.Count];
        for (var k = 0; k < parts.Count; k++)
        {
            var (t, level, pan, room, echo) = parts[k];
            var g = level / MathF.Max(1e-6f, ActiveRms(t.Data));
            gains[k] = (g * MathF.Cos((pan + 1f) * MathF.PI / 4f) * 1.4142f, g * MathF.Sin((pan + 1f) * MathF.PI / 4f) * 1.4142f, g * room, g * echo);
        }
        // Disjoint stretches of the loop mix at once; each sample still sums its parts in the same order.
        const int chunk = 1 << 15;
        Parallel.For(0, (Frames + chunk - 1) / chunk, c =>
        {
            var end = Math.Min(Frames, (c + 1) * chunk);
            for (var k = 0; k < parts.Count; k++)
            {
                var src = parts[k].track.Data;
                var (gl, gr, gRoom, gEcho) = gains[k];
                for (var i = c * chunk; i < end; i++)
                {
                    var x = src[i % src.Length];
                    left[i] += x * gl;
                    right[i] += x * gr;
                    roomSend[i] += x * gRoom;
                    echoSend[i] += x * gEcho;
                }
            }
        });
        Echo(echoSend, left, right, (int)(Beats(echoBeats) * Rate), echoFeedback);
        Reverb.Apply(roomSend, left, right, Rate, roomSize, 0.35f, 1f, circular: true);
        Dsp.DcBlock(left, Rate, circular: true);
        Dsp.DcBlock(right, Rate, circular: true);
        return ClipBuilder.Stereo(name, left, right, Rate, peak);
    }

    // Loudness of the part where it plays, so a sparse melody is balanced like a steady beat.
    private static float ActiveRms(float[] data)
    {
        var peak = Dsp.Peak(data);
        double s = 0;
        var n = 0;
        for (var i = 0; i < data.Length; i++)
        {
            if (MathF.Abs(data[i]) < peak * 0.01f) continue;
            s += data[i] * data[i];
            n++;
        }
        return n == 0 ? 0f : (float)Math.Sqrt(s / n);
    }

    // Ping-pong echo over the circular loop: one settling pass, then the heard one.
    private static void Echo(float[] send, float[] left, float[] right, int delay, float feedback)
    {
        if (delay <= 0) return;
        var n = send.Length;
        var dl = new float[delay];
        var dr = new float[delay];
        var at = 0;
        var warm = Math.Min(n, delay * 12);
        for (var pass = 0; pass < 2; pass++)
            for (var i = pass == 0 ? n - warm : 0; i < n; i++)
            {
                var ol = dl[at];
                var or = dr[at];
                dl[at] = send[i] + or * feedback;
                dr[at] = ol;
                if (++at == delay) at = 0;
                if (pass == 1)
                {
                    left[i] += ol * 0.5f;
                    right[i] += or * 0.5f;
                }
            }
    }
}
