using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>The two nogari flights, which the server books apart: alone and in the family.</summary>
public enum NogariKind
{
    Solo,
    Family,
}

/// <summary>A player's nogari day in one flight: what he has played, bought and watched since midnight.</summary>
public sealed class NogariDay
{
    public int FreeUsed { get; set; }

    /// <summary>Paid plays since midnight, or since the family's last reset.</summary>
    public int PaidPlays { get; set; }

    public int Purchases { get; set; }

    /// <summary>The family's resets of the paid plays.</summary>
    public int Resets { get; set; }

    /// <summary>The day's best score: hundredths of a metre alone, the buff's score in the family.</summary>
    public int Best { get; set; }

    public bool VideoTaken { get; set; }

    public int FreeLeft(NogariPrices prices) => Math.Max(0, prices.FreePlays - FreeUsed);
}

/// <summary>Whether a start has been paid that no end has closed yet; it outlives midnight, as a flight may.</summary>
public sealed class NogariStart
{
    public bool Open { get; set; }
}

/// <summary>
/// The family's two buff sets of five <see cref="JerunBuff"/> codes, 0 a blank line, and the set applied.
/// </summary>
public sealed class NogariBuffs
{
    public const int Lines = NogariGuildDataReply.Lines;

    public int[][] Sets { get; set; } = [new int[Lines], new int[Lines]];

    /// <summary>1 or 2.</summary>
    public int Applied { get; set; } = 1;
}

/// <summary>The bits that the family boards' week pays out to the families at its close.</summary>
public sealed class NogariJackpot
{
    public long Bits { get; set; }
}

/// <summary>One real player's flights of a board's period.</summary>
public sealed class NogariFlight
{
    public long Account { get; set; }

    /// <summary>The family he flew for; 0 alone.</summary>
    public int Family { get; set; }

    public int Best { get; set; }
    public DateTimeOffset BestAt { get; set; }

    /// <summary>The flights nearest 200 m and 100 m, and when each was flown.</summary>
    public int Near200 { get; set; }
    public DateTimeOffset Near200At { get; set; }
    public int Near100 { get; set; }
    public DateTimeOffset Near100At { get; set; }

    /// <summary>Keeps a flight where it beats what is kept: farther, or nearer the mark. A tie keeps the earlier.</summary>
    public void Keep(int flown, DateTimeOffset at, bool first)
    {
        if (first || flown > Best)
            (Best, BestAt) = (flown, at);
        if (first || Gap(flown, NogariBoard.Mark200) < Gap(Near200, NogariBoard.Mark200))
            (Near200, Near200At) = (flown, at);
        if (first || Gap(flown, NogariBoard.Mark100) < Gap(Near100, NogariBoard.Mark100))
            (Near100, Near100At) = (flown, at);
    }

    public static long Gap(int flown, int mark) => Math.Abs((long)flown - mark);
}

/// <summary>
/// One period's board: a day alone, a week in the family. The real players' flights are rows of a table of their own
/// (<see cref="NogariFlights"/>); the document keeps only what a store from before held in it.
/// </summary>
public sealed class NogariBoard
{
    /// <summary>200 m and 100 m, in hundredths of a metre.</summary>
    public const int Mark200 = 20000,
        Mark100 = 10000;

    /// <summary>The flights as a store from before the table held them; moved into the table when the board is opened.</summary>
    public List<NogariFlight> Flights { get; set; } = [];

    /// <summary>The first day of the period that holds the day: the day itself alone, its Monday in the family.</summary>
    public static DateOnly PeriodOf(NogariKind kind, DateOnly day) => kind == NogariKind.Solo ? day : Seoul.WeekOf(day);

    public static NogariFlights Of(Call call, NogariKind kind, DateOnly period)
    {
        var board = call.Shared<NogariBoard>($"{kind}-{period:yyyy-MM-dd}");
        var flights = new NogariFlights(call, kind, period);
        if (board.Flights.Count > 0)
        {
            flights.Take(board.Flights);
            board.Flights = [];
        }
        return flights;
    }

    public static NogariFlights Current(Call call, NogariKind kind) => Of(call, kind, PeriodOf(kind, call.Today));
}

/// <summary>What both nogari scripts share: the start and the end of a play, the purchase and the video ticket.</summary>
internal static class NogariBook
{
    public static NogariPrices Prices(NogariKind kind) =>
        kind == NogariKind.Solo ? NogariPrices.Solo : NogariPrices.Family;

    public static NogariDay Day(Call call, NogariKind kind) => call.Daily<NogariDay>(kind);

    /// <summary>A number for a reply's 32-bit field.</summary>
    public static int Clamp(BigInt value) => (int)BigInt.Min(BigInt.Max(value, 0), int.MaxValue);

    /// <summary>Takes a free play, else the next paid play's nogari, and opens the play for its end.</summary>
    public static void Start(Call call, NogariKind kind)
    {
        var (record, day, prices) = (call.Record, Day(call, kind), Prices(kind));
        if (day.FreeLeft(prices) > 0)
            day.FreeUsed++;
        else
        {
            var price = prices.Play(day.PaidPlays);
            call.Require(record.m_My_Nogari >= price, NogariWords.NoTicket);
            Goods.Nogari.Credit(record, -price);
            day.PaidPlays++;
        }
        call.State<NogariStart>(kind).Open = true;
    }

    /// <summary>The farthest that a score may claim, far past any flight.</summary>
    public const int MostScore = 100_000_000;

    /// <summary>
    /// Closes the open play with its score, which counts for the day's best, the boards and the day's mission. An end
    /// without its start is refused.
    /// </summary>
    public static void End(Call call, NogariKind kind, int score, int flown, int family)
    {
        var start = call.State<NogariStart>(kind);
        call.Require(start.Open);
        start.Open = false;
        var day = Day(call, kind);
        day.Best = Math.Max(day.Best, score);
        NogariBoard.Current(call, kind).Keep(call.Account.Number, family, flown, call.Now);
        call.Count(kind == NogariKind.Solo ? DailyMission.Nogari : DailyMission.GuildNogari);
    }

    /// <summary>The score and the two random numbers that the end signs.</summary>
    public static int Score(Call call, int least)
    {
        var score = call.Int("Score", least, MostScore);
        call.Int("n1", 1, 999_998);
        call.Int("n2", 1, 999_998);
        call.Int("Dg", int.MinValue);
        return score;
    }

    /// <summary>The day's next purchase, paid from the balance given; refused past the day's cap.</summary>
    public static void Buy(Call call, NogariKind kind, Goods balance, BigInt held, string lack)
    {
        var (day, prices) = (Day(call, kind), Prices(kind));
        call.Require(day.Purchases < prices.PurchasesADay, NogariWords.Already);
        var price = prices.Purchase(day.Purchases);
        call.Require(held >= price, lack);
        balance.Credit(call.Record, -price);
        Goods.Nogari.Credit(call.Record, prices.PurchaseNogari);
        day.Purchases++;
    }

    /// <summary>The day's one video ticket: "AD" while it has not been taken.</summary>
    public static string VideoCheck(Call call, NogariKind kind) =>
        Day(call, kind).VideoTaken ? NogariWords.Already : NogariWords.Ad;

    /// <summary>The ticket's nogari, once a day.</summary>
    public static void VideoEnd(Call call, NogariKind kind)
    {
        var day = Day(call, kind);
        call.Require(!day.VideoTaken, NogariWords.Already);
        day.VideoTaken = true;
        Goods.Nogari.Credit(call.Record, Prices(kind).VideoNogari);
    }
}
