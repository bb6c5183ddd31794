/*
 * Sells tickets for in-game currency and grants paid packages, both by changing the player's
 * record directly. DollShop checks the daily limit and then the balance before it charges, so a
 * refusal leaves balance and counter as they were. InApp adds a package's tickets, currencies and
 * pieces; only once-per-account packages go through PackageCount, which picks the counter that
 * blocks a second grant.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

// The ticket shop and the doll packages. The shop's counters start again with the dungeon shop's day.
internal static partial class DollScript
{
    [Operation(CheckKey = false)]
    private static string DollShop(Call call)
    {
        var n = call.Int("ShopNum", 1, DollTables.ShopItems.Length - 1);
        // Must run before Doll_Shop is read, or an earlier day's purchases would count against
        // today's limit.
        BeadShopScript.StartDay(call);
        var record = call.Record;
        if (record.Doll_Shop[n] >= DollTables.ShopDailyLimit)
            return DollRequests.Already;
        var (price, diamonds) = DollTables.ShopItems[n];
        if (diamonds ? record.ruby < price : record._My_Bitcoin < price)
            return DollRequests.NoDia;
        if (diamonds)
            record.ruby -= price;
        else
            record._My_Bitcoin -= price;
        record.Doll_Shop[n]++;
        record._Doll_Pri_Ticket = Saturating.Add(record._Doll_Pri_Ticket, DollTables.ShopTickets);
        return Words.Ok;
    }

    /// <summary>The grant of a package that the store has been paid for.</summary>
    [Operation(Once = true)]
    private static string InApp(Call call)
    {
        var n = call.NumberIn(DollRequests.InApp);
        call.Int("DollMax");
        var (record, package) = (call.Record, DollTables.Packages[n]);
        if (package.OncePerAccount)
        {
            if (PackageCount(record, n) >= 1)
                return DollRequests.BuyCheck;
            // Index 0 is skipped because kinds start at 1; one awakened doll below the top level
            // is enough to let the grant through.
            if (record.Awake_Doll_Level.Skip(1).All(level => level >= DollTables.AwakeMaxLevel))
                return DollRequests.LevelMax;
            PackageCount(record, n)++;
        }
        record._Doll_Ticket = Saturating.Add(record._Doll_Ticket, package.PlainTickets);
        record._Doll_Pri_Ticket = Saturating.Add(record._Doll_Pri_Ticket, package.BoundTickets);
        record._My_Bitcoin = Saturating.Add(record._My_Bitcoin, package.Bits);
        record.ruby = Saturating.Add(record.ruby, package.Diamonds);
        for (var kind = 1; kind < record.Awake_Doll_Pcs.Length; kind++)
            record.Awake_Doll_Pcs[kind] = Saturating.Add(record.Awake_Doll_Pcs[kind], package.Pieces);
        return Words.Ok;
    }

    /// <summary>
    /// Returns a reference, so the caller's increment lands in the record itself. Every number but
    /// 3 uses Doll_Pack_4.
    /// </summary>
    private static ref int PackageCount(PlayerRecord record, int n)
    {
        if (n == 3)
            return ref record.Doll_Pack_3;
        return ref record.Doll_Pack_4;
    }
}
