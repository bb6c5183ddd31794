using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>How the items of a pack reach a player.</summary>
internal static class Delivery
{
    /// <summary>Books the items at once. What is bought during a Drag run is there in the run and after it.</summary>
    public static void Deliver(this Call call, PackItem[] items)
    {
        var record = call.Account.Record;
        items.Credit(record);
        if (call.IsDrag)
            items.Credit(call.Record);

        foreach (var gift in items.OfType<RelicLevels>())
        {
            foreach (var relic in gift.Relics)
                Raise(record, relic, gift.Levels);
        }
    }

    /// <summary>Mails items that were made of goods.</summary>
    public static void Mail(this Call call, PackItem[] items, string source)
    {
        foreach (var item in items)
            call.Mail(item.Reward!.Value, source);
    }

    private static void Raise(PlayerRecord record, int relic, int levels)
    {
        if (record._BeadArt[relic] + levels <= RelicCaps._Art_Max_Lv(relic))
            record._BeadArt[relic] = Saturating.Add(record._BeadArt[relic], levels);
        else
            record._BeadArt_Count[relic] = Saturating.Add(record._BeadArt_Count[relic], levels);
    }
}
