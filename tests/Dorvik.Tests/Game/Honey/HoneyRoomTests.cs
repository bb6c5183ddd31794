/*
 * Plays the honey room as a user would, by taps and typing, from creating or joining it through
 * the fight and the rest to leaving. Tests enter through one of the two InRoom methods and then
 * wait on the HoneyManager's status or mode, since the room moves on with game time and not with
 * the tap itself. Choices kept on the device are put on the sample player before the game starts,
 * because the tests rely on the manager finding them there. A few tests call Auto_Action directly,
 * to check one decision of the automatic play apart from its timing.
 */
using System.Numerics;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// The numbers waited for here are status 1 for a room that has answered, 5 for a running fight, 7
/// for the rest after it, and mode 42 for the lobby.
/// </summary>
public sealed class HoneyRoomTests
{
    /// <summary>Settings kept on the device, each set to its value.</summary>
    private static Action<StoredSettings> Stored(params (string Key, int Value)[] settings) =>
        stored =>
        {
            foreach (var (key, value) in settings)
                stored.Set(key, value);
        };

    /// <summary>A player past the automatic play's limit of 3000, with a reset in hand and the reset choice stored.</summary>
    private static SamplePlayer PastTheLimitWithTheResetChoice() =>
        HoneyLobbyTests
            .Player(bait: 100_000, paid: 60)
            .Edit(record => record.HoneyReset = 1)
            .OnDevice(Stored(("Auto_Honey_Max_Count", 3000), ("Auto_Reset_Auto", 1)));

    /// <summary>
    /// The caller must dispose the returned game, and gets the manager from it with Scene.
    /// </summary>
    private static TestGame InRoom(SamplePlayer? player = null)
    {
        var game = HoneyLobbyTests.InLobby(player);
        InRoom(game);
        return game;
    }

    /// <summary>
    /// For a lobby that a test has already prepared, such as with a mode ticked. It returns at
    /// status 1, since a start pressed earlier is ignored.
    /// </summary>
    private static HoneyManager InRoom(TestGame lobby)
    {
        lobby.Tap("생 성").WaitFor("참여코드 : ");
        var hm = lobby.Scene<HoneyManager>();
        lobby.WaitUntil(() => hm.m_My_Honey_Status == 1);
        return hm;
    }

    /// <summary>
    /// A hidden button stays in the tree with a height of 0, so finding it proves nothing and the
    /// scale has to be read. A name that is not in the tree makes this throw.
    /// </summary>
    private static bool Shown(TestGame game, string button) =>
        game.Scene<HoneyManager>().RoomView.FindChildByRecursive(button)!.Scale.Y == 1;

    [Fact]
    public void A_start_before_the_room_has_answered_does_nothing()
    {
        using var game = HoneyLobbyTests.InLobby();
        // The short pause puts the tap on start ahead of the room's answer, which is the moment
        // under test.
        game.Tap("create_room_btn", pause: 0.1).Tap("start_btn");
        Assert.True(Shown(game, "start_btn"));
        Assert.False(game.Scene<HoneyManager>().honey_huting);
    }

    [Fact]
    public void A_fight_is_lost_and_rested_after_and_the_leader_may_start_again()
    {
        using var game = InRoom();
        var hm = game.Scene<HoneyManager>();
        // The leader's own room opens its chat on the open chat; every rest turns it to the room's.
        Assert.Equal((true, 1), (hm.honey_chat_show, hm.honey_chat_type));
        game.Tap("start_btn");
        // The press hides both buttons at once, before the fight begins.
        Assert.False(Shown(game, "start_btn") || Shown(game, "exit_btn"));
        game.WaitUntil(() => hm.m_My_Honey_Status == 5);
        Assert.Equal(hm.m_Honey_Player_Count, hm.Figures.Count(figure => figure.Enabled));
        // Closes the chat, so that finding it open later can be put down to the rest alone.
        hm.honey_chat_on_off(0);

        // A lost fight rests from its failure picture on, and opens the chat 2 s later.
        game.WaitUntil(() => hm.m_My_Honey_Status == 7, seconds: 30);
        Assert.False(hm.honey_chat_show);
        // Just past the 2 s delay. The check before this wait shows that the chat does not open
        // together with the rest.
        game.Wait(2.1);
        Assert.Equal((true, 2), (hm.honey_chat_show, hm.honey_chat_type));
        game.Tap("reset_btn");
        Assert.True(game.Sees(HoneyManager.TapThrice + "1 / 3"));
        // The buttons come back in turn: exit first, start a few seconds later. A leader can
        // therefore leave before he can start again.
        game.WaitUntil(() => Shown(game, "exit_btn"), seconds: 10);
        Assert.False(Shown(game, "start_btn"));
        game.WaitUntil(() => Shown(game, "start_btn"), seconds: 6);
        // Start is back, so the rest is over and the same button now refuses instead of counting a
        // second tap.
        game.Tap("reset_btn");
        Assert.True(game.Sees(HoneyManager.RestOnly));
        Assert.Equal(1000, game.Stored(call => call.Record.m_Pet_Free_DDuk));
    }

