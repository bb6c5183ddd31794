using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// Keeps each player's copy for others to fight, books the tickets and names the winner from the damage that both sides
/// dealt. The points and tiers are in <see cref="DuelRules"/>.
/// </summary>
[Script(typeof(DuelRequests))]
internal static class DuelScript
{
    /// <summary>An opponent is drawn from this many of those closest to the player in strength.</summary>
    private const int Nearest = 3;

    /// <summary>
    /// How many zeros stronger than the player an opponent may be and still give him a fair match; one further above
    /// is drawn only when none of the nearest is within it.
    /// </summary>
    private const double FairReach = 1;

    [Operation]
    private static string GetPvPData(Call call)
    {
        var league = call.NumberIn(DuelRequests.GetPvPData);
        var hero = new DuelHero();
        FormWalk.Read(name => call.Text(name), hero.Upload);
        Check(hero);

        call.Account.Replace(hero, league);
        DuelBoard.Enter(call, league, hero.Armor, hero.Weapon);
        DuelBoard.Keep(call, league, call.Account.Number, Strength(hero));
        return $"{Standing(call, league)}";
    }

    [Operation]
    private static string GetPvPRefresh(Call call)
    {
        var league = call.NumberIn(DuelRequests.GetPvPRefresh);
        return $"{Standing(call, league) with { Season = DuelRules.SeasonClock(call.Now) }}";
    }

    [Operation]
    private static string MatchingPvP(Call call)
    {
        var league = call.NumberIn(DuelRequests.MatchingPvP);
        var (tickets, day) = (call.State<DuelTickets>(league), call.Daily<DuelDay>(league));
        call.Require(day.Fights < DuelRules.FightsADay, DuelRequests.DailyLimit);
        call.Require(tickets.Count(call.Now) > 0, DuelRequests.NoTicket);

        tickets.Take(call.Now);
        day.Fights++;
        call.State<DuelMatch>(league).Open = true;
        call.Count(DailyMission.Duel);
        call.Record.Season.m_Season_Misson_Today_PvPCount++;
        call.Record.Season.m_Season_Misson_PvpCount++;

        var (tier, nickname, hero) = Opponent(call, league);
        return league == 1 ? hero.ToFirstLeagueReply(tier, nickname) : hero.ToSecondLeagueReply(tier, nickname);
    }

    /// <summary>A tie goes to the opponent. Only a fight that a ticket has paid for counts.</summary>
    [Operation]
    private static string PvPResult(Call call)
    {
        var league = call.NumberIn(DuelRequests.PvPResult);
        var (mine, theirs) = (call.Power("My"), call.Power("Other"));
        var match = call.State<DuelMatch>(league);
        call.Require(match.Open);

        match.Open = false;
        var won = mine > theirs;
        call.Record.mission_clear_count[won ? DuelRules.WinAchievement : DuelRules.LossAchievement]++;
        DuelBoard.AddPoints(call, league, won ? DuelRules.WinPoints : DuelRules.LossPoints);
        return won ? DuelRequests.Won : DuelRequests.Lost;
    }

    private static DuelStanding Standing(Call call, int league)
    {
        var entry = DuelBoard.Find(call, league, call.Account.Number);
        var counts = call.Record.mission_clear_count;
        return new(
            call.State<DuelTickets>(league).Count(call.Now),
            (int)(entry?.Points ?? 0),
            entry?.Tier ?? DuelRules.TierOf(0),
            counts[DuelRules.WinAchievement],
            counts[DuelRules.LossAchievement]
        );
    }

    /// <summary>
    /// One of the real players' copies or of the practice rungs, near the player's own strength and not far above it:
    /// a newcomer among the rungs alone meets the one below him rather than one he cannot touch.
    /// </summary>
    private static (int Tier, string Nickname, DuelHero Hero) Opponent(Call call, int league)
    {
        var me = call.Account;
        var strength = Strength(me.State<DuelHero>(league));
        // Copies left before their strengths were kept are weighed once; every copy left since is weighed as it comes.
        if (call.Shared<DuelStrengthsKept>().Leagues.Add(league))
        {
            foreach (var unweighed in DuelBoard.Unweighed(call, league))
            {
                if (call.FindAccount(unweighed) is { } account)
                    DuelBoard.Keep(call, league, unweighed, Strength(account.State<DuelHero>(league)));
            }
        }
        var rivals = DuelBoard
            .Around(call, league, me.Number, strength, Nearest)
            .Select(call.FindAccount)
            .OfType<Account>()
            .Where(account => account.Nickname is not "")
            .Select(account =>
                (
                    DuelRules.TierOf(DuelBoard.PointsOf(call, league, account.Number)),
                    account.Nickname,
                    account.State<DuelHero>(league)
                )
            );
        var rungs = DuelLadder
            .All.Where(rung => rung.League == league)
            .Select(rung => (DuelRules.TierOf(0), rung.Nickname, rung.Hero()));

        var nearest = rivals
            .Concat(rungs)
            .Select(rival => (Rival: rival, Strength: Strength(rival.Item3)))
            .OrderBy(rival => Math.Abs(rival.Strength - strength))
            .Take(Nearest)
            .ToList();
        var fair = nearest.Where(rival => rival.Strength <= strength + FairReach).ToList();
        if (fair is [])
            fair = [nearest.MinBy(rival => rival.Strength)];
        return fair[call.Random.Next(fair.Count)].Rival;
    }

    /// <summary>The zeros of what the hero's best stroke is worth, weighed by how often it comes.</summary>
    private static double Strength(DuelHero hero) =>
        Enumerable
            .Range(0, DuelHero.Kinds)
            .Where(kind => kind == 0 || hero.Chance[kind] > 0)
            .Max(kind =>
                BigFloat.Log10(BigFloat.Max(hero.Power[kind], 1))
                + Math.Log10(kind == 0 ? 1 : hero.Chance[kind] / 1000.0)
            );

    private static void Check(DuelHero hero)
    {
        var fine =
            hero.Power.All(power => Digits.Fit(power, Digits.Float) && power >= 0)
            && hero.Chance.All(chance => chance is >= 0 and <= 1000)
            && hero.Speed.All(speed => speed is >= 0 and <= 10_000)
            && hero.Weapon is >= 1 and <= GearValues.Count
            && hero.Armor is >= 1 and <= GearValues.Count;
        if (!fine)
            throw new FormatException("The hero is out of range.");
    }
}

/// <summary>The leagues whose copies left before their strengths were kept have all been weighed.</summary>
internal sealed class DuelStrengthsKept
{
    public HashSet<int> Leagues { get; set; } = [];
}
