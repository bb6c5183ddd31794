using System.Text.RegularExpressions;

namespace Dorvik.Game;

/// <summary>What the narrator does at one moment of his speech.</summary>
public enum NarratorCue
{
    Hold,
    Open,
    Close,

    // The shapes of the mouth.
    ahh,
    hah,
    woo,
    ehh,

    // Gestures, and changes on the board.
    Grand,
    Point,
    Sway,
    Suns,
    Blank,
    Hammer,
}

/// <summary>
/// The notation of the narrator's speech. O opens the mouth, C closes it and - holds it, for so many tenths of a
/// second; a word is another <see cref="NarratorCue"/> and takes no time; "(C2 O2)8" repeats eight times.
/// </summary>
public static partial class MouthTrack
{
    public readonly record struct Beat(NarratorCue Cue, double Seconds = 0);

    public static IEnumerable<Beat> Read(string track) =>
        Repeat()
            .Replace(
                track,
                group => string.Join(' ', Enumerable.Repeat(group.Groups[1].Value, int.Parse(group.Groups[2].Value)))
            )
            .Split(' ')
            .Select(word =>
                word[0] switch
                {
                    'O' => new Beat(NarratorCue.Open, Tenths(word)),
                    'C' => new Beat(NarratorCue.Close, Tenths(word)),
                    '-' => new Beat(NarratorCue.Hold, Tenths(word)),
                    _ => new Beat(Enum.Parse<NarratorCue>(word)),
                }
            );

    private static double Tenths(string word) => double.Parse(word[1..]) / 10;

    [GeneratedRegex(@"\((.*?)\)(\d+)")]
    private static partial Regex Repeat();
}
