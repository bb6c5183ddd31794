namespace Dorvik.Protocol;

/// <summary>What a square of the yut board pays.</summary>
public enum YutPrizeKind
{
    Shrimp,
    Ultra,
    Relic,
    Cube,
    DollTicket,
    DragonDdakji4,
    DragonDdakji5,
    YutTicket,
}

/// <summary>One square of the yut board, by its place in the order of the board's rows on screen.</summary>
/// <param name="Amount">At a bet of one, in <paramref name="Unit"/>.</param>
/// <param name="Ends">The game ends on it at once.</param>
public sealed record YutSquare(int Screen, YutPrizeKind Kind, long Amount, string Unit, bool Ends = false)
{
    /// <summary>The relic that most squares and the goal pay pieces of.</summary>
    public const int Relic = 19;

    public string Name =>
        Kind switch
        {
            YutPrizeKind.Shrimp => "새우",
            YutPrizeKind.Ultra => "울트라",
            YutPrizeKind.Relic => "미르테곤",
            YutPrizeKind.Cube => "큐브",
            YutPrizeKind.DollTicket => "인형소환권",
            YutPrizeKind.DragonDdakji4 => "용딱지 4성",
            YutPrizeKind.DragonDdakji5 => "용딱지 5성",
            _ => "윷놀이 티켓",
        };

    public string Picture =>
        Kind switch
        {
            YutPrizeKind.Shrimp => Goods.Shrimp.Picture,
            YutPrizeKind.Ultra => Goods.Pet[25].Picture,
            YutPrizeKind.Relic => $"onlinedungeon/dt{Relic}",
            YutPrizeKind.Cube => Goods.Cube.Picture,
            YutPrizeKind.DollTicket => Goods.DollTicket.Picture,
            YutPrizeKind.DragonDdakji4 => Goods.DragonDdakji[4].Picture,
            YutPrizeKind.DragonDdakji5 => Goods.DragonDdakji[5].Picture,
            _ => Goods.YutTicket.Picture,
        };

    /// <summary>The dungeon scene counts none of these: they go to the main mailbox.</summary>
    public bool Mailed => Kind is YutPrizeKind.Shrimp or YutPrizeKind.Ultra;

    /// <summary>What is mailed of it, in whole pieces: the amount shown is in units of 10^16, 10^4 or 10^8.</summary>
    public Goods? MailedGoods =>
        Kind switch
        {
            YutPrizeKind.Shrimp => Goods.Shrimp,
            YutPrizeKind.Ultra => Goods.Pet[25],
            _ => null,
        };

    public BigInt UnitSize =>
        Unit switch
        {
            "경" => BigInt.Pow(10, 16),
            "억" => 100_000_000,
            "만" => 10_000,
            _ => 1,
        };

    /// <summary>The square's text on the board and the Go/Stop panel: its name, a line break, the amount and the unit.</summary>
    public string Caption(int bet) => $"{Name}\n{Amount * bet}{Unit}";

    /// <summary>Adds a prize that the dungeon counts to the record; the client and the server both do so.</summary>
    public void Credit(PlayerRecord record, long amount)
    {
        switch (Kind)
        {
            case YutPrizeKind.Relic:
                record._BeadArt_Count[Relic] = Saturating.Add(record._BeadArt_Count[Relic], amount);
                break;
            case YutPrizeKind.Cube:
                record._Cube = Saturating.Add(record._Cube, amount);
                break;
            case YutPrizeKind.DollTicket:
                record._Doll_Ticket = Saturating.Add(record._Doll_Ticket, amount);
                break;
            case YutPrizeKind.DragonDdakji4:
                record.ddak_pcs_s[4] = Saturating.Add(record.ddak_pcs_s[4], amount);
                break;
            case YutPrizeKind.DragonDdakji5:
                record.ddak_pcs_s[5] = Saturating.Add(record.ddak_pcs_s[5], amount);
                break;
            case YutPrizeKind.YutTicket:
                record._Yut_Ticket = Saturating.Add(record._Yut_Ticket, amount);
                break;
        }
    }
}

/// <summary>
/// The yut board's path: from the start, ten squares right along the first row, ten left along the second, right along
/// the third and left along the fourth, then the goal. Path places 41 to 44 are the goal, which a throw of up to five
/// reaches from the last row.
/// </summary>
public static class YutBoard
{
    public const int Squares = 40;

    /// <summary>The goal's place among the squares in screen order.</summary>
    public const int GoalScreen = 41;

