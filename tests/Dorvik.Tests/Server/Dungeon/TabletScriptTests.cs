/*
 * Checks which tablet saves the server accepts and what it charges for awakenings and option
 * draws. The helpers build requests from the player's stored record, so that a test changes only
 * the value it is about, then reads the record again to see what was taken. Awakening rolls and
 * option rows come from a fixed Random that the test and its server share. Replies and stored
 * balances are checked together, since a refusal must also leave the record alone.
 */
using Dorvik.Workbench;
using static Dorvik.Protocol.TabletRequests;

namespace Dorvik.Tests;

/// <summary>What the server takes of the tablets' level-ups, and the awakenings and option draws that it decides.</summary>
public sealed class TabletScriptTests : IDisposable
{
    private readonly FixedDraws draws = new();
    private readonly TestServer server;

    public TabletScriptTests() => server = new TestServer(configure: options => options with { Random = draws });

    public void Dispose() => server.Dispose();

    /// <summary>Draws that the test sets: the awakening's roll, and each row's band, kind and factor.</summary>
    private sealed class FixedDraws : Random
    {
        public int Roll { get; set; }

        /// <summary>Where in the bands a row falls, in percent, and its kind; the factor is the band's highest.</summary>
        public double BandPercent { get; set; }
        public int Kind { get; set; } = 1;

        public override int Next(int maxValue) => Roll;

        /// <summary>
        /// The upper bound tells the calls apart: a bound of 10 is the draw of a kind, and any
        /// other bound yields its highest value, as the bound itself is exclusive.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue == 10 ? Kind : maxValue - 1;

        /// <summary>
        /// Turns percent into the 0 to 1 scale of the base method, which stays below 1, so tests
        /// use 99.999 for the top band and not 100.
        /// </summary>
        public override double NextDouble() => BandPercent / 100;
    }

    /// <summary>
    /// Sets the same level and awakening on all tablets, so a test can pick any one of them and use
    /// the others to see that they did not change.
    /// </summary>
    private TestClient Player(long level = 1, long awake = 0, long pieces = 0, long cubes = 0, long bits = 0) =>
        server.Join(
            Players.New.Edit(r =>
            {
                Array.Fill(r.Pattern_Level, level);
                Array.Fill(r.Pattern_Awake_Level, awake);
                (r.Pattern_Pcs, r._Cube, r._My_Bitcoin) = (pieces, cubes, bits);
            })
        );

    /// <summary>
    /// Index 0 is cut off because tablets count from 1. The awakening levels are taken from the
    /// record unchanged, so a request cannot claim one of its own.
    /// </summary>
    private static object[] Tablets(PlayerRecord r, long[] levels, BigInt pieces, int[] logs, BigInt used) =>
        [levels[1..], r.Pattern_Awake_Level[1..], pieces, logs, used];

    /// <summary>
    /// The levels function gets a copy, so the differences from the record can still be taken
    /// afterwards. Each log entry is sent level minus stored level: raising tablet 1 from 1 to 5
    /// makes its log 4 and the other eight 0. The pieces are the balance that the client claims to
    /// have left, not the price.
    /// </summary>
    private static string Save(TestClient player, Operation op, int cate, Func<long[], long[]> levels, BigInt pieces)
    {
        var record = player.Stored(call => call.Record);
        var sent = levels([.. record.Pattern_Level]);
        int[] logs = [.. Enumerable.Range(1, 9).Select(t => (int)(sent[t] - record.Pattern_Level[t]))];
        return player.Send(op.With([cate, .. Tablets(record, sent, pieces, logs, 0)]));
    }

    /// <summary>
    /// Writes into the array it is given, which is harmless to the record only because the save
    /// helper passes a copy.
    /// </summary>
    private static long[] Raise(long[] levels, int tablet, long to)
    {
        levels[tablet] = to;
        return levels;
    }

