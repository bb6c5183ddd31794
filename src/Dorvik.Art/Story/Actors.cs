/*
 * Dresses the hero's skeleton in two more costumes and builds the rig that acts the story.
 * Register adds one limb per robe part and costume, then the speaking face, then the rig, whose
 * factory reads the hero's rig from the catalog when it is invoked. WithActing keeps the hero's
 * bones and clips, gives the face bone one more frame, and adds clips that Speech, Sway and Move
 * make from stances. Key times in those clips are fractions of the clip's length.
 */
using static Dorvik.Art.Emblems;
using static Dorvik.Art.Hats;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;
using static Dorvik.Art.Stance;
using static Dorvik.Art.Tops;

namespace Dorvik.Art;

/// <summary>The hero's family on stage: their robes, a face that speaks, and the clips of acting.</summary>
internal sealed class Actors : IArtFamily
{
    private const string SpeakingFace = "story/face_speaking";

    /// <summary>The height, from the neck joint, that parts the eye from the mouth.</summary>
    private const float Cheek = -58;

    /// <summary>
    /// The index of the frame that WithActing appends to the face bone. It is right only while that
    /// bone has one frame for each value of Face, in the order of the enum.
    /// </summary>
    private static readonly int SpeakingFrame = Enum.GetValues<Face>().Length;

    private static readonly Headgear OldAge =
        Antlers(Gold)
        + Beard(White)
        + Wear(Piece("M-40 22Q-22 -22 20 -6Q56 -8 72 24Q30 14 -4 20Q-22 44 -40 22Z", White))
        + Wear(Cord("M150 96Q206 92 204 140Q202 176 228 184", White, 9))
        + new Headgear { Skin = pen => pen.Flat(Box(-120, -50, 310, 240), Steel.Faded(0.42f)) };

    /// <summary>
    /// Static fields are set in the order of their text, so OldAge has to stay above this one, or
    /// Head would be null.
    /// </summary>
    private static readonly Outfit Grandpa = new(White, Gold)
    {
        Head = OldAge,
        Front = Wrap(Violet),
        Skirt = White,
        Cape = Violet,
        Belt = Violet,
    };

    private static readonly Outfit King = new(Red, Gold)
    {
        Head = Crown(Gold, Red, 1.2f),
        Front = Sun(Gold, Orange),
        Skirt = Red,
        Cape = Wine,
        Belt = Coal,
    };

    /// <summary>The grandfather's head alone, about its neck joint.</summary>
    public static void DrawGrandpaHead(Pen pen, Face face)
    {
        HeroBody.DrawHead(pen, OldAge);
        HeroBody.DrawFace(pen, face);
    }

    public void Register(Catalog catalog)
    {
        // Starts at 1 because bone 0 has no robe: StoryFigures returns null for it, and the
        // null-forgiving marks below rest on that. With 10 bones, the parts are 1 to 9.
        foreach (var part in Enumerable.Range(1, HeroFigure.PartBones.Count - 1))
        {
            catalog.AddLimb(StoryFigures.Grandpa(part)!, pen => HeroBody.Draw(pen, Grandpa, part));
            catalog.AddLimb(StoryFigures.King(part)!, pen => HeroBody.Draw(pen, King, part));
        }
        catalog.AddLimb(SpeakingFace, DrawSpeakingFace);
        catalog.Add(StoryFigures.Actor, () => WithActing(catalog.Rigs[HeroFigure.Rig].Value));
    }

    private static void DrawSpeakingFace(Pen pen)
    {
        // The boxes meet at Cheek, one from y -178 to -58 and the other from -58 to 42, so the
        // eyes come from Keen and the mouth from Happy. Speech alternates this face with Keen, and
        // thus only the mouth seems to move.
        pen.Within(Box(-60, Cheek - 120, 260, 120), () => HeroBody.DrawFace(pen, Face.Keen));
        pen.Within(Box(-60, Cheek, 260, 100), () => HeroBody.DrawFace(pen, Face.Happy));
    }

