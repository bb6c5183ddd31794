namespace Dorvik.Server;

/// <summary>
/// The girlfriend arena: each visit enters or updates the player's girlfriend, the ranking is by power, a match hands
/// out the real player nearest in power (a practice girlfriend only when no other stands), and the result of that match
/// is named once. Tickets are unlimited. Every reply names players by nickname.
/// </summary>
[Script(typeof(GirlPvpRequests))]
internal static class GirlPvpScript
{
    private const int Girlfriends = 3;

    [Operation]
    private static string GetPvPData(Call call)
    {
        var (arena, _) = Enter(call, Girl(call));
        return $"{new GirlPvpStanding(call.Account.Nickname, arena.RankOf(call.Account.Number))}";
    }

    [Operation]
    private static string GetRank(Call call)
    {
        var count = call.NumberIn(GirlPvpRequests.GetRank);
        var rows = GirlArena
            .Of(call)
            .Ranked(count)
            .Select(
                (place, index) =>
                    new GirlPvpRankRow(place.Nickname, index + 1, place.Girl, GameUtil.num_showD(place.Power))
            );
        return Fields.Rows(rows, row => $"{row}");
    }

    /// <summary>The opponent is remembered until its result comes in.</summary>
    [Operation]
    private static string MatchingPvP(Call call)
    {
        var (arena, me) = Enter(call, Girl(call));
        var strength = GirlArena.Strength(BigFloat.Parse(me.Power));
        var nearest =
            arena.NearestRival(me.Account, strength)
            ?? GirlArena.Ladder.MinBy(place => Math.Abs(GirlArena.Strength(place.Power) - strength))!;

        var opponent = new GirlPvpOpponent(nearest.Nickname, nearest.Power, nearest.Girl);
        call.State<GirlPvpMatch>().Opponent = opponent;
        call.Count(DailyMission.GirlfriendDuel);
        return $"{opponent}";
    }

    /// <summary>Equal sums lose, as the girlfriends show it. Only a match handed out has a result, and only one.</summary>
    [Operation]
    private static string PvPResult(Call call)
    {
        var (mine, theirs) = (
            (BigFloat)call.Big("Tmp_My", Digits.Power),
            (BigFloat)call.Big("Tmp_Other", Digits.Power)
        );
        var match = call.State<GirlPvpMatch>();
        call.Require(match.Opponent is not null);

        match.Opponent = null;
        Enter(call, girl: null).Arena.Fought(call.Account.Number, call.Now);
        return mine > theirs ? GirlPvpRequests.Won : GirlPvpRequests.Lost;
    }

    /// <summary>The arena with the caller's entry as his girlfriend is now.</summary>
    private static (GirlArena Arena, GirlArenaEntry Entry) Enter(Call call, int? girl)
    {
        call.Require(call.Account.Nickname is not "");
        var arena = GirlArena.Of(call);
        return (arena, arena.Enter(call.Account, call.Big("Tmp_m_Girl_Power", Digits.Power), girl, call.Now));
    }

    private static int Girl(Call call) => call.Int("Girl_Num", 1, Girlfriends);
}

/// <summary>The opponent that the last match handed out, until its result comes in.</summary>
public sealed class GirlPvpMatch
{
    public GirlPvpOpponent? Opponent { get; set; }
}