    /// <summary>
    /// The same three free plays are left in both rows. With the ultra mode ticked the label must
    /// still name bait, as free plays do not pay for that mode.
    /// </summary>
    [Theory]
    // the mode switch ticked, or none, and the start's label after the rest with three free plays left
    [InlineData(null, "시작 (무료 3회 남음)")]
    [InlineData("_UltraFlexMode_Check", "시작 (떡밥x15000)")]
    public void After_the_rest_the_start_names_what_the_next_play_costs(string? mode, string label)
    {
        using var game = TestGame
            .StartIn("HoneyScene", HoneyLobbyTests.Player(bait: 100_000, free: 3, floor: 400))
            .WaitFor("FREE 3회 남음");
        // The mode has to be ticked in the lobby, before the room is created.
        if (mode is not null)
            game.Tap(mode).Wait(3.5);
        var hm = InRoom(game);
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 7, seconds: 30);
        game.WaitUntil(() => Shown(game, "start_btn"), seconds: 15);
        Assert.Equal(label, hm.RoomView.start_btn.Text);
    }

    [Fact]
    public void The_chat_grows_to_its_big_view_and_back()
    {
        using var game = HoneyLobbyTests.InLobby();
        // Both views have a size_btn, so the path tells them apart. The half second lets the
        // change of view finish before the other button is tried.
        game.Tap("chat_btn").Tap("small_chat/size_btn").Wait(0.5);
        Assert.True(game.CanTap("big_chat/size_btn"));
        game.Tap("big_chat/size_btn").Wait(0.5);
        Assert.True(game.CanTap("small_chat/size_btn"));
    }

    [Fact]
    public void A_chat_line_comes_at_most_once_in_two_seconds()
    {
        using var game = HoneyLobbyTests.InLobby();
        // The pauses of 0 keep the taps from adding time, so that the waits alone decide how far
        // apart the two sends are.
        game.Tap("chat_btn").Tap("small_chat/chat_field").Type("하나").Tap("small_chat/send_btn", pause: 0);
        game.Wait(1.5).Tap("small_chat/chat_field", pause: 0).Type("둘").Tap("small_chat/send_btn", pause: 0);
        Assert.Single(game.Network.SentFor(ChatRequests.SaveHoney));
        // 1.5 + 0.6 = 2.1 s after the first line the tap goes through. The text is not typed
        // again, so the refused line must have stayed in the field.
        game.Wait(0.6).Tap("small_chat/send_btn");
        Assert.Equal(2, game.Network.SentFor(ChatRequests.SaveHoney).Count);
    }

    [Fact]
    public void Leaving_a_room_takes_its_chat_off_the_screen()
    {
        using var game = InRoom();
        game.Tap("small_chat/honeychat_btn").Tap("small_chat/chat_field").Type("방에서 한마디").Enter();
        game.WaitFor("방에서 한마디", seconds: 5);
        // With no pause the check comes right after the tap: the room's chat must go at once, and
        // the type must fall back to 1.
        game.Tap("exit_btn", pause: 0);
        Assert.False(game.Sees("방에서 한마디"));
        Assert.Equal(1, game.Scene<HoneyManager>().honey_chat_type);
    }

    [Fact]
    public void A_member_of_a_practice_room_must_sign_up_again_for_each_fight()
    {
        using var game = HoneyLobbyTests.InLobby();
        game.Tap("honey_enter_code").Type("2580").Tap("participate_btn").WaitFor("참여코드 : 2580");
        game.WaitFor("연습 호박벌");
        // The player joined by code and is not the leader, so he may not move the room. The fight
        // below starts without any press of his.
        game.Tap("right_btn").WaitFor("권한이 없습니다");

        var hm = game.Scene<HoneyManager>();
        game.WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 10);
        game.WaitUntil(() => Shown(game, "reparticipate_btn"), seconds: 40);
        game.Tap("reparticipate_btn");
        Assert.False(Shown(game, "reparticipate_btn"));
        game.WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 10);

        // This time the button is left alone. A member who does not sign up again is dropped
        // within the 70 s and lands in the lobby.
        game.WaitUntil(() => Shown(game, "reparticipate_btn"), seconds: 40);
        game.WaitFor(HoneyManager.Dropped, seconds: 70);
        game.WaitUntil(() => hm.m_Honey_Mode == 42);
        Assert.True(game.Sees("생 성"));
    }

    [Fact]
    public void A_reset_ticket_brings_the_price_back_after_five_paid_plays()
    {
        // Five paid plays are the fewest that allow a reset, and the one ticket must be gone
        // afterwards.
        using var game = InRoom(HoneyLobbyTests.Player(paid: 5).Edit(record => record.HoneyReset = 1));
        var hm = game.Scene<HoneyManager>();
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 7, seconds: 30);
        game.Tap("reset_btn").Tap("reset_btn").Tap("reset_btn");
        game.WaitFor(HoneyManager.ResetDone);
        Assert.Equal(0, game.Stored(call => call.Record.HoneyReset));
        // The next rest counts its taps from the first again.
        Assert.Equal(0, hm._ResetTouchCount);
        game.WaitUntil(() => Shown(game, "exit_btn"), seconds: 10);
        // The lobby's price of 50 shows that the reset reached the cost of the next play, not just
        // the counters.
        game.Tap("exit_btn").WaitFor("소모떡밥 : 50개");
    }

    [Fact]
    public void Five_paid_plays_come_before_a_reset()
    {
        using var game = InRoom(HoneyLobbyTests.Player(paid: 4).Edit(record => record.HoneyReset = 1));
        var hm = game.Scene<HoneyManager>();
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 7, seconds: 30);
        game.Tap("reset_btn").Tap("reset_btn").Tap("reset_btn");
        Assert.True(game.Sees(HoneyManager.FivePlaysFirst));
        // The refused third tap is not counted, so the taps stay at 2 and the next one asks again.
        Assert.Equal(2, hm._ResetTouchCount);
    }

    [Fact]
    public void A_limit_of_0_clears_the_stored_one_and_the_switch_then_takes_the_player_out_of_the_room()
    {
        var player = HoneyLobbyTests.Player().OnDevice(Stored(("Auto_Honey_Max_Count", 5000), ("Auto_Honey_End", 1)));
        using var game = InRoom(player);
        var hm = game.Scene<HoneyManager>();
        game.Tap("setting_btn");
        Assert.Equal("5000", hm.Setting_Back.Field_Auto_Max_Count.Text);
        // 0 is accepted as "no limit set" and closes the panel, unlike other values below 3000,
        // which are refused.
        game.Tap("Field_Auto_Max_Count").Type("0").Tap("setting_ok_btn");
        Assert.Equal((0, 0), (hm.m_Auto_Max_Count, game.Stage.Settings.GetInt("Auto_Honey_Max_Count")));
        Assert.False(hm.Setting_Back.Active);

        // Automatic play without a limit would have nothing to stop its spending, so the switch
        // does not stay on and the player is taken to the lobby.
        game.Tap("_Auto_Check_Img");
        Assert.True(game.Sees("자동참여 떡밥 개수가 설정되지 않아 대기실로 이동합니다."));
        Assert.False(hm._Auto_Enter);
        game.WaitUntil(() => hm.m_Honey_Mode == 42);
    }

    [Fact]
    public void Below_five_paid_plays_the_reset_choice_lets_automatic_play_start_past_its_limit()
    {
        var player = HoneyLobbyTests
            .Player(bait: 100_000, paid: 4, floor: 400)
            .OnDevice(Stored(("Auto_Honey_Max_Count", 5000), ("Auto_Reset_Auto", 1)));
        using var game = HoneyLobbyTests.InLobby(player);
        game.Tap("_SuperFlexMode_Check").Wait(3.5);
        var hm = InRoom(game);
        // The reset cannot be made with 4 paid plays, so the manager says so and starts all the
        // same. Reaching status 5 proves that the message does not block the fight.
        game.Tap("_Auto_Check_Img").WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 15);
        Assert.Equal(HoneyManager.FivePlaysFirst, hm.alarm_parent.Text);
        Assert.Empty(game.Network.SentFor(HoneyRequests.ResetDDuk));
    }

    [Fact]
    public void Past_the_limit_a_start_with_automatic_play_off_goes_on_whatever_the_choice()
    {
        using var game = InRoom(PastTheLimitWithTheResetChoice());
        var hm = game.Scene<HoneyManager>();
        // The limit binds automatic play alone. A start by hand past it neither spends the reset
        // nor throws the player out.
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 10);
        Assert.Empty(game.Network.SentFor(HoneyRequests.ResetDDuk));
    }

    [Fact]
    public void Automatic_play_presses_the_leader_s_start_only_while_the_button_shows()
    {
        using var game = InRoom();
        var hm = game.Scene<HoneyManager>();
        var start = hm.RoomView.start_btn;
        start.Scale = new Vector2(1, 0);
        // Automatic play may need several calls before it presses, so one quiet call would prove
        // little. Twenty are made against the hidden button, and the same number is allowed once
        // it shows.
        for (var step = 0; step < 20; step++)
            hm.Auto_Action();
        Assert.Empty(game.Network.SentFor(HoneyRequests.HoneyStart));

        start.Scale = Vector2.One;
        // Stops as soon as the hunt flag is set, so that the loop does not go on after the press.
        for (var step = 0; step < 20 && !hm.honey_huting; step++)
            hm.Auto_Action();
        game.WaitUntil(() => game.Network.SentFor(HoneyRequests.HoneyStart).Count == 1);
    }

    [Fact]
    public void Automatic_play_signs_a_member_up_only_while_the_button_shows_and_may_be_pressed()
    {
        using var game = InRoom();
        var hm = game.Scene<HoneyManager>();
        // Turns the room's creator into a member, which makes Auto_Action look at the sign-up
        // button instead of start.
        hm.m_Honey_Leader = false;
        var again = hm.RoomView.reparticipate_btn;
        (again.Scale, again.Interactable) = (Vector2.One, false);
        // Each condition is tried alone: first shown but not pressable, then pressable but hidden.
        // Neither may send a request.
        hm.Auto_Action();
        (again.Scale, again.Interactable) = (new Vector2(1, 0), true);
        hm.Auto_Action();
        Assert.Empty(game.Network.SentFor(HoneyRequests.ReEnter));

        again.Scale = Vector2.One;
        hm.Auto_Action();
        game.WaitUntil(() => game.Network.SentFor(HoneyRequests.ReEnter).Count == 1);
    }

    [Fact]
    public void The_settings_panel_shows_only_the_leave_choice_when_both_are_stored()
    {
        // The two choices exclude each other, but the device can hold both. Opening the panel must
        // settle this in favour of leaving, in the flags as well as in the pictures.
        var player = HoneyLobbyTests.Player().OnDevice(Stored(("Auto_Honey_End", 1), ("Auto_Reset_Auto", 1)));
        using var game = InRoom(player);
        var hm = game.Scene<HoneyManager>();
        game.Tap("setting_btn");
        Assert.Equal(
            (true, false, true, false),
            (
                hm.bool_Honey_End,
                hm.bool_Reset_Auto,
                hm.Setting_Back.Img_Honey_End.IsOn,
                hm.Setting_Back.Img_Reset_Auto.IsOn
            )
        );
    }

    [Fact]
    public void Past_the_limit_automatic_play_spends_a_reset_and_its_taps_start_over()
    {
        using var game = InRoom(PastTheLimitWithTheResetChoice());
        var hm = game.Scene<HoneyManager>();
        // Begins with two taps counted, so that the 0 at the end comes from the reset and not from
        // a fresh start.
        hm._ResetTouchCount = 2;
        game.Tap("_Auto_Check_Img").WaitUntil(() => game.Network.SentFor(HoneyRequests.ResetDDuk).Any(), seconds: 15);
        Assert.Equal(0, hm._ResetTouchCount);
    }

    [Fact]
    public void Automatic_play_needs_a_limit_of_3000_and_leaves_when_the_price_passes_it()
    {
        // With 59 paid plays the next price still fits a limit of 3000, and with 60 it does not.
        // The test crosses that edge later on.
        using var game = InRoom(HoneyLobbyTests.Player(bait: 100_000, paid: 59));
        var hm = game.Scene<HoneyManager>();
        game.Tap("setting_btn");
        // 2999 is the highest value refused. The panel stays open after a refusal, so the next
        // value is typed without opening it again.
        foreach (var limit in new[] { "2999", "-5" })
        {
            game.Tap("Field_Auto_Max_Count").Type(limit).Tap("setting_ok_btn");
            Assert.True(game.Sees(HoneyManager.LimitTooLow));
        }
        // The leave choice is ticked too, as it decides what happens once the price passes the
        // limit.
        game.Tap("Field_Auto_Max_Count").Type("3000").Tap("Img_Honey_End").Tap("setting_ok_btn");
        Assert.Equal(3000, hm.m_Auto_Max_Count);

        game.Tap("_Auto_Check_Img");
        Assert.True(game.Sees("자동참여로 오랜시간 방치시 떡밥이 과도하게 소비될 수 있으므로"));
        game.WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 10);

        // Raised by hand during the fight, so the running one is not touched. The next automatic
        // start finds the price too high, leaves for the lobby and switches automatic play off.
        hm.m_Honey_DDuk_Play_Count = 60;
        game.WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 60);
        Assert.False(hm._Auto_Enter);
    }
}
