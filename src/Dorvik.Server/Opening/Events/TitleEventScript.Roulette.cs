using Dorvik.Balance;

namespace Dorvik.Server;

// The plus-minus roulette: a coin opens a game, and its report closes it with the goods that the client summed up.
internal static partial class TitleEventScript
{
    /// <summary>The longest calculation kept: far more than the seven numbers and signs of a game.</summary>
    private const int LogLength = 200;

    [Operation]
    private static string AddMinusGameStart3(Call call)
    {
        var events = TitleEvents.Of(call);
        if (events.RouletteCoins < 1)
            return EventRequests.Already;
        events.RouletteCoins--;
        events.RouletteGameOpen = true;
        return Words.Ok;
    }

    /// <summary>
    /// Grants the goods of the open game once. A total below nothing closes the game and grants nothing; one that is not
    /// whole thousands, or more than four cells of the kind can add, is no result of the wheel.
    /// </summary>
    [Operation]
    private static string AddMinusGameResult2(Call call)
    {
        var goods =
            PlusMinusRoulette.GoodsOfHead(call.Int("Head", 1, 3)) ?? throw new FormatException("Head names no goods.");
        var most = PlusMinusRoulette.MostPrize(goods);
        var amount = call.Long("Res", -most, most);
        if (amount % 1000 != 0)
            throw new FormatException("Res is not whole thousands.");
        var log = call.Text("Log", LogLength);

        var events = TitleEvents.Of(call);
        if (!events.RouletteGameOpen)
            return EventRequests.Already;
        events.RouletteGameOpen = false;
        RouletteLog.Add(call, goods, amount, log);
        if (amount > 0)
            Grant(call.Record, goods, amount);
        return Words.Ok;
    }

    private static void Grant(PlayerRecord record, RouletteGoods goods, long amount)
    {
        switch (goods)
        {
            case RouletteGoods.Bits:
                record._My_Bitcoin = Saturating.Add(record._My_Bitcoin, amount);
                break;
            case RouletteGoods.Cubes:
                record._Cube = Saturating.Add(record._Cube, amount);
                break;
            case RouletteGoods.Diamonds:
                record.ruby = Saturating.Add(record.ruby, amount);
                break;
        }
    }
}

/// <summary>
/// Each player's newest roulette games' reports as they came, for looking into a prize that seems wrong. Nothing reads
/// it back.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS roulette_log (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            at INTEGER NOT NULL,
            goods INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            calculation TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS roulette_log_by_account ON roulette_log (account)
        """
)]
internal static class RouletteLog
{
    /// <summary>A few days of a keen player's games, and what a question about a prize needs.</summary>
    public const int Kept = 200;

    public static void Add(Call call, RouletteGoods goods, long amount, string calculation)
    {
        var account = call.Account.Number;
        call.Sql.Execute(
            $"""
            INSERT INTO roulette_log (account, at, goods, amount, calculation)
            VALUES ({account}, {call.Now.ToUnixTimeMilliseconds()}, {(int)goods}, {amount}, {calculation})
            """
        );
        call.Sql.Execute(
            $"""
            DELETE FROM roulette_log WHERE account = {account} AND rowid <
                (SELECT rowid FROM roulette_log WHERE account = {account} ORDER BY rowid DESC LIMIT 1 OFFSET {Kept - 1})
            """
        );
    }
}
