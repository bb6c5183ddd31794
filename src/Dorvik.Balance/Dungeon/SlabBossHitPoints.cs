namespace Dorvik.Balance;

/// <summary>The full hit points of the slab dungeon's bosses, floors 1 to 1400.</summary>
public static class SlabBossHitPoints
{
    public const int LastFloor = 1400;

    /// <summary>Up to here each floor is the whole product; above it the product runs in <see cref="BigFloat"/>.</summary>
    private const int LastWholeFloor = 1200;

    /// <summary>The last band starts again from the floor below kept to this many digits.</summary>
    private const int BandBaseDigits = 15;

    private static readonly BigInt FirstFloor = 1_563_141_423_320_235 * BigInt.Pow(10, 6);

    /// <summary>Each band of a hundred floors: the factor of most floors, of tenth floors, and of the band's last floor.</summary>
    // csharpier-ignore
    private static readonly (long Floor, long Tenth, long Last)[] Bands =
    [
        (15, 100, 200), (30, 200, 400), (60, 400, 1_200), (180, 1_200, 3_600), (540, 3_600, 14_400),
        (2_160, 14_400, 72_000), (10_800, 72_000, 432_000), (64_800, 432_000, 3_024_000),
        (453_600, 3_024_000, 24_192_000), (3_628_800, 24_192_000, 217_728_000),
        (43_545_600, 290_304_000, 290_304_000), (522_547_200, 4_064_256_000, 4_064_256_000),
        (7_315_660_800, 56_899_584_000, 56_899_584_000), (117_050_572_800, 910_393_344_000, 910_393_344_000),
    ];

    private sealed record Table(BigFloat[] Floors, BigFloat Beyond);

    private static readonly Lazy<Table> Held = new(Build);

    /// <summary>A floor's boss; every other floor gets about the last floor's, to 15 digits.</summary>
    public static BigFloat Of(int floor) => floor is >= 1 and <= LastFloor ? Held.Value.Floors[floor] : Beyond;

    public static BigFloat Beyond => Held.Value.Beyond;

    /// <summary>How much tougher a floor's boss is than the one below.</summary>
    public static long Factor(int floor)
    {
        var band = Bands[Math.Clamp((floor - 1) / 100, 0, Bands.Length - 1)];
        return floor % 100 == 0 ? band.Last
            : floor % 10 == 0 ? band.Tenth
            : band.Floor;
    }

    private static Table Build()
    {
        var floors = new BigFloat[LastFloor + 1];
        floors[1] = FirstFloor;
        var (bandBase, last) = (FirstFloor, FirstFloor);
        var leading = new LeadingDigits();
        foreach (var (floor, value) in ExactLadder.Climb(FirstFloor, 2, LastFloor, Factor))
        {
            if (floor <= LastWholeFloor)
                floors[floor] = leading.Near(value);
            else if (floor == LastFloor - 100)
                bandBase = ExactLadder.Keep(value, BandBaseDigits, rounded: false);
            last = value;
        }

        // Each computed band climbs in BigFloat; the last starts afresh from its base, not from the band below.
        Climb(floors, floors[LastWholeFloor], LastWholeFloor + 1);
        Climb(floors, bandBase, LastFloor - 99);
        return new(floors, ExactLadder.Keep(last, BandBaseDigits, rounded: true));
    }

    private static void Climb(BigFloat[] floors, BigFloat below, int first)
    {
        for (var floor = first; floor < first + 100; floor++)
            floors[floor] = below *= Factor(floor);
    }
}
