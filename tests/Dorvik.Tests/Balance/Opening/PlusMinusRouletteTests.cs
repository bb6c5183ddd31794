/*
 * Checks the wheel that adds and subtracts prizes: which cell the arrow points at, what each cell
 * holds, and how a total reads. Cells are numbered from 1 to 12, numbers count thousands, and the
 * numbers depend on the goods being played for.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class PlusMinusRouletteTests
{
    /// <summary>
    /// Cells are 30 degrees wide and count down as the angle grows, starting with 12 at 0. A lower
    /// edge belongs to its own cell, so 30 is already 11. Negative angles wrap first: -345 becomes
    /// 15 and lands in cell 12.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(29.9f, 12)]
    [InlineData(30, 11)]
    [InlineData(330, 1)]
    [InlineData(359.9f, 1)]
    [InlineData(-15, 1)] // the spin turns the arrow below 0
    [InlineData(-345, 12)]
    [InlineData(-360, 12)]
    public void ArrowPointsAtTheCellOfItsAngle(float degrees, int cell) =>
        Assert.Equal(cell, PlusMinusRoulette.CellAt(degrees));

    /// <summary>
    /// The input counts thousands: 16 splits into one ten thousand and six thousands. A zero part
    /// is left out, and a negative total reads as 0.
    /// </summary>
    [Theory]
    [InlineData(16, "1만6천")]
    [InlineData(20, "2만")]
    [InlineData(10, "1만")]
    [InlineData(9, "9천")]
    [InlineData(14, "1만4천")]
    [InlineData(2, "2천")]
    [InlineData(0, "0")]
    [InlineData(-18, "0")]
    public void TotalReadsInTenThousandsAndThousands(int thousands, string text) =>
        Assert.Equal(text, PlusMinusRoulette.TotalText(thousands));

    [Fact]
    public void CellsNameGoodsSignsAndNumbers()
    {
        // GoodsNames is indexed by the enum's value, so the two must keep the same order. The
        // goods repeat after three cells.
        Assert.Equal(
            "비뜨 다이아 큐브 비뜨",
            string.Join(
                ' ',
                new[] { 1, 2, 3, 4 }.Select(c => PlusMinusRoulette.GoodsNames[(int)PlusMinusRoulette.GoodsOf(c)])
            )
        );
        Assert.Equal([3, 6, 9, 12], Enumerable.Range(1, 12).Where(c => !PlusMinusRoulette.IsPlus(c)));
        Assert.Equal(
            (10, 6),
            (PlusMinusRoulette.NumberOf(RouletteGoods.Bits, 1), PlusMinusRoulette.NumberOf(RouletteGoods.Bits, 4))
        );
        Assert.Equal(16, PlusMinusRoulette.NumberOf(RouletteGoods.Cubes, 10));
        // The most that can be won fits four times the largest cell number in thousands: 4 × 10
        // for Bits and 4 × 20 for the others.
        Assert.Equal(
            (40_000L, 80_000L, 80_000L),
            (
                PlusMinusRoulette.MostPrize(RouletteGoods.Bits),
                PlusMinusRoulette.MostPrize(RouletteGoods.Cubes),
                PlusMinusRoulette.MostPrize(RouletteGoods.Diamonds)
            )
        );
    }

    /// <summary>
    /// Lists the numbers from cell 1 to the last, so a shifted or missing entry shows. Diamonds and
    /// Cubes share one row of numbers, while Bits has lower ones.
    /// </summary>
    [Theory]
    [InlineData(RouletteGoods.Bits, "10 2 4 6 8 6 4 2 10 2 6 2")]
    [InlineData(RouletteGoods.Diamonds, "20 2 10 14 10 2 20 2 8 16 8 2")]
    [InlineData(RouletteGoods.Cubes, "20 2 10 14 10 2 20 2 8 16 8 2")]
    public void EveryCellHoldsItsNumberOfThousandsForTheGoods(RouletteGoods goods, string numbers) =>
        Assert.Equal(
            numbers,
            string.Join(
                ' ',
                Enumerable.Range(1, PlusMinusRoulette.Cells).Select(c => PlusMinusRoulette.NumberOf(goods, c))
            )
        );
}
