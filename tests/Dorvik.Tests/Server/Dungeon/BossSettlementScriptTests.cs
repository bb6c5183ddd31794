/*
 * Plays out the end of boss fights and checks what the server charges and pays for them. A client
 * reports a clear by kind and floor, and the reply is compared with the stored record or with the
 * counters that GetBossTicket answers. The plain, dragon bead and slab dungeons each have requests
 * of their own and their own entry: boss tickets or daily plays, dragon tickets, and a floor
 * check. Where a reward is drawn by luck, the tests accept the set of possible results and then
 * hold the store to the one that was answered.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class BossSettlementScriptTests : IDisposable
{
    /// <summary>
    /// Nine values, each closed by a bar, as in the list below. The dragon bead calls send both.
    /// </summary>
    private const string Filter = "0|0|0|0|0|0|0|0|0|";
    private const string Floors = "1.05|1.1|1.05|1.05|1.05|1.1|1.1|1.1|1.15|";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient WithBossTickets(long tickets) =>
        server.Join(Players.New.Edit(record => record._BossTicket = tickets));

    private static string Clear(TestClient player, int kind, int floor = 1, bool x50 = false, bool x500 = false) =>
        player.Send(BossRequests.BossClear.With(1, kind, floor, false, x50, x500));

    /// <summary>
    /// Kind 6 is free and kinds 7 and 14 take one ticket. The x50 mode takes 50, so 52 leave 2
    /// while 49 are refused, and x500 takes 500. Kind 11 has no x50 mode here and kind 12 is not
    /// settled by this request at all. A refused clear leaves the tickets as they were.
    /// </summary>
    public static TheoryData<int, long, bool, bool, bool, long> Charges =>
        new()
        {
            // kind, tickets, x50, x500, pays, tickets left
            { 6, 0, false, false, true, 0 },
            { 7, 1, false, false, true, 0 },
            { 7, 0, false, false, false, 0 },
            { 14, 1, false, false, true, 0 },
            { 14, 0, false, false, false, 0 },
            { 8, 49, true, false, false, 49 },
            { 8, 52, true, false, true, 2 },
            { 14, 500, false, true, true, 0 },
            { 10, 499, false, true, false, 499 },
            { 11, 7, true, false, false, 7 },
            { 12, 5, false, false, false, 5 },
        };

    [Theory]
    [MemberData(nameof(Charges))]
    public void A_clear_is_charged_what_its_entry_asked_for_or_answers_nothing(
        int kind,
        long tickets,
        bool x50,
        bool x500,
        bool pays,
        long left
    )
    {
        var player = WithBossTickets(tickets);
        var reply = Clear(player, kind, 1, x50, x500);
        Assert.Equal(!pays, reply == BossRequests.Nothing);
        Assert.Equal(left, player.Stored(call => call.Record._BossTicket));
    }

    [Fact]
    public void A_relic_clear_books_its_relics_and_the_modes_multiply_them()
    {
        // Exactly 50 tickets: the x50 clear can only pay if the plain clear of kind 9 before it
        // took none.
        var player = WithBossTickets(50);
        var relics = long.Parse(Clear(player, 9, 30));
        Assert.Contains(relics, new long[] { 4, 8, 12, 16 });
        var fifty = long.Parse(Clear(player, 9, 30, x50: true));
        // The smallest plain reward on this floor is 4, so fifty times any of the four possible
        // rewards is a multiple of 200.
        Assert.Equal(0, fifty % 200);
        Assert.Equal(relics + fifty, player.Stored(call => call.Record._BeadArt_Count[15]));
    }

    [Fact]
    public void The_golden_dungeon_takes_a_play_and_pays_its_tickets_and_mileage()
    {
        var player = server.Join();
        Assert.Equal("3#49", Clear(player, 11, 250));
        Assert.Equal("3#49", Clear(player, 11, 250));
        // Floor 1 still uses up a play although it pays no mileage. It is the third of the day, so
        // the next clear gets nothing until midnight.
        Assert.Equal("1#0", Clear(player, 11, 1));
        Assert.Equal(BossRequests.Nothing, Clear(player, 11, 1));
        // Tickets 3 + 3 + 1 and mileage 49 + 49 + 0.
        Assert.Equal((7, 98), player.Stored(call => (call.Record._My_Gold_JJang, call.Record._My_Gold_JJang_Point)));
        server.Clock.PassMidnight();
        Assert.Equal("1#0", Clear(player, 11, 1));
    }

    [Fact]
    public void The_mixed_dungeon_pays_five_relics_by_one_luck_and_stars_come_by_the_hundred_and_fifty_floors()
    {
        // One ticket for each of the two clears below.
        var player = WithBossTickets(2);
        var counts = Clear(player, 14, 1000).Split('#').Select(long.Parse).ToArray();
        // The first count is 101 times the luck, so dividing by 101 gives the factor that the
        // other four must share. A factor of 5 makes 505, 170, 55, 25 and 10.
        var factor = counts[0] / 101;
        Assert.Contains(factor, new long[] { 1, 2, 5, 10 });
        Assert.Equal(new[] { 101L, 34, 11, 5, 2 }.Select(count => count * factor), counts);
        Assert.Equal(counts[4], player.Stored(call => call.Record._BeadArt_Count[27]));

        // Floor 301 opens the third stretch of 150 floors, which fits 3 stars, or 6 when luck
        // doubles them.
        var stars = long.Parse(Clear(player, 7, 301).TrimEnd('#'));
        Assert.Contains(stars, new long[] { 3, 6 });
        Assert.Equal(stars, player.Stored(call => (long)call.Record._Stardust));
    }

    [Fact]
    public void A_dragon_bead_clear_spends_a_ticket_hands_out_a_bead_and_opens_its_floor_to_sweeps()
    {
        var player = server.Join();
        string Fight(int floor) => player.Send(DragonBeadRequests.DrgBossClear.With(12, floor, Filter, Floors));
        // No floor has been cleared yet, so there is none to sweep.
        Assert.Equal(
            DragonBeadRequests.StageOver,
            player.Send(DragonBeadRequests.DrgBossSweep.With(7, Filter, Floors))
        );

        Assert.EndsWith("#0,0,0", Fight(7));
        Assert.Equal(7, BossTicketRecord.Read(player.Send(BeadRequests.GetBossTicket)).Drg_Dungeon_MAXSTAGE);
        // The clear of floor 7 spent the only ticket, so floor 8 fails for lack of one.
        Assert.Equal(DragonBeadRequests.Lack, Fight(8));
        player.Edit(call => call.Record._DrgDungeonTicket = 1);
        Assert.EndsWith("#0,0,0", player.Send(DragonBeadRequests.DrgBossSweep.With(7, Filter, Floors)));
        // One bead from the clear and one from the sweep, told from empty places by their sixth
        // code.
        Assert.Equal(2, player.Stored(call => call.Record._Drgbead.Count(bead => !bead.jerun[5].IsZero)));
        // No ticket is left here either, yet the answer is 400, so the floor is checked before the
        // ticket.
        Assert.Equal("400", Fight(0));
    }

    [Fact]
    public void A_slab_clear_needs_its_floor_check_gives_the_try_back_and_climbs_a_floor()
    {
        var player = server.Join();
        var clear = () => player.Send(PatternDungeonRequests.PatternBossClear.With(13, 1));
        // A clear without a floor check is turned away, and one check allows one clear. Repeating
        // the cleared floor answers an error, while the next floor needs a check of its own.
        Assert.Equal(PatternDungeonRequests.Lack, clear());
        Assert.Equal(Words.Ok, player.Send(PatternDungeonRequests.Floor_Check.With(13, 1)));
        Assert.Equal("OK#100", clear());
        Assert.Equal(Words.Error, clear());
        Assert.Equal(PatternDungeonRequests.Lack, player.Send(PatternDungeonRequests.PatternBossClear.With(13, 2)));

        Assert.Equal(Words.Ok, player.Send(PatternDungeonRequests.Floor_Check.With(13, 2)));
        Assert.Equal("OK#200", player.Send(PatternDungeonRequests.PatternBossClear.With(13, 2)));
        var counters = BossTicketRecord.Read(player.Send(BeadRequests.GetBossTicket));
        // Two floors up from 1, pieces of 100 + 200, and still three tries, because each clear
        // gave back the one its check took.
        Assert.Equal(
            (3, 3, (BigInt)300),
            (counters.Pattern_Bead_Stage, counters.ToDay_Challenge, counters.Pattern_Pcs)
        );
    }

    [Fact]
    public void A_slab_sweep_pays_fifty_pieces_a_floor_below_for_each_ticket()
    {
        var player = server.Join(Players.New.Edit(record => record.SweepCount = 10));
        string Sweep(int floor, bool ten = false) =>
            player.Send(
                (ten ? PatternDungeonRequests.PatternBossSweep2 : PatternDungeonRequests.PatternBossSweep).With(
                    13,
                    floor
                )
            );
        // A player who has not climbed has nothing below him to sweep.
        Assert.Equal(PatternDungeonRequests.InitStage, Sweep(1));
        player.Edit(call => call.State<BeadLobby>().SlabFloor = 10);
        // Only the floor he stands on is accepted, not a lower one.
        Assert.Equal(Words.Error, Sweep(9));
        // Nine floors lie below the tenth, at 50 pieces each. This takes one of the ten tickets,
        // so the sweep of ten right after it falls short with nine.
        Assert.Equal("OK#450", Sweep(10));
        Assert.Equal(PatternDungeonRequests.Lack, Sweep(10, ten: true));
        player.Edit(call => call.Record.SweepCount = 10);
        // Ten tickets at 450 pieces each, which with the single sweep makes 4,950. Sweeping leaves
        // the floor at 10.
        Assert.Equal("OK#4500", Sweep(10, ten: true));
        var counters = BossTicketRecord.Read(player.Send(BeadRequests.GetBossTicket));
        Assert.Equal((0, 10, (BigInt)4950), (counters.SweepCount, counters.Pattern_Bead_Stage, counters.Pattern_Pcs));
    }

    [Fact]
    public void A_player_without_sweep_tickets_finds_one_at_midnight()
    {
        var (none, some) = (server.Join(), server.Join(Players.New.Edit(record => record.SweepCount = 4)));
        Assert.Equal(0, BossTicketRecord.Read(none.Send(BeadRequests.GetBossTicket)).SweepCount);
        // Both players are seen before midnight, so they differ only in their tickets. The day
        // change lifts 0 to 1 and adds nothing to 4.
        some.Send(BeadRequests.GetBossTicket);
        server.Clock.PassMidnight();
        Assert.Equal(1, BossTicketRecord.Read(none.Send(BeadRequests.GetBossTicket)).SweepCount);
        Assert.Equal(4, BossTicketRecord.Read(some.Send(BeadRequests.GetBossTicket)).SweepCount);
    }
}
