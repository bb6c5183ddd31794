namespace Dorvik.Balance;

/// <summary>
/// What the options of beads, dragon beads and dolls multiply. The kinds are 1 hero, 2 girlfriend, 3 bead dungeon,
/// 4 bosses, 5 normal monsters, 6 pet hunts, 7 gold, 8 hero coins and 9 boss dungeon.
/// </summary>
public static class OptionTotals
{
    /// <summary>A bead's or doll's option code is its kind times this, plus its value.</summary>
    public const int KindUnit = 10_000_000;

    /// <summary>A dragon bead's option code is its kind times this, plus its value.</summary>
    public const long DragonKindUnit = 1_000_000_000_000_000_000;

    /// <summary>The length of a table by kind; 0 is no kind. A code of a higher kind counts for nothing.</summary>
    public const int KindSlots = 10;

    private const int FirstBonusGrade = 9;
    private static readonly double[] GradeFactors = [26, 52, 416, 3744, 37_440, 411_840, 4_942_080, 64_247_040];

    /// <summary>What one bead or doll option does to a kind: 1 unless it is of that kind.</summary>
    public static double Factor(int code, int kind) => code > 0 && code / KindUnit == kind ? Multiplier(code) : 1;

    /// <summary>What an option multiplies its own kind by: the square root of one plus its value in hundredths.</summary>
    private static double Multiplier(int code) => Math.Sqrt(code % KindUnit / 100.0 + 1);

    /// <summary>A page of beads in thousandths. A high grade multiplies every kind, once its bead has an option.</summary>
    public static double Beads(IEnumerable<(int Grade, int[] Codes)> page, int kind)
    {
        double total = 1;
        foreach (var (grade, codes) in page)
        {
            foreach (var code in codes)
                total *= Factor(code, kind);
            if (grade is >= FirstBonusGrade and <= 16 && codes.Any(code => code > 0))
                total *= GradeFactors[grade - FirstBonusGrade];
        }
        return Math.Truncate(total * 1000);
    }

    /// <summary>The options of a page of dragon beads, in thousandths.</summary>
    public static BigFloat DragonBeads(IEnumerable<double> codes, int kind)
    {
        BigFloat total = 1;
        foreach (var code in codes)
        {
            if (code > 0 && Math.Round(code / DragonKindUnit, MidpointRounding.AwayFromZero) == kind)
                total *= (BigFloat)(code % DragonKindUnit + 100) / 100;
        }
        return BigFloat.Truncate(total * 1000);
    }

    /// <summary>A table by kind for <see cref="MultiplyBead"/> and <see cref="MultiplyDragonBead"/>, every entry 1.</summary>
    public static BigFloat[] NewTable() => [.. Enumerable.Repeat(BigFloat.One, KindSlots)];

    /// <summary>
    /// Multiplies a bead's options into the table, unrounded, and then the whole table by the grade's factor when the bead
    /// has an option at all.
    /// </summary>
    public static void MultiplyBead(BigFloat[] table, int grade, IEnumerable<int> codes)
    {
        var any = false;
        foreach (var code in codes)
        {
            var kind = code / KindUnit;
            if (code <= 0 || kind >= KindSlots)
                continue;
            table[kind] *= Multiplier(code);
            any = true;
        }
        if (any && grade is >= FirstBonusGrade and <= 16)
        {
            for (var kind = 0; kind < KindSlots; kind++)
                table[kind] *= GradeFactors[grade - FirstBonusGrade];
        }
    }

    /// <summary>Multiplies a dragon bead's options into the table: each raises its kind by its value in percent.</summary>
    public static void MultiplyDragonBead(BigFloat[] table, IEnumerable<BigInt> codes)
    {
        foreach (var code in codes)
        {
            if (code.Sign <= 0)
                continue;
            var kind = BigInt.DivRem(code, DragonKindUnit, out var value);
            if (kind < KindSlots)
                table[(int)kind] *= (100 + (double)value) / 100;
        }
    }
}
