/*
 * Tests the girlfriend arena, where real players stand in one ranking with the practice
 * girlfriends of GirlArenaLadder. Visit enters a player or renews his entry and returns his place,
 * Match names an opponent and opens one result, Result reports the two sums, and Top reads the
 * ranking. Rewards reads what the midnights have mailed. Practice girlfriends are told from
 * players by the start of their names, which the tests use to filter them out.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GirlPvpScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A lobby visit, with the deal value 0 as the first of a visit sends it.</summary>
    private static GirlPvpStanding Visit(TestClient client, BigFloat power, int girl = 1, long deal = 0) =>
        GirlPvpStanding.Read(
            new(client.Send(GirlPvpRequests.GetPvPData.With(girl, power, deal, power.ToString("F0"))))
        );

    /// <summary>
    /// Returns the reply unparsed, so that a test can compare it as text or read it as an opponent.
    /// </summary>
    private static string Match(TestClient client, BigFloat power, int girl = 1) =>
        client.Send(GirlPvpRequests.MatchingPvP.With(girl, power, DuelRequests.Deal(power), power.ToString("F0")));

    /// <summary>
    /// The last value names the caller the winner even when the sums are equal. The server still
    /// answers such a duel as lost, so the outcome comes from the sums.
    /// </summary>
    private static string Result(TestClient client, BigFloat power, BigFloat mine, BigFloat theirs) =>
        client.Send(
            GirlPvpRequests.PvPResult.With(
                mine,
                theirs,
                1,
                2,
                power,
                DuelRequests.Deal(power),
                power.ToString("F0"),
                mine.ToString("F0"),
                theirs.ToString("F0"),
                mine >= theirs ? 1 : 2
            )
        );

    /// <summary>
    /// The rows mix practice girlfriends with real players, best place first.
    /// </summary>
    private static List<GirlPvpRankRow> Top(TestClient client) =>
        GirlPvpRankRow.ReadAll(client.Send(GirlPvpRequests.Top(GirlPvpRequests.Listed)));

    private static List<Gift> Mail(TestClient client) => client.Stored(call => call.State<Mailbox>().Gifts.ToList());

    [Fact]
    public void A_player_is_ranked_by_his_full_power_among_the_practice_girlfriends_whatever_the_deal_value_says()
    {
        var (weak, strong) = (server.Join("약한용"), server.Join("강한용"));
        // The deal values say the opposite of the powers: only the power written out counts.
        int Above(BigFloat power) => GirlArenaLadder.All.Count(rung => rung.Power > power);
        // The weaker power has the larger leading number and the smaller exponent, so comparing
        // leading numbers alone would turn the two round.
        var (low, high) = (new BigFloat(5, 80), new BigFloat(1, 90));
        // Some practice girlfriend must stand between the two powers, or the places below would
        // prove little.
        Assert.True(Above(low) > Above(high));
        Assert.Equal(new GirlPvpStanding("약한용", Above(low) + 1), Visit(weak, low, deal: 9_999_999));
        Assert.Equal(new GirlPvpStanding("강한용", Above(high) + 1), Visit(strong, high, girl: 2));
        Assert.Equal(Above(high) + 1, Visit(strong, high, girl: 2).Rank); // a second visit keeps the one entry

        var rows = Top(strong);
        // Two real players on top of the ladder: the second visit added no row.
        Assert.Equal(GirlArenaLadder.All.Count + 2, rows.Count);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Rank));
        // Rows are indexed from 0 and places from 1, so the number of rungs above is the index of
        // the player's own row.
        Assert.Equal(new GirlPvpRankRow("강한용", Above(high) + 1, 2, GameUtil.num_showD(high)), rows[Above(high)]);
        // One further down than his own visit said, because the stronger player has entered above
        // him since.
        Assert.Equal("약한용", rows[Above(low) + 1].Name);
        Assert.StartsWith("연습여친", rows[0].Name);
        Assert.All(rows, row => Assert.DoesNotContain(server.Settings.KeyPrefix, row.Name));

        // Fewer rows when fewer are asked for; a player alone climbs past the strongest practice girlfriend.
        Assert.Equal(3, GirlPvpRankRow.ReadAll(weak.Send(GirlPvpRequests.Top(3))).Count);
        Assert.Equal(1, Visit(weak, new BigFloat(1, 3000)).Rank);
    }

    [Fact]
    public void An_entry_follows_its_player_s_nickname_and_goes_with_his_account()
    {
        var (stays, leaves) = (server.Join("남는용"), server.Join("떠나는용"));
        Visit(stays, 1);
        Visit(leaves, 2);
        // The nickname changes on the account and he does not visit again, so the ranking has to
        // look the name up there.
        stays.Edit(call => call.Account.Nickname = "새이름용");
        leaves.Edit(call => call.Account.Delete());

        var real = Top(stays).Where(row => !row.Name.StartsWith("연습여친")).Select(row => row.Name);
        Assert.Equal(["새이름용"], real);
    }

    [Fact]
    public void Two_real_players_meet_each_other_before_any_practice_girlfriend_and_never_themselves()
    {
        var alone = server.Join("혼자용");
        var rung = GirlArenaLadder.All[8];
        Visit(alone, rung.Power * 2);
        // He is the one real player in, so a practice girlfriend is met. Himself, at no distance
        // at all, would be the nearest if he were not left out.
        Assert.Equal($"{new GirlPvpOpponent(rung.Nickname, rung.Power, rung.Girl)}", Match(alone, rung.Power * 2));

        // A far stronger real player is still met before the practice girlfriend next door.
        var rival = server.Join("맞수용");
        Visit(rival, new BigFloat(3, 1000), girl: 3);
        var opponent = GirlPvpOpponent.Read(new(Match(alone, rung.Power * 2)));
        Assert.Equal(new GirlPvpOpponent("맞수용", new BigFloat(3, 1000), 3), opponent);
        Assert.Equal("혼자용", GirlPvpOpponent.Read(new(Match(rival, new BigFloat(3, 1000), girl: 3))).Name);

        // With three, the one nearest in power.
        var third = server.Join("셋째용");
        Visit(third, new BigFloat(1, 900));
        // 1e900 is nearer to 1e1000 than the first player's power, which lies about a ladder rung.
        Assert.Equal("셋째용", GirlPvpOpponent.Read(new(Match(rival, new BigFloat(3, 1000), girl: 3))).Name);
    }

    [Fact]
    public void Of_two_rivals_as_near_the_stronger_is_met_and_of_two_as_strong_the_one_in_first()
    {
        var (weaker, stronger, me) = (server.Join("약한용"), server.Join("강한용"), server.Join("나용"));
        Visit(weaker, new BigFloat(1, 100));
        Visit(stronger, new BigFloat(1, 300));
        Visit(me, new BigFloat(1, 200));
        // Nearness goes by the order of magnitude: 1e100 and 1e300 both lie 200 powers of ten from
        // 1e200. By plain subtraction the weaker would be far nearer, and there would be no tie to
        // settle.
        Assert.Equal("강한용", GirlPvpOpponent.Read(new(Match(me, new BigFloat(1, 200)))).Name);

        var (first, second) = (server.Join("먼저용"), server.Join("나중용"));
        Visit(first, new BigFloat(1, 250));
        Visit(second, new BigFloat(1, 250));
        // From 1e240 the two at 1e250 are 10 powers of ten away and the one at 1e300 is 60, so the
        // choice is between the two equals, and the first to enter wins it.
        Assert.Equal("먼저용", GirlPvpOpponent.Read(new(Match(me, new BigFloat(1, 240)))).Name);
        var real = Top(me).Where(row => !row.Name.StartsWith("연습여친")).Select(row => row.Name);
        Assert.Equal(["강한용", "먼저용", "나중용", "나용", "약한용"], real);
    }

    [Fact]
    public void An_arena_stored_in_its_document_keeps_its_entries_their_order_and_their_last_fights()
    {
        var (early, late, idle) = (server.Join("먼저온용"), server.Join("늦게온용"), server.Join("쉰용"));
        var (now, lateNumber, idleNumber) = (
            server.Clock.GetUtcNow(),
            late.Stored(call => call.Account.Number),
            idle.Stored(call => call.Account.Number)
        );
        // Writes the entries into the shared document, the older place for them, without any visit
        // to the arena.
        early.Edit(call =>
        {
            var arena = call.Shared<GirlArena>();
            arena.Entries =
            [
                // Listed before the earlier account: of equal powers, the first entered stands first.
                new()
                {
                    Account = lateNumber,
                    Power = "1e500",
                    Girl = 2,
                    LastFight = now,
                },
                new()
                {
                    Account = call.Account.Number,
                    Power = "1e500",
                    Girl = 3,
                    LastFight = now,
                },
                new()
                {
                    Account = idleNumber,
                    Power = "1e400",
                    LastFight = now - TimeSpan.FromHours(GirlArenaRewards.DropOutHours - 1),
                },
            ];
        });

        var rows = Top(early).Where(row => !row.Name.StartsWith("연습여친")).ToList();
        // The stored order is kept between equal powers, and the entry written without a
        // girlfriend is listed with number 1.
        Assert.Equal([("늦게온용", 2), ("먼저온용", 3), ("쉰용", 1)], rows.Select(row => (row.Name, row.Girl)));
        // Reading the ranking has moved the entries out, so the document is left empty.
        Assert.Empty(early.Stored(call => call.Shared<GirlArena>().Entries));

        // His last fight was one hour short of the limit. This hour brings him exactly to it, and
        // that is enough to drop out.
        server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.DoesNotContain(Top(early), row => row.Name == "쉰용");
    }

    [Fact]
    public void A_result_is_named_once_for_each_match_and_equal_sums_lose()
    {
        var client = server.Join();
        BigFloat power = 1000;
        Visit(client, power);
        // A visit opens no duel, so a result without a match is refused.
        Assert.Equal(Words.Error, Result(client, power, 10, 1));

        Match(client, power);
        Assert.Equal(GirlPvpRequests.Lost, Result(client, power, 22_000, 22_000));
        // The match was used up by the result before, so even a winning sum is refused.
        Assert.Equal(Words.Error, Result(client, power, 30_000, 1));

        Match(client, power);
        // Sums of this size lie beyond what a double can hold, which ends near 1.8e308.
        Assert.Equal(GirlPvpRequests.Won, Result(client, power, BigFloat.Pow10(400), BigFloat.Pow10(399)));
        Match(client, power);
        Assert.Equal(GirlPvpRequests.Lost, Result(client, power, 1, 22_000));
        // Lost duels count for the mission as well as won ones; the two refused results do not.
        Assert.Equal(3, client.Stored(call => call.Record.MissionData.Pending(DailyMission.GirlfriendDuel)));
    }

    [Fact]
    public void Each_midnight_mails_the_diamonds_of_each_place_until_three_days_without_a_fight()
    {
        var (first, second) = (server.Join("일등용"), server.Join("이등용"));
        Visit(first, new BigFloat(1, 3000));
        Visit(second, new BigFloat(1, 2900));
        var idle = server.Join("쉬는용");
        Visit(idle, 1);
        // His power of 1 puts him last, behind the whole ladder and two players, which makes his
        // place the ladder's count plus 3.
        var idlePlace = GirlArenaLadder.All.Count + 3;

        // The mailbox's list pays the night without a visit to the arena.
        server.Clock.PassMidnight();
        // One player's request pays the night for everyone entered, including those who send
        // nothing.
        first.Send(MailRequests.List);
        Assert.Equal([(Goods.Diamond.Code, 50_000, "여친맞짱 1위 보상")], Rewards(first));
        Assert.Equal([(Goods.Diamond.Code, 45_000, "여친맞짱 2위 보상")], Rewards(second));
        Assert.Equal(
            [(Goods.Diamond.Code, GirlArenaRewards.Diamonds(idlePlace), $"여친맞짱 {idlePlace}위 보상")],
            Rewards(idle)
        );

        // The first keeps fighting. The others, in since noon of the first day, are paid the next two nights too, and
        // drop out before the fourth, 84 hours on.
        for (var night = 2; night <= 4; night++)
        {
            // Half a day brings the clock to about noon, so the first player has fought well
            // within the limit when midnight comes.
            server.Clock.Advance(TimeSpan.FromHours(12));
            Match(first, new BigFloat(1, 3000));
            Result(first, new BigFloat(1, 3000), 2, 1);
            server.Clock.PassMidnight();
            first.Send(MailRequests.List);
            Assert.Equal(night, Rewards(first).Count);
            // The second entered at noon, so the midnights come about 12, 36, 60 and 84 hours
            // after his last fight. Three are paid, and at the fourth he is out.
            Assert.Equal(Math.Min(night, 3), Rewards(second).Count);
        }
        Assert.Equal(["일등용"], Top(first).Where(row => !row.Name.StartsWith("연습여친")).Select(row => row.Name));

        // Back in the lobby, a player enters anew.
        Assert.Equal(2, Visit(second, new BigFloat(1, 2900)).Rank);
    }

    /// <summary>
    /// Nobody collects this mail, so the list grows by one gift for each night paid.
    /// </summary>
    private List<(string Code, long Amount, string Source)> Rewards(TestClient client) =>
        [.. Mail(client).Select(gift => (gift.Code, (long)gift.Amount, gift.Source))];

    [Fact]
    public void The_ranking_request_signs_its_own_word_and_names_its_count_in_the_type()
    {
        var values = new RequestValues(new Dictionary<string, string> { ["UID"] = "abc" });
        var top = GirlPvpRequests.Top(100);
        // The count of 100 appears in the type but not in the signed text, which ends with the
        // UID.
        Assert.Equal(
            ("GetRank100", "DOR DUNGEON_ROBY_GET_DATA abc"),
            (top.Type, top.KeyText(new GameSettings(), values))
        );
    }
}
