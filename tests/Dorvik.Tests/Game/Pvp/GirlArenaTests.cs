/*
 * Plays the girlfriend arena against chosen replies where a rule needs them, and against the real
 * server elsewhere. An Arena handed to Enter answers the requests of the arena's script, and its
 * fields may be changed between requests. A duel runs from the match reply through the doors and
 * the blows to the result request, which goes out at the opponent's 22nd hit; then the lobby comes
 * back and asks for the standing again. anti_touch is up from the match until that return, so the
 * tests use it to tell when a duel is over. The damage sums are named after the side that is hit.
 */
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GirlArenaTests
{
    /// <summary>From the press of the start button to the verdict: the opening, then 22 of her blows, with time to spare.</summary>
    private const double DuelSeconds = 25;

    /// <summary>
    /// The minute hand stands at 80 - 6 × minute. The hour hand stands at 80 - 30 × hour - minute /
    /// 2 in whole numbers, with 12 taken off past noon's hour: 13:30 gives 80 - 30 - 15 = 35, and
    /// 23:15 gives 80 - 330 - 7 = -257. Hour 12 itself is not turned into 0, so 12:59 gives 80 -
    /// 360 - 29 = -309.
    /// </summary>
    [Theory]
    [InlineData(13, 30, 35, -100)]
    [InlineData(0, 0, 80, 80)]
    [InlineData(12, 59, -309, -274)]
    [InlineData(23, 15, -257, -10)]
    public void The_clock_hands_stand_by_the_time_of_day(int hour, int minute, float hourHand, float minuteHand) =>
        Assert.Equal((hourHand, minuteHand), ArenaClock.Angles(hour, minute));

    /// <summary>The arena's replies, as the test gives them; every other request goes to the real server.</summary>
    private sealed class Arena
    {
        /// <summary>
        /// The player's name and rank, split by #.
        /// </summary>
        public string Standing = "중견용#7";
        /// <summary>
        /// The opponent's name, the power of each of her blows and her girlfriend number.
        /// </summary>
        public string Opponent = "연습 여친#1000#2";
        public string Result = "WIN";
        public string Ranking = "";
        /// <summary>
        /// Stands in for Opponent when set, so that a match can fail or come late.
        /// </summary>
        public Fault? Match;

        /// <summary>
        /// Null lets a request through to the server. Within the arena's script, an operation not
        /// named here gets the ranking. The fields are read when the request comes, so a change
        /// made after entering still counts.
        /// </summary>
        public Fault? Answer(SignedRequest request) =>
            request.Operation.Script.Path != GirlPvpRequests.Script ? null
            : request.Operation == GirlPvpRequests.GetPvPData ? Fault.Answer(Standing)
            : request.Operation == GirlPvpRequests.MatchingPvP ? Match ?? Fault.Answer(Opponent)
            : request.Operation == GirlPvpRequests.PvPResult ? Fault.Answer(Result)
            : Fault.Answer(Ranking);
    }

    /// <summary>A player past stage 200 takes the duel choice's girlfriend button.</summary>
    private static TestGame Enter(Arena? arena = null) => Enter(null, Players.Mid, arena);

    private static TestGame Enter(TestGame? server, SamplePlayer player, Arena? arena = null)
    {
        var game = server?.StartOther(player) ?? TestGame.Start(player);
        // Set before the arena is entered, so that the first request for the standing is already
        // answered by the test.
        if (arena is not null)
            game.Network.Faults = arena.Answer;
        game.Tap("맞짱").Tap("pvp_btn_gf", pause: 0).WaitFor("여친맞짱으로 이동 중", 2);
        game.WaitUntil(() => game.Run.SceneName == girl_pvp_manager.SceneName, 30).Wait(1);
        return game;
    }

    [Fact]
    public void A_player_enters_from_the_duel_choice_duels_comes_back_to_the_lobby_and_is_paid_for_his_rank_at_midnight()
    {
        using var game = Enter();
        var gm = game.Scene<girl_pvp_manager>();
        Assert.True(game.Sees(girl_pvp_manager.Unlimited));
        Assert.Matches(@"^\d+위$", gm.pvp_menu_panel.my_rank_val.Text);

        // The doors are checked at the ready sign, when both must be fully open, and the countdown
        // after the fight sign.
        game.Tap("pvp_start_btn").WaitFor("ready", 4);
        Assert.Equal((-80f, 80f), (gm.pvp_panel.door_L.Rotation.Y, gm.pvp_panel.door_R.Rotation.Y));
        game.WaitFor("fight", 2);
        var countdown = new List<string>();
        game.WaitUntil(
            () =>
            {
                // Takes single digits and skips longer texts. The same digit stands for many
                // frames, so it is noted once.
                if (gm.pvp_panel.pvp_timer.Text is { Length: 1 } shown && !countdown.Contains(shown))
                    countdown.Add(shown);
                return countdown.Count == 9;
            },
            12
        );
        // The list keeps the order in which the digits appeared, so a skipped or swapped second
        // fails here.
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1"], countdown);

        game.WaitUntil(() => game.Sees("you win") || game.Sees("you lose"), DuelSeconds);
        // The player's blows add to enemy_damage_sum, so the larger sum there is her win.
        var won = gm.enemy_damage_sum > gm.my_damage_sum;
        Assert.True(game.Sees(won ? "you win" : "you lose"));
        // The verdict grows half a second after the reply; the lobby is back 5 s after a win's, 4 s after a loss's.
        game.Wait(won ? 4.3 : 3.3);
        // When the verdict is seen, half a second of the wait is already over: 0.5 + 4.3 is still
        // short of 5 seconds, and the next 0.4 go past them.
        Assert.False(gm.pvp_menu_panel.Active);
        game.Wait(0.4);
        Assert.True(gm.pvp_menu_panel.Active);
        Assert.Equal("?", gm.enemy_info.Nickname.Text);
        // Kept before midnight, because the mail must name the rank held at that time.
        var rank = gm.pvp_menu_panel.my_rank_val.Text;

        game.Clock.PassMidnight();
        game.Tap("close_btn").WaitUntil(() => game.Run.SceneName == "main", 30).Wait(2);
        game.Tap("christmas_panel/close_btn");
        var diamonds = GirlArenaRewards.Diamonds(int.Parse(rank.TrimEnd('위')));
        Assert.Equal(
            [$"[여친맞짱 {rank} 보상] 다이아", $"{GameUtil.num_showD(diamonds)}개", "받기"],
            game.Tap("선물함").TextsIn("mail (1)")
        );
    }

    /// <summary>
    /// Runs without an Arena, as the ranking and the match have to come from a server that both
    /// games share.
    /// </summary>
    [Fact]
    public void Two_real_players_find_each_other_in_the_ranking_and_meet_before_any_practice_girlfriend()
    {
        using var first = Enter(null, Players.Mid with { Nickname = "먼저용" });
        // Joins the server of the first game under another nickname, by which each looks for the
        // other.
        using var second = Enter(first, Players.Mid with { Nickname = "나중용" });
        foreach (var (game, other) in new[] { (first, "나중용"), (second, "먼저용") })
        {
            var gm = game.Scene<girl_pvp_manager>();
            game.Tap("rank_btn").Wait(1);
            var row = gm.rank_panel.Items.Single(row => row.Active && row.name.Text == other);
            Assert.Equal(GirlCard.Icon(gm.m_Girl_Num), row.item_icon.Picture);
            game.Tap("rank_close_btn").Tap("pvp_start_btn").Wait(1.5);
            Assert.Equal(other, gm.enemy_info.Nickname.Text);
        }
    }

    /// <summary>
    /// The two fields of the first request differ: the weighed power is still 0 while the handed
    /// over power is already complete.
    /// </summary>
    [Fact]
    public void The_first_lobby_request_weighs_the_power_at_0_and_the_requests_after_it_weigh_the_handed_over_power()
    {
        var arena = new Arena();
        using var game = Enter(arena);
        var gm = game.Scene<girl_pvp_manager>();
        var power = gm.m_Girl_Power;
        Assert.True(power > 0);
        // Single also shows that entering sends one request for the standing and no more.
        var first = game.Network.SentFor(GirlPvpRequests.GetPvPData).Single();
        Assert.Equal(("0", power.ToString("F0")), (first["Girl_Power_Deal"], first["Tmp_m_Girl_Power"]));
        Assert.True(game.Sees(girl_pvp_manager.Unlimited));
        Assert.Equal(["중견용", "7위"], [gm.my_info.Nickname.Text, gm.pvp_menu_panel.my_rank_val.Text]);

        game.Tap("pvp_start_btn").Wait(0.5);
        var match = game.Network.SentFor(GirlPvpRequests.MatchingPvP).Single();
        // By the time of the match the weighed field is filled from the real power.
        Assert.Equal($"{DuelRequests.Deal(power)}", match["Girl_Power_Deal"]);
    }

    [Theory]
    [InlineData("LOSE", "you lose", 4)]
    [InlineData("WIN", "you win", 5)]
    public void The_duel_ends_at_the_opponents_22nd_hit_and_shows_the_servers_verdict_even_against_the_sums(
        string result,
        string verdict,
        double back
    )
    {
        // Her blows far outweigh the opponent's, yet the server may say otherwise.
        var arena = new Arena { Opponent = "연습 여친#1#3", Result = result };
        using var game = Enter(arena);
        var gm = game.Scene<girl_pvp_manager>();
        game.Tap("pvp_start_btn").Wait(3);
        Assert.Equal(-80f, gm.pvp_panel.door_L.Rotation.Y);
        Assert.True(gm.anti_touch);

        // The verdict grows into sight half a second after it is in.
        game.WaitFor(verdict, DuelSeconds);
        var sent = game.Network.SentFor(GirlPvpRequests.PvPResult).Single();
        // The player's side reports the 22 hits and a 1 for not being behind, in both rows; the
        // server's word comes after that.
        Assert.Equal(("22", "1"), (sent["Tmp_Other"], sent["ResultNum"]));
        // The girlfriend's pose follows the sums, so she cheers even in the row where the server
        // answers LOSE.
        Assert.Equal("girl_pvp_win", gm.girl_anim_1.girl_anim.ClipName);
        // Each of the opponent's blows has power 1, so 22 hits make 22.
        Assert.Equal(GameUtil.num_showD(22), gm.pvp_panel.my_dam.Text);
        Assert.True(gm.enemy_damage_sum > gm.my_damage_sum);

        // The verdict was seen half a second after the reply, so this ends half a second before
        // the return and the next second goes past it.
        game.Wait(back - 1);
        Assert.True(gm.anti_touch);
        game.Wait(1);
        Assert.False(gm.anti_touch);
        Assert.True(gm.pvp_menu_panel.Active);
        Assert.Equal("?", gm.enemy_info.Nickname.Text);
        Assert.Equal(0f, gm.pvp_panel.door_L.Rotation.Y);
        // One request on entering and one when the lobby came back.
        Assert.Equal(2, game.Network.SentFor(GirlPvpRequests.GetPvPData).Count);
    }

    /// <summary>
    /// Calls dam2 once more than counts, before the frames can react, so the limit has to hold
    /// inside the method itself.
    /// </summary>
    [Fact]
    public void Hits_of_the_opponent_past_her_22nd_count_for_nothing_and_the_end_comes_once()
    {
        using var game = Enter(new Arena());
        var gm = game.Scene<girl_pvp_manager>();
        game.Tap("pvp_start_btn").Wait(1.5);
        for (var hit = 0; hit < 23; hit++)
            gm.dam2();
        // 22 hits of 1000 each; the 23rd changes neither the count nor the sum.
        Assert.Equal((22, 22 * 1000), (gm.m_dam2, (int)gm.my_damage_sum));
        game.Wait(0.3);
        Assert.Single(game.Network.SentFor(GirlPvpRequests.PvPResult));
        // The counter is back at 0 once the end has been handled, ready for the next duel.
        Assert.Equal(0, gm.m_dam2);
    }

    [Fact]
    public void Equal_sums_show_her_losing_while_the_result_reports_the_player_s_side_as_not_behind()
    {
        var arena = new Arena();
        using var game = Enter(arena);
        var gm = game.Scene<girl_pvp_manager>();
        // Set after entering, since her power is known only then; written in whole digits so that
        // both sides strike equally hard.
        arena.Opponent = $"연습 여친#{gm.m_Girl_Power.ToString("F0")}#2";
        game.Tap("pvp_start_btn").Wait(1.5);

        // Before either girlfriend has begun to attack on her own.
        for (var hit = 0; hit < girl_pvp_manager.OpponentHits; hit++)
        {
            // Her blow comes first in each round, so both sums are complete when the opponent's
            // 22nd hit ends the duel.
            gm.dam();
            gm.dam2();
        }
        game.Wait(0.2);

        Assert.Equal(gm.enemy_damage_sum, gm.my_damage_sum);
        // A tie is reported with 1, as a lead would be, while the poses treat it as a loss. The
        // two comparisons differ on equality and must not be merged into one.
        Assert.Equal("1", game.Network.SentFor(GirlPvpRequests.PvPResult).Single()["ResultNum"]);
        Assert.Equal(
            ("girl_pvp_lose", "girl_pvp_win"),
            (gm.girl_anim_1.girl_anim.ClipName, gm.girl_anim_2.girl_anim.ClipName)
        );
    }

    /// <summary>
    /// Of 1200 picks 400, 400, 200 and 200 are expected. The bands of 60 and 50 either way are more
    /// than three standard deviations wide, so chance seldom breaks them.
    /// </summary>
    [Fact]
    public void A_girlfriend_picks_her_four_attacks_a_third_a_third_a_sixth_and_a_sixth_of_the_time()
    {
        using var game = Enter(new Arena());
        var girl = game.Scene<girl_pvp_manager>().girl_anim_1;
        var seen = new Dictionary<string, int>();
        for (var attack = 0; attack < 1200; attack++)
        {
            girl.girl_motion_play();
            seen[girl.girl_anim.ClipName!] = seen.GetValueOrDefault(girl.girl_anim.ClipName!) + 1;
        }

        Assert.InRange(seen["girl_pvp_attack1"], 340, 460);
        Assert.InRange(seen["girl_pvp_attack2"], 340, 460);
        Assert.InRange(seen["girl_pvp_attack3"], 150, 250);
        Assert.InRange(seen["girl_pvp_attack4"], 150, 250);
    }

    [Theory]
    [InlineData("TICKET_ERROR", "여친맞짱 티켓이 없습니다")]
    [InlineData("ERROR", girl_pvp_manager.NoOpponent)]
    [InlineData(null, girl_pvp_manager.NoOpponent)]
    [InlineData("SLEEP3", girl_pvp_manager.Maintenance)]
    public void A_refused_or_failed_match_leaves_the_lobby_as_it_was_and_free(string? reply, string message)
    {
        // A null reply means no connection at all, which must show the same message as an ERROR
        // reply.
        var arena = new Arena { Match = reply is null ? Fault.NoConnection : Fault.Answer(reply) };
        using var game = Enter(arena);
        var gm = game.Scene<girl_pvp_manager>();
        game.Tap("pvp_start_btn");
        Assert.True(game.Sees(message));
        // The touch lock must be lifted on failure too, or the player would be stuck in the lobby.
        Assert.False(gm.anti_touch);
        Assert.Equal(girl_pvp_manager.Unlimited, gm.pvp_menu_panel.ticket_pcs.Text);
        Assert.Equal(0f, gm.pvp_panel.door_L.Rotation.Y);
        Assert.True(game.CanTap("pvp_start_btn"));
    }

    /// <summary>
    /// Neither WIN nor LOSE, so no verdict may be shown, yet the touch lock must still end.
    /// </summary>
    [Fact]
    public void A_result_of_another_word_shows_no_verdict_and_the_lobby_comes_back_5_seconds_later()
    {
        using var game = Enter(new Arena { Result = "KEY_ERROR" });
        var gm = game.Scene<girl_pvp_manager>();
        game.Tap("pvp_start_btn");
        game.WaitUntil(() => game.Network.SentFor(GirlPvpRequests.PvPResult).Count == 1, DuelSeconds);
        game.Wait(1);
        Assert.False(game.Sees("you win") || game.Sees("you lose"));
        Assert.True(gm.anti_touch);
        // 1 + 4.2 seconds lie just past the 5 of the return.
        game.Wait(4.2);
        Assert.False(gm.anti_touch);
        Assert.True(gm.pvp_menu_panel.Active);
    }

    /// <summary>
    /// A bar parts the rows; within a row # parts the name, a number, the girlfriend number and the
    /// power, which is shown as it was sent.
    /// </summary>
    [Fact]
    public void The_ranking_fills_the_rows_of_the_reply_and_hides_the_others()
    {
        var arena = new Arena { Ranking = "일등#1#2#5억|이등#2#3#4억 2000만" };
        using var game = Enter(arena);
        var gm = game.Scene<girl_pvp_manager>();
        game.Tap("rank_btn").Wait(0.5);
        Assert.Equal(["일등", "5억", "girlfriend/gt2"], Row(0));
        Assert.Equal(["이등", "4억 2000만", "girlfriend/gt3"], Row(1));
        Assert.False(gm.rank_panel.Items[2].Active);
        // The player's own card gives way to the ranking and returns when it is closed.
        Assert.False(gm.my_info.Active);
        game.Tap("rank_close_btn");
        Assert.True(gm.my_info.Active);

        string[] Row(int i) =>
            [
                gm.rank_panel.Items[i].name.Text,
                gm.rank_panel.Items[i].pcs.Text,
                gm.rank_panel.Items[i].item_icon.Picture ?? "",
            ];
    }

    [Fact]
    public void The_arena_shows_no_spinner_and_its_way_home_is_shut_during_a_duel()
    {
        // The match reply comes after two seconds, which leaves time to look at the screen and try
        // the buttons while it is pending.
        var arena = new Arena { Match = new Fault(Instead: new Reply("연습 여친#1000#2"), Delay: 2) };
        using var game = Enter(arena);
        game.Tap("pvp_start_btn").Wait(0.5);
        // Find throws when there is no such node, so an exception here means that no spinner was
        // made.
        Assert.ThrowsAny<Exception>(() => game.Find<Node>("loader"));
        game.Tap("rank_btn").Wait(0.5);
        // A tap on the ranking during the wait must not even send its request.
        Assert.Empty(game.Network.SentFor(GirlPvpRequests.Top(GirlPvpRequests.Listed)));
        // After the wait the reply is in and the duel has begun, and the way home must do nothing.
        game.Wait(2).Tap("close_btn").Wait(1.5);
        Assert.False(game.Sees("본국으로 돌아가는중"));

        // Once the lock is lifted the same button works, so it was shut for the duel and not for
        // good.
        game.WaitUntil(() => !game.Scene<girl_pvp_manager>().anti_touch, DuelSeconds + 6);
        game.Tap("close_btn");
        game.WaitUntil(() => game.Sees("본국으로 돌아가는중 0.0909%"), 3);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }
}
