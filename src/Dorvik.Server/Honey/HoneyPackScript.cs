namespace Dorvik.Server;

/// <summary>The honey packs: bait and reset cards, for bit coins or through the store, within their limits.</summary>
[Script(typeof(HoneyPackRequests))]
internal static class HoneyPackScript
{
    [Operation(Once = true)]
    private static string BUY_HONEY(Call call)
    {
        var pack = call.NumberIn(HoneyPackRequests.BUY_HONEY);
        var (bait, cards, bits) = HoneyPackRequests.Contents[pack];
        var record = call.Record;
        if (HoneyPackRequests.ForBits(pack))
        {
            var day = call.Daily<HoneyPackDay>();
            call.Require(!day.Bought.Contains(pack), HoneyPackRequests.TodayDone);
            call.Require(record._My_Bitcoin >= bits, HoneyPackRequests.NoBit);
            record._My_Bitcoin -= bits;
            day.Bought.Add(pack);
        }
        else if (HoneyPackRequests.Weekly(pack))
        {
            var week = HoneyPackWeek.Of(call);
            call.Require(!week.Bought.Contains(pack), HoneyPackRequests.WeekDone);
            week.Bought.Add(pack);
        }
        call.Require(record.m_Pet_Free_DDuk <= int.MaxValue - bait, Words.Error);
        Goods.Bait.Credit(record, bait);
        Goods.HoneyReset.Credit(record, cards);
        return Words.Ok;
    }

    /// <summary>Whether packs 1, 4, 5 and 6 have been bought within their limits, as the honey data carry them.</summary>
    public static (int A, int D, int E, int F) Flags(Call call)
    {
        var (day, week) = (call.Daily<HoneyPackDay>().Bought, HoneyPackWeek.Of(call).Bought);
        return (Flag(day, 1), Flag(day, 4), Flag(week, 5), Flag(week, 6));

        static int Flag(List<int> bought, int pack) => bought.Contains(pack) ? 1 : 0;
    }
}

/// <summary>The bit-coin packs bought today.</summary>
internal sealed class HoneyPackDay
{
    public List<int> Bought { get; set; } = [];
}

/// <summary>The weekly packs bought this week, from the Monday that began it.</summary>
internal sealed class HoneyPackWeek
{
    public DateOnly Monday { get; set; }
    public List<int> Bought { get; set; } = [];

    public static HoneyPackWeek Of(Call call)
    {
        var (week, monday) = (call.State<HoneyPackWeek>(), Seoul.WeekOf(call.Today));
        if (week.Monday != monday)
            call.Account.Replace(week = new HoneyPackWeek { Monday = monday });
        return week;
    }
}
