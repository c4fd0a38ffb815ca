namespace Skidvale.Data;

/// <summary>The weighted random pick shared by the boxes, the quick-buy button and the rewards.</summary>
public static class RandomArray
{
    /// <summary>Random source of every pick; hosts may seed it and tests may force the draw.</summary>
    public static Random Source { get; set; } = Random.Shared;

    /// <summary>
    /// One element of <paramref name="targets"/>, chosen with probability proportional to the weight at the same
    /// position. Weights that sum to zero or less answer the first target.
    /// </summary>
    public static int GetRandInArray(IReadOnlyList<int> targets, IReadOnlyList<int> weights)
    {
        if (targets.Count == 0) throw new ArgumentException("A weighted pick needs at least one target.", nameof(targets));
        if (weights.Count != targets.Count)
            throw new ArgumentException("Targets and weights differ in length.", nameof(weights));
        long sum = 0;
        for (var i = 0; i < weights.Count; i++) sum += weights[i];
        if (sum <= 0) return targets[0];
        // 1..sum, both ends included.
        long r = Source.NextInt64(1, sum + 1);
        for (var i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r <= 0) return targets[i];
        }
        return targets[0];
    }
}
