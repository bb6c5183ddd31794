namespace Dorvik.Protocol;

/// <summary>The duel. Each operation exists once for each league; those of the second end in "2".</summary>
public static class DuelRequests
{
    public const string NoTicket = "TICKET_ERROR",
        DailyLimit = "MAX",
        Won = "WIN",
        Lost = "LOSE";

    private const string Script = "/Dorvik/DorPvp19_VEK.php";

    /// <summary>Uploads the hero as others will fight him, and answers the lobby's <see cref="DuelStanding"/>.</summary>
    public static readonly Operation[] GetPvPData = League(
        "GetPvPData",
        name => new(Script, name, form: string.Join(' ', DuelHero.Sections), key: DuelHero.KeyText)
    );

    /// <summary>The lobby's standing with the season's clock. It asks for neither key nor login code.</summary>
    public static readonly Operation[] GetPvPRefresh = League("GetPvPRefresh", name => new(Script, name, "UID"));

    /// <summary>Takes a ticket and answers an opponent: a <see cref="DuelHero"/> in the league's reply layout.</summary>
    public static readonly Operation[] MatchingPvP = League("MatchingPvP", name => new(Script, name));

    /// <summary>Both damage sums of the fight just fought; the server names the winner.</summary>
    public static readonly Operation[] PvPResult = League(
        "PvPResult",
        name =>
            new(
                Script,
                name,
                "UID My Other Key Login rnd1 rnd2 My_Deal Other_Deal",
                key: " {My} {Other} {rnd1} {rnd2} {My_Deal} {Other_Deal}"
            )
    );

    /// <summary>The operation of a league, 1 or 2, in a family above.</summary>
    public static Operation Of(this Operation[] family, int league) => family[league - 1];

    /// <summary>
    /// What a damage sum weighs in a result: its digits times 100,000, plus the number that its first five digits make.
    /// </summary>
    public static long Deal(BigFloat sum)
    {
        var digits = sum.ToString("F0");
        return digits.Length * 100_000L + long.Parse(digits[..Math.Min(5, digits.Length)]);
    }

    private static Operation[] League(string name, Func<string, Operation> make) => [make(name), make(name + "2")];
}
