/*
 * Builds drawing actions for wings out of vector paths. Each style method takes its paints and
 * returns an action, so nothing is painted until that action receives a pen; Pair wraps such an
 * action, while Own builds one and runs it at once. The styles keep the root near (0, 0), which
 * lets Pair turn a wing about that point. Later calls paint over earlier ones, so the order of
 * calls within a style shapes the picture.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>Wings, drawn up and to the left from their root. The hero and the girlfriends share them.</summary>
internal static class Wings
{
    public static void Own(Pen pen) => Bat(Coral, Coral.Light)(pen);

    /// <summary>A wing at full size with its twin peeping out behind it.</summary>
    public static Action<Pen> Pair(Action<Pen> wing) =>
        pen =>
        {
            // The twin is painted first so that the main wing covers most of it; 6 higher, turned
            // 26 degrees about the root and a little smaller, it shows only past the edge.
            pen.At(0, -6, () => wing(pen), 26, 1.12f);
            pen.At(0, 0, () => wing(pen), 0, 1.2f);
        };

    public static Action<Pen> Bat(Paint skin, Paint ribs) =>
        pen =>
            pen.Shaded(
                "M10 -6Q-90 -136 -184 -88Q-150 -62 -154 -22Q-119 -32 -109 12Q-74 2 -54 44Z",
                skin,
                () =>
                {
                    // This repeats the first curve of the outline above, so a change to that edge
                    // must be made in both strings.
                    pen.Line("M10 -6Q-90 -136 -184 -88", ribs, 26);
                    pen.Line("M-40 -46Q-100 -56 -154 -22M-34 -36Q-80 -24 -109 12", Ink, 5);
                }
            );

    public static Action<Pen> Feathered(Paint plume, Paint tips) =>
        pen =>
        {
            // The five feathers turn to -22, -7, 8, 23 and 38 degrees while their scale grows from
            // 0.66 to 1.02, so each larger one lies over the smaller one before it.
            for (var feather = 0; feather < 5; feather++)
                pen.At(
                    0,
                    0,
                    () =>
                        pen.Fill(
                            "M0 0Q-90 -44 -200 -6Q-120 44 0 14Z",
                            plume,
                            () => pen.Flat(Circle(-200, 0, 56), tips)
                        ),
                    feather * 15 - 22,
                    0.66f + feather * 0.09f
                );
            // Comes after the loop to cover the point where the feathers meet.
            pen.Shaded("M8 -8Q-40 -80 -104 -78Q-112 -54 -90 -46Q-104 -22 -76 -16Q-82 10 -52 8Q-40 32 8 16Z", plume);
        };

    public static Action<Pen> Butterfly(Paint field, Paint spots) =>
        pen =>
        {
            pen.Shaded("M0 4Q-110 -20 -130 36Q-112 92 0 16Z", field, () => pen.Fine(Circle(-94, 34, 14), spots));
            pen.Shaded(
                "M4 0Q-70 -150 -168 -128Q-200 -24 0 10Z",
                field,
                () =>
                {
                    pen.Line("M0 0L-100 -116M0 0L-150 -46", Ink, 4);
                    pen.Fine(Circle(-124, -84, 23), spots);
                    pen.Flat(Circle(-124, -84, 9), White);
                }
            );
        };

    public static Action<Pen> Blades(Paint metal, Paint edge) =>
        pen =>
        {
            // Gives -12, 12 and 36 degrees at scales 0.72, 0.87 and 1.02; the disc after the loop
            // then hides the joint.
            for (var blade = 0; blade < 3; blade++)
                pen.At(
                    0,
                    0,
                    () =>
                        pen.Fill(
                            "M0 -8L-130 -30L-204 -8L-140 18L0 12Z",
                            metal,
                            () => pen.Line("M-60 0L-200 -8", edge, 13)
                        ),
                    blade * 24 - 12,
                    0.72f + blade * 0.15f
                );
            pen.Shaded(Circle(-22, -4, 26), edge);
        };

    public static Action<Pen> Cloud(Paint mist, Paint curl) =>
        pen =>
        {
            // The circles overlap and are added into one shape, so the shading treats the cloud as
            // a single body.
            pen.Shaded(
                Circle(-40, -14, 40)
                    + Circle(-88, -60, 44)
                    + Circle(-148, -92, 38)
                    + Circle(-140, -36, 32)
                    + Circle(-92, 0, 32),
                mist
            );
            pen.Line("M-70 -50Q-72 -82 -98 -74Q-112 -56 -92 -50M-136 -90Q-146 -110 -162 -94", curl, 7);
        };
}
