using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The nogari flight's sounds: the bat's crack, the whoosh of the flight, a bounce, a spring and the whistle.</summary>
internal sealed class NogariSounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.AddSound(
            "nogari/n_hit",
            s => s.Noise(5200, 1800, 0.07f, gain: 0.9f).Glide(Metal, 900, 520, 0.09f, gain: 0.4f)
        );
        catalog.AddSound("nogari/n_fly", s => s.Noise(700, 3600, 0.45f, attack: 0.12f, gain: 0.6f));
        catalog.AddSound("nogari/n_bounce", s => s.Glide(Pure, 200, 90, 0.12f).Noise(900, 300, 0.06f, gain: 0.35f));
        catalog.AddSound(
            "nogari/n_jump",
            s => s.Glide(Pluck, 180, 720, 0.28f).Glide(Pure, 360, 1100, 0.2f, 0.05f, 0.4f)
        );
        catalog.AddSound(
            "nogari/n_whistle",
            s => s.Glide(Flute, 1900, 2300, 0.18f).Glide(Flute, 2300, 1500, 0.32f, 0.2f)
        );
    }
}
