/*
 * Covers the making of stones from cubes, gear pieces and bits, and the ticket that starts a flex
 * hour. Holding sets the three inputs and Stocks reads them back together with the stones, so a
 * test can compare the whole exchange at once. The ticket test moves the server's clock by hand to
 * reach the end of the hour without waiting.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DDakOptionStocksScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Holding(long cubes, long pieces, long bits)
    {
        var player = server.Join("석공");
        player.Edit(call => (call.Record._Cube, call.Record.Gear_Pcs, call.Record._My_Bitcoin) = (cubes, pieces, bits));
        return player;
    }

    private static (long Stones, long Cubes, long Pieces, long Bits) Stocks(TestClient player) =>
        player.Stored(call =>
            (call.Record.DDak_Stone, call.Record._Cube, (long)call.Record.Gear_Pcs, call.Record._My_Bitcoin)
        );

    [Theory]
    // size, stones made, and what they take: 50 cubes, a gear piece and 20 bits each
    [InlineData(0, 100, 5_000, 100, 2_000)]
    [InlineData(1, 5_000, 250_000, 5_000, 100_000)]
    [InlineData(2, 100_000, 5_000_000, 100_000, 2_000_000)]
    public void A_batch_takes_exactly_its_cost_and_answers_the_counts_after(
        int size,
        long stones,
        long cubes,
        long pieces,
        long bits
    )
    {
        // The leftovers 1, 2 and 3 differ so that a swapped field shows: the answer lists pieces,
        // cubes and bits, while Stocks lists cubes, pieces and bits.
        var player = Holding(cubes + 1, pieces + 2, bits + 3);
        Assert.Equal($"{stones}#{stones}#2#1#3", player.Send(DDakRequests.Produce_Stone.With(size)));
        Assert.Equal((stones, 1L, 2L, 3L), Stocks(player));
    }

    [Theory]
    [InlineData(4_999, 100, 2_000)]
    [InlineData(5_000, 99, 2_000)]
    [InlineData(5_000, 100, 1_999)]
    public void A_batch_short_of_any_input_is_refused_and_takes_nothing(long cubes, long pieces, long bits)
    {
        var player = Holding(cubes, pieces, bits);
        Assert.Equal(DDakRequests.Lack, player.Send(DDakRequests.Produce_Stone.With(0)));
        Assert.Equal((0L, cubes, pieces, bits), Stocks(player));
        // The stocks are short here too, yet the answer is 400 and not Lack, so an unknown size is
        // refused before the stocks are looked at.
        Assert.Equal("400", player.Send(DDakRequests.Produce_Stone.With(3)));
    }

    [Fact]
    public void A_ticket_starts_the_one_hour_that_the_dungeon_reads_and_a_second_is_refused_first()
    {
        var player = server.Join("플렉서");
        Assert.Equal(DDakRequests.NoTicket, player.Send(DDakRequests.USE_FLEX_TICKET.With(" 0")));
        player.Edit(call => call.Record.FlexTicket = 1);

        Assert.Equal(Words.Ok, player.Send(DDakRequests.USE_FLEX_TICKET.With(" 1")));
        var data = DDakDataRecord.Read(player.Send(DDakRequests.GetDDakData.With()));
        // The load already counts the ticket as spent while its hour runs.
        Assert.Equal((0, 60), (data.FlexTickets, data.FlexMinutes));
        // The hour runs on one clock: the dungeon's ticket is refused as this one is, with no ticket left to spend.
        Assert.Equal(DDakRequests.FlexRunning, player.Send(DDakRequests.USE_FLEX_TICKET.With(" 0")));
        Assert.Equal(BeadOptionRequests.Already, player.Send(BeadOptionRequests.USE_FLEX_TICKET.With(100, new int[8])));

        // One minute past the hour is enough to end it, and the minutes then read -1 rather than
        // 0.
        server.Clock.Advance(TimeSpan.FromMinutes(61));
        data = DDakDataRecord.Read(player.Send(DDakRequests.GetDDakData.With()));
        Assert.Equal((0, -1), (data.FlexTickets, data.FlexMinutes));
        Assert.Equal(0, player.Stored(call => call.Record.FlexTicket));
    }

    [Fact]
    public void The_ticket_count_goes_after_a_blank_and_into_the_key_without_one()
    {
        // The blank belongs to the value sent, but the key joins UID and count directly, as abc7;
        // a key built from the raw value would not match.
        var values = new RequestValues(new Dictionary<string, string> { ["UID"] = "abc", ["_FlexTicket"] = " 7" });
        Assert.EndsWith(" Flex abc7", DDakRequests.USE_FLEX_TICKET.KeyText(new GameSettings(), values));
    }
}
