/*
 * Drives boss fights through a running test game and checks how they start, end and look. Most
 * tests start a game from an edited player preset, tap boss_btn, let time pass with waits, and
 * then compare the gamemanager scene's fields with what is visible or can be tapped. The flag
 * gm.boss tells that a fight is running; it clears on a win, on giving up and on running out of
 * time alike, so the tests tell these apart by gold, stage or mode. Size and flame are read
 * straight from Target.Boss, without starting a game.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class BossTests
{
    [Fact]
    public void Beating_the_first_boss_pays_its_bounty_and_opens_the_next_stage()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.str_level[1] = 2));
        var gm = game.Tap("boss_btn", pause: 0.05).Scene<gamemanager>();
        Assert.True(game.Sees("보스 포기"));
        Assert.Equal(90, gm.boss_mon_hp.ToDouble(), precision: 6);
        var gold = gm.gold;

        // The flag also drops when time runs out, so this wait alone does not prove a win; the
        // gold gained below does, because a lost fight pays nothing.
        game.WaitUntil(() => !gm.boss, seconds: 10.1);
        // The sum is exact: 5500 in all, of which the board is searched for the 5000 alone.
        Assert.Equal(500 + 5000, gm.gold - gold);
        game.Wait(1.2);
        Assert.Contains("5000", game.TextsIn("boss_result_board"));
        game.Tap("boss_result_board/확인");
        Assert.True(game.Sees("< 한국 > 2단계"));
        Assert.True(game.Run.auto);
        // The new stage has to outlive a killed game, not just the closing of the board.
        Assert.True(game.Restart(killed: true).Sees("< 한국 > 2단계"));
    }

    [Fact]
    public void The_beaten_boss_is_thrown_out_and_the_next_stages_monster_slides_into_view()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.str_level[1] = 2));
        var gm = game.Tap("boss_btn", pause: 0.05).Scene<gamemanager>();
        // Held once and looked at three times, so the same object must be in view, then wholly
        // outside, then back.
        var monster = gm.Battle.monster;
        Assert.True(Sight.Window.IntersectsWith(monster.Seen));

        game.WaitUntil(() => !gm.boss, seconds: 10.1);
        Assert.False(Sight.Window.IntersectsWith(monster.Seen));
        game.Wait(1.2).Tap("boss_result_board/확인");
        // Here the monster's centre must be in the window, which is stricter than the mere overlap
        // asked for before the fight.
        Assert.True(Sight.Window.Contains(monster.Seen.MidX, monster.Seen.MidY));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_or_running_out_of_time_pays_nothing(bool givesUp)
    {
        using var game = TestGame.Start(Players.New with { Stage = 20 });
        var gm = game.Tap("boss_btn", pause: 0).Scene<gamemanager>();
        var gold = gm.gold;
        Assert.False(game.Wait(1).CanTap("boss_btn"));
        // By now 1 + 8.9 = 9.9 seconds have passed and the fight still runs. The 0.3 below brings
        // it to 10.2, past its end, which pins the time limit between the two.
        Assert.True(game.Wait(8.9).CanTap("보스 포기"));
        if (givesUp)
            game.Tap("보스 포기", pause: 0.05);
        else
            game.Wait(0.3);

        Assert.Equal((false, Mode.BossResult), (gm.boss, game.Run.mode));
        // A lost fight leaves stage 20 in place and puts its ordinary monster back at full hit
        // points.
        Assert.Equal((gold, 20, gm.mon_hp), (gm.gold, gm.cr_mon_lv, gm.cr_mon_hp));
        Assert.True(game.Wait(1).Back().Sees("20단계"));
    }

    [Theory]
    [InlineData("일일 미션")]
    [InlineData("출석")]
    public void The_result_takes_the_place_of_a_board_opened_during_the_fight(string board)
    {
        using var game = TestGame.Start(Players.New with { Stage = 20 });
        game.Tap("boss_btn").Tap("임무").Tap(board);
        Assert.False(game.CanTap("boss_btn"));

        // The fight is left to run on behind the open board, and its end alone must switch the
        // mode.
        game.WaitUntil(() => game.Run.mode == Mode.BossResult, seconds: 10);
        game.Wait(1.2).Tap("boss_result_board/확인");
        // Home, and not the board opened earlier, has to follow once the result is confirmed.
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.True(game.CanTap("boss_btn"));
    }

    [Fact]
    public void A_won_boss_counts_as_a_kill_once_more()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.str_level[1] = 2));
        var gm = game.Scene<gamemanager>();
        var kills = gm.mission_clear_count[1];
        game.Tap("boss_btn", pause: 0.05).WaitUntil(() => !gm.boss, seconds: 10.1);

        // The killing blow counts one kill, and the won fight one more.
        Assert.Equal(kills + 2, gm.mission_clear_count[1]);
    }

    [Theory]
    [InlineData(40, 41, 41, true)]
    [InlineData(220, 220, 221, true)]
    [InlineData(240, 240, 241, true)]
    [InlineData(740, 740, 741, true)]
    [InlineData(180, 180, 181, false)]
    [InlineData(200, 200, 201, false)]
    public void A_win_leads_on_by_the_result_board_or_the_story(int stage, int highest, int highestAfter, bool board)
    {
        using var game = TestGame.Start(Players.Late.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, highest)));
        var gm = game.Tap("boss_btn").Scene<gamemanager>();
        gm.attack();
        game.WaitUntil(() => !gm.boss);
        // In the first row stage 40 lies below the highest, 41, so the player moves on to 41 while
        // the highest stays. In the other rows both rise by one.
        Assert.Equal((stage + 1, highestAfter), (gm.cr_mon_lv, game.Run.mon_lv));
        Assert.Equal(board, game.Run.mode == Mode.BossResult);
        Assert.Equal(highestAfter > 200, gm.girlfriend.Active);
        // The mission needs both a new highest stage and the board: 180 to 181 is a new highest
        // but leads to the story, so nothing is pending, and neither is it for the replayed stage
        // 40.
        Assert.Equal(board && highestAfter > highest ? 1 : 0, gm.Record.MissionData.Pending(DailyMission.TopBoss));
    }

    /// <summary>A new player's boss has three times the 30 hit points of his monster.</summary>
    [Theory]
    [InlineData(1, 1, 0, 90)]
    [InlineData(1, 1, 1, 89.1)]
    [InlineData(1, 1, 99, 0.9)]
    [InlineData(1, 1, 100, 90)]
    [InlineData(1, 201, 0, 0.0009)]
    [InlineData(1, 201, 50, 0.00045)]
    [InlineData(2, 1, 0, double.NaN)]
    [InlineData(1, 200, 0, double.NaN)]
    public void A_boss_is_weakened_by_a_treasure_the_third_blue_ddakji_and_the_familys_treasure(
        int treasure,
        int ddakji,
        int family,
        double hp
    )
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear4_lv[4], r.ddak_lv_b[3], r.guild_treasure_lv[8]) = (treasure, ddakji, family))
        );
        // No pause, so that no blow lands before the hit points are compared.
        var gm = game.Tap("boss_btn", pause: 0).Scene<gamemanager>();
        // The NaN rows get their value here from the game's own figures. A treasure value of 100
        // would take a quarter of 90 and leave 67.5.
        if (treasure > 1)
            hp = 90 - 90 * gm.bm.treasure_sp_val(4) / 400.0;
        // Level 201 is left out because its rows state their result: 90 falls to 0.0009, and the
        // family's 50 halves that to 0.00045. Family level 99 leaves 0.9, yet 100 gives the full
        // 90 again.
        if (ddakji is > 1 and < 201)
            hp = 90 - 90 * gm.ddak_multi_b[3] / 1000.0;

        // NaN sorts below every number, so a row whose value was never worked out fails here.
        Assert.InRange(hp, 0.00045, 90);
        Assert.Equal(hp, gm.boss_mon_hp.ToDouble(), precision: 9);
        Assert.Equal(gm.boss_mon_hp, gm.cr_mon_hp);
    }

    [Theory]
    [InlineData(0, 0.4, false)]
    [InlineData(0, 1.6, false)]
    [InlineData(0, 1.7, true)]
    [InlineData(PlayerRecord.DragWithPets, 0.34, false)]
    [InlineData(PlayerRecord.DragWithPets, 0.36, true)]
    public void The_boss_button_is_ready_again_after_its_cool_down_shorter_in_a_drag_run_with_pets(
        int drag,
        double seconds,
        bool ready
    )
    {
        using var game = TestGame.Start(Players.New with { Stage = 21 });
        game.Run.drag = drag;
        // With no pause the wait alone is the time since the tap. The rows place the cool-down
        // between 1.6 and 1.7 seconds, and between 0.34 and 0.36 with pets.
        game.Tap("boss_btn", pause: 0).Wait(seconds);
        Assert.Equal(ready, game.CanTap("boss_btn"));
    }

    [Theory]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void The_boss_button_reminds_a_newcomer_of_the_boss_until_stage_40(int stage, bool hint)
    {
        // Current and highest stage are set alike, so the rows do not show which of them decides.
        using var game = TestGame.Start(Players.Late.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, stage)));
        var gm = game.Tap("boss_btn", pause: 0).Wait(2).Scene<gamemanager>();
        Assert.Equal(hint, gm.boss_btn.Badge.Active);
    }

    /// <summary>
    /// Among these rows the multiples of five grow by 1.2 and the others by 1.4.
    /// </summary>
    [Theory]
    [InlineData(5, 1.2f)]
    [InlineData(10, 1.2f)]
    [InlineData(11, 1.4f)]
    [InlineData(13, 1.4f)]
    [InlineData(20, 1.2f)]
    [InlineData(179, 1.4f)]
    [InlineData(185, 1.2f)]
    public void A_boss_stands_larger_than_its_stages_monster(int stage, float growth) =>
        Assert.Equal(Target.monster_scale(stage) * growth, Target.Boss(stage).Scale);

    /// <summary>
    /// The colours follow no steady order: red appears at 220, 331 and 880, with other fires or
    /// none in between, so a stage's fire cannot be told from its neighbours.
    /// </summary>
    [Theory]
    [InlineData(122, null)]
    [InlineData(131, "golden")]
    [InlineData(185, "golden")]
    [InlineData(190, "golden")]
    [InlineData(220, "red")]
    [InlineData(230, null)]
    [InlineData(319, "golden")]
    [InlineData(331, "red")]
    [InlineData(580, "green")]
    [InlineData(651, null)]
    [InlineData(700, "black")]
    [InlineData(860, "black")]
    [InlineData(880, "red")]
    [InlineData(1351, "red")]
    [InlineData(1371, null)]
    [InlineData(1380, "red")]
    public void A_boss_burns_in_the_fire_of_its_stage(int stage, string? fire)
    {
        // A row's name must match one of the four exactly, as any other text expects no flame.
        Flame? expected = fire switch
        {
            "golden" => new(new Color(1, 0.8f, 0), 1.2f, Sways: false),
            "black" => new(Color.Black, 2.5f, Sways: false),
            "green" => new(Color.Green, 2.5f, Sways: true),
            "red" => new(Color.Red, 2.5f, Sways: true),
            _ => null,
        };
        Assert.Equal(expected, Target.Boss(stage).Flame);
    }

    /// <remarks>The single backdrops past the street leave no room to step back from the second distance.</remarks>
    [Theory]
    [InlineData(300, true)]
    [InlineData(720, true)]
    [InlineData(900, false)]
    public void A_boss_is_seen_from_further_back_but_past_the_street_at_the_second_distance(int stage, bool wider)
    {
        using var game = TestGame.Start(Players.Late.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, stage)));
        var gm = game.Scene<gamemanager>();
        // Taken before the tap, since the fight may change the framing.
        var before = gm.Battle.Framing;

        game.Tap("boss_btn", pause: 0.05);
        Assert.Equal(wider ? Framing.Of(gm.view_mode, boss: true) : before, gm.Battle.Framing);
        // Without this the row for 900 would prove nothing, as an unchanged view could also be the
        // boss's own framing.
        Assert.NotEqual(before, Framing.Of(gm.view_mode, boss: true));
    }

    [Fact]
    public void The_last_stage_has_no_boss()
    {
        using var game = TestGame.Start(Players.Late with { Stage = gamemanager.mon_limit });
        Assert.True(game.Tap("boss_btn").Sees("업데이트 예정입니다"));
        Assert.False(game.Scene<gamemanager>().boss);
    }
}
