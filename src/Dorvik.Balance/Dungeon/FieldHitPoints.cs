namespace Dorvik.Balance;

/// <summary>The full hit points of the bead dungeon's field monsters, floors 1 to 1500.</summary>
public static class FieldHitPoints
{
    public const int LastFloor = 1500;

    /// <summary>Up to here each floor is kept to 15 digits.</summary>
    private const int LastRoundedFloor = 800;

    /// <summary>Up to here each floor is the whole product; above it the product runs in <see cref="BigFloat"/>.</summary>
    private const int LastWholeFloor = 1100;

    private static readonly BigInt FirstFloor = 104_209_428_221_349 * BigInt.Pow(10, 7);

    /// <summary>The last rounded floor as the game has always had it: two units above the rule in its last digit.</summary>
    private static readonly BigInt LastRounded = 626_413_315_062_551 * BigInt.Pow(10, 783);

    private sealed record Table(BigFloat[] Floors, BigFloat Beyond);

    private static readonly Lazy<Table> Held = new(Build);

    /// <summary>A floor's monster; every other floor gets one value larger than them all.</summary>
    public static BigFloat Of(int floor) => floor is >= 1 and <= LastFloor ? Held.Value.Floors[floor] : Beyond;

    /// <summary>The computed floors alone: from the first floor past the whole products on.</summary>
    public static BigFloat Computed(int floor) => floor is > LastWholeFloor and <= LastFloor ? Of(floor) : Beyond;

    public static BigFloat Beyond => Held.Value.Beyond;

    /// <summary>How much tougher a floor's monster is than the one below.</summary>
    public static long Factor(int floor)
    {
        var decade = (floor - 1) / 10;
        var closing = floor % 10 == 0;
        return (floor, decade) switch
        {
            (501, _) => 80,
            (_, 0) => closing ? 20 : 5,
            (_, 1) => closing ? 20 : 4,
            (_, <= 9) => closing ? 20 : 3,
            (_, <= 19) => closing ? 20 : 2,
            (_, <= 34) => closing ? 50 : 5,
            (_, <= 39) => closing ? 60 : 6,
            (_, <= 43) => closing ? 70 : 7,
            (_, <= 49) => 7,
            (_, <= 79) => closing ? 10 * (decade - 41) : decade - 42,
            (_, < 140) => (floor % 800 * 189_355L + 42) * (closing ? 13_655_500 : 1),
            _ => (floor % 800 * 1_893_550L + 42) * (closing ? 136_555_000 : 1),
        };
    }

    private static Table Build()
    {
        var floors = new BigFloat[LastFloor + 1];
        floors[1] = FirstFloor;
        var leading = new LeadingDigits();
        foreach (var (floor, value) in ExactLadder.Climb(FirstFloor, 2, LastRoundedFloor - 1, Factor))
            floors[floor] = leading.Keep(value, 15, rounded: true);
        floors[LastRoundedFloor] = LastRounded;

        // The whole products start from the floor below as it is kept, not from its exact value.
        var thousandth = LastRounded;
        foreach (var (floor, value) in ExactLadder.Climb(LastRounded, LastRoundedFloor + 1, LastWholeFloor, Factor))
        {
            floors[floor] = leading.Near(value);
            if (floor == 1000)
                thousandth = value;
        }

        BigFloat perFloor = 189_355,
            perTenth = 13_655_500;
        var product = floors[LastWholeFloor];
        for (var floor = LastWholeFloor + 1; floor <= LastFloor; floor++)
        {
            if (floor > 1400)
                (perFloor, perTenth) = (1_893_550, 136_555_000);
            var place = floor % 800;
            var factor = (BigFloat)place * perFloor + 42;
            if (place % 10 == 0)
                factor *= perTenth;
            floors[floor] = product *= factor;
        }

        return new(floors, Repeated(thousandth, 4));
    }

    /// <summary>The number whose digits are those of <paramref name="value"/> written <paramref name="times"/> in a row.</summary>
    private static BigInt Repeated(BigInt value, int times)
    {
        var shift = BigInt.Pow(10, ExactLadder.Digits(value));
        BigInt result = 0;
        for (var i = 0; i < times; i++)
            result = result * shift + value;
        return result;
    }
}
