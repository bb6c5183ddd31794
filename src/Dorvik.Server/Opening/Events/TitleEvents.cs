namespace Dorvik.Server;

/// <summary>What the title's events keep of a player. The day's counts start afresh on the first use after midnight.</summary>
public sealed class TitleEvents
{
    /// <summary>Won in the derby, spent one a game on the roulette.</summary>
    public int RouletteCoins { get; set; }

    /// <summary>A roulette game has taken its coin and its result has not come yet.</summary>
    public bool RouletteGameOpen { get; set; }

    /// <summary>A race was counted and its result has not come yet. It outlives midnight, as the race may.</summary>
    public bool RaceOpen { get; set; }

    /// <summary>The day that the counts below belong to.</summary>
    public DateOnly Day { get; set; }

    /// <summary>Races counted today.</summary>
    public int Races { get; set; }

    /// <summary>Today's slot box has been drawn.</summary>
    public bool SlotBoxDrawn { get; set; }

    /// <summary>The caller's, with today's counts.</summary>
    public static TitleEvents Of(Call call) => Of(call.Account);

    public static TitleEvents Of(Account account)
    {
        var events = account.State<TitleEvents>();
        if (events.Day != account.Call.Today)
            (events.Day, events.Races, events.SlotBoxDrawn) = (account.Call.Today, 0, false);
        return events;
    }
}
