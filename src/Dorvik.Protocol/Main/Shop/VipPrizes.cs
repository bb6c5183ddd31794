namespace Dorvik.Protocol;

/// <summary>What waits behind the doors of the VIP room.</summary>
public static class VipPrizes
{
    /// <summary>Five cards, in the tenths that the record counts.</summary>
    public const int Price = 50;

    public static readonly IReadOnlyList<(Reward Prize, int Percent)> Table =
    [
        (new(Goods.Diamond, 3_000_000), 30),
        (new(Goods.Bait, 20_000_000), 25),
        (new(Goods.GearPiece, 1_000_000), 20),
        (new(Goods.HoneyReset, 100), 15),
        (new(Goods.Pet[30], 3_000), 7),
        (new(Goods.Diamond, 30_000_000), 3),
    ];
}
