namespace Dorvik.Engine;

/// <summary>Adds up the sounds being played. The audio device calls <see cref="Mix"/> on a thread of its own.</summary>
public sealed class Mixer
{
    private const int MostVoices = 24;

    /// <summary>More copies of one sound only get louder, so the oldest gives way.</summary>
    private const int MostCopies = 4;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>The voices' count, as last changed under the gate, for a look from the host's thread without it.</summary>
    private volatile int playing;

    /// <summary>No sound is playing: the device may rest until one does.</summary>
    public bool IsSilent => playing == 0;

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer);
            voices.RemoveAll(static voice => voice.IsOver);
            playing = voices.Count;
        }

        // Bends loud sums instead of clipping them.
        foreach (ref var sample in buffer)
            sample = MathF.Tanh(sample);
    }

    internal void Play(SoundSource source, Sound sound, float volume, bool loops)
    {
        lock (gate)
        {
            var crowded = voices.Count(voice => voice.Sound == sound) >= MostCopies;
            if (crowded || voices.Count >= MostVoices)
                voices.Remove(voices.Find(voice => crowded ? voice.Sound == sound : !voice.Loops)!);
            voices.Add(new Voice(source, sound, volume, loops));
            playing = voices.Count;
        }
    }

    internal void Stop(SoundSource source)
    {
        lock (gate)
        {
            voices.RemoveAll(voice => voice.Source == source);
            playing = voices.Count;
        }
    }

    internal void StopAll()
    {
        lock (gate)
        {
            voices.Clear();
            playing = 0;
        }
    }

    private sealed class Voice(SoundSource source, Sound sound, float volume, bool loops)
    {
        private int position;

        public SoundSource Source => source;

        public Sound Sound => sound;

        public bool Loops => loops;

        public bool IsOver => position >= sound.Length;

        public void AddTo(Span<float> buffer)
        {
            var samples = sound.Stored;
            var gain = volume * source.Volume * Sound.Step;
            for (var i = 0; i < buffer.Length && position < samples.Length; i++)
            {
                buffer[i] += samples[position++] * gain;
                if (loops && position == samples.Length)
                    position = 0;
            }
        }
    }
}
