using System.Globalization;

namespace Dorvik.Balance;

/// <summary>The four things that a kill on the bead dungeon's field may drop by chance of the floor.</summary>
public enum FarmingDrop
{
    /// <summary>A bead or a pouch; which one the bead draw decides.</summary>
    Bead,
    Cube,
    Bit,

    /// <summary>A dungeon relic.</summary>
    Art,
}

/// <summary>
/// How likely a kill on the bead dungeon's field drops each thing. Every floor has one value a table, fractions of one
/// curve; the kind, the dalgona and the drop accessory scale it. All of it runs in single precision, as the game has
/// always rolled it.
/// </summary>
public static class DropChances
{
    public const int LastFloor = 1500;

    /// <summary>A roll draws from 1 up to one below this; a chance is scaled to it and cut to a whole number.</summary>
    public const int RollScale = 10_000_000;

    private static readonly float[][] Tables = DropCurve.Tables();

    /// <summary>The kind whose own drop it is: elsewhere the chance is a fifth.</summary>
    public static int HomeDungeon(FarmingDrop drop) =>
        drop switch
        {
            FarmingDrop.Bead => 2,
            FarmingDrop.Bit => 3,
            FarmingDrop.Art => 4,
            _ => 5,
        };

    /// <summary>The table's value of a floor; none off the floors 1 to 1500.</summary>
    public static float Table(FarmingDrop drop, int floor) =>
        floor is >= 1 and <= LastFloor ? Tables[(int)drop][floor] : 0;

    /// <summary>The chance, a fraction of one, that one kill drops the thing.</summary>
    /// <param name="dalgona">The dalgona level in use: 1, 2 and 3 triple, sextuple and nonuple; anything else nothing.</param>
    /// <param name="accessoryLevel">The drop accessory's level plus one.</param>
    public static float Chance(FarmingDrop drop, int floor, int dungeon, int dalgona, int accessoryLevel)
    {
        var v = Table(drop, floor);
        v += v;
        if (drop == FarmingDrop.Bit)
            v *= 0.01f;
        if (dungeon != HomeDungeon(drop))
            v *= 0.2f;
        v *= dalgona switch
        {
            1 => 3f,
            2 => 6f,
            3 => 9f,
            _ => 1f,
        };
        return v * DropBonus(accessoryLevel);
    }

    /// <summary>The star-dust chance of one kill, in percent, the same on every floor and kind.</summary>
    public static float Star(int dalgona, int accessoryLevel) =>
        dalgona switch
        {
            1 => 0.03f,
            2 => 0.06f,
            3 => 0.09f,
            _ => 0.01f,
        } * DropBonus(accessoryLevel);

    /// <summary>The drop accessory's factor: one hundredth more a level, 1 without it.</summary>
    public static float DropBonus(int accessoryLevel) => (float)(1 + (accessoryLevel - 1) * (double)0.01f);

    /// <summary>One roll against a chance: it wins with (t - 1) / 9,999,999 for t the chance scaled and cut.</summary>
    public static bool Roll(float chance, Random random)
    {
        var scaled = chance * RollScale;
        return random.Next(1, RollScale) < (int)scaled;
    }
}

/// <summary>The curve of the drop tables, worked out exactly in decimals and rounded to seven places only at the end.</summary>
internal static class DropCurve
{
    private const int Places = 7;

    /// <summary>The growth of each band of ten floors from 11 to 200; the first band has its own.</summary>
    private static readonly decimal[] BandGrowth =
    [
        1.0125m,
        1.0085m,
        1.0065m,
        1.005m,
        1.004m,
        1.004m,
        1.0035m,
        1.003m,
        1.0026m,
        1.0025m,
        1.002m,
        1.002m,
        1.002m,
        1.0017m,
        1.0017m,
        1.0016m,
        1.0015m,
        1.0015m,
        1.0014m,
    ];

    /// <summary>The share of the curve that each table takes, in the order of <see cref="FarmingDrop"/>.</summary>
    private static readonly decimal[] Shares = [0.12m, 0.066m, 1m, 0.02m];

    private enum Rounding
    {
        HalfUp,
        Cut,
        Up,
    }

    /// <summary>Each table's values by floor, index 0 unused.</summary>
    public static float[][] Tables()
    {
        var tables = Shares.Select(_ => new float[DropChances.LastFloor + 1]).ToArray();
        for (var floor = 1; floor <= DropChances.LastFloor; floor++)
        {
            var curve = Of(floor);
            for (var drop = 0; drop < tables.Length; drop++)
                tables[drop][floor] = Single(
                    (curve * Exact.Of(Shares[drop])).ToPlaces(Places, RoundingOf((FarmingDrop)drop, floor))
                );
        }
        return tables;
    }

    /// <summary>The curve of a floor 1 to 1500: the bit-coin table before rounding.</summary>
    private static Exact Of(int floor)
    {
        if (floor <= 10)
            return floor == 1
                ? Exact.Of(0.00025m)
                : Exact.Of(0.00025m) * Exact.Of(1.01m) * Exact.Of(1.02m).Pow(floor - 2);
        if (floor <= 200)
        {
            var band = (floor + 9) / 10;
            return Exact.Of(0.00025m * band) * Exact.Of(BandGrowth[band - 2]).Pow(floor - (10 * band - 9));
        }
        if (floor <= 259)
            return Exact.Of(0.005075m + 0.00001m * (floor - 201));
        if (floor <= 350)
            return Exact.Of(0.0057m + 0.00015m * ((floor - 260) / 10) + 0.00001m * ((floor - 260) % 10));
        return Exact.Of(0.00705m + 0.000005m * (floor - 350));
    }

    /// <summary>
    /// The tables have always been cut rather than rounded on the floors 131 to 140, the relics' excepted, and the cubes
    /// rounded up from floor 1017.
    /// </summary>
    private static Rounding RoundingOf(FarmingDrop drop, int floor) =>
        (drop, floor) switch
        {
            (not FarmingDrop.Art, >= 131 and <= 140) => Rounding.Cut,
            (FarmingDrop.Cube, >= 1017) => Rounding.Up,
            _ => Rounding.HalfUp,
        };

    /// <summary>The single-precision number nearest to a count of units of the last place.</summary>
    private static float Single(BigInt units) =>
        float.Parse($"{units}E-{Places}", NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A decimal number held exactly, however many places its products take: units times 10^-places.</summary>
    private readonly record struct Exact(BigInt Units, int Places)
    {
        public static Exact Of(decimal value)
        {
            var scale = value.Scale;
            return new((BigInt)(value * (decimal)BigInt.Pow(10, scale)), scale);
        }

        public static Exact operator *(Exact a, Exact b) => new(a.Units * b.Units, a.Places + b.Places);

        public Exact Pow(int exponent) => new(BigInt.Pow(Units, exponent), Places * exponent);

        public BigInt ToPlaces(int places, Rounding rounding)
        {
            if (Places <= places)
                return Units * BigInt.Pow(10, places - Places);
            var unit = BigInt.Pow(10, Places - places);
            var kept = BigInt.DivRem(Units, unit, out var rest);
            return rounding switch
            {
                Rounding.HalfUp when rest * 2 >= unit => kept + 1,
                Rounding.Up when rest > 0 => kept + 1,
                _ => kept,
            };
        }
    }
}
