namespace Dorvik.Server;

/// <summary>
/// The dungeon's golden machine. The server decides each game before the player picks a hand and books all of it at
/// once: the tickets, the mileage of a loss and every prize of a win, the beads too, which wait on the record for the
/// dungeon's next load to put into the inventory.
/// </summary>
[Script(typeof(GoldMedalRequests))]
internal static class GoldMedalScript
{
    public const string Max = "MAX",
        Already = "ALREADY";

    [Operation(nameof(GoldMedalRequests.PlayJJang), nameof(GoldMedalRequests.PlayJJang10))]
    private static string Play(Call call)
    {
        var game = call.Type == GoldMedalGame.One.Operation.Type ? GoldMedalGame.One : GoldMedalGame.Ten;
        var record = call.Record;
        call.Require(record._My_Gold_JJang >= game.Tickets, GoldMedalRequests.NoTicket);
        record._My_Gold_JJang -= game.Tickets;

        var won = call.Random.Next(100) < GoldMachineTable.WinPercent;
        var lamp = call.Random.Weighted(GoldMachineTable.LampWeights) + 1;
        if (won)
        {
            var prize = GoldMedalPrize.Of(lamp)!;
            prize.Goods.Credit(record, prize.AmountFor(game));
        }
        else
            record._My_Gold_JJang_Point = Saturating.Add(record._My_Gold_JJang_Point, game.Mileage);
        return Fields.Join(won ? 1 : 2, lamp);
    }

    [Operation]
    private static string BuyPoint(Call call)
    {
        var record = call.Record;
        call.Require(record._My_Gold_JJang_Point >= GoldMedalGame.PointsPerTicket, GoldMedalRequests.NoPoint);
        record._My_Gold_JJang = Saturating.Add(
            record._My_Gold_JJang,
            record._My_Gold_JJang_Point / GoldMedalGame.PointsPerTicket
        );
        record._My_Gold_JJang_Point %= GoldMedalGame.PointsPerTicket;
        return Words.Ok;
    }

    /// <summary>A pack that the store sold: each purchase is signed by its own two numbers, and grants once.</summary>
    [Operation(Once = true)]
    private static string BuyGoldJJang(Call call)
    {
        BeadShopScript.StartDay(call);
        var record = call.Record;
        var receipt = $"{call.Long("Rand1", 1, 99_999_999)} {call.Long("Rand2", 1, 99_999_999)}";
        var today = call.Daily<GoldPacksToday>();
        call.Require(!today.Receipts.Contains(receipt), Already);
        call.Require(record._BuyJJangCount < GoldMedalGame.PacksPerDay, Max);
        today.Receipts.Add(receipt);
        record._BuyJJangCount++;
        record._My_Gold_JJang = Saturating.Add(record._My_Gold_JJang, GoldMedalGame.PackTickets);
        record._My_Bitcoin = Saturating.Add(record._My_Bitcoin, GoldMedalGame.PackBits);
        return Words.Ok;
    }
}

/// <summary>The purchases of golden-ticket packs granted today.</summary>
internal sealed class GoldPacksToday
{
    public List<string> Receipts { get; set; } = [];
}
