/*
 * Checks the video board from both ends: what the player sees and taps in a simulated game, and
 * what the server answers to the same requests sent directly. OpenBoard puts sample videos in the
 * server's folder and walks to the board, whose rows and hearts are then read through ym.Panel. A
 * like depends on an earlier look at the video, so the tests that expect payment open or view a
 * clip first and let WatchSeconds pass. The network's list of sent requests shows whether a tap
 * reached the server or was stopped in the game.
 */
using System.Numerics;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;
using SkiaSharp;

namespace Dorvik.Tests;

public class VideoBoardTests
{
    private static TestGame OpenBoard()
    {
        var game = TestGame.Start(Players.Mid);
        // The samples must be written before the board is opened, because the list is fetched on
        // opening and a board without them shows only the empty notice.
        SampleVideos.WriteTo(game.Server.Folder);
        return game.Tap("더보기").Tap("영상");
    }

    [Fact]
    public void A_board_without_a_file_says_that_it_is_empty()
    {
        using var game = TestGame.Start(Players.Mid).Tap("더보기").Tap("영상");

        Assert.True(game.Sees("등록된 영상이 없습니다."));
    }

    [Fact]
    public void A_like_pays_once_after_a_look_at_the_video_and_counts_on_the_shown_likes()
    {
        using var game = OpenBoard();
        var gm = game.Scene<gamemanager>();
        var diamonds = gm.ruby;

        Assert.Equal(12, gm.ym.Panel.List.Count);
        game.Tap("clip (1)/good_btn");
        Assert.True(game.Sees("10초 이상 보셔야"));

        // Tapping the title counts as the look at the video, and the like is paid only once
        // WatchSeconds have passed since then.
        game.Tap("clip (1)/title").Wait(VideoBoardRequests.WatchSeconds).Tap("clip (1)/good_btn");
        Assert.True(game.Sees("300개의 다이아를 얻었습니다"));
        Assert.Equal(diamonds + VideoBoardRequests.VoteDiamonds, gm.ruby);
        Assert.Equal(["1"], game.TextsIn("clip (1)/Text (1)"));
        Assert.Equal(LikeButton.Liked, gm.ym.Panel.List[0].Like.Colors);
        Assert.All(game.Network.SentFor(VideoBoardRequests.Good), sent => Assert.True(sent.Has("Login")));

        game.Wait(2).Tap("clip (1)/good_btn");
        Assert.True(game.Sees("이미 해당 영상을 좋더라구요 투표하셨습니다."));
        // After the restart the diamonds come from a new scene, which shows that the first like
        // was stored and the second one paid nothing.
        game.Restart();
        Assert.Equal(diamonds + VideoBoardRequests.VoteDiamonds, game.Scene<gamemanager>().ruby);
    }

    [Fact]
    public void Each_list_sets_every_heart_and_only_the_first_tab_takes_likes()
    {
        using var game = OpenBoard();
        // The vote for video 2 is written on the server after the first list was loaded, so its
        // heart can turn only when the list is fetched again.
        game.Edit(call => call.State<VideoVotes>().Voted.Add(2));
        // A function rather than a list, so that each call reads the rows of the tab shown at that
        // moment.
        var hearts = () => game.Scene<gamemanager>().ym.Panel.List.Rows.Select(row => row.Like.Colors).ToList();

        game.Tap("인기").Tap("clip (2)/good_btn");
        Assert.True(game.Sees("인기탭에서는 좋더라구요를 누르실 수 없습니다."));
        Assert.Empty(game.Network.SentFor(VideoBoardRequests.Good));
        Assert.Equal(Enumerable.Repeat(LikeButton.Closed, 3), hearts());

        game.Tap("추천");
        Assert.Equal([LikeButton.Open, LikeButton.Liked, .. Enumerable.Repeat(LikeButton.Open, 10)], hearts());
        game.Tap("시리즈").Tap("clip (1)/good_btn");
        Assert.True(game.Sees("시리즈탭에서는 좋더라구요를 누르실 수 없습니다."));
        // Assert.All passes on an empty list, so the rows must be shown to exist first.
        Assert.NotEmpty(hearts());
        Assert.All(hearts(), heart => Assert.Equal(LikeButton.Closed, heart));
    }

