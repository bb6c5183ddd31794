namespace Dorvik.Art;

/// <summary>Mixes notes, glides and noise into a sound. Times are in seconds; gains count only against each other.</summary>
internal sealed class Synth
{
    private const int Rate = Sound.SampleRate;

    /// <summary>The root mean square of the loudest twentieth of a second, to which every sound is brought.</summary>
    private const float Loudness = 0.19f;
    private const float Ceiling = 0.9f;

    private readonly Random noise = new(1);
    private float[] samples = [];
    private int end;

    /// <summary>A note such as "F#4", or a chord such as "C4+E4+G4".</summary>
    public Synth Note(Voice voice, string name, float length, float at = 0, float gain = 1)
    {
        foreach (var hertz in name.Split('+').Select(Hertz))
            Glide(voice, hertz, hertz, length, at, gain);
        return this;
    }

    /// <summary>
    /// Notes a <paramref name="step"/> apart. "-" holds the last note for a step, "." rests and "|" is only for the eye.
    /// Each note sounds on for <paramref name="ring"/> after its time.
    /// </summary>
    public Synth Tune(Voice voice, string score, float step, float ring = 0, float at = 0, float gain = 1)
    {
        var steps = score.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (index, name) in steps.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            var held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            Note(voice, name, held * step + ring, at + index * step, gain);
        }
        return this;
    }

    /// <summary>A tone that slides between two pitches, in hertz.</summary>
    public Synth Glide(Voice voice, float from, float to, float length, float at = 0, float gain = 1)
    {
        foreach (var (ratio, level) in voice.Overtones)
        {
            var span = Reserve(at, length);
            var turn = 2 * Math.PI * from * ratio / Rate;
            var slide = Math.Pow(to / from, 1.0 / span.Length);
            // High overtones die first, as on a real instrument.
            var decay = Math.Exp(-voice.Decay * Math.Sqrt(ratio) / span.Length);
            if (slide == 1)
                Steady(span, turn, gain * level, decay, voice.Attack);
            else
                Slide(span, turn, slide, gain * level, decay, voice.Attack);
        }
        return this;
    }

    /// <summary>
    /// A tone of one pitch, as a pointer that turns and shrinks by the same step each sample: the music takes a second
    /// less to make than by a sine for each sample, and the title waits for it.
    /// </summary>
    private static void Steady(Span<float> span, double turn, double strength, double decay, float attack)
    {
        var (stepX, stepY) = (Math.Cos(turn) * decay, Math.Sin(turn) * decay);
        var (x, y) = (strength, 0.0);
        for (var i = 0; i < span.Length; i++)
        {
            span[i] += (float)y * Edges(i, span.Length, attack);
            (x, y) = (x * stepX - y * stepY, x * stepY + y * stepX);
        }
    }

    private static void Slide(Span<float> span, double turn, double slide, double strength, double decay, float attack)
    {
        double phase = 0;
        for (var i = 0; i < span.Length; i++)
        {
            span[i] += (float)(Math.Sin(phase) * strength) * Edges(i, span.Length, attack);
            phase += turn;
            turn *= slide;
            strength *= decay;
        }
    }

    /// <summary>Noise whose brightness slides between two pitches: a thump, a hiss or, with a slow attack, a whoosh.</summary>
    public Synth Noise(float from, float to, float length, float at = 0, float gain = 1, float attack = 0.002f)
    {
        var span = Reserve(at, length);
        float low = 0;
        float band = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var progress = (float)i / span.Length;
            // A state-variable band-pass filter, which is stable up to about a sixth of the sample rate.
            var width = Math.Min(0.95f, MathF.Tau * from * MathF.Pow(to / from, progress) / Rate);
            low += width * band;
            band += width * (noise.NextSingle() * 2 - 1 - low - band);
            span[i] += band / MathF.Sqrt(width) * gain * MathF.Exp(-3 * progress) * Edges(i, span.Length, attack);
        }
        return this;
    }

    /// <summary>Calls <paramref name="add"/> with each of <paramref name="count"/> times, a step apart.</summary>
    public Synth Repeat(int count, float step, Action<float> add)
    {
        for (var i = 0; i < count; i++)
            add(i * step);
        return this;
    }

    /// <summary>Folds all that sounds after <paramref name="length"/> onto the start, so that it repeats without a seam.</summary>
    public Synth Loop(float length)
    {
        var count = (int)(length * Rate);
        if (samples.Length < count)
            Array.Resize(ref samples, count);
        for (var i = count; i < end; i++)
            samples[i % count] += samples[i];
        if (end > count)
            samples.AsSpan(count, end - count).Clear();
        end = count;
        return this;
    }

    /// <summary>
    /// Makes room for a sound of about this many seconds at once. A long one would otherwise leave a trail of ever larger
    /// copies behind it, which the collector is slow to hand back.
    /// </summary>
    public Synth Expect(float seconds)
    {
        Array.Resize(ref samples, Math.Max(samples.Length, (int)(seconds * Rate)));
        return this;
    }

    public Sound ToSound()
    {
        const int window = Rate / 20;
        double energy = 0;
        double loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            loudest = Math.Max(loudest, energy);
        }

        var gain = Math.Min(Loudness / (float)Math.Sqrt(loudest / window), Ceiling / samples.Max(Math.Abs));
        return new Sound(samples.AsSpan(0, end), gain);
    }

    private static float Hertz(string name)
    {
        var semitone = "C D EF G A B".IndexOf(name[0]) + (name.Contains('#') ? 1 : 0) - (name.Contains('b') ? 1 : 0);
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }

    /// <summary>Fades a part in, and out over its last fifth: a hard edge would crackle.</summary>
    private static float Edges(int index, int count, float attack) =>
        Math.Min(1, index / (attack * Rate)) * Math.Min(1, (count - index) * 5f / count);

    private Span<float> Reserve(float at, float length)
    {
        var (start, count) = ((int)(at * Rate), (int)(length * Rate));
        end = Math.Max(end, start + count);
        if (samples.Length < end)
            Array.Resize(ref samples, end * 2);
        return samples.AsSpan(start, count);
    }
}

internal static class SoundCatalog
{
    public static void AddSound(this Catalog catalog, string path, Func<Synth, Synth> play) =>
        catalog.Add(path, () => play(new Synth()).ToSound());
}
