using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class AchievementBoardTests
{
    [Fact]
    public void A_gauge_fills_by_the_tens_of_its_count_the_kills_between_targets_and_the_minutes_of_the_hours()
    {
        using var game = TestGame.Start(Players.New.Edit(r => (r.mission_lv[9], r.mission_clear_count[7]) = (1, 3)));
        var gm = game.Scene<gamemanager>();
        var (before, next) = (gm.mission_before_val(1), gm.mission_next_val(1));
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
}
