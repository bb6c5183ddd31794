namespace Dorvik.Balance;

/// <summary>
/// The dolls' numbers that the server decides by and the board prints: the ticket shop and the packages, the options
/// that a roll draws and what it costs by the locks, and the pieces that an extracted L doll gives.
/// </summary>
public static class DollTables
{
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
