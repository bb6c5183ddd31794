namespace Dorvik.Balance;

/// <summary>
/// The pictures that dress the hero. Costumes 1 to 73 are the armors; -9 to 0 are the editor's own.
/// Part 0 is the wing, 1 the head, 2 to 15 the body. A null or empty path shows nothing.
/// </summary>
public static class CostumePaths
{
    public const int PartCount = 16;

    private static readonly int[] Winged = [21, 23, 24, 26, 29, 32, 33, 35, 36, 38, 40, 43, 44, 45];

    /// <summary>The costumes that lend their wings to the editor, from wing 2 on.</summary>
    private static readonly int[] EditorWings = [21, 23, 24, 26, 29, 32, 33, 38, 40];

    /// <summary>The sprite sets of the first 18 costumes, and the parts that they borrow from set 0.</summary>
    private static readonly (int Set, int[] Borrowed)[] FirstCostumes =
    [
        (0, []),
        (7, AllBut(2, 4, 5, 7, 8)),
        (1, AllBut(1, 2, 3, 6, 9, 10, 11, 13)),
        (2, []),
        (11, [1, 5, 8]),
        (3, []),
        (12, []),
        (4, []),
        (5, []),
        (6, []),
        (13, []),
        (17, []),
        (14, [4, 5, 7, 8]),
        (8, AllBut(1, 2)),
        (9, AllBut(1, 2)),
        (10, AllBut(1, 2)),
        (15, []),
        (16, []),
    ];

    public static string? Part(int costume, int part) =>
        (costume, part) switch
        {
            (< -9, _) or (_, < 0 or >= PartCount) => "",
            (_, 0) => Winged.Contains(costume) ? Armor(costume - 1, 0) : null,
            (<= -6, _) => part == 1 ? $"easter_egg/d{-5 - costume}_1" : "",
            (-5, 5 or 8) => Armor(20, part),
            (-5, _) => $"easter_egg/o2_{part}",
            (-4, _) => $"easter_egg/s{part}",
            (-3, 5 or 8) => Armor(0, part),
            (-3, _) => $"easter_egg/o_{part}",
            (-2, _) => $"easter_egg/medic_{part}",
            (-1, _) => $"easter_egg/d{part}",
            (0, _) => $"easter_egg/g3_{part}",
            (<= 18, _) => Armor(
                FirstCostumes[costume - 1].Borrowed.Contains(part) ? 0 : FirstCostumes[costume - 1].Set,
                part
            ),
            (20 or 30, 10) => null,
            (27 or 32 or 33 or 34 or 36, 9) => Armor(36, part),
            (34, 5) => Armor(31, part),
            _ => Armor(costume - 1, part),
        };

    /// <summary>The editor's wing 1 to 10; 0 is no wing.</summary>
    public static string? Wing(int wing) =>
        wing switch
        {
            1 => "easter_egg/w-1_0",
            >= 2 and <= 10 => Part(EditorWings[wing - 2], 0),
            _ => null,
        };

    /// <summary>The number that the editor shows for a wing: that of the costume it comes from.</summary>
    public static string? WingLabel(int wing) =>
        wing switch
        {
            0 or 1 => wing.ToString(),
            >= 2 and <= 10 => EditorWings[wing - 2].ToString(),
            _ => null,
        };

    private static string Armor(int set, int part) => $"armor2/a{set}_{part}";

    private static int[] AllBut(params int[] parts) => [.. Enumerable.Range(0, PartCount).Except(parts)];
}
