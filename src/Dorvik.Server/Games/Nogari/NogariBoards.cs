using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The nogari boards of the whole server: the day's three solo boards and the week's two family boards, each real
/// player's records ranked among the practice players'. A board of a closed period mails its rewards to the real
/// players at the first request after the close, then starts over.
/// </summary>
public static class NogariBoards
{
    /// <summary>The marks of the nearest boards, in hundredths of a metre.</summary>
    public const long Mark200 = 20_000,
        Mark100 = 10_000;

    /// <summary>The records that a ranking reply carries: three boards of a hundred rows.</summary>
    public const int ReplyRecords = 3 * NogariRewards.RankedRows;

    /// <summary>So many of a family's best members add up to its record.</summary>
    public const int CountedMembers = 15;

    /// <summary>One row of a board: who, what he flew (or his family's sum), when, and his account (0 for practice).</summary>
    public readonly record struct Row(long Account, string Name, long Distance, DateTimeOffset At, int Badge = 0);

    /// <summary>Hundredths of a metre as a row shows them: "243.51m".</summary>
    public static string Metres(long hundredths) =>
        (hundredths / 100m).ToString("0.00", CultureInfo.InvariantCulture) + "m";

    /// <summary>Rows best first, an earlier record before a later one of the same rank; the first hundred.</summary>
    internal static List<Row> Top(IEnumerable<Row> rows, Func<Row, long> key) =>
        [.. rows.OrderBy(key).ThenBy(row => row.At).Take(NogariRewards.RankedRows)];

    /// <summary>The reply's records, "|" between them and "#" between their fields.</summary>
    internal static string Write(IEnumerable<string[]> records) =>
        string.Join('|', records.Select(fields => string.Join('#', fields)));
}

/// <summary>A real player's records of the day on the solo boards.</summary>
public sealed class NogariSoloEntry
{
    public long Account { get; set; }
    public string Nickname { get; set; } = " ";

    /// <summary>The farthest flight, in hundredths of a metre, and when it was flown.</summary>
    public long Best { get; set; } = -1;
    public DateTimeOffset BestAt { get; set; }

    /// <summary>The flights nearest 200 m and 100 m; −1 for none.</summary>
    public long Near200 { get; set; } = -1;
    public DateTimeOffset Near200At { get; set; }
    public long Near100 { get; set; } = -1;
    public DateTimeOffset Near100At { get; set; }
}

/// <summary>The day's solo boards of the whole server.</summary>
public sealed class NogariSoloBoard
{
    public DateOnly Day { get; set; }
    public bool Settled { get; set; }
    public List<NogariSoloEntry> Entries { get; set; } = [];

    /// <summary>Today's boards; yesterday's (or older) are first settled.</summary>
    public static NogariSoloBoard Of(Call call)
    {
        var board = call.Shared<NogariSoloBoard>();
        if (board.Day != call.Today)
        {
            if (!board.Settled)
                board.Settle(call);
            (board.Day, board.Entries, board.Settled) = (call.Today, [], false);
        }
        return board;
    }

    /// <summary>Counts a flight of the caller, in hundredths of a metre, on the three boards.</summary>
    public void Post(Call call, long distance)
    {
        var account = call.Account;
        var entry = Entries.Find(e => e.Account == account.Number);
        if (entry is null)
            Entries.Add(entry = new NogariSoloEntry { Account = account.Number });
        entry.Nickname = GuildTable.Text(account.Nickname, 20);
        if (distance > entry.Best)
            (entry.Best, entry.BestAt) = (distance, call.Now);
        if (entry.Near200 < 0 || Off(distance, NogariBoards.Mark200) < Off(entry.Near200, NogariBoards.Mark200))
            (entry.Near200, entry.Near200At) = (distance, call.Now);
        if (entry.Near100 < 0 || Off(distance, NogariBoards.Mark100) < Off(entry.Near100, NogariBoards.Mark100))
            (entry.Near100, entry.Near100At) = (distance, call.Now);
    }

