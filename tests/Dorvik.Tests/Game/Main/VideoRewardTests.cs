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

        game.Tap("버프").Tap("buff (1)/play_ad_btn").Tap("skip_btn").Wait(4);
        Assert.False(gm.buff_type[1]);

        game.Tap("버프").Tap("buff (1)/play_ad_btn").WaitFor("공격력 10배 적용");
        Assert.True(game.Sees("15:00"));
        Assert.True(game.Wait(5.5).Sees("14:55"));
        Assert.True(game.Tap("버프").Tap("buff (1)/play_ad_btn").Sees("이미 실행중입니다"));
        game.Wait(890);
        Assert.True(gm.buff_type[1]);
        game.Wait(5);
        Assert.False(gm.buff_type[1]);
    }

    [Fact]
    public void A_package_takes_free_diamonds_without_a_video_but_keeps_the_wait()
    {
        using var game = TestGame.Start((Players.New with { Diamonds = 0 }).Edit(r => r.package = 1));
        Assert.True(game.Tap("무료 보상").Tap("받 기").Sees("개의 다이아를 얻었습니다"));
        var paid = game.Scene<gamemanager>().ruby;

        var gm = game.Restart().Scene<gamemanager>();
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
