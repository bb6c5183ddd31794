using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>
/// The honey rooms' sounds: the crowd's blows on the jar, the room's jingle and its loop, the result's tune, the reward's
/// flight and its count.
/// </summary>
internal sealed class HoneySounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        // Three light and two heavy thuds of many weapons on the jar, drawn at random during a fight.
        catalog.AddSound("honey/bg1", s => s.Noise(700, 300, 0.18f, gain: 0.6f).Glide(Pure, 180, 90, 0.12f));
        catalog.AddSound("honey/bg2", s => s.Noise(1200, 500, 0.14f, gain: 0.5f).Glide(Pure, 220, 110, 0.1f));
        catalog.AddSound(
            "honey/bg3",
            s => s.Noise(900, 400, 0.12f, gain: 0.5f).Noise(900, 400, 0.12f, at: 0.09f, gain: 0.4f)
        );
        catalog.AddSound(
            "honey/bg4",
            s => s.Noise(400, 120, 0.35f, gain: 0.8f).Glide(Pure, 120, 45, 0.3f).Note(Metal, "C4", 0.3f, gain: 0.3f)
        );
        catalog.AddSound(
            "honey/bg5",
            s => s.Repeat(3, 0.07f, at => s.Noise(600, 200, 0.16f, at, 0.6f)).Glide(Pure, 140, 50, 0.35f)
        );
        catalog.AddSound("sound/honey_1", s => s.Tune(Mallet, "C5 E5 G5 C6 - G5 C6 - - -", 0.14f, 0.4f));
        catalog.AddSound("sound/honey_2", Loop);
        catalog.AddSound(
            "sound/honey_3",
            s => s.Tune(Bell, "G5 E5 C5 E5 G5 - C6 - - - . . . . . .", 0.18f, 0.3f).Loop(16 * 0.18f)
        );
        catalog.AddSound("sound/elecrtic2", s => s.Glide(Chip, 300, 1800, 0.5f, gain: 0.5f).Noise(3000, 8000, 0.4f));
        catalog.AddSound("sound/ticktick", s => s.Note(Pluck, "C6", 0.06f, gain: 0.6f));
    }

    /// <summary>The room's waiting tune, light, so that the chat can be read over it.</summary>
    private static Synth Loop(Synth synth)
    {
        const float step = 0.25f;
        synth
            .Tune(
                Mallet,
                "C5 . E5 G5 . E5 C5 . | D5 . F5 A5 . F5 D5 . | E5 . G5 C6 . G5 E5 . | D5 - B4 - G4 - . . |",
                step,
                0.2f
            )
            .Tune(
                Bass,
                "C3 - . C3 G2 - . . | D3 - . D3 A2 - . . | C3 - . C3 A2 - . . | G2 - . G2 D3 - . . |",
                step,
                0,
                0,
                0.5f
            )
            .Repeat(16, 2 * step, beat => synth.Noise(6500, 6000, 0.04f, beat + step, 0.1f));
        return synth.Loop(32 * step);
    }
}
