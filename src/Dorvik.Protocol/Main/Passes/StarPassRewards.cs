/*
 * Lays out the 40 milestone rows of one star pass, which PassLadder collects for passes 1 to 6
 * when the ladder is created. Position decides the claim: row for milestone, column for free, bit
 * and royal. The pass number changes only the stardust amounts, so passes 1 to 3 pay alike, and so
 * do 4 to 6.
 */
using static Dorvik.Protocol.Goods;

namespace Dorvik.Protocol;

/// <summary>A row for each milestone, with its free, bit and royal reward.</summary>
internal static class StarPassRewards
{
    public static Reward[][] Of(int pass)
    {
        var shrimp = PictureCardPassRewards.ShrimpRow(1, 5, 25);
        // Serves both as a whole row and as a source of single rewards: dust[0] is the free amount
        // and dust[1] the bit amount, placed beside another royal reward. Changing an amount here
        // thus changes every row that uses it.
        Reward[] dust =
            pass <= 3
                ? [new(Stardust, 3_000), new(Stardust, 15_000), new(Stardust, 80_000)]
                : [new(Stardust, 4_500), new(Stardust, 30_000), new(Stardust, 160_000)];
        // The row count must match in all passes, because the ladder measures only pass 1. At a
        // step of 20,000, pass 2 begins at 41 * 20,000 = 820,000 stardust spent. The shrimp and
        // dust rows are shared arrays, so they must not be altered in place.
        return
        [
            shrimp,
            dust,
            [new(Bait, 25_000), new(Bait, 750_000), new(Diamond, 2_500_000)],
            [dust[0], dust[1], new(GoldenMedal, 4)],
            [new(Diamond, 15_000), new(Diamond, 300_000), new(TabletSweep, 8)],
            [dust[0], new(HoneyReset, 3), new(HoneyReset, 10)],
            [new(BossTicket, 500), new(BossTicket, 1_000), new(BossTicket, 4_000)],
            dust,
            [new(Bait, 25_000), new(Bait, 750_000), new(Bait, 6_500_000)],
            [dust[0], dust[1], new(GoldenMedal, 4)],
            [new(Diamond, 15_000), new(Diamond, 300_000), new(TabletSweep, 9)],
            [new(HoneyReset, 1), new(HoneyReset, 4), new(HoneyReset, 10)],
            shrimp,
            dust,
            [new(Bait, 25_000), new(Bait, 750_000), new(Diamond, 2_500_000)],
            [dust[0], dust[1], new(GoldenMedal, 4)],
            [new(Diamond, 15_000), new(WastePaper, 40_000), new(TabletSweep, 10)],
            [dust[0], new(HoneyReset, 5), new(HoneyReset, 10)],
            [new(BossTicket, 1_000), new(BossTicket, 2_000), new(BossTicket, 8_000)],
            dust,
            [new(Bait, 25_000), new(Bait, 750_000), new(Bait, 6_500_000)],
            [dust[0], dust[1], new(TongReset, 5)],
            [new(Diamond, 15_000), new(Diamond, 300_000), new(TabletSweep, 11)],
            [new(HoneyReset, 1), new(HoneyReset, 6), new(HoneyReset, 10)],
            shrimp,
            dust,
            [new(Bait, 25_000), new(Bait, 750_000), new(Diamond, 2_500_000)],
            [dust[0], dust[1], new(GoldenMedal, 4)],
            [new(Diamond, 15_000), new(LandReset, 4), new(LandReset, 20)],
            [dust[0], new(HoneyReset, 7), new(HoneyReset, 10)],
            [new(BossTicket, 1_500), new(BossTicket, 3_000), new(BossTicket, 12_000)],
            dust,
            [new(Bait, 25_000), new(Bait, 750_000), new(Bait, 6_500_000)],
            [dust[0], dust[1], new(Bit, 2_000_000)],
            [new(Diamond, 15_000), new(Diamond, 300_000), new(TabletSweep, 12)],
            [new(HoneyReset, 1), new(HoneyReset, 8), new(HoneyReset, 10)],
            shrimp,
            dust,
            [new(Bait, 25_000), new(TongReset, 1), new(TongReset, 5)],
            [new(Bead[10], 3), new(Bead[12], 1), new(Bead[14], 1)],
        ];
    }
}
