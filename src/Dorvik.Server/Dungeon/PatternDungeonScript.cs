namespace Dorvik.Server;

/// <summary>
/// The slab dungeon's entry and its sweep tickets. The day's challenges and exchanges and the week's packages are
/// counted here; what the client sends of them is only compared.
/// </summary>
[Script(typeof(PatternDungeonRequests))]
internal static class PatternDungeonScript
{
    public const int SlabDungeon = 13;

    /// <summary>Lets the player onto his own slab floor for one of today's challenges.</summary>
    [Operation]
    private static void Floor_Check(Call call)
    {
        var (day, lobby) = (call.Daily<BeadDay>(), call.State<BeadLobby>());
        call.Require(call.Int("Dungeon") == SlabDungeon && call.Int("Floor") == lobby.SlabFloor);
        call.Require(day.SlabChallengesUsed < BeadRefills.SlabChallenges, PatternDungeonRequests.NotEnter);
        day.SlabChallengesUsed++;
    }

    /// <summary>One sweep ticket for the boss tickets that today's exchanges so far make its price.</summary>
    [Operation]
    private static void Ticket_Exchange_1(Call call)
    {
        var (record, day) = (call.Record, call.Daily<BeadDay>());
        var bought = Compared(call, 1, day.SweepTicketsBought);
        call.Require(bought < SweepTicketOffers.ExchangesPerDay, PatternDungeonRequests.MaxBuy);
        var price = SweepTicketOffers.PriceAfter(bought);
        call.Require(record._BossTicket >= price, PatternDungeonRequests.TicketLack);

        record._BossTicket -= price;
        record.SweepCount++;
        day.SweepTicketsBought++;
    }

    /// <summary>The weekly package's cubes and sweep tickets, once the store has confirmed its purchase.</summary>
    [Operation]
    private static void Ticket_Exchange_2(Call call)
    {
        var (record, week) = (call.Record, BeadRefills.Week(call));
        var bought = Compared(call, 2, week.SweepPackagesBought);
        call.Require(bought < SweepTicketOffers.PackagesPerWeek, PatternDungeonRequests.MaxBuy2);
        call.Require(call.Text("purchasedProductID") == PatternDungeonRequests.WeeklyPackageProduct);

        record._Cube += SweepTicketOffers.PackageCubes;
        record.SweepCount += SweepTicketOffers.PackageSweepTickets;
        week.SweepPackagesBought++;
    }

    /// <summary>The server's own count, which the client's must match, as must the type.</summary>
    private static int Compared(Call call, int type, int bought)
    {
        call.Require(call.Int("BuyType") == type && call.Int("BuyCount") == bought);
        return bought;
    }
}
