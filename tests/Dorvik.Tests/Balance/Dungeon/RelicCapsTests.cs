/*
 * Pins the highest level of each listed relic in two sets, which number their relics separately
 * and have their own cap functions.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class RelicCapsTests
{
    /// <summary>
    /// Caps follow no formula from the relic number, so each is written out.
    /// </summary>
    [Theory]
    [InlineData(1, 33_000_000)]
    [InlineData(11, 33_000_000)]
    [InlineData(12, 25_000_000)]
    [InlineData(13, 25_000_000)]
    [InlineData(14, 33_000_000)]
    [InlineData(15, 20_000_000)]
    [InlineData(16, 12_000_000)]
    [InlineData(17, 23_000_000)]
    [InlineData(19, 10_000_000)]
    [InlineData(20, 33_000_000)]
    [InlineData(22, 10_000_000)]
    [InlineData(23, 33_000_000)]
    [InlineData(24, 15_000_000)]
    [InlineData(25, 400_000)]
    [InlineData(26, 1_000_000)]
    [InlineData(27, 100_000)]
    public void EachRelicOfTheFirstSetStopsAtItsCap(int relic, int cap) =>
        Assert.Equal(cap, RelicCaps._Art_Max_Lv(relic));

    /// <summary>
    /// A cap of 1 leaves nothing above the first level. Relic 0 gets it too, so an unlisted number
    /// cannot be raised.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 215_000)]
    [InlineData(14, 215_000)]
    [InlineData(15, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 215_000)]
    [InlineData(21, 1)]
    [InlineData(22, 1)]
    [InlineData(23, 215_000)]
    [InlineData(24, 1)]
    public void OnlySomeRelicsOfTheSecondSetCanBeRaised(int relic, int cap) =>
        Assert.Equal(cap, RelicCaps._Art2_Max_Lv(relic));
}
