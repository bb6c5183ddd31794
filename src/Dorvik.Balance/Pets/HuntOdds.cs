namespace Dorvik.Balance;

/// <summary>Which pet a hunting stage puts on the field, and what a kill there may drop.</summary>
public static class HuntOdds
{
    public const int LastStage = 8000;

    private const int Roll = 100_000_000;
    private const int StagesPerBand = 50;

    /// <summary>What splits into 20, 21 and 22.</summary>
    private const int Dragon = 20;

    /// <summary>
    /// The early bands. Each lists, for kinds 20, 19, 18 and down, the number below which a roll meets that kind; a roll
    /// that is below none meets the band's lowest kind. The thresholds grow along a band, as the next band's are larger.
    /// </summary>
    // csharpier-ignore
    private static readonly int[][] EarlyBands =
    [
        [40, 150, 310, 530, 840, 1280, 1840, 2530, 3410, 4410, 5540, 7100, 8980, 11170, 14300, 18050, 22430, 32430, 132430],
        [112, 449, 917, 1573, 2491, 3803, 5490, 7552, 10177, 13177, 16552, 21239, 26864, 33426, 42801, 54051, 67176, 117176, 617176],
        [187, 749, 1530, 2623, 4154, 6341, 9153, 12590, 16965, 21965, 27590, 35402, 44777, 55714, 71339, 90089, 120089, 220089],
        [300, 1200, 2450, 4200, 6650, 10150, 14650, 20150, 27150, 35150, 44150, 56650, 71650, 89150, 114150, 144150, 214150, 714150],
        [416, 1666, 3402, 5832, 9234, 14095, 20345, 27983, 37705, 48816, 61316, 78677, 99510, 123815, 158537, 168537, 268537],
        [493, 1973, 4028, 6906, 10935, 16691, 24092, 33138, 44651, 57808, 72610, 93169, 117840, 146622, 187740, 237740, 737740],
        [568, 2272, 4639, 7953, 12593, 19221, 27743, 38159, 51416, 66567, 83612, 107286, 135695, 168838, 178838, 278838],
        [681, 2726, 5566, 9543, 15111, 23065, 33292, 45792, 61701, 79882, 100336, 128745, 162835, 202607, 252607, 752607],
        [750, 3000, 6125, 10500, 16625, 25375, 36625, 50375, 67875, 87875, 110375, 141625, 179125, 189125, 289125],
        [914, 3657, 7468, 12803, 20272, 30942, 44661, 61429, 82770, 107160, 134599, 172708, 218439, 268439, 768439],
        [1013, 4053, 8276, 14188, 22465, 34289, 49491, 68072, 91720, 118747, 149152, 191381, 201381, 301381],
        [1136, 4545, 9279, 15907, 25187, 38444, 55489, 76322, 102837, 133140, 167230, 214578, 264578, 764578],
        [1250, 5000, 10208, 17499, 27707, 42290, 61040, 83956, 113122, 146455, 183955, 193955, 293955],
        [1293, 5172, 10559, 18102, 28662, 43748, 63144, 86850, 117022, 151504, 190297, 240297, 740297],
        [1339, 5356, 10936, 18748, 29685, 45310, 65399, 89952, 121202, 156916, 197094, 247094],
        [1442, 5768, 11777, 20190, 31968, 48794, 70428, 96870, 130523, 168984, 212253, 262253],
        [1562, 6249, 12759, 21873, 34633, 52862, 76299, 104944, 141402, 183068, 229943],
        [1704, 6817, 13919, 23862, 37782, 57668, 83236, 114486, 154258, 199712, 250848],
        [1875, 7500, 15312, 26249, 41561, 63436, 91561, 125936, 169686, 219686],
        [2083, 8333, 17013, 29165, 46178, 70483, 101733, 139927, 188538, 244093],
        [2205, 8822, 18013, 30880, 48894, 74629, 107717, 148158, 199628],
        [2272, 9090, 18559, 31816, 50376, 76891, 110981, 152647, 205677],
        [2343, 9374, 19139, 32810, 51950, 79293, 114449, 157417],
        [2419, 9677, 19757, 33869, 53627, 81852, 118142, 162496],
        [2500, 10000, 20416, 34999, 55415, 84581, 122081],
        [2586, 10344, 21119, 36205, 57325, 87497, 126290],
        [2678, 10713, 21873, 37498, 59373, 90623],
        [2777, 11110, 22684, 38887, 61572, 93979],
        [2884, 11537, 23556, 40382, 63939],
        [3000, 12000, 24500, 42000, 66500],
    ];

