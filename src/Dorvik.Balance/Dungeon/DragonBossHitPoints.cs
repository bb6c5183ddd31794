namespace Dorvik.Balance;

/// <summary>The full hit points of the dragon-bead dungeon's bosses, floors 1 to 1200.</summary>
public static class DragonBossHitPoints
{
    public const int LastFloor = 1200;

    /// <summary>Up to here each floor is π times its factors, cut after 8 digits.</summary>
    private const int LastCutFloor = 800;

    /// <summary>Up to here each floor is the whole product; above it the product runs in <see cref="BigFloat"/>.</summary>
    private const int LastWholeFloor = 900;

    private const int KeptDigits = 8;

    /// <summary>π carries this many digits into the products: well past what the cut keeps of the largest.</summary>
    private const int PiDigits = 60;

    /// <summary>The floors that keep fewer digits than the cut.</summary>
    private static readonly Dictionary<int, BigInt> Shorter = new()
    {
        [1] = 31_415 * BigInt.Pow(10, 16),
        [3] = 1_767_145 * BigInt.Pow(10, 20),
        [100] = 134_342 * BigInt.Pow(10, 300),
        [800] = 1_807_704 * BigInt.Pow(10, 2128),
    };

    private static readonly Lazy<BigFloat[]> Floors = new(Build);

    /// <summary>A floor's boss; every other floor gets that of the last whole floor.</summary>
    public static BigFloat Of(int floor) => Floors.Value[floor is >= 1 and <= LastFloor ? floor : LastWholeFloor];

    /// <summary>How much tougher a boss of the whole-number floors is than the one below; the floors past them climb more steeply.</summary>
    public static long Factor(int floor) => (floor % 800 * 350_000L + 42) * (floor % 10 == 0 ? 55_000_000 : 1);

    /// <summary>The factor of a floor up to the last cut floor: one for each band of a hundred.</summary>
    private static int BandFactor(int floor) =>
        ((floor - 1) / 100) switch
        {
            0 => 750,
            1 => 650,
            2 => 560,
            3 => 480,
            4 => 410,
            5 => 350,
            6 => 300,
            _ => 260,
        };

    private static BigFloat[] Build()
    {
        var floors = new BigFloat[LastFloor + 1];
        var leading = new LeadingDigits();
        var firstFloor = ExactLadder.Pi(PiDigits) * BigInt.Pow(10, 20);
        var unscale = BigFloat.Pow10(-PiDigits);
        foreach (var (floor, value) in ExactLadder.Climb(firstFloor, 1, LastCutFloor, f => f == 1 ? 1 : BandFactor(f)))
        {
            // π × 10^20 × the factors, cut: the scaled π is cut too, far below the digits kept.
            floors[floor] = Shorter.TryGetValue(floor, out var shorter)
                ? shorter
                : leading.Keep(value, KeptDigits, rounded: false) * unscale;
        }

        // The first whole floor takes 224 more zeros than its factor.
        var whole = Shorter[LastCutFloor] * BigInt.Pow(10, 224);
        foreach (var (floor, value) in ExactLadder.Climb(whole, LastCutFloor + 1, LastWholeFloor, Factor))
            floors[floor] = leading.Near(value);

        var tail = floors[LastWholeFloor];
        for (var floor = LastWholeFloor + 1; floor <= LastFloor; floor++)
        {
            var factor = (BigFloat)(floor % 800) * 9_500_000 + 42;
            if (floor % 10 == 0)
                factor *= 450_000_000;
            floors[floor] = tail *= factor;
        }
        return floors;
    }
}
