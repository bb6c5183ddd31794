namespace Dorvik.Server;

/// <summary>
/// The family scene's script: the family, its members, goods, relics, shops and dungeon. The server books all of it,
/// and the client saves nothing here. Each feature answers its operations in a part of this class.
/// </summary>
[Script(typeof(GuildRequests))]
internal static partial class GuildScript
{
    /// <summary>
    /// The family scene's data, beside the writer: only a record that no longer follows its family, or a war's rubies
    /// falling due, write, and the call is then run again on the writer.
    /// </summary>
    [Operation(Reads = true)]
    private static string MY_DATA(Call call)
    {
        var record = call.Record;
        if (GuildTable.Mine(call) is not var (family, me))
        {
            // A player expelled while away learns it here, and his record forgets the family.
            if (record.m_Guild_My_Num != 0)
                GuildTable.Leave(record);
            // His own cubes and bits too, which the scene's goods line shows with or without a family.
            return Fields.Join(GuildRequests.NoGuild, Dia(record), record._Cube, record._My_Bitcoin);
        }
        GuildTable.Follow(record, family, me.Grade < GuildTable.Applicant);
        GuildFightScript.PayWarRubies(call);
        var data = new GuildDataRecord
        {
            Family = family.Number,
            Grade = me.Grade,
            Dia = Dia(record),
            Ruby = family.Ruby,
            MaxUser = family.MaxUser,
            NowUser = family.Approved.Count(),
            Name = family.Name,
            Level = family.Level,
            Exp = (int)Math.Min(family.Exp, int.MaxValue),
            Open = family.Open ? 1 : 0,
            StageLimit = family.StageLimit,
            Notice = family.Notice,
            OpenTalk = family.OpenTalk,
            Introduction = family.Introduction,
            Member = me.Number,
            ContentLevel = family.ContentLevel,
            Badge = family.Badge,
            Applicants = family.Members.Any(member => member.Grade == GuildTable.Applicant) ? 1 : 0,
            AutoOpen = family.AutoOpen,
            WarTier = family.WarTier,
            Cubes = record._Cube,
            Bits = record._My_Bitcoin,
            FlexTickets = record.FlexTicket,
            FlexMinutes = BeadOptionScript.FlexMinutesLeft(call),
            CubeSetting = family.CubeSetting,
            BitGifts = family.BitGifts,
            NogariPayout = family.NogariPayout,
            DungeonLevel = family.DungeonLevel,
        };
        family.Relic.CopyTo(data.Relic, 0);
        call.Daily<FamilyDay>().Attended.CopyTo(data.Attended, 0);
        return data.Write();
    }

    [Operation(Reads = true)]
    private static string TOPDATA_REFRESH(Call call)
    {
        if (GuildTable.MineToList(call) is not var (family, _))
            return GuildRequests.NoGuild;
        var top = new GuildTopRecord
        {
            Ruby = family.Ruby,
            ContentLevel = family.ContentLevel,
            Level = family.Level,
            Exp = (int)Math.Min(family.Exp, int.MaxValue),
            WarLevel = family.WarLevel,
            FamilyBits = family.Bits,
            DungeonLevel = family.DungeonLevel,
        };
        foreach (var (i, news) in family.News.Take(GuildTopRecord.NewsCount).Index())
            top.News[i] = (news.Text, news.When);
        return top.Write();
    }

    /// <summary>Diamonds as the family scene shows them; a 32-bit field.</summary>
    public static int Dia(PlayerRecord record) => (int)BigInt.Min(record.ruby, int.MaxValue);
}
