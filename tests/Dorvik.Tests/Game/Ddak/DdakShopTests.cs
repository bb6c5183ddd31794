/*
 * Checks what the lobby sells and gives away, bait for diamonds, free bait and free diamonds, and
 * the chat shared with the main scene. Most purchase tests note the bait and diamonds held, tap
 * through the panel, then compare the manager's dduk_val and dia_val with the record the server
 * stored, read through Stored. Network faults are armed just before the tap they should hit. Waits
 * matter throughout: buttons lock for a moment after a purchase, and the countdowns and chat
 * fetches advance only as the game is stepped.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakShopTests
{
    /// <summary>
    /// The diamonds go into the player's record, but the package flag is a setting on the device.
    /// With pn at 1 the free diamonds are granted without a video; at 0 the video comes first.
    /// </summary>
    private static TestGame InLobby(long diamonds = 250_000, int package = 0) =>
        DdakSceneTests.InLobby(
            Players
                .Mid.Edit(record => (record.ruby, record.Ranking) = (diamonds, "7"))
                .OnDevice(stored => stored.Set("pn", package))
        );

    [Fact]
    public void A_bundle_and_the_free_bait_are_booked_and_the_free_bait_waits_the_server_s_whole_wait()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        var (bait, diamonds) = (dm.dduk_val, dm.dia_val);

        game.Tap("dduk_btn").Tap("dduk1000/buy_btn");
        Assert.Equal("떡밥 1000개 구매 완료", dm.alarm_parent.Text);
        Assert.Equal((bait + 1000, diamonds - 1000), (dm.dduk_val, dm.dia_val));
        // The manager's own numbers could be right with nothing booked, so the stored record is
        // compared as well.
        Assert.Equal(
            (bait + 1000, diamonds - 1000),
            game.Stored(call => (call.Record.m_Pet_Free_DDuk, (long)call.Record.ruby))
        );
        // A purchase locks the other bundles too: dduk1000 was bought, and dduk100 can't be
        // pressed until about a second has passed.
        Assert.False(game.Find<Button>("dduk100/buy_btn").Interactable);
        game.Wait(1.2);
        Assert.True(game.Find<Button>("dduk100/buy_btn").Interactable);
        game.Back();
        Assert.True(game.Sees($"{bait + 1000}") && game.Sees($"{diamonds - 1000}"));

        Assert.Equal(ddak_manager.Free, dm.dduk_time.Text);
        game.Tap("free_dduk_btn");
        Assert.EndsWith("개 지급되었습니다", dm.alarm_parent.Text);
        // The size of the grant is read out of the message, between its fixed opening words and
        // the counter word, and is then checked against the bait held.
        var granted = int.Parse(dm.alarm_parent.Text.Split("무료 떡밥이 ")[1].Split('개')[0]);
        Assert.Equal(bait + 1000 + granted, dm.dduk_val);
        game.Wait(1);
        Assert.False(dm.free_dduk_btn.Interactable);
        var wait = dm.dduk_cooltime;
        // The 1,300 seconds waited after the new visit must exceed twenty minutes yet end before
        // the server's wait does; this guards the lower side of that.
        Assert.True(wait > 1200, "the server's wait is longer than twenty minutes");
        Assert.Equal(ddak_manager.time_show(wait), dm.dduk_time.Text);

        // The new visit has to take both the bait and the remaining wait from the load, since the
        // old manager's countdown is gone.
        dm = DdakSceneTests.Reenter(game);
        Assert.Equal(bait + 1000 + granted, dm.dduk_val);
        game.Wait(1300);
        Assert.False(dm.free_dduk_btn.Interactable);
        Assert.Equal(ddak_manager.time_show(dm.dduk_cooltime), dm.dduk_time.Text);
        // One second beyond what is left, so that the countdown has reached its end.
        game.Wait(dm.dduk_cooltime + 1);
        Assert.Equal(ddak_manager.Free, dm.dduk_time.Text);
        Assert.True(dm.free_dduk_btn.Interactable);
    }

    /// <summary>
    /// The price is one diamond for one bait. The bundle of 1,000 is bought in the test above.
    /// </summary>
    [Theory]
    [InlineData("dduk100", 100)]
    [InlineData("dduk10000", 10_000)]
    public void Each_bundle_brings_its_bait_for_as_many_diamonds(string bundle, int bait)
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        var (held, diamonds) = (dm.dduk_val, dm.dia_val);

        game.Tap("dduk_btn").Tap($"{bundle}/buy_btn");

        Assert.Equal($"떡밥 {bait}개 구매 완료", dm.alarm_parent.Text);
        Assert.Equal((held + bait, diamonds - bait), (dm.dduk_val, dm.dia_val));
        Assert.Equal(held + bait, game.Stored(call => call.Record.m_Pet_Free_DDuk));
    }

    [Fact]
    public void A_bundle_the_server_refuses_closes_the_panel_and_a_lost_one_reloads_the_record()
    {
        // 500 diamonds are too few for the bundle of 1,000 but enough for the later one of 100,
        // which leaves 400.
        using var game = InLobby(diamonds: 500);
        var dm = game.Scene<ddak_manager>();
        var bait = dm.dduk_val;

        game.Tap("dduk_btn").Tap("dduk1000/buy_btn");
        Assert.Equal("다이아가 부족합니다", dm.alarm_parent.Text);
        Assert.Equal((false, 0), (dm.dduk_buy_panel.Active, dm.ddak_mode));
        Assert.Equal((bait, 500L), (dm.dduk_val, dm.dia_val));

        // The server books the bundle, and the reply never comes: the load shows what it booked.
        game.Wait(1.2).Tap("dduk_btn");
        game.Network.Next(HuntRequests.BuyDDukPack[0], Fault.LostReply);
        game.Tap("dduk100/buy_btn");
        // The failure message is awaited first because IsLoading is still false until the reload
        // begins, and waiting on it alone would end at once.
        game.WaitUntil(() => dm.alarm_parent.Text == ddak_manager.ServerFailed, 60);
        game.WaitUntil(() => !dm.IsLoading);
        Assert.Equal((bait + 100, 400L), (dm.dduk_val, dm.dia_val));
        game.Wait(1.2);
        Assert.True(game.Find<Button>("dduk100/buy_btn").Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_free_bait_or_diamond_reply_reloads_the_record_with_what_the_server_booked(bool diamonds)
    {
        // The package spares the diamond case its video, so either button sends its request
        // straight from the tap.
        using var game = InLobby(package: 1).Wait(1);
        var dm = game.Scene<ddak_manager>();
        var (bait, held) = (dm.dduk_val, dm.dia_val);
        game.Network.Next(diamonds ? DungeonRewardRequests.ViewVideo : HuntRequests.GetFreeDDuk, Fault.LostReply);

        game.Tap(diamonds ? "free_dia_btn" : "free_dduk_btn");
        // The first data request is the lobby's own load; the second is the reload that the lost
        // reply sets off.
        game.WaitUntil(() => game.Network.SentFor(DDakRequests.GetDDakData).Count == 2, 60);
        game.WaitUntil(() => !dm.IsLoading);
        var stored = game.Stored(call => (call.Record.m_Pet_Free_DDuk, (long)call.Record.ruby));
        // Without this, the comparison below would also pass if the server had booked nothing.
        Assert.NotEqual((bait, held), stored);
        Assert.Equal(stored, (dm.dduk_val, dm.dia_val));
        Assert.True(game.Sees($"{stored.Item1}") && game.Sees($"{stored.Item2}"));
    }

    /// <summary>
    /// The limit is the diamonds divided by 1,000, rounded down and capped at 5,000: 1,999 gives 1,
    /// and 6,000,000 would give 6,000 but stops at the cap.
    /// </summary>
    [Theory]
    // diamonds held and the most bundles of a thousand the slider offers; 0 when the panel refuses to open
    [InlineData(999, 0)]
    [InlineData(1_000, 1)]
    [InlineData(1_999, 1)]
    [InlineData(6_000_000, 5_000)]
    public void The_purchase_panel_offers_what_the_diamonds_buy_up_to_five_thousand(long diamonds, int most)
    {
        using var game = InLobby(diamonds);
        var dm = game.Scene<ddak_manager>();
        game.Tap("dduk_btn").Tap("dduk_units_btn");
        if (most == 0)
        {
            Assert.Equal("다이아가 부족합니다.", dm.alarm_parent.Text);
            Assert.False(dm.dduk_BuyPanel.Active);
            return;
        }
        Assert.Equal((1, most), ((int)dm.dduk_BuyPanel.Ex_Slider.Least, (int)dm.dduk_BuyPanel.Ex_Slider.Most));
        Assert.True(game.Sees("떡밥\n1000개") && game.Sees("1회\n구매 하시겠습니까?"));
    }

    [Fact]
    public void The_chosen_bundles_are_bought_once_however_often_the_button_is_pressed()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        var bait = dm.dduk_val;
        game.Tap("dduk_btn").Tap("dduk_units_btn");
        // Setting the slider rewrites the texts at once. Three bundles are 3,000 bait for 3,000
        // diamonds, which takes 250,000 to 247,000.
        dm.dduk_BuyPanel.Ex_Slider.Value = 3;
        Assert.True(game.Sees("떡밥\n3000개") && game.Sees("3회\n구매 하시겠습니까?"));

        // The reply comes a second late and the first tap has no pause, so the second tap lands
        // while the purchase is still under way. The 1.5 seconds after it outlast the delay.
        game.Network.Next(HuntRequests.BuyDDuk, Fault.Late(1));
        game.Tap("dduk_BuyPanel/buy_btn", pause: 0).Tap("dduk_BuyPanel/buy_btn", pause: 1.5);
        Assert.Equal("떡밥 3000개 구매 완료", dm.alarm_parent.Text);
        Assert.Equal((bait + 3000, 247_000L), (dm.dduk_val, dm.dia_val));
        Assert.Equal(247_000L, game.Stored(call => (long)call.Record.ruby));
        Assert.Equal((false, 0), (dm.dduk_BuyPanel.Active, dm.Slider_Cur));
        Assert.Single(game.Network.SentFor(HuntRequests.BuyDDuk));
    }

    [Fact]
    public void A_watched_video_pays_diamonds_and_locks_the_button_ten_minutes_while_a_skipped_one_pays_nothing()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        game.Wait(1);
        Assert.Equal((ddak_manager.Free, true), (dm.dia_time.Text, dm.free_dia_btn.Interactable));

        // A skipped video must send no grant request at all, and the four seconds leave time for a
        // stray one to show up.
        game.Tap("free_dia_btn").Tap("skip_btn").Wait(4);
        Assert.Empty(game.Network.SentFor(DungeonRewardRequests.ViewVideo));

        // The size of the reward isn't known beforehand, so it is taken as the difference and then
        // checked against both the message and the stored record.
        var (before, stored) = (dm.dia_val, game.Stored(call => (long)call.Record.ruby));
        game.Tap("free_dia_btn").Wait(3.2);
        var paid = dm.dia_val - before;
        Assert.True(paid > 0);
        Assert.Equal($"{paid}개의 다이아를 얻었습니다", dm.alarm_parent.Text);
        Assert.Equal(stored + paid, game.Stored(call => (long)call.Record.ruby));
        var sent = Assert.Single(game.Network.SentFor(DungeonRewardRequests.ViewVideo));
        Assert.True(sent.Has("Onestore") && !sent.Has("LastRand"));
        // The sound effects are off after the payout and are found on again once the countdown has
        // run out.
        Assert.False(dm.effect.Enabled);

        game.Wait(1);
        Assert.Equal("9:59", dm.dia_time.Text);
        Assert.False(dm.free_dia_btn.Interactable);
        // With the second waited above this makes 600, the full ten minutes.
        game.Wait(599);
        Assert.True(dm.effect.Enabled);
        Assert.Equal((ddak_manager.Free, true), (dm.dia_time.Text, dm.free_dia_btn.Interactable));
    }

    [Fact]
    public void The_free_diamond_wait_begun_in_the_main_scene_goes_on_here()
    {
        // The device keeps the seconds left under buff_time_5. Loading and the wait below use up
        // some of the 90, hence a range and not one exact number.
        using var game = DdakSceneTests.InLobby(Players.Mid.OnDevice(stored => stored.Set("buff_time_5", 90)));
        var dm = game.Scene<ddak_manager>();
        game.Wait(1);
        Assert.InRange(dm.dia_cooltime, 60, 89);
        Assert.Equal(ddak_manager.time_show(dm.dia_cooltime), dm.dia_time.Text);
        Assert.False(dm.free_dia_btn.Interactable);

        game.Wait(90);
        Assert.Equal((ddak_manager.Free, true), (dm.dia_time.Text, dm.free_dia_btn.Interactable));
    }

    /// <summary>
    /// Negative answers are refusals with a message of their own and leave the button free. Zero
    /// counts as a grant, so it starts the wait even though no diamonds are added.
    /// </summary>
    [Theory]
    // the grant's answer, the message, and whether the countdown starts
    [InlineData("-2", "다이아 보상은\n1일 30회만 가능합니다", false)]
    [InlineData("-1", "다이아 보상은\n10분에 한번씩만 가능합니다", false)]
    [InlineData("0", "0개의 다이아를 얻었습니다", true)]
    public void A_package_owner_is_granted_without_a_video_as_the_server_answers(
        string answer,
        string message,
        bool locks
    )
    {
        using var game = InLobby(package: 1);
        var dm = game.Scene<ddak_manager>();
        game.Wait(1);
        var diamonds = dm.dia_val;
        game.Network.Next(DungeonRewardRequests.ViewVideo, Fault.Answer(answer));
        game.Tap("free_dia_btn");
        // The skip button's text would be on screen if a video were playing.
        Assert.False(game.Sees("건너뛰기"));
        Assert.Equal(message, dm.alarm_parent.Text);
        Assert.Equal(diamonds, dm.dia_val);
        Assert.Equal(!locks, dm.free_dia_btn.Interactable);
        Assert.Equal(locks ? "공짜" : ddak_manager.Free, dm.dia_time.Text);
    }

    [Fact]
    public void A_day_s_videos_used_up_are_told_before_any_video()
    {
        using var game = InLobby().Wait(1);
        // The request made ahead of the video carries the daily limit, so the player is turned
        // away before watching anything.
        game.Network.Next(DungeonRewardRequests.ViewVideoPre, Fault.Answer("NOMORE"));
        game.Tap("free_dia_btn");
        Assert.Equal(
            "공짜 다이아 보상 광고는 하루 30회만 이용 가능합니다.",
            game.Scene<ddak_manager>().alarm_parent.Text
        );
        Assert.False(game.Sees("건너뛰기"));
    }

    [Fact]
    public void The_chat_is_the_main_scene_s_general_chat_and_the_family_tab_needs_a_family()
    {
        using var game = InLobby();
        // A second player on the same server, moved to the main scene, so that lines can be passed
        // between the two scenes in both directions.
        using var other = game.StartOther(Players.Mid with { Nickname = "본국용" });
        other.WaitUntil(() => !other.Scene<ddak_manager>().IsLoading).Tap("exit_btn");
        other.WaitUntil(() => other.Run.SceneName == "main", 30);
        other.CloseEventWindow();
        var dm = game.Scene<ddak_manager>();

        game.Tap("chat_btn").Tap("small_chat/guildchat_btn");
        Assert.Equal(ddak_manager.FamilyOnly, dm.alarm_parent.Text);
        // The refused tab must not change the category: 0 is the general chat, 1 the family's.
        Assert.Equal(0, dm.Chat.chat_cate);

        other.Tap("chat_btn").Tap("small_chat/chat_field").Type("본국에서 인사드려요").Enter().Wait(2);
        game.Wait(3);
        Assert.True(game.Sees("본국에서 인사드려요"));

        game.Tap("small_chat/chat_field").Type("딱지 낚으러 왔어요").Enter().Wait(2);
        other.Wait(3);
        Assert.True(other.Sees("딱지 낚으러 왔어요"));

        dm.DDak_Close_Chat();
        // Lets a fetch already under way finish before counting; after that a closed chat must
        // send no more.
        game.Wait(1.5);
        var fetches = game.Network.SentFor(ChatRequests.GetOpen).Count;
        game.Wait(3);
        Assert.Equal(fetches, game.Network.SentFor(ChatRequests.GetOpen).Count);
        Assert.True(game.Find<Node>("chat_btn").Active);

        game.Tap("exit_btn").WaitUntil(() => game.Run.SceneName == "main", 30);
        game.CloseEventWindow().Tap("chat_btn").Wait(3);
        Assert.True(game.Sees("딱지 낚으러 왔어요"));
    }

    [Fact]
    public void A_family_member_reads_his_family_s_chat()
    {
        // The family's number comes from the device's gn setting and is sent along as gnum.
        using var game = DdakSceneTests.InLobby(Players.Mid.OnDevice(stored => stored.Set("gn", 7)));
        var dm = game.Scene<ddak_manager>();

        game.Tap("chat_btn").Tap("small_chat/guildchat_btn").Wait(1.5);

        Assert.NotEqual(ddak_manager.FamilyOnly, dm.alarm_parent.Text);
        Assert.Equal(1, dm.Chat.chat_cate);
        Assert.Equal("7", game.Network.SentFor(ChatRequests.GetGuild).Last()["gnum"]);
    }

    [Fact]
    public void The_chat_fetches_the_big_block_as_it_opens_and_either_tab_empties_the_text_at_once()
    {
        using var game = DdakSceneTests.InLobby(Players.Mid.OnDevice(stored => stored.Set("gn", 7)));

        game.Tap("chat_btn").Wait(0.3);
        // A Max of 0 with BigChat set asks for the whole block instead of only the lines after a
        // known one.
        var opening = Assert.Single(game.Network.SentFor(ChatRequests.GetOpen));
        Assert.Equal(("0", "True"), (opening["Max"], opening["BigChat"]));

        // The leading 17 comes back as Max in the next fetch, the middle field is the text shown,
        // and the third field must not appear on screen.
        game.Network.Next(ChatRequests.GetGuild, Fault.Answer("17|우리 패밀리[ENTER]모여라|덤"));
        // Later family fetches find nothing new, so the text from the single prepared answer stays
        // in place.
        game.Network.Faults = request =>
            request.Operation == ChatRequests.GetGuild ? Fault.Answer(ChatRequests.NoData) : null;
        game.Tap("small_chat/guildchat_btn").Wait(2.5);
        Assert.True(game.Sees("모여라"));
        Assert.False(game.Sees("덤"));
        var guild = game.Network.SentFor(ChatRequests.GetGuild);
        Assert.Equal(("0", "True", "17"), (guild[0]["Max"], guild[0]["BigChat"], guild[1]["Max"]));

        // The count so far is also the index of the first general fetch made after the tab is
        // pressed.
        var fetches = game.Network.SentFor(ChatRequests.GetOpen).Count;
        game.Tap("small_chat/openchat_btn", pause: 0);
        // Checked with no pause after the tap, so the text has to be emptied by the tab itself and
        // not by the next reply.
        Assert.False(game.Sees("모여라"));
        game.Wait(1.5);
        Assert.Equal("0", game.Network.SentFor(ChatRequests.GetOpen)[fetches]["Max"]);
    }

    [Fact]
    public void A_line_whose_send_fails_is_emptied_all_the_same_and_nothing_is_said()
    {
        using var game = InLobby();
        var dm = game.Scene<ddak_manager>();
        game.Tap("chat_btn").Wait(1);
        var before = dm.alarm_parent.Text;
        game.Network.Next(ChatRequests.SaveOpen, Fault.NoConnection);

        game.Tap("small_chat/chat_field").Type("안 보내지는 말").Enter().Wait(1);

        Assert.Equal("", dm.Chat.Small.chat_field.Text);
        Assert.Equal(before, dm.alarm_parent.Text);
        // A single request also shows that the failed line is not sent again.
        Assert.Single(game.Network.SentFor(ChatRequests.SaveOpen));
    }
}
