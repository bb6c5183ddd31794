/*
 * Builds three looping tracks, each from a melody written as text and a chord row with one name
 * per bar. Each track method reserves its length, lays down the melody, walks through Bars to add
 * the accompaniment at each bar's start time, and then calls Loop to fold the ringing ends onto
 * the beginning. Loop must come last, since a note added later could ring past the end again. Bar
 * count, melody and chord row have to agree within a track.
 */
using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The music loops. A step is an eighth note, eight to the bar.</summary>
internal sealed class Music : IArtFamily
{
    /// <summary>Root, fifth, and the three notes played above them.</summary>
    private static readonly Dictionary<string, string[]> Chords = new()
    {
        ["C"] = ["C3", "G2", "G3", "C4", "E4"],
        ["Dm"] = ["D3", "A2", "A3", "D4", "F4"],
        ["Em"] = ["E2", "B2", "G3", "B3", "E4"],
        ["F"] = ["F2", "C3", "A3", "C4", "F4"],
        ["G"] = ["G2", "D3", "G3", "B3", "D4"],
        ["Am"] = ["A2", "E3", "A3", "C4", "E4"],
    };

    /// <summary>How long the last notes of a loop sound on past its end, before they are folded onto its start.</summary>
    private const float RingsOn = 1;

    public void Register(Catalog catalog)
    {
        catalog.AddSound("music/title", Title);
        catalog.AddSound("music/battle", Battle);
        catalog.AddSound("sound/pirate", Pirate);
    }

    private static Synth Title(Synth synth)
    {
        const float step = 0.33f;
        const string tune =
            "G4 - C5 - E5 - - D5 | E5 - G5 - E5 - D5 - | C5 - A4 - C5 - - D5 | G4 - - - - - . . |"
            + "A4 - C5 - F5 - - E5 | G5 - E5 - C5 - - . | D5 - F5 - E5 - C5 - | D5 - - - - - . . |"
            + "A5 - - G5 A5 - F5 - | G5 - - - D5 - G5 - | G5 - - E5 G5 - B4 - | E5 - - - C5 - A4 - |"
            + "F5 - E5 - D5 - A4 - | B4 - D5 - G5 - D5 - | C5 - - - - - - - | . . . . . . . .";
        // The bells repeat the flute's tune one and a half steps later, about half a second, and
        // much softer, as an echo.
        synth
            .Expect(16 * 8 * step + RingsOn)
            .Tune(Flute, tune, step, 0.06f)
            .Tune(Bell, tune, step, 0.3f, 1.5f * step, 0.14f);
        foreach (var (bar, c) in Bars("C Em F C F C Dm G F G Em Am Dm G C G"))
        {
            var at = bar * 8 * step;
            // The pad lasts half a step longer than the bar, so neighbouring chords overlap; in
            // the last bar that extra part runs past the end, and Loop folds it onto the start.
            synth
                .Note(Bass, c[0], 8 * step, at, 0.6f)
                .Note(Pad, $"{c[2]}+{c[4]}", 8.5f * step, at, 0.12f)
                .Tune(Pluck, $". {c[2]} {c[3]} {c[4]} {c[3]} {c[2]} {c[3]} {c[4]}", step, 0.4f, at, 0.3f);
        }
        return synth.Loop(16 * 8 * step);
    }

