using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The dragon beads and their dungeon's tickets. Every bead, its lock, the tickets, the currencies that buy them and
/// today's purchases are the server's: a save only arranges the beads it holds.
/// </summary>
[Script(typeof(DragonBeadRequests))]
internal static class DragonBeadScript
{
    private const int Positions = 8;

    /// <summary>The pages and the inventory as the client arranged them, of the beads held here and with their locks.</summary>
    [Operation(Once = true)]
    private static string SaveInvenData(Call call)
    {
        call.Int("SetType", 1, 2);
        var (record, open) = (call.Record, call.State<BeadLobby>().DragonPages);
        var unplaced = Held(record).Concat(record._Drgslot.SelectMany(page => page).Where(Owned)).ToList();

        var pages = new Item_Drg_Bead[record._Drgslot.Length][];
        for (var page = 0; page < pages.Length; page++)
        {
            var saved = Records(call.Text(DragonBeadRequests.Pages[page]));
            if (saved.Count != Positions)
                throw new FormatException("A page holds eight places.");
            pages[page] = new Item_Drg_Bead[Positions];
            for (var p = 0; p < Positions; p++)
            {
                var bead = saved[p];
                // A closed position keeps what it holds.
                if (p >= open && !Same(bead, record._Drgslot[page][p]))
                    throw new FormatException("A closed position changed.");
                pages[page][p] = Owned(bead) ? Take(unplaced, bead) : new Item_Drg_Bead();
            }
        }
        var inventory = Records(call.Text("Inven")).Where(Owned).Select(bead => Take(unplaced, bead)).ToList();
        // What the save lacks, a swept bead, stays at the end.
        inventory.AddRange(unplaced);
        if (inventory.Count > PlayerRecord.InventorySize)
            throw new FormatException("The inventory is full.");

        for (var page = 0; page < pages.Length; page++)
            record._Drgslot[page] = pages[page];
        Store(record, inventory);
        return Words.Ok;
    }

    /// <summary>Switches the lock of the bead at a place among the owned ones.</summary>
    [Operation(Once = true)]
    private static string DrgBeadRock(Call call)
    {
        var held = Held(call.Record);
        var place = call.Int("BeadNum", 0, PlayerRecord.InventorySize - 1);
        if (place >= held.Count)
            throw new FormatException("No bead stands at that place.");
        held[place].Rock = held[place].Rock == 1 ? 0 : 1;
        return Words.Ok;
    }

    /// <summary>
    /// Decomposes the unlocked held beads that the records name, five to a ticket, and answers the inventory. Sent again,
    /// it finds those beads gone and decomposes nothing, so it keeps no mark: its reply, the whole inventory, would be
    /// the largest that a mark holds by far.
    /// </summary>
    [Operation]
    private static string DrgBeadDecomposition(Call call)
    {
        var record = call.Record;
        var state = call.State<DragonBeadCounts>();
        var held = Held(record);
        var decomposed = 0;
        foreach (var bead in Records(call.Text("Decomposition_DrgBeadOption")))
        {
            var match = held.FindIndex(h => h.Rock == 0 && Same(h, bead) && Owned(h));
            if (match < 0)
                continue;
            held.RemoveAt(match);
            decomposed++;
        }
        var total = state.Decomposed + decomposed;
        var tickets = total / DragonTicketOffers.BeadsPerTicket;
        state.Decomposed = total % DragonTicketOffers.BeadsPerTicket;
        record._DrgDungeonTicket = Saturating.Add(record._DrgDungeonTicket, tickets);
        Store(record, held);
        var inventory = held.Select(bead => string.Join(',', [bead.Rock.ToString(Invariant), .. Codes(bead)]));
        return string.Join(
            '#',
            ["OK", tickets.ToString(Invariant), state.Decomposed.ToString(Invariant), .. inventory]
        );
    }

