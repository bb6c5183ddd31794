namespace Dorvik.Server;

/// <summary>What the duel's tickets, points, tiers and seasons are. The help page prints from here.</summary>
internal static class DuelRules
{
    /// <summary>The tickets that a player can hold in each league; one comes back every <see cref="TicketTime"/>.</summary>
    public const int MostTickets = 5;

    public static readonly TimeSpan TicketTime = TimeSpan.FromHours(1);

    /// <summary>The fights that a player can start in each league in a day.</summary>
    public const int FightsADay = 10;

    public const int WinPoints = 20,
        LossPoints = 5;

    /// <summary>The achievement counters of the wins and of the losses, of both leagues together.</summary>
    public const int WinAchievement = 7,
        LossAchievement = 8;

    /// <summary>A season lasts a week, from Monday's midnight; points start again from 0 with each.</summary>
    public const int SeasonDays = 7;

    /// <summary>The points from which each tier begins, the best first. Everyone starts in the last.</summary>
    public static readonly (int Tier, int Points)[] Tiers = [(1, 300), (2, 100), (3, 0)];

    public static int TierOf(long points) => Tiers.First(tier => points >= tier.Points).Tier;

    /// <summary>The season that a day belongs to, as the number of its first day.</summary>
    public static int SeasonOf(DateOnly day) => Seoul.WeekOf(day).DayNumber;

    /// <summary>What the lobby shows of the season's end.</summary>
    public static string SeasonClock(DateTimeOffset now)
    {
        var end = Seoul.StartOf(Seoul.WeekOf(Seoul.Day(now)).AddDays(SeasonDays));
        var left = end - now;
        return left.Days > 0
            ? $"시즌 종료까지 {left.Days}일 {left.Hours}시간"
            : $"시즌 종료까지 {left.Hours}시간 {left.Minutes}분";
    }
}

/// <summary>The tickets of one league. The stock fills up again one ticket at a time.</summary>
internal sealed class DuelTickets
{
    public int Held { get; set; } = DuelRules.MostTickets;

    /// <summary>When the next ticket comes back, while the stock is not full.</summary>
    public DateTimeOffset NextAt { get; set; }

    public int Count(DateTimeOffset now)
    {
        while (Held < DuelRules.MostTickets && now >= NextAt)
        {
            Held++;
            NextAt += DuelRules.TicketTime;
        }
        return Held;
    }

    public void Take(DateTimeOffset now)
    {
        if (Count(now) == DuelRules.MostTickets)
            NextAt = now + DuelRules.TicketTime;
        Held--;
    }
}

/// <summary>The fights started today in one league.</summary>
internal sealed class DuelDay
{
    public int Fights { get; set; }
}

/// <summary>The fight that a ticket has paid for, until its result is in.</summary>
internal sealed class DuelMatch
{
    public bool Open { get; set; }
}
