namespace Dorvik.Balance;

/// <summary>One kind a catch slot may hold: its reward code, its weight among the slot's kinds and its amounts.</summary>
public readonly record struct CatchKind(int Code, int Weight, long Least, long Most);

/// <summary>
/// One of the six slots of a throw: the chance in percent that it holds anything, and what it may hold. A fed slot's
/// amount grows with the bait thrown and with Boost; on the pole's way, honey and nogari grow and the dragon slot's
/// chance too; a dragon slot's chances are the deep islands' dragon chances.
/// </summary>
public sealed record CatchSlot(string Title, double Percent, CatchKind[] Kinds, bool Fed = false)
{
    /// <summary>Honey and nogari grow on the way to the pole.</summary>
    public bool Pole { get; init; }

    /// <summary>The chance grows on the way to the pole, from nothing to <see cref="Percent"/> there.</summary>
    public bool PoleChance { get; init; }

    public bool Dragon { get; init; }

    public int TotalWeight => Kinds.Sum(kind => kind.Weight);
}

/// <summary>What a throw is made with.</summary>
public readonly record struct CatchThrow(int Island, int Stage, int Bait, bool Boost, bool Flex, bool SuperFlex);

/// <summary>
/// The catch of every island: six slots a throw, each empty or holding ddakji, shrimp, diamonds, scissors, honey,
/// season random boxes or nogari. The server draws from it and the help and odds panels print it.
/// </summary>
public static class DdakCatch
{
    public const int Slots = 6;

    /// <summary>Reward codes: 100 + stars red, 110 + stars blue, 120 + stars special; then the other goods.</summary>
    public const int Nothing = 0,
        Red = 100,
        Blue = 110,
        Special = 120,
        Shrimp = 201,
        Diamond = 202,
        Scissors = 203,
        Honey = 204,
        RandomBox = 205,
        Nogari = 206;

    /// <summary>Boost and Flex take exactly this much bait a throw; SuperFlex needs and throws <see cref="SuperFlexBait"/>.</summary>
    public const int ModeBait = 5,
        MostBait = 5,
        SuperFlexBait = 10000;

    /// <summary>Boost multiplies the ddakji of the fed slots.</summary>
    public const int BoostFactor = 2;

    /// <summary>On the way to the pole, honey and nogari grow up to this many times.</summary>
    public const int PoleFactor = 5;

    /// <summary>The chance in percent of the pole's four-star dragon ddakji, once the pole is reached.</summary>
    public const double PoleDragonPercent = 0.05;

    // By island: the highest red, blue and special stars (0: none) and a fed slot's least and most ddakji.
    private static readonly (int Red, int Blue, int Special, long Least, long Most)[] Islands =
    [
        (2, 0, 0, 5, 10),
        (3, 0, 0, 10, 20),
        (4, 2, 0, 15, 30),
        (5, 3, 0, 20, 40),
        (6, 4, 1, 25, 50),
        (6, 5, 1, 30, 60),
        (7, 6, 2, 35, 70),
        (8, 7, 2, 40, 80),
        (8, 8, 3, 45, 90),
        (9, 8, 3, 50, 100),
        (9, 9, 3, 60, 120),
    ];

    private static readonly CatchKind[] Treasures =
    [
        new(Shrimp, 25, 1, 3),
        new(Diamond, 10, 1, 5),
        new(Scissors, 25, 1, 5),
        new(Honey, 20, 1, 3),
        new(RandomBox, 10, 1, 1),
        new(Nogari, 10, 1, 2),
    ];

    /// <summary>The six slots of an island, 1 to 11.</summary>
    public static CatchSlot[] Of(int island)
    {
        var (red, blue, special, least, most) = Islands[Math.Clamp(island, 1, DdakIslands.Count) - 1];
        var reds = Stars(Red, red, least, most);
        return
        [
            new("빨간 딱지", 100, reds, Fed: true),
            new("빨간 딱지", 70, reds, Fed: true),
            blue > 0
                ? new("파란 딱지", 50, Stars(Blue, blue, least, most), Fed: true)
                : new("빨간 딱지", 30, reds, Fed: true),
            special > 0
                ? new("특수 딱지", 25, Stars(Special, special, 1, least / 5), Fed: true)
                : new("빨간 딱지", 20, reds, Fed: true),
            new("보물", 30, Treasures) { Pole = island == DdakIslands.Pole },
            island switch
            {
                DdakIslands.Pole => new("용딱지", PoleDragonPercent, [new(Special + 4, 1, 1, 1)]) { PoleChance = true },
                DdakIslands.Deep or DdakIslands.Last => new(
                    "용딱지",
                    0,
                    [new(Special + 4, 4, 1, 1), new(Special + 5, 2, 1, 1), new(Special + 6, 1, 1, 1)]
                )
                {
                    Dragon = true,
                },
                _ => new("보물", 10, Treasures),
            },
        ];
    }

