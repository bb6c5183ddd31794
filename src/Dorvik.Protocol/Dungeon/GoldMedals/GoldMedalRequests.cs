namespace Dorvik.Protocol;

/// <summary>
/// The dungeon's golden machine on the bead server: a game of one or ten golden tickets, mileage into tickets, and the
/// grant of a golden-ticket pack bought in the store.
/// </summary>
public static class GoldMedalRequests
{
    private const string Machine = "/DorBead/GoldJJang6.php";

    public const string NoTicket = "NO_TICKET",
        NoPoint = "NO_POINT";

    /// <summary>Answers the verdict (1 win, 2 lose), then the lamp that pays.</summary>
    public static readonly Operation PlayJJang = Play("PlayJJang"),
        PlayJJang10 = Play("PlayJJang10");

    /// <summary>Turns each hundred mileage points into a ticket, and keeps the rest.</summary>
    public static readonly Operation BuyPoint = Plain("BuyPoint");

    /// <summary>The grant of a pack that the store has sold.</summary>
    public static readonly Operation BuyGoldJJang = new(
        Machine,
        "BuyGoldJJang",
        "UID Key Login Onestore Rand1 Rand2",
        key: " {Rand1} {Rand2}"
    )
    {
        KeyHead = "{Prefix} {Type} {UID}",
    };

    /// <summary>Signed by the id alone.</summary>
    private static Operation Plain(string type) => new(Machine, type) { KeyHead = "{Prefix} {UID}" };

    private static Operation Play(string type) =>
        new(Machine, type) { KeyHead = "{Prefix} {UID}", Patience = MedalRequests.LongGamePatience };
}

/// <summary>One of the machine's two sizes.</summary>
/// <param name="Tickets">What a game costs, and what its prize is multiplied by.</param>
/// <param name="Mileage">What a lost game earns.</param>
public sealed record GoldMedalGame(int Tickets, int Mileage, Operation Operation)
{
    public static readonly GoldMedalGame One = new(1, 30, GoldMedalRequests.PlayJJang),
        Ten = new(10, 300, GoldMedalRequests.PlayJJang10);

    public static readonly IReadOnlyList<GoldMedalGame> All = [One, Ten];

    /// <summary>Mileage points that make a ticket.</summary>
    public const int PointsPerTicket = 100;

    /// <summary>What a pack bought in the store brings, and how many may be bought a day.</summary>
    public const int PackTickets = 10,
        PacksPerDay = 3;

    public const long PackBits = 2_000_000;
}
