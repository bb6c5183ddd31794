/*
 * Plays numbers at both edges of 1 to 4 and just outside them, then mixes the stage's sound into a
 * zeroed buffer. A nonzero sample means a clip started; 0 and 5 stay silent without reporting a
 * missing resource.
 */
using Dorvik.Art;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Tests;

public sealed class EventSoundTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AnAnimationsNumberPlaysOneOfFourClips(int number, bool heard)
    {
        using var stage = new Stage(
            ArtLibrary.Shared,
            new StoredSettings(),
            new VirtualClock(),
            1,
            NullLogger.Instance
        );
        var samples = new float[4096];

        new event_sound(stage).play(number);
        stage.Mixer.Mix(samples);

        Assert.Equal(heard, samples.Any(sample => sample != 0));
        Assert.Empty(stage.MissingResources);
    }
}
