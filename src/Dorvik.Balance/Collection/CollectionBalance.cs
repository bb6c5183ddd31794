namespace Dorvik.Balance;

/// <summary>The attacks that the card collection raises, in the order of every list of it.</summary>
public enum StatTypes
{
    N_Att,
    C_Att,
    P_Att,
    Et_Att,
    Asr_Att,
    Vid_Att,
    Gil_Att,
    Na_Att,
}

/// <summary>The entries of the card collection and what each is worth.</summary>
public static class CollectionBalance
{
    public const int CardKinds = 15;

    /// <summary>By stat type; the steps are in hundredths.</summary>
    static readonly (int Entries, int DigitStep, int BandLength, int BandStep)[] Tables =
    [
        (300, 5, 150, 50),
        (150, 6, 50, 60),
        (150, 7, 50, 70),
        (150, 8, 50, 80),
        (150, 9, 50, 90),
        (150, 10, 50, 100),
        (150, 11, 50, 100),
        (150, 12, 50, 100),
    ];

    public static int EntryCount(StatTypes type) => Tables[(int)type].Entries;

    /// <summary>The multiplier of an entry, counted from 0; 1 where there is no such entry.</summary>
    public static double Increase(StatTypes type, int entry)
    {
        var (entries, digitStep, bandLength, bandStep) = Tables[(int)type];
        if (entry < 0 || entry >= entries)
            return 1;

        var hundredths = 100 + bandStep * (entry / bandLength) + digitStep * (entry % 10 + 1);
        // Single precision is part of the balance: 1.05 x 1.1 makes 115%, not 116%.
        return (float)(hundredths / 100.0);
    }

    /// <summary>
    /// The cards that an entry, counted from 0, takes to register, in the order shown and sent: one kind for the
    /// basic attack, three for the others. Empty where there is no such entry.
    /// </summary>
    public static IReadOnlyList<CardNeed> Requirement(StatTypes type, int entry) =>
        type is >= StatTypes.N_Att and <= StatTypes.Na_Att && entry >= 0 && entry < EntryCount(type)
            ? Requirements[(int)type][entry]
            : [];

    /// <summary>Per kind, in tenths: the three kinds of each row of nine weigh alike, the rare six less.</summary>
    private static readonly int[] KindWeights = [60, 40, 20, 60, 40, 20, 60, 40, 20, 10, 8, 7, 6, 5, 4];

    /// <summary>By stat type: the unit of its steps, and the factor of its upper steps in halves.</summary>
    private static readonly (int Unit, int UpperHalves)[] Steps =
    [
        (10, 0),
        (20, 8),
        (30, 8),
        (40, 8),
        (55, 8),
        (80, 9),
        (110, 10),
        (110, 10),
    ];

    /// <summary>Kinds 1 to 9 as a three by three grid, read three ways.</summary>
    private static readonly int[][][] Groupings =
    [
        [
            [1, 2, 3],
            [4, 5, 6],
            [7, 8, 9],
        ],
        [
            [1, 4, 7],
            [2, 5, 8],
            [3, 6, 9],
        ],
        [
            [1, 5, 9],
            [2, 6, 7],
            [3, 4, 8],
        ],
    ];

    private const int Rows = 0,
        Columns = 1,
        Diagonals = 2;

    /// <summary>Which grouping each band of fifty entries takes, by stat type from the critical attack on.</summary>
    private static readonly int[][] BandGroupings =
    [
        [Rows, Rows, Rows],
        [Columns, Columns, Columns],
        [Columns, Rows, Diagonals],
        [Columns, Rows, Diagonals],
        [Columns, Columns, Columns],
        [Columns, Columns, Columns],
        [Columns, Columns, Columns],
    ];

    private static readonly CardNeed[][][] Requirements =
    [
        .. Enum.GetValues<StatTypes>()
            .Select(type =>
                Enumerable.Range(0, EntryCount(type)).Select(entry => Needs(type, entry).ToArray()).ToArray()
            ),
    ];

    /// <summary>What an entry of the multiple's step takes of a kind, counted from 1; rounded halves go up.</summary>
    public static int BaseStep(StatTypes type, int kind) => (Steps[(int)type].Unit * KindWeights[kind - 1] + 5) / 10;

    /// <summary>The step from the eleventh multiple on (basic attack) or the twenty-first (the others).</summary>
    public static int UpperStep(StatTypes type, int kind)
    {
        if (type == StatTypes.N_Att)
            return BaseStep(type, kind) * (kind <= 5 ? 4 : 5);
        var (unit, halves) = Steps[(int)type];
        return halves * unit * KindWeights[kind - 1] / 20;
    }

    private static IEnumerable<CardNeed> Needs(StatTypes type, int entry)
    {
        if (type == StatTypes.N_Att)
        {
            // Ten entries to a kind, the fifteen kinds twice over, the second time on the upper step.
            var kind = entry % 150 / 10 + 1;
            var multiple = entry / 150 * 10 + entry % 10 + 1;
            yield return new(kind, (multiple <= 10 ? BaseStep(type, kind) : UpperStep(type, kind)) * multiple);
            yield break;
        }

        var (band, block) = (entry / 50, entry % 50 / 10);
        var times = band * 10 + entry % 10 + 1;
        int[] kinds = block switch
        {
            3 => [10, 11, 12],
            4 => [13, 14, 15],
            _ => Groupings[BandGroupings[(int)type - 1][band]][block],
        };
        foreach (var kind in kinds)
            yield return new(kind, (times <= 20 ? BaseStep(type, kind) : UpperStep(type, kind)) * times);
    }
}

/// <summary>So many cards of one kind, counted from 1.</summary>
public readonly record struct CardNeed(int Kind, int Amount);
