using static Dorvik.Protocol.PackItem;

namespace Dorvik.Protocol;

/// <param name="Pack">Its items come however it is paid.</param>
/// <param name="Bits">Its price in bits; 0 if only money buys it.</param>
/// <param name="MoneyItems">What comes on top when it is paid with money.</param>
/// <param name="Bonus">What the server mails with the last purchase that the limit allows.</param>
public sealed record EventPack(Pack Pack, int Limit, int Bits, PackItem[] MoneyItems, PackItem[] Bonus)
{
    public PackItem[] Contents(bool money) => money ? [.. Pack.Items, .. MoneyItems] : Pack.Items;
}

/// <summary>The limited packs and the daily gifts of the event window.</summary>
public static class EventPacks
{
    public const int Count = 6;

    /// <summary>The last pack, which has a limit of its own and no price in bits.</summary>
    public const int Lightning = 6;

    /// <summary>The daily gift is for those who have cleared this stage.</summary>
    public const int GiftStage = 100;

    private const int Treasure = 17;
    private const int TreasureCap = 4_270_000;

    public static readonly IReadOnlyList<PackItem> FreeGifts =
    [
        Of(Goods.Diamond, 50_000),
        Shrimp(1, 21),
        Of(Goods.Medal, 2_000) with
        {
            Name = "무료짱껨뽀",
        },
        Of(Goods.GearPiece, 50_000),
    ];

    private static readonly EventPack[] All =
    [
        Gift("새싹", "icon/gift", 11_000, 1_500_000, size: 1, cash: 1, waste: 20_000, sweeps: 6),
        Gift("풍선", "icon/diamond_bag", 33_000, 3_000_000, size: 2, cash: 3, waste: 50_000, sweeps: 15, 10),
        Gift("폭죽", "icon/chest", 55_000, 10_000_000, size: 6, cash: 9, waste: 150_000, sweeps: 45, 10, 11),
        Gift("보물", "icon/chest_gold", 77_000, 15_000_000, size: 10, cash: 15, waste: 250_000, sweeps: 75, 11, 12),
        AndFlexTicket(
            Gift(
                "황금",
                "icon/chest_magic",
                110_000,
                30_000_000,
                size: 20,
                cash: 30,
                waste: 500_000,
                sweeps: 150,
                12,
                13
            )
        ),
        new(
            new("번개타 패키지", "treasure/nt19", 110_000, LightningItems(1)),
            Limit: 5,
            Bits: 0,
            [],
            LightningItems(2)
        ),
    ];

    /// <summary>Pack 1 to 6.</summary>
    public static EventPack Number(int pack) => All[pack - 1];

    /// <summary>Packs 1 to 5 hold multiples of the first: by <paramref name="size"/>, or by <paramref name="cash"/>.</summary>
    private static EventPack Gift(
        string name,
        string picture,
        int won,
        int bits,
        int size,
        int cash,
        int waste,
        int sweeps,
        params int[] beadGrades
    ) =>
        new(
            new(
                $"{name} 선물팩",
                picture,
                won,
                Of(Goods.Diamond, 200_000 * size),
                Of(Goods.Bait, 1_000_000 * size),
                TreasureLevels(20 * size),
                Of(Goods.HoneyReset, 8 * size)
            ),
            Limit: 2,
            bits,
            MoneyItems:
            [
                Of(Goods.Diamond, 2_500_000 * cash),
                Of(Goods.Bait, 3_500_000 * cash),
                Shrimp(4 * cash, 21),
                Of(Goods.TarotPig, 10 * size),
                Of(Goods.HoneyReset, 10 * cash),
                Of(Goods.DragonTicketPro, 5 * size) with
                {
                    Name = "상급 용구슬 티켓",
                },
            ],
            Bonus:
            [
                Plain(Goods.Diamond, 500_000 * cash, "다이아"),
                Plain(Goods.WastePaper, waste, "폐지"),
                Of(Goods.Bait, 3_500_000 * cash),
                .. cash == 1 ? [] : new[] { Plain(Goods.GearPiece, 1_000_000 * cash / 3, "장비조각") },
                Plain(Goods.HoneyReset, 30 * cash, "리셋권") with
                {
                    Picture = "honey/HoneyReset",
                },
                Plain(Goods.TabletSweep, sweeps, "석판소탕권"),
                .. beadGrades.Select(grade => Of(Goods.Bead[grade], 10)),
                Plain(Goods.BossTicket, 200 * cash, "보스던전티켓"),
            ]
        );

    private static EventPack AndFlexTicket(EventPack pack) =>
        pack with
        {
            MoneyItems = [.. pack.MoneyItems, Of(Goods.FlexTicket, 1)],
        };

    private static PackItem[] LightningItems(int lots) =>
        [
            Shrimp(2_000 * lots, 20),
            Of(Goods.Stardust, 3_000_000 * lots),
            Of(Goods.Bit, 24_000_000 * lots) with
            {
                Name = "비뜨코인",
            },
            Plain(Goods.TabletSweep, 50 * lots, "석판소탕권"),
            Of(Goods.LandReset, 100 * lots) with
            {
                AmountText = $"{100 * lots}개",
            },
        ];

    private static PackItem Plain(Goods goods, int amount, string name) =>
        Of(goods, amount) with
        {
            Name = name,
            AmountText = $"{amount}{goods.Counter}",
        };

    /// <summary>Levels that would pass the cap are all paid as pieces.</summary>
    private static PackItem TreasureLevels(int levels) =>
        Of(Goods.Treasure[Treasure], levels) with
        {
            AmountText = $"+{levels}레벨",
            Credit = record =>
            {
                var into = (long)record.gear4_lv[Treasure] + levels <= TreasureCap ? record.gear4_lv : record.gear4_pcs;
                into[Treasure] = (int)Math.Min((long)into[Treasure] + levels, int.MaxValue);
            },
        };
}
