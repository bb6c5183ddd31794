namespace Dorvik.Server;

// The lobby's refines, world checks, rankings and reward tables.
internal static partial class WorldBossScript
{
    /// <summary>
    /// Re-rolls one set for its price in cubes (and diamonds or bits); the roll replaces the set only when its product
    /// beats the set's.
    /// </summary>
    [Operation(Once = true)]
    private static string Jerun(Call call)
    {
        var set = call.NumberIn(WorldBossRequests.Jerun);
        var (record, state) = (call.Record, WorldBossState.Of(call));
        var (cubes, dia, bits) = (
            WorldBossPrices.RefineCubes(set),
            WorldBossPrices.RefineDia(set),
            WorldBossPrices.RefineBits(set)
        );
        if (record._Cube < cubes || record.ruby < dia || record._My_Bitcoin < bits)
            return WorldBossRequests.NoItem;
        (record._Cube, record.ruby, record._My_Bitcoin) = (
            record._Cube - cubes,
            record.ruby - dia,
            record._My_Bitcoin - bits
        );
        var roll = WorldBossTable.Roll(call.Random);
        var adopted = WorldBossTable.Adopts(roll, state.Sets[set - 1]);
        if (adopted)
            state.Sets[set - 1] = roll;
        call.Count(DailyMission.WorldBossBuff);
        return string.Join('#', [.. roll.Select(code => $"{code}"), adopted ? "1" : "0"]);
    }

    /// <summary>
    /// Whether the boss is open, and whether the player's record of the period stands in another world: then the
    /// move's first field and his moves this week.
    /// </summary>
    [Operation]
    private static string World_Check(Call call)
    {
        var world = call.Int("WN", 1, WorldBossRequests.Worlds);
        if (WorldBossTable.Closed(call.Now) is { } closed)
            return closed;
        var state = WorldBossState.Of(call);
        return state.World != 0 && state.World != world ? $"{state.World}#{state.Moves}" : Words.Ok;
    }

    /// <summary>The player's own row first, then the world's best hundred; practice scorers stand among them.</summary>
    [Operation]
    private static string Game_Get_Rank(Call call)
    {
        var world = call.Int("_ItemCate", 1, WorldBossRequests.Worlds);
        var me = call.Account;
        var board = WorldBossBoard.Of(call, world);
        var nickname = GuildTable.Text(me.Nickname ?? "", 20);
        var own = board.Mine(me.Number) is var (rank, mine)
            ? Row($"{rank}위 {nickname}", mine)
            : $"{nickname} (기록 없음)#0#0";
        return string.Join(
            '|',
            [own, .. board.Top(WorldBossRequests.RankRows - 1).Select(row => Row(row.Nickname, row))]
        );

        static string Row(string name, WorldBossRanking.Row row) => $"{name}#{row.Score}#{row.Badge}";
    }

    [Operation]
    private static string Game_Get_Reward(Call call) =>
        string.Join('#', WorldBossTable.Rewards(call.Int("_ItemCate", 1, WorldBossRequests.Worlds)));

    /// <summary>
    /// Takes the player into a world for his record of the period. Into another world than his record's it is a move:
    /// the first of the week is free, each later one costs 500 doubled once a move, in diamonds below 4,000 and in
    /// bits from there; the old record goes. Answers "NO_ITEM" when he cannot pay, else null.
    /// </summary>
    public static string? EnterWorld(Call call, int world)
    {
        var state = WorldBossState.Of(call);
        if (state.World != 0 && state.World != world)
        {
            var record = call.Record;
            var price = state.Moves == 0 ? 0 : WorldBossPrices.Move(state.Moves);
            if (WorldBossPrices.MoveInBits(price))
            {
                if (record._My_Bitcoin < price)
                    return WorldBossRequests.NoItem;
                record._My_Bitcoin -= price;
            }
            else
            {
                if (record.ruby < price)
                    return WorldBossRequests.NoItem;
                record.ruby -= price;
            }
            WorldBossBoard.Of(call, state.World).Forget(call.Account.Number);
            state.Moves++;
        }
        state.World = world;
        return null;
    }
}
