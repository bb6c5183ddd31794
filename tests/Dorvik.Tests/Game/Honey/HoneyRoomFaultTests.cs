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
        game.Tap("exit_btn").WaitFor("생 성");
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

public sealed class HoneyFloorTests
{
    [Theory]
    // floor, direction (2 up, 1 down), the refusal or null where the request goes
    [InlineData(995, 2, "995~1000층에서는 게임 내에서 윗층 이동을 지원하지 않습니다.")]
    [InlineData(1000, 2, "995~1000층에서는 게임 내에서 윗층 이동을 지원하지 않습니다.")]
    [InlineData(845, 2, "845~850층에서는 게임 내에서 윗층 이동을 지원하지 않습니다.")]
    [InlineData(2695, 2, "2695~2700층에서는 게임 내에서 윗층 이동을 지원하지 않습니다.")]
    [InlineData(994, 2, null)]
    [InlineData(1001, 2, null)]
    [InlineData(2601, 2, null)]
    [InlineData(1001, 1, "1001~1005층에서는 게임 내에서 아래층 이동을 지원하지 않습니다.")]
    [InlineData(1005, 1, "1001~1005층에서는 게임 내에서 아래층 이동을 지원하지 않습니다.")]
    [InlineData(701, 1, "701~705층에서는 게임 내에서 아래층 이동을 지원하지 않습니다.")]
    [InlineData(1006, 1, null)]
    [InlineData(1000, 1, null)]
    [InlineData(2606, 1, null)]
    [InlineData(1, 1, "더 이상 이동할 수 없습니다")]
    public void A_room_moves_no_floor_across_the_edge_of_a_band(int floor, int direction, string? refusal)
    {
        using var game = HoneyLobbyTests.InLobby();
        var hm = game.Scene<HoneyManager>();
        hm.m_Honey_Room = floor;
        hm.honey_stage_move_ingame(direction);
        game.Step();
        var move = direction == 2 ? HoneyRequests.ChangeRoomUp : HoneyRequests.ChangeRoomDown;
        Assert.Equal(refusal is null ? 1 : 0, game.Network.SentFor(move).Count);
        if (refusal is not null)
            Assert.Equal(refusal, hm.alarm_parent.Text);
    }

    [Fact]
    public void The_lobby_s_floor_stops_at_its_ends_and_is_kept()
    {
        using var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: 2700));
        game.Tap("right");
        Assert.True(game.Sees("마지막 스테이지 입니다"));
        game.Tap("_FlexMode_Check").Wait(3.5).Tap("left").Tap("left");
        Assert.True(game.Sees("2698층"));
        Assert.True(game.Sees(HoneyManager.RareDrops));
        Assert.Equal(2698, game.Stage.Settings.GetInt("honey_stage"));
    }
}
