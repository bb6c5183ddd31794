using Dorvik.Game;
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

        game.WaitUntil(() => !gm.boss, seconds: 10.1);
        Assert.Equal(500 + 5000, gm.gold - gold);
        game.Wait(1.2);
        Assert.Contains("5000", game.TextsIn("boss_result_board"));
        game.Tap("boss_result_board/확인");
        Assert.True(game.Sees("< 한국 > 2단계"));
        Assert.True(game.Run.auto);
        Assert.True(game.Restart(killed: true).Sees("< 한국 > 2단계"));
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
        Assert.True(game.Wait(8.9).CanTap("보스 포기"));
        if (givesUp)
            game.Tap("보스 포기", pause: 0.05);
        else
            game.Wait(0.3);

        Assert.Equal((false, Mode.BossResult), (gm.boss, game.Run.mode));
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

        game.WaitUntil(() => game.Run.mode == Mode.BossResult, seconds: 10);
        game.Wait(1.2).Tap("boss_result_board/확인");
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.True(game.CanTap("boss_btn"));
    }

    [Theory]
    [InlineData(40, 41, 41, true)]
    [InlineData(220, 220, 221, true)]
    [InlineData(740, 740, 741, true)]
    [InlineData(180, 180, 181, false)]
    [InlineData(200, 200, 201, false)]
    public void A_win_leads_on_by_the_result_board_or_the_story(int stage, int highest, int highestAfter, bool board)
    {
        using var game = TestGame.Start(Players.Late.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, highest)));
        var gm = game.Tap("boss_btn").Scene<gamemanager>();
        gm.attack();
        game.WaitUntil(() => !gm.boss);
        Assert.Equal((stage + 1, highestAfter), (gm.cr_mon_lv, game.Run.mon_lv));
        Assert.Equal(board, game.Run.mode == Mode.BossResult);
        Assert.Equal(highestAfter > 200, gm.girlfriend.Active);
    }

    [Fact]
    public void The_last_stage_has_no_boss()
    {
        using var game = TestGame.Start(Players.Late with { Stage = gamemanager.mon_limit });
        Assert.True(game.Tap("boss_btn").Sees("업데이트 예정입니다"));
        Assert.False(game.Scene<gamemanager>().boss);
    }
}
