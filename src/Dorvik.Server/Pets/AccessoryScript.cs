/*
 * Serves a player's accessories: loading the currencies they use, saving their state, opening
 * presets and drawing new ones. The save takes grades, counts, levels and worn slots from the
 * request, while OpenSet and Draw work out the diamonds from the server's own record. Both check
 * the requirements before they change anything.
 */
namespace Dorvik.Server;

[Script(typeof(AccessoryRequests))]
internal static class AccessoryScript
{
    [Operation]
    private static string GetAccData(Call call) =>
        Fields.Join(call.Record.Dog_Honey, call.Record._My_Dalgona, call.Record._My_Bitcoin);

    [Operation(Once = true)]
    private static void SaveAccData(Call call)
    {
        var record = call.Record;
        foreach (var kind in AccessoryRules.Kinds)
        {
            record.m_Acc_Grade[kind] = call.Int($"Acc{kind}");
            record.m_Acc_Count[kind] = call.Long($"Acc{kind}_Count");
            record.m_Acc_Level[kind] = call.Int($"Acc{kind}_Lv", 0, AccessoryRules.MAX_ACC_LEVEL);
        }
        // Worn slots count from 1; element 0 is left as it is.
        for (var slot = 1; slot < record.m_Acc_Hero.Length; slot++)
            record.m_Acc_Hero[slot] = call.Int($"m_Acc_Hero{slot}", 0, AccessoryRules.MAX_TOTAL_ACC);
        (record.gold, record.m_Shrimp) = (call.Big("m_Gold"), call.Big("m_Shrimp"));

        // A follow-up repeats the amounts that the closing save will bring, and its dog honey may be stale.
        if (
            call.OneOf("Order", AccessoryRequests.ClosingOrder, AccessoryRequests.FollowUpOrder)
            != AccessoryRequests.ClosingOrder
        )
            return;

        // A dog honey amount that doesn't parse or is below zero leaves the stored one standing.
        if (call.Split("m_DogHoney").Big(Digits.Amount) is { Sign: >= 0 } dogHoney)
            record.Dog_Honey = dogHoney;
        // The request brings what was spent, not what is left, so this may run only for the
        // closing order, or a follow-up would charge twice. The floor holds the balance at zero:
        // 50 held and 80 spent leaves 0.
        record._My_Dalgona = Math.Max(0, record._My_Dalgona - call.Long("_use_Dalgona"));
        record._My_Bitcoin = Math.Max(0, record._My_Bitcoin - call.Long("_use_Bit"));
        foreach (var (field, mission) in AccessoryRequests.Missions)
            call.Count(mission, call.Long(field));
    }

    [Operation]
    private static void OpenSet(Call call)
    {
        var record = call.Record;
        // The price depends on how many presets have been opened so far, so it is read before the
        // count goes up.
        var price = AccessoryRules.PresetPrice(record.m_Acc_Set_Open_Count);
        call.Require(record.m_Acc_Set_Open_Count < AccessoryRules.Presets, AccessoryRequests.AllPresetsOpen);
        call.Require(record.ruby >= price, AccessoryRequests.NoDiamonds);
        record.ruby -= price;
        record.m_Acc_Set_Open_Count++;
    }

    /// <summary>The accessories are booked here too, so that a crash before the next save loses nothing that was paid for.</summary>
    [Operation(
        nameof(AccessoryRequests.Gacha_Acc1),
        nameof(AccessoryRequests.Gacha_Acc11),
        nameof(AccessoryRequests.Gacha_Acc55)
    )]
    private static string Draw(Call call)
    {
        // Three operations share this method; the call's type picks the one draw size, and with it
        // the price and number of cards.
        var (record, draw) = (call.Record, AccessoryDraw.All.Single(size => size.Operation.Type == call.Type));
        call.Require(record.ruby >= draw.Diamonds, AccessoryRequests.NoDiamonds);
        var odds = DrawOdds.Accessories(record.gacha_weapon_level);
        // The rolls are put into an array at once, so the kinds booked below are the same ones
        // that the reply names.
        int[] kinds = [.. Enumerable.Range(0, draw.Cards).Select(_ => odds.Roll(call.Random))];

        record.ruby -= draw.Diamonds;
        AccessoryDraw.Book(record, kinds);
        call.Count(DailyMission.AccessoryDraw, draw.Cards);
        return Fields.Join(kinds);
    }
}