    /// <summary>The highest path place: a throw of five from square 39.</summary>
    public const int LastPos = 44;

    public const int MostBet = 100;

    /// <summary>The goal pays so many pieces of the relic for a bet of one, drawn on the server.</summary>
    public const int GoalLeast = 150,
        GoalMost = 300;

    /// <summary>A goal amount above this is shown but not counted.</summary>
    public const long MostGoalCounted = 99_999;

    public static readonly IReadOnlyList<int> Bets = [1, 10, 100];

    /// <summary>The squares by path place 1 to 40; the goal comes after them.</summary>
    public static readonly IReadOnlyList<YutSquare> ByPath =
    [
        new(1, YutPrizeKind.Shrimp, 10, "경"),
        new(2, YutPrizeKind.Ultra, 1000, "만"),
        new(3, YutPrizeKind.Shrimp, 30, "경"),
        new(4, YutPrizeKind.Ultra, 5000, "만"),
        new(5, YutPrizeKind.Relic, 1, "개"),
        new(6, YutPrizeKind.Cube, 30_000, "개"),
        new(7, YutPrizeKind.DollTicket, 30, "개"),
        new(8, YutPrizeKind.DragonDdakji4, 20, "개"),
        new(9, YutPrizeKind.Relic, 2, "개"),
        new(10, YutPrizeKind.Relic, 1, "개", Ends: true),
        new(20, YutPrizeKind.Cube, 100_000, "개"),
        new(19, YutPrizeKind.DragonDdakji5, 50, "개"),
        new(18, YutPrizeKind.Relic, 5, "개"),
        new(17, YutPrizeKind.DollTicket, 50, "개"),
        new(16, YutPrizeKind.Relic, 1, "개", Ends: true),
        new(15, YutPrizeKind.Shrimp, 1000, "경"),
        new(14, YutPrizeKind.DollTicket, 200, "개"),
        new(13, YutPrizeKind.Ultra, 3, "억"),
        new(12, YutPrizeKind.Relic, 8, "개"),
        new(11, YutPrizeKind.Relic, 1, "개", Ends: true),
        new(21, YutPrizeKind.Relic, 10, "개"),
        new(22, YutPrizeKind.Cube, 300_000, "개"),
        new(23, YutPrizeKind.DragonDdakji4, 60, "개"),
        new(24, YutPrizeKind.Relic, 12, "개"),
        new(25, YutPrizeKind.Relic, 2, "개", Ends: true),
        new(26, YutPrizeKind.Relic, 15, "개"),
        new(27, YutPrizeKind.Relic, 20, "개"),
        new(28, YutPrizeKind.YutTicket, 3, "개"),
        new(29, YutPrizeKind.Relic, 25, "개"),
        new(30, YutPrizeKind.Relic, 2, "개", Ends: true),
        new(40, YutPrizeKind.Relic, 30, "개"),
        new(39, YutPrizeKind.Relic, 50, "개"),
        new(38, YutPrizeKind.YutTicket, 5, "개"),
        new(37, YutPrizeKind.Relic, 80, "개"),
        new(36, YutPrizeKind.Relic, 3, "개", Ends: true),
        new(35, YutPrizeKind.Relic, 90, "개"),
        new(34, YutPrizeKind.Relic, 100, "개"),
        new(33, YutPrizeKind.Relic, 110, "개"),
        new(32, YutPrizeKind.Relic, 120, "개"),
        new(31, YutPrizeKind.Relic, 3, "개", Ends: true),
    ];

    /// <summary>The goal, whose amount the server draws; this one is never shown.</summary>
    public static readonly YutSquare Goal = new(GoalScreen, YutPrizeKind.Relic, GoalLeast, "개", Ends: true);

    /// <summary>The squares in screen order, 1 to 41.</summary>
    public static readonly IReadOnlyList<YutSquare> ByScreen = [.. ByPath.OrderBy(square => square.Screen), Goal];

    /// <summary>
    /// A path place's index in screen order: the first and third rows run as the path does, the second and fourth the
    /// other way, and anything past the last square is the goal.
    /// </summary>
    public static int ChangeNum(int n) =>
        n switch
        {
            > Squares => GoalScreen,
            >= 31 => 71 - n,
            >= 21 => n,
            >= 11 => 31 - n,
            _ => n,
        };

    /// <summary>The square at a path place 1 to 44, the goal past 40.</summary>
    public static YutSquare AtPath(int pos) => pos > Squares ? Goal : ByPath[pos - 1];

    public static bool EndsAt(int pos) => AtPath(pos).Ends;
}
