namespace Dorvik.Engine;

/// <summary>A channel of sound, such as the music or the effects. All channels fall silent when their scene ends.</summary>
public sealed class SoundSource(Stage stage)
{
    public float Volume { get; set; } = 1;

    /// <summary>Switched off it is silent; switched on again it takes up its loop.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            stage.Mixer.Stop(this);
            if (Looping is not null)
                Sound(Looping, 1, loops: true);
        }
    } = true;

    /// <summary>A sound has started on this channel, with its path and volume.</summary>
    public event Action<string, float>? Played;

    /// <summary>The path of the sound that is being repeated.</summary>
    public string? Looping { get; private set; }

    /// <summary>Plays a sound once, on top of whatever the channel is playing.</summary>
    public void Play(string path, float volume = 1) => Sound(path, volume, loops: false);

    /// <summary>Repeats a sound in place of whatever the channel was playing.</summary>
    public void Loop(string path)
    {
        Stop();
        Sound(Looping = path, 1, loops: true);
    }

    public void Stop()
    {
        Looping = null;
        stage.Mixer.Stop(this);
    }

    private void Sound(string path, float volume, bool loops)
    {
        if (Enabled && stage.Sound(path) is { } sound)
        {
            stage.Mixer.Play(this, sound, volume, loops);
            Played?.Invoke(path, volume);
        }
    }
}
