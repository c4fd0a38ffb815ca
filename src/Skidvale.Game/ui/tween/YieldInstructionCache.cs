using Skidvale.Runtime.Tasks;

namespace Util_Coroutine;

/// <summary>One shared game-time delay per distinct duration, so repeated waits allocate nothing.</summary>
public static class YieldInstructionCache
{
    private static readonly Dictionary<float, WaitSeconds> cache = new(new ExactFloat());

    /// <summary>The delay for exactly <paramref name="seconds"/>, made on first request.</summary>
    public static WaitSeconds WaitForSeconds(float seconds)
    {
        if (!cache.TryGetValue(seconds, out var wait))
        {
            wait = new WaitSeconds(seconds);
            cache[seconds] = wait;
        }
        return wait;
    }

    // Durations match by bit pattern: no tolerance, and NaN finds its own entry.
    private sealed class ExactFloat : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y);

        public int GetHashCode(float obj) => BitConverter.SingleToInt32Bits(obj);
    }
}