    /// <summary>Tickets for dog honey (1), for a purchase the store confirmed (2) or for white-tiger ddakji (3), once a day each.</summary>
    [Operation(Once = true)]
    private static string BuyTicket(Call call)
    {
        var type = call.Int("BuyType", 1, 3);
        var (record, day) = (call.Record, call.Daily<DragonTicketDay>());
        var bought = day.Bought(type);
        call.Require(bought < DragonTicketOffers.PerDay, DragonBeadRequests.BuyError);
        switch (type)
        {
            case 1:
                call.Require(record.Dog_Honey >= DragonTicketOffers.DogHoneyPrice, DragonBeadRequests.Lack);
                record.Dog_Honey -= DragonTicketOffers.DogHoneyPrice;
                break;
            case 2:
                call.Require(
                    call.Text("purchasedProductID") == DragonBeadRequests.TicketProduct,
                    DragonBeadRequests.BuyError
                );
                break;
            default:
                call.Require(record.DDak_19 >= DragonTicketOffers.DDakjiPrice, DragonBeadRequests.Lack2);
                record.DDak_19 -= DragonTicketOffers.DDakjiPrice;
                break;
        }
        day.Count(type);
        record._DrgDungeonTicket = Saturating.Add(record._DrgDungeonTicket, DragonBeadTable.TicketsPerPurchase[type]);
        var counts = new[]
        {
            record._DrgDungeonTicket,
            FreeTickets(call),
            day.DogHoney,
            day.Money,
            record._DrgDungeonTicket_Pro,
            day.DDakji,
        };
        return string.Join('#', counts.Select(count => count.ToString(Invariant)));
    }

    /// <summary>A floor cleared before, for a ticket: the free one first, then a bought one, then a tradable one.</summary>
    [Operation(Once = true)]
    private static string DrgBossSweep(Call call)
    {
        var floor = call.Int("Floor", 1, 100_000);
        var filter = Filter(call);
        call.Require(floor <= call.State<BeadLobby>().DragonMaxFloor, DragonBeadRequests.StageOver);
        return HandOut(call, floor, filter);
    }

    /// <summary>A boss fought and beaten, for a ticket as the sweep takes it; its floor is then open to sweeps.</summary>
    [Operation(Once = true)]
    private static string DrgBossClear(Call call)
    {
        call.Require(call.Int("Dungeon") == DragonTicketOffers.Dungeon);
        var floor = call.Int("Floor", 1, 100_000);
        var reply = HandOut(call, floor, Filter(call));
        var lobby = call.State<BeadLobby>();
        lobby.DragonMaxFloor = Math.Max(lobby.DragonMaxFloor, floor);
        return reply;
    }

    /// <summary>The drop filter: which kinds keep a bead locked, and from which factor.</summary>
    private static (bool[] Kinds, double[] Floors) Filter(Call call)
    {
        var chosen = call.Text("OptionSelect").Split('|', StringSplitOptions.RemoveEmptyEntries);
        var thresholds = call.Split("StopOption", "|");
        if (chosen.Length != 9 || thresholds.Count != 9)
            throw new FormatException("The filter has nine entries.");
        return (
            chosen.Select(entry => int.Parse(entry, Invariant) != 0).ToArray(),
            thresholds.Many(9, f => f.Double())
        );
    }

    /// <summary>Spends a ticket and hands out a bead of the floor: "codes#tickets".</summary>
    private static string HandOut(Call call, int floor, (bool[] Kinds, double[] Floors) filter)
    {
        var record = call.Record;
        var free = FreeTickets(call);
        call.Require(
            free > 0 || record._DrgDungeonTicket > 0 || record._DrgDungeonTicket_Pro > 0,
            DragonBeadRequests.Lack
        );
        var held = Held(record);
        call.Require(held.Count < PlayerRecord.InventorySize, DragonBeadRequests.MaxInven);

        var spent = DragonBeadTable.SweepSpends.First(ticket =>
            ticket switch
            {
                DragonBeadTable.Ticket.Free => free > 0,
                DragonBeadTable.Ticket.Bought => record._DrgDungeonTicket > 0,
                _ => record._DrgDungeonTicket_Pro > 0,
            }
        );
        if (spent == DragonBeadTable.Ticket.Free)
            call.Daily<BeadDay>().FreeDragonTicketsUsed++;
        else if (spent == DragonBeadTable.Ticket.Bought)
            record._DrgDungeonTicket--;
        else
            record._DrgDungeonTicket_Pro--;
        var codes = DragonBeadTable.Roll(call.Random, floor);
        var bead = new Item_Drg_Bead
        {
            jerun = codes,
            Rock = DragonBeadTable.LockedByFilter(codes, filter.Kinds, filter.Floors) ? 1 : 0,
        };
        Store(record, [.. held, bead]);
        var tickets = new[] { record._DrgDungeonTicket, FreeTickets(call), record._DrgDungeonTicket_Pro };
        return string.Join(',', Codes(bead)) + "#" + string.Join(',', tickets.Select(t => t.ToString(Invariant)));
    }

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static long FreeTickets(Call call) =>
        Math.Max(0, BeadRefills.FreeDragonTickets - call.Daily<BeadDay>().FreeDragonTicketsUsed);

