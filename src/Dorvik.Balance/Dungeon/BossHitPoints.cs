namespace Dorvik.Balance;

/// <summary>The full hit points of the bead dungeon's floor bosses, floors 1 to 1500.</summary>
public static class BossHitPoints
{
    public const int LastFloor = 1500;

    /// <summary>Up to here each floor is kept to 15 digits.</summary>
    private const int LastRoundedFloor = 700;

    /// <summary>Up to here each floor is the whole product; above it the product runs in <see cref="BigFloat"/>.</summary>
    private const int LastWholeFloor = 1000;

    private static readonly BigInt FirstFloor = 246_171_213_267_753 * BigInt.Pow(10, 6);

    /// <summary>Larger than every floor's boss.</summary>
    public static readonly BigFloat Beyond = new(4.729018294449601, 6875);

    private static readonly Lazy<BigFloat[]> Floors = new(Build);

    /// <summary>A floor's boss; every other floor gets <see cref="Beyond"/>.</summary>
    public static BigFloat Of(int floor) => floor is >= 1 and <= LastFloor ? Floors.Value[floor] : Beyond;

    /// <summary>The computed floors alone: from the first floor past the whole products on.</summary>
    public static BigFloat Computed(int floor) => floor is > LastWholeFloor and <= LastFloor ? Of(floor) : Beyond;

    /// <summary>How much tougher a floor's boss is than the one below.</summary>
    public static long Factor(int floor)
    {
        var decade = (floor - 1) / 10;
        var closing = floor % 10 == 0;
        return (floor, decade) switch
        {
            (121, _) => 80,
            (601, _) => 55,
            (651, _) => 600_000,
            (_, 0) => closing ? 100 : 10,
            (_, 1) => closing ? 100 : 15,
            (_, 2) => closing ? 100 : 20,
            (_, 3) => closing ? 100 : 30,
            (_, 4) => closing ? 100 : 40,
            (_, <= 7) => closing ? 200 : 10 * decade,
            (_, <= 11) => closing ? 200 : 80,
            (_, <= 14) => closing ? 250 : 90,
            (_, <= 59) => closing ? 300 + 50 * (decade - 15) : 100 + 10 * (decade - 15),
            (_, <= 69) => closing ? 2_600 + 100 * (decade - 60) : 550 + 10 * (decade - 60),
            (_, <= 89) => closing ? 4_000 + 500 * (decade - 70) : 650 + 45 * (decade - 70),
            (_, < 140) => closing ? 8_177_500 + 8_027_500L * (decade - 90) : 6_000 + 30_000L * (decade - 90),
            _ => closing ? 401_525_000 + 160_275_000L * (decade - 139) : 1_506_000 + 600_000L * (decade - 140),
        };
    }

    private static BigFloat[] Build()
    {
        var floors = new BigFloat[LastFloor + 1];
        floors[1] = FirstFloor;
        var leading = new LeadingDigits();
        var exact = FirstFloor;
        foreach (var (floor, value) in ExactLadder.Climb(FirstFloor, 2, LastRoundedFloor, Factor))
            (floors[floor], exact) = (leading.Keep(value, 15, rounded: true), value);

        // The whole products start from the floor below as it is kept, not from its exact value.
        var whole = ExactLadder.Keep(exact, 15, rounded: true);
        foreach (var (floor, value) in ExactLadder.Climb(whole, LastRoundedFloor + 1, LastWholeFloor, Factor))
            floors[floor] = leading.Near(value);

        var (perFloor, perTenth) = (306_000, 80_425_000L);
        var product = floors[LastWholeFloor];
        for (var floor = LastWholeFloor + 1; floor <= LastFloor; floor++)
        {
            if (floor % 10 != 0)
            {
                product *= perFloor;
            }
            else
            {
                perTenth += floor <= 1400 ? 8_027_500 : 160_275_000;
                product *= perTenth;
                perFloor += floor <= 1400 ? 30_000 : 600_000;
            }
            floors[floor] = product;
        }
        return floors;
    }
}
