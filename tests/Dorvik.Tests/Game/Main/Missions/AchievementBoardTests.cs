using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class AchievementBoardTests
{
    [Fact]
    public void A_gauge_fills_by_the_tens_of_its_count_the_kills_between_targets_and_the_minutes_of_the_hours()
    {
        // At the third kill level the targets are 10 and 30 kills, so that the tens of the count tell nothing.
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.mission_lv[9], r.mission_clear_count[7], r.mission_lv[1]) = (1, 3, 2))
        );
        var gm = game.Scene<gamemanager>();
        var (before, next) = (gm.mission_before_val(1), gm.mission_next_val(1));
        Assert.Equal((10, 30), (before, next));
        gm.mission_clear_count[1] = (before + next) / 2;
        gm.mission_clear_count[9] = gm.mission_next_val(9) * 60 - 1;

        game.Tap("임무").Tap("업적");

        var panel = gm.AchievementPanel;
        Assert.Equal(0.3f, panel[7].Progress, 0.001f);
        Assert.Equal((float)((before + next) / 2 - before) / (next - before), panel[1].Progress, 0.001f);
        Assert.Equal(1 - 1 / (gm.mission_next_val(9) * 60f), panel[9].Progress, 0.001f);

        gm.mission_clear_count[7] = gm.mission_next_val(7);
        game.Back().Tap("임무").Tap("업적");
        Assert.Equal(1, panel[7].Progress);
    }

    /// <summary>The chance lines read in per cent from their per mille.</summary>
    [Fact]
    public void A_chance_line_reads_its_per_mille_as_a_per_cent_with_one_decimal()
    {
        var crt = AttackKind.Crt;
        using var game = TestGame.Start(Players.New.Edit(r => r.str_level[crt.ChanceLine] = 455 - crt.ChanceAt(0)));

        game.Tap("임무").Tap("업적");

        Assert.Contains(game.TextsIn("achievement (4)"), text => text.StartsWith("45.5% / "));
    }

    /// <summary>While the board is open, the kills line catches up with the battle every second.</summary>
    [Fact]
    public void The_kills_line_catches_up_every_second_while_the_board_is_open()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.mission_lv[1] = 2));
        var gm = game.Scene<gamemanager>();
        game.Tap("임무").Tap("업적", pause: 0);

        gm.mission_clear_count[1] = gm.mission_next_val(1);
        Assert.NotEqual(1, game.Wait(0.9).Scene<gamemanager>().AchievementPanel[1].Progress);
        Assert.Equal(1, game.Wait(0.2).Scene<gamemanager>().AchievementPanel[1].Progress);
    }
}
