/*
 * Opens the enhancement menu on a prepared player and checks which board rows are covered and
 * where the list is scrolled, so the state has to be set before 강화 is tapped.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class EnhancementRevealTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_special_lines_open_in_normal_play_and_in_the_drag_run_with_pets_only(int drag, bool locked)
    {
        using var game = TestGame.Start(Players.Mid);
        game.Run.drag = drag;

        game.Tap("강화");

        var board = game.Scene<gamemanager>().str_board;
        Assert.Equal([locked, locked], [board[6].Cover.Active, board[7].Cover.Active]);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_board_turns_to_the_newest_pair_only_past_the_first_two_while_the_main_lines_still_grow(
        int ninth,
        bool turns
    )
    {
        using var game = TestGame.Start(
            Players.Mid.Edit(r => (r.str_level[1], r.str_level[7], r.str_level[9]) = (1, 1000, ninth))
        );

        game.Tap("강화");

        var board = game.Scene<gamemanager>().str_board;
        Assert.False(board[8].Cover.Active);
        Assert.Equal(turns, board.Lines.Scroll.Offset > 0);
    }
}
