namespace Dorvik.Balance;

/// <summary>What dolls add to the nine option kinds of <see cref="OptionTotals"/>. A family is its code's hundred.</summary>
public static class DollBonuses
{
    private const int LFamily = 6;

    /// <summary>By option kind, the doll kind whose levels feed it.</summary>
    private static readonly int[] DollKinds = [0, 1, 5, 3, 9, 8, 4, 7, 6, 2];

    /// <summary>By family (C to U), the percent that a level adds in the main scene's reckoning.</summary>
    public static readonly double[] MainLevelWeights = [10, 30, 100, 300, 8000, 25_000];

    /// <summary>The same in the bead dungeon, whose R and U levels weigh a tenth.</summary>
    public static readonly double[] DungeonLevelWeights = [10, 30, 100, 300, 800, 2500];

    /// <summary>The doll kind whose levels feed an option kind (1 to 9).</summary>
    public static int DollKindOf(int optionKind) => DollKinds[optionKind];

    /// <summary>The option kind that a doll kind (1 to 9) feeds.</summary>
    public static int OptionKindOf(int dollKind) => Array.IndexOf(DollKinds, dollKind);

    // csharpier-ignore
    private static readonly double[] LFactors =
    [
        1, .. Enumerable.Range(0, 10).Select(step => 100 * Math.Pow(16, step)),
        8e13, 1e15, 1.2e16, 1.44e17, 1.728e18,
        2e19f, 1.6e20f, 1.28e21f, 1.024e22f, 7.168e22f, 5.0176e23f, 3.51232e24f, 2.1e25f, 1.26e26f, 7.56e26f,
        3.78e27f, 1.89e28f, 9.45e28f, 4.725e29f, 2.3625e30f, 1.18125e31f, 5.90125e31f, 2.950125e32f, 1.4750125e33f, 7e33f,
        3.5e34f, 1.05e35f, 3.15e35f, 9.45e35f, 2.835e36f, 5.67e36f, 1.134e37f, 2.268e37f, 4.536e37f, 9.072e37f,
    ];

    /// <summary>The multiplier of an L doll at a level from 0 to 45; any other level counts as 25.</summary>
    public static double LFactor(int level) => LFactors[level >= 0 && level < LFactors.Length ? level : 25];

    /// <summary>How many of its options count for an equipped doll: one more in each family, up to six.</summary>
    public static int OptionCount(int code) =>
        code is > 0 and < 1300 && code % 100 != 0 ? Math.Min(code / 100 + 1, 6) : 0;

    /// <summary>The bonus of one option kind (1 to 9) in percent.</summary>
    /// <param name="doll">The level of a doll and the copies held, by family (0 to 6) and doll kind.</param>
    /// <param name="options">The option codes of the equipped dolls.</param>
    /// <param name="weights">By family C to U, the percent of a level: <see cref="MainLevelWeights"/> unless given.</param>
    public static double Percent(
        int kind,
        Func<int, int, (int Level, int Copies)> doll,
        IEnumerable<int> options,
        IReadOnlyList<double>? weights = null
    )
    {
        weights ??= MainLevelWeights;
        double percent = 100;
        for (var family = 0; family <= LFamily; family++)
        {
            var (level, copies) = doll(family, DollKinds[kind]);
            if (level <= 1 && copies < 1)
                continue;
            percent =
                family == LFamily
                    ? percent * LFactor(level)
                    : (percent + level * weights[family]) * (level > 100 ? 10 : 1);
        }
        return percent * options.Aggregate(1.0, (product, code) => product * OptionTotals.Factor(code, kind));
    }

    /// <summary>A whole amount times a doll bonus, of which about ten digits count.</summary>
    public static BigInt Apply(BigInt amount, double percent)
    {
        if (percent > 1e37f)
        {
            var (leading, tens) = Curve.LeadingDigits(percent);
            return amount * new BigInt(Math.Round(100 * leading)) / 10_000 * Curve.TenTo(tens);
        }
        var (unit, zeros) = percent switch
        {
            <= 1e16 => (1, 0),
            <= 1e21f => (1e10, 10),
            <= 1e25f => (1e15, 15),
            <= 1e29f => (1e19, 19),
            <= 1e33f => (1e23f, 23),
            _ => (1e27f, 27),
        };
        return amount * new BigInt(100 * percent / unit) / 10_000 * Curve.TenTo(zeros);
    }
}
