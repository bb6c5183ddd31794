namespace Dorvik.Server;

/// <summary>
/// One world's records of the period: each real player's best total, ranked among the world's practice scorers. A
/// board of an earlier period starts over when it is next read.
/// </summary>
public sealed class WorldBossBoard
{
    public DateOnly Period { get; set; }

    /// <summary>Whether the period's rewards have gone out.</summary>
    public bool Settled { get; set; }

    public List<WorldBossEntry> Entries { get; set; } = [];

    /// <summary>
    /// The board of a world, as of now. Once the night's close has come, each real player is mailed the reward of
    /// his rank; a board of an earlier period then starts over.
    /// </summary>
    public static WorldBossBoard Of(Call call, int world)
    {
        var board = call.Shared<WorldBossBoard>(world);
        var period = WorldBossTable.Period(call.Now);
        var closed = board.Period != period || call.Now >= WorldBossTable.Close(board.Period);
        if (closed && !board.Settled)
        {
            board.Settle(call, world);
            board.Settled = true;
        }
        if (board.Period != period)
            (board.Period, board.Entries, board.Settled) = (period, [], false);
        return board;
    }

    /// <summary>Settles every world whose period has closed.</summary>
    public static void SettleAll(Call call)
    {
        for (var world = 1; world <= WorldBossRequests.Worlds; world++)
            Of(call, world);
    }

    private void Settle(Call call, int world)
    {
        if (Entries.Count == 0)
            return;
        foreach (var (rank, row) in Ranked(world).Index())
        {
            if (row.Account == 0 || call.FindAccount(row.Account) is not { } account)
                continue;
            var (goods, amount) = WorldBossTable.Reward(world, rank + 1);
            account.Mail(goods, amount, $"월드보스 월드 {world} {rank + 1}위 보상");
        }
    }

    /// <summary>Every score of the board, real and practice, best first; a real player's row carries his number.</summary>
    public List<(long Account, string Nickname, BigInt Score, int Badge)> Ranked(int world)
    {
        var rows = Entries
            .Select(entry => (entry.Account, entry.Nickname, Digits.Stored(entry.Score, Digits.Power), entry.Badge))
            .Concat(
                Enumerable
                    .Range(1, WorldBossTable.PracticeScorers)
                    .Select(i => WorldBossTable.Practice(world, Period, i))
                    .Select(p => (0L, p.Nickname, p.Score, p.Badge))
            )
            .ToList();
        rows.Sort((a, b) => b.Item3.CompareTo(a.Item3));
        return rows;
    }

    /// <summary>The rank of a player's record from 1; 0 when he has none.</summary>
    public int RankOf(int world, long account) => Ranked(world).FindIndex(row => row.Account == account) + 1;

    /// <summary>
    /// Keeps a total when it beats the player's record of the period; answers the record. The fight's save calls it,
    /// after <see cref="WorldBossScript.EnterWorld"/>.
    /// </summary>
    public BigInt Record(long account, string nickname, int badge, BigInt total)
    {
        var entry = Entries.Find(e => e.Account == account);
        if (entry is null)
            Entries.Add(entry = new WorldBossEntry { Account = account, Score = "0" });
        (entry.Nickname, entry.Badge) = (GuildTable.Text(nickname, 20), badge);
        var best = Digits.Stored(entry.Score, Digits.Power);
        if (total > best)
            entry.Score = (best = total).ToString();
        return best;
    }

    public void Forget(long account) => Entries.RemoveAll(e => e.Account == account);
}

public sealed class WorldBossEntry
{
    public long Account { get; set; }
    public string Nickname { get; set; } = "";

    /// <summary>The best total of the period, in decimal digits.</summary>
    public string Score { get; set; } = "0";

    public int Badge { get; set; }
}
