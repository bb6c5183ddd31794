using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class InfoBoardTests
{
    [Fact]
    public void A_new_player_sees_his_gear_and_plain_factors()
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_clear_count[9] = 125));

        var board = game.Tap("정보").VisibleTexts;
        Assert.Contains("공  격  력 : 3", board);
        Assert.Contains("공격력 x 1배", board);
        Assert.Contains("용자  지속 : 5초", board);
        Assert.Contains("플레이시간 : 2시간5분", board);
        Assert.Contains(board, text => text.EndsWith("공격속도 x 1.0배"));

        var basic = Block(game, Fight.Normal, AttackKind.Basic);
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
        AssertShows(gm.normal_hun_power, game.Back().Tap("정보"));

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
        foreach (var fight in Enum.GetValues<Fight>())
        foreach (var (kind, block) in AttackKinds.All.Zip(new PowerSheet(gm, fight).Blocks))
        {
            Assert.True(gm.PowersIn(fight)[kind] > 0, $"{fight} {kind}");
            Assert.All(block.Lines, line => Assert.Matches(@"^([-+x]?[0-9]|- *$)", line.Value));
        }

        var shown = game.Tap("정보").TextsIn("info_desc").Select(line => line.Split(" : ")[1]).ToList();
        gm.auto_attack_off();
        game.Wait(2);
        foreach (var kind in AttackKinds.All)
        {
            var power = gm.normal_hun_power[kind];
            (gm.attack_type, gm.cr_mon_hp) = (kind, power * 2);
            gm.dam();
            Assert.Equal(shown[(int)kind], GameUtil.num_showD(power * 2 - gm.cr_mon_hp));
        }
    }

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
        game.Tap("버프").Tap($"buff ({buff})/play_ad_btn").WaitFor($"{effect} 적용");

        Assert.Equal(badges, Badges(game.Back().Tap("정보")));
    }

    [Fact]
    public void The_speed_buff_doubles_the_attack_speed_of_the_play_record_and_shows_its_badge_alone()
    {
        using var game = TestGame.Start(Players.New.Edit(r => (r.gear2_pcs[73], r.armor_code) = (1, 73)));
        Assert.Contains("공격  속도 : 15.4배", game.Tap("정보").VisibleTexts);
        Assert.Equal(["", "", ""], Badges(game));

        game.Back().Tap("버프").Tap("buff (3)/play_ad_btn").WaitFor("공격속도 2배 적용");
        Assert.Contains("공격  속도 : 30.8배", game.Tap("정보").VisibleTexts);
        Assert.Equal(["", "", "x2"], Badges(game));
    }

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

    /// <summary>The attack, gold and speed badges' labels; nothing for a badge not shown.</summary>
    private static string[] Badges(TestGame game)
    {
        var panel = game.Scene<gamemanager>().InfoPanel;
        BuffBadge[] badges = [panel.AttackBadge, panel.GoldBadge, panel.SpeedBadge];
        return [.. badges.Select(badge => badge.Active ? game.TextsIn(badge.Name).Single() : "")];
    }

    private static Dictionary<string, string> Block(TestGame game, Fight fight, AttackKind kind) =>
        new PowerSheet(game.Scene<gamemanager>(), fight).Blocks.ElementAt((int)kind).Lines.ToDictionary();
}
