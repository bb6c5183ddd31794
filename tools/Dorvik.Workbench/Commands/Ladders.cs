/*
 * Multiplies a starting hit-point value by one factor per floor, in order. The static ladders
 * return only the final value, while the instance ones also write to the log given at
 * construction, the sole state here. The bead field ladders share one starting value and go
 * through ClimbBeadFloors to Climb, which multiplies and prints floor by floor.
 */
using Dorvik.Balance;

namespace Dorvik.Workbench;

/// <summary>Hit-point ladders of the dungeons' floors, for trying out their growth. The game's own tables don't use them.</summary>
public sealed class Ladders(TextWriter log)
{
    private static readonly BigInt BeadFloor800 = 626413315062551 * Curve.TenTo(783);

    /// <summary>
    /// The given floor adds one factor ahead of the fixed hundred and doesn't set the climb's
    /// length. Integer division gives each ten floors one factor: floor 25 gives 2 * 100 + 50 =
    /// 250, times 1.5 is 375.
    /// </summary>
    public static BigInt Honey_HP_Test(int floor) =>
        Floors(1, 100)
            .Prepend(floor)
            .Aggregate(new BigInt(615557909515197), (hp, x) => hp * (x / 10 * 100L + 50) * 1500 / 1000);

    /// <summary>
    /// Below floor 1 the answer is 0, which also keeps a negative count out of Floors. Past 1300
    /// SlabStep picks the factor: floor 1305 uses that of 1291, floor 1310 that of 1300.
    /// </summary>
    public static BigInt Patt_HP_Test(int floor) =>
        floor < 1
            ? 0
            : Floors(1, floor)
                .Aggregate(104209428221349 * Curve.TenTo(6), (hp, f) => hp * SlabBossHitPoints.Factor(SlabStep(f)));

    public static BigFloat Patt_HP_TestD(int floor) =>
        floor < 1301
            ? BigFloat.Zero
            : Floors(1301, floor)
                .Aggregate(new BigFloat(2.67357210831059, 6138), (hp, f) => hp * SlabBossHitPoints.Factor(f));

    public BigInt Bead_HP_Test()
    {
        log.WriteLine(BeadFloor800 * Curve.TenTo(44));
        log.WriteLine($"800층 = {GameUtil.num_show(BeadFloor800 * Curve.TenTo(44))}");
        return ClimbBeadFloors(BeadFloor800, 801);
    }

    /// <summary>
    /// Floors 801 to 1100 are multiplied in silently, so the log starts at 1101 yet the result
    /// equals that of Bead_HP_Test.
    /// </summary>
    public BigInt Bead_HP_Test2()
    {
        var rule = new string('=', 42);
        log.WriteLine($"{rule}Bead_HP_Test2{rule}");
        return ClimbBeadFloors(
            Floors(801, 1100).Aggregate(BeadFloor800, (hp, floor) => hp * FieldHitPoints.Factor(floor)),
            1101
        );
    }

    public BigInt Bead_DrgDunHP_Test()
    {
        var hp = 1807704 * Curve.TenTo(2128 + 224);
        log.WriteLine($"800층 = {GameUtil.num_show(hp)}");
        return Climb(hp, Floors(801, 1000), DragonBossHitPoints.Factor, "층 Res = ", zeros: 224, rule: 44);
    }

    public BigInt BeadBossHP()
    {
        var (hp, inc, inc_10) = (1416370021503141256 * Curve.TenTo(2307), 6000, 150000);
        log.WriteLine(GameUtil.num_show(hp));
        foreach (var floor in Floors(901, 1100))
        {
            // Both steps rise before the tenth floor is multiplied: floor 909 uses 6000, floor 910
            // uses 8177500 and floor 911 uses 36000.
            if (floor % 10 == 0)
                (inc, inc_10) = (inc + 30000, inc_10 + 8027500);
            hp *= floor % 10 == 0 ? inc_10 : inc;
            log.WriteLine($"{floor}  {GameUtil.num_show(hp)}");
            log.WriteLine($"inc = {inc}// inc_10 = {inc_10}");
            log.WriteLine(new string('=', 33));
        }

        // The ladder is only in the log; the return value carries nothing.
        return 0;
    }

    private static IEnumerable<int> Floors(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>Past floor 1300 this ladder keeps climbing by the steps of floors 1201 to 1300.</summary>
    private static int SlabStep(int floor) =>
        floor <= 1300 ? floor
        : floor % 10 == 0 ? 1300
        : 1291;

    private BigInt ClimbBeadFloors(BigInt hp, int first) =>
        Climb(hp, Floors(first, 1200), FieldHitPoints.Factor, " 층 = ", zeros: 44, rule: 25);

    /// <param name="zeros">Appended to each value as it is shown.</param>
    /// <param name="rule">The length of the line between floors.</param>
    private BigInt Climb(
        BigInt hp,
        IEnumerable<int> floors,
        Func<int, long> factor,
        string caption,
        int zeros,
        int rule
    )
    {
        foreach (var floor in floors)
        {
            // The factor is asked for again for the log, so it must give the same answer for the
            // same floor. The extra zeros go only into the printed value, never into the running
            // one.
            hp *= factor(floor);
            log.WriteLine($"up_Per = {factor(floor)}");
            log.WriteLine($"{floor}{caption}{GameUtil.num_show(hp * Curve.TenTo(zeros))}");
            log.WriteLine(new string('=', rule));
        }

        return hp;
    }
}
