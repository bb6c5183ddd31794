using Dorvik.Game;

namespace Dorvik.Tests;

public class DDakOptionTests
{
    [Theory]
    [InlineData(1, 2.99, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(1, 11, 0)]
    [InlineData(1, 199, 0)]
    [InlineData(1, 199.5, 3)]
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
        total.SetPageTotal(grid, 1);

        Assert.Equal(109 * 109, total.TotalOption_Power[9]);
        Assert.Equal(109 * 109 * 60, total.TotalOption_Power[7]);
    }

    static void Roll(DDakOption_DATA type, int option, params (int Stat, int Value)[] rolls)
    {
        foreach (var roll in rolls)
            (type.Option_Num[option], type.Option_[option++]) = roll;
    }
}
