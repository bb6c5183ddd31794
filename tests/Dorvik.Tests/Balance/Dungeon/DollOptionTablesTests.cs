/*
 * Checks the cube cost of a doll roll by grade and locks, and the spread of pieces from an
 * extracted doll against its printed chances.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

/// <summary>The dolls' tables: roll costs by locks, and the pieces of an extracted L doll.</summary>
public sealed class DollOptionTablesTests
{
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(1, 1, null)]
    [InlineData(3, 2, 300)]
    [InlineData(4, 3, 500)]
    [InlineData(5, 4, 700)]
    [InlineData(13, 5, 1000)]
    [InlineData(13, 6, null)]
    public void A_roll_costs_by_its_locks_until_every_option_of_the_grade_is_locked(int grade, int locks, int? cubes)
    {
        Assert.Equal(cubes, DollTables.RollCost(grade, locks, eleven: false));
        // A null cost times 10 stays null, so this line also covers the refused rolls.
        Assert.Equal(cubes * 10, DollTables.RollCost(grade, locks, eleven: true));
    }

    [Fact]
    public void Pieces_follow_the_chances_that_the_help_prints()
    {
        // The chances are in hundredths of a percent, so they must fill 10,000.
        Assert.Equal(10_000, DollTables.PieceChances.Sum());
        Assert.Equal(
            ["1개 : 90%", "3개 : 1.25%", "10개 : 0.01%"],
            DollTables.PieceChanceLines().Where((_, i) => i is 0 or 2 or 9)
        );
        var random = new Random(7);
        var draws = Enumerable.Range(0, 20_000).Select(_ => DollTables.DrawPieces(random)).ToList();
        // 90% of 20,000 is 18,000; the margin of 300 is about seven standard deviations, and the
        // seed is fixed.
        Assert.InRange(draws.Count(p => p == 1), 17_700, 18_300);
        Assert.All(draws, p => Assert.InRange(p, 1, 10));
    }
}
