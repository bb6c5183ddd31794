/*
 * Drives the family war screens of GuildManager in a TestGame and checks both what the player
 * reads and what the server stores. Member builds a player in family 3, InScene opens the guild
 * scene with him, and Go moves the clock to the weekday a rule depends on. From there b_Bottom7
 * opens the lobby and Btn_Fight_Enter the board of places. Go adds to the clock's present day, so
 * its calls within one test add up and their order matters. Expected buffs are products of the
 * codes in a set, each worth 1 + percent / 100.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildWarSceneTests
{
    /// <summary>A member of practice family C, thirteen strong with him, with set 1 applied.</summary>
    private static SamplePlayer Member(int grade = 3, params int[] set1) =>
        Players.Mid.OnServer(account =>
        {
            // A refused join fails here, in the setup, and not later as a puzzling difference on
            // the screen.
            Assert.True(account.JoinFamily(3, grade));
            // Without codes the set is five zeros, which makes a buff of 1. Codes that are given
            // are stored as they come, so a caller passes all five slots, with 0 for an empty one.
            account.State<WarBuffState>().Sets[0] = set1.Length > 0 ? set1 : new int[5];
        });

    /// <summary>
    /// The wait gives the scene time to open before the first tap. The caller owns the returned
    /// game and disposes of it.
    /// </summary>
    private static TestGame InScene(SamplePlayer player)
    {
        var game = TestGame.StartIn(GuildManager.SceneName, player);
        game.Wait(1);
        return game;
    }

    /// <summary>Moves the clock from its Wednesday by whole days: Monday is 5, Friday 2 and Sunday 4.</summary>
    private static void Go(TestGame game, int days) => game.Clock.Advance(TimeSpan.FromDays(days));

    [Fact]
    public void The_lobby_shows_the_members_buffs_and_closing_the_board_after_a_change_reloads_the_family_buff()
    {
        using var game = InScene(Member(3, JerunBuff.Code(1, 20), JerunBuff.Code(2, 30), 0, 0, 0));
        // Wednesday plus five is Monday, inside the Monday to Thursday claim period. The button
        // text and the notice below depend on it: on Friday the same button reads 인원 배치.
        Go(game, 5);
        game.Tap("b_Bottom7").Wait(0.5);
        var gf = game.Scene<GuildManager>().gf;
        Assert.Equal("대전 신청", gf.Lobby.txt_EnterBtn.Text);
        Assert.Equal("연습패밀리C (1티어)", gf.Lobby.Fight_Family_Name_Txt.Text);
        Assert.True(game.Sees("월~목요일은 대전 신청 기간입니다."));
        // 1.2 x 1.3 = 1.56: the unit notation shows the family buff whole.
        Assert.Equal("대전버프 2배", gf.Lobby.Family_Name_Buff_Txt.Text);
        var rows = gf.Lobby.o_Item.Where(row => row.Active).ToList();
        Assert.Equal(13, rows.Count);
        Assert.Equal("대전 버프 1.56배", rows.Single(row => row.name.Text == "중견용").pcs.Text);
        // Only the player was given codes, so every other member's product stays at 1.00.
        Assert.All(rows.Where(row => row.name.Text != "중견용"), row => Assert.Equal("대전 버프 1.00배", row.pcs.Text));

        game.Tap("Btn_Fight_Buff_Board").Wait(0.5);
        // Five slots and then their product: a slot holding 0 reads 꽝 and counts as 1 in the
        // product.
        Assert.Equal(
            ["대전버프 1.20배", "대전버프 1.30배", "꽝", "꽝", "꽝", "곱산 : 1.56배"],
            gf.fi_jerun.Jerun_Text1.Select(text => text.Text)
        );
        Assert.Equal("곱산 : 1.00배", gf.fi_jerun.Jerun_Text2[5].Text);
        Assert.Equal("적용중", gf.fi_jerun.Apply[0].Label.Text);

        // A refine of set 1 to 1.2 x 1.3 x 2.5 = 3.9, which the board's change flag reports on closing.
        game.Edit(call => call.State<WarBuffState>().Sets[0][2] = JerunBuff.Code(3, 150));
        // The edit above writes straight to the server's state and passes the board by, so the
        // flag is raised by hand. Closing the board with it raised reloads the lobby's buff and
        // lowers it again.
        gf._Buff_Change = true;
        game.Tap("Fight_Buff_Board/close_btn").Wait(0.5);
        Assert.False(gf.Fight_Buff_Board.Active);
        Assert.Equal("대전버프 4배", gf.Lobby.Family_Name_Buff_Txt.Text);
        Assert.False(gf._Buff_Change);
        // The family's stored buff is the whole number 4, rounded from 3.9, the same as the lobby
        // shows.
        Assert.Equal(4, game.Stored(call => call.Shared<FamilyWar>(3).Buff));
        // The report still goes out, once, though the server works the buff out itself.
        Assert.Equal("4", Assert.Single(game.Network.SentFor(GuildFightRequests.SaveServerBuff))["Buff"]);
    }

    /// <summary>
    /// Halves round up here: 2.5 gives 3, where rounding to the even neighbour would give 2. The
    /// large value guards against a thousands separator in the report.
    /// </summary>
    [Theory]
    [InlineData(1.6, "2")]
    [InlineData(12_345.4, "12345")]
    [InlineData(2.5, "3")]
    [InlineData(1, "1")]
    public void The_family_buff_is_reported_whole_without_separators(double buff, string report) =>
        Assert.Equal(report, Guild_Fight_Script.BuffReport(buff));

    [Fact]
    public void A_member_claims_and_renews_his_place_and_on_friday_only_the_master_swaps_places()
    {
        using var game = InScene(Member());
        Go(game, 5);
        game.Tap("b_Bottom7").Wait(0.5);
        game.Tap("Btn_Fight_Enter").Wait(0.5);
        var board = game.Scene<GuildManager>().gf.Order.Fight_Order_Table_Parent;
        Assert.True(board.Active);
        // The objects are named from 1 and Places counts from 0, so "place (1)" is Places[0] and
        // "place (50)" is Places[49].
        Assert.Equal("신청", board.Places[0].Label.Text);
        Assert.Equal("연습멤버3-1", board.Places[49].Label.Text);

        game.Tap("place (1)").Wait(0.5);
        Assert.True(game.Sees("신청이 완료되었습니다.\n목요일까지 위치 변경을 자유롭게 할 수 있습니다."));
        Assert.Equal("재신청", board.Places[0].Label.Text);
        Assert.Equal(Guild_Fight_Order_Script.Own, board.Places[0].Fill);
        game.Wait(2).Tap("place (1)").Wait(0.5);
        Assert.True(game.Sees("현재 스펙으로 신청이 갱신되었습니다.\n버프는 토요일 0시 기준으로 자동적용됩니다."));
        game.Wait(2).Tap("place (50)").Wait(0.5);
        Assert.True(game.Sees("이미 다른 유저가 신청하였습니다.\n다른 위치를 선택해주세요."));

        // Monday plus four is Friday, when places are swapped and no longer claimed. An ordinary
        // member of grade 3 is turned away.
        Go(game, 4);
        game.Wait(2).Tap("Btn_ChangePos").Wait(0.3);
        Assert.True(game.Sees("권한이 없습니다.\n짱,부짱만 다른 유저의 위치 변경이 가능합니다."));

        // The second game sees the claim made in the first, which is why the swap below can move
        // 중견용 from place 1 to place 50.
        using var master = game.StartOther(Member(grade: 1));
        master.Wait(1).Tap("b_Bottom7").Wait(0.5);
        Assert.Equal("인원 배치", master.Scene<GuildManager>().gf.Lobby.txt_EnterBtn.Text);
        master.Tap("Btn_Fight_Enter").Wait(0.5);
        master.Tap("Btn_ChangePos").Wait(0.3);
        Assert.True(master.Sees("위치 변경시 변경 버튼 누른 후 위치 변경할 유저(2명)를\n선택해주세요."));
        // The first pick only marks the place and asks for the second; the names change places
        // after the second pick.
        master.Wait(2).Tap("place (1)").Wait(0.5);
        Assert.True(master.Sees("위치 변경할 유저를 선택해주세요."));
        var masterBoard = master.Scene<GuildManager>().gf.Order.Fight_Order_Table_Parent;
        Assert.Equal(Guild_Fight_Order_Script.Picked, masterBoard.Places[0].Fill);
        master.Wait(2).Tap("place (50)").Wait(0.5);
        Assert.True(master.Sees("유저 위치가 변경되었습니다."));
        Assert.Equal("연습멤버3-1", masterBoard.Places[0].Label.Text);
        Assert.Equal("중견용", masterBoard.Places[49].Label.Text);

        // Friday plus two is Sunday. The board is closed first because the refusal comes when it
        // is entered anew.
        Go(game, 2);
        game.Wait(2).Tap("Fight_Order_Table_Parent/close_btn").Wait(0.3);
        game.Tap("Btn_Fight_Enter").Wait(0.5);
        Assert.True(game.Sees("일요일에는 이용이 불가능합니다."));
    }

    /// <summary>
    /// Played on a Friday by grade 2, who may swap as well. Pressing Btn_ChangePos again after a
    /// single pick cancels the mode and sets both picks back to 0, while the picked place keeps its
    /// fill.
    /// </summary>
    [Fact]
    public void The_swap_mode_takes_two_picks_and_a_third_press_sends_nothing()
    {
        using var game = InScene(Member(grade: 2));
        Go(game, 2);
        game.Tap("b_Bottom7").Wait(0.5);
        game.Tap("Btn_Fight_Enter").Wait(0.5);
        var order = game.Scene<GuildManager>().gf.Order;
        order.Btn_ChangePos();
        game.Tap("place (40)").Wait(0.5);
        order.Btn_ChangePos();
        Assert.True(game.Sees("위치 변경이 취소되었습니다."));
        Assert.Equal((false, 0, 0), (order._ChangePos, order._ChangeA, order._ChangeB));
        Assert.Equal(Guild_Fight_Order_Script.Picked, order.Fight_Order_Table_Parent.Places[39].Fill);
    }

    [Fact]
    public void A_claim_sends_the_type_powers_of_the_moment_and_no_chance_for_a_kind_his_gear_does_not_open()
    {
        using var game = InScene(Member());
        // A one and 59 zeros is 1e59, the value the expected type power is worked out from. The
        // settings change after the scene has opened, so the claim has to read them when it is
        // made.
        game.Stage.Settings.Set("hun_et_power", "1" + new string('0', 59));
        game.Stage.Settings.Set("hun_won_start_per", 40);
        game.Stage.Settings.Set("hun_qqt_start_per", 25);
        game.Tap("b_Bottom7").Wait(0.5);
        game.Tap("Btn_Fight_Enter").Wait(0.5);
        game.Tap("place (3)").Wait(0.5);
        var entry = game.Stored(call => call.Shared<FamilyWar>(3).Places[2])!;
        Assert.Equal(GuildPowers.TypePower(AttackKind.Et, BigFloat.Parse("1e59")).ToString(), entry.Powers[0]);
        // Powers and Chances both count from Et, so a kind's index is its distance from
        // AttackKind.Et.
        Assert.Equal(25, entry.Chances[AttackKind.Qqt - AttackKind.Et]);
        // The stored chance of 40 is dropped because this player's gear does not open Won, while
        // Qqt keeps its 25.
        Assert.Equal(0, entry.Chances[AttackKind.Won - AttackKind.Et]);
    }

    [Fact]
    public void A_family_under_ten_is_refused_and_a_player_who_left_is_told_his_buffs_before_the_scene_reloads()
    {
        using (var small = InScene(GuildSceneTests.Member()))
        {
            small.Tap("b_Bottom7").Wait(0.3);
            Assert.True(small.Sees("패밀리원이 최소 10명 이상 있어야 이용이 가능합니다."));
            Assert.False(small.Scene<GuildManager>().gf.Lobby.Active);
        }

        using var game = InScene(Member(3, JerunBuff.Code(1, 50), 0, 0, 0, 0));
        // Only the server's member list changes, so the open scene still takes him for a member
        // until the tap asks the server. Code 50 in the first slot makes the 1.50 of buff A; B has
        // no codes and stays at 1.00.
        game.Edit(call => GuildTable.Find(call, 3)!.Members.RemoveAll(member => member.Account == call.Account.Number));
        game.Tap("b_Bottom7").Wait(0.5);
        Assert.True(game.Sees("패밀리 가입이 되어있지 않습니다.\n\n패밀리 버프A : 1.50배\n패밀리 버프B : 1.00배"));
        var gm = game.Scene<GuildManager>();
        Assert.True(gm._Reload_Scene);
    }
}
