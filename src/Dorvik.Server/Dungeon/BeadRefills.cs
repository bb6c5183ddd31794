namespace Dorvik.Server;

/// <summary>What the bead dungeon gives again each day, and each week from Monday.</summary>
internal static class BeadRefills
{
    /// <summary>Plays of the golden rock-paper-scissors dungeon a day.</summary>
    public const int GoldenPlays = 3;

    /// <summary>Challenges of the slab dungeon a day.</summary>
    public const int SlabChallenges = 3;

    /// <summary>Free dragon-bead dungeon tickets a day.</summary>
    public const int FreeDragonTickets = 1;

    public static int GoldenPlaysLeft(Call call) => Math.Max(0, GoldenPlays - call.Daily<BeadDay>().GoldenPlaysUsed);

    /// <summary>This week's counts, started afresh on the first use after Monday's midnight.</summary>
    public static BeadWeek Week(Call call)
    {
        var (week, monday) = (call.State<BeadWeek>(), Seoul.WeekOf(call.Today));
        if (week.Monday != monday)
            call.Account.Replace(week = new BeadWeek { Monday = monday });
        return week;
    }
}

/// <summary>What of today's refills has been used.</summary>
internal sealed class BeadDay
{
    public int GoldenPlaysUsed { get; set; }
    public int SlabChallengesUsed { get; set; }
    public int FreeDragonTicketsUsed { get; set; }
    public int SweepTicketsBought { get; set; }
}

/// <summary>What has been counted this week, from the Monday that began it.</summary>
internal sealed class BeadWeek
{
    public DateOnly Monday { get; set; }
    public int SweepPackagesBought { get; set; }
}

/// <summary>What the bead dungeon keeps of the player beside the record.</summary>
internal sealed class BeadLobby
{
    /// <summary>The slab dungeon's floor.</summary>
    public int SlabFloor { get; set; } = 1;

    /// <summary>A floor check let the player onto his slab floor, and its boss has not been settled yet.</summary>
    public bool SlabFightOpen { get; set; }

    /// <summary>The highest floor cleared in the dragon-bead dungeon, the last a sweep may choose; none before the first clear.</summary>
    public int DragonMaxFloor { get; set; }

    /// <summary>Open slot positions of each dragon-bead page.</summary>
    public int DragonPages { get; set; } = DragonBeadTable.OpenPositions;
}
