/*
 * Checks what a member may do inside his family: attend, change the settings, switch the automatic
 * dungeon opening, open the chat and read the help. Most tests enter the family scene as a member
 * of a practice family with a given grade, where 1 is the master, 3 a plain member and 4 an
 * applicant. They then tap, and compare the message, the scene's fields and the requests sent.
 * Some refusals come from the client before anything is sent and others from the server's reply,
 * and the tests keep the two apart by looking at the network's list.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FamilySettingsTests
{
    /// <summary>
    /// The record is edited first and the family joined afterwards on the server, so each test
    /// gives only the grade and the values it depends on.
    /// </summary>
    private static SamplePlayer Member(int grade, Action<PlayerRecord> edit) =>
        Players.Mid.Edit(edit).OnServer(account => GuildFixture.JoinPractice(account.Call, grade));

    /// <summary>
    /// The first attendance costs no diamonds, so it succeeds with none. The second is refused for
    /// lack of them, yet its button stays off until the scene is opened anew.
    /// </summary>
    [Fact]
    public void A_master_without_diamonds_attends_once_a_day()
    {
        using var game = GuildSceneTests.InScene(Member(1, r => r.ruby = 0));
        game.Tap("b_Main_Btn5").Tap("b_Attend1", pause: 0.1);
        Assert.True(game.Sees("패밀리 경험치 1점\n패밀리 루비 2개\n활동점수 5점을 획득하였습니다."));
        Assert.Equal("출석완료", game.Scene<GuildManager>().p_Attend_Popup.Buttons[0].Text);
        game.Tap("b_Attend2", pause: 0.1);
        Assert.True(game.Sees("다이아가 부족합니다."));
        Assert.False(game.Scene<GuildManager>().p_Attend_Popup.Buttons[1].Interactable);

        game.Restart().WaitFor("연습패밀리A").Wait(1).Tap("b_Main_Btn5");
        var popup = game.Scene<GuildManager>().p_Attend_Popup;
        // After the restart the two buttons differ: the finished attendance is still done, because
        // the server knows of it, while the refused one can be tried again.
        Assert.Equal(("출석완료", true), (popup.Buttons[0].Text, popup.Buttons[1].Interactable));
        Assert.Equal("2", game.Scene<GuildManager>().Board.t_Ruby.Label.Text);

        // The player leaves for the main scene and comes back after midnight, so the attendance is
        // read afresh on the new day.
        game.Clock.PassMidnight();
        game.Tap("attend_close_btn").Tap("go_main_btn").WaitFor("던전").CloseEventWindow();
        game.Tap("던전").Tap("패밀리").WaitFor("연습패밀리A").Wait(1).Tap("b_Main_Btn5");
        Assert.True(game.CanTap("b_Attend1"));
    }

    /// <summary>
    /// Each kind has its own word for a full day: ALREADY2 for the first two, ALREADY3 for the
    /// third. A word that does not belong to the kind, such as ALREADY2 for the third, falls
    /// through to a network error with that kind's code.
    /// </summary>
    [Theory]
    // the attendance, the server's word, and what the player is told
    [InlineData(1, "ALREADY2", "패밀리원 출석이 마감되었습니다.\n패밀리원 50명만 하루에 출석체크가 가능합니다.")]
    [InlineData(2, "ALREADY2", "패밀리원 출석이 마감되었습니다.\n패밀리원 50명만 하루에 출석체크가 가능합니다.")]
    [InlineData(3, "ALREADY3", "패밀리원 출석이 마감되었습니다.\n패밀리원 50명만 하루에 출석체크가 가능합니다.")]
    [InlineData(3, "ALREADY2", "네트워크가 불안정합니다.\n에러코드 : #357")]
    [InlineData(1, "NO_DIA", "네트워크가 불안정합니다.\n에러코드 : #291")]
    [InlineData(3, "NO_BIT", "비뜨가 부족합니다.")]
    [InlineData(2, "ALREADY", "하루 1회만 참여 가능합니다.")]
    public void A_refused_attendance_tells_the_refusal_of_its_kind(int kind, string reply, string message)
    {
        using var game = GuildSceneTests.InScene(Member(1, _ => { }));
        // The requests are indexed from 0, so kind 3 is ATTEND[2], while m_Guild_Today_Attend
        // below is indexed by the kind itself.
        game.Network.Next(GuildRequests.ATTEND[kind - 1], Fault.Answer(reply));
        game.Tap("b_Main_Btn5").Tap($"b_Attend{kind}", pause: 0.1);
        Assert.True(game.Sees(message));
        Assert.Equal(0, game.Scene<GuildManager>().m_Guild_Today_Attend[kind]);
    }

    /// <summary>
    /// The attendance is a popup over a page, but its button takes the mark while it is open.
    /// However it is closed, the mark must return to the page beneath, here the second button at
    /// index 1.
    /// </summary>
    [Theory]
    [InlineData("attend_close_btn")]
    [InlineData("p_Attend_Popup/close_btn")]
    [InlineData("Esc")]
    public void Closing_the_attendance_marks_again_the_page_beneath_it(string close)
    {
        using var game = GuildSceneTests.InScene(Member(1, _ => { }));
        var board = game.Scene<GuildManager>().Board;
        game.Tap("b_Main_Btn2").Wait(1).Tap("b_Main_Btn5");
        Assert.Equal(Tone.Buy, board.b_Main_Btn[4].Tone);

        if (close == "Esc")
            game.Back();
        else
            game.Tap(close);

        Assert.Equal(
            [Tone.Plain, Tone.Buy, Tone.Plain, Tone.Plain, Tone.Plain, Tone.Plain],
            board.b_Main_Btn.Select(b => b.Tone)
        );
    }

    /// <summary>
    /// All 50,000 bits leave the player and a tenth, 5,000, reaches the family.
    /// </summary>
    [Fact]
    public void The_bit_attendance_takes_the_players_bits_and_gives_the_family_a_tenth()
    {
        using var game = GuildSceneTests.InScene(Member(3, r => r._My_Bitcoin = 50_000));
        game.Tap("b_Main_Btn5").Tap("b_Attend3").Wait(1);
        var gm = game.Scene<GuildManager>();
        Assert.Equal((0L, 5_000L), (gm.m_Guild_Bit, gm.m_Guild_Family_Bit));
        Assert.Equal("0", gm.Board.t_Bit.Label.Text);
    }

    /// <summary>
    /// The on/off switch is pressed twice and is sent as True, its starting value; the cube switch
    /// is pressed once and is sent changed, as 1.
    /// </summary>
    [Fact]
    public void A_master_saves_the_notice_and_switches_that_were_pressed_twice_stay_as_they_were()
    {
        using var game = GuildSceneTests.InScene(Member(1, _ => { }));
        game.Tap("setting_btn").Tap("t_Setting_Notice").Type("매일 출석해요").Tap("p_Setting_OnOff_Button");
        game.Tap("p_Setting_OnOff_Button").Tap("p_Cube_OnOff_Button").Tap("setting_save_btn", pause: 0.1);
        Assert.True(game.Sees("변경내용이 저장되었습니다."));
        var sent = game.Network.SentFor(GuildRequests.SETTING_GUILD)[^1];
        Assert.Equal(("True", "1", "매일 출석해요"), (sent["t_Setting_OnOff"], sent["_Cube_On_Off"], sent["t_notice"]));
        Assert.False(game.Scene<GuildManager>().p_Guild_Setting.Active);
        Assert.Equal("매일 출석해요", game.Scene<GuildManager>().Board.t_Family_Notice.Text);
    }

    /// <summary>
    /// A plain member is stopped only by the server when he saves. An applicant is stopped earlier,
    /// before the settings, the attendance or the guild fight lobby opens, and for the fight no
    /// request is sent.
    /// </summary>
    [Fact]
    public void A_member_opens_the_settings_but_the_server_refuses_his_save_and_an_applicant_opens_nothing()
    {
        using var member = GuildSceneTests.InScene(Member(3, _ => { }));
        member.Tap("setting_btn").Tap("setting_save_btn", pause: 0.1);
        Assert.True(member.Sees("권한이 없습니다."));

        using var applicant = GuildSceneTests.InScene(Member(4, _ => { }));
        applicant.Tap("setting_btn");
        Assert.True(applicant.Sees("권한이 없습니다."));
        Assert.False(applicant.Scene<GuildManager>().p_Guild_Setting.Active);
        // The same refusal text is expected again, so time is given between the taps for the first
        // one to pass.
        applicant.Wait(2).Tap("b_Main_Btn5");
        Assert.True(applicant.Sees("권한이 없습니다."));
        Assert.False(applicant.Scene<GuildManager>().p_Attend_Popup.Active);
        applicant.Wait(2).Tap("b_Bottom7").Wait(0.5);
        Assert.True(applicant.Sees("패밀리 미승인 상태라 입장할 수 없습니다."));
        Assert.False(applicant.Scene<GuildManager>().gf.Lobby.Active);
        Assert.Empty(applicant.Network.SentFor(GuildFightRequests.GetGuildData));
    }

    /// <summary>
    /// One press of the back key closes one layer, the topmost first. If both closed at once, a
    /// player who dismisses the question would lose the settings as well.
    /// </summary>
    [Fact]
    public void The_back_key_closes_a_confirm_box_before_the_settings_beneath_it()
    {
        using var game = GuildSceneTests.InScene(Member(1, _ => { }));
        var gm = game.Tap("setting_btn").Scene<GuildManager>();
        gm.Box("질문", "확인", "취소", 1);
        game.Back();
        Assert.Equal((false, true), (gm.s_Box.Active, gm.p_Guild_Setting.Active));
        game.Wait(0.3).Back();
        Assert.False(gm.p_Guild_Setting.Active);
    }

    /// <summary>
    /// The hold runs on time, not on the reply: it still stands after 0.4 and is gone after 0.6,
    /// although the reply is held back for 3.
    /// </summary>
    [Fact]
    public void The_automatic_openings_button_holds_a_second_press_off_for_half_a_second_while_its_reply_is_out()
    {
        // The family must have opened a dungeon before, or the switch would be refused for that
        // reason.
        using var game = GuildSceneTests.InScene(
            Member(1, _ => { }).OnServer(account => GuildTable.Find(account.Call, 1)!.DungeonOpened = true)
        );
        var gm = game.Scene<GuildManager>();
        game.Network.Next(GuildRequests.AUTO_ONOFF, Fault.Late(3));
        gm.Btn_AUTO_ONOFF();
        game.Wait(0.4);
        Assert.True(gm.anti_click);
        game.Wait(0.2);
        Assert.False(gm.anti_click);
    }

    [Fact]
    public void Only_the_master_or_a_vice_master_switches_the_automatic_opening_and_a_member_sends_nothing()
    {
        using var game = GuildSceneTests.InScene(Member(3, _ => { }));
        game.Tap("AutoOpen_Btn", pause: 0.1);
        Assert.True(game.Sees("짱/부짱만 이용 가능합니다."));
        Assert.Empty(game.Network.SentFor(GuildRequests.AUTO_ONOFF));
    }

    /// <summary>
    /// The code holds slashes, dots and a question mark, which would change the path or begin a
    /// query if they were put in as they are. Escaped, the whole code is one last segment after the
    /// base path.
    /// </summary>
    [Fact]
    public void The_open_chat_opens_the_saved_code_as_one_part_of_the_address_and_not_for_an_applicant()
    {
        const string code = "../../evil?x=1";
        using var master = GuildSceneTests.InScene(Member(1, _ => { }));
        var opened = new List<Uri>();
        // Taking the place of the browser records the page and reports success, so nothing is
        // really opened.
        master.Run.Browser = page =>
        {
            opened.Add(page);
            return true;
        };
        master.Tap("setting_btn").Tap("t_Setting_OpenTalk").Type(code).Tap("setting_save_btn", pause: 0.1);
        master.Tap("open_talk_btn");
        var page = Assert.Single(opened);
        var basePage = new Uri(master.Run.Settings.FamilyOpenTalkBase);
        Assert.Equal((basePage.Host, basePage.Segments.Length + 1), (page.Host, page.Segments.Length));
        // The segments before the last must join up to the base path itself, which holds only
        // while the configured base ends with a slash.
        Assert.Equal(basePage.AbsolutePath, string.Concat(page.Segments[..^1]));
        Assert.Equal(code, Uri.UnescapeDataString(page.Segments[^1]));

        using var applicant = GuildSceneTests.InScene(Member(4, _ => { }));
        applicant.Run.Browser = page =>
        {
            opened.Add(page);
            return true;
        };
        applicant.Tap("open_talk_btn");
        Assert.True(applicant.Sees("권한이 없습니다."));
        // The list is shared with the master's game above, so still holding one page means the
        // applicant opened none.
        Assert.Single(opened);

        // A member, not only the master, opens his family's chat.
        using var member = GuildSceneTests.InScene(Member(3, _ => { }));
        member.Run.Browser = page =>
        {
            opened.Add(page);
            return true;
        };
        member.Tap("open_talk_btn");
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void The_automatic_opening_needs_an_opening_first_and_two_quick_presses_send_one_switch()
    {
        using var game = GuildSceneTests.InScene(Member(1, _ => { }));
        game.Tap("AutoOpen_Btn", pause: 0.1);
        Assert.True(game.Sees("던전 오픈 내역이 없어서 이용하실 수 없습니다."));

        // The wait lets the half-second hold of the refused tap run out; otherwise the first of
        // the two quick presses would be swallowed as well.
        game.Edit(call => GuildTable.Find(call, 1)!.DungeonOpened = true).Wait(1);
        var gm = game.Scene<GuildManager>();
        gm.Btn_AUTO_ONOFF();
        gm.Btn_AUTO_ONOFF();
        game.Wait(1);
        // One of the two requests is the refused tap from before the opening. The two quick
        // presses therefore add only one, and the switch ends on instead of being turned back.
        Assert.Equal(2, game.Network.SentFor(GuildRequests.AUTO_ONOFF).Count);
        Assert.Equal((1, true), (gm.m_Auto_OnOff, gm.AutoOpen_Panel.Active));
        Assert.True(gm.AutoOpen_Btn.Icon.Active);
    }

    [Fact]
    public void The_help_tells_every_section_under_its_heading()
    {
        using var game = GuildSceneTests.InScene(Member(3, _ => { }));
        game.Tap("b_Bottom5");
        var help = game.Scene<GuildManager>().s_Popup_Scroll;
        Assert.True(help.Active);
        // Splitting gives one piece more than there are headings, so 1 is taken off to arrive at
        // ten.
        Assert.Equal(10, help.Text.Text.Split("<color=#bcff75>★ ").Length - 1);
        Assert.Contains("9 x 20 = 180", help.Text.Text);
    }
}
