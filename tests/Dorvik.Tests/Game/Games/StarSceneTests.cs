/*
 * Plays the star slot scene through a simulated game: a test gives a player some stardust and
 * levels, taps buttons by name, then compares labels, scene fields and the record stored on the
 * server. InScene starts right inside the scene, while EnterFromMain and GoHome pass through the
 * main scene where its own door or its attack figures matter. Levels are bought in the open scene
 * first and sent when the upgrade window closes, so the stored record is read after that tap. A
 * network fault has to be queued before the tap or load whose request it should hit.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class StarSceneTests
{
    /// <summary>Mid's player with the stardust and the first slot's level given.</summary>
    private static SamplePlayer Holding(long stardust, long level = 1, int slot = 0) =>
        Players.Mid.Edit(r => (r._Stardust, r.Stars[slot].Level) = (stardust, level));

    /// <summary>
    /// Starts inside the scene and waits a second, so that the opening load has been answered
    /// before a test reads a label or queues a fault for a later request.
    /// </summary>
    private static TestGame InScene(SamplePlayer player)
    {
        var game = TestGame.StartIn(Star_Manager.SceneName, player);
        game.Wait(1);
        return game;
    }

    private static void EnterFromMain(TestGame game)
    {
        game.Tap("roulette_btn").Tap("별의자리");
        game.WaitUntil(() => game.Run.SceneName == Star_Manager.SceneName, 30).Wait(1);
    }

    private static void GoHome(TestGame game) =>
        game.Tap("Btn_Exit").WaitUntil(() => game.Run.SceneName == "main", 30).Wait(9).CloseEventWindow();

    [Fact]
    public void The_upgrade_costs_read_in_the_units_of_the_stardust_held()
    {
        // At level 1 a level costs 20, so 12,340 pays for exactly 617 levels and the third button
        // asks for the whole holding. The Korean unit 만 is 10,000, which makes the label 1만 2340.
        using var game = TestGame.Start(Holding(12_340));
        EnterFromMain(game);

        game.Tap("Set_UpgradeWindow");

        Assert.Equal(["x 20", "x 2000", "x 1만 2340"], UpgradeCosts(game));
        Assert.True(game.Sees("1만 2340"));
    }

    [Fact]
    public void A_hundred_levels_bought_stay_after_leaving_and_make_barkta_hit_harder()
    {
        using var game = TestGame.Start(Holding(2_000));
        var barkta = game.Scene<gamemanager>().hun_power[AttackKind.Et];
        // Mid's player may have spent stardust already, so the total is taken beforehand and the
        // end compares against it plus 2,000.
        var spent = game.Stored(call => call.Record.StardustSpent);
        EnterFromMain(game);

        game.Tap("Set_UpgradeWindow");
        // A hundred levels at 20 use up the whole 2,000, so the second and third prices meet.
        Assert.Equal(["x 20", "x 2000", "x 2000"], UpgradeCosts(game));
        Assert.True(game.Sees("강화 x100"));
        game.Tap("Star_Upgrade2");
        Assert.True(game.Sees("Lv. 101"));
        Assert.Equal(0, game.Scene<Star_Manager>()._Stardust);

        // Closing the window sends the save. Before this tap the spending exists in the scene
        // alone.
        game.Tap("close_btn");
        GoHome(game);
        // Level 101 multiplies by about 11.9 where level 1 did by about 1.
        var stronger = game.Scene<gamemanager>().hun_power[AttackKind.Et];
        Assert.True(stronger > barkta * 11, $"{stronger} against {barkta}");

        EnterFromMain(game);
        Assert.True(game.Sees("Lv. 101"));
        Assert.Equal((0L, spent + 2_000), game.Stored(call => (call.Record._Stardust, call.Record.StardustSpent)));
    }

    [Fact]
    public void A_save_whose_reply_was_lost_goes_again_at_the_next_close_and_is_charged_once()
    {
        using var game = InScene(Holding(2_000));
        // The server carries out this save but its answer gets lost, so the scene has to keep the
        // spending as unsent.
        game.Network.Next(StarRequests.SaveLevel, Fault.LostReply);

        game.Tap("Set_UpgradeWindow").Tap("Star_Upgrade2").Tap("close_btn");
        game.WaitFor(Star_Manager.NetworkUnsteady);
        // Nothing is bought this time. Opening and closing is enough to send the pending save
        // again.
        game.Tap("Set_UpgradeWindow").Tap("close_btn").Wait(0.5);

        var sent = game.Network.SentFor(StarRequests.SaveLevel);
        Assert.Equal(["2000", "2000"], sent.Select(values => values["Use_Stardust"]));
        // The pending amount is cleared once a reply arrives. Both requests carried 2000, yet the
        // stored stardust fell from 2,000 to 0 with level 101, so the repeat was not charged.
        Assert.Equal(0, game.Scene<Star_Manager>().Use_Stardust);
        var stored = game.Stored(call => (call.Record.Stars[0].Level, call.Record._Stardust));
        Assert.Equal((101L, 0L), stored);
    }

    [Fact]
    public void A_refused_save_keeps_what_was_spent_and_the_next_sends_both_spendings()
    {
        using var game = InScene(Holding(100));
        // The queued answer stands in for a maintenance refusal, so the first 20 is not charged on
        // the server.
        game.Network.Next(StarRequests.SaveLevel, Fault.Answer(Star_Manager.Closing));

        game.Tap("Set_UpgradeWindow").Tap("Star_Upgrade1").Tap("close_btn");
        Assert.True(game.Sees("점검중 입니다. 카페 공지사항을 참고해 주세요."));
        game.Tap("Set_UpgradeWindow").Tap("Star_Upgrade1").Tap("close_btn").Wait(0.5);

        // The unsaved 20 is added to the next 20, so the second request carries 40. The record
        // then goes from level 1 to 3 and from 100 stardust to 60.
        Assert.Equal(
            ["20", "40"],
            game.Network.SentFor(StarRequests.SaveLevel).Select(values => values["Use_Stardust"])
        );
        Assert.Equal((3L, 60L), game.Stored(call => (call.Record.Stars[0].Level, call.Record._Stardust)));
    }

    [Fact]
    public void Too_little_stardust_for_one_level_costs_nothing_and_says_so()
    {
        // One below the price of 20, the largest holding that buys nothing at level 1.
        using var game = InScene(Holding(19));

        game.Tap("Set_UpgradeWindow");
        Assert.Equal(["x 0", "x 0", "x 0"], UpgradeCosts(game));
        game.Tap("Star_Upgrade1");

        Assert.True(game.Sees("별가루가 부족합니다."));
        Assert.Equal((1L, 19L), (game.Scene<Star_Manager>().Chosen.Level, game.Scene<Star_Manager>()._Stardust));
    }

    [Fact]
    public void A_hundred_levels_stop_at_the_highest_which_takes_no_more()
    {
        // A hundred levels from 49,950 would pass the highest, so 50 are bought. They cost 145
        // apiece, 7,250 together, which leaves plenty of stardust: the stop comes from the level
        // and not from the money.
        using var game = InScene(Holding(1_000_000, level: 49_950));

        game.Tap("Set_UpgradeWindow").Tap("Star_Upgrade2");
        Assert.True(game.Sees("Lv. 50000"));
        Assert.Equal(["x 0", "x 0", "x 0"], UpgradeCosts(game));
        game.Tap("Star_Upgrade3");

        Assert.True(game.Sees("최대 레벨 입니다."));
        Assert.Equal(StarBalance.MaxLevel, game.Scene<Star_Manager>().Chosen.Level);
    }

    /// <summary>
    /// The rows sit on both sides of a step: 9,999 uncovers none and 10,000 the first, while 29,999
    /// still counts as two full ten thousands.
    /// </summary>
    [Theory]
    [InlineData(9_999, 0)]
    [InlineData(10_000, 1)]
    [InlineData(29_999, 2)]
    [InlineData(50_000, 5)]
    public void Each_ten_thousand_levels_uncover_an_engraving(long level, int uncovered)
    {
        using var game = InScene(Holding(0, level));

        var covers = game.Scene<Star_Manager>().Board.Info.Info_Aw_Cover;
        Assert.Equal(uncovered, covers.Count(cover => !cover.Active));
        // The count alone would pass if the wrong covers were gone. This makes sure the uncovered
        // ones are the first in order.
        Assert.All(covers.Take(uncovered), cover => Assert.False(cover.Active));
    }

    [Fact]
    public void A_slot_opens_when_the_one_before_is_at_the_highest_and_a_lock_says_so()
    {
        // Slots are counted from 0 here, so index 3 is the fourth slot and the fifth, Jari11,
        // opens. Jari12 follows a slot below the highest and keeps its lock.
        using var game = InScene(Holding(0, StarBalance.MaxLevel, slot: 3));

        Assert.False(game.CanTap("Jari11/Lock"));
        Assert.True(game.CanTap("Jari12/Lock"));
        Assert.False(game.CanTap("Jari21/Lock"));
        game.Tap("Jari12/Lock");
        Assert.True(game.Sees("이전 자리의 레벨을 50000달성 시 오픈됩니다."));
    }

    /// <summary>
    /// The highest level counts for the next slot alone: index 6 opens Jari14 but leaves the
    /// earlier Jari2 locked.
    /// </summary>
    [Theory]
    [InlineData(0, "Jari2", "Jari3")]
    [InlineData(6, "Jari14", "Jari2")]
    public void Only_the_slot_after_one_at_the_highest_opens(int highest, string opened, string locked)
    {
        using var game = InScene(Holding(0, StarBalance.MaxLevel, slot: highest));
        Assert.False(game.CanTap($"{opened}/Lock"));
        Assert.True(game.CanTap($"{locked}/Lock"));
    }

    [Fact]
    public void The_panels_show_the_server_s_goods_the_drop_and_the_chosen_slot()
    {
        var player = Players.Mid.Edit(r =>
        {
            (r._Stardust, r._Cube, r.Star_Pack) = (123_456, 45_000, 3);
            (r.Stars[9].Level, r.Stars[9].Awake_Att[0]) = (12_345, 1_500);
        });
        using var game = InScene(player);

        Assert.True(game.Sees("8배 드랍 적용중"));
        Assert.True(game.Sees("12만 3456"));
        Assert.True(game.Sees("바르크타  x1.00001"));
        game.Tap("Jari22");
        Assert.True(game.Sees("x123"));
        Assert.True(game.Sees("Lv. 12345"));
        Assert.True(game.Sees("비디오타  x1500"));
        Assert.True(game.Sees("비디오타  x1"));
    }

    [Fact]
    public void A_load_that_fails_leaves_the_scene_empty_and_open()
    {
        var player = Holding(5_000);
        using var game = InScene(player);
        // Queued after the first load has finished, so it hits the load that LoadScene starts
        // next.
        game.Network.Next(StarRequests.GetMyData, Fault.NoConnection);
        game.Run.LoadScene(Star_Manager.SceneName);
        game.Wait(1);

        Assert.True(game.Sees(GameScene.RequestFailed));
        // The server holds 5,000, but a failed load leaves the scene at its starting values of no
        // stardust and level 1.
        Assert.Equal((0L, 1L), (game.Scene<Star_Manager>()._Stardust, game.Scene<Star_Manager>().Chosen.Level));
        Assert.True(game.CanTap("Btn_Exit"));
    }

    [Fact]
    public void The_star_pass_button_goes_home_to_the_pass()
    {
        using var game = InScene(Holding(0));

        game.Tap("StarPass_BuyWindow").Tap("PassShopGoObj/ok_btn").Wait(0.6);

        // The moon makes no progress of its own before the real load.
        var moon = game.Scene<Star_Manager>().s_Loading_Back;
        // The text is trimmed because its spacing changes while the moon is up. The wait below
        // looks for a moment when it stands without any.
        Assert.Equal(("본국으로 돌아가는중", 0f), (moon.s_Loading_Text.Text.Trim(), moon.s_Loading_Bar.Value));
        Assert.True(game.Run.PassShopOn);
        game.WaitUntil(() => moon.s_Loading_Text.Text == "본국으로 돌아가는중", 2);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    [Fact]
    public void The_help_tells_the_level_costs_band_by_band_and_what_each_level_uncovers()
    {
        using var game = InScene(Holding(0));

        game.Tap("help_btn");

        var help = game.Scene<Star_Manager>().Help.Text.Text;
        // The bands join without a gap, 1,001 being followed by 1,002, and the last ends at 49,999
        // because level 50,000 has no next one. The second figure is twice the first, in the total
        // too.
        Assert.Contains("Lv. 1~1,001 → 다음 레벨 : 20 / 40", help);
        Assert.Contains("Lv. 1,002~3,000 → 다음 레벨 : 25 / 50", help);
        Assert.Contains("Lv. 49,002~49,999 → 다음 레벨 : 145 / 290", help);
        Assert.Contains("합계 : 4,124,790 / 8,249,580", help);
        Assert.Contains("각인 5 : Lv. 50,000 달성 시 개방", help);
        Assert.True(game.Sees("[별의 개방]"));
    }

    /// <summary>
    /// Gives the price labels in button order: one level, a hundred levels, and as many as the
    /// stardust pays for.
    /// </summary>
    private static string[] UpgradeCosts(TestGame game) =>
        [.. game.Scene<Star_Manager>().Upgrade.UpNeedText.Select(label => label.Text)];
}