    private static Rig WithActing(Rig hero)
    {
        var idle = hero.Clips[HeroFigure.Idle];
        // Shared by both shooting clips; the second swaps the face for a shout.
        var aim = new Stance(Lean: 6, Arm: 34, Blade: 90, Free: -30, Stride: 20, Face: Face.Happy);
        return new Rig(
            [
                .. hero.Bones.Select(bone =>
                    bone.Name == "face" ? bone with { Frames = [.. bone.Frames, SpeakingFace] } : bone
                ),
            ],
            [
                .. hero.Clips.Values,
                idle with
                {
                    Name = "grandpa_idle",
                },
                Speech("dorvik_talk_1", new(Lean: 5, Free: 50, Tail: 14)),
                Speech("dorvik_talk_2", new(Lean: -5, Head: 12, Arm: 40, Blade: 30)),
                Speech("dorvik_id_card", new(Lean: -4, Free: 110, Head: -4)),
                Speech("grandpa_talk_1", new(Head: 5, Arm: 26, Free: -30)),
                Speech("grandpa_talk_2", new(Lean: -6, Head: 10, Free: -110)),
                Speech("grandpa_talk_3", new(Lean: 10, Arm: 22)),
                Speech("grandpa_talk_4", new(Lean: -4, Head: 14)),
                Sway(
                    "char_sleep",
                    3.6f,
                    new(Arm: -50, Face: Face.Calm),
                    new(Arm: -50, Head: 4, Squash: 0.03f, Face: Face.Calm)
                ),
                Sway(
                    "char_sigh",
                    4,
                    new(Face: Face.Calm),
                    new(Lean: 12, Head: -20, Arm: -30, Wing: -30, Squash: 0.06f, Face: Face.Calm)
                ),
                Sway(
                    "char_idle2",
                    0.4f,
                    new(Lean: -10, Free: -80, Face: Face.Dizzy),
                    new(X: -6, Lean: -12, Free: -90, Wing: 20, Face: Face.Dizzy)
                ),
                Sway(
                    "char_wormhole",
                    0.3f,
                    new(Arm: 70, Free: -110, Stride: 40, Face: Face.Dizzy),
                    new(Arm: 20, Free: 60, Stride: -20, Wing: 30, Face: Face.Dizzy)
                ),
                Sway("grandpa_shot2", 0.3f, aim, aim with { Lean = -4, Head = 12, Squash = 0.04f }),
                Move("dorvik_giving", new(X: 90, Lean: 12, Arm: 24, Blade: 70, Stride: 22, Face: Face.Happy)),
                Move("grandpa_taking", new(X: 60, Lean: 10, Arm: 24, Stride: 18, Face: Face.Happy)),
                Move("grandpa_shot", aim with { Face = Face.Shout }),
            ]
        );
    }

    private static Clip Move(string name, Stance to) => new(name, 0.8f) { Tracks = [.. Tracks((0, new()), (1, to))] };

    /// <summary>
    /// The first and last keys are the same stance, so the loop closes without a jump.
    /// </summary>
    private static Clip Sway(string name, float seconds, Stance from, Stance to) =>
        new(name, seconds) { Tracks = [.. Tracks((0, from), (0.5f, to), (1, from))], Loops = true };

    /// <summary>A gesture, during which the mouth opens and shuts.</summary>
    private static Clip Speech(string name, Stance gesture)
    {
        const int syllables = 12;
        var mouth = Enumerable
            .Range(0, syllables)
            .SelectMany(beat =>
            {
                // Even beats open the mouth and odd ones shut it. Two keys with one value hold the
                // frame for the whole beat: beat 1 runs from 1/12 to 2/12, or 0.2 to 0.4 seconds.
                // Twelve is even, so the clip ends with the mouth shut.
                var frame = beat % 2 == 0 ? SpeakingFrame : (int)Face.Keen;
                return new Keyframe[] { ((float)beat / syllables, frame), ((beat + 1f) / syllables, frame) };
            });
        // The gesture is reached at 0.6 seconds, held until 1.8 and gone at 2.4, where the idle
        // clip takes over. Frame tracks made from the stances are dropped below, so that they
        // can't compete with the mouth; a Face set in a gesture would be lost with them.
        var body = Tracks((0, new()), (0.25f, gesture), (0.75f, gesture with { Squash = 0.03f }), (1, new()));
        return new(name, 2.4f)
        {
            Tracks = [.. body.Where(track => track.Channel != Channel.Frame), new("face", Channel.Frame, [.. mouth])],
            Next = HeroFigure.Idle,
        };
    }
}
