namespace Dorvik.Protocol;

/// <summary>The rock-paper-scissors machine: the medals held, and a game of one, ten or five hundred medals.</summary>
public static class MedalRequests
{
    public const string NoTicket = "NO_TICKET";

    /// <summary>The free medals that each day brings. They don't pile up.</summary>
    public const int FreePerDay = 5;

    private static readonly ScriptPath Machine = new("/Dorvik/JJang9_VEK.php", "/Dorvik/Drag_JJang2.php");

    /// <summary>Answers the free medals, then the paid ones.</summary>
    public static readonly Operation GetMyJJang = new(Machine, "GetMyJJang", "UID Login");

    /// <summary>
    /// A game of one medal, and each of the golden machine's, gives its reply up after 15 s with words of its own. The
    /// request waits a second longer, so that those words are what the player reads.
    /// </summary>
    public static readonly TimeSpan LongGamePatience = TimeSpan.FromSeconds(16);

    /// <summary>Answers the verdict (1 win, 2 lose), then the lamp that pays.</summary>
    public static readonly Operation[] Plays =
    [
        Play("PlayGame", LongGamePatience),
        Play("PlayGame10"),
        Play("PlayGame500"),
    ];

    private static Operation Play(string type, TimeSpan? patience = null) =>
        new(Machine, type, "UID Key get_Shrimp Login Auto", key: " {get_Shrimp}")
        {
            KeyHead = "{Prefix} {UID}",
            Patience = patience,
        };
}

/// <summary>One of the three sizes of game.</summary>
/// <param name="Medals">What a game costs.</param>
/// <param name="Times">What most prizes are multiplied by.</param>
/// <param name="ShrimpTimes">What the shrimp prize is multiplied by.</param>
public sealed record MedalGame(int Number, int Medals, int Times, int ShrimpTimes)
{
    public static readonly IReadOnlyList<MedalGame> All = [new(1, 1, 1, 1), new(2, 10, 11, 20), new(3, 500, 600, 1200)];

    public Operation Operation => MedalRequests.Plays[Number - 1];
}
