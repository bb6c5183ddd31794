namespace Dorvik.Server;

// The whole state for the field, and the saves of what the client owns of it.
internal static partial class BeadScript
{
    /// <summary>Where the player stands: a channel, a dungeon kind and a floor.</summary>
    [Operation]
    private static object GetMyData(Call call)
    {
        var place = BeadPlace.Of(call);
        call.Int("SubType", 0, 3);
        if (BeadField.Count(call, place) >= BeadFieldTable.FloorCapacity)
            return BeadRequests.Full;
        BeadPartyScript.KeepChances(call);
        var record = call.Record;
        TakePlainBeads(record);
        AuctionScript.ReturnRunOut(call);
        BeadShopScript.StartDay(call);
        var reply = new BeadDataRecord(record)
        {
            _GoldDungeonPlay = BeadRefills.GoldenPlaysLeft(call),
            FlexMinutes = BeadOptionScript.FlexMinutesLeft(call),
        };
        return Call.Later(reply.Write);
    }

    /// <summary>Stores what the client owns; an extraction answers what it paid, any other save "OK".</summary>
    [Operation(Once = true)]
    private static string SaveMyData(Call call)
    {
        var cate = call.OneOf("Cate", [.. BeadSaveCategory.All]);
        var myBag = call.Int("MyBag", 0, PlayerRecord.PouchGrades);
        BeadPlace.Of(call);
        var record = call.Record;
        var before = BeadSales.Take(record);
        var amounts = new BeadSaveAmounts();
        new BeadSave(record, amounts).Read(call.Values);
        record._MyBag = myBag;
        BookDrop(call, cate);
        if (cate == BeadSaveCategory.Combine)
            call.Count(DailyMission.BeadMerge, call.Long("Mission_Bead_Marge"));
        if (cate == BeadSaveCategory.PouchSale)
        {
            BeadSales.PaySale(record, before, amounts.t_Sell_GetBit);
            call.Count(DailyMission.PouchSale, call.Long("Mission_BeadPoket_Sell"));
        }
        return cate == BeadSaveCategory.Extraction
            ? BeadSales.PayExtraction(call, before, amounts._Save_Extract_BeadNum)
            : Words.Ok;
    }

    /// <summary>
    /// What a drop brings that the server books: its own amount, whatever the save says it was. The party's other members
    /// may get a copy.
    /// </summary>
    private static void BookDrop(Call call, int cate)
    {
        var record = call.Record;
        (Goods Goods, long Amount)? drop = cate switch
        {
            BeadSaveCategory.BitDrop => (Goods.Bit, BeadDrops.BitCoins),
            BeadSaveCategory.CubeDrop => (Goods.Cube, BeadDrops.Cubes),
            BeadSaveCategory.StarDustDrop => (Goods.Stardust, BeadDrops.StarDust(record.Star_Pack)),
            _ => null,
        };
        if (drop is not var (goods, amount))
            return;
        goods.Credit(record, amount);
        BeadParties.ShareDrop(call, goods, amount);
    }

    /// <summary>Beads without options that wait on the record take the inventory's empty places, highest grades first.</summary>
    private static void TakePlainBeads(PlayerRecord record)
    {
        var empty = new Queue<Item_Bead>(record._bead.Where(bead => bead.grade == 0));
        for (var grade = record.PlainBeads.Length - 1; grade >= 1; grade--)
        {
            for (; record.PlainBeads[grade] > 0 && empty.TryDequeue(out var place); record.PlainBeads[grade]--)
            {
                place.reset();
                place.grade = grade;
            }
        }
    }
}
