/*
 * Gathers the lobby's counters into one reply: balances come from the player's record, today's use
 * from the daily counts, floors and slots from the lobby state, and the week's purchases from
 * BeadRefills. Nothing is spent here; plays are used up where they are settled, as when BossScript
 * raises GoldenPlaysUsed, and the next call shows the lower number.
 */
namespace Dorvik.Server;

/// <summary>The bead dungeon's state: the whole of it for the field, its saves, and the lobby's counters.</summary>
[Script(typeof(BeadRequests))]
internal static partial class BeadScript
{
    /// <summary>
    /// Daily allowances go out as what is left, floored at 0: 3 slab challenges with 2 used give 1.
    /// Purchases go out as counts made. BeadRefills.Week stores a fresh week when Monday has
    /// changed, so this call can write.
    /// </summary>
    [Operation]
    private static string GetBossTicket(Call call)
    {
        var (record, day, lobby) = (call.Record, call.Daily<BeadDay>(), call.State<BeadLobby>());
        var tickets = call.Daily<DragonTicketDay>();
        return new BossTicketRecord
        {
            _BossTicket = record._BossTicket,
            _My_Dalgona = record._My_Dalgona,
            _GoldDungeonPlay = BeadRefills.GoldenPlaysLeft(call),
            Drg_DogHoney = (long)BigInt.Clamp(record.Dog_Honey, 0, long.MaxValue),
            Drg_Dungeon_MAXSTAGE = lobby.DragonMaxFloor,
            DrgDungeonTicket = record._DrgDungeonTicket,
            DrgFreeTicket = Math.Max(0, BeadRefills.FreeDragonTickets - day.FreeDragonTicketsUsed),
            Drg_Ticket_BuyCount_DogHoney = tickets.DogHoney,
            Drg_Ticket_BuyCount_MONEY = tickets.Money,
            Drg_Ticket_BuyCount_DDak19 = tickets.DDakji,
            CurDrgBeadDecompositionCount = call.State<DragonBeadCounts>().Decomposed,
            DrgMAX_SLOT = lobby.DragonPages,
            DrgDungeonTicket_Pro = record._DrgDungeonTicket_Pro,
            Drg_DDak19 = record.DDak_19,
            ToDay_Challenge = Math.Max(0, BeadRefills.SlabChallenges - day.SlabChallengesUsed),
            Pattern_Pcs = record.Pattern_Pcs,
            SweepCount = record.SweepCount,
            Pattern_Bead_Stage = lobby.SlabFloor,
            TicketBuy_1 = day.SweepTicketsBought,
            TicketBuy_2 = BeadRefills.Week(call).SweepPackagesBought,
        }.Write();
    }
}
