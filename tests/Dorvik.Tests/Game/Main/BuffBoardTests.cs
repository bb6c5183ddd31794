using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class BuffBoardTests
{
    [Theory]
    [InlineData(0, false, "15분간 공격력 10배")]
    [InlineData(1, true, "뉴비팩 1억배")]
    [InlineData(10, true, "핵막장팩 2824용재2953용정")]
    public void A_package_owner_sees_its_bonuses_applied_in_place_of_the_ads(int package, bool applied, string attack)
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.package = package));

        game.Tap("버프");

        Assert.Contains(attack, game.TextsIn("buff (1)"));
        foreach (var row in new[] { "buff (1)", "buff (2)", "buff (3)" })
        {
            Assert.Equal(!applied, game.CanTap($"{row}/play_ad_btn"));
            Assert.Equal(applied, game.TextsIn(row).Contains("적 용 중"));
        }
    }
}
