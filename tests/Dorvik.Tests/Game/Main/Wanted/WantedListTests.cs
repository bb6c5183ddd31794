/*
 * Checks the pages of the wanted list, the drop line on its posters and the choice of a stage to
 * hunt. A page holds twenty posters, so the page in cr_monster_type and the poster's number
 * together give the stage, and the tests pick a starting stage to land on a known page.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class WantedListTests
{
    private static string DropLine(TestGame game, int poster) =>
        game.TextsIn($"monster ({poster})").Single(text => text.Contains('%'));

    [Fact]
    public void Past_the_tenth_page_odd_stages_farm_weapons_and_even_ones_accessories()
    {
        using var game = TestGame.Start(Players.Late with { Stage = 201 });
        var gm = game.Tap("수배").Scene<gamemanager>();

        // Stage 201 is the first poster of page 11, since ten pages of twenty end at 200. Posters
        // 1 and 2 are therefore stages 201 and 202.
        Assert.Equal(11, gm.cr_monster_type);
        Assert.StartsWith("무기파밍 ", DropLine(game, 1));
        Assert.StartsWith("악세파밍 ", DropLine(game, 2));
        game.Tap("prev_btn");
        Assert.StartsWith("파밍확률 ", DropLine(game, 20));
        Assert.StartsWith("파밍확률 ", DropLine(game, 19));
    }

    [Fact]
    public void The_pages_stop_at_the_first_and_the_last_and_turn_once_for_a_quick_second_press()
    {
        using var game = TestGame.Start(Players.Late with { Stage = 41 });
        var gm = game.Tap("수배").Scene<gamemanager>();

        game.Tap("prev_btn", pause: 0.1).Tap("prev_btn");
        Assert.Equal(2, gm.cr_monster_type);
        game.Tap("prev_btn").Tap("prev_btn");
        Assert.Equal(1, gm.cr_monster_type);

        // Set by hand to jump to the last page: 236 times 20 is stage 4720.
        gm.cr_monster_type = 236;
        game.Tap("next_btn");
        Assert.Equal(236, gm.cr_monster_type);
        Assert.Contains("4720단계", string.Join(" ", game.TextsIn("monster (20)")));
    }

    [Fact]
    public void A_stage_chosen_on_the_list_is_saved_when_the_list_closes()
    {
        using var game = TestGame.Start(Players.Late with { Stage = 45 });
        var gm = game.Scene<gamemanager>();
        // Cleared before each choice, so that a true afterwards can come only from that choice.
        // With the list closed it stays false; poster 2 on page 3 is stage 42 and sets it.
        gm.ddudu = false;
        gm.hunting_monster(44);
        Assert.False(gm.ddudu);

        game.Tap("수배");
        gm.ddudu = false;
        game.Tap("monster (2)/hunt_btn");
        Assert.Equal((42, true), (gm.cr_mon_lv, gm.ddudu));
    }
}
