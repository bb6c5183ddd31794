/*
 * Checks the dungeon's two free rewards, the diamonds for a video and the bait, with their
 * countdowns, replies and effect on the stored record. InLobby starts each game before the dungeon
 * is entered, with the waits and settings already stored on the device. Replies that the server
 * would not give by itself are queued with game.Network.Next ahead of the claim. The countdowns
 * tick once a second of game time, so the waits in the tests are set between ticks.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DungeonFreeRewardTests
{
    /// <summary>
    /// The stored values are written before the scene loads, which reads them as it starts. The
    /// last 0.2 s let it settle but stay short of the first tick of the countdowns.
    /// </summary>
    private static TestGame InLobby(int package = 0, int diamondWait = 0, bool sound = true) =>
        TestGame
            .StartIn(
                "OnlineDungeon",
                Players
                    .Mid.Edit(record => record.Ranking = "7")
                    .OnDevice(stored =>
                    {
                        stored.Set("pn", package);
                        stored.Set("buff_time_5", diamondWait);
                        stored.Set("Dungeon_Sound", sound ? 1 : -1);
                    })
            )
            .Wait(0.2);

    /// <summary>
    /// Below a minute the minutes are left out. There are no hours: 3661 seconds are 61 minutes and
    /// 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(59, "59")]
    [InlineData(60, "1:00")]
    [InlineData(600, "10:00")]
    [InlineData(3661, "61:01")]
    public void The_countdowns_read_minutes_and_two_digit_seconds(int seconds, string shown) =>
        Assert.Equal(shown, Online_Dungeon_Manager.time_show(seconds));

    [Fact]
    public void A_watched_video_pays_diamonds_and_the_button_waits_ten_minutes_while_a_skipped_one_pays_nothing()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        // With no wait stored the button is still locked until the first second has ticked.
        Assert.False(odm.FreeDiaButton.Interactable);
        game.Wait(1);
        Assert.Equal(Online_Dungeon_Manager.Free, odm.dia_time.Text);
        Assert.True(odm.FreeDiaButton.Interactable);
        game.Tap("입장").Wait(2);

        // Four seconds are longer than the video takes, so a payment that skipping failed to
        // prevent would have been asked for by now.
        game.Tap("Panel_Btn_FreeDia").Tap("skip_btn").Wait(4);
        Assert.Empty(game.Network.SentFor(DungeonRewardRequests.ViewVideo));

        // The scene's diamonds and the stored ones are compared apart, so a sum that is shown but
        // not saved would be noticed.
        var (before, stored) = (odm._my_Dia, game.Stored(call => call.Record.ruby));
        // The 3.2 s cover the whole video and its reply.
        game.Tap("Panel_Btn_FreeDia").Wait(3.2);
        var paid = odm._my_Dia - before;
        Assert.True(paid > 0);
        Assert.Equal($"{paid}개의 다이아를 얻었습니다", odm.alarm_parent.Text);
        Assert.Equal(stored + paid, game.Stored(call => call.Record.ruby));
        Assert.Single(game.Network.SentFor(DungeonRewardRequests.ViewVideo));
        Assert.False(game.Network.SentFor(DungeonRewardRequests.ViewVideo)[0].Has("LastRand"));
        Assert.False(odm.effect.Enabled);

        game.Wait(1);
        Assert.Equal("9:59", odm.dia_time.Text);
        Assert.False(odm.FreeDiaButton.Interactable);
        // Ten minutes past 9:59 the wait is over, with the second at zero included.
        game.Wait(600);
        Assert.True(odm.effect.Enabled);
        Assert.Equal(Online_Dungeon_Manager.Free, odm.dia_time.Text);
        Assert.True(odm.FreeDiaButton.Interactable);
    }

    [Fact]
    public void A_short_stored_diamond_wait_shows_zero_for_a_second_before_the_button_opens()
    {
        using var game = InLobby(diamondWait: 3);
        var odm = game.Scene<Online_Dungeon_Manager>();
        var shown = new List<(string Text, bool Open)>();
        // Looks four times a second for six seconds and notes a text when it changes, together
        // with the button's state at that moment.
        for (var i = 0; i < 24; i++)
        {
            game.Wait(0.25);
            if (shown.Count == 0 || shown[^1].Text != odm.dia_time.Text)
                shown.Add((odm.dia_time.Text, odm.FreeDiaButton.Interactable));
        }
        // What was shown before the countdown's first text is passed over. At 00 the button is
        // still locked, and it opens one second later.
        Assert.Equal(
            [("02", false), ("01", false), ("00", false), (Online_Dungeon_Manager.Free, true)],
            shown.SkipWhile(step => step.Text != "02")
        );
        Assert.DoesNotContain(shown, step => step.Text == "공짜");
    }

    [Fact]
    public void A_package_owner_gets_the_diamonds_without_a_video_and_reads_free_in_each_countdowns_first_second()
    {
        using var game = InLobby(package: 1);
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.Equal("공짜", odm.dia_time.Text);
        game.Wait(2);

        var before = odm._my_Dia;
        // The 0.3 s below are far too short for a video, so diamonds that arrive by then came
        // without one.
        odm.get_free_dia();
        game.Wait(0.3);
        Assert.False(game.Sees("건너뛰기"));
        Assert.True(odm._my_Dia > before);
        Assert.Equal("공짜", odm.dia_time.Text);
    }

    [Fact]
    public void A_stored_wait_past_ten_minutes_opens_the_button_after_600_seconds_with_the_rest_unspent()
    {
        using var game = InLobby(diamondWait: 900);
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Wait(599.3);
        // With the 0.2 s of the start 599.5 s have passed, so 599 ticks have brought 900 down to
        // 301, which reads 5:01.
        Assert.False(odm.FreeDiaButton.Interactable);
        Assert.Equal("5:01", odm.dia_time.Text);
        game.Wait(1);
        Assert.True(odm.FreeDiaButton.Interactable);
        Assert.Equal(Online_Dungeon_Manager.Free, odm.dia_time.Text);
        // The 600th tick ends the countdown with 900 - 600 = 300 left over.
        Assert.Equal(300, odm.dia_cooltime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_reward_pays_nothing_and_mutes_the_effects_for_three_seconds(bool sound)
    {
        using var game = InLobby(package: 1, sound: sound);
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Wait(2);
        // Queued before the claim, so that the claim receives this refusal.
        game.Network.Next(DungeonRewardRequests.ViewVideo, Fault.Answer("-1"));
        var before = odm._my_Dia;

        odm.get_free_dia();
        game.Wait(0.3);
        Assert.Equal("다이아 보상은\n10분에 한번씩만 가능합니다", odm.alarm_parent.Text);
        Assert.Equal(before, odm._my_Dia);
        Assert.Equal(Online_Dungeon_Manager.Free, odm.dia_time.Text);
        Assert.False(odm.effect.Enabled);
        // 2.8 s after the claim the effects are still muted. The next half second passes the
        // three-second mark.
        game.Wait(2.5);
        Assert.False(odm.effect.Enabled);
        // With the sound off the effects stay muted: the recovery only brings back what the player wants.
        game.Wait(0.5);
        Assert.Equal(sound, odm.effect.Enabled);
    }

    [Fact]
    public void The_free_bait_names_the_rank_and_amount_and_counts_down_the_servers_wait()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Wait(0.5);
        Assert.Equal(Online_Dungeon_Manager.Free, odm.dduk_time.Text);
        game.Tap("입장").Wait(2);
        var bait = game.Stored(call => call.Record.m_Pet_Free_DDuk);
        var rank = game.Stored(call => call.Record.Ranking);

        game.Tap("Panel_Btn_FreeDduk").Wait(0.3);
        Assert.Equal($"도르빅랭킹 {rank}위\n무료 떡밥이 300개 지급되었습니다", odm.alarm_parent.Text);
        Assert.Equal(bait + 300, game.Stored(call => call.Record.m_Pet_Free_DDuk));
        Assert.False(odm.FreeDdukButton.Interactable);
        game.Wait(1);
        Assert.Equal(Online_Dungeon_Manager.time_show(odm.dduk_cooltime), odm.dduk_time.Text);
        // The wait is three hours, and a few seconds of it are gone. The last digit is left open.
        Assert.StartsWith("179:5", odm.dduk_time.Text);

        // Called directly, as the button is locked and a press would not get through.
        odm.get_free_dduk();
        game.Wait(0.3);
        Assert.Equal("무료떡밥이 이미 지급되었습니다", odm.alarm_parent.Text);
    }

    [Fact]
    public void The_bait_button_stays_locked_until_its_claims_reply_is_in()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Tap("입장").Wait(2);
        game.Network.Next(HuntRequests.GetFreeDDuk, Fault.Late(1));

        // The short pause ends well before the reply, which comes a second late, so the lock is
        // seen while the claim is still open.
        game.Tap("Panel_Btn_FreeDduk", pause: 0.1);
        Assert.False(odm.FreeDdukButton.Interactable);
        game.Wait(1.2);
        Assert.Single(game.Network.SentFor(HuntRequests.GetFreeDDuk));
        Assert.StartsWith("도르빅랭킹", odm.alarm_parent.Text);
    }

    [Fact]
    public void A_bait_wait_past_twenty_minutes_stops_after_1200_ticks_and_the_button_is_ready()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Wait(0.5);
        // The reply holds the rank and the amount, parted by #. The timer's 1500 seconds are more
        // than the 1200 that one countdown runs.
        game.Network.Next(HuntRequests.GetFreeDDuk, Fault.Answer("3#500"));
        game.Network.Next(HuntRequests.DDukTimer, Fault.Answer("1500"));

        odm.get_free_dduk();
        game.Wait(0.3);
        Assert.Equal("도르빅랭킹 3위\n무료 떡밥이 500개 지급되었습니다", odm.alarm_parent.Text);
        game.Wait(1200);
        // 1500 - 1200 = 300 seconds are left, yet the button is ready.
        Assert.Equal(300, odm.dduk_cooltime);
        Assert.Equal(Online_Dungeon_Manager.Free, odm.dduk_time.Text);
        Assert.True(odm.FreeDdukButton.Interactable);
    }

    [Fact]
    public void No_interstitial_is_ever_shown_so_a_due_one_stays_due()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        // ShowAD leaves the flag up, so the call has no effect on what is due.
        odm._Ad_Show = true;
        odm.ShowAD();
        Assert.True(odm._Ad_Show);
    }
}
