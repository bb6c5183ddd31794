/*
 * Checks which card kinds, and how many of each, a collection entry asks for. Requirement turns a
 * stat and a zero-based entry into its needs, while BaseStep and UpperStep give the amounts per
 * kind that it multiplies. Entries run in tens: the ten picks the kind or the trio of kinds, and
 * the place within it, together with the round, picks the multiplier. The tests go from sample
 * entries to the step tables, then to rules over all entries and to entries that do not exist.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class CollectionRequirementTests
{
    /// <summary>
    /// N_Att has 15 tens to a round, one per kind: entry 149 is kind 15 at 4 × 10 = 40, and 150
    /// starts again at kind 1 with the upper step, 240 × 11 = 2640. The other stats have five tens
    /// to a round and three rounds. Asr_Att 81 is the fourth trio at twelve times the base steps,
    /// 55 × 12 = 660; 131 takes the upper steps at 22 times, 220 × 22 = 4840.
    /// </summary>
    [Theory]
    [InlineData(StatTypes.N_Att, 0, "1:60")]
    [InlineData(StatTypes.N_Att, 9, "1:600")]
    [InlineData(StatTypes.N_Att, 149, "15:40")]
    [InlineData(StatTypes.N_Att, 150, "1:2640")]
    [InlineData(StatTypes.N_Att, 200, "6:1100")]
    [InlineData(StatTypes.N_Att, 299, "15:400")]
    [InlineData(StatTypes.C_Att, 2, "1:360 2:240 3:120")]
    [InlineData(StatTypes.C_Att, 49, "13:120 14:100 15:80")]
    [InlineData(StatTypes.C_Att, 50, "1:1320 2:880 3:440")]
    [InlineData(StatTypes.C_Att, 59, "1:2400 2:1600 3:800")]
    [InlineData(StatTypes.C_Att, 100, "1:10080 2:6720 3:3360")]
    [InlineData(StatTypes.P_Att, 20, "3:60 6:60 9:60")]
    [InlineData(StatTypes.Et_Att, 50, "1:2640 2:1760 3:880")]
    [InlineData(StatTypes.Et_Att, 110, "2:13440 6:6720 7:20160")]
    [InlineData(StatTypes.Et_Att, 120, "3:6720 4:20160 8:13440")]
    [InlineData(StatTypes.Asr_Att, 30, "10:55 11:44 12:39")]
    [InlineData(StatTypes.Asr_Att, 81, "10:660 11:528 12:468")]
    [InlineData(StatTypes.Asr_Att, 131, "10:4840 11:3872 12:3388")]
    [InlineData(StatTypes.Vid_Att, 100, "1:45360 4:45360 7:45360")]
    [InlineData(StatTypes.Vid_Att, 149, "13:6480 14:5400 15:4320")]
    [InlineData(StatTypes.Gil_Att, 149, "13:9900 14:8250 15:6600")]
    [InlineData(StatTypes.Na_Att, 149, "13:9900 14:8250 15:6600")]
    public void An_entry_takes_its_kinds_in_order_and_its_amounts(StatTypes type, int entry, string needs) =>
        Assert.Equal(
            needs,
            string.Join(' ', CollectionBalance.Requirement(type, entry).Select(need => $"{need.Kind}:{need.Amount}"))
        );

    [Theory]
    [InlineData(
        StatTypes.N_Att,
        "60 40 20 60 40 20 60 40 20 10 8 7 6 5 4",
        "240 160 80 240 160 100 300 200 100 50 40 35 30 25 20"
    )]
    [InlineData(
        StatTypes.Asr_Att,
        "330 220 110 330 220 110 330 220 110 55 44 39 33 28 22",
        "1320 880 440 1320 880 440 1320 880 440 220 176 154 132 110 88"
    )]
    [InlineData(
        StatTypes.Vid_Att,
        "480 320 160 480 320 160 480 320 160 80 64 56 48 40 32",
        "2160 1440 720 2160 1440 720 2160 1440 720 360 288 252 216 180 144"
    )]
    [InlineData(
        StatTypes.Na_Att,
        "660 440 220 660 440 220 660 440 220 110 88 77 66 55 44",
        "3300 2200 1100 3300 2200 1100 3300 2200 1100 550 440 385 330 275 220"
    )]
    public void The_steps_of_each_kind_are_the_tables(StatTypes type, string baseSteps, string upperSteps)
    {
        var kinds = Enumerable.Range(1, CollectionBalance.CardKinds).ToList();
        // The whole row is compared as one string, so a missing or extra kind fails as well as a
        // wrong step.
        Assert.Equal(baseSteps, string.Join(' ', kinds.Select(kind => CollectionBalance.BaseStep(type, kind))));
        Assert.Equal(upperSteps, string.Join(' ', kinds.Select(kind => CollectionBalance.UpperStep(type, kind))));
    }

    [Fact]
    public void Every_entry_takes_one_kind_or_three_distinct_ones_and_the_last_two_stats_take_alike()
    {
        foreach (var type in Enum.GetValues<StatTypes>())
            for (var entry = 0; entry < CollectionBalance.EntryCount(type); entry++)
            {
                var needs = CollectionBalance.Requirement(type, entry);
                // Counting distinct kinds makes a trio that names one kind twice fail.
                Assert.Equal(type == StatTypes.N_Att ? 1 : 3, needs.Select(need => need.Kind).Distinct().Count());
                // The bounds are the extremes of the tables: the smallest step, 4, taken once, and
                // the largest, 3300, taken 30 times.
                Assert.All(needs, need => Assert.InRange(need.Amount, 4, 99_000));
            }
        Assert.Equal(
            Enumerable.Range(0, 150).SelectMany(entry => CollectionBalance.Requirement(StatTypes.Gil_Att, entry)),
            Enumerable.Range(0, 150).SelectMany(entry => CollectionBalance.Requirement(StatTypes.Na_Att, entry))
        );
    }

    /// <summary>
    /// 300 and 150 are the first entries past the end of their stats. The answer is an empty list,
    /// so a caller can loop over it without a check.
    /// </summary>
    [Theory]
    [InlineData(StatTypes.N_Att, -1)]
    [InlineData(StatTypes.N_Att, 300)]
    [InlineData(StatTypes.C_Att, 150)]
    [InlineData((StatTypes)8, 0)]
    public void No_such_entry_takes_nothing(StatTypes type, int entry) =>
        Assert.Empty(CollectionBalance.Requirement(type, entry));
}
