using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Skidvale.Game.Tests.ShuffledOrder", "Skidvale.Game.Tests")]
[assembly: TestCaseOrderer("Skidvale.Game.Tests.ShuffledOrder", "Skidvale.Game.Tests")]

namespace Skidvale.Game.Tests;

/// <summary>
/// The usual order, or with SKIDVALE_TEST_SHUFFLE=&lt;seed&gt; a shuffled one (classes and the tests in each):
/// a test that only passes after some other test shows up, and the seed replays the order that showed it.
/// </summary>
public sealed class ShuffledOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    private static readonly int? Seed =
        int.TryParse(Environment.GetEnvironmentVariable("SKIDVALE_TEST_SHUFFLE"), out var seed) ? seed : null;

    private readonly DefaultTestCollectionOrderer collections;
    private readonly DefaultTestCaseOrderer cases;

    public ShuffledOrder(IMessageSink sink)
    {
        collections = new DefaultTestCollectionOrderer();
        cases = new DefaultTestCaseOrderer(sink);
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var list = collections.OrderTestCollections(testCollections).ToList();
        return Seed is int s ? Shuffle(list, new Random(s)) : list;
    }

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        var list = cases.OrderTestCases(testCases).ToList();
        // Each class draws from its own source, so filtering out other classes keeps its order.
        return Seed is int s && list.Count > 0 ? Shuffle(list, new Random(s ^ StableHash(list[0].TestMethod.TestClass.Class.Name))) : list;
    }

    private static List<T> Shuffle<T>(List<T> list, Random random)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private static int StableHash(string text)
    {
        var h = 17;
        foreach (var c in text) h = h * 31 + c;
        return h;
    }
}
