/*
 * Checks what the info board tells the player against the values the game works with. Most tests
 * start a game with an edited record, open the board by tapping its button and read the visible
 * texts; a few call the number formats directly. Block skips the screen and takes a fight's
 * factors straight from a PowerSheet, while Badges reads the three buff badges from the open
 * board, so the board must be opened before it is called.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class InfoBoardTests
{
    [Fact]
    public void A_new_player_sees_his_gear_and_plain_factors()
    {
        // The play time is kept in minutes, so 125 must read as two hours and five minutes.
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_clear_count[9] = 125));

        var board = game.Tap("정보").VisibleTexts;
        Assert.Contains("공  격  력 : 3", board);
        Assert.Contains("공격력 x 1배", board);
        Assert.Contains("용자  지속 : 5초", board);
        Assert.Contains("플레이시간 : 2시간5분", board);
        Assert.Contains(board, text => text.EndsWith("공격속도 x 1.0배"));

        var basic = Block(game, Fight.Normal, AttackKind.Basic);
        // Three factors of one, written in three ways: lines have their own number formats, which
        // a shared helper would flatten.
        Assert.Equal(("1배", "1.00배", "x1배"), (basic["펫"], basic["구슬"], basic["도감"]));
    }

    [Theory]
    [InlineData(1, "x3배")]
    [InlineData(10, "x4배")]
    [InlineData(100, "x504배")]
    public void The_critical_line_rounds_halves_up(int level, string expected)
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.str_level[2] = level));
        Assert.Equal(expected, Block(game, Fight.Normal, AttackKind.Crt)["강화"]);
    }

    /// <summary>
    /// Two decimals are rounded with ties to even: 1.125 is 112.5 hundredths and becomes 1.12,
    /// while 1.375 is 137.5 and becomes 1.38. Exactly 10,000 is still written plainly; above it the
    /// number is split at 만, ten thousand, and loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(1.125, "x1.12배")]
    [InlineData(1.375, "x1.38배")]
    [InlineData(10_000, "x10000배")]
    [InlineData(12_345.4, "x1만 2345배")]
    public void A_product_keeps_two_decimals_up_to_ten_thousand(double product, string expected) =>
        Assert.Equal(expected, SheetFormats.Product(product, BigFloat.Round(product * 100)));

    [Fact]
    public void Each_tab_shows_the_powers_of_its_fight_and_reopening_returns_to_the_first()
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();

        AssertShows(gm.boss_hun_power, game.Tap("정보").Tap("보스"));
        // The boss tab was the last one open, so finding the normal powers after going back shows
        // that the board does not remember its tab.
        AssertShows(gm.normal_hun_power, game.Back().Tap("정보"));

        // Compares whole lists, so the lines must follow the order of the attack kinds as well.
        // The part after the colon is the figure without its label.
        static void AssertShows(ByAttack<BigFloat> powers, TestGame game) =>
            Assert.Equal(
                powers.Select(GameUtil.num_showD),
                game.TextsIn("info_desc").Select(line => line.Split(" : ")[1])
            );
    }

    [Theory]
    [InlineData("mid")]
    [InlineData("late")]
    public void Every_sheet_is_filled_and_the_board_shows_what_the_battle_deals(string player)
    {
        using var game = TestGame.Start(player == "mid" ? Players.Mid : Players.Late);
        var gm = game.Scene<gamemanager>();
        // Zip pairs a kind with the block at the same position, which Block relies on too.
        foreach (var fight in Enum.GetValues<Fight>())
        foreach (var (kind, block) in AttackKinds.All.Zip(new PowerSheet(gm, fight).Blocks))
        {
            Assert.True(gm.PowersIn(fight)[kind] > 0, $"{fight} {kind}");
            Assert.Equal(GameUtil.num_showD(gm.PowersIn(fight)[kind]), block.Result);
            // A value has to begin with a digit, after a sign or an x if there is one, or be a
            // lone dash for a factor that does not apply. An empty text or a word in place of a
            // number fails.
            Assert.All(block.Lines, line => Assert.Matches(@"^([-+x]?[0-9]|- *$)", line.Value));
        }

        var shown = game.Tap("정보").TextsIn("info_desc").Select(line => line.Split(" : ")[1]).ToList();
        // With the automatic attack running, other hits would lower the monster's health between
        // setting it and reading it.
        gm.auto_attack_off();
        game.Wait(2);
        foreach (var kind in AttackKinds.All)
        {
            // The monster gets twice the power as health, so one hit leaves it alive with half,
            // and the health lost is exactly the damage dealt.
            var power = gm.normal_hun_power[kind];
            (gm.attack_type, gm.cr_mon_hp) = (kind, power * 2);
            gm.dam();
            Assert.Equal(shown[(int)kind], GameUtil.num_showD(power * 2 - gm.cr_mon_hp));
        }
    }

    /// <summary>
    /// The gold figures grow fivefold with each package: 100 for the first, 100 × 5 × 5 = 2500 for
    /// the third and 62,500 for the fifth. The special packages are flags; the first row sets both,
    /// to show which of them the attack label follows.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1, "x7용조4446용억", "x62500")]
    [InlineData(3, 1, 0, "x17정8813간배", "x2500")]
    [InlineData(1, 0, 1, "x9억배", "x100")]
    public void A_growth_package_labels_the_badges_and_the_second_special_package_wins_over_the_first(
        int package,
        int first,
        int second,
        string attack,
        string gold
    )
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.package, r.special_package[1], r.special_package[2]) = (package, first, second))
        );
        game.Tap("정보");

        Assert.Equal([attack, gold, "x2"], Badges(game));
    }

    /// <summary>
    /// The attack badge shows the same 2500 as the gold one here, far below the figure of a normal
    /// run with package 3. The run is switched before the board opens, since the labels are written
    /// on opening.
    /// </summary>
    [Fact]
    public void In_a_drag_run_a_growth_package_labels_the_badges_with_the_runs_own_figures()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.package = 3));
        game.Run.drag = 1;
        game.Tap("정보");

        Assert.Equal(["x2500", "x2500", "x2"], Badges(game));
    }

    [Theory]
    [InlineData(1, "공격력 10배", new[] { "x10", "", "" })]
    [InlineData(2, "골드획득 10배", new[] { "", "x10", "" })]
    public void An_ad_buff_alone_shows_its_own_badge(int buff, string effect, string[] badges)
    {
        using var game = TestGame.Start(Players.New);
        // The buff counts only once the message that it is applied has appeared, so the test waits
        // for it before it goes back to the board.
        game.Tap("버프").Tap($"buff ({buff})/play_ad_btn").WaitFor($"{effect} 적용");

        Assert.Equal(badges, Badges(game.Back().Tap("정보")));
    }

    [Fact]
    public void The_speed_buff_doubles_the_attack_speed_of_the_play_record_and_shows_its_badge_alone()
    {
        // Armor 73 gives a speed with a fraction, 15.4, so the doubling to 30.8 also shows that
        // the figure is not rounded first.
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear2_pcs[73], r.armor_code) = (1, 73)));
        Assert.Contains("공격  속도 : 15.4배", game.Tap("정보").VisibleTexts);
        Assert.Equal(["", "", ""], Badges(game));

        game.Back().Tap("버프").Tap("buff (3)/play_ad_btn").WaitFor("공격속도 2배 적용");
        Assert.Contains("공격  속도 : 30.8배", game.Tap("정보").VisibleTexts);
        Assert.Equal(["", "", "x2"], Badges(game));
    }

    /// <summary>
    /// The sources multiply: the family treasure leaves 75% and the artifact 80% of that, which is
    /// 60%, so the row says 40% and not the 45% of a plain sum.
    /// </summary>
    [Fact]
    public void The_hit_points_taken_from_monsters_and_bosses_read_to_twenty_decimals()
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.guild_treasure_lv[7], r.guild_treasure_lv[8], r.gear3_lv[11]) = (10, 25, 21))
        );
        game.Tap("정보").Tap("상세 정보");
        game.Scene<gamemanager>().InfoPanel.Sheet.ScrollToEnd();

        var sheet = game.VisibleTexts;
        Assert.Contains("-10.00000000000000000000%", sheet);
        // The bosses' row also takes the 20% of their artifact: 80% of 75% are left.
        Assert.Contains("-40.00000000000000000000%", sheet);
    }

    /// <summary>
    /// The rows are the two ends of each range of armors, 64 to 72 or 50 to 63 for example, so a
    /// limit that is off by one fails. Armor 22 lies below the first special attack and shows the
    /// plain attack speed instead.
    /// </summary>
    [Theory]
    [InlineData(73, "번개타공속 x ")]
    [InlineData(72, "원기타공속 x ")]
    [InlineData(64, "원기타공속 x ")]
    [InlineData(63, "에네르기타공속 x ")]
    [InlineData(50, "에네르기타공속 x ")]
    [InlineData(49, "쿵쿵타공속 x ")]
    [InlineData(46, "쿵쿵타공속 x ")]
    [InlineData(45, "나미타공속 x ")]
    [InlineData(41, "나미타공속 x ")]
    [InlineData(40, "길동타공속 x ")]
    [InlineData(36, "길동타공속 x ")]
    [InlineData(35, "비디오타공속 x ")]
    [InlineData(33, "비디오타공속 x ")]
    [InlineData(32, "발발타공속 x ")]
    [InlineData(30, "발발타공속 x ")]
    [InlineData(29, "바르크타공속 x ")]
    [InlineData(23, "바르크타공속 x ")]
    [InlineData(22, "공격속도 x 5.2배")]
    public void The_armor_card_tells_the_speed_of_the_last_attack_that_the_armor_brings(int armor, string line)
    {
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear2_pcs[armor], r.armor_code) = (1, armor)));

        var effects = game.Tap("정보").TextsIn("equiped_item_2").Single(text => text.StartsWith("골드획득"));
        // The gold and the speed share one text, with the speed on its second line.
        Assert.StartsWith(line, effects.Split('\n')[1]);
    }

    /// <summary>
    /// A level past the first adds a hundredth of the weapon's own multiplier: 50 becomes 50.5 at
    /// level 2 and 51 at level 3. The rows without an effect check the picture alone; weapon 35 has
    /// a picture number that differs from its own, and its neighbours pin that down as an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "weapon/w1", "공격력 x 1.01배")]
    [InlineData(5, 2, "weapon/w5", "공격력 x 50.5배")]
    [InlineData(5, 3, "weapon/w5", "공격력 x 51배")]
    [InlineData(34, 1, "weapon/w34", null)]
    [InlineData(35, 1, "weapon/w1035", null)]
    [InlineData(36, 1, "weapon/w36", null)]
    public void The_weapon_card_shows_the_worn_weapon_and_what_it_multiplies_by(
        int weapon,
        int level,
        string picture,
        string? effect
    )
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear1_pcs[weapon], r.gear1_lv[weapon], r.weapon_code) = (1, level, weapon))
        );

        var card = game.Tap("정보").Find<Dorvik.Engine.Node>("equiped_item");
        Assert.Equal(picture, card.ShownNodes().OfType<ItemIcon>().Single().Picture);
        if (effect is not null)
            Assert.Contains(effect, game.TextsIn("equiped_item"));
    }

    [Fact]
    public void A_small_armor_keeps_the_fraction_of_its_gold_multiplier()
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear2_pcs[5], r.gear2_lv[5], r.armor_code) = (1, 2, 5))
        );
        // The line break in the expected text makes sure that nothing follows the multiplier on
        // its line.
        Assert.Contains(game.Tap("정보").TextsIn("equiped_item_2"), text => text.StartsWith("골드획득 x 50.5배\n"));
    }

    [Fact]
    public void Only_artifacts_raised_past_their_first_level_are_in_the_row()
    {
        // Level 1 is where an artifact starts and brings nothing yet, so level 2 is the first to
        // appear.
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear3_lv[1], r.gear3_lv[2]) = (1, 2)));
        game.Tap("정보");

        Assert.False(game.CanTap("treasure (1)"));
        Assert.Contains("Lv.2", game.TextsIn("treasure (2)"));
    }

    [Fact]
    public void Reopening_the_board_closes_the_detail_and_the_artifact_card()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.gear3_lv[2] = 2));
        var panel = game.Scene<gamemanager>().InfoPanel;

        game.Tap("정보").Tap("treasure (2)");
        Assert.True(panel.ArtifactCard.Active);
        game.Tap("close_btn").Tap("정보");
        Assert.False(panel.ArtifactCard.Active);

        game.Tap("상세 정보").Tap("close_btn").Tap("정보");
        // The button for the detail can be tapped again only when the detail no longer takes its
        // place.
        Assert.True(game.CanTap("상세 정보"));
    }

    /// <summary>
    /// One record serves all the rows, with levels chosen so that the factors differ. The bead's
    /// four options come out as 5, 3, 2 and 4, for instance √(1 + 24) = 5 and √(1 + 3) = 2, so an
    /// option counted in the wrong fight shows at once. Factors that are not raised are expected
    /// too, as a one in the line's own format or as a dash.
    /// </summary>
    [Theory]
    [InlineData(Fight.Normal, AttackKind.Prc, "강화", "x3배")]
    [InlineData(Fight.Normal, AttackKind.Et, "강화", "35.0배")]
    [InlineData(Fight.Normal, AttackKind.Et, "특수 유물", "1.9배")]
    [InlineData(Fight.Normal, AttackKind.Ent, "특수 유물", "1.014배")]
    [InlineData(Fight.Normal, AttackKind.Avt, "패밀리 보물", "1.05배")]
    [InlineData(Fight.Normal, AttackKind.Nami, "딱지", "1.00배")]
    [InlineData(Fight.Normal, AttackKind.Hpt, "딱지", "1배")]
    [InlineData(Fight.Normal, AttackKind.Basic, "구슬", "5.00배")]
    [InlineData(Fight.Normal, AttackKind.Basic, "구슬 (일반 몬스터)", "3.00배")]
    [InlineData(Fight.Normal, AttackKind.Basic, "던전 유물 (일반 몬스터)", "1.0배")]
    [InlineData(Fight.Normal, AttackKind.Prc, "던전 유물 2", "101배")]
    [InlineData(Fight.Normal, AttackKind.Qqt, "던전 유물 1", "3배")]
    [InlineData(Fight.Boss, AttackKind.Basic, "구슬 (보스)", "2.00배")]
    [InlineData(Fight.Boss, AttackKind.Basic, "던전 유물 (보스 1)", "1배")]
    [InlineData(Fight.Boss, AttackKind.Basic, "던전 유물 (보스 2)", "3배")]
    [InlineData(Fight.Pet, AttackKind.Basic, "구슬 (펫 사냥)", "4.00배")]
    [InlineData(Fight.Pet, AttackKind.Basic, "던전 유물", "-    ")]
    [InlineData(Fight.Pet, AttackKind.Qqt, "던전 유물 1", "3배")]
    [InlineData(Fight.Honey, AttackKind.Basic, "구슬 (꿀던전)", "-")]
    [InlineData(Fight.Honey, AttackKind.Basic, "던전 유물", "-    ")]
    public void Each_sheet_takes_the_powers_apart_into_their_own_factors(
        Fight fight,
        AttackKind kind,
        string factor,
        string expected
    )
    {
        const int option = Dorvik.Balance.OptionTotals.KindUnit;
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                (r.str_level[3], r.str_level[6]) = (1, 35);
                (r.gear4_lv[1], r.gear4_lv[17]) = (10, 2);
                // A family treasure is worth a hundredth per level, counted from the first, so 5
                // gives 1.05.
                r.guild_treasure_lv[9] = 5;
                (r._BeadArt[7], r._BeadArt[13], r._BeadArt[16], r._BeadArt2[16]) = (1, 2, 2, 3);
                (r._BeadArt[8], r._BeadArt2[8], r._BeadArt[15], r._BeadArt2[15]) = (2, 1, 2, 3);
                // Each option multiplies its own kind by the root of one plus its hundredths.
                var bead = r._slot[0][0];
                (bead.grade, bead.jerun[0], bead.jerun[1]) = (1, option + 2400, 4 * option + 300);
                (bead.jerun[2], bead.jerun[3]) = (5 * option + 800, 6 * option + 1500);
            })
        );

        // Looking a factor up by its label fails with an exception if the sheet has no such line.
        Assert.Equal(expected, Block(game, fight, kind)[factor]);
    }

    /// <summary>
    /// The two formats part at the limit itself: at exactly a thousandfold the bead option still
    /// has its decimals and the ddakji is already whole. Above it both are whole and round a half
    /// up, 2500.5 to 2501.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, "1,000.00배", "1000배")]
    [InlineData(1_000_001, "1000배", "1000배")]
    [InlineData(2_500_500, "2501배", "2501배")]
    [InlineData(1_500, "1.50배", "1.5배")]
    public void A_bead_option_and_a_ddakji_special_go_over_to_units_above_a_thousandfold(
        double thousandths,
        string bead,
        string ddakji
    ) => Assert.Equal((bead, ddakji), (SheetFormats.BeadOption(thousandths), SheetFormats.Thousandths(thousandths)));

    /// <summary>
    /// At 10,000.5 the whole part has not yet passed ten thousand, so the fraction stays. At
    /// 10,001.5 it is cut off and not rounded, which gives 10,001.
    /// </summary>
    [Theory]
    [InlineData(10_000.5, "10000.5배")]
    [InlineData(10_001.5, "1만 1배")]
    public void A_late_special_treasure_keeps_its_fraction_until_its_whole_part_passes_ten_thousand(
        double factor,
        string expected
    ) => Assert.Equal(expected, SheetFormats.Curve(factor));

    [Fact]
    public void The_detail_sums_up_what_artifacts_treasures_and_the_family_take_off_and_the_record_counts_the_rest()
    {
        // Artifact 11 is left at level 1, where it takes nothing, so the bosses' row comes from
        // the treasure and the family alone.
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                (r.gear3_lv[8], r.gear3_lv[9], r.gear3_lv[10], r.gear3_lv[11]) = (51, 21, 11, 1);
                (r.gear4_lv[3], r.gear4_lv[4], r.guild_treasure_lv[8]) = (41, 81, 50);
                (r.mission_clear_count[1], r.mission_clear_count[2], r.mission_clear_count[9]) = (7, 1000, 60);
            })
        );
        var board = game.Tap("정보").VisibleTexts;
        // The kills of wanted monsters go on counting while the board is opened.
        var wanted = game.Scene<gamemanager>().mission_clear_count[1];
        Assert.InRange(wanted, 7, 10);
        Assert.Contains($"수배범처치 : {wanted}명", board);
        Assert.Contains("플레이시간 : 1시간0분", board);

        game.Tap("상세 정보");
        game.Scene<gamemanager>().InfoPanel.Sheet.ScrollToEnd();
        var sheet = game.VisibleTexts;
        Assert.Contains("+0.5%", sheet);
        Assert.Contains("-20%", sheet);
        // Monsters: 90% left of the artifact and 90% of the treasure. Bosses: 80% of the treasure and 50% of the family's.
        Assert.Contains("-19.00000000000000000000%", sheet);
        Assert.Contains("-60.00000000000000000000%", sheet);
    }

    /// <summary>The attack, gold and speed badges' labels; nothing for a badge not shown.</summary>
    private static string[] Badges(TestGame game)
    {
        var panel = game.Scene<gamemanager>().InfoPanel;
        BuffBadge[] badges = [panel.AttackBadge, panel.GoldBadge, panel.SpeedBadge];
        // A hidden badge keeps its place as an empty string, so an expected array can tell which
        // badge is shown. A shown badge must hold exactly one text, or Single throws.
        return [.. badges.Select(badge => badge.Active ? game.TextsIn(badge.Name).Single() : "")];
    }

    /// <summary>
    /// The block is picked by the number of the attack kind, so the blocks must follow the enum's
    /// order. Two lines with the same label in one block would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Block(TestGame game, Fight fight, AttackKind kind) =>
        new PowerSheet(game.Scene<gamemanager>(), fight).Blocks.ElementAt((int)kind).Lines.ToDictionary();
}
