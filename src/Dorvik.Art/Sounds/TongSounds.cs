using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The knife barrel's effects: the hero thrown out, the star of his fall, a knife going in, the landing.</summary>
internal sealed class TongSounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.AddSound("tong/fail", s => s.Glide(Horn, 880, 220, 0.55f).Noise(1800, 600, 0.3f, gain: 0.4f));
        catalog.AddSound("tong/fail_star", s => s.Tune(Bell, "G6 C7 E7", 0.05f, 0.3f));
        catalog.AddSound(
            "tong/knife_push",
            s => s.Noise(5000, 1400, 0.08f, attack: 0.01f).Glide(Metal, 520, 300, 0.14f)
        );
        catalog.AddSound("tong/set_tong", s => s.Glide(Mallet, 300, 160, 0.12f).Noise(700, 300, 0.2f, 0.05f, 0.5f));
    }
}
