/*
 * Runs one throw from request to answer. StartFishing reads the input, refuses a closed island,
 * missing bait or a forbidden mix of modes, and only then takes the bait and draws. One further
 * draw may double the whole catch before Credit books it slot by slot, so the record and the
 * answer carry the same amounts.
 */
namespace Dorvik.Server;

// The throw: the server checks the island and the modes against its own record, takes the bait and books the catch.
internal static partial class DDakScript
{
    [Operation]
    private static string StartFishing(Call call)
    {
        var record = call.Record;
        var island = call.Int("Stage", 1, DdakIslands.Count);
        var bait = call.Int("DDukCount");
        // The double treasure's level and the stage that the client sends are its copies: the record's count.
        foreach (var copy in new[] { "ArtSp11", "rnd1", "rnd2", "Stage2" })
            call.Int(copy);
        var (boost, flex, superFlex) = (
            call.Int("Boost", 0, 1) == 1,
            call.Int("Flex", 0, 1) == 1,
            call.Int("SuperFlex", 0, 1) == 1
        );

        // The island is judged by the record's stage and boat power, not by the Stage2 that the
        // client sent.
        call.Require(DdakIslands.IsOpen(island, record.mon_lv, record.boat_hp), DDakRequests.Refused);
        call.Require(record.m_Pet_Free_DDuk >= bait, DDakRequests.Refused);
        call.Require(ModesHold(island, bait, boost, flex, superFlex), DDakRequests.Refused);

        // The bait is taken before the draw and is spent whatever comes out of it.
        record.m_Pet_Free_DDuk -= bait;
        var catches = DdakCatch.Draw(new(island, record.mon_lv, bait, boost, flex, superFlex), call.Random);
        // NextDouble stays below 1, so the draw runs from 0 to just under 100: a percent of 0
        // never doubles, 25 doubles on draws below 25, and 100 always does.
        var doubled = call.Random.NextDouble() * 100 < DdakCatch.DoublePercent(record.gear4_lv[DoubleTreasure]);
        // One draw decides for every slot. The amounts are changed in the array itself, which has
        // to happen before the crediting and the answer, as both read them from there.
        if (doubled)
            for (var slot = 0; slot < catches.Length; slot++)
                catches[slot].Amount *= 2;
        foreach (var (code, amount) in catches)
            Credit(record, code, amount);
        call.Count(DailyMission.DdakTrip);

        return new FishingCatch
        {
            Catches = catches,
            Doubled = doubled ? 1 : 0,
            BaitHeld = record.m_Pet_Free_DDuk,
        }.Write();
    }

    /// <summary>
    /// Without SuperFlex at most five bait, and Boost and Flex only with exactly five, Flex only inside the earth and on
    /// the last island. SuperFlex throws its ten thousand on the last island alone.
    /// </summary>
    private static bool ModesHold(int island, int bait, bool boost, bool flex, bool superFlex)
    {
        // This has to come first: the SuperFlex bait is above the ordinary limit and would fail
        // the next test. Boost and Flex are not looked at beside SuperFlex.
        if (superFlex)
            return island == DdakIslands.Last && bait == DdakCatch.SuperFlexBait;
        if (bait > DdakCatch.MostBait)
            return false;
        if ((boost || flex) && bait != DdakCatch.ModeBait)
            return false;
        // Boost alone passes on any island; only Flex is bound to the two named here.
        return !flex || island is DdakIslands.Deep or DdakIslands.Last;
    }

    /// <summary>
    /// Books one slot of the catch, with its amount already doubled where the throw was. A code is
    /// either a colour's base plus a star or the single code of a good. A code that matches no case
    /// books nothing, so a new kind of catch needs its case here.
    /// </summary>
    private static void Credit(PlayerRecord record, int code, long amount)
    {
        switch (code)
        {
            // The base itself is left out, so the index runs from star 1 to Stars: Red + 3 adds to
            // ddak_pcs_r[3]. Saturating.Add guards the sum against overflow.
            case > DdakCatch.Red and <= DdakCatch.Red + DDakDataRecord.Stars:
                record.ddak_pcs_r[code - DdakCatch.Red] = Saturating.Add(
                    record.ddak_pcs_r[code - DdakCatch.Red],
                    amount
                );
                break;
            case > DdakCatch.Blue and <= DdakCatch.Blue + DDakDataRecord.Stars:
                record.ddak_pcs_b[code - DdakCatch.Blue] = Saturating.Add(
                    record.ddak_pcs_b[code - DdakCatch.Blue],
                    amount
                );
                break;
            case > DdakCatch.Special and <= DdakCatch.Special + DDakDataRecord.Stars:
                record.ddak_pcs_s[code - DdakCatch.Special] = Saturating.Add(
                    record.ddak_pcs_s[code - DdakCatch.Special],
                    amount
                );
                break;
            // Shrimp are drawn in lots, so the record gains the amount times the lot, while the
            // answer carries the amount without that factor.
            case DdakCatch.Shrimp:
                Goods.Shrimp.Credit(record, amount * Goods.Shrimp.Lot);
                break;
            case DdakCatch.Diamond:
                Goods.Diamond.Credit(record, amount);
                break;
            case DdakCatch.Scissors:
                Goods.Medal.Credit(record, amount);
                break;
            case DdakCatch.Honey:
                Goods.DogHoney.Credit(record, amount);
                break;
            case DdakCatch.RandomBox:
                Goods.RandomBox.Credit(record, amount);
                break;
            case DdakCatch.Nogari:
                Goods.Nogari.Credit(record, amount);
                break;
        }
    }
}
