namespace Dorvik.Balance;

/// <summary>What a roll of an engraving takes beside stardust.</summary>
public enum StarCurrency
{
    Dalgona,
    Cube,
    Dia,
    BitCoin,
}

/// <summary>A share of an engraving's draws: Weight out of the option's total lands evenly from Low to High.</summary>
public readonly record struct StarDrawBand(int Weight, long Low, long High);

/// <summary>
/// One of a star slot's five engravings: its number from 1, what a roll costs, the line that tells the cost, and the
/// bands of the values that a roll draws.
/// </summary>
public sealed record StarEngraving(
    int Number,
    long Stardust,
    (StarCurrency Currency, long Amount)? Other,
    string CostLine,
    StarDrawBand[] Bands
)
{
    /// <summary>The slot level from which the engraving can be rolled.</summary>
    public long OpensAt => StarEngravings.LevelsPerEngraving * Number;

    /// <summary>The highest value that a roll can draw.</summary>
    public long Best => Bands.Max(band => band.High);
}

/// <summary>The engravings of a star slot, the one table of their costs and draws for the scene and the server.</summary>
public static class StarEngravings
{
    /// <summary>Each ten thousand levels of a slot uncovers one more engraving.</summary>
    public const long LevelsPerEngraving = 10_000;

    /// <summary>Options 1 to 5, in order. Most draws are small; the top band of each is one roll in twenty.</summary>
    public static readonly StarEngraving[] All =
    [
        new(
            1,
            1_000,
            null,
            "* 1회 변경 시 별가루 1000개가 소모됩니다.",
            [new(70, 1, 20), new(25, 21, 60), new(5, 61, 100)]
        ),
        new(
            2,
            1_200,
            (StarCurrency.Dalgona, 20_000),
            "* 1회 변경 시 별가루 1200개, 달고나 20000개가 소모됩니다.",
            [new(70, 1, 50), new(25, 51, 150), new(5, 151, 300)]
        ),
        new(
            3,
            1_500,
            (StarCurrency.Cube, 15_000),
            "* 1회 변경 시 별가루 1500개, 큐브 15000개가 소모됩니다.",
            [new(70, 1, 200), new(25, 201, 600), new(5, 601, 1_000)]
        ),
        new(
            4,
            2_000,
            (StarCurrency.Dia, 10_000),
            "* 1회 변경 시 별가루 2000개, 다이아 10000개가 소모됩니다.",
            [new(70, 1, 1_000), new(25, 1_001, 3_000), new(5, 3_001, 5_000)]
        ),
        new(
            5,
            2_500,
            (StarCurrency.BitCoin, 5_000),
            "* 1회 변경 시 별가루 2500개, 비뜨코인 5000개가 소모됩니다.",
            [new(70, 1, 5_000), new(25, 5_001, 12_000), new(5, 12_001, 20_000)]
        ),
    ];

    /// <summary>Engraving 1 to 5.</summary>
    public static StarEngraving Of(int number) => All[number - 1];

    /// <summary>How many engravings a slot of this level has uncovered, 0 to 5.</summary>
    public static int Uncovered(long level) => (int)Math.Clamp(level / LevelsPerEngraving, 0, All.Length);

    /// <summary>A roll's value, from a number evenly drawn from 0 to the total weight and one within the band.</summary>
    public static long Draw(StarEngraving engraving, Func<int, int> below, Func<long, long, long> between)
    {
        var roll = below(engraving.Bands.Sum(band => band.Weight));
        foreach (var band in engraving.Bands)
        {
            if (roll < band.Weight)
                return between(band.Low, band.High + 1);
            roll -= band.Weight;
        }
        throw new InvalidOperationException("The roll fell outside the weights.");
    }
}

/// <summary>One of the three stardust packs of the star scene's shop, and what its grant adds.</summary>
public sealed record StarPack(int Number, string Price, long Dia, long BitCoin, long Stardust)
{
    public string Name => $"별가루 패키지{Number}";

    /// <summary>What the store is told was bought, and the grant checks.</summary>
    public string ProductId => $"dorvik_star_pack_{Number}";

    public string PriceText => $"구매하기 {Price}";

    public string Bought => $"{Name} 구매가 완료되었습니다.";
}

/// <summary>The star scene's shop: its packs and what they do to the stardust of a drop.</summary>
public static class StarShop
{
    public static StarPack Pack(int number) => Packs[number - 1];

    /// <summary>Packs 1 to 3, in order.</summary>
    public static readonly StarPack[] Packs =
    [
        new(1, "₩5,500", 3_000_000, 4_000_000, 400_000),
        new(2, "₩55,000", 36_000_000, 40_000_000, 4_800_000),
        new(3, "₩55,000", 36_000_000, 40_000_000, 9_600_000),
    ];
}
