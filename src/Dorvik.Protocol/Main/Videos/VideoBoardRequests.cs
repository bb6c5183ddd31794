namespace Dorvik.Protocol;

/// <summary>
/// The video board: three lists of videos that the server reads from a file, and the views and votes of their viewers.
/// </summary>
public static class VideoBoardRequests
{
    /// <summary>The file in the server's data folder that holds the lists.</summary>
    public const string DataFile = "videos.json";

    /// <summary>What a list says that has no videos in it.</summary>
    public const string NoVideos = "NO_VIDEOS";

    /// <summary>Watched too briefly, five votes today, and voted for already.</summary>
    public const string NotWatched = "NO_VIDEO",
        NoMoreVotes = "NO_MORE",
        Already = "ALREADY",
        Ignored = "ORDER";

    /// <summary>What <see cref="Good"/> sends in place of a slot.</summary>
    public const int View = -1,
        BrokenThumbnail = -2;

    /// <summary>A list has a slot for each of this many videos.</summary>
    public const int Slots = 30;

    /// <summary>A vote needs this long a view first.</summary>
    public const int WatchSeconds = 10;

    public const int VotesPerDay = 5;

    /// <summary>What a vote pays.</summary>
    public const int VoteDiamonds = 300;

    private const string Script = "/Dorvik/Youtube.php";

    /// <summary>The lists of the three tabs: the first, which takes votes, the popular and the series.</summary>
    public static readonly Operation[] Lists =
    [
        new(Script, "1", "UID"),
        new(Script, "2", "UID"),
        new(Script, "3", "UID"),
    ];

    /// <summary>A view (Order -1), a vote for a slot (1 to 30), or a thumbnail that failed (-2).</summary>
    public static readonly Operation Good = new(Script, "Good", "UID Login Num Order");

    /// <summary>A thumbnail from the video site's image host. The client names the file with <see cref="Request.At"/>.</summary>
    public static readonly Operation Thumbnail = new(
        new ScriptPath("/vi/") { Server = ServerBase.VideoThumbnails },
        type: null,
        query: ""
    );
}

/// <summary>One row of a list, as the reply carries it.</summary>
/// <param name="Number">The server's number for the video, which views and votes name.</param>
/// <param name="Playlist">The series that the video begins, on the third tab.</param>
public sealed record VideoListing(
    string Channel,
    string Title,
    string Video,
    int Likes,
    int Number,
    bool Liked,
    string Playlist
)
{
    /// <summary>What stands in a field that has nothing to say, since no field may be empty.</summary>
    public const string None = "-";

    public static VideoListing Read(FieldReader row) =>
        new(
            row.Text(),
            row.Text(),
            row.Text(),
            row.Int(),
            row.Int(),
            row.Text() == "1",
            row.HasMore ? row.Text() : None
        );

    public string Fields => Protocol.Fields.Join(Channel, Title, Video, Likes, Number, Liked ? 1 : 0, Playlist);
}

public sealed partial record GameSettings
{
    /// <summary>The video site: its watch and playlist pages follow this address. Unset, the board opens nothing.</summary>
    public string VideoSite { get; set; } = "";

    /// <summary>Where the video site keeps its thumbnails. Unset, the board shows none.</summary>
    public string VideoThumbnails { get; set; } = "";
}
