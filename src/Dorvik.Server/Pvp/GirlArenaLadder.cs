namespace Dorvik.Server;

/// <summary>
/// Practice girlfriends, so that a player alone in the arena has someone to fight and a ranking to climb: a fixed ladder
/// of powers from a beginner's to the very top, named plainly as what they are. They stand in the ranking beside the
/// real players and earn nothing.
/// </summary>
internal static class GirlArenaLadder
{
    /// <param name="Girl">The girlfriend's number, 1 to 3: her icon and her dress.</param>
    /// <param name="Power">Her power: the damage of each of her hits.</param>
    public sealed record Rung(string Nickname, int Girl, BigFloat Power);

    // csharpier-ignore
    public static IReadOnlyList<Rung> All { get; } =
    [
        new("연습여친 1단",  1, new(3.2, 1)),
        new("연습여친 2단",  2, new(1.5, 3)),
        new("연습여친 3단",  3, new(7.1, 5)),
        new("연습여친 4단",  1, new(2.4, 8)),
        new("연습여친 5단",  2, new(5.8, 12)),
        new("연습여친 6단",  3, new(1.9, 17)),
        new("연습여친 7단",  1, new(4.4, 23)),
        new("연습여친 8단",  2, new(8.3, 30)),
        new("연습여친 9단",  3, new(2.7, 40)),
        new("연습여친 10단", 1, new(6.5, 52)),
        new("연습여친 11단", 2, new(1.3, 66)),
        new("연습여친 12단", 3, new(3.9, 82)),
        new("연습여친 13단", 1, new(7.7, 100)),
        new("연습여친 14단", 2, new(2.2, 130)),
        new("연습여친 15단", 3, new(5.1, 170)),
        new("연습여친 16단", 1, new(1.6, 220)),
        new("연습여친 17단", 2, new(3.3, 290)),
        new("연습여친 18단", 3, new(6.9, 380)),
        new("연습여친 19단", 1, new(2.8, 500)),
        new("연습여친 20단", 2, new(4.6, 650)),
        new("연습여친 21단", 3, new(9.2, 850)),
        new("연습여친 22단", 1, new(1.8, 1100)),
        new("연습여친 23단", 2, new(3.7, 1450)),
        new("연습여친 24단", 3, new(5.5, 1900)),
        new("연습여친 25단", 1, new(8.8, 2500)),
    ];
}
