using System.Globalization;

namespace Dorvik.Balance;

/// <summary>
/// The dolls' numbers that the server decides by and the board prints: the summons' grades and sizes, the combines'
/// chances, the ticket shop and the packages, the options that a roll draws and what it costs by the locks, and the
/// pieces that an extracted L doll gives. The board's help texts print from the same table.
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

    /// <summary>Bound tickets that one purchase of the ticket shop gives, and how often an item sells a day.</summary>
    public const int ShopTickets = 50,
        ShopDailyLimit = 10;

    /// <summary>The ticket shop's six items, from 1: the price, and whether diamonds or bit coins pay it.</summary>
    public static readonly (int Price, bool Diamonds)[] ShopItems =
    [
        default,
        (5_000, true),
        (10_000, true),
        (15_000, true),
        (5_000, false),
        (15_000, false),
        (25_000, false),
    ];

    /// <summary>What a doll package bought in the store holds; the pieces go to each awakened kind.</summary>
    public sealed record DollPackage(
        int PlainTickets,
        int BoundTickets,
        long Bits,
        long Diamonds,
        long Pieces,
        bool OncePerAccount
    );

    /// <summary>The packages 1 to 4; 3 and 4 are sold once an account.</summary>
    public static readonly DollPackage[] Packages =
    [
        new(0, 0, 0, 0, 0, false),
        new(150, 0, 400_000, 0, 0, false),
        new(1_000, 0, 2_500_000, 0, 0, false),
        new(0, 100_000, 4_800_000, 400_000, 50, true),
        new(0, 800_000, 32_000_000, 2_000_000, 350, true),
    ];

    /// <summary>The highest level of an awakened doll.</summary>
    public const int AwakeMaxLevel = 90;

    /// <summary>
    /// The option set of a menu grade in the record: C to U's variant A are 0 to 5, U's variants B to H 8 to 14; -1
    /// for a grade without options.
    /// </summary>
    public static int OptionSetOf(int grade) =>
        grade switch
        {
            >= 1 and <= 6 => grade - 1,
            > 6 and <= 13 => grade + 1,
            _ => -1,
        };

    /// <summary>How many options a doll of a menu grade has: one for C up to five for R, six for every U variant.</summary>
    public static int OptionRows(int grade) =>
        grade switch
        {
            >= 1 and <= 5 => grade,
            >= 6 and <= 13 => 6,
            _ => 0,
        };

    /// <summary>Cubes of a single roll by the number of locked options, 0 to 5; the eleven roll costs ten times as much.</summary>
    public static readonly int[] RollCubes = [100, 200, 300, 500, 700, 1000];

    public const int ElevenRollFactor = 10;

    /// <summary>Candidates of the eleven roll, and option values in all of them.</summary>
    public const int Candidates = 11,
        CandidateValues = Candidates * 6;

    /// <summary>Cubes of a roll, or null when every option that the grade has is locked.</summary>
    public static int? RollCost(int grade, int locks, bool eleven) =>
        locks >= 6 || locks >= OptionRows(grade) || locks < 0
            ? null
            : RollCubes[locks] * (eleven ? ElevenRollFactor : 1);

    /// <summary>
    /// One doll option: its kinds and factors are drawn as a bead option's, so that the option colours' bands are
    /// reached alike.
    /// </summary>
    public static int RollOption(Random random) => BeadOptionRolls.Roll(random);

    /// <summary>The lowest level at which an L doll can be extracted into pieces of the awakened doll.</summary>
    public const int ExtractionLevel = 45;

    /// <summary>The pieces that one extracted L doll gives, 1 to 10, with their chances in hundredths of a percent.</summary>
    public static readonly int[] PieceChances = [9_000, 600, 125, 100, 75, 50, 30, 14, 5, 1];

    private const int ChanceTotal = 10_000;

    public static int DrawPieces(Random random)
    {
        var roll = random.Next(ChanceTotal);
        for (var i = 0; i < PieceChances.Length; i++)
        {
            if (roll < PieceChances[i])
                return i + 1;
            roll -= PieceChances[i];
        }
        return 1;
    }

    /// <summary>The chance of each number of pieces as the board's help prints it, e.g. "3개 : 1.25%".</summary>
    public static IEnumerable<string> PieceChanceLines() =>
        PieceChances.Select(
            (chance, i) =>
                $"{i + 1}개 : {(chance / 100.0).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}%"
        );
}
