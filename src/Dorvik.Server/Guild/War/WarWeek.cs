namespace Dorvik.Server;

/// <summary>
/// The pairings of one week's war, one document a week, made on the first look from Friday on: every family of a tier
/// with enough fighters meets another of its tier, at random, and one left over meets a practice rival.
/// </summary>
internal sealed class WarWeek
{
    public bool Paired { get; set; }

    /// <summary>The promotions of this week's results are done: the next week's pairing does them once.</summary>
    public bool Promoted { get; set; }

    /// <summary>The battle is over and every pairing has its score: the family rubies are paid.</summary>
    public bool Settled { get; set; }

    public List<WarPairing> Pairings { get; set; } = [];
}

/// <summary>Two families of a tier, the seed that every device plays their battle from, and their lines won.</summary>
internal sealed class WarPairing
{
    public int Tier { get; set; }
    public WarSide A { get; set; } = new();
    public WarSide B { get; set; } = new();
    public int Seed { get; set; }

    public bool Scored => A.Score >= 0;

    public WarSide? SideOf(int family) =>
        A.Family == family ? A
        : B.Family == family ? B
        : null;

    public WarSide Other(WarSide side) => side == A ? B : A;
}

/// <summary>
/// One family of a pairing: a real family by its number, or a practice rival of the tier (family 0); the members who
/// had signed up, who alone may claim the reward; the lines it won, -1 before a result.
/// </summary>
internal sealed class WarSide
{
    public int Family { get; set; }
    public int Rival { get; set; }
    public string Name { get; set; } = " ";
    public int Badge { get; set; } = 1;
    public long Buff { get; set; } = 1;
    public int[] Members { get; set; } = [];
    public int Score { get; set; } = -1;

    public bool Won => Score > GuildFightRequests.Lines / 2;
}

/// <summary>What a player claimed last: the Monday of the war's week.</summary>
public sealed class WarClaim
{
    public DateOnly Week { get; set; }
}
