/*
 * Runs complete games against the test server to check the dungeon's party board, the other
 * players in the field, the sound and party settings, and the ways out of the dungeon. A test
 * usually starts in the OnlineDungeon scene, passes the lobby through Enter, taps captions or sets
 * fields on the manager, and then reads the scene, the stored record or the log of sent requests.
 * Where two players are needed, the second game is started from the first with StartOther so that
 * both meet on one server. What one game does reaches the other by polling, so the observing game
 * is given 1.5 s before it is read.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PartyTests
{
    /// <summary>
    /// Outside auto mode the polls go out about a second apart, so the 1.5 s after the tap leaves
    /// room for one to be answered before a test reads the board.
    /// </summary>
    private static TestGame Enter(TestGame game) => game.Tap("입장").Wait(1.5);

    private static PartyBoard Board(TestGame game) => game.Scene<Online_Dungeon_Manager>().ob_party.Panel_Party_Board;

    /// <summary>The board's row that shows a nickname.</summary>
    private static int RowOf(TestGame game, string nickname) =>
        Board(game).Rows.FindIndex(row => row.Active && row.NameLabel.Text == nickname);

    /// <summary>
    /// Taken from the account stored on the server rather than from the screen, so it can serve as
    /// the expected text on another player's board.
    /// </summary>
    private static string Nickname(TestGame game) => game.Stored(call => call.Account.Nickname);

    /// <summary>
    /// Counts from the start of the game, so a test has to take one reading before and one after
    /// and compare the two.
    /// </summary>
    private static int Polls(TestGame game) => game.Network.SentFor(BeadRequests.GetData).Count;

    /// <summary>
    /// Auto mode paces the polls ten seconds apart; right after one has gone out, a poll within the next seconds can
    /// only be a request's own.
    /// </summary>
    private static void QuietPolls(TestGame game)
    {
        game.Run.m_AutoMode = 1;
        var sent = Polls(game);
        // The limit of 11 s is just over the ten-second pace. Once the count has risen, nearly ten
        // seconds remain in which no paced poll is due.
        game.WaitUntil(() => Polls(game) > sent, 11);
    }

    [Fact]
    public void Alone_the_board_lists_practice_players_and_one_who_takes_requests_joins_at_once_until_the_player_leaves()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid)).Tap("파티");
        Assert.True(game.Sees("중견용"));
        var row = RowOf(game, "연습상대 산책꾼");
        // FindIndex gives -1 for a name that is not shown, and row 0 is the player's own. At least
        // 1 therefore proves both that the practice player is listed and that he stands below the
        // player.
        Assert.True(row >= 1);
        Assert.Equal(PartyColors.Joins, Board(game).Rows[row].NameLabel.Color);
        // The button in the player's own row is the one that leaves a party, so without a party it
        // is hidden.
        Assert.False(Board(game).Rows[0].PartyButton.Active);

        game.Tap($"row ({row})/Btn_Party_Button");
        Assert.True(game.Sees("연습상대 산책꾼님과 파티를 맺으시겠습니까?"));
        game.Tap("신청");
        // This practice player needs no approval: the request itself makes the party, so the name
        // colour goes straight from Joins to Member and never has to rest at Invited.
        Assert.True(game.Sees("파티가 자동신청되었습니다."));
        Assert.Equal(PartyColors.Member, Board(game).Rows[row].NameLabel.Color);
        Assert.False(Board(game).Rows[row].PartyButton.Active);

        game.Tap("row (0)/Btn_Party_Button");
        Assert.True(game.Sees("파티에서 탈퇴하시겠습니까?"));
        game.Tap("탈퇴");
        Assert.True(game.Sees("파티에서 탈퇴되었습니다."));
        Assert.Equal(PartyColors.Joins, Board(game).Rows[row].NameLabel.Color);
        Assert.False(Board(game).Rows[0].PartyButton.Active);

        game.Tap("파티 우편");
        Assert.True(game.Scene<Online_Dungeon_Manager>().ob_party.Panel_Party_Mail_Board.Active);
        // Two layers are closed in turn: the back key shuts the mail and the close button shuts
        // the board under it. The exit button can be tapped again once both are gone.
        game.Back().Tap("닫기");
        Assert.True(game.CanTap("나가기"));
    }

    [Theory]
    [InlineData("파티")]
    [InlineData("나가기")]
    public void In_the_backup_window_the_party_and_exit_buttons_refuse(string button)
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid));
        var odm = game.Scene<Online_Dungeon_Manager>();
        // The flag is raised after entering, so the refusal comes from the tapped button and not
        // from the lobby.
        odm._SleepTime = true;
        game.Tap(button);
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, odm.alarm_parent.Text);
        // Both outcomes are ruled out for either button, so neither the board nor the question
        // about leaving may slip open.
        Assert.False(odm.ob_party.Panel_Party_Board.Active);
        Assert.False(game.Sees("던전을 종료하시겠습니까?"));
    }

    [Fact]
    public void In_the_backup_window_the_party_mail_button_refuses()
    {
        // The board has to be open before the flag is raised, because the party button itself
        // refuses in the backup window and the mail button is reached through the board.
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid)).Tap("파티");
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm._SleepTime = true;
        game.Tap("파티 우편").Wait(1);
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, odm.alarm_parent.Text);
        Assert.False(odm.ob_party.Panel_Party_Mail_Board.Active);
        // Inven_Mode is set while a panel such as the property board covers the field. A refused
        // tap must not leave it set with no panel to clear it.
        Assert.False(odm.Inven_Mode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_new_games_on_one_floor_see_each_other_first_and_one_answers_the_others_request(bool accepts)
    {
        using var first = Enter(TestGame.StartIn("OnlineDungeon", Players.New));
        using var second = Enter(first.StartOther(Players.New));
        var (firstName, secondName) = (Nickname(first), Nickname(second));
        // The second player entered after the first game's wait was over, so the first needs one
        // more poll to learn of him.
        first.Wait(1.5);

        // Real players are listed ahead of the practice players: each finds the other in row 1,
        // and the practice players start in row 2.
        Assert.Equal(1, RowOf(second.Tap("파티"), firstName));
        Assert.Equal(1, RowOf(first.Tap("파티"), secondName));
        Assert.StartsWith("연습상대", Board(first).Rows[2].NameLabel.Text);

        // In auto mode the paced polls are ten seconds apart: the board changes at once only by the request's own poll.
        second.Run.m_AutoMode = 1;
        second.Tap("row (1)/Btn_Party_Button").Tap("신청");
        Assert.True(second.Sees("파티신청을 하였습니다. 상대방이 승인을 눌러야 파티가 맺어집니다."));
        Assert.Equal(PartyColors.Invited, Board(second).Rows[1].NameLabel.Color);
        // Back to the pace of one second, or the 1.5 s wait below could end before the second game
        // polls and sees the answer to its request.
        second.Run.m_AutoMode = 0;
        first.Wait(1.5);
        Assert.True(first.Sees($"{secondName}님께서 파티신청을 하였습니다.\n수락하시겠습니까?"));

        first.Tap(accepts ? "수락" : "거절");
        Assert.True(first.Sees(accepts ? "파티에 합류되었습니다." : "파티를 거절하였습니다."));
        Assert.False(first.Scene<Online_Dungeon_Manager>().ob_party.s_Party_Box.Active);
        second.Wait(1.5);
        var (own, asked) = (Board(second).Rows[0], Board(second).Rows[1]);
        // An accepted request shows the other as Member. A refused one turns the name white, so
        // the Invited colour must not linger, and the leave button in the own row appears only
        // with a party.
        Assert.Equal(accepts ? PartyColors.Member : Color.White, asked.NameLabel.Color);
        Assert.Equal(accepts, own.PartyButton.Active);
    }

    [Fact]
    public void The_others_stand_where_the_server_says_wander_or_hunt_and_leave_the_field_with_the_list()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Players.Mid);
        // Set before entering, so the value goes out with this player's data. The other game is
        // checked for the same 345 further down.
        game.Scene<Online_Dungeon_Manager>().ob_power.Per[(int)AttackType.ASR] = 345;
        Enter(game).Wait(1.5);
        var others = game.Scene<Online_Dungeon_Manager>().s_Other_CharBase;
        // The characters in the field share their index with the board's rows, so RowOf also finds
        // the figure that belongs to a name.
        var (walker, hunter) = (others[RowOf(game, "연습상대 산책꾼")], others[RowOf(game, "연습상대 사냥꾼")]);
        Assert.Equal(("연습상대 산책꾼", 0, 1), (walker._nick.Text, walker.m_AutoMode, hunter.m_AutoMode));
        Assert.Equal(150, hunter.Chances[(int)AttackType.ET]);
        Assert.Equal(new(walker.next_x, walker.next_y), walker.Position); // the first answer places them at once
        var spot = (walker.next_x, walker.next_y);
        game.Wait(8);
        Assert.NotEqual(spot, (walker.next_x, walker.next_y));

        using var other = Enter(game.StartOther(Players.New));
        game.Wait(1.5);
        // The newcomer takes index 1 and pushes the practice players down by one, which brings
        // index 6 into use. When he leaves, index 6 is switched off and the walker is at 1 again.
        Assert.Equal(Nickname(other), others[1]._nick.Text);
        Assert.Equal(345, other.Scene<Online_Dungeon_Manager>().s_Other_CharBase[1].Chances[(int)AttackType.ASR]);
        Assert.True(others[6].Active);
        other.Tap("나가기").Tap("확인");
        game.Wait(1.5);
        Assert.False(others[6].Active);
        Assert.Equal("연습상대 산책꾼", others[1]._nick.Text);
    }

    [Fact]
    public void Another_players_hunter_attacks_here_by_the_chances_his_own_game_sent()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.New));
        // With every chance here at 0 and the other game sending 1000 for WON alone, the kind of
        // blow tells whose chances were used.
        Array.Fill(game.Scene<Online_Dungeon_Manager>().ob_power.Per, 0);
        using var other = game.StartOther(Players.New);
        var sent = other.Scene<Online_Dungeon_Manager>().ob_power.Per;
        Array.Fill(sent, 0);
        sent[(int)AttackType.WON] = 1000;
        // Auto hunting slows the polls to one in ten seconds, so 11 s are needed for the new mode
        // to be reported. The watching game then polls for it.
        Enter(other).Tap("자동사냥").Wait(11);
        game.Wait(1.5);

        var hunter = game.Scene<Online_Dungeon_Manager>().s_Other_CharBase[RowOf(game, Nickname(other))];
        Assert.Equal((1, 1000), (hunter.m_AutoMode, hunter.Chances[(int)AttackType.WON]));
        // Here every chance is 0, so a blow chosen by this game's own chances would be the plain kind.
        var kinds = new List<AttackType>();
        // At most 200 steps of 0.2 s, which is 40 s of play, ending early at ten samples. These
        // are samples of an attack in progress, not counted blows.
        for (var i = 0; i < 200 && kinds.Count < 10; i++)
        {
            game.Wait(0.2);
            if (hunter is { _state: Online_Dungeon_Other_Char_Script.State.Attack, m_move_ani2: > 0 })
                kinds.Add(hunter._attack_type);
        }
        // Comparing with ten entries also fails the test when the hunter was caught attacking
        // fewer than ten times.
        Assert.Equal(Enumerable.Repeat(AttackType.WON, 10), kinds);
    }

    [Fact]
    public void A_player_who_leaves_over_a_slow_line_is_not_put_back_on_the_others_board_by_a_poll()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid));
        using var other = Enter(game.StartOther(Players.New));
        var leaver = Nickname(other);
        game.Wait(1.5);
        Assert.Equal(1, RowOf(game, leaver));

        // The exit is answered after 3 s, which is long enough for several polls at the steering
        // pace. One sent in that time could list the leaver again, so the wait of 4 s outlasts the
        // reply before the board is read.
        other.Network.Next(BeadRequests.DUNGEON_EXIT, Fault.Late(3));
        other.Tap("나가기").Tap("확인").Wait(4);
        game.Wait(1.5);
        Assert.Equal(-1, RowOf(game, leaver));
    }

    /// <summary>
    /// Replies to an agreement or an exit are followed by a poll even when they report a failure,
    /// while a refused order sends none. The last value of each row holds that expectation.
    /// </summary>
    [Theory]
    [InlineData("PARTY_AGREE", "SLEEP", Online_Dungeon_Party_Script.BackupWindow, true)]
    [InlineData("PARTY_AGREE", "ERROR1", "파티 가입에 실패하였습니다.", true)]
    [InlineData("PARTY_EXIT", "SLEEP", Online_Dungeon_Party_Script.BackupWindow, true)]
    [InlineData("PARTY_ORDER", "SLEEP", Online_Dungeon_Party_Script.BackupWindow, false)]
    [InlineData("PARTY_ORDER", "NO_EXIST", "해당 유저가 던전을 퇴장하였습니다.", false)]
    public void A_party_reply_is_told_and_polls_at_once_only_where_the_board_may_have_changed(
        string request,
        string reply,
        string told,
        bool polls
    )
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid)).Tap("파티");
        var odm = game.Scene<Online_Dungeon_Manager>();
        var walker = RowOf(game, "연습상대 산책꾼");
        // Leaving needs a party, and the walker joins at once. This comes before QuietPolls and
        // the count below, so that polls caused by joining are not taken for the exit's own.
        if (request == "PARTY_EXIT")
            game.Tap($"row ({walker})/Btn_Party_Button").Tap("신청");
        QuietPolls(game);
        var operation = request switch
        {
            "PARTY_AGREE" => BeadRequests.PARTY_AGREE,
            "PARTY_EXIT" => BeadRequests.PARTY_EXIT,
            _ => BeadRequests.PARTY_ORDER,
        };
        game.Network.Next(operation, Fault.Answer(reply));
        var before = Polls(game);

        // Opens the popup an invitation would raise, which spares the test a second game.
        if (request == "PARTY_AGREE")
            odm.ob_party.OrderPopup("연습상대 산책꾼");
        game.Tap(
            request switch
            {
                "PARTY_AGREE" => "수락",
                "PARTY_EXIT" => "row (0)/Btn_Party_Button",
                _ => $"row ({walker})/Btn_Party_Button",
            }
        );
        // An agreement is complete with the one tap on the popup; an exit and an order each ask
        // for confirmation first.
        if (request != "PARTY_AGREE")
            game.Tap(request == "PARTY_EXIT" ? "탈퇴" : "신청");

        Assert.Single(game.Network.SentFor(operation));
        Assert.Equal(told, odm.alarm_parent.Text);
        Assert.Equal(polls ? 1 : 0, Polls(game) - before);
        Assert.False(odm.ob_party.s_Party_Box.Active);
        Assert.False(odm._loading);
    }

    [Fact]
    public void The_sound_button_mutes_without_a_click_and_unmutes_with_one()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid));
        var odm = game.Scene<Online_Dungeon_Manager>();
        var clicks = 0;
        // Other effects may play meanwhile, so only the click clip is counted.
        odm.effect.Played += (clip, _) => clicks += clip == "clip/click" ? 1 : 0;

        game.Tap("Panel_Btn_Sound");
        Assert.Equal((0, "onlinedungeon/sound_off"), (clicks, odm.ob_party.Panel_Btn_Sound.Icon.Picture));
        game.Tap("Panel_Btn_Sound");
        Assert.Equal((1, "onlinedungeon/sound_on"), (clicks, odm.ob_party.Panel_Btn_Sound.Icon.Picture));
        // The choice is also kept in the settings: 1 stands for sound on, and a muted game stores
        // -1.
        Assert.Equal(1, game.Stage.Settings.GetInt("Dungeon_Sound"));
    }

    [Theory]
    [InlineData(Words.Sleep, true)]
    [InlineData(Words.OtherLogin, false)]
    public void Every_answer_to_the_leave_but_another_login_takes_the_player_to_the_lobby(string reply, bool leaves)
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid));
        game.Network.Next(BeadRequests.DUNGEON_EXIT, Fault.Answer(reply));
        game.Tap("나가기").Tap("확인");

        if (leaves)
            game.WaitUntil(() => game.Scene<Online_Dungeon_Manager>().ob_lobby.p_Lobby_Panel.Active, 5);
        else
        {
            // A login elsewhere ends the game instead of opening the lobby, so the player still
            // counts as being in the dungeon.
            Assert.True(game.Wait(6).HasQuit);
            Assert.True(game.Run._Dungeon_Enter);
        }
    }

    [Fact]
    public void The_setting_box_ticks_the_choice_and_the_next_poll_alone_reports_it()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid)).Tap("파티").Tap("설정");
        var party = game.Scene<Online_Dungeon_Manager>().ob_party;
        Assert.False(game.Scene<Online_Dungeon_Manager>().Hud.JoyStickUI.Active);

        game.Tap("Btn_Setting_Box (3)");
        Assert.Equal([false, false, true], party.Party_Setting_Box.Ticks.Select(tick => tick.Active));
        game.Back();
        Assert.False(party.Party_Setting_Box.Active);
        Assert.True(game.Scene<Online_Dungeon_Manager>().Hud.JoyStickUI.Active);

        game.Wait(1.5);
        Assert.Equal(3, game.Stored(call => call.Record._Party_Setting_Value));
        var reported = game.Network.SentFor(BeadRequests.GetData).Select(sent => sent["_Party_Setting_Value_Changed"]);
        // SkipWhile drops the polls sent before the choice and Distinct folds repeats: 0, 3, 0, 0
        // becomes 3, 0. Folding would hide a 3 sent twice, hence the separate check for a single
        // one.
        Assert.Equal(["3", "0"], reported.SkipWhile(value => value != "3").Distinct());
        Assert.Single(reported, value => value == "3");
    }

    [Fact]
    public void The_loaded_setting_is_ticked_and_not_reported_back()
    {
        // The value is put into the record before the game starts, so it arrives by loading and
        // not by a tap. Loading must not raise the changed flag.
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(r => r._Party_Setting_Value = 3)));
        var party = game.Wait(1.5).Scene<Online_Dungeon_Manager>().ob_party;

        Assert.Equal([false, false, true], party.Party_Setting_Box.Ticks.Select(tick => tick.Active));
        Assert.False(party._Party_Setting_Value_Changed);
        Assert.All(
            game.Network.SentFor(BeadRequests.GetData),
            sent => Assert.Equal("0", sent["_Party_Setting_Value_Changed"])
        );
    }

    [Fact]
    public void Leaving_muted_starts_the_lobby_muted_and_the_back_key_there_flies_home()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid)).Tap("Panel_Btn_Sound").Tap("나가기");
        Assert.True(game.Sees("던전을 종료하시겠습니까?"));
        game.Network.Next(BeadRequests.DUNGEON_EXIT, Fault.Late(1)); // a slow server, so that the message is seen
        game.Tap("확인");
        Assert.True(game.Sees("데이터 저장중"));

        game.WaitUntil(() => game.Scene<Online_Dungeon_Manager>().ob_lobby.p_Lobby_Panel.Active, 5);
        var dungeon = game.Scene<Online_Dungeon_Manager>();
        Assert.False(dungeon._Sound);
        Assert.Equal("onlinedungeon/sound_off", dungeon.ob_lobby.p_Lobby_Panel.img_Sound.Picture);
        Assert.Equal(-1, game.Stage.Settings.GetInt("Dungeon_Sound"));

        game.Back();
        Assert.True(game.Sees(MoonScreen.Caption));
        game.WaitUntil(() => game.Stage.Scene is gamemanager, 10);
    }

    [Fact]
    public void A_failed_leave_keeps_the_player_in_the_field_with_his_stick()
    {
        using var game = Enter(TestGame.StartIn("OnlineDungeon", Players.Mid));
        // Here no reply comes at all, unlike a refusal from the server. The loading mark must
        // still be cleared and the stick returned, or the player would be stuck in the field.
        game.Network.Next(BeadRequests.DUNGEON_EXIT, Fault.NoConnection);
        game.Tap("나가기").Tap("확인").Wait(1);

        var dungeon = game.Scene<Online_Dungeon_Manager>();
        Assert.True(dungeon.Hud.JoyStickUI.Active);
        Assert.False(dungeon._loading);
        Assert.False(dungeon.ob_lobby.p_Lobby_Panel.Active);
        Assert.True(game.Run._Dungeon_Enter);
    }
}
