/*
 * Holds the price curves of enhancement lines, gear and accessories to exact amounts. Most
 * expected values come as digits and a count of zeros, which Times10 joins into one big number,
 * because the prices outgrow a long. Rows tend to sit in pairs on both sides of a level where a
 * curve changes, so an edge moved by one level shows up. The gear price is checked as a formula
 * over StageGold instead of a fixed number.
 */
using Dorvik.Balance;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class PriceTests
{
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 1, 20, 0)]
    [InlineData(1, 11, 5639, 0)]
    [InlineData(1, 61, 945908, 0)]
    [InlineData(1, 62, 1021812, 0)]
    [InlineData(3, 156, 100268160, 0)]
    [InlineData(2, 157, 223752576, 0)]
    [InlineData(3, 157, 335628864, 0)]
    [InlineData(1, 2000, 939760896, 23)]
    [InlineData(1, 2001, 1179629, 26)]
    [InlineData(1, 2700, 8719786, 40)]
    [InlineData(1, 2701, 1033086, 41)]
    [InlineData(1, 5000, 308399, 71)]
    [InlineData(1, 5001, 3170138368, 67)]
    [InlineData(1, 6000, 1300381696, 76)]
    [InlineData(2, 6000, 2600763392, 76)]
    [InlineData(2, 6001, 8527430, 79)]
    [InlineData(3, 6001, 25582290, 79)]
    [InlineData(26, 5, 495, 0)]
    [InlineData(4, 28, 40728, 0)]
    [InlineData(4, 29, 41350, 0)]
    [InlineData(4, 901, 364689, 34)]
    [InlineData(5, 19, 43230, 0)]
    [InlineData(5, 991, 101394408, 61)]
    [InlineData(6, 1, 25133408256, 59)]
    [InlineData(6, 27, 420586782720, 67)]
    [InlineData(6, 142, 4100855169024, 105)]
    [InlineData(6, 143, 420586782720, 106)]
    [InlineData(8, 1, 25133408256, 74)]
    [InlineData(10, 1, 132637130752, 142)]
    [InlineData(12, 1, 3570041618432, 157)]
    [InlineData(7, 0, 10000, 0)]
    [InlineData(7, 17, 9977432, 0)]
    [InlineData(7, 500, 46431803761, 0)]
    [InlineData(9, 143, 518510430978, 0)]
    [InlineData(9, 500, 565176369766, 0)]
    [InlineData(11, 168, 44554429819502, 0)]
    [InlineData(11, 500, 97084037589418, 0)]
    [InlineData(13, 178, 97084037589418, 0)]
    [InlineData(13, 179, 101438473499300, 0)]
    [InlineData(13, 208, 970840375894180, 0)]
    [InlineData(13, 209, 1014384734993000, 0)]
    [InlineData(13, 1000, 1891508323454200, 0)]
    public void EnhancementLinesFollowTheirCurves(int line, int level, long digits, int zeros) =>
        Assert.Equal(Times10(digits, zeros), EnhancementPrices.NextLevel(line, level, 0));

    [Theory]
    [InlineData(1, 1, 37, 13, 0)]
    [InlineData(1, 100, -1, 6589990, 0)]
    [InlineData(16, 1, 37, 224912621961216, 155)]
    [InlineData(18, 1, 37, 3570041618432, 157)]
    [InlineData(15, 1, 37, 1, 16)]
    [InlineData(25, 1, 37, 4, 21)]
    public void TheDiscountHoldsForGoldLinesUpTo16(int line, int level, int discount, long digits, int zeros) =>
        Assert.Equal(Times10(digits, zeros), EnhancementPrices.NextLevel(line, level, discount));

    /// <summary>
    /// Gear 72 breaks the climb: it takes a single piece, between 11 million for 71 and 12 million
    /// for 73.
    /// </summary>
    [Theory]
    [InlineData(51, 50_000)]
    [InlineData(57, 350_000)]
    [InlineData(60, 700_000)]
    [InlineData(61, 1_000_000)]
    [InlineData(58, 500_000)]
    [InlineData(71, 11_000_000)]
    [InlineData(72, 1)]
    [InlineData(73, 12_000_000)]
    public void ProductionTakesPieces(int gear, int pieces) => Assert.Equal(pieces, GearValues.ProductionPieces(gear));

    /// <summary>
    /// Gear 20 is priced from the gold of stage 60 and gear 21 from stage 63, times the fifth power
    /// of the level. The factor holds the jump beyond that: from level 100 to 101 it goes from 1 to
    /// 100 for gear 20, and from 1 to 25 for gear 21, which carries 46 more zeros throughout.
    /// </summary>
    [Theory]
    [InlineData(20, 100, 1, 0)]
    [InlineData(20, 101, 100, 0)]
    [InlineData(21, 100, 1, 46)]
    [InlineData(21, 101, 25, 46)]
    public void GearGetsSteeplyDearerPastLevel100(int gear, int level, int factor, int zeros) =>
        Assert.Equal(
            StageGold.PerKill(3 * gear) * BigInt.Pow(level, 5) * Times10(factor, zeros),
            GearValues.EnhancementPrice(gear, level)
        );

    [Theory]
    [InlineData(1, 251334082560, 135)]
    [InlineData(26, 412339994624, 136)]
    [InlineData(142, 4100855169024, 140)]
    [InlineData(143, 420586782720, 141)]
    [InlineData(1499, 2050542272512, 206)]
    public void AccessoriesUpgradedWithGold(int upgrades, long digits, int zeros) =>
        Assert.Equal(Times10(digits, zeros), AccessoryPrices.Gold(upgrades));

    /// <summary>
    /// The last row has about 800 digits, far past what a double can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 994004, 0)]
    [InlineData(78, 1023825, 1)]
    [InlineData(500, 3056344, 6)]
    [InlineData(61152, 11528235535826900, 784)]
    public void AccessoriesUpgradedWithShrimp(int upgrades, long digits, int zeros) =>
        Assert.Equal(Times10(digits, zeros), AccessoryPrices.Shrimp(upgrades));

    /// <summary>
    /// Upgrades come before the kind, and both are int, so swapped arguments would still compile.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 51)]
    [InlineData(116, 2, 510)]
    [InlineData(1498, 2, 518_000_000_000_000)]
    [InlineData(0, 22, 450)]
    [InlineData(116, 23, 4590)]
    [InlineData(1498, 27, 1_000_000_000)]
    [InlineData(5, 28, 1_000_000_000)]
    public void AccessoriesUpgradedWithDogHoney(int upgrades, int kind, long expected) =>
        Assert.Equal(expected, AccessoryPrices.DogHoney(upgrades, kind));

    [Theory]
    [InlineData(2, 3, 75)]
    [InlineData(2, 0, 0)]
    public void AccessoriesSellByKindAndCount(int kind, long copies, long digits) =>
        Assert.Equal(Times10(digits, 144), AccessoryPrices.Sale(kind, copies));
}
