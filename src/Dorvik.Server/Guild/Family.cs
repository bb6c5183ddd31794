namespace Dorvik.Server;

/// <summary>
/// A family as the server keeps it, one document a family number. Its members are named by their member numbers,
/// which the family gives out; a player's id never leaves the server.
/// </summary>
internal sealed class Family
{
    public int Number { get; set; }
    public string Name { get; set; } = " ";
    public int Badge { get; set; } = 1;

    /// <summary>A family of the practice table, which the server made for players who are alone.</summary>
    public bool Practice { get; set; }

    /// <summary>Experience is a running total; the level follows it.</summary>
    public long Exp { get; set; }
    public int Level => FamilyLevels.LevelOf(Exp);

    public int Ruby { get; set; }
    public long Bits { get; set; }
    public int MaxUser { get; set; } = GuildTable.FirstPlaces;
    public bool Open { get; set; } = true;
    public int StageLimit { get; set; } = 100;
    public string Notice { get; set; } = " ";
    public string OpenTalk { get; set; } = " ";
    public string Introduction { get; set; } = " ";
    public int AutoOpen { get; set; }

    /// <summary>Whether the family has ever opened its dungeon: the automatic opening waits for the first.</summary>
    public bool DungeonOpened { get; set; }
    public int CubeSetting { get; set; }
    public int BitGifts { get; set; }
    public int NogariPayout { get; set; }

    /// <summary>Relic levels by relic, 1 to 15.</summary>
    public int[] Relic { get; set; } = new int[GuildDataRecord.Relics + 1];

    /// <summary>The family ddakji's levels: of the family content, of the war and of the dungeon.</summary>
    public int ContentLevel { get; set; } = 1;
    public int WarLevel { get; set; } = 1;
    public int DungeonLevel { get; set; } = 1;
    public int WorldLevel { get; set; } = 1;

    /// <summary>The ddakji that members gave: red and blue nine-star, dragon three-star.</summary>
    public long RedDdakji { get; set; }
    public long BlueDdakji { get; set; }
    public long DragonDdakji { get; set; }
    public int WarTier { get; set; } = 1;

    public List<FamilyMember> Members { get; set; } = [];

    /// <summary>The last member number given out.</summary>
    public int LastMember { get; set; }

    /// <summary>The newest first; the board always shows fifty.</summary>
    public List<FamilyNews> News { get; set; } = [];

    /// <summary>Members who are approved, applicants left out.</summary>
    public IEnumerable<FamilyMember> Approved => Members.Where(member => member.Grade < GuildTable.Applicant);

    public FamilyMember? MemberOf(long account) => Members.Find(member => member.Account == account);

    public FamilyMember Add(FamilyMember member)
    {
        member.Number = ++LastMember;
        Members.Add(member);
        return member;
    }

    /// <summary>Puts a news on top of the board; the oldest beyond fifty go.</summary>
    public void Tell(Call call, string text)
    {
        News.Insert(
            0,
            new FamilyNews(GuildTable.Text(text, 60), call.Now.ToOffset(Seoul.Offset).ToString("MM-dd HH:mm"))
        );
        if (News.Count > GuildTopRecord.NewsCount)
            News.RemoveRange(GuildTopRecord.NewsCount, News.Count - GuildTopRecord.NewsCount);
    }
}

/// <param name="Account">The member's user number; 0 for a practice member.</param>
/// <param name="Grade">1 master, 2 vice master, 3 member, 4 applicant.</param>
internal sealed partial record FamilyMember
{
    public int Number { get; set; }
    public long Account { get; set; }
    public string Nickname { get; set; } = " ";
    public int Grade { get; set; } = GuildTable.Member;

    /// <summary>The day he joined; a founder's is none, as old as the family.</summary>
    public DateOnly Joined { get; set; }

    /// <summary>Activity points of this week (from Monday) and of all time.</summary>
    public int WeekPoints { get; set; }
    public DateOnly Week { get; set; }
    public long AllPoints { get; set; }

    /// <summary>A practice member's stage, which his row shows.</summary>
    public int Stage { get; set; }

    public bool IsPractice => Account == 0;

    /// <summary>Adds activity points; those of the week start again on Mondays.</summary>
    public void Earn(Call call, int points)
    {
        var monday = Seoul.WeekOf(call.Today);
        if (Week != monday)
            (Week, WeekPoints) = (monday, 0);
        WeekPoints = Saturating.Add(WeekPoints, points);
        AllPoints = Saturating.Add(AllPoints, points);
    }
}

internal sealed record FamilyNews(string Text, string When);

/// <summary>The family numbers given out, and whether the practice families are there yet.</summary>
internal sealed class FamilyIndex
{
    public int Last { get; set; }
    public List<int> Numbers { get; set; } = [];
    public bool Seeded { get; set; }
}

/// <summary>What a member took today: the three attendances.</summary>
internal sealed class FamilyDay
{
    public int[] Attended { get; set; } = new int[4];
}
