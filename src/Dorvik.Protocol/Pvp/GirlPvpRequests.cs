namespace Dorvik.Protocol;

/// <summary>
/// The girlfriend arena: the lobby's standing, the top of the ranking, and the duel's match and result. Every request
/// carries the girlfriend's power twice, in the plain text of a <see cref="BigFloat"/> (Girl_Power) and written out in
/// full ("F0", Tmp_m_Girl_Power), with its deal value (<see cref="DuelRequests.Deal"/>); the server ranks by the full
/// text. The first lobby request of a visit sends 0 as the deal value.
/// </summary>
public static class GirlPvpRequests
{
    public const string Script = "/Dorvik/GirlPvP5.php";

    /// <summary>Never sent, since tickets are unlimited; the client still understands it.</summary>
    public const string NoTicket = "TICKET_ERROR",
        Won = "WIN",
        Lost = "LOSE";

    /// <summary>The closed-time words: the hourly re-sorting, the midnight rewards, maintenance.</summary>
    public const string Sleep = Words.Sleep,
        Sleep2 = Words.Sleep2,
        Sleep3 = "SLEEP3";

    /// <summary>The rows of the ranking list.</summary>
    public const int Listed = 100;

    /// <summary>What the girlfriend brings, in the order that the lobby and the match send it.</summary>
    private const string Girl = "UID Key Login Girl_Num Girl_Power Girl_Power_Deal Tmp_m_Girl_Power";

    /// <summary>Enters or updates the player's girlfriend and answers a <see cref="GirlPvpStanding"/>.</summary>
    public static readonly Operation GetPvPData = new(
        Script,
        "GetPvPData",
        Girl,
        key: " {Girl_Num} {Tmp_m_Girl_Power} {Girl_Power_Deal}"
    );

    /// <summary>
    /// The best n players, n from 1 to <see cref="Listed"/>, as <see cref="GirlPvpRankRow"/>s joined by "|":
    /// GetRank[n - 1] is "GetRank" followed by n. Its key signs a word of its own, not the Type.
    /// </summary>
    public static readonly Operation[] GetRank =
    [
        .. Enumerable
            .Range(1, Listed)
            .Select(rank => new Operation(Script, $"GetRank{rank}")
            {
                KeyHead = "{Prefix} DUNGEON_ROBY_GET_DATA {UID}",
            }),
    ];

    /// <summary>Finds an opponent and answers a <see cref="GirlPvpOpponent"/>. The girlfriend's number isn't signed.</summary>
    public static readonly Operation MatchingPvP = new(
        Script,
        "MatchingPvP",
        Girl,
        key: " {Tmp_m_Girl_Power} {Girl_Power_Deal}"
    );

    /// <summary>
    /// The damage sums of the duel just fought, My dealt by the player's girlfriend and Other taken by her, each in
    /// both texts; ResultNum is 1 when My is at least Other, else 2. The server answers <see cref="Won"/> or
    /// <see cref="Lost"/>.
    /// </summary>
    public static readonly Operation PvPResult = new(
        Script,
        "PvPResult",
        "UID My Other Key Login rnd1 rnd2 Girl_Power Girl_Power_Deal Tmp_m_Girl_Power Tmp_My Tmp_Other ResultNum",
        key: " {Tmp_My} {Tmp_Other} {rnd1} {rnd2} {Tmp_m_Girl_Power} {Girl_Power_Deal}"
    );

    /// <summary>The operation that asks for the best <paramref name="count"/> players.</summary>
    public static Operation Top(int count) => GetRank[count - 1];
}

/// <summary>The lobby's card: the player's nickname and rank in the arena.</summary>
public sealed record GirlPvpStanding(string Name, int Rank)
{
    public override string ToString() => Fields.Join(Name, Rank);

    public static GirlPvpStanding Read(FieldReader f) => new(f.Text(), f.Int());
}

/// <summary>An opponent: the nickname, the girlfriend's power (the damage of each hit) and her number.</summary>
public sealed record GirlPvpOpponent(string Name, BigFloat Power, int Girl)
{
    public override string ToString() => Fields.Join(Name, Power, Girl);

    public static GirlPvpOpponent Read(FieldReader f) => new(f.Text(), f.Float(), f.Int());
}

/// <summary>A row of the ranking: the nickname, the rank, the girlfriend's number and the power in Korean units.</summary>
public sealed record GirlPvpRankRow(string Name, int Rank, int Girl, string Power)
{
    public override string ToString() => Fields.Join(Name, Rank, Girl, Power);

    public static GirlPvpRankRow Read(FieldReader f) => new(f.Text(), f.Int(), f.Int(), f.Text());

    public static List<GirlPvpRankRow> ReadAll(string reply) => new FieldReader(reply).Rows(Read);
}
