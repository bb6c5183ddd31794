namespace Dorvik.Game;

/// <summary>Which special treasure a hunt's kill finds, and what multiplies the find.</summary>
public static class HuntFinds
{
    /// <summary>How far below a treasure's cap a find counts as nearly full, and is not multiplied or doubled.</summary>
    public enum Slack
    {
        Nami = 7,
        Stronger = 15,
        Double = 7,
        DoubleNoPackage = 4,
    }

    /// <summary>Out of 100, the treasure of each share; the rarer of them are often swapped for another.</summary>
    private static readonly (int UpTo, int Treasure)[] Shares =
    [
        (1, 1),
        (3, 2),
        (19, 3),
        (25, 4),
        (43, 5),
        (62, 6),
        (68, 7),
        (81, 8),
        (85, 9),
        (92, 10),
        (99, 11),
    ];

    /// <summary>A treasure nearly full is swapped for the next of this chain.</summary>
    private static readonly (int Full, int Next)[] Overflows = [(3, 11), (11, 10), (10, 7), (7, 4), (4, 9)];

    /// <summary>The rarest, found on the later stages only: (above stage, least attack, one chance in).</summary>
    private static readonly (int Treasure, int AboveStage, AttackKind Least, int Odds)[] Rare =
    [
        (12, 1500, AttackKind.Av, 1200),
        (13, 2000, AttackKind.Avt, 3600),
        (14, 3000, AttackKind.Nami, 3600),
        (15, 3000, AttackKind.Hpt, 3600),
        (16, 3000, AttackKind.Qqt, 10800),
    ];

    /// <param name="held">The levels and pieces held of a treasure.</param>
    public static int Roll(AttackKind kind, int stage, Func<int, int> held, Random random)
    {
        var roll = random.Between(0, 99);
        var find = Shares.First(share => roll <= share.UpTo).Treasure;
        if (find is 1 or 2 or 4 or 9)
        {
            find = random.Between(0, 5) switch
            {
                0 => 5,
                1 => 6,
                2 => 8,
                _ => find,
            };
        }

        foreach (var (full, next) in Overflows)
        {
            if (find == full && held(full) > Cap(full) - 1)
                find = next;
        }
        if (find == 9 && held(9) >= Cap(9))
        {
            find = random.Between(0, 99) switch
            {
                <= 3 => 1,
                <= 7 => 2,
                <= 37 => 8,
                <= 68 => 5,
                _ => 6,
            };
        }

        foreach (var (treasure, aboveStage, least, odds) in Rare)
        {
            if (stage > aboveStage && kind >= least && random.Between(0, odds - 1) == 1)
                find = treasure;
        }
        return find;
    }

    /// <summary>The factor of the attack on the find, unless the treasure is nearly full or among the rarest.</summary>
    public static (AttackKind Kind, int Factor)? Multiplier(AttackKind kind, int find, Func<int, int> held)
    {
        if (find is >= 14 and <= 16)
            return null;
        var slack = kind is AttackKind.Nami ? Slack.Nami : Slack.Stronger;
        foreach (var factor in TreasureRules.FindFactors)
        {
            if (factor.Kind == kind)
                return IsNearlyFull(find, held, slack) ? null : factor;
        }
        return null;
    }

    public static bool IsNearlyFull(int find, Func<int, int> held, Slack slack) =>
        Cap(find) is > 0 and var cap && held(find) > cap - (int)slack;

    /// <summary>The treasures that can be nearly full, and where they are full; 0 for the others.</summary>
    private static int Cap(int treasure) =>
        treasure switch
        {
            3 or 4 => 400,
            7 or 10 or 11 => 200,
            9 => 300,
            _ => 0,
        };
}
