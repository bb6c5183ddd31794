/*
 * Holds the tone presets that the sound families hand to Tune, Note and Glide, each a shared
 * static record whose first overtone is the fundamental at ratio 1 and level 1.
 */
namespace Dorvik.Art;

/// <summary>An instrument: overtones, the seconds that a note takes to swell, and how fast it dies away.</summary>
internal sealed record Voice(float Attack, float Decay, params (float Ratio, float Level)[] Overtones)
{
    public static readonly Voice Pure = new(0.003f, 3, (1, 1));
    public static readonly Voice Mallet = new(0.002f, 4, (1, 1), (2, 0.2f), (4, 0.22f));
    /// <summary>
    /// The ratios 3.01 and 4.2 are no whole multiples, so these overtones sit off the harmonic
    /// series: over 440 Hz, the third lies at 1324.4 Hz instead of 1320.
    /// </summary>
    public static readonly Voice Bell = new(0.002f, 4, (1, 1), (2, 0.35f), (3.01f, 0.16f), (4.2f, 0.08f));
    public static readonly Voice Metal = new(0.001f, 5, (1, 1), (1.51f, 0.6f), (2.76f, 0.5f), (4.07f, 0.3f));
    public static readonly Voice Pluck = new(0.004f, 3, (1, 1), (2, 0.5f), (3, 0.25f), (4, 0.1f));
    public static readonly Voice Flute = new(0.03f, 0.8f, (1, 1), (2, 0.18f), (3, 0.1f));
    public static readonly Voice Horn = new(0.02f, 0.7f, (1, 1), (2, 0.6f), (3, 0.4f), (4, 0.25f), (5, 0.14f));
    public static readonly Voice Chip = new(0.003f, 1.5f, (1, 1), (3, 0.3f), (5, 0.15f));
    public static readonly Voice Bass = new(0.008f, 1.8f, (1, 1), (2, 0.45f), (3, 0.12f));
    public static readonly Voice Pad = new(0.25f, 0.5f, (1, 1), (2, 0.15f));
}
