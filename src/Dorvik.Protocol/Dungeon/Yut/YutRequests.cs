namespace Dorvik.Protocol;

/// <summary>
/// The yut board: a start takes the bet in tickets and opens the game, an end names the square where it stopped and
/// pays that square's prize, and the shop sells tickets for cubes and bit coins.
/// </summary>
public static class YutRequests
{
    /// <summary>Too few tickets for the bet, or too few cubes or bit coins for a purchase.</summary>
    public const string NoPoint = "NO_POINT";

    /// <summary>The board is closed for maintenance.</summary>
    public const string Fix = "FIX";

    private const string Script = "/DorBead/Yut4.php";

    /// <summary>"OK", or <see cref="NoPoint"/>.</summary>
    public static readonly Operation StartYut = new(Script, "StartYut", "UID Key Login Count");

    /// <summary>The end's two random numbers run from 1 to this.</summary>
    public const int MostRand = 9_999_999;

    /// <summary>"OK", then "#" and the goal's amount at the goal; the game's last square and its bet.</summary>
    public static readonly Operation EndYut = new(
        Script,
        "EndYut",
        "UID Key Login Rand1 Rand2 Pos Count",
        key: " {Rand1} {Rand2} {Pos} {Count}"
    );

    /// <summary>The shop's four offers, from one ticket to 1,300: "OK", or <see cref="NoPoint"/>.</summary>
    public static readonly Operation[] YutBuy =
    [
        .. YutOffer.All.Select(offer => new Operation(Script, $"YutBuy{offer.Number}")),
    ];
}

/// <summary>One of the yut shop's offers; it costs its price in cubes and as much again in bit coins.</summary>
public sealed record YutOffer(int Number, int Tickets, long Price)
{
    public static readonly IReadOnlyList<YutOffer> All =
    [
        new(1, 1, 10_000),
        new(2, 11, 100_000),
        new(3, 120, 1_000_000),
        new(4, 1_300, 10_000_000),
    ];

    public Operation Operation => YutRequests.YutBuy[Number - 1];
}
