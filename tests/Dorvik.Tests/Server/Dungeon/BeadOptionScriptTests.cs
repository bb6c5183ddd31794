/*
 * Checks bead option rolls, the flex search, its ticket and the rare draw reports by their replies
 * and by what is left in the stored record. The server gets LineDraws as its random source, so a
 * test decides through WantedFrom when the first option of kind 3 turns up, and exact codes and
 * costs can be asserted. WantedFrom has to be set before the request that rolls. The draws and the
 * server are new for each test, as xUnit builds a new instance every time.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The rolls of bead options and what the server books for them.</summary>
public sealed class BeadOptionScriptTests : IDisposable
{
    private readonly LineDraws draws = new();
    private readonly TestServer server;

    public BeadOptionScriptTests() => server = new TestServer(configure: options => options with { Random = draws });

    public void Dispose() => server.Dispose();

    /// <summary>Draws options of kind 1 at their strongest, and from a given option on kind 3 instead.</summary>
    private sealed class LineDraws : Random
    {
        /// <summary>
        /// Counts the options drawn so far and runs on across requests, so WantedFrom is measured
        /// from the start of the test and not from the latest request.
        /// </summary>
        private int kinds;

        /// <summary>The first option, counting from 0, that is of kind 3.</summary>
        public int WantedFrom { get; set; } = int.MaxValue;

        /// <summary>
        /// A draw between 1 and 10 is taken as the choice of a kind and moves the counter; any
        /// other range gives its highest value, which makes the option the strongest. With
        /// WantedFrom 0 the first option is already of kind 3.
        /// </summary>
        public override int Next(int minValue, int maxValue) =>
            (minValue, maxValue) == (1, 10) ? (kinds++ >= WantedFrom ? 3 : 1) : maxValue - 1;
    }

    private TestClient Player(int cubes, long bits = 0, int tickets = 0) =>
        server.Join(Players.New.Edit(r => (r._Cube, r._My_Bitcoin, r.FlexTicket) = (cubes, bits, tickets)));

    /// <summary>
    /// The nine numbers are limits by kind, so index 2 belongs to kind 3; the rest stay 0.
    /// </summary>
    private static Request Flex(int tries, int kind3Limit, int ticketMode = 0) =>
        BeadOptionRequests.FlexOption.With(tries, new[] { 0, 0, kind3Limit, 0, 0, 0, 0, 0, 0 }, ticketMode);

    private static Request Ticket() => BeadOptionRequests.USE_FLEX_TICKET.With(100, new int[8]);

    private static int[] Codes(string reply, char separator) => [.. reply.Split(separator).Select(int.Parse)];

    [Fact]
    public void A_roll_takes_a_cube_and_answers_three_options_and_without_one_nothing()
    {
        var player = Player(cubes: 1);

        var codes = Codes(player.Send(BeadOptionRequests.GoJerun.With(1, 1, 1)), '#');
        Assert.Equal([10_000_150, 10_000_150, 10_000_150], codes);
        Assert.Equal(0, player.Stored(call => call.Record._Cube));
        Assert.Equal(BeadOptionRequests.NoItem, player.Send(BeadOptionRequests.GoJerun.With(1, 1, 1)));
    }

    [Fact]
    public void Eleven_candidates_cost_ten_cubes_and_come_as_33_options()
    {
        var player = Player(cubes: 19);

        // From 19 cubes the first request takes 10 and leaves 9, one short of the price, so the
        // second is refused and the 9 stay.
        Assert.Equal(33, Codes(player.Send(BeadOptionRequests.GoSpeedJerun.With(1, 1, 1)), '#').Length);
        Assert.Equal(BeadOptionRequests.NoItem, player.Send(BeadOptionRequests.GoSpeedJerun.With(1, 1, 1)));
        Assert.Equal(9, player.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void Flex_stops_at_the_first_line_that_meets_the_limits_banks_it_and_charges_the_tries_used()
    {
        var player = Player(cubes: 100, bits: 2000);
        draws.WantedFrom = 36 * 3;

        var reply = player.Send(Flex(100, 130)).Split(',');

        int[] line = [.. reply[..3].Select(int.Parse)];
        Assert.Equal(30_000_300, line[0]);
        Assert.Equal("37", reply[3]);
        Assert.Equal(BeadOptionRequests.FlexDigest(server.Settings, line[0], line[1], line[2]), reply[4]);
        // 37 tries were used of the 100 allowed: 100 - 37 = 63 cubes, and at 20 bit coins a try
        // 2000 - 740 = 1260.
        Assert.Equal((63L, 1260L), player.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin)));
        Assert.Equal(line, player.Stored(call => call.Record._bank));
    }

    [Fact]
    public void Flex_that_never_meets_the_limits_fails_and_costs_every_try()
    {
        var player = Player(cubes: 500, bits: 10_000);

        // 500 tries cost 500 cubes and 500 * 20 = 10,000 bit coins, exactly what the player holds.
        Assert.Equal(BeadOptionRequests.Fail, player.Send(Flex(500, 130)));
        Assert.Equal((0L, 0L), player.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin)));
    }

    [Theory]
    [InlineData(99, 2000, BeadOptionRequests.NoCube)]
    [InlineData(100, 1999, BeadOptionRequests.NoBitcoin)]
    public void Flex_short_of_the_whole_size_is_refused(int cubes, long bits, string refusal)
    {
        var player = Player(cubes, bits);
        // The first line would meet the limit and cost a single try, so the refusal shows that the
        // price of all 100 tries must be at hand beforehand.
        draws.WantedFrom = 0;

        Assert.Equal(refusal, player.Send(Flex(100, 130)));
        Assert.Equal((cubes, bits), player.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin)));
    }

    [Fact]
    public void A_limit_beyond_its_kinds_range_is_held_at_the_top_of_it()
    {
        var player = Player(cubes: 100, bits: 2000);
        draws.WantedFrom = 0;

        // Kind 3 reaches 2.00 at most; a limit of 9.99 is taken as 5.00, which nothing meets.
        Assert.Equal(BeadOptionRequests.Fail, player.Send(Flex(100, 999)));
    }

    [Fact]
    public void A_ticket_lifts_the_bit_coins_for_an_hour_and_counts_as_owned_until_the_hour_ends()
    {
        var player = Player(cubes: 200, tickets: 1);
        draws.WantedFrom = 0;
        Assert.Equal(BeadOptionRequests.NoBitcoin, player.Send(Flex(100, 130)));

        Assert.Equal(Words.Ok, player.Send(Ticket()));
        Assert.Equal(BeadOptionRequests.Already, player.Send(Ticket()));
        // The player has no bit coins, so only the ticket lets this through. The first line meets
        // the limit, hence 1 try and 199 cubes left.
        Assert.Equal("1", player.Send(Flex(100, 130, ticketMode: 1)).Split(',')[3]);
        Assert.Equal(
            (199L, 0L, 1),
            player.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin, call.Record.FlexTicket))
        );
        Assert.Equal(
            "60",
            player.Send(BeadRequests.GetMyData.With(1, 1, 1, 0, Enumerable.Repeat("1", 21))).Split('|')[153]
        );

        // One minute past the hour the ticket no longer counts: ticket mode is refused, no second
        // use is possible and the stored number is 0.
        server.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(BeadOptionRequests.FlexTimeEnd, player.Send(Flex(100, 130, ticketMode: 1)));
        Assert.Equal(BeadOptionRequests.NoTicket, player.Send(Ticket()));
        Assert.Equal(0, player.Stored(call => call.Record.FlexTicket));
    }

    [Fact]
    public void A_rare_draw_pays_its_bead_once_for_a_token_that_the_draw_signed()
    {
        var player = Player(cubes: 0);
        Request Report(string token) => BeadOptionRequests.SetBead_ItemDrop.With(token, 100, 1, 1, 4242);

        // A token that was not made for draw 4242 pays nothing. The right one is then sent twice,
        // and the single bead at the end covers both cases.
        player.Send(Report("0123456789abcdef0123456789abcdef"));
        var token = BeadOptionRequests.DropToken(server.Settings, 4242);
        player.Send(Report(token));
        player.Send(Report(token));

        Assert.Equal(1, player.Stored(call => call.Record.PlainBeads[BeadOptionRolls.RareBeadGrade]));
    }

    [Fact]
    public void A_stranger_reporting_draws_by_the_thousand_leaves_the_paid_tokens_bounded_and_the_newest_paid_once()
    {
        var player = Player(cubes: 0);
        const int reports = RareDrawsPaid.Kept + 200;
        Request Report(int number) =>
            BeadOptionRequests.SetBead_ItemDrop.With(
                BeadOptionRequests.DropToken(server.Settings, number),
                100,
                1,
                1,
                number
            );
        for (var number = 1; number <= reports; number++)
            player.Send(Report(number));
        // The newest token is sent again after the older ones were pushed out. It must still be
        // remembered, or the bead count would be reports + 1.
        player.Send(Report(reports));

        Assert.Equal(
            (RareDrawsPaid.Kept, reports),
            player.Stored(call =>
                (call.State<RareDrawsPaid>().Tokens.Count, call.Record.PlainBeads[BeadOptionRolls.RareBeadGrade])
            )
        );
    }

    [Fact]
    public void A_new_player_has_eight_empty_saved_sets_and_an_empty_bank()
    {
        var fields = Player(cubes: 0)
            .Send(BeadRequests.GetMyData.With(1, 1, 1, 0, Enumerable.Repeat("1", 21)))
            .Split('|');

        Assert.Equal("0,0,0", fields[9]);
        // Eight sets lie in fields 554 to 561, as the end of the range is not included, and each
        // is 24 zeros with a comma after every one.
        Assert.All(fields[554..562], set => Assert.Equal(string.Concat(Enumerable.Repeat("0,", 24)), set));
    }
}
