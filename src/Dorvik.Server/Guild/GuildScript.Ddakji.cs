/*
 * Moves ddakji from players' records into the family's shared stocks, and from those stocks into
 * four family levels. The read operation reports both sides along with the levels; donation and
 * upgrade are each one method registered under several operation names, with call.Type telling
 * which kind or batch was asked for. Each first finds the caller's family and checks his grade,
 * where a lower number ranks higher. The changing methods make their refusals before touching a
 * stock, so a refused request leaves the counts as they were.
 */
namespace Dorvik.Server;

// The family ddakji: members donate their own after their first week, and the master or vice master spends the
// family's stock on the four levels. No upgrade on Saturdays, the day of the family war.
internal static partial class GuildScript
{
    /// <summary>The ddakji tab's stocks and levels, beside the writer.</summary>
    [Operation(CheckKey = false, Reads = true)]
    private static string GET_GUILD_DDAK_DATA(Call call)
    {
        RequireChosenKey(call, GuildRequests.GET_GUILD_DDAK_DATA);
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade >= GuildTable.Applicant)
            return GuildRequests.NoGuild;
        // The caller's own counts come from the same slots that DonateDdakji spends from: 9 for
        // red and blue, 3 for dragon. The two must stay in step, or the tab shows ddakji that
        // cannot be given.
        var record = call.Record;
        return new GuildDDakDataReply
        {
            FamilyRed = family.RedDdakji,
            FamilyBlue = family.BlueDdakji,
            FamilyDragon = family.DragonDdakji,
            MyRed = record.ddak_pcs_r[9],
            MyBlue = record.ddak_pcs_b[9],
            MyDragon = record.ddak_pcs_s[3],
            ContentLevel = family.ContentLevel,
            WarLevel = family.WarLevel,
            WorldLevel = family.WorldLevel,
            DungeonLevel = family.DungeonLevel,
        }.Write();
    }

    /// <summary>
    /// The operation name picks the news wording, the player's pile and the slot in it; a name
    /// without its own case in the switch counts as a dragon donation.
    /// </summary>
    [Operation(nameof(GuildRequests.SEND_DDAK9), nameof(GuildRequests.SEND_DDAK19), nameof(GuildRequests.SEND_DOR3))]
    private static string DonateDdakji(Call call)
    {
        var count = call.Int("Count", 1, 1_000_000);
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade >= GuildTable.Applicant)
            return GuildRequests.NoGuild;
        var record = call.Record;
        var (kind, own, stars) = call.Type switch
        {
            nameof(GuildRequests.SEND_DDAK9) => ("레인저딱지", record.ddak_pcs_r, 9),
            nameof(GuildRequests.SEND_DDAK19) => ("백호딱지", record.ddak_pcs_b, 9),
            _ => ("용딱지", record.ddak_pcs_s, 3),
        };
        if (own[stars] < count)
            return GuildRequests.NoDdak;
        // A founder has no joining date, so he passes at once. For others the comparison is
        // strict: the day that falls exactly DaysBeforeDonation after joining is already allowed.
        if (me.Joined != default && call.Today < me.Joined.AddDays(GuildTable.DaysBeforeDonation))
            return GuildRequests.NoWeek;
        own[stars] -= count;
        if (own == record.ddak_pcs_r)
            family.RedDdakji = Saturating.Add(family.RedDdakji, count);
        else if (own == record.ddak_pcs_b)
            family.BlueDdakji = Saturating.Add(family.BlueDdakji, count);
        else
            family.DragonDdakji = Saturating.Add(family.DragonDdakji, count);
        // The figures credit the giver for the week and for all time, apart from the stock: a
        // later upgrade lowers the stock but leaves them standing.
        me.Tally(
            call,
            own == record.ddak_pcs_r ? MemberFigure.RedDdakji
                : own == record.ddak_pcs_b ? MemberFigure.BlueDdakji
                : MemberFigure.DragonDdakji,
            count
        );
        family.Tell(call, $"{GuildTable.Text(call.Account.Nickname, 20)}님께서 {kind} {count}장을 기부하였습니다.");
        call.Count(DailyMission.GuildDonation);
        return GuildRequests.Ok;
    }

    [Operation(
        nameof(GuildRequests.GUILD_DDAK_UPGRADE),
        nameof(GuildRequests.GUILD_DDAK_UPGRADE50),
        nameof(GuildRequests.GUILD_DDAK_UPGRADE2500),
        nameof(GuildRequests.GUILD_DDAK_UPGRADE50000),
        nameof(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE),
        nameof(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE50),
        nameof(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE1000),
        nameof(GuildRequests.GUILD_DDAK_WORLD_UPGRADE),
        nameof(GuildRequests.GUILD_DDAK_WORLD_UPGRADE50),
        nameof(GuildRequests.GUILD_DDAK_WORLD_UPGRADE1000),
        nameof(GuildRequests.GUILD_DDAK2_UPGRADE),
        nameof(GuildRequests.GUILD_DDAK2_UPGRADE50),
        nameof(GuildRequests.GUILD_DDAK2_UPGRADE1000)
    )]
    private static string UpgradeDdakji(Call call)
    {
        // Each operation name registered above needs its entry in this table, which gives the
        // level to raise and the most steps to take.
        var (which, batch) = GuildTable.DdakjiUpgrades[call.Type];
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        if (call.Today.DayOfWeek == DayOfWeek.Saturday)
            return GuildRequests.WeekError;
        var level = which switch
        {
            GuildTable.DdakjiLevel.Content => family.ContentLevel,
            GuildTable.DdakjiLevel.War => family.WarLevel,
            GuildTable.DdakjiLevel.World => family.WorldLevel,
            _ => family.DungeonLevel,
        };
        // The batch shrinks to the levels left, and only those are paid for: with 20 left, a batch
        // of 50 takes 20 steps. At the top this gives 0, which is refused below as MaxLevel.
        var steps = Math.Min(batch, GuildTable.MostDdakjiLevel - level);
        var (stock, take, perStep) = GuildTable.DdakjiPrice(which);
        if (steps < 1)
            return GuildRequests.MaxLevel;
        // All or nothing: a stock that covers just part of the steps buys none of them. The price
        // per step is flat across the batch, so 20 steps cost 20 times perStep.
        if (stock(family) < steps * perStep)
            return GuildRequests.NoDdak;
        take(family, steps * perStep);
        level += steps;
        switch (which)
        {
            case GuildTable.DdakjiLevel.Content:
                family.ContentLevel = level;
                break;
            case GuildTable.DdakjiLevel.War:
                family.WarLevel = level;
                break;
            case GuildTable.DdakjiLevel.World:
                family.WorldLevel = level;
                break;
            // Dungeon is the fallback here as in the switch that read the level; a new kind needs
            // a case in both, or it would raise the dungeon's level.
            default:
                family.DungeonLevel = level;
                break;
        }
        return GuildRequests.Ok;
    }
}
