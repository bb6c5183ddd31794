/*
 * Answers summon operations that differ only in the size they pass to the shared Summon method.
 * Summon checks the tickets, spends them, then makes size.Results independent draws. Each draw
 * books size.Each copies of one doll, and the reply carries one code per draw, not per copy.
 */
namespace Dorvik.Server;

// Summons: the server takes the tickets, the bound ones first, draws the dolls and books every one of them.
internal static partial class DollScript
{
    [Operation]
    private static string DollLotto1(Call call) => Summon(call, DollTables.One);

    [Operation]
    private static string DollLotto11(Call call) => Summon(call, DollTables.Eleven);

    [Operation]
    private static string DollLotto55(Call call) => Summon(call, DollTables.FiftyFive);

    [Operation]
    private static string DollLotto550(Call call) => Summon(call, DollTables.Bulk);

    [Operation]
    private static string DollLotto11000(Call call) => Summon(call, DollTables.Bulk20);

    [Operation]
    private static string DollLotto55000(Call call) => Summon(call, DollTables.Bulk100);

    private static string Summon(Call call, DollTables.Summon size)
    {
        var record = call.Record;
        // Added as long so that two large balances cannot overflow the sum; nothing is spent until
        // this check passes.
        call.Require((long)record._Doll_Pri_Ticket + record._Doll_Ticket >= size.Tickets, DollRequests.NoTicket);
        (record._Doll_Pri_Ticket, record._Doll_Ticket) = DollTables.Spend(
            record._Doll_Pri_Ticket,
            record._Doll_Ticket,
            size.Tickets
        );
        var results = new int[size.Results];
        for (var i = 0; i < results.Length; i++)
        {
            var family = DollTables.SummonFamily(call.Random.Next(DollTables.SummonWhole));
            // The upper bound is exclusive, so the + 1 keeps the last kind in the draw.
            var kind = call.Random.Next(1, DollTables.Kinds + 1);
            record._Doll_Count[family][kind] = Saturating.Add(record._Doll_Count[family][kind], size.Each);
            // Family 2 and kind 5 give 205, to which the offset is added.
            results[i] = family * 100 + kind + DollRequests.SummonOffset;
        }
        return Fields.Join(results);
    }
}
