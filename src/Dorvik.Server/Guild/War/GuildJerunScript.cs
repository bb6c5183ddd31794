using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The refines of the war's buff sets, on the bead server: only the set not applied is rolled, the record pays the
/// cubes and bits, and every roll counts toward the daily mission of war buff rolls. Flex tickets are the record's,
/// one stock and one hour with the bead dungeon and the ddakji world.
/// </summary>
[Script(typeof(GuildJerunRequests))]
internal static class GuildJerunScript
{
    [Operation]
    private static string FIGHT_JERUN(Call call)
    {
        var buff = Refined(call);
        var set = BuffRolls.Reroll(
            call,
            buff.Sets,
            buff.Applied,
            GuildJerunRequests.RollCubes,
            GuildJerunRequests.RollBits,
            () => WarJerunTable.Roll(call.Random)
        );
        call.Count(DailyMission.GuildWarBuff);
        return Join(set);
    }

    /// <summary>Eleven rows; the set takes the first row of the highest product, when that beats 1.</summary>
    [Operation]
    private static string FIGHT_JERUN11(Call call)
    {
        var buff = Refined(call);
        var codes = BuffRolls.RerollRows(
            call,
            buff.Sets,
            buff.Applied,
            GuildJerunRequests.RowsCubes,
            GuildJerunRequests.RowsBits,
            GuildJerunRequests.Rows,
            () => WarJerunTable.Roll(call.Random),
            JerunBuff.WarProduct
        );
        call.Count(DailyMission.GuildWarBuff, GuildJerunRequests.Rows);
        return Join(codes);
    }

    [Operation]
    private static string FIGHT_JERUN_SEL(Call call)
    {
        var set = call.Int("_Sel_Juren_Num", 1, 2);
        call.Require(!WarJerunTable.Closed(call.Now), GuildJerunRequests.WeekError);
        call.State<WarBuffState>().Applied = set;
        if (GuildTable.Mine(call) is var (family, _))
            GuildFightScript.WeekOf(call, family);
        return Words.Ok;
    }

    /// <summary>
    /// Rolls the set not applied until a roll beats the applied set's product, each roll paid; "FAIL" when none of the
    /// rolls did. The products sent are the client's and count for nothing.
    /// </summary>
    [Operation]
    private static string FLEXMODE(Call call)
    {
        var buff = Refined(call);
        var count = BuffRolls.FlexCount(call);
        call.Text("BuffA", 40);
        call.Text("BuffB", 40);
        var ticket = BeadOptionScript.FlexTicketRunning(call);
        if (call.Int("FlexTicketMode", 0, 1) == 1 && !ticket)
            return BeadOptionRequests.FlexTimeEnd;
        var (reply, runs) = BuffRolls.FlexRun(
            call,
            buff.Sets,
            buff.Applied,
            count,
            GuildJerunRequests.FlexCubes,
            ticket ? 0 : GuildJerunRequests.FlexBits,
            () => WarJerunTable.Roll(call.Random),
            JerunBuff.WarProduct,
            '#'
        );
        call.Count(DailyMission.GuildWarBuff, runs);
        return reply;
    }

    [Operation]
    private static string USE_FLEX_TICKET(Call call)
    {
        // The client's cube price comes after a blank and only goes along.
        if (!int.TryParse(call.Text("FlexCount", 12).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            throw new FormatException("FlexCount is no count.");
        if (WarJerunTable.Closed(call.Now))
            return GuildJerunRequests.WeekError;
        return BeadOptionScript.StartFlexHour(call);
    }

    /// <summary>The player's buff, when the set sent is the one not applied and the war is not on.</summary>
    private static WarBuffState Refined(Call call)
    {
        var set = call.Int("_Sel_Juren_Num", 1, 2);
        call.Require(!WarJerunTable.Closed(call.Now), GuildJerunRequests.WeekError);
        var buff = call.State<WarBuffState>();
        if (buff.Applied is not (1 or 2))
            buff.Applied = 1;
        call.Require(set != buff.Applied);
        return buff;
    }

    private static string Join(IEnumerable<int> codes) => BuffRolls.Join(codes, '#');
}