    /// <summary>
    /// Leaving level n costs 10 × n pieces. Reaching 5 takes all 100 pieces; reaching 6 takes 50
    /// more, which would leave -50. The claimed balance must match this sum exactly, so claiming 10
    /// left for level 5 is refused too.
    /// </summary>
    [Theory]
    [InlineData(5, 0, Words.Ok)] // 10 + 20 + 30 + 40, a price equal to the pieces held
    [InlineData(5, 10, Refused)] // pieces that did not fall by the price
    [InlineData(6, -50, Refused)] // a step not paid for
    [InlineData(101, -100_000, Refused)] // past the cap of no awakening
    public void A_save_takes_levels_only_where_the_pieces_fell_by_the_price_of_every_step(
        long level,
        long left,
        string reply
    )
    {
        var player = Player(pieces: 100);

        Assert.Equal(reply, Save(player, PATTERN_DATA_SAVE, 0, l => Raise(l, 1, level), left));
        var (stored, pieces) = player.Stored(call => (call.Record.Pattern_Level[1], call.Record.Pattern_Pcs));
        Assert.Equal(reply == Words.Ok ? (level, (BigInt)0) : (1L, (BigInt)100), (stored, pieces));
    }

    [Fact]
    public void A_save_sent_again_after_one_that_arrived_takes_only_the_further_steps()
    {
        var player = Player(level: 5, pieces: 110);
        // The step from 5 to 6 costs 50, so 110 pieces become 60.
        Assert.Equal(Words.Ok, Save(player, PATTERN_DATA_SAVE, 0, l => Raise(l, 1, 6), 60));
        var record = player.Stored(call => call.Record);
        // The second carries the logs of both steps, as the first reply was never read.
        long[] levels = [.. record.Pattern_Level];
        levels[1] = 7;
        int[] logs = [2, 0, 0, 0, 0, 0, 0, 0, 0];
        // The logs say 2 steps and 110 pieces used, but the server already holds level 6 and 60
        // pieces. Only the step from 6 to 7 is still to be paid, and its price of 60 brings the
        // balance to 0.
        Assert.Equal(Words.Ok, player.Send(PATTERN_DATA_SAVE.With([0, .. Tablets(record, levels, 0, logs, 110)])));
        Assert.Equal((7L, (BigInt)0), player.Stored(call => (call.Record.Pattern_Level[1], call.Record.Pattern_Pcs)));
    }

    /// <summary>
    /// Rolls below 25 succeed. The two rows stand on either side of that border and share the same
    /// stored costs.
    /// </summary>
    [Theory]
    [InlineData(24, Words.Ok, 1)]
    [InlineData(25, Fail, 0)]
    public void An_awakening_at_the_cap_takes_its_pieces_and_cubes_whether_it_succeeds_or_not(
        int roll,
        string reply,
        long awake
    )
    {
        var player = Player(level: 100, pieces: 200_000, cubes: 500_000);
        draws.Roll = roll;

        Assert.Equal(reply, Save(player, PATTERN_AWAKE, 2, l => l, 200_000));
        Assert.Equal(
            (awake, (BigInt)0, 0L),
            player.Stored(call => (call.Record.Pattern_Awake_Level[2], call.Record.Pattern_Pcs, call.Record._Cube))
        );
        // Only tablet 2, named in the request, may awaken, although tablet 1 stands at the same
        // level.
        Assert.Equal(0, player.Stored(call => call.Record.Pattern_Awake_Level[1]));
    }

    [Fact]
    public void An_awakening_short_of_cubes_or_at_fifteen_takes_nothing()
    {
        var player = Player(level: 100, pieces: 200_000, cubes: 499_999);
        Assert.Equal(Lack, Save(player, PATTERN_AWAKE, 2, l => l, 200_000));
        Assert.Equal(499_999, player.Stored(call => call.Record._Cube));

        var highest = Player(level: 1500, awake: 15, pieces: 10_000_000, cubes: 10_000_000);
        Assert.Equal(Max, Save(highest, PATTERN_AWAKE, 2, l => l, 10_000_000));
    }

    /// <summary>
    /// The highest page that can be chosen is 4 plus the pages bought. A refused choice leaves page
    /// 2, which the record starts with.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(1, 5, true)]
    [InlineData(1, 6, false)]
    public void The_page_that_counts_is_only_one_that_is_bought(int bought, int page, bool taken)
    {
        var player = server.Join(Players.New.Edit(r => (r.OpenSlotCount, r._SelSlot) = (bought, 2)));

        player.Send(SettingsRequests.SaveSlot.With(page));
        Assert.Equal(taken ? page : 2, player.Stored(call => call.Record._SelSlot));
    }

