namespace Dorvik.Server;

// The family's bits, given to its members through their mailboxes.
internal static partial class GuildScript
{
    /// <summary>Read as the member list is, off the writer, with each member's war buff beside his row.</summary>
    [Operation(Reads = true, Lists = true)]
    private static string MY_GUILD_BIT_LIST(Call call)
    {
        if (GuildTable.MineToList(call) is not var (family, _))
            return GuildRequests.NoGuild;
        var looks = GuildTable.LooksOf(call, family.Approved);
        return Listed(
            family.Approved,
            member =>
            {
                var (weapon, armor) = GuildTable.GearOf(member, looks);
                var buff = GuildFightScript.BuffOf(call, member);
                return new GuildBitRow
                {
                    Nickname = member.Nickname,
                    Note = member.Note(call),
                    Weapon = weapon,
                    Armor = armor,
                    Number = member.Number,
                    BuffsA = GuildFightScript.Codes(buff, 1),
                    BuffsB = GuildFightScript.Codes(buff, 2),
                    Chosen = buff.Applied,
                    NogariScore = member.AllFigures[(int)MemberFigure.NogariCubes],
                }.Write();
            }
        );
    }

    /// <summary>
    /// The master or vice master, while the family allows it, mails bits of the family's stock to its members. Each
    /// entry names a member number of this family (0 with nothing for an empty row) and an amount of 0 or more.
    /// </summary>
    [Operation(Once = true)]
    private static string SEND_BIT(Call call)
    {
        var entries = call.Split("SendData", ",")
            .Rows(entry => (Member: entry.Int(), Amount: (long)entry.Int(0, int.MaxValue)));
        if (GuildTable.Mine(call) is not var (family, me))
            return GuildRequests.NoGuild;
        if (me.Grade > GuildTable.ViceMaster || family.BitGifts != 1 || entries.Count > GuildRequests.BitRows)
            return GuildRequests.NoPermission;
        var gifts = new Dictionary<FamilyMember, long>();
        foreach (var (number, amount) in entries)
        {
            if (amount == 0)
                continue;
            if (family.Approved.FirstOrDefault(member => member.Number == number) is not { } member)
                return GuildRequests.NoPermission;
            gifts[member] = gifts.GetValueOrDefault(member) + amount;
        }
        var total = gifts.Values.Sum();
        if (total > family.Bits)
            return GuildRequests.NoBit;
        family.Bits -= total;
        foreach (var (member, amount) in gifts)
        {
            if (!member.IsPractice && call.FindAccount(member.Account) is { } account)
                account.Mail(Goods.Bit, amount, "패밀리 비뜨 선물");
        }
        if (total > 0)
            family.Tell(call, $"{me.Nickname}님이 패밀리 비뜨 {total}개를 선물하였습니다.");
        return GuildRequests.Ok;
    }
}
