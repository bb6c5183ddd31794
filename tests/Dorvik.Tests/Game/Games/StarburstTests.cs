/*
 * Checks a star slot's attack without a scene: once computed from slot index and level through
 * Set_BaseAtt, and once read from its stored text through Take.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public class StarburstTests
{
    [Theory]
    [InlineData(0, 1, "1.0000139E+0")]
    [InlineData(3, 100, "1.186E+1")]
    [InlineData(4, 100, "1.244E+1")]
    [InlineData(3, 50_000, "4.88E+50")]
    [InlineData(11, 50_000, "1.32E+77")]
    public void ASlotGrowsWithItsLevel(int slot, long level, string expected)
    {
        var star = new Starburst { Level = level };

        star.Set_BaseAtt(slot);

        // Rounds the result to as many decimals as the expected text has: in "1.186E+1" the E is
        // at index 5, which gives three.
        var decimals = new string('0', expected.IndexOf('E') - 2);
        Assert.Equal(expected, star.Base_Att.ToDouble().ToString($"0.{decimals}E+0"));
    }

    /// <summary>
    /// The first field is the level and the other five are multiplied: 3 x 2 x 1 x 1 x 1 gives 6.
    /// </summary>
    [Theory]
    [InlineData("120,1,1,1,1,1", 120, 1)]
    [InlineData("50000,3,2,1,1,1", 50_000, 6)]
    [InlineData("7,1,1,1,1,5", 7, 5)]
    public void A_slot_taken_from_its_text_multiplies_all_five_engravings(string text, long level, double total)
    {
        var stored = new StarSlot();
        FieldWalk.Read(text, ',', stored.Layout);
        var star = new Starburst();

        star.Take(stored, 0);

        Assert.Equal(level, star.Level);
        Assert.Equal(total, star.Total_Att.ToDouble());
        Assert.Equal(StarBalance.BaseAtt(0, level).ToDouble(), star.Base_Att.ToDouble());
    }
}
