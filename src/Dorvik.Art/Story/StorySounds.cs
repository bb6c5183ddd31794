/*
 * Fills the catalog with the story's sounds, each a string path paired with a lambda that builds
 * it from chained calls on the argument s. Callers find a sound by its path alone, so a renamed
 * path must change there too.
 */
using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The story has no voices: a soft cue marks each line, and short tunes set the mood.</summary>
internal sealed class StorySounds : IArtFamily
{
    public void Register(Catalog catalog)
    {
        // The two parts fill the same span: 24 marks at 0.3 and 6 at 1.2 both come to 7.2. A mark
        // added to one needs its match in the other.
        catalog.AddSound(
            "sound/n1",
            s =>
                s.Tune(Bell, "E5 - G5 - C6 - B5 G5 A5 - F5 - E5 - - - D5 - E5 - C5 - - -", 0.3f, 0.9f)
                    .Tune(Pad, "C4+G4 - F4+A4 - G3+D4 C4+E4", 1.2f, 0.4f, gain: 0.3f)
        );
        catalog.AddSound("sound/n2", s => s.Tune(Flute, "A3 E4 - D4 - . . . A3 E4 - G4 - -", 0.25f, 0.4f));
        catalog.AddSound("sound/line", s => s.Tune(Mallet, "G4 C5 A4", 0.07f, 0.12f));
        catalog.AddSound("sound/waterdrop", s => s.Glide(Pure, 500, 1500, 0.14f));
        catalog.AddSound("sound/giftbox_03", s => s.Tune(Bell, "C5 E5 G5 C6 E6 G6", 0.08f, 0.7f));
        catalog.AddSound("sound/sting", s => s.Tune(Horn, "A3+E4 - F3+C4 G3+D4 A3+E4+A4 - - -", 0.3f, 0.4f));
        catalog.AddSound(
            "sound/menace",
            s => s.Tune(Horn, "E3+B3 E3+B3 F3+B3 - - -", 0.22f, 0.4f).Noise(300, 60, 1.2f, 0.44f)
        );
        catalog.AddSound("sound/cry", s => s.Repeat(3, 0.6f, at => s.Glide(Flute, 880, 620, 0.45f, at)));
        catalog.AddSound("sound/charge", s => s.Glide(Chip, 200, 1400, 0.5f));
        catalog.AddSound("sound/zap", s => s.Glide(Chip, 1800, 120, 0.7f).Noise(4000, 300, 0.6f));
        // The first pitch drops by 120 for each unit of at while the second stays 300, so later
        // glides are flatter.
        catalog.AddSound(
            "sound/wormhole",
            s => s.Repeat(9, 0.45f, at => s.Glide(Flute, 900 - 120 * at, 300, 0.6f, at))
        );
        catalog.AddSound("sound/jeer", s => s.Tune(Chip, "G4 G4 E4 A4 G4 - E4 -", 0.26f, 0.1f));
    }
}
