/*
 * Reads the amount of each goods kind out of a PlayerRecord, so that tests can compare a stored
 * record with what mailed gifts should have added. The table pairs a goods value with a function
 * that fetches its stock, and Family expands a numbered family into one pair for each number. Of
 * turns the picked pairs into text. Called with lots before the gifts are taken, it gives the
 * expected amounts; called without lots afterwards, it gives the real ones.
 */
namespace Dorvik.Tests;

/// <summary>Every kind of goods and where the record keeps it, written apart from the goods' own table.</summary>
internal static class GoodsStocks
{
    /// <summary>
    /// Row order sets the order of the lines from Of, so two results can be compared position by
    /// position. Two stocks are computed: the VIP card number is divided by ten, so a stored 30
    /// counts as 3, and beads add the listed ones of a grade to the plain count of that grade.
    /// </summary>
    public static readonly IReadOnlyList<(Goods Goods, Func<PlayerRecord, BigInt> Stock)> All =
    [
        (Goods.Diamond, r => r.ruby),
        (Goods.Shrimp, r => r.m_Shrimp),
        (Goods.Bait, r => r.m_Pet_Free_DDuk),
        (Goods.DogHoney, r => r.Dog_Honey),
        (Goods.GearPiece, r => r.Gear_Pcs),
        (Goods.RandomBox, r => r.Season.m_Season_Misson_RandomBox),
        (Goods.WastePaper, r => r.Abolition),
        (Goods.Medal, r => r._JJang),
        (Goods.GoldenMedal, r => r._My_Gold_JJang),
        (Goods.TarotPig, r => r.Tarot_Pig),
        (Goods.Nogari, r => r.m_My_Nogari),
        (Goods.Bit, r => r._My_Bitcoin),
        (Goods.Dalgona, r => r._My_Dalgona),
        (Goods.Cube, r => r._Cube),
        (Goods.Stardust, r => r._Stardust),
        (Goods.DdakStone, r => r.DDak_Stone),
        (Goods.TabletPiece, r => r.Pattern_Pcs),
        (Goods.HoneyReset, r => r.HoneyReset),
        (Goods.LandReset, r => r._LandResetCard),
        (Goods.TongReset, r => r.TongReset),
        (Goods.TabletSweep, r => r.SweepCount),
        (Goods.BossTicket, r => r._BossTicket),
        (Goods.DragonTicket, r => r._DrgDungeonTicket),
        (Goods.DragonTicketPro, r => r._DrgDungeonTicket_Pro),
        (Goods.DollTicket, r => r._Doll_Ticket),
        (Goods.BoundDollTicket, r => r._Doll_Pri_Ticket),
        (Goods.FlexTicket, r => r.FlexTicket),
        (Goods.YutTicket, r => r._Yut_Ticket),
        (Goods.VipCard, r => r.m_vip_card / 10),
        (Goods.RedDdakji4, r => r.ddak_pcs_r[4]),
        (Goods.RedDdakji5, r => r.ddak_pcs_r[5]),
        (Goods.RedDdakji9, r => r.ddak_pcs_r[9]),
        (Goods.BlueDdakji9, r => r.ddak_pcs_b[9]),
        .. Family(Goods.Pet, kind => r => r.m_Pet_Count[kind]),
        .. Family(Goods.Treasure, number => r => r.gear4_pcs[number]),
        .. Family(Goods.Artifact, number => r => r.gear3_pcs[number]),
        .. Family(Goods.Jar, kind => r => r.m_Honey_Count[kind]),
        .. Family(Goods.Relic, number => r => r._BeadArt_Count[number]),
        .. Family(Goods.Bead, grade => r => r._bead.Count(bead => bead.grade == grade) + r.PlainBeads[grade]),
        .. Family(Goods.Pouch, grade => r => r.m_Bag_Count[grade]),
        .. Family(Goods.DragonDdakji, stars => r => r.ddak_pcs_s[stars]),
    ];

    /// <summary>The stock of each kind that the predicate picks, as "code amount", after a gift of the given lots of each.</summary>
    public static string[] Of(PlayerRecord record, Func<Goods, bool> picked, int lots = 0) =>
        [
            .. All.Where(kind => picked(kind.Goods))
                .Select(kind => $"{kind.Goods.Code} {kind.Stock(record) + kind.Goods.Lot * lots}"),
        ];

    /// <summary>
    /// Calls stock once for each key, so the reader it returns keeps that key: key 27 of the pets
    /// gives a reader of m_Pet_Count[27].
    /// </summary>
    private static IEnumerable<(Goods, Func<PlayerRecord, BigInt>)> Family(
        IReadOnlyDictionary<int, Goods> family,
        Func<int, Func<PlayerRecord, BigInt>> stock
    ) => family.Select(pair => (pair.Value, stock(pair.Key)));
}
