using static Dorvik.Protocol.PackItem;

namespace Dorvik.Protocol;

/// <summary>The slots of a <see cref="VEK_Property"/>.</summary>
public enum VEK_PropertyIndex
{
    None,

    /// <summary>Medals owned.</summary>
    Event,

    /// <summary>Medals dropped so far in this event.</summary>
    Event_Use,

    /// <summary>Rainbow pouches.</summary>
    Bok_Pro_,

    /// <summary>Pouches.</summary>
    Bok_,
    Max,
}

/// <summary>What a player holds for the event shop.</summary>
public sealed class VEK_Property
{
    /// <summary>How many medals can drop for a player in one event.</summary>
    public const int MaxDrop = 6000;

    public long[] Property = new long[(int)VEK_PropertyIndex.Max];

    public long GetProperty(VEK_PropertyIndex index) => Property[(int)index];

    public void SetProperty(VEK_PropertyIndex index, long Val) => Property[(int)index] = Val;

    public void AddProperty(VEK_PropertyIndex index, long Val) => Property[(int)index] += Val;

    public void RemoveProperty(VEK_PropertyIndex index, long Val) => Property[(int)index] -= Val;

    /// <returns>What the cap leaves of the drop.</returns>
    public int AddDrop(int medals)
    {
        var kept = (int)Math.Clamp(MaxDrop - GetProperty(VEK_PropertyIndex.Event_Use), 0, medals);
        AddProperty(VEK_PropertyIndex.Event, kept);
        AddProperty(VEK_PropertyIndex.Event_Use, kept);
        return kept;
    }
}

/// <param name="Items">A package's contents, or the prizes of a pouch by code, which are all equally likely.</param>
public sealed record EventShopItem(
    string Name,
    string Picture,
    int Limit,
    VEK_PropertyIndex PaidFrom,
    int Price,
    params PackItem[] Items
)
{
    public bool IsPouch => PaidFrom is VEK_PropertyIndex.Bok_ or VEK_PropertyIndex.Bok_Pro_;
}

public static class EventShopItems
{
    public const int Pouch = 7;
    public const int Exam = 8;
    public const int RainbowPouch = 9;
    public const int Count = 9;

    /// <summary>The shop's data has a count to spare.</summary>
    public const int CountFields = 10;

    /// <summary>Pouches for taking the day's gift, and for sitting the exam.</summary>
    public const int PouchesPerGift = 1,
        PouchesPerExam = 3;

    /// <summary>Rainbow pouches for each event pack that is bought.</summary>
    public const int RainbowPouchesPerPack = 2;

    private const int Unlimited = 9_999_999;

    /// <summary>Each prize of a pouch comes in three sizes.</summary>
    private static readonly int[] Sizes = [1, 2, 5];

    private static readonly EventShopItem[] All =
    [
        Package("펫 던전 패키지", 2, Shrimp(2, 19), Of(Goods.Pet[25], 400_000_000)),
        Package("꿀 던전 패키지", 2, Of(Goods.HoneyReset, 5), Of(Goods.Diamond, 100_000)),
        RelicPackage("땜빵 패키지", "땜빵", relic: 13, 20_000),
        RelicPackage("소시지 패키지", "소시지", relic: 16, 4_000),
        RelicPackage("군고구마 패키지", "군고구마", relic: 17, 12_000),
        RelicPackage("부채 패키지", "부채", relic: 18, 2_000),
        new(
            "복주머니",
            "event/pouch",
            Unlimited,
            VEK_PropertyIndex.Bok_,
            1,
            [
                .. Prizes(Goods.Diamond, 10_000),
                .. Prizes(Goods.DogHoney, 10_000_000),
                .. Prizes(Goods.Shrimp, BigInt.Pow(10, 18)),
                .. Prizes(Goods.LandReset, 1),
                .. Prizes(Goods.Medal, 100),
                .. Prizes(Goods.DragonTicket, 1),
                .. Prizes(Goods.Pet[27], 10),
                .. Prizes(Goods.Pet[29], 10),
                .. Prizes(Goods.Pet[28], 10),
                .. Prizes(Goods.GearPiece, 2_000),
                .. Prizes(Goods.TarotPig, 1),
            ]
        ),
        new("모의고사", "icon/edit", 1, VEK_PropertyIndex.None, 0),
        new(
            "무지개 복주머니",
            "event/rainbow_pouch",
            Unlimited,
            VEK_PropertyIndex.Bok_Pro_,
            1,
            [
                .. Prizes(Goods.Diamond, 100_000),
                .. Prizes(Goods.GearPiece, 50_000),
                .. Prizes(Goods.TabletSweep, 2),
                .. Prizes(Goods.DragonDdakji[6], 1),
                .. Prizes(Goods.HoneyReset, 5).Select(prize => prize with { Picture = "honey/HoneyReset" }),
                .. Prizes(Goods.LandReset, 5),
                Of(Goods.Bead[13], 1),
                Of(Goods.Bead[13], 2),
                Of(Goods.Bead[14], 1),
            ]
        ),
    ];

    /// <summary>Item 1 to 9.</summary>
    public static EventShopItem Number(int item) => All[item - 1];

    private static EventShopItem Package(string name, int limit, params PackItem[] items) =>
        new(name, items[0].Picture, limit, VEK_PropertyIndex.Event, 1_000, items);

    private static EventShopItem RelicPackage(string name, string relicName, int relic, int levels) =>
        Package(
            name,
            1,
            new RelicLevels(relicName, levels, relic),
            Of(Goods.BoundDollTicket, 1_000) with
            {
                Name = "인형 귀속 티켓",
            }
        );

    private static IEnumerable<PackItem> Prizes(Goods goods, BigInt least) =>
        Sizes.Select(size => Of(goods, least * size));
}