    /// <summary>Each threshold's growth along its band, from the kind's chances in the two bands of its pair.</summary>
    private static readonly float[][] EarlySlopes = [.. EarlyBands.Select((_, band) => Slopes(band))];

    /// <summary>The house's bands: how often the rarer kinds come, and what the commonest rolls meet.</summary>
    private static readonly Bands<(int Reaper, int Dragon, int Bat, Func<Random, int> Common)> HouseBands = new(
        (1550, (200, 1200, 3000, r => SixteenOr15(r, 3))),
        (1600, (400, 1400, 3500, r => SixteenOr15(r, 5))),
        (1750, (600, 1600, 4000, r => SixteenOr15(r, 7))),
        (1800, (800, 1800, 4500, _ => 16)),
        (1850, (1000, 2000, 5000, r => Between(r, 1, 10) <= 2 ? 17 : 16)),
        (1900, (1200, 2200, 5500, r => Between(r, 1, 10) <= 4 ? 17 : 16)),
        (1950, (1400, 2400, 6000, r => Between(r, 1, 10) <= 6 ? 17 : 16)),
        (2000, (1600, 2600, 6500, _ => 17))
    );

    /// <summary>The kind of the next pet on a stage. A Drag run meets three kinds only.</summary>
    public static int Kind(int stage, bool isDragRun, Random random)
    {
        if (isDragRun)
            return Between(random, 1, 1000) switch
            {
                <= 9 => 19,
                10 => Dragon,
                _ => 18,
            };

        var (r1, r2, r3) = (Between(random, 1, Roll), Between(random, 1, Roll), Between(random, 1, Roll));
        var n = (stage - 1) % StagesPerBand;
        var kind = stage switch
        {
            <= 1500 => EarlyKind(stage, n, r1),
            <= 2000 => HouseKind(stage, n, r1, r2, random),
            <= 3000 => HillKind(stage, n, r1, r2, r3, random),
            _ when stage <= 3500 || stage % 2 == 0 => LateKind(stage, n, r1, r2, r3, random),
            _ => OddLateKind(stage, random),
        };
        return kind == Dragon ? Split(random) : kind;
    }

    /// <summary>In ten-thousandths: 10 on the first stage of each band of fifty, 59 on the last.</summary>
    public static int ArmorDropChance(int stage) => (stage - 1) % StagesPerBand + 10;

    /// <summary>The armor whose pieces drop on a stage. The first band drops one of the first seven at random.</summary>
    public static int ArmorDrop(int stage, Random random)
    {
        var band = (stage - 1) / StagesPerBand;
        return band switch
        {
            0 => Between(random, 1, 7),
            <= 11 => 7 + band,
            <= 21 => 19 + (band - 12) / 2,
            <= 33 => 24 + (band - 22) / 4,
            <= 40 => 27,
            <= 80 => 28 + (band - 41) / 5,
            _ => 36,
        };
    }

    /// <summary>The chance, in millionths, that a kill finds a special treasure.</summary>
    /// <param name="finderValue">What the finder's special treasure adds.</param>
    public static int TreasureFindChance(int stage, int finderValue, bool isDoubled)
    {
        var band = (stage - 1) / StagesPerBand;
        var chance = finderValue + 70 * Math.Min(band + 1, 90);
        return isDoubled ? 3 * chance : chance;
    }

