/*
 * Checks how many event medals a stage yields for an attack kind.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class EventDropTests
{
    /// <summary>
    /// Kind 8 gets 40 medals at stage 1800 and 60 at 1801. Kinds 7 and 13 get none, nor does stage
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(100, 12, 0)]
    [InlineData(101, 8, 10)]
    [InlineData(1000, 9, 30)]
    [InlineData(1001, 8, 20)]
    [InlineData(1650, 10, 270)]
    [InlineData(1700, 8, 30)]
    [InlineData(1701, 8, 40)]
    [InlineData(1800, 8, 40)]
    [InlineData(1801, 8, 60)]
    [InlineData(2001, 8, 100)]
    [InlineData(2500, 11, 3240)]
    [InlineData(2501, 12, 3600)]
    [InlineData(90_000, 8, 200)]
    [InlineData(2501, 7, 0)]
    [InlineData(2501, 13, 0)]
    public void Medals_grow_with_the_stage_band_times_the_attack_kind_s_factor(int stage, int kind, int medals) =>
        Assert.Equal(medals, EventDrops.Amount(stage, kind));
}
