using Dorvik.Balance;

namespace Dorvik.Tests;

public class PictureNameTests
{
    [Theory]
    [InlineData(22, 0, null)]
    [InlineData(45, 0, "armor2/a44_0")]
    [InlineData(20, 10, null)]
    [InlineData(27, 9, "armor2/a36_9")]
    [InlineData(34, 5, "armor2/a31_5")]
    [InlineData(64, 1, "armor2/a63_1")]
    [InlineData(5, 16, "")]
    [InlineData(-10, 0, "")]
    [InlineData(-9, 1, "easter_egg/d4_1")]
    [InlineData(-6, 2, "")]
    [InlineData(-5, 8, "armor2/a20_8")]
    [InlineData(-1, 1, "easter_egg/d1")]
    [InlineData(2, 1, "armor2/a0_1")]
    [InlineData(2, 2, "armor2/a7_2")]
    [InlineData(12, 3, "armor2/a17_3")]
    public void CostumeParts(int costume, int part, string? expected) =>
        Assert.Equal(expected, CostumePaths.Part(costume, part));

    [Theory]
    [InlineData(0, null, "0")]
    [InlineData(10, "armor2/a39_0", "40")]
    [InlineData(11, null, null)]
    public void EditorWings(int wing, string? path, string? label) =>
        Assert.Equal((path, label), (CostumePaths.Wing(wing), CostumePaths.WingLabel(wing)));

    [Theory]
    [InlineData(1, "mon_01", "mon_01b")]
    [InlineData(11, "mon_1b", "mon_1b")]
    [InlineData(20, "mon_10", "mon_10b")]
    [InlineData(89, "mon_06", "mon_06b")]
    [InlineData(161, "mon_010", "mon_010b")]
    [InlineData(181, "mon_10", "mon_10")]
    [InlineData(200, "mon_92", "mon_92")]
    [InlineData(210, "mon_110", "mon_110b")]
    [InlineData(211, "mon_101b", "mon_101b")]
    [InlineData(240, "mon_93", "mon_93")]
    [InlineData(500, "mon_1006", "mon_1006")]
    [InlineData(561, "mon_110", "mon_110")]
    [InlineData(600, "mon_1012", "mon_1012")]
    [InlineData(620, "mon_1013", "mon_1013")]
    [InlineData(660, "mon_1015", "mon_1015")]
    [InlineData(841, "mon_008", "mon_008b")]
    [InlineData(856, "mon_66b", "mon_66b")]
    [InlineData(920, "mon_92_2", "mon_92_2")]
    [InlineData(1561, "mon_08", "mon_08b")]
    [InlineData(5040, "mon_380", "mon_380")]
    [InlineData(5041, "", "")]
    [InlineData(0, "", "")]
    public void MonstersAndTheirBosses(int code, string normal, string boss) =>
        Assert.Equal((normal, boss), (MonsterSprites.Normal(code), MonsterSprites.Boss(code)));
}
