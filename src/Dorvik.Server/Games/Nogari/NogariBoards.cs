using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The nogari boards as they show: each period's real flights (<see cref="NogariBoard"/>) ranked among the practice
/// players' and families', a hundred rows a board. A closed period's rewards are mailed to the real players at the
/// first request after its close.
/// </summary>
internal static class NogariBoards
{
    public const int Rows = NogariRewards.RankedRows;

    /// <summary>One row of a board: who (a player's account, a family's number, 0 for practice), what, and when.</summary>
    public readonly record struct Ranked(long Owner, string Name, long Flown, DateTimeOffset At, int Badge = 0);

    /// <summary>Hundredths of a metre as the boards show them: "243.50m".</summary>
    public static string Metres(long hundredths) =>
        (hundredths / 100m).ToString("0.00", CultureInfo.InvariantCulture) + "m";

    public static long Gap(long flown, long mark) => Math.Abs(flown - mark);

    /// <summary>
    /// Every board: the real rows among one row of each practice player or family, the first hundred best first; of
    /// two as good, the earlier record.
    /// </summary>
    private static List<Ranked> Top(IEnumerable<Ranked> real, Func<int, Ranked> practice, Func<Ranked, long> key) =>
        [
            .. real.Concat(Enumerable.Range(1, NogariPractice.Players).Select(practice))
                .OrderBy(key)
                .ThenBy(row => row.At)
                .Take(Rows),
        ];

    /// <summary>The day's farthest board as of a moment.</summary>
    public static List<Ranked> Farthest(NogariFlights board, DateOnly day, DateTimeOffset now) =>
        Top(
            board.Farthest(Rows).Select(Player),
            i =>
            {
                var best = NogariPractice.SoloFlights(day, i, now).MaxBy(f => f.Distance);
                return new(0, NogariPractice.SoloName(i), best.Distance, best.At);
            },
            row => -row.Flown
        );

    /// <summary>The day's board nearest 200 m or 100 m as of a moment.</summary>
    public static List<Ranked> Nearest(NogariFlights board, int mark, DateOnly day, DateTimeOffset now) =>
        Top(
            board.Nearest(mark, Rows).Select(Player),
            i =>
            {
                var near = NogariPractice.NearFlights(day, i, mark, now).MinBy(f => Gap(f.Distance, mark));
                return new(0, NogariPractice.SoloName(i), near.Distance, near.At);
            },
            row => Gap(row.Flown, mark)
        );

    /// <summary>
    /// The week's family best board as of a moment: each family by the sum of its 15 best members' bests, with its
    /// name and badge, among the practice families.
    /// </summary>
    public static List<Ranked> Families(NogariFlights board, DateOnly monday, DateTimeOffset now) =>
        Top(
            board
                .Families(Rows)
                .Select(f => new Ranked(f.Family.Number, f.Family.Name, f.Row.Flown, f.Row.At, f.Family.Badge)),
            i =>
            {
                var sum = NogariPractice.FamilySum(monday, i, now);
                return new(0, NogariPractice.FamilyName(i), sum.Distance, sum.At, NogariPractice.FamilyBadge(i));
            },
            row => -row.Flown
        );

    /// <summary>The week's players nearest 200 m as of a moment.</summary>
    public static List<Ranked> FamilyNearest(NogariFlights board, DateOnly monday, DateTimeOffset now) =>
        Top(
            board.Nearest(NogariBoard.Mark200, Rows).Select(Player),
            i =>
            {
                var near = NogariPractice.FamilyNear(monday, i, now);
                return new(0, NogariPractice.FamilyFlyerName(i), near.Distance, near.At);
            },
            row => Gap(row.Flown, NogariBoard.Mark200)
        );

    private static Ranked Player(NogariFlights.Row row) => new(row.Owner, "", row.Flown, row.At);

    /// <summary>A row as the reply sends it: a real player by his nickname of now, never by his id.</summary>
    public static NogariRankReply.Row Show(Call call, Ranked row, bool player) =>
        new(
            player && row.Owner != 0
                ? GuildTable.Text(call.FindAccount(row.Owner)?.Nickname ?? "-", 20)
                : GuildTable.Text(row.Name, 20),
            Metres(row.Flown),
            row.Badge
        );

