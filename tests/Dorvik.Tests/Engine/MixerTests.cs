/*
 * Checks that the mixer reports silence exactly when nothing is left to play, through a sound
 * played once, one looped and a source switched off and on. A source plays into its stage's mixer,
 * and each call of Mix uses up one buffer's worth.
 */
using Dorvik.Art;
using Dorvik.Engine;
using Dorvik.Workbench;
using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Tests;

public sealed class MixerTests
{
    /// <summary>The audio device rests while the mixer is silent, so it must not be told silent while a sound is due.</summary>
    [Fact]
    public void The_mixer_is_silent_only_while_no_sound_is_left_to_play()
    {
        using var stage = new Stage(
            ArtLibrary.Shared,
            new StoredSettings(),
            new VirtualClock(),
            1,
            NullLogger.Instance
        );
        var effects = new SoundSource(stage);
        var click = stage.Sound("clip/btn_click")!;
        // One buffer falls short of the click and two outlast it: a length of 1000 gives 501, so
        // 499 are left for the second.
        var buffer = new float[click.Length / 2 + 1];
        Assert.True(stage.Mixer.IsSilent);

        effects.Play("clip/btn_click");
        Assert.False(stage.Mixer.IsSilent);
        stage.Mixer.Mix(buffer);
        Assert.False(stage.Mixer.IsSilent);
        stage.Mixer.Mix(buffer);
        Assert.True(stage.Mixer.IsSilent);

        effects.Loop("clip/btn_click");
        for (var i = 0; i < 4; i++)
            stage.Mixer.Mix(buffer);
        Assert.False(stage.Mixer.IsSilent);
        effects.Stop();
        Assert.True(stage.Mixer.IsSilent);

        effects.Loop("clip/btn_click");
        effects.Enabled = false;
        Assert.True(stage.Mixer.IsSilent);
        // The loop goes on without another Loop call.
        effects.Enabled = true;
        Assert.False(stage.Mixer.IsSilent);
    }
}
