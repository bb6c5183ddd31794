/*
 * Builds a table of hit points once, indexed by stage, which Of then only reads. The first entries
 * are written out, Ladder multiplies on from 5000 by the factors in Steps, and Tail starts afresh
 * from a fixed amount, so a change to Steps doesn't move the stages past 2040. Steps must be
 * declared above ByStage, because static fields are filled in that order.
 */
namespace Dorvik.Balance;

/// <summary>The hit points of each main stage's monster, before any reduction.</summary>
public static class StageHitPoints
{
    private const int LastLadderStage = 2040;

    /// <summary>The last stage of the game; its boss can't be called.</summary>
    public const int LastStage = 4720;

    /// <summary>How much tougher a stage is than the one before; every <paramref name="Every"/>th is a wall.</summary>
    private readonly record struct Step(double Factor, int Every = int.MaxValue, double Wall = 0);

    // csharpier-ignore
    private static readonly Bands<Step> Steps = new(
        (4, new(4)), (5, new(20)), (6, new(15)), (7, new(12)), (8, new(10)), (9, new(11)), (10, new(12)),
        (14, new(13)), (20, new(20, 20, 40)), (40, new(2, 20, 10)), (60, new(1.8, 20, 10)),
        (73, new(2.8)), (81, new(1.5)), (90, new(1.87)), (100, new(1.4872, 20, 5)),
        (120, new(1.51, 20, 5)), (140, new(1.5, 20, 5)), (160, new(1.495, 20, 2)), (180, new(1.48, 20, 2)),
        (198, new(1.46)), (200, new(5)), (260, new(1.5, 20, 5)), (280, new(1.2, 20, 2)),
        (320, new(1.25, 20, 2)), (380, new(1.26, 20, 2.5)), (400, new(1.27, 20, 2.6)),
        (559, new(1.2, 20, 2.6)), (560, new(1.2)), (620, new(2, 20, 4)), (640, new(1.3, 20, 4)),
        (760, new(1.5, 20, 4)), (800, new(3, 20, 10)),
        (1221, new(3, 10, 10)), (1222, new(0.3)), (1280, new(3, 10, 10)), (1360, new(4, 10, 15)),
        (1440, new(50)), (1460, new(60)), (1480, new(70)), (1500, new(80)), (1520, new(85)), (1620, new(90)),
        (1641, new(50)), (1642, new(5)), (1699, new(50)), (1700, new(500)),
        (1820, new(50, 20, 200)), (1821, new(500)), (1880, new(50, 20, 200)), (1881, new(500)),
        (2020, new(50, 10, 200)), (2039, new(60, 10, 200)), (LastLadderStage, new(60)));

    private static readonly BigFloat BeyondLastStage = new(1.825664045307821, 7286);
    /// <summary>
    /// Four amounts for stages 0 to 3, then 2037 from Ladder and 2680 from Tail, so that each index
    /// is its stage.
    /// </summary>
    private static readonly BigFloat[] ByStage = [0, 30, 150, 5000, .. Ladder(), .. Tail()];

    /// <summary>
    /// Stages below 0 read entry 0, and those past the last share one amount.
    /// </summary>
    public static BigFloat Of(int stage) => stage > LastStage ? BeyondLastStage : ByStage[Math.Max(stage, 0)];

    private static IEnumerable<BigFloat> Ladder()
    {
        var (product, shift) = (5000.0, 0);
        for (var stage = 4; stage <= LastLadderStage; stage++)
        {
            var step = Steps[stage];
            // Walls go by the stage's own number, not its place in the band. The default Every is
            // never reached, so the default Wall of 0 never multiplies.
            product *= stage % step.Every == 0 ? step.Wall : step.Factor;
            // The largest factor is 500, so a product kept to 1e300 can't overflow a double in one
            // step.
            if (product > 1e300)
                (product, shift) = (product / 1e200, shift + 200);
            // Only the yielded amount is rounded; the chain goes on from the unrounded product.
            var (digits, zeros) = Curve.Round15(product);
            yield return new BigFloat(digits / 1e14, zeros + 14 + shift);
        }
    }

    private static IEnumerable<BigFloat> Tail()
    {
        BigFloat product = 1;
        for (var stage = LastLadderStage + 1; stage <= LastStage; stage++)
        {
            yield return product * new BigFloat(1, 1695);
            // Multiplied after the yield, so it counts for the next stage: 2041 has 1e1695, 2042
            // has 300 times that, 2043 60 times more.
            product *= stage % 10 == 1 ? 300 : 60;
        }
    }
}