    [Fact]
    public void A_press_within_half_a_second_of_a_request_sends_nothing_and_a_tab_keeps_the_list_shown()
    {
        using var game = OpenBoard();
        var ym = game.Scene<gamemanager>().ym;
        // Opening the board sent a request of its own; the second's wait keeps the half-second
        // guard from swallowing the first like.
        game.Wait(1);

        game.Tap("clip (1)/good_btn", pause: 0.2).Tap("clip (2)/good_btn", pause: 0.2);
        Assert.Single(game.Network.SentFor(VideoBoardRequests.Good));

        // The like goes out and raises the count from 1 to 2, then the tab is pressed 0.2 seconds
        // later. The page type does change to 2, but no list is asked for, so the twelve rows of
        // the first tab stay.
        game.Wait(1).Tap("clip (1)/good_btn", pause: 0.2).Tap("인기", pause: 0.2);
        Assert.Equal(2, game.Network.SentFor(VideoBoardRequests.Good).Count);
        Assert.Equal((2, 12), (ym.m_Page_Type, ym.Panel.List.Count));
        Assert.Empty(game.Network.SentFor(VideoBoardRequests.Lists[1]));
    }

    [Fact]
    public void A_failed_list_says_so_and_keeps_the_list_that_was_shown()
    {
        using var game = OpenBoard();
        game.Network.Next(VideoBoardRequests.Lists[1], Fault.NoConnection);

        game.Tap("인기");

        Assert.True(game.Sees("서버 접속에 실패하였습니다"));
        Assert.Equal(12, game.Scene<gamemanager>().ym.Panel.List.Count);
    }

    [Fact]
    public void A_thumbnail_is_fetched_for_each_video_and_one_that_fails_keeps_its_placeholder_and_is_reported()
    {
        using var game = TestGame.Start(Players.Mid);
        SampleVideos.WriteTo(game.Server.Folder);
        game.Run.Settings.VideoThumbnails = "http://thumbnails.test";
        using var picture = new SKBitmap(32, 18);
        var png = picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // A null lets a request through as usual. The thumbnail of vid1 is answered with the drawn
        // picture, and the other thumbnails fail.
        game.Network.Faults = request =>
            request.Operation != VideoBoardRequests.Thumbnail ? null
            : request.Url.EndsWith("/vi/vid1/mqdefault.jpg") ? new Fault(Instead: new Reply(png))
            : Fault.NoConnection;

        game.Tap("더보기").Tap("영상");

        var rows = game.Scene<gamemanager>().ym.Panel.List;
        // A loaded thumbnail has a sprite of the picture's own size and no picture path, while a
        // failed one still holds the path of its placeholder.
        Assert.Equal((null, new Vector2(32, 18)), (rows[0].Thumbnail.Picture, rows[0].Thumbnail.Sprite?.Size));
        Assert.Equal("ui/loading2", rows[1].Thumbnail.Picture);
        var reports = game.Network.SentFor(VideoBoardRequests.Good);
        // Twelve rows less the one that loaded make eleven reports, sent through the like request
        // with -2 as the order.
        Assert.Equal(11, reports.Count);
        Assert.All(reports, sent => Assert.Equal("-2", sent["Order"]));
    }

    [Fact]
    public void The_server_takes_five_votes_a_day_and_only_from_the_start_that_is_logged_in()
    {
        using var server = new TestServer();
        SampleVideos.WriteTo(server.Folder);
        var player = server.Join();
        for (var number = 1; number <= 6; number++)
            player.Send(VideoBoardRequests.Good.With(number, VideoBoardRequests.View));
        // The six views were sent at the same clock time, so one advance makes all of them old
        // enough to vote.
        server.Clock.Advance(TimeSpan.FromSeconds(VideoBoardRequests.WatchSeconds));

        var replies = Enumerable.Range(1, 6).Select(n => player.Send(VideoBoardRequests.Good.With(n, n))).ToList();
        // A copy of the player with another login code. Its vote is refused for the login although
        // the day's votes are spent too, so the login is judged before the limit.
        var elsewhere = player with { Sender = player.Sender with { LoginCode = 999 } };

        Assert.Equal([.. Enumerable.Repeat("300", 5), VideoBoardRequests.NoMoreVotes], replies);
        Assert.Equal(Words.OtherLogin, elsewhere.Send(VideoBoardRequests.Good.With(6, 6)));
        Assert.Equal(VideoBoardRequests.Ignored, player.Send(VideoBoardRequests.Good.With(99, 1)));
    }
}
