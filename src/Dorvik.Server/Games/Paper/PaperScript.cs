namespace Dorvik.Server;

/// <summary>
/// The paper lottery. Each type has one board a day for the whole server, its grades laid out at random when the day's
/// first player asks for it; a paper once opened is gone for everyone. The tickets are the medal machine's medals.
/// </summary>
[Script(typeof(PaperRequests))]
internal static class PaperScript
{
    [Operation]
    private static string GetMyPaperData(Call call)
    {
        var day = call.Daily<PaperDay>();
        return new PaperMyDataReply
        {
            JJangTicket = call.Record._JJang,
            PlayTimes = day.PlayTimes,
            Session = PaperTable.Period(call.Today),
            PlayTimes2 = day.PlayTimes2,
            Free = MedalScript.FreeLeft(call),
        }.Write();
    }

    [Operation("GetPaperData", "GetPaperData2")]
    private static string GetPaperData(Call call)
    {
        var board = Board(call);
        var papers = PaperBoardDay.Of(call, board, call.OneOf("PaperType", PaperTable.Types(board)));
        var reply = new PaperBoardReply
        {
            LeftSec = (int)(Seoul.StartOf(call.Today.AddDays(1)) - call.Now).TotalSeconds,
            Session = PaperTable.Period(call.Today),
        };
        for (var i = 0; i < PaperRequests.Cells; i++)
            reply.Cells[i] = !papers.Taken[i];
        return reply.Write();
    }

    /// <summary>
    /// Opens a paper: refused when the period has changed, the paper is gone or the tickets don't pay the price. Board 1
    /// takes paid tickets only, board 2 free ones first. The grade's prize goes to the mailbox.
    /// </summary>
    [Operation("PlayPaperLotto", "PlayPaperLotto2")]
    private static string PlayPaperLotto(Call call)
    {
        var board = Board(call);
        var pick = call.Int("Pick", 1, PaperRequests.Cells);
        var type = call.OneOf("PaperType", PaperTable.Types(board));
        var session = call.Int("PaperSession", 0);
        call.Require(session == PaperTable.Period(call.Today), PaperRequests.SessionError);
        var papers = PaperBoardDay.Of(call, board, type);
        call.Require(!papers.Taken[pick - 1], PaperRequests.AlreadyError);

        var (record, day, inThousands) = (call.Record, call.Daily<PaperDay>(), PaperList.InThousands(board, type));
        var price = PaperList.Price(board, type, day.PlayTimes, day.PlayTimes2);
        var free = board == 2 ? MedalScript.FreeLeft(call) : 0;
        call.Require(record._JJang + free >= price, PaperRequests.NoTicket);
        record._JJang -= price - (board == 2 ? MedalScript.SpendFree(call, price) : 0);
        if (inThousands)
            day.PlayTimes2++;
        else
            day.PlayTimes++;

        papers.Taken[pick - 1] = true;
        var grade = papers.Grades[pick - 1];
        var list = PaperList.Of(board, type)!;
        call.Mail(list.Prizes[grade - 1].Reward, $"종이뽑기 {list.Name(grade)}");
        PaperLog
            .Of(call)
            .Add(PaperTable.LogLine(call.Now, PlayerText.Clean(call.Account.Nickname, 20), type, pick, list, grade));
        return grade.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Operation]
    private static string GetLastLog(Call call) =>
        PaperLog.Of(call).Lines is { Count: > 0 } lines ? string.Join('\n', lines) : PaperTable.NoPlays;

    [Operation]
    private static string JJangCheck(Call call) => call.Daily<PaperDay>().PackTaken ? PaperRequests.Already : Words.Ok;

    [Operation]
    private static string JJangCheck2(Call call) => PaperWeek.Of(call).PackTaken ? PaperRequests.Already : Words.Ok;

    /// <summary>The daily pack's tickets, once a day.</summary>
    [Operation]
    private static string JJangBuy(Call call)
    {
        var day = call.Daily<PaperDay>();
        if (day.PackTaken)
            return PaperRequests.Already;
        day.PackTaken = true;
        call.Record._JJang = Saturating.Add(call.Record._JJang, PaperRequests.DailyPack);
        return Words.Ok;
    }

    /// <summary>The weekly pack's tickets, once a week and only for the store's purchase of it.</summary>
    [Operation]
    private static string JJangBuy2(Call call)
    {
        var week = PaperWeek.Of(call);
        if (week.PackTaken)
            return PaperRequests.Already;
        call.Require(call.Text("purchasedProductID") == PaperRequests.WeeklyProduct);
        week.PackTaken = true;
        call.Record._JJang = Saturating.Add(call.Record._JJang, PaperRequests.WeeklyPack);
        return Words.Ok;
    }

    private static int Board(Call call) => call.Type.EndsWith('2') ? 2 : 1;
}

/// <summary>A player's paper day: the plays at each price step and whether the daily pack is taken.</summary>
public sealed class PaperDay
{
    public int PlayTimes { get; set; }
    public int PlayTimes2 { get; set; }
    public bool PackTaken { get; set; }
}

/// <summary>Whether a player has taken this week's pack.</summary>
public sealed class PaperWeek
{
    public DateOnly Monday { get; set; }
    public bool PackTaken { get; set; }

    public static PaperWeek Of(Call call)
    {
        var (week, monday) = (call.State<PaperWeek>(), Seoul.WeekOf(call.Today));
        if (week.Monday != monday)
            (week.Monday, week.PackTaken) = (monday, false);
        return week;
    }
}

/// <summary>A type's board of the day, the same for the whole server: the grade under each paper and those gone.</summary>
public sealed class PaperBoardDay
{
    /// <summary>The grade of each cell, cell 1 first; empty until the board is first asked for.</summary>
    public int[] Grades { get; set; } = [];

    public bool[] Taken { get; set; } = new bool[PaperRequests.Cells];

    public static PaperBoardDay Of(Call call, int board, int type)
    {
        var papers = call.SharedDaily<PaperBoardDay>($"{board}-{type}");
        if (papers.Grades.Length == 0)
        {
            papers.Grades =
            [
                .. PaperTable.GradeCounts[(board, type)].SelectMany((count, i) => Enumerable.Repeat(i + 1, count)),
            ];
            call.Random.Shuffle(papers.Grades);
        }
        return papers;
    }
}

/// <summary>The latest plays of everyone, the newest first.</summary>
public sealed class PaperLog
{
    public List<string> Lines { get; set; } = [];

    public static PaperLog Of(Call call) => call.Shared<PaperLog>();

    public void Add(string line)
    {
        Lines.Insert(0, line);
        if (Lines.Count > PaperTable.LogLines)
            Lines.RemoveRange(PaperTable.LogLines, Lines.Count - PaperTable.LogLines);
    }
}
