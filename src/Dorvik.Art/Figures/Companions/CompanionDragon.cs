/*
 * Registers the dragon's limb pictures and the rig that hangs them on bones. Register files each
 * drawing under a path and Build asks for the same paths, so a path changed in one must change in
 * the other. Drawings measure y downwards from their joint, while bone positions measure y
 * upwards. Both clips take their wing and tail tracks from Flight and add their own for the body
 * and head.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;
using static Dorvik.Engine.Channel;

namespace Dorvik.Art;

/// <summary>The plump golden dragon that hovers by the hero and spits coins during a fever. Its origin is its belly.</summary>
internal sealed class CompanionDragon : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.AddLimb("dragon/wing", Wings.Bat(Red, Coral).At(0, 0, 0.62f));
        // Drawings joined with + run in order, so the heart is painted first and the tail then
        // covers its near end.
        catalog.AddLimb(
            "dragon/tail",
            Emblems.Heart(Red).At(-84, -34, 0.8f, 150) + Emblems.Piece("M6 -20Q-50 14 -78 -26Q-76 44 10 22Z", Gold)
        );
        catalog.AddLimb("dragon/body", Body);
        catalog.AddLimb("dragon/head", pen => Head(pen, feverish: false));
        // Second in the head's Frames, hence index 1, which the fever clip holds with a single
        // Frame key. Limb keeps the joint as the pivot of both faces, so the swap doesn't shift
        // the head.
        catalog.AddLimb("dragon/head_fever", pen => Head(pen, feverish: true));
        catalog.Add("figure/dragon", Build);
    }

    /// <summary>
    /// Bones are listed from back to front, not parent first: the wings and tail hang from the body
    /// yet come before it, so that it covers their roots.
    /// </summary>
    private static Rig Build() =>
        new(
            [
                new("far_wing", "body", new(-10, 30), "dragon/wing") { Rotation = -30 },
                new("wing", "body", new(-30, 20), "dragon/wing"),
                new("tail", "body", new(-36, -22), "dragon/tail"),
                new("body", null, default, "dragon/body"),
                new("head", "body", new(8, 34)) { Frames = ["dragon/head", "dragon/head_fever"] },
            ],
            [
                new("dragon_idle", 1.6f)
                {
                    Tracks = [.. Flight(3), Swing("body", Y, -12, 12), Swing("head", Rotation, 3, -4)],
                    Loops = true,
                },
                new("dragon_fever", 0.5f)
                {
                    Tracks =
                    [
                        .. Flight(2),
                        Swing("body", Y, -8, 24),
                        Swing("body", Rotation, -8, 10),
                        Swing("head", Rotation, -4, 18),
                        new("head", Frame, (0, 1)),
                    ],
                    Loops = true,
                },
            ]
        );

    /// <summary>
    /// A beat is one swing there and back. Three beats in the 1.6 seconds of idle take about 0.53
    /// seconds each, and two in the half second of fever take 0.25. The tail swings once per clip,
    /// whatever the beats.
    /// </summary>
    private static Track[] Flight(int beats) =>
        [
            Swing("wing", Rotation, 26, -22, beats),
            Swing("far_wing", Rotation, 20, -18, beats),
            Swing("tail", Rotation, -12, 12),
        ];

    private static void Body(Pen pen)
    {
        pen.Shaded(Oval(28, 52, 19, 14), Gold);
        pen.Shaded(Oval(0, 0, 54, 54), Gold, () => pen.Flat(Oval(22, 12, 34, 42), Cream));
        pen.Shaded(Oval(-20, 54, 20, 15), Gold);
        // Painted before the last oval, which then overlaps the orb's edge as if holding it.
        Emblems.Orb(Red).At(36, 8)(pen);
        pen.Shaded(Oval(6, 12, 18, 13), Gold);
    }

    private static void Head(Pen pen, bool feverish)
    {
        pen.Shaded("M-36 -84Q-62 -104 -54 -134Q-34 -110 -8 -100ZM10 -100Q6 -126 24 -142Q28 -116 42 -92Z", Cream);
        pen.Fill("M-56 -72L-88 -62L-64 -46L-84 -24L-52 -20Z", Red);
        pen.Shaded("M-64 -46Q-64 -106 2 -106Q54 -106 64 -62Q100 -60 100 -30Q98 8 20 8Q-64 8 -64 -46Z", Gold, depth: 11);
        pen.Flat(Oval(-18, -26, 14, 9), Red.Faded(0.5f));
        pen.Flat(Circle(82, -44, 4), Ink);
        if (feverish)
        {
            pen.Fine(Star(14, -58, 26, 13), White);
            pen.Fine("M24 -24Q60 -16 94 -26Q80 4 52 2Q28 -2 24 -24Z", Wine, 5);
        }
        else
        {
            pen.Flat(Oval(16, -56, 15, 20), Ink);
            pen.Flat(Circle(21, -64, 6), White);
            pen.Line("M30 -22Q56 -8 82 -20", Ink, 6);
        }
    }
}
