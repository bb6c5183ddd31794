/*
 * Checks when star engravings open and how a value is drawn from their bands. Draw takes two
 * callbacks, one that rolls for a band and one that picks a number within it, so the tests can
 * feed a fixed roll and record the range asked for. The last test walks the whole table for gaps
 * and order.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class StarEngravingsTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9_999, 0)]
    [InlineData(10_000, 1)]
    [InlineData(39_999, 3)]
    [InlineData(50_000, 5)]
    public void Each_ten_thousand_levels_uncover_one_engraving(long level, int uncovered)
    {
        Assert.Equal(uncovered, StarEngravings.Uncovered(level));
        // Ties the count to the table: an engraving's number is within the count exactly when the
        // level has reached its OpensAt.
        Assert.All(StarEngravings.All, e => Assert.Equal(e.Number <= uncovered, level >= e.OpensAt));
    }

    /// <summary>
    /// The end of the range is exclusive, as with Random.Next, so (1, 21) can yield 20. Rolls 69
    /// and 70 sit on either side of the first band's share.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 21)] // the first band's share
    [InlineData(69, 1, 21)]
    [InlineData(70, 21, 61)]
    [InlineData(95, 61, 101)]
    [InlineData(99, 61, 101)]
    public void A_roll_lands_in_the_band_of_its_share_and_its_top_can_be_drawn(int roll, long low, long end)
    {
        var asked = (0L, 0L);
        // The roll is handed over only if Draw asks for a total of 100, otherwise -1. The second
        // callback stores its bounds and returns the lower one.
        StarEngravings.Draw(StarEngravings.Of(1), total => total == 100 ? roll : -1, (a, b) => (asked = (a, b)).Item1);
        Assert.Equal((low, end), asked);
    }

    [Fact]
    public void Every_band_rises_above_the_one_before_and_higher_engravings_draw_more()
    {
        foreach (var engraving in StarEngravings.All)
            Assert.All(
                engraving.Bands.Zip(engraving.Bands.Skip(1)),
                pair => Assert.Equal(pair.First.High + 1, pair.Second.Low)
            );
        // Order sorts ascending, so equality means that no engraving has a lower best than the one
        // before it; ties would pass.
        Assert.Equal(StarEngravings.All.Select(e => e.Best).Order(), StarEngravings.All.Select(e => e.Best));
    }
}
