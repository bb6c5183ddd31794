namespace Dorvik.Game;

/// <summary>The oval under a monster: its offset from the feet, and its scale. A height of 15 is level with the feet.</summary>
public readonly record struct Shadow(int X, int Y, float ScaleX, float ScaleY = 0.5f)
{
    public const int Level = 15;

    /// <summary>Suits every monster of a cycle's first stages that has no row of its own.</summary>
    private static readonly Shadow Usual = new(0, Level, 2.8f);

    /// <summary>The later monsters of a cycle stand on no shadow.</summary>
    private static readonly Shadow None = new(0, Level, 0);

    /// <summary>The last stage of a cycle whose monsters stand on a shadow.</summary>
    private const int LastShadowedStage = 159;

    // csharpier-ignore
    private static readonly Rows Monsters = new(
        X: [(-80, [48]), (-30, [1, 122]), (40, [120]), (60, [20]), (80, [159]), (95, [14]), (105, [112])],
        Y:
        [
            (-15, [122, 128]), (-10, [132]), (4, [158]), (5, [93, 129, 144, 150]), (10, [143, 146, 147]),
            (0, [21, 120, .. Run(123, 127), 130, 131, .. Run(133, 142), 145, 149, .. Run(151, 157)]),
            (20, [2, 20, 44, 47, 77, 84, 109, 115, 116, 119]), (23, [67]), (25, [16, 23, 73, 83, 114]),
            (50, [107]), (60, [49]),
        ],
        ScaleX:
        [
            (0, [100]), (1, [110, 123]), (1.7f, [1]), (3, [10]), (3.2f, [20]), (3.7f, [76]), (4, [14, 48, 112, 120]),
            (5, [143, 152, 154, 156, 157, 159]),
        ],
        ScaleY:
        [
            (0.7f, [114, 115, 116, 146]), (0.8f, [16, 23, 32, 44, 47, 52, 55, 73, 131, 148]), (1.2f, [58, 76]),
            (1.3f, [107]), (1.7f, [49]),
        ]
    );

    /// <summary>Where a boss differs from its monster.</summary>
    // csharpier-ignore
    private static readonly Rows Bosses = new(
        X: [(-60, [21, 48]), (0, [20]), (20, [120]), (25, [122]), (80, [150, 156]), (100, [5]), (105, [103])],
        Y:
        [
            (-20, [131, 155]), (-15, [132]), (-10, [123, 138, 139]), (0, [121, 128, 129, 143, 144, 146, 147, 148, 158]),
            (4, [149]), (5, [61, 84, 141, 156]), (15, [44, 47, 137, 140, 150]), (20, [28, 46, 101, 104, 105, 108]),
            (25, [36, 103]), (30, [7, 49]),
        ],
        ScaleX:
        [
            (1.5f, [4]), (2, [5]), (2.5f, [6]), (5, [120, 121, 145, 147, 148, 150]),
            (4, [85, 102, 103, 124, 125, 127, 128, 130, 131, 134, 138, 142, 146, 154, 157]),
        ],
        ScaleY: [(0.7f, [103, 104, 105, 122, 135, 137, 154, 157]), (1, [7])]
    );

    /// <summary>Stages 841 to 860, which have monsters of their own.</summary>
    // csharpier-ignore
    private static readonly Shadow[] FutureRussia =
    [
        new(0, 0, 0), new(-15, -5, 1.5f), new(-15, -10, 2.5f), new(-20, -10, 2.5f), new(-45, 0, 1.5f),
        new(-35, 0, 0), new(-40, 0, 1.5f), new(-25, -10, 1.5f), new(-15, 0, 2), new(-10, -5, 1.8f),
        new(-20, 0, 1.5f), new(-30, -10, 2.5f), new(-35, -10, 2), new(15, -5, 2), new(-5, 0, 0),
        new(-10, 0, 2.5f), new(15, 10, 3.2f), new(-40, 0, 2.3f), new(25, 5, 2.5f), new(0, 0, 0),
    ];

    // csharpier-ignore
    private static readonly Shadow[] Pets =
    [
        new(-15, 15, 1.6f), new(20, 25, 2), new(-25, 15, 2.2f), new(-45, 15, 2.2f), new(0, 15, 2.2f),
        new(-30, 15, 2.2f), new(-50, 10, 1.6f), new(50, 35, 3.5f), new(-15, 15, 1.6f), new(-35, 15, 2.2f),
        new(110, 15, 4.2f), new(-50, 15, 2.2f), new(-50, 15, 2.2f), new(120, 15, 5.5f), new(-35, 15, 2.4f),
        new(-70, 15, 2.2f), new(-25, 15, 2.4f), new(-45, 15, 2.7f), new(60, 20, 4.3f), new(28, 25, 3),
    ];

    /// <summary>Stages beyond the seventh cycle are brought back by six cycles only, and so find no row.</summary>
    private const int MostCyclesBack = 6;

    /// <summary>Only the monsters of 841 to 860 themselves have rows of their own, not those of the same band later.</summary>
    public static Shadow OfMonster(int stage) =>
        IsFutureRussia(stage) ? FutureRussia[stage - 841]
        : InCycle(stage) is var inCycle and >= 1 and <= LastShadowedStage ? Monsters.At(Usual, inCycle)
        : None;

    /// <summary>
    /// A boss falls back on the monster of its cycle stage. The bosses of 841 to 860 only lose the shadow: its offset
    /// and height are still those of their cycle stage.
    /// </summary>
    public static Shadow OfBoss(int stage)
    {
        var inCycle = InCycle(stage);
        var shadow = Bosses.At(OfMonster(inCycle), inCycle);
        return IsFutureRussia(stage) ? shadow with { ScaleX = 0 } : shadow;
    }

    /// <summary>That of a pet which is being hunted.</summary>
    public static Shadow OfPet(int kind) => kind >= 1 && kind <= Pets.Length ? Pets[kind - 1] : new(15, 15, 0.5f);

    private static bool IsFutureRussia(int stage) => stage is >= 841 and <= 860;

    private static int InCycle(int stage) =>
        stage - StageScenery.StagesPerCycle * Math.Clamp((stage - 1) / StageScenery.StagesPerCycle, 0, MostCyclesBack);

    private static IEnumerable<int> Run(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>Values, each with the stages of a cycle that have it.</summary>
    private sealed record Rows((int, int[])[] X, (int, int[])[] Y, (float, int[])[] ScaleX, (float, int[])[] ScaleY)
    {
        public Shadow At(Shadow usual, int inCycle)
        {
            return new(Pick(X, usual.X), Pick(Y, usual.Y), Pick(ScaleX, usual.ScaleX), Pick(ScaleY, usual.ScaleY));

            T Pick<T>((T Value, int[] Stages)[] rows, T otherwise) =>
                rows.Where(row => row.Stages.Contains(inCycle)).Select(row => row.Value).FirstOrDefault(otherwise);
        }
    }
}
