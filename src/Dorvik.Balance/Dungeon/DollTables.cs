using System.Globalization;

namespace Dorvik.Balance;

/// <summary>
/// What the server alone decides about dolls: the summons' grades and sizes and the combines' chances. The board's help
/// texts print from the same table.
/// </summary>
public static class DollTables
{
    /// <summary>The doll kinds that summons and combines give, each as likely as the others.</summary>
    public const int Kinds = 9;

    /// <summary>The family of U, whose combines give L.</summary>
    public const int FamilyU = 5;

    /// <summary>Chances in tenths of a percent add up to this.</summary>
    public const int SummonWhole = 1_000;

    /// <summary>A summon's grade by family (C 0 to R 4), in tenths of a percent. U and above come only from combining.</summary>
    public static readonly IReadOnlyList<(int Family, string Letter, int Chance)> SummonChances =
    [
        (4, "R", 10),
        (3, "S", 40),
        (2, "A", 100),
        (1, "B", 300),
        (0, "C", 550),
    ];

    /// <summary>The percent chance that a combine gives a doll one grade up; otherwise it gives one of its own grade.</summary>
    public const int CombineUpPercent = 25;

    /// <summary>Copies in one combine: ten of the grades C to R, two of one U kind.</summary>
    public static int GroupSize(int family) => family == FamilyU ? 2 : 10;

    /// <summary>Combines in one request.</summary>
    public const int MostCombines = 50;

    /// <summary>One summon size: the results of its reply, the tickets it takes and how many dolls each result is.</summary>
    public sealed record Summon(int Results, int Tickets, int Each)
    {
        public int Dolls => Results * Each;
    }

    public static readonly Summon One = new(1, 1, 1),
        Eleven = new(11, 10, 1),
        FiftyFive = new(55, 50, 1),
        Bulk = new(550, 500, 1),
        Bulk20 = new(550, 10_000, 20),
        Bulk100 = new(550, 50_000, 100);

    /// <summary>The bulk summon by the multiplier of its button: 20 and 100 are their own, anything else the plain one.</summary>
    public static Summon BulkOf(int each) =>
        each switch
        {
            20 => Bulk20,
            100 => Bulk100,
            _ => Bulk,
        };

    /// <summary>Spends tickets, the bound ones first: what is left of the bound and the plain tickets.</summary>
    public static (int Bound, int Plain) Spend(int bound, int plain, int tickets) =>
        bound >= tickets ? (bound - tickets, plain)
        : bound <= 0 ? (bound, plain - tickets)
        : (0, plain - (tickets - bound));

    /// <summary>The family of a summon, from a roll in 0 to <see cref="SummonWhole"/> − 1.</summary>
    public static int SummonFamily(int roll)
    {
        foreach (var (family, _, chance) in SummonChances)
        {
            if (roll < chance)
                return family;
            roll -= chance;
        }
        throw new ArgumentOutOfRangeException(nameof(roll));
    }

    /// <summary>The summon help: each grade's rate, then where U comes from.</summary>
    public static string SummonHelp()
    {
        var lines = SummonChances.Select(entry => $"{entry.Letter}등급 인형 {Percent(entry.Chance)}%\n");
        return $"\n★ 인형소환 확률표 ★\n\n{string.Concat(lines)}U등급 인형은 소환으로 나오지 않고 합성으로만 획득 가능합니다.\n";
    }

    /// <summary>The combine help: the chance of the grade above, and of one of the same grade.</summary>
    public static string CombineHelp() =>
        $"\n★ 인형합성 확률표 ★\n\n인형 합성시 등급에 상관없이 {CombineUpPercent}% 확률로 윗등급 인형을 획득하게 되며\n"
        + $"{100 - CombineUpPercent}% 확률로는 같은 등급의 인형 1개를 획득하게 됩니다.\n";

    /// <summary>A rate under ten keeps its tenth: "1.0", "4.0", "10".</summary>
    private static string Percent(int tenths) =>
        (tenths / 10.0).ToString(tenths < 100 ? "0.0" : "0", CultureInfo.InvariantCulture);
}
