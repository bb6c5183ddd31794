namespace Dorvik.Balance;

/// <summary>What the cells of the daily slot box hold, by the type that the reply sends.</summary>
public enum SlotGoods
{
    Bits = 1,
    Diamonds = 2,
    Cubes = 3,

    /// <summary>A dungeon relic: it goes to the dungeon's mailbox.</summary>
    DungeonItem = 4,
    Medals = 5,
    Shrimp = 6,
}

/// <summary>
/// The daily slot box: six reels of seven cells. Each reel stops on its last cell, which is the prize; the others only
/// pass by while it spins, and so may promise more.
/// </summary>
public static class SlotBox
{
    public const int Reels = 6,
        CellsPerReel = 7,
        Cells = Reels * CellsPerReel;

    /// <summary>The cell of a reel that shows in the window once it stops.</summary>
    public const int StopCell = CellsPerReel - 1;

    /// <summary>The cells in reply order, reel by reel; each draws one of its counts, all equally likely.</summary>
    public static readonly IReadOnlyList<(SlotGoods Goods, long[] Counts)> Table =
    [
        // Reel 1: bits.
        (SlotGoods.Diamonds, [5_000, 10_000]),
        (SlotGoods.Bits, [100_000, 200_000]),
        (SlotGoods.Cubes, [50_000]),
        (SlotGoods.Shrimp, [5_000_000_000]),
        (SlotGoods.Medals, [300]),
        (SlotGoods.Bits, [50_000]),
        (SlotGoods.Bits, [3_000, 5_000, 5_000, 10_000]),
        // Reel 2: cubes.
        (SlotGoods.Bits, [100_000]),
        (SlotGoods.Cubes, [100_000, 200_000]),
        (SlotGoods.Diamonds, [10_000]),
        (SlotGoods.DungeonItem, [5]),
        (SlotGoods.Shrimp, [3_000_000_000]),
        (SlotGoods.Cubes, [70_000]),
        (SlotGoods.Cubes, [5_000, 10_000, 10_000, 20_000]),
        // Reel 3: diamonds.
        (SlotGoods.Cubes, [100_000]),
        (SlotGoods.Diamonds, [20_000, 30_000]),
        (SlotGoods.Medals, [500]),
        (SlotGoods.Bits, [150_000]),
        (SlotGoods.DungeonItem, [3]),
        (SlotGoods.Diamonds, [10_000]),
        (SlotGoods.Diamonds, [300, 500, 500, 1_000]),
        // Reel 4: medals.
        (SlotGoods.Diamonds, [20_000]),
        (SlotGoods.Medals, [500, 1_000]),
        (SlotGoods.Shrimp, [5_000_000_000]),
        (SlotGoods.Cubes, [150_000]),
        (SlotGoods.Bits, [200_000]),
        (SlotGoods.Medals, [300]),
        (SlotGoods.Medals, [5, 10, 10, 20]),
        // Reel 5: shrimp.
        (SlotGoods.Medals, [1_000]),
        (SlotGoods.Shrimp, [10_000_000_000, 20_000_000_000]),
        (SlotGoods.Diamonds, [30_000]),
        (SlotGoods.DungeonItem, [5]),
        (SlotGoods.Cubes, [200_000]),
        (SlotGoods.Shrimp, [5_000_000_000]),
        (SlotGoods.Shrimp, [100_000_000, 300_000_000, 300_000_000, 1_000_000_000]),
        // Reel 6: a dungeon relic.
        (SlotGoods.Bits, [300_000]),
        (SlotGoods.DungeonItem, [10]),
        (SlotGoods.Diamonds, [50_000]),
        (SlotGoods.Medals, [1_000]),
        (SlotGoods.Cubes, [300_000]),
        (SlotGoods.DungeonItem, [5]),
        (SlotGoods.DungeonItem, [1, 1, 1, 2]),
    ];

    /// <summary>Whether the item of this place in the reply is a prize.</summary>
    public static bool IsPrize(int item) => item % CellsPerReel == StopCell;
}
