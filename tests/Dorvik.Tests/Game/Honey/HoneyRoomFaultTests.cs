/*
 * Drives a HoneyManager through a simulated game and checks how it takes odd room rows, refused or
 * failed requests, and the floor limits. Most room tests get their game from InRoom, stop the
 * live-data routine, and hand rows built by Rows straight to ApplyRoom, so that no polled answer
 * can change the state under test. The tests of failures instead queue an answer with
 * game.Network.Next before the action that sends the request, then read the alarm text, the status
 * or mode, and the number of requests sent. The second class starts from the lobby and checks
 * floor moves, both those asked of the server and those the arrows make.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The room's answers that went wrong, and the live data's rules, row by row.</summary>
public sealed class HoneyRoomFaultTests
{
    /// <summary>
    /// Creates a room from a lobby standing on the given floor. The caller owns the returned game
    /// and must dispose it, which the tests do with "using var _ = game".
    /// </summary>
    private static (TestGame Game, HoneyManager Hm) InRoom(int floor = 300)
    {
        var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: floor));
        game.Tap("create_room_btn").WaitFor("참여코드 : ");
        var hm = game.Scene<HoneyManager>();
        // The join code can be on screen before the room has answered, so the wait goes on until
        // status 1. Without it a test could act on a room that still ignores it.
        game.WaitUntil(() => hm.m_My_Honey_Status == 1);
        return (game, hm);
    }

    /// <summary>
    /// Sends the rows through Write and Read, so ApplyRoom gets what the text form yields and not
    /// the objects built here. Row i gets the number 100 + i, which lets a test look up the second
    /// row as 101.
    /// </summary>
    private static HoneyRoomRecord Rows(params (string Nick, int Floor, int Status)[] rows)
    {
        var room = new HoneyRoomRecord();
        room.Rows.AddRange(
            rows.Select((row, i) => new HoneyRoomRecord.Row(row.Nick, 5, 5, row.Floor, row.Status, 100 + i))
        );
        return HoneyRoomRecord.Read(room.Write());
    }

    /// <summary>
    /// A later row overrules an earlier one: from status 1, rows 0 then 1 end at 2, while rows 1
    /// then 0 end at 1. A row of 1 leads to 2 from status 1 or 12 but leaves 0 and 13 alone, and
    /// the values 3, 16 and -1 bring the status to 1.
    /// </summary>
    [Theory]
    // the status before, the rows' statuses, the status after
    [InlineData(1, new[] { 0, 1 }, 2)]
    [InlineData(1, new[] { 1, 0 }, 1)]
    [InlineData(0, new[] { 1 }, 0)]
    [InlineData(13, new[] { 1 }, 13)]
    [InlineData(1, new[] { 1, 12 }, 12)]
    [InlineData(12, new[] { 1 }, 2)]
    [InlineData(0, new[] { 3 }, 1)]
    [InlineData(13, new[] { 16 }, 1)]
    [InlineData(12, new[] { -1 }, 1)]
    public void The_last_row_that_tells_the_room_s_state_decides_it(int before, int[] statuses, int after)
    {
        var (game, hm) = InRoom();
        using var _ = game;
        // The routine has to stop before the status is set by hand, or the next live answer could
        // overwrite it.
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
        // The first nick holds a '#', which must survive the text form. The second row has status
        // 2, so its nick stays off the figure.
        hm.ApplyRoom(Rows(("가#나", 812, 0), ("둘", 0, 2)));
        // Number 101 belongs to the second row and leads to figure 1, although that row shows no
        // nick. It is also counted in the "2 / 48" below.
        Assert.Equal((812, "가#나", 1), (hm.m_Honey_Room, hm.Figures[0].m_Nick, hm.m_FindUniNum[101]));
        Assert.NotEqual("둘", hm.Figures[1].m_Nick);
        Assert.Equal(0, hm.Figures[2].s2);
        Assert.True(game.Sees("가#나"));
        Assert.True(game.Sees("2 / 48"));
    }

    /// <summary>
    /// The room starts on InRoom's default floor of 300, so a row with floor 0 must leave 300
    /// standing, while 1 is already taken as a real floor.
    /// </summary>
    [Theory]
    // the floor a row gives, the room's floor after it
    [InlineData(0, 300)]
    [InlineData(1, 1)]
    [InlineData(812, 812)]
    public void A_row_s_floor_becomes_the_room_s_unless_none_is_given(int floor, int after)
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        hm.ApplyRoom(Rows(("하나", floor, 0)));
        Assert.Equal(after, hm.m_Honey_Room);
    }

    [Fact]
    public void The_ranking_counts_a_nick_once_with_its_first_figure_leaves_out_hidden_ones_and_keeps_ties_in_place()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        // Clears the figures the room has filled in, so that the five set below are the ones that
        // enter the ranking and the total.
        hm.Left_Info_Clear();
        // front figures 0 to 3, then back figure 30; figure 2 is hidden
        foreach (
            var (figure, nick, damage, shown) in new[]
            {
                (0, "가", 500, true),
                (1, "나", 700, true),
                (2, "숨음", 5000, false),
                (3, "가", 900, true),
                (30, "다", 700, true),
            }
        )
            (hm.Figures[figure].m_Nick, hm.Figures[figure].m_My_Accum_Deal, hm.Figures[figure].s2) = (
                nick,
                damage,
                shown ? 1 : 0
            );
        hm.Get_Left_Deal_Rank_Data_Refresh();
        // 나 and 다 tie at 700 and keep the order of their figures, 1 before 30. 가 stands at 500
        // because its first figure counts and not the higher 900 of figure 3.
        Assert.Equal(["나", "다", "가", ""], hm.m_PrintNick[..4]);
        Assert.Equal(new double[] { 700, 700, 500, 0 }, hm.m_PrintDeal[..4].Select(deal => (double)deal));
        // 500 + 700 + 700 = 1900, so the total leaves out the repeated 900 and the hidden 5000 as
        // well.
        Assert.Equal(1900, (double)hm.honey_deal_total);
    }

    [Fact]
    public void A_player_who_left_the_room_leaves_his_place_empty()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        hm.ApplyRoom(Rows(("하나", 0, 0), ("둘", 0, 0), ("셋", 0, 0)));
        Assert.Equal("셋", hm.RoomView.Nicks[2].Text);
        // The second answer is one row shorter, so ApplyRoom must also clear the place behind its
        // last row, or 셋 would stay on screen.
        hm.ApplyRoom(Rows(("하나", 0, 0), ("둘", 0, 0)));
        Assert.Equal((1, 0), (hm.Figures[1].s2, hm.Figures[2].s2));
        Assert.Equal("", hm.RoomView.Nicks[2].Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("|")]
    public void An_empty_room_answer_hides_everybody_and_keeps_the_status(string answer)
    {
        var (game, hm) = InRoom();
        using var _ = game;
        // Proves the leader is visible beforehand, so that the 0 read at the end is a real change.
        Assert.Equal(1, hm.Figures[0].s2);
        // The live-data routine is left running here, because its own next request has to meet the
        // queued answer. Both an empty text and a lone "|" must read as no rows.
        game.Network.Next(HoneyRequests.GetRealData, Fault.Answer(answer));
        game.WaitUntil(() => game.Sees("0 / 48"), seconds: 3);
        Assert.Equal((0, "", 1), (hm.Figures[0].s2, hm.RoomView.Nicks[0].Text, hm.m_My_Honey_Status));
    }

    [Fact]
    public void A_fighter_who_is_not_in_the_room_takes_nobody_s_place()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        // No row of the room has this number. If the lookup fell back to place 0, the 999 would
        // land on the leader, so his earlier power is kept for comparison.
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
        // Inside the room the left button takes the floor from 700 to 699, which makes the room's
        // floor differ from the lobby's.
        game.Tap("left_btn").Wait(1.5);
        // The queued answer serves one request, so the second tap on exit is answered normally and
        // leaves the room.
        game.Network.Next(HoneyRequests.ExitRoom, Fault.Answer(HoneyRequests.Started));
        game.Tap("exit_btn");
        Assert.True(game.Sees("이미 전투가 시작되었습니다"));
        // Mode 1031 shows the player is still in the room. The floor may return to 700 when the
        // exit succeeds, not when it is merely asked for.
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
        // Covers both ways to fail: no connection at all, and an answer that is not a success
        // word. Either must undo the press, or the leader would be left without his buttons.
        game.Network.Next(HoneyRequests.HoneyStart, network ? Fault.NoConnection : Fault.Answer("BUSY"));
        game.Tap("start_btn");
        Assert.False(hm.honey_huting);
        Assert.Equal(1, hm.RoomView.start_btn.Scale.Y);
        Assert.Equal(1, hm.RoomView.exit_btn.Scale.Y);
        Assert.True(hm.RoomView.right_btn.Interactable);
    }

    [Theory]
    // the live request's answer, the status it meets, what the leader reads, and whether the honey data come again
    [InlineData("NO_BANG", 1, "접속이 끊겼습니다", false)]
    [InlineData("CONNECT_ERROR", 1, HoneyManager.Dropped, false)]
    [InlineData(
        "DELAY_ERROR",
        7,
        "네트워크 지연 현상으로 접속이 끊겼습니다.\n방 클리어시 보상은 정상 지급됩니다.",
        true
    )]
    public void A_room_that_the_live_data_closes_says_why_and_the_player_is_back_in_the_lobby(
        string word,
        int status,
        string message,
        bool reloads
    )
    {
        var (game, hm) = InRoom();
        using var _ = game;
        // Entering the lobby may already have loaded the honey data, so the test compares with
        // this count and not with zero.
        var loads = game.Network.SentFor(HoneyRequests.GetHoneyData).Count;
        hm.m_My_Honey_Status = status;
        // The manager asks with a different request from status 3 on. The answer must be queued on
        // the one that is really sent, or it would never be met.
        var live = status >= 3 ? HoneyRequests.GetRealData_Signal_Live : HoneyRequests.GetRealData;
        game.Network.Next(live, Fault.Answer(word));
        game.WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 5);
        Assert.Equal(message, hm.alarm_parent.Text);
        Assert.Equal(loads + (reloads ? 1 : 0), game.Network.SentFor(HoneyRequests.GetHoneyData).Count);
    }

    [Fact]
    public void Without_a_ticket_the_third_tap_in_the_rest_says_so_and_the_count_stays()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        hm.stop_realdata_routine();
        (hm.m_My_Honey_Status, hm.m_Honey_Vip_Reset_Card, hm.m_Honey_DDuk_Play_Count) = (7, 0, 5);
        game.Tap("reset_btn").Tap("reset_btn").Tap("reset_btn");
        Assert.Equal(HoneyManager.NoResetTicket, hm.alarm_parent.Text);
        // The refused third tap does not count, so the next tap is again the third and asks at
        // once.
        Assert.Equal(2, hm._ResetTouchCount);
        Assert.Empty(game.Network.SentFor(HoneyRequests.ResetDDuk));
    }

    /// <summary>
    /// The middle row lacks both the ticket and the fifth play, and its message shows that the
    /// ticket is checked first.
    /// </summary>
    [Theory]
    // tickets, paid plays, and what the lobby's reset says without asking the server
    [InlineData(0, 5, HoneyManager.NoResetTicket)]
    [InlineData(0, 4, HoneyManager.NoResetTicket)]
    [InlineData(1, 4, HoneyManager.FivePlaysFirst)]
    public void The_lobby_s_reset_wants_a_ticket_first_and_then_five_paid_plays(int tickets, int paid, string message)
    {
        using var game = HoneyLobbyTests.InLobby(
            HoneyLobbyTests.Player(paid: paid).Edit(record => record.HoneyReset = tickets)
        );
        var hm = game.Scene<HoneyManager>();
        game.Tap("dduk_reset_btn");
        Assert.Equal(message, hm.alarm_parent.Text);
        Assert.Empty(game.Network.SentFor(HoneyRequests.ResetDDuk));
    }

    /// <summary>
    /// The number after '#' is the points to report: 120 adds a second line to the message, 0 adds
    /// none. Any answer but OK leaves the 5 plays and the ticket as they were.
    /// </summary>
    [Theory]
    // the server's answer to a reset, what the player reads, and the paid plays and tickets after it
    [InlineData("OK#0", HoneyManager.ResetDone, 0, 0)]
    [InlineData("OK#120", HoneyManager.ResetDone + "\n랭커보상 황금짱깸뽀 마일리지 120점 적립", 0, 0)]
    [InlineData("NO_EXIST", HoneyManager.NoResetTicket, 5, 1)]
    [InlineData("BUSY", "알 수 없는 네트워크 오류\n Error #HM3479\nBUSY", 5, 1)]
    public void A_reset_tells_what_the_server_answered_and_only_an_OK_brings_the_price_back(
        string answer,
        string message,
        int paid,
        int tickets
    )
    {
        using var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(paid: 5).Edit(record => record.HoneyReset = 1));
        var hm = game.Scene<HoneyManager>();
        game.Network.Next(HoneyRequests.ResetDDuk, Fault.Answer(answer));
        game.Tap("dduk_reset_btn");
        Assert.Equal(message, hm.alarm_parent.Text);
        Assert.Equal((paid, tickets), (hm.m_Honey_DDuk_Play_Count, hm.m_Honey_Vip_Reset_Card));
    }

    [Fact]
    public void A_failed_deal_data_is_asked_for_again()
    {
        var (game, hm) = InRoom();
        using var _ = game;
        // One failure is queued, so the two requests counted below are the failed one and its
        // repeat. The fight must still reach status 5.
        game.Network.Next(HoneyRequests.GetDealData2, Fault.NoConnection);
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 10);
        Assert.Equal(2, game.Network.SentFor(HoneyRequests.GetDealData2).Count);
    }
}

/// <summary>
/// Covers the two ways to change floors: a room's move, which needs a request to the server, and
/// the lobby's arrows, whose result is stored on the device.
/// </summary>
public sealed class HoneyFloorTests
{
    /// <summary>
    /// Going up is refused on the last six floors of a band, as 995 to 1000, and going down on the
    /// first five, as 1001 to 1005. The neighbours 994 up and 1006 down pass, and so do 1001 up and
    /// 1000 down, which head into their own band.
    /// </summary>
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
        // The floor is set directly and the move called from the lobby, so the rule is tested
        // without a room. The step after the call gives the request a frame to go out.
        hm.m_Honey_Room = floor;
        hm.honey_stage_move_ingame(direction);
        game.Step();
        var move = direction == 2 ? HoneyRequests.ChangeRoomUp : HoneyRequests.ChangeRoomDown;
        Assert.Equal(refusal is null ? 1 : 0, game.Network.SentFor(move).Count);
        if (refusal is not null)
            Assert.Equal(refusal, hm.alarm_parent.Text);
    }

    [Theory]
    // the lobby's floor, the arrow (2 up, 1 down), the floor after, and the refusal
    [InlineData(2699, 2, 2700, null)]
    [InlineData(2700, 2, 2700, "마지막 스테이지 입니다")]
    [InlineData(2, 1, 1, null)]
    [InlineData(1, 1, 1, "더 이상 이동할 수 없습니다")]
    public void A_lobby_step_moves_one_floor_within_the_ends_and_keeps_it(
        int floor,
        int direction,
        int after,
        string? refusal
    )
    {
        using var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: floor));
        var hm = game.Scene<HoneyManager>();
        game.Tap(direction == 2 ? "right" : "left");
        // The stored floor must agree with the shown one, also after a refusal.
        Assert.Equal((after, after), (hm.m_Honey_Room, game.Stage.Settings.GetInt("honey_stage")));
        // Checks both directions: an allowed step must not raise either end message, and a refused
        // one must.
        Assert.Equal(
            refusal is not null,
            hm.alarm_parent.Text is "마지막 스테이지 입니다" or "더 이상 이동할 수 없습니다"
        );
        if (refusal is not null)
            Assert.Equal(refusal, hm.alarm_parent.Text);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s gives 1 step for the press and 0.3 × 60 = 18 for the hold, so
    /// 1000 becomes 1019. Held for 15 s, the hold would give 888 steps but is cut at 600, so 1 + 1
    /// + 600 = 602.
    /// </summary>
    [Theory]
    // the floor, seconds held, the floor at release: the press's own step, and one a frame from 0.2 s on
    [InlineData(1000, 0.1, 1001)]
    [InlineData(1000, 0.5, 1019)]
    [InlineData(1, 15, 602)]
    public void A_held_arrow_steps_once_a_frame_after_a_fifth_of_a_second_and_at_most_600_times(
        int floor,
        double seconds,
        int after
    )
    {
        using var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: floor));
        game.Hold("right", seconds);
        Assert.Equal(after, game.Scene<HoneyManager>().m_Honey_Room);
    }

    [Fact]
    public void The_lobby_s_floor_stops_at_its_ends_and_is_kept()
    {
        using var game = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: 2700));
        game.Tap("right");
        Assert.True(game.Sees("마지막 스테이지 입니다"));
        // The refused tap to the right left the floor at 2700, so two taps to the left give 2698.
        game.Tap("_FlexMode_Check").Wait(3.5).Tap("left").Tap("left");
        Assert.True(game.Sees("2698층"));
        Assert.True(game.Sees(HoneyManager.RareDrops));
        Assert.Equal(2698, game.Stage.Settings.GetInt("honey_stage"));
    }
}
