/*
 * Checks the names shown for a stage's monster and area, and the label that AreaLabel builds from
 * a stage.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class StageNamesTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(721, "뱃살공주")]
    [InlineData(970, "악슘골리앗")]
    [InlineData(5040, "만병통치왕")]
    [InlineData(5041, "")]
    public void Monster_names_repeat_in_every_era(int stage, string name) =>
        Assert.Equal(name, StageNames.stage_names(stage));

    /// <summary>
    /// Area 253 is past the end: 252 areas of twenty stages make 5040.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(11, "화성-포르도")]
    [InlineData(50, "2080년 목성:고르곤")]
    [InlineData(53, "2080년 토성-디아스포라")]
    [InlineData(227, "제 4우주 화성:포르도")]
    [InlineData(253, "")]
    public void Area_names_carry_their_era(int area, string name) => Assert.Equal(name, StageNames.area_names(area));

    /// <summary>
    /// Stage 20 is still in the first area and 21 opens the second; stages below 1 use the first.
    /// Stage 981 lies in area 50, but its label has a hyphen where area_names has a colon.
    /// </summary>
    [Theory]
    [InlineData(-30, "< 한국 > ")]
    [InlineData(20, "< 한국 > ")]
    [InlineData(21, "< 중국 > ")]
    [InlineData(201, "< 화성-포르도 > ")]
    [InlineData(941, "< 2080년 화성:론 > ")]
    [InlineData(981, "< 2080년 목성-고르곤 > ")]
    [InlineData(4701, "< 제 4우주 천왕성 - 로부스타 > ")]
    [InlineData(5041, "")]
    public void The_stage_label_names_the_area(int stage, string label) =>
        Assert.Equal(label, StageNames.AreaLabel(stage));
}
