/*
 * Checks the solo and family rank boards end to end: a test flies players by request, then reads
 * the board reply and the mailboxes. A solo reply is cut into records at '|' and fields at '#',
 * and its 300 records are three blocks of a hundred: farthest, nearest 100 m, nearest 200 m.
 * Yesterday's rewards are posted by a board request made after midnight, so the tests move the
 * clock, ask once, and ask again to see that nothing is paid twice. xUnit builds a new instance
 * for each test, so no flights or accounts carry over from one to another.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The boards' order among real players, what a deleted account leaves, and boards a store from before kept.</summary>
public sealed class NogariBoardTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Hands back the client so that a test can fly the same account again; joining is kept apart
    /// from flying for that reason.
    /// </summary>
    private TestClient Fly(string name, int hundredths)
    {
        var who = server.Join(name);
        Fly(who, hundredths);
        return who;
    }

    /// <summary>
    /// The solo end request carries one more than the distance that counts: to be ranked at 600.00m
    /// a flight sends 60,001. Both replies are asserted, so a refused flight fails here and not
    /// later as a puzzling board.
    /// </summary>
    private static void Fly(TestClient who, int hundredths)
    {
        Assert.Equal("OK", who.Send(NogariRequests.START_GAME.With()));
        Assert.Equal("OK", who.Send(NogariRequests.END_GAME.With(hundredths + 1, 17, 4242, 45)));
    }

    private static string[][] Records(string reply) => [.. reply.Split('|').Select(record => record.Split('#'))];

    /// <summary>
    /// Reads the mailbox by account id, without a request from the player, so that looking cannot
    /// itself set off a payout.
    /// </summary>
    private List<string> Sources(string name) =>
        server.Transact(
            $"id-of-{name}",
            call => call.Account.State<Mailbox>().Gifts.Select(gift => gift.Source).ToList()
        );

    [Fact]
    public void Of_two_as_good_the_earlier_record_ranks_first_and_a_deleted_account_leaves_the_board_and_its_rewards()
    {
        // Every flight is past the farthest practice flight, so that the real players lead the board.
        var first = Fly("갑", 60_000);
        // The clock is not advanced between this flight and the first, so their order has to hold
        // without a minute between them, as it does for the third.
        Fly("을", 60_000);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Fly("병", 60_000);
        // As good as his record again: he keeps the earlier one.
        Fly(first, 60_000);
        Fly("정", 61_000);
        Fly("탈퇴", 70_000);
        // At 700 m this flight would lead the board, so the first record below shows whether the
        // deletion took it off.
        server.Transact("id-of-탈퇴", call => call.Account.Delete());

        var records = Records(server.Join("구경꾼").Send(NogariRequests.GET_RANK_DATA.With()));
        Assert.Equal(
            [
                ["정", "610.00m"],
                ["갑", "600.00m"],
                ["을", "600.00m"],
                ["병", "600.00m"],
            ],
            records[..4].Select(fields => fields.ToList())
        );
        Assert.Equal(300, records.Length);
        Assert.DoesNotContain(records, fields => fields[0] == "-");

        server.Clock.PassMidnight();
        var asker = server.Join("다음날");
        asker.Send(NogariRequests.GET_RANK_DATA.With());
        // The request just above has paid yesterday's boards. The list is kept to compare with the
        // one after a second request.
        var mailed = Sources("정");
        asker.Send(NogariRequests.GET_RANK_DATA.With());
        Assert.Equal(mailed, Sources("정"));
        // DefaultIfEmpty matters: Assert.All passes on an empty sequence, so a player who got no
        // best-record reward would go unnoticed. With it, the empty text is compared with the
        // expected source and fails.
        foreach (var (name, rank) in new[] { ("정", 1), ("갑", 2), ("을", 3), ("병", 4) })
            Assert.All(
                Sources(name).Where(source => source.Contains("최고기록")).DefaultIfEmpty(""),
                source => Assert.Equal($"노가리 날리기 최고기록 {rank}위 보상", source)
            );
        // Yesterday's flights have gone with their rewards.
        Assert.DoesNotContain(Records(asker.Send(NogariRequests.GET_RANK_DATA.With())), fields => fields[0] == "갑");
    }

    [Theory]
    [InlineData(NogariBoard.Mark100, 100)]
    [InlineData(NogariBoard.Mark200, 200)]
    public void Of_two_as_near_the_mark_the_earlier_ranks_first_though_its_flyer_flies_as_near_again(
        int mark,
        int board
    )
    {
        // One metre short and, below, one metre past are equally near the mark, so only the time
        // can part the two.
        var first = Fly("갑", mark - 100);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Fly("을", mark + 100);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // If an equally near flight renewed the time of the record, the first flyer would now fall
        // behind the second.
        Fly(first, mark + 100);

        var names = Records(server.Join("구경꾼").Send(NogariRequests.GET_RANK_DATA.With()))[board..(board + 100)]
            .Select(fields => fields[0])
            .ToList();
        Assert.True(names.IndexOf("갑") < names.IndexOf("을"), string.Join(", ", names));
    }

    [Fact]
    public void A_family_scores_its_fifteen_best_members_and_loses_a_deleted_member_s_flight()
    {
        var members = Enumerable.Range(1, 16).Select(i => server.Join($"날개{i}")).ToList();
        foreach (var (i, member) in members.Index())
        {
            member.Edit(call =>
            {
                GuildFixture.JoinPractice(call, grade: 3);
                call.Record.m_My_Nogari += 1000;
            });
            Assert.Equal("OK", member.Send(NogariGuildRequests.START_GAME.With()));
            Assert.Equal("OK", member.Send(NogariGuildRequests.END_GAME.With((i + 1) * 1000, 17, 4242, 45, "1")));
        }
        var name = server.Transact("", call => GuildTable.Find(call, 1)!.Name);
        // Asks for the board anew at each call, so the second call sees the deletion. Single also
        // fails if the family is missing from the first block or stands there twice.
        string Score() =>
            Records(members[0].Send(NogariGuildRequests.GET_RANK_DATA.With()))[..100].Single(f => f[0] == name)[1];

        // 2,000 to 16,000 counted, the least left out.
        Assert.Equal("1350.00m", Score());
        // The 16,000 goes and the 1,000 left out before moves up: 1,000 to 15,000 add up to
        // 120,000, which is 1200.00m.
        server.Transact("id-of-날개16", call => call.Account.Delete());
        Assert.Equal("1200.00m", Score());
    }

    [Fact]
    public void The_flights_a_store_from_before_kept_in_the_board_s_document_show_and_are_paid_once()
    {
        var player = server.Join("옛날");
        var number = player.Stored(call => call.Account.Number);
        server.Transact(
            "",
            call =>
            {
                var at = call.Now;
                // The document's key holds the day, so the flight has to be added under today's
                // date to be found by today's requests.
                call.Shared<NogariBoard>($"Solo-{call.Today:yyyy-MM-dd}")
                    .Flights.Add(
                        new NogariFlight
                        {
                            Account = number,
                            Best = 65_000,
                            BestAt = at,
                            Near200 = 20_000,
                            Near200At = at,
                            Near100 = 10_500,
                            Near100At = at,
                        }
                    );
            }
        );

        var records = Records(player.Send(NogariRequests.GET_RANK_DATA.With()));
        Assert.Equal(["옛날", "650.00m"], records[0]);
        // Index 200 opens the 200 m block. It shows the 200.00m kept in Near200, not the 650.00m
        // best, so each block reads its own distance.
        Assert.Equal(["옛날", "200.00m"], records[200]);
        // A flight of today's joins the record moved over rather than starting another.
        Fly(player, 66_000);
        Assert.Equal(["옛날", "660.00m"], Records(player.Send(NogariRequests.GET_RANK_DATA.With()))[0]);

        server.Clock.PassMidnight();
        player.Send(NogariRequests.GET_RANK_DATA.With());
        var mailed = Sources("옛날");
        player.Send(NogariRequests.GET_RANK_DATA.With());
        Assert.Equal(mailed, Sources("옛날"));
        Assert.Contains("노가리 날리기 최고기록 1위 보상", mailed);
        Assert.Contains("노가리 날리기 200m 1위 보상", mailed);
    }
}
