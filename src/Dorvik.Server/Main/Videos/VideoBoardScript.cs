using System.Text.Json;
using System.Text.RegularExpressions;

namespace Dorvik.Server;

/// <summary>
/// The video board. The lists come from <see cref="VideoFile.Name"/> in the data folder, which the server's keeper
/// writes; without it the board is empty. Likes, views and votes are the server's.
/// </summary>
[Script(typeof(VideoBoardRequests))]
internal static partial class VideoBoardScript
{
    [Operation]
    private static string Lists(Call call)
    {
        var tab = call.NumberIn(VideoBoardRequests.Lists);
        var (likes, voted) = (call.Shared<VideoLikes>().Count, call.State<VideoVotes>().Voted);
        var videos = VideoFile.Read(call.DataFolder).Tab(tab);
        if (tab == 2)
            videos = [.. videos.OrderByDescending(video => likes.GetValueOrDefault(video.Number))];
        var rows = videos
            .Take(VideoBoardRequests.Slots)
            .Select(video => new VideoListing(
                PlayerText.Clean(video.Channel, 40) is [_, ..] and var channel ? channel : VideoListing.None,
                PlayerText.Clean(video.Title, 100) is [_, ..] and var title ? title : VideoListing.None,
                video.Video,
                likes.GetValueOrDefault(video.Number),
                video.Number,
                voted.Contains(video.Number),
                video.Playlist is [_, ..] ? video.Playlist : VideoListing.None
            ))
            .ToList();
        return rows.Count == 0 ? VideoBoardRequests.NoVideos : Fields.Rows(rows, row => row.Fields);
    }

    /// <summary>A view, a vote, or the report of a thumbnail that would not load.</summary>
    [Operation]
    private static string Good(Call call)
    {
        var (number, order) = (
            call.Int("Num", 1),
            call.Int("Order", VideoBoardRequests.BrokenThumbnail, VideoBoardRequests.Slots)
        );
        var file = VideoFile.Read(call.DataFolder);
        if (order == 0 || !file.All.Any(video => video.Number == number))
            return VideoBoardRequests.Ignored;

        switch (order)
        {
            case VideoBoardRequests.View:
                call.State<VideoViews>().At[number] = call.Now;
                return VideoBoardRequests.Ignored;
            case VideoBoardRequests.BrokenThumbnail:
                var broken = call.Shared<BrokenThumbnails>().Count;
                broken[number] = broken.GetValueOrDefault(number) + 1;
                return Words.Ok;
        }

        // Votes are for the first tab's videos only, and only after a real look at them.
        if (!file.Tab(1).Any(video => video.Number == number))
            return VideoBoardRequests.Ignored;
        var votes = call.State<VideoVotes>();
        if (votes.Voted.Contains(number))
            return VideoBoardRequests.Already;
        var today = call.Daily<VideoVotesToday>();
        if (today.Count >= VideoBoardRequests.VotesPerDay)
            return VideoBoardRequests.NoMoreVotes;
        if (
            !call.State<VideoViews>().At.TryGetValue(number, out var viewed)
            || call.Now - viewed < TimeSpan.FromSeconds(VideoBoardRequests.WatchSeconds)
        )
            return VideoBoardRequests.NotWatched;

        votes.Voted.Add(number);
        today.Count++;
        var likes = call.Shared<VideoLikes>().Count;
        likes[number] = likes.GetValueOrDefault(number) + 1;
        call.Record.ruby = Saturating.Add(call.Record.ruby, VideoBoardRequests.VoteDiamonds);
        return Fields.Join(VideoBoardRequests.VoteDiamonds);
    }
}

/// <summary>The file of the board's lists: three arrays of videos, one for each tab.</summary>
internal sealed partial class VideoFile
{
    public const string Name = VideoBoardRequests.DataFile;

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public List<VideoEntry> First { get; set; } = [];
    public List<VideoEntry> Popular { get; set; } = [];
    public List<VideoEntry> Series { get; set; } = [];

    public IEnumerable<VideoEntry> All => First.Concat(Popular).Concat(Series);

    /// <summary>The tab's videos that can be shown and opened: a number, and ids that are safe in an address.</summary>
    public IReadOnlyList<VideoEntry> Tab(int tab) =>
        [
            .. (
                tab switch
                {
                    1 => First,
                    2 => Popular,
                    _ => Series,
                }
            ).Where(video =>
                video.Number > 0
                && SafeId().IsMatch(video.Video)
                && (video.Playlist is "" || SafeId().IsMatch(video.Playlist))
            ),
        ];

    /// <summary>An empty board when there is no file, or one that can't be read.</summary>
    public static VideoFile Read(string folder)
    {
        try
        {
            using var stream = File.OpenRead(Path.Combine(folder, Name));
            return JsonSerializer.Deserialize<VideoFile>(stream, Options) ?? new();
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            return new();
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeId();
}

internal sealed class VideoEntry
{
    public int Number { get; set; }
    public string Channel { get; set; } = "";
    public string Title { get; set; } = "";
    public string Video { get; set; } = "";
    public string Playlist { get; set; } = "";
}

internal sealed class VideoLikes
{
    public Dictionary<int, int> Count { get; set; } = [];
}

internal sealed class BrokenThumbnails
{
    public Dictionary<int, int> Count { get; set; } = [];
}

/// <summary>When the player last opened each video.</summary>
internal sealed class VideoViews
{
    public Dictionary<int, DateTimeOffset> At { get; set; } = [];
}

internal sealed class VideoVotes
{
    public List<int> Voted { get; set; } = [];
}

internal sealed class VideoVotesToday
{
    public int Count { get; set; }
}
