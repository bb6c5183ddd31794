/*
 * Lets a member change the family that GuildTable.Mine finds for him: its settings, its automatic
 * opening and its daily attendance gains. Each operation answers with a refusal word at the first
 * check that fails and changes values only after the last one. Attendance depends on two daily
 * records, the player's own marks and a count shared by the family, which have to move together.
 */
namespace Dorvik.Server;

// The family's settings, the dungeon's automatic opening, and the daily attendances.
internal static partial class GuildScript
{
    /// <summary>The longest notice and introduction, and the longest open-chat code.</summary>
    private const int LongestNotice = 100,
        LongestTalkCode = 40;

    [Operation]
    private static string SETTING_GUILD(Call call)
    {
        var (notice, introduction, talk) = (call.Text("t_notice"), call.Text("t_ment"), call.Text("t_talk"));
        // Text that is no number becomes 0, which Math.Max below raises to the lowest limit
        // instead of refusing.
        var limit = int.TryParse(call.Text("t_limit", 12), out var stage) ? stage : 0;
        var open = call.Bool("t_Setting_OnOff");
        var (cubes, bits, nogari) = (
            call.Int("_Cube_On_Off", 0, 1),
            call.Int("_Bit_On_Off", 0, 1),
            call.Int("_Nogari_On_Off", 0, 1)
        );
        // A smaller grade ranks higher, so this refuses grades past ViceMaster; a caller without a
        // family fails the pattern and gets the same word.
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;

        family.Notice = GuildTable.Text(notice, LongestNotice);
        family.Introduction = GuildTable.Text(introduction, LongestNotice);
        family.OpenTalk = GuildTable.Text(talk, LongestTalkCode);
        // A limit typed below the lowest is kept at the lowest, as a founding would refuse it.
        family.StageLimit = Math.Max(limit, GuildRequests.LowestStageLimit);
        family.Open = open;
        (family.CubeSetting, family.BitGifts, family.NogariPayout) = (cubes, bits, nogari);
        return GuildRequests.Ok;
    }

    [Operation]
    private static string AUTO_ONOFF(Call call)
    {
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        // Only switching on needs an opened dungeon; at 1 the check passes, so it can be switched
        // off.
        if (family.AutoOpen == 0 && !family.DungeonOpened)
            return GuildRequests.NotYet;
        family.AutoOpen = 1 - family.AutoOpen;
        return $"{family.AutoOpen}";
    }

    [Operation]
    private static string ATTEND(Call call)
    {
        // The kind indexes Attended, Kinds and the four entries of Members, so it must stay within
        // 0 to 3.
        var kind = call.NumberIn(GuildRequests.ATTEND);
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade == GuildTable.Applicant)
            return GuildRequests.NoPermission;
        var day = call.Daily<FamilyDay>();
        if (day.Attended[kind] == 1)
            return GuildRequests.Already;
        var taken = call.SharedDaily<FamilyAttendances>(family.Number);
        if (taken.Members[kind] >= FamilyAttendance.DailyMembers)
            return kind == 3 ? GuildRequests.BitAttendanceClosed : GuildRequests.AttendanceClosed;
        var (price, record) = (FamilyAttendance.Kinds[kind], call.Record);
        if (record.ruby < price.Diamonds)
            return GuildRequests.NoDia;
        if (record._My_Bitcoin < price.Bits)
            return GuildRequests.NoBit;

        // Both balances were checked before either is charged, so a refusal for bits leaves the
        // diamonds untouched.
        record.ruby -= price.Diamonds;
        record._My_Bitcoin -= price.Bits;
        family.Exp = Saturating.Add(family.Exp, price.Exp);
        family.Ruby = Saturating.Add(family.Ruby, price.Rubies);
        family.Bits = Saturating.Add(family.Bits, price.FamilyBits);
        me.Earn(call, price.Points);
        day.Attended[kind] = 1;
        // Rises with the player's mark, so he fills one place per kind.
        taken.Members[kind]++;
        call.Count(kind == 1 ? DailyMission.GuildAttend : DailyMission.GuildAttendAgain);
        return GuildRequests.Ok;
    }
}

/// <summary>How many members of a family took each attendance today.</summary>
internal sealed class FamilyAttendances
{
    public int[] Members { get; set; } = new int[4];
}
