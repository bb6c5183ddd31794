namespace Dorvik.Server;

/// <summary>
/// The relics. The client raises levels on its own and reports them; the server keeps only the levels that its own
/// pieces pay for, within the caps, and books the piece of a relic that dropped. Crafting is decided here.
/// </summary>
[Script(typeof(RelicRequests))]
internal static class RelicScript
{
    private const int Relics = RelicRequests.Relics;

    [Operation(Once = true)]
    private static void SaveArtData(Call call)
    {
        var found = call.Int("FarmingNum", 0, Relics);
        BeadPlace.Of(call);
        if (found > 0)
            call.Record._BeadArt_Count[found]++;
        var gained = TakeFirstLevels(call);
        CountMerges(call, gained);
    }

    [Operation(Once = true)]
    private static void SaveArt2Data(Call call)
    {
        BeadPlace.Of(call);
        var gained = TakeFirstLevels(call);
        var record = call.Record;
        for (var n = 1; n <= Relics; n++)
        {
            var (had, cap) = (record._BeadArt2[n], RelicCaps._Art2_Max_Lv(n));
            var asked = Math.Min(call.Int($"_BeadArt2_{n}"), cap) - had;
            var (levels, price) = Affordable(had, asked, record._BeadArt_Count[n]);
            record._BeadArt2[n] = had + levels;
            record._BeadArt_Count[n] -= price;
            gained += levels;
        }
        CountMerges(call, gained);
    }

    /// <summary>The first track: one piece a level, up to the level sent and the cap. The pieces sent are not read.</summary>
    private static long TakeFirstLevels(Call call)
    {
        var record = call.Record;
        long gained = 0;
        for (var n = 1; n <= Relics; n++)
        {
            var had = Math.Max(record._BeadArt[n], 1);
            var sent = Math.Min(call.Int($"_BeadArt{n}"), RelicCaps._Art_Max_Lv(n));
            call.Long($"_BeadArt_Count{n}");
            var levels = (int)Math.Clamp(sent - had, 0, record._BeadArt_Count[n]);
            record._BeadArt[n] = had + levels;
            record._BeadArt_Count[n] -= levels;
            gained += levels;
        }
        return gained;
    }

    /// <summary>The most of the asked second levels whose price the pieces cover, and that price.</summary>
    private static (int Levels, long Price) Affordable(int had, int asked, long pieces)
    {
        var (levels, price) = (0, 0L);
        while (levels < asked && price + SecondRelicTrack.LevelCost(had + levels) <= pieces)
            price += SecondRelicTrack.LevelCost(had + levels++);
        return (levels, price);
    }

    /// <summary>The daily missions count the merges that the client reports, but no more than this save took.</summary>
    private static void CountMerges(Call call, long gained)
    {
        call.Text("TmpArtLog", 4_000);
        call.Count(DailyMission.RelicMerge, Math.Min(call.Long("Mission_BeadArt_Marge"), gained));
    }

    [Operation(Once = true)]
    private static string CreateArt18(Call call)
    {
        var batch = Batch(call, "_Check_Art18_10", "_Check_Art18_100");
        if (!RelicCraftMaterials.HasFan(call.Record, batch))
            return RelicRequests.NoItem;
        RelicCraftMaterials.TakeFan(call.Record, batch);
        return Made(call, RelicCraftMaterials.Fan, batch);
    }

    [Operation(Once = true)]
    private static string CreateArt22(Call call)
    {
        var batch = Batch(call, "_Check_Art22_10", "_Check_Art22_100");
        if (!RelicCraftMaterials.HasBattery(call.Record, batch))
            return RelicRequests.NoItem;
        RelicCraftMaterials.TakeBattery(call.Record, batch);
        return Made(call, RelicCraftMaterials.Battery, batch);
    }

    private static int Batch(Call call, string ten, string hundred)
    {
        call.Long("BeadArt_Count1");
        return RelicCraftMaterials.Batch(call.Bool(ten), call.Bool(hundred));
    }

    /// <summary>Books the pieces of one roll times the batch, and answers them with their digest.</summary>
    private static string Made(Call call, int relic, int batch)
    {
        long count = RelicCrafting.Roll(call.Random.Next(10_000)) * batch;
        call.Record._BeadArt_Count[relic] = Saturating.Add(call.Record._BeadArt_Count[relic], count);
        return RelicRequests.CraftReply(call.Settings, count, call.Text("UID"));
    }
}
