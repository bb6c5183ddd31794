using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The room's answers that went wrong, and the live data's rules, row by row.</summary>
public sealed class HoneyRoomFaultTests
{
    private static (TestGame Game, HoneyManager Hm) InRoom(int floor = 300)
    {
        var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: floor));
        game.Tap("create_room_btn").WaitFor("참여코드 : ");
        var hm = game.Scene<HoneyManager>();
        game.WaitUntil(() => hm.m_My_Honey_Status == 1);
        return (game, hm);
    }

    private static HoneyRoomRecord Rows(params (string Nick, int Floor, int Status)[] rows)
    {
        var room = new HoneyRoomRecord();
        room.Rows.AddRange(
            rows.Select((row, i) => new HoneyRoomRecord.Row(row.Nick, 5, 5, row.Floor, row.Status, 100 + i))
        );
        return HoneyRoomRecord.Read(room.Write());
    }

    [Theory]
    // the status before, the rows' statuses, the status after
    [InlineData(1, new[] { 0, 1 }, 2)]
    [InlineData(1, new[] { 1, 0 }, 1)]
    [InlineData(0, new[] { 1 }, 0)]
    [InlineData(13, new[] { 1 }, 13)]
    [InlineData(1, new[] { 1, 12 }, 12)]
    [InlineData(12, new[] { 1 }, 2)]
    public void The_last_row_that_tells_the_room_s_state_decides_it(int before, int[] statuses, int after)
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        hm.m_My_Honey_Status = before;
        hm.ApplyRoom(Rows([.. statuses.Select((status, i) => ($"용{i}", 0, status))]));
        Assert.Equal(after, hm.m_My_Honey_Status);
    }

    [Fact]
    public void A_row_shows_its_player_unless_it_only_tells_a_state()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        hm.ApplyRoom(Rows(("가#나", 812, 0), ("둘", 0, 2)));
        Assert.Equal((812, "가#나", 1), (hm.m_Honey_Room, hm.Figures[0].m_Nick, hm.m_FindUniNum[101]));
        Assert.NotEqual("둘", hm.Figures[1].m_Nick);
        Assert.Equal(0, hm.Figures[2].s2);
        Assert.True(game.Sees("가#나"));
        Assert.True(game.Sees("2 / 48"));
    }

    [Fact]
    public void A_fighter_who_is_not_in_the_room_takes_nobody_s_place()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        var stranger = new HoneyDealRecord.Fighter { UniNum = 424242, Attacks = [13] };
        stranger.Power[3] = 999;
        var before = hm.Figures[0].Power[3];
        hm.ApplyDeal(new HoneyDealRecord { Players = 1, Fighters = { stranger } });
        Assert.Equal(before, hm.Figures[0].Power[3]);
        Assert.False(hm.Figures[0].Enabled);
    }

    [Fact]
    public void A_refused_exit_keeps_the_room_s_floor()
    {
        var (game, hm) = InRoom(floor: 700);
        using var _ = game;
        game.Tap("left_btn").Wait(1.5);
        game.Network.Next(HoneyRequests.ExitRoom, Fault.Answer(HoneyRequests.Started));
        game.Tap("exit_btn");
        Assert.True(game.Sees("이미 전투가 시작되었습니다"));
        Assert.Equal((699, 1031), (hm.m_Honey_Room, hm.m_Honey_Mode));
        game.Tap("exit_btn").WaitFor("방 만들기");
        Assert.Equal(700, hm.m_Honey_Room);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_fails_gives_back_what_the_press_hid(bool network)
    {
        var (game, hm) = InRoom();
        using var _ = game;
        game.Network.Next(HoneyRequests.HoneyStart, network ? Fault.NoConnection : Fault.Answer("BUSY"));
        game.Tap("start_btn");
        Assert.False(hm.honey_huting);
        Assert.Equal(1, hm.RoomView.start_btn.Scale.Y);
        Assert.Equal(1, hm.RoomView.exit_btn.Scale.Y);
        Assert.True(hm.RoomView.right_btn.Interactable);
    }

    [Fact]
    public void A_failed_deal_data_is_asked_for_again()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        game.Network.Next(HoneyRequests.GetDealData2, Fault.NoConnection);
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 10);
        Assert.Equal(2, game.Network.SentFor(HoneyRequests.GetDealData2).Count);
    }
}
