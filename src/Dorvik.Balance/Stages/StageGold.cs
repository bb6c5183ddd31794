namespace Dorvik.Balance;

/// <summary>The gold that one kill on a main stage pays, before armor and bonuses.</summary>
public static class StageGold
{
    private const int LastLadderStage = 2040;
    private const int FirstBigStage = 3200;
    private const int LastStage = 4720;
    private const double TailGrowth = 1.05;

    // csharpier-ignore
    private static readonly Bands<double> Growth = new(
        (60, 3), (100, 8), (170, 3), (240, 2), (319, 1.5), (380, 1.25), (800, 1.2), (900, 1.1), (LastLadderStage, 1.05));

    private static readonly BigInt[] Ladder = BuildLadder();
    private static readonly BigInt[] Tail = [.. TailValues().Take(LastStage - LastLadderStage)];

    public static BigInt PerKill(int stage) =>
        stage switch
        {
            <= 0 => 30 * stage,
            <= LastLadderStage => Ladder[stage],
            <= LastStage => Tail[stage - LastLadderStage - 1],
            _ => TailValues().ElementAt(stage - LastLadderStage - 1),
        };

    public static BigInt Bounty(int stage) => PerKill(stage) * 10;

    private static BigInt[] BuildLadder()
    {
        var gold = new BigInt[LastLadderStage + 1];
        (gold[1], gold[2], gold[3], gold[4]) = (500, 1000, 5000, 7200);
        double chain = 7200;
        for (var stage = 5; stage <= LastLadderStage; stage++)
        {
            // Twice the chain goes on from the rounded amount instead of its own value.
            if (stage is 61 or 381)
                chain = double.Parse(gold[stage - 1].ToString());
            chain *= Growth[stage];
            var (digits, zeros) = Curve.Round15(chain);
            gold[stage] = digits * Curve.TenTo(zeros) / Curve.TenTo(-zeros);
        }

        // Stages that stand apart from the chain, which runs on through them untouched.
        gold[41] = 5 * Curve.TenTo(22);
        gold[201] = 134620109881238 * Curve.TenTo(96);
        gold[320] = 180971627352633 * Curve.TenTo(121);
        gold[761] = gold[801];
        gold[1438] = 614136319017537 * Curve.TenTo(175);
        gold[1455] = 140761169281509 * Curve.TenTo(176);
        gold[1476] = 392155351799478 * Curve.TenTo(176);
        gold[1482] = 525525677394244 * Curve.TenTo(176);
        Array.Copy(gold, 1600, gold, 1601, 20);
        return gold;
    }

    /// <summary>The stages past the ladder, without end: a growing percentage of its last amount.</summary>
    private static IEnumerable<BigInt> TailValues()
    {
        var onePercent = Ladder[LastLadderStage] / 100;
        double percent = 100;
        BigFloat bigPercent = 100;
        for (var stage = LastLadderStage + 1; ; stage++)
        {
            percent *= TailGrowth;
            bigPercent *= TailGrowth;
            yield return onePercent
                * (stage < FirstBigStage ? Curve.Whole(Math.Round((double)(float)percent)) : bigPercent.ToBigInt());
        }
    }
}
