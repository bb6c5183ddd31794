/*
 * Checks how rolled option values are graded and multiplied into the totals of a page. The
 * theories call `DDakOptionBalance` directly, for the grade of a value and for the factor of
 * matched lines. The facts fill a grid indexed by page and type through `Roll`, let `SetPageTotal`
 * add it up and compare the products.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public class DDakOptionTests
{
    /// <summary>
    /// The grades of stat 1 leave gaps: 10.99 is grade 2, 11 and 199 are grade 0, 199.5 is grade 3,
    /// and 401 is past the end and grade 0 again.
    /// </summary>
    [Theory]
    [InlineData(1, 2.99, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(1, 11, 0)]
    [InlineData(1, 199, 0)]
    [InlineData(1, 199.5, 3)]
    [InlineData(1, 5.99, 1)]
    [InlineData(1, 6, 2)]
    [InlineData(1, 10.99, 2)]
    [InlineData(1, 400, 3)]
    [InlineData(1, 401, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(1, -5, 0)]
    [InlineData(2, 36, 1)]
    [InlineData(8, 24, 2)]
    [InlineData(3, 1000, 3)]
    [InlineData(9, 1604, 0)]
    public void GradesAValueOnItsStatsScale(int stat, double value, int grade) =>
        Assert.Equal(grade, DDakOptionBalance.SetOptionRank(value, stat));

    [Fact]
    public void MatchedLinesOfTheSelectedPageRaiseEveryStat()
    {
        var grid = StatOptions.NewGrid<DDakOption_DATA>();
        Roll(grid[1, 0], 0, (7, 3), (7, 4), (7, 5));
        Roll(grid[1, 9], 9, (5, 3), (5, 3), (5, 3));
        Roll(grid[1, 2], 0, (1, 200), (1, 200), (4, 200));
        Roll(grid[1, 3], 3, (6, 3), (6, 3), (6, 6));
        Roll(grid[0, 0], 0, (7, 200), (7, 200), (7, 200));
        var total = new DDakOption_DATA();

        total.SetPageTotal(grid, 0);
        // This call replaces the totals of page 0, whose 200s leave no trace. Stat 7 then stands
        // at 3 × 4 × 5 = 60 times two set factors of 109.
        total.SetPageTotal(grid, 1);

        Assert.Equal(109 * 109, total.TotalOption_Power[9]);
        Assert.Equal(109 * 109 * 60, total.TotalOption_Power[7]);
    }

    [Theory]
    // grade, matched lines of it in one type, and the factor they give the page
    [InlineData(1, 1, 109)]
    [InlineData(1, 4, 894)]
    [InlineData(2, 1, 11_225)]
    [InlineData(2, 4, 116_961)]
    [InlineData(3, 1, 11_892_071)]
    [InlineData(3, 3, 84_852_814)]
    [InlineData(3, 4, 200_000_000)]
    [InlineData(3, 5, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(0, 4, 1)]
    public void A_grade_s_matched_lines_give_their_set_bonus(int grade, int lines, long factor) =>
        Assert.Equal(factor, DDakOptionBalance.CollBuff_Stat(grade, lines).ToDouble());

    [Fact]
    public void Only_a_line_of_one_stat_counts_and_the_bonuses_of_the_types_multiply()
    {
        var grid = StatOptions.NewGrid<DDakOption_DATA>();
        foreach (var type in new[] { 0, 1 })
            Roll(grid[2, type], 0, [.. Enumerable.Repeat((7, 250), DDakOption_DATA.MaxOptionCount)]);
        // Three grade-3 options, of two stats.
        Roll(grid[2, 2], 0, (1, 250), (1, 250), (2, 3000));
        var total = new DDakOption_DATA();

        total.SetPageTotal(grid, 2);

        // The three lines of fresh options match at grade 0, which gives no bonus.
        Assert.Equal([3, 0, 0, 0], grid[2, 2].TotalOption_Rank);
        Assert.Equal(200_000_000d * 200_000_000, total.TotalBuff_Power[3].ToDouble());
        Assert.Equal(1, total.TotalBuff_Power[1].ToDouble());
    }

    static void Roll(DDakOption_DATA type, int option, params (int Stat, int Value)[] rolls)
    {
        // Both targets are evaluated from left to right before the assignment, so stat and value
        // land on the same index and `option++` moves on for the next roll.
        foreach (var roll in rolls)
            (type.Option_Num[option], type.Option_[option++]) = roll;
    }
}
