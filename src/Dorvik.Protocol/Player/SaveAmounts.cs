namespace Dorvik.Protocol;

/// <summary>What a save reports besides the record: amounts since the save before, which the server adds up.</summary>
public sealed class SaveAmounts
{
    /// <summary>The daily missions whose clears travel with a save, and their form fields.</summary>
    public static readonly IReadOnlyList<(string Field, int Theme, int Mission)> Missions =
    [
        ("Mission_BossKill", 1, 4),
        ("Wea_Up", 2, 2),
        ("Arm_Marge", 2, 3),
        ("Arm_Up", 2, 4),
        ("Mission_Pet_Marge", 2, 6),
        ("Mission_Pet_Up", 2, 7),
    ];

    /// <summary>Diamonds spent on enhancing weapons and armors.</summary>
    public int Diamonds;

    /// <summary>Clears of each of <see cref="Missions"/>.</summary>
    public long[] MissionClears = new long[Missions.Count];
    public UseCounters Uses = new();
}

/// <summary>What was paid into each possession bonus, and the levels that it bought.</summary>
public sealed class UseCounters
{
    public BigInt[] UseDog_Honey_W = new BigInt[74],
        UseDog_Honey_A = new BigInt[74],
        UseShrimp_ = new BigInt[31];
    public long[] RE_UpgradeCount_W = new long[74],
        RE_UpgradeCount_A = new long[74],
        RE_UpgradeCount_Pet = new long[31];

    /// <summary>Adds these counters to <paramref name="other"/> and leaves them at 0.</summary>
    public void MoveTo(UseCounters other)
    {
        Move(UseDog_Honey_W, other.UseDog_Honey_W);
        Move(UseDog_Honey_A, other.UseDog_Honey_A);
        Move(UseShrimp_, other.UseShrimp_);
        Move(RE_UpgradeCount_W, other.RE_UpgradeCount_W);
        Move(RE_UpgradeCount_A, other.RE_UpgradeCount_A);
        Move(RE_UpgradeCount_Pet, other.RE_UpgradeCount_Pet);
    }

    private static void Move<T>(T[] from, T[] to)
        where T : System.Numerics.INumber<T>
    {
        for (var i = 0; i < from.Length; i++)
            to[i] += from[i];
        Array.Clear(from);
    }
}