    private static long Off(long distance, long mark) => Math.Abs(distance - mark);

    /// <summary>The farthest board as of a moment, best first.</summary>
    public List<NogariBoards.Row> Farthest(DateTimeOffset now) =>
        NogariBoards.Top(
            Entries
                .Where(e => e.Best >= 0)
                .Select(e => new NogariBoards.Row(e.Account, e.Nickname, e.Best, e.BestAt))
                .Concat(
                    Enumerable
                        .Range(1, NogariPractice.Players)
                        .Select(i =>
                        {
                            var best = NogariPractice.SoloFlights(Day, i, now).MaxBy(f => f.Distance);
                            return new NogariBoards.Row(0, NogariPractice.SoloName(i), best.Distance, best.At);
                        })
                ),
            row => -row.Distance
        );

    /// <summary>The board nearest a mark as of a moment, nearest first.</summary>
    public List<NogariBoards.Row> Nearest(long mark, DateTimeOffset now) =>
        NogariBoards.Top(
            Entries
                .Where(e => (mark == NogariBoards.Mark200 ? e.Near200 : e.Near100) >= 0)
                .Select(e =>
                    mark == NogariBoards.Mark200
                        ? new NogariBoards.Row(e.Account, e.Nickname, e.Near200, e.Near200At)
                        : new NogariBoards.Row(e.Account, e.Nickname, e.Near100, e.Near100At)
                )
                .Concat(
                    Enumerable
                        .Range(1, NogariPractice.Players)
                        .Select(i =>
                        {
                            var near = NogariPractice.NearFlights(Day, i, mark, now).MinBy(f => Off(f.Distance, mark));
                            return new NogariBoards.Row(0, NogariPractice.SoloName(i), near.Distance, near.At);
                        })
                ),
            row => Off(row.Distance, mark)
        );

    /// <summary>The ranking reply: the farthest board, then 100 m, then 200 m, a hundred "nickname#distance" each.</summary>
    public string Reply(DateTimeOffset now) =>
        NogariBoards.Write(
            new[] { Farthest(now), Nearest(NogariBoards.Mark100, now), Nearest(NogariBoards.Mark200, now) }.SelectMany(
                rows => rows.Select(row => new[] { row.Name, NogariBoards.Metres(row.Distance) })
            )
        );

    private void Settle(Call call)
    {
        Settled = true;
        if (Entries.Count == 0)
            return;
        var close = Seoul.StartOf(Day.AddDays(1));
        var boards = new[]
        {
            ("최고기록", Farthest(close), NogariRewards.Farthest),
            ("200m", Nearest(NogariBoards.Mark200, close), NogariRewards.Nearest),
            ("100m", Nearest(NogariBoards.Mark100, close), NogariRewards.Nearest),
        };
        foreach (var (title, rows, bands) in boards)
            foreach (var (rank, row) in rows.Index())
            {
                if (row.Account == 0 || call.FindAccount(row.Account) is not { } account)
                    continue;
                foreach (var prize in NogariRewards.BandOf(bands, rank + 1)!.Prizes)
                    account.Mail(NogariGoods.Of(prize.Prize), prize.Amount, $"노가리 날리기 {title} {rank + 1}위 보상");
            }
    }
}

/// <summary>What the nogari rewards pay, as goods of the record.</summary>
internal static class NogariGoods
{
    public static Goods Of(NogariPrize prize) =>
        prize switch
        {
            NogariPrize.Diamond => Goods.Diamond,
            NogariPrize.DragonMeat => Goods.Treasure[12],
            NogariPrize.Oligo => Goods.Treasure[13],
            NogariPrize.HoneyReset => Goods.HoneyReset,
            NogariPrize.Cube => Goods.Cube,
            NogariPrize.DragonTears => Goods.Treasure[14],
            NogariPrize.TigerOintment => Goods.Treasure[15],
            NogariPrize.Persimmon => Goods.Relic[15],
            _ => throw new ArgumentOutOfRangeException(nameof(prize), "The family's prizes are not goods."),
        };
}

