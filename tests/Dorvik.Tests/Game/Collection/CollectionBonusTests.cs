/*
 * Checks the attack multipliers and prices that come from collected cards, gear and pets. Bonuses
 * are multiplied together, and the totals are whole percents in which 100 means no bonus. The
 * tests of totals set flags and levels first, then call SetCollectStat, Total_Stat_Result or
 * Pet_Stat_Result, and only then read the result. The others ask the formulas and the registration
 * rule directly, often just on either side of a limit.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public class CollectionBonusTests
{
    /// <summary>
    /// Entry 154 alone gives 1.75, as the next test shows, so 262 puts entry 9 at about 1.5 and the
    /// total at their product.
    /// </summary>
    [Theory]
    [InlineData(StatTypes.N_Att, 100)]
    [InlineData(StatTypes.N_Att, 115, 0, 1)]
    [InlineData(StatTypes.N_Att, 262, 9, 154)]
    [InlineData(StatTypes.C_Att, 119, 0, 1)]
    [InlineData(StatTypes.Gil_Att, 443, 49, 50)]
    public void RegisteredEntriesMultiplyTheirAttack(StatTypes type, int percent, params int[] entries)
    {
        var collection = new VEK_Collection();
        foreach (var entry in entries)
            collection[type].Coll[entry] = true;

        collection.SetCollectStat();

        Assert.All(collection.Stats, stat => Assert.Equal(stat.Type == type ? percent : 100, stat.Value));
    }

    /// <summary>
    /// N_Att ends at entry 299 and C_Att at 149; an index outside, even -1, gives 1 rather than
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(StatTypes.N_Att, 154, 1.75)]
    [InlineData(StatTypes.N_Att, 299, 2.0)]
    [InlineData(StatTypes.N_Att, 300, 1.0)]
    [InlineData(StatTypes.N_Att, -1, 1.0)]
    [InlineData(StatTypes.C_Att, 149, 2.799999952316284)]
    [InlineData(StatTypes.C_Att, 150, 1.0)]
    [InlineData(StatTypes.Na_Att, 50, 2.119999885559082)]
    public void An_entry_multiplies_by_its_band_and_place_and_no_entry_by_one(
        StatTypes type,
        int entry,
        double multiplier
    )
    {
        // Compared exactly: 2.799999952316284 is the float 2.8 widened to double, so a factor held
        // as a double 2.8 would fail.
        Assert.Equal(multiplier, new VEK_Collection()[type].Increase(entry));
    }

    [Fact]
    public void AFullCollectionGivesTheHighestResults()
    {
        var collection = new VEK_Collection();
        foreach (var stat in collection.Stats)
            Array.Fill(stat.Coll, true);

        collection.SetCollectStat();

        // Also exact, and floating-point products depend on their order, so multiplying the
        // entries in another sequence may change the last digits.
        Assert.Equal(
            [
                3.748072584104129e52,
                2.0119538226535866e40,
                7.53652128161103e44,
                1.2989098507046776e49,
                1.1520538087861412e53,
                5.746589511474544e56,
                1.688622885875763e58,
                4.510688798669337e59,
            ],
            collection.Stats.Select(stat => stat.Result)
        );
    }

    /// <summary>
    /// Grade 1 starts at 1.05 and gains 0.0005 a level, which makes 1.1 at level 100. Its price is
    /// 1,000 times the level at 100 but 2,000 times at 101.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1.05, 0)]
    [InlineData(1, 100, 1.1, 100_000)]
    [InlineData(1, 101, 1.1005, 202_000)]
    [InlineData(4, 1, 1.202, 8_000)]
    [InlineData(50, 1, 3.525, 850_000)]
    [InlineData(51, 9, 26.5, 52_000)]
    [InlineData(51, 10, 2934.05, 116_600)]
    [InlineData(73, 1, 8.3, 14_800)]
    public void GearBonusesGrowByGradeAndLevel(int grade, long level, double multiplier, long price)
    {
        Assert.Equal(multiplier, RetentionBalance.RetentionStat_Calculation(level, grade), 1e-9);
        Assert.Equal(price, RetentionBalance.NeedProperty(level, grade));
    }

    [Theory]
    [InlineData(1, 0, 1.2, "0")]
    [InlineData(1, 50, 2.2, "500000000")]
    [InlineData(1, 51, 2.22, "1010000000")]
    [InlineData(30, 2000, 1207, "329688561588633900000000")]
    public void PetBonusesGrowByKindAndLevel(int kind, long level, double multiplier, string price)
    {
        Assert.Equal(multiplier, RetentionBalance.Pet_RetentionStat_Calculation(level, kind), 1e-9);
        // The largest price, about 3.3e23, is beyond a long, and attributes take only constants,
        // so prices come as strings.
        Assert.Equal(BigInt.Parse(price), RetentionBalance.Need_Shrimp_Property(level, kind));
    }

    [Fact]
    public void OnlyActivePossessionBonusesCount()
    {
        var gear = new VEK_RetentionEffect();
        gear.Wea_RetentionEffect[5] = gear.Arm_RetentionEffect[73] = true;
        // Armour 5 and weapon 73 aren't active, so these levels must not count. The active weapon
        // 5 and armour 73 stay at their starting level, 1, hence the 8.3 listed above for grade
        // 73.
        gear.ArmorLevel[5] = gear.WeaponLevel[73] = 100;
        var pets = new VEK_PetRetentionEffect();
        pets.Pet_RetentionEffect[1] = pets.Pet_RetentionEffect[30] = true;
        pets.Pet_RetenLevel[2] = pets.Pet_RetenLevel[30] = 100;

        gear.Total_Stat_Result();
        pets.Pet_Stat_Result();

        // The product is 1039.575 percent, so the total is rounded up here, not cut off.
        Assert.Equal(1040, gear.N_Total_Att); // 1.2525 x 8.3
        Assert.Equal(8174, pets.Pet_Att); // 1.22 x 67
    }

    /// <summary>
    /// C_Att entry 0 needs 120, 80 and 40 of the first three cards: exactly that passes, and 119 or
    /// 39 fails whatever the other counts. A registered entry is refused even with 99,999.
    /// </summary>
    [Theory]
    [InlineData(StatTypes.N_Att, 0, false, true, 60L)]
    [InlineData(StatTypes.N_Att, 0, false, false, 59L)]
    [InlineData(StatTypes.N_Att, 0, true, false, 99_999L)]
    [InlineData(StatTypes.C_Att, 0, false, true, 120L, 80L, 40L)]
    [InlineData(StatTypes.C_Att, 0, false, false, 119L, 99_999L, 99_999L)]
    [InlineData(StatTypes.C_Att, 0, false, false, 120L, 80L, 39L)]
    public void An_entry_can_register_unregistered_and_with_every_needed_count_held(
        StatTypes type,
        int entry,
        bool registered,
        bool passes,
        params long[] counts
    )
    {
        var collection = new VEK_Collection();
        var cards = new VEK_CollectionCard();
        foreach (var (index, count) in counts.Index())
            cards.SetCard(index, count);
        collection[type].Coll[entry] = registered;

        Assert.Equal(passes, collection[type].CollCheck(entry, cards));
    }
}
