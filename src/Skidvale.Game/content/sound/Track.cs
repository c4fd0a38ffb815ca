namespace Skidvale.Content.Sound;

/// <summary>
/// A mono sample buffer that voices are written into. A circular track wraps writes past its end round to the
/// start, so a loop built on it repeats without a seam (release tails fall into the next pass, as when played on).
/// </summary>
internal sealed class Track
{
    public Track(int rate, float seconds, bool circular = false) : this(rate, (int)MathF.Round(seconds * rate), circular) { }

    public Track(int rate, int frames, bool circular)
    {
        Rate = rate;
        Data = new float[frames];
        Circular = circular;
    }

    public int Rate { get; }

    public float[] Data { get; }

    public bool Circular { get; }

    public int Length => Data.Length;

    public int Frame(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(int frame, float value)
    {
        if ((uint)frame < (uint)Data.Length) Data[frame] += value;
        else if (Circular)
        {
            frame %= Data.Length;
            if (frame < 0) frame += Data.Length;
            Data[frame] += value;
        }
    }

    /// <summary>Adds another track's samples starting at <paramref name="frame"/>.</summary>
    public void Mix(float[] source, int frame, float gain)
    {
        for (var i = 0; i < source.Length; i++) Add(frame + i, source[i] * gain);
    }
}
