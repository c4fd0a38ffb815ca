namespace Skidvale.Runtime.Maths;

/// <summary>Small seeded generator (xorshift32): the same seed gives the same particles and sounds on every run.</summary>
public struct XorShift32
{
    private uint state;

    public XorShift32(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public int Int(int minInclusive, int maxExclusive) => minInclusive + (int)(NextFloat() * (maxExclusive - minInclusive));
}