/// <summary>A real player's records of the week on the family boards, with the family he flew for.</summary>
public sealed class NogariFamilyEntry
{
    public long Account { get; set; }
    public string Nickname { get; set; } = " ";
    public int Family { get; set; }

    /// <summary>The week's best score, buff included, in hundredths of a metre, and when it was flown.</summary>
    public long Best { get; set; } = -1;
    public DateTimeOffset BestAt { get; set; }

    /// <summary>The week's score nearest 200 m; −1 for none.</summary>
    public long Near200 { get; set; } = -1;
    public DateTimeOffset Near200At { get; set; }
}

/// <summary>
/// The week's family boards of the whole server. The bit jackpot that the week's best families share starts each week
/// at <see cref="NogariTable.JackpotSeed"/> and grows by a share of the bits paid in the family game.
/// </summary>
public sealed class NogariFamilyBoard
{
    public DateOnly Monday { get; set; }
    public bool Settled { get; set; }
    public List<NogariFamilyEntry> Entries { get; set; } = [];

    /// <summary>This week's boards and jackpot; an earlier week's are first settled.</summary>
    public static NogariFamilyBoard Of(Call call)
    {
        var (board, jackpot) = (call.Shared<NogariFamilyBoard>(), call.Shared<NogariJackpot>());
        var monday = Seoul.WeekOf(call.Today);
        if (board.Monday != monday)
        {
            if (!board.Settled)
                board.Settle(call, jackpot.Week == board.Monday ? jackpot.Bits : 0);
            (board.Monday, board.Entries, board.Settled) = (monday, [], false);
        }
        if (jackpot.Week != monday)
            (jackpot.Week, jackpot.Bits) = (monday, NogariTable.JackpotSeed);
        return board;
    }

    /// <summary>Adds the jackpot's share of bits paid in the family game.</summary>
    public static void Grow(Call call, long bitsPaid)
    {
        Of(call);
        call.Shared<NogariJackpot>().Bits += bitsPaid * NogariTable.JackpotPercent / 100;
    }

    /// <summary>Counts a score of the caller, flown for his family.</summary>
    public void Post(Call call, int family, long score)
    {
        var account = call.Account;
        var entry = Entries.Find(e => e.Account == account.Number);
        if (entry is null)
            Entries.Add(entry = new NogariFamilyEntry { Account = account.Number });
        (entry.Nickname, entry.Family) = (GuildTable.Text(account.Nickname, 20), family);
        if (score > entry.Best)
            (entry.Best, entry.BestAt) = (score, call.Now);
        if (entry.Near200 < 0 || Math.Abs(score - NogariBoards.Mark200) < Math.Abs(entry.Near200 - NogariBoards.Mark200))
            (entry.Near200, entry.Near200At) = (score, call.Now);
    }

    /// <summary>
    /// The best board as of a moment: each family by the sum of its 15 best members' bests, with its name and badge
    /// (a row's account is the family's number), among the practice families; best first.
    /// </summary>
    public List<NogariBoards.Row> Families(Call call, DateTimeOffset now) =>
        NogariBoards.Top(
            Entries
                .Where(e => e.Best >= 0)
                .GroupBy(e => e.Family)
                .Select(members => (Family: GuildTable.Find(call, members.Key), Counted: members
                    .OrderByDescending(e => e.Best)
                    .ThenBy(e => e.BestAt)
                    .Take(NogariBoards.CountedMembers)
                    .ToList()))
                .Where(f => f.Family is not null)
                .Select(f => new NogariBoards.Row(
                    f.Family!.Number,
                    GuildTable.Text(f.Family.Name, 20),
                    f.Counted.Sum(e => e.Best),
                    f.Counted.Max(e => e.BestAt),
                    f.Family.Badge
                ))
                .Concat(
                    Enumerable
                        .Range(1, NogariPractice.Players)
                        .Select(i =>
                        {
                            var sum = NogariPractice.FamilySum(Monday, i, now);
                            return new NogariBoards.Row(0, NogariPractice.FamilyName(i), sum.Distance, sum.At, NogariPractice.FamilyBadge(i));
                        })
                ),
            row => -row.Distance
        );

