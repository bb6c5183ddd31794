/*
 * Checks the family's member list and what can be done from it: appointing, approving, expelling,
 * leaving, dissolving and buying places. The grades decide all of it, with 1 the master, 2 a vice
 * master, 3 a member and 4 an applicant. The larger tests run a game, or two on one server, where
 * a button opens a question box whose answer changes the family; the scene then shows the new
 * rows. The table of button captions builds a single row without a server.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildMembersTests
{
    /// <summary>A master whose family was just founded: he and nine practice applicants.</summary>
    private static SamplePlayer Founder() => Players.Mid.OnServer(account => GuildTable.Found(account.Call, "가족", 5));

    /// <summary>The family founded first is the one after the practice ones.</summary>
    private const int Founded = GuildTable.PracticeFamilies + 1;

    /// <summary>The captions of a row's buttons that are shown.</summary>
    private static string[] Captions(TestGame game, int row) =>
        game.Find<MemberRow>($"member ({row})") is var shown
            ?
            [
                .. new[] { shown.Left_Btn, shown.Right_Btn }
                    .Where(button => button.Active)
                    .Select(button => button.Text),
            ]
            : [];

    [Fact]
    public void The_master_appoints_a_vice_master_and_approves_an_applicant_and_the_vice_master_leaves()
    {
        using var master = GuildSceneTests.InScene(Founder());
        using var second = master.StartOther(Players.Mid with { Nickname = "둘째용" }).Wait(1);
        // The family just founded heads the list of families, and this join makes the second game
        // a full member at once, without approval.
        second.Tap("g_Item (1)/가입", pause: 0.1);
        Assert.True(second.Sees("패밀리에 가입되었습니다."));
        second.Wait(1.5);

        master.Tap("멤버 목록").Wait(0.5);
        // The master first, then the second game, then the applicants.
        Assert.Equal("둘째용", master.Find<Label>("member (2)/name").Text);
        // Someone who is a plain member offers the master both buttons. Once appointed, he offers
        // only the one that takes the rank away, so a vice master has to lose his rank before he
        // can be expelled.
        Assert.Equal(["부짱임명", "탈퇴처리"], Captions(master, 2));
        master.Tap("member (2)/부짱임명");
        Assert.Equal("해당멤버를 부짱으로 임명하시겠습니까?", master.Scene<GuildManager>().s_Box.Box_Title.Text);
        master.Tap("임명").WaitFor("해당 멤버를 부짱으로 승급하였습니다.");
        Assert.Equal(["부짱\n권한박탈"], Captions(master, 2));

        master.Tap("member (3)/승인처리").Tap("승인").WaitFor("해당 멤버 가입승인이 처리되었습니다.");
        Assert.Equal("멤버", master.Find<Label>("member (3)/grade").Text);
        // The master, the second game and the approved applicant, on the list and on the family's board.
        Assert.Equal("3/30", master.Find<Label>("member_places").Text);
        Assert.Equal("3명/30명", master.Scene<GuildManager>().Board.t_Family_Name_Count.Text);

        // Entering again, the second game is the vice master: he expels members but appoints no one.
        second.Scene<GuildManager>().Delay_Go_Scene();
        second.Wait(1).Tap("멤버 목록").Wait(0.5);
        Assert.Equal(["탈퇴처리"], Captions(second, 3));
        second.Tap("member (3)/탈퇴처리");
        Assert.Equal("해당멤버를 탈퇴처리 하시겠습니까?", second.Scene<GuildManager>().s_Box.Box_Title.Text);
        // Cancelling keeps the approved member in the family; this part checks only that a vice
        // master may ask.
        second.Tap("취소").Wait(0.3);
        Assert.Equal(["패밀리\n탈퇴"], Captions(second, 2));
        second.Tap("member (2)/Right_Btn").Tap("탈퇴").WaitFor("패밀리 탈퇴 처리되었습니다.");
        second.Wait(1.5);
        // Read from the server's record, where 0 means no family, so the leaving is not just a
        // change on screen.
        Assert.Equal(0, second.Stored(call => call.Record.m_Guild_My_Num));
        second.Tap("b_Bottom2").WaitFor("연습패밀리A").Tap("g_Item (4)/가입", pause: 0.1);
        Assert.True(
            second.Sees("패밀리 탈퇴 이력이 있어서 24시간동안 가입이 불가능합니다.\n남은 제한시간 : 24시간 남음")
        );
    }

    [Fact]
    public void The_master_dissolves_a_family_that_he_alone_is_left_in()
    {
        using var game = GuildSceneTests.InScene(Founder());
        // The nine applicants still waiting do not count as members, so the master's own row
        // offers to dissolve the family.
        game.Tap("멤버 목록").Wait(0.5).Tap("member (1)/Right_Btn");
        Assert.Equal(
            "패밀리를 해체하시겠습니까? \n해체시 취소가 불가능합니다.",
            game.Scene<GuildManager>().s_Box.Box_Title.Text
        );
        game.Tap("해체").WaitFor("패밀리가 해체되었습니다.").Wait(1.5);
        Assert.Equal(0, game.Scene<GuildManager>().m_Guild_My_Num);
        // The scene may hold 0 while the family lives on, so the server's table is asked as well.
        game.Edit(call => Assert.Null(GuildTable.Find(call, Founded)));
    }

    [Fact]
    public void A_member_who_was_expelled_meanwhile_finds_the_scene_loaded_anew()
    {
        using var game = GuildSceneTests.InScene();
        // Held on to so that it can be compared later, since Scene returns the new one after the
        // reload.
        var before = game.Scene<GuildManager>();
        // Expels the player behind the game's back; it notices only when opening the member list
        // asks the server.
        game.Edit(call => GuildTable.Find(call, 1)!.Members.RemoveAll(m => m.Account == call.Account.Number));
        game.Tap("멤버 목록").WaitFor("현재 소속된 패밀리가 없습니다.(주요 사유 : 강퇴)");
        // Between the message and the reload the old scene must take no more clicks.
        Assert.False(before.ClickGuard());
        game.Wait(1.5);
        Assert.NotSame(before, game.Scene<GuildManager>());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Waiting_applicants_light_the_member_lists_dot_for_the_master_and_vice_masters_only(int grade, bool lit)
    {
        // Founding a family brings the waiting applicants, then the founder's own grade is
        // overwritten, so that the three cases differ in nothing but the grade.
        using var game = GuildSceneTests.InScene(
            Players.Mid.OnServer(account =>
                GuildTable
                    .Found(account.Call, "가족", 5)
                    .Members.First(member => member.Account == account.Call.Account.Number)
                    .Grade = grade
            )
        );
        var dot = game.Scene<GuildManager>().Board.guild_Member_List_Alarm;
        Assert.Equal(lit, dot.Active);
        // Opening the list counts as having seen the applicants and puts the dot out.
        if (lit)
            Assert.False(game.Tap("멤버 목록").Scene<GuildManager>().Board.guild_Member_List_Alarm.Active);
    }

    [Fact]
    public void A_place_more_costs_the_diamonds_and_the_limit_button_stops_at_fifty()
    {
        // The place costs 2000 of the 2500, which leaves 500, and the limit goes from 30 to 31.
        // The 7 are the practice family's six and the player.
        using var game = GuildSceneTests.InScene(GuildSceneTests.Member(2).Edit(r => r.ruby = 2500));
        game.Tap("패밀리 유물").Wait(0.5).Tap("Btn_MaxUser_Upgrade").Tap("Btn_Left_Box_Button");
        game.WaitFor("패밀리 최대 인원이 +1 증가하였습니다.");
        var gm = game.Scene<GuildManager>();
        Assert.Equal(("500", "7/31"), (gm.Board.t_Dia.Label.Text, gm.p_ArtList.t_Art_Family_MaxUser.Text));

        // Sets the limit in the scene only. The button checks this field before it opens a box,
        // and the member list shows the same field.
        gm.m_Guild_MaxUser = 50;
        game.Tap("Btn_MaxUser_Upgrade");
        Assert.True(game.Sees("더 이상 인원을 늘릴 수 없습니다."));
        Assert.False(gm.s_Box.Active);
        Assert.Equal("7/50", game.Tap("멤버 목록").Wait(0.5).Find<Label>("member_places").Text);
    }

    // viewer's grade, row's grade, own row → left and right captions ("" hidden), and whether the figures show
    [Theory]
    [InlineData(1, 2, false, "", "부짱\n권한박탈", true)]
    [InlineData(1, 3, false, "부짱임명", "탈퇴처리", true)]
    [InlineData(2, 3, false, "", "탈퇴처리", true)]
    [InlineData(2, 2, false, "", "", true)]
    [InlineData(2, 4, false, "승인거절", "승인처리", true)]
    [InlineData(3, 4, false, "", "", false)]
    [InlineData(3, 3, true, "", "패밀리\n탈퇴", true)]
    [InlineData(4, 4, true, "", "패밀리\n탈퇴", true)]
    [InlineData(1, 1, true, "", "패밀리\n해체", true)]
    public void A_rows_buttons_follow_its_grade_and_the_viewers(
        int viewer,
        int grade,
        bool own,
        string left,
        string right,
        bool figures
    )
    {
        // No game runs here: the row gets its buttons from the two grades and from whether its
        // number equals the viewer's, 5.
        var gm = new GuildManager(Offline.Run());
        (gm.m_Guild_My_Master, gm.m_Guild_My_DBNum) = (viewer, 5);
        var row = new MemberRow(gm, 1);
        row.Show(gm, new GuildMemberRow { Grade = grade, Number = own ? 5 : 6 });
        // A hidden button may still carry a text, so only a shown one counts.
        string Caption(Button button) => button.Active ? button.Text : "";
        Assert.Equal((left, right), (Caption(row.Left_Btn), Caption(row.Right_Btn)));
        // Among the cases, only a plain member looking at someone else's row finds the figures
        // hidden; his own row shows them.
        Assert.Equal(figures, row.txt_cube.Text != MemberRow.HiddenFigures);
    }

    [Fact]
    public void A_rows_figures_read_at_full_size_in_even_lines_shown_or_hidden()
    {
        using var game = GuildSceneTests.InScene();
        game.Tap("멤버 목록").Wait(0.5);
        var gm = game.Scene<GuildManager>();
        // The viewer here may not see others' figures, so one row has the hidden form and the
        // other, his own, real numbers.
        var (others, own) = (game.Find<MemberRow>("member (1)"), game.Find<MemberRow>("member (2)"));
        // The greatest long has 19 digits, the widest text that a figure can need.
        var most = Enumerable.Repeat(long.MaxValue, MemberFigures.Kinds).ToArray();
        own.Show(
            gm,
            new GuildMemberRow
            {
                Number = gm.m_Guild_My_DBNum,
                Week = most,
                All = most,
            }
        );
        // Runs the game on once, so that the new text is laid out before its fitted size is read.
        game.Step();

        Assert.False(gm.SeesFigures);
        foreach (var figures in new[] { others.txt_cube, own.txt_cube })
        {
            var lines = figures.Text.Split('\n');
            Assert.Equal(MemberFigures.Kinds, lines.Length);
            Assert.All(lines, line => Assert.Equal(line.Trim(), line));
            Assert.True(figures.FittedFontSize >= 24, $"{figures.FittedFontSize} units: {figures.Text}");
        }
    }

    [Fact]
    public void An_applicants_right_button_asks_only_whether_he_leaves()
    {
        using var game = GuildSceneTests.InScene(GuildSceneTests.Member(4));
        game.Tap("멤버 목록").Wait(0.5);
        // Practice family A's six members come first, the applicant last.
        Assert.Equal(["패밀리\n탈퇴"], Captions(game, 7));
        // His own row is treated as that of someone leaving, although other applicants' rows carry
        // the buttons for approval.
        game.Tap("member (7)/Right_Btn");
        Assert.Equal("패밀리를 탈퇴하시겠습니까?", game.Scene<GuildManager>().s_Box.Box_Title.Text);
    }
}
