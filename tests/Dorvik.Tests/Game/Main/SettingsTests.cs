/*
 * Plays the settings screen and the dialogs around it in a running game: switches, renaming,
 * logout, deletion, presets, help pages, the honey world choice, the battery saver and coupons.
 * Each test starts its own game, taps through it by label or node path, and then compares what the
 * screen shows with scene fields, run state or the stored record. Where a test needs a certain
 * reply, it queues it with Network.Next before the action that sends the request, since the next
 * request of that kind uses it up. Waits are in game seconds and must outlast the reply or timer
 * they cover.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Numbers;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Switches_work_at_once_and_survive_a_restart()
    {
        using var game = TestGame.Start(Players.New).Tap("설정");
        // One tap per switch turns each to the opposite of its starting value, so the expected
        // values below are a new player's defaults reversed.
        foreach (var option in SettingSwitch.All)
            game.Tap($"setting_board/{option.Key}");

        AssertAllTurned();
        // The second check runs in a new start of the game, so it passes only on values that were
        // already stored when the game was killed.
        game.Restart(killed: true).Tap("설정");
        AssertAllTurned();

        void AssertAllTurned()
        {
            var gm = game.Scene<gamemanager>();
            // The flags don't all point the same way: gm.vibe is true while the screen says that
            // vibration is off, whereas the sound flags and melody are false when off.
            Assert.Equal(
                (false, false, true, false, true),
                (gm.bgm.Enabled, gm.effect.Enabled, gm.vibe, game.Run.melody, game.Run.low_idle)
            );
            Assert.All(
                ["배경음 꺼짐", "효과음 꺼짐", "진동 꺼짐", "멜로디 꺼짐", "저사양모드 ON"],
                text => Assert.True(game.Sees(text), text)
            );
        }
    }

    /// <summary>The game's own version text says nothing of the download: the release that names the archive stands beside it.</summary>
    [Fact]
    public void TheSettingsShowTheReleaseThatNamesTheArchive()
    {
        // The expected number is read from the build file, so a new release needs no change here.
        // Single fails the test if the file has no Version element or more than one.
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(ChildProcess.SourceTree, "Directory.Build.props"));
        var release = props.Descendants("Version").Single().Value;
        using var game = TestGame.Start(Players.New).Tap("설정");
        Assert.True(game.Sees($"Ver 3.10 ({release})"), release);
    }

    /// <summary>
    /// A granted name costs 1,000 diamonds: 12,345 leaves 11,345, exactly 1,000 leaves 0, and 999
    /// is refused with nothing taken. A taken or forbidden name costs nothing either, but the
    /// nickname panel stays open for another try, whereas the lack of diamonds leads back to the
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(12_345, "새이름", "닉네임이 변경되었습니다.", "1만 1345", Mode.Settings)]
    [InlineData(1_000, "새이름", "닉네임이 변경되었습니다.", "0", Mode.Settings)]
    [InlineData(999, "새이름", "다이아가 부족합니다.", "999", Mode.Settings)]
    [InlineData(12_345, "이웃", "이미 존재하는 닉네임입니다.", "1만 2345", Mode.Nickname)]
    [InlineData(12_345, "가#나", "해당 닉네임은 이용하실 수 없습니다.", "1만 2345", Mode.Nickname)]
    public void A_rename_is_paid_only_when_it_is_granted(
        int diamonds,
        string name,
        string message,
        string left,
        Mode after
    )
    {
        using var game = TestGame.Start(Players.New with { Diamonds = diamonds });
        // Another player takes the name first, so that the fourth row meets a duplicate.
        game.Server.Join("이웃");
        game.Tap("설정").Tap("닉네임 변경").Tap("nick_input").Type(name).Tap("nick_panel/ok_btn");

        Assert.True(game.Sees(message));
        Assert.Equal((left, after), (game.Scene<gamemanager>().TopBar.t_ruby.Text, game.Run.mode));
        // The stored amount goes through the game's own number format so that it can be compared
        // with the label; both must agree, or the payment was only shown.
        Assert.Equal(left, GameUtil.num_show(game.Stored(call => call.Record.ruby)));
    }

    [Fact]
    public void A_logout_wipes_the_settings_and_keeps_the_account()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 77 });
        // The label tells the present state, so tapping "배경음 켜짐" turns the music off. That gives
        // the logout a changed setting to wipe.
        game.Tap("설정").Tap("배경음 켜짐").Tap("로그아웃").Tap("logout_window/확인").Scene<intromanager>();

        var gm = game.Restart().Scene<gamemanager>();
        // The music is on again because the setting went back to its default, while the 77
        // diamonds came back with the account.
        Assert.Equal((77, true), ((int)gm.ruby, gm.bgm.Enabled));
    }

    [Fact]
    public void A_deletion_quits_and_leaves_nothing_of_the_account()
    {
        using var game = TestGame.Start(Players.Mid);
        game.Tap("설정").Tap("계정 삭제").Tap("delete_window/삭제").Wait(1);
        Assert.True(game.HasQuit);

        // The title asks for a nickname again and the stored mon_lv is 1, so the restart met a
        // fresh record and not the one of Players.Mid.
        game.Restart(stayAtTitle: true).WaitFor("닉네임 정하기");
        Assert.Equal(1, game.Stored(call => call.Record.mon_lv));
    }

    [Fact]
    public void The_id_alone_deletes_nothing()
    {
        using var server = new TestServer();
        // Login is overwritten with 7, so the request names the right player with the wrong login,
        // and the server must answer with the word for another login.
        Assert.Equal(Words.OtherLogin, server.Join("용사").Send(SettingsRequests.DeleteUID.With().Set("Login", 7)));
    }

    [Fact]
    public void A_change_of_preset_is_told_only_when_it_worked_and_never_blocks_the_screen()
    {
        using var game = TestGame.Start(Players.New).Tap("설정");
        Assert.False(game.CanTap("slot_btn (6)"));
        // A change of preset depends on two requests, and the failure of either must end it.
        // b_Change_Slot has to fall back to false each time, or the following tap would find a
        // change still under way.
        foreach (var failing in new[] { SettingsRequests.SaveSlot, PlayerRequests.SaveMyData })
        {
            game.Network.Next(failing, Fault.NoConnection);
            Assert.True(game.Tap("2번").Sees("네트워크 상태가 불안정합니다"));
            Assert.False(game.Run.b_Change_Slot);
        }

        // With no fault queued the change goes through. The settings are opened anew afterwards,
        // and the chosen slot is known by its button's tone.
        game.Tap("3번").WaitFor("슬롯이 변경되었습니다.").CloseEventWindow().Tap("설정");
        Assert.Equal(Tone.Craft, game.Find<Button>("slot_btn (3)").Tone);
    }

    /// <summary>
    /// World 2 opens only while world 1 is not running smoothly and world 2 itself has room. Two
    /// refusing replies come first, so a refusal remembered from either would make the last pick,
    /// Full and Smooth, fail.
    /// </summary>
    [Fact]
    public void Honey_world_2_is_refused_by_the_latest_reply_only()
    {
        using var game = TestGame.Start(Players.New);
        Assert.True(PickSecond(HoneyServerRequests.Full, HoneyServerRequests.Full).Sees("정원 초과"));
        Assert.True(PickSecond(HoneyServerRequests.Smooth, HoneyServerRequests.Smooth).Sees("유저 분산"));
        // The refusal that asks players to spread out leaves the choice open, so Back closes it
        // before it is opened again.
        Assert.Equal(1, game.Back().Run._HONEY_SERVER2);
        Assert.Equal(2, PickSecond(HoneyServerRequests.Full, HoneyServerRequests.Smooth).Run._HONEY_SERVER2);

        TestGame PickSecond(string first, string second)
        {
            // The reply holds the state of both worlds, first and second, parted by a bar. It is
            // queued anew for each opening because each opening asks the server.
            game.Network.Next(HoneyServerRequests.Get_Honey_Server_Status, Fault.Answer($"{first}|{second}"));
            game.Scene<gamemanager>().zuv.Open_Board_Hoeny_Select_Server(1);
            return game.Wait(0.5).Tap("server_btn (2)");
        }
    }

    [Fact]
    public void An_outdated_game_is_sent_to_the_store_a_second_after_it_is_told()
    {
        var opened = new List<Uri>();
        using var game = TestGame.Start(
            Players.New,
            settings => settings with { StorePage = "https://store.example/dorvik" }
        );
        game.Run.Browser = page =>
        {
            opened.Add(page);
            return true;
        };
        game.Network.Next(HoneyServerRequests.Get_Honey_Server_Status, Fault.Answer("UPGRADE"));

        game.Scene<gamemanager>().zuv.Open_Board_Hoeny_Select_Server(1);
        // At 0.8 seconds the message is up but the store is not; at 1.3 seconds it is. The two
        // looks enclose the one-second delay.
        Assert.True(game.Wait(0.8).Sees("최신 버전으로 업데이트가 필요합니다."));
        Assert.Empty(opened);
        game.Wait(0.5);
        Assert.Equal(["https://store.example/dorvik"], opened.Select(page => page.AbsoluteUri));
    }

    [Fact]
    public void The_honey_world_choice_closes_by_its_button_or_the_back_key_and_the_key_does_nothing_more()
    {
        using var game = TestGame.Start(Players.New);
        var zuv = game.Scene<gamemanager>().zuv;
        foreach (var close in new Action[] { () => game.Tap("honey_servers/close_btn"), () => game.Back() })
        {
            game.Network.Next(
                HoneyServerRequests.Get_Honey_Server_Status,
                Fault.Answer($"{HoneyServerRequests.Smooth}|{HoneyServerRequests.Smooth}")
            );
            zuv.Open_Board_Hoeny_Select_Server(1);
            Assert.True(game.Wait(0.5).Sees("꿀던 2서버"));
            close();
            Assert.False(zuv.IsChoosingHoneyServer);
        }
        // The back key has the last turn in the loop, so a press that also acted on the view
        // beneath the choice would show in the mode here.
        Assert.Equal(Mode.Home, game.Run.mode);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)] // the stored low-spec mode outlasts the saver
    public void The_battery_saver_counts_minutes_ignores_the_back_key_and_leaves_no_trace(int lowSpec, bool after)
    {
        using var game = TestGame.Start(Players.New);
        // The stored setting decides what low_idle falls back to when the saver ends: 0 gives
        // false and 1 gives true. While the saver is up, low_idle is true in both cases.
        game.Stage.Settings.Set("low_idle", lowSpec);
        game.Tap("더보기").Tap("절전");
        Assert.True(game.Sees("0분 지남") && game.Run.low_idle);
        Assert.True(game.Back().Wait(59.2).Sees("1분 지남")); // a minute after the saver came on
        Assert.Equal(Mode.Home, game.Run.mode);

        // The darkened screen has to be woken before the saver can be released, hence the order of
        // the taps. Afterwards the frame rate must be back at its full value too.
        game.Tap("화면 끄기").Tap("wake_btn").Tap("절전 해제");
        Assert.Equal((after, Stage.StepsPerSecond), (game.Run.low_idle, game.Stage.FrameRate));
    }

    /// <summary>
    /// The last value is the mode left once the page is closed: the pet and girlfriend links also
    /// open their own view beneath the page, while the raid help leaves the home view.
    /// </summary>
    [Theory]
    [InlineData(Link.PetHelp, "보유효과", Mode.Pets)]
    [InlineData(Link.PetStageHelp, "만나는 펫", Mode.Pets)]
    [InlineData(Link.RaidHelp, "입장 조건", Mode.Home)]
    [InlineData(Link.GirlfriendHelp, "합성 · 강화 · 판매", Mode.Girlfriend)]
    public void A_help_page_has_content_and_the_back_key_closes_it(Link link, string text, Mode under)
    {
        using var game = TestGame.Start(Players.New);
        game.Scene<gamemanager>().seperate_menu_link(link);
        game.WaitFor(text).Back();
        Assert.Equal((false, under), (game.Sees(text), game.Run.mode));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(20)]
    [InlineData(21)]
    public void Every_page_that_the_server_serves_has_content_and_the_back_key_closes_it(int page)
    {
        using var game = TestGame.Start(Players.Mid);
        game.Scene<gamemanager>().webview_on(page);
        var texts = game.Wait(2).TextsIn("webview");
        // These are the texts for a failed page, an empty page and one still loading, so the two
        // seconds must be enough for the real content to arrive.
        Assert.DoesNotContain(
            texts,
            text => text is "페이지를 불러오지 못했습니다." or "표시할 내용이 없습니다." or "불러오는 중..."
        );
        // A title alone is not content, so at least two texts are required.
        Assert.True(texts.Count >= 2, string.Join(" | ", texts));

        // A text taken from the page must be gone once it is closed. Texts of one character are
        // skipped because they could match something elsewhere on the screen.
        game.Back();
        // The mailbox page's title is also the home view's mailbox button.
        Assert.False(game.Sees(texts.First(text => text.Length > 1 && text != "선물함")));
    }

    /// <summary>Outside a Drag run the ranking is the game's own board, not a page; the draw help is the run's own.</summary>
    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(1, 1, nameof(PageRequests.DragRanking))]
    [InlineData(1, 4, nameof(PageRequests.DragRanking))]
    [InlineData(5, 0, nameof(PageRequests.DrawHelp))]
    [InlineData(5, 1, nameof(PageRequests.DragDrawHelp))]
    public void A_page_that_a_Drag_run_has_of_its_own_is_asked_for_only_in_a_run(int page, int drag, string? sent)
    {
        using var game = TestGame.Start(Players.Mid);
        game.Run.drag = drag;
        game.Scene<gamemanager>().webview_on(page);
        game.Wait(1);

        // Attribute arguments must be constants, so the rows give operations by name and this
        // table turns the names back into operations.
        var pages = new Dictionary<string, Operation>
        {
            [nameof(PageRequests.DragRanking)] = PageRequests.DragRanking,
            [nameof(PageRequests.DrawHelp)] = PageRequests.DrawHelp,
            [nameof(PageRequests.DragDrawHelp)] = PageRequests.DragDrawHelp,
        };
        // The comparison covers all three operations, so asking for the wrong page as well as the
        // right one also fails; null expects none of them.
        Assert.Equal(
            sent is null ? [] : [sent],
            pages.Where(entry => game.Network.SentFor(entry.Value).Count > 0).Select(entry => entry.Key)
        );
    }

    [Fact]
    public void The_mailbox_page_puts_out_the_mailbox_badge_and_other_pages_leave_it()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        gm.alarm[Alarm.Mailbox].Active = true;

        // Page 2 is the mailbox. Page 3 is opened first and given a second to load, to show that
        // it leaves the badge lit; page 2 puts it out at once, before any reply.
        gm.webview_on(3);
        Assert.True(game.Wait(1).Scene<gamemanager>().alarm[Alarm.Mailbox].Active);
        gm.webview_on(2);
        Assert.False(gm.alarm[Alarm.Mailbox].Active);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    [InlineData(null, false)]
    public void An_ios_build_asks_once_a_run_whether_it_may_offer_coupons(string? answer, bool offered)
    {
        using var game = TestGame.Start(Players.New, settings => settings with { Edition = Edition.Ios });
        // Only the word "true", in any case, offers coupons. "1" does not, and neither does a
        // request that fails.
        game.Network.Next(SettingsRequests.CouponSwitch, answer is null ? Fault.NoConnection : Fault.Answer(answer));
        Assert.Equal(offered, game.Tap("설정").Wait(1).CanTap("apply_btn"));

        // Reloading the scene stays within the same run, so the first answer must be kept and not
        // asked for again, even when it was a failure.
        game.Back().Scene<gamemanager>().restart_scene("the record is loaded again");
        game.Wait(9).CloseEventWindow().Tap("설정");
        Assert.Equal(offered, game.Wait(1).CanTap("apply_btn"));
        Assert.Single(game.Network.SentFor(SettingsRequests.CouponSwitch));
    }

    /// <summary>
    /// World 1 is judged by its own state alone, world 2 by both. A Smooth world 1 turns players
    /// away from world 2, but the last row's word sits in a colour tag and so does not count as
    /// Smooth.
    /// </summary>
    [Theory]
    [InlineData(HoneyServerRequests.Full, HoneyServerRequests.Smooth, 1, "정원 초과로 이용하실 수 없습니다.", 0)]
    [InlineData(HoneyServerRequests.Smooth, HoneyServerRequests.Full, 1, null, 1)]
    [InlineData(HoneyServerRequests.Smooth, HoneyServerRequests.Planned, 2, "추가 예정입니다.", 0)]
    [InlineData(HoneyServerRequests.Smooth, HoneyServerRequests.Smooth, 2, "유저 분산", 0)]
    [InlineData("<color=#FF0000>원활</color>", HoneyServerRequests.Smooth, 2, null, 2)]
    public void A_honey_world_is_entered_unless_the_reply_closes_it(
        string first,
        string second,
        int world,
        string? refusal,
        int entered
    )
    {
        using var game = TestGame.Start(Players.New);
        var zuv = game.Scene<gamemanager>().zuv;
        // Starting from 0 makes a refusal visible: the value stays 0 unless a world was entered.
        game.Run._HONEY_SERVER2 = 0;
        game.Network.Next(HoneyServerRequests.Get_Honey_Server_Status, Fault.Answer($"{first}|{second}"));

        zuv.Open_Board_Hoeny_Select_Server(1);
        game.Wait(0.5).Tap($"server_btn ({world})");
        Assert.Equal(entered, game.Run._HONEY_SERVER2);
        if (refusal is null)
            return;
        Assert.True(game.Sees(refusal));
        // Only the wish to spread the players leaves the choice open.
        Assert.Equal(refusal == "유저 분산", zuv.IsChoosingHoneyServer);
    }

    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 0)]
    public void A_tester_may_pick_the_second_world_while_the_first_runs_smoothly_but_nobody_on_ios(
        bool ios,
        bool tester,
        int entered
    )
    {
        using var game = TestGame.Start(
            Players.New,
            settings => settings with { Edition = ios ? Edition.Ios : settings.Edition }
        );
        // A Smooth first world would normally refuse the second. The tester flag lifts that
        // refusal, but not in the iOS edition, where the same tester stays at 0.
        game.Scene<gamemanager>().tester = tester;
        game.Run._HONEY_SERVER2 = 0;
        game.Network.Next(
            HoneyServerRequests.Get_Honey_Server_Status,
            Fault.Answer($"{HoneyServerRequests.Smooth}|혼잡")
        );

        game.Scene<gamemanager>().zuv.Open_Board_Hoeny_Select_Server(1);
        game.Wait(0.5).Tap("server_btn (2)");
        Assert.Equal(entered, game.Run._HONEY_SERVER2);
    }

    /// <summary>
    /// These replies are a single word instead of two states, so there is nothing to choose from
    /// and only the message appears.
    /// </summary>
    [Theory]
    [InlineData("ERROR", "꿀던전 점검중입니다.")]
    [InlineData("UPGRADE", "최신 버전으로 업데이트가 필요합니다.")]
    public void A_closed_or_outdated_honey_world_shows_no_choice(string reply, string message)
    {
        using var game = TestGame.Start(Players.New);
        game.Network.Next(HoneyServerRequests.Get_Honey_Server_Status, Fault.Answer(reply));

        game.Scene<gamemanager>().zuv.Open_Board_Hoeny_Select_Server(1);
        Assert.True(game.Wait(0.5).Sees(message));
        Assert.False(game.Scene<gamemanager>().zuv.IsChoosingHoneyServer);
    }

    [Fact]
    public void A_preset_is_kept_in_a_drag_run_and_a_change_waits_for_the_one_under_way()
    {
        using var game = TestGame.Start(Players.New).Tap("설정");
        var zuv = game.Scene<gamemanager>().zuv;
        game.Run.drag = 1;
        Assert.True(game.Tap("2번").Sees("용림픽 모드에서는 변경할 수 없습니다."));
        Assert.Empty(game.Network.SentFor(SettingsRequests.SaveSlot));

        game.Run.drag = 0;
        // The first change is held for three seconds, so the second call comes while it is
        // unanswered. Waiting four seconds shows that slot 3 is not sent afterwards either.
        game.Network.Next(SettingsRequests.SaveSlot, Fault.Late(3));
        zuv.Btn_Change_Slot(2);
        zuv.Btn_Change_Slot(3);
        Assert.Equal(["2"], game.Wait(4).Network.SentFor(SettingsRequests.SaveSlot).Select(sent => sent["Slot"]));
    }
}