    /// <summary>A bead is owned when its sixth code is an option, as the client reads it.</summary>
    private static bool Owned(Item_Drg_Bead bead) => !bead.jerun[5].IsZero;

    /// <summary>The owned beads of the inventory, in their order.</summary>
    private static List<Item_Drg_Bead> Held(PlayerRecord record) => [.. record._Drgbead.Where(Owned)];

    /// <summary>The inventory from its first place on, the rest empty.</summary>
    private static void Store(PlayerRecord record, IReadOnlyList<Item_Drg_Bead> beads)
    {
        for (var i = 0; i < record._Drgbead.Length; i++)
            record._Drgbead[i] = i < beads.Count ? beads[i] : new Item_Drg_Bead();
    }

    private static IEnumerable<string> Codes(Item_Drg_Bead bead) =>
        bead.jerun.Take(6).Select(code => code.ToString(Invariant));

    /// <summary>Whether two beads have the same six codes.</summary>
    private static bool Same(Item_Drg_Bead a, Item_Drg_Bead b) =>
        Enumerable.Range(0, 6).All(i => a.jerun[i] == b.jerun[i]);

    /// <summary>Takes a held bead of the same codes, keeping its lock; one the server does not hold is refused.</summary>
    private static Item_Drg_Bead Take(List<Item_Drg_Bead> unplaced, Item_Drg_Bead saved)
    {
        var index = unplaced.FindIndex(held => Same(held, saved) && held.Rock == saved.Rock);
        if (index < 0)
            index = unplaced.FindIndex(held => Same(held, saved));
        if (index < 0)
            throw new FormatException("The save holds a bead that the player does not.");
        var bead = unplaced[index];
        unplaced.RemoveAt(index);
        return bead;
    }

    /// <summary>Records of "lock,six codes," each closed by "#"; empty pieces are dropped.</summary>
    private static List<Item_Drg_Bead> Records(string text)
    {
        var beads = new List<Item_Drg_Bead>();
        foreach (var piece in text.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 7 || beads.Count > PlayerRecord.InventorySize * 2)
                throw new FormatException("A record holds a lock and six codes.");
            var bead = new Item_Drg_Bead { Rock = int.Parse(parts[0], Invariant) };
            for (var i = 0; i < 6; i++)
                bead.jerun[i] = Digits.Whole(parts[i + 1], DragonBeadTable.CodeDigits, "A code");
            bead.OptionNum = bead.jerun[5].IsZero ? 0 : (int)(bead.jerun[5] / DragonBeadTable.KindBase);
            beads.Add(bead);
        }
        return beads;
    }
}

/// <summary>Decomposed beads that count towards the next ticket.</summary>
internal sealed class DragonBeadCounts
{
    public int Decomposed { get; set; }
}

/// <summary>Today's ticket purchases by type.</summary>
internal sealed class DragonTicketDay
{
    public long DogHoney { get; set; }
    public long Money { get; set; }
    public long DDakji { get; set; }

    public long Bought(int type) =>
        type switch
        {
            1 => DogHoney,
            2 => Money,
            _ => DDakji,
        };

    public void Count(int type)
    {
        if (type == 1)
            DogHoney++;
        else if (type == 2)
            Money++;
        else
            DDakji++;
    }
}
