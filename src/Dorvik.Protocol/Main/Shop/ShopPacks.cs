/*
 * Holds the shop's packs, with their prices in won and their contents, as tables built once when
 * the class is first used. The helpers at the end put the packs together from the PackItem
 * factories, which the static using lets them call by bare name. A caller picks a pack by its
 * place in a list and adds its items with PackItems.Credit. Some items carry no credit action and
 * are skipped there, and for the draws of an Omona pack OwnOmona does that work.
 */
using static Dorvik.Protocol.PackItem;

namespace Dorvik.Protocol;

/// <summary>What the shop sells. The server books a pack and the game adds it from the same table.</summary>
public static class ShopPacks
{
    /// <summary>How many monthly packages can be bought in a calendar month.</summary>
    public const int MonthlyCap = 3;

    /// <summary>What an Omona pack adds to the counts of weapon draws and armor draws.</summary>
    public const int OmonaDraws = 10_000;

    /// <summary>
    /// Indexes into gear4_pcs, for free packages 1 and 2. Must stay above Free: static fields are
    /// set from top to bottom, and Free would otherwise read a null array and make the class fail
    /// to load.
    /// </summary>
    private static readonly int[] GiftedTreasures = [1, 2, 5, 6, 8, 12, 13, 14, 15, 16];
    /// <summary>
    /// Indexes into Goods.Treasure, which the monthly package credits as goods and not as pieces.
    /// Must stay above Monthly for the same reason.
    /// </summary>
    private static readonly int[] MonthlyTreasures = [2, 12, 13, 14, 15];

    /// <summary>The relics that free package 3 raises.</summary>
    public static readonly int[] GiftedRelics = [.. Enumerable.Range(1, 17), 20];

    /// <summary>The growth package that each free package needs.</summary>
    public static readonly IReadOnlyList<int> FreeNeeds = [3, 4, 6];

    /// <summary>
    /// Order matters: ShopRequests makes BuyPackage1, BuyPackage2 and so on from this list's
    /// length, so a rung put in the middle shifts the numbers of those after it. The first rung
    /// holds 2,000,000 diamonds, 8,000,000 bait and 10 to the power of 22 shrimp.
    /// </summary>
    public static readonly IReadOnlyList<Pack> Growth =
    [
        Rung("뉴비", 5, 5_500, 2, 8, Shrimp(1, 22), [.. Guardians(1), .. Supplies(15, 100_000)]),
        Rung("초급자", 12, 11_000, 6, 24, Shrimp(3, 22), [.. Guardians(2), VipCards(10), .. Supplies(45, 300_000)]),
        Rung("중급자", 20, 33_000, 12, 48, Shrimp(6, 22), [.. Guardians(4), VipCards(10), .. Supplies(90, 600_000)]),
        Rung("숙련자", 27, 55_000, 12, 48, Shrimp(12, 22), [VipCards(10), .. Supplies(180, 1_200_000)]),
        Rung("슈퍼", 33, 55_000, 12, 48, Shrimp(15, 22), [VipCards(10), .. Supplies(180, 1_200_000)]),
        Rung("울트라", 40, 110_000, 12, 48, Shrimp(15, 22), [VipCards(40), .. Supplies(180, 5_000_000)]),
        Rung("얼티밋", 46, 110_000, 7, 4, Shrimp(1, 19), [Ultras(5_000_000_000), VipCards(40)]),
        Rung("초월", 52, 110_000, 8, 4, Shrimp(1, 19), [Ultras(10_000_000_000), VipCards(40)]),
        Rung("막장", 60, 110_000, 9, 16, Shrimp(1, 19), [Ultras(20_000_000_000), VipCards(40)]),
        Rung("핵막장", 70, 110_000, 10, 20, Shrimp(1, 19), [VipCards(40)]),
    ];

    /// <summary>
    /// In the order of ShopRequests.BuyPackageFree. In the third package tiles 1 to 4 get 30,000
    /// pieces and tiles 5 to 16 get 10,000. Its RelicLevels entry has no credit action, so
    /// PackItems.Credit passes over it and the levels must be added separately; its 18 relics are
    /// the ones that the third request names.
    /// </summary>
    public static readonly IReadOnlyList<Pack> Free =
    [
        new(
            "무료 패키지",
            "icon/chest",
            0,
            [
                .. Enumerable.Range(1, 11).Select(number => ArtifactPieces(number, 10_000)),
                .. GiftedTreasures.Select(number => TreasurePieces(number, 10_000)),
            ]
        ),
        new(
            "무료 패키지2",
            "icon/chest_gold",
            0,
            [.. GiftedTreasures.Select(number => TreasurePieces(number, 50_000))]
        ),
        new(
            "무료 패키지3",
            "icon/chest_magic",
            0,
            [
                .. Enumerable.Range(1, 16).Select(number => TilePieces(number, number <= 4 ? 30_000 : 10_000)),
                new RelicLevels($"구슬 유물 {GiftedRelics.Length}종", 10_000, GiftedRelics),
            ]
        ),
    ];

    /// <summary>
    /// The arguments after the picture are won, diamonds and cubes. VIP cards are in tenths: 5 is
    /// half a card and 10 is a whole one.
    /// </summary>
    public static readonly IReadOnlyList<Pack> Diamonds =
    [
        Gems("icon/diamond", 1_100, 10_000, 20_000),
        Gems("honey/daia_n3", 5_500, 70_000, 100_000),
        Gems("icon/diamond_bag", 11_000, 150_000, 200_000),
        Gems("icon/diamond_chest", 55_000, 900_000, 1_000_000, VipCards(5)),
        Gems("icon/chest_magic", 110_000, 2_000_000, 2_000_000, VipCards(10)),
    ];

