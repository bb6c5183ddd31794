/*
 * Covers the weapon and armor lists: raising levels with gold or diamonds, merging five pieces
 * into one of the next gear, and putting gear on. Most tests edit the player's record, open 장비
 * (and 갑옷 for armor), press a row's button and read the scene. Gold attempts can fail, and their
 * chance falls with the level, while diamonds buy levels outright. A held button first acts after
 * half a second, and its release counts as a tap, so expected counts include both. Effects and
 * prices come from GearEffects and GearValues.
 */
using Dorvik.Art;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class GearListTests
{
    [Fact]
    public void Levels_bought_with_gold_and_diamonds_survive_a_restart()
    {
        using var game = TestGame.Start(Players.New with { Gold = 5_000, Diamonds = 1_000 });

        game.Tap("장비").Tap("weapon (1)/enchant_btn_gold");
        Assert.Contains("Lv.2", game.TextsIn("weapon (1)"));
        Assert.Contains("공격력 x 1.01배", game.TextsIn("weapon (1)"));

        // Gold has brought the weapon to level 2, and ten levels at 100 diamonds each bring it to
        // 12 and use up all 1,000. The empty purse then keeps the diamond button disabled after
        // the restart.
        game.Tap("weapon (1)/enchant_btn_ruby").Tap("ok_btn_10").Back();
        game.Restart(killed: true).Tap("장비");
        Assert.Contains("Lv.12", game.TextsIn("weapon (1)"));
        Assert.Equal(0, game.Scene<gamemanager>().ruby);
        Assert.False(game.CanTap("weapon (1)/enchant_btn_ruby"));
    }

    [Fact]
    public void A_hold_that_runs_out_of_gold_is_saved_and_its_button_returns_with_the_gold()
    {
        // The gold covers exactly the step from level 1 to 2, which succeeds with certainty. The
        // hold therefore runs dry after one level, however long it lasts.
        var price = GearValues.EnhancementPrice(30, 1);
        var player = Players.New.Edit(r => (r.gear2_pcs[30], r.armor_code) = (1, 30)) with { Gold = price };
        using var game = TestGame.Start(player);

        game.Tap("장비").Tap("갑옷").Hold("armor (30)/enchant_btn_gold", seconds: 2);
        Assert.False(game.CanTap("armor (30)/enchant_btn_gold"));

        game.Scene<gamemanager>().gold += GearValues.EnhancementPrice(30, 2);
        // The button is not refreshed by the assignment itself, so the game gets a second to
        // notice the new gold. Back then saves the level that the interrupted hold had bought.
        Assert.True(game.Wait(1).CanTap("armor (30)/enchant_btn_gold"));
        Assert.Equal(2, game.Back().Stored(call => call.Record.gear2_lv[30]));
    }

    [Fact]
    public void A_failed_attempt_costs_the_gold_and_keeps_the_level()
    {
        var price = GearValues.EnhancementPrice(1, 150);
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_lv[1] = 150) with { Gold = price });

        // At level 150 the chance is 1%, and the button is found by that label. Without a pause
        // the screen is read right after the tap.
        game.Tap("장비").Tap("weapon (1)/성공확률 1%", pause: 0);

        Assert.True(game.Sees("실패"));
        Assert.Contains("Lv.150", game.TextsIn("weapon (1)"));
        // The hero goes on fighting and may earn gold meanwhile, so the test asks for less than
        // the price and not for exactly 0.
        Assert.True(game.Scene<gamemanager>().gold < price);
    }

    /// <summary>
    /// A level costs 100 diamonds and the top is 200. From 190 ten levels just fit and cost 1,000.
    /// From 191 only nine are left, so ten is covered but all is not. From 150 all fifty would cost
    /// 5,000, one more than the 4,999 held.
    /// </summary>
    [Theory]
    [InlineData(190, 1_000, true, true)]
    [InlineData(191, 5_000, false, true)]
    [InlineData(150, 4_999, true, false)]
    [InlineData(199, 100, false, true)]
    public void Diamond_offers_beyond_the_purse_or_the_top_level_are_covered(
        int level,
        int diamonds,
        bool ten,
        bool all
    )
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_lv[1] = level) with { Diamonds = diamonds });

        game.Tap("장비").Tap("weapon (1)/enchant_btn_ruby");

        Assert.Equal((ten, all), (game.CanTap("ok_btn_10"), game.CanTap("ok_btn_max")));
    }

    [Fact]
    public void Merging_opens_the_next_weapon_and_the_hero_holds_it_once_equipped()
    {
        // Twelve pieces allow two merges, which leave 2 and make two pieces of weapon 2. A third
        // merge would need five, so the button must be disabled.
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_pcs[1] = 12));
        Assert.False(game.Tap("장비").CanTap("weapon (2)/equip_btn"));

        game.Tap("weapon (1)/합성").Tap("weapon (1)/합성").Tap("weapon (2)/장착");

        Assert.Contains("2 / 5", game.TextsIn("weapon (1)"));
        Assert.False(game.CanTap("weapon (1)/합성"));
        Assert.Contains("2 / 5", game.TextsIn("weapon (2)"));
        Assert.Contains("장착중", game.TextsIn("weapon (2)"));
        Assert.Equal("weapon/w2", game.Scene<gamemanager>().hun_anim.Wears(HeroFigure.WeaponBones[0]));
    }

    [Fact]
    public void A_held_merge_works_in_batches_and_replaces_the_armor_that_it_used_up()
    {
        // The amount divides by five without remainder, 1,234,565 / 5 = 246,913, so the worn armor
        // is used up completely. Armor 5 is the best lesser one with pieces and takes its place,
        // not the freshly merged armor 8.
        var player = Players.New.Edit(r => (r.gear2_pcs[7], r.gear2_pcs[5], r.armor_code) = (1_234_565, 3, 7));
        using var game = TestGame.Start(player);

        game.Tap("장비").Tap("갑옷").Hold("armor (7)/합성", seconds: 3);

        var gm = game.Scene<gamemanager>();
        Assert.Equal((0, 246_913, 5), (gm.gear2_pcs[7], gm.gear2_pcs[8], gm.armor_code));
        // The mission counts merges made, not batches or presses.
        Assert.Equal(246_913, gm.Today_Mission.MissionData.Pending(DailyMission.ArmorMerge));
    }

    /// <remarks>A speed that the armor put on does not set stays as the armor worn before left it, in the hero that others fight.</remarks>
    [Theory]
    [InlineData(73, 60, "BunSpeed")]
    [InlineData(64, 50, "WonSpeed")]
    public void A_lower_armor_leaves_the_speeds_that_it_does_not_set(int worn, int next, string speed)
    {
        var player = Players.New.Edit(r => (r.gear2_pcs[worn], r.gear2_pcs[next], r.armor_code) = (1, 1, worn));
        using var game = TestGame.Start(player);
        game.Tap("장비").Tap("갑옷").Tap($"armor ({next})/장착").Back();
        game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1);

        // The hero that others fight is read from the last upload sent for the duel. Speeds travel
        // in tenths: 11 is the 1.1 that armor 73 gives to BunSpeed and armor 64 to WonSpeed, still
        // there under the lower armor.
        var upload = game.Network.SentFor(DuelRequests.GetPvPData[0]).Last();
        Assert.Equal(($"{next}", "11"), (upload["ArmorNum"], upload[speed]));
    }

    [Theory]
    [InlineData(22, "공격속도 x 5.2배")]
    [InlineData(23, "바르크타공속 x 1.5배")]
    [InlineData(50, "쿵쿵타 3.0배\n에네르기타 1.4배")]
    [InlineData(64, "에네르기타 3.0배\n원기타 1.1배")]
    [InlineData(73, "원기타 2.0배\n번개타 1.1배")]
    public void An_armor_names_the_attacks_that_it_quickens(int armor, string text) =>
        Assert.Equal(text, GearEffects.Speed(armor));

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    public void Only_the_first_weapon_is_worn_without_a_piece(int weapon, long pieces, bool worn)
    {
        var player = Players.New.Edit(r =>
            (r.gear1_pcs[1], r.gear1_pcs[2], r.gear1_pcs[3], r.weapon_code) = (0, pieces, 1, 3)
        );
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        gm.equip_weapon(weapon);

        Assert.Equal(worn ? weapon : 3, gm.weapon_code);
        // The device keeps its own copy of the worn weapon under wc, and it must agree with the
        // scene after both an accepted and a refused change.
        Assert.Equal(worn ? weapon : 3, game.Stage.Settings.GetInt("wc"));
    }

    [Fact]
    public void The_pointer_to_wear_a_drawn_weapon_closes_at_any_better_one_even_one_not_held()
    {
        var player = Players.New.OnDevice(stored => stored.Set("TutoNum", (int)TutorialStep.EquipWeapon));
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        gm.equip_weapon(1);
        Assert.Equal(TutorialStep.EquipWeapon, gm.zuv._Tuto_Num);

        // Weapon 2 is not held, so the hero keeps weapon 1, yet the tutorial step still moves to
        // Done. Equipping weapon 1 again did not move it.
        gm.equip_weapon(2);
        Assert.Equal((1, TutorialStep.Done), (gm.weapon_code, gm.zuv._Tuto_Num));
    }

    /// <summary>
    /// The masked stages run from 741 to 760, both included; the cases sit on either side of each
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(740, false)]
    [InlineData(741, true)]
    [InlineData(760, true)]
    [InlineData(761, false)]
    public void In_the_smog_the_hero_wears_a_mask_whatever_armor_he_puts_on(int stage, bool masked)
    {
        var player = Players.New.Edit(r => r.gear2_pcs[2] = 1) with { Stage = stage };
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        // The armor is changed after the start because it brings its own look, and the mask must
        // still be on the head afterwards.
        game.Tap("장비").Tap("갑옷").Tap("armor (2)/장착");

        Assert.Equal(masked, gm.hun_anim.Wears(HeroFigure.Head) == "armor2/a_mask");
    }

    /// <summary>
    /// The chance is 101 minus the level and never less than 1: level 50 gives 51%, level 99 gives
    /// 2%, and from level 100 on it stays at 1%.
    /// </summary>
    [Theory]
    [InlineData(1, "성공확률 100%")]
    [InlineData(50, "성공확률 51%")]
    [InlineData(99, "성공확률 2%")]
    [InlineData(100, "성공확률 1%")]
    [InlineData(199, "성공확률 1%")]
    public void The_chance_of_gold_falls_with_the_level_to_one_percent(int level, string chance)
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.gear2_lv[1] = level));

        Assert.Contains(chance, game.Tap("장비").Tap("갑옷").TextsIn("armor (1)/enchant_btn_gold"));
    }

    [Fact]
    public void Gold_that_just_covers_the_price_pays_for_an_attempt()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_lv[1] = 150));
        var gm = game.Tap("장비").Scene<gamemanager>();
        var price = GearValues.EnhancementPrice(1, 150);
        gm.gold = price;

        // The wait lets the button take up the gold just set. Having exactly the price must be
        // enough, and the gold falls whether the attempt succeeds or fails, so the result does not
        // depend on luck.
        game.Wait(1).Tap("weapon (1)/enchant_btn_gold", pause: 0);

        Assert.True(gm.gold < price);
    }

    [Fact]
    public void At_one_percent_a_long_hold_still_succeeds_now_and_then()
    {
        var price = GearValues.EnhancementPrice(1, 150);
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_lv[1] = 150) with { Gold = price * 1_000 });

        game.Tap("장비").Hold("weapon (1)/enchant_btn_gold", seconds: 60);

        // An attempt every tenth of a second makes nearly 600 in a minute, so at 1% about six
        // levels are to be expected. The range allows one to ten.
        Assert.InRange(game.Scene<gamemanager>().gear1_lv[1], 151, 160);
    }

    [Fact]
    public void A_press_let_go_within_half_a_second_makes_one_attempt()
    {
        using var game = TestGame.Start(Players.New with { Gold = BigInt.Pow(10, 9) });

        // The hold ends before its first cycle at half a second, so only the tap of the release
        // counts. It cannot fail at level 1, where the chance is 100%.
        game.Tap("장비").Hold("weapon (1)/enchant_btn_gold", seconds: 0.45);

        Assert.Equal(2, game.Scene<gamemanager>().gear1_lv[1]);
    }

    [Fact]
    public void Diamond_levels_are_counted_each_for_the_save_and_for_the_daily_mission()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 2_000 });
        var gm = game.Scene<gamemanager>();

        game.Tap("장비").Tap("weapon (1)/enchant_btn_ruby").Tap("ok_btn_1");
        game.Tap("weapon (1)/enchant_btn_ruby").Tap("ok_btn_10");

        // One level and then ten cost 100 and 1,000 diamonds, which leaves 900 of 2,000. The two
        // counters differ in kind: m_upgrade_minus_Dia adds up the diamonds spent, the mission the
        // eleven levels gained.
        Assert.Equal((12, 900), (gm.gear1_lv[1], (int)gm.ruby));
        Assert.Equal(1_100, gm.m_upgrade_minus_Dia);
        Assert.Equal(11, gm.Today_Mission.MissionData.Pending(DailyMission.WeaponEnhance));
    }

    /// <remarks>Weapon 5 is the best lesser one held: weapon 6 has no piece.</remarks>
    [Theory]
    [InlineData(7, 5, 5)]
    [InlineData(7, 10, 7)]
    [InlineData(1, 5, 1)]
    public void A_tap_merges_five_pieces_and_a_worn_weapon_used_up_gives_way_to_the_best_lesser_one(
        int worn,
        long pieces,
        int after
    )
    {
        // With five pieces weapon 7 is used up and gives way to 5; with ten, five remain and it
        // stays on. Weapon 1 stays even with no piece left, as it can be worn without one.
        var player = Players.New.Edit(r =>
            (r.gear1_pcs[5], r.gear1_pcs[6], r.gear1_pcs[worn], r.weapon_code) = (3, 0, pieces, worn)
        );
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        game.Tap("장비").Tap($"weapon ({worn})/합성");

        Assert.Equal((pieces - 5, 1, after), (gm.gear1_pcs[worn], gm.gear1_pcs[worn + 1], gm.weapon_code));
        // The merged weapon must also be marked as open, apart from its count of pieces.
        Assert.True(gm.gear1_open[worn + 1]);
    }

    [Fact]
    public void A_held_merge_takes_its_first_batch_by_the_pieces_held()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_pcs[7] = 1_234_567));
        var gm = game.Scene<gamemanager>();

        // One batch, and the tap of the release.
        game.Tap("장비").Hold("weapon (7)/합성", seconds: 0.52);

        // The batch makes 200,000 merges and takes 1,000,000 pieces, leaving 234,567. The tap
        // takes five more, which gives 234,562 pieces and 200,001 merged ones.
        Assert.Equal((234_562, 200_001), (gm.gear1_pcs[7], gm.gear1_pcs[8]));
    }

    /// <summary>
    /// The first multiplier grows by (level - 1) hundredths of itself and is not compounded. Weapon
    /// 5 starts at 50, so level 2 gives 50.5 and level 3 gives 51; weapon 6 starts at 100 and has
    /// doubled at level 101.
    /// </summary>
    [Theory]
    [InlineData(GearType.Weapon, 1, 2, "공격력 x 1.01배")]
    [InlineData(GearType.Weapon, 5, 2, "공격력 x 50.5배")]
    [InlineData(GearType.Weapon, 5, 3, "공격력 x 51배")]
    [InlineData(GearType.Weapon, 6, 101, "공격력 x 200배")]
    [InlineData(GearType.Armor, 2, 2, "골드획득 x 2.02배")]
    [InlineData(GearType.Armor, 5, 2, "골드획득 x 50.5배")]
    [InlineData(GearType.Armor, 6, 101, "골드획득 x 200배")]
    public void Every_level_adds_a_hundredth_of_the_gears_first_multiplier(
        GearType type,
        int code,
        int level,
        string text
    ) => Assert.Equal(text, type == GearType.Weapon ? GearEffects.Attack(code, level) : GearEffects.Gold(code, level));

    [Theory]
    [InlineData("weapon (1)", 1, 0, true)]
    [InlineData("armor (1)", 0, 1, false)]
    public void A_raised_weapon_or_armor_counts_for_its_own_daily_mission_and_only_a_weapon_for_the_quest(
        string row,
        long weapons,
        long armors,
        bool questDone
    )
    {
        using var game = TestGame.Start(Players.New.Edit(r => r._Mission_Num = 3) with { Gold = 5_000 });
        var gm = game.Scene<gamemanager>();

        game.Tap("장비");
        // The page opens on the weapons, so an armor row can be reached only after switching to
        // 갑옷.
        if (row.StartsWith("armor"))
            game.Tap("갑옷");
        game.Tap($"{row}/enchant_btn_gold");

        var missions = gm.Today_Mission.MissionData;
        Assert.Equal(
            (weapons, armors),
            (missions.Pending(DailyMission.WeaponEnhance), missions.Pending(DailyMission.ArmorEnhance))
        );
        Assert.Equal(questDone, gm.mqs._Mission_Clear);
    }

    [Fact]
    public void A_held_gold_button_tries_again_every_tenth_of_a_second()
    {
        var price = GearValues.EnhancementPrice(1, 150);
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_lv[1] = 150) with { Gold = price * 1_000 });
        var gm = game.Tap("장비").Scene<gamemanager>();
        var before = gm.gold;

        game.Hold("weapon (1)/enchant_btn_gold", seconds: 1.95);

        // At half a second, then about fourteen times more, and at the release.
        Assert.Equal(150, gm.gear1_lv[1]);
        Assert.InRange((int)((before - gm.gold) / price), 13, 17);
    }

    [Theory]
    [InlineData("weapon", 0)]
    [InlineData("armor", 1)]
    public void Only_an_armor_merge_counts_for_the_daily_merge_mission(string list, long counted)
    {
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear1_pcs[3], r.gear2_pcs[3]) = (5, 5)));
        var gm = game.Scene<gamemanager>();

        game.Tap("장비");
        if (list == "armor")
            game.Tap("갑옷");
        game.Tap($"{list} (3)/합성");

        // Both lists start with five pieces of gear 3, so a sum of five afterwards means that one
        // list was used up and the other left alone.
        Assert.Equal(0, gm.gear2_pcs[3] + gm.gear1_pcs[3] - 5);
        Assert.Equal(counted, gm.Today_Mission.MissionData.Pending(DailyMission.ArmorMerge));
    }
}
