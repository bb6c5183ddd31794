namespace Dorvik.Server;

/// <summary>Ours: what each place within the family earns in each of the eight worlds.</summary>
internal static class GuildWorldTable
{
    /// <summary>The amounts of places 1 to 9 and of the rest, world by world (world 7 in pets).</summary>
    private static readonly long[][] Rewards =
    [
        [300, 200, 150, 100, 80, 60, 50, 40, 30, 20],
        [30, 20, 15, 10, 8, 6, 5, 4, 3, 2],
        [30, 20, 15, 10, 8, 6, 5, 4, 3, 2],
        [10, 8, 6, 5, 4, 3, 3, 2, 2, 1],
        [10, 8, 6, 5, 4, 3, 3, 2, 2, 1],
        [12_345, 8_000, 5_000, 3_000, 2_000, 1_500, 1_000, 800, 500, 300],
        [50_000, 30_000, 20_000, 10_000, 8_000, 6_000, 5_000, 4_000, 3_000, 2_000],
        [3, 2, 2, 1, 1, 1, 1, 1, 1, 1],
    ];

    public static IReadOnlyList<long> RewardsOf(int world) => Rewards[world - 1];

    /// <summary>What each world's reward is, mailed to the member; world 1's rubies go to the family's own.</summary>
    private static readonly Goods?[] Kinds =
    [
        null,
        Goods.Relic[14],
        Goods.Relic[17],
        Goods.BossTicket,
        Goods.DollTicket,
        Goods.Diamond,
        Goods.Pet[25],
        Goods.LandReset,
    ];

    /// <summary>The family's experience of the first three places.</summary>
    private static readonly int[] Experience = [5000, 3000, 1000];

    /// <summary>
    /// The close of a family's week: each real member with a record gets his place's reward, and the family the
    /// experience of the first three places held by its members.
    /// </summary>
    public static void Settle(Call call, Family family, int world, IReadOnlyList<FamilyWorldRecords.Row> ranked)
    {
        if (world is < 1 or > GuildWorldRequests.Worlds)
            return;
        foreach (var (place, row) in ranked.Index())
        {
            if (row.Account == 0 || call.FindAccount(row.Account) is not { } account)
                continue;
            var amount = RewardsOf(world)[Math.Min(place, RewardsOf(world).Count - 1)];
            if (Kinds[world - 1] is { } goods)
                account.Mail(goods, amount, $"패밀리 월드보스 월드 {world} {place + 1}위 보상");
            else
                family.Ruby = Saturating.Add(family.Ruby, amount);
            if (place < Experience.Length)
                family.Exp = Saturating.Add(family.Exp, Experience[place]);
        }
    }
}
