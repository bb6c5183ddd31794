/*
 * Holds the Ladders to known values, so that a change in their arithmetic shows.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class LaddersTests
{
    [Fact]
    public void The_ladders_start_and_meet_where_they_should()
    {
        var ladders = new Ladders(TextWriter.Null);
        Assert.Equal(ladders.Bead_HP_Test(), ladders.Bead_HP_Test2());
        Assert.Equal("1563141423320235000000", $"{Ladders.Patt_HP_Test(1)}");
        // The second ladder is still zero at 1300 and has a value at 1301, where the next line
        // finds it.
        Assert.Equal((true, true), (Ladders.Patt_HP_Test(0).IsZero, Ladders.Patt_HP_TestD(1300).IsZero));
        Assert.Equal(6149, Ladders.Patt_HP_TestD(1301).Exponent);
    }

    [Fact]
    public void The_honey_ladder_climbs_a_hundred_floors_from_the_tens_of_the_floor_given()
    {
        var first = Ladders.Honey_HP_Test(0);
        Assert.Equal((294, "45008245839570808068"), ($"{first}".Length, $"{first}"[..20]));
        // Floors 0 and 9 share a value, and floor 10 has three times as much.
        Assert.Equal(first, Ladders.Honey_HP_Test(9));
        Assert.Equal(first * 3, Ladders.Honey_HP_Test(10));
    }
}
