/*
 * Registers the pictures of the egg board under names such as egg/egg_0, egg/drg_m1 and
 * egg/drg_f1. Register hands the catalog a callback for each name, and the callback makes a sprite
 * by passing its pen to Egg or Dragon. Egg chooses its marks by pattern number, while Dragon draws
 * one body for both sexes and adds the female details at the end. Coordinates are absolute within
 * the sprite, with y growing downwards.
 */
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The dragon egg board: ten eggs, pale for tinting by grade, each with a pattern of its own; and eight young dragons
/// of each sex, facing right, the females with lashes and a bow.
/// </summary>
internal sealed class EggArt : IArtFamily
{
    /// <summary>
    /// Dragons must not exceed the length of Hides, or Register fails with an index out of range.
    /// An egg number without a case in Egg gets no marks.
    /// </summary>
    public const int Eggs = 10,
        Dragons = 8;

    /// <summary>
    /// The paths are written for these sizes: the egg spans 8 to 152 across and 8 to 194 down, so a
    /// new size needs new path numbers too.
    /// </summary>
    public const float EggWidth = 160,
        EggHeight = 200,
        DragonSize = 200;

    private static readonly Paint Shell = 0xFFFFFF,
        Mark = 0xC9C2DA;

    private static readonly Paint[] Hides =
    [
        0xFF7A5C,
        0x4AA8FF,
        0x5FD38A,
        0xFFC83D,
        0x9A6BF0,
        0x5FE0FF,
        0xFF9EC4,
        0xC3CDE6,
    ];

    private static readonly Paint Cream = 0xFFEAB8,
        Bow = 0xFF5470;

    public void Register(Catalog catalog)
    {
        for (var egg = 0; egg < Eggs; egg++)
        {
            // A for loop has one variable that all its callbacks would share, so each callback
            // needs its own copy; otherwise one that runs after the loop would see 10.
            var pattern = egg;
            catalog.Add($"egg/egg_{egg}", () => Pen.Sprite(EggWidth, EggHeight, pen => Egg(pen, pattern)));
        }
        for (var number = 1; number <= Dragons; number++)
        {
            // Dragon numbers start at 1 and the array at 0. The male and female of a number share
            // this hide.
            var hide = Hides[number - 1];
            catalog.Add(
                $"egg/drg_m{number}",
                () => Pen.Sprite(DragonSize, DragonSize, pen => Dragon(pen, hide, false))
            );
            catalog.Add($"egg/drg_f{number}", () => Pen.Sprite(DragonSize, DragonSize, pen => Dragon(pen, hide, true)));
        }
    }

    private static Shape EggShape =>
        "M80 8 C128 8 152 90 152 128 C152 170 120 194 80 194 C40 194 8 170 8 128 C8 90 32 8 80 8 Z";

    private static void Egg(Pen pen, int pattern)
    {
        var shape = EggShape;
        pen.Fill(
            shape,
            Shell,
            () =>
            {
                // Pattern 0 has no case and stays plain.
                switch (pattern)
                {
                    case 1:
                        // The float literals in the first tuple give the whole array its type, so
                        // the later whole numbers convert to float.
                        foreach (
                            var (x, y, r) in new[] { (50f, 70f, 14f), (104, 100, 18), (60, 150, 16), (118, 160, 10) }
                        )
                            pen.Flat(Circle(x, y, r), Mark);
                        break;
                    case 2:
                        // Runs from 0 to 160, past the egg's own sides, so that the zigzag reaches
                        // both edges.
                        pen.Line("M0 120 L26 100 L52 120 L78 100 L104 120 L130 100 L160 120", Mark, 12);
                        break;
                    case 3:
                        foreach (var y in new[] { 70f, 110, 150 })
                            pen.Flat(Box(0, y, 160, 14), Mark);
                        break;
                    case 4:
                        pen.Flat(Star(80, 120, 34, 15), Mark);
                        break;
                    case 5:
                        pen.Flat("M80 150 C40 120 50 90 80 108 C110 90 120 120 80 150 Z", Mark);
                        break;
                    case 6:
                        // Eight dots run from x 20 to 139, their y alternating between 134 and
                        // 144.
                        for (var k = 0; k < 8; k++)
                            pen.Flat(Circle(20 + k * 17, 134 + (k % 2) * 10, 7), Mark);
                        break;
                    case 7:
                        pen.Line("M20 96 L50 110 L70 92 L96 116 L116 98 L146 112", Mark, 8);
                        break;
                    case 8:
                        // The relative move starts the line at (50, 120); the large arc ends at
                        // (80, 150) and the smaller one curls in to (62, 132).
                        pen.Line("M80 120 m-30 0 a30 30 0 1 1 30 30 a18 18 0 1 1 -18 -18", Mark, 9);
                        break;
                    case 9:
                        pen.Flat("M44 110 L56 80 L80 104 L104 80 L116 110 Z", Mark);
                        break;
                }
                // Painted after the switch, so the highlight lies over the marks of every pattern.
                pen.Flat(Oval(52, 60, 16, 26), Paint.White.Faded(0.9f));
            }
        );
    }

    private static void Dragon(Pen pen, Paint hide, bool female)
    {
        pen.Fill("M50 120 C20 110 14 80 26 64 C40 86 54 92 70 96 Z", hide.Shade);
        pen.Shaded(Oval(92, 140, 52, 44), hide, () => pen.Flat(Oval(104, 150, 28, 28), Cream));
        pen.Fill(Oval(70, 182, 16, 10), hide.Shade);
        pen.Fill(Oval(116, 182, 16, 10), hide.Shade);
        // The horns come before the head so that the head covers their lower ends.
        pen.Fill("M96 46 L100 14 L116 40 Z", Cream);
        pen.Fill("M124 48 L140 20 L146 52 Z", Cream);
        pen.Shaded(Circle(124, 80, 44), hide, () => pen.Flat(Oval(150, 98, 24, 16), Cream));
        pen.Flat(Circle(138, 72, 9), Paint.Ink);
        pen.Flat(Circle(141, 69, 3.5f), Paint.White);
        pen.Line("M152 104 Q160 108 166 102", Paint.Ink, 4);
        // The male is finished here; whatever follows belongs to the female alone.
        if (!female)
            return;
        pen.Line("M132 62 L128 54 M138 60 L137 51 M144 62 L147 54", Paint.Ink, 3.5f);
        pen.Flat(Oval(124, 96, 9, 6), Bow.Faded(0.5f));
        // Both loops of the bow meet at (92, 42), where the knot is then painted over the joint.
        pen.Fill("M92 42 L74 28 L76 56 Z M92 42 L110 28 L108 56 Z", Bow);
        pen.Fill(Circle(92, 42, 7), Bow.Shade);
    }
}
