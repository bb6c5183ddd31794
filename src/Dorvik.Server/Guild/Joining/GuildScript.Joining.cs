namespace Dorvik.Server;

// The way into a family: the list, the sign-up and the founding.
internal static partial class GuildScript
{
    /// <summary>The shortest family name.</summary>
    private const int ShortestName = 2;

    [Operation(Reads = true, Lists = true)]
    private static string GET_GUILD_LIST(Call call)
    {
        var tab = call.Int("Type2", 1, GuildRequests.SearchTab);
        var word = call.Has("Word") ? call.Typed("Word", GuildRequests.LongestName) : "";
        return string.Join('|', FamilyListing.Of(call, tab, word, call.Record.mon_lv).Select(FamilyListing.Row));
    }

    [Operation]
    private static string GUILD_SIGN_UP(Call call)
    {
        var number = call.Int("Guild_My_Guild_Num");
        if (call.Today.DayOfWeek == DayOfWeek.Saturday)
            return GuildRequests.Saturday;
        if (GuildTable.Mine(call) is not null)
            return GuildRequests.AlreadyMember;
        var history = call.State<FamilyHistory>();
        if (history.HoursLeft(call.Now) is > 0 and var hours)
            return $"{GuildRequests.LeftRecently}|{hours}";
        var stage = call.Record.mon_lv;
        if (stage <= GuildRequests.LowestStageLimit)
            return GuildRequests.BelowStage100;
        if (GuildTable.Find(call, number) is not { } family)
            return GuildRequests.NoGuild;
        if (stage < family.StageLimit)
            return GuildRequests.BelowStageLimit;
        if (family.Approved.Count() >= family.MaxUser)
            return GuildRequests.Full;
        if (history.LeftFamilies.Contains(number))
            return GuildRequests.LeftThere;
        if (!family.Open && !MakeRoomToApply(call, family))
            return GuildRequests.Full;

        call.Account.JoinFamily(number, family.Open ? GuildTable.Member : GuildTable.Applicant);
        if (!family.Open)
            return GuildRequests.Applied;
        family.Tell(call, $"{GuildTable.Text(call.Account.Nickname, 20)}님이 패밀리에 가입하였습니다.");
        return GuildRequests.Ok;
    }

    /// <summary>How many days an application waits for the master's answer.</summary>
    internal const int ApplicationDays = 7;

    /// <summary>
    /// Makes room for the caller's application in the member list, which shows fifty rows: past them, one more would
    /// wait unseen. A player's applications older than their days go; where the list is still full, a practice applicant gives way,
    /// or else the application of the youngest account, where it is younger than the caller's. So accounts made for
    /// the purpose, from however many addresses, neither hide an applicant who played before them nor keep him out,
    /// and none of them stays longer than its days.
    /// </summary>
    private static bool MakeRoomToApply(Call call, Family family)
    {
        var waiting = family.Members.Where(member => member.Grade == GuildTable.Applicant).ToList();
        foreach (
            var old in waiting.Where(member =>
                !member.IsPractice && call.Today.DayNumber - member.Joined.DayNumber >= ApplicationDays
            )
        )
            Drop(call, family, old);
        if (family.Members.Count < ListedMembers)
            return true;
        var newest = family
            .Members.Where(member => member.Grade == GuildTable.Applicant)
            .OrderBy(member => !member.IsPractice)
            .ThenByDescending(member => member.Account)
            .FirstOrDefault();
        if (newest is null || (!newest.IsPractice && newest.Account < call.Account.Number))
            return false;
        Drop(call, family, newest);
        return true;
    }

    [Operation]
    private static string CreateGuild(Call call)
    {
        var typed = call.Text("GuildName", 100);
        var open = call.Bool("t_Family_Open_Flag");
        var limit = int.TryParse(call.Text("t_Family_Stage_Limit", 12), out var stage) ? stage : 0;
        // The game founds from the family's scene, which it opens only to a hero past stage 100 with 바르크타 open.
        if (!Opened.Family(call.Record))
            return Words.Error;
        if (GuildTable.Mine(call) is not null)
            return GuildRequests.AlreadyInFamily;
        var history = call.State<FamilyHistory>();
        if (history.HoursLeft(call.Now) is > 0 and var hours)
            return $"{GuildRequests.LeftRecently}|{hours}";
        if (limit < GuildRequests.LowestStageLimit)
            return GuildRequests.StageError;
        // What shows nothing is left out, so that no name hides in another's look.
        var name = GuildTable.Text(PlayerText.Seen(typed), GuildRequests.LongestName + 1);
        if (name.Length > GuildRequests.LongestName)
            return GuildRequests.NameLong;
        if (name.Trim().Length < ShortestName)
            return GuildRequests.NameShort;
        // A name that mixes look-alike scripts stands for another, taken or not; the game's only word for it is this one.
        if (LookAlikes.MixesScripts(name) || FamilyListing.NameTaken(call, name))
            return GuildRequests.NameTaken;
        if (history.Foundings >= FamilyHistory.MostFoundings)
            return GuildRequests.TooMany;
        var record = call.Record;
        if (record.ruby < GuildRequests.FoundingPrice)
            return GuildRequests.NoDia;

        record.ruby -= GuildRequests.FoundingPrice;
        history.Foundings++;
        var family = GuildTable.Found(call, name, call.Random.Next(1, GuildTable.Badges + 1));
        (family.Open, family.StageLimit) = (open, limit);
        return GuildRequests.Ok;
    }
}
