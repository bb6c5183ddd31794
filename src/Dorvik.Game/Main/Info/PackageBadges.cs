/*
 * Looks up the text of the attack badge in one of two tables, by growth package and attack pack,
 * and builds the text of the gold badge from the package's factor.
 */
namespace Dorvik.Game;

/// <summary>What the info board's badges say of a growth package: without an attack pack, with the first, with the second.</summary>
internal static class PackageBadges
{
    private static readonly string[][] Normal =
    [
        ["x1억배", "x3억배", "x9억배"],
        ["x39해625경배", "x117해1875경배", "x351해5625경배"],
        ["x5정9604간배", "x17정8813간배", "x53정6441간배"],
        ["x35불5271나배", "x106불5814나배", "x319불7442나배"],
        ["x8271용억8061용만", "x2용조4815용억", "x7용조4446용억"],
        ["x2824용재2953용정", "x8472용재8860용정", "x2용극5418용재"],
    ];

    private static readonly string[][] Drag =
    [
        ["x100", "x300", "x900"],
        ["x500", "x1500", "x4500"],
        ["x2500", "x7500", "x22500"],
        ["x12500", "x37500", "x112500"],
        ["x62500", "x187500", "x562500"],
        ["x300000", "x900000", "x2700000"],
        ["x150만", "x450만", "x1350만"],
        ["x750만", "x2250만", "x6750만"],
        ["x5000만", "x1억5000만", "x4억5000만"],
        ["x5000억", "x1조5000억", "x4조5000억"],
    ];

    /// <summary>
    /// Packages count from 1, and one beyond the table takes its last row: package 8 in a normal
    /// run reads row 6. Zero would index -1 and throw. The second pack wins whether or not the
    /// first is owned.
    /// </summary>
    public static string Attack(int package, int[] special_package, bool dragRun)
    {
        var table = dragRun ? Drag : Normal;
        return table[Math.Min(package, table.Length) - 1][
            special_package[2] == 1 ? 2
            : special_package[1] == 1 ? 1
            : 0
        ];
    }

    public static string Gold(int package) => $"x{GrowthPackages.Gold(package)}";
}
