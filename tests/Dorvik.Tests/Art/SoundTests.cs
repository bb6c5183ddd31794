/*
 * Measures raw samples: the loudness, peak and seam of each sound in the library, and the pitch of
 * notes made by the synthesizer.
 */
using Dorvik.Art;
using Dorvik.Engine;

namespace Dorvik.Tests;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_of_like_loudness_and_neither_clips_nor_crackles_where_it_ends_or_repeats()
    {
        const int window = Sound.SampleRate / 20;
        Assert.All(
            ArtLibrary.Shared.SoundPaths,
            path =>
            {
                var samples = ArtLibrary.Shared.Sound(path)!.ToArray();
                // The loudest twentieth of a second counts, as a root mean square. A shorter last
                // piece is still divided by the full window, so it measures quieter.
                var loudest = samples.Chunk(window).Max(part => Math.Sqrt(part.Sum(x => x * x) / window));

                Assert.InRange(samples.Max(Math.Abs), 0.1, 0.95);
                Assert.InRange(loudest, 0.12, 0.2);
                // A large step from the last sample back to the first would click when the sound
                // repeats.
                Assert.InRange(samples[^1] - samples[0], -0.02, 0.02);
            }
        );
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C5", 523)]
    [InlineData("F#3", 185)]
    [InlineData("Bb5", 932)]
    public void Notes_are_in_tune(string note, int hertz)
    {
        var samples = new Synth().Note(Voice.Pure, note, 1).ToSound().ToArray();

        // Each wave falls through zero once, so the falls count the waves: 440 for A4, give or
        // take one. A sample of exactly 0 ends one pair and cannot start another.
        var waves = samples.Zip(samples.Skip(1)).Count(pair => pair.First > 0 && pair.Second <= 0);
        Assert.InRange(waves, hertz - 1, hertz + 1);
    }
}
