namespace Dorvik.Workbench;

/// <summary>The video board: empty, then its three tabs once the server has lists, and a like that was paid.</summary>
public sealed class VideoBoardTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("더보기").Tap("영상");
        Screen("empty");
        Game.Back();

        SampleVideos.WriteTo(Game.Server.Folder);
        Game.Tap("더보기").Tap("영상").Tap("clip (2)/title").Wait(10).Tap("clip (2)/good_btn").Wait(4.5);
        Screen("liked");
        Game.Tap("인기");
        Screen("popular");
        Game.Tap("시리즈");
        Screen("series");
    }
}
