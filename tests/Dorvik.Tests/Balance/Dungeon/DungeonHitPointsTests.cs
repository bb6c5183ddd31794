/*
 * Pins the hit points that monsters and bosses get on each dungeon floor. Four tables, reached by
 * key through Tables, are checked from several sides: rounded values around band edges, the digits
 * of listed floors, the factor between neighbouring floors, and the one value given outside a
 * table. Later tests pass a dungeon number to BossMob_GET_HP, which either picks one of these
 * tables or climbs in its own way. The tests share no state that changes, so their order does not
 * matter.
 */
using Dorvik.Balance;
using Dorvik.Numbers;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class DungeonHitPointsTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a key and look the function up
    /// here. By the rows below, field and boss run from floor 1 to 1500, dragon to 1200 and slab to
    /// 1400. A key that is not listed throws in the lookup.
    /// </summary>
    private static readonly Dictionary<string, Func<int, BigFloat>> Tables = new()
    {
        ["field"] = DungeonHitPoints.Mob_Get_HP_New,
        ["boss"] = DungeonHitPoints.BossMob_GET_HP_New,
        ["dragon"] = DungeonHitPoints.DraBossMob_GET_HP,
        ["slab"] = DungeonHitPoints.PatternBossMob_GET_HP,
    };

    /// <summary>Rounded to 7 digits, as in "1.042094e21".</summary>
    private static string Seven(BigFloat value) => $"{Math.Round(value.Mantissa, 6):0.000000}e{value.Exponent}";

    /// <summary>
    /// Many rows sit on both sides of a floor where the factor changes, so a band that is moved by
    /// one floor fails here. For example, field 500 is 5.716155e371 and floor 501 is 80 times that,
    /// 4.572924e373. Expected values are text because a double ends near 1.8e308.
    /// </summary>
    [Theory]
    [InlineData("field", 1, "1.042094e21")]
    [InlineData("field", 10, "8.141362e27")]
    [InlineData("field", 100, "2.461712e79")]
    [InlineData("field", 200, "3.120591e119")]
    [InlineData("field", 350, "2.186440e239")]
    [InlineData("field", 440, "1.125179e321")]
    [InlineData("field", 500, "5.716155e371")]
    [InlineData("field", 501, "4.572924e373")]
    [InlineData("field", 510, "6.904884e382")]
    [InlineData("field", 800, "6.264133e797")]
    [InlineData("field", 801, "1.186408e803")]
    [InlineData("field", 1000, "7.175025e2370")]
    [InlineData("field", 1100, "3.353749e3209")]
    [InlineData("field", 1101, "1.911500e3217")]
    [InlineData("field", 1400, "2.422940e5800")]
    [InlineData("field", 1401, "2.757363e5809")]
    [InlineData("field", 1410, "1.298706e5899")]
    [InlineData("field", 1500, "5.584603e6790")]
    [InlineData("boss", 1, "2.461712e20")]
    [InlineData("boss", 10, "2.461712e30")]
    [InlineData("boss", 11, "3.692568e31")]
    [InlineData("boss", 100, "1.144730e182")]
    [InlineData("boss", 121, "6.598921e222")]
    [InlineData("boss", 600, "8.187228e1416")]
    [InlineData("boss", 601, "4.502976e1418")]
    [InlineData("boss", 651, "8.563529e1562")]
    [InlineData("boss", 700, "2.498123e1703")]
    [InlineData("boss", 701, "1.623780e1706")]
    [InlineData("boss", 900, "1.416370e2325")]
    [InlineData("boss", 1000, "3.720232e2849")]
    [InlineData("boss", 1001, "1.138391e2855")]
    [InlineData("boss", 1400, "5.701806e5311")]
    [InlineData("boss", 1410, "1.276494e5376")]
    [InlineData("boss", 1500, "5.445264e5994")]
    [InlineData("dragon", 802, "4.429672e2369")]
    [InlineData("dragon", 810, "9.956028e2427")]
    [InlineData("dragon", 900, "1.091020e3148")]
    [InlineData("dragon", 901, "1.046834e3157")]
    [InlineData("dragon", 1000, "1.858680e4149")]
    [InlineData("dragon", 1200, "6.133422e6211")]
    [InlineData("slab", 10, "4.006160e32")]
    [InlineData("slab", 100, "1.469435e146")]
    [InlineData("slab", 101, "4.408304e147")]
    [InlineData("slab", 1000, "1.732038e3490")]
    [InlineData("slab", 1200, "1.239312e5143")]
    [InlineData("slab", 1201, "9.066384e5152")]
    [InlineData("slab", 1300, "2.673572e6138")]
    [InlineData("slab", 1301, "3.129431e6149")]
    [InlineData("slab", 1310, "1.003882e6250")]
    [InlineData("slab", 1400, "1.489366e7254")]
    public void FloorsReachTheirTellingValues(string table, int floor, string expected) =>
        Assert.Equal(expected, Seven(Tables[table](floor)));

    /// <summary>What the game has always listed, also where it keeps fewer digits than its rule would.</summary>
    [Theory]
    [InlineData("field", 1, "1042094282213490000000")]
    [InlineData("field", 800, "6.26413315062551e797")]
    [InlineData("boss", 1, "246171213267753000000")]
    [InlineData("boss", 700, "2.49812264735196e1703")]
    [InlineData("dragon", 1, "314150000000000000000")]
    [InlineData("dragon", 2, "235619440000000000000000")]
    [InlineData("dragon", 3, "176714500000000000000000000")]
    [InlineData("dragon", 100, "1.34342e305")]
    [InlineData("dragon", 101, "8.7322931e307")]
    [InlineData("dragon", 800, "1.807704e2134")]
    [InlineData("dragon", 801, "6.32772323568e2363")]
    [InlineData("dragon", 900, "1.0910198206249696e3148")]
    [InlineData("slab", 1, "1563141423320235000000")]
    [InlineData("slab", 2, "23447121349803525000000")]
    [InlineData("slab", 3, "351706820247052875000000")]
    public void ListedFloorsKeepTheirDigits(string table, int floor, string listed) =>
        Assert.Equal(BigFloat.Parse(listed).ToString(), Tables[table](floor).ToString());

    /// <summary>
    /// Floor 0, negative floors and the first floor past the end share one value per table; nothing
    /// throws and nothing is clamped to the nearest floor. The rows at 0 and at last floor plus one
    /// fix the exact limits.
    /// </summary>
    [Theory]
    [InlineData("field", int.MinValue, "7.175025143493740e9483")]
    [InlineData("field", 0, "7.175025143493740e9483")]
    [InlineData("field", 1501, "7.175025143493740e9483")]
    [InlineData("boss", -1, "4.729018294449601e6875")]
    [InlineData("boss", 0, "4.729018294449601e6875")]
    [InlineData("boss", int.MaxValue, "4.729018294449601e6875")]
    [InlineData("dragon", -5, "1.0910198206249696e3148")]
    [InlineData("dragon", 0, "1.0910198206249696e3148")]
    [InlineData("dragon", 1201, "1.0910198206249696e3148")]
    [InlineData("slab", -1, "1.48936635287179e7254")]
    [InlineData("slab", 0, "1.48936635287179e7254")]
    [InlineData("slab", 1401, "1.48936635287179e7254")]
    public void FloorsOutsideTheTableGetOneValue(string table, int floor, string expected) =>
        Assert.Equal(BigFloat.Parse(expected).ToString(), Tables[table](floor).ToString());

    /// <summary>
    /// Code that compares floors by strength cannot treat the outside value as a maximum in each
    /// table.
    /// </summary>
    [Fact]
    public void OnlyTheDragonBossesOutsideTheTableAreWeakerThanSomeFloors()
    {
        // The outside value is 7.175e9483, against 5.585e6790 on the last floor.
        Assert.True(DungeonHitPoints.Mob_Get_HP_New(0) > DungeonHitPoints.Mob_Get_HP_New(1500));
        Assert.True(DungeonHitPoints.BossMob_GET_HP_New(0) > DungeonHitPoints.BossMob_GET_HP_New(1500));
        // For dragons the outside value is about 1.091e3148, while floor 901 already reaches
        // 1.047e3157.
        Assert.True(DungeonHitPoints.DraBossMob_GET_HP(0) < DungeonHitPoints.DraBossMob_GET_HP(901));
        // The dragon value is exactly that of floor 900, although the table goes on to 1200.
        Assert.Equal(DungeonHitPoints.DraBossMob_GET_HP(900), DungeonHitPoints.DraBossMob_GET_HP(1201));
    }

    /// <summary>
    /// Multiplies the floor below by the factor and compares with the floor itself, so a wrong
    /// floor shows up even if both look plausible alone. Boss 601, for example, is 8.187228e1416 *
    /// 55 = 4.502976e1418. The dragon row for 801 has a factor of 350042e224, a leap of 229 powers
    /// of ten in one floor, which takes 1.807704e2134 to 6.327723e2363.
    /// </summary>
    [Theory]
    [InlineData("field", 450, "7")]
    [InlineData("field", 500, "7")]
    [InlineData("field", 501, "80")]
    [InlineData("field", 510, "90")]
    [InlineData("field", 801, "189397")]
    [InlineData("field", 1101, "56995897")]
    [InlineData("field", 1110, "801579106306000")]
    [InlineData("field", 1400, "1551442895031000")]
    [InlineData("field", 1401, "1138023592")]
    [InlineData("field", 1500, "181001609910310000")]
    [InlineData("boss", 121, "80")]
    [InlineData("boss", 600, "2500")]
    [InlineData("boss", 601, "55")]
    [InlineData("boss", 651, "600000")]
    [InlineData("boss", 1000, "80425000")]
    [InlineData("boss", 1001, "306000")]
    [InlineData("boss", 1010, "88452500")]
    [InlineData("boss", 1400, "401525000")]
    [InlineData("boss", 1401, "1506000")]
    [InlineData("boss", 1410, "561800000")]
    [InlineData("boss", 1500, "2004275000")]
    [InlineData("dragon", 801, "350042e224")]
    [InlineData("dragon", 802, "700042")]
    [InlineData("dragon", 810, "192502310000000")]
    [InlineData("dragon", 900, "1925002310000000")]
    [InlineData("dragon", 901, "959500042")]
    [InlineData("dragon", 910, "470250018900000000")]
    [InlineData("dragon", 1200, "1710000018900000000")]
    [InlineData("slab", 100, "200")]
    [InlineData("slab", 110, "200")]
    [InlineData("slab", 1000, "217728000")]
    [InlineData("slab", 1010, "290304000")]
    [InlineData("slab", 1201, "7315660800")]
    [InlineData("slab", 1210, "56899584000")]
    [InlineData("slab", 1300, "56899584000")]
    [InlineData("slab", 1400, "910393344000")]
    public void EachFloorIsTheOneBelowTimesItsFactor(string table, int floor, string factor) =>
        // The lower floors are kept to 15 digits each.
        AssertClose(Tables[table](floor - 1) * BigFloat.Parse(factor), Tables[table](floor), 1e-14);

    /// <summary>
    /// The tolerance is much wider than for the other tables because low dragon floors are listed
    /// with few digits; floor 100, for instance, is just 1.34342e305. The factor falls as the
    /// floors rise, from 750 at floor 10 to 260 at floor 790.
    /// </summary>
    [Theory]
    [InlineData(10, 750)]
    [InlineData(200, 650)]
    [InlineData(790, 260)]
    public void DragonBossesOfTenthFloorsClimbLikeTheirNeighbours(int floor, int factor) =>
        AssertClose(
            DungeonHitPoints.DraBossMob_GET_HP(floor - 1) * factor,
            DungeonHitPoints.DraBossMob_GET_HP(floor),
            2e-7
        );

    /// <summary>The whole products and the tails follow one rule, and the rounded floors keep to it.</summary>
    [Theory]
    [InlineData("field", 1500)]
    [InlineData("boss", 1500)]
    [InlineData("slab", 1300)]
    public void EveryFloorFollowsTheRule(string table, int last)
    {
        // Each table has its own Factor function, which takes the floor being entered, not the one
        // being left. The last arm stands for slab, so a new key needs an arm of its own before it
        // can be used here.
        Func<int, long> factor = table switch
        {
            "field" => FieldHitPoints.Factor,
            "boss" => BossHitPoints.Factor,
            _ => SlabBossHitPoints.Factor,
        };
        // Starts at 2 because floor 1 has no floor below it: asking for floor 0 would give the far
        // larger outside value. Slab ends at 1300, since floor 1301 is reckoned from a listed
        // base, which the next test checks.
        for (var floor = 2; floor <= last; floor++)
            AssertClose(Tables[table](floor - 1) * factor(floor), Tables[table](floor), 1e-14);
    }

    [Fact]
    public void TheLastSlabBandStartsFromItsListedBase()
    {
        // This is the value of slab floor 1300 written to 15 digits. Floor 1301 is this number
        // times 117,050,572,800, about 3.129431e6149.
        var listedBase = new BigFloat(2.67357210831059, 6138);
        AssertClose(listedBase * 117_050_572_800, DungeonHitPoints.PatternBossMob_GET_HP(1301), 1e-15);
        // The value past the end is floor 1400 to 15 digits, so the two are compared with a
        // tolerance and not as equal.
        AssertClose(DungeonHitPoints.PatternBossMob_GET_HP(1401), DungeonHitPoints.PatternBossMob_GET_HP(1400), 1e-14);
    }

    /// <summary>
    /// The functions ending in New2 hold just the computed upper floors. Asked for a lower floor,
    /// they give the outside value instead of the listed one, so callers who want the whole table
    /// must use the functions without the 2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1100)]
    public void TheComputedPartsAloneKnowNoListedFloors(int floor)
    {
        Assert.Equal(DungeonHitPoints.Mob_Get_HP_New(0), DungeonHitPoints.Mob_Get_HP_New2(floor));
        // Subtracting 100 turns the rows into -99 and 1000, and 1000 is the last boss floor that
        // the computed part does not know.
        Assert.Equal(DungeonHitPoints.BossMob_GET_HP_New(0), DungeonHitPoints.BossMob_GET_HP_New2(floor - 100));
        // From floor 1101 on the field table and its computed part must agree; this is the first
        // such floor.
        Assert.Equal(DungeonHitPoints.Mob_Get_HP_New(1101), DungeonHitPoints.Mob_Get_HP_New2(1101));
        Assert.Equal(DungeonHitPoints.BossMob_GET_HP_New(1500), DungeonHitPoints.BossMob_GET_HP_New2(1500));
    }

    /// <summary>
    /// Dungeons 8 to 11 are missing here because they do not read a table floor by floor; the tests
    /// below cover them.
    /// </summary>
    [Theory]
    [InlineData(1, "boss")]
    [InlineData(7, "boss")]
    [InlineData(14, "boss")]
    [InlineData(12, "dragon")]
    [InlineData(13, "slab")]
    public void EachDungeonKindMeetsItsOwnBosses(int dungeon, string table) =>
        Assert.Equal(Tables[table](901), DungeonHitPoints.BossMob_GET_HP(dungeon, 901));

    /// <summary>A rung of the ladder as its whole decimal number.</summary>
    private static BigFloat Whole(string digits, int zeros) => BigFloat.Parse(digits + new string('0', zeros));

    /// <summary>
    /// The same rung can be reached from several dungeons: floor 32 of dungeon 9 and floor 11 of
    /// dungeon 10 both give 969493247044481 followed by 716 zeros. Floor 1 of dungeon 8 is the
    /// first common boss, 246171213267753000000.
    /// </summary>
    [Theory]
    [InlineData(8, 1, "246171213267753", 6)]
    [InlineData(8, 118, "24856775555779", 733)]
    [InlineData(9, 1, "218339972953236", 154)]
    [InlineData(9, 10, "328982773677188", 260)]
    [InlineData(9, 11, "666190116696307", 278)]
    [InlineData(9, 32, "969493247044481", 716)]
    [InlineData(10, 1, "321871753452171", 297)]
    [InlineData(10, 11, "969493247044481", 716)]
    public void The_boss_dungeons_climb_one_ladder_at_their_own_pace(
        int dungeon,
        int floor,
        string digits,
        int zeros
    ) => Assert.Equal(Whole(digits, zeros), DungeonHitPoints.BossMob_GET_HP(dungeon, floor));

    /// <summary>
    /// Each dungeon skips common bosses at a fixed pace, and the rows fit 3 * floor - 4 for dungeon
    /// 8, 9 * floor + 56 for dungeon 9 and 18 * floor + 146 for dungeon 10. So floor 468 of dungeon
    /// 8 meets boss 1400, and floor 469 would need boss 1403, past the last one used.
    /// </summary>
    [Theory]
    [InlineData(8, 119, 353, false)]
    [InlineData(8, 468, 1400, false)]
    [InlineData(8, 469, 1400, true)]
    [InlineData(8, 0, 1400, true)]
    [InlineData(9, 33, 353, false)]
    [InlineData(9, 149, 1397, false)]
    [InlineData(9, 150, 1397, true)]
    [InlineData(10, 12, 362, false)]
    [InlineData(10, 69, 1388, false)]
    [InlineData(10, 70, 1388, true)]
    [InlineData(10, -5, 1388, true)]
    public void High_boss_floors_are_common_bosses_and_past_the_last_ten_to_the_47_times_it(
        int dungeon,
        int floor,
        int common,
        bool beyond
    )
    {
        var expected = DungeonHitPoints.BossMob_GET_HP_New(common);
        // For rows marked beyond, common names the last boss that the dungeon reaches. Floors of
        // zero and below count as beyond too, so they are stronger than any valid floor in these
        // rows.
        if (beyond)
            expected *= Whole("1", 47);
        Assert.Equal(expected, DungeonHitPoints.BossMob_GET_HP(dungeon, floor));
    }

    [Fact]
    public void The_golden_dungeon_multiplies_floor_by_floor()
    {
        BigFloat Golden(int floor) => DungeonHitPoints.BossMob_GET_HP(11, floor);
        // Floor 0 counts as floor 1 here, unlike in the tables, where it gets the outside value.
        Assert.Equal(Whole("1", 168), Golden(0));
        Assert.Equal(Whole("1", 168), Golden(1));
        // The first step multiplies by 900, from 1e168 to 9e170.
        Assert.Equal(Whole("9", 170), Golden(2));
        Assert.Equal("2.656140e463", Seven(Golden(101)));
        // These pairs fix where the factor changes: it is still 16 on entering floor 301, 15 on
        // entering 302, 6 on entering 1301 and 25,000,000,000 on entering 1302.
        Assert.Equal(Golden(101) * 16, Golden(102));
        Assert.Equal(Golden(300) * 16, Golden(301));
        Assert.Equal(Golden(301) * 15, Golden(302));
        Assert.Equal(Golden(1_300) * 6, Golden(1_301));
        Assert.Equal(Golden(1_301) * 25_000_000_000, Golden(1_302));
        Assert.Equal("2.353265e1628", Seven(Golden(1_302)));
        // Two steps at once show that the climb goes on past floor 1500 with the same factor, with
        // no end there as in the field and boss tables.
        Assert.Equal(Golden(1_500) * 25_000_000_000 * 25_000_000_000, Golden(1_502));
    }
}
