/*
 * Checks the costume page: choosing parts, applying them, switching the costume off and on, and
 * keeping all this over a restart. The tests change slots through the page or preset the device
 * settings, then read what the hero figure actually wears through Look. Choosing alone changes
 * nothing on the hero until 적용 is pressed.
 */
using Dorvik.Art;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class CostumeTests
{
    [Fact]
    public void A_costume_is_worn_while_its_switch_is_on_also_after_a_restart()
    {
        var (plain, costume) = (
            (CostumePaths.Part(1, 1), "weapon/w1", 1f),
            (CostumePaths.Part(0, 1), "weapon/w2", 1.2f)
        );
        // One piece of weapon 2 makes it the best one held, so the costume can show weapon/w2
        // while the hero's own weapon is still w1.
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_pcs[2] = 1));

        // The second step up is beyond the best weapon held.
        game.Tap("장비")
            .Tap("커스텀")
            .Tap("Head/down_btn")
            .Tap("HeadSize/up_btn")
            .Tap("Weapon/up_btn")
            .Tap("Weapon/up_btn");
        Assert.Equal(plain, Look(game));
        Assert.Equal(costume, Look(game.Tap("적용")));
        Assert.Equal(costume, Look(game.Restart()));

        // Switching off must bring back the own gear but keep the choices, as the last line
        // expects the same costume again without a new 적용.
        Assert.Equal(plain, Look(game.Tap("장비").Tap("커스텀").Tap("custom_check")));
        Assert.Equal(plain, Look(game.Restart()));
        Assert.Equal(costume, Look(game.Tap("장비").Tap("커스텀").Tap("custom_check")));
    }

    /// <remarks>Until a costume is applied, its slots hold the first choices, and the hero wears his own gear.</remarks>
    [Theory]
    [InlineData(false, "weapon/w2")]
    [InlineData(true, "weapon/w1")]
    public void A_costume_is_worn_only_once_it_was_applied(bool applied, string weapon)
    {
        // The hero's own weapon is 2 and the slot's first choice is 1, so the picture tells which
        // of them is worn. The switch is on in both cases; only cos0 differs.
        var player = Players
            .New.Edit(r => (r.gear1_pcs[2], r.weapon_code) = (1, 2))
            .OnDevice(settings =>
            {
                settings.Set("custom", 1);
                settings.Set("cos0", applied ? 1 : 0);
            });
        using var game = TestGame.Start(player);

        Assert.Equal(weapon, Look(game).Weapon);
    }

    private static (string? Head, string? Weapon, float HeadSize) Look(TestGame game)
    {
        var hero = game.Scene<gamemanager>().hun_anim;
        return (hero.Wears(HeroFigure.Head), hero.Wears(HeroFigure.WeaponBones[0]), hero.BoneScale(HeroFigure.Head));
    }

    [Theory]
    [InlineData("Head", "down_btn", 12, "-9")]
    [InlineData("UpperBody", "down_btn", 8, "-5")]
    [InlineData("LowerBody", "up_btn", 41, "40")]
    [InlineData("Wings", "up_btn", 11, "40")]
    [InlineData("HeadSize", "up_btn", 10, "10")]
    [InlineData("HeadSize", "down_btn", 2, "1")]
    [InlineData("Weapon", "down_btn", 11, "-8")]
    [InlineData("Weapon", "up_btn", 2, "1")]
    public void A_choice_steps_no_further_than_its_bounds_and_the_best_gear_held(
        string slot,
        string button,
        int presses,
        string last
    )
    {
        // Armor 40 is the best armor held, and no weapon beyond the first is added. This is why
        // LowerBody ends at 40 and Weapon stays at 1 after two steps up.
        using var game = TestGame.Start(Players.New.Edit(r => r.gear2_pcs[40] = 1));
        game.Tap("장비").Tap("커스텀");

        // The presses go beyond the bound on purpose. Head needs ten steps from 1 to -9 and gets
        // twelve, so the extra ones must have no effect.
        for (var press = 0; press < presses; press++)
            game.Tap($"{slot}/{button}");

        Assert.Equal(last, game.TextsIn(slot)[^1]);
    }
}
