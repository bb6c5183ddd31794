/*
 * Checks ChangeNum, which turns a path position into a screen square, and that the AtPath table
 * agrees with it. Rows have ten squares and alternate in direction.
 */
namespace Dorvik.Tests;

/// <summary>The yut board's path against its squares in screen order.</summary>
public sealed class YutBoardTableTests
{
    /// <summary>
    /// In the second row the two numbers add up to 31, in the fourth to 71. Positions beyond 41
    /// stay on the goal, so 44 gives 41.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(20, 11)]
    [InlineData(21, 21)]
    [InlineData(31, 40)]
    [InlineData(40, 31)]
    [InlineData(41, 41)]
    [InlineData(44, 41)]
    public void The_second_and_fourth_rows_run_the_other_way_and_the_goal_lies_past_the_last_square(
        int pos,
        int screen
    ) => Assert.Equal(screen, YutBoard.ChangeNum(pos));

    [Fact]
    public void Every_square_stands_where_the_path_reaches_it_and_seven_end_the_game()
    {
        for (var pos = 1; pos <= YutBoard.Squares; pos++)
            Assert.Equal(YutBoard.ChangeNum(pos), YutBoard.AtPath(pos).Screen);
        // Every fifth square ends the game from 10 onward; square 5 does not.
        Assert.Equal([10, 15, 20, 25, 30, 35, 40], Enumerable.Range(1, YutBoard.Squares).Where(YutBoard.EndsAt));
    }
}
