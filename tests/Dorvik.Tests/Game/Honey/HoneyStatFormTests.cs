/*
 * Checks how the honey stat form shrinks attack powers by floor and how it fills in its fields.
 * Scaled is tried on one huge power at the edges of the floor bands, while Build is checked
 * through the texts of the finished form. Random draws are fixed by a seed, or by HighestDraws
 * where the upper edge of a draw matters.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public sealed class HoneyStatFormTests
{
    /// <summary>
    /// Large enough to survive the strongest band: 6000 - 5628 still leaves 10^372.
    /// </summary>
    private static readonly BigFloat Power = new(3, 6000);

    /// <summary>
    /// The exponent left is 6000 less the band's zeros, so 700 loses 44 and 701 loses 220. Hpt
    /// counts up to floor 1300 and Qqt up to 2600, and past that they are sent as 1.
    /// </summary>
    [Theory]
    // floor, kind, power of ten left of 3 x 10^6000; null sends "1"
    [InlineData(700, AttackKind.Prc, 5956)]
    [InlineData(701, AttackKind.Prc, 5780)]
    [InlineData(851, AttackKind.Et, 5569)]
    [InlineData(1300, AttackKind.Hpt, 4928)]
    [InlineData(1301, AttackKind.Hpt, null)]
    [InlineData(1301, AttackKind.Qqt, 4720)]
    [InlineData(2601, AttackKind.Qqt, null)]
    [InlineData(2700, AttackKind.Bun, 372)]
    public void A_power_is_divided_by_its_floor_band(int floor, AttackKind kind, int? zeros)
    {
        var scaled = HoneyStatForm.Scaled(Power, kind, floor, new Random(1));
        Assert.Equal(zeros is { } z ? new BigFloat(3, z) : 1, scaled);
    }

    [Fact]
    public void A_power_of_0_becomes_a_small_number_past_floor_700()
    {
        Assert.InRange(HoneyStatForm.Scaled(0, AttackKind.Et, 750, new Random(3)).ToDouble(), 1, 19);
        // The highest draw gives 19, the top of the range asserted above.
        Assert.Equal(19.0, HoneyStatForm.Scaled(0, AttackKind.Et, 750, new HighestDraws()).ToDouble());
        Assert.Equal("0", HoneyStatForm.Scaled(0, AttackKind.Et, 900, new Random(3)).ToString("F0"));
    }

    [Theory]
    [InlineData(0, "3,")]
    [InlineData(1000, "13,")]
    public void The_attacks_follow_the_chances(int bunChance, string attack)
    {
        // Powers and chances start at 0, so only the kinds set here can add to the result.
        var (powers, chances) = (new ByAttack<BigFloat>(0), new ByAttack<int>(0));
        (powers[AttackKind.Prc], powers[AttackKind.Bun]) = (new BigFloat(2, 45), new BigFloat(5, 45));
        chances[AttackKind.Bun] = bunChance;
        var form = HoneyStatForm.Build(powers, chances, 80, 90, 300, new Random(1)).ToDictionary();

        // Compares the names as a sequence from a second build, because a dictionary gives no
        // promise about order.
        Assert.Equal(
            HoneyRequests.StatForm,
            HoneyStatForm.Build(powers, chances, 1, 1, 1, new Random(1)).Select(s => s.Name)
        );
        Assert.Equal(string.Concat(Enumerable.Repeat(attack, 105)), form["Data"]);
        // At floor 300 the powers lose 44 zeros, which leaves 20 for Prc and 50 for Bun. Times the
        // weapon's 80 that is 1600 or 4000, depending on which attack is drawn.
        Assert.Equal(bunChance == 0 ? "1600" : "4000", form["TT"]);
        Assert.Equal(("20", "0", "80", "90"), (form["PA"], form["CA"], form["Weapon"], form["Armor"]));
    }

    /// <summary>The power of ten that each band divides by in all, from the first floor of the band on.</summary>
    // csharpier-ignore
    private static readonly (int First, int Zeros)[] Bands =
    [
        (701, 220), (851, 431), (1001, 640), (1101, 876), (1201, 1072), (1301, 1280), (1401, 1492), (1501, 1704),
        (1601, 2060), (1701, 2336), (1801, 2672), (1901, 2976), (2001, 3340), (2101, 3800), (2201, 4132),
        (2301, 4496), (2401, 4860), (2501, 5244), (2601, 5628),
    ];

    [Fact]
    public void Every_band_divides_from_its_first_floor_to_its_last()
    {
        foreach (var (first, zeros) in Bands)
        {
            // A band ends one floor before the next begins, so 701 runs to 850. The last band has
            // no successor and is checked up to 2700.
            var last = first == 2601 ? 2700 : Bands.First(band => band.First > first).First - 1;
            foreach (var floor in new[] { first, last })
            {
                var scaled = HoneyStatForm.Scaled(Power, AttackKind.Ent, floor, new Random(1));
                Assert.True(new BigFloat(3, 6000 - zeros) == scaled, $"floor {floor}");
            }
        }
        // The last floor on which Qqt still counts: 6000 - 5244 = 756.
        Assert.Equal(new BigFloat(3, 756), HoneyStatForm.Scaled(Power, AttackKind.Qqt, 2600, new Random(1)));
    }

    /// <summary>Draws the highest whole number that a call may give.</summary>
    private sealed class HighestDraws : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, so maxValue - 1 is the highest value it can
        /// return.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    /// <summary>
    /// With the highest draw a chance of 1000 still fires, while 999 just misses and the attack
    /// falls to another kind.
    /// </summary>
    [Theory]
    [InlineData(1000, "13,")]
    [InlineData(999, "12,")]
    public void A_chance_of_a_thousand_fires_on_the_highest_draw(int bunChance, string attack)
    {
        var (powers, chances) = (new ByAttack<BigFloat>(0), new ByAttack<int>(1000));
        (chances[AttackKind.Bun], chances[AttackKind.Won]) = (bunChance, 1000);
        var form = HoneyStatForm.Build(powers, chances, 80, 80, 300, new HighestDraws()).ToDictionary();
        Assert.Equal(string.Concat(Enumerable.Repeat(attack, 105)), form["Data"]);
    }
}