    private static Synth Battle(Synth synth)
    {
        const float step = 0.25f;
        const string verse =
            "E5 . G5 E5 D5 C5 . G4 | A4 . C5 D5 E5 - . . | F5 . E5 C5 A4 . C5 . | D5 - B4 G4 D5 - . . |"
            + "E5 . G5 E5 A5 G5 . E5 | C5 . E5 C5 A4 - . . | D5 . F5 E5 D5 . B4 D5 | C5 - - - . . . . |";
        const string bridge =
            "A4 - - C5 F5 - E5 - | D5 - - - G4 - . . | G4 - - B4 E5 - D5 - | C5 - - - A4 - . . |"
            + "F4 - A4 - D5 - F5 - | E5 - - - C5 - G4 - | A4 - C5 - F5 - E5 - | D5 - - - - - . . |";
        // The space at the end keeps the last chord apart from the one joined on after it; without
        // it Bars would look up "CF" and throw.
        const string verseChords = "C Am F G C Am G C ";
        // Eight bars of eight steps make 16 seconds, so the bridge starts at 16, the second verse
        // at 32 and the part without a tune at 48.
        const float part = 8 * 8 * step;
        // The last part has no tune, which leaves room for the notes that the hero's blows play.
        synth
            .Expect(4 * part + RingsOn)
            .Tune(Mallet, verse, step, 0.25f)
            .Tune(Flute, bridge, step, 0.05f, part, 0.6f)
            .Tune(Bell, verse, step, 0.3f, 2 * part, 0.8f);
        foreach (var (bar, c) in Bars(verseChords + "F G Em Am Dm C F G " + verseChords + "Am F C G Am F Dm G"))
        {
            var at = bar * 8 * step;
            var chord = string.Join('+', c[2..]);
            // Within the bar the low thuds fall on steps 0 and 4, the middle noise on 2 and 6, and
            // the hiss on 1, 3, 5 and 7, together with the plucked chords.
            synth
                .Tune(Bass, $"{c[0]} - . {c[0]} {c[1]} - {c[0]} .", step, 0, at, 0.6f)
                .Tune(Pluck, $". {chord} . {chord} . {chord} . {chord}", step, 0, at, 0.15f)
                .Repeat(2, 4 * step, beat => synth.Glide(Pure, 130, 50, 0.14f, at + beat, 0.55f))
                .Repeat(2, 4 * step, beat => synth.Noise(1900, 1200, 0.1f, at + beat + 2 * step, 0.3f))
                .Repeat(4, 2 * step, beat => synth.Noise(6500, 6000, 0.04f, at + beat + step, 0.12f));
        }
        return synth.Loop(4 * part);
    }

    /// <summary>The world boss's hornpipe: a sailors' tune in A minor over a heavy bass, with room for the blows.</summary>
    private static Synth Pirate(Synth synth)
    {
        const float step = 0.21f;
        const string tune =
            "A4 - E4 A4 C5 - B4 A4 | G4 - D4 G4 B4 - A4 G4 | A4 - C5 E5 D5 C5 B4 A4 | B4 - E5 - E4 - . . |"
            + "A4 - E4 A4 C5 - B4 A4 | G4 - D4 G4 B4 - D5 - | E5 - D5 C5 B4 - G4 B4 | A4 - - - A4 . . . |";
        synth
            .Expect(8 * 8 * step + RingsOn)
            .Tune(Horn, tune, step, 0.05f, 0, 0.45f)
            .Tune(Pluck, tune, step, 0.3f, 0, 0.25f);
        foreach (var (bar, c) in Bars("Am G Am Em Am G Em Am"))
        {
            var at = bar * 8 * step;
            // Root and fifth alternate on the even steps while the plucked pairs fill the odd
            // ones, so bass and chords take turns.
            synth
                .Tune(Bass, $"{c[0]} . {c[1]} . {c[0]} . {c[1]} .", step, 0, at, 0.65f)
                .Tune(Pluck, $". {c[2]}+{c[3]} . {c[2]}+{c[3]} . {c[3]}+{c[4]} . {c[2]}+{c[3]}", step, 0, at, 0.18f)
                .Repeat(2, 4 * step, beat => synth.Glide(Pure, 120, 45, 0.16f, at + beat, 0.6f))
                .Repeat(4, 2 * step, beat => synth.Noise(5200, 4800, 0.04f, at + beat + step, 0.1f));
        }
        return synth.Loop(8 * 8 * step);
    }

    /// <summary>
    /// Expects single spaces: Split keeps empty entries, so a double or trailing space would look
    /// up an empty name and throw. The lookup runs while the caller loops, one chord for each bar.
    /// </summary>
    private static IEnumerable<(int Bar, string[] Notes)> Bars(string chords) =>
        chords.Split().Select(name => Chords[name]).Index();
}
