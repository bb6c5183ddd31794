namespace Dorvik.Server;

/// <summary>
/// The ddakji world. The server books every catch, merge, engine step and purchase in the player's record, where the
/// main scene's load reads them back.
/// </summary>
[Script(typeof(DDakRequests))]
internal static partial class DDakScript
{
    /// <summary>The special treasures whose effects name the ddakji world: fewer ddakji an engine step, a double catch.</summary>
    public const int EngineTreasure = 10,
        DoubleTreasure = DdakCatch.DoubleTreasure;

    [Operation]
    private static string GetDDakData(Call call)
    {
        var record = call.Record;
        var data = new DDakDataRecord
        {
            BoatPower = record.boat_hp,
            EngineTreasure = record.gear4_lv[EngineTreasure],
            DoubleTreasure = record.gear4_lv[DoubleTreasure],
            Dia = Whole(record.ruby),
            DDuk = record.m_Pet_Free_DDuk,
            Stage = record.mon_lv,
            GearPieces = Whole(record.Gear_Pcs),
            Cubes = record._Cube,
            Bits = record._My_Bitcoin,
            Stones = record.DDak_Stone,
            OpenSlots = record.OpenSlotCount,
            FlexMinutes = BeadOptionScript.FlexMinutesLeft(call),
            Page = record._SelSlot,
        };
        // A ticket whose hour runs is already counted off here, as this world's flex window counts it at once.
        data.FlexTickets = Math.Max(0, record.FlexTicket - (data.FlexMinutes >= 0 ? 1 : 0));
        for (var stars = 1; stars <= DDakDataRecord.Stars; stars++)
        {
            (data.Red[stars], data.Blue[stars]) = (record.ddak_pcs_r[stars], record.ddak_pcs_b[stars]);
            data.Special[stars] = (int)Math.Clamp(record.ddak_pcs_s[stars], 0, int.MaxValue);
        }
        record.ddak_lv_r.AsSpan(1, DDakDataRecord.CollectionRows).CopyTo(data.RedLevels.AsSpan(1));
        record.ddak_lv_b.AsSpan(1, DDakDataRecord.CollectionRows).CopyTo(data.BlueLevels.AsSpan(1));
        record.ddak_lv_s.AsSpan(1, DDakDataRecord.CollectionRows).CopyTo(data.SpecialLevels.AsSpan(1));
        data.Options = record.DDakOption;
        return data.Write();
    }

    private static long Whole(BigInt value) => (long)BigInt.Clamp(value, 0, long.MaxValue);
}
