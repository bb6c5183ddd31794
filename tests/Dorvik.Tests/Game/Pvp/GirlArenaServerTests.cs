/*
 * Enters the arena with Players.Mid and lets the server rank, match and pay, with no reply
 * planted. Enter leads a game from the lobby into the arena scene and hands back its manager;
 * RankOf reads the rank from the server's own state, so the screen can be checked against it.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The arena played against the real server: the rank it gives, the opponents it finds and the night's diamonds.</summary>
public sealed class GirlArenaServerTests
{
    /// <summary>From the press of the start button to the verdict, with time to spare.</summary>
    private const double DuelSeconds = 25;

    /// <summary>A player past stage 200 takes the duel choice's girlfriend button.</summary>
    private static girl_pvp_manager Enter(TestGame game)
    {
        // No pause after the tap, because the notice is to be caught as it appears.
        game.Tap("맞짱").Tap("pvp_btn_gf", pause: 0).WaitFor("여친맞짱으로 이동 중", 2);
        game.WaitUntil(() => game.Run.SceneName == girl_pvp_manager.SceneName, 30).Wait(1);
        return game.Scene<girl_pvp_manager>();
    }

    private static int RankOf(TestGame game) => game.Stored(call => GirlArena.Of(call).RankOf(call.Account.Number));

    [Fact]
    public void A_duel_against_a_practice_girlfriend_ends_in_the_verdict_of_the_sums_and_the_night_mails_the_rank_s_diamonds()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = Enter(game);
        var rank = RankOf(game);
        Assert.InRange(rank, 2, GirlArenaLadder.All.Count);
        Assert.True(game.Sees(girl_pvp_manager.Unlimited) && game.Sees($"{rank}위"));

        game.Tap("pvp_start_btn").WaitFor("fight", 8);
        Assert.StartsWith("연습여친", gm.enemy_info.Nickname.Text);
        game.WaitFor("you", DuelSeconds);
        // The sums are named after the one who is hit: enemy_damage_sum grows by the player's
        // blows, so the larger one there means a win.
        var won = gm.enemy_damage_sum > gm.my_damage_sum;
        Assert.True(game.Sees(won ? "you win" : "you lose"));
        // The lobby returns 5 seconds after a win and 4 after a loss; the 0.2 is a margin.
        game.Wait(won ? 5.2 : 4.2);
        Assert.Equal("?", gm.enemy_info.Nickname.Text);
        Assert.True(gm.pvp_menu_panel.Active && !gm.anti_touch);

        // Midnight passes while the player is still in the arena, so the prize is found in the
        // mailbox on coming home.
        game.Clock.PassMidnight();
        game.Tap("close_btn").WaitUntil(() => game.Run.SceneName == "main", 30).Wait(1);
        game.Tap("christmas_panel/close_btn");
        Assert.Contains($"[여친맞짱 {rank}위 보상] 다이아", game.Tap("선물함").TextsIn("mail (1)"));
        // Read from the server as well: exactly one gift, with the amount for the rank seen before
        // midnight.
        var gift = Assert.Single(game.Stored(call => call.State<Mailbox>().Gifts.ToList()));
        Assert.Equal((Goods.Diamond, GirlArenaRewards.Diamonds(rank)), (gift.Goods, (int)gift.Amount));
    }

    [Fact]
    public void Two_games_on_one_server_stand_in_each_other_s_ranking_and_meet_each_other_first()
    {
        // The second game joins the first one's server; with separate servers neither could find
        // the other.
        using var first = TestGame.Start(Players.Mid);
        using var second = first.StartOther(Players.Mid with { Nickname = "둘째용" });
        var (a, b) = (Enter(first), Enter(second));

        foreach (var (game, gm, other) in new[] { (first, a, "둘째용"), (second, b, Players.Mid.Nickname) })
        {
            game.Tap("rank_btn").Wait(0.5);
            var row = gm.rank_panel.Items.Single(item => item.Active && item.name.Text == other);
            // Both players are made from Players.Mid, so the first one's girlfriend number is
            // right for either row.
            Assert.Equal($"girlfriend/gt{a.m_Girl_Num}", row.item_icon.Picture);
            game.Tap("rank_close_btn");

            game.Tap("pvp_start_btn").Wait(1.5);
            Assert.Equal(other, gm.enemy_info.Nickname.Text);
            // Waits out the duel and the return to the lobby before the other game takes its turn.
            game.WaitUntil(() => !gm.anti_touch, DuelSeconds + 6);
        }
    }
}
