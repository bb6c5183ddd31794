using SkiaSharp;

namespace Dorvik.Game;

/// <summary>The video board's lists, its views and its like votes, which the server pays in diamonds.</summary>
public sealed class YoutubeManager(gamemanager gm) : GameScript(gm)
{
    private const string ConnectionFailed = "서버 접속에 실패하였습니다";

    /// <summary>The board's busy flag, set by a request and cleared half a second after each press.</summary>
    public bool m_ClickBlock;

    /// <summary>The current tab: 1 the first list, 2 the popular one, 3 the series.</summary>
    public int m_Page_Type = 1;

    /// <summary>The video and the series of slot n, and the server's number of its video, at index n.</summary>
    public readonly string[] youtube_link = new string[VideoBoardRequests.Slots + 1],
        youtube_link2 = new string[VideoBoardRequests.Slots + 1];

    public readonly int[] youtube_ori_num = new int[VideoBoardRequests.Slots + 1];

    private Routine? co_Server_Youtube_Get_List,
        co_Server_Youtube_Good_Click,
        co_Server_Youtube_Error_Count;

    public VideoBoard Panel =>
        field ??= gm.Layers.Menus.Put(new VideoBoard(Youtube_GetList, GoYoutube, GoodClick, () => gm.dortube_set(2)));

    private VideoRow Slot(int n) => Panel.List[n - 1];

    /// <summary>A tab, or the board's opening with 1.</summary>
    public void Youtube_GetList(int type)
    {
        if (type is >= 1 and <= 3)
            Panel.Tabs.Selected = type - 1;
        Panel.List.Scroll.ScrollToStart();
        m_Page_Type = type;
        co_Server_Youtube_Get_List?.Stop();
        co_Server_Youtube_Get_List = Start(Server_Youtube_Get_List(type));
    }

    private async Routine Server_Youtube_Get_List(int type)
    {
        if (Pressed())
            return;
        m_ClickBlock = true;
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(VideoBoardRequests.Lists[Math.Clamp(type, 1, 3) - 1].With());

        if (reply.Failed)
        {
            alarm_msg(ConnectionFailed);
            return;
        }
        List<VideoListing> rows = [];
        if (!reply.Is(VideoBoardRequests.NoVideos))
        {
            if (!Accept(reply, fields => fields.Rows(VideoListing.Read), out var read))
                return;
            rows = read;
        }

        // Rows past the last slot have nowhere to go.
        var shown = rows.Take(VideoBoardRequests.Slots).ToList();
        Panel.List.Count = shown.Count;
        foreach (var (index, video) in shown.Index())
        {
            var n = index + 1;
            (youtube_link[n], youtube_link2[n], youtube_ori_num[n]) = (video.Video, video.Playlist, video.Number);
            var slot = Slot(n);
            (slot.Channel.Text, slot.Title.Text, slot.Like.Count.Text) = (
                video.Channel,
                video.Title,
                video.Likes.ToString()
            );
            // Every list sets every button, or a heart of the last list would stay on a video that isn't liked.
            slot.Like.Colors =
                type is 2 or 3 ? LikeButton.Closed
                : video.Liked ? LikeButton.Liked
                : LikeButton.Open;
            slot.Thumbnail.Picture = "ui/loading2";
            _ = Start(CoLoadImageTexture(video.Video, n));
        }
    }

    /// <summary>Loads the thumbnail of a video into slot n, unless the slot has moved on to another video.</summary>
    private async Routine CoLoadImageTexture(string url, int n)
    {
        if (Run.Settings.VideoThumbnails is "")
            return;
        var reply = await Server.Download(VideoBoardRequests.Thumbnail.With().At($"/vi/{url}/mqdefault.jpg"));
        if (youtube_link[n] != url)
            return;
        if (Decode(reply) is { } picture)
        {
            Slot(n).Thumbnail.Sprite = picture;
            return;
        }
        co_Server_Youtube_Error_Count?.Stop();
        co_Server_Youtube_Error_Count = Start(
            Server_Youtube_Error_Count(youtube_ori_num[n], VideoBoardRequests.BrokenThumbnail)
        );
    }

    private static Sprite? Decode(Reply reply)
    {
        if (reply.Failed || reply.Bytes.Length == 0 || SKImage.FromEncodedData(reply.Bytes) is not { } image)
            return null;
        return new Sprite(
            new Vector2(image.Width, image.Height),
            canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default)
        );
    }

    /// <summary>Opens slot n's video, or on the third tab its series, and tells the server that it was seen.</summary>
    public void GoYoutube(int n)
    {
        if (Pressed())
            return;
        var site = Run.Settings.VideoSite.TrimEnd('/');
        gm.OpenURL(
            site is "" ? ""
            : m_Page_Type == 3 ? $"{site}/playlist?list={youtube_link2[n]}"
            : $"{site}/watch?v={youtube_link[n]}"
        );
        co_Server_Youtube_Good_Click?.Stop();
        co_Server_Youtube_Good_Click = Start(Server_Youtube_Good_Click(youtube_ori_num[n], VideoBoardRequests.View));
    }

    /// <summary>Slot n's heart: a like, which only the first tab takes.</summary>
    public void GoodClick(int n)
    {
        if (m_Page_Type == 3)
        {
            alarm_msg("시리즈탭에서는 좋더라구요를 누르실 수 없습니다.");
            return;
        }
        if (m_Page_Type == 2)
        {
            alarm_msg("인기탭에서는 좋더라구요를 누르실 수 없습니다.");
            return;
        }
        if (Pressed())
            return;
        co_Server_Youtube_Good_Click?.Stop();
        co_Server_Youtube_Good_Click = Start(Server_Youtube_Good_Click(youtube_ori_num[n], n));
    }

    private async Routine Server_Youtube_Good_Click(int num, int order)
    {
        if (Pressed())
            return;
        m_ClickBlock = true;
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(VideoBoardRequests.Good.With(num, order));
        if (reply.Failed)
        {
            alarm_msg(ConnectionFailed);
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            gm.OTHER_LOGIN();
            return;
        }
        if (
            Refused(
                reply,
                (VideoBoardRequests.NotWatched, "해당 유튜브 영상을 10초 이상 보셔야\n좋더라구요 투표가 가능합니다."),
                (VideoBoardRequests.NoMoreVotes, "하루에 최대 5번의 좋더라구요 투표만 가능합니다."),
                (VideoBoardRequests.Already, "이미 해당 영상을 좋더라구요 투표하셨습니다.")
            ) || !int.TryParse(reply.Text, out var diamonds)
        )
            return;

        alarm_msg_long($"{diamonds}개의 다이아를 얻었습니다");
        gm.ruby += diamonds;
        gm.property_show(Counters.Diamonds);
        if (order is < 1 or > VideoBoardRequests.Slots)
            return;
        var like = Slot(order).Like;
        like.Count.Text = (int.TryParse(like.Count.Text, out var shown) ? shown + 1 : 1).ToString();
        like.Colors = LikeButton.Liked;
    }

    private async Routine Server_Youtube_Error_Count(int num, int order) =>
        await Server.Send(VideoBoardRequests.Good.With(num, order));

    /// <summary>Every press clears the flag half a second later. True while a request holds it.</summary>
    private bool Pressed()
    {
        Invoke(ResetKey, 0.5);
        return m_ClickBlock;
    }

    public void ResetKey() => m_ClickBlock = false;
}
