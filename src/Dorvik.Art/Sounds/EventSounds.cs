/*
 * Registers the sounds of the derby: short recipes written in place, and a looping race tune made
 * by Gallop. Each recipe adds its layers to the Synth it receives and returns it.
 */
using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The title's event games: the tiger derby's ambience, picks, cards, start signal and gallop music.</summary>
internal sealed class EventSounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.AddSound(
            "derby/ambience",
            s => s.Noise(300, 900, 0.5f, attack: 0.2f, gain: 0.25f).Glide(Pure, 520, 610, 0.2f, 0.15f, 0.12f)
        );
        catalog.AddSound("derby/pick", s => s.Tune(Mallet, "E5 G5", 0.06f, 0.1f));
        catalog.AddSound("derby/unpick", s => s.Tune(Mallet, "G5 C5", 0.06f, 0.05f));
        catalog.AddSound(
            "derby/card",
            s => s.Noise(800, 2600, 0.12f, attack: 0.03f).Note(Bell, "C6", 0.2f, 0.05f, 0.6f)
        );
        catalog.AddSound("derby/ok", s => s.Tune(Bell, "C6 E6 G6", 0.06f, 0.3f));
        catalog.AddSound("derby/start", s => s.Tune(Horn, "G4 . G4 . G4 . C5+E5+G5 - -", 0.12f, gain: 0.8f));
        catalog.AddSound("derby/music", Gallop);
    }

    /// <summary>A quick march for the races, with hooves on every beat.</summary>
    private static Synth Gallop(Synth synth)
    {
        const float step = 0.16f;
        const string tune =
            "C5 E5 G5 E5 C5 E5 G5 C6 | B4 D5 G5 D5 B4 D5 G5 B5 | A4 C5 F5 C5 A4 C5 F5 A5 | G4 B4 D5 G5 F5 D5 B4 G4 |";
        // Four bars of eight steps last 5.12 seconds; the extra second is room for what rings past
        // the end.
        synth.Expect(4 * 8 * step + 1).Tune(Pluck, tune, step, 0.05f, 0, 0.4f);
        // Sixteen beats of two steps cover the tune's 32 steps, with two hoofbeats 0.08 seconds
        // apart on each. A change to the tune's length must be made here and in Loop too.
        synth.Repeat(
            16,
            2 * step,
            at => synth.Noise(500, 180, 0.06f, at, 0.3f).Noise(500, 180, 0.05f, at + step * 0.5f, 0.2f)
        );
        return synth.Loop(4 * 8 * step);
    }
}
