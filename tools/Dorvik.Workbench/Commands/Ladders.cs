using Dorvik.Balance;

namespace Dorvik.Workbench;

/// <summary>Hit-point ladders of the dungeons' floors, for trying out their growth. The game's own tables don't use them.</summary>
public sealed class Ladders(TextWriter log)
{
    private static readonly BigInt BeadFloor800 = 626413315062551 * Curve.TenTo(783);

    /// <summary>The slab floors' factors, for tenth floors and for the others, up to each floor.</summary>
    // csharpier-ignore
    private static readonly Bands<(long Tenth, long Other)> SlabFactors = new(
        (99, (100, 15)), (199, (200, 30)), (299, (400, 60)), (399, (1200, 180)), (499, (3600, 540)),
        (599, (14400, 2160)), (699, (72000, 10800)), (799, (432000, 64800)), (899, (3024000, 453600)),
        (999, (24192000, 3628800)), (1000, (217728000, 0)), (1100, (290304000, 43545600)),
        (1200, (4064256000, 522547200)), (int.MaxValue, (56899584000, 7315660800)));

    public static BigInt Honey_HP_Test(int floor) =>
        Floors(1, 100)
            .Prepend(floor)
            .Aggregate(new BigInt(615557909515197), (hp, x) => hp * (x / 10 * 100L + 50) * 1500 / 1000);

    public static BigInt Patt_HP_Test(int floor) =>
        floor < 1
            ? 0
            : Floors(1, floor)
                .Aggregate(
                    104209428221349 * Curve.TenTo(6),
                    (hp, f) => hp * (f % 10 == 0 ? SlabFactors[f].Tenth : SlabFactors[f].Other)
                );

    public static BigFloat Patt_HP_TestD(int floor) =>
        floor < 1301
            ? BigFloat.Zero
            : Floors(1301, floor)
                .Aggregate(
                    new BigFloat(2.67357210831059, 6138),
                    (hp, f) => hp * (f % 10 == 0 ? 910393344000 : 117050572800)
                );

    public BigInt Bead_HP_Test()
    {
        log.WriteLine(BeadFloor800 * Curve.TenTo(44));
        log.WriteLine($"800층 = {GameUtil.num_show(BeadFloor800 * Curve.TenTo(44))}");
        return ClimbBeadFloors(BeadFloor800, 801);
    }

    public BigInt Bead_HP_Test2()
    {
        var rule = new string('=', 42);
        log.WriteLine($"{rule}Bead_HP_Test2{rule}");
        return ClimbBeadFloors(Floors(801, 1100).Aggregate(BeadFloor800, (hp, floor) => hp * BeadFactor(floor)), 1101);
    }

    public BigInt Bead_DrgDunHP_Test()
    {
        var hp = 1807704 * Curve.TenTo(2128 + 224);
        log.WriteLine($"800층 = {GameUtil.num_show(hp)}");
        return Climb(
            hp,
            Floors(801, 1000),
            floor => Factor(floor, 350000, 55000000),
            "층 Res = ",
            zeros: 224,
            rule: 44
        );
    }

    public BigInt BeadBossHP()
    {
        var (hp, inc, inc_10) = (1416370021503141256 * Curve.TenTo(2307), 6000, 150000);
        log.WriteLine(GameUtil.num_show(hp));
        foreach (var floor in Floors(901, 1100))
        {
            if (floor % 10 == 0)
                (inc, inc_10) = (inc + 30000, inc_10 + 8027500);
            hp *= floor % 10 == 0 ? inc_10 : inc;
            log.WriteLine($"{floor}  {GameUtil.num_show(hp)}");
            log.WriteLine($"inc = {inc}// inc_10 = {inc_10}");
            log.WriteLine(new string('=', 33));
        }

        return 0;
    }

    private static IEnumerable<int> Floors(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static long Factor(int floor, long step, long tenth) =>
        (floor % 800 * step + 42) * (floor % 10 == 0 ? tenth : 1);

    private static long BeadFactor(int floor) => Factor(floor, 189355, 13655500);

    private BigInt ClimbBeadFloors(BigInt hp, int first) =>
        Climb(hp, Floors(first, 1200), BeadFactor, " 층 = ", zeros: 44, rule: 25);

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
            hp *= factor(floor);
            log.WriteLine($"up_Per = {factor(floor)}");
            log.WriteLine($"{floor}{caption}{GameUtil.num_show(hp * Curve.TenTo(zeros))}");
            log.WriteLine(new string('=', rule));
        }

        return hp;
    }
}
