namespace Dorvik.Server;

/// <summary>
/// What only the server decides of the field's company: the practice players who keep a player alone on the server
/// company, named plainly as what they are, and the rules of parties.
/// </summary>
internal static class BeadFieldTable
{
    /// <summary>Accounts are counted from 1; practice players' user numbers start far above where any account will.</summary>
    public const int FirstPracticeNumber = 2_000_000_000;

    /// <summary>Practice players stand on the field dungeons only.</summary>
    public const int LastFieldKind = 5;

    public const int Channels = 10,
        Kinds = 14,
        Floors = 1800;

    /// <summary>So many stand on one channel, dungeon and floor at the most.</summary>
    public const int FloorCapacity = 50;

    /// <summary>A player whose poll has been silent this long has left the field. Polls can be 50 s apart.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(60);

    /// <summary>How long a practice player who asks for approval thinks before he accepts.</summary>
    public static readonly TimeSpan PracticeThinks = TimeSpan.FromSeconds(3);

    /// <summary>A wandering practice player walks to a new spot this often.</summary>
    public static readonly TimeSpan WanderStep = TimeSpan.FromSeconds(7);

    /// <summary>Members of a party, counting those who are yet to answer.</summary>
    public const int PartySize = 4;

    /// <summary>The chance, in percent, that another member receives a copy of what a member gains.</summary>
    public const int SharePercent = 1;

    /// <summary>What the gift says in the mailbox.</summary>
    public const string ShareSource = "파티 선물";

    /// <param name="Setting">1 joins at once, 2 accepts a few seconds after he is asked, 3 takes no requests.</param>
    /// <param name="Hunts">Hunts on the asking player's field; else wanders it.</param>
    /// <param name="Gear">The code of his weapon and armor.</param>
    /// <param name="Bag">The grade of his pouch, which sets his pace.</param>
    /// <param name="Strength">His powers as a share of the asking player's.</param>
    /// <param name="Chance">The chance of each of his first four special attacks, in thousandths.</param>
    public sealed record Practice(
        string Nickname,
        int Setting,
        bool Hunts,
        int Gear,
        int Bag,
        double Strength,
        int Chance
    );

    // csharpier-ignore
    public static IReadOnlyList<Practice> Players { get; } =
    [
        new("연습상대 산책꾼", 1, false, 12,  2, 0.5,   0),
        new("연습상대 사냥꾼", 1, true,  24,  6, 1.0, 150),
        new("연습상대 느긋이", 2, false, 36,  4, 0.8,  50),
        new("연습상대 몰이꾼", 2, true,  48, 10, 2.0, 300),
        new("연습상대 외톨이", 3, false, 60,  8, 1.5, 100),
    ];

    /// <summary>The user number of practice player <paramref name="index"/> of a place: one for every place.</summary>
    public static int NumberOf(BeadPlace place, int index) =>
        FirstPracticeNumber + (place.Index * Players.Count) + index;

    /// <summary>The practice player of a user number on a place, if that number is one of them.</summary>
    public static Practice? Find(BeadPlace place, long number)
    {
        var index = number - NumberOf(place, 0);
        return place.Dungeon <= LastFieldKind && index >= 0 && index < Players.Count ? Players[(int)index] : null;
    }

    public static bool IsPractice(long number) => number >= FirstPracticeNumber;

    /// <summary>Where a wandering practice player is bound now: a new spot of the field at each step of the clock.</summary>
    public static (float X, float Y) Spot(int number, DateTimeOffset now)
    {
        var step = now.ToUnixTimeMilliseconds() / (long)WanderStep.TotalMilliseconds;
        var random = new Random(unchecked((int)(number * 7919L + step * 104_729L)));
        // Well inside the edges that hold the player: x within 45, y from -44 to 46.
        return (random.Next(-400, 401) / 10f, random.Next(-390, 411) / 10f);
    }
}

/// <summary>A channel, a dungeon kind and a floor: who stands there sees each other.</summary>
internal readonly record struct BeadPlace(int Channel, int Dungeon, int Floor)
{
    public static BeadPlace Of(Call call) =>
        new(
            call.Int("Channel", 1, BeadFieldTable.Channels),
            call.Int("Dungeon", 1, BeadFieldTable.Kinds),
            call.Int("Floor", 1, BeadFieldTable.Floors)
        );

    /// <summary>A number of its own among all places.</summary>
    public int Index => (((Channel - 1) * BeadFieldTable.Kinds) + Dungeon - 1) * BeadFieldTable.Floors + Floor - 1;
}
