namespace Dorvik.Balance;

/// <summary>How far artifacts and special treasures can be merged, and in what steps.</summary>
public static class TreasureRules
{
    public const int Artifacts = 11,
        SpecialTreasures = 19;

    /// <summary>Above this level an artifact merges in bulk, and never fails.</summary>
    public const int LastChanceLevel = 1000;

    /// <summary>What the server pays for each spare piece of an artifact at its cap: half the price of a draw.</summary>
    public const int RefundDiamonds = 50;

    /// <summary>The most bait that one pet hunt throws.</summary>
    public const int MostBait = 2;

    private const int art_sp_17_Max = 4_270_000,
        art_sp_18_Max = 110_000,
        art_sp_19_Max = 25_000;

    /// <summary>How many bulk merges one press makes, by how many the pieces would pay for.</summary>
    private static readonly Bands<int> BulkBatches = new(
        (0, 0),
        (99, 1),
        (9_999, 10),
        (999_999, 1_000),
        (int.MaxValue, 100_000)
    );

    private static readonly Bands<int> HeldSteps = new(
        (50, 1),
        (300, 10),
        (3_000, 100),
        (30_000, 1_000),
        (300_000, 10_000),
        (int.MaxValue, 100_000)
    );

    /// <summary>What the attack that finds a special treasure multiplies the find by.</summary>
    public static IReadOnlyList<(AttackKind Kind, int Factor)> FindFactors { get; } =
    [
        (AttackKind.Nami, 3),
        (AttackKind.Hpt, 6),
        (AttackKind.Qqt, 24),
        (AttackKind.Ent, 72),
        (AttackKind.Won, 144),
        (AttackKind.Bun, 288),
    ];

    public static int ArtifactCap(int artifact) =>
        artifact switch
        {
            5 or 8 => 1000,
            6 => 900,
            >= 9 => 100,
            _ => int.MaxValue,
        };

    /// <summary>
    /// The highest level that a special treasure reaches: a hunt's find can carry it past the cap of merges, by at most
    /// the largest find, doubled.
    /// </summary>
    public static int HighestSpecial(int treasure) =>
        SpecialCap(treasure) + 2 * MostBait * FindFactors.Max(find => find.Factor);

    public static int SpecialCap(int treasure) =>
        treasure switch
        {
            3 or 4 => 400,
            7 or 10 or 11 => 200,
            9 => 300,
            14 => 360_000_000,
            15 => 470_000_000,
            16 => 435_000_000,
            17 => art_sp_17_Max,
            18 => art_sp_18_Max,
            19 => art_sp_19_Max,
            _ => 350_000_000,
        };

    /// <summary>The smallest bulk merge of an artifact.</summary>
    public static (int Pieces, int Levels) BulkRate(int artifact) => artifact is >= 2 and <= 4 ? (10, 3) : (20, 1);

    /// <summary>What one press spends and, if it succeeds, gains. Nothing if the pieces are too few.</summary>
    public static (int Pieces, int Levels) ArtifactMerge(int artifact, int level, int pieces)
    {
        if (level <= LastChanceLevel)
            return pieces > 0 ? (1, 1) : (0, 0);
        var rate = BulkRate(artifact);
        var batches = BulkBatches[pieces / rate.Pieces];
        return (rate.Pieces * batches, rate.Levels * batches);
    }

    /// <summary>The pieces that one repeat of a held button merges into a special treasure.</summary>
    public static int HeldStep(int treasure, int level, int pieces) =>
        Math.Min(HeldSteps[pieces], SpecialCap(treasure) - level);
}
