/*
 * Plays whole fishing trips in a simulated game: a test starts in the lobby with an edited player,
 * taps named buttons, lets time pass, and then reads the scene's fields, the visible texts, the
 * stored settings and the requests the network recorded. AtStage builds the game, ChooseIsland
 * moves the lobby's choice, and SailOut puts to sea and hands back the scene. The island has to be
 * chosen before sailing, and a throw needs the boat at its spot. Through the whole class ddak_mode
 * reads 0 in the lobby, 10 at the spot, 11 during a throw and 12 once the result is up.
 */
using System.Numerics;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FishingTripTests
{
    /// <summary>
    /// The default power of 1 is too little for island 2, which the first test relies on; tests
    /// that sail further pass their own power. Bait goes into m_Pet_Free_DDuk, which the scene
    /// reads as dduk_val.
    /// </summary>
    private static TestGame AtStage(int stage, long power = 1, int bait = 1500) =>
        DdakSceneTests.InLobby(Players.Mid.Edit(r => (r.mon_lv, r.boat_hp, r.m_Pet_Free_DDuk) = (stage, power, bait)));

    /// <summary>Goes to sea and waits for the boat to reach the spot.</summary>
    private static ddak_manager SailOut(TestGame game)
    {
        // Needs the lobby on screen and an island that is open, or the wait runs out. The scene is
        // looked up afresh rather than passed in, so a caller that has just reloaded it gets the
        // one now running.
        game.Tap("go_fishing_btn");
        game.WaitUntil(() => game.Scene<ddak_manager>().btn_board_2.Active, 6);
        return game.Scene<ddak_manager>();
    }

    private static void ChooseIsland(TestGame game, int island)
    {
        // Moves one island a press, so going from 1 to 11 takes ten. The 0.3 pause outlasts the
        // arrows' rest after a press. An island outside the table would keep the loop going
        // without end, because the arrows stop at both ends.
        var dm = game.Scene<ddak_manager>();
        while (dm.location != island)
            game.Tap(dm.location < island ? "next_btn" : "pre_btn", pause: 0.3);
    }

    [Fact]
    public void A_locked_island_says_what_it_lacks_and_the_first_sails_in_under_its_name()
    {
        // The island's stage must be passed, not reached.
        using (var game = AtStage(240))
        {
            // Island 2 asks for more than stage 240, so a player standing exactly at 240 finds it
            // covered. The choice is still written to the settings although the island is locked.
            ChooseIsland(game, 2);
            Assert.True(game.Scene<ddak_manager>().isle_part.cover.Active);
            Assert.Equal(2, game.Stage.Settings.GetInt("ddak_location"));
            game.Tap("go_fishing_btn");
            Assert.True(game.Sees("240 스테이지를 클리어해야 합니다"));
            Assert.Equal(0, game.Scene<ddak_manager>().ddak_mode);
        }
        // At 250 the stage is passed and the engine's power becomes the reason. The power was just
        // as short at 240, so the stage's message takes precedence when both are lacking.
        using (var game = AtStage(250))
        {
            ChooseIsland(game, 2);
            game.Tap("go_fishing_btn");
            Assert.True(game.Sees("엔진 마력이 부족합니다"));
            ChooseIsland(game, 1);
            Assert.False(game.Scene<ddak_manager>().isle_part.cover.Active);
            game.Wait(1);
            var dm = SailOut(game);
            Assert.Equal((10, "STAGE 1. 팔미도"), (dm.ddak_mode, game.Find<Label>("location_text").Text));
            // Neither mode may be offered on the first island; Flex is used from island 10 and
            // SuperFlex from island 11 in these tests.
            Assert.False(game.Sees("플렉스") || game.Sees("슈퍼플렉스"));
        }
    }

    [Fact]
    public void Automatic_fishing_throws_again_after_a_countdown_and_the_catch_is_kept_on_the_server()
    {
        using var game = AtStage(250);
        // Switched on in the lobby, before sailing, which also stores it as the setting ddak_auto
        // that the end of the test reads back.
        game.Tap("ddak_auto_btn");
        var dm = SailOut(game);
        // One press of plus sets one bait a throw. Two throws follow, the second by itself, so
        // 1500 bait becomes 1498 further down.
        game.Tap("dduk_plus_btn").Tap("throw_btn");
        game.WaitUntil(() => dm.restart_panel.Active, 15);
        var timer = game.Find<Label>("restart_timer");
        foreach (var seconds in new[] { 3, 2, 1 })
        {
            Assert.Equal($"{seconds}초 후 재시작합니다", timer.Text);
            game.Wait(1);
        }
        game.WaitUntil(() => dm.ddak_mode == 11);
        // The first request came from the button, the second from the countdown, and both carry
        // the same bait.
        Assert.Equal(2, game.Network.SentFor(DDakRequests.StartFishing).Count);
        Assert.All(game.Network.SentFor(DDakRequests.StartFishing), sent => Assert.Equal("1", sent["DDukCount"]));
        game.WaitUntil(() => dm.restart_panel.Active, 15);
        Assert.Equal(1498, dm.dduk_val);
        // The odds decide whether a one-star or a two-star comes, so the two totals are added to
        // keep the check independent of the draw.
        Assert.True(dm.storage[1] + dm.storage[2] > BigFloat.Zero);

        // The trip's switch stops the countdown, and the boat goes back to the spot and home.
        game.Tap("ddak_auto_set_btn");
        Assert.Equal("", timer.Text);
        // Longer than the three seconds of the countdown: mode 12 afterwards shows that no further
        // throw went out.
        game.Wait(3.5);
        Assert.Equal(12, dm.ddak_mode);
        game.Tap("restart_close_btn");
        game.WaitUntil(() => dm.btn_board_2.Active, 5);
        game.Tap("exit_fishing_btn");
        Assert.Equal(0, dm.ddak_mode);
        // Taken before the reload, so that the comparison below sets what the scene had counted
        // against what the server gives back.
        var held = (dm.ddak_pcs_r[1], dm.ddak_pcs_r[2], dm.dduk_val);
        Assert.True(held.Item1 + held.Item2 > 0);

        dm.restart_ddak();
        // Gives the reload time to begin. Without it IsLoading could still be false from before,
        // and the wait below would end at once on the old scene.
        game.Wait(0.2);
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        var again = game.Scene<ddak_manager>();
        Assert.Equal(held, (again.ddak_pcs_r[1], again.ddak_pcs_r[2], again.dduk_val));
        // The lobby's switch was stored, so the next visit fishes by itself again.
        Assert.Equal(
            (1, true, true),
            (game.Stage.Settings.GetInt("ddak_auto"), again.ddak_auto, again.ddak_auto_check2.Active)
        );
    }

    [Fact]
    public void SuperFlex_needs_ten_thousand_bait_and_then_throws_them_with_every_mode_on()
    {
        // One bait below the limit of 10,000, so that the bait alone causes the refusal; stage and
        // power are enough for island 11.
        using var game = AtStage(1500, power: 400_000_000, bait: 9_999);
        ChooseIsland(game, 11);
        var dm = SailOut(game);
        // The button is there even when the bait is short. Pressing it then shows the message and
        // leaves the mode at 0.
        Assert.True(game.Find<Node>("Superflex_btn").Active);
        game.Tap("Superflex_btn");
        Assert.True(game.Sees("떡밥 10000개 이상 보유시에만 사용 가능합니다."));
        Assert.Equal(0, dm._SuperFlexMode);

        // Changes the stored record and not the running scene, which is why the scene is reloaded
        // before the second attempt.
        game.Edit(call => call.Record.m_Pet_Free_DDuk = 10_000);
        dm.restart_ddak();
        game.Wait(0.2);
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        dm = SailOut(game);
        game.Tap("Superflex_btn");
        // SuperFlex switches Boost and Flex on with it and sets the bait per throw to 10,000,
        // which is stored as well.
        Assert.Equal((1, 1, 1, 10_000), (dm._BoostMode, dm._FlexMode, dm._SuperFlexMode, dm.dduk_pcs));
        Assert.Equal(10_000, game.Stage.Settings.GetInt("throw_dduk"));
        // Each further star has half the chance of the one before: 1%, 0.5%, 0.25%. The six-star
        // part belongs to SuperFlex; under Flex the label ends with the five-star chance.
        Assert.Equal(
            "STAGE 11. 구미도 1500km  (용4성 확률: 1%,용5성 확률: 0.5%,용6성 확률: 0.25%)",
            game.Find<Label>("location_text").Text
        );
        // Switching the mode on opens its help, which has to be closed with the back key before
        // the throw button is pressed.
        Assert.True(game.Find<Node>("Super_flex_help_panel").Active);
        game.Back();
        game.Tap("throw_btn");
        var sent = game.Network.SentFor(DDakRequests.StartFishing).Single();
        Assert.Equal(["10000", "1", "1", "1"], [sent["DDukCount"], sent["Boost"], sent["Flex"], sent["SuperFlex"]]);
        game.WaitUntil(() => dm.restart_panel.Active, 15);
        // The throw used up the 10,000, so the result says that the bait no longer covers a throw.
        Assert.Equal(0, dm.dduk_val);
        Assert.Equal("떡밥이 부족하여 투척하지 않습니다.", game.Find<Label>("zero_dduk").Text);
    }

    [Fact]
    public void Lost_throws_are_tried_again_a_hundred_times_and_the_trip_reloads_the_record_when_it_ends()
    {
        using var game = AtStage(250);
        var dm = SailOut(game);
        // Fails the throws alone; other requests still get through, so the loss cannot come from
        // loading or chat.
        game.Network.Faults = request => request.Operation == DDakRequests.StartFishing ? Fault.NoConnection : null;
        game.Tap("throw_btn");
        // The failed first throw already counts as 1 of 100, and the wait before the next try is
        // five seconds.
        Assert.Equal(("5초 후 낚시를 재시도 합니다", "1회/100회"), RetryTexts());
        Assert.False(dm.loading_panel_invisible.Active);
        game.Wait(3.5);
        Assert.Equal("1초 후 낚시를 재시도 합니다", RetryTexts().Text);
        game.Wait(1.2);
        Assert.Equal(("5초 후 낚시를 재시도 합니다", "2회/100회"), RetryTexts());

        // A hundred failures five seconds apart take about 500 seconds, so the limit of 600 leaves
        // room.
        game.WaitUntil(() => dm.fail_count == 100, 600);
        // The counter reaches 100 while one retry is still due. This wait lets it go out and fail,
        // after which the trip gives up.
        game.Wait(5.5);
        Assert.True(game.Sees("서버와의 접속이 끊겼습니다"));
        Assert.True(dm.btn_board_2.Active);
        // 101 requests are the first throw and its hundred retries. The counter is back at 0, so a
        // later throw would start with a full set of retries.
        Assert.Equal((0, 101), (dm.fail_count, game.Network.SentFor(DDakRequests.StartFishing).Count));

        game.Network.Faults = null;
        // Counted before leaving, since the number of loads so far is not what matters: a trip
        // that lost its connection must load the record one more time on the way out.
        var loads = game.Network.SentFor(DDakRequests.GetDDakData).Count;
        game.Tap("exit_fishing_btn");
        game.WaitUntil(() => !dm.IsLoading);
        Assert.Equal(loads + 1, game.Network.SentFor(DDakRequests.GetDDakData).Count);

        (string Text, string Times) RetryTexts() =>
            (game.Find<Label>("retry_text").Text, game.Find<Label>("retry_times_text").Text);
    }

    [Fact]
    public void The_night_pause_throws_again_a_minute_later_and_a_refused_throw_leaves_by_the_cover()
    {
        using var game = AtStage(250);
        var dm = SailOut(game);
        // Sets the answer for one request. The throw a minute later gets the server's normal
        // answer and ends in a result.
        game.Network.Next(DDakRequests.StartFishing, Fault.Answer(Words.Sleep));
        game.Tap("throw_btn");
        Assert.True(game.Sees(ddak_manager.NightPause));
        Assert.True(dm.loading_panel_invisible.Active && dm.loading_panel_invisible.exit_btn.Active);
        // 59 seconds and then 1.5 more lie on either side of the minute: still one request before
        // it, two after it.
        game.Wait(59);
        Assert.Single(game.Network.SentFor(DDakRequests.StartFishing));
        game.Wait(1.5);
        Assert.Equal(2, game.Network.SentFor(DDakRequests.StartFishing).Count);
        game.WaitUntil(() => dm.restart_panel.Active, 15);

        game.Network.Next(DDakRequests.StartFishing, Fault.Answer(DDakRequests.Refused));
        game.Tap("restart_btn").Wait(3.5);
        Assert.True(game.Sees(ddak_manager.ThrowRefused));
        // The counterpart to the lost connection: leaving by the cover after a refusal goes to the
        // lobby without loading the record again, so this count must stay the same.
        var loads = game.Network.SentFor(DDakRequests.GetDDakData).Count;
        game.Tap("loading_panel_invisible/exit_btn");
        Assert.Equal((0, false), (dm.ddak_mode, dm.loading_panel_invisible.Active));
        Assert.True(game.Sees("낚시하러 가기"));
        Assert.Equal(loads, game.Network.SentFor(DDakRequests.GetDDakData).Count);
    }

    /// <summary>
    /// In 0.45 seconds four tenths have passed, and a tenth gives one particle per bait: 1 x 4 = 4
    /// and 3 x 4 = 12. The wait ends midway between the fourth and the fifth burst, so a small
    /// shift in time does not change the count.
    /// </summary>
    [Theory]
    // presses of the bait's plus button, and the bait particles the throw scatters: ten a second for each bait
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(3, 12)]
    public void A_throw_scatters_bait_by_the_bait_it_takes(int presses, int particles)
    {
        using var game = AtStage(250);
        var dm = SailOut(game);
        for (var press = 0; press < presses; press++)
            game.Tap("dduk_plus_btn");
        // The time runs from the moment the fisher's picture turns to casting, not from the tap,
        // because the scattering belongs to the cast.
        game.Tap("throw_btn").WaitUntil(() => dm.fisher_anim.figure.Picture == fisher_mgr.Casting, 5);
        game.Wait(0.45);
        Assert.Equal(particles, dm.pt[ddak_manager.BaitParticle]!.Live);
    }

    [Fact]
    public void A_catch_is_shown_and_counted_by_its_codes_and_a_seventh_record_is_left_alone()
    {
        using var game = AtStage(250);
        var dm = SailOut(game);
        // The sample player may own some already, so the catch is checked as an increase over
        // these.
        var (special, blue, dia) = (dm.ddak_pcs_s[1], dm.ddak_pcs_b[2], dm.dia_val);
        game.Tap("dduk_plus_btn");
        // Nogari first, then special ddakji, shrimp, diamonds, an unknown code and blue; the bait flag says throw no more.
        game.Network.Next(
            DDakRequests.StartFishing,
            Fault.Answer("206#2#0#1#77|121#3|201#4|202#50|999#1|112#6|101#500")
        );
        // The codes map to totals by number: 112 adds to storage[12], 121 to storage[21], while
        // 201 to 206 go to storage[31] to storage[36]. The first record also carries the bait
        // left, 77, which replaces the scene's count instead of being subtracted from it.
        game.Tap("throw_btn");
        game.WaitUntil(() => dm.restart_panel.Active, 15);

        Assert.Equal(
            (special + 3, blue + 6, dia + 50, 77),
            (dm.ddak_pcs_s[1], dm.ddak_pcs_b[2], dm.dia_val, dm.dduk_val)
        );
        Assert.Equal("77", dm.Lobby.dduk_pill.Text);
        // Six places in the order of the answer, counted from index 1. The unknown code 999 keeps
        // the fifth place but leaves its text empty and its picture hidden.
        Assert.Equal(
            ["2개", "1★ 3장", "4억마리", "50", "", "2★ 6장"],
            dm.restart_panel.val_result_onboard[1..].Select(text => text.Text)
        );
        Assert.Equal(new Vector3(0, 180, 300), dm.fishing_result[1].Rotation);
        Assert.Equal([true, true, true, true, false, true], dm.fishing_result[1..].Select(picture => picture.Active));
        Assert.True(dm.restart_panel.two_x.Active);
        Assert.Equal((0, 0), (dm.dduk_pcs, game.Stage.Settings.GetInt("throw_dduk")));
        Assert.Equal(("2", "3", "4", "50", "6"), (Total(36), Total(21), Total(31), Total(32), Total(12)));
        // The seventh record, 500 one-star ddakji, is not counted anywhere.
        Assert.Equal(BigFloat.Zero, dm.storage[1]);

        // The last bait goes with a throw of none: the note of a throw without bait stays away.
        game.Network.Next(DDakRequests.StartFishing, Fault.Answer("101#5#1#0#0|0#0|0#0|0#0|0#0|0#0"));
        game.Tap("restart_btn");
        // The result of the last throw is still open, so waiting for the panel alone would end at
        // once. Mode 11 shows that the new throw is under way.
        game.WaitUntil(() => dm.ddak_mode == 11);
        game.WaitUntil(() => dm.restart_panel.Active, 15);
        // The first place held a nogari at another angle before, so the rotation has to be set
        // anew for the kind of catch it shows.
        Assert.Equal(new Vector3(0, 0, 63.5f), dm.fishing_result[1].Rotation);
        Assert.False(dm.restart_panel.two_x.Active);
        Assert.Equal((0, ""), (dm.dduk_val, dm.restart_panel.zero_dduk.Text));
        Assert.Equal("5", Total(1));

        string Total(int element) => dm.storage[element].ToString("F0");
    }

    [Fact]
    public void The_saver_switched_on_at_sea_keeps_counting_the_automatic_catch()
    {
        using var game = AtStage(250);
        game.Tap("ddak_auto_btn");
        var dm = SailOut(game);
        game.Tap("throw_btn");
        game.WaitUntil(() => dm.restart_panel.Active, 15);
        game.Tap("battery_btn2");
        Assert.True(dm.battery_save_panel.Active);

        // The next throw follows under the cover, and its catch reaches the cover's board too.
        var throws = game.Network.SentFor(DDakRequests.StartFishing).Count;
        // Waits for a new request, since the result panel may still be open from the throw before
        // and would not prove that another one went out.
        game.WaitUntil(() => game.Network.SentFor(DDakRequests.StartFishing).Count > throws, 5);
        game.WaitUntil(() => dm.restart_panel.Active, 15);
        // Compares the two boards cell by cell: 36 cells in rows of nine, so cell 35 is row 3,
        // column 8.
        Assert.Equal(Texts(dm.storage_board), Texts(dm.battery_board));
        Assert.Equal($"{dm.dduk_val}개", game.Find<Label>("battery_save_panel/dduk_val").Text);

        game.Tap("battery_off_btn");
        Assert.False(dm.battery_save_panel.Active);
        Assert.Equal(12, dm.ddak_mode);

        static string[] Texts(TotalsBoard board) =>
            [.. Enumerable.Range(0, 36).Select(cell => board.Cell(cell / 9, cell % 9).Count.Text)];
    }

    [Fact]
    public void Home_from_a_trip_goes_past_the_moon_to_the_main_scene()
    {
        using var game = AtStage(250);
        SailOut(game);
        // Two ways out in a row: the first ends the trip and returns to the lobby, the second
        // leaves the lobby for home.
        game.Tap("exit_fishing_btn").Tap("exit_btn");
        game.WaitUntil(() => game.Sees("본국으로 돌아가는중 0.0909%"), 3);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    [Fact]
    public void The_end_of_a_trip_and_the_battery_saver_fold_the_chat_away()
    {
        using var game = AtStage(250);
        var dm = game.Scene<ddak_manager>();
        game.Tap("chat_btn");
        Assert.True(dm.Chat.chat_show);

        SailOut(game);
        game.Tap("exit_fishing_btn");
        Assert.False(dm.Chat.chat_show);

        // Opens the chat again in the lobby, so that this time the battery saver is what folds it.
        // The chat button must be back once the saver is off.
        game.Wait(3).Tap("chat_btn").Tap("battery_btn").Tap("battery_off_btn");
        Assert.False(dm.Chat.chat_show);
        Assert.True(game.Find<Node>("chat_btn").Active);
    }

    [Fact]
    public void The_totals_board_at_sea_folds_the_chat_and_ends_its_poll()
    {
        using var game = AtStage(250);
        var dm = game.Scene<ddak_manager>();
        game.Tap("chat_btn");
        SailOut(game);
        Assert.True(dm.Chat.chat_show);

        // The 1.5 seconds let a fetch that was already due go out before counting. In the three
        // seconds after it the number must not grow.
        game.Tap("storage_btn").Wait(1.5);
        var fetches = game.Network.SentFor(ChatRequests.GetOpen).Count;
        game.Wait(3);

        Assert.False(dm.Chat.chat_show);
        Assert.Equal(fetches, game.Network.SentFor(ChatRequests.GetOpen).Count);
    }
}
