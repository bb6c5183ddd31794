/*
 * Checks what raising a family relic costs, where it stops and how its bonus reads. StepPrice
 * gives the price of one step from a level, Raise adds such steps up to the relic's cap, and AtCap
 * tells whether that cap is reached.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class FamilyRelicsTests
{
    /// <summary>
    /// The level is the one before the step, so a new price starts exactly at 200 for relic 1. A
    /// negative level costs the same as the first band, and a level at the cap still has a price,
    /// as relic 1 shows at 3,000.
    /// </summary>
    [Theory]
    // relic, level, price of one step
    [InlineData(1, -5, 50)]
    [InlineData(1, 199, 50)]
    [InlineData(1, 200, 100)]
    [InlineData(1, 499, 3_200)]
    [InlineData(1, 2_999, 6_400)]
    [InlineData(1, 3_000, 25_600)]
    [InlineData(5, 3_000, 6_400)]
    [InlineData(8, 5_499, 7_700)]
    [InlineData(8, 7_000, 25_600)]
    [InlineData(9, 4_999, 12_800)]
    [InlineData(9, 5_000, 15_400)]
    [InlineData(10, 0, 200)]
    [InlineData(10, 6_999, 36_800)]
    [InlineData(11, 500, 51_200)]
    [InlineData(15, 7_000, 204_800)]
    [InlineData(6, 98, 50)]
    [InlineData(7, 99, 12_800)]
    [InlineData(16, 0, 1_600)]
    public void A_step_costs_by_the_relics_band(int relic, int level, int price) =>
        Assert.Equal(price, FamilyRelics.StepPrice(relic, level));

    /// <summary>
    /// Prices are taken step by step, so a batch can cross a band: relic 9 pays 12,800 once and
    /// 15,400 nine times. At the cap the rest of the batch is neither charged nor counted: relic 1
    /// goes from 2,999 to 3,000 for 6,400.
    /// </summary>
    [Theory]
    // relic, level, batch: the cost and the level after
    [InlineData(1, 2_999, 10, 6_400, 3_000)]
    [InlineData(9, 4_999, 10, 12_800 + 9 * 15_400, 5_009)]
    [InlineData(6, 98, 50, 50, 99)]
    [InlineData(11, 0, 50, 50 * 400, 50)]
    public void A_batch_sums_its_steps_and_stops_at_the_cap(int relic, int level, int batch, long cost, int after) =>
        Assert.Equal((cost, after), FamilyRelics.Raise(relic, level, batch));

    [Theory]
    [InlineData(1, 2_999, false)]
    [InlineData(1, 3_000, true)]
    [InlineData(5, 6_999, false)]
    [InlineData(5, 7_000, true)]
    [InlineData(6, 99, true)]
    [InlineData(10, 7_000, true)]
    public void A_relic_at_its_cap_shows_it(int relic, int level, bool atCap) =>
        Assert.Equal(atCap, FamilyRelics.AtCap(relic, level));

    [Fact]
    public void The_bonus_lines_name_their_effect() =>
        Assert.Equal(
            ["패밀리원 전체 공격력 1% 증가", "패밀리원 전체 보스수배범 체력감소 5% 감소"],
            new[] { FamilyRelics.BonusLine(1, 1), FamilyRelics.BonusLine(7, 5) }
        );
}
