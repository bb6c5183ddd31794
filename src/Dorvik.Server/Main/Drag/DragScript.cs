using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>Runs the competition. It touches the normal record only to take the price of an entry.</summary>
[Script(typeof(DragRequests))]
internal sealed class DragScript : IRecordHook
{
    /// <summary>The mode with pets starts with bait, and with the first armor that opens the pet menu.</summary>
    public const int StartingBait = 500,
        StartingArmor = 10;

    /// <summary>The opening card hides the game for this long, so the clock starts after it.</summary>
    private const int LeadInSeconds = 3;

    /// <summary>How late the last save may be.</summary>
    private const int GraceSeconds = 15;

    public static DragMode ModeOf(Call call) => DragMode.Of(call.Int("GameMode", 1, DragMode.All.Count));

    public void DragStarting(Account account, PlayerRecord run, int mode)
    {
        var (call, rules, entries) = (account.Call, DragMode.Of(mode), account.Daily<DragEntries>(mode));
        var price = rules.EntryPrice(entries.Count++);
        call.Require(account.Record.mon_lv > rules.StageToBeat && account.Record.ruby >= price);
        account.Record.ruby -= price;
        account.Replace(new DragClock { Mode = mode, End = call.Now.AddSeconds(LeadInSeconds + DragMode.RunSeconds) });

        run.ruby = rules.Diamonds;
        if (mode == PlayerRecord.DragWithPets)
            (run.gear2_open[StartingArmor], run.gear2_pcs[StartingArmor], run.m_Pet_Free_DDuk) = (
                true,
                1,
                StartingBait
            );
        DragRanking.Enter(account, run, mode);
    }

    public void DragSaved(Account account, PlayerRecord run, int mode)
    {
        account.Call.Require(SecondsLeft(account, mode) >= -GraceSeconds, PlayerRequests.OverTime);
        DragRanking.Enter(account, run, mode);
    }

    [Operation]
    private static int GetDragRobyData(Call call) => call.Daily<DragEntries>(ModeOf(call).Number).Count;

    [Operation]
    private static int GetDragRemainTime(Call call) => SecondsLeft(call.Account, ModeOf(call).Number);

    /// <summary>The clock runs on: a player with time left may close the board and play on.</summary>
    [Operation]
    private static string StopDrag(Call call) =>
        Fields.Join(
            DragRanking.PlaceOf(call.Account, ModeOf(call).Number),
            call.Account.Record.ruby,
            GetDragRobyData(call)
        );

    private static int SecondsLeft(Account account, int mode)
    {
        var clock = account.State<DragClock>();
        account.Call.Require(clock.Mode == mode);
        return (int)Math.Ceiling((clock.End - account.Call.Now).TotalSeconds);
    }
}

/// <summary>The entries of a day, in one mode.</summary>
internal sealed class DragEntries
{
    public int Count { get; set; }
}

/// <summary>The latest run.</summary>
internal sealed class DragClock
{
    public int Mode { get; set; }
    public DateTimeOffset End { get; set; }
}
