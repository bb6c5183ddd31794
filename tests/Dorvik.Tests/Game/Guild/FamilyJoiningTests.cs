/*
 * Checks how a player comes to belong to a family: by founding one, by joining an open one, or by
 * applying to a private one and waiting. It also covers the refusals, the search in the family
 * list and the badge pictures. Tests with two players start a second game from the first with
 * StartOther, so both act on one server and one can see what the other did. A short pause after a
 * tap lets the message be read before the scene reloads; the longer wait that follows gives the
 * reloaded scene time to stand.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FamilyJoiningTests
{
    [Fact]
    public void A_player_alone_enters_from_the_main_scene_and_founds_a_family()
    {
        // The 2000 diamonds are exactly the price of founding, so the label and the stored record
        // must both end at 0.
        using var game = TestGame.Start(
            Players.Mid.Edit(r => (r.ruby, r._Cube, r._My_Bitcoin) = (2000, 30_000_000, 9_000_000))
        );
        game.Tap("던전").Tap("패밀리").WaitFor("연습패밀리A");
        Assert.True(game.Sees("패밀리 목록"));
        var board = game.Scene<GuildManager>().Board;
        Assert.Equal(("30000000", "9000000"), (board.t_Cube.Label.Text, board.t_Bit.Label.Text));
        Assert.Equal("패밀리 생성", game.Scene<GuildManager>().Board.b_Bottom[0].Text);
        Assert.Equal(["0%", "0%", "0%"], game.Scene<GuildManager>().Board.TOP_Dam_Text[5..].Select(l => l.Text));

        // The limit lies between these two names: the first has eleven characters and is refused,
        // the second has ten and is accepted.
        game.Tap("b_Bottom1").Tap("t_Family_Name").Type("열한글자패밀리이름입니").Tap("create_btn");
        Assert.True(game.Sees("패밀리명이 너무 깁니다."));
        game.Tap("t_Family_Name")
            .Type("열글자패밀리이름이다")
            .Tap("Family_Create_Open_Btn")
            .Tap("create_btn", pause: 0.1);
        Assert.True(game.Sees("패밀리가 생성되었습니다."));
        Assert.Equal("0", game.Scene<GuildManager>().Board.t_Dia.Label.Text);

        game.Wait(1.5);
        // The scene is fetched again here, because the object held before the founding may no
        // longer be the one on screen.
        var gm = game.Scene<GuildManager>();
        Assert.Equal("나의 패밀리", gm.Board.b_Bottom[0].Text);
        Assert.True(game.Sees("경험치 : 0/100"));
        Assert.True(game.Sees("1명/30명"));
        Assert.True(gm.t_Setting_OnOff);
        Assert.Equal(0, game.Stored(call => (int)call.Record.ruby));
    }

    [Fact]
    public void A_second_game_signs_up_to_the_family_leaves_it_and_waits_a_day_for_another()
    {
        // The family is founded on the server while the player is prepared, so the first game
        // already opens the scene as its master.
        using var master = GuildSceneTests.InScene(
            Players.Mid.OnServer(account => GuildTable.Found(account.Call, "함께하는패밀리", 5))
        );
        // The second player needs a nickname of his own, since both are made from the same sample
        // and share one server.
        using var other = master.StartOther(Players.Mid with { Nickname = "둘째용" }).Wait(1);
        other.Tap("g_Item (1)/가입", pause: 0.1);
        Assert.True(other.Sees("패밀리에 가입되었습니다."));
        Assert.False(other.Scene<GuildManager>().ClickGuard());
        other.Wait(1.5);
        Assert.True(other.Sees("함께하는패밀리 (Lv.1)"));
        Assert.True(other.Sees("2명/30명"));

        // Leaving, as the member list's leave does it.
        other.Edit(call =>
        {
            // The family's number is read before Leave works on the same record, so that
            // NoteLeaving is given the family that was left. That note is what holds the next
            // joining back for 24 hours.
            var family = call.Record.m_Guild_My_Num;
            GuildTable.Find(call, family)!.Members.RemoveAll(member => member.Account == call.Account.Number);
            GuildTable.Leave(call.Record);
            call.Account.NoteLeaving(family);
        });
        other.Tap("b_Bottom2").WaitFor("연습패밀리A").Tap("g_Item (4)/가입", pause: 0.1);
        Assert.True(
            other.Sees("패밀리 탈퇴 이력이 있어서 24시간동안 가입이 불가능합니다.\n남은 제한시간 : 24시간 남음")
        );
    }

    [Fact]
    public void An_application_to_a_private_family_blocks_the_scene_and_reloads_it_with_the_player_waiting()
    {
        // Closing the family turns the same join button into an application that must be approved.
        using var master = GuildSceneTests.InScene(
            Players.Mid.OnServer(account => GuildTable.Found(account.Call, "비밀패밀리", 5).Open = false)
        );
        using var other = master.StartOther(Players.Mid with { Nickname = "둘째용" }).Wait(1);
        // The scene object is kept to prove the reload: a different object afterwards means the
        // scene was really built anew.
        var before = other.Scene<GuildManager>();
        other.Tap("g_Item (1)/가입", pause: 0.1);
        Assert.True(other.Sees("패밀리에 가입신청 되었습니다.\n비공개 패밀리라 승인이 필요합니다."));
        Assert.False(before.ClickGuard());
        other.Wait(1.5);
        var after = other.Scene<GuildManager>();
        Assert.NotSame(before, after);
        // Grade 4 is an applicant still waiting, so the player is tied to the family without being
        // a member yet.
        Assert.Equal(4, after.m_Guild_My_Master);
    }

    [Fact]
    public void The_family_board_counts_a_member_who_joined_while_the_player_stayed_in_the_scene()
    {
        // The first of the practice families holds twelve: the first game makes it thirteen, the second fourteen.
        using var first = GuildSceneTests.InScene(Players.Mid with { Nickname = "첫째용" });
        first.Tap("g_Item (1)/가입", pause: 0.1).Wait(1.5);
        // This board object is kept through the whole test. The later count is read from it too,
        // so it must have been refreshed in place, not by entering the scene again.
        var board = first.Scene<GuildManager>().Board;
        Assert.Equal("13명/30명", board.t_Family_Name_Count.Text);
        using var second = first.StartOther(Players.Mid with { Nickname = "둘째용" }).Wait(1);
        second.Tap("g_Item (1)/가입", pause: 0.1).Wait(1.5);

        first.Tap("패밀리 정보").Wait(1);
        Assert.Equal("14명/30명", board.t_Family_Name_Count.Text);
    }

    [Fact]
    public void The_family_board_left_open_counts_a_member_with_the_news_of_his_joining()
    {
        using var first = GuildSceneTests.InScene(Players.Mid with { Nickname = "첫째용" });
        first.Tap("g_Item (1)/가입", pause: 0.1).Wait(1.5);
        var board = first.Scene<GuildManager>().Board;
        using var second = first.StartOther(Players.Mid with { Nickname = "둘째용" }).Wait(1);
        second.Tap("g_Item (1)/가입", pause: 0.1).Wait(1.5);
        // The second player has joined by now, but the open board still shows thirteen; it changes
        // only once the news has arrived.
        Assert.Equal("13명/30명", board.t_Family_Name_Count.Text);

        // No button is pressed in the first game: the news comes by itself within 12, and the
        // count follows it to fourteen.
        first.WaitFor("둘째용님이 패밀리에 가입하였습니다.", 12).Wait(1);
        Assert.Equal("14명/30명", board.t_Family_Name_Count.Text);
    }

    /// <summary>
    /// The first reply carries its hours after the bar, so "ERROR24|5" must be told as 5 hours
    /// left. The other two are bare words, each with a fixed message.
    /// </summary>
    [Theory]
    [InlineData("ERROR24|5", "패밀리 탈퇴 이력이 있을 경우 24시간동안 개설이 제한됩니다.\n제한시간 : 5시간 남음")]
    [InlineData("ALREADY_NAME", "이미 존재하는 패밀리명입니다.")]
    [InlineData("STAGE_ERROR", "100 스테이지 아래로는 설정이 불가능합니다.")]
    public void A_refused_founding_says_why_keeps_the_diamonds_and_stays(string reply, string message)
    {
        using var game = GuildSceneTests.InScene(Players.Mid);
        var gm = game.Scene<GuildManager>();
        game.Network.Next(GuildRequests.CreateGuild, Fault.Answer(reply));
        game.Tap("b_Bottom1").Tap("t_Family_Name").Type("새패밀리").Tap("create_btn", pause: 0.1);
        Assert.True(game.Sees(message));
        game.Wait(1);
        // The same scene object shows that no reload took place, and the untouched 250000 that the
        // diamonds were not taken in advance.
        Assert.Same(gm, game.Scene<GuildManager>());
        Assert.Equal("250000", gm.Board.t_Dia.Label.Text);
    }

    /// <summary>
    /// "AdmIn" and "Admln" look alike in many typefaces, so the server must treat the second as the
    /// same name and refuse it.
    /// </summary>
    [Fact]
    public void A_name_with_a_small_l_where_a_standing_family_has_a_capital_I_is_taken()
    {
        using var game = GuildSceneTests.InScene(Players.Mid);
        // The founder has no game of his own; he joins the same server and sends the request
        // directly, and its answer is checked so that the name is surely taken.
        var founder = game.Server.Join(Players.Mid with { Nickname = "창립" });
        Assert.Equal("OK", founder.Send(GuildRequests.CreateGuild.With("AdmIn", "True", "100")));

        game.Tap("b_Bottom1").Tap("t_Family_Name").Type("Admln").Tap("create_btn", pause: 0.1);
        Assert.True(game.Sees("이미 존재하는 패밀리명입니다."));
        Assert.Equal("250000", game.Scene<GuildManager>().Board.t_Dia.Label.Text);
    }

    [Fact]
    public void An_applicant_may_not_open_the_list()
    {
        using var game = GuildSceneTests.InScene(GuildSceneTests.Member(grade: 4));
        game.Tap("b_Bottom2");
        Assert.True(game.Sees("패밀리 승인 대기중에는 해당 메뉴를 이용하실 수 없습니다."));
        // The refusal comes from the client itself: no list request goes out.
        Assert.Empty(game.Network.SentFor(GuildRequests.GET_GUILD_LIST));
    }

    /// <summary>
    /// An empty word is refused first. Then the search finds family C alone, and changing the tab
    /// must send the same word again, or the tab would list families that do not match.
    /// </summary>
    [Fact]
    public void A_search_lists_the_names_with_the_word_and_the_word_rides_along_on_the_tabs()
    {
        using var game = GuildSceneTests.InScene(Players.Mid);
        game.Tap("search_btn").Tap("search_go_btn");
        Assert.True(game.Sees("검색어를 입력해주세요."));
        game.Tap("p_Popup_Search_Panel_Search_Word").Type("C").Tap("search_go_btn").Wait(0.5);
        Assert.False(game.Scene<GuildManager>().p_Popup_Search_Panel.Active);
        Assert.True(game.Sees("연습패밀리C (Lv.17)"));
        Assert.False(game.Sees("연습패밀리A"));
        // The array keeps its full length although one family matched, so code that walks it must
        // not take its length for the number of results. The first entry holds the number of
        // family C, 3.
        Assert.Equal(GuildRequests.ListedFamilies, game.Scene<GuildManager>().g_Item_Num.Length);
        Assert.Equal(3, game.Scene<GuildManager>().g_Item_Num[0]);

        game.Tap("b_Family_Left_Btn2").Wait(0.5);
        // The last request is taken, since the earlier ones for the same list were sent by the
        // opening and the search.
        var sent = game.Network.SentFor(GuildRequests.GET_GUILD_LIST)[^1];
        Assert.Equal(("2", "C"), (sent["Type2"], sent["Word"]));
    }

    /// <summary>
    /// Picture 141 is the last one here that exists; 142 falls back to badge1 instead of naming a
    /// picture that is missing.
    /// </summary>
    [Theory]
    [InlineData(141, "guild_badge/badge141")]
    [InlineData(142, "guild_badge/badge1")]
    public void A_badge_without_a_picture_shows_the_first(int badge, string picture)
    {
        var row = new GuildListItem(() => { });
        // The badge is the last of the fields parted by #, and the others only have to fill their
        // places for the row to be read.
        row.Show(GuildListRow.ReadAll($"이름#1#100#1#0#공지#30#1#7#{badge}")[0]);
        Assert.Equal(picture, row.Badge.Picture);
    }
}
