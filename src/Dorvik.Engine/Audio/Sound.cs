namespace Dorvik.Engine;

/// <summary>
/// Mono samples from -1 to 1, kept as 16-bit numbers: as floats the two music loops alone would hold some 19 MB.
/// </summary>
public sealed class Sound
{
    public const int SampleRate = 44_100;

    /// <summary>What one step of a stored sample is worth.</summary>
    internal const float Step = 1f / short.MaxValue;

    private readonly short[] samples;

    /// <param name="samples">Brought to -1 to 1 by <paramref name="gain"/>; beyond that they are clipped.</param>
    public Sound(ReadOnlySpan<float> samples, float gain = 1)
    {
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i] * gain, -1, 1) * short.MaxValue);
    }

    public int Length => samples.Length;

    public float Seconds => (float)samples.Length / SampleRate;

    /// <summary>The stored samples, each worth <see cref="Step"/>.</summary>
    internal ReadOnlySpan<short> Stored => samples;

    public float[] ToArray() => Array.ConvertAll(samples, sample => sample * Step);
}
