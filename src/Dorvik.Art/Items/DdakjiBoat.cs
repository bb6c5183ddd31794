using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The ddakji world's fishing boat, facing right, and the three outboard engines that its power buys, each bigger and
/// brighter than the one before. The boat is 440 by 240 with the water line 175 from its top; an engine is 160 by
/// 240, clamped on by its right side at 100 from its top, its propeller at the bottom.
/// </summary>
internal sealed class DdakjiBoat : IArtFamily
{
    /// <summary>The boat's water line, from its top.</summary>
    public const float Waterline = 175;

    private static readonly Paint Hull = 0xF4F1FF;

    private static readonly (Paint Cowl, Paint Trim, float Size, int Blades)[] Engines =
    [
        (0x8E97B8, 0xDFE8FF, 0.8f, 2),
        (0xF2445A, 0xFFC83D, 0.9f, 3),
        (0x5B3BA4, 0xFFC83D, 1, 4),
    ];

    public void Register(Catalog catalog)
    {
        catalog.Sheet = "DdakjiBoat";
        catalog.Add("ddakji/boat", 440, 240, Boat);
        foreach (var (index, engine) in Engines.Index())
            catalog.Add($"ddakji/eng_{index + 1}", 160, 240, pen => Engine(pen, index + 1, engine));
    }

    private static void Boat(Pen pen)
    {
        pen.Outline = 7;
        // The mast at the bow, with its pennant.
        pen.Tube("M330 96V20", Wood, 8);
        pen.Fill("M334 22L384 34L334 48Z", Red);
        Shape hull = "M24 86H396Q424 84 436 66Q428 150 360 196H86Q44 186 24 86Z";
        pen.Shaded(
            hull,
            Hull,
            () =>
            {
                pen.Flat(Box(0, 150, 440, 60), 0x3A5CC8);
                pen.Flat(Box(0, 138, 440, 12), Red);
                pen.Flat(Box(0, 86, 440, 14), Paint.White.Faded(0.7f));
            },
            depth: 20
        );
        pen.Fill(Box(18, 78, 390, 16, 8), Wood);
        // A life ring on the side and the boat's ddakji emblem.
        pen.Fill(Circle(300, 118, 17) - Circle(300, 118, 8), Orange);
        pen.Line("M300 101V109M300 127V135M283 118H291M309 118H317", Paint.White, 5);
        pen.At(
            150,
            118,
            () =>
            {
                pen.Outline = 4;
                pen.Fill("M-22 0L0 -16L22 0L0 16Z", 0xFF5470);
                pen.Fill("M0 -16L22 0L0 16Z", 0x4AA8FF);
            }
        );
    }

    /// <param name="number">1 to 3: the first a plain grey motor, the last a crowned one with a glowing propeller.</param>
    private static void Engine(Pen pen, int number, (Paint Cowl, Paint Trim, float Size, int Blades) engine)
    {
        var (cowl, trim, size, blades) = engine;
        pen.Outline = 6;
        pen.At(
            72,
            132,
            () =>
            {
                if (number == 3)
                {
                    pen.Outline = 0;
                    pen.Flat(Circle(-34, 92, 40), Lemon.Faded(0.4f));
                    pen.Outline = 6;
                }
                // The leg down into the water, and the propeller at its foot.
                pen.Shaded(Box(-20, -30, 30, 130, 8), Iron);
                pen.Shaded("M-30 86H20L12 104H-22Z", Iron);
                for (var blade = 0; blade < blades; blade++)
                    pen.At(
                        -34,
                        92,
                        () => pen.Fill(Oval(0, -16, 8, 18), number == 3 ? Lemon : Steel),
                        blade * 360f / blades
                    );
                pen.Fill(Circle(-34, 92, 7), Coal);
                // The clamp that grips the boat's stern.
                pen.Fill("M10 -34H44V6H30V-20H10Z", Coal);
                // The cowling, rounder and taller with every engine.
                pen.At(
                    -8,
                    -54,
                    () =>
                    {
                        pen.Shaded(
                            "M-58 30Q-66 -50 -20 -62H30Q64 -56 60 -10L54 30Z",
                            cowl,
                            () =>
                            {
                                pen.Flat(Box(-70, -6, 140, 12), trim);
                                if (number >= 2)
                                    pen.Flat("M-40 -44L-6 -44L-24 -20Z", trim.Light);
                            },
                            depth: 12
                        );
                        pen.Fill(Box(-40, 24, 84, 18, 6), Coal);
                        if (number == 3)
                        {
                            pen.Fill("M-26 -60L-18 -82L-4 -68L8 -88L20 -68L34 -82L40 -58Z", Gold);
                            pen.Fill("M-2 -36L-16 -6H-2L-10 18L14 -16H0L8 -36Z", Lemon);
                        }
                        else if (number == 2)
                            pen.Fill(Star(4, -30, 14, 6), trim);
                    },
                    scale: size
                );
                // The tiller, pointing forward into the boat.
                pen.Tube("M40 -50L68 -42", Coal, 8);
            }
        );
    }
}
