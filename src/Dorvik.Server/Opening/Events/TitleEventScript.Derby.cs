namespace Dorvik.Server;

// The tiger derby: the server counts the races and pays the ranks that the client reports.
internal static partial class TitleEventScript
{
    /// <summary>By prize kind 1 to 4 at index kind - 1.</summary>
    private static readonly Goods[] DerbyGoods = [Goods.Bit, Goods.Cube, Goods.Diamond, Goods.Nogari];

    [Operation]
    private static string HorseStart2(Call call)
    {
        call.Require(PastStageGate(call));
        var events = TitleEvents.Of(call);
        call.Require(events.Races < EventRequests.RacesADay, EventRequests.Max);
        events.Races++;
        events.RaceOpen = true;
        return Words.Ok;
    }

    [Operation]
    private static string HorseResult3(Call call)
    {
        var kind = call.Int("EventSel", TigerDerbyPrizes.Coins, TigerDerbyPrizes.LastKind);
        int[] ranks =
        [
            call.Int("EventRes1", 1, TigerDerbyPrizes.Tigers),
            call.Int("EventRes2", 1, TigerDerbyPrizes.Tigers),
        ];
        var events = TitleEvents.Of(call);
        call.Require(events.RaceOpen, EventRequests.Max);
        events.RaceOpen = false;

        // The client adds the coins by rank whatever the kind, so they are paid whatever the kind.
        events.RouletteCoins = Saturating.Add(events.RouletteCoins, ranks.Sum(TigerDerbyPrizes.CoinsFor));
        if (kind != TigerDerbyPrizes.Coins)
            DerbyGoods[kind - 1].Credit(call.Record, ranks.Sum(rank => TigerDerbyPrizes.Amount(kind, rank)));
        return Words.Ok;
    }
}