    /// <summary>
    /// Quick draws add a wanted flag and a rank for each kind, and a rank of 0 means not wanted.
    /// They therefore need the ranks argument, while the single draw does without it.
    /// </summary>
    private static Request Draw(
        Operation op,
        bool[] locks,
        int page = 0,
        int set = 0,
        int flex = 0,
        int[]? ranks = null
    )
    {
        object[] values =
        [
            1,
            locks.Select(locked => locked ? "True" : "False"),
            1,
            flex,
            page,
            set,
            // What the client counts is not what the server charges by.
            0,
        ];
        if (op != PatternOption_Change_1)
            values =
            [
                .. values,
                Enumerable.Range(0, Kinds).SelectMany(i => new object[] { ranks![i] > 0 ? "True" : "False", ranks[i] }),
            ];
        return op.With(values);
    }

    /// <summary>
    /// Locks the first rows up to the count and leaves the rest open.
    /// </summary>
    private static bool[] Locked(int count) => [.. Enumerable.Range(0, Rows).Select(row => row < count)];

    [Fact]
    public void A_draw_costs_by_the_locks_sent_rewrites_the_open_rows_and_refuses_all_locked()
    {
        var player = Player(pieces: 100, cubes: 10_000, bits: 1000);
        (draws.BandPercent, draws.Kind) = (99.999, 7);

        // After the first field come the costs in bits, cubes and pieces, then the rows. The
        // balances agree: 1,000 - 107 = 893, 10,000 - 1,047 = 8,953 and 100 - 12 = 88. The locked
        // first row keeps 1,1, and each open one gets kind 7 with factor 400.
        var fields = player.Send(Draw(PatternOption_Change_1, Locked(1))).Split('#');
        Assert.Equal(["0", "107", "1047", "12", "1,1"], fields[..5]);
        Assert.All(fields[5..], row => Assert.Equal("7,400", row));
        Assert.Equal(
            (893L, 8953L, (BigInt)88),
            player.Stored(call => (call.Record._My_Bitcoin, call.Record._Cube, call.Record.Pattern_Pcs))
        );
        Assert.Equal(MaxLock, player.Send(Draw(PatternOption_Change_1, Locked(18))));
        Assert.Equal(Refused, player.Send(Draw(PatternOption_Change_1, Locked(0), set: 1)));
        Assert.Equal(Refused, player.Send(Draw(PatternOption_Change_1, Locked(0), page: 6)));
    }

    [Fact]
    public void A_quick_draw_stops_at_a_wanted_kind_at_its_rank_or_above_and_a_miss_keeps_the_rows()
    {
        var player = Player(pieces: 18_000, cubes: 10_000_000, bits: 10_000_000);
        (draws.BandPercent, draws.Kind) = (99.999, 3);
        // Only kind 3 is wanted, at rank 3, so a drawn 3 ends the run on the first draw and a
        // drawn 4 never does.
        int[] ranks = [0, 0, 3, 0, 0, 0, 0, 0, 0];

        var hit = player.Send(Draw(PatternOption_Change_500, Locked(0), ranks: ranks)).Split('#');
        Assert.Equal(["1", "100", "1000", "12", "3", "400"], hit[..6]);

        draws.Kind = 4;
        var before = player.Stored(call => call.Record.PatternOption[0][0]);
        // All 500 draws are charged on a miss, at 100 bits, 1,000 cubes and 12 pieces each.
        Assert.Equal(
            "500#50000#500000#6000#Fail",
            player.Send(Draw(PatternOption_Change_500, Locked(0), ranks: ranks))
        );
        Assert.Equal(before.Option_Num, player.Stored(call => call.Record.PatternOption[0][0].Option_Num));
        // The earlier runs took 12 and 6,000 of the 18,000 pieces. The 11,988 left are just short
        // of the 12,000 that 1,000 draws cost, yet enough for the 500 asked for next, so that
        // refusal is due to the flex value.
        Assert.Equal(Lack, player.Send(Draw(PatternOption_Change_1000, Locked(0), ranks: ranks)));
        Assert.Equal(FlexTimeEnd, player.Send(Draw(PatternOption_Change_500, Locked(0), flex: 1, ranks: ranks)));
    }
}
