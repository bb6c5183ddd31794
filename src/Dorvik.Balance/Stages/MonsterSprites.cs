/*
 * Turns a monster's code into a picture name by arithmetic on its place in a 720-code cycle, with
 * tables where the formulas don't reach. Normal checks the range and hands the code to Suffix,
 * which tries the second cycle's exceptions before it folds the code into a place. Boss starts
 * from Normal's name and only decides whether to add a "b".
 */
namespace Dorvik.Balance;

/// <summary>The picture names of the monsters, which repeat every 720 codes for seven cycles.</summary>
public static class MonsterSprites
{
    private const int Cycle = 720;
    private const int LastCode = 7 * Cycle;

    private static readonly string[] From81 =
        "41 48 43 44 45 46 47 42 06 49 48b 43b 44b 45b 46b 47b 42b 06b 49b 50".Split();

    private static readonly string[] From561 = (
        "110 110b 120b 93 130b 94 140b 95 150b 96 160b 97 170b 98 180b 99 190b 100 200b 1001 "
        + "210b 1002 220b 1003 230b 1004 240b 1005 241b 250b 1006 260b 1007 270b 1008 280b 1009 1010 1011 1012"
    ).Split();

    private static readonly string[] From841 =
        "008 061 062 063 064 065 66 067 068 069 061b 062b 063b 064b 065b 66b 067b 068b 069b".Split();

    /// <summary>The name of a monster's ordinary picture; empty for a code without one.</summary>
    public static string Normal(int code) => code is >= 1 and <= LastCode ? "mon_" + Suffix(code) : "";

    /// <summary>The name of its picture as a boss: the variant ending in "b", where there is one.</summary>
    public static string Boss(int code)
    {
        var name = Normal(code);
        var place = (code - 1) % Cycle + 1;
        // Code 0 folds to place 0 and passes this test, so the empty name is checked as well.
        var hasVariant = place <= 180 || (place is (> 200 and <= 560) or (> 600 and <= 640) && place % 20 != 0);
        return name != "" && hasVariant && !name.EndsWith('b') ? name + "b" : name;
    }

    private static string Suffix(int code)
    {
        // Only the second cycle differs here, at places 121 to 139; code 860 is back on the
        // formula.
        if (code is >= 841 and <= 859)
            return From841[code - 841];
        if (code == 920)
            return "92_2";
        var place = (code - 1) % Cycle + 1;
        var (block, position) = ((place - 1) / 20, (place - 1) % 20 + 1);
        // The first arm that fits wins, so 81 to 100 must stand before the wider early range.
        return place switch
        {
            > 80 and <= 100 => From81[place - 81],
            <= 180 => EarlyBlock(block, position),
            <= 189 => $"{10 * position}",
            <= 198 => $"{10 * (position - 9)}b",
            <= 200 => $"{place - 108}",
            <= 560 => LateBlock(block - 10, position),
            <= 600 => From561[place - 561],
            <= 640 => LateBlock(block - 12, position),
            660 => "1015",
            _ => $"{place - 340}",
        };
    }

    /// <summary>
    /// Positions 11 to 19 repeat the numbers of 2 to 10: code 25 (block 1, position 5) gives 14,
    /// code 34 gives 14b.
    /// </summary>
    private static string EarlyBlock(int block, int position) =>
        position switch
        {
            1 => $"0{(block < 4 ? block + 1 : block + 2)}",
            <= 10 => $"{10 * block + position - 1}",
            < 20 => $"{10 * block + position - 10}b",
            _ => $"{10 * block + 10}",
        };

    /// <summary>
    /// Positions 11 to 19 repeat those of 1 to 9: code 205 gives 105, code 215 gives 105b.
    /// </summary>
    private static string LateBlock(int block, int position) =>
        (position, block) switch
        {
            (<= 10, _) => $"{100 + 10 * block + position}",
            (< 20, _) => $"{90 + 10 * block + position}b",
            (_, 0) => "110b",
            (_, <= 8) => $"{92 + block}",
            (_, <= 17) => $"{992 + block}",
            _ => $"{995 + block}",
        };
}