    /// <summary>Ddakji of 1 to <paramref name="top"/> stars, each star half as likely as the one below it.</summary>
    private static CatchKind[] Stars(int colour, int top, long least, long most) =>
        [.. Enumerable.Range(1, top).Select(stars => new CatchKind(colour + stars, 1 << (top - stars), least, most))];

    /// <summary>
    /// The dragon chances of a deep island in percent, by stars 4 to 6, exactly as the island's label writes them:
    /// with SuperFlex the four-star chance rounded to thousandths, a half and a quarter of it; else the chance and half.
    /// </summary>
    public static (int Code, float Percent)[] DragonChances(int island, int stage, bool flex, bool superFlex)
    {
        if (island is not (DdakIslands.Deep or DdakIslands.Last))
            return [];
        var four = DdakIslands.DragonChance(stage, flex);
        if (superFlex && island == DdakIslands.Last)
        {
            var rounded = DdakIslands.Rounded(four);
            return [(Special + 4, rounded), (Special + 5, rounded * 0.5f), (Special + 6, rounded * 0.25f)];
        }
        return [(Special + 4, four), (Special + 5, four * 0.5f)];
    }

    /// <summary>The special treasure whose level may double a whole catch.</summary>
    public const int DoubleTreasure = 11;

    /// <summary>The chance in percent that a throw's six slots all come twice, by the double treasure's level; none unowned.</summary>
    public static double DoublePercent(int level) => Math.Max(0, TreasureValues.Special(DoubleTreasure, level) * 0.5);

    /// <summary>How many times a fed slot's ddakji come: once and once more for each bait, twice that with Boost.</summary>
    public static long FedFactor(int bait, bool boost) => (1L + bait) * (boost ? BoostFactor : 1);

    /// <summary>How many times honey and nogari come on the way to the pole.</summary>
    public static double PoleGrowth(int stage) => 1 + (PoleFactor - 1) * DdakIslands.PoleProgress(stage);

    /// <summary>The six slots of a throw: each a reward code and an amount, 0 and 0 for an empty slot.</summary>
    public static (int Code, long Amount)[] Draw(CatchThrow cast, Random random)
    {
        var slots = Of(cast.Island);
        var catches = new (int, long)[Slots];
        for (var slot = 0; slot < Slots; slot++)
            catches[slot] = DrawSlot(slots[slot], cast, random);
        return catches;
    }

    private static (int Code, long Amount) DrawSlot(CatchSlot slot, CatchThrow cast, Random random)
    {
        if (slot.Dragon)
        {
            var roll = random.NextDouble() * 100;
            foreach (var (code, percent) in DragonChances(cast.Island, cast.Stage, cast.Flex, cast.SuperFlex))
            {
                if (roll < percent)
                    return (code, 1);
                roll -= percent;
            }
            return (Nothing, 0);
        }
        var chance = slot.PoleChance ? slot.Percent * DdakIslands.PoleProgress(cast.Stage) : slot.Percent;
        if (random.NextDouble() * 100 >= chance)
            return (Nothing, 0);
        var pick = random.Next(slot.TotalWeight);
        var kind = slot.Kinds.First(kind => (pick -= kind.Weight) < 0);
        var amount = random.NextInt64(kind.Least, kind.Most + 1);
        if (slot.Fed)
            amount *= FedFactor(cast.Bait, cast.Boost);
        else if (slot.Pole && kind.Code is Honey or Nogari)
            amount = (long)Math.Round(amount * PoleGrowth(cast.Stage));
        return (kind.Code, amount);
    }
}