    /// <summary>
    /// The first argument is the pack's number, from 1. It sets the amounts and is also the pack's
    /// element in special_package, so it must match the place in the list.
    /// </summary>
    public static readonly IReadOnlyList<Pack> Omona =
    [
        OmonaPack(1, "어머나", "icon/gift", 11_000),
        OmonaPack(2, "어머나또", "icon/chest", 33_000),
        OmonaPack(3, "에구머니나", "icon/chest_gold", 55_000),
        OmonaPack(4, "원모어타임", "icon/chest_magic", 77_000),
    ];

    /// <summary>What the Omona packs 1 to 3 held when they were first sold.</summary>
    public static readonly IReadOnlyList<PackItem[]> EarlierOmona =
    [
        [
            Of(Goods.Diamond, 300_000),
            Of(Goods.Bait, 2_000_000),
            Ultras(500_000_000),
            Of(Goods.DogHoney, 1_000_000_000),
            Shrimp(1, 19),
            TreasurePieces(13, 300),
        ],
        [
            Of(Goods.Diamond, 500_000),
            Of(Goods.Bait, 4_000_000),
            Of(Goods.DogHoney, 2_000_000_000),
            Shrimp(2, 19),
            TreasurePieces(13, 3_000),
        ],
        [Of(Goods.Diamond, 1_000_000), Of(Goods.Bait, 6_000_000), Ultras(1_000_000_000), Shrimp(5, 19)],
    ];

    /// <summary>
    /// Nine items: four goods and 100 of each of five treasures. The table itself doesn't enforce
    /// MonthlyCap.
    /// </summary>
    public static readonly Pack Monthly = new(
        "특수 패키지",
        "icon/chest_gold",
        11_000,
        [
            Of(Goods.Diamond, 100_000),
            Shrimp(3, 18),
            Of(Goods.Bait, 100_000),
            Ultras(500_000_000),
            .. MonthlyTreasures.Select(number => Of(Goods.Treasure[number], 100)),
        ]
    );

    /// <summary>
    /// These have no items, so crediting one adds nothing to a record; SeasonTrack.IsOpen goes by
    /// the season record's own flags.
    /// </summary>
    public static readonly IReadOnlyList<Pack> SeasonPasses =
    [
        new("로얄패스", "icon/crown", 5_900),
        new("반토패스", "menu/season_pass", 15_900),
    ];

    /// <summary>Marks an Omona pack and those before it as owned, and adds its draws.</summary>
    public static void OwnOmona(PlayerRecord record, int pack)
    {
        // Fills elements 1 to pack and leaves element 0 alone: pack 3 marks 1, 2 and 3. A negative
        // number, or one past the array's end, throws here, before any draws are added.
        record.special_package.AsSpan(1, pack).Fill(1);
        // Added once for each call, however many packs were marked: pack 3 brings 10,000 draws and
        // not 30,000.
        record.gacha_weapon_count = Saturating.Add(record.gacha_weapon_count, OmonaDraws);
        record.gacha_armor_count = Saturating.Add(record.gacha_armor_count, OmonaDraws);
        // Comes last, when both counts have their new values.
        record.RefreshDrawGrades();
    }

    /// <summary>A growth package, shown by an armor. Its diamonds and bait are in millions.</summary>
    private static Pack Rung(
        string name,
        int armor,
        int won,
        int diamonds,
        int bait,
        PackItem shrimp,
        PackItem[] more
    ) =>
        new(
            $"{name} 패키지",
            $"armor_thumbnail/tn{armor}",
            won,
            [Of(Goods.Diamond, diamonds * 1_000_000), Of(Goods.Bait, bait * 1_000_000), shrimp, .. more]
        );

    /// <summary>
    /// Uses PetCopies, so the copies don't make these pets owned. Four lots are 30,000 copies of
    /// each of pets 27 to 29 and 2,000 of pet 30.
    /// </summary>
    private static PackItem[] Guardians(int lots) =>
        [
            PetCopies(27, 7_500 * lots),
            PetCopies(28, 7_500 * lots),
            PetCopies(29, 7_500 * lots),
            PetCopies(30, 500 * lots),
        ];

    private static PackItem[] Supplies(int resets, int gearPieces) =>
        [Of(Goods.HoneyReset, resets), Of(Goods.GearPiece, gearPieces)];

    /// <summary>
    /// Takes a long because the larger packs give up to 20,000,000,000 copies, more than an int
    /// holds. Unlike Guardians, it keeps the credit action of the pet's goods.
    /// </summary>
    private static PackItem Ultras(long copies) => Of(Goods.Pet[25], copies);

    /// <summary>
    /// The name is made from the diamond amount, so the two can't drift apart.
    /// </summary>
    private static Pack Gems(string picture, int won, int diamonds, int cubes, params PackItem[] more) =>
        new(
            $"다이아 {Goods.Diamond.AmountText(diamonds)}",
            picture,
            won,
            [Of(Goods.Diamond, diamonds), Of(Goods.Cube, cubes), .. more]
        );

    /// <summary>
    /// Amounts grow with the number: pack 1 has 3,000,000 diamonds, 50 resets and 250,000 gear
    /// pieces, pack 4 has 6,000,000, 90 and 1,000,000. The last item only shows the draws; OwnOmona
    /// adds them.
    /// </summary>
    private static Pack OmonaPack(int number, string name, string picture, int won) =>
        new(
            $"{name} 패키지",
            picture,
            won,
            [
                Of(Goods.Diamond, (number + 2) * 1_000_000),
                Of(Goods.Bait, (number + 2) * 1_000_000),
                Shrimp(2 * number, 22),
                .. Supplies(40 + 10 * number, 250_000 * number),
                new("menu/draws", "무기·갑옷 뽑기 횟수", $"각 {GameUtil.num_show(OmonaDraws)}회"),
            ]
        );
}
