namespace Skidvale.Content.Sound;

/// <summary>Small seeded generator (xorshift32) so every synthesised clip comes out the same on every start.</summary>
internal struct Rng
{
    private uint state;

    public Rng(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>[0, 1).</summary>
    public float Unit() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>[-1, 1).</summary>
    public float Signed() => Unit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Unit();

    public int Int(int minInclusive, int maxExclusive) => minInclusive + (int)(Unit() * (maxExclusive - minInclusive));
}
