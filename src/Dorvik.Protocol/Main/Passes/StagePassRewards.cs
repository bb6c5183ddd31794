/*
 * Computes the 30 rows of one stage pass from its number, for PassLadder to collect when the
 * ladder is created. Of first gets six free and six royal specials, by formula before pass 19 and
 * from the amount tables after that, and then sets each behind four diamond rows. Columns follow
 * the stage ladder's Tracks, free and then royal.
 */
using static Dorvik.Protocol.Goods;

namespace Dorvik.Protocol;

/// <summary>
/// A row for each milestone, with its free and royal reward. Milestones come in six groups of five: four pay diamonds,
/// and the fifth something special.
/// </summary>
internal static class StagePassRewards
{
    private const int Groups = 6;
    private const int GroupSize = 5;
    /// <summary>
    /// Also the offset into LateFree and LateRoyal: pass 19 reads row 0 and pass 30 row 11, so
    /// another pass needs a new row in both.
    /// </summary>
    private const int FirstLatePass = 19;

    /// <summary>The last two royal specials of the early passes take turns. The amounts are multiplied by the pass.</summary>
    private static readonly (Reward Fifth, Reward Sixth)[] RoyalTurns =
    [
        (new(Medal, 300), new(Cube, 25_000_000)),
        (new(Bait, 900_000), new(DragonDdakji[4], 12_500)),
        (new(DollTicket, 15_000), new(BossTicket, 2_500)),
        (new(YutTicket, 15), new(DragonTicketPro, 5)),
        (new(LandReset, 3), new(Bit, 2_500_000)),
    ];

    /// <summary>The amounts of the six specials, for each late pass.</summary>
    private static readonly int[][] LateFree =
    [
        [1, 2, 500_000, 4, 5, 1],
        [6, 7, 500_000, 9, 10, 1],
        [6, 7, 700_000, 9, 10, 3],
        [6, 7, 800_000, 9, 10, 4],
        [6, 7, 900_000, 9, 10, 5],
        [6, 7, 1_000_000, 9, 10, 6],
        [10, 11, 1_100_000, 13, 14, 7],
        [10, 11, 1_200_000, 13, 14, 5],
        [10, 11, 1_300_000, 13, 14, 6],
        [10, 11, 1_400_000, 13, 14, 7],
        [10, 11, 1_500_000, 13, 14, 8],
        [10, 11, 1_600_000, 13, 14, 9],
    ];

    /// <inheritdoc cref="LateFree"/>
    private static readonly int[][] LateRoyal =
    [
        [10, 15, 4_000_000, 25, 30, 1],
        [40, 45, 4_800_000, 55, 60, 3],
        [41, 46, 5_600_000, 56, 61, 6],
        [42, 47, 6_400_000, 57, 62, 7],
        [43, 48, 7_200_000, 58, 63, 8],
        [44, 49, 8_000_000, 59, 64, 9],
        [65, 70, 8_800_000, 80, 85, 10],
        [71, 76, 9_600_000, 86, 91, 20],
        [78, 83, 10_400_000, 93, 98, 21],
        [86, 91, 11_200_000, 101, 106, 22],
        [95, 100, 12_000_000, 110, 115, 23],
        [105, 110, 12_800_000, 120, 125, 24],
    ];

    public static Reward[][] Of(int pass)
    {
        // Only the chosen branch runs, so an early pass never indexes the late tables with a
        // negative number.
        var (free, royal) =
            pass < FirstLatePass
                ? (EarlyFreeSpecials(pass), EarlyRoyalSpecials(pass))
                : (
                    LateSpecials(LateFree[pass - FirstLatePass], Bead[pass <= 25 ? 10 : 11]),
                    LateSpecials(LateRoyal[pass - FirstLatePass], Bead[14])
                );
        return [.. Enumerable.Range(0, Groups).SelectMany(Group)];

        IEnumerable<Reward[]> Group(int group)
        {
            Reward[] diamonds = [new(Diamond, FreeDiamonds(pass, group)), new(Diamond, RoyalDiamonds(pass, group))];
            // The four diamond rows are one array repeated. In group 0 they are milestones 0 to 3,
            // and the special is milestone 4.
            return Enumerable.Repeat(diamonds, GroupSize - 1).Append([free[group], royal[group]]);
        }
    }

    /// <summary>
    /// Passes 14 to 17 and those from 19 on pay double: pass 14 gives (14,000 - 500) * 2 = 27,000
    /// in group 0.
    /// </summary>
    private static int FreeDiamonds(int pass, int group) =>
        (1_000 * pass - 500 + 100 * group) * (pass is <= 13 or 18 ? 1 : 2);

    /// <summary>
    /// The switch binds tighter than the multiplication, so it yields just the factor. Passes 14 to
    /// 18 get 16 to 20: pass 14 pays 41,500 * 16 = 664,000 in group 0.
    /// </summary>
    private static int RoyalDiamonds(int pass, int group) =>
        (3_000 * pass - 500 + 500 * group)
        * pass switch
        {
            <= 13 => 1,
            < FirstLatePass => pass + 2,
            _ => 30,
        };

    /// <summary>
    /// The L suffix matters: 2,000,000,000 times 2 would already overflow an int.
    /// </summary>
    private static Reward[] EarlyFreeSpecials(int pass) =>
        [
            new(Shrimp, 3 * pass * BigInt.Pow(10, 17)),
            new(Diamond, 1_000 * pass),
            new(DogHoney, 2_000_000_000L * pass),
            new(Diamond, 2_000 * pass),
            new(RandomBox, 10 * pass),
            new(Diamond, 3_000 * pass),
        ];

    /// <summary>
    /// From pass 14 the two diamond specials pay twice an ordinary diamond row of their own groups,
    /// 1 and 3: for pass 14, 2 * 42,000 * 16 = 1,344,000 in group 1.
    /// </summary>
    private static Reward[] EarlyRoyalSpecials(int pass)
    {
        // Passes 1, 6, 11 and 16 take the first turn. The with expressions below copy the reward,
        // so the shared table keeps its base amounts.
        var (fifth, sixth) = RoyalTurns[(pass - 1) % RoyalTurns.Length];
        return
        [
            pass <= 5 ? new(Shrimp, 3 * pass * BigInt.Pow(10, 19)) : new(Pet[25], 300_000_000L * pass),
            new(Diamond, pass <= 13 ? 25_000 * pass : 2 * RoyalDiamonds(pass, group: 1)),
            new(DogHoney, 600_000_000_000 * pass),
            new(Diamond, pass <= 13 ? 50_000 * pass : 2 * RoyalDiamonds(pass, group: 3)),
            // Pass 17 is meant to pay ten times the bait of its turn.
            fifth with
            {
                Amount = fifth.Amount * pass * (pass == 17 ? 10 : 1),
            },
            sixth with
            {
                Amount = sixth.Amount * pass,
            },
        ];
    }

    private static Reward[] LateSpecials(int[] amounts, Goods bead)
    {
        Goods[] goods = [TabletSweep, TabletSweep, GearPiece, TabletSweep, TabletSweep, bead];
        // Zip pairs by position and stops at the shorter list, so a row of amounts needs all six.
        return [.. goods.Zip(amounts, (kind, amount) => new Reward(kind, amount))];
    }
}
