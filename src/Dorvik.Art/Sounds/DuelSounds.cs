using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The duel's cues: the sword at the opponent's arrival, the gong as the doors open, and the two calls.</summary>
internal sealed class DuelSounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.AddSound(
            "sound/sword",
            s => s.Noise(2500, 7000, 0.18f, attack: 0.04f).Note(Metal, "A6", 0.4f, 0.1f, 0.6f)
        );
        catalog.AddSound(
            "sound/jing",
            s => s.Noise(260, 120, 0.9f, gain: 0.5f).Note(Metal, "C3+G3+C4", 1.4f, gain: 0.8f)
        );
        catalog.AddSound("sound/ready", s => s.Tune(Horn, "G4 - C5 - -", 0.12f, 0.2f));
        catalog.AddSound(
            "sound/fight",
            s => s.Tune(Horn, "C5 E5 G5+C6 - -", 0.08f, 0.3f).Noise(900, 3000, 0.2f, gain: 0.4f)
        );
    }
}
