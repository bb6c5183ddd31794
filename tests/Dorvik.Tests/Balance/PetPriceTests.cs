/*
 * Checks what pets cost and sell for, and how hunting stages are named, pictured and decorated.
 * PetPrices works by pet kind and level, PetStages by stage number alone. The rows sit mainly at
 * caps, limits and the first and last stages of a ground.
 */
namespace Dorvik.Tests;

public class PetPriceTests
{
    /// <summary>
    /// Prices are too large for long, so a row gives leading digits and a count of zeros. The AtCap
    /// rows use 0 zeros, and since 10 to the power 0 is 1, the constant is compared as it is. For
    /// kind 1, level 1810 is the last with a real price.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 65_714_016, 15)]
    [InlineData(2, 27, 0, 2_144_196_992, 17)]
    [InlineData(3, 27, 10, 43_419_989_088, 16)]
    [InlineData(1, 1810, 0, 696_864_000, 215)]
    [InlineData(1, 1811, 0, PetPrices.AtCap, 0)]
    [InlineData(22, 1311, 0, PetPrices.AtCap, 0)]
    public void Gold_prices(int kind, int level, int discount, long digits, int zeros) =>
        Assert.Equal(digits * BigInt.Pow(10, zeros), PetPrices.Gold(kind, level, discount));

    /// <summary>
    /// Buying stops at the limit or when the next level is no longer covered. With 12 shrimp two
    /// levels cost 5 and the rest is kept; with 900,000,000 the limit of 3 stops it. The last row
    /// passes the largest long as funds, so the sum mustn't overflow on the way.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1000, 12, 2, 5)]
    [InlineData(5, 4999, 1000, 40_000_000, 2, 37_495_001)]
    [InlineData(5, 4999, 3, 900_000_000, 3, 56_246_251)]
    [InlineData(5, 6000, 1000, 100_000_000, 5, 93_756_250)]
    [InlineData(22, 1, 100_000, long.MaxValue, 100_000, 80_000_000_000_000_000)]
    public void Shrimp_buy_the_levels_that_they_cover(
        int kind,
        int level,
        int limit,
        long funds,
        int levels,
        long charge
    ) => Assert.Equal(new(levels, charge), PetPrices.ShrimpLevels(kind, level, limit, funds));

    /// <summary>
    /// Kinds 26 and 30 bring the same price. Kinds below 1 or above 30 give 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(22, 918_330_048)]
    [InlineData(23, 2_718_330_048)]
    [InlineData(25, 24_300_000_000)]
    [InlineData(26, 2_430_000_000_000)]
    [InlineData(30, 2_430_000_000_000)]
    [InlineData(31, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void A_spare_copy_sells_by_its_kind(int kind, long shrimp) => Assert.Equal(shrimp, PetPrices.Sale(kind));

    [Theory]
    [InlineData(50, "논두렁 1-50", "pet_bg/pet_bg_1")]
    [InlineData(200, "선술집 4-50", "pet_bg/pet_bg_4")]
    [InlineData(1501, "두칠하우스 1", "pet_bg/pvp_bg")]
    [InlineData(4001, "범죄도시 1", "pet_bg/pet_bg_9")]
    public void Hunting_grounds(int stage, string name, string picture) =>
        Assert.Equal((name, picture), (PetStages.Name(stage), PetStages.Picture(stage)));

    /// <summary>
    /// Up to stage 1500 a ground has 50 stages and four names take turns, so 201 is the fifth
    /// ground and bears the first name again. From 1501 on the place counts from the start of a
    /// longer ground: 2000 is place 500, and 2001 starts anew.
    /// </summary>
    [Theory]
    [InlineData(1, "논두렁 1-1")]
    [InlineData(51, "대저택 2-1")]
    [InlineData(201, "논두렁 5-1")]
    [InlineData(1500, "대저택 30-50")]
    [InlineData(2000, "두칠하우스 500")]
    [InlineData(2001, "노가리동산 1")]
    [InlineData(3001, "무궁화운동장 1")]
    [InlineData(3501, "광화문 1")]
    [InlineData(8000, "범죄도시 4000")]
    public void Hunting_stages_are_named_by_ground_and_place(int stage, string name) =>
        Assert.Equal(name, PetStages.Name(stage));

    /// <summary>
    /// Numbers after the hint are gathered into the params array, so a row without them expects an
    /// empty one. The rows with the relic hint are stages divisible by 50. Ornaments change with
    /// the ground, and their order counts in the comparison.
    /// </summary>
    [Theory]
    [InlineData(1, "갑옷 + 상급펫 드랍")]
    [InlineData(200, "특산유물 드랍")]
    [InlineData(201, "갑옷 + 상급펫 드랍", 0)]
    [InlineData(251, "갑옷 + 상급펫 드랍", 2)]
    [InlineData(350, "특산유물 드랍", 4)]
    [InlineData(351, "갑옷 + 상급펫 드랍", 6, 7)]
    [InlineData(401, "갑옷 + 상급펫 드랍", 0)]
    [InlineData(500, "특산유물 드랍", 3)]
    [InlineData(501, "갑옷 + 상급펫 드랍", 4)]
    [InlineData(600, "특산유물 드랍", 8, 9)]
    [InlineData(601, "갑옷 + 상급펫 드랍")]
    [InlineData(1500, "특산유물 드랍")]
    [InlineData(1501, "갑옷 + 상급펫 드랍", 10)]
    [InlineData(2000, "특산유물 드랍", 10)]
    [InlineData(2001, "갑옷 + 상급펫 드랍")]
    public void Hunting_grounds_show_their_ornaments_and_what_they_drop(int stage, string hint, params int[] ornaments)
    {
        Assert.Equal(hint, PetStages.DropHint(stage));
        Assert.Equal(ornaments, PetStages.Ornaments(stage));
    }
}