    /// <summary>The 200 m board of the week, players nearest first.</summary>
    public List<NogariBoards.Row> Nearest(DateTimeOffset now) =>
        NogariBoards.Top(
            Entries
                .Where(e => e.Near200 >= 0)
                .Select(e => new NogariBoards.Row(e.Account, e.Nickname, e.Near200, e.Near200At))
                .Concat(
                    Enumerable
                        .Range(1, NogariPractice.Players)
                        .Select(i =>
                        {
                            var near = NogariPractice.FamilyNear(Monday, i, now);
                            return new NogariBoards.Row(0, NogariPractice.FamilyFlyerName(i), near.Distance, near.At);
                        })
                ),
            row => Math.Abs(row.Distance - NogariBoards.Mark200)
        );

    /// <summary>
    /// The ranking reply: the families' best board ("name#sum#badge"), a hundred fillers where no board is shown, then
    /// the 200 m board ("nickname#score#0").
    /// </summary>
    public string Reply(Call call, DateTimeOffset now) =>
        NogariBoards.Write(
            Families(call, now)
                .Select(row => new[] { row.Name, NogariBoards.Metres(row.Distance), Badge(row.Badge) })
                .Concat(Enumerable.Repeat(new[] { "-", "0", "0" }, NogariRewards.RankedRows))
                .Concat(Nearest(now).Select(row => new[] { row.Name, NogariBoards.Metres(row.Distance), "0" }))
        );

    private static string Badge(int badge) => badge.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pays the closed week: every real member of a ranked real family takes his band's goods and, in the first ten,
    /// his share of the jackpot; the family takes the rubies and experience once.
    /// </summary>
    private void Settle(Call call, long jackpot)
    {
        Settled = true;
        if (Entries.Count == 0)
            return;
        var close = Seoul.StartOf(Monday.AddDays(7));
        foreach (var (rank, row) in Families(call, close).Index())
        {
            if (row.Account == 0 || GuildTable.Find(call, (int)row.Account) is not { } family)
                continue;
            var prizes = NogariRewards.BandOf(NogariRewards.FamilyBest, rank + 1)!.Prizes;
            var share = NogariRewards.JackpotShare(jackpot, rank + 1);
            foreach (var member in family.Approved.Where(m => !m.IsPractice))
            {
                if (call.FindAccount(member.Account) is not { } account)
                    continue;
                var source = $"패밀리배 노가리 날리기 {rank + 1}위 보상";
                foreach (var prize in prizes.Where(p => !p.ToFamily))
                    account.Mail(NogariGoods.Of(prize.Prize), prize.Amount, source);
                if (share > 0)
                    account.Mail(Goods.Bit, share, $"패밀리배 노가리 날리기 잭팟 {rank + 1}위");
            }
            foreach (var prize in prizes.Where(p => p.ToFamily))
                if (prize.Prize == NogariPrize.FamilyRuby)
                    family.Ruby = (int)Math.Min(int.MaxValue, family.Ruby + prize.Amount);
                else
                    family.Exp += prize.Amount;
        }
    }
}

/// <summary>Ours: how the family jackpot grows.</summary>
public static class NogariTable
{
    /// <summary>The jackpot at each week's start, in bits.</summary>
    public const long JackpotSeed = 5_000_000;

    /// <summary>The share of the bits paid for family purchases and resets that goes into the jackpot.</summary>
    public const int JackpotPercent = 50;
}
