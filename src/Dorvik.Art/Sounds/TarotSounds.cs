using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The tarot room: its idle tune, the shaman's dance, the stop on a card, the bell and a pig's cry.</summary>
internal sealed class TarotSounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.AddSound("tarot/idle", Idle);
        catalog.AddSound("tarot/dance", Dance);
        catalog.AddSound("tarot/stop", s => s.Noise(300, 120, 0.18f, gain: 0.6f).Note(Mallet, "C4", 0.25f, 0.02f));
        catalog.AddSound("tarot/bell", s => s.Tune(Bell, "G5 C6 E6", 0.08f, 0.5f));
        catalog.AddSound("tarot/pig_cry", s => s.Glide(Horn, 620, 380, 0.22f).Glide(Horn, 640, 420, 0.2f, 0.25f));
    }

    /// <summary>A slow, quiet tune while the cards wait.</summary>
    private static Synth Idle(Synth synth)
    {
        const float step = 0.4f;
        const string tune = "E4 G4 A4 G4 | E4 D4 C4 D4 | E4 G4 A4 C5 | A4 G4 E4 - |";
        synth.Expect(16 * step + 1).Tune(Pluck, tune, step, 0.05f, 0, 0.35f);
        return synth.Loop(16 * step);
    }

    /// <summary>The shaman's quick dance, with a drum on every beat.</summary>
    private static Synth Dance(Synth synth)
    {
        const float step = 0.14f;
        const string tune = "C5 D5 E5 G5 E5 D5 C5 A4 | C5 D5 E5 G5 A5 G5 E5 D5 |";
        synth.Expect(16 * step + 1).Tune(Pluck, tune, step, 0.05f, 0, 0.4f);
        synth.Repeat(8, 2 * step, at => synth.Noise(400, 150, 0.07f, at, 0.35f));
        return synth.Loop(16 * step);
    }
}
