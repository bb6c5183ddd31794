/*
 * Serializes made-up video entries as JSON into the given folder, which must already exist, and
 * overwrites an earlier data file there.
 */
using System.Text.Json;

namespace Dorvik.Workbench;

/// <summary>A video board's lists: twelve videos on the first tab, three of them popular, and two series.</summary>
public static class SampleVideos
{
    public static void WriteTo(string folder)
    {
        var first = Enumerable
            .Range(1, 12)
            .Select(n => Video(n, $"도르빅 공략 {n}편: 초보 용사를 위한 성장 가이드"))
            .ToList();
        // Only the first entry gets a playlist; the second keeps the blank one from Video.
        var series = new[] { Video(20, "용림픽 정복기") with { Playlist = "PLseries20" }, Video(21, "펫 사냥 일지") };
        File.WriteAllText(
            Path.Combine(folder, VideoBoardRequests.DataFile),
            JsonSerializer.Serialize(
                new
                {
                    First = first,
                    Popular = first.Take(3),
                    Series = series,
                }
            )
        );

        // The number also makes the video id, so 20 gives "vid20".
        static Entry Video(int number, string title) => new(number, "도르빅 채널", title, $"vid{number}", "");
    }

    /// <summary>
    /// Property names become the JSON keys, so renaming one changes the written file.
    /// </summary>
    private sealed record Entry(int Number, string Channel, string Title, string Video, string Playlist);
}
