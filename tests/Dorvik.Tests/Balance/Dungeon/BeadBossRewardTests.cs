/*
 * Checks what a boss pays: relics in the relic dungeon, tickets and mileage on golden floors.
 * ScriptedDraws stands in for the random source with listed bounds and results, so the order and
 * range of the draws are part of what is tested.
 */
namespace Dorvik.Tests;

public class BeadBossRewardTests
{
    /// <summary>
    /// Upper bounds of the two draws, exclusive: 1 to 10 for one more relic, 1 to 100 for luck.
    /// </summary>
    private const int Extra = 11;
    private const int Luck = 101;

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(11)]
    public void OnlyTheRelicDungeonPaysRelicsAndElsewhereNothingIsDrawn(int dungeon) =>
        Assert.Equal(0, BeadBossRewards.GetBossArtCount(dungeon, 37, new ScriptedDraws()));

    /// <summary>
    /// Floor 37 pays 3 + 1 relics, and one more when the draw is at most 7. Luck then multiplies
    /// the sum, so floor 1 with both gives (1 + 1) × 20 = 40.
    /// </summary>
    [Theory]
    // floor, the draw for one more (none on a tenth floor), the luck draw, relics
    [InlineData(30, null, 100, 4)]
    [InlineData(30, null, 37, 4)]
    [InlineData(30, null, 36, 8)]
    [InlineData(30, null, 17, 8)]
    [InlineData(30, null, 16, 20)]
    [InlineData(30, null, 7, 20)]
    [InlineData(30, null, 6, 40)]
    [InlineData(30, null, 2, 40)]
    [InlineData(30, null, 1, 80)]
    [InlineData(37, 7, 100, 5)]
    [InlineData(37, 8, 100, 4)]
    [InlineData(1, 1, 100, 2)]
    [InlineData(1, 2, 100, 1)]
    [InlineData(1, 1, 1, 40)]
    [InlineData(1, 2, 1, 20)]
    [InlineData(0, null, 100, 1)]
    public void AFloorPaysItsTenthsPlusOneThenLuckMultiplies(int floor, int? extra, int luck, int relics)
    {
        // A floor ending in 0 makes no extra draw, so its script holds the luck draw alone.
        var random = new ScriptedDraws([
            .. extra is { } d ? [(1, Extra, d)] : Array.Empty<(int, int, int)>(),
            (1, Luck, luck),
        ]);
        Assert.Equal(relics, BeadBossRewards.GetBossArtCount(BeadBossRewards.RelicDungeon, floor, random));
        Assert.True(random.Done);
    }

    [Theory]
    [InlineData(15, 2, 50)]
    [InlineData(10, 2, 0)]
    [InlineData(1, 1, 10)]
    [InlineData(99, 10, 90)]
    public void TheHelpTellsTheCountAndTheChanceOfOneMore(int floor, int relics, int percent) =>
        Assert.Equal((relics, percent), (BeadBossRewards.BaseRelics(floor), BeadBossRewards.ExtraRelicPercent(floor)));

    /// <summary>
    /// Added up in this order, the percentages give the luck limits 1, 6, 16 and 36 seen above.
    /// </summary>
    [Fact]
    public void TheLuckDoublesOneClearInFiveAndMoreRarely() =>
        Assert.Equal([(20, 1), (10, 5), (5, 10), (2, 20)], BeadBossRewards.RelicFactors);

    /// <summary>
    /// Both count from floor - 1: 250 gives 249 / 100 + 1 = 3 tickets and the remainder 49.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(100, 1, 99)]
    [InlineData(101, 2, 0)]
    [InlineData(250, 3, 49)]
    public void AGoldenFloorPaysATicketEachHundredAndMileageBetween(int floor, int tickets, int mileage) =>
        Assert.Equal((tickets, mileage), (BeadBossRewards.GoldenTickets(floor), BeadBossRewards.GoldenMileage(floor)));
}