    private static int EarlyKind(int stage, int n, int r1)
    {
        var band = (stage - 1) / StagesPerBand;
        var (bases, slopes) = (EarlyBands[band], EarlySlopes[band]);
        for (var i = 0; i < bases.Length; i++)
        {
            if (r1 < Threshold(bases[i], slopes[i], n))
                return Dragon - i;
        }
        return Dragon - bases.Length;
    }

    private static float[] Slopes(int band)
    {
        var (first, second) = (EarlyBands[band - band % 2], EarlyBands[band - band % 2 + 1]);
        return [.. first.Select((_, i) => (float)((Chance(second, i) - Chance(first, i)) / 50.0))];

        static int Chance(int[] bases, int i) => bases[i] - (i == 0 ? 0 : bases[i - 1]);
    }

    /// <summary>The slope is taken, and the product formed, in single precision, which falls short of some thresholds.</summary>
    private static int Threshold(int start, float slope, int n) => start + (int)MathF.Floor(n * slope);

    private static int BaseKind(int n, int r1, Func<int> otherwise) =>
        r1 < Threshold(12000, 6.94f, n) ? 19
        : r1 < Threshold(24500, 9.62f, n) ? 18
        : otherwise();

    private static int HouseKind(int stage, int n, int r1, int r2, Random random)
    {
        var band = HouseBands[stage];
        var kind = BaseKind(
            n,
            r1,
            () =>
                r1 < Threshold(42000, 13.48f, n) ? 17
                : stage > 1750 ? band.Common(random)
                : r1 >= Threshold(66500, 18.86f, n) ? band.Common(random)
                : 16
        );
        return r2 < band.Reaper ? 23
            : r2 < band.Dragon ? Dragon
            : r1 < Threshold(band.Bat, 2.32f, n) ? 22
            : kind;
    }

    private static int SixteenOr15(Random random, int sixteens) => Between(random, 1, 10) <= sixteens ? 16 : 15;

    private static int EighteenOr17(Random random) => Between(random, 1, 10) <= 3 ? 18 : 17;

    private static int HillKind(int stage, int n, int r1, int r2, int r3, Random random)
    {
        var j = (stage - 2001) / StagesPerBand;
        var (reaper, dragon, mammoth) =
            j < 10
                ? (7000 + 500 * j, 8000 + 500 * j, 700 + 50 * j)
                : (12000 + 500 * (j - 10), 12500, 1200 + 50 * (j - 10));
        var kind = BaseKind(n, r1, () => EighteenOr17(random));
        if (r1 < Threshold(reaper, 2.32f, n))
            kind = 22;
        if (r2 < Threshold(dragon, 2.32f, n))
            kind = Dragon;
        if (r2 < Threshold(reaper, 2.32f, n))
            kind = 23;
        if (r3 < Threshold(mammoth, 2.32f, n))
            return 24; // never split
        return kind;
    }

    private static int LateKind(int stage, int n, int r1, int r2, int r3, Random random)
    {
        var kind = BaseKind(n, r1, () => EighteenOr17(random));
        if (r1 < Threshold(16500, 2.32f, n))
            kind = 22;
        if (r2 < Threshold(16500, 2.32f, n))
            kind = 23;
        if (stage > 4500 && Between(random, 0, 99_999) < 10 * stage - 35_000)
            return 25;
        return r3 < Threshold(650, 2.32f, n) ? 25
            : r3 < Threshold(1650, 2.32f, n) ? 24
            : kind;
    }

    private static int OddLateKind(int stage, Random random)
    {
        if (Between(random, 0, 19_999) < 10 * stage - 35_000)
            return 25;
        return Between(random, 1, 29) switch
        {
            1 => 24,
            2 => 23,
            3 => 22,
            4 => 21,
            5 => Dragon,
            <= 14 => 19,
            _ => 18,
        };
    }

    /// <summary>The dragon may turn out to be the tiger or, more rarely, the bat.</summary>
    private static int Split(Random random)
    {
        var kind = Between(random, 1, 2) == 2 ? 21 : Dragon;
        return Between(random, 1, 9) == 2 ? 22 : kind;
    }

    private static int Between(Random random, int least, int most) => (int)random.NextInt64(least, most + 1L);
}
