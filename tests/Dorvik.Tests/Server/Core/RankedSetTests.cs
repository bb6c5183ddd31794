/*
 * Drives a RankedSet and a SortedSet through the same seeded run of fills, adds and removals, so
 * that each return value, sampled rank and the final size is checked against the SortedSet.
 */
using Dorvik.Server;

namespace Dorvik.Tests;

public sealed class RankedSetTests
{
    [Fact]
    public void Counts_before_a_value_stay_right_through_fills_splits_and_removals()
    {
        var random = new Random(5);
        var set = new RankedSet<int>(Comparer<int>.Default);
        var reference = new SortedSet<int>();
        // Unsorted, and may hold repeats, which the reference drops, so Fill must cope with both.
        var start = Enumerable.Range(0, 3_000).Select(_ => random.Next(20_000)).ToList();
        set.Fill([.. start]);
        reference.UnionWith(start);
        for (var step = 0; step < 20_000; step++)
        {
            var value = random.Next(20_000);
            if (random.Next(3) == 0)
                Assert.Equal(reference.Remove(value), set.Remove(value));
            else
                Assert.Equal(reference.Add(value), set.Add(value));
            // The probes -1 and 20,001 lie outside the drawn range 0 to 19,999, so they expect 0
            // and the full count; those for value and value + 1 differ by one just when value is
            // present.
            if (step % 500 == 0)
                foreach (var probe in new[] { -1, value, value + 1, random.Next(20_000), 20_001 })
                    Assert.Equal(reference.GetViewBetween(int.MinValue, probe - 1).Count, set.CountBefore(probe));
        }
        Assert.Equal(reference.Count, set.Count);
    }
}
