/*
 * Checks RandomArray.GetRandInArray, a weighted pick. ForcedRandom takes the place of the static
 * RandomArray.Source, returns a chosen draw and records the bounds it was asked for; the theory
 * puts the previous source back in a finally block, since other tests share it.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class RandomArrayTests
{
    // Answers a fixed draw so each case sees the r it names.
    private sealed class ForcedRandom(long r) : Random
    {
        public long Min, MaxExclusive;

        public override long NextInt64(long minValue, long maxValue)
        {
            (Min, MaxExclusive) = (minValue, maxValue);
            return r;
        }
    }

    /// <summary>
    /// Weights 0, 30, 70 give running sums 0, 30, 100: draw 1 skips the zero weight and picks 20,
    /// draw 31 picks 30.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50 }, 50, 10)]
    [InlineData(new[] { 50, 50 }, 51, 20)]
    [InlineData(new[] { 50, 50 }, 100, 20)]
    [InlineData(new[] { 0, 30, 70 }, 1, 20)]
    [InlineData(new[] { 0, 30, 70 }, 31, 30)]
    public void PicksTheFirstTargetWhoseRunningWeightReachesTheDraw(int[] weights, long r, int expected)
    {
        var targets = new[] { 10, 20, 30 }[..weights.Length];
        var random = new ForcedRandom(r);
        var previous = RandomArray.Source;
        RandomArray.Source = random;
        try
        {
            Assert.Equal(expected, RandomArray.GetRandInArray(targets, weights));
            // Draws are 1..sum with both ends included.
            Assert.Equal((1, weights.Sum() + 1L), (random.Min, random.MaxExclusive));
        }
        finally
        {
            RandomArray.Source = previous;
        }
    }

    [Fact]
    public void WeightsSummingToNothingGiveTheFirstTargetAndOneLiveWeightAlwaysWins()
    {
        Assert.Equal(3, RandomArray.GetRandInArray([3, 5, 7], [0, 0, 0]));
        for (var i = 0; i < 200; i++) Assert.Equal(3, RandomArray.GetRandInArray([3, 5, 7], [1, 0, 0]));
        // Sums of 0 and below (-3 + 1 + 1 = -1) leave no range to draw from, so the first target
        // is the answer.
        Assert.Equal(3, RandomArray.GetRandInArray([3, 5, 7], [5, -5, 0]));
        Assert.Equal(3, RandomArray.GetRandInArray([3, 5, 7], [-3, 1, 1]));
    }
}
