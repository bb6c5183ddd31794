/*
 * Plays the video rewards of the main scene through a simulated game, and checks the daily video
 * limit straight against a test server. The game tests tap buttons by label or path, let time pass
 * with Wait, and then compare the texts on screen with the fields of gamemanager. The count kept
 * under VideoRequests.Achievement tells whether a video was credited, apart from whether its
 * reward arrived. The server test needs no scene: a joined player sends the requests itself and
 * the test moves the server's clock.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class VideoRewardTests
{
    [Fact]
    public void Only_a_watched_video_starts_its_buff_which_lasts_fifteen_minutes()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();

        // The video is skipped here, so even after four seconds neither the buff nor the count may
        // have moved.
        game.Tap("버프").Tap("buff (1)/play_ad_btn").Tap("skip_btn").Wait(4);
        Assert.Equal((false, 0), (gm.buff_type[1], gm.mission_clear_count[VideoRequests.Achievement]));

        game.Tap("버프").Tap("buff (1)/play_ad_btn").WaitFor("공격력 10배 적용");
        Assert.Equal(1, gm.mission_clear_count[VideoRequests.Achievement]);
        Assert.True(game.Sees("15:00"));
        Assert.True(game.Wait(5.5).Sees("14:55"));
        Assert.True(game.Tap("버프").Tap("buff (1)/play_ad_btn").Sees("이미 실행중입니다"));
        // At least 5.5 seconds have gone since the buff began, so 890 more bring it to about 895.5
        // of its 900, and the last 5 carry it past the end. The pauses of the taps in between must
        // stay below 4.5 seconds in total for the first check to hold.
        game.Wait(890);
        Assert.True(gm.buff_type[1]);
        game.Wait(5);
        Assert.False(gm.buff_type[1]);
    }

    [Fact]
    public void A_package_bought_while_a_buff_counts_down_keeps_the_buff_on_for_good()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        game.Tap("버프").Tap("buff (2)/play_ad_btn").WaitFor("골드획득 10배 적용");

        game.Tap("상점").Tap("package (1)").Tap("package_window/buy_btn").Tap("store/ok_btn");
        Assert.True(game.Sees("1번팩 구매 처리 완료"));
        // 905 seconds is past the 900 that a video's buff lasts, so only the package can still
        // hold buff 2. The range 1..4 reads entries 1, 2 and 3, two of which no video started.
        game.Wait(905);
        Assert.Equal([true, true, true], gm.buff_type[1..4]);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(59, "59")]
    [InlineData(60, "1:00")]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(900, "15:00")]
    public void A_countdown_shows_seconds_alone_below_a_minute_and_minutes_from_one(int seconds, string shown) =>
        Assert.Equal(shown, gamemanager.time_show(seconds));

    [Fact]
    public void Free_diamonds_come_after_a_watched_video_and_the_next_only_after_ten_minutes()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 0 });
        var gm = game.Scene<gamemanager>();
        game.Tap("무료 보상").Tap("play_ad_btn (1)").WaitFor("개의 다이아를 얻었습니다");
        // The amount is not fixed here, so it is read once and later checks are made against it.
        var paid = gm.ruby;
        Assert.True(paid > 0);
        Assert.Equal(("29회 남음", 1), (gm.FreeDiamondBoard.lefttime_text.Text, Watched()));

        game.Wait(3).Tap("무료 보상").Tap("play_ad_btn (1)").Wait(5);
        Assert.False(game.Sees("10분에 한번씩만"));
        Assert.Equal((paid, 1, true), (gm.ruby, Watched(), game.Sees("공짜 다이아")));

        game.Back().Wait(600).Tap("무료 보상").Tap("play_ad_btn (1)").WaitFor("개의 다이아를 얻었습니다");
        Assert.True(gm.ruby > paid);
        Assert.Equal(("28회 남음", 2), (gm.FreeDiamondBoard.lefttime_text.Text, Watched()));

        long Watched() => gm.mission_clear_count[VideoRequests.Achievement];
    }

    [Fact]
    public void A_package_takes_free_diamonds_without_a_video_but_keeps_the_wait()
    {
        using var game = TestGame.Start((Players.New with { Diamonds = 0 }).Edit(r => r.package = 1));
        Assert.True(game.Tap("무료 보상").Tap("받 기").Sees("개의 다이아를 얻었습니다"));
        var paid = game.Scene<gamemanager>().ruby;

        var gm = game.Restart().Scene<gamemanager>();
        // The wait outlives the restart; the range leaves up to 30 of the 600 seconds for starting
        // again.
        Assert.InRange(gm.buff_cooltime[5], 570, 600);
        Assert.True(game.Tap("무료 보상").Tap("받 기").Sees("10분에 한번씩만"));
        Assert.Equal((paid, 1), (gm.ruby, (int)gm.Record.Season.m_Season_Misson_Today_FreeDiaCount));
    }

    [Fact]
    public void The_server_pays_thirty_videos_a_day()
    {
        using var server = new TestServer();
        var player = server.Join();
        server.Clock.PassMidnight();
        // Thirty videos ten minutes apart take five hours, so counting from midnight they fall
        // within one day.
        for (var video = 0; video < 30; video++)
        {
            Assert.True(int.Parse(player.Send(VideoRequests.ViewVideo.With(1, 5))) > 0);
            server.Clock.Advance(TimeSpan.FromMinutes(10));
        }

        Assert.Equal("-2", player.Send(VideoRequests.ViewVideo.With(1, 5)));
        Assert.Equal("NOMORE", player.Send(VideoRequests.ViewVideoPre.With()));
        server.Clock.PassMidnight();
        Assert.Equal("1", player.Send(VideoRequests.ViewVideoPre.With()));
    }
}
