/*
 * Builds the reward table of one picture-card pass as rows of three, which PassLadder collects
 * once for each of passes 1 to 14 when the ladder is created. Of picks between the two fixed
 * tables, Early and Late, and ShrimpRow makes the shrimp rows that Late repeats and that the star
 * pass uses too. A cell is found by position alone: the row is the milestone from 0, and the
 * column is the track's place in the ladder's Tracks, here free, bit, royal. Moving a row or a
 * column therefore changes which claim pays what, without any error.
 */
using static Dorvik.Protocol.Goods;

namespace Dorvik.Protocol;

/// <summary>A row for each milestone, with its free, bit and royal reward.</summary>
internal static class PictureCardPassRewards
{
    /// <summary>
    /// The arms are tried from the top, so passes 1 to 5 share one table, 6 to 12 the next, and 13
    /// and 14 fall to the last. Passes 12 and 13 differ only in shrimp: the free track stays at 1
    /// unit, while bit goes from 5 to 10 and royal from 25 to 50. No arm refuses a number out of
    /// range, so the ladder's pass count is what bounds the argument. Each call builds new arrays,
    /// so passes do not share rows.
    /// </summary>
    public static Reward[][] Of(int pass) =>
        pass switch
        {
            <= 5 => Early(),
            <= 12 => Late(ShrimpRow(1, 5, 25)),
            _ => Late(ShrimpRow(1, 10, 50)),
        };

    /// <summary>Shrimp for each track, in units of 10^21.</summary>
    public static Reward[] ShrimpRow(params int[] units) =>
        [.. units.Select(count => new Reward(Shrimp, count * BigInt.Pow(10, 21)))];

    /// <summary>
    /// The number of rows here sets more than this table: the ladder takes its milestone count from
    /// pass 1, which comes from this method. With 40 rows and a step of 5,000, pass 2 starts at (1
    /// * 40 + 0 + 1) * 5,000 = 205,000 tiles, so a row added or removed would move the thresholds
    /// of the later passes as well. The rows follow a cycle of six with exceptions; every sixth row
    /// pays HoneyReset, whose bit amount climbs from 3 in row 6 to 8 in row 36.
    /// </summary>
    private static Reward[][] Early() =>
        [
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 2)],
            [new(Bait, 200_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Diamond, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 2)],
            [new(HoneyReset, 1), new(HoneyReset, 3), new(HoneyReset, 10)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 2)],
            [new(Bait, 200_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Diamond, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 3)],
            [new(HoneyReset, 1), new(HoneyReset, 4), new(HoneyReset, 10)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 4)],
            [new(Bait, 200_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Diamond, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 5)],
            [new(HoneyReset, 1), new(HoneyReset, 5), new(HoneyReset, 10)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 6)],
            [new(Bait, 200_000), new(WastePaper, 20_000), new(TongReset, 5)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Diamond, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(WastePaper, 30_000)],
            [new(HoneyReset, 1), new(HoneyReset, 6), new(HoneyReset, 10)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 7)],
            [new(LandReset, 1), new(LandReset, 4), new(LandReset, 20)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Diamond, 2_000_000)],
            [new(Diamond, 250_000), new(WastePaper, 20_000), new(WastePaper, 60_000)],
            [new(HoneyReset, 1), new(HoneyReset, 7), new(HoneyReset, 10)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 8)],
            [new(Bait, 200_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Diamond, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(Bit, 2_000_000)],
            [new(HoneyReset, 1), new(HoneyReset, 8), new(HoneyReset, 10)],
            [new(Bait, 200_000), new(Bait, 400_000), new(Bait, 2_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 9)],
            [new(Bait, 200_000), new(TongReset, 1), new(TongReset, 5)],
            [new(Bead[10], 1), new(Bead[11], 1), new(Bead[13], 1)],
        ];

    /// <summary>
    /// Must keep as many rows as Early, since the ladder applies the milestone count of pass 1 to
    /// these passes too: a missing row would make a lookup run past the end, and an extra one would
    /// never be listed by Cells. The shrimp argument stands in rows 1, 13 and 25 as the same array,
    /// so a change made to its elements through one row would show in all three. It needs three
    /// rewards in track order, as ShrimpRow gives for three units.
    /// </summary>
    private static Reward[][] Late(Reward[] shrimp) =>
        [
            shrimp,
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 2)],
            [new(Bait, 300_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Diamond, 4_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 2)],
            [new(HoneyReset, 1), new(HoneyReset, 3), new(HoneyReset, 10)],
            [new(BossTicket, 500), new(BossTicket, 1_000), new(BossTicket, 4_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 2)],
            [new(Bait, 300_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Bait, 4_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 3)],
            [new(HoneyReset, 1), new(HoneyReset, 4), new(HoneyReset, 10)],
            shrimp,
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 4)],
            [new(Bait, 300_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Diamond, 4_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 5)],
            [new(HoneyReset, 1), new(HoneyReset, 5), new(HoneyReset, 10)],
            [new(BossTicket, 1_000), new(BossTicket, 2_000), new(BossTicket, 8_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 6)],
            [new(Bait, 300_000), new(WastePaper, 20_000), new(TongReset, 5)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Bait, 4_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(WastePaper, 30_000)],
            [new(HoneyReset, 1), new(HoneyReset, 6), new(HoneyReset, 10)],
            shrimp,
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 7)],
            [new(LandReset, 1), new(LandReset, 4), new(LandReset, 20)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Diamond, 4_000_000)],
            [new(Diamond, 250_000), new(WastePaper, 20_000), new(WastePaper, 60_000)],
            [new(HoneyReset, 1), new(HoneyReset, 7), new(HoneyReset, 10)],
            [new(BossTicket, 1_500), new(BossTicket, 3_000), new(BossTicket, 12_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 8)],
            [new(Bait, 300_000), new(GoldenMedal, 1), new(GoldenMedal, 4)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Bait, 4_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(Bit, 2_000_000)],
            [new(HoneyReset, 1), new(HoneyReset, 8), new(HoneyReset, 10)],
            [new(Bait, 300_000), new(Bait, 750_000), new(Bait, 4_000_000)],
            [new(Diamond, 250_000), new(Diamond, 500_000), new(TabletSweep, 9)],
            [new(Bait, 300_000), new(TongReset, 1), new(TongReset, 5)],
            [new(Bead[10], 3), new(Bead[12], 1), new(Bead[14], 1)],
        ];
}
