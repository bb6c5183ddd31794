/*
 * Checks the red, blue and special collection tables and the costs and bonus steps built on them.
 * Rows and places count from 1, and a lookup outside them gives 0 rather than throwing. Single
 * cells are pinned by example, whole tables by sums. Costs are kept in 64 bits, since pieces times
 * level outgrows an int.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class DdakCollectionTableTests
{
    [Fact]
    public void A_red_row_s_next_level_costs_its_pieces_times_the_level_reached()
    {
        var (row, level) = (7, 3);
        // Every place of the row is read in order, so the expected list also fixes the number of
        // places. At level 3 the first asks 500 × 3 = 1500.
        var asked = Enumerable
            .Range(1, DdakCollection.Places)
            .Select(place => (DdakCollection.RedStar(row, place), (long)DdakCollection.RedPieces(row, place) * level));
        Assert.Equal([(2, 1500L), (4, 150L), (5, 24L), (6, 12L), (8, 3L)], asked);
    }

    /// <remarks>Sums over the tables as the game prints them: a ddakji or a count changed anywhere changes one of them.</remarks>
    [Fact]
    public void The_rows_ask_in_all_for_the_ddakji_and_pieces_of_the_printed_tables()
    {
        // The plain sum cannot see two cells trade values; weighting each by row × place makes
        // such a swap show when their weights differ. The cast to long comes before the product,
        // so that is reckoned in 64 bits.
        static long Sum(int rows, Func<int, int, int> of, bool weighted = false) =>
            Enumerable
                .Range(1, rows)
                .SelectMany(row => Enumerable.Range(1, DdakCollection.Places).Select(place => (row, place)))
                .Sum(at => (long)of(at.row, at.place) * (weighted ? at.row * at.place : 1));

        Assert.Equal(
            (930L, 127_434L, 72_720L, 4_246_540L),
            (
                Sum(DdakCollection.RedRows, DdakCollection.RedStar),
                Sum(DdakCollection.RedRows, DdakCollection.RedPieces),
                Sum(DdakCollection.RedRows, DdakCollection.RedStar, weighted: true),
                Sum(DdakCollection.RedRows, DdakCollection.RedPieces, weighted: true)
            )
        );
        Assert.Equal(
            (113L, 61L, 197L),
            (
                Sum(DdakCollection.BlueRows, DdakCollection.BlueStar),
                Sum(DdakCollection.BlueRows, DdakCollection.BluePieces),
                Sum(DdakCollection.SpecialRows, DdakCollection.SpecialPiecesAt)
            )
        );
    }

    [Fact]
    public void Many_levels_at_once_cost_more_than_a_32_bit_count_holds()
    {
        // The arguments are pieces, level reached and levels bought: 7000 × 400,000 × 1.
        Assert.Equal(2_800_000_000L, DdakCollection.Cost(DdakCollection.RedPieces(31, 1), 400_000, 1));
        // Buying 100 levels from 10 sums the levels 10 to 109, which is 5950, times 200 pieces.
        Assert.Equal(1_190_000L, DdakCollection.Cost(DdakCollection.RedPieces(1, 1), 10, 100));
    }

    [Theory]
    // table, row, place, value
    [InlineData("red star", 41, 1, 0)]
    [InlineData("red star", 1, 0, 0)]
    [InlineData("red star", 1, 6, 0)]
    [InlineData("blue star", 6, 1, 0)]
    [InlineData("blue pieces", 3, 1, 2)]
    [InlineData("special star", 5, 3, 5)]
    [InlineData("special star", 2, 4, 8)]
    [InlineData("special star", 2, 2, 8)]
    [InlineData("special star", 9, 1, 9)]
    [InlineData("special star", 9, 5, 1)]
    [InlineData("special star", 10, 1, 0)]
    [InlineData("special pieces", 3, 4, 0)]
    [InlineData("special pieces", 3, 5, 0)]
    [InlineData("special pieces", 2, 2, 15)]
    [InlineData("special pieces", 7, 1, 7)]
    [InlineData("special pieces", 7, 2, 3)]
    [InlineData("special pieces", 10, 1, 0)]
    public void The_tables_give_their_values_and_nothing_outside_their_rows_and_places(
        string table,
        int row,
        int place,
        int value
    )
    {
        // The last arm serves "special pieces", but also catches any misspelt table name, so new
        // rows need their name spelt exactly.
        Func<int, int, int> of = table switch
        {
            "red star" => DdakCollection.RedStar,
            "blue star" => DdakCollection.BlueStar,
            "blue pieces" => DdakCollection.BluePieces,
            "special star" => DdakCollection.SpecialStar,
            _ => DdakCollection.SpecialPiecesAt,
        };
        Assert.Equal(value, of(row, place));
    }

    [Fact]
    public void Each_red_line_steps_up_over_its_four_rows_the_two_special_attacks_faster()
    {
        var steps = Enumerable
            .Range(1, DdakBonuses.RedLines)
            .Select(line => Enumerable.Range(0, 4).Select(tier => DdakBonuses.RedStep(line + 10 * tier)).ToArray());
        int[] plain = [1, 2, 3, 4],
            special = [2, 5, 10, 14];
        Assert.Equal([plain, plain, plain, special, special, plain, plain, plain, plain, plain], steps);
        // Rows outside the tables give a step of 1, not 0.
        Assert.Equal(
            (1, 1, 5, 1),
            (DdakBonuses.RedStep(0), DdakBonuses.RedStep(41), DdakBonuses.RareStep(5), DdakBonuses.RareStep(6))
        );
    }
}
