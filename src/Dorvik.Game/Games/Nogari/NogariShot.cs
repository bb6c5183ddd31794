namespace Dorvik.Game;

/// <summary>
/// The rules of one shot at the nogari: the hit degree that the dropping fish's height picks, the flight that the degree
/// makes, and the score that its end is worth. Distances are in metres along x, which falls as the fish flies left.
/// </summary>
public static class NogariShot
{
    /// <summary>Where both fishes rest, and where distances start.</summary>
    public const float start_ball_x = 5;

    /// <summary>The ground line, where every arc ends.</summary>
    public const float lasty = -3.5f;

    /// <summary>Where the dropping fish starts, and where its drop ends.</summary>
    public const float DropTop = 4.3f,
        DropBottom = -4.4f;

    /// <summary>The degree of a first flight whose press kept the previous one.</summary>
    public const int FirstDegree = 85;

    /// <summary>Below this the press keeps the previous degree; at or below <see cref="MissBelow"/> it misses.</summary>
    private const float KeepBelow = -3.25f,
        MissBelow = -3.4f,
        MissAbove = 1;

    /// <summary>The lowest height of each band, from the top, with its degree.</summary>
    private static readonly (float Above, int Degree)[] Bands =
    [
        (0, 85),
        (-0.6f, 80),
        (-1.05f, 75),
        (-1.2f, 70),
        (-1.35f, 65),
        (-1.5f, 60),
        (-1.75f, 55),
        (-1.9f, 50),
        (-1.95f, 47),
        (-2.0f, 46),
        (-2.05f, 45),
        (-2.1f, 44),
        (-2.15f, 43),
        (-2.2f, 40),
        (-2.35f, 35),
        (-2.5f, 30),
        (-2.65f, 25),
        (-2.8f, 20),
        (-2.95f, 15),
        (-3.1f, 10),
        (KeepBelow, 1),
    ];

    /// <summary>
    /// The degree of a press with the dropping fish at <paramref name="y"/>: null for a miss, and the previous degree in
    /// the lowest band.
    /// </summary>
    public static int? Degree(float y, int previous)
    {
        if (y > MissAbove || y <= MissBelow)
            return null;
        foreach (var (above, degree) in Bands)
            if (y > above)
                return degree;
        return previous;
    }

    /// <summary>
    /// A flight's start: how far its first landing lies (before the random part), how high and long its first arc is,
    /// the end rotation of a flight of one arc, and how many arcs it has.
    /// </summary>
    public sealed record Profile(float Base, float Power, float Duration, float Spin, int Arcs)
    {
        public bool Single => Arcs == 1;
    }

    /// <summary>The profile of a degree; <paramref name="random"/>(a, b) draws from a to b − 1.</summary>
    public static Profile ProfileOf(int degree, Func<int, int, int> random) =>
        degree switch
        {
            85 => new(-12, 95, 4.0f, 90, 1),
            80 => new(-16, 90, 3.8f, 80, 1),
            75 => new(-22, 85, 3.6f, 75, 1),
            70 => new(-34, 80, 3.4f, 70, 1),
            65 => new(-64, 75, 3.2f, 65, 1),
            60 => new(-114, 70, 2.9f, 0, 8),
            55 => new(-174, 65, 2.8f, 0, 8),
            50 => new(-200, 50, 2.6f, 0, 8),
            47 => new(random(1, 7) - 220, 45 + random(1, 3) + 3, 2.4f, 0, 8),
            46 => new(random(1, 4) - 220, 45 + random(1, 3) + 1, 2.4f, 0, 8),
            45 => new(-240, 45, 2.4f, 0, 8),
            44 => new(random(1, 4) - 220, 47, 2.4f, 0, 8),
            43 => new(random(1, 7) - 220, 45 + random(1, 4) + 3, 2.4f, 0, 8),
            40 => new(-210, 40, 2.2f, 0, 8),
            35 => new(-165, 35, 2.0f, 0, 7),
            30 => new(-135, 30, 1.8f, 0, 6),
            25 => new(-125, 20, 1.7f, 0, 5),
            20 => new(-95, 15, 1.6f, 0, 4),
            15 => new(-75, 7, 1.5f, 0, 4),
            10 => new(-50, 5, 1.3f, 0, 4),
            1 => new(-40, 0.1f, 1.0f, 0, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(degree), degree, "No flight has this degree."),
        };

    /// <summary>
    /// One arc of a flight: where it lands, how high and long it is, the turn during it, and the angle that the fish
    /// snaps to before it (the first arc snaps to minus the degree).
    /// </summary>
    public sealed record Arc(float X, float Power, float Duration, float Turn, float Snap);

    /// <summary>The share of the first arc's power and duration that each bounce keeps, and its turn and snap.</summary>
    private static readonly (float Power, float Duration, float Turn, float Snap)[] Bounces =
    [
        (1, 1, 30, 0),
        (0.6f, 0.6f, 30, -30),
        (0.3f, 0.4f, 25, -25),
        (0.15f, 0.2f, 20, -20),
        (0.075f, 0.1f, 15, -15),
        (0.0375f, 0.05f, 0, -10),
        (0.0125f, 0.02f, 0, -10),
        (0.003125f, 1 / 150f, 0, -10),
    ];

    /// <summary>The x steps between the bounces of a solo flight; the family's are these in single precision.</summary>
    public static readonly float[] SoloSteps = [54, 27, 13.5f, 6.75f, 3.375f, 1.125f, 0.28125f];

    public static readonly float[] FamilySteps =
    [
        54.000004f,
        27.000002f,
        13.500001f,
        6.7500005f,
        3.3750002f,
        1.1250001f,
        0.28125003f,
    ];

    /// <summary>
    /// The arcs of a flight whose first landing is <paramref name="w"/> past <paramref name="from"/>, with the first arc's
    /// power and duration.
    /// </summary>
    public static Arc[] Arcs(
        int degree,
        Profile profile,
        float w,
        float power,
        float duration,
        float from,
        float[] steps
    )
    {
        if (profile.Single)
            return [new Arc(w + from, power, duration, profile.Spin, -degree)];
        var arcs = new Arc[profile.Arcs];
        var x = w;
        for (var i = 0; i < arcs.Length; i++)
        {
            if (i > 0)
                x -= steps[i - 1];
            var (share, time, turn, snap) = Bounces[i];
            arcs[i] = new Arc(x + from, share * power, time * duration, turn, i == 0 ? -degree : snap);
        }
        return arcs;
    }

    /// <summary>The random part of a flight: 0.01 to 49.99 m farther, except one flight in nine.</summary>
    public static float Offset(float baseX, int r1, int r2) => r2 == 2 ? baseX : baseX - r1 / 100f;

    /// <summary>A spring's relaunch: 80 % of the power and duration, and a little less far.</summary>
    public const float Damping = 0.8f;

    public static float Relaunch(float w, int k) => Damping * w - k / 10f;

    /// <summary>The distance of a fish at <paramref name="x"/> from the batter, in metres.</summary>
    public static float Distance(float x) => start_ball_x - x;

    /// <summary>A solo flight's score: its hundredths of a metre, plus 1.</summary>
    public static int SoloScore(float x) => (int)(Distance(x) * 100) + 1;

    /// <summary>A family flight's score: its hundredths of a metre times the buff, cut to a whole number.</summary>
    public static int FamilyScore(float x, float buff)
    {
        var hundredths = Distance(x) * 100f;
        return (int)(float)(int)(hundredths * (double)buff);
    }
}
