/*
 * Registers short synthesised clips for the menus, rewards, battle and the rock-paper-scissors
 * machine under the prefix clip/. Register hands each recipe to its local function Clip, which
 * adds it under one or more names. A recipe layers notes, glides and noise on the Synth it is
 * given and returns that same Synth; Thump and Sparkle are layers shared by several recipes.
 */
using static Dorvik.Art.Voice;

namespace Dorvik.Art;

/// <summary>The sounds of menus, battle and draws. All tunes are in C major, as the music is.</summary>
internal sealed class Effects : IArtFamily
{
    /// <summary>The notes of the hit melody: a scale, then three chords for the ends of its phrases.</summary>
    private static readonly string[] MelodyNotes = "C5 D5 E5 F5 G5 A5 B5 C6 D6 E6 C5+E5+G5 E5+G5+C6 G5+B5+D6".Split();

    public void Register(Catalog catalog)
    {
        // Names are split at white space, so "hit_0 hit_01" makes two entries with one recipe.
        // Each entry runs the recipe on a Synth of its own.
        void Clip(string names, Func<Synth, Synth> play)
        {
            foreach (var name in names.Split())
                catalog.AddSound("clip/" + name, play);
        }

        // Menus.
        Clip("click btn_click clip_4", s => s.Glide(Mallet, 620, 880, 0.07f));
        Clip("btn_close", s => s.Glide(Mallet, 700, 420, 0.09f));
        Clip("btn_page", s => s.Noise(900, 3200, 0.16f, attack: 0.05f).Note(Mallet, "G4", 0.06f, 0.09f, 0.3f));
        Clip("tick", s => s.Note(Mallet, "E6", 0.045f).Noise(2500, 2000, 0.015f, gain: 0.3f));
        Clip("slide", s => s.Noise(350, 1500, 0.4f, attack: 0.15f));
        Clip("whip", s => s.Noise(4000, 900, 0.16f, attack: 0.03f));
        Clip("open", s => Thump(s, 220).Tune(Bell, "G5 C6", 0.08f, 0.3f, 0.06f, 0.6f));
        Clip("open2", s => Sparkle(Thump(s, 220), 0.08f));
        Clip("refuse", s => s.Tune(Pluck, "E4 C4", 0.1f, 0.06f));
        Clip("exam_clip_0", s => s.Note(Mallet, "G5", 0.12f));
        Clip("exam_clip_1", s => s.Glide(Mallet, 660, 390, 0.12f));
        Clip("exam_clip_2", s => s.Noise(900, 3000, 0.15f, attack: 0.05f).Tune(Bell, "E5 G5 C6", 0.08f, 0.3f, 0.1f));

        // Gear and rewards.
        Clip("coining stuff_export", s => s.Tune(Bell, "G6 C7", 0.045f, 0.1f));
        Clip("str_1", s => s.Note(Metal, "C6", 0.18f).Glide(Pure, 330, 260, 0.06f));
        Clip("str_success", s => s.Tune(Bell, "C5 E5 G5 C6+E6", 0.07f, 0.45f));
        // Also marks every turned card and every story prize, so it is a neutral drum beat.
        Clip("str_fail", s => Thump(s, 180).Note(Pluck, "G3+D4", 0.32f, gain: 0.45f).Noise(2400, 900, 0.2f, 0, 0.3f));
        Clip("equip_w", s => s.Noise(1800, 5500, 0.14f, attack: 0.06f).Note(Metal, "E6", 0.3f, 0.09f, 0.7f));
        Clip("equip_a", s => Thump(s, 200).Tune(Metal, "G4 C5", 0.07f, 0.08f, gain: 0.5f));
        // The low pulses keep an even 0.09 apart while the clicks fall at 1.3 times the square of
        // the pulse's time, so the gaps between clicks widen from about 0.01 to 0.14 seconds.
        Clip(
            "clip_6",
            s => s.Repeat(9, 0.09f, at => s.Glide(Horn, 110, 95, 0.08f, at).Noise(4200, 2400, 0.05f, at * at * 1.3f))
        );
        Clip("clip_7", s => Sparkle(s.Tune(Horn, "G4 G4 C5+E5+G5 - - - -", 0.1f, gain: 0.7f), 0.25f));
        Clip("clip_8", s => s.Glide(Pure, 300, 780, 0.1f).Note(Bell, "C6+G6", 0.3f, 0.08f, 0.6f));
        Clip("clip_9", s => s.Tune(Bell, "E6 G6 C7", 0.055f, 0.25f));
        Clip("card_export", s => Sparkle(s.Noise(500, 2400, 0.4f, attack: 0.2f), 0.3f));
        Clip("sound_jerun", s => s.Tune(Metal, "G5 . G5 . C6", 0.08f, 0.2f));
        // Four notes of 0.08 exactly fill the 0.32 between rounds, so the eight rounds run on
        // without a break for 2.56 seconds.
        Clip("run_slot", s => s.Repeat(8, 0.32f, at => s.Tune(Mallet, "C5 G5 E5 G5", 0.08f, at: at)));

        // Battle: heard all day, so low, round and short.
        Clip("hit_0 hit_01", s => Thump(s, 240, 0.09f));
        Clip("hit_14 hit_02", s => Thump(s, 190, 0.13f).Noise(2200, 700, 0.08f, gain: 0.3f));
        Clip("hit_15", s => s.Noise(1200, 3400, 0.12f, attack: 0.04f).Glide(Pure, 1050, 1570, 0.1f, gain: 0.2f));
        Clip("hit_16", s => Thump(s, 150, 0.24f).Noise(900, 200, 0.22f, gain: 0.6f));
        Clip("hit_clip", s => s.Glide(Mallet, 420, 200, 0.09f));
        // The 13 entries become hit_1 to hit_13. A fourteenth would take the path of hit_14, which
        // is added above with another sound.
        foreach (var (index, note) in MelodyNotes.Index())
            Clip($"hit_{index + 1}", s => s.Note(Mallet, note, 0.24f));

        // The rock-paper-scissors machine.
        Clip("janggem", s => s.Tune(Chip, "G5 - . E5 - .", 0.11f));
        Clip("ppo", s => s.Glide(Chip, 780, 1047, 0.2f));
        Clip("show", s => s.Glide(Chip, 1047, 1319, 0.16f));
        Clip("draw clip/draw", s => s.Tune(Chip, "E5 E5 G5 -", 0.1f));
        Clip("lose", s => s.Tune(Chip, "G4 F4 D4 B3 - -", 0.11f));
        Clip("win", s => s.Tune(Chip, "C5 E5 G5 C6 . G5 C6 - -", 0.075f));
        Clip("yapbi", s => s.Glide(Chip, 660, 990, 0.12f).Glide(Chip, 880, 1570, 0.28f, 0.15f));
        Clip("lamp", s => s.Note(Chip, "A5", 0.05f));
    }

    /// <summary>
    /// The pitch falls to 0.4 of its start, under a burst of noise half as long: 220 hertz falls to
    /// 88 in 0.16 seconds, with noise from 1100 to 440 for the first 0.08.
    /// </summary>
    private static Synth Thump(Synth synth, float hertz, float length = 0.16f) =>
        synth.Glide(Pure, hertz, hertz * 0.4f, length).Noise(hertz * 5, hertz * 2, length / 2, gain: 0.45f);

    /// <summary>
    /// The six notes start 0.06 apart and ring on for 0.35, so the run lasts about 0.71 seconds
    /// from the given time.
    /// </summary>
    private static Synth Sparkle(Synth synth, float at) =>
        synth.Tune(Bell, "C6 E6 G6 C7 G6 E7", 0.06f, 0.35f, at, 0.45f);
}
