/*
 * Checks the odds of a ddakji merge, the cells it may go between and the engine power per star,
 * where a cell's tens tell the colour and its last digit the star.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class DdakMergeTests
{
    /// <summary>
    /// The rows fit 100 × count / (wanted × 5^stars climbed), capped at 100: from 11 to 14 with 100
    /// put in, 100 × 100 / 125 = 80.
    /// </summary>
    [Theory]
    // source cell, put in, target cell, asked for, chance in percent
    [InlineData(1, 1, 2, 1, 20f)]
    [InlineData(1, 4, 2, 1, 80f)]
    [InlineData(1, 10, 2, 1, 100f)]
    [InlineData(3, 25, 5, 1, 100f)]
    [InlineData(11, 100, 14, 1, 80f)]
    [InlineData(21, 1, 29, 1, 0.000256f)]
    [InlineData(4, 3, 4, 4, 75f)]
    public void The_chance_falls_fivefold_a_star_and_grows_with_what_is_put_in(
        int source,
        int count,
        int target,
        int wanted,
        float chance
    ) => Assert.Equal(chance, DdakMerge.Chance(source, count, target, wanted), 1e-6f);

    /// <summary>
    /// Staying on the same star is allowed at 5 but not at 9.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true)]
    [InlineData(5, 5, true)]
    [InlineData(9, 9, false)]
    [InlineData(19, 19, false)]
    [InlineData(23, 24, false)]
    [InlineData(22, 29, true)]
    [InlineData(5, 4, false)]
    [InlineData(5, 15, false)]
    [InlineData(18, 20, false)]
    public void A_merge_stays_within_one_colour_and_climbs(int source, int target, bool allowed) =>
        Assert.Equal(allowed, DdakMerge.CanBeSource(source) && DdakMerge.CanBecome(source, target));

    /// <summary>
    /// Stars 1 to 9 give 2^(star - 1); 0 and 10 lie outside and give 0.
    /// </summary>
    [Fact]
    public void A_batch_buys_power_that_doubles_with_every_star() =>
        Assert.Equal([0, 1, 2, 4, 8, 16, 32, 64, 128, 256, 0], Enumerable.Range(0, 11).Select(DdakIslands.EnginePower));
}
