/*
 * Tests the duel against another player's copy and the ranking boards. DuelTests enters a league's
 * lobby, whose start button asks the server for an opponent; the fight then adds up damage on both
 * sides until the verdict. Some tests play a whole fight, others set the gamemanager's fields and
 * call attack, attack2, dam or dam2 directly to reach one rule. Note the names: enemy_damage_sum
 * is what the hero has dealt, my_damage_sum what he has taken. RankingBoardTests feeds scripted
 * replies to the boards and reads the rows they draw.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DuelTests
{
    /// <summary>From the press of the start button to the verdict, with time to spare.</summary>
    private const double FightSeconds = 16;

    [Fact]
    public void The_drone_hovers_to_600_and_back_in_nine_seconds_a_way_whole_units_at_a_time_and_sways_to_ten_degrees()
    {
        using var game = TestGame.Start(Players.New);
        var drone = game.Tap("맞짱").Tap("pvp_btn_dvk").Scene<gamemanager>().DuelBoard.drone;
        // Forty seconds hold two arrivals at the far end, after about 9 and 27 seconds; the third
        // would come at 45.
        var seen = new List<(float X, float Angle)>();
        for (var step = 0; step < 40 * Stage.StepsPerSecond; step++)
            seen.Add((game.Step().Find<Image>("drone").X, drone.Angle));

        Assert.All(seen, place => Assert.Equal(MathF.Round(place.X), place.X));
        Assert.Equal((0f, 600f), (seen.Min(place => place.X), seen.Max(place => place.X)));
        var arrivals = Enumerable
            .Range(1, seen.Count - 1)
            .Where(step => seen[step].X == 600 && seen[step - 1].X != 600)
            .ToList();
        // At the far end once a round trip: two ways of nine seconds.
        Assert.Equal(2, arrivals.Count);
        // Two steps of slack allow for rounding and for where a step falls within the flight.
        Assert.InRange(arrivals[1] - arrivals[0], 18 * Stage.StepsPerSecond - 2, 18 * Stage.StepsPerSecond + 2);
        Assert.InRange(seen.Max(place => place.Angle), 9.99f, 10f);
        Assert.InRange(seen.Min(place => place.Angle), 0f, 0.01f);
    }

    [Fact]
    public void A_fight_takes_a_ticket_opens_the_doors_counts_down_and_books_the_verdict_that_the_damage_shows()
    {
        using var game = TestGame.Start(Players.New);
        game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1);
        Assert.True(game.Sees("0승 0패"));
        Assert.Equal("5", game.Find<Label>("ticket_pcs").Text);

        game.Tap("도전!").Wait(5);
        var gm = game.Scene<gamemanager>();
        // Five seconds after the press the ticket is taken and the left door stands open at -80
        // degrees.
        Assert.Equal((4, -80f), (gm.m_Pvp_Ticket, gm.DuelBoard.door_L.Rotation.Y));
        game.WaitUntil(() => gm.m_pvp_timer == 9, seconds: FightSeconds);

        game.WaitFor("you", FightSeconds);
        // The hero wins only with strictly more damage; a tie is a loss.
        var won = gm.enemy_damage_sum > gm.my_damage_sum;
        Assert.Equal(
            (GameUtil.num_showD(gm.enemy_damage_sum), GameUtil.num_showD(gm.my_damage_sum)),
            (gm.DuelBoard.enemy_dam.Text, gm.DuelBoard.my_dam.Text)
        );
        Assert.Equal(won ? "you win" : "you lose", game.Find<Label>("alarm_text").Text);
        var record = won ? "1승 0패" : "0승 1패";
        Assert.True(game.Wait(4).Sees(record) && game.Sees("도전!"));
        Assert.Equal(Mode.Duel, game.Run.mode);

        // After a restart the record comes from the server, and the lobby shows 20 after a win or
        // 5 after a loss.
        game.Restart().Tap("맞짱").Tap("pvp_btn_dvk").Wait(1);
        Assert.True(game.Sees(record) && game.Sees(won ? "20" : "5"));
    }

    [Fact]
    public void Long_damage_texts_rise_clear_of_the_scoreboard_in_the_middle_of_the_arena()
    {
        using var game = TestGame.Start(Players.Mid);
        DuelTour.EnterDuel(game, league: 1);
        game.Tap("도전!").Wait(5);
        var board = game.Scene<gamemanager>().DuelBoard;

        // The scoreboard stands from 780 to 1020 across the arena's picture, 1800 wide.
        var arena = board.Arena.Bounds;
        // Scales the scoreboard's edges from the picture's 1800 units to the width at which the
        // arena is really drawn.
        var (left, right) = (arena.Left + arena.Width * 780 / 1800, arena.Left + arena.Width * 1020 / 1800);
        var (seen, widest) = (0, 0f);
        for (var step = 0; step < 8 * Stage.StepsPerSecond; step++)
        {
            var shown = board
                .my_damage_text.Children.Concat(board.enemy_damage_text.Children)
                .Where(text => text.IsShown);
            foreach (var text in shown.Cast<Label>())
            {
                // Measures the written text and not the label's own box, which need not have the
                // same width.
                var ink = text.TextBounds;
                Assert.True(ink.Right <= left || ink.Left >= right, $"\"{text.Text}\" lies over the scoreboard");
                (seen, widest) = (seen + 1, Math.Max(widest, ink.Width));
            }
            game.Step();
        }
        Assert.True(seen > 0);
        // Keeps the check from passing for lack of long texts. A text centred Apart from the
        // middle touches the scoreboard once half its width exceeds Apart less half the
        // scoreboard, so the widest one seen must be longer than twice that gap.
        Assert.True(
            widest > 2 * (Dorvik.Game.DuelBoard.Apart - (right - left) / 2),
            "no text was long enough to reach it"
        );
    }

    [Fact]
    public void Two_players_on_one_server_see_each_other_on_the_league_s_board_in_the_order_of_their_points()
    {
        using var first = TestGame.Start(Players.New with { Nickname = "먼저용" });
        using var second = first.StartOther(Players.New with { Nickname = "나중용" });
        // Entering the lobby is enough to get the second player onto the board. The first also
        // fights, and leads whether he wins or loses.
        second.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Back();
        first.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Tap("도전!").WaitFor("you", FightSeconds).Wait(4).Back();

        foreach (var game in new[] { first, second })
        {
            game.Tap("rank_bg").Tap("일반 맞짱").Wait(1);
            Assert.Equal(["1위 먼저용", "2위 나중용"], Titles(game));
        }
        Assert.Contains("나의 랭킹 : 2위", second.TextsIn("my_rank"));

        static List<string> Titles(TestGame game) =>
            [.. game.Scene<gamemanager>().RANK.Board.Rows.Rows.Select(row => row.Title.Text)];
    }

    /// <summary>
    /// Each word is a refusal by the server, given after the game has already asked for a match.
    /// </summary>
    [Theory]
    [InlineData("TICKET_ERROR", "맞짱 티켓이 없습니다")]
    [InlineData("MAX", "하루 최대 10번의 시즌 참여만 가능합니다.")]
    [InlineData("SLEEP", "57분~5분까지는 맞짱 정산으로")]
    public void A_refused_match_keeps_the_ticket_and_the_lobby(string word, string message)
    {
        using var game = TestGame.Start(Players.New);
        game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1);
        game.Network.Next(DuelRequests.MatchingPvP.Of(1), Fault.Answer(word));

        game.Tap("도전!", pause: 0.2);

        Assert.True(game.Sees(message));
        // The ticket count must be unchanged, so it may only drop once a match has really been
        // granted.
        Assert.Equal(("5", Mode.Duel), (game.Find<Label>("ticket_pcs").Text, game.Run.mode));
        Assert.True(game.Wait(2).CanTap("도전!"));
    }

    [Theory]
    [InlineData("pvp_btn_dvk", "일반 맞짱 랭킹", "고수 맞짱 랭킹")]
    [InlineData("pvp_btn_dvk2", "고수 맞짱 랭킹", "일반 맞짱 랭킹")]
    public void The_ranking_button_shows_the_ranking_of_the_league_whose_lobby_is_open(
        string lobby,
        string shown,
        string other
    )
    {
        // The leagues take different heroes, so the upper lobby needs the late player and the
        // lower one the new player.
        using var game = TestGame.Start(lobby == "pvp_btn_dvk" ? Players.New : Players.Late);
        game.Tap("맞짱").Tap(lobby).Wait(1).Tap("rank_btn").Wait(1);
        Assert.True(game.Sees(shown));
        Assert.False(game.Sees(other));
    }

    /// <summary>
    /// The lower league turns away heroes at 100% or more and the upper one those below, so the
    /// late and the middle player are each refused by one of them.
    /// </summary>
    [Fact]
    public void Each_league_admits_only_its_heroes()
    {
        using var game = TestGame.Start(Players.Late);
        Assert.True(game.Tap("맞짱").Tap("pvp_btn_dvk").Sees("쿵쿵타 100% 이상은 입장이 불가능 합니다."));

        game.Wait(5).Tap("맞짱").Tap("pvp_btn_dvk2").Wait(1);
        Assert.Equal((Mode.Duel, 2), (game.Run.mode, game.Scene<gamemanager>().PVP_TYPE));
        Assert.True(game.Sees("고수 맞짱"));

        using var mid = game.StartOther(Players.Mid);
        Assert.True(mid.Tap("맞짱").Tap("pvp_btn_dvk2").Sees("쿵쿵타 100% 미만은 입장이 불가능 합니다."));
    }

    /// <summary>
    /// Weapon 64 is the first that unlocks the two strokes; with 63 both chances go out as 0, while
    /// QQPer stays at 1000 either way.
    /// </summary>
    [Theory]
    [InlineData(73, "1000")]
    [InlineData(64, "1000")]
    [InlineData(63, "0")]
    public void The_copy_carries_the_two_last_strokes_only_with_the_gear_that_unlocks_them(int weapon, string chance)
    {
        using var game = TestGame.Start(Players.Late.Edit(r => r.weapon_code = weapon));

        game.Tap("맞짱").Tap("pvp_btn_dvk2").Wait(1);

        // Single also checks that entering the lobby sends the copy exactly once.
        var upload = game.Network.SentFor(DuelRequests.GetPvPData.Of(2)).Single();
        Assert.Equal((chance, chance is "0" ? "0" : "600"), (upload["WonPer"], upload["BunPer"]));
        Assert.Equal("1000", upload["QQPer"]);
    }

    /// <summary>
    /// The result is 100,000 for each digit plus the first five digits. 99999 gives 500,000 +
    /// 99,999, and 100000 gives 600,000 + 10,000; 123456789 has nine digits and gives 900,000 +
    /// 12,345.
    /// </summary>
    [Theory]
    [InlineData("0", 100_000)]
    [InlineData("99999", 599_999)]
    [InlineData("100000", 610_000)]
    [InlineData("123456789", 912_345)]
    public void A_sum_weighs_by_its_digits_first_and_its_first_five_digits_next(string sum, long deal) =>
        Assert.Equal(deal, gamemanager.Change_pvp_Power(BigFloat.Parse(sum)));

    [Theory]
    [InlineData(3, 21, true)]
    [InlineData(3, 20, false)]
    [InlineData(2, 21, false)]
    public void Only_the_lowest_tier_knocks_out_after_fifty_thunders_at_more_than_twenty_times_the_damage(
        int tier,
        int dealt,
        bool knocked
    )
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        var thunderer = new DuelHero();
        // A chance of 1000 is certain, so each stroke of this opponent is a thunder and the count
        // is exact.
        thunderer.Chance[(int)AttackKind.Et] = 1000;
        (gm.op, gm.m_Pvp_Grade, gm.my_damage_sum, gm.enemy_damage_sum) = (thunderer, tier, dealt, 1);

        for (var stroke = 0; stroke < 50; stroke++)
            gm.attack2();
        Assert.False(gm.fly_pvp_my);
        gm.attack2();

        // The counter runs on any tier once the damage is more than twenty times the hero's, so
        // tier 2 also reaches 51 but knocks nobody out. At exactly twenty times it stays at 0.
        Assert.Equal((knocked, dealt > 20 ? 51 : 0), (gm.fly_pvp_my, gm.fly_pvp_my_count));
    }

    [Fact]
    public void Without_a_ticket_the_start_asks_for_no_opponent_yet_marks_the_task_of_trying_a_duel()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r._Mission_Num = 19));
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        // Emptied by hand after the lobby has loaded, so the refusal comes from the game itself
        // and no request goes out.
        gm.m_Pvp_Ticket = 0;

        game.Tap("도전!", pause: 0.2);

        Assert.True(game.Sees("맞짱티켓이 없습니다"));
        Assert.Equal(Mode.Duel, game.Run.mode);
        Assert.Empty(game.Network.SentFor(DuelRequests.MatchingPvP.Of(1)));
        Assert.True(gm.Record._Mission_Clear);
    }

    /// <summary>
    /// A negative place is the opponent's side. The distance is 80 plus a random 1 to 19, which
    /// gives 81 to 99 at clock 1; a lead of ten multiplies that by the clock, so clock 3 gives 243
    /// to 297.
    /// </summary>
    [Theory]
    // A tie counts for the opponent.
    [InlineData(5, 5, 1, -99, -81)]
    [InlineData(6, 5, 1, 81, 99)]
    // Against a hero who has dealt nothing the lead is ten, and grows with the clock.
    [InlineData(0, 5, 3, -297, -243)]
    public void The_opponent_s_blow_moves_the_tug_bar_toward_the_side_that_leads(
        int heroDealt,
        int blow,
        int clock,
        float nearest,
        float furthest
    )
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        var hitter = new DuelHero();
        hitter.Power[0] = blow;
        (gm.op, gm.m_pvp_timer, gm.enemy_damage_sum, gm.my_damage_sum) = (hitter, clock, heroDealt, 0);

        gm.dam2(1);
        // The bar slides to its place, so it is read only after a moment.
        game.Wait(0.3);

        Assert.InRange(gm.DuelBoard.m_pvp_bar.X, nearest, furthest);
    }

    [Theory]
    [InlineData(3, 21, true)]
    [InlineData(3, 20, false)]
    [InlineData(2, 21, false)]
    public void The_hero_knocks_out_on_the_lowest_tier_after_fifty_thunders_at_more_than_twenty_times_the_damage(
        int tier,
        int dealt,
        bool knocked
    )
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        // Thunder and the kinds below it are made certain and the higher ones impossible, so no
        // stronger stroke can take a thunder's place.
        foreach (var kind in AttackKinds.Triggered)
            gm.hun_start_per[kind] = kind <= AttackKind.Et ? 1000 : 0;
        (gm.pvp, gm.m_Pvp_Grade, gm.my_damage_sum, gm.enemy_damage_sum) = (true, tier, 1, dealt);

        for (var stroke = 0; stroke < 51; stroke++)
        {
            Assert.False(gm.fly_pvp_enemy);
            // Cleared before each stroke, so that the lock on touches does not swallow the next
            // one.
            gm.anti_touch = false;
            gm.attack();
        }

        Assert.Equal(knocked, gm.fly_pvp_enemy);

        // A decided duel takes no more strokes.
        gm.anti_touch = false;
        gm.attack();
        // The extra stroke after the loop tells the cases apart. After a knockout it is ignored
        // and the count stays at 51; without one it becomes 52. At twenty times the damage or less
        // nothing was counted at all.
        var counted =
            dealt <= 20 ? 0
            : knocked ? 51
            : 52;
        Assert.Equal(counted, gm.fly_pvp_enemy_count);
    }

    [Fact]
    public void In_the_duel_the_asr_switch_leaves_the_hero_his_thunder()
    {
        using var game = TestGame.Start(Players.Late.OnDevice(settings => settings.Set("asracttck", 1)));
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        // With all triggered chances certain, the stroke chosen depends only on what the gear and
        // the settings allow.
        foreach (var kind in AttackKinds.Triggered)
            gm.hun_start_per[kind] = 1000;
        (gm.pvp, gm.weapon_code, gm.armor_code, gm.anti_touch) = (true, 73, 73, false);
        gm.attack();
        Assert.Equal(AttackKind.Bun, gm.attack_type);
    }

    /// <summary>
    /// The whole leads from 1 to 9 shown here have a fixed base plus the jitter, whatever the
    /// clock: 1 gives 80 + 5, 2 gives 180 + 5, 9 gives 630 + 5. A lead of 10 or one with a
    /// fraction, such as 2.5, gives (80 + 5) times the clock, here 425.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, 85)]
    [InlineData(2, 0, 5, 185)]
    [InlineData(3, 0, 5, 235)]
    [InlineData(5, 0, 5, 385)]
    [InlineData(8, 0, 5, 535)]
    [InlineData(9, 0, 5, 635)]
    [InlineData(10, 0, 5, 425)]
    [InlineData(2, 5, 5, 425)]
    public void The_tug_bar_leans_further_for_a_whole_lead_and_later_in_the_fight(
        int whole,
        int tenths,
        int clock,
        float distance
    ) => Assert.Equal(distance, TugBar.Distance(whole + tenths / 10.0, jitter: 5, clock));

    [Fact]
    public void A_certain_thunder_leaves_a_second_league_opponent_only_his_four_top_strokes()
    {
        // The powers go up to 1E+999, far beyond a double, so this also checks that they are read
        // as big numbers.
        var (_, _, hero) = DuelHero.ReadOpponent(
            new FieldReader(
                "1#고수#5E+10#6E+10#7E+10#500#400#70#70#1E+900#1000#30#1E+950#300#30#1E+980#200#20#1E+999#100#11"
            ),
            league: 2
        );

        // Runs through all thousand rolls instead of sampling, so the set holds exactly the
        // strokes that can occur. A critical of 1 is passed too, yet no lower stroke may appear.
        var kinds = Enumerable.Range(1, 1000).Select(a => gamemanager.OpponentStroke(hero, a, critical: 1)).ToHashSet();

        Assert.Equal([AttackKind.Bun, AttackKind.Won, AttackKind.Ent, AttackKind.Qqt], kinds.OrderDescending());
        Assert.Equal((108, 30), (hero.Speed[0], hero.Speed[(int)AttackKind.Et]));
        // What the record does not carry is nothing, not what an earlier opponent had.
        Assert.All(hero.Power[..(int)AttackKind.Qqt], power => Assert.True(power.IsZero));
        Assert.All(hero.Chance[..(int)AttackKind.Qqt], chance => Assert.Equal(0, chance));
    }

    [Fact]
    public void The_heros_strokes_in_the_duel_add_up_their_duel_powers_on_his_side()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        (gm.pvp, gm.enemy_damage_sum, gm.attack_type) = (true, 0, AttackKind.Crt);
        (gm.pvp_hun_power[AttackKind.Crt], gm.normal_hun_power[AttackKind.Crt]) = (7000, 1);

        gm.dam();
        gm.dam();

        Assert.Equal(14_000, gm.enemy_damage_sum);
        Assert.Equal(GameUtil.num_showD(14_000), gm.DuelBoard.enemy_dam.Text);
    }
}

/// <summary>
/// Scripted replies are a header and then one entry for each player, separated by '|'. Rows are
/// indexed from zero, so rank 30 is Rows[29].
/// </summary>
public sealed class RankingBoardTests
{
    [Fact]
    public void The_second_league_marks_who_changes_tier_and_a_board_shows_only_the_rows_that_it_was_sent()
    {
        using var game = TestGame.Start(Players.New);
        var rows = Enumerable.Range(1, 31).Select(rank => $"1#1#용{rank}#{rank}#1#{1000 - rank}#{rank}");
        game.Network.Next(RankingRequests.Duel.Of(2), Fault.Answer(string.Join('|', ["0#0#1#1#0#0", .. rows])));

        game.Tap("rank_bg").Tap("고수 맞짱").Wait(1);

        var board = game.Scene<gamemanager>().RANK.Board;
        Assert.False(board.Own.Active);
        Assert.Equal(31, board.Rows.Rows.Count());
        // Rank 30 is the last that keeps the first tier, and 31 the first due to drop. The line
        // shows the row's last number, 30, before the 970 points still to come.
        Assert.Equal("등급: <color=#ee3a52>1티어</color>\n오늘 누적 : 30점 + 970점(예정)", board.Rows[29].Info.Text);
        Assert.Contains("1티어 -> 2티어 하락 예정", board.Rows[30].Info.Text);

        game.Tap("스테이지").Wait(1);
        // The stage board reuses the same rows, so the 31 from before must be gone and only the
        // one real player left.
        Assert.Equal(["1위 새내기용"], board.Rows.Rows.Select(row => row.Title.Text));
    }

    [Fact]
    public void The_second_league_s_three_tiers_of_fifty_mark_the_rows_that_swap_at_each_band_s_edge()
    {
        using var game = TestGame.Start(Players.New);
        var rows = Enumerable.Range(1, 150).Select(rank => $"1#1#용{rank}#{rank}#2#{rank}#{rank}");
        game.Network.Next(RankingRequests.Duel.Of(2), Fault.Answer(string.Join('|', ["3#0#1#1#9#0", .. rows])));

        game.Tap("rank_bg").Tap("고수 맞짱").Wait(1);

        var board = game.Scene<gamemanager>().RANK.Board;
        (int Row, string Color, string Note)[] edges =
        [
            (30, "#ee3a52", ""),
            (31, "#ee3a52", " -> 2티어 하락 예정"),
            (50, "#ee3a52", " -> 2티어 하락 예정"),
            (51, "#6293b6", " -> 1티어 승급 예정"),
            (70, "#6293b6", " -> 1티어 승급 예정"),
            (71, "#6293b6", " -> 3티어 하락 예정"),
            (100, "#6293b6", " -> 3티어 하락 예정"),
            (101, "#468f4a", " -> 2티어 승급 예정"),
            (130, "#468f4a", " -> 2티어 승급 예정"),
            (131, "#468f4a", ""),
            (150, "#468f4a", ""),
        ];
        Assert.All(
            edges,
            edge =>
                Assert.Equal(
                    $"등급: <color={edge.Color}>2티어{edge.Note}</color>\n오늘 누적 : {edge.Row}점 + {edge.Row}점(예정)",
                    board.Rows[edge.Row - 1].Info.Text
                )
        );
        Assert.True(board.Own.Active);
    }

    [Fact]
    public void The_stage_board_lists_a_hundred_and_hides_the_own_row_of_a_player_without_gear()
    {
        using var game = TestGame.Start(Players.New);
        // One row more than the board shows, so the cut at a hundred is really put to the test.
        var rows = Enumerable.Range(1, 101).Select(rank => $"1#1#0#용{rank}#{200 - rank}#3#{rank}");
        game.Network.Next(RankingRequests.Stage, Fault.Answer(string.Join('|', ["0#0#0#1#0", .. rows])));

        game.Tap("rank_bg").Wait(1);

        var board = game.Scene<gamemanager>().RANK.Board;
        Assert.False(board.Own.Active);
        Assert.Equal(100, board.Rows.Rows.Count());
        // The hundredth row was sent stage 200 - 100 and a kill count of 3.
        Assert.Equal("스테이지 : 100\n해당 스테이지 킬수 : 3", board.Rows[99].Info.Text);
    }
}
