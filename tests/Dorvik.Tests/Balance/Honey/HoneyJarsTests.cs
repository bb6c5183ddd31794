/*
 * Checks the economy of honey jars by kind and level: strengthening, merging, hourly yield and
 * sale, plus names and tier labels. Kinds fall into tiers whose number multiplies several of these
 * figures, and kinds from 21 on follow rules of their own.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class HoneyJarsTests
{
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(4, 760)]
    [InlineData(7, 3_721)]
    [InlineData(9, 6_698)]
    [InlineData(15, 11_865)]
    [InlineData(36, 29_754)]
    [InlineData(99, 191_553)]
    [InlineData(154, 973_500)]
    [InlineData(299, 4_120_359)]
    [InlineData(499, 30_144_620)]
    [InlineData(500, 30_446_066)]
    public void The_base_strengthening_cost_follows_its_steps(int level, long cost) =>
        Assert.Equal(cost, HoneyJars.BaseStrengthenCost(level));

    /// <summary>
    /// The tier multiplies the price, so kind 20 pays 4 × 50 at the start. Kind 17 doubles per
    /// level: 12,000,000 at 2 becomes 1,536,000,000 seven levels later. Either level being 500 is
    /// enough for the base cost of 30,446,066, times 3 for kind 14 and times 2 for kind 7.
    /// </summary>
    [Theory]
    // kind, strengthen level, jar level, cost
    [InlineData(1, 0, 1, 50)]
    [InlineData(20, 0, 1, 200)]
    [InlineData(13, 100, 101, 591_897)]
    [InlineData(17, 2, 3, 12_000_000)]
    [InlineData(17, 9, 10, 1_536_000_000)]
    [InlineData(5, 10, 11, 10_240_000_000)]
    [InlineData(14, 0, 500, 91_338_198)]
    [InlineData(2, 501, 499, 30_440_000)]
    [InlineData(7, 500, 0, 60_892_132)]
    public void Strengthening_costs_by_tier_level_and_kind(int kind, int strengthen, int level, long cost) =>
        Assert.Equal(cost, HoneyJars.StrengthenCost(kind, strengthen, level));

    /// <summary>
    /// Kind 15 spends 1 up to 499, then 50 up to 1000, then the level less 950, so 1200 spends 250.
    /// Kinds 21 and 22 fit 49 + (level + 1) / 2 in whole numbers: level 3 gives 51 and level 500
    /// gives 299.
    /// </summary>
    [Theory]
    // kind, grade, jar level, jars spent
    [InlineData(1, 499, 499, 1)]
    [InlineData(1, 500, 500, 50)]
    [InlineData(5, 3, 3, 30)]
    [InlineData(5, 11, 11, 9999)]
    [InlineData(5, 0, 0, 1)]
    [InlineData(15, 499, 499, 1)]
    [InlineData(15, 500, 500, 50)]
    [InlineData(15, 1000, 1000, 50)]
    [InlineData(15, 1001, 1001, 51)]
    [InlineData(15, 1200, 1200, 250)]
    [InlineData(15, 1499, 1499, 549)]
    [InlineData(21, 0, 0, 49)]
    [InlineData(21, 1, 1, 50)]
    [InlineData(21, 3, 3, 51)]
    [InlineData(22, 500, 500, 299)]
    [InlineData(21, 549, 549, 324)]
    public void A_merge_spends_by_kind_and_level(int kind, int grade, int level, long jars) =>
        Assert.Equal(jars, HoneyJars.MergeNeed(kind, grade, level));

    /// <summary>
    /// Fever is 2 in all rows, yet kinds 2 and 8 show just level times tier: 7000 × 2 reads 14000,
    /// without a unit for ten thousand. Kind 23 has a placeholder text instead of an amount.
    /// </summary>
    [Theory]
    [InlineData(15, 1000, "4억 5000만마리")]
    [InlineData(15, 1001, "4억 7000만마리")]
    [InlineData(15, 1010, "6억 7000만마리")]
    [InlineData(2, 3, "3개")]
    [InlineData(8, 7000, "14000개")]
    [InlineData(21, 4, "20개")]
    [InlineData(1, 0, "0골드")]
    [InlineData(23, 5, "준비중 / 시간당")]
    public void Yields_read_in_units_but_bait_in_digits(int kind, int level, string text) =>
        Assert.Equal(text, HoneyJars.YieldText(kind, level, fever: 2));

    [Fact]
    public void Gold_jars_yield_by_the_gold_factor_and_their_tier() =>
        Assert.Equal(2 * 1500 * 4 * 3, (int)HoneyJars.Yield(13, 4, fever: 2));

    /// <summary>
    /// One jar is held back, so five of kind 3 sell four at 30,000. A count of 0 must give 0, not
    /// the price of minus one jar, and kind 21 brings nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 120_000)]
    [InlineData(3, 1, 0)]
    [InlineData(17, 0, 0)]
    [InlineData(21, 9, 0)]
    public void Selling_all_spare_jars_keeps_one_and_never_costs(int kind, long count, long total) =>
        Assert.Equal(total, HoneyJars.TotalSalePrice(kind, count));

    /// <summary>
    /// Kind 0 gets a numbered placeholder name. Tier 1 has no label, and neither does kind 21.
    /// </summary>
    [Fact]
    public void Only_the_kinds_have_names_and_the_higher_tiers_labels()
    {
        Assert.Equal("NONAME0", HoneyJars.Name(0));
        Assert.Equal(["", "", "2뚝", "2뚝", "3뚝", "4뚝"], new[] { 21, 1, 7, 12, 15, 19 }.Select(HoneyJars.TierLabel));
    }
}
