/*
 * Checks the price of one star level and the sum over a slot's whole climb.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class StarBalanceTests
{
    /// <summary>
    /// The prices fit 20 + 5 × ((level − 1) / 2000 rounded half to even). Level 1,001 gives 0.5,
    /// which rounds to 0 and costs 20, while level 5,001 gives 2.5, which rounds to 2 and costs 30.
    /// Slots 8 and 11 pay double.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(0, 1_001, 20)]
    [InlineData(0, 1_002, 25)]
    [InlineData(7, 3_001, 30)]
    [InlineData(0, 5_001, 30)]
    [InlineData(0, 5_002, 35)]
    [InlineData(0, 49_999, 145)]
    [InlineData(8, 1_001, 40)]
    [InlineData(11, 1_002, 50)]
    [InlineData(8, 49_999, 290)]
    public void A_level_costs_more_every_two_thousand_levels_and_twice_on_the_video_row(
        int slot,
        long level,
        long cost
    ) => Assert.Equal(cost, StarBalance.LevelCost(slot, level));

    /// <summary>
    /// The total adds the prices of levels 1 to 49,999; the top level itself is not paid for.
    /// </summary>
    [Theory]
    [InlineData(0, 4_124_790)]
    [InlineData(8, 8_249_580)]
    public void A_whole_slot_costs_its_sum(int slot, long total) =>
        Assert.Equal(total, StarBalance.RiseCost(slot, 1, StarBalance.MaxLevel));
}
