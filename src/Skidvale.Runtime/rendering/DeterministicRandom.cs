namespace Skidvale.Runtime.Rendering;

/// <summary>Small seeded generator (xorshift32): the same seed gives the same effect on every run.</summary>
internal struct DeterministicRandom
{
    private uint state;

    public DeterministicRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
