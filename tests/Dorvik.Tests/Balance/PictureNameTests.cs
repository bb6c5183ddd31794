/*
 * Pins down the picture names that costumes, the editor's wings and monsters resolve to. Rows pass
 * plain numbers to CostumePaths or MonsterSprites and compare the returned text exactly, so null
 * and an empty string are different answers. Part 0 of a costume is its wing, which ties
 * CostumePaths.Part to Wing and WingLabel, and one fact checks them against each other. No picture
 * is opened here, only its name is compared.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class PictureNameTests
{
    /// <summary>
    /// The plain rule takes the costume's number less one: costume 35, part 9 gives armor2/a34_9.
    /// Other rows hold exceptions, such as costume 27 taking part 9 from a36 and costume 34 taking
    /// part 5 from a31. Null answers a missing wing and, for costumes 20 and 30, part 10; an empty
    /// string answers part 16 or -1 and costume -10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(22, 0, null)]
    [InlineData(21, 0, "armor2/a20_0")]
    [InlineData(45, 0, "armor2/a44_0")]
    [InlineData(0, 0, null)]
    [InlineData(64, 0, null)]
    [InlineData(20, 9, "armor2/a19_9")]
    [InlineData(20, 10, null)]
    [InlineData(30, 10, null)]
    [InlineData(31, 10, "armor2/a30_10")]
    [InlineData(27, 9, "armor2/a36_9")]
    [InlineData(36, 9, "armor2/a36_9")]
    [InlineData(35, 9, "armor2/a34_9")]
    [InlineData(34, 5, "armor2/a31_5")]
    [InlineData(63, 15, "armor2/a62_15")]
    [InlineData(64, 1, "armor2/a63_1")]
    [InlineData(5, 16, "")]
    [InlineData(5, -1, "")]
    [InlineData(-10, 0, "")]
    [InlineData(-10, 1, "")]
    [InlineData(-9, 1, "easter_egg/d4_1")]
    [InlineData(-6, 1, "easter_egg/d1_1")]
    [InlineData(-6, 2, "")]
    [InlineData(-5, 8, "armor2/a20_8")]
    [InlineData(-5, 7, "easter_egg/o2_7")]
    [InlineData(-4, 3, "easter_egg/s3")]
    [InlineData(-3, 5, "armor2/a0_5")]
    [InlineData(-3, 4, "easter_egg/o_4")]
    [InlineData(-2, 15, "easter_egg/medic_15")]
    [InlineData(-1, 1, "easter_egg/d1")]
    [InlineData(0, 2, "easter_egg/g3_2")]
    [InlineData(2, 1, "armor2/a0_1")]
    [InlineData(2, 2, "armor2/a7_2")]
    [InlineData(3, 13, "armor2/a1_13")]
    [InlineData(3, 4, "armor2/a0_4")]
    [InlineData(5, 8, "armor2/a0_8")]
    [InlineData(5, 9, "armor2/a11_9")]
    [InlineData(12, 3, "armor2/a17_3")]
    [InlineData(13, 7, "armor2/a0_7")]
    [InlineData(13, 9, "armor2/a14_9")]
    [InlineData(14, 2, "armor2/a8_2")]
    [InlineData(16, 3, "armor2/a0_3")]
    [InlineData(18, 15, "armor2/a16_15")]
    [InlineData(19, 1, "armor2/a18_1")]
    public void CostumeParts(int costume, int part, string? expected) =>
        Assert.Equal(expected, CostumePaths.Part(costume, part));

    /// <summary>
    /// Tries parts 1 to 15 in order and keeps those whose path is armor2/a0_ with the same part
    /// number. Costume 5 leaves "1 5 8", in line with its part 8 above being a0_8 and its part 9
    /// a11_9.
    /// </summary>
    [Theory]
    [InlineData(1, "1 2 3 4 5 6 7 8 9 10 11 12 13 14 15")]
    [InlineData(2, "1 3 6 9 10 11 12 13 14 15")]
    [InlineData(3, "4 5 7 8 12 14 15")]
    [InlineData(4, "")]
    [InlineData(5, "1 5 8")]
    [InlineData(12, "")]
    [InlineData(13, "4 5 7 8")]
    [InlineData(14, "3 4 5 6 7 8 9 10 11 12 13 14 15")]
    [InlineData(16, "3 4 5 6 7 8 9 10 11 12 13 14 15")]
    [InlineData(18, "")]
    public void TheFirstCostumesBorrowPartsOfTheFirst(int costume, string borrowed) =>
        Assert.Equal(
            borrowed,
            string.Join(
                ' ',
                Enumerable.Range(1, 15).Where(part => CostumePaths.Part(costume, part) == $"armor2/a0_{part}")
            )
        );

    /// <summary>
    /// Wing 0 has a label without a picture, so a null path alone doesn't mean that the wing is out
    /// of range; at 11 both are null.
    /// </summary>
    [Theory]
    [InlineData(0, null, "0")]
    [InlineData(10, "armor2/a39_0", "40")]
    [InlineData(11, null, null)]
    public void EditorWings(int wing, string? path, string? label) =>
        Assert.Equal((path, label), (CostumePaths.Wing(wing), CostumePaths.WingLabel(wing)));

    [Fact]
    public void EachEditorWingIsTheWingOfTheCostumeThatItsLabelNames()
    {
        Assert.Equal(
            ["0", "1", "21", "23", "24", "26", "29", "32", "33", "38", "40"],
            Enumerable.Range(0, 11).Select(CostumePaths.WingLabel)
        );
        // Wing 1 stands outside the loop below, because its label names costume 1, whose part 0 is
        // null.
        Assert.Equal("easter_egg/w-1_0", CostumePaths.Wing(1));
        // Wing 2, for example, is labelled 21, and Part(21, 0) is armor2/a20_0.
        for (var wing = 2; wing <= 10; wing++)
            Assert.Equal(CostumePaths.Part(int.Parse(CostumePaths.WingLabel(wing)!), 0), CostumePaths.Wing(wing));
        Assert.Equal((null, null), (CostumePaths.Wing(-1), CostumePaths.WingLabel(-1)));
    }

    /// <summary>
    /// Looks at costumes -12 to 87, since the second argument of Range is a count. The length
    /// pattern drops null and the empty string alike.
    /// </summary>
    [Fact]
    public void FourteenCostumesHaveWings() =>
        Assert.Equal(
            [21, 23, 24, 26, 29, 32, 33, 35, 36, 38, 40, 43, 44, 45],
            Enumerable.Range(-12, 100).Where(costume => CostumePaths.Part(costume, 0) is { Length: > 0 })
        );

    /// <summary>
    /// The boss's name can't be worked out from the normal one: codes 20 and 181 both give mon_10,
    /// but their bosses are mon_10b and mon_10. Codes run in rounds of 720, so 721 starts again at
    /// mon_01, yet rounds differ in places: 200 gives mon_92 and 920 gives mon_92_2. Outside 1 to
    /// 5040, which is seven rounds, both names are empty.
    /// </summary>
    [Theory]
    [InlineData(1, "mon_01", "mon_01b")]
    [InlineData(2, "mon_1", "mon_1b")]
    [InlineData(11, "mon_1b", "mon_1b")]
    [InlineData(20, "mon_10", "mon_10b")]
    [InlineData(21, "mon_02", "mon_02b")]
    [InlineData(30, "mon_19", "mon_19b")]
    [InlineData(81, "mon_41", "mon_41b")]
    [InlineData(89, "mon_06", "mon_06b")]
    [InlineData(100, "mon_50", "mon_50b")]
    [InlineData(101, "mon_07", "mon_07b")]
    [InlineData(161, "mon_010", "mon_010b")]
    [InlineData(180, "mon_90", "mon_90b")]
    [InlineData(181, "mon_10", "mon_10")]
    [InlineData(189, "mon_90", "mon_90")]
    [InlineData(190, "mon_10b", "mon_10b")]
    [InlineData(198, "mon_90b", "mon_90b")]
    [InlineData(199, "mon_91", "mon_91")]
    [InlineData(200, "mon_92", "mon_92")]
    [InlineData(201, "mon_101", "mon_101b")]
    [InlineData(210, "mon_110", "mon_110b")]
    [InlineData(211, "mon_101b", "mon_101b")]
    [InlineData(220, "mon_110b", "mon_110b")]
    [InlineData(240, "mon_93", "mon_93")]
    [InlineData(300, "mon_96", "mon_96")]
    [InlineData(360, "mon_99", "mon_99")]
    [InlineData(380, "mon_100", "mon_100")]
    [InlineData(400, "mon_1001", "mon_1001")]
    [InlineData(500, "mon_1006", "mon_1006")]
    [InlineData(541, "mon_271", "mon_271b")]
    [InlineData(560, "mon_1009", "mon_1009")]
    [InlineData(561, "mon_110", "mon_110")]
    [InlineData(600, "mon_1012", "mon_1012")]
    [InlineData(620, "mon_1013", "mon_1013")]
    [InlineData(601, "mon_281", "mon_281b")]
    [InlineData(640, "mon_1014", "mon_1014")]
    [InlineData(641, "mon_301", "mon_301")]
    [InlineData(660, "mon_1015", "mon_1015")]
    [InlineData(720, "mon_380", "mon_380")]
    [InlineData(721, "mon_01", "mon_01b")]
    [InlineData(841, "mon_008", "mon_008b")]
    [InlineData(847, "mon_66", "mon_66b")]
    [InlineData(851, "mon_061b", "mon_061b")]
    [InlineData(856, "mon_66b", "mon_66b")]
    [InlineData(859, "mon_069b", "mon_069b")]
    [InlineData(860, "mon_70", "mon_70b")]
    [InlineData(919, "mon_91", "mon_91")]
    [InlineData(920, "mon_92_2", "mon_92_2")]
    [InlineData(921, "mon_101", "mon_101b")]
    [InlineData(1440, "mon_380", "mon_380")]
    [InlineData(1441, "mon_01", "mon_01b")]
    [InlineData(1561, "mon_08", "mon_08b")]
    [InlineData(5040, "mon_380", "mon_380")]
    [InlineData(5041, "", "")]
    [InlineData(0, "", "")]
    [InlineData(-5, "", "")]
    public void MonstersAndTheirBosses(int code, string normal, string boss) =>
        Assert.Equal((normal, boss), (MonsterSprites.Normal(code), MonsterSprites.Boss(code)));
}
