/*
 * Pins the curve that turns an entry's level into its multiplier, both as a number and as the text
 * shown in Korean number units.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public sealed class DragonEntryCurveTests
{
    /// <summary>
    /// At most two units are shown, with the lower one often rounded: level 5,000 reads
    /// 8,537,000,000, its lower part in whole hundreds.
    /// </summary>
    [Theory]
    // level, the text from level 991 on; one level of each of the text's roundings
    [InlineData(1, "1")]
    [InlineData(991, "1005")]
    [InlineData(2_000, "114만 5288")]
    [InlineData(5_000, "85억 3700만")]
    [InlineData(9_001, "23조 8700억")]
    [InlineData(20_000, "36경 500조")]
    [InlineData(30_000, "4863경 2300조")]
    [InlineData(60_000, "1자 372해")]
    [InlineData(100_000, "7604자 5200해")]
    [InlineData(1_000_000, "531극 5400재")]
    [InlineData(10_000_000, "2126가 2550리")]
    public void An_entrys_multiplier_keeps_its_leading_digits_in_units(int level, string text) =>
        Assert.Equal(text, ddak_manager.GetArtValueText(level));

    [Fact]
    public void Below_level_991_an_entry_reads_the_power_without_the_curves_thousandths()
    {
        // Level 1 is the neutral multiplier, and 990 is the last level before the curve's text
        // begins to differ.
        Assert.Equal(1, ddak_manager.GetArtValue(1));
        Assert.Equal(998.0741577148438, ddak_manager.GetArtValue(990));
    }
}
