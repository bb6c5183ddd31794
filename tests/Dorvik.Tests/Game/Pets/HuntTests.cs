/*
 * Plays whole pet hunts and bait purchases through the screen, against a test server that keeps
 * its own count of bait and diamonds. Most tests start from Hunter, open the pets with a tap, then
 * buy bait or start a hunt and wait for its result. They compare the count in the game with the
 * stored one, and count the start requests to tell a hunt refused by the server from one the game
 * never asked for. Network faults are queued before the tap whose request they should hit.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class HuntTests
{
    /// <summary>Strong enough for the first stage, on which the hunts begin.</summary>
    private static SamplePlayer Hunter(int bait, int diamonds = 0, Action<PlayerRecord>? edit = null) =>
        Players.Mid.Edit(r =>
        {
            (r.m_Pet_Free_DDuk, r.m_Pet_NowStage, r.m_Pet_MaxStage) = (bait, 1, 1);
            // The edit runs last, so a test can override the stage and bait set above.
            edit?.Invoke(r);
        }) with
        {
            Diamonds = diamonds,
        };

    /// <summary>
    /// Reads the server's record; the game's own count is m_Pet_Free_DDuk on gm.pm.
    /// </summary>
    private static int StoredBait(TestGame game) => game.Stored(call => call.Record.m_Pet_Free_DDuk);

    /// <summary>Opens the pets and sets the hunt to throw one bait.</summary>
    private static gamemanager OneBaitAThrow(TestGame game)
    {
        var gm = game.Scene<gamemanager>();
        game.Tap("펫");
        // The count comes from the device's settings and may start at zero, so the button is
        // pressed only as often as needed.
        while (gm.pet_manager2.m_DDuk_Count < 1)
            game.Tap("dduk_right_btn");
        return gm;
    }

    [Fact]
    public void The_saver_over_a_hunt_tells_the_bait_left()
    {
        using var game = TestGame.Start(Hunter(bait: 12));
        var gm = OneBaitAThrow(game);

        // The hunt is still running after four seconds, and its one bait has already been taken:
        // 12 - 1 = 11.
        game.Tap("사냥하기", pause: 0).Wait(4).Tap("hunt_saver_btn");

        Assert.Equal("11개", gm.BatterySaver.result_board.dduk_val.Text);
    }

    [Fact]
    public void On_a_new_device_a_hunt_neither_starts_again_nor_moves_on_by_itself()
    {
        using var game = TestGame.Start(Hunter(bait: 12));
        var gm = OneBaitAThrow(game);
        // The six seconds after the result leave time for a restart, which would show as a second
        // start request.
        game.Tap("사냥하기", pause: 0).WaitFor("사냥 결과", seconds: 20).Wait(6);

        Assert.Equal((false, false), (gm.pet_auto_restart, gm.pet_auto_restart2));
        Assert.False(game.Find<Switch>("auto_restart_btn").IsOn || game.Find<Switch>("auto_restart_btn2").IsOn);
        Assert.Single(game.Network.SentFor(HuntRequests.StartHunting));
        Assert.Equal(1, gm.pm.m_Pet_NowStage);
    }

    [Fact]
    public void Bought_bait_runs_a_timed_hunt_and_the_restart_goes_on_until_it_is_gone()
    {
        using var game = TestGame.Start(Hunter(bait: 0, diamonds: 100));
        var gm = game.Scene<gamemanager>();

        game.Tap("펫").Tap("떡밥 상점").Tap("dduk100/buy_btn");
        Assert.True(game.Sees("떡밥 100개 구매 완료"));
        Assert.Equal((100, 0, 100), (gm.pm.m_Pet_Free_DDuk, (int)gm.ruby, StoredBait(game)));
        game.Back();
        while (gm.pet_manager2.m_DDuk_Count < 1)
            game.Tap("dduk_right_btn");
        Assert.Contains("논두렁 1-1", game.TextsIn("location"));

        // With no pause after the tap the waits add up exactly: READY appears between 2.8 and 3.2
        // seconds, and the result between 13.8 and 14.2.
        game.Tap("사냥하기", pause: 0).Wait(2.8);
        Assert.False(game.Sees("READY"));
        Assert.True(game.Wait(0.4).Sees("READY"));
        Assert.True(game.Wait(1).Sees("GO"));
        Assert.False(game.Wait(9.6).Sees("사냥 결과"));
        Assert.True(game.Wait(0.4).Sees("사냥 결과"));
        Assert.Equal((99, 99), (gm.pm.m_Pet_Free_DDuk, StoredBait(game)));
        var caught = gm.pm.m_Pet_Count.Sum();
        Assert.True(caught > 0);
        Assert.Equal(2, gm.pm.m_Pet_MaxStage);

        // Two more hunts' worth, on both sides, so the cycle ends soon.
        game.Edit(call => call.Record.m_Pet_Free_DDuk = 2);
        // The server decides whether a hunt may start and the game shows its own count, so both
        // must be set to 2 or they would drift apart.
        gm.pm.m_Pet_Free_DDuk = 2;
        game.Tap("auto_restart_btn").WaitUntil(() => gm.pm.m_Pet_Free_DDuk == 0, seconds: 60).Wait(20);

        // The third restart is the server's to refuse, and it ends the cycle.
        Assert.Equal(4, game.Network.SentFor(HuntRequests.StartHunting).Count);
        Assert.Equal(0, StoredBait(game));
        Assert.True(gm.pm.m_Pet_Count.Sum() > caught);
        Assert.False(gm.Run.pet_mode);
        // The end of the cycle leaves the switch on in the device's settings.
        Assert.Equal(1, game.Stage.Settings.GetInt("pet_auto_restart"));
    }

    /// <summary>The next-stage button moves a stage at once; with the automatic advance on, the restart moves one more.</summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void The_automatic_advance_moves_each_restart_a_stage_on(bool advance, int stage)
    {
        // A highest stage of 5 leaves room for both moves, so the limit on stages cannot hide a
        // missing advance.
        using var game = TestGame.Start(Hunter(bait: 3, edit: r => r.m_Pet_MaxStage = 5));
        var gm = OneBaitAThrow(game);
        game.Tap("사냥하기").WaitFor("사냥 결과");
        if (advance)
            game.Tap("auto_restart_btn2");

        game.Tap("next_stage_btn");
        Assert.Equal(2, gm.pm.m_Pet_NowStage);
        game.Wait(4.5);

        // A second hunt starts in both cases, although auto_restart_btn is never tapped here.
        Assert.Equal((stage, 2), (gm.pm.m_Pet_NowStage, game.Network.SentFor(HuntRequests.StartHunting).Count));
    }

    [Fact]
    public void Bait_short_of_the_throw_is_refused_and_never_runs_below_zero()
    {
        using var game = TestGame.Start(Hunter(bait: 3, edit: r => r.package = 1));
        var gm = game.Scene<gamemanager>();
        game.Tap("펫");
        // Two baits a throw need the package. The first hunt then leaves 3 - 2 = 1, too little for
        // another.
        while (gm.pet_manager2.m_DDuk_Count < 2)
            game.Tap("dduk_right_btn");

        game.Tap("사냥하기").WaitFor("사냥 결과");
        Assert.Equal((1, 1), (gm.pm.m_Pet_Free_DDuk, StoredBait(game)));

        // The restart asks, the server refuses, and the cycle stops there.
        game.Tap("auto_restart_btn").Wait(30);
        Assert.Equal(2, game.Network.SentFor(HuntRequests.StartHunting).Count);
        Assert.Equal((1, 1), (gm.pm.m_Pet_Free_DDuk, StoredBait(game)));

        // Started by hand, the hunt is refused by the game itself, so the number of requests stays
        // at two.
        game.Tap("pet_restart_board/close_btn").Tap("사냥하기");
        Assert.True(game.Sees(gamemanager.NoBait));
        Assert.Equal(2, game.Network.SentFor(HuntRequests.StartHunting).Count);
    }

    [Fact]
    public void A_held_stage_button_moves_a_thousand_stages_at_most()
    {
        using var game = TestGame.Start(Hunter(bait: 0, edit: r => r.m_Pet_MaxStage = 3000));
        var pm = game.Scene<gamemanager>().pm;

        game.Tap("펫").Hold("stage_move_btn (2)", 25);
        // From stage 1 a thousand moves lead to 1001, and the range allows one more. The highest
        // stage of 3000 lies well beyond, so it is not what stops the button.
        Assert.InRange(pm.m_Pet_NowStage, 1001, 1002);
    }

    [Fact]
    public void A_hunt_that_fails_to_start_leaves_the_hero_free_to_fight()
    {
        using var game = TestGame.Start(Hunter(bait: 5));
        var gm = game.Scene<gamemanager>();
        game.Network.Next(HuntRequests.StartHunting, Fault.NoConnection);

        Assert.True(game.Tap("펫").Tap("사냥하기").Sees("서버와의 통신에 실패하였습니다"));
        // The failed start must undo the hunt mode and the touch lock and cost no bait; otherwise
        // the attack below could not begin.
        Assert.Equal((false, false, 5), (gm.Run.pet_mode, gm.anti_touch2, gm.pm.m_Pet_Free_DDuk));

        game.Tap("pet_board/close_btn").Wait(1);
        gm.attack();
        Assert.True(gm.anti_touch); // a stroke is under way
    }

    [Fact]
    public void A_pack_paid_for_after_the_shop_closed_still_costs_its_diamonds()
    {
        using var game = TestGame.Start(Hunter(bait: 0, diamonds: 1500));
        var gm = game.Scene<gamemanager>();
        game.Network.Next(HuntRequests.BuyDDukPack[1], Fault.Late(2));

        // The answer comes two seconds late, after the shop has been closed, and the wait of three
        // outlasts it.
        game.Tap("펫").Tap("떡밥 상점").Tap("dduk1000/buy_btn").Back().Wait(3);

        Assert.Equal((1000, 500), (gm.pm.m_Pet_Free_DDuk, (int)gm.ruby));
        Assert.Equal((1000, 500), game.Stored(call => (call.Record.m_Pet_Free_DDuk, (int)call.Record.ruby)));
    }

    [Fact]
    public void A_purchase_by_the_thousand_grants_what_was_asked_for()
    {
        using var game = TestGame.Start(Hunter(bait: 0, diamonds: 2500));
        var gm = game.Scene<gamemanager>();
        game.Network.Next(HuntRequests.BuyDDuk, Fault.Late(2));

        game.Tap("펫").Tap("떡밥 상점").Tap("1000개 단위 구매");
        var slider = game.Find<AmountSlider>("Ex_Slider");
        // The slider counts in thousands, and 2500 diamonds pay for two of them.
        Assert.Equal((1, 2), (slider.Least, slider.Most));
        gm.Show_ChangeValue(2);
        game.Tap("dduk_BuyPanel/buy_btn", pause: 0);
        // The slider is moved while the answer is still on its way. The grant must follow the
        // amount sent, 2000, and not the new position.
        gm.Show_ChangeValue(1);
        game.Wait(3);

        Assert.True(game.Sees("떡밥 2000개 구매 완료"));
        Assert.Equal((2000, 500), (gm.pm.m_Pet_Free_DDuk, (int)gm.ruby));
        Assert.Equal(2000, StoredBait(game));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(PlayerRecord.DragWithPets, true)]
    public void The_bait_shop_stays_shut_during_a_drag_run(int drag, bool shut)
    {
        using var game = TestGame.Start(Hunter(bait: 0, diamonds: 100));
        // The run is set directly on the started game, without entering it through its screen.
        game.Run.drag = drag;

        game.Tap("펫").Tap("떡밥 상점");
        Assert.Equal(shut, game.Sees("용림픽 진행중에는 떡밥 구매 기능이 제한됩니다."));
        Assert.Equal(!shut, game.CanTap("dduk100/buy_btn"));
    }

    [Fact]
    public void Free_bait_comes_once_a_while_and_its_button_counts_down()
    {
        using var game = TestGame.Start(Hunter(bait: 0));
        var gm = game.Scene<gamemanager>();

        game.Tap("펫").Tap("무료 떡밥");
        Assert.True(game.Sees("무료 떡밥이 300개 지급되었습니다"));
        Assert.Equal((300, 1), (gm.pm.m_Pet_Free_DDuk, gm.sm.Season.m_Season_Misson_Today_DDukCount));

        game.Wait(11);
        Assert.True(game.Sees("떡밥 무료충전까지 179분"));
        // The second tap comes during the wait, so the game answers with the time left and sends
        // no second request.
        game.Tap("무료 떡밥");
        Assert.True(game.Sees("떡밥 무료충전까지"));
        Assert.Single(game.Network.SentFor(HuntRequests.GetFreeDDuk));
    }

    /// <summary>
    /// A part that is zero is left out, so 120 seconds read as two minutes only. Under a minute the
    /// text turns red, and negative times switch to messages: -1 reads as the end, while -16
    /// reports a delay with its seconds.
    /// </summary>
    [Theory]
    [InlineData(120, "2분")]
    [InlineData(61, "1분 1초")]
    [InlineData(59, "<color=red>59초</color>")]
    [InlineData(-1, "게임 종료")]
    [InlineData(-16, "시간지연 감지 -16초")]
    public void The_wait_for_free_bait_reads_in_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, gamemanager.RemainTime2(seconds));
}
