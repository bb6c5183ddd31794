/*
 * Plays the pattern dungeon's floor check and its two ticket exchanges against a test server,
 * which is fresh for each test because xUnit builds a new instance of the class. A test joins a
 * player, sends requests through the small helpers and reads the counters back with a further
 * request, so that both the reply and the kept state are checked. The server's clock is moved by
 * hand to cross the daily and weekly resets.
 */
using Dorvik.Workbench;
using static Dorvik.Protocol.PatternDungeonRequests;

namespace Dorvik.Tests;

public sealed class PatternDungeonScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient WithBossTickets(long tickets) =>
        server.Join(Players.New.Edit(record => record._BossTicket = tickets));

    /// <summary>
    /// The count passed is what the client believes it has bought today. The server holds it
    /// against its own, so a run of exchanges must send 0, 1, 2 in order.
    /// </summary>
    private static string Exchange(TestClient player, int bought, string product = "") =>
        player.Send(Ticket_Exchange_1.With(bought, 1, product));

    private static string Package(TestClient player, int bought, string product = WeeklyPackageProduct) =>
        player.Send(Ticket_Exchange_2.With(bought, 2, product));

    private static BossTicketRecord Counters(TestClient player) =>
        BossTicketRecord.Read(player.Send(BeadRequests.GetBossTicket));

    [Fact]
    public void The_floor_check_spends_a_challenge_of_the_day_on_the_players_own_floor_only()
    {
        // The refused checks come first on purpose: had either spent a challenge, the three
        // accepted ones after them could not all succeed.
        var player = server.Join();

        Assert.Equal(Words.Error, player.Send(Floor_Check.With(13, 2)));
        Assert.Equal(Words.Error, player.Send(Floor_Check.With(12, 1)));
        Assert.Equal(
            [Words.Ok, Words.Ok, Words.Ok],
            [.. Enumerable.Range(0, 3).Select(_ => player.Send(Floor_Check.With(13, 1)))]
        );
        Assert.Equal(NotEnter, player.Send(Floor_Check.With(13, 1)));
        Assert.Equal(0, Counters(player).ToDay_Challenge);

        server.Clock.PassMidnight();
        Assert.Equal(BeadRefills.SlabChallenges, Counters(player).ToDay_Challenge);
    }

    [Fact]
    public void Three_exchanges_a_day_take_100_200_and_300_boss_tickets_for_a_sweep_ticket_each()
    {
        var player = WithBossTickets(600);

        Assert.Equal(
            [Words.Ok, Words.Ok, Words.Ok],
            new[] { Exchange(player, 0), Exchange(player, 1), Exchange(player, 2) }
        );
        Assert.Equal(MaxBuy, Exchange(player, 3));
        var counters = Counters(player);
        Assert.Equal((0L, 3, 3), (counters._BossTicket, counters.SweepCount, counters.TicketBuy_1));

        server.Clock.PassMidnight();
        Assert.Equal(0, Counters(player).TicketBuy_1);
        // The sent 0 matches the reset count, so the refusal comes from the balance, which 100 +
        // 200 + 300 emptied.
        Assert.Equal(TicketLack, Exchange(player, 0));
    }

    [Theory]
    [InlineData(150, 1, TicketLack)]
    [InlineData(600, 0, Words.Error)]
    [InlineData(600, 2, Words.Error)]
    [InlineData(600, 1, Words.Ok)]
    public void The_second_exchange_needs_its_price_and_the_servers_count(long tickets, int sent, string reply)
    {
        var player = WithBossTickets(tickets);
        // This takes 100 tickets, so 150 leaves 50, short of the second price of 200, while 600
        // leaves 500.
        Exchange(player, 0);

        Assert.Equal(reply, Exchange(player, sent));
        Assert.Equal(reply == Words.Ok ? 2 : 1, Counters(player).SweepCount);
    }

    [Fact]
    public void A_confirmed_weekly_package_grants_its_cubes_and_sweep_tickets_three_times_a_week()
    {
        var player = server.Join();
        Assert.Equal(Words.Error, Package(player, 0, product: ""));

        Assert.Equal(
            [Words.Ok, Words.Ok, Words.Ok],
            new[] { Package(player, 0), Package(player, 1), Package(player, 2) }
        );
        Assert.Equal(MaxBuy2, Package(player, 3));
        Assert.Equal(3 * SweepTicketOffers.PackageCubes, player.Stored(call => call.Record._Cube));
        // Three packages give 60 sweep tickets, 20 for each.
        Assert.Equal((60, 3), (Counters(player).SweepCount, Counters(player).TicketBuy_2));

        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(0, Counters(player).TicketBuy_2);
        Assert.Equal(Words.Ok, Package(player, 0));
    }
}
