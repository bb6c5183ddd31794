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
        var arena = Enter(call, Girl(call));
        return $"{new GirlPvpStanding(call.Account.Nickname, arena.RankOf(call.Account.Number))}";
    }

    [Operation]
    private static string GetRank(Call call)
    {
        var count = call.NumberIn(GirlPvpRequests.GetRank);
        var rows = GirlArena
            .Of(call)
            .Ranked()
            .Take(count)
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
        var arena = Enter(call, Girl(call));
        var me = arena.Find(call.Account.Number)!;
        var places = arena.Ranked().Where(place => place.Account != me.Account).ToList();
        var rivals = places.Where(place => place.Account != 0).ToList();
        var strength = Strength(BigFloat.Parse(me.Power));
        var nearest = (rivals.Count > 0 ? rivals : places).MinBy(place => Math.Abs(Strength(place.Power) - strength))!;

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
        Enter(call, girl: null).Find(call.Account.Number)!.LastFight = call.Now;
        return mine > theirs ? GirlPvpRequests.Won : GirlPvpRequests.Lost;
    }

    /// <summary>The arena with the caller's entry as his girlfriend is now.</summary>
    private static GirlArena Enter(Call call, int? girl)
    {
        call.Require(call.Account.Nickname is not "");
        var arena = GirlArena.Of(call);
        arena.Enter(call.Account, call.Big("Tmp_m_Girl_Power", Digits.Power), girl, call.Now);
        return arena;
    }

    private static int Girl(Call call) => call.Int("Girl_Num", 1, Girlfriends);

    private static double Strength(BigFloat power) => BigFloat.Log10(BigFloat.Max(power, 1));
}

/// <summary>The opponent that the last match handed out, until its result comes in.</summary>
public sealed class GirlPvpMatch
{
    public GirlPvpOpponent? Opponent { get; set; }
}
