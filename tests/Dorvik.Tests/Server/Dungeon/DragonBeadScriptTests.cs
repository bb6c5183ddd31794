/*
 * Checks the dragon beads on a test server: arranging them on pages, breaking them down, locking
 * them, buying tickets and sweeping floors. A bead is known by its six option codes, and the
 * client sends it back as text, so the tests write records in that form and compare them with what
 * the server stores. Later requests in a test build on earlier ones, since carried counts, daily
 * purchases and ticket balances last between them. Most refusals are followed by a step that shows
 * the state did not move.
 */
using Dorvik.Workbench;
using static Dorvik.Protocol.DragonBeadRequests;

namespace Dorvik.Tests;

public sealed class DragonBeadScriptTests : IDisposable
{
    /// <summary>
    /// Splits an option code into its kind above and its value below: kind 2 with value 20 is 2 *
    /// 10^18 + 20. Such codes with larger kinds outgrow a long, hence BigInt.
    /// </summary>
    private static readonly BigInt Kind = BigInt.Pow(10, 18);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The six codes rise by one from the value, so beads built with different kinds share no code
    /// and jerun[0] is enough to tell them apart.
    /// </summary>
    private static Item_Drg_Bead Bead(int kind, int value, int rock = 0)
    {
        var bead = new Item_Drg_Bead { Rock = rock, OptionNum = kind };
        for (var i = 0; i < 6; i++)
            bead.jerun[i] = kind * Kind + value + i;
        return bead;
    }

    /// <summary>A player holding the beads in his inventory, and nothing equipped.</summary>
    private TestClient Holding(params Item_Drg_Bead[] beads) =>
        server.Join(
            Players.New.Edit(r =>
            {
                // Fills every place, so beads a new player might have are replaced. The copies
                // keep the server's changes out of the beads that the test compares with.
                for (var i = 0; i < r._Drgbead.Length; i++)
                    r._Drgbead[i] = i < beads.Length ? beads[i].DeepCopy() : new Item_Drg_Bead();
            })
        );

    /// <summary>
    /// A record is the lock, then six codes each followed by a comma, and '#' at the end.
    /// </summary>
    private static string Records(IEnumerable<Item_Drg_Bead> beads) =>
        string.Concat(
            beads.Select(bead => $"{bead.Rock},{string.Concat(bead.jerun[..6].Select(code => $"{code},"))}#")
        );

    private static string EmptyPage => string.Concat(Enumerable.Repeat(EmptyRecord, 8));

    /// <summary>
    /// The save carries ten pages; only the first is up to the test, and the other nine are empty.
    /// </summary>
    private static string Save(TestClient player, string firstPage, string inventory) =>
        player.Send(
            SaveInvenData.With(1, new[] { firstPage }.Concat(Enumerable.Repeat(EmptyPage, 9)).ToList(), inventory)
        );

    /// <summary>
    /// Lists the beads in the order of their places, skipping those whose sixth code is zero, which
    /// is how an empty place looks.
    /// </summary>
    private static List<BigInt> Inventory(TestClient player) =>
        player.Stored(call => call.Record._Drgbead.Where(b => !b.jerun[5].IsZero).Select(b => b.jerun[0]).ToList());

    [Fact]
    public void A_save_arranges_only_held_beads_keeps_the_servers_locks_and_keeps_what_it_lacks_at_the_end()
    {
        var (a, b, c) = (Bead(1, 10), Bead(2, 20, rock: 1), Bead(3, 30));
        var player = Holding(a, b, c);
        var page = Records([a]) + string.Concat(Enumerable.Repeat(EmptyRecord, 7));

        // b comes unlocked in the save, and c is missing from it.
        var unlockedB = Bead(2, 20);
        // The lock sent for b is 0 while the server has 1. The bead must still be recognised, and
        // the server's value must win.
        Assert.Equal(Words.Ok, Save(player, page, Records([unlockedB])));
        Assert.Equal([b.jerun[0], c.jerun[0]], Inventory(player));
        Assert.Equal(1, player.Stored(call => call.Record._Drgbead[0].Rock));
        Assert.Equal(a.jerun[0], player.Stored(call => call.Record._Drgslot[0][0].jerun[0]));

        // A bead the player does not hold, or the worn one twice, is refused and changes nothing.
        Assert.Equal("400", Save(player, page, Records([Bead(4, 40)])));
        // The worn bead a is listed a second time in the inventory, although the player has only
        // one.
        Assert.Equal("400", Save(player, page, Records([a, b, c])));
        Assert.Equal([b.jerun[0], c.jerun[0]], Inventory(player));
    }

    [Fact]
    public void Decomposition_takes_only_unlocked_held_beads_five_to_a_ticket_and_answers_the_inventory()
    {
        var beads = Enumerable.Range(1, 8).Select(i => Bead(i, i * 10, rock: i == 2 ? 1 : 0)).ToArray();
        var player = Holding(beads);
        // Three unlocked, the locked one and one not held: three count.
        var reply = player.Send(
            DrgBeadDecomposition.With(Records([beads[0], beads[1], beads[2], beads[3], Bead(9, 9)]))
        );
        // Three beads counted are too few for a ticket, so the reply shows 0 tickets and 3 carried
        // over.
        Assert.Equal("OK#0#3#", reply[..7]);
        // After the three leading fields comes the inventory: the locked bead and the last four.
        Assert.Equal(5, reply.Split('#').Length - 3);

        reply = player.Send(DrgBeadDecomposition.With(Records([beads[4], beads[5], beads[6]])));
        // The three carried over and three more make six: one ticket for five, and one bead
        // carried again.
        Assert.StartsWith("OK#1#1#", reply);
        Assert.Equal([beads[1].jerun[0], beads[7].jerun[0]], Inventory(player));
        Assert.Equal(1L, player.Stored(call => call.Record._DrgDungeonTicket));
        Assert.Equal(1L, BossTicketRecord.Read(player.Send(BeadRequests.GetBossTicket)).CurDrgBeadDecompositionCount);
    }

