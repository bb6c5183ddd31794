/*
 * Covers the possession level of gear: when it can be raised, what it costs, how its effect is
 * written and how a reset undoes it. A test prepares a record with gear at level 200, where the
 * possession button appears, then taps, holds or resets and compares level, currency and mission
 * counts. Gear up to grade 50 pays in honey and can be reset for 1,000 diamonds; the produced gear
 * above it pays in gear pieces. Expected sums come from the same price rules as the game, so most
 * cases start with exactly the funds for a known number of levels.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Numbers;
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
        // Ten levels on top of the starting level 1 give 11, and 60,000 - 5,000 = 55,000 honey was
        // spent. The 5,000 left do not pay for another level, which is why the button no longer
        // takes a tap.
        Assert.Equal((11, 5_000), (gm.RetentionEffect.WeaponLevel[1], (int)gm.Dog_Honey));
        Assert.False(game.CanTap("weapon (1)/enchant_btn_DogHoney"));

        game.Tap("weapon (1)/Init_btn").Tap("ok_btn");
        Assert.True(game.Sees("보유효과 레벨이 초기화 되었습니다."));
        // Checks the running scene and the one loaded after a kill, so the refund, the level and
        // the 1,000 diamonds paid must all have been stored.
        foreach (var state in new[] { gm, game.Restart(killed: true).Scene<gamemanager>() })
            Assert.Equal((1, 60_000, 0), (state.RetentionEffect.WeaponLevel[1], (int)state.Dog_Honey, (int)state.ruby));
    }

    [Fact]
    public void A_hold_on_produced_gear_spends_pieces_until_they_run_out()
    {
        // Pays for exactly 13 levels: the first step of ten fits, the next gets just the remaining
        // three, and the level ends at 1 + 13 = 14. The 7 honey must survive, as this grade does
        // not pay with it.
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

    [Theory]
    [InlineData(GearType.Weapon, 50, true)]
    [InlineData(GearType.Armor, 50, true)]
    [InlineData(GearType.Weapon, 51, false)]
    [InlineData(GearType.Armor, 51, false)]
    public void A_level_up_pays_in_honey_up_to_grade_50_and_in_gear_pieces_above(GearType type, int grade, bool honey)
    {
        // Both currencies get the price of the same three levels, so whichever one drops to 0 is
        // the one that paid.
        var funds = GearRules.PossessionPrice(grade, from: 1, levels: 3);
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                (type == GearType.Weapon ? r.gear1_lv : r.gear2_lv)[grade] = 200;
                (type == GearType.Weapon ? r.gear1_pcs : r.gear2_pcs)[grade] = 1;
                (r.Dog_Honey, r.Gear_Pcs) = (funds, funds);
            })
        );
        var gm = game.Scene<gamemanager>();
        var button = $"{(type == GearType.Weapon ? "weapon" : "armor")} ({grade})/enchant_btn_DogHoney";
        game.Tap("장비");
        if (type == GearType.Armor)
            game.Tap("갑옷");

        game.Tap(button).Tap(button).Tap(button);

        // The spending and upgrade counters are kept apart for weapons and armor. The spending
        // counter takes the amount in either currency, gear pieces included, despite the honey in
        // its name.
        var (level, spent, bought) =
            type == GearType.Weapon
                ? (gm.RetentionEffect.WeaponLevel, gm.UseDog_Honey_W, gm.RE_UpgradeCount_W)
                : (gm.RetentionEffect.ArmorLevel, gm.UseDog_Honey_A, gm.RE_UpgradeCount_A);
        Assert.Equal((4, funds, 3), (level[grade], spent[grade], bought[grade]));
        Assert.Equal(honey ? (0, funds) : (funds, 0), (gm.Dog_Honey, gm.Gear_Pcs));
        var mission = type == GearType.Weapon ? DailyMission.WeaponEnhance : DailyMission.ArmorEnhance;
        // Three single-level presses count as three for the daily mission of that gear type.
        Assert.Equal(3, gm.Today_Mission.MissionData.Pending(mission));
        Assert.False(game.CanTap(button));
    }

    [Theory]
    [InlineData(199, 0, false)]
    [InlineData(200, 0, true)]
    [InlineData(200, 1, false)]
    public void The_possession_level_shows_from_level_200_outside_the_drag_mode(int level, int drag, bool shown)
    {
        // A million honey rules out a lack of funds as the reason for a missing button, leaving
        // level and drag mode to decide.
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear1_lv[1], r.Dog_Honey) = (level, 1_000_000)));
        game.Run.drag = drag;

        game.Tap("장비");

        Assert.Equal(shown, game.CanTap("weapon (1)/enchant_btn_DogHoney"));
        // The row shows either the success chance of enchanting or the possession effect, so one
        // text must go when the other comes.
        Assert.Equal(!shown, game.TextsIn("weapon (1)").Exists(text => text.StartsWith("성공확률")));
        Assert.Equal(shown, game.TextsIn("weapon (1)").Contains("공격력 1.0505 배 증가"));
    }

    /// <summary>
    /// Below a million the factor keeps its decimals, as in 370019.65. Above it the number is split
    /// by 만, ten thousand: 147 × 10,000 + 35 = 1,470,035, and the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(50, 1, "공격력 3.525 배 증가")]
    [InlineData(73, 100, "공격력 370019.65 배 증가")]
    [InlineData(73, 200, "공격력 147만 35배 증가")]
    public void A_possession_factor_past_a_million_is_written_in_units(int grade, long level, string shown) =>
        Assert.Equal(shown, GearEffects.Possession(grade, level));

    /// <summary>
    /// The last column must be missing because it belongs to the other spacing: a list by hundreds
    /// has no Lv.10, and one by tens stops before Lv.200.
    /// </summary>
    [Theory]
    [InlineData(GearType.Weapon, 50, "Lv.2000", "Lv.10")]
    [InlineData(GearType.Armor, 51, "Lv.100", "Lv.200")]
    public void The_help_lists_levels_by_hundreds_for_honey_and_by_tens_for_pieces(
        GearType type,
        int grade,
        string last,
        string beyond
    )
    {
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                (type == GearType.Weapon ? r.gear1_lv : r.gear2_lv)[grade] = 200;
                (type == GearType.Weapon ? r.gear1_pcs : r.gear2_pcs)[grade] = 1;
            })
        );
        game.Tap("장비");
        if (type == GearType.Armor)
            game.Tap("갑옷");

        game.Tap($"{(type == GearType.Weapon ? "weapon" : "armor")} ({grade})/info_btn");

        var levels = game.VisibleTexts;
        Assert.Contains("Lv.1", levels);
        Assert.Contains(last, levels);
        // Whole texts are compared, so a listed Lv.100 does not count as Lv.10.
        Assert.DoesNotContain(beyond, levels);
    }

    [Theory]
    [InlineData(1, 1_000, "보유효과 레벨이 1 입니다.")]
    [InlineData(3, 999, "다이아가 부족합니다.")]
    public void A_reset_is_refused_at_level_1_and_for_too_few_diamonds(long level, int diamonds, string refusal)
    {
        var player = Players.New.Edit(r => (r.gear1_lv[2], r.gear1_pcs[2]) = (200, 1)) with { Diamonds = diamonds };
        using var game = TestGame.Start(player);
        // Set on the running scene after the start, so the refusal has to come from the live
        // level.
        game.Scene<gamemanager>().RetentionEffect.WeaponLevel[2] = level;

        game.Tap("장비").Tap("weapon (2)/Init_btn");
        // A refusal may come before the confirmation or after it; the test accepts both and
        // confirms only if it is asked.
        if (game.CanTap("ok_btn"))
            game.Tap("ok_btn");

        Assert.True(game.Sees(refusal));
        // The refusal is decided in the game itself, without a request to the server.
        Assert.Empty(game.Network.SentFor(GearRequests.SetRetentionEffectInitData));
        Assert.Equal(level, game.Scene<gamemanager>().RetentionEffect.WeaponLevel[2]);
    }

    [Fact]
    public void A_reset_takes_the_bonus_of_the_levels_off_the_hero_at_once()
    {
        var player = Players.New.Edit(r => (r.gear1_lv[2], r.gear1_pcs[2], r.WeaponLevel[2]) = (200, 1, 40)) with
        {
            Diamonds = 1_000,
        };
        // The expected value comes from a second game with the same player at possession level 1,
        // which is closed before the tested one starts.
        BigFloat unraised;
        using (var fresh = TestGame.Start(player.Edit(r => r.WeaponLevel[2] = 1)))
            unraised = fresh.Scene<gamemanager>().Retention_mult_1;
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        // Guards the premise: if level 40 gave no bonus, the equality at the end would hold
        // without the reset doing anything.
        Assert.True(gm.Retention_mult_1 > unraised);

        game.Tap("장비").Tap("weapon (2)/Init_btn").Tap("ok_btn");

        Assert.Equal(unraised, gm.Retention_mult_1);
    }

    [Fact]
    public void A_reset_returns_the_honey_of_every_level_below_and_costs_a_thousand_diamonds()
    {
        var player = Players.New.Edit(r => (r.gear1_lv[2], r.gear1_pcs[2]) = (200, 1)) with { Diamonds = 1_500 };
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        // Level 3 stands for two purchases, from 1 to 2 and from 2 to 3, so the refund adds the
        // prices at levels 1 and 2. The second argument of the price is the grade.
        gm.RetentionEffect.WeaponLevel[2] = 3;

        game.Tap("장비").Tap("weapon (2)/Init_btn").Tap("ok_btn");

        var refund = RetentionBalance.NeedProperty(1, 2) + RetentionBalance.NeedProperty(2, 2);
        Assert.Equal((1, refund, 500), (gm.RetentionEffect.WeaponLevel[2], gm.Dog_Honey, (int)gm.ruby));
        // The amount sent with the request must match the refund computed here, written out as
        // text.
        Assert.Equal(
            refund.ToString(),
            game.Network.SentFor(GearRequests.SetRetentionEffectInitData)[^1]["PayDogHoney"]
        );
    }

    /// <summary>
    /// Funds for 37 levels buy 10 on x10, but on x100 they buy all 37 and bring up the shortage
    /// message. A press that gets its full step stays silent, even with honey left over.
    /// </summary>
    [Theory]
    [InlineData("x1", 37, 1, false)]
    [InlineData("x10", 37, 10, false)]
    [InlineData("x100", 137, 100, false)]
    [InlineData("x100", 37, 37, true)]
    [InlineData("x10", 1, 1, true)]
    public void A_press_buys_the_chosen_step_of_levels_or_as_many_as_the_honey_pays_for(
        string step,
        int paidFor,
        int bought,
        bool tooFew
    )
    {
        var honey = GearRules.PossessionPrice(1, from: 1, levels: paidFor);
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear2_lv[1], r.Dog_Honey) = (200, honey)));
        var gm = game.Scene<gamemanager>();

        game.Tap("장비").Tap("갑옷").Tap(step).Tap("armor (1)/enchant_btn_DogHoney");

        Assert.Equal(1 + bought, gm.RetentionEffect.ArmorLevel[1]);
        Assert.Equal(honey - GearRules.PossessionPrice(1, from: 1, levels: bought), gm.Dog_Honey);
        Assert.Equal(tooFew, game.Sees("개꿀이 부족 합니다."));
        var missions = gm.Today_Mission.MissionData;
        // The armor mission counts levels, not presses: one press on x10 adds 10. The weapon
        // mission must not move.
        Assert.Equal(
            (0, bought),
            (missions.Pending(DailyMission.WeaponEnhance), missions.Pending(DailyMission.ArmorEnhance))
        );
    }

    [Fact]
    public void A_held_possession_button_buys_its_step_every_half_second()
    {
        // Far more honey than the hold can spend, so time is the sole limit on the levels bought.
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear1_lv[1], r.Dog_Honey) = (200, BigInt.Pow(10, 30)))
        );

        // Four timed steps and the release make 5 × 10 = 50 levels; the range below leaves one
        // step of slack either way.
        game.Tap("장비").Tap("x10").Hold("weapon (1)/enchant_btn_DogHoney", seconds: 2.2);

        // At half a second, at 1, 1.5 and 2 seconds, and at the release.
        Assert.InRange(game.Scene<gamemanager>().RetentionEffect.WeaponLevel[1] - 1, 40, 60);
    }
}
