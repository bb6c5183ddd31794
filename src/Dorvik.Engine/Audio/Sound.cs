namespace Dorvik.Engine;

/// <summary>Mono samples from -1 to 1.</summary>
public sealed class Sound(float[] samples)
{
    public const int SampleRate = 44_100;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / SampleRate;
}