    [Fact]
    public void A_lock_names_a_bead_by_its_place_among_the_owned_ones()
    {
        var player = Holding(Bead(1, 10), Bead(2, 20));
        // Places count from 0, so 1 is the second bead, and 2 is already past the end for a player
        // with two.
        Assert.Equal(Words.Ok, player.Send(DrgBeadRock.With(1)));
        Assert.Equal([0, 1], player.Stored(call => call.Record._Drgbead.Take(2).Select(b => b.Rock).ToList()));
        Assert.Equal("400", player.Send(DrgBeadRock.With(2)));
    }

    /// <summary>
    /// The first and third offers fail because a new player has nothing to pay with. The second is
    /// refused for naming another product, whatever the player has.
    /// </summary>
    [Theory]
    [InlineData(1, "", Lack)]
    [InlineData(3, "", Lack2)]
    [InlineData(2, "other_product", BuyError)]
    public void An_offer_without_its_price_is_refused_with_its_own_word(int type, string product, string word) =>
        Assert.Equal(word, server.Join().Send(BuyTicket.With(0, type, product)));

    [Fact]
    public void Each_offer_sells_once_a_day_for_its_price()
    {
        var player = server.Join(
            Players.New.Edit(r =>
                (r.Dog_Honey, r.DDak_19) = (2 * DragonTicketOffers.DogHoneyPrice, 2 * DragonTicketOffers.DDakjiPrice)
            )
        );
        var reply = player.Send(BuyTicket.With(0, 1, ""));
        Assert.Equal($"{DragonBeadTable.TicketsPerPurchase[1]}#1#1#0#0#0", reply);
        // The player still has the price of one more, so it is the daily limit that refuses. The
        // final balance of exactly one price confirms that nothing was taken.
        Assert.Equal(BuyError, player.Send(BuyTicket.With(1, 1, "")));
        Assert.StartsWith(
            $"{DragonBeadTable.TicketsPerPurchase[1] + DragonBeadTable.TicketsPerPurchase[2]}#",
            player.Send(BuyTicket.With(0, 2, TicketProduct))
        );
        Assert.EndsWith("#1", player.Send(BuyTicket.With(0, 3, "")));
        Assert.Equal(DragonTicketOffers.DogHoneyPrice, player.Stored(call => call.Record.Dog_Honey));

        server.Clock.PassMidnight();
        Assert.Equal(0L, BossTicketRecord.Read(player.Send(BeadRequests.GetBossTicket)).Drg_Ticket_BuyCount_DogHoney);
    }

    [Fact]
    public void A_sweep_needs_a_cleared_floor_a_ticket_and_room_and_the_filter_locks_what_it_chose()
    {
        var player = server.Join();
        player.Edit(call => call.Record._DrgDungeonTicket_Pro = 1);
        // The select string has one entry for each of nine option kinds; by default none is
        // chosen, so a bead won with it stays unlocked.
        string Sweep(int floor, string select = "0|0|0|0|0|0|0|0|0|") =>
            player.Send(DrgBossSweep.With(floor, select, "1.05|1.1|1.05|1.05|1.05|1.1|1.1|1.1|1.15|"));
        // A new player has cleared no floor, not even the first.
        Assert.Equal(StageOver, Sweep(1));

        player.Edit(call => call.State<BeadLobby>().DragonMaxFloor = 10);
        // Floor 11 is one past the highest cleared floor. Neither refusal spends a ticket, as the
        // balances after the next sweep show.
        Assert.Equal(StageOver, Sweep(11));
        var reply = Sweep(10, "1|1|1|1|1|1|1|1|1|").Split('#');
        var codes = reply[0].Split(',').Select(BigInt.Parse).ToList();
        Assert.Equal(6, codes.Count);
        Assert.All(
            codes,
            code => Assert.InRange((long)(code % Kind), 5, DragonBeadTable.MaxOption((int)(code / Kind), 10))
        );
        // The free ticket goes first, then a bought one, then the tradable one.
        Assert.Equal("0,0,1", reply[1]);
        Assert.Equal(1, player.Stored(call => call.Record._Drgbead[0].Rock));
        player.Edit(call => call.Record._DrgDungeonTicket = 1);
        // The ticket just added is used here and the tradable one survives; the next sweep takes
        // it, and the one after is refused for lack.
        Assert.EndsWith("#0,0,1", Sweep(1));
        Assert.Equal(0, player.Stored(call => call.Record._Drgbead[1].Rock));
        Assert.EndsWith("#0,0,0", Sweep(1));
        Assert.Equal(Lack, Sweep(10));

        player.Edit(call =>
        {
            call.Record._DrgDungeonTicket = 1;
            for (var i = 0; i < PlayerRecord.InventorySize; i++)
                call.Record._Drgbead[i] = Bead(1, i);
        });
        // A ticket is at hand, so only the full inventory can be the reason for this refusal.
        Assert.Equal(MaxInven, Sweep(1));
    }
}
