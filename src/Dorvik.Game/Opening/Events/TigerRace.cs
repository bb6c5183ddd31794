namespace Dorvik.Game;

/// <summary>
/// One step of a derby race. Each tiger draws a whole number C from the leg's range and runs 0.1 C track units on,
/// but a tiger that would pass the front stops at the leg's high clamp and one that would fall behind the back at its
/// low clamp, so that the field stays on the track.
/// </summary>
public sealed record TigerLeg(
    int From,
    int To,
    bool ExactFront,
    bool ExactBack,
    Ease Pace,
    (int Above, float Speed)[] Speeds
)
{
    /// <summary>The track units of the front and the back of the field.</summary>
    public const float Front = 8,
        Back = -20;

    /// <summary>Where a tiger at x ends the leg after drawing c.</summary>
    public float Target(float x, int c)
    {
        var to = x + 0.1f * c;
        if (to > Front)
            return ExactFront ? Front : Front + 0.02f * c;
        if (to < Back)
            return ExactBack ? Back : Back + 0.02f * c;
        return to;
    }

    /// <summary>How fast the tiger's legs go for a draw of c: the first band whose floor c passes, else the slowest.</summary>
    public float Speed(int c) => Speeds.First(band => c > band.Above).Speed;

    public int Draw(Random random) => random.Next(From, To + 1);

    private static readonly (int Above, float Speed)[] Late = [(20, 1.4f), (0, 1.3f), (int.MinValue, 1.1f)];

    /// <summary>The eight legs in order; the track speeds up at the second and the third.</summary>
    public static readonly TigerLeg[] Legs =
    [
        new(-80, 29, false, true, Ease.OutSine, [(10, 1.2f), (0, 1.1f), (int.MinValue, 1.0f)]),
        new(-70, 39, false, false, Ease.InOutQuad, [(20, 1.3f), (0, 1.2f), (int.MinValue, 1.1f)]) { TrackSpeed = 0.4f },
        new(-70, 59, false, false, Ease.InOutQuad, [(30, 1.4f), (0, 1.3f), (int.MinValue, 1.1f)]) { TrackSpeed = 0.5f },
        new(-70, 39, false, false, Ease.InOutQuad, Late),
        new(-80, 49, true, false, Ease.InOutQuad, Late),
        new(-80, 39, false, false, Ease.InOutQuad, Late),
        new(-70, 39, false, false, Ease.InOutQuad, Late),
        new(-60, 49, false, false, Ease.InOutQuad, Late),
    ];

    /// <summary>The track's new scrolling speed as the leg begins; null leaves it.</summary>
    public float? TrackSpeed { get; init; }
}

/// <summary>The derby's standings.</summary>
public static class TigerStandings
{
    /// <summary>
    /// The rank of each tiger, by its place x: one more than the tigers ahead of it is not how it goes, but eight less
    /// the tigers behind it, so that tigers level with each other share the worse rank and the better ones stay empty.
    /// </summary>
    public static int[] Ranks(IReadOnlyList<float> x) => [.. x.Select(mine => 8 - x.Count(other => other < mine))];
}
