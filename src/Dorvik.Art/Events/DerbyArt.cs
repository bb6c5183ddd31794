/*
 * Supplies the tiger derby's art as vector drawings under fixed catalog paths. Register stores
 * makers for the limb pictures, the jointed tiger, the track and the start or goal line; those
 * passed to Add run when their path is first asked for. The rig draws nothing itself: it names
 * limb pictures by path, hangs them from bones and moves the bones in three looping clips. The
 * drawing methods keep no state between calls, and take everything from the pen, constant
 * coordinates and the shared paints.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;
using static Dorvik.Engine.Channel;

namespace Dorvik.Art;

/// <summary>
/// The tiger derby: the racing tiger, seen from the side and facing right, with a bone for its rider; the track that
/// tiles sideways; the start and goal lines.
/// </summary>
internal sealed class DerbyArt : IArtFamily
{
    /// <summary>A racing tiger is 380 units long and 230 tall; its rider stands on the "rider" bone.</summary>
    public const string Tiger = "figure/derby_tiger";

    public const string Track = "event/derby_track",
        Line = "event/derby_line";

    private static readonly Paint Fur = 0xFFA43A,
        Belly = 0xFFF1D6,
        Shade = 0xE07A1E,
        Turf = 0x7FD46A,
        Dirt = 0xE8B877;

    /// <summary>
    /// The limb paths here must equal the strings in Rig, since nothing but the text ties a bone to
    /// its picture.
    /// </summary>
    public void Register(Catalog catalog)
    {
        catalog.AddLimb("derby/tiger_body", Body);
        catalog.AddLimb("derby/tiger_head", Head);
        catalog.AddLimb("derby/tiger_leg", pen => Leg(pen, Fur));
        // The same leg outline in the darker Shade, so that the far pair stands apart from the
        // near pair.
        catalog.AddLimb("derby/tiger_far_leg", pen => Leg(pen, Shade));
        catalog.AddLimb("derby/tiger_tail", Tail);
        // Rig is the method below; its return type picks the overload that fills the catalog's
        // Rigs, so Find has no entry for this path in Sprites and no contact sheet lists it.
        catalog.Add(Tiger, Rig);
        catalog.Add(Track, 1920, 640, DrawTrack);
        catalog.Add(Line, 64, 640, DrawLine);
    }

    /// <summary>
    /// Far legs are listed before the body and near legs after it, though all hang from it, so a
    /// parent may come later in the list. The shadow has no parent and so stays put when the body
    /// bobs. Bone offsets count Y upward while the drawings count it downward: the near hips lie at
    /// 110 - 25 = 85, and a leg reaches 96 below its hip. The rider bone has no picture and only
    /// marks a place that moves with the body.
    /// </summary>
    private static Rig Rig() =>
        new(
            [
                new("shadow", null, default, "hero/shadow"),
                new("tail", "body", new(-160, 30), "derby/tiger_tail"),
                new("far_back", "body", new(-110, -20), "derby/tiger_far_leg"),
                new("far_front", "body", new(120, -20), "derby/tiger_far_leg"),
                new("body", null, new(0, 110), "derby/tiger_body"),
                new("rider", "body", new(-10, 50)),
                new("near_back", "body", new(-95, -25), "derby/tiger_leg"),
                new("near_front", "body", new(135, -25), "derby/tiger_leg"),
                new("head", "body", new(175, 45), "derby/tiger_head"),
            ],
            [
                new("tiger_idle", 1.6f)
                {
                    Loops = true,
                    Tracks = [Swing("body", Y, 0, 4), Swing("tail", Rotation, -10, 14), Swing("head", Rotation, 0, 4)],
                },
                new("tiger_ready", 0.5f)
                {
                    Loops = true,
                    Tracks =
                    [
                        Swing("body", Y, -14, -20),
                        Swing("tail", Rotation, 20, 35, times: 2),
                        Swing("head", Rotation, -6, -2),
                        new("near_front", Rotation, (0, 14)),
                        new("far_back", Rotation, (0, -14)),
                    ],
                },
                new("tiger_running_start", 0.42f)
                {
                    Loops = true,
                    Events = [new(0.1f, "moving_on")],
                    Tracks =
                    [
                        Swing("near_front", Rotation, 40, -35),
                        Swing("far_front", Rotation, -30, 40),
                        Swing("near_back", Rotation, -40, 35),
                        Swing("far_back", Rotation, 30, -40),
                        Swing("body", Y, 0, 16, times: 2),
                        Swing("body", Rotation, 3, -3),
                        Swing("head", Rotation, -4, 4),
                        new("tail", Rotation, (0, 30)),
                    ],
                },
            ]
        );

    /// <summary>
    /// Drawn around the body bone's origin, from about x -170 to 184. The joints in Rig, such as
    /// the head at 175 and the tail at -160, are set to this outline, so reshaping it means moving
    /// them too.
    /// </summary>
    private static void Body(Pen pen) =>
        pen.Shaded(
            "M-170 -10Q-176 -64 -110 -70Q0 -82 130 -66Q186 -56 184 0Q180 58 120 62Q0 74 -120 62Q-168 54 -170 -10Z",
            Fur,
            () =>
            {
                pen.Flat("M-120 60Q0 76 120 60Q100 30 0 34Q-100 30 -120 60Z", Belly);
                pen.Line("M-100 -70L-86 -30M-50 -78L-40 -28M0 -80L6 -34M50 -78L48 -30M96 -70L86 -32", Ink, 12);
            }
        );

    /// <summary>
    /// The ear comes first, so that the skull covers it where they overlap.
    /// </summary>
    private static void Head(Pen pen)
    {
        pen.Shaded(Oval(60, -106, 24, 24), Fur, () => pen.Flat(Oval(60, -106, 12, 12), 0xFF8FC0));
        pen.Shaded(
            "M-40 -60Q-44 -124 30 -128Q100 -130 112 -70L150 -54Q156 -10 120 0Q60 22 0 14Q-44 6 -40 -60Z",
            Fur,
            () =>
            {
                pen.Flat("M60 -20Q100 -40 148 -40Q152 -8 118 0Q80 10 60 -20Z", Belly);
                pen.Line("M-10 -120L4 -94M20 -126L26 -98M-30 -80L-4 -76", Ink, 10);
            }
        );
        pen.Flat(Oval(86, -74, 12, 15), Ink);
        // The glint must follow the pupil, which would otherwise hide it.
        pen.Flat(Circle(90, -80, 5), White);
        pen.Flat("M140 -58L156 -52L144 -40Z", Ink);
        pen.Line("M110 -20Q126 -10 140 -20", Ink, 5);
    }

    /// <summary>
    /// The origin is near the top of the leg, so turning the bone swings the foot and leaves the
    /// hip in place.
    /// </summary>
    private static void Leg(Pen pen, Paint paint)
    {
        pen.Shaded("M-22 -10H22L18 70Q40 74 40 90Q40 96 30 96H-20Q-24 96 -22 80Z", paint);
        pen.Line("M-20 30H18M-18 50H16", Ink, 7);
    }

    private static void Tail(Pen pen)
    {
        // The curl starts at the origin, where the tail joins the body, so a rotation sweeps the
        // tip and keeps the root fixed.
        Shape curl = "M0 0Q-70 -10 -96 -70Q-110 -110 -86 -140";
        pen.Tube(curl, Fur, 26);
        pen.Line("M-50 -20L-58 6M-86 -60L-108 -50M-96 -110L-120 -104", Ink, 9);
    }

    /// <summary>Its left and right edges match, so that copies side by side make one endless track.</summary>
    private static void DrawTrack(Pen pen)
    {
        pen.Flat(Box(0, 0, 1920, 640, 0), Turf);
        pen.Flat(Box(0, 70, 1920, 540, 0), Dirt);
        // Seven lines part the 540 units of dirt into eight lanes of 67.5, from y 137.5 for lane 1
        // to 542.5 for lane 7.
        for (var lane = 1; lane < 8; lane++)
            pen.Line($"M0 {70 + lane * 67.5f}H1920", 0xF3D29E, 4);
        pen.Line("M0 70H1920M0 610H1920", White, 10);
        for (var post = 0; post < 8; post++)
        {
            // Posts stand from 120 to 1800. The next copy's first post falls at 1920 + 120 = 2040,
            // again 240 further on, so their spacing holds across the join.
            var x = 120 + post * 240;
            pen.Flat(Box(x - 6, 8, 12, 62, 4), White);
            pen.Flat(Circle(x + 60, 30, 14), 0x5DBE4E);
            pen.Flat(Oval(x + 150, 620, 40, 10), 0x6CC35A);
        }
    }

    private static void DrawLine(Pen pen)
    {
        // Squares of 32 fill the picture exactly: 20 rows make 640, the track's height, and 2
        // columns make 64. The parity of row plus column alternates the colours, with white at the
        // top left.
        for (var row = 0; row < 20; row++)
        for (var column = 0; column < 2; column++)
            pen.Flat(Box(column * 32, row * 32, 32, 32, 0), (row + column) % 2 == 0 ? White : Ink);
    }
}
