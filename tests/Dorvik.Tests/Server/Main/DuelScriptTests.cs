/*
 * Checks duels from upload to ranking over a test server. A player uploads a hero, asks for a
 * match, which costs a ticket, and reports the result, which moves points, tier and the win and
 * loss counters; the upload's reply shows these as tickets, points, tier, wins and losses. The
 * order matters, since a result counts only after a match was paid for. Other tests cover the
 * board, the choice of opponents among players and practice rungs, and the layouts of the replies.
 * Opponents are drawn by chance, so those tests collect many matches before they judge.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DuelScriptTests : IDisposable
{
    /// <summary>
    /// Bounds the number of matches asked for in one test; it equals the ten fights a day allows,
    /// not the five tickets a player starts with.
    /// </summary>
    private const int DuelTicketsADay = 10;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Builds a hero with only a basic attack of 1000, lets the caller alter it, and sends its
    /// upload fields in the order FormWalk writes them. The reply starts with the tickets left.
    /// </summary>
    private static string Upload(TestClient client, int league = 1, Action<DuelHero>? change = null)
    {
        var hero = new DuelHero();
        hero.Power[0] = 1000;
        change?.Invoke(hero);
        return client.Send(DuelRequests.GetPvPData.Of(league).With(FormWalk.Write(hero.Upload).Select(f => f.Value)));
    }

    /// <summary>
    /// Both totals go out as plain digits without an exponent, each with its Deal value computed
    /// from the same number, so the pair agrees however large the totals are.
    /// </summary>
    private static string Result(TestClient client, BigFloat mine, BigFloat theirs) =>
        client.Send(
            DuelRequests
                .PvPResult.Of(1)
                .With(
                    mine.ToString("F0"),
                    theirs.ToString("F0"),
                    1,
                    2,
                    DuelRequests.Deal(mine),
                    DuelRequests.Deal(theirs)
                )
        );

    [Fact]
    public void Tickets_run_out_come_back_hourly_and_a_day_allows_ten_fights()
    {
        var client = server.Join();
        Assert.Equal("5#0#3#0#0", Upload(client));

        for (var fight = 0; fight < 5; fight++)
            Assert.StartsWith("3#연습상대", client.Send(DuelRequests.MatchingPvP.Of(1)));
        Assert.Equal(DuelRequests.NoTicket, client.Send(DuelRequests.MatchingPvP.Of(1)));

        // Five hours bring back five tickets, one an hour.
        server.Clock.Advance(TimeSpan.FromHours(5));
        Assert.StartsWith("5#", Upload(client));
        for (var fight = 0; fight < 5; fight++)
            client.Send(DuelRequests.MatchingPvP.Of(1));
        server.Clock.Advance(TimeSpan.FromHours(1));
        // A ticket has come back by now, so the refusal is due to the ten fights already made. The
        // upload after it still shows 1, as a refused match costs no ticket.
        Assert.Equal(DuelRequests.DailyLimit, client.Send(DuelRequests.MatchingPvP.Of(1)));
        Assert.StartsWith("1#", Upload(client));
    }

    [Fact]
    public void Five_wins_make_the_hundred_points_of_the_second_tier()
    {
        var client = server.Join();
        for (var fight = 0; fight < 5; fight++)
        {
            // The tier is read before each fight: it has to stay 3 up to 80 points and change only
            // with the fifth win, at 5 * 20 = 100.
            Assert.Equal("3", Upload(client).Split('#')[2]);
            client.Send(DuelRequests.MatchingPvP.Of(1));
            Assert.Equal(DuelRequests.Won, Result(client, 10, 1));
        }
        Assert.Equal("100#2", string.Join('#', Upload(client).Split('#')[1..3]));
    }

    [Fact]
    public void Only_a_paid_fight_counts_and_a_tie_goes_to_the_opponent()
    {
        var client = server.Join();
        Upload(client);
        // No match was asked for yet, so there is no fight this result could belong to.
        Assert.Equal(Words.Error, Result(client, 10, 1));

        client.Send(DuelRequests.MatchingPvP.Of(1));
        Assert.Equal(DuelRequests.Lost, Result(client, 500, 500));
        // The tie has used up the fight, so a second result for it is refused.
        Assert.Equal(Words.Error, Result(client, 10, 1));
        client.Send(DuelRequests.MatchingPvP.Of(1));
        // Totals of 400 digits lie far beyond a double, so the comparison has to be made on
        // BigFloat values.
        Assert.Equal(DuelRequests.Won, Result(client, BigFloat.Pow10(400), BigFloat.Pow10(399)));

        // Points 5 and 20, wins and losses in the achievement counters, and today's points on the board.
        Assert.Equal("3#25#3#1#1", Upload(client));
        Assert.EndsWith("#25#25", client.Send(RankingRequests.Duel.Of(1)).Split('|')[1]);
    }

    [Fact]
    public void The_board_ranks_this_seasons_named_players_by_points_and_level_players_share_a_place()
    {
        // Opens an account and enters it on the board, then overwrites points and season by SQL,
        // since the update needs the row that Enter makes. Without a nickname the account stays
        // nameless.
        void Stand(string? nickname, long points, int seasonsAgo = 0) =>
            server.Transact(
                $"id-of-board-{nickname ?? "nameless"}",
                call =>
                {
                    var account = call.OpenAccount();
                    if (nickname is not null)
                        account.Nickname = nickname;
                    Dorvik.Server.DuelBoard.Enter(call, 1, armor: 3, weapon: 4);
                    var season = DuelRules.SeasonOf(call.Today) - seasonsAgo;
                    call.Sql.Execute(
                        $"UPDATE duel_board SET points = {points}, season = {season} WHERE account = {account.Number}"
                    );
                }
            );
        Stand("셋째", 20);
        Stand("첫째", 50);
        Stand("둘째", 50);
        Stand(null, 90);
        Stand("지난시즌", 99, seasonsAgo: 1);
        Stand("넷째", 10);
        var asker = server.Join("구경꾼");
        // The upload puts the asker on the board; without it the update below would find no row to
        // change.
        Upload(asker);
        asker.Edit(call =>
            call.Sql.Execute($"UPDATE duel_board SET points = 20 WHERE account = {call.Account.Number}")
        );

        var reply = asker.Send(RankingRequests.Duel.Of(1)).Split('|');

        // The first part of the reply is the asker's own standing and the rest are the rows. With
        // 20 points he shares place 3, so 10 points come fifth; the nameless 90 and last season's
        // 99 take no place.
        Assert.Equal(3, DuelRankOwn.Read(new FieldReader(reply[0])).Ranking);
        Assert.Equal(
            [("첫째", 1L), ("둘째", 1L), ("셋째", 3L), ("구경꾼", 3L), ("넷째", 5L)],
            reply[1..].Select(row => DuelRankRow.Read(new FieldReader(row))).Select(row => (row.Nickname, row.Rank))
        );
    }

    /// <param name="keptBefore">Whether the rival's copy was left before strengths were kept beside the copies.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_meets_another_player_of_his_strength_rather_than_a_practice_rung(bool keptBefore)
    {
        var rival = server.Join("맞수용");
        Upload(rival, change: hero => hero.Power[0] = BigFloat.Pow10(30));
        // With the strengths deleted, the rival can be found only if his strength is worked out
        // again from his copy.
        if (keptBefore)
            rival.Edit(call => call.Sql.Execute($"DELETE FROM duel_strengths"));
        var client = server.Join();
        Upload(client, change: hero => hero.Power[0] = BigFloat.Pow10(31));

        var opponents = new List<string>();
        for (var fight = 0; fight < DuelTicketsADay; fight++)
        {
            // An hour before each match brings a ticket back, so ten matches never run out of
            // them.
            server.Clock.Advance(TimeSpan.FromHours(1));
            opponents.Add(client.Send(DuelRequests.MatchingPvP.Of(1)).Split('#')[1]);
        }

        Assert.Contains("맞수용", opponents);
        // The lowest rung and this higher one may not turn up, as the rival takes a place among
        // the nearest opponents.
        Assert.DoesNotContain(opponents, name => name is "연습상대 입문" or "연습상대 고급");
    }

    /// <summary>The opponents met over many days of fights.</summary>
    private List<string> Opponents(TestClient client, int league = 1, int days = 20)
    {
        var met = new List<string>();
        for (var day = 0; day < days; day++)
        {
            // A day restores the tickets and the daily allowance, so each round has its five
            // matches. The default 20 days give 100 draws, enough for each possible opponent to be
            // expected at least once.
            server.Clock.Advance(TimeSpan.FromDays(1));
            for (var fight = 0; fight < 5; fight++)
                met.Add(client.Send(DuelRequests.MatchingPvP.Of(league)).Split('#')[1]);
        }
        return met;
    }

    [Fact]
    public void A_newcomer_alone_with_the_practice_rungs_meets_none_far_above_him()
    {
        DuelHero copy;
        using (var game = TestGame.Start(Players.New with { Stage = 2 }))
        {
            game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1);
            // The copy is what the game itself uploaded on opening the duel screen, so the test
            // uses a real newcomer's strength rather than invented numbers.
            copy = game.Stored(call => call.Account.State<DuelHero>(1));
        }
        var newcomer = server.Join("새내기");
        newcomer.Send(DuelRequests.GetPvPData.Of(1).With(FormWalk.Write(copy.Upload).Select(f => f.Value)));

        Assert.Equal(["연습상대 입문"], Opponents(newcomer).Distinct());
    }

    /// <param name="zeros">The zeros of the player's basic attack, his only one.</param>
    /// <param name="rival">The zeros of another player's copy in the league, if there is one.</param>
    [Theory]
    [InlineData(1, 3, null, new[] { "연습상대 입문" })]
    [InlineData(1, 1_110, null, new[] { "연습상대 달인", "연습상대 숙련", "연습상대 고급" })]
    [InlineData(1, 1_110, 1_111, new[] { "맞수용", "연습상대 달인", "연습상대 숙련" })]
    [InlineData(1, 1_110, 1_113, new[] { "연습상대 달인", "연습상대 숙련" })]
    [InlineData(2, 3, null, new[] { "연습상대 고수" })]
    public void A_match_is_drawn_among_the_nearest_none_far_stronger_than_the_player(
        int league,
        int zeros,
        int? rival,
        string[] met
    )
    {
        // At 1,110 zeros a rival of 1,111 is met and displaces the farthest of the three rungs.
        // One of 1,113 is too strong to be met, yet that rung does not return, so only two
        // opponents remain.
        if (rival is { } theirs)
            Upload(server.Join("맞수용"), league, hero => hero.Power[0] = BigFloat.Pow10(theirs));
        var client = server.Join();
        Upload(client, league, hero => hero.Power[0] = BigFloat.Pow10(zeros));

        // The draws come in random order, so both sides are sorted and compared as sets.
        Assert.Equal(met.Order(), Opponents(client, league).Distinct().Order());
    }

    [Theory]
    [InlineData(1, 34)]
    [InlineData(2, 21)]
    public void An_opponent_comes_in_his_league_s_layout(int league, int fields)
    {
        var client = server.Join();
        Upload(client, league);

        var reply = client.Send(DuelRequests.MatchingPvP.Of(league)).Split('#');

        Assert.Equal(fields, reply.Length);
        var (_, _, hero) = DuelHero.ReadOpponent(new FieldReader(string.Join('#', reply)), league);
        // Reading the reply in the right layout must give a Qqt chance of 1000, the top of the
        // accepted range, in the second league and some other value in the first.
        Assert.Equal(league == 2, hero.Chance[(int)AttackKind.Qqt] == 1000);
    }

    [Fact]
    public void Every_practice_rung_deals_no_longer_powers_than_the_game_makes_and_reads_as_an_opponent()
    {
        foreach (var rung in DuelLadder.All)
        {
            var hero = rung.Hero();
            Assert.All(hero.Power, power => Assert.True(Digits.Fit(power, Digits.Power), $"{rung.Nickname}: {power}"));

            var reply =
                rung.League == 1
                    ? hero.ToFirstLeagueReply(3, rung.Nickname)
                    : hero.ToSecondLeagueReply(3, rung.Nickname);
            var (_, nickname, read) = DuelHero.ReadOpponent(new FieldReader(reply), rung.League);
            Assert.Equal(rung.Nickname, nickname);
            // Only the attack named by the rung's Reach is compared, and by its printed form.
            Assert.Equal($"{hero.Power[(int)rung.Reach]}", $"{read.Power[(int)rung.Reach]}");
        }
    }

    [Fact]
    public void An_upload_out_of_range_is_bad_input()
    {
        var client = server.Join();

        // The chance is one above the 1000 allowed and the power is below zero; each upload breaks
        // one limit only.
        Assert.Equal("400", Upload(client, change: hero => hero.Chance[1] = 1001));
        Assert.Equal("400", Upload(client, change: hero => hero.Power[4] = -1));
    }
}
