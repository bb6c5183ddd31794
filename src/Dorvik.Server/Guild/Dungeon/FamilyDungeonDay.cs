namespace Dorvik.Server;

/// <summary>
/// A family's dungeon as the server keeps it, one document a family: today's run on its line of monsters, who took his
/// turn, the floors open, and the rewards of ended runs that each member has still to claim.
/// </summary>
internal sealed class FamilyDungeonDay
{
    /// <summary>Not opened today, opened, a member fighting, ended by the master, ended by clearing the floor.</summary>
    public const int Closed = 0,
        Open = 1,
        Fighting = 2,
        ForcedEnd = 3,
        Cleared = 4;

    public DateOnly Day { get; set; }
    public int Status { get; set; }

    /// <summary>The highest floor open to the family.</summary>
    public int OpenStage { get; set; } = 1;

    /// <summary>Today's openings: the first, and one re-opening for rubies.</summary>
    public int Openings { get; set; }

    /// <summary>Whether the day's first lobby request has looked at the automatic opening.</summary>
    public bool AutoChecked { get; set; }

    public int Floor { get; set; } = 1;

    /// <summary>The monster at the front of the line, and its hit points left, written whole.</summary>
    public int Mob { get; set; } = 1;
    public string MobHP { get; set; } = "1";

    /// <summary>The run's seventeen reward codes.</summary>
    public int[] Rewards { get; set; } = new int[FamilyDungeon.Rewards];

    /// <summary>The member fighting now, and when his turn began.</summary>
    public int Fighter { get; set; }
    public DateTimeOffset FightStarted { get; set; }

    /// <summary>Today's turns: who fought, on which floor, and from and to which monster.</summary>
    public List<DungeonTurn> Turns { get; set; } = [];

    /// <summary>Ended runs' rewards, one record a member and run, until he claims them.</summary>
    public List<DungeonBox> Boxes { get; set; } = [];

    public bool IsRunning => Status is Open or Fighting;

    /// <summary>The codes of the run that the line has dropped so far: every hundredth monster killed.</summary>
    public int[] Dropped()
    {
        var codes = new int[FamilyDungeon.Rewards];
        if (Status == Closed)
            return codes;
        for (var i = 0; i < codes.Length; i++)
        {
            var monster = (i + 1) * FamilyDungeon.RewardEvery;
            if (monster < Mob || Status == Cleared)
                codes[i] = Rewards[i];
        }
        return codes;
    }
}

/// <param name="Member">The member's number in the family.</param>
internal sealed record DungeonTurn(int Member, int Floor, int From, int To);

internal sealed record DungeonBox(int Member, int[] Codes);
