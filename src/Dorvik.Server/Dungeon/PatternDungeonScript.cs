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
    [Operation(Once = true)]
    private static void Floor_Check(Call call)
    {
        var (day, lobby) = (call.Daily<BeadDay>(), call.State<BeadLobby>());
        call.Require(call.Int("Dungeon") == SlabDungeon && call.Int("Floor") == lobby.SlabFloor);
        call.Require(day.SlabChallengesUsed < BeadRefills.SlabChallenges, PatternDungeonRequests.NotEnter);
        day.SlabChallengesUsed++;
        lobby.SlabFightOpen = true;
    }

    /// <summary>The boss of the floor that the last check opened fell: the try back, the next floor and its pieces.</summary>
    [Operation(Once = true)]
    private static string PatternBossClear(Call call)
    {
        var (record, lobby) = (call.Record, call.State<BeadLobby>());
        var floor = SlabFloor(call, lobby);
        call.Require(lobby.SlabFightOpen, PatternDungeonRequests.Lack);
        lobby.SlabFightOpen = false;
        var day = call.Daily<BeadDay>();
        day.SlabChallengesUsed = Math.Max(0, day.SlabChallengesUsed - 1);
        lobby.SlabFloor++;
        BigInt pieces = (long)floor * SweepTicketOffers.ClearPiecesPerFloor;
        record.Pattern_Pcs = Saturating.Add(record.Pattern_Pcs, pieces);
        return Fields.Join(Words.Ok, pieces);
    }

    [Operation(Once = true)]
    private static string PatternBossSweep(Call call) => Sweep(call, 1);

    [Operation(Once = true)]
    private static string PatternBossSweep2(Call call) => Sweep(call, SweepTicketOffers.SweepTen);

    /// <summary>The floors below the player's, swept for as many tickets: the floor and the tries stay.</summary>
    private static string Sweep(Call call, int times)
    {
        var (record, lobby) = (call.Record, call.State<BeadLobby>());
        var floor = SlabFloor(call, lobby);
        call.Require(floor > 1, PatternDungeonRequests.InitStage);
        call.Require(record.SweepCount >= times, PatternDungeonRequests.Lack);
        record.SweepCount -= times;
        BigInt pieces = (long)(floor - 1) * SweepTicketOffers.SweepPiecesPerFloor * times;
        record.Pattern_Pcs = Saturating.Add(record.Pattern_Pcs, pieces);
        return Fields.Join(Words.Ok, pieces);
    }

    /// <summary>The slab floor that the request names, which must be the player's own.</summary>
    private static int SlabFloor(Call call, BeadLobby lobby)
    {
        call.Require(call.Int("Dungeon") == SlabDungeon && call.Int("Floor") == lobby.SlabFloor);
        return lobby.SlabFloor;
    }

    /// <summary>One sweep ticket for the boss tickets that today's exchanges so far make its price.</summary>
    [Operation(Once = true)]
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
    [Operation(Once = true)]
    private static void Ticket_Exchange_2(Call call)
    {
        var (record, week) = (call.Record, BeadRefills.Week(call));
        var bought = Compared(call, 2, week.SweepPackagesBought);
        call.Require(bought < SweepTicketOffers.PackagesPerWeek, PatternDungeonRequests.MaxBuy2);
        call.Require(call.Text("purchasedProductID") == PatternDungeonRequests.WeeklyPackageProduct);

        record._Cube = Saturating.Add(record._Cube, SweepTicketOffers.PackageCubes);
        record.SweepCount = Saturating.Add(record.SweepCount, SweepTicketOffers.PackageSweepTickets);
        week.SweepPackagesBought++;
    }

    /// <summary>The server's own count, which the client's must match, as must the type.</summary>
    private static int Compared(Call call, int type, int bought)
    {
        call.Require(call.Int("BuyType") == type && call.Int("BuyCount") == bought);
        return bought;
    }
}

/// <summary>A player who has no sweep ticket left finds one at midnight.</summary>
internal sealed class MidnightSweepTicket : IRecordHook
{
    public void DayEnding(Account account, PlayerRecord record, DateOnly lastDay)
    {
        if (record.SweepCount < 1)
            record.SweepCount = 1;
    }
}
