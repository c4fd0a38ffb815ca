namespace Skidvale.Runtime.Audio;

/// <summary>A playback cursor over one clip: the main voice of a source or one of its one-shots.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    public double Position; // in clip frames
    public float Scale;
    public bool Active;

    public void Start(AudioClip clip, float scale)
    {
        Clip = clip;
        Position = 0;
        Scale = scale;
        Active = clip.FrameCount > 0;
    }

    public void Clear()
    {
        Clip = null;
        Position = 0;
        Active = false;
    }

    /// <summary>Moves the cursor without producing sound (no device, or a skipped stretch).</summary>
    public void Skip(double clipFrames, bool loop)
    {
        if (!Active) return;
        Position += clipFrames;
        Wrap(loop);
    }

    private void Wrap(bool loop)
    {
        var n = Clip!.FrameCount;
        if (Position < n) return;
        if (loop) Position %= n;
        else Clear();
    }

    /// <summary>
    /// Adds <paramref name="frames"/> resampled frames into an interleaved stereo buffer, the gain ramping
    /// linearly from <paramref name="gainFrom"/> to <paramref name="gainTo"/> so volume changes never click.
    /// </summary>
    public void Render(float[] dst, int frames, double step, bool loop, float gainFrom, float gainTo)
    {
        if (!Active) return;
        var clip = Clip!;
        var s = clip.Pcm;
        var n = clip.FrameCount;
        var stereo = clip.Channels >= 2;
        var ch = clip.Channels;
        // The PCM step folds into the gain: the interpolation is linear in the samples.
        var g = gainFrom * Scale * AudioClip.PcmScale;
        var dg = (gainTo - gainFrom) * Scale * AudioClip.PcmScale / frames;
        var pos = Position;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= n)
            {
                if (!loop) { Clear(); return; }
                pos %= n;
            }
            var i1 = (int)pos;
            var t = (float)(pos - i1);
            if (stereo)
            {
                dst[2 * i] += g * Hermite(s, n, ch, i1, 0, t, loop);
                dst[2 * i + 1] += g * Hermite(s, n, ch, i1, 1, t, loop);
            }
            else
            {
                var v = g * Hermite(s, n, 1, i1, 0, t, loop);
                dst[2 * i] += v;
                dst[2 * i + 1] += v;
            }
            pos += step;
            g += dg;
        }
        Position = pos;
        Wrap(loop);
    }

    // Four-point cubic interpolation; neighbours wrap round a looping clip and are silent past the ends of a one-shot.
    private static float Hermite(short[] s, int n, int ch, int i1, int c, float t, bool loop)
    {
        var y0 = At(s, n, ch, i1 - 1, c, loop);
        var y1 = s[i1 * ch + c];
        var y2 = At(s, n, ch, i1 + 1, c, loop);
        var y3 = At(s, n, ch, i1 + 2, c, loop);
        var c1 = 0.5f * (y2 - y0);
        var c2 = y0 - 2.5f * y1 + 2f * y2 - 0.5f * y3;
        var c3 = 0.5f * (y3 - y0) + 1.5f * (y1 - y2);
        return ((c3 * t + c2) * t + c1) * t + y1;
    }

    private static float At(short[] s, int n, int ch, int i, int c, bool loop)
    {
        if ((uint)i < (uint)n) return s[i * ch + c];
        if (!loop) return 0f;
        i %= n;
        if (i < 0) i += n;
        return s[i * ch + c];
    }
}
