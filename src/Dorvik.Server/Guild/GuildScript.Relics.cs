namespace Dorvik.Server;

// The family relics: the master or vice master raises them with the family's rubies, and every real member's record
// follows the new levels, which the main scene turns into its bonuses.
internal static partial class GuildScript
{
    private static readonly int[] RelicBatches = [1, 10, 50];

    [Operation]
    private static string GUILD_ART_UPGRADE(Call call)
    {
        var relic = call.Int("ArtNum", 1, FamilyRelics.Count);
        var batch = call.Int("Art_Speed", 1, 50);
        call.Require(RelicBatches.Contains(batch));
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        var level = family.Relic[relic];
        if (level >= FamilyRelics.Cap(relic))
            return GuildRequests.MaxLevel;
        var (cost, raised) = FamilyRelics.Raise(relic, level, batch);
        if (family.Ruby < cost)
            return GuildRequests.NoRuby;
        family.Ruby -= (int)cost;
        family.Relic[relic] = raised;
        FollowAll(call, family);
        return GuildRequests.Ok;
    }

    /// <summary>Writes the family into the record of every real member, as it now stands.</summary>
    private static void FollowAll(Call call, Family family)
    {
        foreach (var member in family.Approved.Where(member => !member.IsPractice))
        {
            // A damaged record is passed over: the family's purchase is not its owner's to stop.
            if (call.FindAccount(member.Account)?.RecordIfWhole is { } record)
                GuildTable.Follow(record, family);
        }
    }
}
