/*
 * Checks what the solo and family boards show and pay, and how the family jackpot grows and is
 * emptied. Players fly by request, then anyone's board request returns 300 records in three blocks
 * of a hundred, with practice players among the solo ones. Solo boards are paid by the day and
 * family boards by the week, in both cases at the first board request of the new period. The tests
 * therefore move the clock first, ask second and only then look at mailboxes, family and jackpot.
 */
using Dorvik.Balance;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NogariLobbyScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public NogariLobbyScriptTests() => player = server.Join("노가리왕");

    public void Dispose() => server.Dispose();

    /// <summary>A solo flight of so many hundredths of a metre, as the scene sends it.</summary>
    private static void Fly(TestClient who, int hundredths)
    {
        // An end is refused without a start before it, so every flight sends both.
        Assert.Equal("OK", who.Send(NogariRequests.START_GAME.With()));
        Assert.Equal("OK", who.Send(NogariRequests.END_GAME.With(hundredths + 1, 17, 4242, 45)));
    }

    /// <summary>
    /// Adds nogari first so that the start is paid even when the free play is gone. The score goes
    /// out as it is, without the solo game's extra hundredth.
    /// </summary>
    private static void FlyForFamily(TestClient who, int score)
    {
        who.Edit(call => call.Record.m_My_Nogari += 1000);
        Assert.Equal("OK", who.Send(NogariGuildRequests.START_GAME.With()));
        Assert.Equal("OK", who.Send(NogariGuildRequests.END_GAME.With(score, 17, 4242, 45, "1")));
    }

    private List<(string Code, BigInt Amount)> Gifts(TestClient who) =>
        who.Stored(call => call.Account.State<Mailbox>().Gifts.Select(g => (g.Code, g.Amount)).ToList());

    [Fact]
    public void Half_the_bits_of_the_family_s_purchase_and_reset_go_into_the_jackpot()
    {
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, grade: 3);
            call.Record._My_Bitcoin = 3000;
        });
        Assert.Equal("OK", player.Send(NogariGuildRequests.NOGARI_BUY.With()));
        // A reset needs more than three paid plays. Setting the count spares flying them and
        // leaves the nogari alone.
        player.Edit(call => NogariBook.Day(call, NogariKind.Family).PaidPlays = 4);
        Assert.Equal("OK", player.Send(NogariGuildRequests.NOGARI_RESET_BUY.With()));
        var data = NogariGuildDataReply.Read(player.Send(NogariGuildRequests.GET_DATA.With()));
        // The purchase costs 2,000 bits and the reset 1,000; half of the 3,000 is added to the
        // seed.
        Assert.Equal(NogariTable.JackpotSeed + 1500, data.m_Jackpot);
    }

    private static string[][] Records(string reply) => [.. reply.Split('|').Select(record => record.Split('#'))];

    [Fact]
    public void The_solo_boards_always_send_three_hundred_whole_records_and_two_players_see_each_other()
    {
        var other = server.Join("날치");
        Fly(player, 24_350);
        Fly(other, 19_990);

        // Both players ask, since the boards must be the same whoever sends the request.
        foreach (var who in new[] { player, other })
        {
            var records = Records(who.Send(NogariRequests.GET_RANK_DATA.With()));
            Assert.Equal(300, records.Length);
            Assert.All(
                records,
                fields => Assert.True(fields is [{ Length: > 0 }, { Length: > 0 }], string.Join('#', fields))
            );
            Assert.Contains(["노가리왕", "243.50m"], records[..100]);
            Assert.Contains(["날치", "199.90m"], records[..100]);
            // 199.9 m is off 200 m by a tenth of a metre, nearer than any practice player.
            Assert.Equal(["날치", "199.90m"], records[200]);
            // The reply names players to strangers, so an account id must not turn up in it.
            Assert.DoesNotContain(records, fields => fields[0].Contains(who.Sender.Id));
        }
    }

    [Fact]
    public void Practice_players_fly_on_through_the_day()
    {
        // Beginning after midnight keeps both requests within one day, so the difference must come
        // from the hours passed and not from a new board.
        server.Clock.PassMidnight();
        var early = player.Send(NogariRequests.GET_RANK_DATA.With());
        server.Clock.Advance(TimeSpan.FromHours(20));
        var late = player.Send(NogariRequests.GET_RANK_DATA.With());
        Assert.NotEqual(early, late);
        Assert.StartsWith("연습선수", late);
        // A name standing twice among the first hundred would make this count fall below 100.
        Assert.Equal(100, Records(late)[..100].Select(r => r[0]).Distinct().Count());
    }

    [Fact]
    public void The_day_s_boards_mail_their_rewards_to_real_players_at_the_first_request_after_midnight()
    {
        Fly(player, 20_000);
        server.Clock.PassMidnight();
        // Midnight alone pays nothing: the mailbox stays empty until somebody asks for a board.
        Assert.Empty(Gifts(player));
        player.Send(NogariRequests.GET_RANK_DATA.With());
        var gifts = Gifts(player);
        // First on the 200 m board, somewhere on the farthest board, too far off for the 100 m board.
        Assert.Contains(("diamond", 20000), gifts);
        Assert.Contains((Goods.Treasure[12].Code, 50), gifts);
        // One diamond reward for each of the two boards he ranked on; a third would mean that the
        // 100 m board had paid him as well.
        Assert.Equal(2, gifts.Count(g => g.Code == "diamond"));
        player.Send(NogariRequests.GET_RANK_DATA.With());
        Assert.Equal(gifts.Count, Gifts(player).Count);
        Assert.DoesNotContain("노가리왕", player.Send(NogariRequests.GET_RANK_DATA.With()));
    }

    [Fact]
    public void The_family_best_board_sums_the_members_bests_with_the_family_s_name_and_badge_and_pays_the_week()
    {
        var other = server.Join("날치");
        foreach (var who in new[] { player, other })
            who.Edit(call => GuildFixture.JoinPractice(call, grade: 3));
        FlyForFamily(player, 2_000_000);
        FlyForFamily(other, 20_010);
        player.Edit(call => call.Record._My_Bitcoin = 2000);
        Assert.Equal("OK", player.Send(NogariGuildRequests.NOGARI_BUY.With()));
        var (name, badge) = player.Stored(call => (GuildTable.Find(call, 1)!.Name, GuildTable.Find(call, 1)!.Badge));

        var records = Records(other.Send(NogariGuildRequests.GET_RANK_DATA.With()));
        Assert.Equal(300, records.Length);
        Assert.All(records, fields => Assert.True(fields is [{ Length: > 0 }, { Length: > 0 }, { Length: > 0 }]));
        // The bests add up to 2,000,000 + 20,010 = 2,020,010 hundredths. The third field is the
        // family's badge, which the solo records do not have.
        Assert.Equal([name, "20200.10m", badge.ToString()], records[0]);
        // Unlike the solo boards, a family block with nobody in it is filled with "-" and "0", so
        // that the reply still has its 300 records.
        Assert.All(records[100..200], fields => Assert.Equal(["-", "-", "0"], fields));
        // The last block ranks single members by nearness to 200 m: 200.10m is a tenth of a metre
        // off.
        Assert.Equal(["날치", "200.10m", "0"], records[200]);

        // Read before the week turns, because the practice family may already hold some of both
        // and only the gain is checked.
        var (ruby, exp) = player.Stored(call => (GuildTable.Find(call, 1)!.Ruby, GuildTable.Find(call, 1)!.Exp));
        server.Clock.Advance(TimeSpan.FromDays(7));
        other.Send(NogariGuildRequests.GET_RANK_DATA.With());
        // Half of the 2,000 bits spent on the purchase went into the jackpot, and the share is
        // worked out for rank 1.
        var share = NogariRewards.JackpotShare(NogariTable.JackpotSeed + 1000, 1);
        // Every member gets the same gifts, however little of the family's sum he flew.
        foreach (var who in new[] { player, other })
        {
            var gifts = Gifts(who);
            Assert.Contains(("honey_reset", 3), gifts);
            Assert.Contains(("cube", 1_000_000), gifts);
            Assert.Contains(("bitcoin", share), gifts);
        }
        var (ruby2, exp2) = player.Stored(call => (GuildTable.Find(call, 1)!.Ruby, GuildTable.Find(call, 1)!.Exp));
        Assert.Equal((ruby + 1_000_000, exp + 2000), (ruby2, exp2));
        Assert.DoesNotContain(name, player.Send(NogariGuildRequests.GET_RANK_DATA.With()));
        var data = NogariGuildDataReply.Read(player.Send(NogariGuildRequests.GET_DATA.With()));
        // The payout empties the jackpot back to its seed, so the next week does not pay the same
        // bits again.
        Assert.Equal(NogariTable.JackpotSeed, data.m_Jackpot);
    }
}
