/*
 * Checks the balance numbers behind the dungeon's tablets and awakened dolls at single points,
 * without starting a game. The page totals of the options must be set before the tablet powers are
 * computed, since the powers multiply them in.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public class DungeonBonusTests
{
    [Theory]
    [InlineData(1, 9, 1)]
    [InlineData(2, 0, 200)]
    [InlineData(101, 1, 1_010_000)]
    [InlineData(300, 2, 33_750_000)]
    public void ATabletGrowsWithLevelAndAwakening(long level, long awakening, long power) =>
        Assert.Equal(power, TabletBalance.Set_Pattern_Power(level, awakening));

    /// <summary>
    /// The points show the chance dropping right at 5, from 25 to 20 percent.
    /// </summary>
    [Theory]
    [InlineData(4, 25)]
    [InlineData(5, 20)]
    [InlineData(15, 10)]
    [InlineData(40, 5)]
    public void AwakeningGetsHarder(long awakening, int percent) =>
        Assert.Equal(percent, TabletBalance.AwakePer(awakening));

    [Fact]
    public void AStatIsItsTabletTimesTheLowestAwakeningTimesThePagesOptions()
    {
        var tablets = new Pattern_DATA();
        // Fill writes 2 into indexes 1 to 8 and index 9 gets 1, so the lowest awakening is 1 even
        // though tablet 3 itself has 2.
        Array.Fill(tablets.Pattern_Awake_Level, 2, 1, 8);
        tablets.Pattern_Awake_Level[9] = 1;
        tablets.Pattern_Level[3] = 300;
        var grid = StatOptions.NewGrid<PatternOption_DATA>();
        foreach (var (page, set, row, value) in new[] { (6, 0, 0, 2), (6, 0, 17, 3), (6, 9, 4, 5), (0, 0, 0, 7) })
            (grid[page, set].Option_Num[row], grid[page, set].Option_[row]) = (3, value);

        tablets.OptionData.SetPageTotal(grid, 0);
        // The second call replaces the total of page 0. Only 2 * 3 * 5 = 30 counts; a leftover 7
        // would give 210.
        tablets.OptionData.SetPageTotal(grid, 6);
        tablets.SetPatternPower();

        Assert.Equal("6.4E+37", $"{tablets.Total_Pattern_Power[1]}");
        Assert.Equal("6.48E+46", $"{tablets.Total_Pattern_Power[3]}"); // 33,750,000 x 6.4e37 x 30
    }

    /// <summary>
    /// At level 121 the power is 1 again, as at level 0, while the pieces needed keep rising.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 0)]
    [InlineData(2, "500", 10)]
    [InlineData(30, "3.7262704077444E+55", 150)]
    [InlineData(31, "1.24830058659438E+58", 160)]
    [InlineData(90, "5.12685736883921E+168", 900)]
    [InlineData(121, "1", 101_500)]
    public void AnAwakenedDollGrowsByLevel(long level, string power, long pieces)
    {
        var dolls = new Awake_Doll { Awake_Doll_Level = { [9] = level } };

        dolls.SetDollPower();

        Assert.Equal(power, dolls.Awake_Doll_Power[9].ToString());
        Assert.Equal(pieces, AwakeDollBalance.NeedPcs(level));
    }
}
