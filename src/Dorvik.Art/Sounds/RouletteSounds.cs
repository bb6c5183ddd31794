using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>
/// The plus-minus roulette's 21 clips, by number: a cell's number plays its own clip, 12 a minus, 14 a plus, 15 to 17
/// the three goods, 19 a press and 20 the result; and its fairground music.
/// </summary>
internal sealed class RouletteSounds : IArtFamily
{
    /// <summary>The chimes of the other clips climb the scale with their number, so a bigger number sounds higher.</summary>
    private static readonly string[] Scale = "C5 D5 E5 F5 G5 A5 B5 C6 D6 E6 F6 G6 A6 B6 C7 D7 E7 F7 G7 A7 B7".Split();

    public void Register(Catalog catalog)
    {
        for (var clip = 0; clip <= 20; clip++)
        {
            var note = Scale[clip];
            Func<Synth, Synth> play = clip switch
            {
                12 => s => s.Glide(Pluck, 660, 330, 0.22f).Note(Mallet, "C4", 0.2f, 0.12f, 0.5f),
                14 => s => s.Glide(Pluck, 440, 880, 0.18f).Note(Bell, "C6", 0.3f, 0.12f, 0.6f),
                15 => s => s.Tune(Bell, "E6 G6 C7", 0.06f, 0.3f).Noise(5000, 7000, 0.1f, gain: 0.25f),
                16 => s => s.Tune(Bell, "G6 B6 D7 G7", 0.05f, 0.4f),
                17 => s => s.Glide(Mallet, 220, 110, 0.16f).Tune(Bell, "C6 G6", 0.07f, 0.2f, 0.08f, 0.6f),
                19 => s => s.Glide(Mallet, 620, 880, 0.06f).Noise(2500, 1800, 0.02f, gain: 0.3f),
                20 => s => s.Tune(Horn, "C5 E5 G5 C6+E6+G6 - -", 0.09f, 0.4f).Noise(900, 3000, 0.25f, 0.27f, 0.3f),
                _ => s => s.Note(Bell, note, 0.35f).Note(Mallet, note, 0.12f, gain: 0.5f),
            };
            catalog.AddSound($"roulette/{clip}", play);
        }
        catalog.AddSound("music/roulette", Fairground);
    }

    /// <summary>A merry-go-round tune in three, over an oom-pah-pah.</summary>
    private static Synth Fairground(Synth synth)
    {
        const float step = 0.2f;
        const string tune =
            "E5 - G5 | C6 - G5 | A5 - F5 | C5 - - | D5 - F5 | B5 - A5 | G5 - E5 | C5 - - |"
            + "E5 - G5 | C6 - E6 | D6 - B5 | G5 - - | F5 - A5 | G5 - D5 | E5 - D5 | C5 - - |";
        const string bass =
            "C3 E4+G4 E4+G4 | C3 E4+G4 E4+G4 | F2 A3+C4 A3+C4 | C3 E4+G4 E4+G4 |"
            + "G2 B3+D4 B3+D4 | G2 B3+D4 B3+D4 | C3 E4+G4 E4+G4 | C3 E4+G4 E4+G4 |"
            + "C3 E4+G4 E4+G4 | C3 E4+G4 E4+G4 | G2 B3+D4 B3+D4 | G2 B3+D4 B3+D4 |"
            + "F2 A3+C4 A3+C4 | G2 B3+D4 B3+D4 | G2 B3+D4 B3+D4 | C3 E4+G4 E4+G4 |";
        return synth
            .Expect(16 * 3 * step + 1)
            .Tune(Flute, tune, step, 0.05f, 0, 0.7f)
            .Tune(Bell, tune, step, 0.3f, 0, 0.2f)
            .Tune(Pluck, bass, step, 0.05f, 0, 0.35f)
            .Loop(16 * 3 * step);
    }
}