    /// <summary>
    /// Mails the rewards of every period of this kind that has closed since the last request; the family's jackpot
    /// then starts the new week over. Every request of both scripts calls it first.
    /// </summary>
    public static void Settle(Call call, NogariKind kind)
    {
        var (due, current) = (call.Shared<NogariSettlement>(kind), NogariBoard.PeriodOf(kind, call.Today));
        var step = kind == NogariKind.Solo ? 1 : 7;
        if (due.Next == default)
        {
            // The first request ever: the period before it is looked at too, in case it had flights.
            due.Next = current.AddDays(-step);
            if (kind == NogariKind.Family)
                call.Shared<NogariJackpot>().Bits = Saturating.Add(
                    call.Shared<NogariJackpot>().Bits,
                    NogariTable.JackpotSeed
                );
        }
        if (due.Next.AddDays(step * 8) < current)
            due.Next = current.AddDays(-step * 8);
        if (due.Next >= current)
            return;
        for (; due.Next < current; due.Next = due.Next.AddDays(step))
            if (kind == NogariKind.Solo)
                SettleDay(call, due.Next);
            else
                SettleWeek(call, due.Next);
        // No board before the current one is read again.
        NogariFlights.Prune(call, kind, current);
    }

    private static void SettleDay(Call call, DateOnly day)
    {
        var board = NogariBoard.Of(call, NogariKind.Solo, day);
        if (!board.Any())
            return;
        var close = Seoul.StartOf(day.AddDays(1));
        foreach (
            var (title, rows, bands) in new[]
            {
                ("최고기록", Farthest(board, day, close), NogariRewards.Farthest),
                ("200m", Nearest(board, NogariBoard.Mark200, day, close), NogariRewards.Nearest),
                ("100m", Nearest(board, NogariBoard.Mark100, day, close), NogariRewards.Nearest),
            }
        )
        foreach (var (rank, row) in rows.Index())
        {
            if (row.Owner == 0 || call.FindAccount(row.Owner) is not { } account)
                continue;
            foreach (var prize in NogariRewards.BandOf(bands, rank + 1)!.Prizes)
                account.Mail(NogariGoods.Of(prize.Prize), prize.Amount, $"노가리 날리기 {title} {rank + 1}위 보상");
        }
    }

    /// <summary>
    /// Pays a closed week: every real member of a ranked real family takes his band's goods and, in the first ten,
    /// his share of the jackpot; the family takes the rubies and experience once. The jackpot starts over.
    /// </summary>
    private static void SettleWeek(Call call, DateOnly monday)
    {
        var jackpot = call.Shared<NogariJackpot>();
        var board = NogariBoard.Of(call, NogariKind.Family, monday);
        var close = Seoul.StartOf(monday.AddDays(7));
        foreach (var (rank, row) in (board.Any() ? Families(board, monday, close) : []).Index())
        {
            if (row.Owner == 0 || GuildTable.Find(call, (int)row.Owner) is not { } family)
                continue;
            var prizes = NogariRewards.BandOf(NogariRewards.FamilyBest, rank + 1)!.Prizes;
            var share = NogariRewards.JackpotShare(jackpot.Bits, rank + 1);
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
                    family.Exp = Saturating.Add(family.Exp, prize.Amount);
        }
        jackpot.Bits = NogariTable.JackpotSeed;
    }

    /// <summary>Adds the jackpot's share of bits paid in the family game.</summary>
    public static void Grow(Call call, long bitsPaid)
    {
        Settle(call, NogariKind.Family);
        call.Shared<NogariJackpot>().Bits = Saturating.Add(
            call.Shared<NogariJackpot>().Bits,
            bitsPaid * NogariTable.JackpotPercent / 100
        );
    }
}

/// <summary>The first period of a kind whose rewards have not been looked at yet.</summary>
public sealed class NogariSettlement
{
    public DateOnly Next { get; set; }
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

/// <summary>Ours: how the family jackpot grows.</summary>
public static class NogariTable
{
    /// <summary>The jackpot at each week's start, in bits.</summary>
    public const long JackpotSeed = 5_000_000;

    /// <summary>The share of the bits paid for family purchases and resets that goes into the jackpot.</summary>
    public const int JackpotPercent = 50;
}
