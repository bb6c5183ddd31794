using Dorvik.Game;

namespace Dorvik.Tests;

public sealed class HoneyStatFormTests
{
    private static readonly BigFloat Power = new(3, 6000);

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
        Assert.Equal("0", HoneyStatForm.Scaled(0, AttackKind.Et, 900, new Random(3)).ToString("F0"));
    }

    [Theory]
    [InlineData(0, "3,")]
    [InlineData(1000, "13,")]
    public void The_attacks_follow_the_chances(int bunChance, string attack)
    {
        var (powers, chances) = (new ByAttack<BigFloat>(0), new ByAttack<int>(0));
        (powers[AttackKind.Prc], powers[AttackKind.Bun]) = (new BigFloat(2, 45), new BigFloat(5, 45));
        chances[AttackKind.Bun] = bunChance;
        var form = HoneyStatForm.Build(powers, chances, 80, 80, 300, new Random(1)).ToDictionary();

        Assert.Equal(
            HoneyRequests.StatForm,
            HoneyStatForm.Build(powers, chances, 1, 1, 1, new Random(1)).Select(s => s.Name)
        );
        Assert.Equal(string.Concat(Enumerable.Repeat(attack, 105)), form["Data"]);
        Assert.Equal(bunChance == 0 ? "1600" : "4000", form["TT"]);
        Assert.Equal(("20", "0", "80"), (form["PA"], form["CA"], form["Weapon"]));
    }
}
