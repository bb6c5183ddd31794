using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class PossessionTests
{
    [Fact]
    public void A_reset_returns_the_honey_of_levels_that_were_bought_a_moment_ago()
    {
        var player = Players.New.Edit(r => (r.gear1_lv[1], r.Dog_Honey) = (200, 60_000)) with { Diamonds = 1_000 };
        using var game = TestGame.Start(player);

        game.Tap("장비").Tap("x10").Tap("weapon (1)/enchant_btn_DogHoney");
        var gm = game.Scene<gamemanager>();
        Assert.Equal((11, 5_000), (gm.RetentionEffect.WeaponLevel[1], (int)gm.Dog_Honey));
        Assert.False(game.CanTap("weapon (1)/enchant_btn_DogHoney"));

        game.Tap("weapon (1)/Init_btn").Tap("ok_btn");
        Assert.True(game.Sees("보유효과 레벨이 초기화 되었습니다."));
        foreach (var state in new[] { gm, game.Restart(killed: true).Scene<gamemanager>() })
            Assert.Equal((1, 60_000, 0), (state.RetentionEffect.WeaponLevel[1], (int)state.Dog_Honey, (int)state.ruby));
    }

    [Fact]
    public void A_hold_on_produced_gear_spends_pieces_until_they_run_out()
    {
        var funds = GearRules.PossessionPrice(51, from: 1, levels: 13);
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear2_lv[51], r.gear2_pcs[51], r.Gear_Pcs, r.Dog_Honey) = (200, 1, funds, 7))
        );

        game.Tap("장비").Tap("갑옷").Tap("x10").Hold("armor (51)/enchant_btn_DogHoney", seconds: 2);

        var gm = game.Scene<gamemanager>();
        Assert.True(game.Sees("장비조각이 부족 합니다."));
        Assert.Equal((14, 0, 7), (gm.RetentionEffect.ArmorLevel[51], (int)gm.Gear_Pcs, (int)gm.Dog_Honey));
        Assert.True(game.Tap("armor (51)/Init_btn").Sees("초기화가 불가능한 장비 입니다."));
    }
}
